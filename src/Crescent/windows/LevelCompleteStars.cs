/*
 * Runs the stars result from one coroutine. SetResults comes before Init, which binds the widgets
 * and hides them; OnAfterActive then starts Reveal. Reveal drops unstarted star flights, shows the
 * matching row, sits out the waits and holds until no star or bank flight is left before closing.
 * ready_to_close is what BeforeCloseCheck answers with, raised by Reveal or by OnJournalNext.
 */
using System.Collections;
using System.Numerics;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The stars result window: shows the level's one to three stars through the hole, waits for the star and
/// bank flights to the main panel to end, then closes itself. Nothing in the game opens it.
/// </summary>
public class LevelCompleteStars : BaseHoleWindow
{
    public const float HideTaskMove = 0.45f;
    public const float HideTaskWait = 0.15f;
    public const int TipStarsLong = 4;

    private DataMgr? dataMgr;
    private EventMgr? eventMgr;
    public int play_level_num;
    public int star;
    public bool ready_to_close;
    public SceneObject? star1_go, star2_go, star3_go, full_bank_go, not_full_bank_go;
    /// <summary>
    /// Null without a world; the count comparisons in Reveal are then false and it does not wait
    /// for flights.
    /// </summary>
    private EcsFilter? star_filter, bank_filter;
    private bool initialised;

    public void SetResults(int star, int play_level_num)
    {
        this.star = star;
        this.play_level_num = play_level_num;
    }

    public override void Init(bool firstTime)
    {
        // Guards with its own flag and ignores firstTime, so the setup runs once whatever the
        // caller passes.
        if (initialised) return;
        initialised = true;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        star_filter = _world?.Filter<StarToMainPanelComponent>();
        bank_filter = _world?.Filter<BankToMainPanelComponent>();
        star1_go = GetWidget("Center/Stars1");
        star2_go = GetWidget("Center/Stars2");
        star3_go = GetWidget("Center/Stars3");
        full_bank_go = GetWidget("Center/Bank/Full");
        not_full_bank_go = GetWidget("Center/Bank/NotFull");
        // All five start hidden; Reveal turns on one star row at most, and this class shows
        // neither bank face.
        foreach (var go in new[] { star1_go, star2_go, star3_go, full_bank_go, not_full_bank_go }) go?.SetActive(false);
        GetHoleGO();
        CDebug.Log("LevelCompleteStars");
    }

    // the stars stand where they are while the hole opens
    protected override bool MovesCenterOnShow => false;

    public override void OnAfterActive() => StartRoutine(Reveal());

    /// <summary>The three waits of the reveal: with stars 0.15, 1 and 1.25 s (2.7 s unless tip 4 is on), else 0, 0 and 2.65 s.</summary>
    public (float, float, float) Waits()
    {
        if (star <= 0) return (0f, 0f, 2.65f);
        // Adds up to 2.4 s with the tip active and 3.85 s without. A count above three also lands
        // here, though it has no row to show.
        return (0.15f, 1f, dataMgr?.IsCustomTipsActive(TipStarsLong) == true ? 1.25f : 2.7f);
    }

    private IEnumerator Reveal()
    {
        // For a count outside one to three no star row appears, and the main panel's chest update
        // is requested from here.
        if (star is < 1 or > 3) eventMgr?.AddSender(SceneObject, EventMsgType.MainPanelUpdateStarChest);
        // Done before the wait below, which lasts as long as star entities remain in the filter.
        RemovePendingStarFlights();
        (star switch { 1 => star1_go, 2 => star2_go, 3 => star3_go, _ => null })?.SetActive(true);
        var (a, b, c) = Waits();
        yield return new WaitForSeconds(a);
        yield return new WaitForSeconds(b);
        yield return new WaitForSeconds(c);
        while (star_filter?.Count > 0 || bank_filter?.Count > 0) yield return null;
        wndMgr?.HideTaskMainPanel(HideTaskMove, HideTaskWait);
        // The window may have begun closing during the waits; a second close is not requested
        // then.
        if (acttype == WndActType.close) yield break;
        ready_to_close = true;
        CloseWindow();
    }

    // star flights not started yet go with their objects
    private void RemovePendingStarFlights()
    {
        if (star_filter == null) return;
        // Goes backwards because destroying entities can shrink the filter being walked.
        for (int i = star_filter.Count - 1; i >= 0; i--)
        {
            var e = star_filter.GetEntity(i);
            ref var f = ref e.Get<StarToMainPanelComponent>();
            // A flight already under way is kept, and Reveal waits for it to end.
            if (f.init) continue;
            foreach (var tr in f.trs ?? []) if (tr != null) Destroy(tr.SceneObject);
            e.Destroy();
        }
        _world?.Flush();
    }

    public override bool BeforeCloseCheck() => ready_to_close;

    public override void CloseAction(System.Action onComplete)
    {
        // Input goes off first so that nothing can be clicked during the fade. The 0.15 s fade
        // fits inside the 0.2 s wait, and onComplete is called on both paths.
        StartInteractive(false);
        if (tweenMgr == null)
        {
            onComplete();
            return;
        }
        if (blackHoleCG != null) tweenMgr.CGAlpha(blackHoleCG, 1f, 0f, 0.15f, true);
        tweenMgr.Wait(0.2f, SceneObject, onComplete);
    }

    public override void OnClose()
    {
        CDebug.Log("LevelCompleteStars OnClose");
        var exits = _world?.Filter<ExitGameComponent>();
        if (exits?.Count > 0) exits.Get<ExitGameComponent>(0).exitstate = ExitGameState.removecomponent;
        base.OnClose();
    }

    public override void OnJournalNext()
    {
        // Raising the flag here lets the close pass without sitting out the reveal's waits.
        ready_to_close = true;
        CloseWindow();
    }
}
