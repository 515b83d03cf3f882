using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Render;

public class BackdropBakeTests
{
    private static readonly Color Sky = new(0.1f, 0.2f, 0.6f), Ground = new(0.6f, 0.4f, 0.1f);

    // a small backdrop with a gradient, a hard edge and a motif, stretched over a large part of the screen
    private static SpriteDescriptor Look(bool backdrop) => new(96, 48,
    [
        new SpriteLayer(SpriteShape.RoundedRect, Sky) { FillBottom = Color.White },
        new SpriteLayer(SpriteShape.RoundedRect, Ground) { Area = new RectF(0, 0.7f, 1, 0.3f) },
        new SpriteLayer(SpriteShape.Star, Color.White) { Area = new RectF(0.6f, 0.1f, 0.2f, 0.4f) },
    ])
    { PixelsPerUnit = 10, Backdrop = backdrop };

    /// <summary>One engine on a rasterising headless backend, with a camera and one sprite in view.</summary>
    private sealed class Scene : IDisposable
    {
        public readonly HeadlessBackend Backend;
        public readonly EngineContext Context;
        public readonly SpriteRenderer Renderer;

        public Scene(bool backdrop, int width, int height)
        {
            Backend = new HeadlessBackend(surfaceWidth: width, surfaceHeight: height);
            Backend.Open("t", out _);
            Context = EngineContext.CreateHeadless(Backend);
            var presentation = Presentation.Of(Context);
            presentation.Sprites.Register("World/Backs", "back", Look(backdrop));
            var cam = new SceneObject("Camera").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.OrthographicSize = 5;
            cam.ClearsBackground = true;
            cam.BackgroundColor = Color.Black;
            Renderer = new SceneObject("Back").AddComponent(new SpriteRenderer { Sprite = presentation.Sprites.GetSprite("back") });
        }

        public BackdropBakes Bakes => Presentation.Of(Context).Backdrops;

        public byte[] Frame()
        {
            Context.MakeCurrent();
            Context.RunFrame();
            return Backend.ReadSurface()!;
        }

        public void Dispose()
        {
            Context.Dispose();
            Backend.Dispose();
        }
    }

    /// <summary>
    /// The plain model is the same sprite drawn straight from its atlas. Over random window sizes, placements and
    /// scales (partly off screen, grown, shrunk), the baked backdrop gives the same picture within the reference
    /// screenshots' tolerances, a pixel counting as the same when it is near the model's or a neighbour's (a
    /// resampled edge may move by a pixel). Placed on whole pixels at its own size, it is the same picture exactly.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABakedBackdropLooksAsTheSpriteDrawnFromItsAtlas(int seed)
    {
        var random = new Random(seed);
        using var plain = new Scene(false, 160, 100);
        using var baked = new Scene(true, 160, 100);
        Assert.Equal(plain.Frame(), baked.Frame());
        int w = 160, h = 100;
        for (int step = 0; step < 40; step++)
        {
            if (step % 8 == 0)
            {
                (w, h) = (random.Next(60, 240), random.Next(40, 160));
                plain.Backend.Resize(w, h);
                baked.Backend.Resize(w, h);
            }
            var at = new Vector3(random.NextSingle() * 6 - 3, random.NextSingle() * 4 - 2, 0);
            float s = 0.6f + random.NextSingle() * 1.4f;
            foreach (var scene in new[] { plain, baked })
            {
                scene.Renderer.Transform.Position = at;
                scene.Renderer.Transform.LocalScale = new Vector3(s, s, 1);
            }
            var want = plain.Frame();
            var got = baked.Frame();
            int off = 0;
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (!NearSomeNeighbour(want, got, w, h, x, y)) off++;
            Assert.True(off <= w * h * 0.005, $"step {step} ({w}x{h}, at {at}, scale {s}): {off} pixels differ");
        }
        Assert.True(baked.Bakes.BakeCount > 1, "the backdrop was not baked again as the window grew");
    }

    private static bool NearSomeNeighbour(byte[] want, byte[] got, int w, int h, int x, int y)
    {
        int g = (y * w + x) * 4;
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
        {
            int nx = x + dx, ny = y + dy;
            if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
            int i = (ny * w + nx) * 4;
            if (Math.Abs(want[i] - got[g]) <= 24 && Math.Abs(want[i + 1] - got[g + 1]) <= 24 && Math.Abs(want[i + 2] - got[g + 2]) <= 24)
                return true;
        }
        return false;
    }

