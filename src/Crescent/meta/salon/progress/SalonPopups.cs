/*
 * Holds four short windows of the salon that share one pattern. Each timed one owns a SeanceSteps
 * queue that moves on only while OnUpdate feeds it the frame time. To leave, a window raises its
 * own flag, then canClose, then calls CloseWindow; three of them also answer BeforeCloseCheck with
 * that flag, so the flag has to come first. Sprite names are handed over through SetData before
 * the first Init, which reads them once.
 */
using System;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>Crescents are missing for the quiz: a notice that takes taps after 0.8 s and leaves by itself after 3 s.</summary>
public sealed class SalonNotEnough : BaseWindow
{
    public Image? back_img;
    public bool anim_complete;
    public bool close_init;
    private readonly SeanceSteps steps = new();

    protected override void RegisterHandlers() => AddHandler(nameof(OnCloseClick), OnCloseClick);

    public override void Init(bool fistTime)
    {
        if (!fistTime) return;
        back_img = GetWidget("backImage")?.GetComponent<Image>();
        if (back_img != null)
        {
            back_img.SetAlpha(0f);
            tweenMgr?.UIAlpha(back_img, 0f, 0.5f, 0.2f, true);
        }
        // Both timers start together in the first Init, so taps count from 0.8 s and the notice
        // leaves at 3 s if nobody taps.
        steps.After(0.8f, () => anim_complete = true);
        steps.After(3f, Close);
    }

    public override void OnUpdate() => steps.Run(FrameDelta);

    public void OnCloseClick()
    {
        if (anim_complete) Close();
    }

    private void Close()
    {
        // A tap and the 3 s timer can both get here; a tap at 2.9 s is still fading when the timer
        // fires, and the flag keeps the second call from starting another fade.
        if (close_init) return;
        close_init = true;
        void Done()
        {
            canClose = true;
            CloseWindow();
        }
        if (canvasGroup == null || tweenMgr == null) Done();
        else tweenMgr.CGAlpha(canvasGroup, canvasGroup.Alpha, 0f, 0.2f, true).OnComplete(SceneObject, Done);
    }
}

/// <summary>The invitation into the salon after the third win; it is left only by entering.</summary>
public sealed class SalonOpen : BaseWindow
{
    public bool is_open_click;

    protected override void RegisterHandlers() => AddHandler(nameof(OnOpenClick), OnOpenClick);

    /// <summary>
    /// Answers no until the button is pressed, which is what ties leaving to entering.
    /// </summary>
    public override bool BeforeCloseCheck() => is_open_click;

    public override void OnAfterActive() => soundMgr?.SendWwiseEvent(WwiseName.ui_salon_entrance, 0f);

    public void OnOpenClick()
    {
        // A second tap must not start the trip again.
        if (is_open_click) return;
        is_open_click = true;
        SalonTrips.ToSalon();
        canClose = true;
        CloseWindow();
    }
}

/// <summary>A new salon level: its decor and its client side by side; it closes by itself.</summary>
public sealed class SalonNewLevel : BaseWindow, ISalonLevelWindow
{
    public string back_sprite_name = "";
    public string pers_sprite_name = "";
    public Text? text;
    public CanvasGroup? body_cg;
    public bool anim_complete;
    private readonly SeanceSteps steps = new();

    public void SetData(string back_sprite_name, string pers_sprite_name)
    {
        // A null name becomes empty text, so Init can test the length alone.
        this.back_sprite_name = back_sprite_name ?? "";
        this.pers_sprite_name = pers_sprite_name ?? "";
    }

    public override bool BeforeCloseCheck() => anim_complete;

