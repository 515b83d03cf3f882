/*
 * Checks the card geometry the rules rest on: corner points, overlap, covering by depth, hit
 * tests, distances and deck slots. Pair places card a at the origin and card b at an offset, and
 * most tests ask the field about those two. Corners are stored on the card, so a test that changes
 * a position or angle calls InitCornerPoints before asking again. Face-up flags are stored too and
 * follow only after CheckFieldCardsUp.
 */
using System.Numerics;

public class GeometryTests
{
    /// <summary>
    /// AddCard takes id, position and angle, so place and depth are set afterwards. The corners are
    /// ready when it returns, but is_up is not settled until CheckFieldCardsUp runs.
    /// </summary>
    private static (GameFieldInfo field, Cell a, Cell b) Pair(float bx, float by, int adepth = 0, int bdepth = 1)
    {
        var field = FieldFixture.Model();
        field.Init(175, 255, 800);
        var a = field.AddCard(1, 0, 0, 0);
        a.place = StartCardPlace.field;
        a.depth = adepth;
        var b = field.AddCard(2, bx, by, 0);
        b.place = StartCardPlace.field;
        b.depth = bdepth;
        return (field, a, b);
    }

    /// <summary>
    /// At an offset of 175 the right edge of a and the left edge of b both lie at 87.5, which
    /// counts as overlap; at 176 the gap is 1. Both argument orders must agree.
    /// </summary>
    [Theory]
    [InlineData(175, 0, true)]
    [InlineData(176, 0, false)]
    [InlineData(0, 255, true)]
    [InlineData(0, 256, false)]
    [InlineData(100, 100, true)]
    public void TouchingEdgesOverlapAndOneUnitApartDoNot(float x, float y, bool overlap)
    {
        var (field, a, b) = Pair(x, y);
        Assert.Equal(overlap, field.Intersects(a, b));
        Assert.Equal(overlap, field.Intersects(b, a));
    }

    [Fact]
    public void RotatedCardsOverlapByTheirRealCorners()
    {
        var (field, a, b) = Pair(200, 0);
        Assert.False(field.Intersects(a, b));
        // Upright, b starts at 200 - 87.5 = 112.5, clear of a's edge at 87.5. Turned by 90 degrees
        // its half height lies along x, so it starts at 200 - 127.5 = 72.5 and overlaps.
        b.angle = 90;
        b.InitCornerPoints(field.card_width_half, field.card_heigth_half);
        Assert.True(field.Intersects(a, b));
    }

    /// <summary>
    /// Turning the offset (-87.5, 127.5) a quarter turn counter-clockwise gives (-127.5, -87.5),
    /// which lands at (-117.5, -67.5) for a card centred on (10, 20).
    /// </summary>
    [Fact]
    public void AQuarterTurnPutsTheUpperLeftCornerAtMinusHalfHeightAndHalfWidth()
    {
        var card = new Cell { x = 10, y = 20, angle = 90 };
        card.InitCornerPoints(87.5f, 127.5f);
        Assert.Equal(10 - 127.5f, card.up_left.X, 3);
        Assert.Equal(20 - 87.5f, card.up_left.Y, 3);
    }

    /// <summary>
    /// Equality is exact here, so corner arithmetic for an upright card has to round just as the
    /// full rotation formula does. The tiny, negative and minus-zero inputs are there to show a
    /// difference in rounding.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f)]
    [InlineData(-0.1f, 1e-7f)]
    [InlineData(-812.3f, -0f)]
    [InlineData(87.5f, -127.5f)]
    public void AStraightCardHasTheCornersOfARotationByZero(float x, float y)
    {
        const float w = 87.5f, h = 127.5f;
        var card = new Cell { x = x, y = y };
        card.InitCornerPoints(w, h);
        float s = MathF.Sin(0), c = MathF.Cos(0);
        Assert.Equal(new System.Numerics.Vector2(x - c * w - s * h, y - s * w + c * h), card.up_left);
        Assert.Equal(new System.Numerics.Vector2(x + c * w - s * h, y + s * w + c * h), card.up_right);
        Assert.Equal(new System.Numerics.Vector2(x - c * w + s * h, y - s * w - c * h), card.low_left);
        Assert.Equal(new System.Numerics.Vector2(x + c * w + s * h, y + s * w - c * h), card.low_right);
    }

    /// <summary>
    /// A higher depth lies on top. Equal depths also cover, in both directions, so the pair at 1
    /// and 1 leaves both cards face down.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 1, false, false)]
    [InlineData(2, 1, true, false)]
    public void OnlyADeeperOverlappingFieldCardCovers(int adepth, int bdepth, bool aUp, bool bUp)
    {
        var (field, a, b) = Pair(50, 50, adepth, bdepth);
        field.CheckFieldCardsUp();
        Assert.Equal(aUp, a.is_up);
        Assert.Equal(bUp, b.is_up);
    }

