/*
 * Adds scene references to the flying bonus cards and combo icons. The three bonus card views drop
 * their component references first and then call base.OnClearView for the rest of the clearing,
 * while the icon views only gain an Image.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

// The flying bonus cards and combo icons own the objects they created: handing them back destroys them.

public partial class ShowPlusCardView
{
    public SpriteRenderer? sr_base, sr_number;
    public Animator? anim;

    public override void OnClearView()
    {
        // Cleared before the base call, so the view no longer points at these renderers while the
        // base clears.
        sr_base = sr_number = null;
        anim = null;
        base.OnClearView();
    }
}

public partial class ShowWildCardView
{
    public SpriteRenderer? sr_base;
    public Animator? anim;

    public override void OnClearView()
    {
        sr_base = null;
        anim = null;
        base.OnClearView();
    }
}

public partial class ShowJackpotCardView
{
    public Transform? card_tr;
    public Animator? anim;
    public Text? text;

    public override void OnClearView()
    {
        card_tr = null;
        anim = null;
        text = null;
        base.OnClearView();
    }
}

public partial class CoinsMoveComboView
{
    public Image? img;
}

public partial class ChipsMoveComboView
{
    public Image? img;
}

public partial class CoinsMoveComboWndView
{
    public Image? img;
}

public partial class CoinsMoveComboUndoView
{
    public Image? img;
}

public partial class UndoCoinFlightView
{
    /// <summary>
    /// Declared on the shared base, so the coin and the chip undo flights both inherit it.
    /// </summary>
    public Image? img;
}
