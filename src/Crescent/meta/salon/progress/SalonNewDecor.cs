/*
 * Runs the reveal of a new decor as a small state machine driven by OnUpdate. The sprite name has
 * to be set before the first Init, which loads the pictures and locks the slider. OnShow fades the
 * window in and starts a timer that unlocks the slider and the hand hint. Letting go of the handle
 * goes to OnSlideComplete, which picks slide_out or slide_in, and Snap then moves the handle a
 * little each frame until it is back at the start or the window closes.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Ui;

/// <summary>The new decor: the player drags the slider across to reveal it; let go before 0.8 and it snaps back.</summary>
public sealed class SalonNewDecor : BaseWindow, ISalonDecorWindow
{
    /// <summary>
    /// A release at exactly 0.8 counts as through, since only smaller values snap back.
    /// </summary>
    public const float SnapThrough = 0.8f;
    public const float SlideTime = 0.15f;
    public const string HandMove = "Move";
    public const float HandWait = 1.5f;

    public string back_sprite_name = "";
    public DragSlider? slider;
    public Animator? anim;
    /// <summary>The hand hint has started; it shows while the handle rests at the start.</summary>
    public bool hand_moving;
    public bool slide_out;
    public bool slide_in;
    public float from_val;
    public float tm_slide;
    public float cur_tm_slide;
    public float last_slider_val;
    /// <summary>
    /// Set once the handle has moved and cleared when it has snapped back, so the start sound plays
    /// once per drag. It also keeps the hand hidden meanwhile.
    /// </summary>
    public bool is_slide_sound;
    private readonly SeanceSteps steps = new();

    public void SetData(string back_sprite_name) => this.back_sprite_name = back_sprite_name ?? "";

    public void SetBackSprite(string sprite_name) => SetData(sprite_name);

    public override void Init(bool fistTime)
    {
        if (!fistTime) return;
        if (GetWidget("Body/Slider/Handle Slide Area/Handle/Decor")?.GetComponent<Image>() is { } decor) decor.Sprite = SalonArt.Get(SalonArt.PortraitOrDecor(back_sprite_name));
        // The target prefers the "_light" picture and falls back to the plain decor when there is
        // none.
        if (GetWidget("Body/Target")?.GetComponent<Image>() is { } target)
            target.Sprite = SalonArt.Get(SalonArt.PortraitOrDecor(back_sprite_name + "_light")) ?? SalonArt.Get(SalonArt.PortraitOrDecor(back_sprite_name));
        slider = GetWidget("Body/Slider")?.GetComponent<DragSlider>();
        anim = GetWidget("Body/HandAnim")?.GetComponent<Animator>();
        if (slider != null) slider.Interactable = false;
        last_slider_val = 0f;
    }

    public override void OnShow()
    {
        canClose = false;
        StartInteractive(false);
        SceneObject.SetActive(true);
        // Called by hand after the object is made active, so the hint's wait runs alongside the
        // fade.
        OnAfterActive();
        if (canvasGroup == null || tweenMgr == null)
        {
            canClose = true;
            StartInteractive(true);
            return;
        }
        tweenMgr.CGAlpha(canvasGroup, 0f, 1f, 0.25f, true).OnComplete(SceneObject, () =>
        {
            canClose = true;
            StartInteractive(true);
        });
    }

    public override void OnAfterActive()
    {
        steps.After(HandWait, () =>
        {
            // Without an animator the hand stays off, but the slider is still unlocked below.
            hand_moving = anim != null;
            anim?.SetTrigger(HandMove);
            if (slider == null) return;
            slider.onPointUp = OnSlideComplete;
            slider.Interactable = true;
        });
        soundMgr?.SendWwiseEvent(WwiseName.new_object, 1f, 0f);
    }

    public override void OnUpdate()
    {
        float dt = FrameDelta;
        steps.Run(dt);
        if (slider == null) return;
        float v = slider.Value;
        // The tolerances keep tiny float differences from counting as a drag.
        if ((v < last_slider_val - 0.00001f || v > last_slider_val + 0.0001f) && !is_slide_sound)
        {
            soundMgr?.SendWwiseEvent(WwiseName.objects_start, 0f);
            is_slide_sound = true;
        }
        last_slider_val = v;
        // the hand keeps out of the way while the player drags and comes back when the handle snaps back
        bool hand = hand_moving && !is_slide_sound && !slide_out && !slide_in;
        if (anim != null && anim.SceneObject.ActiveSelf != hand) anim.SceneObject.SetActive(hand);
        if (slide_out) Snap(dt, 0f);
        else if (slide_in) Snap(dt, 1f);
    }

    public void OnSlideComplete(float value)
    {
        // Releases are ignored before the slider is unlocked and while a snap is running, so the
        // two slide flags are never both set.
        if (slide_out || slide_in || slider == null || !slider.Interactable) return;
        slider.Interactable = false;
        from_val = value;
        cur_tm_slide = 0f;
        tm_slide = SlideTime;
        if (value < SnapThrough) slide_out = true;
        else slide_in = true;
    }

    private void Snap(float dt, float to)
    {
        cur_tm_slide += dt;
        float p = System.Math.Clamp(cur_tm_slide / tm_slide, 0f, 1f);
        // Moves evenly from the release point: let go at 0.5, the handle is at 0.25 after 0.075 of
        // the 0.15 seconds.
        slider!.SetValueWithoutNotify(from_val + (to - from_val) * p);
        // Keeps the next OnUpdate from taking the snap's own movement for a drag.
        last_slider_val = slider.Value;
        if (p < 1f) return;
        if (to <= 0f)
        {
            slide_out = false;
            is_slide_sound = false;
            last_slider_val = 0f;
            slider.Interactable = true;
            return;
        }
        slide_in = false;
        soundMgr?.SendWwiseEvent(WwiseName.objects_stop, 0f);
        canClose = true;
        CloseWindow();
    }
}
