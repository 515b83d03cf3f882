using Crescent.Engine.Render;
using Crescent.Engine.Scene;

// Records that animate an object owned by another record: handing them back keeps that object.

public partial class MotionView
{
    /// <summary>The shadow of the card the record moves, shown while it moves; owned by the card's record too.</summary>
    public Transform? shadow_tr;

    public override void OnClearView()
    {
        Hide(shadow_tr);
        shadow_tr = null;
        tr = null;
    }
}

public partial class MoveDeckHandView
{
    public SpriteRenderer?[] sprite_arr = new SpriteRenderer?[MaxCardSprites];
}

public partial class ShowFieldMoveView
{
    public SpriteRenderer?[] sr_base = new SpriteRenderer?[MaxCardSprites];
}

public partial class CardChangeView
{
    public SpriteRenderer?[] spritearr = new SpriteRenderer?[MaxCardSprites];
}

public partial class CardChangeDownView
{
    public SpriteRenderer?[] spritearr = new SpriteRenderer?[MaxCardSprites];
}

public partial class EmptyMoveView
{
    public Transform? shade_tr;
    public SpriteRenderer? sr_shade;

    /// <summary>A shake cut short still leaves the card exactly at its resting place.</summary>
    public override void OnClearView()
    {
        if (tr != null && tr.SceneObject.Alive)
        {
            tr.LocalPosition = new System.Numerics.Vector3(init_x, init_y, 0);
            tr.LocalEulerAngles = new System.Numerics.Vector3(0, 0, init_angle);
        }
        Hide(shade_tr);
        shade_tr = null;
        sr_shade = null;
        tr = null;
    }
}

public partial class CardIceModifierBase2Move
{
    public SpriteRenderer? sr;
    public Color color;

    public override void OnClearView()
    {
        sr = null;
        tr = null;
    }
}

public partial class CardModUndoView
{
    public SpriteRenderer?[] mod_arr_sprite = new SpriteRenderer?[MaxCardSprites];

    public override void OnClearView()
    {
        for (int i = 0; i < mod_arr_sprite.Length; i++)
        {
            SetRendererAlpha(mod_arr_sprite[i], to_alpha);
            mod_arr_sprite[i] = null;
        }
        tr = null;
    }
}
