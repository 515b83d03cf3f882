/*
 * Plays the sequence that follows a finished seance: console counters, level notices, the decor
 * change, the new client's notice, the change of client and the closing checks.
 * AddSeanceCompleteResult queues an entry, and RunSeanceCompleteResult advances it through states
 * 0 to 5 by calling Step. Waits run down and steps are taken only while ResultGateOpen holds, so a
 * window opened by one state holds back the next while it is active. The indices in an entry are
 * those from before the rise, which is why the new level and the next seance are read at index +
 * 1.
 */
using System.Collections.Generic;
using System.Numerics;
using Kit.Utilites;

public partial class SalonLocation
{
    public const string SalonNewDecorClass = "SalonNewDecor";
    public const string SalonNewLevelClass = "SalonNewLevel";
    public const string SalonProgressClass = "SalonProgress";
    public const string SalonNewPersClass = "SalonNewPers";

    /// <summary>One queued sequence after a finished seance or a won blitz.</summary>
    public struct SeanceCompleteResult
    {
        /// <summary>
        /// Empty until state 0 finds a new level that names a client; later states take an empty
        /// name to mean that nobody new joins.
        /// </summary>
        public string pers_name;
        public int start_salon_seance_index;
        public int start_salon_level_index;
        /// <summary>
        /// The next state to perform, from 0 to 5; Step moves it on before doing the work, so a
        /// return in the middle does not repeat a state.
        /// </summary>
        public int state;
        /// <summary>
        /// Seconds left before the next step, counted down only while the gate is open.
        /// </summary>
        public float tm_wait;
        public bool init_console_values;
        public bool init_level_up;
        public bool init_pers_wrap;
        /// <summary>
        /// Set when state 0 hides the lobby, so that state 3 knows to show it again.
        /// </summary>
        public bool hide_lobby;
    }

    public readonly List<SeanceCompleteResult> seance_complete_pool = new();

    public void AddSeanceCompleteResult(int start_salon_seance_index, int start_salon_level_index, float tm_wait, bool init_console_values)
    {
        Lobby?.SetConsoleImmideatly(start_salon_seance_index);
        seance_complete_pool.Add(new SeanceCompleteResult
        {
            pers_name = "",
            start_salon_seance_index = start_salon_seance_index,
            start_salon_level_index = start_salon_level_index,
            tm_wait = tm_wait,
            init_console_values = init_console_values,
            init_pers_wrap = true,
        });
        // The level event is sent when queued, not when the windows appear, and only if this
        // seance raises the level and the next level has data.
        if (SeanceRow(start_salon_seance_index) is { level_up: > 0 } && dataMgr != null
            && dataMgr.TryGetSalonLevelData(start_salon_level_index + 1, out var level) && level != null)
        {
            var info = dataMgr.GetLevelInfo();
            // Indices count from 0 and are reported from 1, so seance index 4 is sent as 5.
            analyticMgr?.SalonLevel(info.loc_level_index + 1, info.level_table_id, start_salon_seance_index + 1, level.decor_sprite ?? "");
        }
    }

    public bool IsSeanceCompleteResultRun() => seance_complete_pool.Count > 0;

    /// <summary>The sequence moves only while the salon is idle and uncovered: a dialog window freezes its wait.</summary>
    private bool ResultGateOpen() =>
        wndMgr != null
        && acttype == LocActType.show && interactiveState == InteractiveState.start
        && !wndMgr.IsSeanceItemMoveExists() && !wndMgr.IsAnyActWndExists()
        && !wndMgr.IsWndActiveExists(WndType.window) && !wndMgr.IsWndActiveExists(WndType.dialog) && !wndMgr.IsWndActiveExists(WndType.tips)
        && Lobby?.IsBusy() != true;

    private void RunSeanceCompleteResult(float dt)
    {
        // The newest entry is handled first. The upper bound is tested too, which ends the loop if
        // a step has shrunk the pool.
        for (int i = seance_complete_pool.Count - 1; i >= 0 && i < seance_complete_pool.Count; i--)
        {
            if (!ResultGateOpen()) return;
            var r = seance_complete_pool[i];
            r.tm_wait -= dt;
            bool done = false;
            // States that show nothing chain within one call. The gate is tested again each time
            // round because the step before may have opened a window.
            while (r.tm_wait <= 0f && !done && ResultGateOpen())
            {
                // The counters come first and once per entry; state 0 then waits 0.3 s. Entries
                // queued without this flag start at state 0 directly.
                if (r.init_console_values)
                {
                    Lobby?.AddMoneyCounter(r.start_salon_seance_index, 0f);
                    Lobby?.AddReputationCounter(r.start_salon_seance_index, 0f);
                    r.init_console_values = false;
                    r.tm_wait = 0.3f;
                    break;
                }
                done = Step(ref r, out bool goOn);
                if (!goOn) break;
            }
            // The entry is a struct and Step changed a local copy, so it must be written back or
            // the new state and wait would be lost.
            if (done) seance_complete_pool.RemoveAt(i);
            else seance_complete_pool[i] = r;
        }
    }

