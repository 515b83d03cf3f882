using Crescent.Engine.Ecs;

// The face-up pass keeps its overlaps between calls; whatever happens to the card list in between,
// it must answer as the plain scan over every card does.
public class OverlapTableTests
{
    [Theory]
    [InlineData(1u)]
    [InlineData(77u)]
    [InlineData(4242u)]
    public void FaceUpFlagsMatchTheFullScanWhileCardsMoveComeAndGo(uint seed)
    {
        var field = FieldFixture.Model();
        field.Init(175, 255, 800);
        var rnd = new XorShiftRandom(seed);
        float Next(float range) => (rnd.NextUInt() % 10000) / 10000f * range;
        int id = 0;
        // list lengths that cross the 64- and 128-card row widths both ways, and back again
        foreach (int target in new[] { 20, 70, 40, 130, 65, 63, 129, 10, 90 })
        {
            while (field.cardarr.Count < target)
            {
                var c = field.AddCard(++id, Next(900), Next(1200), Next(4) < 1 ? Next(90) : 0);
                c.place = StartCardPlace.field;
                c.depth = (int)Next(6);
            }
            while (field.cardarr.Count > target) field.RemoveCard(field.cardarr[(int)Next(field.cardarr.Count)]!.card_id);
            for (int step = 0; step < 6; step++)
            {
                // move a few cards, send some off the field and bring some back
                for (int k = 0; k < 4; k++)
                {
                    var c = field.cardarr[(int)Next(field.cardarr.Count)]!;
                    c.x = Next(900);
                    c.y = Next(1200);
                    c.angle = Next(2) < 1 ? Next(180) : 0;
                    c.InitCornerPoints(field.card_width_half, field.card_heigth_half);
                }
                var off = field.cardarr[(int)Next(field.cardarr.Count)]!;
                off.place = off.place == StartCardPlace.field ? StartCardPlace.add_deck : StartCardPlace.field;
                field.card_pool.Recycle(field.CheckFieldCardsUp());
                for (int i = 0; i < field.cardarr.Count; i++)
                {
                    var c = field.cardarr[i]!;
                    if (field.IsFieldCard(c)) Assert.Equal(field.IsCardDepthTop(c), c.is_up);
                }
            }
        }
    }

    private static int Ice(GameFieldInfo field)
    {
        int n = 0;
        foreach (var c in field.cardarr.Live)
            if (c.modifier == CardModifier.ice) n++;
        return n;
    }

    // Ice breaks take the used-up hand card out of the list, so a level's play leaves its cards shifted a slot;
    // a level dealt again starts from the table of its first deal, and must still answer as the full scan.
    [Fact]
    public void ALevelDealtAgainAfterIceBreaksAnswersAsTheFullScan()
    {
        var field = FieldFixture.Model(3, LevelCheckConfig.Bot());
        GameWrapData Shipped(string id) =>
            LevelFileReader.Load(Path.Combine(ShippedContent.Root, "Levels", id + ".json"), out _) ?? throw new InvalidOperationException(id);
        // three plain ice cards, and a level without ice between its deals
        var iced = Shipped("gl_0020");
        var other = Shipped("gl_0001");
        int breaks = 0;
        foreach (var level in new[] { iced, iced, other, iced, iced })
        {
            field.CreateField(level, FieldMode.play);
            for (int step = 0; step < 200; step++)
            {
                int ice = Ice(field);
                field.OnUpdate(0.5f);
                var result = field.OnBotCardTap();
                if (result is BotResult.game_complete or BotResult.tap_count_error) break;
                if (Ice(field) < ice) breaks++;
                field.card_pool.Recycle(field.CheckFieldCardsUp());
                foreach (var c in field.cardarr.Live)
                    if (field.IsFieldCard(c)) Assert.Equal(field.IsCardDepthTop(c), c.is_up);
            }
        }
        Assert.True(breaks > 3, $"the plays broke too little ice to move the cards: {breaks} breaks");
    }
}
