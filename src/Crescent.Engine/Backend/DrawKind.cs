namespace Crescent.Engine.Backend;

public enum DrawKind { Rect, RoundedRect, RectOutline, Line, Circle, Triangle, Text, Texture }

/// <summary>A text the headless backend was asked to draw, kept so tests can find labels on screen.</summary>
public readonly record struct DrawnText(string Text, System.Numerics.Vector2 Position, float Size, Rgba Color);