    [Fact]
    public void AWindowThatGrowsBakesTheBackdropAgainAndOneThatShrinksKeepsItsBake()
    {
        using var scene = new Scene(true, 160, 100);
        var sprite = scene.Renderer.Sprite!;
        scene.Frame();
        Assert.Equal(1, scene.Bakes.BakeCount);
        // 96 x 48 pixels at 10 pixels per unit, a camera 10 units high on a 100 pixel screen
        Assert.Equal((96f, 48f), scene.Bakes.BakedSize(sprite));
        for (int i = 0; i < BackdropBakes.RebakeFrames; i++) scene.Frame();
        Assert.Equal(1, scene.Bakes.BakeCount);

        scene.Backend.Resize(320, 200);
        scene.Frame();
        Assert.Equal(2, scene.Bakes.BakeCount);
        Assert.Equal((192f, 96f), scene.Bakes.BakedSize(sprite));
        Assert.Equal(1, scene.Bakes.Count);

        scene.Backend.Resize(200, 125);
        for (int i = 0; i < BackdropBakes.RebakeFrames + 1; i++) scene.Frame();
        Assert.Equal(2, scene.Bakes.BakeCount);

        // a zoom over a few frames bakes again at most once in the re-bake spacing
        for (int i = 0; i < BackdropBakes.RebakeFrames; i++)
        {
            float s = 2f + i * 0.05f;
            scene.Renderer.Transform.LocalScale = new Vector3(s, s, 1);
            scene.Frame();
        }
        Assert.Equal(3, scene.Bakes.BakeCount);
    }

    /// <summary>
    /// A sprite written into a wider buffer at an offset is the sprite read alone, placed there, and nothing else:
    /// whether its atlas bakes it from the recipe (in bands, for a sprite taller than one) or holds its pixels.
    /// </summary>
    [Theory]
    [InlineData(true, 48)]
    [InlineData(true, 150)]
    [InlineData(false, 150)]
    public void ASpriteReadIntoABufferIsTheSpriteReadAlone(bool backdrop, int height)
    {
        using var scene = new Scene(backdrop, 160, 100);
        var look = Look(backdrop);
        Presentation.Of(scene.Context).Sprites.Register("World/Tall", "tall", new SpriteDescriptor(96, height, look.Layers) { PixelsPerUnit = 10, Backdrop = backdrop });
        var sprite = Presentation.Of(scene.Context).Sprites.GetSprite("tall")!;
        int w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height, stride = w + 5;
        var alone = sprite.Atlas.ReadSpritePixels(sprite);
        Assert.Contains(alone, b => b != 0);
        var buffer = new byte[stride * (h + 4) * 4];
        sprite.Atlas.ReadSpritePixelsInto(sprite, buffer, stride, 2, 3);
        var want = new byte[buffer.Length];
        for (int y = 0; y < h; y++) Array.Copy(alone, y * w * 4, want, ((y + 3) * stride + 2) * 4, w * 4);
        Assert.Equal(want, buffer);
    }

    [Fact]
    public void AnAtlasOfBackdropsIsNeitherBakedWholeNorUploadedAndStillAnswersHitTests()
    {
        using var scene = new Scene(true, 160, 100);
        var sprite = scene.Renderer.Sprite!;
        for (int i = 0; i < 3; i++) scene.Frame();
        Assert.Equal(1, scene.Bakes.BakeCount);
        Assert.False(sprite.Atlas.HoldsPixels);
        Assert.False(sprite.Atlas.IsUploaded(scene.Backend));
        int x = (int)sprite.Rect.X, y = (int)sprite.Rect.Y;
        Assert.True(sprite.Atlas.AlphaReaches(x + 2, y + 2, 0.5f));
    }

    [Fact]
    public void ABackdropBakedAheadOnAWorkerIsDrawnAsOneBakedOnItsFirstDrawAndItsPixelsAreTakenOnce()
    {
        using var plain = new Scene(true, 160, 100);
        using var ahead = new Scene(true, 160, 100);
        var sprite = ahead.Renderer.Sprite!;
        Presentation.Of(ahead.Context).Sprites.BakeBackdropAhead("back");
        Assert.True(sprite.Atlas.IsSpriteBakedAhead(sprite));
        Assert.Equal(plain.Frame(), ahead.Frame());
        Assert.False(sprite.Atlas.IsSpriteBakedAhead(sprite));
        Assert.False(sprite.Atlas.HoldsPixels);
        // later frames draw the same bake
        for (int i = 0; i < 2; i++) Assert.Equal(plain.Frame(), ahead.Frame());
        Assert.Equal(1, ahead.Bakes.BakeCount);
    }

