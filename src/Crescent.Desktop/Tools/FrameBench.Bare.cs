using System.Globalization;
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Raylib;

namespace Crescent.Desktop.Tools;

// The bare scene in a process of its own: a raylib window of the size, the textures one recorded frame drew from
// (uploaded, then let go of), and that frame's draw calls drawn again every frame; its peak memory is the baseline.
public static partial class FrameBench
{
    private static int RunBare(int frames, (int W, int H) size, string drawsPath, string scene, TextWriter output, TextWriter error)
    {
        var inv = CultureInfo.InvariantCulture;
        string sz = $"{size.W}x{size.H}";
        using var backend = new RaylibBackend(new RaylibOptions { Size = size, NoAudio = true });
        if (!backend.Open(GameInfo.Title + " - bare frame", out var openError))
        {
            error.WriteLine($"crescent: {openError}");
            return 1;
        }
        DrawRecording draws;
        var textures = new Dictionary<int, TextureId>();
        try
        {
            draws = ReadDraws(SceneFile(drawsPath, scene), backend, textures);
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or InvalidDataException)
        {
            error.WriteLine($"crescent: bench frame: cannot read {drawsPath}: {e.Message}");
            return 1;
        }
        GC.Collect();
        var tally = new Tally("bare " + scene, frames);
        Count(tally, backend, frames, output, BareFrame(backend, draws, t => textures.GetValueOrDefault(t.Value)));
        var s = tally.Stats();
        double rss = PeakRssMb();
        output.WriteLine(string.Format(inv, "bench frame: {0}: bare {1} in a process of its own: {2} draw calls from {3} textures, work median {4:0.000} ms, p99 {5:0.000} ms, {6:0.00} screens filled, peak RSS {7:0} MB",
            sz, scene, draws.Draws.Count, textures.Count, s.WorkMedian, s.WorkP99, s.ScreensFilled, rss));
        output.WriteLine(string.Format(inv, "{0} rss_mb={1} fill={2} median={3}", DataPrefix, rss, s.ScreensFilled, s.WorkMedian));
        return 0;
    }

    private const int DrawsVersion = 2;

    /// <summary>The file of one scene's recorded frame.</summary>
    private static string SceneFile(string drawsPath, string scene) => drawsPath + "." + scene;

    /// <summary>A recorded frame and every texture it drew from, as the GPU holds it, written while they are alive.</summary>
    private static void WriteDraws(string path, RaylibBackend backend, DrawRecording rec)
    {
        using var file = File.Create(path);
        using var w = new BinaryWriter(file);
        w.Write(DrawsVersion);
        foreach (var id in rec.Textures)
        {
            w.Write(true);
            w.Write(id.Value);
            w.Write(id.Width);
            w.Write(id.Height);
            w.Flush();
            long at = file.Position;
            if (!backend.CopyTexture(id, file)) file.Position = at - 13;
        }
        w.Write(false);
        w.Write(rec.Draws.Count);
        foreach (var d in rec.Draws)
        {
            w.Write((byte)d.Kind);
            Write(w, d.Dest);
            w.Write(d.Color.R); w.Write(d.Color.G); w.Write(d.Color.B); w.Write(d.Color.A);
            w.Write(d.Texture.Value);
            w.Write(d.Texture.Width);
            w.Write(d.Texture.Height);
            Write(w, d.Source);
            Write(w, d.Origin);
            w.Write(d.Rotation);
            w.Write(d.Size);
            Write(w, d.A);
            Write(w, d.B);
            Write(w, d.C);
            w.Write(d.Text ?? "");
        }
    }

    /// <summary>The recorded frame, its textures uploaded to this backend (their bytes let go of, as a bare program would).</summary>
    private static DrawRecording ReadDraws(string path, RaylibBackend backend, Dictionary<int, TextureId> textures)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (r.ReadInt32() != DrawsVersion) throw new InvalidDataException("not a draw file of this build");
        while (r.ReadBoolean())
        {
            int id = r.ReadInt32(), tw = r.ReadInt32(), th = r.ReadInt32();
            var px = r.ReadBytes(tw * th * 4);
            if (px.Length != tw * th * 4) throw new EndOfStreamException();
            textures[id] = backend.CreateTexture(tw, th, px);
        }
        var rec = new DrawRecording();
        int count = r.ReadInt32();
        for (int i = 0; i < count; i++)
        {
            var kind = (RecordedKind)r.ReadByte();
            var dest = ReadRect(r);
            var color = new Rgba(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());
            var tex = new TextureId(r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
            var source = ReadRect(r);
            var origin = ReadVector(r);
            float rotation = r.ReadSingle(), size = r.ReadSingle();
            Vector2 a = ReadVector(r), b = ReadVector(r), c = ReadVector(r);
            string text = r.ReadString();
            rec.Add(new RecordedDraw(kind, dest, color)
            {
                Texture = tex, Source = source, Origin = origin, Rotation = rotation, Size = size,
                A = a, B = b, C = c, Text = kind == RecordedKind.Text ? text : null,
            });
        }
        return rec;
    }

    private static void Write(BinaryWriter w, RectF r)
    {
        w.Write(r.X); w.Write(r.Y); w.Write(r.Width); w.Write(r.Height);
    }

    private static void Write(BinaryWriter w, Vector2 v)
    {
        w.Write(v.X); w.Write(v.Y);
    }

    private static RectF ReadRect(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    private static Vector2 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());
}
