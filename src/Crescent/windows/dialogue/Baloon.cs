/*
 * Holds the state of one dialogue, with cur_replica_index as the line on screen, and turns each
 * line into entries for the animation pools. SetDialogData has to come before Init, because Init
 * reads the first line at once and ignores later calls. Init finds the widgets, sets up text,
 * names and characters and starts the tap wait; OnUpdate then feeds Step. An accepted tap reaches
 * OnClickNext, which advances the index and rebuilds the line or, after the last one, calls
 * LastMoveReplica, whose countdown ends in OnCloseCountdownEnd.
 */
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// Plays one scripted dialogue: the speech panel rises, up to two characters stand above it with the
/// speaker full size and bright, each line is revealed letter by letter, a tap hint fades in and a tap
/// moves on; after the last line the panel sinks, the window closes and the dialogue's follow-up runs.
/// </summary>
public partial class Baloon : BaseWindow, IDialogReceiver
{
    public const string ClassName = "Baloon";
    public const string ElementPath = "Windows/Element/Baloon/{0}";
    /// <summary>
    /// The template also places the panel here and derives the tap hint's X from it, so a change
    /// moves both.
    /// </summary>
    public static readonly Vector2 BackRaised = new(26.45f, 219.1f);
    public static readonly Vector2 BackLowered = new(26.45f, -500f);
    public const float RevealTime = 1.5f;
    public const float FirstTapWait = 0.95f;
    public const float NextTapWait = 0.25f;
    /// <summary>
    /// Matches the sinking panel in LastMoveReplica: 0.15 wait plus 0.3 move. A smaller value would
    /// close the window before the panel is down.
    /// </summary>
    public const float CloseTime = 0.45f;

    private MatchMgr? matchMgr;
    private LocationMgr? locMgr;
    private DataMgr? dataMgr;
    private AnalyticMgr? analyticMgr;
    public DialogWrapData? dialog_data;
    public Transform? pers_right_tr, pers_left_tr, center_tr;
    public RectTransform? back_rec;
    public Text? baloon_text;
    public SceneObject? pers_left_name_go, pers_right_name_go;
    public CanvasGroup? pers_left_name_cg, pers_right_name_cg;
    public Text? pers_left_name_text, pers_right_name_text;
    public Text? info_text_key;
    public TextJuice? baloon_juiced;
    public CanvasGroup? tap_to_next_cg;
    /// <summary>
    /// Figures now on stage, at most one per side, because InitReplicaPersLeft empties a side
    /// before adding to it. Figures fading out are in hide_del_pool instead.
    /// </summary>
    public readonly List<PersInfo> pers_pool = new();
    public readonly List<CenterInfo> center_pool = new();
    public sPoolInfo<MoveInfo> move_pool = new();
    public sPoolInfo<GraphicAlphaMoveInfo> graphic_alpha_pool = new();
    public sPoolInfo<CGAlphaMoveInfo> cgalpha_pool = new();
    public sPoolInfo<TextMoveInfo> text_move_pool = new();
    public sPoolInfo<WaitNextMoveInfo> wait_next_pool = new();
    public sPoolInfo<ScaleMove> scale_move_pool = new();
    public sPoolInfo<ColorMove> color_move_pool = new();
    public sPoolInfo<HideDelMove> hide_del_pool = new();
    public int cur_replica_index;
    public bool wait_next, show_next;
    public float tm_wait_next, tm_show_next, cur_tm_show_next;
    public bool wait_close;
    public float tm_wait_close;
    public bool dialog_ready;
    public float pers_delta_dist = 1024f;
    private bool initialised;

    public Baloon()
    {
        tmShow = 0.3f;
        tmHide = 0.02f;
        canInteractable = true;
    }

    /// <summary>
    /// The handler's key must equal the messName of the template's tap button; both use nameof, so
    /// a rename keeps them in step.
    /// </summary>
    protected override void RegisterHandlers() => AddHandler(nameof(OnClickNext), OnClickNext);

    public void SetDialogData(DialogWrapData dialog) => dialog_data = dialog;

    public void SetDialog(DialogWrapData dialog) => SetDialogData(dialog);

    /// <summary>
    /// Stays false until the closing countdown ends, which ties closing to the end of the dialogue.
    /// </summary>
    public override bool BeforeCloseCheck() => dialog_ready;

