/*
 * Measures the content against the view and moves it on while no drag holds it. CalculateOffset
 * gives the correction that brings the content back to the view's edges; dragging, the wheel and
 * LateUpdate share it. LateUpdate springs back or coasts on each axis separately, and during a
 * drag it samples the speed that the content will coast with after release.
 */
using System.Numerics;

namespace Crescent.Engine.Ui;

// Bounds, edge offsets and the per-frame inertia and spring-back.
public partial class ScrollRect
{
    protected override void LateUpdate()
    {
        if (Content == null) return;
        float dt = SceneObject.Graph.Context.Clock.UnscaledDeltaTime;
        // Also protects the division by dt below.
        if (dt <= 0) return;
        var offset = CalculateOffset(Vector2.Zero);
        var position = Content.AnchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var v = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float p = axis == 0 ? position.X : position.Y;
                float vel = axis == 0 ? v.X : v.Y;
                // Past an edge the spring replaces coasting on that axis, starting from the
                // current velocity.
                if (MovementType == MovementType.Elastic && off != 0)
                    p = SmoothDamp(p, p + off, ref vel, Elasticity, dt);
                else if (Inertia)
                {
                    // DecelerationRate is the share of speed left after one second, whatever the
                    // frame rate: at 0.135, 1000 units per second become 135.
                    vel *= MathF.Pow(DecelerationRate, dt);
                    // The decay alone would never reach zero, so speeds under one unit per second
                    // are cut off.
                    if (MathF.Abs(vel) < 1) vel = 0;
                    p += vel * dt;
                }
                else vel = 0;
                if (axis == 0) { position.X = p; v.X = vel; }
                else { position.Y = p; v.Y = vel; }
            }
            Velocity = v;
            // The content has not moved yet, so the planned step is passed as the delta to measure
            // from.
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia)
        {
            var fresh = (Content.AnchoredPosition - _prevPosition) / dt;
            // Blends towards the newest speed to even out jerky frames; a frame of 0.1 seconds or
            // more takes it whole.
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1, dt * 10));
        }
        // Stored outside drags too, so the first frame of a drag does not count earlier movement
        // as speed.
        _prevPosition = Content.AnchoredPosition;
    }

    /// <summary>How far the content must move (after moving by <paramref name="delta"/>) to be back inside the view.</summary>
    internal Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content == null) return Vector2.Zero;
        var content = ContentBounds();
        var view = ViewBounds();
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(content.X + delta.X, content.Width, view.X, view.Width, alignEnd: false);
        if (Vertical) offset.Y = AxisOffset(content.Y + delta.Y, content.Height, view.Y, view.Height, alignEnd: true);
        return offset;
    }

    // content shorter than the view stays at the start edge (left, or top)
    private static float AxisOffset(float min, float size, float viewMin, float viewSize, bool alignEnd)
    {
        // Short content is treated as if it filled the view. With a view from 0 to 100 and content
        // 40 high, the vertical resting place is min 60: 60 - 60 = 0, so the offset is 0.
        if (size < viewSize)
        {
            if (alignEnd) min -= viewSize - size;
            size = viewSize;
        }
        float max = min + size;
        float minOffset = viewMin - min, maxOffset = viewMin + viewSize - max;
        // A gap at the low edge gives a negative offset, one at the high edge a positive one.
        // Content from 10 to 210 in a view from 0 to 100 gives -10. The tolerance keeps rounding
        // errors from counting as a gap.
        if (minOffset < -0.001f) return minOffset;
        if (maxOffset > 0.001f) return maxOffset;
        return 0;
    }

    private UiRect ViewBounds() => ViewRect.Rect;

    /// <summary>The content's rectangle in the viewport's space.</summary>
    private UiRect ContentBounds()
    {
        if (Content == null) return default;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var view = ViewRect;
        // Starts inverted so that the first corner replaces both. The result is the box around all
        // four corners, which also covers rotated or scaled content.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var l = view.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(l.X, l.Y));
            max = Vector2.Max(max, new Vector2(l.X, l.Y));
        }
        return UiRect.MinMax(min, max);
    }

    /// <summary>
    /// Softens a pull past the edge: it grows ever more slowly and stays below the view size. A
    /// pull of 100 in a view of 200 shows as about 43.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// One step of a damped spring towards target; velocity is updated in place and must be handed
    /// back in the next frame.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the step reached or crossed the target from above, or crossed it from below;
        // it then stops exactly there.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
