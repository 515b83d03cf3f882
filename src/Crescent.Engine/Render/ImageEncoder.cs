/*
 * Turns a captured RGBA picture into JPEG or PNG bytes in memory. Both encoders run `Check` first,
 * so a picture whose size and buffer disagree throws before anything is written.
 */
using StbImageWriteSharp;

namespace Crescent.Engine.Render;

/// <summary>A captured picture: RGBA, rows top to bottom.</summary>
public sealed record CapturedImage(int Width, int Height, byte[] Rgba);

/// <summary>Encodes captured pictures for sharing and for checks in tests.</summary>
public static class ImageEncoder
{
    public static byte[] EncodeJpeg(CapturedImage image, int quality = 90)
    {
        Check(image);
        using var ms = new MemoryStream();
        // The buffer is passed as four channels per pixel, but JPEG stores no alpha.
        new ImageWriter().WriteJpg(image.Rgba, image.Width, image.Height, ColorComponents.RedGreenBlueAlpha, ms, Math.Clamp(quality, 1, 100));
        return ms.ToArray();
    }

    public static byte[] EncodePng(CapturedImage image)
    {
        Check(image);
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(image.Rgba, image.Width, image.Height, ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }

    private static void Check(CapturedImage image)
    {
        // Both sides must be positive and the buffer exactly four bytes per pixel: 2x2 needs 16.
        if (image.Width <= 0 || image.Height <= 0 || image.Rgba.Length != image.Width * image.Height * 4)
            throw new ArgumentException($"image of {image.Width}x{image.Height} has {image.Rgba.Length} bytes");
    }
}
