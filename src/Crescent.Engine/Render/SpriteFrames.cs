/*
 * Update only adds to Time; the frame index is worked out from Time and FramesPerSecond at each
 * read, so setting either one moves the animation at once.
 */
namespace Crescent.Engine.Render;

/// <summary>Flips through a list of sprites at a frame rate.</summary>
public sealed class SpriteFrames
{
    public SpriteFrames(IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop = true)
    {
        Frames = frames;
        FramesPerSecond = framesPerSecond;
        Loop = loop;
    }

    public IReadOnlyList<Sprite> Frames { get; }
    public float FramesPerSecond { get; set; }
    public bool Loop { get; set; }
    public float Time { get; set; }
    public bool IsPlaying { get; private set; } = true;

    public int FrameIndex
    {
        get
        {
            if (Frames.Count == 0) return -1;
            int i = (int)MathF.Floor(Time * FramesPerSecond);
            // The second modulo wraps negative indices too: with 4 frames, -1 gives (-1 + 4) % 4 =
            // 3. Without looping, the index holds at the first or last frame.
            return Loop ? (i % Frames.Count + Frames.Count) % Frames.Count : Math.Clamp(i, 0, Frames.Count - 1);
        }
    }

    public Sprite? CurrentFrame => FrameIndex >= 0 ? Frames[FrameIndex] : null;

    public void Play(float fromTime = 0)
    {
        Time = fromTime;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    public void Update(float dt)
    {
        if (!IsPlaying) return;
        Time += dt;
        if (!Loop && Time * FramesPerSecond >= Frames.Count) IsPlaying = false;
    }
}
