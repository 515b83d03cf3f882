/*
 * Checks how registered sprite drawings become atlas pixels, how those pixels reach a backend's
 * texture, and what is kept afterwards. Register only stores a drawing; the first request for a
 * sprite, or BakeAhead, leads to the bake of its whole atlas. GetTexture uploads an atlas in one
 * go, while UploadStep and UploadAhead send it in bands, and after an upload the atlas keeps a hit
 * mask in place of its pixels. Most upload tests therefore read the expected pixels first, from
 * the same atlas or from an equal registry, and compare them with what CountingTextures received.
 */
using Crescent.Engine.Backend;
using Crescent.Engine.Render;

namespace Crescent.Engine.Tests.Render;

public class SpriteRegistryTests
{
    /// <summary>
    /// Each call builds a new registry with the same three drawings in two atlases. Bake counts
    /// thus start at zero, and two results can stand for the same content when one is baked whole
    /// and the other in bands.
    /// </summary>
    private static SpriteRegistry CardRegistry()
    {
        var reg = new SpriteRegistry();
        reg.Register("Field/AtlasField", "card_back", SpriteDescriptor.RoundedRect(60, 84, new Color(0.2f, 0.3f, 0.8f), 8, new Color(0.1f, 0.1f, 0.4f), Color.White, 3));
        reg.Register("Field/AtlasField", "suit_heart", SpriteDescriptor.Shape(SpriteShape.Heart, 40, 40, Color.Red));
        reg.Register("Windows/Atlas/AtlasUI", "coin", SpriteDescriptor.Shape(SpriteShape.Circle, 32, 32, new Color(1, 0.8f, 0.2f)));
        return reg;
    }

    [Fact]
    public void KnownNameBakesItsAtlasOnce()
    {
        var reg = CardRegistry();
        var a = reg.GetSprite("card_back");
        // "suit_heart" shares an atlas with "card_back", so the first request has already baked it
        // and the count stays at 1.
        var b = reg.GetSprite("suit_heart");
        var again = reg.GetSprite("card_back");
        Assert.Same(a, again);
        Assert.Same(a.Atlas, b.Atlas);
        Assert.Equal(1, reg.BakeCount);
        Assert.False(a.IsPlaceholder);
        // "coin" belongs to the second atlas, which is baked only now.
        reg.GetSprite("coin");
        Assert.Equal(2, reg.BakeCount);
    }

    [Fact]
    public void ABakedSpriteRepeatsItsEdgePixelsIntoItsPadding()
    {
        var reg = new SpriteRegistry();
        // A radius of 0 fills the sprite right into its corners, so each corner pixel has the
        // edge's colour and can be compared with the padding beside it.
        reg.Register("Back", "sky", SpriteDescriptor.RoundedRect(16, 8, new Color(1f, 0.6f, 0.4f), 0));
        reg.Register("Back", "ground", SpriteDescriptor.RoundedRect(16, 8, new Color(0.3f, 0.2f, 0.2f), 0));
        foreach (var name in new[] { "sky", "ground" })
        {
            var s = reg.GetSprite(name);
            var px = s.Atlas.ReadPixels();
            int w = s.Atlas.Width;
            Rgba At(int x, int y) => new(px[(y * w + x) * 4], px[(y * w + x) * 4 + 1], px[(y * w + x) * 4 + 2], px[(y * w + x) * 4 + 3]);
            // x1 and y1 are the last pixels inside the sprite, hence the -1. Reading one step past
            // either edge lands in the padding.
            int x0 = (int)s.Rect.X, y0 = (int)s.Rect.Y, x1 = x0 + (int)s.Rect.Width - 1, y1 = y0 + (int)s.Rect.Height - 1;
            // filtered sampling at an edge reads the pixel beyond it: it must be the edge's own colour
            Assert.Equal(At(x0, y0), At(x0 - 1, y0));
            Assert.Equal(At(x1, y1), At(x1 + 1, y1));
            Assert.Equal(At(x0, y0), At(x0, y0 - 1));
            // The diagonal neighbour matters too, as filtering at a corner mixes pixels from both
            // directions.
            Assert.Equal(At(x1, y1), At(x1 + 1, y1 + 1));
        }
    }

