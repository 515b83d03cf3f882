/*
 * Plays the opening move of the first three shipped levels on a hundred seeds each, to prove that
 * the card their first tip points at can be tapped and moves the tutorial on. Start builds the
 * field and shows the tips, and the test then looks up the target card and taps it.
 */
using Crescent.Engine.Ecs;

public class LevelTutorialsTests
{
    private static GameFieldInfo Start(int number, uint seed)
    {
        var record = LevelFileReader.Load(Path.Combine(ShippedContent.Root, "Levels", LevelFiles.GetLevelName(number) + ".json"), out string error);
        // The loader's error text becomes the failure message when no record comes back.
        Assert.True(record != null, error);
        var model = new GameFieldInfo(new XorShiftRandom(seed));
        model.SetConfig(FirstLevelsBot.Config());
        model.CreateField(record, FieldMode.play);
        model.ShowTips();
        return model;
    }

    private static List<Cell> FaceUpField(GameFieldInfo model)
    {
        var up = new List<Cell>();
        for (int i = 0; i < model.cardarr.Count; i++)
            if (model.cardarr[i] is { is_up: true } c && model.IsFieldCard(c)) up.Add(c);
        return up;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_card_a_first_level_tip_points_at_can_be_played_on_every_seed(int number, bool teachesTheDeck)
    {
        for (uint seed = 1; seed <= 100; seed++)
        {
            var model = Start(number, seed);
            Assert.True(model.IsCardTapTips(), $"level {number}: the first step points at no card");
            // Single also fails the test if the first step lists no card or more than one.
            int target = model.originaltipsdata[0].cls.Single().id;
            var card = model.GetCard(target)!;
            if (teachesTheDeck)
            {
                // nothing on the field fits, so the draw the step asks for is the move that is needed
                Assert.Same(model.GetTopDeckCard(), card);
                Assert.DoesNotContain(FaceUpField(model), c => model.IsPutCard(c));
            }
            else
            {
                Assert.True(card.is_up && model.IsFieldCard(card), $"level {number} seed {seed}: the tip card is not face up on the field");
                Assert.True(model.IsPutCard(card), $"level {number} seed {seed}: the tip card does not fit the hand card");
            }
            model.ClearViewTables();
            model.OnCardTap(target);
            // Whether it came from the deck or the field, the tapped card must end as the open
            // hand card, and the tips must advance by one step.
            Assert.Equal(target, model.GetUpHandCard()!.card_id);
            Assert.Equal(1, model.user_tips_index);
        }
    }
}