    /// <summary>
    /// A backdrop baked ahead is baked into the bordered buffer its bake uploads: the game's thread gets the bytes it
    /// would have made itself, without making or copying a sprite-sized array of its own. A reader asking for another
    /// border still gets the same pixels.
    /// </summary>
    [Fact]
    public void ABackdropBakedAheadIsHandedOverInTheBorderedBufferItsBakeUploads()
    {
        var look = new SpriteDescriptor(256, 130, Look(true).Layers) { PixelsPerUnit = 10, Backdrop = true };
        var plain = new SpriteRegistry();
        plain.Register("Backs", "back", look);
        var want = plain.GetSprite("back");
        var wantBordered = want.Atlas.ReadSpritePixelsBordered(want, BackdropBakes.SpriteBorder);
        var wantAlone = want.Atlas.ReadSpritePixels(want);

        var ahead = new SpriteRegistry();
        ahead.Register("Backs", "back", look);
        ahead.BakeBackdropAhead("back");
        var sprite = ahead.GetSprite("back");
        Crescent.Testing.HangGuard.Until(() => sprite.Atlas.IsSpriteBakeAheadDone(sprite));
        long before = GC.GetAllocatedBytesForCurrentThread();
        var got = sprite.Atlas.ReadSpritePixelsBordered(sprite, BackdropBakes.SpriteBorder);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(wantBordered, got);
        Assert.True(made < got.Length / 16, $"{made} B made on the reader's thread for a {got.Length} B sprite");
        Assert.False(sprite.Atlas.IsSpriteBakedAhead(sprite));

        sprite.Atlas.BakeSpriteAhead(sprite, BackdropBakes.SpriteBorder);
        Assert.Equal(wantAlone, sprite.Atlas.ReadSpritePixels(sprite));
        sprite.Atlas.BakeSpriteAhead(sprite, 3);
        Assert.Equal(wantBordered, sprite.Atlas.ReadSpritePixelsBordered(sprite, BackdropBakes.SpriteBorder));
        Assert.False(sprite.Atlas.IsSpriteBakedAhead(sprite));
    }

    /// <summary>
    /// A slot shows one backdrop: a bake ahead still waiting for another sprite of that slot (asked for a location
    /// the map no longer shows) is let go when the slot's next bake ahead is asked for; other slots' and the same
    /// sprite's stay.
    /// </summary>
    [Fact]
    public void ABakeAheadWaitingForAnotherBackdropOfTheSameSlotIsLetGo()
    {
        var sprites = new SpriteRegistry();
        foreach (var name in new[] { "mapA", "mapB", "levelA" }) sprites.Register("Backs", name, Look(true));
        sprites.BakeBackdropAhead("mapA", "map");
        sprites.BakeBackdropAhead("levelA", "level");
        var mapA = sprites.GetSprite("mapA");
        var mapB = sprites.GetSprite("mapB");
        var levelA = sprites.GetSprite("levelA");
        sprites.BakeBackdropAhead("mapA", "map");
        Assert.True(mapA.Atlas.IsSpriteBakedAhead(mapA));

        sprites.BakeBackdropAhead("mapB", "map");
        Assert.False(mapA.Atlas.IsSpriteBakedAhead(mapA));
        Assert.True(mapB.Atlas.IsSpriteBakedAhead(mapB));
        Assert.True(levelA.Atlas.IsSpriteBakedAhead(levelA));
        // the one let go is baked as if none had been asked for
        var fresh = new SpriteRegistry();
        fresh.Register("Backs", "mapA", Look(true));
        var want = fresh.GetSprite("mapA");
        Assert.Equal(want.Atlas.ReadSpritePixels(want), mapA.Atlas.ReadSpritePixels(mapA));
        // without a slot nothing is let go
        sprites.BakeBackdropAhead("mapA");
        Assert.True(mapA.Atlas.IsSpriteBakedAhead(mapA));
        Assert.True(mapB.Atlas.IsSpriteBakedAhead(mapB));
    }

