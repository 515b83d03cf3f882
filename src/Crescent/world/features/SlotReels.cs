/*
 * Simulates the reels as plain numbers, with no scene objects. Start stores the targets and
 * timers, and Step must then be called once per frame: it runs down the start delays, moves the
 * reels, then plays bounces and the slow slide. Reels stop strictly from first to third, each
 * waiting for the one before it and for a gap timed by the shared curdelta_slot_tm. The spin ends
 * through End, either after the third reel's bounce or after its slide.
 */
using System;

/// <summary>
/// The motion of the three reels, apart from the scene: start delays, speed-up, staggered stops, the bounce
/// and the slow third-reel stop. Item i of every reel is the i-th symbol of <see cref="Strip"/>; positions are
/// machine-local y values the location copies onto its symbol objects.
/// </summary>
public sealed class SlotReels
{
    public const float ItemSizeX = 450f;
    public const float ItemSizeY = 360f;
    public const int SlotCount = 6;
    public const int MiddleIndex = 3;
    public const float BounceTime = 0.15f;
    public const float SlideTime = 0.6f;
    public const float PlainEndSpeed = 4000f;
    public const float SlowEndSpeed = 1000f;

    /// <summary>The reel strip, the same on all reels.</summary>
    public static readonly SlotType[] Strip = [SlotType.free, SlotType.plus, SlotType.undo, SlotType.wild, SlotType.coins_many, SlotType.coins];

    /// <summary>
    /// Centres the three reels on zero: x is -450, 0 and 450.
    /// </summary>
    public static float ReelX(int reel) => ItemSizeX * reel + ItemSizeX * 0.5f - ItemSizeX * 3 * 0.5f;
    /// <summary>
    /// Places count downward from the top: place 0 is at 1010, place 3 at -70, place 5 at -790.
    /// </summary>
    public static float SlotY(int n) => ItemSizeY * SlotCount * 0.5f - 70f - ItemSizeY * n;
    public static readonly float TopPosY = SlotY(0);
    /// <summary>
    /// One place below the last, at -1150; an item that gets here wraps to the top, so the loop is
    /// 2160 long.
    /// </summary>
    public static readonly float DownPosY = SlotY(0) - ItemSizeY * SlotCount;
    public static readonly float MiddleY = SlotY(MiddleIndex);

    public readonly float[,] y = new float[3, SlotCount];
    /// <summary>
    /// The place of each item as of the last stop. It is not updated while a reel runs; only y is.
    /// </summary>
    public readonly int[,] num_pos = new int[3, SlotCount];
    public readonly bool[] blur = new bool[3];
    public readonly SlotType[] target = new SlotType[3];
    public SlotConfig config = SlotConfig.Default;

    public float curtmmove;
    private float tmmove;
    private float delta_slot_tm;
    private readonly float[] startDelay = new float[3];
    private readonly float[] speedTimer = new float[3];
    public readonly bool[] is_move = new bool[3];
    public readonly bool[] is_move_end = new bool[3];
    private readonly float[] curtm_move_end = new float[3];
    /// <summary>
    /// Time since the last stop, shared by the reels because only the one next in line counts it.
    /// </summary>
    public float curdelta_slot_tm;
    public bool is_almost_3;
    public bool is_move_almost_3;
    private float pos_start_almost_3;
    private float pos_end_almost_3;
    private float curtm_wait_almost_end_3;
    private bool spinning;
    /// <summary>The reel that stopped in this frame; the next reel's gap starts counting in the next frame.</summary>
    private int stoppedNow = -1;

    /// <summary>Sounds of the stops, by name.</summary>
    public Action<string>? Sound;
    /// <summary>The spin has ended (bounce of a plain stop or slide of a slow stop done).</summary>
    public Action? Ended;

    public SlotReels()
    {
        for (int r = 0; r < 3; r++)
            for (int i = 0; i < SlotCount; i++)
            {
                num_pos[r, i] = i;
                y[r, i] = SlotY(i);
            }
    }

    public bool IsPlay => is_move[0] || is_move[1] || is_move[2] || is_move_end[0] || is_move_end[1] || is_move_end[2] || is_move_almost_3;