    [Fact]
    public void UnknownNameGivesPlaceholderAndLogsOnce()
    {
        var reg = CardRegistry();
        var log = new List<string>();
        reg.Log = log.Add;
        var p1 = reg.GetSprite("no_such_sprite");
        // The second request must return the same placeholder and add no line to the log, or a
        // sprite missing on every frame would flood it.
        var p2 = reg.GetSprite("no_such_sprite");
        Assert.True(p1.IsPlaceholder);
        Assert.Same(p1, p2);
        Assert.Single(log);
        Assert.Contains("no_such_sprite", log[0]);
        // Asking with the atlas named returns null for an unknown sprite, where the lookup by name
        // alone returns a placeholder.
        Assert.Null(reg.GetSprite("Field/AtlasField", "no_such_sprite"));
    }

    [Fact]
    public void An_atlas_baked_ahead_matches_one_baked_on_request_and_a_later_registration_drops_the_early_bake()
    {
        var ahead = CardRegistry();
        ahead.BakeAhead("Field/AtlasField");
        var early = ahead.GetSprite("card_back");
        var plain = CardRegistry().GetSprite("card_back");
        // Baking ahead may change when the work is done, but not the layout or a single byte of
        // the result.
        Assert.Equal(plain.Atlas.ReadPixels(), early.Atlas.ReadPixels());
        Assert.Equal(plain.Rect, early.Rect);
        // The early bake and the request that uses it count as one bake.
        Assert.Equal(1, ahead.BakeCount);

        var late = CardRegistry();
        late.BakeAhead("Field/AtlasField");
        // The early bake lacks the spade. Had it been kept, the new sprite would be missing or the
        // two sprites would sit in different atlases.
        late.Register("Field/AtlasField", "suit_spade", SpriteDescriptor.Shape(SpriteShape.Spade, 40, 40, Color.Black));
        Assert.False(late.GetSprite("suit_spade").IsPlaceholder);
        Assert.Same(late.GetSprite("card_back").Atlas, late.GetSprite("suit_spade").Atlas);
    }

    [Fact]
    public void RegisteringIntoABakedAtlasBakesItAgain()
    {
        var reg = CardRegistry();
        reg.GetSprite("card_back");
        reg.Register("Field/AtlasField", "suit_spade", SpriteDescriptor.Shape(SpriteShape.Spade, 40, 40, Color.Black));
        Assert.False(reg.GetSprite("suit_spade").IsPlaceholder);
        // One bake was for the first request and one for the atlas with the spade added.
        Assert.Equal(2, reg.BakeCount);
    }

    /// <summary>
    /// Packs a pixel as red, green, blue, alpha from the top byte down, so opaque red reads
    /// 0xFF0000FF and "&amp; 0xFF" gives the alpha. The coordinates are the atlas's, so callers add
    /// the sprite's Rect.
    /// </summary>
    private static uint PixelAt(SpriteAtlas atlas, int x, int y)
    {
        var px = atlas.ReadPixels();
        int i = (y * atlas.Width + x) * 4;
        return (uint)(px[i] << 24 | px[i + 1] << 16 | px[i + 2] << 8 | px[i + 3]);
    }

    [Fact]
    public void BakedPixelsFollowTheShape()
    {
        var reg = CardRegistry();
        var back = reg.GetSprite("card_back");
        var atlas = back.Atlas;
        // Two rows below the top edge is still within the border of 3 pixels, and the middle
        // column keeps clear of the rounded corners.
        int cx = (int)(back.Rect.X + back.Rect.Width / 2), cy = (int)(back.Rect.Y + 2);
        // the centre is filled, the border is White, the outer corner is empty
        uint centre = PixelAt(atlas, cx, (int)(back.Rect.Y + back.Rect.Height / 2));
        Assert.Equal(255u, centre & 0xFF);
        // Shifting by 8 brings down the blue byte and shifting by 24 the red one.
        Assert.True((centre >> 8 & 0xFF) > (centre >> 24 & 0xFF), "blue dominates the card back");
        Assert.Equal(0xFFFFFFFFu, PixelAt(atlas, cx, cy));
        Assert.Equal(0u, PixelAt(atlas, (int)back.Rect.X, (int)back.Rect.Y) & 0xFF);

        var heart = reg.GetSprite("suit_heart");
        // Offsets are from the heart's own corner in its 40 x 40 area: (20, 22) lies in the body,
        // while (20, 1) below lies in the notch, where a little smoothing is allowed.
        uint hc = PixelAt(heart.Atlas, (int)(heart.Rect.X + 20), (int)(heart.Rect.Y + 22));
        Assert.Equal(0xFF0000FFu, hc);
        // the notch between the lobes stays empty
        Assert.True((PixelAt(heart.Atlas, (int)(heart.Rect.X + 20), (int)(heart.Rect.Y + 1)) & 0xFF) < 40);
    }

