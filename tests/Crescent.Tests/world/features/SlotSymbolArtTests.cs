using Crescent.Engine.Render;

/// <summary>The slot's worded symbols: the longest word of any language is drawn on the symbol's shape or its own band, not past them.</summary>
public class SlotSymbolArtTests
{
    [Theory]
    [InlineData(SlotType.wild, "ДЖОКЕР")]
    public void The_word_lies_on_the_symbol_s_shape_or_its_band(SlotType type, string word)
    {
        var glyphs = new BitmapGlyphSource();
        // a blank word: the shape with the band a word lies on, where the shape has one
        var plain = FeatureScenes.Symbol(type, false, " ");
        var worded = FeatureScenes.Symbol(type, false, word);
        var bare = SpriteBaker.Bake(plain, glyphs);
        var drawn = SpriteBaker.Bake(worded, glyphs);
        int changed = 0, outside = 0;
        for (int i = 0; i < bare.Length; i += 4)
        {
            if (Math.Abs(bare[i] - drawn[i]) + Math.Abs(bare[i + 1] - drawn[i + 1]) + Math.Abs(bare[i + 2] - drawn[i + 2]) + Math.Abs(bare[i + 3] - drawn[i + 3]) < 40) continue;
            changed++;
            if (bare[i + 3] < 250) outside++;
        }
        Assert.True(changed > 20, "the word was not drawn");
        Assert.True(outside == 0, $"{outside} of the word's {changed} pixels lie off the {type} symbol's shape");
    }

    // at 1280x800 one pixel of a symbol shows as about 0.78 screen pixels (the reels, 450 units apart, show 176 px apart)
    private const float ScreenPixelsPerSymbolPixel = 0.78f;

    [Theory]
    [InlineData("ДЖОКЕР")]
    [InlineData("WILD")]
    public void The_wild_word_reads_at_least_12_pixels_high_at_1280x800(string word)
    {
        var glyphs = new BitmapGlyphSource();
        var blank = SpriteBaker.Bake(FeatureScenes.Symbol(SlotType.wild, false, " "), glyphs);
        var drawn = SpriteBaker.Bake(FeatureScenes.Symbol(SlotType.wild, false, word), glyphs);
        int width = FeatureScenes.Symbol(SlotType.wild, false, word).Width, top = int.MaxValue, bottom = -1;
        for (int i = 0; i < blank.Length; i += 4)
        {
            if (Math.Abs(blank[i] - drawn[i]) + Math.Abs(blank[i + 1] - drawn[i + 1]) + Math.Abs(blank[i + 2] - drawn[i + 2]) < 40) continue;
            int row = i / 4 / width;
            top = Math.Min(top, row);
            bottom = Math.Max(bottom, row);
        }
        Assert.True(bottom >= 0, "the word was not drawn");
        float pixels = (bottom - top + 1) * ScreenPixelsPerSymbolPixel;
        Assert.True(pixels >= 12f, $"{word} reads {pixels:0.0} px high");
    }
}
