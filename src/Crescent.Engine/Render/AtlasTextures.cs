namespace Crescent.Engine.Render;

/// <summary>
/// Decides when the textures of a registry's atlases go: one not asked for in <see cref="UnusedFrames"/> frames
/// is given back to its backend, and its atlas makes it again (from its recipe or its own pixels) the next time a
/// draw asks for it. A screen left for another (the map behind a level) holds none of the atlases only it draws.
/// </summary>
/// <remarks>
/// Invariant: after each <see cref="BeginFrame"/>, <see cref="_held"/> lists, once each, exactly the atlases of this
/// keeper of at most <see cref="MaxPixels"/> pixels that hold a texture. An atlas is added only by <see cref="Made"/>
/// (when it makes a texture) and removed only by <see cref="BeginFrame"/>: when it released the texture, unasked
/// for in more than <see cref="UnusedFrames"/> frames (one still arriving in bands is kept), or found it gone by other
/// means. An atlas stamps <see cref="Frame"/> on its texture each time it is asked for or sent a band of, so the
/// texture of one drawn every frame, or uploaded ahead and drawn within that time, is never released.
/// </remarks>
public sealed class AtlasTextures
{
    /// <summary>A texture not asked for in this many frames (ten seconds at the 60 fps cap) is released.</summary>
    public const int UnusedFrames = 600;

    /// <summary>
    /// Atlases of at most this many pixels (2 MB of texture) are released: baked again in a few milliseconds, on the
    /// frame that draws them next; larger ones (the interface's, the field's) would cost that frame tens of them.
    /// </summary>
    public const int MaxPixels = 1 << 19;

    private readonly List<SpriteAtlas> _held = new();

    /// <summary>Frames begun so far; an atlas's texture asked for in this frame is stamped with it.</summary>
    public long Frame { get; private set; }

    /// <summary>Atlases holding a texture that may be released.</summary>
    public int Count => _held.Count;

    /// <summary>How many textures were released (for tests and benchmarks).</summary>
    public int ReleaseCount { get; private set; }

    internal void Made(SpriteAtlas atlas)
    {
        if ((long)atlas.Width * atlas.Height <= MaxPixels && !_held.Contains(atlas)) _held.Add(atlas);
    }

    /// <summary>Called once a frame before anything is drawn: releases the textures not asked for lately.</summary>
    public void BeginFrame()
    {
        Frame++;
        int released = ReleaseCount;
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            var atlas = _held[i];
            if (!atlas.HoldsTexture) _held.RemoveAt(i);
            else if (Frame - atlas.LastAskedFrame > UnusedFrames && atlas.ReleaseTexture())
            {
                _held.RemoveAt(i);
                ReleaseCount++;
            }
        }
        if (ReleaseCount != released) Platform.HeapCompaction.NativeLetGo();
    }
}
