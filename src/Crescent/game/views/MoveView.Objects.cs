using Crescent.Engine.Render;
using Crescent.Engine.Scene;

public partial class MoveView
{
    /// <summary>Room for the sprites of one card and its overlays in a record's sprite list.</summary>
    public const int MaxCardSprites = 16;

    /// <summary>The object the record shows or drives; null until the board binds it.</summary>
    public Transform? tr;

    /// <summary>Drops the bound scene object.</summary>
    private void ReleaseObject() => tr = null;

    /// <summary>Hands the bound scene object back to its pool, or destroys it.</summary>
    private void DestroyObject()
    {
        if (tr != null) ViewObjectPool.Release(tr.SceneObject);
        tr = null;
    }

    /// <summary>The shift of a depth change: the whole new depth on a fresh record, else the difference.</summary>
    protected int DepthDelta(int d) => init ? d - depth : d;

    /// <summary>The depth change of a record that shows one sprite: the sprite follows.</summary>
    protected void SetSpriteDepth(SpriteRenderer? sprite, int d)
    {
        Shift(sprite, DepthDelta(d));
        depth = d;
    }

    /// <summary>An overlay that shows while its card is face up.</summary>
    protected void ShowWhileUp(bool is_up)
    {
        this.is_up = is_up;
        ShowObject(is_up);
    }

    protected static void Shift(SpriteRenderer? r, int delta)
    {
        if (r != null) r.SortingOrder += delta;
    }

    protected static void SetRendererAlpha(SpriteRenderer? r, float a)
    {
        if (r != null) r.Color = r.Color with { A = a };
    }

    protected void ShowObject(bool on)
    {
        if (tr != null && tr.SceneObject.Alive) tr.SceneObject.SetActive(on);
    }

    protected static void Hide(Transform? t)
    {
        if (t != null && t.SceneObject.Alive) t.SceneObject.SetActive(false);
    }
}
