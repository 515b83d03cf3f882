using System.Collections.Concurrent;
using Crescent.Engine.Backend;

namespace Crescent.Engine.Render;

/// <summary>
/// A named set of sprites sharing one RGBA texture. The pixels are baked in managed code; a backend gets them on
/// the first draw and keeps the texture for the run, or, for an atlas with a keeper (<see cref="AtlasTextures"/>),
/// until the keeper releases it unused, to make it again on its next draw. An atlas baked from a recipe bakes its
/// pixels band by band straight into its texture (on that draw, or ahead on a worker), keeping one bit per pixel
/// for hit tests, and never holds them whole; one without a recipe keeps its own pixels.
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
    // sprites of a recipe baked alone on a worker before anyone reads them, each inside a clear border of the width
    // its reader asked for; added and taken on the caller's thread
    private Dictionary<string, (int Border, Task<byte[]?> Pixels)>? _spritesAhead;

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
    /// so that the first read of it takes them (waiting for the rest) instead of baking them then. They are baked
    /// straight into the buffer <see cref="ReadSpritePixelsBordered"/> hands out for that border, so a reader asking for
    /// it gets that very buffer. The same recipe gives the same pixels on any thread.
    /// </summary>
    public void BakeSpriteAhead(Sprite sprite, int border = 0)
    {
        if (_pixels != null || _recipe is not { } recipe || GetSprite(sprite.Name) != sprite || border < 0) return;
        _spritesAhead ??= new(StringComparer.Ordinal);
        string name = sprite.Name;
        int w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height;
        if (!_spritesAhead.ContainsKey(name))
            _spritesAhead[name] = (border, Task.Run(() =>
            {
                int stride = w + 2 * border;
                var pixels = new byte[stride * (h + 2 * border) * 4];
                return recipe.BakeSpriteInto(name, w, h, pixels, stride, border, border) ? pixels : null;
            }));
    }

    /// <summary>Lets a bake ahead of that sprite go unread: its pixels are left to the collector once it ends.</summary>
    public void DropSpriteAhead(Sprite sprite) => _spritesAhead?.Remove(sprite.Name);

    /// <summary>Whether a bake ahead of that sprite waits to be read.</summary>
    public bool IsSpriteBakedAhead(Sprite sprite) => _spritesAhead?.ContainsKey(sprite.Name) == true;

    /// <summary>Whether the bake ahead of that sprite has ended (tests only).</summary>
    internal bool IsSpriteBakeAheadDone(Sprite sprite) => _spritesAhead?.TryGetValue(sprite.Name, out var a) == true && a.Pixels.IsCompleted;

    // the bake ahead of that sprite, taken (waiting for the rest), with the border it was made with; null when none
    // waits or it failed
    private byte[]? TakeAhead(Sprite sprite, out int border)
    {
        border = 0;
        if (_spritesAhead == null || !_spritesAhead.Remove(sprite.Name, out var ahead)) return null;
        border = ahead.Border;
        int w = (int)sprite.Rect.Width + 2 * border, h = (int)sprite.Rect.Height + 2 * border;
        return ahead.Pixels.GetAwaiter().GetResult() is { } made && made.Length == w * h * 4 ? made : null;
    }

    /// <summary>The pixels of one sprite of this atlas alone, rows top to bottom.</summary>
    public byte[] ReadSpritePixels(Sprite sprite)
    {
        int w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height, x0 = (int)sprite.Rect.X, y0 = (int)sprite.Rect.Y;
        if (TakeAhead(sprite, out int border) is { } ahead)
        {
            if (border == 0) return ahead;
            var inner = new byte[w * h * 4];
            CopyRows(ahead, w + 2 * border, border, border, inner, w, 0, 0, w, h);
            return inner;
        }
        if (_pixels == null && _recipe?.BakeSprite(sprite.Name) is { } own && own.Length == w * h * 4) return own;
        var all = ReadPixels();
        var pixels = new byte[w * h * 4];
        CopyRows(all, Width, x0, y0, pixels, w, 0, 0, w, h);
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
        if (TakeAhead(sprite, out int border) is { } ahead)
        {
            // a bake ahead is taken as it is: its work is done already
            CopyRows(ahead, w + 2 * border, border, border, pixels, stride, ox, oy, w, h);
            return;
        }
        if (_pixels == null && _recipe != null && _recipe.BakeSpriteInto(sprite.Name, w, h, pixels, stride, ox, oy)) return;
        var own = ReadSpritePixels(sprite);
        CopyRows(own, w, 0, 0, pixels, stride, ox, oy, w, h);
    }

    /// <summary>
    /// The pixels of one sprite inside a clear border <paramref name="border"/> pixels wide (a buffer
    /// width + 2 border pixels wide, rows top to bottom): the buffer of a bake ahead made for that border as it is,
    /// else a new one written by <see cref="ReadSpritePixelsInto"/>.
    /// </summary>
    public byte[] ReadSpritePixelsBordered(Sprite sprite, int border)
    {
        int w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height, stride = w + 2 * border;
        if (_spritesAhead != null && _spritesAhead.TryGetValue(sprite.Name, out var ahead) && ahead.Border == border
            && TakeAhead(sprite, out _) is { } made) return made;
        var pixels = new byte[stride * (h + 2 * border) * 4];
        ReadSpritePixelsInto(sprite, pixels, stride, border, border);
        return pixels;
    }

    private static void CopyRows(byte[] from, int fromStride, int fx, int fy, byte[] to, int toStride, int tx, int ty, int w, int h)
    {
        for (int y = 0; y < h; y++)
            Array.Copy(from, ((fy + y) * fromStride + fx) * 4, to, ((ty + y) * toStride + tx) * 4, w * 4);
    }

    /// <summary>
    /// The texture of this atlas on that backend, uploading it (or the rest of it) the first time, and again after
    /// its keeper released it.
    /// </summary>
    public TextureId GetTexture(IBackend backend)
    {
        if (Keeper is { } keeper) LastAskedFrame = keeper.Frame;
        if (Holds(backend))
        {
            if (_bandedRows >= 0) UploadStep(backend, int.MaxValue);
            return _texture;
        }
        DropOutdated(backend);
        // a backend that reads no pixels gets none: nothing is baked for it, nor copied
        _texture = backend.ReadsTexturePixels ? default : backend.CreateBlankTexture(Width, Height);
        // a recipe's atlas holding no pixels bakes them band by band straight into the texture
        if (!_texture.IsValid && _pixels == null && _recipe != null && backend.CreateBlankTexture(Width, Height) is { IsValid: true } blank)
        {
            StartBands(backend, blank);
            BakeBands(backend, int.MaxValue);
            return _texture;
        }
        if (!_texture.IsValid) _texture = backend.CreateTexture(Width, Height, ReadPixels());
        _uploadedTo = backend;
        _generation = backend.TextureGeneration;
        _bandedRows = -1;
        LetPixelsGo();
        if (_texture.IsValid) Keeper?.Made(this);
        return _texture;
    }

    /// <summary>Decides when the texture goes once unused; null keeps it for the run.</summary>
    internal AtlasTextures? Keeper { get; set; }

    /// <summary>The keeper's frame in which the texture was last asked for or sent a band of.</summary>
    internal long LastAskedFrame { get; private set; }

    // the backend's texture generation when the texture was made
    private int _generation;

    // a texture (whole or arriving in bands) on that backend, of its current generation
    private bool Holds(IBackend backend) => _uploadedTo == backend && _texture.IsValid && _generation == backend.TextureGeneration;

    // a texture of an older generation may have been dropped already; one still there goes now
    private void DropOutdated(IBackend backend)
    {
        if (_uploadedTo == backend && _texture.IsValid) backend.DestroyTexture(_texture);
        _texture = default;
        _uploadedTo = null;
    }

    /// <summary>Whether a texture of this atlas (whole or arriving in bands) is on a backend.</summary>
    public bool HoldsTexture => _uploadedTo != null && _texture.IsValid;

    /// <summary>
    /// Gives the whole texture back to its backend; the next <see cref="GetTexture"/> makes it again. False (and
    /// nothing happens) when there is none or it is still arriving in bands.
    /// </summary>
    internal bool ReleaseTexture()
    {
        if (_uploadedTo is not { } backend || !_texture.IsValid || _bandedRows >= 0) return false;
        backend.DestroyTexture(_texture);
        _texture = default;
        _uploadedTo = null;
        return true;
    }

    /// <summary>Whether the whole texture is on that backend.</summary>
    public bool IsUploaded(IBackend backend) => Holds(backend) && _bandedRows < 0;

    /// <summary>
    /// Sends the next band of rows, at most <paramref name="maxBytes"/> (and at least one row), to that backend, so a
    /// large atlas arrives over several frames before its first draw; true once the whole texture is there. A
    /// backend without band uploads takes the whole atlas at once.
    /// </summary>
    public bool UploadStep(IBackend backend, int maxBytes)
    {
        if (IsUploaded(backend)) return true;
        if (!Holds(backend))
        {
            DropOutdated(backend);
            var blank = backend.ReadsTexturePixels ? backend.CreateBlankTexture(Width, Height) : default;
            if (!blank.IsValid)
            {
                GetTexture(backend);
                return true;
            }
            StartBands(backend, blank);
        }
        if (Keeper is { } keeper) LastAskedFrame = keeper.Frame;
        if (_pixels == null && _recipe != null) return BakeBands(backend, maxBytes);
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

    /// <summary>Rows of a band baked straight into the texture, at most this many bytes of them.</summary>
    private const int BandBytes = 256 << 10;

    // while a recipe's texture is baked in bands: the band's buffer and the common mask made along (null when it is
    // made already); both go once the last band is in
    private byte[]? _band;
    private AlphaMask? _bandMask;
    private SpriteBaker.Prepared?[]? _bandLayers;

    private void StartBands(IBackend backend, TextureId blank)
    {
        // bands a worker sent to a texture that went are gone with it: the bake starts over on this thread
        if (_ahead is { Sent: true } stale)
        {
            stale.Stop = true;
            _ahead = null;
        }
        _texture = blank;
        _uploadedTo = backend;
        _generation = backend.TextureGeneration;
        _bandedRows = 0;
        _band = null;
        _bandMask = null;
        _bandLayers = null;
        Keeper?.Made(this);
    }

    private int BandRowsEach => Math.Clamp(BandBytes / (Width * 4), 1, Height);

    // bakes the next bands of the recipe, at most maxBytes of them and at least one, into the texture; true once
    // the whole texture is there
    private bool BakeBands(IBackend backend, int maxBytes)
    {
        int rowBytes = Width * 4;
        int each = BandRowsEach;
        if (_ahead is { } ahead)
        {
            if (SendAhead(backend, ahead, maxBytes)) return true;
            if (!ahead.Ended) return false;
            // the worker stopped short (it failed): this thread bakes the rest
            _ahead = null;
        }
        if (_band == null)
        {
            _band = new byte[(each + 2) * rowBytes];
            _bandLayers = _recipe!.NewBandLayers();
            byte cut = (byte)AlphaMask.CutOf(CommonHitThreshold);
            lock (_maskLock) _bandMask = _bandedRows > 0 || Array.Exists(_masks, m => m!.Cut == cut) ? null : AlphaMask.Blank(Width, Height, cut);
        }
        long budget = Math.Max(maxBytes, rowBytes);
        while (_bandedRows < Height && budget > 0)
        {
            int rows = (int)Math.Min(Math.Min(each, Height - _bandedRows), Math.Max(1, budget / rowBytes));
            var span = BakeBand(_band!, _bandLayers!, _bandedRows, rows);
            _bandMask?.SetRows(span, _bandedRows, rows);
            backend.UpdateTextureRows(_texture, _bandedRows, rows, span);
            _bandedRows += rows;
            budget -= (long)rows * rowBytes;
        }
        if (_bandedRows < Height) return false;
        _bandedRows = -1;
        _band = null;
        _bandLayers = null;
        if (_bandMask is { } made) AddMask(made);
        _bandMask = null;
        return true;
    }

    // a bake of the recipe's bands on a worker, handed to the texture's thread as they are made: a few band buffers
    // at a time, never the whole atlas's pixels
    private sealed class BandsAhead
    {
        public readonly BlockingCollection<(int Row, int Rows, byte[] Band, int Offset)> Ready = new(2);
        public readonly ConcurrentQueue<byte[]> Free = new();
        // a band taken and only partly sent (a frame's budget ended inside it)
        public (int Row, int Rows, byte[] Band, int Offset)? Current;
        public volatile bool Stop;
        public bool Sent;
        public bool Ended => Ready.IsCompleted && Current == null;
    }

    private BandsAhead? _ahead;

    // 50 ms waits of a worker for its texture to take a band before it gives up: ten seconds
    private const int AheadWaits = 200;

    /// <summary>Whether a worker still bakes bands ahead for this atlas.</summary>
    internal bool IsBakingAhead => _ahead is { } a && !a.Ready.IsAddingCompleted;

    /// <summary>Stops a bake ahead whose atlas is dropped (its sprites changed); a draw after all bakes the rest itself.</summary>
    internal void StopBandsAhead()
    {
        if (_ahead is { } ahead) ahead.Stop = true;
    }

    /// <summary>
    /// Starts baking this recipe atlas's bands on a worker, with its common hit mask, for its texture to take band
    /// by band (<see cref="UploadStep"/>) or all at once on its first draw; only for an atlas that holds no pixels
    /// (false, and nothing starts, for another or when a bake ahead runs already).
    /// </summary>
    internal bool StartBandsAhead()
    {
        if (_pixels != null || _recipe is not { } recipe || _ahead != null) return false;
        var ahead = new BandsAhead();
        _ahead = ahead;
        int each = BandRowsEach, rowBytes = Width * 4;
        byte cut = (byte)AlphaMask.CutOf(CommonHitThreshold);
        Task.Run(() =>
        {
            try
            {
                var layers = recipe.NewBandLayers();
                var mask = AlphaMask.Blank(Width, Height, cut);
                for (int row = 0; row < Height && !ahead.Stop; row += each)
                {
                    int rows = Math.Min(each, Height - row);
                    if (!ahead.Free.TryDequeue(out var band)) band = new byte[(each + 2) * rowBytes];
                    mask.SetRows(BakeBand(band, layers, row, rows), row, rows);
                    var made = (row, rows, band, (row - AtlasRecipe.BandStart(row)) * rowBytes);
                    // a texture that takes no band for this long is not coming (its atlas was dropped): the
                    // worker ends, and a draw after all bakes the rest itself
                    for (int waits = 0; !ahead.Stop && !ahead.Ready.TryAdd(made, 50); waits++)
                        if (waits >= AheadWaits) ahead.Stop = true;
                }
                if (!ahead.Stop) AddMask(mask);
            }
            finally
            {
                ahead.Ready.CompleteAdding();
            }
        });
        return true;
    }

    // sends the worker's bands, at most maxBytes of them and at least one row, waiting for them only when asked for
    // all; true once the whole texture is there
    private bool SendAhead(IBackend backend, BandsAhead ahead, int maxBytes)
    {
        int rowBytes = Width * 4;
        bool all = maxBytes == int.MaxValue;
        long budget = Math.Max(maxBytes, rowBytes);
        while (budget > 0)
        {
            if (ahead.Current is not { } band)
            {
                if (!(all ? ahead.Ready.TryTake(out var next, Timeout.Infinite) : ahead.Ready.TryTake(out next))) break;
                band = next;
            }
            int rows = (int)Math.Min(band.Rows, Math.Max(1, budget / rowBytes));
            backend.UpdateTextureRows(_texture, band.Row, rows, band.Band.AsSpan(band.Offset, rows * rowBytes));
            ahead.Sent = true;
            _bandedRows = band.Row + rows;
            budget -= (long)rows * rowBytes;
            if (rows < band.Rows) ahead.Current = (band.Row + rows, band.Rows - rows, band.Band, band.Offset + rows * rowBytes);
            else
            {
                ahead.Current = null;
                ahead.Free.Enqueue(band.Band);
            }
        }
        if (_bandedRows < Height) return false;
        _bandedRows = -1;
        _ahead = null;
        return true;
    }

    // rows row.. of the recipe's atlas, baked into the band buffer; the span of those rows
    private ReadOnlySpan<byte> BakeBand(byte[] band, SpriteBaker.Prepared?[] layers, int row, int rows)
    {
        int rowBytes = Width * 4, lo = AtlasRecipe.BandStart(row), hi = Math.Min(Height, row + rows + 1);
        Array.Clear(band, 0, (hi - lo) * rowBytes);
        _recipe!.BakeBand(band, row, row + rows, layers);
        return band.AsSpan((row - lo) * rowBytes, rows * rowBytes);
    }

    // a mask of the recipe's pixels made band by band, without the whole atlas's pixels at once
    private AlphaMask MaskInBands(byte cut)
    {
        var mask = AlphaMask.Blank(Width, Height, cut);
        int each = BandRowsEach;
        var band = new byte[(each + 2) * Width * 4];
        var layers = _recipe!.NewBandLayers();
        for (int row = 0; row < Height; row += each)
        {
            int rows = Math.Min(each, Height - row);
            mask.SetRows(BakeBand(band, layers, row, rows), row, rows);
        }
        return mask;
    }

    // adds a mask unless one of its cut is there already (the lock is the masks' own, taken again by MaskOf's thread)
    private void AddMask(AlphaMask made)
    {
        lock (_maskLock)
        {
            foreach (var m in _masks)
                if (m!.Cut == made.Cut) return;
            var grown = new AlphaMask?[_masks.Length + 1];
            _masks.CopyTo(grown, 0);
            grown[^1] = made;
            _masks = grown;
        }
    }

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

    // one mask per cut asked for; a cut first asked after the pixels went bakes them again once
    private AlphaMask MaskOf(int cut)
    {
        lock (_maskLock)
        {
            var masks = _masks;
            foreach (var m in masks)
                if (m!.Cut == cut) return m;
            var made = _pixels == null && _recipe != null ? MaskInBands((byte)cut) : AlphaMask.From(ReadPixels(), Width, Height, (byte)cut);
            AddMask(made);
            return made;
        }
    }
}
