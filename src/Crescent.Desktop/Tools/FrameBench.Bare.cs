using System.Diagnostics;
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Raylib;

namespace Crescent.Desktop.Tools;

// The plain bare: a program of its own beside the game (Crescent.Bare, raylib and nothing of the game), which reads
// a recorded frame from a draw file and draws it again every frame; its peak memory is the baseline. The draw file
// holds the game's font, the frame's clear, every texture the frame drew from and its draw calls.
public static partial class FrameBench
{
    internal const int DrawsVersion = 3;
    /// <summary>The plain bare's folder beside the game's program (its own, so it loads none of the game's files).</summary>
    internal const string BareFolder = "bare";
    private const string BareName = "Crescent.Bare";

    /// <summary>The file of one scene's recorded frame.</summary>
    private static string SceneFile(string drawsPath, string scene) => drawsPath + "." + scene;

    /// <summary>What a draw file says of the game's font: its file (empty for raylib's own), its baked size and characters.</summary>
    internal readonly record struct DrawFileFont(string Path, int Size, int[] Codepoints);

    /// <summary>A recorded frame and every texture it drew from, as the GPU holds them, written while they are alive.</summary>
    internal static void WriteDraws(string path, RaylibBackend backend, DrawRecording rec)
    {
        using var file = File.Create(path);
        WriteDraws(file, rec, new DrawFileFont(backend.FontPath ?? "", backend.FontBakedSize, backend.FontCodepoints()),
            backend.CopyTexture, backend.IsRenderTexture);
    }

    /// <summary>
    /// Writes the draw file: <paramref name="copyTexture"/> writes a texture's RGBA to the stream (false, and nothing
    /// written, for one it does not have: that texture is left out); <paramref name="clamps"/> says which clamp at their edges.
    /// </summary>
    internal static void WriteDraws(Stream file, DrawRecording rec, DrawFileFont font, Func<TextureId, Stream, bool> copyTexture, Func<TextureId, bool> clamps)
    {
        using var w = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true);
        w.Write(DrawsVersion);
        w.Write(font.Path);
        w.Write(font.Size);
        w.Write(font.Codepoints.Length);
        foreach (int c in font.Codepoints) w.Write(c);
        Write(w, rec.Clear);
        foreach (var id in rec.Textures)
        {
            w.Flush();
            long at = file.Position;
            w.Write(true);
            w.Write(id.Value);
            w.Write(id.Width);
            w.Write(id.Height);
            w.Write(clamps(id));
            w.Flush();
            if (!copyTexture(id, file)) file.Position = at;
        }
        w.Write(false);
        w.Write(rec.Draws.Count);
        foreach (var d in rec.Draws)
        {
            w.Write((byte)d.Kind);
            Write(w, d.Dest);
            Write(w, d.Color);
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
        w.Flush();
        file.SetLength(file.Position);
    }

    private static void Write(BinaryWriter w, RectF r)
    {
        w.Write(r.X); w.Write(r.Y); w.Write(r.Width); w.Write(r.Height);
    }

    private static void Write(BinaryWriter w, Vector2 v)
    {
        w.Write(v.X); w.Write(v.Y);
    }

    private static void Write(BinaryWriter w, Rgba c)
    {
        w.Write(c.R); w.Write(c.G); w.Write(c.B); w.Write(c.A);
    }

    /// <summary>How the plain bare beside this program is started, or null (said on the error writer) when it is not there.</summary>
    private static ProcessStartInfo? BareStart(TextWriter error)
    {
        string dir = Path.Combine(AppContext.BaseDirectory, BareFolder);
        string dll = Path.Combine(dir, BareName + ".dll");
        if (!File.Exists(dll))
        {
            error.WriteLine($"crescent: bench frame: the plain bare program is not beside the game ({dll} is missing; scripts/crescent publishes it there)");
            return null;
        }
        string host = Environment.ProcessPath ?? "dotnet";
        string appHost = Path.Combine(dir, BareName + (OperatingSystem.IsWindows() ? ".exe" : ""));
        ProcessStartInfo start;
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start = new ProcessStartInfo(host) { ArgumentList = { dll } };
        else if (File.Exists(appHost)) start = new ProcessStartInfo(appHost);
        else start = new ProcessStartInfo("dotnet") { ArgumentList = { dll } };
        return start;
    }
}
