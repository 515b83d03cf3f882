/// <summary>The level configuration of the tools' own card models.</summary>
public static class LevelCheckConfig
{
    /// <summary>Everything off: no combos, perks or boosters; views discarded; a later start index.</summary>
    public static GameFieldInfo.Config Check() => new()
    {
        perk_proportion_arr = [],
        combo_len = [],
        bot_no_editor_view = true,
        start_index = 2,
    };

    /// <summary>A playable configuration for bot runs: the whole rule set, views discarded.</summary>
    public static GameFieldInfo.Config Bot()
    {
        var config = PlayPolicy.RulesConfig();
        config.bot_no_editor_view = true;
        return config;
    }

    /// <summary>
    /// The bot runs' and the shape report's own rules: a point a card, no coins or perks, combos, wild cards,
    /// undo and extras on, tips off, star limit 99, no combo list.
    /// </summary>
    public static GameFieldInfo.Config Report(int extras = 0) => new()
    {
        score_card = 1,
        score_add_card = 1,
        perk_proportion_arr = [],
        combo_enabled = true,
        wild_enabled = true,
        undo_enabled = true,
        extra_enabled = true,
        total_level_extra = extras,
        bot_no_editor_view = true,
        star_limit = 99,
        combo_len = [],
        start_index = 2,
    };

    /// <summary>The editor's configuration: tutorial steps kept, views emitted.</summary>
    public static GameFieldInfo.Config Editor() => new()
    {
        perk_proportion_arr = [],
        combo_len = [],
        is_editor = true,
    };
}