    /// <summary>
    /// A type that is not on the strip gives index 0, so the reel would stop on the first strip
    /// symbol.
    /// </summary>
    public static int IndexOf(SlotType type)
    {
        int i = Array.IndexOf(Strip, type);
        return i < 0 ? 0 : i;
    }

    /// <summary>Places the reel so the first symbol of that type sits in the middle and the rest follow it.</summary>
    public void StopAtMiddle(int reel, SlotType type)
    {
        int first = IndexOf(type);
        for (int k = 0; k < SlotCount; k++)
        {
            int item = (first + k) % SlotCount;
            // For undo, strip index 2, items 2, 3, 4, 5, 0, 1 get places 3, 4, 5, 0, 1, 2, so the
            // strip order is kept around the middle.
            num_pos[reel, item] = (MiddleIndex + k) % SlotCount;
        }
        Place(reel, 0f);
        blur[reel] = false;
    }

    /// <summary>
    /// Positions come from num_pos and not from the current y, so repeated calls do not add up; a
    /// positive offset is upward.
    /// </summary>
    private void Place(int reel, float offset)
    {
        for (int i = 0; i < SlotCount; i++) y[reel, i] = SlotY(num_pos[reel, i]) + offset;
    }

    /// <summary>
    /// Leaves y alone, so the reels set off from where they last stopped. The config has to be set
    /// beforehand, as its times are copied here.
    /// </summary>
    public void Start(SlotType r1, SlotType r2, SlotType r3, bool almost)
    {
        target[0] = r1;
        target[1] = r2;
        target[2] = r3;
        is_almost_3 = almost;
        curtmmove = 0f;
        tmmove = config.tmmove;
        delta_slot_tm = config.delta_slot_tm;
        startDelay[0] = config.curdelta_start_slot_tm_1;
        startDelay[1] = config.curdelta_start_slot_tm_2;
        startDelay[2] = config.curdelta_start_slot_tm_3;
        curdelta_slot_tm = 0f;
        for (int r = 0; r < 3; r++)
        {
            speedTimer[r] = 0f;
            is_move[r] = true;
            is_move_end[r] = false;
        }
        is_move_almost_3 = false;
        spinning = true;
    }

    /// <summary>One frame: reel motion, then the bounces, then the slow-stop slide.</summary>
    public void Step(float dt)
    {
        if (!spinning) return;
        stoppedNow = -1;
        // the spin time counts from the frame after the last start delay ran out
        bool delaysDone = startDelay[0] <= 0f && startDelay[1] <= 0f && startDelay[2] <= 0f;
        // The delays run one after another, each counting only once the one before has run out.
        // The frame that finishes one delay also takes its full dt off the next.
        for (int r = 0; r < 3; r++)
        {
            if (r > 0 && startDelay[r - 1] > 0f) break;
            if (startDelay[r] <= 0f) continue;
            startDelay[r] -= dt;
            if (startDelay[r] > 0f) break;
        }
        if (delaysDone && (is_move[0] || is_move[1] || is_move[2])) curtmmove += dt;
        for (int r = 0; r < 3; r++) Move(r, dt);
        for (int r = 0; r < 3; r++) Bounce(r, dt);
        Slide(dt);
    }

