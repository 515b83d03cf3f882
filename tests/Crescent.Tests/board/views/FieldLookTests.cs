/*
 * Renders a dealt level with the headless backend and judges it by the colour of single pixels.
 * The deal is run to its end and one frame drawn; points on cards are then carried from card space
 * to world, screen and finally the pixel buffer. Colour ranges stand in for exact values, so small
 * shading changes do not matter.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using static FieldFixture;

public class FieldLookTests
{
    private static (byte r, byte g, byte b) Pixel(byte[] rgba, int width, int height, Vector3 screen)
    {
        // Screen y counts up from the bottom while the buffer's rows run from the top, so y = 0
        // reads row `height - 1`.
        int x = (int)screen.X, y = height - 1 - (int)screen.Y;
        int i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    [Fact]
    public void A_dealt_level_shows_faces_where_face_up_cards_lie_and_the_patterned_back_on_the_deck()
    {
        using var board = new BoardFixture(rasterize: true);
        var cam = new SceneObject("Camera2d").AddComponent<Camera>();
        cam.OrthographicSize = 650;
        cam.ClearsBackground = true;
        var show = board.Bind(new ShowFieldChildProcessing());
        // Stops at `complete`, or after 600 steps, ten seconds of dealing.
        for (int i = 0; i < 600 && !show.complete; i++) show.Run(1f / 60f);
        board.Context.RunFrame();
        var backend = (HeadlessBackend)board.Context.Backend;
        var pixels = backend.ReadSurface()!;
        int w = backend.SurfaceWidth, h = backend.SurfaceHeight;

        // the face's lower left quarter is plain card face, away from the rank and the suit
        var face = show.GetCardView(1)!.tr!.TransformPoint(new Vector3(-60, -90, 0));
        var (r, g, b) = Pixel(pixels, w, h, cam.WorldToScreenPoint(face));
        Assert.True(r > 200 && g > 200 && b > 180, $"face {r},{g},{b}");

        var deckCard = board.Model.GetCard(21)!;
        // the deck lies on the model's own low line: read the back above its centre, where the screen shows it
        var back = show.GetCardView(21)!.tr!.TransformPoint(new Vector3(-60, 40, 0));
        Assert.False(deckCard.is_up);
        (r, g, b) = Pixel(pixels, w, h, cam.WorldToScreenPoint(back));
        // The back is recognised by blue being the strongest channel.
        Assert.True(b > r && b > g && r < 140, $"back {r},{g},{b}");

        (r, g, b) = Pixel(pixels, w, h, new Vector3(20, h - 20, 0));
        // A point 20 pixels from the top left corner, clear of the cards.
        Assert.True(r < 60 && g < 60, $"background {r},{g},{b}");
    }
}