    [Theory]
    [InlineData(SpriteShape.Spade)]
    [InlineData(SpriteShape.Heart)]
    [InlineData(SpriteShape.Diamond)]
    [InlineData(SpriteShape.Club)]
    [InlineData(SpriteShape.Star)]
    [InlineData(SpriteShape.Circle)]
    public void GlyphShapesFillTheirMiddleAndLeaveCornersEmpty(SpriteShape shape)
    {
        var px = SpriteBaker.Bake(SpriteDescriptor.Shape(shape, 64, 64, Color.Black), new BitmapGlyphSource());
        // The offset + 3 picks the alpha of pixel (32, 34). The two checks after it read the first
        // and the last pixel, which are opposite corners.
        Assert.Equal(255, px[(34 * 64 + 32) * 4 + 3]);
        Assert.Equal(0, px[3]);
        Assert.Equal(0, px[(63 * 64 + 63) * 4 + 3]);
    }

    private static byte AlphaAt(byte[] px, int w, int x, int y) => px[(y * w + x) * 4 + 3];

    [Fact]
    public void PolygonLayerFillsItsOutlineInsideItsArea()
    {
        // a triangle pointing right, in the right half of the sprite
        var layer = new SpriteLayer(SpriteShape.Polygon, Color.Black)
        {
            Area = new RectF(0.5f, 0f, 0.5f, 1f),
            Points = [new(0f, 0f), new(1f, 0.5f), new(0f, 1f)],
        };
        // Area is a share of the sprite and Points are shares of that area, so the triangle runs
        // from x = 32 to its tip at (64, 32).
        var px = SpriteBaker.Bake(new SpriteDescriptor(64, 64, [layer]), new BitmapGlyphSource());
        Assert.Equal(255, AlphaAt(px, 64, 40, 32));
        // x = 20 is left of the area, which starts at 32.
        Assert.Equal(0, AlphaAt(px, 64, 20, 32));
        // (62, 4) is inside the area but near the tip, where the triangle has narrowed to a few
        // rows around y = 32.
        Assert.Equal(0, AlphaAt(px, 64, 62, 4));
        // fewer than three points draw nothing rather than fail
        var empty = SpriteBaker.Bake(new SpriteDescriptor(16, 16, [layer with { Points = [new(0f, 0f), new(1f, 1f)] }]), new BitmapGlyphSource());
        Assert.All(empty, b => Assert.Equal(0, b));
    }

    [Fact]
    public void CrescentLayerKeepsItsLeftRimAndCutsOutItsRight()
    {
        var layer = new SpriteLayer(SpriteShape.Crescent, Color.Black) { CornerRadius = 0.3f };
        var px = SpriteBaker.Bake(new SpriteDescriptor(64, 64, [layer]), new BitmapGlyphSource());
        Assert.Equal(255, AlphaAt(px, 64, 6, 32));
        // This point is close to the middle of the sprite, so it is empty because of the cut and
        // not because it lies outside the shape.
        Assert.Equal(0, AlphaAt(px, 64, 44, 30));
        Assert.Equal(0, AlphaAt(px, 64, 1, 1));
    }

    [Fact]
    public void LabelLayerPutsInkInsideItsArea()
    {
        var d = SpriteDescriptor.Label(100, 40, "10", Color.Black);
        var px = SpriteBaker.Bake(d, new BitmapGlyphSource());
        int ink = 0;
        // Starts at 3 and steps by 4 to visit only alpha bytes, counting pixels that are more than
        // about half covered.
        for (int i = 3; i < px.Length; i += 4) if (px[i] > 128) ink++;
        // The lower bound shows that text was drawn; the upper one, half of the 4000 pixels, rules
        // out a filled box.
        Assert.InRange(ink, 50, 100 * 40 / 2);
        Assert.Equal(0, px[3]);
    }

