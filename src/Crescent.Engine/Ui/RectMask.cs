using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

/// <summary>Clips the drawing and the pointer hits of its children to its rectangle.</summary>
public sealed class RectMask : Behaviour { }
