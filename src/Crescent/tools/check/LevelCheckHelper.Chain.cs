using System.Globalization;

/// <summary>The chain run's reports: the run lengths and the face-up counts of each level's first play.</summary>
public sealed partial class LevelCheckHelper
{
    /// <summary>Writes "Bot/bot_chain.csv" (or its numbered backup) and returns the log line.</summary>
    public string SaveBotChainResultToCsv(double totalSeconds, int backup)
    {
        var entries = Snapshot();
        int longest = 0;
        foreach (var e in entries)
        {
            if (e == null) break;
            if (FirstPlay(e.user_chain_length) is { } runs) longest = Math.Max(longest, runs.Length);
        }
        var lines = new List<string>
        {
            Kit.Utilites.LocalizationUtility.GetTimeLabelBasic((long)totalSeconds),
            "level,level_type,field,deck,procent,savedcard" + string.Concat(Enumerable.Range(1, longest).Select(i => ",ch" + i.ToString(CultureInfo.InvariantCulture))),
        };
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e == null)
            {
                EngineLog.Log(string.Format("SaveBotResultToCsv: bot info is null for index={0}", i));
                break;
            }
            var runs = FirstPlay(e.user_chain_length);
            var deck = e.act_result_deck;
            lines.Add(runs == null || deck == null || deck.Length == 0 ? "" : string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3},{4},{5},{6}",
                e.levelname, e.level_type, e.field_count, e.deck_count, e.diff, e.deck_count - deck[0], string.Join(",", runs)));
        }
        return WriteBotReport("bot_chain", backup, lines);
    }

    /// <summary>Writes "Bot/bot_up_card.csv" (or its numbered backup): per level how often each face-up count occurred in its first play.</summary>
    public string SaveBotUpCardResultToCsv(double totalSeconds, int backup)
    {
        var entries = Snapshot();
        var values = GetAppInfoValues(entries);
        var lines = new List<string>
        {
            Kit.Utilites.LocalizationUtility.GetTimeLabelBasic((long)totalSeconds),
            "level,field,deck" + string.Concat(values.Select(v => ",up card count_" + v.ToString(CultureInfo.InvariantCulture))),
        };
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e == null)
            {
                EngineLog.Log(string.Format("SaveBotResultToCsv: bot info is null for index={0}", i));
                break;
            }
            var counts = FirstPlay(e.level_up_card_count);
            lines.Add(counts == null ? "" : string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3}",
                e.levelname, e.field_count, e.deck_count, GetAppInfoArr(values, counts)));
        }
        return WriteBotReport("bot_up_card", backup, lines);
    }

    /// <summary>The distinct face-up counts of every level's first play, ascending.</summary>
    public static List<int> GetAppInfoValues(IEnumerable<BotActLevelInfo?> entries)
    {
        var values = new SortedSet<int>();
        foreach (var e in entries)
        {
            if (e == null) break;
            if (FirstPlay(e.level_up_card_count) is { } counts) values.UnionWith(counts);
        }
        return [.. values];
    }

    /// <summary>How often each of the values occurs among the counts, joined by ","; a count outside the values is appended once.</summary>
    public static string GetAppInfoArr(IReadOnlyList<int> values, int[] counts)
    {
        var rows = values.Select(v => (up: v, count: 0)).ToList();
        foreach (int c in counts)
        {
            int at = rows.FindIndex(r => r.up == c);
            if (at >= 0) rows[at] = (c, rows[at].count + 1);
            else rows.Add((c, 1));
        }
        return string.Join(",", rows.Select(r => r.count.ToString(CultureInfo.InvariantCulture)));
    }

    private static int[]? FirstPlay(int[][]? plays) => plays is { Length: > 0 } ? plays[0] : null;

    private List<BotActLevelInfo?> Snapshot()
    {
        lock (lockobj) return [.. bot_act_info];
    }
}