    public override void Init(bool fistTime)
    {
        if (!fistTime) return;
        body_cg = GetWidget("Body")?.GetComponent<CanvasGroup>();
        text = GetWidget("NewLevel/TextTitle")?.GetComponent<Text>();
        if (text != null)
        {
            text.RectTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
            text.SetAlpha(0f);
        }
        var template = GetWidget("Body/Grid/Item (1)");
        if (template != null)
        {
            // With one name the single item shows it, whichever it is. With both, the item takes
            // the decor and a copy beside it takes the client, and the row is centred again. With
            // neither, the item is left as the template made it.
            bool back = back_sprite_name.Length > 0, pers = pers_sprite_name.Length > 0;
            if (back || pers) SetIcon(template, back ? back_sprite_name : pers_sprite_name);
            if (back && pers)
            {
                var copy = Instantiate(template, template.Transform.Parent, false);
                SetIcon(copy, pers_sprite_name);
                WindowParts.CentreRow(template.Transform.Parent!, 420);
            }
        }
        // Body and title are hidden here so that they don't flash before the tweens in OnShow
        // bring them in.
        if (body_cg != null) body_cg.Alpha = 0f;
    }

    private static void SetIcon(SceneObject item, string sprite)
    {
        if (item.Transform.Find("Icon")?.SceneObject.GetComponent<Image>() is { } img) img.Sprite = SalonArt.Get(SalonArt.PortraitOrDecor(sprite));
    }

    public override void OnShow()
    {
        base.OnShow();
        if (text != null)
        {
            tweenMgr?.UIAlpha(text, 0f, 1f, 0.15f, true);
            tweenMgr?.RecMove(text.RectTransform, System.Numerics.Vector3.Zero, new System.Numerics.Vector3(0, 404, 0), 0.5f, true);
        }
        // The body waits until the title has finished its 0.5 s rise and is fully visible at 0.75
        // s, which leaves as long again before the window closes at 1.5 s.
        if (body_cg != null) tweenMgr?.CGAlpha(body_cg, 0f, 1f, 0.25f, true).SetDelay(0.5f);
        soundMgr?.SendWwiseEvent(WwiseName.new_level, 0.5f, 0f);
        steps.After(1.5f, () =>
        {
            anim_complete = true;
            canClose = true;
            CloseWindow();
        });
    }

    public override void OnUpdate() => steps.Run(FrameDelta);

    /// <summary>
    /// onComplete has to be called on both paths, as it is what carries the closing on after the
    /// fade.
    /// </summary>
    public override void CloseAction(Action onComplete)
    {
        StartInteractive(false);
        if (canvasGroup == null || tweenMgr == null) onComplete();
        else tweenMgr.CGAlpha(canvasGroup, 1f, 0f, 0.25f, true).OnComplete(SceneObject, onComplete);
    }
}

/// <summary>A new client: the portrait shows, then flies into the lobby's strip.</summary>
public sealed class SalonNewPers : BaseWindow, ISalonDecorWindow
{
    public string pers_sprite_name = "";
    public CanvasGroup? pers_cg;
    public Image? pers_img;
    public bool anim_complete;
    private readonly SeanceSteps steps = new();

    public void SetData(string pers_sprite_name) => this.pers_sprite_name = pers_sprite_name ?? "";

    /// <summary>
    /// Through this interface the name that arrives is the client's portrait, despite the method's
    /// name.
    /// </summary>
    public void SetBackSprite(string sprite_name) => SetData(sprite_name);

    public override bool BeforeCloseCheck() => anim_complete;

    public override void Init(bool fistTime)
    {
        if (!fistTime) return;
        pers_cg = GetWidget("Body")?.GetComponent<CanvasGroup>();
        pers_img = GetWidget("Body/Target")?.GetComponent<Image>();
        if (pers_img != null) pers_img.Sprite = SalonArt.Get(SalonArt.PortraitName(pers_sprite_name));
    }

    public override void OnAfterActive()
    {
        steps.After(2.5f, () =>
        {
            anim_complete = true;
            if (pers_img != null && wndMgr?.GetCameraCmp()?.canvas is { } canvas)
            {
                var rec = pers_img.RectTransform;
                // The portrait moves to the camera's canvas, keeping its world position, before
                // the window closes. As it is no longer a child of the window, it can go on flying
                // after that.
                rec.SetParent(canvas.Transform, true);
                // Taken after the change of parent, so the flight starts from where the portrait
                // is now seen.
                var at = wndMgr.WorldToUISpace(rec.Position);
                wndMgr.CreateSeancePersMove(rec, at.X, at.Y, pers_sprite_name);
            }
            canClose = true;
            CloseWindow();
        });
    }

    public override void OnUpdate() => steps.Run(FrameDelta);
}
