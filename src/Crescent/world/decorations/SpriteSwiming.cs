using Crescent.Engine.Scene;

/// <summary>A marker a scene object can carry; it does nothing.</summary>
public class SpriteSwiming : Behaviour
{
}