    [Fact]
    public void AtlasUploadsOncePerBackend()
    {
        var reg = CardRegistry();
        var atlas = reg.GetSprite("card_back").Atlas;
        var backend = new CountingTextures();
        var t1 = atlas.GetTexture(backend);
        // The second call must return the texture made by the first, so Created stays at 1.
        var t2 = atlas.GetTexture(backend);
        Assert.Equal(t1, t2);
        Assert.Equal(1, backend.Created);
    }

    [Fact]
    public void An_uploaded_atlas_lets_its_pixels_go_and_bakes_the_same_ones_again_for_another_backend()
    {
        var reg = CardRegistry();
        var heart = reg.GetSprite("suit_heart");
        var atlas = heart.Atlas;
        // Both reads come before the upload, while the atlas still holds the pixels of its first
        // bake.
        var before = atlas.ReadPixels();
        var own = atlas.ReadSpritePixels(heart);
        var first = new CountingTextures();
        var texture = atlas.GetTexture(first);
        Assert.False(atlas.HoldsPixels);
        // baked band by band straight into the texture: the same pixels as the whole bake
        Assert.Equal(before, first.Banded[texture.Value]);
        // The atlas holds no pixels now, so this read has to draw them again from the stored
        // drawings, byte for byte the same.
        Assert.Equal(before, atlas.ReadPixels());
        Assert.Equal(own, atlas.ReadSpritePixels(heart));
        var second = new CountingTextures();
        // A texture belongs to one backend, so the second backend gets its own upload, baked
        // again.
        var again = atlas.GetTexture(second);
        Assert.True(again.IsValid);
        Assert.Equal(before, second.Banded[again.Value]);
        // Drawing the pixels again for a read or another backend does not raise the registry's
        // count.
        Assert.Equal(1, reg.BakeCount);
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(SpriteAtlas.CommonHitThreshold)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_hit_mask_of_an_uploaded_atlas_answers_as_its_pixels_alpha_did(float threshold)
    {
        // The alpha values are read before the upload and then compared pixel by pixel with the
        // mask's answers. A threshold of 0.5 is reached from alpha 128 up, since 127 / 255 is just
        // below it, and a threshold of 1 only by 255.
        var atlas = CardRegistry().GetSprite("card_back").Atlas;
        var px = atlas.ReadPixels();
        atlas.GetTexture(new CountingTextures());
        Assert.False(atlas.HoldsPixels);
        for (int y = 0; y < atlas.Height; y++)
            for (int x = 0; x < atlas.Width; x++)
                Assert.Equal(px[(y * atlas.Width + x) * 4 + 3] / 255f >= threshold, atlas.AlphaReaches(x, y, threshold));
    }

    [Fact]
    public void An_atlas_sent_in_bands_arrives_whole_and_a_draw_before_the_last_band_takes_the_rest()
    {
        var atlas = CardRegistry().GetSprite("card_back").Atlas;
        var pixels = atlas.ReadPixels();
        var backend = new CountingTextures();
        int rowBytes = atlas.Width * 4;
        // The budget is in bytes and covers 10 rows here. The card alone is 84 rows high, so the
        // step returns false: more is left to send.
        Assert.False(atlas.UploadStep(backend, rowBytes * 10));
        Assert.False(atlas.IsUploaded(backend));
        // the bands are baked as they go: the whole atlas's pixels are never held
        Assert.False(atlas.HoldsPixels);
        // A draw cannot wait for later steps, so GetTexture sends the remaining rows into the
        // texture already begun; Created stays at 1.
        var texture = atlas.GetTexture(backend);
        Assert.True(atlas.IsUploaded(backend));
        Assert.False(atlas.HoldsPixels);
        Assert.Equal(pixels, backend.Banded[texture.Value]);
        Assert.Equal(1, backend.Created);

        var again = CardRegistry().GetSprite("card_back").Atlas;
        var stepped = new CountingTextures();
        // Starts at 1 because the last call, the one that returns true, ends the loop without
        // being counted.
        int steps = 1;
        while (!again.UploadStep(stepped, 1)) steps++;
        // A budget of one byte is less than a row, yet each step still sends one whole row, so the
        // upload moves on and takes as many steps as there are rows.
        Assert.Equal(again.Height, steps);
        Assert.Equal(pixels, stepped.Banded[again.GetTexture(stepped).Value]);
        // the hit mask made along the one-row bands answers as the whole bake's alpha
        for (int y = 0; y < again.Height; y++)
            for (int x = 0; x < again.Width; x++)
                Assert.Equal(pixels[(y * again.Width + x) * 4 + 3] / 255f >= SpriteAtlas.CommonHitThreshold, again.AlphaReaches(x, y, SpriteAtlas.CommonHitThreshold));
    }

    [Fact]
    public void Atlases_baked_ahead_are_sent_within_the_budget_of_each_frame_until_they_are_all_there()
    {
        var reg = CardRegistry();
        reg.BakeAhead("Field/AtlasField");
        reg.BakeAhead("Windows/Atlas/AtlasUI");
        var backend = new CountingTextures();
        // the bands are baked on a worker as the frames go: a frame sends what is ready, within its budget
        int frames = Crescent.Testing.HangGuard.Until(
            () => reg.GetAtlas("Field/AtlasField")!.IsUploaded(backend) && reg.GetAtlas("Windows/Atlas/AtlasUI")!.IsUploaded(backend),
            () =>
            {
                int before = backend.Bands;
                reg.UploadAhead(backend, 4096);
                // A frame sends one band at most, or none when the worker has nothing ready.
                Assert.InRange(backend.Bands - before, 0, 1);
                // Gives the worker time to bake instead of spinning through empty frames.
                if (backend.Bands == before) Thread.Sleep(1);
            });
        Assert.True(frames > 2, "sent over several frames");
        Assert.Equal(2, backend.Created);
        Assert.Equal(2, reg.BakeCount);
        int bands = backend.Bands;
        // With both atlases uploaded, a further call must send nothing.
        reg.UploadAhead(backend, 4096);
        Assert.Equal(bands, backend.Bands);
    }

    [Fact]
    public void An_atlas_baked_ahead_arrives_as_its_whole_bake_and_a_draw_before_the_last_band_takes_the_rest()
    {
        // The expected pixels come from a separate registry, because reading them from the atlas
        // under test would disturb what is measured.
        var whole = CardRegistry().GetAtlas("Field/AtlasField")!.ReadPixels();
        var reg = CardRegistry();
        reg.BakeAhead("Field/AtlasField");
        var backend = new CountingTextures();
        // One frame is too few for the atlas to arrive, so the draw below comes while the bake
        // ahead may still be running.
        reg.UploadAhead(backend, 4096);
        var atlas = reg.GetAtlas("Field/AtlasField")!;
        Assert.False(atlas.HoldsPixels);
        // Whatever the worker has or has not finished, the texture must come out complete, with no
        // row lost or sent into a second texture.
        var texture = atlas.GetTexture(backend);
        Assert.True(atlas.IsUploaded(backend));
        Assert.Equal(whole, backend.Banded[texture.Value]);
        Assert.Equal(1, backend.Created);
        for (int y = 0; y < atlas.Height; y++)
            for (int x = 0; x < atlas.Width; x++)
                Assert.Equal(whole[(y * atlas.Width + x) * 4 + 3] / 255f >= SpriteAtlas.CommonHitThreshold, atlas.AlphaReaches(x, y, SpriteAtlas.CommonHitThreshold));
    }

    [Fact]
    public void An_atlas_made_before_its_first_draw_is_baked_ahead_when_asked_and_one_with_a_texture_is_not()
    {
        var whole = CardRegistry().GetAtlas("Field/AtlasField")!.ReadPixels();
        var reg = CardRegistry();
        // The atlas object exists before BakeAhead is called but has no texture yet, so baking it
        // ahead still applies.
        var atlas = reg.GetAtlas("Field/AtlasField")!;
        reg.BakeAhead("Field/AtlasField");
        var backend = new CountingTextures();
        Crescent.Testing.HangGuard.Until(() => atlas.IsUploaded(backend), () =>
        {
            int before = backend.Bands;
            // A budget of 1 << 20 bytes, 1,048,576, leaves the worker's pace as the main limit.
            reg.UploadAhead(backend, 1 << 20);
            if (backend.Bands == before) Thread.Sleep(1);
        });
        Assert.Equal(whole, backend.Banded[atlas.GetTexture(backend).Value]);
        int bands = backend.Bands;
        // The atlas now has its texture, so asking again must start no bake and the band count
        // stays the same.
        reg.BakeAhead("Field/AtlasField");
        reg.UploadAhead(backend, 1 << 20);
        Assert.Equal(bands, backend.Bands);
        Assert.Equal(1, backend.Created);
    }

    [Fact]
    public void A_bake_ahead_of_an_atlas_dropped_for_new_sprites_ends_and_a_draw_of_it_bakes_the_rest()
    {
        var whole = CardRegistry().GetAtlas("Field/AtlasField")!.ReadPixels();
        var reg = CardRegistry();
        var old = reg.GetAtlas("Field/AtlasField")!;
        reg.BakeAhead("Field/AtlasField");
        // Shows that the bake ahead has really begun, so that the wait below tests its end.
        Assert.True(old.IsBakingAhead);
        // A new sprite makes the registry drop this atlas while its bake may still be running.
        reg.Register("Field/AtlasField", "extra", SpriteDescriptor.Shape(SpriteShape.Circle, 16, 16, Color.White));
        Crescent.Testing.HangGuard.Until(() => !old.IsBakingAhead);
        var backend = new CountingTextures();
        // A holder of the dropped atlas can still draw it, and gets the old content without
        // "extra", the same as the plain registry's bake.
        Assert.Equal(whole, backend.Banded[old.GetTexture(backend).Value]);
        Assert.NotSame(old, reg.GetAtlas("Field/AtlasField"));
    }

    [Fact]
    public void Registering_the_same_drawing_again_keeps_the_baked_atlas()
    {
        var reg = CardRegistry();
        var atlas = reg.GetSprite("card_back").Atlas;
        // A new descriptor with equal values counts as the same drawing: the comparison is by
        // content, not by reference.
        reg.Register("Field/AtlasField", "card_back", SpriteDescriptor.RoundedRect(60, 84, new Color(0.2f, 0.3f, 0.8f), 8, new Color(0.1f, 0.1f, 0.4f), Color.White, 3));
        Assert.Same(atlas, reg.GetSprite("card_back").Atlas);
        // The blue differs and the border is gone, so the atlas must be baked again.
        reg.Register("Field/AtlasField", "card_back", SpriteDescriptor.RoundedRect(60, 84, new Color(0.2f, 0.3f, 0.9f), 8));
        Assert.NotSame(atlas, reg.GetSprite("card_back").Atlas);
        Assert.Equal(2, reg.BakeCount);
    }
}

public class SpriteGeometryTests
{
    [Fact]
    public void VerticesSurroundThePivotAndUvsPointIntoTheAtlas()
    {
        var reg = new SpriteRegistry();
        reg.Register("A", "s", SpriteDescriptor.Shape(SpriteShape.Circle, 50, 100, Color.White));
        var s = reg.GetSprite("s");
        // 50 x 100 pixels at 100 pixels per unit make 0.5 x 1 units. With the pivot in the centre,
        // the corners lie at half of that on either side.
        Assert.Equal(new System.Numerics.Vector2(-0.25f, -0.5f), s.Vertices[0]);
        Assert.Equal(new System.Numerics.Vector2(0.25f, 0.5f), s.Vertices[2]);
        var uv = s.Uv;
        Assert.Equal(4, uv.Length);
        Assert.Equal(s.Rect.X / s.Atlas.Width, uv[0].X, 5);
        // Pixel rows count down from the top while V counts up from the bottom, hence 1 minus the
        // row's share. uv[1] is thus on the sprite's top edge.
        Assert.Equal(1 - s.Rect.Y / s.Atlas.Height, uv[1].Y, 5);
        Assert.All(uv, p => Assert.InRange(p.X, 0, 1));
    }
}
