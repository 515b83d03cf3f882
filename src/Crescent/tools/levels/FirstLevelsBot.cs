using Crescent.Engine.Ecs;

/// <summary>
/// The bot on the configuration the game gives its first levels: no combos, no boosters and a deal
/// planned for no extra cards. A win counts only when it needed no extra cards, which those levels do not sell.
/// </summary>
public sealed class FirstLevelsBot
{
    private readonly GameFieldInfo model;

    public FirstLevelsBot(uint seed) => model = new GameFieldInfo(new XorShiftRandom(seed));

    public static GameFieldInfo.Config Config()
    {
        var config = PlayPolicy.DefaultConfig();
        config.bot_no_editor_view = true;
        config.total_level_extra = 0;
        return config;
    }

    /// <summary>True when the bot clears the field from the deck alone.</summary>
    public bool WinsWithoutExtras(GameWrapData record)
    {
        model.SetConfig(Config());
        model.CreateField(record, FieldMode.play);
        for (int step = 0; step < BotRunner.MaxSteps; step++)
        {
            model.OnUpdate(0);
            switch (model.OnBotCardTap())
            {
                case BotResult.game_complete: return true;
                case BotResult.tap_count_error or BotResult.card_extra_click: return false;
            }
        }
        return false;
    }
}
