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
    // sprites of a recipe baked alone on a worker before anyone reads them; added and taken on the caller's thread
    private Dictionary<string, Task<byte[]?>>? _spritesAhead;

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

    /// <summary>An atlas whose pixels are baked from the recipe only when they are asked for (its texture, a hit test).</summary>
    internal SpriteAtlas(string name, AtlasRecipe recipe)
    {
        Name = name;
        Width = recipe.Width;
        Height = recipe.Height;
        _recipe = recipe;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int SpriteCount => _sprites.Count;
    public IEnumerable<Sprite> Sprites => _sprites.Values;

    /// <summary>False once the pixels live only on the GPU (and in the recipe they were baked from), or before a recipe's first bake.</summary>
    public bool HoldsPixels => _pixels != null;

    internal void Add(Sprite sprite) => _sprites[sprite.Name] = sprite;

    /// <summary>The sprite of that name, or null when the atlas lacks it.</summary>
    public Sprite? GetSprite(string name) => _sprites.TryGetValue(name, out var s) ? s : null;

    /// <summary>
    /// The atlas's pixels, RGBA, rows top to bottom: its own while it holds them, else a fresh bake that the caller
    /// keeps (slow for a large atlas: for tools and tests, not frames).
    /// </summary>
    public byte[] ReadPixels() => _pixels ?? _recipe!.Bake();

    /// <summary>
    /// Starts baking one sprite's pixels alone on a worker, when this atlas bakes from a recipe and holds no pixels,
    /// so that the first <see cref="ReadSpritePixels"/> of it takes them (waiting for the rest) instead of baking
    /// them then. The same recipe gives the same pixels on any thread.
    /// </summary>
    public void BakeSpriteAhead(Sprite sprite)
    {
        if (_pixels != null || _recipe is not { } recipe || GetSprite(sprite.Name) != sprite) return;
        _spritesAhead ??= new(StringComparer.Ordinal);
        string name = sprite.Name;
        if (!_spritesAhead.ContainsKey(name)) _spritesAhead[name] = Task.Run(() => recipe.BakeSprite(name));
    }

    /// <summary>Whether a bake ahead of that sprite waits to be read.</summary>
    public bool IsSpriteBakedAhead(Sprite sprite) => _spritesAhead?.ContainsKey(sprite.Name) == true;

    /// <summary>The pixels of one sprite of this atlas alone, rows top to bottom.</summary>
    public byte[] ReadSpritePixels(Sprite sprite)
    {
        int w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height, x0 = (int)sprite.Rect.X, y0 = (int)sprite.Rect.Y;
        if (_spritesAhead != null && _spritesAhead.Remove(sprite.Name, out var ahead)
            && ahead.GetAwaiter().GetResult() is { } made && made.Length == w * h * 4) return made;
        if (_pixels == null && _recipe?.BakeSprite(sprite.Name) is { } own && own.Length == w * h * 4) return own;
        var all = ReadPixels();
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            Array.Copy(all, ((y0 + y) * Width + x0) * 4, pixels, y * w * 4, w * 4);
        return pixels;
    }

    /// <summary>
    /// The pixels of one sprite, as <see cref="ReadSpritePixels"/> gives them, written with their top-left corner at
    /// (ox, oy) of a cleared buffer <paramref name="stride"/> pixels wide, without a copy of their own when the
    /// atlas bakes them from its recipe and no bake ahead of them waits.
    /// </summary>
    public void ReadSpritePixelsInto(Sprite sprite, byte[] pixels, int stride, int ox, int oy)
    {
        int w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height;
        // a bake ahead is taken as it is: its work is done already
        bool ahead = _spritesAhead?.ContainsKey(sprite.Name) == true;
        if (!ahead && _pixels == null && _recipe != null && _recipe.BakeSpriteInto(sprite.Name, w, h, pixels, stride, ox, oy)) return;
        var own = ReadSpritePixels(sprite);
        for (int y = 0; y < h; y++) Array.Copy(own, y * w * 4, pixels, ((oy + y) * stride + ox) * 4, w * 4);
    }

    /// <summary>The texture of this atlas on that backend, uploading it (or the rest of it) the first time.</summary>
    public TextureId GetTexture(IBackend backend)
    {
        if (_uploadedTo == backend && _texture.IsValid)
        {
            if (_bandedRows >= 0) UploadStep(backend, int.MaxValue);
            return _texture;
        }
        var pixels = ReadPixels();
        _texture = backend.CreateTexture(Width, Height, pixels);
        _uploadedTo = backend;
        _bandedRows = -1;
        LetPixelsGo();
        return _texture;
    }

    /// <summary>Whether the whole texture is on that backend.</summary>
    public bool IsUploaded(IBackend backend) => _uploadedTo == backend && _texture.IsValid && _bandedRows < 0;

    /// <summary>
    /// Sends the next band of rows, at most <paramref name="maxBytes"/> (and at least one row), to that backend, so a
    /// large atlas arrives over several frames before its first draw; true once the whole texture is there. A
    /// backend without band uploads takes the whole atlas at once.
    /// </summary>
    public bool UploadStep(IBackend backend, int maxBytes)
    {
        if (IsUploaded(backend)) return true;
        if (_uploadedTo != backend || !_texture.IsValid)
        {
            var blank = backend.CreateBlankTexture(Width, Height);
            if (!blank.IsValid)
            {
                GetTexture(backend);
                return true;
            }
            _texture = blank;
            _uploadedTo = backend;
            _bandedRows = 0;
        }
        var pixels = _pixels ?? ReadPixels();
        _pixels ??= pixels;
        int rowBytes = Width * 4;
        int rows = (int)Math.Clamp((long)maxBytes / rowBytes, 1, Height - _bandedRows);
        backend.UpdateTextureRows(_texture, _bandedRows, rows, pixels.AsSpan(_bandedRows * rowBytes, rows * rowBytes));
        _bandedRows += rows;
        if (_bandedRows < Height) return false;
        _bandedRows = -1;
        LetPixelsGo();
        return true;
    }

    // rows sent so far of a texture that arrives in bands; -1 when none is under way
    private int _bandedRows = -1;

    private void LetPixelsGo()
    {
        if (_recipe == null || _pixels == null) return;
        MaskOf(AlphaMask.CutOf(CommonHitThreshold));
        int bytes = _pixels.Length;
        _pixels = null;
        Platform.HeapCompaction.LetGo(bytes);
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
