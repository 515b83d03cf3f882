using Crescent.Engine.Render;

/// <summary>The rank in a card's corner: even the two-figure "10" keeps clear of the sprite's sides, where the card's frame runs.</summary>
public class CardRankArtTests
{
    [Theory]
    [InlineData("10")]
    [InlineData("Q")]
    [InlineData("A")]
    public void The_rank_keeps_an_eighth_of_its_corner_clear_on_each_side(string rank)
    {
        var px = SpriteBaker.Bake(FieldArt.Rank(rank, Color.Black), new BitmapGlyphSource());
        int left = int.MaxValue, right = -1;
        for (int i = 0; i < px.Length / 4; i++)
        {
            if (px[i * 4 + 3] < 128) continue;
            left = Math.Min(left, i % 64);
            right = Math.Max(right, i % 64);
        }
        Assert.True(right >= 0, "the rank was not drawn");
        Assert.True(left >= 8 && right <= 55, $"the ink spans x {left}..{right} of 64");
    }
}
