/*
 * Shows the salon's levels and seance notes in two scrolling lists filled from the CSV tables.
 * ShowImmideantly and SetData must come before Init and OnAfterActive, since these read the mode
 * and the two indexes. In lobby mode the lists can be used and the window closed at once.
 * Otherwise the window stays locked until CloseNow, which runs on a timer or, if tip 23 was
 * opened, after that tip has gone. A tap on a note goes through the item's act to OnNote, and
 * OnNoteClose gives control back to the list.
 */
using System;
using System.Collections.Generic;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using Kit.WrapContent;

public struct SalonProgressData
{
    public int level_num;
    /// <summary>
    /// Filled from the level row's cost.
    /// </summary>
    public int level_count;
    public Sprite? back_sprite;
    public Sprite? pers_sprite;
    public bool is_current;
    public bool is_complete;
    public bool is_immidiantly;
    /// <summary>
    /// 0 when opened from the lobby and 0.7 after a level-up.
    /// </summary>
    public float tm_wait;
}

public struct SalonProgressNoteData
{
    public bool is_current;
    public bool is_complete;
    public string key;
    public int num;
    /// <summary>
    /// Takes the item's index, the note's number and its text key, in the order OnNote expects.
    /// </summary>
    public Action<int, int, string>? act;
}

public sealed class SalonProgressWrapContent : BaseWrapContent<SalonProgressData, SalonProgressWrapItem>
{
    public override float GetItemSize(SalonProgressData data) => 620;
}

public sealed class SalonProgressNoteWrapContent : BaseWrapContent<SalonProgressNoteData, SalonProgressNoteWrapItem>
{
    public override float GetItemSize(SalonProgressNoteData data) => 560;
}

