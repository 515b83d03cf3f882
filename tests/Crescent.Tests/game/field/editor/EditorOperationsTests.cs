/*
 * Checks the editor's operations on cards: selecting, dragging, changing depth, turning,
 * mirroring, copying, deleting, filtering by depth and centring. Each test builds its own field
 * with EditorFixture.Edit, usually selects cards first because many operations act on the
 * selection, and then reads back the cards, the selected ids, the view tables or the undo
 * snapshots. A higher depth lies on top, and depths only matter between cards that overlap,
 * directly or through others.
 */
using static EditorFixture;
using static FieldFixture;

public class EditorOperationsTests
{
    [Fact]
    public void ACardTakenOutAndAddedBackIsSelectedOnceWithASingleFrame()
    {
        var field = Edit(Card(1, 0, 100), Card(2, 400, 100));
        field.SetSingleSelectCard(1);
        // The selection and its frame are kept apart, so both are set, both removed and both added
        // again. Forgetting one side would leave a stale frame or a selected card without one.
        field.SetSingleSelectCardView(1);
        field.RemoveSingleSelectCard(1);
        field.RemoveView<CardSelectView>(1);
        field.AddSingleSelectCard(1);
        field.AddSingleSelectCardView(1);
        Assert.Equal([1], field.SelectedIds());
        var frames = field.GetViewTable<CardSelectView>();
        Assert.Equal(1, frames.Count);
        Assert.Equal(SelectType.single, frames[0]!.select_type);
    }

    [Fact]
    public void AFreeCardDraggedOntoAStackLandsOnItsTop()
    {
        var field = Edit(Card(1, 0, 100, 0), Card(2, 0, 120, 1), Card(3, 0, 140, 2), Card(4, 0, 160, 3), Card(5, 600, 100, 0));
        field.SetSingleSelectCard(5);
        field.AddSelectedMoveTop();
        // Card 5 goes from x 600 to 0, onto the stack at depths 0 to 3, and must take 3 + 1 = 4.
        field.SetNewCardDeltaPosHover(-600, 0);
        Assert.Equal(4, field.C(5).depth);
        Assert.True(field.editor.field_changed);
    }

    [Fact]
    public void AStackCardDraggedOntoACardOfItsDepthPushesThatCardUp()
    {
        var field = Edit(Card(1, 0, 100, 0), Card(2, 60, 100, 1), Card(3, 500, 100, 1));
        field.SetSingleSelectCard(2);
        field.AddSelectedMoveTop();
        // Card 2 moves from 60 to 460, where it overlaps card 3 at 500, also of depth 1. The
        // dragged card keeps its 1 and the resting card gives way to 2.
        field.SetNewCardDeltaPosHover(400, 0);
        Assert.Equal(1, field.C(2).depth);
        Assert.Equal(2, field.C(3).depth);
    }

    [Fact]
    public void RaisingGoesOneAboveTheNextHigherCardThenCompacts()
    {
        var field = Edit(Card(1, 0, 100, 0), Card(2, 20, 100, 2), Card(3, 40, 100, 5));
        field.SetSingleSelectCard(1);
        // The next higher depth is 2, so card 1 goes to 3. The order is then 2, 3, 5 for cards 2,
        // 1, 3, which compacts to 0, 1, 2.
        field.SetCardDepthUp();
        Assert.Equal((0, 1, 2), (field.C(2).depth, field.C(1).depth, field.C(3).depth));
    }

    [Fact]
    public void LoweringStopsAtTheBottomAndLoweringOntoACardMovesThatCardAbove()
    {
        var field = Edit(Card(1, 0, 100, 0), Card(2, 40, 100, 1));
        field.SetSingleSelectCard(1);
        field.SetCardDepthDown();
        Assert.Equal(0, field.C(1).depth);
        field.SetSingleSelectCard(2);
        // Card 2 drops from 1 to 0, where card 1 already lies, so card 1 is lifted to 1 and the
        // two never share a depth.
        field.SetCardDepthDown();
        Assert.Equal((0, 1), (field.C(2).depth, field.C(1).depth));
    }

    [Fact]
    public void CompactionLeavesNoGapInAStack()
    {
        // Cards 1 to 3 overlap in a chain, so 3, 7, 9 become 0, 1, 2. Card 4 stands apart at x 600
        // and compacts alone, from 4 to 0.
        var field = Edit(Card(1, 0, 100, 3), Card(2, 40, 100, 7), Card(3, 80, 100, 9), Card(4, 600, 100, 4));
        field.CheckAllCardDepth();
        Assert.Equal((0, 1, 2, 0), (field.C(1).depth, field.C(2).depth, field.C(3).depth, field.C(4).depth));
    }

