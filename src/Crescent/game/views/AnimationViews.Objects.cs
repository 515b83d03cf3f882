using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

// Runner state of the animation records. A record that drives a card's own object keeps it when it is
// handed back; a record that made an object of its own (an effect, a flying pair card) destroys it.

public partial class MoveDeckHandView
{
    public int sprite_count;
}

public partial class CardChangeView
{
    public int sprite_count;
}

public partial class CardChangeDownView
{
    public int sprite_count;
}

public partial class CardModUndoView
{
    public int sprite_count;
}

/// <summary>
/// An undo record that fades the sprites of a card object it drives: the sprite list is its own, the card is not.
/// Handing it back lets go of both; a card that stays is first put back at full size and fully shown.
/// </summary>
public abstract partial class CardFadeView
{
    public SpriteRenderer?[] sprite_arr = new SpriteRenderer?[MaxCardSprites];
    public int sprite_count;

    protected void LetGo(bool restore)
    {
        if (restore)
        {
            if (tr != null && tr.SceneObject.Alive) tr.LocalScale = Vector3.One;
            for (int i = 0; i < sprite_count; i++) SetRendererAlpha(sprite_arr[i], 1);
        }
        System.Array.Clear(sprite_arr);
        sprite_count = 0;
        tr = null;
    }
}

public partial class MoveDestroyCardFromDeck
{
    public override void OnClearView() => LetGo(restore: false);
}

/// <summary>Handing it back leaves the card at full size and fully shown, however far the fade got.</summary>
public partial class MoveDestroyCardToHandView
{
    public override void OnClearView() => LetGo(restore: true);
}

public partial class MoveDestroyCardBack
{
    public override void OnClearView() => LetGo(restore: true);
}

public partial class UndoCardEmptyMove
{
    public override void OnClearView()
    {
        if (tr != null && tr.SceneObject.Alive)
        {
            tr.LocalPosition = new Vector3(init_x, init_y, 0);
            tr.LocalEulerAngles = new Vector3(0, 0, init_angle);
        }
        tr = null;
    }
}

/// <summary>The hand card's shadow follows its flight onto the ice and is hidden again when the record goes.</summary>
public partial class IceBreakFlightView
{
    public Transform? shadow_tr;

    public override void OnClearView()
    {
        Hide(shadow_tr);
        shadow_tr = null;
        tr = null;
    }
}

/// <summary>The flying pair card is the record's own object; handing the record back destroys it.</summary>
public partial class PairBreakView
{
    public Animator? anim;
    public int sort_depth;

    public override void OnClearView()
    {
        anim = null;
        base.OnClearView();
    }
}

/// <summary>Drives the arrow of the card's up/down modifier, which that modifier's record owns.</summary>
public partial class CardUpDownChangeView
{
    public override void OnClearView()
    {
        if (tr != null && tr.SceneObject.Alive)
        {
            tr.LocalScale = Vector3.One;
            tr.LocalPosition = new Vector3(start_pos, tr.LocalPosition.Z);
        }
        tr = null;
    }
}

/// <summary>Removing a falling card takes its object with it and forgets its modifiers.</summary>
public partial class CardFallView
{
    public override void OnClearView()
    {
        mod_arr = null;
        base.OnClearView();
    }
}

public partial class StartJackpotShowView
{
    public BezierHelper bezier = new();

    public override void OnClearView()
    {
        tr = null;
    }
}
