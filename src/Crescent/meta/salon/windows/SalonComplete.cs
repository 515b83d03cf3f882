/*
 * Shows a seance's money and reputation on a scale and hands the result to the salon scene.
 * SetData must come before Init, which fills the pans and queues one ScaleAnimation; OnAfterActive
 * starts the title and scale tweens. OnUpdate drives the queue through RunScaleGOMove, which
 * swings the beam, tilts it and then calls OnComplete. OnComplete closes a blitz seance at once,
 * while other types send the items flying, restore the scene and close through a delayed step.
 */
using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// A seance's result: a balance scale weighs its money against its reputation, then both fly to the
/// lobby's counters and the salon plays its seance-complete sequence.
/// </summary>
public sealed class SalonComplete : BaseWindow
{
    /// <summary>
    /// State of one scale run, in order: wait, damped swing, tilt to to_angle, short pause. The
    /// cur_ fields count up to their durations, while tm_wait and tm_to_next_phase count down.
    /// </summary>
    public struct ScaleAnimation
    {
        public bool to_next_phase;
        public Transform main_tr;
        public Transform left_tr;
        public Transform right_tr;
        public float to_angle;
        public float tm_wait;
        public float tm_move;
        public float tm_to_next_phase;
        public float cur_tm_move;
        public float tm_bounce_move;
        public float cur_tm_bounce_move;
        /// <summary>
        /// Swings per second, not in total: 3 over 1.5 s makes four and a half swings.
        /// </summary>
        public float bounce_count;
    }

    public int reputation;
    public int money;
    public int start_salon_seance_index;
    public int start_salon_level_index;
    public SalonSeanceType seance_type;
    public bool anim_complete;
    public sPoolInfo<ScaleAnimation> scale_act_pool = new(1);
    private bool inited;
    private Text? title;
    private CanvasGroup? scale;
    private Transform? beam;
    private Transform? left;
    private Transform? right;
    private readonly SeanceSteps steps = new();

    public void SetData(int reputation, int money, int seance_index, int level_index, SalonSeanceType type)
    {
        this.reputation = reputation;
        this.money = money;
        start_salon_seance_index = seance_index;
        start_salon_level_index = level_index;
        seance_type = type;
    }

    /// <summary>
    /// Where the title rises to make room for the scale: above the beam at its steepest, below the lobby's strip of
    /// waiting clients, which it would otherwise be written over.
    /// </summary>
    public const float TitleRise = 360f;

    public override bool BeforeCloseCheck() => anim_complete;

    /// <summary>The beam's tilt: +30 when money outweighs reputation, -30 the other way, level when equal or both below 1.</summary>
    public static float GetAngle(int r, int m)
    {
        if (r == m) return 0;
        if (m < 1) return r >= 1 ? -30 : 0;
        if (r < 1) return 30;
        // Both are ints, so the smaller over the larger is 0 and the tilt is the full 30 however
        // close they are: reputation 20 against money 50 gives (1 - 0) * 30.
        if (r <= m) return (1 - r / m) * 30;
        return (1 - m / r) * -30;
    }

    public float GetAngle() => GetAngle(reputation, money);

