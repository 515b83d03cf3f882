/*
 * Moves the spread's card slots from one deck point to the poses they were built in. Gather
 * records those poses and stacks the slots, SetTrigger starts the clock, and Update advances it
 * and lets Pose place each slot.
 */
using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// The spread's animation: on "Start" the slots leave the deck at the middle one after another and
/// fan out to their places along the arc.
/// </summary>
public sealed class SeanceSpreadAnimator : Behaviour
{
    public const float SlotDelay = 0.05f;
    public const float SlotMove = 0.45f;

    public RectTransform?[] slots = [];
    public Vector2[] homes = [];
    public float[] angles = [];
    private float time = -1f;

    public bool Started => time >= 0f;

    protected override void Start() => Gather();

    private void Gather()
    {
        // Poses are recorded only once: after Pose has stacked the slots, reading them again would
        // take the deck for their homes.
        if (homes.Length == slots.Length && slots.Length > 0) return;
        homes = new Vector2[slots.Length];
        angles = new float[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } s) continue;
            homes[i] = s.AnchoredPosition;
            angles[i] = s.LocalEulerAngles.Z;
        }
        if (time < 0f) Pose(0f);
    }

    public void SetTrigger(string name)
    {
        if (name != SalonSeance.SpreadTrigger) return;
        Gather();
        time = 0f;
    }

    protected override void Update()
    {
        if (time < 0f) return;
        time += EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;
        Pose(time);
    }

    private void Pose(float t)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } s) continue;
            // Each slot starts 0.05 s after the one before: slot 18 leaves at 0.9 s and lands at
            // 1.35 s. The clamp keeps waiting slots on the deck and landed ones at home.
            float p = Math.Clamp((t - i * SlotDelay) / SlotMove, 0f, 1f);
            float e = Easing.EaseOutQuad(p);
            s.AnchoredPosition = new Vector2(0, -40) + (homes[i] - new Vector2(0, -40)) * e;
            var r = s.LocalEulerAngles;
            s.LocalEulerAngles = new Vector3(r.X, r.Y, angles[i] * e);
        }
    }
}
