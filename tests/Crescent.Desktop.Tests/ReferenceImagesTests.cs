/*
 * Draws small synthetic pictures, alters a copy, writes both as PNG files and checks what
 * ReferenceImages.Difference says of them, with no game run. The case name picks the change inside
 * the test; a name matched nowhere, like "same", leaves the copy identical.
 */
using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests;

/// <summary>The reference comparison passes rendering noise and fails a moved or missing part.</summary>
public class ReferenceImagesTests
{
    private const int W = 200, H = 100;

    /// <summary>A backdrop with a 40 x 30 button at (x, y).</summary>
    private static byte[] Picture(int x, int y)
    {
        var rgba = new byte[W * H * 4];
        for (int i = 0; i < W * H; i++)
        {
            // A position outside the picture, such as (500, 500), leaves only the backdrop.
            bool button = i % W >= x && i % W < x + 40 && i / W >= y && i / W < y + 30;
            rgba[i * 4] = button ? (byte)220 : (byte)60;
            rgba[i * 4 + 1] = button ? (byte)170 : (byte)40;
            rgba[i * 4 + 2] = button ? (byte)60 : (byte)100;
            rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }

    public static TheoryData<string, bool> Cases => new()
    {
        { "same", true },
        { "every channel off by 10", true },
        { "a few stray pixels", true },
        { "the button moved 12 px", false },
        { "the button gone", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_shot_matches_its_reference_through_noise_but_not_through_a_changed_layout(string change, bool matches)
    {
        using var dir = new DesktopProcess.TempDir();
        var reference = Picture(50, 40);
        // Moving 12 px changes two 12 x 30 strips: 720 of 20000 pixels, 3.6% against the 0.5%
        // allowed.
        var shot = change switch
        {
            "the button moved 12 px" => Picture(62, 40),
            "the button gone" => Picture(500, 500),
            _ => (byte[])reference.Clone(),
        };
        // Alpha is skipped because 255 + 10 would wrap to 9; the brightest colour value, 220, has
        // room.
        if (change == "every channel off by 10")
            for (int i = 0; i < shot.Length; i++) if (i % 4 != 3) shot[i] = (byte)(shot[i] + 10);
        // Every 250th pixel makes 80 changed ones, 0.4%, just under the limit of 100.
        if (change == "a few stray pixels")
            for (int i = 0; i < W * H; i += 250) shot[i * 4] = 255;
        File.WriteAllBytes(dir.File("reference.png"), PngEncoder.Encode(W, H, reference));
        File.WriteAllBytes(dir.File("shot.png"), PngEncoder.Encode(W, H, shot));

        var difference = ReferenceImages.Difference(dir.File("reference.png"), dir.File("shot.png"));
        if (matches) Assert.Null(difference);
        else Assert.Contains("differ from the reference", difference);
    }
}
