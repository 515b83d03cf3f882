/*
 * Moves a chest's body and lid from two independent timers. SetTrigger records the rest position
 * and starts a timer; Update advances it and places the part relative to that rest.
 */
using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;

/// <summary>
/// A chest's animations drawn in code, started by trigger: "Jump" hops the chest, "Open" lifts and tilts
/// its lid and keeps it open.
/// </summary>
public sealed class ChestMotion : Behaviour
{
    public const float JumpTime = 0.667f, OpenTime = 0.3f;

    public Transform? body, lid;
    public string last_trigger = "";
    /// <summary>
    /// Negative means not started. jump returns to -1 after landing, while open stays at its end
    /// value, which keeps IsOpen true.
    /// </summary>
    private float jump = -1f, open = -1f;
    private Vector3 bodyRest, lidRest;

    public void SetTrigger(string name)
    {
        last_trigger = name;
        if (name == "Jump")
        {
            // Rest is recorded only when idle; a retrigger in mid-hop would otherwise take a
            // raised position as the ground.
            if (body != null && jump < 0f) bodyRest = body.LocalPosition;
            jump = 0f;
        }
        else if (name == "Open")
        {
            if (lid != null && open < 0f) lidRest = lid.LocalPosition;
            open = 0f;
        }
    }

    public bool IsOpen => open >= OpenTime;

    protected override void Update()
    {
        float dt = EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;
        if (jump >= 0f && body != null)
        {
            jump += dt;
            float t = Math.Clamp(jump / JumpTime, 0f, 1f);
            // Half a sine wave: 0 at the start, 70 at half time, 0 again at landing.
            body.LocalPosition = bodyRest + new Vector3(0f, 70f * MathF.Sin(MathF.PI * t), 0f);
            if (t >= 1f) jump = -1f;
        }
        if (open >= 0f && open < OpenTime && lid != null)
        {
            open += dt;
            float t = Math.Clamp(open / OpenTime, 0f, 1f);
            lid.LocalPosition = lidRest + new Vector3(-30f * t, 70f * t, 0f);
            lid.LocalEulerAngles = new Vector3(0f, 0f, 28f * t);
        }
    }
}
