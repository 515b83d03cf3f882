/*
 * Steps the level panel's counters and flies stars, perks and coin labels over the canvas, driven
 * by records in the field model's tables. Most Run methods wait out a record's delay with Waits,
 * act on the console and remove the record; the flights also set up an object behind the init flag
 * and move it with Fly. Coin counts go through ShowPanelCoins, which keeps the player's total and
 * the level's shown coins in the game record in step. Both coin chains compare with that shown
 * count, so a change of the coins that bypassed ShowPanelCoins would make later counts wrong. The
 * small helpers for points, waits and sprites serve the combo strip's effects too.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

// The level panel's counters: coins and chest values step after their delays, stars and perks fly
// between the combo strip and the chest, leftover deck cards turn into coin labels. The coins only
// show here: the level's coins are credited once, at the commit, from the model's total (less what
// boosters spent of them).
public partial class ViewChildProcessing
{
    /// <summary>
    /// Shorter than a frame at 60 per second, so there the star turns by one picture in every
    /// update.
    /// </summary>
    public const float StarFrameTime = 0.01f;
    /// <summary>
    /// Seconds a coin label stays on the canvas.
    /// </summary>
    public const float CoinLabelTime = 2f;

    /// <summary>
    /// Holds 17 pictures, numbered 0 to 16, loaded on the first StarFrame call.
    /// </summary>
    private Sprite?[]? star_frames;

    /// <summary>
    /// The factor that turns model amounts into panel amounts. It is 1 without a world or a game
    /// record, so amounts then stay unscaled.
    /// </summary>
    protected internal int Bet()
    {
        if (_world == null) return 1;
        // Creating the filter here matters to others: ShowPanelCoins and PanelLevelCoins only read
        // it and take a null filter for no level. Both coin chains call Bet first.
        _gameFilter ??= _world.Filter<GameComponent>();
        if (_gameFilter.Count == 0) return 1;
        return MatchMgr.BetFactor(_gameFilter.Get<GameComponent>(0).play_level_xbt);
    }

    /// <summary>A named interface sprite from any of the interface atlases or the drawn set.</summary>
    protected Sprite? UiSprite(string name)
    {
        // The first cache that knows the name wins; the drawn set is asked last, and only for a
        // name it contains.
        var s = wndMgr?.GetSpriteCashe(name) ?? wndMgr?.GetSpriteCompressCashe(name) ?? wndMgr?.GetSpriteCoinsAnim(name);
        if (s != null) return s;
        var reg = Presentation.Current.Sprites;
        return reg.Contains(name) ? reg.GetSprite(name) : null;
    }

    /// <summary>
    /// Loads all star pictures once and clamps the index to 0 to 16. Unlike the coin frames, index
    /// 0 is a real picture here.
    /// </summary>
    private Sprite? StarFrame(int i)
    {
        if (star_frames == null)
        {
            star_frames = new Sprite?[17];
            for (int k = 0; k < star_frames.Length; k++) star_frames[k] = UiSprite(WindowMgr.GetStarSpriteName(k));
        }
        return star_frames[Math.Clamp(i, 0, 16)];
    }

    /// <summary>A field point as a point of the level canvas.</summary>
    public Vector3 FieldToUI(float x, float y)
    {
        // The field's own position is added because GetFldPos gives a point relative to it.
        var world = (fieldtr?.Position ?? Vector3.Zero) + GetFldPos(x, y);
        return wndMgr?.WorldToUISpace(world) ?? world;
    }

    /// <summary>
    /// Places an object by its anchored position if it is a RectTransform, and otherwise by its
    /// local position with Z set to 0. A null object is accepted, which lets flights run without
    /// one.
    /// </summary>
    private static void Anchor(Transform? t, Vector2 p)
    {
        if (t is RectTransform rt) rt.AnchoredPosition = p;
        else if (t != null) t.LocalPosition = new Vector3(p, 0);
    }

    /// <summary>
    /// Reads back what Anchor sets, with zero for a null object.
    /// </summary>
    private static Vector2 Anchored(Transform? t) => t is RectTransform rt ? rt.AnchoredPosition : t != null ? new Vector2(t.LocalPosition.X, t.LocalPosition.Y) : Vector2.Zero;

    private static Vector2 V2(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Adds the frame's time and tells whether the wait goes on. Reaching the wait exactly ends it,
    /// so a wait of 0 passes in the first call.
    /// </summary>
    private static bool Waits(ref float cur, float wait, float dt)
    {
        cur += dt;
        return cur < wait;
    }

    // the level record keeps the count: it starts at 0 with each level, and a booster may spend from it
    private void ShowPanelCoins(int delta)
    {
        // Without a game record neither the counts nor the console change.
        if (_gameFilter == null || _gameFilter.Count == 0) return;
        ref var gs = ref _gameFilter.Get<GameComponent>(0);
        // Both counts take the same change, so the coins shown for the level can be compared with
        // the model's total later.
        gs.player_total_coins += delta;
        gs.level_coins_shown += delta;
        // Only a decrease can leave more spent than there is, and once the level's coins are
        // credited this balance no longer applies.
        if (delta < 0 && !gs.level_coins_credited) ForgiveSpentBeyondCoins(ref gs);
        game_console?.StartShowPlayerCoins(gs.player_total_coins);
    }

    /// <summary>
    /// An undo that takes back coins a booster already spent (the undo itself, bought with the coins of the move
    /// it undoes) would leave the player owing; the coins stop at 0 instead, as a count credited at once would.
    /// </summary>
    private void ForgiveSpentBeyondCoins(ref GameComponent gs)
    {
        int credited = dataMgr?.GetPlayerItemCount(PlayerItemType.coins) ?? 0;
        // With 100 spent, 60 shown and 20 credited, 100 - 60 - 20 leaves 20 owed. The spent count
        // drops to 80, and a player total of -20 rises to 0.
        int owed = gs.level_coins_spent - gs.level_coins_shown - credited;
        if (owed <= 0) return;
        gs.level_coins_spent -= owed;
        gs.player_total_coins = Math.Max(0, gs.player_total_coins + owed);
        CDebug.LogFormat("coins problem: an undo took back {0} coins already spent; the coins stay at 0", owed);
    }

    /// <summary>The bet-scaled level coins the panel has counted so far.</summary>
    private int PanelLevelCoins() => _gameFilter is { Count: > 0 } ? _gameFilter.Get<GameComponent>(0).level_coins_shown : 0;

    /// <summary>
    /// Counts the coins of a move on the panel after their delay, but no more than the model's
    /// total still allows.
    /// </summary>
    public void RunConsoleCoinsChain()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<ConsoleCoinsChainView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
            int n = r.value * Bet();
            // a move undone before its coins were counted: the undo already set the level's total, which lacks them
            int due = m.user_coins_count * Bet() - PanelLevelCoins();
            // With a bet factor of 2, a record of 5 asks for 10. If the model holds 8 coins and
            // the panel has shown 10, then 16 - 10 = 6 are due and 6 are counted.
            if (n > due)
            {
                CDebug.LogFormat("coins problem: panel coins {0} of an undone move not counted", n - Math.Max(0, due));
                // A negative amount due becomes 0, so this counter does not lower the panel; the
                // undo's own record does that.
                n = Math.Max(0, due);
            }
            game_console?.ChangeGameCoinsUp(n);
            ShowPanelCoins(n);
            m.RemoveView(r);
        }
    }

    /// <summary>An undo's coins counter: the panel follows the level's new total at once.</summary>
    public void RunConsoleCoinsChainUndo()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<ConsoleCoinsChainUndoView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
            // The record holds the level's whole new total, not a difference. A value of 3 at
            // factor 2 against 10 shown gives -4, and such a drop is what can bring in
            // ForgiveSpentBeyondCoins.
            ShowPanelCoins(r.value * Bet() - PanelLevelCoins());
            m.RemoveView(r);
        }
    }

    public void RunConsoleChipsChain() => RunChips(fieldinfo?.GetViewTable<ConsoleChipsChainView>());

    /// <summary>
    /// Passes the record's value on unchanged, so its sign must already say which way the chest
    /// moves. Chips are not multiplied by the bet here, unlike stars and perks.
    /// </summary>
    public void RunConsoleChipsChainUndo()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<ConsoleChipsChainUndoView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
            game_console?.MoveChestValue(PlayerItemType.chips, r.value);
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Moves the chest's chips once the delay is over, without the bet factor.
    /// </summary>
    private void RunChips(lPoolInfoView<ConsoleChipsChainView>? table)
    {
        var m = fieldinfo;
        if (m == null || table == null) return;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
            game_console?.MoveChestValue(PlayerItemType.chips, r.value);
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Maps a card's perk to the item the chest counts. Any other modifier gives none, which
    /// callers must check before they touch the chest.
    /// </summary>
    public static PlayerItemType PerkItem(CardModifier m) => m switch
    {
        CardModifier.cups => PlayerItemType.cups,
        CardModifier.wands => PlayerItemType.wands,
        CardModifier.sword => PlayerItemType.sword,
        CardModifier.pentacles => PlayerItemType.pentacles,
        _ => PlayerItemType.none,
    };

    /// <summary>
    /// Both the flights to the strip and those to the chest take the perk's picture from here.
    /// </summary>
    public static string PerkSprite(CardModifier m) => m switch
    {
        CardModifier.cups => "Perk3",
        CardModifier.wands => "Perk4",
        CardModifier.sword => "Perk2",
        CardModifier.pentacles => "Perk1",
        _ => "",
    };

    /// <summary>
    /// Changes the chest's perk count for an undo. The icon that flies back belongs to
    /// RunConsolePerkUndoChain and has its own record and delay.
    /// </summary>
    public void RunConsolePerkUndoCountChain()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.console_perk_undo_chain_count_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
            var item = PerkItem(r.mod_type);
            if (item != PlayerItemType.none) game_console?.MoveChestValue(item, r.value * Bet());
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Sets a perk on a point of the strip after the delay, with no flight.
    /// </summary>
    public void RunPerkPointView()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<ComboPerkPointView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
            game_console?.SetComboPerkPoint(r.combo_id, r.combo_count, r.point_count, r.mod_type);
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Plays the chest's animation on its own after a delay; arriving stars and perks start the
    /// same animation directly.
    /// </summary>
    public void RunConsoleChest()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<ConsoleChestAnimView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
            game_console?.PlayChestAnim(0);
            m.RemoveView(r);
        }
    }

    // ---- icon flights over the panel

    private Transform? CreateFlyStar(MoveView r, out Image? shadow, out Image? icon)
    {
        // Cleared first, because the method can leave early without an object and the record must
        // not keep pictures of an earlier flight.
        shadow = icon = null;
        var t = TakeCanvasGO(PanelEffectTemplates.FlyStar);
        r.tr = t;
        if (t == null) return null;
        shadow = t.Find("Shadow")?.SceneObject.GetComponent<Image>();
        icon = t.Find("Icon")?.SceneObject.GetComponent<Image>();
        return t;
    }

    /// <summary>
    /// Shows coin particles at a world point. They have no record, so nothing here follows or moves
    /// them afterwards.
    /// </summary>
    private void Burst(Vector3 world)
    {
        var t = canvastr == null ? null : CardViewPool.Of(canvastr).Take(PanelEffectTemplates.FlyCoinsParticle, 2f);
        if (t == null) return;
        Anchor(t, V2(wndMgr?.WorldToUISpace(world) ?? world));
    }

    /// <summary>One frame of an icon flight; true once it has arrived.</summary>
    private bool Fly(Transform? t, ref float cur, float tm, Vector2 from, Vector2 to, bool eased)
    {
        // Arrival is tested before the object, so a flight with no object still ends on time and
        // its effect on the chest is not lost.
        cur += dtTime;
        if (cur >= tm) return true;
        if (t == null) return false;
        float k = tm > 0 ? cur / tm : 1;
        // Rises from 0 to 1 at mid-flight and falls back. The icon grows from 0.8 to 1.6 and
        // shrinks again, and the same value lifts the path by up to 120 units of Y.
        float a = Math.Clamp(MathF.Sin(MathF.PI * k), 0, 1);
        t.LocalScale = new Vector3(0.8f + 0.8f * a, 0.8f + 0.8f * a, 1 + a);
        // The eased form uses different curves for X and Y, which bends the path. The plain form
        // is a straight line with just the arc on top.
        float ex = eased ? Easing.EaseInOutQuad(k) : Math.Clamp(k, 0, 1);
        float ey = eased ? Easing.EaseInBack(k) : Math.Clamp(k, 0, 1);
        Anchor(t, new Vector2(from.X + (to.X - from.X) * ex, from.Y + (to.Y - from.Y) * ey - 120 * a));
        return false;
    }

    /// <summary>
    /// The shadow shows the same picture as the icon, so the two turn together.
    /// </summary>
    private void SetStar(ConsoleStarChainView r)
    {
        var s = StarFrame(r.star_index);
        if (r.shadow_img != null) r.shadow_img.Sprite = s;
        if (r.icon_img != null) r.icon_img.Sprite = s;
    }

    /// <summary>
    /// Sends a star from the combo picture to the chest's star icon. The chest's count changes at
    /// arrival, not at departure.
    /// </summary>
    public void RunConsoleStarChain()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.console_star_chain_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
                CreateFlyStar(r, out r.shadow_img, out r.icon_img);
                r.start_pos = V2(game_console?.GetComboImgPos() ?? Vector3.Zero);
                r.to_pos = V2(game_console?.GetStarIconPos() ?? Vector3.Zero);
                // Starting at the full frame time makes the first update move on from picture 0 at
                // once.
                r.tmstar = r.curtmstar = StarFrameTime;
                r.star_index = 0;
                SetStar(r);
                Anchor(r.tr, r.start_pos);
                Burst(game_console?.GetComboImgWorldPos() ?? Vector3.Zero);
                // The picture goes as the star leaves it. RunAddNextCombo leaves this to the star
                // while its record is in the table.
                game_console?.DisableComboImg();
                soundMgr?.SendWwiseEvent(WwiseName.combo_star_appears, 0);
                r.init = true;
            }
            r.curtmstar += dtTime;
            if (r.curtmstar > r.tmstar)
            {
                r.star_index = r.star_index >= 16 ? 0 : r.star_index + 1;
                r.curtmstar = 0;
                SetStar(r);
            }
            if (!Fly(r.tr, ref r.curtmmove, r.tmmove, r.start_pos, r.to_pos, true)) continue;
            Burst(game_console?.GetStarIconWorldPos() ?? Vector3.Zero);
            // Runs once per star, since the record is removed right after it.
            game_console?.PlayChestAnim(0);
            game_console?.MoveChestValue(PlayerItemType.star, r.value * Bet());
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Flies an undone star back from the chest to the combo picture, turning backwards through its
    /// pictures and without easing.
    /// </summary>
    public void RunConsoleUndoStarChain()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<ConsoleUndoStarChainView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
                CreateFlyStar(r, out r.shadow_img, out r.icon_img);
                r.start_pos = V2(game_console?.GetStarIconPos() ?? Vector3.Zero);
                // The count changes as the star leaves the chest, the mirror of the flight in,
                // where it changes on arrival.
                game_console?.MoveChestValue(PlayerItemType.star, r.value * Bet());
                r.tmstar = r.curtmstar = StarFrameTime;
                // No picture is set here: the timer is already full, so the step below runs in
                // this same frame and shows picture 15 first.
                r.star_index = 16;
                Anchor(r.tr, r.start_pos);
                r.init = true;
            }
            r.curtmstar += dtTime;
            if (r.curtmstar > r.tmstar)
            {
                r.star_index = r.star_index <= 0 ? 16 : r.star_index - 1;
                r.curtmstar = 0;
                var s = StarFrame(r.star_index);
                if (r.shadow_img != null) r.shadow_img.Sprite = s;
                if (r.icon_img != null) r.icon_img.Sprite = s;
            }
            // Read anew in every frame, so the star follows the combo picture if that moves during
            // the flight.
            r.to_pos = V2(game_console?.GetComboImgPos() ?? Vector3.Zero);
            if (!Fly(r.tr, ref r.curtmmove, r.tmmove, r.start_pos, r.to_pos, false)) continue;
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Perks fly with the star's template; the shadow and icon simply get the perk's picture, which
    /// stays the same for the whole flight.
    /// </summary>
    private void StartPerkFlight(MoveView r, CardModifier mod, ref Image? shadow, ref Image? icon)
    {
        CreateFlyStar(r, out shadow, out icon);
        var s = UiSprite(PerkSprite(mod));
        if (shadow != null) shadow.Sprite = s;
        if (icon != null) icon.Sprite = s;
    }

    /// <summary>
    /// Gives the canvas point of a place on the combo strip, where perk flights start or, for an
    /// undo, end.
    /// </summary>
    private Vector2 PointUI(int combo_count, int point_count) =>
        V2(wndMgr?.WorldToUISpace(game_console?.GetPointPos(combo_count, point_count) ?? Vector3.Zero) ?? Vector3.Zero);

    /// <summary>
    /// Sends a perk from its point on the strip to its place at the chest, and adds it there at
    /// arrival, times the bet factor.
    /// </summary>
    public void RunConsolePerkChain()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.console_perk_chain_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
                StartPerkFlight(r, r.mod_type, ref r.shadow_img, ref r.icon_img);
                r.start_pos = PointUI(r.combo_count, r.point_count);
                r.to_pos = V2(game_console?.GetModPos(r.mod_type) ?? Vector3.Zero);
                Anchor(r.tr, r.start_pos);
                r.init = true;
            }
            if (!Fly(r.tr, ref r.curtmmove, r.tmmove, r.start_pos, r.to_pos, true)) continue;
            game_console?.PlayChestAnim(0);
            var item = PerkItem(r.mod_type);
            // A modifier without a chest item still flies and plays the chest animation, but
            // changes no count.
            if (item != PlayerItemType.none) game_console?.MoveChestValue(item, r.value * Bet());
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Flies the perk back to its point on the strip. It changes no count, because
    /// RunConsolePerkUndoCountChain does that.
    /// </summary>
    public void RunConsolePerkUndoChain()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.console_perk_undo_chain_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
                StartPerkFlight(r, r.mod_type, ref r.shadow_img, ref r.icon_img);
                r.start_pos = V2(game_console?.GetModPos(r.mod_type) ?? Vector3.Zero);
                r.to_pos = PointUI(r.combo_count, r.point_count);
                Anchor(r.tr, r.start_pos);
                r.init = true;
            }
            if (!Fly(r.tr, ref r.curtmmove, r.tmmove, r.start_pos, r.to_pos, false)) continue;
            m.RemoveView(r);
        }
    }

    // ---- leftover deck cards and coin cards

    public void RunMoveToScore()
    {
        // Turns each leftover deck card into a label with its coins: after the wait the label
        // appears in the card's place, stays for the move time and goes.
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<MoveToScoreView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
                var p = FieldToUI(r.x, r.y);
                var t = TakeCanvasGO(PanelEffectTemplates.SavedCard);
                r.tr = t;
                if (t != null)
                {
                    t.SetAsFirstSibling();
                    // Without a window manager the factor is -1, and the test below then keeps the
                    // template's own scale, as it does for a factor near 0.
                    float f = wndMgr?.GetScaleFactor() ?? -1;
                    if (f > 0.01f) t.LocalScale = new Vector3(f, f, 1);
                    if (t.Find("Card/Coin/Text")?.SceneObject.GetComponent<Text>() is { } text) text.Content = string.Format("{0}", r.coins_count);
                    Anchor(t, V2(p));
                }
                // The card's own view goes in the same frame as the label appears, so the two do
                // not show together.
                RemoveCardView(m, r.card, r.card_id);
                // A wild card's label gets the wild picture, or keeps its present one if the
                // sprite is not found.
                if (r.card == CardType.wild && t?.Find("Card")?.SceneObject.GetComponent<Image>() is { } img) img.Sprite = matchMgr?.GetSpriteCashe("CardWild") ?? img.Sprite;
                // The record at the end of the table gets the closing sound, so the order in which
                // records are added decides which card ends the row.
                soundMgr?.SendWwiseEvent(walk.Index == table.Count - 1 ? WwiseName.coins_restcard_last : WwiseName.coins_restcard, 0);
                r.init = true;
            }
            r.curtmmove += dtTime;
            if (r.curtmmove >= r.tmmove) m.RemoveView(r);
        }
    }

    /// <summary>
    /// Shows how many coins a card paid, at the card's place. There is no wait: the label and its
    /// sound come in the record's first frame.
    /// </summary>
    public void RunCoinsCount()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<CardCoinsView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                var t = TakeCanvasGO(PanelEffectTemplates.CoinsCard);
                r.tr = t;
                if (t != null)
                {
                    if (t.Find("Text")?.SceneObject.GetComponent<Text>() is { } text) text.SetNumber(r.coins);
                    Anchor(t, V2(FieldToUI(r.pos.X, r.pos.Y)));
                }
                // Replaces the record's own time and is counted down, where the other effects here
                // count up.
                r.tmmove = CoinLabelTime;
                soundMgr?.SendWwiseEvent(WwiseName.one_coin_collect, 0);
                r.init = true;
            }
            r.tmmove -= dtTime;
            if (r.tmmove < 0) m.RemoveView(r);
        }
    }
}
