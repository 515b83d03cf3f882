/*
 * Each update advances the frames by the scene clock's delta time and puts the current sprite on
 * the object's sprite renderer, or on its image when it has no renderer.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Render;

/// <summary>Shows the frames of a <see cref="SpriteFrames"/> on its object's sprite renderer or image.</summary>
public sealed class SpriteAnimation : Behaviour
{
    public SpriteFrames? Frames { get; set; }

    protected override Component Clone()
    {
        var copy = (SpriteAnimation)base.Clone();
        // Update advances playback inside the SpriteFrames object, so a clone needs one of its
        // own.
        if (Frames != null) copy.Frames = new SpriteFrames(Frames.Frames, Frames.FramesPerSecond, Frames.Loop);
        return copy;
    }

    protected override void Update()
    {
        if (Frames == null) return;
        Frames.Update(SceneObject.Graph.Context.Clock.DeltaTime);
        var frame = Frames.CurrentFrame;
        if (frame == null) return;
        if (GetComponent<SpriteRenderer>() is { } sr) sr.Sprite = frame;
        else if (GetComponent<Image>() is { } img) img.Sprite = frame;
    }
}
