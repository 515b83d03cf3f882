/*
 * Holds the backend's own font baking against raylib's LoadFontEx, value by value and byte by
 * byte. Bake does the work that needs no window and may run on another thread; Finish then makes
 * the raylib font on the thread that owns the window. A bake that is not finished is released with
 * Dispose and can't be finished afterwards.
 */
using Crescent.Engine.Raylib;
using Raylib_cs;

namespace Crescent.Desktop.Tests.Backend;

[Collection("Window")]
public class RaylibFontBakeTests
{
    [WindowFact]
    public unsafe void A_font_baked_in_two_halves_is_the_font_raylib_loads_in_one()
    {
        using var b = new RaylibBackend(new RaylibOptions { NoAudio = true });
        Assert.True(b.Open("test", out var error), error);
        Assert.NotNull(b.FontPath);
        // Both fonts are made from this one array in the same order, so index i means the same
        // code point in each.
        int[] cps = [.. RaylibFonts.BaseCodepoints(), 0x3BB, 0x4E00];
        // baked on another thread, as the window's first font is
        var bake = Task.Run(() => RaylibFontBake.Bake(b.FontPath!, 48, cps)).Result;
        Assert.NotNull(bake);
        // Called on the test's own thread, because making the atlas texture needs the GL context
        // of the open window.
        var ours = bake.Finish();
        var theirs = Raylib_cs.Raylib.LoadFontEx(b.FontPath!, 48, cps, cps.Length);
        try
        {
            // Equal glyph counts are checked first, so that the loop can index both native arrays
            // by one bound.
            Assert.Equal((theirs.BaseSize, theirs.GlyphCount, theirs.GlyphPadding), (ours.BaseSize, ours.GlyphCount, ours.GlyphPadding));
            Assert.Equal((theirs.Texture.Width, theirs.Texture.Height, theirs.Texture.Format), (ours.Texture.Width, ours.Texture.Height, ours.Texture.Format));
            for (int i = 0; i < ours.GlyphCount; i++)
            {
                GlyphInfo g = ours.Glyphs[i], t = theirs.Glyphs[i];
                Assert.Equal((t.Value, t.OffsetX, t.OffsetY, t.AdvanceX), (g.Value, g.OffsetX, g.OffsetY, g.AdvanceX));
                Assert.Equal(theirs.Recs[i], ours.Recs[i]);
                Assert.Equal((t.Image.Width, t.Image.Height, t.Image.Format), (g.Image.Width, g.Image.Height, g.Image.Format));
                // the glyph images the CPU-side text drawing (sprite labels) uses
                int bytes = Raylib_cs.Raylib.GetPixelDataSize(g.Image.Width, g.Image.Height, g.Image.Format);
                Assert.True(new ReadOnlySpan<byte>(g.Image.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(t.Image.Data, bytes)), $"glyph {g.Value}'s image");
            }
            var a = Raylib_cs.Raylib.LoadImageFromTexture(ours.Texture);
            var c = Raylib_cs.Raylib.LoadImageFromTexture(theirs.Texture);
            // One size serves both images, since width, height and format were found equal above.
            int size = Raylib_cs.Raylib.GetPixelDataSize(a.Width, a.Height, a.Format);
            bool same = new ReadOnlySpan<byte>(a.Data, size).SequenceEqual(new ReadOnlySpan<byte>(c.Data, size));
            // The images are freed before the result is asserted, so a mismatch doesn't leak them.
            Raylib_cs.Raylib.UnloadImage(a);
            Raylib_cs.Raylib.UnloadImage(c);
            Assert.True(same, "the atlas textures differ");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFont(ours);
            Raylib_cs.Raylib.UnloadFont(theirs);
        }
    }

    /// <summary>
    /// Runs as a plain Fact, since no step here needs an open window.
    /// </summary>
    [Fact]
    public void A_bake_of_a_missing_file_is_nothing_and_an_unfinished_bake_frees_once()
    {
        Assert.Null(RaylibFontBake.Bake(Path.Combine(Path.GetTempPath(), "no-such-font.ttf"), 48, [65, 66]));
        var path = RaylibFonts.Find(RaylibFonts.DefaultPaths);
        Assert.NotNull(path);
        var bake = RaylibFontBake.Bake(path, 48, [65, 66]);
        Assert.NotNull(bake);
        bake.Dispose();
        // The second Dispose must do nothing; freeing the same native memory twice could bring
        // down the whole test run.
        bake.Dispose();
        Assert.Throws<InvalidOperationException>(() => bake.Finish());
    }
}
