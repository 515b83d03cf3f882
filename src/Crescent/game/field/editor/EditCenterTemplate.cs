using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// The editor's frame "Windows/Prefabs/EditCenter": a thin cross in a square, the mark the debug console's
/// editor puts over the level while it is on. None of it takes pointer hits, so presses still reach the
/// field and its cards.
/// </summary>
public static class EditCenterTemplate
{
    public const string Path = "Windows/Prefabs/EditCenter";
    public const float Size = 240f, Line = 3f;

    private static readonly Color Mark = new(0.55f, 0.95f, 1f, 0.7f);

    /// <summary>Registers the template once per engine context.</summary>
    public static void Register()
    {
        var ctx = EngineContext.CurrentOrNull;
        if (ctx == null || ctx.Resources.HasTemplate(Path)) return;
        ctx.Resources.RegisterTemplate(Path, Build);
    }

    private static SceneObject Build()
    {
        var root = UiBuild.Object("EditCenter");
        root.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size, Size));
        Bar(root, "Horizontal", Vector2.Zero, new Vector2(Size, Line));
        Bar(root, "Vertical", Vector2.Zero, new Vector2(Line, Size));
        const float half = Size / 4, side = Size / 2;
        Bar(root, "Top", new Vector2(0, half), new Vector2(side, Line));
        Bar(root, "Bottom", new Vector2(0, -half), new Vector2(side, Line));
        Bar(root, "Left", new Vector2(-half, 0), new Vector2(Line, side));
        Bar(root, "Right", new Vector2(half, 0), new Vector2(Line, side));
        return root;
    }

    private static void Bar(SceneObject root, string name, Vector2 at, Vector2 size)
    {
        var image = UiBuild.Image(name, root.Transform, Mark);
        image.RaycastTarget = false;
        ((RectTransform)image.Transform).Place(new Vector2(0.5f, 0.5f), at, size);
    }
}
