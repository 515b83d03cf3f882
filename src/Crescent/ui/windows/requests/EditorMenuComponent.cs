using System.Numerics;
using Crescent.Engine.Scene;

/// <summary>The level editor's context menu at a point of the root canvas.</summary>
public struct EditorMenuComponent
{
    public int id;
    public Vector2 pos;
    public SceneObject? obj;
    public bool created;
}
