using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Render;

/// <summary>
/// Applies a code animation's pose to an object relative to the rest state it had when the
/// animation started: scale to the transform, offset to the (anchored) position, alpha to the
/// object's canvas group, graphic or sprite renderer.
/// </summary>
internal struct PoseApplier
{
    private Vector3 _restScale;
    private Vector3 _restPosition;
    private Vector3 _restEuler;
    private bool _captured;
    private CodeMotion _motion;

    public void Capture(Transform t, CodeMotion motion)
    {
        if (_captured) Restore(t);
        _restScale = t.LocalScale;
        _restPosition = t is RectTransform rt ? new Vector3(rt.AnchoredPosition, 0) : t.LocalPosition;
        _restEuler = t.LocalEulerAngles;
        _motion = motion;
        _captured = true;
    }

    public readonly void Apply(SceneObject obj, AnimationPose pose)
    {
        if (!_captured) return;
        var t = obj.Transform;
        switch (_motion)
        {
            case CodeMotion.ScalePulse or CodeMotion.ScaleIn:
                t.LocalScale = _restScale * pose.Scale;
                break;
            case CodeMotion.Glow:
                if (obj.GetComponent<SpriteRenderer>() is { } glow)
                {
                    glow.Color = glow.Color.WithAlpha(pose.Alpha);
                    // the light draws just over the sprite it lights, wherever that sprite is sorted now
                    if (t.Parent?.SceneObject.GetComponent<SpriteRenderer>() is { } lit) glow.SortingOrder = lit.SortingOrder + 1;
                }
                break;
            case CodeMotion.FadeOutAll:
                SetTreeAlpha(t, pose.Alpha);
                break;
            case CodeMotion.SlideIn or CodeMotion.SlideOut:
                var offset = new Vector3(pose.Offset, 0);
                if (t is RectTransform rt)
                {
                    // UI slides are in fractions of the element's own size
                    var size = rt.Rect.Size;
                    rt.AnchoredPosition = new Vector2(_restPosition.X + offset.X * size.X, _restPosition.Y + offset.Y * size.Y);
                }
                else t.LocalPosition = _restPosition + offset;
                break;
            case CodeMotion.Spin:
                t.LocalEulerAngles = _restEuler + new Vector3(0, 0, pose.Rotation);
                break;
            case CodeMotion.FadeIn or CodeMotion.FadeOut:
                SetAlpha(obj, pose.Alpha);
                break;
        }
    }

    public void Restore(Transform t)
    {
        if (!_captured) return;
        if (_motion is CodeMotion.ScalePulse or CodeMotion.ScaleIn) t.LocalScale = _restScale;
        if (_motion is CodeMotion.SlideIn or CodeMotion.SlideOut)
        {
            if (t is RectTransform rt) rt.AnchoredPosition = new Vector2(_restPosition.X, _restPosition.Y);
            else t.LocalPosition = _restPosition;
        }
        if (_motion == CodeMotion.Spin) t.LocalEulerAngles = _restEuler;
        _captured = false;
    }

    // a fade only lowers: a sprite already fainter (a light that is off) stays as it is until the fade passes it
    private static void SetTreeAlpha(Transform t, float alpha)
    {
        if (t.SceneObject.GetComponent<SpriteRenderer>() is { } sr && sr.Color.A > alpha) sr.Color = sr.Color.WithAlpha(alpha);
        for (int i = 0; i < t.ChildCount; i++) SetTreeAlpha(t.GetChild(i), alpha);
    }

    public static void SetAlpha(SceneObject obj, float alpha)
    {
        if (obj.GetComponent<CanvasGroup>() is { } g) g.Alpha = alpha;
        else if (obj.GetComponent<Graphic>() is { } gr) gr.Color = gr.Color.WithAlpha(alpha);
        else if (obj.GetComponent<SpriteRenderer>() is { } sr) sr.Color = sr.Color.WithAlpha(alpha);
    }
}
