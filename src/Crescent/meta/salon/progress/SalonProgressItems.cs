/*
 * Drives the items of two lists in the salon progress window, the levels of the path and the
 * seance notes. SetData gives an item its record and switches child objects found by name, so the
 * paths here must match the tree SalonProgressTemplates builds. For a level just reached, it goes
 * on to CheckAnimation, which queues delayed tweens and sounds while Update fills the line on its
 * own timer. A note opens through OnAction and closes through SetAction, and both only start a
 * fade that Update carries out. In both classes a negative timer means nothing is running.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using Kit.WrapContent;

/// <summary>One salon level of the progress path: its background, pictures, badge and, when just reached, the check.</summary>
public sealed class SalonProgressWrapItem : Behaviour, IBaseItem<SalonProgressData>
{
    /// <summary>
    /// Set when the check starts, so a later SetData on this item does not play it again.
    /// </summary>
    public bool is_action;
    public SalonProgressData data;
    private readonly SeanceSteps steps = new();
    private Image? line2;
    /// <summary>
    /// Seconds into the line fill, or -1 when idle. It counts only after fillWait has run down.
    /// </summary>
    private float fillTime = -1f;
    private float fillWait;

    private SceneObject? Go(string path) => Transform.Find(path)?.SceneObject;

    private void SetActive(string path, bool on) => Go(path)?.SetActive(on);

    public void SetData(int index, SalonProgressData record)
    {
        data = record;
        foreach (var b in Backs) SetActive(b, false);
        int pics = (record.back_sprite != null ? 1 : 0) + (record.pers_sprite != null ? 1 : 0);
        string back = BackName(record, pics);
        SetActive(back, true);
        float alpha = record.is_complete || record.is_current ? 1f : 0.5f;
        if (pics == 2)
        {
            SetActive("Grid", true);
            SetActive("Single", false);
            SetImage("Grid/Decor/Image", record.back_sprite, alpha);
            SetImage("Grid/Pers/Image", record.pers_sprite, alpha);
        }
        else if (pics == 1)
        {
            SetActive("Single", true);
            SetActive("Grid", false);
            SetImage("Single/Image", record.back_sprite ?? record.pers_sprite, alpha);
        }
        // An item may receive one record after another, so the lines are cleared first. Line2 is
        // left to CheckAnimation.
        foreach (var l in new[] { "Line1", "Line2", "Line3" }) SetActive(l, false);
        SetActive(record.is_complete ? "Line1" : "Line3", true);
        // All three badges get the number, because the check shows HomeCurrent and HomeComplete
        // together while they cross-fade.
        foreach (var h in new[] { "HomeComplete", "HomeCurrent", "HomeUncomplete" })
            if (Go(h + "/Text")?.GetComponent<Text>() is { } t) t.Content = string.Format("{0}", record.level_num);
        // The complete badge is held back when the check is about to play. A complete, current
        // record that is not is_immidiantly gives false on the first call; once is_action is set,
        // the same record gives true.
        SetActive("HomeComplete", record.is_complete && !(record.is_current && !record.is_immidiantly && !is_action));
        SetActive("HomeCurrent", !record.is_complete && record.is_current);
        SetActive("HomeUncomplete", !record.is_complete && !record.is_current);
        SetActive("Text1", false);
        SetActive("TextCheck", record.is_complete || record.is_current);
        SetActive("TextCheck/CheckParent", false);
        // Must stay last, since CheckAnimation overrides the backgrounds, lines and texts set
        // above.
        if (record.is_current && !record.is_immidiantly && !is_action) CheckAnimation(record, pics);
    }

    private static readonly string[] Backs = ["Back1_1", "Back1_2", "Back2_1", "Back2_2", "Back3_1", "Back3_2"];

    /// <summary>
    /// Completion is tested before currency, so a record with both flags counts as complete. Only a
    /// single picture gives "_1": a complete level with just pers_sprite gets Back1_1.
    /// </summary>
    private static string BackName(in SalonProgressData r, int pics)
    {
        string pair = r.is_complete ? "Back1" : r.is_current ? "Back2" : "Back3";
        return pair + (pics == 1 ? "_1" : "_2");
    }

    private void SetImage(string path, Crescent.Engine.Render.Sprite? sprite, float alpha)
    {
        if (Go(path)?.GetComponent<Image>() is not { } img) return;
        img.Sprite = sprite;
        img.SetAlpha(alpha);
    }

    /// <summary>
    /// Times run from w. At w the old badge, background and Text1 fade out; at w + 0.15 their
    /// successors fade in; at w + 0.3 the check mark follows with its sound. With w = 1 the last
    /// fade ends at 1.45 seconds.
    /// </summary>
    private void CheckAnimation(SalonProgressData r, int pics)
    {
        is_action = true;
        float w = r.tm_wait;
        var tweens = WorldModelLocator.GetInstance<TweenMgr>() as TweenMgr;
        var sound = WorldModelLocator.GetInstance<SoundMgr>() as SoundMgr;
        SetActive("Line1", false);
        SetActive("Line3", false);
        SetActive("Line2", true);
        line2 = Go("Line2")?.GetComponent<Image>();
        if (line2 != null) line2.FillAmount = 0f;
        fillTime = 0f;
        fillWait = w;
        foreach (var b in Backs) SetActive(b, false);
        string suffix = pics == 1 ? "_1" : "_2";
        Swap(tweens, "HomeCurrent", "HomeComplete", w);
        Swap(tweens, "Back2" + suffix, "Back1" + suffix, w);
        SetActive("Text1", true);
        if (Go("Text1")?.GetComponent<Text>() is { } t1) tweens?.UIAlpha(t1, 1f, 0f, 0.15f, true).SetDelay(w);
        SetActive("TextCheck", true);
        SetActive("TextCheck/CheckParent", true);
        if (Go("TextCheck/Text")?.GetComponent<Text>() is { } ready)
        {
            ready.SetAlpha(0f);
            tweens?.UIAlpha(ready, 0f, 1f, 0.15f, true).SetDelay(w + 0.15f);
        }
        foreach (var p in new[] { "TextCheck/CheckParent", "TextCheck/CheckParent/Check" })
            if (Go(p)?.GetComponent<Image>() is { } img)
            {
                img.SetAlpha(0f);
                tweens?.UIAlpha(img, 0f, 1f, 0.15f, true).SetDelay(w + 0.3f);
            }
        sound?.SendWwiseEvent(WwiseName.objects_progress_bar, w, 0f);
        sound?.SendWwiseEvent(WwiseName.objects_checkbox, w + 0.3f, 0f);
    }

    /// <summary>
    /// Both objects are active from the start, the new one at zero alpha, so it stays unseen
    /// through the delay. The old one is switched off only when its fade completes.
    /// </summary>
    private void Swap(TweenMgr? tweens, string from, string to, float w)
    {
        var a = Go(from);
        var b = Go(to);
        a?.SetActive(true);
        b?.SetActive(true);
        if (a?.GetComponent<Graphic>() is { } ga) tweens?.UIAlpha(ga, 1f, 0f, 0.15f, true).SetDelay(w).OnComplete(a, () => a.SetActive(false));
        if (b?.GetComponent<Graphic>() is { } gb)
        {
            gb.SetAlpha(0f);
            tweens?.UIAlpha(gb, 0f, 1f, 0.15f, true).SetDelay(w + 0.15f);
        }
    }

    protected override void Update()
    {
        float dt = Crescent.Engine.EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;
        steps.Run(dt);
        if (fillTime < 0f || line2 == null) return;
        // The frame that uses up the wait ends here too, so filling begins on the next frame and
        // any overshoot is dropped.
        if (fillWait > 0f)
        {
            fillWait -= dt;
            return;
        }
        fillTime += dt;
        // The fill takes 0.3 seconds: at 0.15 the line is half full.
        line2.FillAmount = System.Math.Clamp(fillTime / 0.3f, 0f, 1f);
        if (fillTime < 0.3f) return;
        fillTime = -1f;
        SetActive("Particle", true);
    }

    public void SetSize(float size) { }
    public void SetAction(ViewAction action) { }
    public void SetAction(float tm_action, float tm_cur, ViewAction action) { }
    public void Show(bool show) => SceneObject.SetActive(show);
}

/// <summary>One seance note of the progress window: a closed, open or locked book with its number.</summary>
public sealed class SalonProgressNoteWrapItem : Behaviour, IBaseItem<SalonProgressNoteData>
{
    public const float FadeTime = 0.15f;

    public SalonProgressNoteData data;
    public int index;
    private Button? btn;
    private Image? btn_image, book2_img, book3_img;
    private SceneObject? alarm_go;
    private bool init;
    /// <summary>
    /// Seconds into the running fade, or -1 when idle. With fadeOn true the closed book comes back;
    /// with false the open one, Book2, comes in.
    /// </summary>
    private float fade = -1f;
    private bool fadeOn;

    private void Init()
    {
        if (init) return;
        init = true;
        btn = Transform.Find("Button")?.SceneObject.GetComponent<Button>();
        btn_image = Transform.Find("Button")?.SceneObject.GetComponent<Image>();
        book2_img = Transform.Find("Book2")?.SceneObject.GetComponent<Image>();
        book3_img = Transform.Find("Book3")?.SceneObject.GetComponent<Image>();
        alarm_go = Transform.Find("Alarm")?.SceneObject;
        btn?.AddSingleListener(OnAction);
    }

    public void SetData(int index, SalonProgressNoteData record)
    {
        Init();
        this.index = index;
        data = record;
        bool open = record.is_complete || record.is_current;
        btn_image?.SceneObject.SetActive(open);
        book2_img?.SceneObject.SetActive(false);
        book3_img?.SceneObject.SetActive(!open);
        // An earlier opening may have left the button image at zero alpha and the button disabled,
        // so both are restored for the new record.
        btn_image?.SetAlpha(1f);
        book2_img?.SetAlpha(1f);
        if (btn != null) btn.Interactable = true;
        if (Transform.Find("Book1Num")?.SceneObject.GetComponent<Text>() is { } n1) n1.Content = SalonProgress.GetNumberText(record.num);
        var dataMgr = WorldModelLocator.GetInstance<Kit.Utilites.DataMgr>() as Kit.Utilites.DataMgr;
        // The alarm marks an open note not yet recorded as shown; without a DataMgr it stays off.
        alarm_go?.SetActive(open && dataMgr != null && !dataMgr.IsSeanceNoteShow(record.num));
    }

    public bool AlarmShown => alarm_go != null && alarm_go.ActiveSelf;

    public void OnAction()
    {
        if (!data.is_complete && !data.is_current) return;
        CDebug.Log("on action!!!");
        // Stops a second press while the note is open. The closing fade enables the button again
        // when it ends, as does SetData.
        if (btn != null) btn.Interactable = false;
        book2_img?.SceneObject.SetActive(true);
        book2_img?.SetAlpha(0f);
        fade = 0f;
        fadeOn = false;
        data.act?.Invoke(index, data.num, data.key);
        var dataMgr = WorldModelLocator.GetInstance<Kit.Utilites.DataMgr>() as Kit.Utilites.DataMgr;
        // Only the first opening writes: the note is marked and saved, so the next SetData leaves
        // its alarm off.
        if (dataMgr != null && !dataMgr.IsSeanceNoteShow(data.num))
        {
            alarm_go?.SetActive(false);
            dataMgr.SetSeanceNoteShow(data.num);
            dataMgr.SaveData();
        }
    }

    public void SetAction(ViewAction action)
    {
        if (action != ViewAction.close_note) return;
        fade = 0f;
        fadeOn = true;
    }

    /// <summary>
    /// The two images take opposite alphas. When opening, 0.075 of the 0.15 seconds gives 0.5 for
    /// both; at the end the button image is at 0 and Book2 at 1.
    /// </summary>
    protected override void Update()
    {
        if (fade < 0f) return;
        fade += Crescent.Engine.EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;
        float p = System.Math.Clamp(fade / FadeTime, 0f, 1f);
        btn_image?.SetAlpha(fadeOn ? p : 1f - p);
        book2_img?.SetAlpha(fadeOn ? 1f - p : p);
        if (p < 1f) return;
        fade = -1f;
        if (!fadeOn) return;
        if (btn != null) btn.Interactable = true;
        // Book2 is switched off only after a closing fade; after an opening one it has to stay
        // visible.
        book2_img?.SceneObject.SetActive(false);
    }

    public void SetSize(float size) { }
    public void SetAction(float tm_action, float tm_cur, ViewAction action) { }
    public void Show(bool show) { }
}
