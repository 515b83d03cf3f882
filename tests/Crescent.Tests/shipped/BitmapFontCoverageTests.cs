/*
 * Compares the bitmap font with the characters found in the shipped texts and in the game's source
 * code. Characters reads them one by one and pairs each with its file name. Two tests run over
 * that stream: one wants a glyph for each printable character, the other the same glyph for a
 * small letter and its capital. The remaining tests take fixed characters and look at single
 * glyphs, including whether their lit cells hang together.
 */
using System.Text.RegularExpressions;
using Crescent.Engine.Render;

/// <summary>
/// The headless pictures' bitmap font draws every character the game shows: the localisation table's, the
/// dialogue table's and those of the game's own string literals (a symbol on a button, a counter's sign).
/// A character it lacks shows as an empty box on every headless screenshot.
/// </summary>
public class BitmapFontCoverageTests
{
    /// <summary>
    /// Matches from quote to quote within a line. A backslash takes the next character with it, so
    /// an escaped quote does not end the literal.
    /// </summary>
    private static readonly Regex Literal = new("\"((?:[^\"\\\\\\n]|\\\\.)*)\"", RegexOptions.Compiled);
    private static readonly Regex Escape = new("\\\\u([0-9A-Fa-f]{4})", RegexOptions.Compiled);

    private static IEnumerable<(string Where, char C)> Characters()
    {
        foreach (var file in new[] { Path.Combine(ShippedContent.Root, "Localization", "Localization.csv"), Path.Combine(ShippedContent.Root, "Dialog", "Main_Dialog.json") })
            foreach (char c in File.ReadAllText(file))
                yield return (Path.GetFileName(file), c);
        string source = Path.Combine(Directory.GetParent(ShippedContent.Root)!.FullName, "src", "Crescent");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
            foreach (Match m in Literal.Matches(File.ReadAllText(file)))
            {
                string text = Escape.Replace(m.Groups[1].Value, e => ((char)Convert.ToInt32(e.Groups[1].Value, 16)).ToString());
                foreach (char c in text) yield return (Path.GetFileName(file), c);
            }
    }

    [Fact]
    public void Every_character_the_game_shows_has_a_glyph_of_its_own()
    {
        // Control characters such as line breaks need no glyph and are left out. The rest are
        // grouped, so a missing character is reported once with up to three of its files.
        var missing = Characters().Where(x => !char.IsControl(x.C) && !BitmapGlyphSource.HasGlyph(x.C))
            .GroupBy(x => x.C).Select(g => $"'{g.Key}' U+{(int)g.Key:X4} (in {string.Join(", ", g.Select(x => x.Where).Distinct().Take(3))})").ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} character(s) draw as a box:\n" + string.Join("\n", missing));
    }

    [Theory]
    [InlineData('≡')]
    [InlineData('✕')]
    [InlineData('★')]
    [InlineData('$')]
    [InlineData('Ж')]
    public void The_symbols_and_Cyrillic_letters_are_drawn_not_boxed(char c) => Assert.True(BitmapGlyphSource.HasGlyph(c));

    [Fact]
    public void Every_lower_case_letter_the_game_shows_is_drawn_as_its_capital()
    {
        // Letters without a separate capital, or whose capital has no glyph, are passed over. For
        // the others the two cell patterns must be equal.
        var apart = Characters().Select(x => x.C).Where(char.IsLower).Distinct()
            .Where(c => char.ToUpperInvariant(c) is var upper && upper != c && BitmapGlyphSource.HasGlyph(upper) && BitmapGlyphSource.Lookup(c) != BitmapGlyphSource.Lookup(upper))
            .Select(c => $"'{c}'").ToList();
        Assert.True(apart.Count == 0, "drawn unlike their capitals: " + string.Join(", ", apart));
    }

    /// <summary>A mark the window's font draws as one stroke is one piece of lit cells, not scattered dots.</summary>
    [Theory]
    [InlineData(',')]
    [InlineData('.')]
    [InlineData('\'')]
    [InlineData('’')]
    [InlineData('-')]
    [InlineData('/')]
    [InlineData('\\')]
    public void A_one_stroke_mark_is_drawn_as_one_piece(char c)
    {
        string g = BitmapGlyphSource.Lookup(c);
        var lit = Enumerable.Range(0, g.Length).Where(i => g[i] == '#').ToHashSet();
        Assert.NotEmpty(lit);
        // Starts from one lit cell and spreads to the lit cells it touches, diagonals included.
        // The mark is one piece if this reaches them all.
        var reached = new HashSet<int> { lit.First() };
        var todo = new Stack<int>(reached);
        while (todo.Count > 0)
        {
            int i = todo.Pop(), x = i % BitmapGlyphSource.Columns, y = i / BitmapGlyphSource.Columns;
            for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                // The index alone cannot show that a step left the row: from column 0, nx = -1
                // gives the last cell of the row above, so nx is checked too.
                int nx = x + dx, ny = y + dy, n = ny * BitmapGlyphSource.Columns + nx;
                // Add returns false for a cell already reached, so each cell is pushed once and
                // the loop ends.
                if (nx >= 0 && nx < BitmapGlyphSource.Columns && ny >= 0 && ny < BitmapGlyphSource.Rows && lit.Contains(n) && reached.Add(n)) todo.Push(n);
            }
        }
        Assert.True(reached.Count == lit.Count, $"'{c}' is drawn in pieces: {g}");
    }
}
