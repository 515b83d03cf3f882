/*
 * Checks when an atlas gives its texture back and that it draws the same once made again. The
 * first tests run a whole engine through Scene, comparing surfaces byte for byte while a coin is
 * hidden and shown. The later ones skip the engine: they ask atlases of a bare SpriteRegistry for
 * textures and step the frame count with Idle. In both, an atlas is kept for
 * AtlasTextures.UnusedFrames frames without use and released on the next one.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Render;

public class AtlasTextureTests
{
    /// <summary>One engine on a rasterising headless backend: a card drawn every frame and a coin that can be hidden, each of an atlas of its own.</summary>
    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// Owned by the scene and disposed after the context that draws through it.
        /// </summary>
        public readonly HeadlessBackend Backend;
        public readonly EngineContext Context;
        public readonly SceneObject Coin;
        public readonly SpriteAtlas CardAtlas, CoinAtlas;

        public Scene(bool rasterize = true, int coinSide = 24)
        {
            Backend = new HeadlessBackend(rasterize: rasterize, surfaceWidth: 120, surfaceHeight: 80);
            Backend.Open("t", out _);
            Context = EngineContext.CreateHeadless(Backend);
            var sprites = Presentation.Of(Context).Sprites;
            // Card and coin are registered under different atlas names, so hiding the coin leaves
            // its atlas without any drawn sprite while the card's stays in use.
            sprites.Register("Field/Cards", "card", SpriteDescriptor.RoundedRect(30, 42, new Color(0.2f, 0.3f, 0.8f), 6, new Color(0.1f, 0.1f, 0.4f), Color.White, 2));
            sprites.Register("Ui/Coins", "coin", SpriteDescriptor.Shape(SpriteShape.Star, coinSide, coinSide, new Color(1, 0.8f, 0.2f)));
            var cam = new SceneObject("Camera").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.OrthographicSize = 4;
            cam.ClearsBackground = true;
            cam.BackgroundColor = Color.Black;
            var card = new SceneObject("Card").AddComponent(new SpriteRenderer { Sprite = sprites.GetSprite("card") });
            card.Transform.Position = new Vector3(-1.5f, 0, 0);
            var coin = new SceneObject("Coin").AddComponent(new SpriteRenderer { Sprite = sprites.GetSprite("coin") });
            coin.Transform.Position = new Vector3(1.5f, 0.5f, 0);
            Coin = coin.SceneObject;
            CardAtlas = sprites.GetSprite("card").Atlas;
            CoinAtlas = sprites.GetSprite("coin").Atlas;
        }

        public AtlasTextures Textures => Presentation.Of(Context).Sprites.Textures;

        public byte[] Frame()
        {
            // Another scene may have made its own context current, so this one is selected again
            // before each frame.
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

    [Fact]
    public void An_atlas_undrawn_for_its_frames_gives_its_texture_back_and_draws_the_same_once_made_again_while_one_drawn_every_frame_keeps_it()
    {
        using var scene = new Scene();
        var shown = scene.Frame();
        // Kept to prove at the end that the card's texture is still the same one, not an equal one
        // made again.
        var card = scene.CardAtlas.GetTexture(scene.Backend);
        scene.Coin.SetActive(false);
        var hidden = scene.Frame();
        // The hidden frame above was the first without the coin, so starting at 1 brings the total
        // to exactly UnusedFrames, the last count at which the texture is still held.
        for (int i = 1; i < AtlasTextures.UnusedFrames; i++) scene.Frame();
        Assert.True(scene.CoinAtlas.HoldsTexture, "kept for its last frame");
        // This frame goes one past the limit: the release happens here and must not change the
        // picture.
        Assert.Equal(hidden, scene.Frame());
        Assert.False(scene.CoinAtlas.HoldsTexture);
        Assert.True(scene.CardAtlas.HoldsTexture);
        Assert.Equal(1, scene.Textures.ReleaseCount);
        // the hit test reads the mask kept for it, not the pixels nor the texture
        var coin = scene.CoinAtlas.Sprites.Single();
        Assert.True(scene.CoinAtlas.AlphaReaches((int)(coin.Rect.X + coin.Rect.Width / 2), (int)(coin.Rect.Y + coin.Rect.Height / 2), SpriteAtlas.CommonHitThreshold));
        // The corner of the star's rectangle is transparent, so the mask must tell it from the
        // filled centre.
        Assert.False(scene.CoinAtlas.AlphaReaches((int)coin.Rect.X, (int)coin.Rect.Y, SpriteAtlas.CommonHitThreshold));

        scene.Coin.SetActive(true);
        Assert.Equal(shown, scene.Frame());
        Assert.True(scene.CoinAtlas.HoldsTexture);
        Assert.False(scene.CoinAtlas.HoldsPixels);
        // With both sprites drawn, twice the limit passes without a release, so the count below
        // stays at 1.
        for (int i = 0; i < 2 * AtlasTextures.UnusedFrames; i++) scene.Frame();
        Assert.Equal(shown, scene.Frame());
        Assert.Equal(card, scene.CardAtlas.GetTexture(scene.Backend));
        Assert.Equal(1, scene.Textures.ReleaseCount);
    }

    [Fact]
    public void On_a_backend_that_only_counts_an_atlas_made_again_bakes_and_copies_no_pixels_and_every_texture_draws_once_drawing_begins()
    {
        byte[] drawn;
        // The reference picture comes from a rasterising scene, disposed before the counting one
        // is made.
        using (var always = new Scene(coinSide: 200)) drawn = always.Frame();
        using var scene = new Scene(rasterize: false, coinSide: 200);
        scene.Frame();
        scene.Coin.SetActive(false);
        // The loop includes its upper bound, so it runs UnusedFrames + 1 frames and the last one
        // releases the texture.
        for (int i = 0; i <= AtlasTextures.UnusedFrames; i++) scene.Frame();
        Assert.False(scene.CoinAtlas.HoldsTexture);
        scene.Coin.SetActive(true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Frame();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(scene.CoinAtlas.HoldsTexture);
        Assert.False(scene.CoinAtlas.HoldsPixels);
        // its pixels would be 4 bytes a pixel, twice over (the bake and the backend's copy)
        Assert.InRange(made, 0, scene.CoinAtlas.Width * scene.CoinAtlas.Height / 4);
        // a last frame that is shot: the textures made blank are made again with their pixels
        scene.Backend.Rasterize = true;
        Assert.Equal(drawn, scene.Frame());
        // A second frame shows that the picture holds once the textures have been remade.
        Assert.Equal(drawn, scene.Frame());
    }

    private static SpriteRegistry Registry(int bigSide)
    {
        var reg = new SpriteRegistry();
        reg.Register("Small", "dot", SpriteDescriptor.Shape(SpriteShape.Circle, 16, 16, Color.White));
        // The side decides the case: 800 puts the atlas above AtlasTextures.MaxPixels, while 64
        // leaves it small enough to be released when idle.
        reg.Register("Big", "wall", SpriteDescriptor.RoundedRect(bigSide, bigSide, Color.White, 0, Color.White, Color.White, 0));
        return reg;
    }

    private static void Idle(SpriteRegistry reg, int frames)
    {
        // BeginFrame alone advances the count; nothing is drawn, so atlases not asked for their
        // texture in between grow idle.
        for (int i = 0; i < frames; i++) reg.Textures.BeginFrame();
    }

    [Fact]
    public void An_atlas_whose_screen_is_gone_gives_its_texture_back_at_once_and_is_made_again_when_drawn()
    {
        var reg = Registry(800);
        var backend = new CountingTextures();
        var big = reg.GetAtlas("Big")!;
        // The result tells whether a texture was really given back: false before one exists, on a
        // repeated call and for an unknown name.
        Assert.False(reg.ReleaseTexture("Big"));
        var first = big.GetTexture(backend);
        var pixels = backend.Banded[first.Value];
        Assert.True(reg.ReleaseTexture("Big"));
        Assert.False(big.HoldsTexture);
        Assert.False(reg.ReleaseTexture("Big"));
        Assert.False(reg.ReleaseTexture("nobody"));
        Idle(reg, 1);
        Assert.Equal(0, reg.Textures.Count);
        var again = big.GetTexture(backend);
        Assert.True(big.HoldsTexture);
        // The texture made again must have the same record in the backend as the first, though it
        // is looked up under its own id.
        Assert.Equal(pixels, backend.Banded[again.Value]);
    }

    [Fact]
    public void A_large_atlas_and_one_still_arriving_in_bands_keep_their_textures()
    {
        var reg = Registry(800);
        var backend = new CountingTextures();
        var big = reg.GetAtlas("Big")!;
        var small = reg.GetAtlas("Small")!;
        Assert.True((long)big.Width * big.Height > AtlasTextures.MaxPixels);
        big.GetTexture(backend);
        // A step of four times the width is too little to finish the atlas, so it returns false
        // and the upload stays under way through the idle frames.
        Assert.False(small.UploadStep(backend, small.Width * 4));
        Idle(reg, AtlasTextures.UnusedFrames + 5);
        Assert.True(big.HoldsTexture);
        Assert.True(small.HoldsTexture);
        // once whole, an atlas sent ahead counts its frames from its last band
        while (!small.UploadStep(backend, small.Width * 4)) { }
        Idle(reg, AtlasTextures.UnusedFrames);
        Assert.True(small.HoldsTexture);
        Idle(reg, 1);
        Assert.False(small.HoldsTexture);
        Assert.True(big.HoldsTexture);
        // The large atlas still holds its texture, yet it is not part of this count.
        Assert.Equal(0, reg.Textures.Count);
    }

    [Fact]
    public void Counting_the_frames_allocates_nothing()
    {
        var reg = Registry(64);
        var backend = new CountingTextures();
        // a release first, so the one measured finds its native call bound
        reg.GetAtlas("Small")!.GetTexture(backend);
        Idle(reg, AtlasTextures.UnusedFrames + 1);
        reg.GetAtlas("Big")!.GetTexture(backend);
        reg.GetAtlas("Small")!.GetTexture(backend);
        Idle(reg, 10);
        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Big is used in each of these frames and stays alive, while Small goes on ageing. The
            // idle run after the loop takes both past the limit, so releasing is measured too.
            reg.GetAtlas("Big")!.GetTexture(backend);
            reg.Textures.BeginFrame();
        }
        Idle(reg, AtlasTextures.UnusedFrames + 1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, reg.Textures.Count);
    }
}
