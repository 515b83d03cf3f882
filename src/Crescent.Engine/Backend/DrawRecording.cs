using System.Numerics;

namespace Crescent.Engine.Backend;

public enum RecordedKind : byte { Rect, RoundedRect, Outline, Line, Circle, Triangle, Texture, Text, Clip, EndClip }

/// <summary>One draw call as a backend was given it; the fields a kind does not use stay default.</summary>
public readonly record struct RecordedDraw(RecordedKind Kind, RectF Dest, Rgba Color)
{
    public TextureId Texture { get; init; }
    public RectF Source { get; init; }
    public Vector2 Origin { get; init; }
    public float Rotation { get; init; }
    /// <summary>Corner radius, line or outline thickness, circle radius or text size.</summary>
    public float Size { get; init; }
    public Vector2 A { get; init; }
    public Vector2 B { get; init; }
    public Vector2 C { get; init; }
    public string? Text { get; init; }
}

/// <summary>
/// The draw calls of a frame, in order, for a benchmark that draws the same picture again without the game: a
/// backend adds to it while one is set. Draws into render textures are left out (their textures are drawn as
/// they stand).
/// </summary>
public sealed class DrawRecording
{
    public List<RecordedDraw> Draws { get; } = new();

    /// <summary>The colour the frame began with a clear of, or transparent when it began with none.</summary>
    public Rgba Clear { get; set; }

    public void Add(in RecordedDraw draw) => Draws.Add(draw);

    /// <summary>The textures the frame drew from.</summary>
    public IEnumerable<TextureId> Textures => Draws.Where(d => d.Kind == RecordedKind.Texture).Select(d => d.Texture).Distinct();

    /// <summary>Draws the same calls again; <paramref name="texture"/> maps a recorded texture to one of that backend.</summary>
    public void Replay(IBackend backend, Func<TextureId, TextureId>? texture = null)
    {
        var draws = Draws;
        for (int i = 0; i < draws.Count; i++)
        {
            var d = draws[i];
            switch (d.Kind)
            {
                case RecordedKind.Rect: backend.DrawRect(d.Dest, d.Color); break;
                case RecordedKind.RoundedRect: backend.DrawRoundedRect(d.Dest, d.Size, d.Color); break;
                case RecordedKind.Outline: backend.DrawRectOutline(d.Dest, d.Size, d.Color); break;
                case RecordedKind.Line: backend.DrawLine(d.A, d.B, d.Size, d.Color); break;
                case RecordedKind.Circle: backend.DrawCircle(d.A, d.Size, d.Color); break;
                case RecordedKind.Triangle: backend.DrawTriangle(d.A, d.B, d.C, d.Color); break;
                case RecordedKind.Texture:
                    backend.DrawTexture(texture?.Invoke(d.Texture) ?? d.Texture, d.Source, d.Dest, d.Origin, d.Rotation, d.Color);
                    break;
                case RecordedKind.Text: backend.DrawText(d.Text ?? "", d.A, d.Size, d.Color); break;
                case RecordedKind.Clip: backend.BeginClip(d.Dest); break;
                case RecordedKind.EndClip: backend.EndClip(); break;
            }
        }
    }
}