    [Fact]
    public void ACardWhoseCoverWentToTheHandTurnsUpAndIsListedAsChanged()
    {
        var (field, a, b) = Pair(50, 50);
        // The first pass settles the flags, so the second list holds just what changed since. The
        // returned list comes from card_pool and is handed back when not needed.
        field.card_pool.Recycle(field.CheckFieldCardsUp());
        Assert.False(a.is_up);
        // The place of b is still field; being in hand_card_arr is what stops it from covering a.
        field.hand_card_arr.AddItem(b);
        var changed = field.CheckFieldCardsUp();
        Assert.True(a.is_up);
        Assert.Equal(1, changed.Count);
        Assert.Same(a, changed[0]);
    }

    /// <summary>
    /// Membership of hand_card_arr lifts a deck card to the top, but a place of combo overrules it
    /// even while the card is still in that array.
    /// </summary>
    [Fact]
    public void DeckCardsAreFaceDownUntilTheyReachTheHand()
    {
        var field = FieldFixture.Model();
        field.Init(175, 255, 800);
        var deck = field.AddCard(1, -218.75f, -672, 0);
        deck.place = StartCardPlace.add_deck;
        Assert.False(field.IsCardDepthTop(deck));
        field.hand_card_arr.AddItem(deck);
        Assert.True(field.IsCardDepthTop(deck));
        deck.place = StartCardPlace.combo;
        Assert.False(field.IsCardDepthTop(deck));
    }

    [Fact]
    public void APointOnTheDiagonalShortOfTheCornerIsInside()
    {
        var (field, a, _) = Pair(1000, 0);
        // The point (-86.5, about 126.04) lies on the line from the upper left to the lower right
        // corner, one unit in from the corner.
        Assert.True(field.PointInRectangle(a, -87.5f + 1, 127.5f - 1 * 255f / 175f));
        Assert.True(field.PointInRectangle(a, 0, 0));
        Assert.False(field.PointInRectangle(a, 88, 0));
        // Edges are not treated alike: (5, 0) on the first side counts as inside, while (5, 5) on
        // the slanted side counts as outside.
        Assert.True(GameFieldInfo.PointInTriangle(new Vector2(0, 0), new Vector2(10, 0), new Vector2(0, 10), new Vector2(5, 0)));
        Assert.False(GameFieldInfo.PointInTriangle(new Vector2(0, 0), new Vector2(10, 0), new Vector2(0, 10), new Vector2(5, 5)));
    }

    /// <summary>
    /// Both cards contain (40, 40), and depth 5 beats depth 3. Card b begins at x -37.5, so (-80,
    /// -100) hits a alone.
    /// </summary>
    [Fact]
    public void TheTopCardAtAPointIsTheDeepestOneAndNoneOutsideEveryCard()
    {
        var (field, a, b) = Pair(50, 50, 3, 5);
        Assert.Same(b, field.GetTopCard(40, 40));
        Assert.Same(a, field.GetTopCard(-80, -100));
        Assert.Null(field.GetTopCard(500, 500));
    }

    /// <summary>
    /// The two measures exclude each other: an overlapping neighbour gives an area but no distance,
    /// and a separate one gives a distance but no area. Minus one stands for no answer, so callers
    /// must test for it before doing arithmetic.
    /// </summary>
    [Fact]
    public void DistancesIgnoreOverlappingNeighboursAndIsolatedCardsAnswerMinusOne()
    {
        var (field, a, b) = Pair(50, 50);
        Assert.Equal(-1, field.GetCardMinDistance(a));
        // cards of 175x255 offset by (50, 50) overlap on 125x205
        Assert.Equal(125 * 205, field.GetCardIntersectArea(a), 0.5);
        // The facing edges now lie at 87.5 and 375 - 87.5 = 287.5, a gap of 200. The cards still
        // share a range of y, so the gap is purely horizontal.
        b.x = 375;
        b.InitCornerPoints(field.card_width_half, field.card_heigth_half);
        Assert.Equal(200, field.GetCardMinDistance(a), 3);
        Assert.Equal(-1, field.GetCardIntersectArea(a));
    }

    /// <summary>
    /// Position moves left by 17.5 a slot and stops at slot 20: -218.75 - 20 * 17.5 = -568.75.
    /// Depth keeps falling as 21 minus the slot, so slot 25 gives -4 and the cards stay ordered
    /// where they share a place.
    /// </summary>
    [Theory]
    [InlineData(0, -218.75f, 21)]
    [InlineData(20, -568.75f, 1)]
    [InlineData(25, -568.75f, -4)]
    public void DeckSlotsStopMovingAfterTwentyCards(int slot, float x, int depth)
    {
        var field = FieldFixture.Model();
        field.Init(175, 255, 800);
        var pos = field.GetDeckCardPos(slot);
        Assert.Equal(x, pos.X, 3);
        Assert.Equal(-672, pos.Y, 3);
        Assert.Equal(depth, field.GetDeckCardDepth(slot));
    }
}