    /// <summary>
    /// Null without data or with an index out of range. Callers treat that as an empty line: names
    /// are hidden and figures removed.
    /// </summary>
    private DialogRowData? Row => dialog_data != null && cur_replica_index >= 0 && cur_replica_index < dialog_data.darr.Length
        ? dialog_data.darr[cur_replica_index] : null;

    /// <summary>
    /// Only the value 1 means left; any other value, or no row at all, counts as the right side.
    /// </summary>
    private bool LeftSpeaks => Row?.fpl == 1;

    public override void Init(bool firstTime)
    {
        if (!firstTime || initialised) return;
        initialised = true;
        matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        move_pool = new();
        graphic_alpha_pool = new();
        cgalpha_pool = new();
        text_move_pool = new();
        wait_next_pool = new();
        scale_move_pool = new();
        color_move_pool = new();
        hide_del_pool = new();
        pers_right_tr = Widget("Bottom/PersRight/Pers")?.Transform;
        pers_left_tr = Widget("Bottom/PersLeft/Pers")?.Transform;
        center_tr = Widget("Center")?.Transform;
        back_rec = Widget("Bottom/Back")?.Transform as RectTransform;
        baloon_text = Widget("Bottom/Back/Text")?.GetComponent<Text>();
        pers_left_name_go = Widget("Bottom/Back/PersLeftName");
        pers_left_name_cg = Group(pers_left_name_go);
        pers_left_name_text = Widget("Bottom/Back/PersLeftName/Text")?.GetComponent<Text>();
        pers_right_name_go = Widget("Bottom/Back/PersRightName");
        pers_right_name_cg = Group(pers_right_name_go);
        pers_right_name_text = Widget("Bottom/Back/PersRightName/Text")?.GetComponent<Text>();
        info_text_key = Widget("Bottom/Back/TextKey")?.GetComponent<Text>();
        tap_to_next_cg = Group(Widget("TapToClose"));
        baloon_juiced = new TextJuice(baloon_text);
        info_text_key?.SceneObject.SetActive(false);
        pers_left_name_go?.SetActive(true);
        pers_right_name_go?.SetActive(true);
        // The opening is one timeline. The panel waits 0.1 and rises for 0.4, so the text starts
        // at 0.5; characters fade in from 0.65 to 0.8; taps count from 0.95, although the 1.5
        // reveal lasts until about 2.0.
        InitReplicaText(0.5f);
        if (back_rec != null) CreateMoveInfo(back_rec, BackLowered, BackRaised, 0.4f, 0.1f);
        InitPersText(true);
        InitPersText(false);
        InitReplicaPersLeft(true);
        InitReplicaPersLeft(false);
        // This and InitActive need the two InitReplicaPersLeft calls above, which fill pers_pool.
        // Each image turns clear at once and waits for its fade.
        foreach (var p in pers_pool) CreateAlphaInfo(p.image, 0f, 1f, 0.15f, 0.65f);
        InitActive();
        StartWaitNext(FirstTapWait);
        InitCenter();
        soundMgr?.SendWwiseEvent(WwiseName.dialogue_popup, 0.1f, 0f);
        int index = dataMgr?.GetDialogIndex(dialog_data) ?? -1;
        if (analyticMgr != null) analyticMgr.Tutorial(analyticMgr.GetTutorialIdBaloonOpen(index));
    }

    private SceneObject? Widget(string path)
    {
        // A missing widget is logged and returned as null, and the window carries on without it.
        // That is why the widget fields are nullable and checked at each use.
        var go = GetWidget(path);
        if (go == null) EngineLog.Error(string.Format("Baloon: can't find widget [{0}]", path));
        return go;
    }

    private static CanvasGroup? Group(SceneObject? go) => go == null ? null : go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();

    /// <summary>
    /// Without an engine context the plain frame time stands in for the smoothed one.
    /// </summary>
    public override void OnUpdate() => Step(FrameDelta, EngineContext.CurrentOrNull?.Clock.SmoothDeltaTime ?? FrameDelta);

    /// <summary>The tap that advances: taken once the tap hint's wait has run out.</summary>
    public void OnClickNext()
    {
        // Ignores taps during the wait after a new line, during the closing countdown and after
        // it, so LastMoveReplica cannot start twice.
        if (dialog_ready || wait_close || wait_next) return;
        CDebug.LogFormat("dialog problem: click next index={0}", cur_replica_index);
        if (dialog_data != null && cur_replica_index + 1 < dialog_data.darr.Length)
        {
            // The index moves first because the calls below read Row. With three lines, two taps
            // take it from 0 to 2 and the third starts the closing.
            cur_replica_index++;
            InitReplicaText(0.1f);
            InitPersText(true);
            InitPersText(false);
            InitReplicaPersLeft(true);
            InitReplicaPersLeft(false);
            // Comes after the figures are swapped, since it highlights whatever pers_pool now
            // holds.
            ActivatePers(0f);
            StartWaitNext(NextTapWait);
            return;
        }
        LastMoveReplica();
        if (tap_to_next_cg != null) tap_to_next_cg.Alpha = 0f;
    }

