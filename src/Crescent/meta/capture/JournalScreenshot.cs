using System;
using System.Collections;
using System.IO;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using StbImageWriteSharp;

/// <summary>
/// Saves one JPEG of the whole screen after the frame it starts in has been drawn, then removes its
/// object. A developer tool: the game itself never creates one.
/// </summary>
public sealed class JournalScreenshot : Behaviour
{
    public const int Quality = 100;

    public string save_file_path = "";

    /// <summary>Done once the file is written (or the capture failed); the object goes away next.</summary>
    public bool IsDone { get; private set; }

    public void SetFilePath(string path) => save_file_path = path;

    /// <summary>A file name in the persistent folder for a capture made now.</summary>
    public static string DefaultPath(string folder) =>
        Path.Combine(folder, "Screenshots", "journal_" + DateTime.UtcNow.ToString("yyyyMMdd_HHmmss_fff", System.Globalization.CultureInfo.InvariantCulture) + ".jpg");

    protected override void Start()
    {
        // the frame it starts in is read back once drawn
        EngineContext.Current.Backend.KeepNextFrame();
        StartRoutine(Capture());
    }

    private IEnumerator Capture()
    {
        yield return WaitForEndOfFrame.Instance;
        try
        {
            var image = ScreenCapture.Capture(EngineContext.Current.Backend);
            if (image == null) EngineLog.Error("journal screenshot: the screen could not be read");
            else if (save_file_path.Length == 0) EngineLog.Error("journal screenshot: no file path");
            else
            {
                byte[] jpeg = EncodeRgb(image);
                string? dir = Path.GetDirectoryName(save_file_path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                Crescent.Engine.Platform.FileSystem.ReplaceAtomic(save_file_path, jpeg);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("journal screenshot: " + e.Message);
        }
        IsDone = true;
        Destroy(SceneObject);
    }

    /// <summary>The picture as 24-bit RGB JPEG.</summary>
    public static byte[] EncodeRgb(CapturedImage image)
    {
        var rgb = new byte[image.Width * image.Height * 3];
        for (int i = 0, j = 0; j < rgb.Length; i += 4, j += 3)
        {
            rgb[j] = image.Rgba[i];
            rgb[j + 1] = image.Rgba[i + 1];
            rgb[j + 2] = image.Rgba[i + 2];
        }
        using var ms = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, image.Width, image.Height, ColorComponents.RedGreenBlue, ms, Quality);
        return ms.ToArray();
    }
}