    [Fact]
    public void GroupTurningFlipsACardPastAQuarterTurnWithoutMovingItsOutline()
    {
        var field = Edit(Card(1, -300, 100, angle: 85), Card(2, 0, 100), Card(3, 300, 100));
        field.AddSelectCard([1, 2, 3]);
        // Three turns of 2.5 add 7.5. Card 1 reaches 92.5, past 90, and is stored as 92.5 - 180 =
        // -87.5, while card 2 simply reads 7.5.
        for (int i = 0; i < 3; i++) field.SetSelectedCardDeltaAngle(2.5f);
        var c = field.C(1);
        Assert.Equal(-87.5f, c.angle, 3);
        // A half turn swaps opposite corners, so the flipped card's lower right corner must lie
        // where the upper left one would be at 92.5. That proves the outline has not moved.
        var straight = Cell.UpperLeftCorner(field.card_width_half, field.card_heigth_half, c.x, c.y, 92.5f);
        Assert.Equal(straight.X, c.low_right.X, 2);
        Assert.Equal(straight.Y, c.low_right.Y, 2);
        Assert.Equal(7.5f, field.C(2).angle, 3);
    }

    /// <summary>
    /// The rows name one rectangle from each of its four corners. Card 1 at (-300, 100) lies
    /// inside, card 2 is too far right at 500 and card 3 too high at 450.
    /// </summary>
    [Theory]
    [InlineData(-500, 300, 100, -100)]
    [InlineData(100, -100, -500, 300)]
    [InlineData(-500, -100, 100, 300)]
    [InlineData(100, 300, -500, -100)]
    public void TheRectangleSelectsTheSameCardsFromAnyCorner(float x1, float y1, float x2, float y2)
    {
        var field = Edit(Card(1, -300, 100), Card(2, 500, 100), Card(3, -300, 450));
        field.AddSelectBoxView(x1, y1, x1 + 1, y1 - 1);
        field.AddSelectBoxPosView(x1, y1, x2, y2, 0);
        Assert.Equal([1], field.SelectedIds());
        var box = field.GetViewTable<BoxSelectPosView>()[0]!;
        // Whatever the drag direction, the stored corners are put in order: the smaller x and
        // larger y first.
        Assert.Equal((-500f, 300f, 100f, -100f), (box.up_left_corner.X, box.up_left_corner.Y, box.down_rigth_corner.X, box.down_rigth_corner.Y));
    }

    [Fact]
    public void MirroringTwiceWithoutCopyRestoresPositionsAndAngles()
    {
        var field = Edit(Card(1, -300, 100, angle: 15), Card(2, 120, 200, angle: -30));
        field.AddSelectCard([1, 2]);
        // Mirroring about x = 0 negates x and the angle and leaves y alone, so -300 at 15 degrees
        // becomes 300 at -15, and a second pass restores it.
        field.RotateByHorizontNocopy();
        Assert.Equal((300f, -15f), (field.C(1).x, field.C(1).angle));
        field.RotateByHorizontNocopy();
        Assert.Equal((-300f, 100f, 15f), (field.C(1).x, field.C(1).y, field.C(1).angle));
        Assert.Equal((120f, 200f, -30f), (field.C(2).x, field.C(2).y, field.C(2).angle));
    }

    [Fact]
    public void MirroringWithCopyKeepsTheSourcesAndSelectsTheCopies()
    {
        var field = Edit(Card(1, -300, 100, angle: 15));
        // Read from the field instead of assumed to be 1, because the hand card takes an id too.
        int last = field.last_card_id;
        field.SetSingleSelectCard(1);
        field.RotateByHorizont();
        Assert.Equal(-300f, field.C(1).x);
        Assert.Equal([last + 1], field.SelectedIds());
        Assert.Equal((300f, -15f), (field.C(last + 1).x, field.C(last + 1).angle));
    }

