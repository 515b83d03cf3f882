using Raylib_cs;

namespace Crescent.Engine.Raylib;

// Captures read the render texture itself, never the letterboxed window.
public sealed partial class RaylibBackend
{
    public bool CaptureSurface(string pngPath)
    {
        if (!_open) return false;
        var image = LoadSurfaceImage();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(pngPath));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return Raylib_cs.Raylib.ExportImage(image, pngPath);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    public unsafe byte[]? ReadSurface()
    {
        if (!_open) return null;
        var image = LoadSurfaceImage();
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    private unsafe Image LoadSurfaceImage()
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(_surface.Texture);
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib_cs.Raylib.ImageFlipVertical(ref image);
        // The window shows the surface opaque; the capture must too.
        byte* p = (byte*)image.Data;
        for (int i = 3, n = image.Width * image.Height * 4; i < n; i += 4) p[i] = 255;
        return image;
    }
}
