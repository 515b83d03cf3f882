using Crescent.Engine.Backend;

namespace Crescent.Engine.Render;

/// <summary>
/// How an atlas's pixels are drawn: its sprites' descriptors, their places and the glyphs of their labels. An
/// atlas keeps this instead of its pixels once they are on the GPU, and bakes them again from it when they are
/// needed after all (another backend, a debug view).
/// </summary>
internal sealed class AtlasRecipe
{
    // rows of one sprite baked as one piece of work: tall sprites spread over the threads, short ones stay whole
    private const int BandRows = 64;

    private readonly SpriteDescriptor[] _descriptors;
    private readonly (int X, int Y)[] _places;
    private readonly Dictionary<string, int> _index;
    private readonly IGlyphSource _glyphs;

    public AtlasRecipe(string[] names, SpriteDescriptor[] descriptors, IGlyphSource glyphs)
    {
        Names = names;
        _descriptors = descriptors;
        _glyphs = glyphs;
        var (w, h, places) = AtlasPacker.Pack(Array.ConvertAll(descriptors, d => (d.Width, d.Height)));
        Width = w;
        Height = h;
        _places = places;
        _index = new Dictionary<string, int>(names.Length, StringComparer.Ordinal);
        for (int i = 0; i < names.Length; i++) _index[names[i]] = i;
    }

    public string[] Names { get; }
    public int Width { get; }
    public int Height { get; }
    public SpriteDescriptor Descriptor(int i) => _descriptors[i];
    public (int X, int Y) Place(int i) => _places[i];

    /// <summary>The whole atlas, RGBA, rows top to bottom.</summary>
    public byte[] Bake()
    {
        var pixels = new byte[Width * Height * 4];
        // each sprite and its one-pixel extrusion stay inside its own padded cell, so the sprites bake in parallel,
        // a large one in bands of rows, and are extruded once all their bands are in
        var bands = new List<(int Sprite, int From, int To)>();
        for (int i = 0; i < _descriptors.Length; i++)
            for (int y = 0; y < _descriptors[i].Height; y += BandRows)
                bands.Add((i, y, Math.Min(_descriptors[i].Height, y + BandRows)));
        Parallel.For(0, bands.Count, b =>
        {
            var (i, from, to) = bands[b];
            SpriteBaker.BakeRows(_descriptors[i], _glyphs, pixels, Width, _places[i].X, _places[i].Y, from, to);
        });
        Parallel.For(0, _descriptors.Length, i =>
            AtlasPacker.Extrude(pixels, Width, Height, _places[i].X, _places[i].Y, _descriptors[i].Width, _descriptors[i].Height));
        return pixels;
    }

    /// <summary>
    /// The layers of this recipe's sprites made ready as bands reach them, kept by the caller for one banded bake,
    /// so a sprite's labels are rasterised once and not again in every band it crosses.
    /// </summary>
    public SpriteBaker.Prepared?[] NewBandLayers() => new SpriteBaker.Prepared?[_descriptors.Length];

    /// <summary>
    /// Rows <paramref name="from"/>..<paramref name="to"/> of the atlas exactly as <see cref="Bake"/> gives them, written
    /// into <paramref name="band"/> (cleared, <see cref="Width"/> pixels a row), which holds the atlas rows from
    /// <see cref="BandStart"/> of <paramref name="from"/> on: one row more than asked above and below where the atlas
    /// has them, the halo its one-pixel extrusion copies from. <paramref name="layers"/> (<see cref="NewBandLayers"/>)
    /// keeps the sprites' layers made ready from one band to the next.
    /// </summary>
    public void BakeBand(byte[] band, int from, int to, SpriteBaker.Prepared?[] layers)
    {
        int lo = BandStart(from), hi = Math.Min(Height, to + 1);
        if ((long)(hi - lo) * Width * 4 > band.Length) throw new ArgumentException("band buffer too small", nameof(band));
        var pieces = new List<(int Sprite, int From, int To)>();
        for (int i = 0; i < _descriptors.Length; i++)
        {
            int y = _places[i].Y, h = _descriptors[i].Height;
            int a = Math.Max(0, lo - y), b = Math.Min(h, hi - y);
            if (a >= b) continue;
            layers[i] ??= SpriteBaker.Prepare(_descriptors[i], _glyphs);
            for (int r = a; r < b; r += BandRows) pieces.Add((i, r, Math.Min(b, r + BandRows)));
        }
        Parallel.For(0, pieces.Count, k =>
        {
            var (i, a, b) = pieces[k];
            SpriteBaker.BakeRows(_descriptors[i], _glyphs, layers[i], band, Width, _places[i].X, _places[i].Y - lo, a, b);
        });
        for (int i = 0; i < _descriptors.Length; i++)
            AtlasPacker.ExtrudeRows(band, Width, Height, lo, hi, _places[i].X, _places[i].Y, _descriptors[i].Width, _descriptors[i].Height);
    }

    /// <summary>The first atlas row a band from that row holds: the halo row above it, where there is one.</summary>
    public static int BandStart(int from) => Math.Max(0, from - 1);

    /// <summary>
    /// One sprite's pixels, as they stand in the atlas, drawn with their top-left corner at (ox, oy) of a cleared
    /// buffer <paramref name="stride"/> pixels wide, in bands as the atlas bakes; false for a name it lacks or a
    /// sprite of another size.
    /// </summary>
    public bool BakeSpriteInto(string name, int width, int height, byte[] pixels, int stride, int ox, int oy)
    {
        if (!_index.TryGetValue(name, out int i) || _descriptors[i].Width != width || _descriptors[i].Height != height) return false;
        var d = _descriptors[i];
        Parallel.For(0, (d.Height + BandRows - 1) / BandRows, b =>
            SpriteBaker.BakeRows(d, _glyphs, pixels, stride, ox, oy, b * BandRows, Math.Min(d.Height, (b + 1) * BandRows)));
        return true;
    }

    /// <summary>One sprite's pixels alone, as they stand in the atlas; null for a name it lacks.</summary>
    public byte[]? BakeSprite(string name) =>
        _index.TryGetValue(name, out int i) ? SpriteBaker.Bake(_descriptors[i], _glyphs) : null;
}