    public void InitReplicaText(float wait)
    {
        var row = Row;
        if (row == null) return;
        string text = LocalizationUtility.Get(row.lk);
        // An empty text leaves the previous line and its reveal as they are.
        if (string.IsNullOrEmpty(text)) return;
        // Drops an unfinished reveal, so a tap in mid-line does not leave two entries driving the
        // same text.
        text_move_pool.Clear();
        baloon_juiced?.SetText(text);
        // SetText redraws at the current progress, which is 1 for a new TextJuice or a finished
        // line. Without this reset the whole text would show during the wait.
        baloon_juiced?.SetProgress(0f);
        text_move_pool.AddItem(new TextMoveInfo { tm_wait = wait, tm_move = RevealTime, baloon_juiced = baloon_juiced });
    }

    public void InitPersText(bool left)
    {
        var row = Row;
        var go = left ? pers_left_name_go : pers_right_name_go;
        var label = left ? pers_left_name_text : pers_right_name_text;
        string key = row == null ? "" : left ? row.pl : row.pr;
        if (string.IsNullOrEmpty(key))
        {
            go?.SetActive(false);
            return;
        }
        go?.SetActive(true);
        if (label != null) label.Content = LocalizationUtility.Get(key);
    }

    /// <summary>
    /// Serves either side, chosen by left, despite its name.
    /// </summary>
    public void InitReplicaPersLeft(bool left)
    {
        var row = Row;
        string key = row == null ? "" : left ? row.pl : row.pr;
        if (string.IsNullOrEmpty(key))
        {
            HidePrewPers(left);
            return;
        }
        // A character who stays on the same side for the next line keeps its figure, so it neither
        // fades nor restarts.
        foreach (var p in pers_pool)
            if (p.is_left == left && p.pers_name == key) return;
        HidePrewPers(left);
        var side = left ? pers_left_tr : pers_right_tr;
        // The old figure has been handed to the fade by now, so a missing container or template
        // leaves the side empty.
        if (side == null || GetResource(string.Format(ElementPath, key)) is not SceneObject template) return;
        var copy = Instantiate(template, side, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        int sibling = 0;
        foreach (var p in pers_pool)
            if (p.is_left == left && p.tr != null) sibling = System.Math.Max(sibling, p.tr.GetSiblingIndex());
        copy.Transform.SetSiblingIndex(sibling);
        pers_pool.Add(new PersInfo
        {
            pers_name = key, replica_index = cur_replica_index, tr = copy.Transform,
            image = copy.GetComponentInChildren<Image>(includeInactive: true), is_left = left,
        });
    }

    public void HidePrewPers(bool left)
    {
        for (int i = pers_pool.Count - 1; i >= 0; i--)
        {
            var p = pers_pool[i];
            if (p.is_left != left) continue;
            // The figure leaves pers_pool at once but stays visible for the 0.15 fade. HasPers and
            // the speaker highlight therefore ignore it from here on.
            hide_del_pool.AddItem(new HideDelMove { tm_wait = 0f, tm_move = 0.15f, img = p.image });
            pers_pool.RemoveAt(i);
        }
    }

    private bool HasPers(bool left)
    {
        foreach (var p in pers_pool)
            if (p.is_left == left) return true;
        return false;
    }

    /// <summary>The first line's speaker highlight, set at once.</summary>
    public void InitActive()
    {
        bool leftActive = LeftSpeaks;
        foreach (bool left in new[] { true, false })
        {
            var side = left ? pers_left_tr : pers_right_tr;
            var name = left ? pers_left_name_cg : pers_right_name_cg;
            // A side with no figure is never active, so its name plate stays clear even if the row
            // names it as the speaker.
            bool active = left == leftActive && HasPers(left);
            if (side != null) side.LocalScale = active ? Vector3.One : new Vector3(0.9f, 0.9f, 1f);
            if (name != null) name.Alpha = active ? 1f : 0f;
            foreach (var p in pers_pool)
                if (p.is_left == left && p.image != null) SetGrey(p.image, active ? 1f : 0.8f);
        }
    }

    /// <summary>The speaker highlight of a later line, animated.</summary>
    public void ActivatePers(float wait)
    {
        bool leftActive = LeftSpeaks;
        foreach (bool left in new[] { true, false })
        {
            var side = left ? pers_left_tr : pers_right_tr;
            var name = left ? pers_left_name_cg : pers_right_name_cg;
            if (!HasPers(left))
            {
                // With nobody on this side only the name plate fades out; the container keeps its
                // scale.
                CreateAlphaCGInfo(name, name?.Alpha ?? 0f, 0f, 0.1f, wait);
                continue;
            }
            bool active = left == leftActive;
            // The container is scaled but the image is tinted, so the speaker goes to scale 1 and
            // grey 1, the listener to 0.9 and 0.8. Both start from their present values, so an
            // unchanged speaker shows no movement.
            CreateScaleMove(side, active ? 1f : 0.9f, 0.3f, wait);
            CreateAlphaCGInfo(name, name?.Alpha ?? 0f, active ? 1f : 0f, 0.1f, wait);
            foreach (var p in pers_pool)
                if (p.is_left == left) CreateColorMove(p.image, active ? 1f : 0.8f, 0.3f, wait);
        }
    }

    private void InitCenter()
    {
        string co = dialog_data?.co ?? "";
        if (co.Length == 0 || center_tr == null) return;
        foreach (var c in center_pool)
            if (c.name == co) return;
        if (GetResource(string.Format(ElementPath, co)) is not SceneObject template) return;
        var copy = Instantiate(template, center_tr, false);
        copy.Transform.SetAsLastSibling();
        copy.Transform.LocalPosition = Vector3.Zero;
        // The group belongs to the Center container, not to the copy, so this fade governs
        // everything placed there. The template starts it at alpha 0; it is fully visible at 0.45.
        var cg = Group(center_tr.SceneObject);
        center_pool.Add(new CenterInfo { name = co, replica_index = cur_replica_index, cg = cg, tr = copy.Transform, is_show = true });
        CreateAlphaCGInfo(cg, 0f, 1f, 0.15f, 0.3f);
    }

    /// <summary>
    /// Clears the hint and cancels its running fade, then blocks taps until Step has counted wait
    /// down to zero.
    /// </summary>
    public void StartWaitNext(float wait)
    {
        if (tap_to_next_cg != null) tap_to_next_cg.Alpha = 0f;
        wait_next = true;
        show_next = false;
        tm_wait_next = wait;
    }

    /// <summary>After the last line: the panel sinks, the characters fade and the closing countdown runs.</summary>
    public void LastMoveReplica()
    {
        if (back_rec != null) CreateMoveInfo(back_rec, BackRaised, BackLowered, 0.3f, 0.15f);
        // The start of 1 applies only if no fade is pending on the image; CreateAlphaInfo
        // otherwise continues from the current alpha.
        foreach (var p in pers_pool) CreateAlphaInfo(p.image, 1f, 0f, 0.15f, 0f);
        wait_close = true;
        tm_wait_close = CloseTime;
        int index = dataMgr?.GetDialogIndex(dialog_data) ?? -1;
        if (analyticMgr != null) analyticMgr.Tutorial(analyticMgr.GetTutorialIdBaloonClose(index));
    }

    private void OnCloseCountdownEnd()
    {
        // Both flags are set before CloseWindow, so BeforeCloseCheck already answers true and the
        // countdown cannot fire again.
        dialog_ready = true;
        wait_close = false;
        if (dialog_data?.trigger == DialogStartTrigger.level_start) matchMgr?.SetShowGameState(ShowGameState.waitgamepanel);
        if (dialog_data?.close_action == DialogCloseAction.start_tarot) StartTaroLocation();
        CloseWindow();
    }

    /// <summary>The switch to the tarot workshop belongs to the location switches; called by name until it exists.</summary>
    private void StartTaroLocation()
    {
        // Finds only a public method without parameters. A missing locMgr also gives null and ends
        // in the log message, and a different method name would do so without a build error.
        var method = locMgr?.GetType().GetMethod("StartTaroLocation", System.Type.EmptyTypes);
        if (method == null) CDebug.Log("dialog problem: the switch to the tarot workshop is not built yet");
        else method.Invoke(locMgr, null);
    }
}