    private void Move(int r, float dt)
    {
        if (!is_move[r] || startDelay[r] > 0f || (r > 0 && startDelay[r - 1] > 0f)) return;
        speedTimer[r] += dt;
        // Speed rises linearly, so half of time_to_speed gives half of move_speed. A time_to_speed
        // of 0 goes straight to full speed without dividing.
        float speed = speedTimer[r] < config.time_to_speed ? config.move_speed * Math.Clamp(speedTimer[r] / config.time_to_speed, 0f, 1f) : config.move_speed;
        bool previousStopped = r == 0 || !is_move[r - 1];
        if (r > 0 && previousStopped && stoppedNow != r - 1) curdelta_slot_tm += dt;
        // Once the second reel has stopped, the third slows linearly over the gap. With a
        // move_speed of 8000, halfway through it runs at 6000 for a plain stop and 4500 for a slow
        // one.
        if (r == 2 && previousStopped)
        {
            float f = Math.Clamp(curdelta_slot_tm / delta_slot_tm, 0f, 1f);
            float end = is_almost_3 ? SlowEndSpeed : PlainEndSpeed;
            speed = config.move_speed + (end - config.move_speed) * f;
        }
        // Symbols are blurred above half speed, but in a slow stop they turn sharp as soon as the
        // third reel drops below PlainEndSpeed, so the player can read them.
        blur[r] = speed > config.move_speed * 0.5f && !(r == 2 && is_almost_3 && previousStopped && speed < PlainEndSpeed);
        for (int i = 0; i < SlotCount; i++)
        {
            y[r, i] -= speed * dt;
            // Adding the loop length instead of setting the top position keeps the overshoot, and
            // with it the even spacing: -1160 becomes 1000.
            if (y[r, i] <= DownPosY) y[r, i] += TopPosY - DownPosY;
        }
        // Positive while the target is still above the middle row.
        float dist = y[r, IndexOf(target[r])] - MiddleY;
        if (r == 0)
        {
            // After the spin time the reel runs on until its target is within 170 of the middle;
            // the stop then snaps it into place.
            if (curtmmove > tmmove && MathF.Abs(dist) <= ItemSizeY * 0.5f - 10f) StopWithBounce(r, "slot_click");
            return;
        }
        if (!previousStopped || curdelta_slot_tm <= delta_slot_tm) return;
        if (r == 1)
        {
            if (MathF.Abs(dist) > ItemSizeY * 0.5f - 10f) return;
            StopWithBounce(r, "slot_click");
            Sound?.Invoke("slot_machine_slow_stop");
            return;
        }
        if (!is_almost_3)
        {
            if (MathF.Abs(dist) <= ItemSizeY * 0.5f - 10f) StopWithBounce(r, "slot_final_click");
            return;
        }
        // The slow stop catches the target while it is still 180 to 350 above the middle, which
        // leaves Slide a visible last stretch to cover.
        if (dist > ItemSizeY * 0.5f && dist < ItemSizeY - 10f)
        {
            Sound?.Invoke("slot_slow_loop_stop");
            // Must be read before StopAtMiddle overwrites y. A target caught at 200 ends at -70,
            // so the slide starts with an offset of 270.
            pos_start_almost_3 = y[r, IndexOf(target[r])];
            StopAtMiddle(r, target[r]);
            pos_end_almost_3 = y[r, IndexOf(target[r])];
            is_move[r] = false;
            curdelta_slot_tm = 0f;
            is_move_almost_3 = true;
            curtm_wait_almost_end_3 = 0f;
            // Puts the reel back where it was caught, so the snap to the final order does not
            // show.
            Place(r, pos_start_almost_3 - pos_end_almost_3);
        }
    }

    private void StopWithBounce(int r, string sound)
    {
        Sound?.Invoke(sound);
        StopAtMiddle(r, target[r]);
        is_move[r] = false;
        stoppedNow = r;
        // Starts the gap for the next reel from zero.
        curdelta_slot_tm = 0f;
        is_move_end[r] = true;
        curtm_move_end[r] = 0f;
    }

    private void Bounce(int r, float dt)
    {
        if (!is_move_end[r]) return;
        curtm_move_end[r] += dt;
        if (curtm_move_end[r] >= BounceTime)
        {
            Place(r, 0f);
            is_move_end[r] = false;
            // Only the third reel's bounce ends the spin; the others finish theirs while later
            // reels still run.
            if (r == 2) End();
            return;
        }
        // Half a sine wave: the reel dips by up to 90 at 0.075 s and is back in place at 0.15 s.
        float dip = ItemSizeY * 0.25f * Math.Clamp(MathF.Sin(MathF.PI * curtm_move_end[r] / BounceTime), 0f, 1f);
        Place(r, -dip);
    }

    private void Slide(float dt)
    {
        if (!is_move_almost_3) return;
        curtm_wait_almost_end_3 += dt;
        float k = Math.Clamp(curtm_wait_almost_end_3 / SlideTime, 0f, 1f);
        // The offset shrinks evenly to zero over SlideTime: 270 at the start is 135 after 0.3 s.
        Place(2, (pos_start_almost_3 - pos_end_almost_3) * (1f - k));
        if (k < 1f) return;
        is_move_almost_3 = false;
        End();
    }

    private void End()
    {
        // Cleared before the callback, so a handler that calls Start again does not have its new
        // spin switched off.
        spinning = false;
        Ended?.Invoke();
    }
}
