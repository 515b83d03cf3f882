using Crescent.Engine.Render;

/// <summary>The slot's worded symbols: the longest word of any language is drawn on the symbol's shape, not past it.</summary>
public class SlotSymbolArtTests
{
    [Theory]
    [InlineData(SlotType.wild, "ДЖОКЕР")]
    public void The_word_lies_on_the_symbol_s_shape(SlotType type, string word)
    {
        var glyphs = new BitmapGlyphSource();
        var plain = FeatureScenes.Symbol(type, false, "");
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
}
