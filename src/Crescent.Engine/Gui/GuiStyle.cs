/*
 * Holds the look of immediate-mode controls as plain values; nothing here draws. A skin builds one
 * style per kind of control, each starting from the style defaults and overriding only what
 * differs. A control takes its skin style through the copy constructor and changes the copy, which
 * leaves the skin as it was. Writing to a skin's own style instead changes what later copies start
 * from.
 */
using Crescent.Engine.Backend;

namespace Crescent.Engine.Gui;

public enum TextAnchor { UpperLeft, MiddleLeft, MiddleCenter, UpperCenter }

/// <summary>How one kind of immediate-mode control looks; controls copy a skin's style and change a few values.</summary>
public sealed class GuiStyle
{
    public GuiStyle() { }

    /// <summary>
    /// Copies property by property, so a property added to the class needs a line here too; without
    /// it, copies silently keep that property's default. A null argument throws.
    /// </summary>
    public GuiStyle(GuiStyle other)
    {
        Name = other.Name;
        FontSize = other.FontSize;
        WordWrap = other.WordWrap;
        Background = other.Background;
        ActiveBackground = other.ActiveBackground;
        HoverBackground = other.HoverBackground;
        TextColor = other.TextColor;
        Border = other.Border;
        Alignment = other.Alignment;
        Padding = other.Padding;
        Bold = other.Bold;
        FixedHeight = other.FixedHeight;
        BackgroundTexture = other.BackgroundTexture;
    }

    public string Name { get; set; } = "";
    public int FontSize { get; set; } = 14;
    public bool WordWrap { get; set; }
    /// <summary>Fill of the normal state; transparent for none.</summary>
    public Rgba Background { get; set; } = Rgba.Transparent;
    public Rgba ActiveBackground { get; set; } = Rgba.Transparent;
    public Rgba HoverBackground { get; set; } = Rgba.Transparent;
    public Rgba TextColor { get; set; } = Rgba.White;
    public Rgba Border { get; set; } = Rgba.Transparent;
    /// <summary>
    /// The initialiser matters: the enum's zero value is UpperLeft, so without it unset styles
    /// would move to the top.
    /// </summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleLeft;
    public float Padding { get; set; } = 4;
    public bool Bold { get; set; }
    /// <summary>Height a layout gives the control; 0 takes the text's height plus padding.</summary>
    public float FixedHeight { get; set; }
    /// <summary>A texture that fills the normal state instead of <see cref="Background"/>.</summary>
    public TextureId BackgroundTexture { get; set; }

    /// <summary>A style without frame, fill or padding.</summary>
    public static GuiStyle None => new() { Padding = 0 };
}

/// <summary>The styles every control starts from.</summary>
public sealed class GuiSkin
{
    /// <summary>
    /// Static because instance property initialisers cannot read instance fields; the styles below
    /// share these colours.
    /// </summary>
    private static readonly Rgba Panel = new(34, 36, 46, 235);
    private static readonly Rgba Control = new(70, 76, 96);
    private static readonly Rgba ControlHover = new(88, 96, 122);
    private static readonly Rgba ControlActive = new(112, 124, 168);
    private static readonly Rgba Edge = new(130, 136, 160);

    /// <summary>
    /// Get-only fixes which style object the skin holds, not its values, which stay settable.
    /// </summary>
    public GuiStyle Box { get; } = new() { Name = "box", Background = Panel, Border = Edge, Alignment = TextAnchor.UpperCenter };
    public GuiStyle Label { get; } = new() { Name = "label", Padding = 2 };
    public GuiStyle Button { get; } = new()
    {
        Name = "button", Background = Control, HoverBackground = ControlHover, ActiveBackground = ControlActive,
        Border = Edge, Alignment = TextAnchor.MiddleCenter,
    };
    /// <summary>
    /// Button's colours, but the alignment stays at the default MiddleLeft.
    /// </summary>
    public GuiStyle Toggle { get; } = new()
    {
        Name = "toggle", Background = Control, HoverBackground = ControlHover, ActiveBackground = ControlActive, Border = Edge,
    };
    /// <summary>
    /// HoverBackground is not set, so it stays transparent.
    /// </summary>
    public GuiStyle TextField { get; } = new()
    {
        Name = "textfield", Background = new Rgba(18, 20, 26), ActiveBackground = new Rgba(26, 28, 40), Border = Edge,
    };
    /// <summary>
    /// Wrapped text starts at the top left; unlike the text field, ActiveBackground stays
    /// transparent.
    /// </summary>
    public GuiStyle TextArea { get; } = new()
    {
        Name = "textarea", Background = new Rgba(18, 20, 26), Border = Edge, WordWrap = true, Alignment = TextAnchor.UpperLeft,
    };
    public GuiStyle Window { get; } = new()
    {
        Name = "window", Background = new Rgba(28, 30, 40, 240), Border = Edge, Alignment = TextAnchor.UpperCenter, Padding = 6,
    };
    /// <summary>
    /// The active fill is the hover shade the buttons use, and Border stays transparent.
    /// </summary>
    public GuiStyle ScrollBar { get; } = new() { Name = "scrollbar", Background = new Rgba(20, 22, 28), ActiveBackground = ControlHover };
}