/// <summary>
/// The salon's path: its levels with their decor and client, and the seance notes to read. From the
/// lobby it opens at once and is left by its button; after a level-up it plays the new level's check
/// and closes by itself.
/// </summary>
public sealed class SalonProgress : BaseWindow, ISalonProgressWindow
{
    public const string NoteKeyFormat = "seance_note_{0}";
    /// <summary>
    /// Indexed by the number itself, so slot 0 is only a filler that keeps II at 2 and XII at 12.
    /// </summary>
    private static readonly string[] Roman = ["I", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII"];

    public DataMgr? dataMgr;
    public LocationMgr? locMgr;
    public int cur_level_index;
    public int cur_seance_index;
    public bool show_immideantly;
    public bool anim_complete;
    /// <summary>
    /// Set when tip 23 has been opened; while it is set, RunWaitTips106 decides when the window
    /// closes.
    /// </summary>
    public bool wait_tips_106;
    public int open_node_index;
    public SalonProgressWrapContent? wrap_content;
    public SalonProgressNoteWrapContent? note_wrap_content;
    public CanvasGroup? grid_cg;
    public CanvasGroup? note_cg;
    public Text? note_text;
    public Text? note_number_text;
    public SceneObject? close_btn_go;
    public SceneObject? text_anim;
    public RectTransform? safe_area_rec;
    /// <summary>Where the lists were last scrolled to, for the player and the tests.</summary>
    public int level_scroll, note_scroll;
    /// <summary>How many levels the path lists.</summary>
    public int level_count;
    private readonly SeanceSteps steps = new();
    private bool inited;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnNoteClose), OnNoteClose);
        AddHandler(nameof(OnClickClose), OnClickClose);
    }

    /// <summary>
    /// Has no effect on the buttons and lists after Init, which copies the flag into them.
    /// </summary>
    public void ShowImmideantly() => show_immideantly = true;

    public void SetData(int cur_level_index, int cur_seance_index)
    {
        this.cur_level_index = cur_level_index;
        this.cur_seance_index = cur_seance_index;
    }

    public override bool BeforeCloseCheck() => anim_complete;

    public override void Init(bool fistTime)
    {
        if (!fistTime || inited) return;
        inited = true;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        safe_area_rec = GetWidget("Body")?.Transform as RectTransform;
        grid_cg = GetWidget("Body")?.GetComponent<CanvasGroup>();
        wrap_content = GetWidget("Body/Decor/Scroll View/Viewport")?.GetComponent<SalonProgressWrapContent>();
        note_wrap_content = GetWidget("Body/Note/Scroll View/Viewport")?.GetComponent<SalonProgressNoteWrapContent>();
        text_anim = GetWidget("NewLevel");
        close_btn_go = GetWidget("Body/ButtonX");
        note_cg = GetWidget("Notes")?.GetComponent<CanvasGroup>();
        note_text = GetWidget("Notes/Text")?.GetComponent<Text>();
        note_number_text = GetWidget("Notes/TextNumber")?.GetComponent<Text>();
        text_anim?.SetActive(true);
        if (grid_cg != null) grid_cg.Alpha = 0f;
        note_cg?.SceneObject.SetActive(false);
        close_btn_go?.SetActive(show_immideantly);
        // In lobby mode closing is allowed from the start; otherwise only CloseNow allows it.
        anim_complete = show_immideantly;
        if (wrap_content != null) wrap_content.interactive = show_immideantly;
        if (note_wrap_content != null) note_wrap_content.interactive = show_immideantly;
        ApplyMainSafeArea();
    }

    public override void OnAfterActive()
    {
        if (show_immideantly)
        {
            if (grid_cg != null) tweenMgr?.CGAlpha(grid_cg, 0f, 1f, 0.25f, true);
            CreateWrapContent(0);
            CreateNoteWrapContetnt();
            // The tip needs at least one note reached. A missing dataMgr gives null here, which is
            // not equal to false, so no tip is tried.
            if (GetLastNoteIndex() >= 0 && dataMgr?.IsCustomTipsActive(24) == false)
            {
                // Overrides the scroll just made, so that the first note is in view under the tip.
                note_wrap_content?.ScrollTo(0, 0, 0);
                note_scroll = 0;
                ShowTips(24);
            }
            return;
        }
        // True only when the tip opens now, which happens once per save. This path sets no 3 s
        // timer, as the player may need longer to read.
        if (ShowTips(23))
        {
            steps.After(0.25f, () =>
            {
                CreateWrapContent(0.7f);
                CreateNoteWrapContetnt();
            });
            if (grid_cg != null) tweenMgr?.CGAlpha(grid_cg, 0f, 1f, 0.25f, true).SetDelay(0.25f);
            wait_tips_106 = true;
            return;
        }
        StartAnimation();
    }

    public void StartAnimation()
    {
        CreateWrapContent(0.7f);
        CreateNoteWrapContetnt();
        if (grid_cg != null) tweenMgr?.CGAlpha(grid_cg, 0f, 1f, 0.25f, true).SetDelay(0.25f);
        steps.After(3f, CloseNow);
    }

    private void CloseNow()
    {
        anim_complete = true;
        canClose = true;
        CloseWindow();
    }

    public void OnClickClose()
    {
        if (!anim_complete) return;
        canClose = true;
        CloseWindow();
    }

    /// <summary>
    /// Returns true only if it asked for the tip. The tip is marked active and complete and saved
    /// straight away, without waiting for the player to finish it, so a later call with the same id
    /// returns false.
    /// </summary>
    public bool ShowTips(int id)
    {
        if (dataMgr == null || dataMgr.IsCustomTipsActive(id)) return false;
        var tips = LaterWindows.Create(wndMgr, WndProcessing.CustomTipsClass, WndType.tips, "Tips");
        SalonTips.SetTips(tips, id);
        dataMgr.SetCustomTipsActive(id);
        dataMgr.SetCustomTipsComplete(id);
        dataMgr.SaveData();
        return true;
    }

    public void RunWaitTips106()
    {
        if (!wait_tips_106 || wndMgr == null) return;
        // The tip may still be waiting to be created, so pending windows count as well as live
        // ones; otherwise the window could start closing before the tip appears.
        if (wndMgr.IsWndActiveExists(WndType.tips) || LaterWindows.IsLiveOrPending(wndMgr, WndProcessing.CustomTipsClass)) return;
        // Lowered first, because this runs every frame and must schedule the close only once.
        wait_tips_106 = false;
        steps.After(1f, CloseNow);
    }

    public void CreateWrapContent(float tm_fade)
    {
        if (wrap_content == null)
        {
            EngineLog.Error("wrap is null");
            return;
        }
        var rows = dataMgr?.GetCSVTable<CSVSalonLevelData>(DataMgr.SalonLevelPath) ?? [];
        // Row 0 is skipped, so a level's number is its row index.
        for (int i = 1; i < rows.Length; i++)
        {
            wrap_content.AddItem(new SalonProgressData
            {
                level_num = i,
                level_count = rows[i].cost,
                back_sprite = SalonArt.Get(SalonArt.PortraitOrDecor(rows[i].decor_sprite)),
                pers_sprite = string.IsNullOrEmpty(rows[i].persname) ? null : SalonArt.Get(SalonArt.PortraitName(rows[i].persname)),
                is_current = i == cur_level_index,
                is_complete = i <= cur_level_index,
                is_immidiantly = show_immideantly,
                tm_wait = tm_fade,
            });
        }
        level_count = Math.Max(0, rows.Length - 1);
        // Level 1 is item 0 of the list, so level 3 scrolls to item 2.
        level_scroll = cur_level_index - 1;
        wrap_content.ScrollTo(level_scroll, 0, 0);
    }

    public void CreateNoteWrapContetnt()
    {
        var rows = dataMgr?.GetCSVTable<CSVSalonSeanceData>(DataMgr.SalonSeancePath) ?? [];
        // a is the row of the last note reached and b that note's number; both stay -1 if none is
        // reached. For notes in rows 2, 5 and 9 and a seance index of 6, a is 5.
        int a = -1, b = -1;
        for (int i = 0; i <= cur_seance_index && i < rows.Length; i++)
            if (rows[i].note > 0)
            {
                a = i;
                b = rows[i].note;
            }
        // c is the place of that note among the rows that have one, which is its index in the
        // list. In the same example c is 1.
        int c = -1, n = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i].note <= 0) continue;
            if (i == a) c = n;
            note_wrap_content?.AddItem(new SalonProgressNoteData
            {
                is_current = i == a,
                is_complete = i <= cur_seance_index,
                key = string.Format(NoteKeyFormat, rows[i].note),
                num = rows[i].note,
                act = OnNote,
            });
            n++;
        }
        // with no note reached there is nothing before it: the list stays at its start
        note_scroll = Math.Max(0, c - 1);
        // Scrolling to one before the current note keeps the previous one in view: c of 2 scrolls
        // to 1, and c of 1 or 0 to the start.
        note_wrap_content?.ScrollTo(note_scroll, 0, 0);
        // Only a visit from the lobby records the note as shown; the view after a level-up leaves
        // the stored value alone. The save is skipped when nothing changed.
        if (show_immideantly && dataMgr != null && b != dataMgr.GetPlayerLastNoteShow())
        {
            dataMgr.SetPlayerLastNoteShow(b);
            dataMgr.SaveData();
        }
    }

    /// <summary>
    /// Gives the list index of the last note reached, counted as in CreateNoteWrapContetnt, or -1
    /// if there is none. With notes in rows 2, 5 and 9 and a seance index of 6 it returns 1.
    /// </summary>
    public int GetLastNoteIndex()
    {
        var rows = dataMgr?.GetCSVTable<CSVSalonSeanceData>(DataMgr.SalonSeancePath) ?? [];
        int a = -1;
        for (int i = 0; i <= cur_seance_index && i < rows.Length; i++)
            if (rows[i].note > 0) a = i;
        if (a < 0) return -1;
        int n = 0;
        for (int i = 0; i < a; i++)
            if (rows[i].note > 0) n++;
        return n;
    }

    public void OnNote(int index, int num, string key)
    {
        if (note_wrap_content != null) note_wrap_content.interactive = false;
        open_node_index = index;
        if (note_cg == null) return;
        note_cg.SceneObject.SetActive(true);
        // Stays off until the fade-in ends, and OnNoteClose checks it, so a tap during the fade
        // can't close a half-shown note.
        note_cg.Interactable = false;
        note_cg.Alpha = 0f;
        if (note_text != null) note_text.Content = LocalizationUtility.Get(key);
        if (note_number_text != null) note_number_text.Content = GetNumberText(num);
        var cg = note_cg;
        tweenMgr?.CGAlpha(cg, 0f, 1f, 0.25f, true).SetDelay(0.2f).OnComplete(SceneObject, () => cg.Interactable = true);
    }

    /// <summary>
    /// Numbers outside 2 to 12 come out as "I", which also keeps the array index in range.
    /// </summary>
    public static string GetNumberText(int num) => num >= 2 && num <= 12 ? Roman[num] : "I";

    public void OnNoteClose()
    {
        if (note_cg == null || !note_cg.Interactable) return;
        // Switched off at once, so a second tap during the fade-out is ignored.
        note_cg.Interactable = false;
        var cg = note_cg;
        void Done()
        {
            cg.SceneObject.SetActive(false);
            if (note_wrap_content != null)
            {
                // The list is unlocked only when the note is gone, and the item that opened it is
                // told so through the index kept by OnNote.
                note_wrap_content.interactive = true;
                note_wrap_content.SetAction(open_node_index, ViewAction.close_note);
            }
        }
        if (tweenMgr == null) Done();
        else tweenMgr.CGAlpha(cg, cg.Alpha, 0f, 0.25f, true).OnComplete(SceneObject, Done);
    }

    public override void OnUpdate()
    {
        float dt = FrameDelta;
        wrap_content?.Run(dt);
        note_wrap_content?.Run(dt);
        steps.Run(dt);
        // Runs after the steps, so a close scheduled here starts its 1 s wait with the next frame.
        RunWaitTips106();
        var area = GetSafeArea();
        // The layout is applied again only when the safe area has changed, for example on
        // rotation.
        if (!area.Equals(last_safe_area)) ApplySafeArea(area);
    }

    public override void ApplySafeArea(UiRect rect)
    {
        last_safe_area = rect;
        if (safe_area_rec != null) wndMgr?.ApplySafeArea(safe_area_rec, rect);
    }
}
