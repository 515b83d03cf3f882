using Crescent.Engine.Backend;

namespace Crescent.Engine.Render;

/// <summary>
/// A named set of sprites sharing one RGBA texture. The pixels are baked in managed code; a backend uploads them
/// once, on the first draw, and keeps the texture for the run. An atlas baked from a recipe lets its pixels go
/// once they are uploaded (keeping one bit per pixel for hit tests) and bakes them again when it needs them
/// after all; one without a recipe keeps them.
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>The alpha threshold whose hit-test mask is made with the pixels, so no later test needs them back.</summary>
    public const float CommonHitThreshold = 0.1f;

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly AtlasRecipe? _recipe;
    private readonly object _maskLock = new();
    private AlphaMask?[] _masks = [];
    private byte[]? _pixels;
    private IBackend? _uploadedTo;
    private TextureId _texture;

    public SpriteAtlas(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    internal SpriteAtlas(string name, AtlasRecipe recipe, byte[] pixels) : this(name, recipe.Width, recipe.Height, pixels) =>
        _recipe = recipe;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int SpriteCount => _sprites.Count;
    public IEnumerable<Sprite> Sprites => _sprites.Values;

    /// <summary>False once the pixels live only on the GPU (and in the recipe they were baked from).</summary>
    public bool HoldsPixels => _pixels != null;

    internal void Add(Sprite sprite) => _sprites[sprite.Name] = sprite;

    /// <summary>The sprite of that name, or null when the atlas lacks it.</summary>
    public Sprite? GetSprite(string name) => _sprites.TryGetValue(name, out var s) ? s : null;

    /// <summary>
    /// The atlas's pixels, RGBA, rows top to bottom: its own while it holds them, else a fresh bake that the caller
    /// keeps (slow for a large atlas: for tools and tests, not frames).
    /// </summary>
    public byte[] ReadPixels() => _pixels ?? _recipe!.Bake();

    /// <summary>The pixels of one sprite of this atlas alone, rows top to bottom.</summary>
    public byte[] ReadSpritePixels(Sprite sprite)
    {
        int w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height, x0 = (int)sprite.Rect.X, y0 = (int)sprite.Rect.Y;
        if (_pixels == null && _recipe?.BakeSprite(sprite.Name) is { } own && own.Length == w * h * 4) return own;
        var all = ReadPixels();
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            Array.Copy(all, ((y0 + y) * Width + x0) * 4, pixels, y * w * 4, w * 4);
        return pixels;
    }

    /// <summary>The texture of this atlas on that backend, uploading it the first time.</summary>
    public TextureId GetTexture(IBackend backend)
    {
        if (_uploadedTo != backend || !_texture.IsValid)
        {
            var pixels = ReadPixels();
            _texture = backend.CreateTexture(Width, Height, pixels);
            _uploadedTo = backend;
            if (_recipe != null && _pixels != null)
            {
                MaskOf(AlphaMask.CutOf(CommonHitThreshold));
                _pixels = null;
            }
        }
        return _texture;
    }

    /// <summary>Whether the pixel's alpha reaches the threshold (0..1), as a hit test asks.</summary>
    public bool AlphaReaches(int x, int y, float threshold)
    {
        if (threshold <= 0) return true;
        int cut = AlphaMask.CutOf(threshold);
        return cut <= 255 && MaskOf(cut)[x, y];
    }

    /// <summary>Makes the hit-test mask of the common threshold while the pixels are at hand (a bake on a worker calls this).</summary>
    internal void PrepareCommonMask() => MaskOf(AlphaMask.CutOf(CommonHitThreshold));

    // one mask per cut asked for; a cut first asked after the pixels went bakes them again once
    private AlphaMask MaskOf(int cut)
    {
        lock (_maskLock)
        {
            var masks = _masks;
            foreach (var m in masks)
                if (m!.Cut == cut) return m;
            var made = AlphaMask.From(ReadPixels(), Width, Height, (byte)cut);
            var grown = new AlphaMask?[masks.Length + 1];
            masks.CopyTo(grown, 0);
            grown[^1] = made;
            _masks = grown;
            return made;
        }
    }
}
