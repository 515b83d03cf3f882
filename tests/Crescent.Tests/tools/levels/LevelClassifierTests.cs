/// <summary>
/// Checks how a level's cards are summed up in one table row: the mechanics in field_info, the card
/// kinds in card_info and the taught mechanic in tips.
/// </summary>
public class LevelClassifierTests
{
    private static GameWrapData Level(params CellData[] cells) => new() { carr = cells };

    private static CellData Card(CardType type = CardType.none, CardModifier mod = CardModifier.none, CardChanger changer = CardChanger.none) =>
        new() { c = (int)type, m = (int)mod, ch = (int)changer };

    [Fact]
    public void Mechanics_join_by_value_and_card_kinds_by_name()
    {
        var row = LevelClassifier.Classify(5, Level(Card(mod: CardModifier.ice), Card(mod: CardModifier.bomb_9), Card(CardType.c_5), Card()), false);
        // Ice comes first in the level, yet bomb leads, and bomb_9 is shortened to bomb here but
        // kept whole in card_info.
        Assert.Equal("bomb_ice", row.field_info);
        Assert.Equal("bomb_9_ice_prepared", row.card_info);
        Assert.Equal(GameFieldModifier.regular, row.tips);
        Assert.Equal("regular", LevelClassifier.Classify(6, Level(Card()), false).field_info);
    }

    [Fact]
    public void A_level_with_steps_is_a_tutorial_that_teaches_its_one_mechanic_but_never_coins()
    {
        var level = Level(Card(mod: CardModifier.curtain), Card(mod: CardModifier.coins));
        // Having a step is what makes the level a tutorial. Coins stay out of field_info, which
        // leaves curtain as the single mechanic to teach.
        level.tarr = [new GameTipsWrapData { lk = "x" }];
        var row = LevelClassifier.Classify(7, level, false);
        Assert.Equal("tutorial_curtain", row.field_info);
        Assert.Equal(GameFieldModifier.curtain, row.tips);
        Assert.Contains("tutorial", row.card_info!.Split('_'));
    }

    [Fact]
    public void A_surprise_card_counts_only_as_surprise_and_event_levels_get_the_event_prefix()
    {
        var row = LevelClassifier.Classify(8, Level(Card(mod: CardModifier.ice, changer: CardChanger.surprice)), true);
        // The ice under the surprise is left out of the mechanics but still listed among the card
        // kinds.
        Assert.Equal("tle_surprice", row.field_info);
        Assert.Equal("ice_surprice", row.card_info);
        Assert.Equal("id,field_info,card_info,tips\r\n8,tle_surprice,ice_surprice,", LevelClassifier.ToCsv([row]));
    }
}
