using Crescent.Engine.Backend;

namespace Crescent.Engine.Render;

/// <summary>Reads the last finished frame of the game surface.</summary>
public static class ScreenCapture
{
    /// <summary>The last frame as a picture; null when the backend has none yet.</summary>
    public static CapturedImage? Capture(IBackend backend)
    {
        var rgba = backend.ReadSurface();
        if (rgba == null || rgba.Length != backend.SurfaceWidth * backend.SurfaceHeight * 4) return null;
        return new CapturedImage(backend.SurfaceWidth, backend.SurfaceHeight, rgba);
    }

    public static byte[]? CaptureJpeg(IBackend backend, int quality = 90) =>
        Capture(backend) is { } image ? ImageEncoder.EncodeJpeg(image, quality) : null;
}
