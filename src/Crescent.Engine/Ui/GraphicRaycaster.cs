using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>Lets the pointer hit the graphics of the canvas on the same object; a canvas without one is not clickable.</summary>
public sealed class GraphicRaycaster : Behaviour
{
    /// <summary>Hits on graphics facing away (mirrored by a negative scale) count unless this is set.</summary>
    public bool IgnoreReversedGraphics { get; set; }
}