    [Fact]
    public void TheDepthFilterHidesUpperLayersAndPutsThemBackOnTop()
    {
        var field = Edit(Card(1, 0, 100, 0), Card(2, 40, 100, 1), Card(3, 80, 100, 2), Card(4, 120, 100, 3));
        // Depths 2 and 3 are switched off, so a tap at card 4's own centre must fall through to
        // card 2, the highest one left there.
        field.SetSelectedDepth(1);
        Assert.True(field.IsDisabledDepthCard(field.C(3)));
        Assert.True(field.IsDisabledDepthCard(field.C(4)));
        Assert.False(field.IsDisabledDepthCard(field.C(2)));
        Assert.Equal(2, field.GetTopCard(120, 100)!.card_id);
        Assert.Equal(1, field.GetTotalTopDepth());
        // A depth of -1 lifts the filter, and the hidden cards must return in their former order
        // above the others.
        field.SetSelectedDepth(-1);
        Assert.Equal(0, field.disabled_depth_card_arr.Count);
        Assert.Equal((0, 1, 2, 3), (field.C(1).depth, field.C(2).depth, field.C(3).depth, field.C(4).depth));
    }

    [Fact]
    public void CopiesTakeTheNextIdsInSelectionOrderAndAreSelected()
    {
        var field = Edit(Card(1, -400, 100), Card(2, 0, 100), Card(3, 400, 100));
        int last = field.last_card_id;
        // The order 3, 1, 2 is deliberate: the first copy must come from card 3, so its x is 400
        // less the copy's shift of 100.
        field.AddSelectCard([3, 1, 2]);
        field.CopySelectedLocal();
        Assert.Equal([last + 1, last + 2, last + 3], field.SelectedIds().Order().ToArray());
        Assert.Equal(300f, field.C(last + 1).x);
        var frames = field.GetViewTable<CardSelectView>();
        Assert.Equal(3, frames.Count);
        for (int i = 0; i < frames.Count; i++) Assert.Equal(SelectType.multiply, frames[i]!.select_type);
        // All three copies go into a single snapshot, so one undo takes them back together.
        Assert.Equal(2, field.editor.data_change_save_array.Count);
    }

    [Fact]
    public void DeletingDropsTheCardsTheirViewsAndRecordsASnapshot()
    {
        var field = Edit(Card(1, -400, 100), Card(2, 0, 100));
        field.SetSingleSelectCard(1);
        field.RemoveSelectedCards();
        Assert.Null(field.GetCard(1));
        Assert.False(field.IsViewExists<CardView>(1));
        Assert.Equal(2, field.editor.data_change_save_array.Count);
        Assert.DoesNotContain(field.editor.data_change_save_array[1]!.carr, e => e.id == 1);
    }

    [Fact]
    public void ADeletedCardLeavesNoTraceOnTheCardThatReusesItsRecord()
    {
        var field = Edit(Card(1, 0, 100, 0), Card(2, 40, 100, 1));
        // Card 2 gets two marks here, disabled by the filter and listed for moving to the top.
        // Deletion has to clear both, or the card added next could inherit them.
        field.SetSelectedDepth(0);
        field.AddSelectCard([2]);
        field.AddSelectedMoveTop();
        field.RemoveSelectedCards();
        var fresh = field.AddCard(600, 100, 0);
        fresh.place = StartCardPlace.field;
        Assert.False(field.IsDisabledDepthCard(fresh));
        Assert.False(field.IsSelectedMoveTopCard(fresh));
    }

    [Fact]
    public void CentringPutsTheLayoutsMiddleOnTheFieldCentre()
    {
        var field = Edit(Card(1, 300, 300), Card(2, 500, 300));
        field.SetAllCardCenter();
        var centre = field.GetFieldCenter();
        Assert.Equal(centre.X, (field.C(1).x + field.C(2).x) / 2, 3);
        Assert.Equal(centre.Y, field.C(1).y, 3);
    }

    [Fact]
    public void FieldBoundsAndColourMarkersComeWithAnEditBuild()
    {
        var field = Edit(Card(1, 0, 100));
        var bounds = field.GetViewTable<FieldBoundsView>();
        Assert.Equal(4, bounds.Count);
        Assert.Equal(field.left_limit - field.horzExtent, bounds[0]!.start.X);
        Assert.Equal(field.cardarr.Count, field.GetViewTable<EditorModSuitColor>().Count);
    }

    [Fact]
    public void SharedCoordinatesNeedTwoCardsOnOneLine()
    {
        var field = Edit(Card(1, -400, 100), Card(2, 0, 100), Card(3, 0, 300));
        // Cards 1 and 2 share y 100 but not x, so only the first query succeeds. A single selected
        // card has nothing to share a line with, and both fields of view aside, the answer is
        // false.
        field.AddSelectCard([1, 2]);
        Assert.True(field.GetSelecetdVertCoord(out float y));
        Assert.Equal(100f, y);
        Assert.False(field.GetSelecetdHorCoord(out _));
        field.SetSingleSelectCard(3);
        Assert.False(field.GetSelecetdVertCoord(out _));
    }
}
