/*
 * Renders a dark card with the shine effect to an in-memory surface and reads single pixels back
 * to see where the bright band falls. Each case turns the card, fixes the band at its middle and
 * probes one card-local point inside the band and one beside it. The location then goes to 0, and
 * a point near the card's edge must be dark again.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>Where the shine's band is drawn: across its sprite in the sprite's own plane, and nowhere between sweeps.</summary>
public sealed class ShineBandLookTests : IDisposable
{
    private readonly HeadlessBackend _backend = new(rasterize: true);
    private readonly EngineContext _engine;

    public ShineBandLookTests()
    {
        // The backend is opened before the engine is created on it, and it rasterizes, so there is
        // a surface to read.
        _backend.Open("Crescent", out _);
        _engine = EngineContext.CreateHeadless(_backend);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Returns the first colour byte, 0 to 255, of the pixel at a world point. Surface rows run
    /// opposite to screen y, so screen y 0 reads the last row, height - 1.
    /// </summary>
    private int Bright(Camera cam, Vector3 world)
    {
        var pixels = _backend.ReadSurface()!;
        var s = cam.WorldToScreenPoint(world);
        int x = (int)s.X, y = _backend.SurfaceHeight - 1 - (int)s.Y;
        int i = (y * _backend.SurfaceWidth + x) * 4;
        return pixels[i];
    }

    [Theory]
    // the card's turn; with the band in the middle, a card-local point it should light and one it should not
    [InlineData(0f, 0f, 2f, 1.5f, 0f)]
    [InlineData(90f, 0f, 2f, 1.5f, 0f)]
    [InlineData(30f, 0f, -2f, 1.5f, 1f)]
    public void The_band_lies_across_the_card_as_the_card_is_turned(float angle, float litX, float litY, float darkX, float darkY)
    {
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.IsMain = true;
        cam.OrthographicSize = 5;
        cam.ClearsBackground = true;
        cam.BackgroundColor = Color.Black;
        Presentation.Of(_engine).Sprites.Register("Test/Shine", "shine_card", SpriteDescriptor.RoundedRect(400, 600, new Color(0.2f, 0.2f, 0.2f), 0));
        var card = new SceneObject("Card");
        card.SetActive(false);
        card.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        card.AddComponent<SpriteRenderer>().Sprite = Presentation.Of(_engine).Sprites.GetSprite("shine_card");
        var fx = card.AddComponent<FXSpriteShiny>();
        fx.ShineWidth = 0.2f;
        fx.ShinePower = 1f;
        fx.ShineLocation = 0.5f;
        card.SetActive(true);
        _engine.RunFrame();
        // The points are given in the card's own space and carried to the world by its transform,
        // so they turn with the card.
        int lit = Bright(cam, card.Transform.TransformPoint(new Vector3(litX, litY, 0)));
        int dark = Bright(cam, card.Transform.TransformPoint(new Vector3(darkX, darkY, 0)));
        Assert.True(lit > 100, $"band {lit}");
        // The card's grey of 0.2 is about 51 of 255, so 70 leaves some room above the unlit card
        // and stays well under the band's 100.
        Assert.True(dark < 70, $"card beside the band {dark}");
        // between sweeps the band is off the card altogether
        fx.ShineLocation = 0;
        _engine.RunFrame();
        Assert.True(Bright(cam, card.Transform.TransformPoint(new Vector3(-1.9f, 0, 0))) < 70);
    }
}
