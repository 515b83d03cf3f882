/*
 * Consumes queued records from the view tables of fieldinfo, with dtTime as the frame clock. A
 * runner returns at once while there is no model; otherwise it acts on the records that are due
 * and takes them out with RemoveView, so their effect is not repeated next frame. Loop sounds
 * differ: their records stay in the table and an init flag stops a second start. Removal runs from
 * the last index down, so it does not shift records still to be visited. Coin and combo statistics
 * go into the GameComponent reached through Games, with the combo counting rules held in
 * ComboCounters.Raise.
 */
using System.Numerics;
using Crescent.Engine.Render;

// The model's sound, haptic, statistics and bot records turned into calls on the managers and marks on the field.
public partial class ViewChildProcessing
{
    public const string BotClickTemplate = "Field/FX/F_BotClick";

    /// <summary>
    /// Filled by the first use of Games that finds a world; while _world is null it stays null and
    /// the next use tries again.
    /// </summary>
    private Crescent.Engine.Ecs.EcsFilter? _runnerGames;
    private Crescent.Engine.Ecs.EcsFilter? Games => _runnerGames ??= _world?.Filter<GameComponent>();

    /// <summary>Each sound record plays once, in the frame its delay runs out, oldest first.</summary>
    protected void RunSoundEvent()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<SoundEventView>();
        // Plays front to back so that sounds due in the same frame keep table order. Removal waits
        // for a second pass, because taking records out here would shift the ones not yet visited.
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            r.curtmwait += dtTime;
            // With tmwait 0.1 and frames of 0.04 s the clock reads 0.04, 0.08, 0.12, so the sound
            // plays in the third frame; a tmwait of 0 plays in the first.
            if (r.curtmwait < r.tmwait) continue;
            if (r.is_single) soundMgr?.StartWwiseSingleEvent(r.name, 0.2f, 0f);
            else soundMgr?.SendWwiseEvent(r.name, r.value);
        }
        // Repeats the test of the first pass, so just the records that have played leave. The
        // clocks must not advance between the passes, or a record could go unheard.
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (r.curtmwait >= r.tmwait) m.RemoveView(r);
        }
    }

    protected void RunVibrationEvent()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<VibrationEventView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            // The delay is not counted here: tmwait is handed to the manager and the record goes
            // in the same frame.
            vibrationMgr?.CreateVibration(r.name, r.tmwait);
            m.RemoveView(r);
        }
    }

    /// <summary>Starts each loop once its wait is over; the table stays flagged while a loop still waits.</summary>
    protected void RunLoopSoundEvent()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<SoundLoopEventView>();
        // The clocks below run only while the table is flagged, so a new record is not noticed
        // until Changed is set.
        if (!table.Changed) return;
        bool waiting = false;
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            r.tmwait -= dtTime;
            if (r.tmwait > 0f)
            {
                waiting = true;
                continue;
            }
            // A started record stays in the table and is visited again while another one waits;
            // init keeps its loop from starting twice.
            if (r.init || soundMgr == null) continue;
            r.soundMgr = soundMgr;
            r.event_id = soundMgr.StartWwiseLoopEvent(r.start_name, 0f);
            r.init = true;
        }
        // Stays true while a wait is running so that the next frame counts it down further.
        table.Changed = waiting;
    }

    /// <summary>
    /// Without a game record the table is left untouched, so its coins are counted in a later frame
    /// once a game exists.
    /// </summary>
    protected void RunCoinsAnalytic()
    {
        var m = fieldinfo;
        if (m == null || Games is not { Count: > 0 } games) return;
        var table = m.GetViewTable<CoinsAnalyticView>();
        if (table.Count == 0) return;
        // Taken by ref so that the additions below land in the stored component.
        ref var gs = ref games.Get<GameComponent>(0);
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            switch (r.coins_type)
            {
                case CoinsAnalyticView.CoinsType.combo_200: gs.coins_combo_earned += r.coins; break;
                case CoinsAnalyticView.CoinsType.combo_jackpot: gs.coins_combo_jackpot_earned += r.coins; break;
                case CoinsAnalyticView.CoinsType.combo_progress: gs.coins_combo_progress_earned += r.coins; break;
                case CoinsAnalyticView.CoinsType.card: gs.coins_card_earned += r.coins; break;
                case CoinsAnalyticView.CoinsType.deck_card: gs.coins_deck_card_earned += r.coins; break;
                case CoinsAnalyticView.CoinsType.stars: gs.coins_stars_earned += r.coins; break;
                case CoinsAnalyticView.CoinsType.level_win: gs.coins_level_win_earned += r.coins; break;
            }
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Plus cards add their count to the deck card combo and wild cards to the wildcard combo; a
    /// record of another card type matches no case and is dropped uncounted.
    /// </summary>
    protected void RunCardAnalytic()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<CardAnalyticView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            switch (r.card)
            {
                case CardType.plus or CardType.plus_2 or CardType.plus_3 or CardType.plus_4 or CardType.plus_5 or CardType.plus_6
                    or CardType.plus_7 or CardType.plus_8 or CardType.plus_9:
                    matchMgr?.AddGameDeckCardCombo(r.count);
                    break;
                case CardType.wild:
                    matchMgr?.AddGameWildcardCombo(r.count);
                    break;
            }
            m.RemoveView(r);
        }
    }

    protected void RunComboFUAnalytic()
    {
        var m = fieldinfo;
        if (m == null || Games is not { Count: > 0 } games) return;
        var table = m.GetViewTable<ComboAnalyticView>();
        if (table.Count == 0) return;
        ref var gs = ref games.Get<GameComponent>(0);
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            // Counted apart from the report below, so the level's statistics include the combo
            // even when analyticMgr is null.
            ComboCounters.Raise(ref gs, r.combo, r.step, r.wild_count);
            var info = gs.level_info;
            analyticMgr?.D2DComboFU(info.loc_level_index + 1, info.level_table_id, info.level_num, info.star_limit,
                info.analytic_combo_len, r.combo, r.step);
            m.RemoveView(r);
        }
    }

    protected void RunComboWildAnalytic()
    {
        var m = fieldinfo;
        if (m == null || Games is not { Count: > 0 } games) return;
        var table = m.GetViewTable<ComboWildAnalyticView>();
        if (table.Count == 0) return;
        var info = games.Get<GameComponent>(0).level_info;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            // Puts the step into the argument that belongs to the combo's length and 0 into the
            // others: combo 5 with step 4 is sent as 0, 0, 4, 0, 0, 0.
            int V(int n) => r.combo == n ? r.step : 0;
            analyticMgr?.D2DComboWildStape(info.loc_level_index + 1, info.level_table_id, info.level_num, info.star_limit,
                info.analytic_combo_len, V(3), V(4), V(5), V(6), V(7), V(8), r.field_card_count);
            m.RemoveView(r);
        }
    }

    protected void RunUndoFuAnalytic()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<UndoAnalyticView>();
        for (int i = table.Count - 1; i >= 0; i--) m.RemoveView(table[i]!);
    }

    /// <summary>The mark of a bot tap fades out over its time where the bot tapped.</summary>
    protected void RunBotCardView()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<BotCardTapView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            // init is set even when no object could be created, so creation is tried once and the
            // record still runs out below.
            if (!r.init)
            {
                r.tr = CreateFieldGO(BotClickTemplate);
                r.sr = r.tr?.SceneObject.GetComponentInChildren<SpriteRenderer>();
                if (r.tr != null) r.tr.LocalPosition = new Vector3(r.pos, 0f);
                r.init = true;
            }
            r.curtmmove += dtTime;
            // Opacity falls linearly: 0.2 s into a tmmove of 0.5 gives 1 - 0.4 = 0.6. A tmmove of
            // 0 fails this test and goes straight to removal, so the division is never by zero.
            if (r.curtmmove < r.tmmove)
            {
                if (r.sr != null)
                {
                    var c = r.sr.Color;
                    c.A = 1f - Math.Clamp(r.curtmmove / r.tmmove, 0f, 1f);
                    r.sr.Color = c;
                }
                continue;
            }
            m.RemoveView(r);
        }
    }

    /// <summary>The bot's pause between taps runs out.</summary>
    protected void RunBotTapWait()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.bot_tap_wait_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            r.curtmmove += dtTime;
            // The comparison is strict, so a pause that lands exactly on tmmove lasts one more
            // frame.
            if (r.curtmmove > r.tmmove) m.RemoveView(r);
        }
    }
}

