/*
 * Measures text widths without a window, by reading a TrueType file's big-endian tables directly.
 * Find picks an installed font and the constructor does all the parsing: the table directory
 * first, then the scale and advances, then the character map. After that the object only looks
 * things up, and Width goes from code point to glyph to advance.
 */
using System.Buffers.Binary;
using System.Text;
using Crescent.Engine.Ui;

/// <summary>
/// Glyph advances of the TrueType font the window draws with, read from its tables, measured as the window's
/// backend measures: each advance baked at <see cref="BakeSize"/> pixels of ascent-to-descent height and
/// truncated to whole pixels, then scaled to the asked size, no spacing between glyphs.
/// </summary>
public sealed class FontMetrics : ITextMeasurer
{
    public const int BakeSize = 48;

    public static readonly string[] Paths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    /// <summary>
    /// Holds only characters with a real glyph; a missing one falls back to glyph 0 in Width.
    /// </summary>
    private readonly Dictionary<int, int> _glyphOf = new();
    private readonly ushort[] _advances;
    /// <summary>
    /// Baked pixels per font unit.
    /// </summary>
    private readonly float _scale;

    public string Path { get; }

    private FontMetrics(string path, byte[] ttf)
    {
        Path = path;
        var tables = new Dictionary<string, int>();
        int count = U16(ttf, 4);
        for (int i = 0; i < count; i++)
        {
            // The directory follows a 12-byte header in 16-byte records: the tag comes first, the
            // table's offset at byte 8.
            int at = 12 + 16 * i;
            tables[Encoding.ASCII.GetString(ttf, at, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(at + 8));
        }
        int hhea = tables["hhea"], hmtx = tables["hmtx"];
        // Both are signed, and descent is normally negative, so subtracting it adds: 1900 and -500
        // give 2400 units, a scale of 0.02.
        short ascent = (short)U16(ttf, hhea + 4), descent = (short)U16(ttf, hhea + 6);
        _scale = (float)BakeSize / (ascent - descent);
        int metrics = U16(ttf, hhea + 34);
        _advances = new ushort[metrics];
        // Each record is four bytes, the advance and then a side bearing that is skipped.
        for (int i = 0; i < metrics; i++) _advances[i] = (ushort)U16(ttf, hmtx + 4 * i);
        ReadCmap(ttf, tables["cmap"]);
    }

    /// <summary>The first font of <see cref="Paths"/> that exists, or none.</summary>
    public static FontMetrics? Find()
    {
        foreach (var p in Paths)
            if (File.Exists(p)) return new FontMetrics(p, File.ReadAllBytes(p));
        return null;
    }

    public bool HasGlyph(int codepoint) => _glyphOf.ContainsKey(codepoint);

    public float Width(string text, float size, bool bold)
    {
        int px = 0;
        foreach (Rune r in text.EnumerateRunes())
        {
            int g = _glyphOf.GetValueOrDefault(r.Value);
            // Glyphs past the last record share its advance. Truncation happens per glyph, before
            // summing: 1234 units at 0.02 is 24.68, counted as 24.
            px += (int)(_advances[Math.Min(g, _advances.Length - 1)] * _scale);
        }
        // Bold widens the whole text once, not each glyph: by 2 at size 48, by the minimum of 1 at
        // size 12.
        return px * size / BakeSize + (bold ? MathF.Max(1, size / 24) : 0);
    }

    public float LineHeight(float size) => size * 1.2f;

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));

    // the Windows Unicode BMP subtable (format 4)
    private void ReadCmap(byte[] b, int cmap)
    {
        int n = U16(b, cmap + 2);
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + 8 * i;
            if (U16(b, rec) != 3 || U16(b, rec + 2) != 1) continue;
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(rec + 4));
            if (U16(b, sub) != 4) continue;
            int segs = U16(b, sub + 6) / 2;
            // The four arrays lie one after another; the extra 2 skips a padding word after the
            // end codes.
            int ends = sub + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, offsets = deltas + 2 * segs;
            for (int s = 0; s < segs; s++)
            {
                int end = U16(b, ends + 2 * s), start = U16(b, starts + 2 * s), delta = U16(b, deltas + 2 * s), off = U16(b, offsets + 2 * s);
                // 0xFFFF only closes the segment list and is no character.
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    // With no offset the glyph is c + delta modulo 65536: 65 + 65507 gives 36.
                    // Otherwise the offset counts from its own entry's position in the file.
                    int g = off == 0 ? (c + delta) & 0xFFFF : U16(b, offsets + 2 * s + off + 2 * (c - start));
                    if (off != 0 && g != 0) g = (g + delta) & 0xFFFF;
                    if (g != 0) _glyphOf[c] = g;
                }
            }
            return;
        }
    }
}