    /// <summary>Performs the step of the sequence's state; true when the sequence has ended.</summary>
    private bool Step(ref SeanceCompleteResult r, out bool goOn)
    {
        // False makes the caller stop until its next call; a state sets it to true when it had
        // nothing to wait for.
        goOn = false;
        var row = SeanceRow(r.start_salon_seance_index);
        bool levelUp = row is { level_up: > 0 };
        switch (r.state)
        {
            case 0:
                r.state = 1;
                if (row == null) return false;
                // With a start level index of 2, the row read here is that of level 3, whose decor
                // and client are announced.
                if (levelUp && dataMgr != null && dataMgr.TryGetSalonLevelData(r.start_salon_level_index + 1, out var level) && level != null)
                {
                    r.pers_name = level.persname ?? "";
                    LaterWindows.Hide(wndMgr, LobbyClass);
                    // A level without decor skips both notices and still gets the progress window.
                    if (!string.IsNullOrEmpty(level.decor_sprite))
                    {
                        if (LaterWindows.Create(wndMgr, SalonNewDecorClass, WndType.window) is ISalonDecorWindow decor) decor.SetBackSprite(level.decor_sprite);
                        (LaterWindows.Create(wndMgr, SalonNewLevelClass, WndType.window) as ISalonLevelWindow)?.SetData(level.decor_sprite, r.pers_name);
                    }
                    (LaterWindows.Create(wndMgr, SalonProgressClass, WndType.window) as ISalonProgressWindow)?.SetData(r.start_salon_level_index + 1, r.start_salon_seance_index + 1);
                    r.hide_lobby = true;
                    return false;
                }
                goOn = true;
                return false;
            case 1:
                r.state = 2;
                if (row == null) return false;
                if (levelUp)
                {
                    // The old level index is passed on. The one second wait leaves room for the
                    // 0.3 s fade-out and 0.25 s fade-in before the client changes.
                    ChangeLevel(r.start_salon_seance_index, r.start_salon_level_index, 0f);
                    r.tm_wait = 1.0f;
                    return false;
                }
                goOn = true;
                return false;
            case 2:
                r.state = 3;
                if (r.pers_name.Length > 0)
                {
                    if (LaterWindows.Create(wndMgr, SalonNewPersClass, WndType.window) is ISalonDecorWindow pers) pers.SetBackSprite(r.pers_name);
                    return false;
                }
                goOn = true;
                return false;
            case 3:
                r.state = 4;
                ChangePers(r.start_salon_seance_index, 0f);
                soundMgr?.SendWwiseEvent(WwiseName.guest_character_disappear, 0f);
                // From here the lobby shows the following seance; this comes before the lobby is
                // made visible again.
                Lobby?.SetSeanceValues(r.start_salon_seance_index + 1);
                if (r.hide_lobby) LaterWindows.Show(wndMgr, LobbyClass);
                if (r.pers_name.Length > 0) Lobby?.ClearPersWrap();
                var shown = Lobby?.ShowPersWrap(r.start_salon_seance_index, r.pers_name, 0f) ?? (false, false);
                // A new portrait in the strip gets 0.6 s before state 4 asks for its position;
                // otherwise state 4 follows at once.
                if (shown.newPersInWrap)
                {
                    r.tm_wait = 0.6f;
                    return false;
                }
                goOn = true;
                return false;
            case 4:
                r.state = 5;
                var at = Lobby?.GetRecivPersGridPos() ?? Vector2.Zero;
                // Without a new client the move aims at the lobby's grid position as given. With
                // one, that position is converted to UI space and the portrait's offset within the
                // strip is added.
                if (r.pers_name.Length == 0) wndMgr?.ActivateSeancePersMove(at.X, at.Y, 0f);
                else if (wndMgr != null)
                {
                    var ui = wndMgr.WorldToUISpace(new Vector3(at.X, at.Y, 0f));
                    var inWrap = Lobby?.GetPersPosInWrap(r.pers_name) ?? Vector2.Zero;
                    wndMgr.ActivateSeancePersMove(ui.X + inWrap.X, ui.Y + inWrap.Y, r.tm_wait);
                }
                goOn = true;
                return false;
            default:
                // State 5 is polled once per call until the client move has ended; only then is
                // the lobby made interactive.
                if (wndMgr?.IsSeancePersMoveExists() == true) return false;
                wndMgr?.SetWndInteractable(LobbyClass, true);
                Lobby?.CheckNodeAlarm();
                // The closing window is tried last in this test, and the shown flag is saved only
                // if it was created, so a failed creation leaves the flag unset.
                if (dataMgr != null && dataMgr.IsPlayerSalonSeanceComplete() && !dataMgr.IsPlayerSalonSeanceShowComplete()
                    && LaterWindows.Create(wndMgr, SalonCloseClass, WndType.window) != null)
                {
                    dataMgr.SetPlayerSalonSeanceShowComplete();
                    dataMgr.SaveData();
                }
                // Seance indices 0, 1 and 2 each bring a tip; any other index gives 0, meaning
                // none.
                int tip = r.start_salon_seance_index switch { 0 => 18, 1 => 21, 2 => 29, _ => 0 };
                if (tip > 0) ShowTips(tip);
                return true;
        }
    }
}

/// <summary>A salon notice showing one picture (the new decor or the new client).</summary>
public interface ISalonDecorWindow
{
    /// <summary>
    /// Called with a decor sprite name for the decor notice and with a client name for the client
    /// notice.
    /// </summary>
    void SetBackSprite(string sprite_name);
}

public interface ISalonLevelWindow
{
    /// <summary>
    /// The client name is empty when the new level brings nobody.
    /// </summary>
    void SetData(string decor_sprite, string pers_name);
}

public interface ISalonProgressWindow
{
    /// <summary>
    /// For start level index 2 and seance index 4 this receives 3 and 5.
    /// </summary>
    void SetData(int salon_level, int seance_number);
}
