using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Crescent.Bare;

/// <summary>The kinds of draw call a draw file holds, by their number in the file.</summary>
internal enum DrawKind : byte { Rect, RoundedRect, Outline, Line, Circle, Triangle, Texture, Text, Clip, EndClip }

/// <summary>One recorded draw call; the fields its kind does not use are zero.</summary>
internal struct Draw
{
    public DrawKind Kind;
    public Rectangle Dest;
    public Color Color;
    public int Texture, TextureWidth, TextureHeight;
    public Rectangle Source;
    public Vector2 Origin;
    public float Rotation;
    /// <summary>Corner radius, line or outline thickness, circle radius or text size.</summary>
    public float Size;
    public Vector2 A, B, C;
    public string? Text;
}

/// <summary>
/// One frame the bench recorded in the game: the font the game drew its texts with, the colour the frame was
/// cleared with (alpha 0: not cleared), the textures it drew from and its draw calls, in order.
/// </summary>
internal sealed class DrawFile
{
    public const int Version = 3;

    public string FontPath = "";
    public int FontSize;
    public int[] Codepoints = [];
    public Color Clear;
    public readonly List<Draw> Draws = new();

    /// <summary>
    /// Called once per texture with its id, size and whether it clamps at its edges; it must read the texture's
    /// width * height * 4 bytes of RGBA from the stream, and nothing more.
    /// </summary>
    public delegate void TextureReader(int id, int width, int height, bool clamp, Stream pixels);

    /// <summary>Reads a draw file; its textures go to <paramref name="textures"/> as they come.</summary>
    public static DrawFile Read(Stream stream, TextureReader textures)
    {
        // leaves the stream at the exact end of each value, so the texture reader reads its pixels from it directly
        using var r = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        int version = r.ReadInt32();
        if (version != Version) throw new InvalidDataException($"a draw file of version {version}, not {Version}");
        var file = new DrawFile { FontPath = r.ReadString(), FontSize = r.ReadInt32() };
        int codepoints = r.ReadInt32();
        if (codepoints < 0 || codepoints > 0x110000) throw new InvalidDataException($"{codepoints} code points");
        file.Codepoints = new int[codepoints];
        for (int i = 0; i < codepoints; i++) file.Codepoints[i] = r.ReadInt32();
        file.Clear = ReadColor(r);
        while (r.ReadBoolean())
        {
            int id = r.ReadInt32(), w = r.ReadInt32(), h = r.ReadInt32();
            bool clamp = r.ReadBoolean();
            if (w <= 0 || h <= 0 || (long)w * h * 4 > int.MaxValue) throw new InvalidDataException($"a texture of {w}x{h}");
            long before = stream.Position;
            textures(id, w, h, clamp, stream);
            if (stream.Position - before != (long)w * h * 4) throw new InvalidDataException($"texture {id} was not read whole");
        }
        int count = r.ReadInt32();
        if (count < 0) throw new InvalidDataException($"{count} draw calls");
        for (int i = 0; i < count; i++)
        {
            var d = new Draw { Kind = (DrawKind)r.ReadByte(), Dest = ReadRect(r), Color = ReadColor(r) };
            d.Texture = r.ReadInt32();
            d.TextureWidth = r.ReadInt32();
            d.TextureHeight = r.ReadInt32();
            d.Source = ReadRect(r);
            d.Origin = ReadVector(r);
            d.Rotation = r.ReadSingle();
            d.Size = r.ReadSingle();
            d.A = ReadVector(r);
            d.B = ReadVector(r);
            d.C = ReadVector(r);
            string text = r.ReadString();
            if (d.Kind == DrawKind.Text) d.Text = text;
            file.Draws.Add(d);
        }
        return file;
    }

    private static Color ReadColor(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());
    private static Rectangle ReadRect(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    private static Vector2 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());
}
