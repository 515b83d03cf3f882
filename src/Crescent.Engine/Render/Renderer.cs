using Crescent.Engine.Backend;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Render;

/// <summary>What a renderer needs to draw itself for one camera.</summary>
public readonly struct RenderContext(IBackend backend, OrthoProjection projection, Presentation presentation)
{
    public IBackend Backend { get; } = backend;
    public OrthoProjection Projection { get; } = projection;
    public Presentation Presentation { get; } = presentation;
}

/// <summary>Something a camera draws. Lower sorting orders draw first; ties keep hierarchy order.</summary>
public abstract class Renderer : Behaviour
{
    public int SortingOrder { get; set; }
    /// <summary>Bit index tested against a camera's culling mask.</summary>
    public int Layer { get; set; }
    /// <summary>Shader parameters set by name; none for the plain sprite look.</summary>
    public Material? Material { get; set; }

    protected internal abstract void Draw(in RenderContext context);
}
