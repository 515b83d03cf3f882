using System.Globalization;

/// <summary>One step of a scripted play: a card tap, a draw, an undo, a booster, or policy moves.</summary>
public readonly record struct PlayStep(PlayStepKind kind, int card_id = 0);

public enum PlayStepKind { tap, draw, undo, extra, wild, auto, auto_all }

/// <summary>Parses a move list: "tap:ID" (or just ID), "draw", "undo", "extra", "wild", "auto", "auto*"; commas, spaces or lines apart, "#" starts a comment.</summary>
public static class PlayScript
{
    public const string Help = "moves: ID or tap:ID (a card), draw, undo, extra (five extra cards), wild, auto (one policy move), auto* (policy to the end)";

    public static bool TryParse(string text, out List<PlayStep> steps, out string error)
    {
        steps = new List<PlayStep>();
        error = "";
        foreach (var raw in text.Split('\n'))
        {
            string line = raw;
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            foreach (var token in line.Split([',', ' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries))
            {
                if (!TryParseStep(token.Trim().ToLowerInvariant(), out var step))
                {
                    error = "unknown move '" + token + "'";
                    return false;
                }
                steps.Add(step);
            }
        }
        return true;
    }

    private static bool TryParseStep(string token, out PlayStep step)
    {
        step = default;
        switch (token)
        {
            case "draw": step = new PlayStep(PlayStepKind.draw); return true;
            case "undo": step = new PlayStep(PlayStepKind.undo); return true;
            case "extra": step = new PlayStep(PlayStepKind.extra); return true;
            case "wild": step = new PlayStep(PlayStepKind.wild); return true;
            case "auto": step = new PlayStep(PlayStepKind.auto); return true;
            case "auto*": step = new PlayStep(PlayStepKind.auto_all); return true;
        }
        string id = token.StartsWith("tap:", StringComparison.Ordinal) ? token[4..] : token;
        if (!int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int card)) return false;
        step = new PlayStep(PlayStepKind.tap, card);
        return true;
    }

    /// <summary>Carries out one step the way the level panel and the board would; false when the step could not act.</summary>
    public static bool Apply(GameFieldInfo field, PlayStep step, out string what)
    {
        switch (step.kind)
        {
            case PlayStepKind.tap:
                what = "tap #" + step.card_id;
                if (field.GetCard(step.card_id) == null) return false;
                field.OnCardTap(step.card_id);
                return true;
            case PlayStepKind.draw:
                what = "draw";
                var top = field.GetTopDeckCard();
                if (top == null) return false;
                field.OnCardTap(top.card_id);
                return true;
            case PlayStepKind.undo:
                what = "undo";
                if (!field.IsUndoEnabled() || !field.IsUndoPossible() || IsBoosterBlocked(field)) return false;
                field.CardPlayUndo();
                return true;
            case PlayStepKind.extra:
                what = "extra cards";
                if (!field.IsBoosterPermEnable(PlayerItemType.extra) || IsBoosterBlocked(field)) return false;
                field.AddExtraCards(5);
                field.AddLevelUseExtra(1);
                return true;
            case PlayStepKind.wild:
                what = "wild card";
                if (!field.IsWildEnabled() || IsBoosterBlocked(field) || field.GetUpHandCard()?.card == CardType.wild) return false;
                field.AddWildCard();
                return true;
            default:
                int tap = PlayPolicy.ChooseTap(field);
                what = "auto";
                if (tap < 0) return false;
                var card = field.GetCard(tap)!;
                what = field.IsDeckCard(card) ? "auto draw" : "auto tap #" + tap;
                field.OnCardTap(tap);
                return true;
        }
    }

    // the panel refuses boosters once the level is decided
    private static bool IsBoosterBlocked(GameFieldInfo field) => field.IsGameComplete() || field.IsCardFallExists();

    /// <summary>What the board would do before the next input: land the flights (plus cards deal their cards) and end the waits.</summary>
    public static void SettleViews(GameFieldInfo field)
    {
        var plus = field.show_plus_card_table;
        for (int i = plus.Count - 1; i >= 0; i--)
        {
            var show = plus[i]!;
            if (show.state != 0 || show.create_card_arr == null) continue;
            show.state = 1;
            field.AddDecCard(show.field_card_id, show.create_card_arr, CardType.none, 0);
        }
    }
}
