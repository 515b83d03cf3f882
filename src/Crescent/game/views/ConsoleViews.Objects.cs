/*
 * Gives the star and perk flights a shadow image and an icon image. Each class drops both
 * references and then lets base.OnClearView finish the clearing.
 */
using Crescent.Engine.Ui;

// Flights over the panel own their icon object: handing them back destroys it.

public partial class ConsoleStarChainView
{
    public Image? shadow_img, icon_img;

    public override void OnClearView()
    {
        shadow_img = icon_img = null;
        base.OnClearView();
    }
}

public partial class ConsoleUndoStarChainView
{
    public Image? shadow_img, icon_img;

    public override void OnClearView()
    {
        shadow_img = icon_img = null;
        base.OnClearView();
    }
}

public partial class ConsolePerkChainView
{
    /// <summary>
    /// Declared in each perk flight and not in PerkChainFlightView, so code holding only the base
    /// type cannot reach the images.
    /// </summary>
    public Image? shadow_img, icon_img;

    public override void OnClearView()
    {
        shadow_img = icon_img = null;
        base.OnClearView();
    }
}

public partial class ConsoleUndoPerkChainView
{
    public Image? shadow_img, icon_img;

    public override void OnClearView()
    {
        shadow_img = icon_img = null;
        base.OnClearView();
    }
}