    [Fact]
    public void OnlyABackdropOfAnAtlasOfBackdropsIsBakedAheadAndTheAtlasIsNotBakedWholeForIt()
    {
        var sprites = new SpriteRegistry();
        sprites.Register("Mixed", "back", Look(true));
        sprites.Register("Mixed", "card", Look(false));
        sprites.Register("Backs", "back2", Look(true));
        sprites.BakeBackdropAhead("back");
        sprites.BakeBackdropAhead("nobody");
        Assert.False(sprites.IsBaked("Mixed"));
        sprites.BakeBackdropAhead("back2");
        var back2 = sprites.GetSprite("back2");
        Assert.True(back2.Atlas.IsSpriteBakedAhead(back2));
        Assert.False(back2.Atlas.HoldsPixels);
        var card = sprites.GetSprite("card");
        sprites.BakeBackdropAhead("card");
        Assert.False(card.Atlas.IsSpriteBakedAhead(card));
    }

    [Fact]
    public void ABackdropNoLongerDrawnGivesItsBakeBack()
    {
        using var scene = new Scene(true, 160, 100);
        scene.Frame();
        Assert.Equal(1, scene.Bakes.Count);
        scene.Renderer.SceneObject.SetActive(false);
        for (int i = 0; i <= BackdropBakes.UnusedFrames; i++) scene.Frame();
        Assert.Equal(0, scene.Bakes.Count);
        scene.Renderer.SceneObject.SetActive(true);
        scene.Frame();
        Assert.Equal((1, 2), (scene.Bakes.Count, scene.Bakes.BakeCount));
    }

    /// <summary>
    /// A backdrop hidden while an opaque backdrop, drawn untinted, covers the whole screen gives its bake back the
    /// next frame instead of after <see cref="BackdropBakes.UnusedFrames"/>; hidden under a cover that lets anything
    /// through (tinted, partly off, not opaque) or under none, it keeps it until then.
    /// </summary>
    [Theory]
    [InlineData("covering", true)]
    [InlineData("tinted", false)]
    [InlineData("partly", false)]
    [InlineData("see-through", false)]
    [InlineData("none", false)]
    public void ABackdropHiddenUnderOneCoveringTheScreenGivesItsBakeBackAtOnce(string cover, bool releasedAtOnce)
    {
        using var scene = new Scene(true, 160, 100);
        var presentation = Presentation.Of(scene.Context);
        var look = Look(true);
        if (cover == "see-through") look = look with { Layers = [look.Layers[0] with { Fill = Sky with { A = 0.5f } }, .. look.Layers.Skip(1)] };
        presentation.Sprites.Register("World/Covers", "cover", look);
        var over = new SceneObject("Cover").AddComponent(new SpriteRenderer { Sprite = presentation.Sprites.GetSprite("cover"), SortingOrder = 1 });
        // 384 x 192 pixels over the 160 x 100 screen
        over.Transform.LocalScale = new Vector3(4, 4, 1);
        if (cover == "partly") over.Transform.Position = new Vector3(12, 0, 0);
        if (cover == "tinted") over.Color = Color.White with { A = 0.99f };
        over.SceneObject.SetActive(false);
        scene.Frame();
        over.SceneObject.SetActive(cover != "none");
        scene.Frame();
        Assert.Equal(cover == "none" ? 1 : 2, scene.Bakes.Count);
        scene.Renderer.SceneObject.SetActive(false);
        scene.Frame();
        scene.Frame();
        Assert.Equal(releasedAtOnce, scene.Bakes.BakedSize(scene.Renderer.Sprite!) == null);
        for (int i = 0; i < BackdropBakes.UnusedFrames; i++) scene.Frame();
        Assert.Null(scene.Bakes.BakedSize(scene.Renderer.Sprite!));
        // shown again, it is baked again as it was
        scene.Renderer.SceneObject.SetActive(true);
        over.SceneObject.SetActive(false);
        using var plain = new Scene(true, 160, 100);
        Assert.Equal(plain.Frame(), scene.Frame());
    }

