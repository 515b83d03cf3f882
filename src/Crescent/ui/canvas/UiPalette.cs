/*
 * Holds the shared colours that the sprite code reads while it builds descriptors, with channels
 * given as shares from 0 to 1.
 */
using Crescent.Engine.Render;

/// <summary>The colours of the interface: night purple panels, gold accents, cream faces.</summary>
public static class UiPalette
{
    public static readonly Color Night = new(0.10f, 0.07f, 0.18f);
    public static readonly Color Panel = new(0.25f, 0.17f, 0.42f);
    /// <summary>
    /// Serves as the lower fill under Panel, as GoldDark does under Gold and TealDark under Teal;
    /// adjust such a pair together to keep the shading.
    /// </summary>
    public static readonly Color PanelBottom = new(0.17f, 0.11f, 0.31f);
    public static readonly Color Gold = new(0.97f, 0.79f, 0.33f);
    public static readonly Color GoldDark = new(0.78f, 0.55f, 0.16f);
    public static readonly Color Cream = new(0.99f, 0.96f, 0.89f);
    public static readonly Color Red = new(0.84f, 0.17f, 0.25f);
    public static readonly Color Ink = new(0.13f, 0.12f, 0.17f);
    public static readonly Color Teal = new(0.20f, 0.64f, 0.58f);
    public static readonly Color TealDark = new(0.11f, 0.43f, 0.40f);
    /// <summary>
    /// The one colour here given its own alpha, so what lies behind a suit block shows through.
    /// </summary>
    public static readonly Color Ice = new(0.62f, 0.86f, 0.98f, 0.85f);
    public static readonly Color Grey = new(0.45f, 0.45f, 0.52f);
}
