/*
 * Ties a card to its shadow and shade scene objects from attachment to release. SetShadow and
 * SetShade store a transform with its renderer and leave the object inactive. OnClearView releases
 * the card's own object and then, through DeleteShadow, both extras to ViewObjectPool.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

public partial class BaseCardView
{
    public Transform? shadow_tr;
    public SpriteRenderer? sr_shadow;
    public Transform? shade_tr;
    public SpriteRenderer? sr_shade;

    public void SetShadow(Transform t)
    {
        shadow_tr = t;
        sr_shadow = t.SceneObject.GetComponent<SpriteRenderer>();
        t.SceneObject.SetActive(false);
    }

    public void SetShade(Transform t)
    {
        shade_tr = t;
        sr_shade = t.SceneObject.GetComponent<SpriteRenderer>();
        t.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Nulling the references makes a repeated call release nothing, so an early DeleteShadow
    /// followed by OnClearView hands each object back once.
    /// </summary>
    public void DeleteShadow()
    {
        if (shadow_tr != null) ViewObjectPool.Release(shadow_tr.SceneObject);
        if (shade_tr != null) ViewObjectPool.Release(shade_tr.SceneObject);
        shadow_tr = null;
        sr_shadow = null;
        shade_tr = null;
        sr_shade = null;
    }

    public override void OnClearView()
    {
        if (tr != null) ViewObjectPool.Release(tr.SceneObject);
        tr = null;
        DeleteShadow();
    }

    /// <summary>The card's sprites in a fixed order, for runners that tint or fade the whole card.</summary>
    public virtual int GetSprites(SpriteRenderer?[] into)
    {
        into[0] = sr_shadow;
        into[1] = sr_shade;
        return 2;
    }
}
