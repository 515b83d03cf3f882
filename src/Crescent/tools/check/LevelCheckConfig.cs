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

    /// <summary>The editor's configuration: tutorial steps kept, views emitted.</summary>
    public static GameFieldInfo.Config Editor() => new()
    {
        perk_proportion_arr = [],
        combo_len = [],
        is_editor = true,
    };
}