/// <summary>The level record's combo statistics: started, completed and completed with a wild card, by length 3 to 8.</summary>
public static class ComboCounters
{
    /// <summary>
    /// Lengths outside 3 to 8 have no counters and are ignored. A call counts as a start; it is
    /// also a completion when step reaches combo, and wild cards matter only then. Combo 5, step 5,
    /// wild 1 raises all three counters, while combo 5, step 3, wild 2 raises just the start.
    /// </summary>
    public static void Raise(ref GameComponent gs, int combo, int step, int wild)
    {
        if (combo < 3 || combo > 8) return;
        bool done = step >= combo;
        bool withWild = done && wild > 0;
        int d = done ? 1 : 0, w = withWild ? 1 : 0;
        switch (combo)
        {
            case 3: gs.combo_3_start++; gs.combo_3_complete += d; gs.combo_3_wild_complete += w; break;
            case 4: gs.combo_4_start++; gs.combo_4_complete += d; gs.combo_4_wild_complete += w; break;
            case 5: gs.combo_5_start++; gs.combo_5_complete += d; gs.combo_5_wild_complete += w; break;
            case 6: gs.combo_6_start++; gs.combo_6_complete += d; gs.combo_6_wild_complete += w; break;
            case 7: gs.combo_7_start++; gs.combo_7_complete += d; gs.combo_7_wild_complete += w; break;
            case 8: gs.combo_8_start++; gs.combo_8_complete += d; gs.combo_8_wild_complete += w; break;
        }
    }
}