    public override void Init(bool fistTime)
    {
        if (!fistTime || inited) return;
        inited = true;
        title = GetWidget("TextTitle")?.GetComponent<Text>();
        scale = GetWidget("Scale")?.GetComponent<CanvasGroup>();
        beam = GetWidget("Scale/Scale/Scale2")?.Transform;
        left = GetWidget("Scale/Scale/Scale2/Left")?.Transform;
        right = GetWidget("Scale/Scale/Scale2/Right")?.Transform;
        if (GetWidget("Scale/Scale/Scale2/Left/Item/Text")?.GetComponent<Text>() is { } m) m.Content = LocalizationUtility.GetFormatNumber(money);
        if (GetWidget("Scale/Scale/Scale2/Right/Item/Text")?.GetComponent<Text>() is { } r) r.Content = LocalizationUtility.GetFormatNumber(reputation);
        title?.SetAlpha(0f);
        if (scale != null) scale.Alpha = 0f;
        if (beam == null || left == null || right == null) return;
        float angle = GetAngle();
        // Level pans get no tilt phase, only a longer swing. The run takes about 3.6 s when level
        // and 3.5 s otherwise; its 1.8 s wait outlasts the scale's fade in, which ends at 1.65 s.
        bool level = MathF.Abs(angle) < 0.001f;
        scale_act_pool.AddItem(new ScaleAnimation
        {
            main_tr = beam, left_tr = left, right_tr = right, to_angle = angle, tm_wait = 1.8f, tm_to_next_phase = 0.3f,
            tm_move = level ? 0f : 1f, tm_bounce_move = level ? 1.5f : 0.4f, bounce_count = level ? 3 : 2,
        });
    }

    public override void OnAfterActive()
    {
        if (title != null)
        {
            title.RectTransform.AnchoredPosition = Vector2.Zero;
            tweenMgr?.UIAlpha(title, 0f, 1f, 0.15f, true);
            // The title rises from 0.95 to 1.45 s, so it is out of the way when the scale starts
            // to appear at 1.5 s.
            tweenMgr?.RecMove(title.RectTransform, Vector3.Zero, new Vector3(0, TitleRise, 0), 0.5f, true)
                .SetDelay(0.95f).SetEase(Easing.Ease.EaseInOut);
        }
        if (scale != null) tweenMgr?.CGAlpha(scale, 0f, 1f, 0.15f, true).SetDelay(1.5f);
        float a = GetAngle();
        soundMgr?.SendWwiseEvent(a > -0.1f && a < 0.1f ? WwiseName.ui_scales_equal : WwiseName.ui_scales_unequal, 0.15f, 0f);
    }

    public override void OnUpdate()
    {
        float dt = FrameDelta;
        RunScaleGOMove(dt);
        steps.Run(dt);
    }

    private static void SetAngle(ref ScaleAnimation s, float a)
    {
        s.main_tr.LocalEulerAngles = new Vector3(0, 0, a);
        // The pans are children of the beam, so turning them back by the same angle keeps them
        // upright.
        s.left_tr.LocalEulerAngles = new Vector3(0, 0, -a);
        s.right_tr.LocalEulerAngles = new Vector3(0, 0, -a);
    }

    public void RunScaleGOMove(float dt)
    {
        // Runs backwards because entries are removed on the way.
        for (int i = scale_act_pool.Count - 1; i >= 0; i--)
        {
            // Taken by reference, as the timers are changed in place and a copy would lose them.
            ref var s = ref scale_act_pool.GetByRefItem(i);
            if (!EngineObject.IsAlive(s.main_tr))
            {
                scale_act_pool.RemoveItem(i);
                continue;
            }
            if (!s.to_next_phase)
            {
                s.tm_wait -= dt;
                if (s.tm_wait > 0f) continue;
                if (s.tm_bounce_move > 0.001f)
                {
                    s.cur_tm_bounce_move += dt;
                    float c = MathF.Min(s.cur_tm_bounce_move, s.tm_bounce_move);
                    // A sine of up to 10 degrees that fades linearly to 0. With 2 swings a second
                    // over 0.4 s, the beam at 0.1 s is at 0.75 * sin(0.4 pi) * 10, about 7
                    // degrees.
                    SetAngle(ref s, (1 - c / s.tm_bounce_move) * MathF.Sin(c * s.bounce_count * 2 * MathF.PI) * 10);
                    if (s.cur_tm_bounce_move < s.tm_bounce_move) continue;
                    SetAngle(ref s, 0);
                    // Zero marks the swing as done, so later frames go straight to the tilt.
                    s.tm_bounce_move = 0;
                }
                s.cur_tm_move += dt;
                if (s.tm_move > 0f)
                {
                    // Brings the angle into -180 to 180 so the beam turns the short way: -30
                    // becomes 150, then 510, then 150 again, and ends as -30.
                    float target = ((s.to_angle + 180f) % 360f + 360f) % 360f - 180f;
                    SetAngle(ref s, Math.Clamp(Easing.EaseInCubic(s.cur_tm_move / s.tm_move), 0f, 1f) * target);
                }
                if (s.cur_tm_move <= s.tm_move) continue;
                // Sets the exact end angle, whatever the last frame's step was.
                SetAngle(ref s, s.to_angle);
                s.to_next_phase = true;
                continue;
            }
            s.tm_to_next_phase -= dt;
            if (s.tm_to_next_phase >= 0f) continue;
            // The entry is removed before OnComplete so that the result is reported once; s must
            // not be used after this.
            scale_act_pool.RemoveItem(i);
            OnComplete();
        }
    }