    /// <summary>
    /// A backdrop fading in over another is drawn from its own pixels while the other's bake is held, looking as
    /// drawn from its atlas, and is baked once the other's bake is given back: never are two bakes held.
    /// </summary>
    [Fact]
    public void ABackdropFadingInOverAnotherIsDrawnFromItsOwnPixelsUntilTheOtherBakeIsGivenBack()
    {
        using var plain = new Scene(false, 160, 100);
        using var scene = new Scene(true, 160, 100);
        SpriteRenderer Cover(Scene s, bool backdrop)
        {
            s.Context.MakeCurrent();
            var presentation = Presentation.Of(s.Context);
            presentation.Sprites.Register("World/Covers", "cover", Look(backdrop));
            var over = new SceneObject("Cover").AddComponent(new SpriteRenderer { Sprite = presentation.Sprites.GetSprite("cover"), SortingOrder = 1 });
            // 384 x 192 pixels over the 160 x 100 screen, its motif off the other's
            over.Transform.LocalScale = new Vector3(4, 4, 1);
            over.Transform.Position = new Vector3(-3, 1, 0);
            over.SceneObject.SetActive(false);
            return over;
        }
        var (plainCover, cover) = (Cover(plain, false), Cover(scene, true));
        void Same(string when)
        {
            var want = plain.Frame();
            var got = scene.Frame();
            int off = 0;
            for (int y = 0; y < 100; y++)
            for (int x = 0; x < 160; x++)
                if (!NearSomeNeighbour(want, got, 160, 100, x, y)) off++;
            Assert.True(off <= 160 * 100 * 0.005, $"{when}: {off} pixels differ");
            Assert.True(scene.Bakes.BakedCount <= 1, $"{when}: {scene.Bakes.BakedCount} bakes held");
        }
        Same("the first backdrop alone");
        int bakes = scene.Bakes.BakeCount;
        for (int step = 1; step <= 4; step++)
        {
            foreach (var c in new[] { plainCover, cover })
            {
                c.SceneObject.SetActive(true);
                c.Color = Color.White with { A = step / 4f };
            }
            Same($"fading in, step {step}");
            Assert.True(scene.Bakes.IsStaged(cover.Sprite!));
        }
        Assert.Equal(bakes, scene.Bakes.BakeCount);
        // the one under it no longer drawn, its bake is given back and the cover's made
        plain.Renderer.SceneObject.SetActive(false);
        scene.Renderer.SceneObject.SetActive(false);
        for (int i = 0; i < 3; i++) Same($"covered, frame {i}");
        Assert.False(scene.Bakes.IsStaged(cover.Sprite!));
        Assert.Equal((1, bakes + 1), (scene.Bakes.Count, scene.Bakes.BakeCount));
        Assert.Equal((384f, 192f), scene.Bakes.BakedSize(cover.Sprite!));
    }

    /// <summary>A backend that keeps its draw calls and offers render textures.</summary>
    private sealed class TargetsBackend : RecordingBackend, IBackend
    {
        public int Targets;
        public TextureId CreateRenderTexture(int width, int height) => new(1000 + ++Targets, width, height);
        public void BeginTextureDraw(TextureId target) => Calls.Add(new("target", default, Rgba.White, null, target.Value));
        public void EndTextureDraw() => Calls.Add(new("endtarget", default, Rgba.White));
    }

    [Fact]
    public void OnlyTheVisiblePartOfABackdropIsDrawnEachFrame()
    {
        var backend = new TargetsBackend { SurfaceWidth = 160, SurfaceHeight = 100 };
        using var ctx = EngineContext.CreateHeadless(backend);
        var presentation = Presentation.Of(ctx);
        presentation.Sprites.Register("World/Backs", "back", Look(true));
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.OrthographicSize = 5;
        var back = new SceneObject("Back").AddComponent(new SpriteRenderer { Sprite = presentation.Sprites.GetSprite("back") });
        // 288 x 144 pixels, its centre 20 pixels right of the screen's
        back.Transform.LocalScale = new Vector3(3, 3, 1);
        back.Transform.Position = new Vector3(2, 0, 0);
        ctx.RunFrame();
        ctx.RunFrame();
        var draws = backend.Calls.Where(c => c.Kind == "tex").ToArray();
        var draw = Assert.Single(draws);
        Assert.Equal(1001, draw.Texture);
        Assert.Equal(new RectF(0, 0, 160, 100), draw.Rect);
        Assert.Equal(1, backend.Targets);
    }
}
