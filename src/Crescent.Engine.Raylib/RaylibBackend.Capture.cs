using Crescent.Engine.Backend;
using Raylib_cs;

namespace Crescent.Engine.Raylib;

// Captures read the render texture itself, never the letterboxed window.
public sealed partial class RaylibBackend
{
    /// <summary>Always writes PNG, whatever the file's extension says.</summary>
    public bool CaptureSurface(string pngPath)
    {
        var pixels = ReadSurface();
        if (pixels == null) return false;
        try
        {
            Crescent.Engine.Platform.FileSystem.ReplaceAtomic(pngPath, PngEncoder.Encode(SurfaceWidth, SurfaceHeight, pixels));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"crescent: cannot write {pngPath}: {e.Message}");
            return false;
        }
    }

    public unsafe byte[]? ReadSurface()
    {
        // the last frame went straight into the window (see KeepNextFrame), or none has been drawn yet
        if (!_open || _surface.Id == 0 || !_lastKept) return null;
        var image = Raylib_cs.Raylib.LoadImageFromTexture(_surface.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib_cs.Raylib.ImageFlipVertical(ref image);
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            // The window shows the surface opaque; the capture must too.
            for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
            return pixels;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Writes the pixels of a texture of this backend, as the GPU holds them (rows in its own order), to the stream
    /// without a managed copy; false for an unknown texture.
    /// </summary>
    public unsafe bool CopyTexture(Crescent.Engine.Backend.TextureId texture, Stream destination)
    {
        if (!_open || !_textures.TryGetValue(texture.Value, out var tex)) return false;
        var image = Raylib_cs.Raylib.LoadImageFromTexture(tex);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            if (image.Width != texture.Width || image.Height != texture.Height) return false;
            destination.Write(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
            return true;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