    public void OnComplete()
    {
        var scene = SalonScene.Current;
        // A blitz seance skips the flight and the scene's return moves: it closes and reports its
        // result with no delay.
        if (seance_type == SalonSeanceType.blitz)
        {
            anim_complete = true;
            CloseNow();
            scene?.AddSeanceCompleteResult(start_salon_seance_index, start_salon_level_index, 0f, true);
            return;
        }
        // Must come before the fade, because it moves the items out of this window's group and
        // they stay visible while the rest disappears.
        CreateFlyItems();
        anim_complete = true;
        if (canvasGroup != null) tweenMgr?.CGAlpha(canvasGroup, 1f, 0f, 0.15f, true);
        steps.After(1f, CloseNow);
        scene?.EnableBlack(false);
        scene?.UnBlur();
        scene?.MoveLocFromPos();
        scene?.MovePersFromPos();
        scene?.FadeOutPers(start_salon_seance_index, 0.7f);
        scene?.AddSeanceCompleteResult(start_salon_seance_index, start_salon_level_index, 0.35f, false);
    }

    private void CloseNow()
    {
        canClose = true;
        CloseWindow();
    }

    /// <summary>The money and reputation items leave the pans for the lobby's counters.</summary>
    public void CreateFlyItems()
    {
        var canvas = wndMgr?.GetCameraCmp()?.canvas;
        var moneyItem = GetWidget("Scale/Scale/Scale2/Left/Item")?.Transform as RectTransform;
        var repItem = GetWidget("Scale/Scale/Scale2/Right/Item")?.Transform as RectTransform;
        // Chance decides which item goes first; the other follows 0.1 s later.
        bool moneyFirst = EngineContext.CurrentRandom.Range(0, 100) >= 50;
        Fly(canvas, moneyItem, PlayerItemType.money, money, moneyFirst ? 1.0f : 1.1f, SalonLobbyTargets.MoneyTarget);
        Fly(canvas, repItem, PlayerItemType.reputation, reputation, moneyFirst ? 1.1f : 1.0f, SalonLobbyTargets.ReputationTarget);
    }

    private void Fly(Canvas? canvas, RectTransform? item, PlayerItemType kind, int count, float wait, Func<Vector3?> target)
    {
        if (item == null || wndMgr == null) return;
        // Keeps the world position, so the item does not jump when it changes parent, and it
        // outlives this window, which closes after 1 s.
        if (canvas != null) item.SetParent(canvas.Transform, true);
        if (item.SceneObject.GetComponentInChildren<Shine>() is { } shine)
        {
            shine.Loop = false;
            shine.Enabled = true;
            shine.Play();
        }
        var from = item.Position;
        // Without a lobby counter to aim at, the item flies 600 units straight up.
        var to = target() ?? from + new Vector3(0, 600, 0);
        wndMgr.CreateSeanceItemMove(item, from.X, from.Y, to.X, to.Y, wait, (int)kind, count, start_salon_seance_index);
    }
}
