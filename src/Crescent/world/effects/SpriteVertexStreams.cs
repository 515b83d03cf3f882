using System.Numerics;
using System.Runtime.CompilerServices;
using Crescent.Engine.Render;

/// <summary>
/// Extra texture-coordinate channels (1 to 4) of a sprite's vertices, one value per vertex. They belong to
/// the sprite, so every renderer of that sprite sees what was last written.
/// </summary>
public sealed class SpriteVertexStreams
{
    private static readonly ConditionalWeakTable<Sprite, SpriteVertexStreams> Table = new();

    public Vector2[][] Channels { get; } = new Vector2[5][];

    public static SpriteVertexStreams Of(Sprite sprite) => Table.GetValue(sprite, s =>
    {
        var streams = new SpriteVertexStreams();
        int n = s.Vertices.Length;
        for (int c = 1; c < streams.Channels.Length; c++) streams.Channels[c] = new Vector2[n];
        return streams;
    });

    public Vector2[] this[int channel] => Channels[channel];

    public void Fill(int channel, Vector2 value) => System.Array.Fill(Channels[channel], value);
}
