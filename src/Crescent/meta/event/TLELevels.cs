/*
 * Shows the event's level path and plays what follows a won level. Init looks up the nodes once
 * and InitLevels draws the icons from the play index. OnStartInteractive arms the waiting win
 * records, and from then on OnUpdate drives everything: RunTLEWin counts a record down and calls
 * OnPrediction, which queues an entry in prediction_show_pool, RunPrediction grows and moves the
 * prediction, and RunPredictionSin floats it. Only when the prediction has arrived does
 * can_tap_to_close let OnPredictionClose end the sequence and hand control back to TLEPanel. The
 * locked-level hint runs beside this on its own timer, lock_hint_shown.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The event's level path, one icon per event level with the next one marked. After a won event level the
/// won icon shrinks away and its prediction grows out of it and floats until the player taps it closed.
/// </summary>
public class TLELevels : BaseConsole
{
    /// <summary>
    /// One running prediction move. It is a struct held in a list, so RunPrediction works on a copy
    /// and must write it back, or the elapsed time is lost.
    /// </summary>
    public struct PredictionShow
    {
        public RectTransform rec;
        public float tm_wait, tm_move, cur_tm_move;
        public Vector2 from, to;
    }

    private LocationMgr? locMgr;
    private DataMgr? dataMgr;
    private EcsFilter? _tlewinmove;
    public CSVTLELevelData[] tle_level_data = [];
    public RectTransform? levels_rec, prediction_rec;
    public CanvasGroup? prediction_cg, tap_to_close_cg;
    public Text? predication_text;
    public Image? back_img;
    public float back_img_max_alpha = 0.4f;
    public readonly List<PredictionShow> prediction_show_pool = new();
    /// <summary>
    /// can_tap_to_close turns true only after the prediction has arrived and the backdrop has faded
    /// in. start_prediction_sin hands the prediction's position from RunPrediction to
    /// RunPredictionSin. fist_init limits the reward check in OnStartInteractive to the first time.
    /// </summary>
    public bool can_tap_to_close, start_prediction_sin, fist_init;
    private bool built;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnPredictionClose), OnPredictionClose);
        AddHandler(nameof(OnLevelTile), OnLevelTile);
    }

    /// <summary>How long a locked level's reason shows, and its fades in and out.</summary>
    public const float LockHintTime = 2f, LockHintFade = 0.2f;
    private CanvasGroup? lock_hint_cg;
    private Text? lock_hint_text;
    /// <summary>Seconds the locked level's reason has been shown; below 0 while it is not.</summary>
    public float lock_hint_shown = -1f;

    /// <summary>A tap on a level of the path: one still locked says which level the player wins first.</summary>
    public void OnLevelTile(SceneObject tile)
    {
        if (dataMgr == null || lock_hint_cg == null || lock_hint_text == null) return;
        int next = dataMgr.GetTLEPlayIndex(TLEType.tle);
        // The play index counts from 0 and the text from 1. With next = 2, tiles 0 to 2 are
        // ignored and a tap on tile 3 names level 3 as the one to win first.
        if (tile.Transform.GetSiblingIndex() <= next) return;
        lock_hint_text.Content = string.Format(LocalizationUtility.Get("tle_level_locked"), next + 1);
        lock_hint_cg.SceneObject.SetActive(true);
        // A new tap never makes the hint blink. Hidden (-1) starts at 0 and fades in, 0.1 carries
        // on its fade-in, and 1.9, already fading out, goes back to 0.2, where the hint is fully
        // opaque and its remaining time starts afresh.
        lock_hint_shown = lock_hint_shown > LockHintFade ? LockHintFade : Math.Max(lock_hint_shown, 0f);
    }

    private void RunLockHint(float dt)
    {
        if (lock_hint_shown < 0f || lock_hint_cg == null) return;
        lock_hint_shown += dt;
        float left = LockHintTime - lock_hint_shown;
        // The smaller of time shown and time left sets the alpha, so one line does both fades. At
        // 0.1 s it gives 0.5, at 1 s it is clamped to 1, and at 1.9 s it is 0.5 again.
        lock_hint_cg.Alpha = Math.Clamp(Math.Min(lock_hint_shown, left) / LockHintFade, 0f, 1f);
        if (left > 0f) return;
        lock_hint_shown = -1f;
        lock_hint_cg.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The node lookups and the starting state are done once, guarded by built. Later calls only
    /// redraw the icons, so they leave the panel's alpha and a running prediction alone.
    /// </summary>
    public override void Init(bool firstTime)
    {
        base.Init(firstTime);
        if (built)
        {
            InitLevels();
            return;
        }
        built = true;
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        // Without a world the filter stays null, and InitTLEWin and RunTLEWin then do nothing.
        _tlewinmove = _world?.Filter<TLEWinMoveComponent>();
        tle_level_data = dataMgr?.GetCSVTable<CSVTLELevelData>(DataMgr.TLELevelsPath) ?? [];
        levels_rec = bodytr?.Find("Levels") as RectTransform;
        prediction_rec = bodytr?.Find("Prediction") as RectTransform;
        prediction_cg = prediction_rec?.SceneObject.GetComponent<CanvasGroup>() ?? prediction_rec?.SceneObject.AddComponent<CanvasGroup>();
        predication_text = bodytr?.Find("Prediction/Text")?.SceneObject.GetComponent<Text>();
        var tap = bodytr?.Find("TapToClose")?.SceneObject;
        tap_to_close_cg = tap?.GetComponent<CanvasGroup>() ?? tap?.AddComponent<CanvasGroup>();
        back_img = bodytr?.Find("backForClick")?.SceneObject.GetComponent<Image>();
        lock_hint_cg = bodytr?.Find("LockHint")?.SceneObject.GetComponent<CanvasGroup>();
        lock_hint_text = bodytr?.Find("LockHint/Text")?.SceneObject.GetComponent<Text>();
        prediction_rec?.SceneObject.SetActive(false);
        tap?.SetActive(false);
        back_img?.SceneObject.SetActive(false);
        InitLevels();
        InitHideAfterComplete();
        // Starts transparent, because OnStartInteractive fades from the current alpha up to 1.
        if (canvasGroup != null) canvasGroup.Alpha = 0f;
    }

    /// <summary>
    /// The child order under Levels is the level order. Icons before the play index are hidden, the
    /// one at the index gets its Active mark, and an index at or past the child count hides them
    /// all.
    /// </summary>
    public void InitLevels()
    {
        if (levels_rec == null || dataMgr == null) return;
        int p = dataMgr.GetTLEPlayIndex(TLEType.tle);
        for (int i = 0; i < levels_rec.ChildCount; i++)
        {
            var icon = levels_rec.GetChild(i);
            icon.SceneObject.SetActive(i >= p);
            // OnPrediction shrinks an icon to zero scale, so an icon that is to be seen gets its
            // full size back here.
            if (i >= p) icon.LocalScale = Vector3.One;
            icon.Find("Active")?.SceneObject.SetActive(i == p);
        }
    }

    public void InitHideAfterComplete()
    {
        if (dataMgr?.IsTLE1Complete(TLEType.tle) == true) bodytr?.SceneObject.SetActive(false);
    }

    public override void OnStartInteractive()
    {
        InitTLEWin();
        if (!fist_init)
        {
            fist_init = true;
            OnUpgradeReward();
        }
        // Fading from the current alpha rather than from 0 keeps the panel from jumping when a
        // fade-out is cut short.
        if (canvasGroup != null && tweenMgr != null) tweenMgr.CGAlpha(canvasGroup, canvasGroup.Alpha, 1f, 0.15f, true);
        else if (canvasGroup != null) canvasGroup.Alpha = 1f;
    }

    public override void OnEndInteractive()
    {
        if (canvasGroup != null && tweenMgr != null) tweenMgr.CGAlpha(canvasGroup, canvasGroup.Alpha, 0f, 0.15f, true);
    }

    public void InitTLEWin()
    {
        CDebug.Log("init tle");
        if (_tlewinmove == null) return;
        // RunTLEWin skips records without init, so a win's waiting time starts only once the panel
        // is interactive and the player can see the result.
        for (int i = 0; i < _tlewinmove.Count; i++) _tlewinmove.Get<TLEWinMoveComponent>(i).init = true;
        can_tap_to_close = false;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (acttype != WndActType.show) return;
        RunTLEWin();
        RunLockHint(FrameDelta);
        RunPrediction();
        RunPredictionSin();
    }

    private void RunTLEWin()
    {
        if (_tlewinmove == null) return;
        // Handles one due record per frame. It returns right after OnPrediction, which has the
        // window manager clear the win, so neither the loop nor the reference w is used after
        // that.
        for (int i = _tlewinmove.Count - 1; i >= 0; i--)
        {
            ref var w = ref _tlewinmove.Get<TLEWinMoveComponent>(i);
            if (!w.init) continue;
            w.tm_wait -= FrameDelta;
            if (w.tm_wait > 0f) continue;
            OnPrediction(w.level_index);
            return;
        }
    }

    /// <summary>
    /// Returns true only with a non-null tr. An index outside the path gives false and null.
    /// </summary>
    public bool GetTrLevel(int level_index, out RectTransform? tr)
    {
        tr = null;
        if (levels_rec == null || level_index < 0 || level_index >= levels_rec.ChildCount) return false;
        tr = levels_rec.GetChild(level_index) as RectTransform;
        return tr != null;
    }

    /// <summary>
    /// A level outside the table, or one without a prediction, gives an empty key instead of an
    /// exception.
    /// </summary>
    public string GetPredicationLocKey(int level_index) =>
        level_index >= 0 && level_index < tle_level_data.Length ? tle_level_data[level_index].prediction ?? "" : "";

    public bool IsTalismanUp(int level_index) => level_index >= 0 && level_index < tle_level_data.Length && tle_level_data[level_index].talisman != 0;

    public void OnPrediction(int level_index)
    {
        CDebug.LogFormat("init tle: level={0}", level_index);
        if (GetTrLevel(level_index, out var icon) && icon != null && prediction_rec != null && levels_rec != null)
        {
            CDebug.Log("init tle: run");
            // The prediction waits 0.15 s while the icon's 0.2 s shrink is mostly played, then
            // takes 0.3 s to move from the icon to the centre position of the path.
            prediction_show_pool.Add(new PredictionShow { rec = prediction_rec, tm_wait = 0.15f, tm_move = 0.3f, from = icon.AnchoredPosition, to = levels_rec.AnchoredPosition });
            prediction_rec.SceneObject.SetActive(true);
            prediction_rec.LocalScale = new Vector3(0.1f, 0.1f, 1f);
            prediction_rec.AnchoredPosition = icon.AnchoredPosition;
            if (prediction_cg != null) prediction_cg.Alpha = 1f;
            if (tweenMgr != null)
                tweenMgr.Scale(icon, Vector3.One, new Vector3(0f, 0f, 1f), 0.2f, true).OnComplete(SceneObject, () => icon.SceneObject.SetActive(false));
            else icon.SceneObject.SetActive(false);
            if (predication_text != null) predication_text.Content = LocalizationUtility.Get(GetPredicationLocKey(level_index));
            // RunPredictionSin runs after RunPrediction in the same frame and would overwrite its
            // position, so floating stays off until the move is over.
            start_prediction_sin = false;
            soundMgr?.SendWwiseEvent(WwiseName.tle_prediction, 0f);
        }
        // These calls stand outside the condition, so input comes back and the win is cleared even
        // if the icon or the prediction node is missing.
        wndMgr?.SetWndInteractable(TLELocation.PanelClass, true);
        SetInteractable(true);
        wndMgr?.ClearTLEWin();
    }

    private void RunPrediction()
    {
        for (int i = prediction_show_pool.Count - 1; i >= 0; i--)
        {
            var r = prediction_show_pool[i];
            if (r.tm_wait > 0f)
            {
                r.tm_wait -= FrameDelta;
                prediction_show_pool[i] = r;
                continue;
            }
            r.cur_tm_move += FrameDelta;
            float t = Math.Clamp(r.cur_tm_move / r.tm_move, 0f, 1f);
            r.rec.AnchoredPosition = r.from + (r.to - r.from) * t;
            // Scale goes from 0.1 to 1 in step with the move. Halfway, at 0.15 s of 0.3 s, t is
            // 0.5 and the scale 0.55.
            float s = 0.1f + 0.9f * t;
            r.rec.LocalScale = new Vector3(s, s, 1f);
            if (r.cur_tm_move < r.tm_move)
            {
                prediction_show_pool[i] = r;
                continue;
            }
            tap_to_close_cg?.SceneObject.SetActive(true);
            if (back_img != null)
            {
                back_img.SceneObject.SetActive(true);
                back_img.Color = back_img.Color with { A = 0f };
                // Closing is allowed only when the backdrop has finished its 0.25 s fade. Without
                // a tween manager or a backdrop there is nothing to wait for.
                if (tweenMgr != null)
                    tweenMgr.UIAlpha(back_img, 0f, back_img_max_alpha, 0.25f, true).OnComplete(SceneObject, () => can_tap_to_close = true);
                else can_tap_to_close = true;
            }
            else can_tap_to_close = true;
            prediction_show_pool.RemoveAt(i);
            start_prediction_sin = true;
        }
    }

    private void RunPredictionSin()
    {
        if (!start_prediction_sin || prediction_rec == null || levels_rec == null) return;
        float t = EngineContext.CurrentOrNull?.Clock.Time ?? 0f;
        // A sine of 20 units up and down around the path's position, one full swing in 8 s: at
        // clock time 2 the offset is +20, at 6 it is -20.
        prediction_rec.AnchoredPosition = levels_rec.AnchoredPosition + new Vector2(0f, 20f * MathF.Sin(t * MathF.PI / 4f));
    }

    public void OnPredictionClose()
    {
        CDebug.LogFormat("init tle: OnPredictionClose can_tap_to_close={0}", can_tap_to_close);
        if (!can_tap_to_close) return;
        // The main panel is released at once, without waiting for the prediction's fade.
        wndMgr?.GetWindowObj<TLEPanel>()?.UnBlockPanelAndMove();
        tap_to_close_cg?.SceneObject.SetActive(false);
        if (prediction_cg != null && tweenMgr != null)
            tweenMgr.CGAlpha(prediction_cg, 1f, 0f, 0.15f, true).OnComplete(SceneObject, () =>
            {
                prediction_rec?.SceneObject.SetActive(false);
                start_prediction_sin = false;
                // Runs after the fade, because it may switch off the body that holds the
                // prediction.
                InitHideAfterComplete();
            });
        else
        {
            prediction_rec?.SceneObject.SetActive(false);
            start_prediction_sin = false;
            InitHideAfterComplete();
        }
        if (back_img != null && tweenMgr != null)
            tweenMgr.UIAlpha(back_img, back_img_max_alpha, 0f, 0.1f, true).OnComplete(SceneObject, () => back_img?.SceneObject.SetActive(false));
        else back_img?.SceneObject.SetActive(false);
        // Cleared straight away so that a second tap during the fades does not run the closing
        // again.
        can_tap_to_close = false;
        OnUpgradeReward();
    }

    /// <summary>A pending talisman upgrade reward opens the talisman, which pays it.</summary>
    public void OnUpgradeReward()
    {
        if (dataMgr?.IsTLETalismanUpgaredReward(TLEType.tle) == true)
        {
            wndMgr?.CreateWindow<TLETalisman>(WndType.window, TLETalisman.AssetName)?.SetForUpgradeReward();
            CDebug.Log("tle upgrade: is upgrade reward");
        }
        else CDebug.Log("tle upgrade: no upgrade reward");
    }

    public void InitFistSTart() => OnUpgradeReward();
}
