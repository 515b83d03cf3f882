namespace Crescent.Engine.Backend;

// Render textures on the software surface: while one is the target, the raster functions draw into its pixels
// (a draw replaces them), and the texture keeps its rows bottom first, as a GPU's render texture does.
public sealed partial class HeadlessBackend
{
    private TextureId _target;
    private byte[] _savedBack = Array.Empty<byte>();
    private int _savedWidth, _savedHeight;
    private readonly Stack<RectF> _savedClips = new();

    /// <summary>Render textures made so far (for tests).</summary>
    public int RenderTexturesMade { get; private set; }

    /// <summary>Only a rasterising backend has pixels to draw into; one that only counts has no render textures.</summary>
    public TextureId CreateRenderTexture(int width, int height)
    {
        if (!Rasterize || width <= 0 || height <= 0) return default;
        int id = _nextTexture++;
        _textures[id] = (width, height, new byte[width * height * 4]);
        RenderTexturesMade++;
        return new TextureId(id, width, height);
    }

    public void BeginTextureDraw(TextureId target)
    {
        if (_target.IsValid || !_textures.TryGetValue(target.Value, out var tex)) return;
        FlushScreenFill();
        _target = target;
        (_savedBack, _savedWidth, _savedHeight) = (_back, SurfaceWidth, SurfaceHeight);
        while (_clips.TryPop(out var clip)) _savedClips.Push(clip);
        FlipRows(tex.Rgba, tex.W, tex.H);
        (_back, SurfaceWidth, SurfaceHeight) = (tex.Rgba, tex.W, tex.H);
    }

    public void EndTextureDraw()
    {
        if (!_target.IsValid) return;
        FlipRows(_back, SurfaceWidth, SurfaceHeight);
        (_back, SurfaceWidth, SurfaceHeight) = (_savedBack, _savedWidth, _savedHeight);
        _savedBack = Array.Empty<byte>();
        _clips.Clear();
        while (_savedClips.TryPop(out var clip)) _clips.Push(clip);
        _target = default;
    }

    private static void FlipRows(byte[] pixels, int width, int height)
    {
        int stride = width * 4;
        Span<byte> scratch = stride <= 16384 ? stackalloc byte[stride] : new byte[stride];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.AsSpan(top * stride, stride);
            var b = pixels.AsSpan(bottom * stride, stride);
            a.CopyTo(scratch);
            b.CopyTo(a);
            scratch.CopyTo(b);
        }
    }
}
