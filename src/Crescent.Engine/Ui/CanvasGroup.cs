using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>
/// Alpha, interactivity and raycast blocking for a whole subtree. Values multiply (alpha) or
/// combine (the flags) down the tree unless a group ignores its parents' groups.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }
}

/// <summary>The combined effect of the canvas groups above and at an object.</summary>
public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState None = new(1f, true, true);

    public GroupState With(CanvasGroup g) => g.IgnoreParentGroups
        ? new GroupState(g.Alpha, g.Interactable, g.BlocksRaycasts)
        : new GroupState(Alpha * g.Alpha, Interactable && g.Interactable, BlocksRaycasts && g.BlocksRaycasts);

    /// <summary>The groups in effect at an object, walking its ancestors.</summary>
    public static GroupState At(SceneObject obj)
    {
        // collected top-down so an ignoring group cuts off what lies above it
        return Fold(obj, None);
    }

    private static GroupState Fold(SceneObject? obj, GroupState state)
    {
        if (obj == null) return state;
        var above = Fold(obj.Parent, state);
        for (int i = 0; i < obj.ComponentCount; i++)
            if (obj.GetComponentAt(i) is CanvasGroup { Enabled: true } g) above = above.With(g);
        return above;
    }
}
