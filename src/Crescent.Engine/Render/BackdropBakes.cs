using Crescent.Engine.Backend;

namespace Crescent.Engine.Render;

/// <summary>
/// Backdrop sprites copied once into render textures of the size they cover on screen, so that a frame draws
/// only the visible part of a backdrop, one texel per surface pixel, instead of stretching its atlas region.
/// </summary>
/// <remarks>
/// Invariant: a baked entry holds, on <see cref="_backend"/>, its sprite's region drawn over (0, 0, Width, Height)
/// of its texture, whose size is that rounded up; a staged one, the sprite's pixels at StagedRect of its own. A draw larger than the bake (the window grew) bakes again, at
/// most once in <see cref="RebakeFrames"/> frames, so a backdrop that is zoomed in over a few frames is baked
/// once or twice on the way and drawn a little stretched in between, never worse than from its atlas. Entries are
/// written only by <see cref="Stage"/> and <see cref="Bake"/> and removed only by <see cref="Release"/> (a bake replaced, a backdrop not
/// drawn for <see cref="UnusedFrames"/> frames, or not drawn in a frame that an opaque backdrop covered whole,
/// another backend), so the textures held are those of the backdrops on screen lately: one that another has
/// covered since (the map's behind a level's, once its fade is over) is not held beside it.
/// At most one entry is baked at a time: a backdrop first drawn while another's bake is held (one fading in over
/// another) is staged, drawn straight from its sprite's pixels (uploaded alone, or its atlas's texture), and baked
/// from them on its first draw once no other bake is held, so a cross-fade holds one screen-sized texture, not two.
/// </remarks>
public sealed class BackdropBakes
{
    /// <summary>A bake not drawn for this many frames is released.</summary>
    public const int UnusedFrames = 120;

    /// <summary>A backdrop drawn larger than its bake is baked again this many frames after its last bake at the soonest.</summary>
    public const int RebakeFrames = 30;

    /// <summary>Wider or taller than this, a backdrop is drawn from its atlas as any sprite.</summary>
    public const int MaxSide = 4096;

    /// <summary>The border around a sprite uploaded alone for a bake (<see cref="SpriteAtlas.ReadSpritePixelsBordered"/>).</summary>
    public const int SpriteBorder = 1;

    private sealed class Entry
    {
        public Sprite Sprite = null!;
        // the bake; invalid while the entry is staged
        public TextureId Texture;
        // a staged entry's pixels: its sprite alone (owned) or its atlas's texture, the sprite at StagedRect
        public TextureId Staged;
        public RectF StagedRect;
        public bool OwnsStaged;
        public float Width, Height;
        public long LastDrawn, BakedAt;
        public bool IsBaked => Texture.IsValid;
    }

    private readonly List<Entry> _entries = new();
    private IBackend? _backend;
    private long _frame;
    // the last frame in which an opaque backdrop, drawn untinted, covered the whole surface
    private long _coveredFrame = -1;

    /// <summary>How many bakes were made (for tests and benchmarks).</summary>
    public int BakeCount { get; private set; }

    /// <summary>Backdrops held now, baked or staged.</summary>
    public int Count => _entries.Count;

    /// <summary>Backdrops held baked now: at most one.</summary>
    public int BakedCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _entries.Count; i++) if (_entries[i].IsBaked) n++;
            return n;
        }
    }

    /// <summary>The size of the bake held for the sprite, or null (none held, or the sprite is staged).</summary>
    public (float Width, float Height)? BakedSize(Sprite sprite) => Find(sprite) is { IsBaked: true } e ? (e.Width, e.Height) : null;

    /// <summary>Whether the sprite is held staged: drawn from its own pixels while another backdrop's bake is held.</summary>
    public bool IsStaged(Sprite sprite) => Find(sprite) is { IsBaked: false };

    /// <summary>Called once a frame before the world is drawn: releases the bakes of backdrops no longer shown.</summary>
    public void BeginFrame()
    {
        _frame++;
        // what the last frame left undrawn under a backdrop covering the whole surface was not seen in it
        bool covered = _coveredFrame == _frame - 1;
        int held = _entries.Count;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            long idle = _frame - _entries[i].LastDrawn;
            if (idle > UnusedFrames || covered && idle > 1) Release(i);
        }
        if (_entries.Count < held) Platform.HeapCompaction.NativeLetGo();
    }

    /// <summary>
    /// Draws the sprite's region over <paramref name="dest"/> (surface pixels, top-left, neither turned nor
    /// mirrored), its part on the surface only, from a bake at least that size. False when no bake can be had
    /// (a backend without render textures, a backdrop too large): the caller draws the sprite itself.
    /// </summary>
    public bool Draw(IBackend backend, Sprite sprite, RectF dest, Rgba tint)
    {
        if (dest.Width <= 0 || dest.Height <= 0) return true;
        if (MathF.Ceiling(dest.Width) > MaxSide || MathF.Ceiling(dest.Height) > MaxSide) return false;
        if (backend != _backend)
        {
            for (int i = _entries.Count - 1; i >= 0; i--) Release(i);
            _backend = backend;
        }
        var e = Find(sprite);
        bool other = OtherBaked(sprite);
        if (e == null && other) e = Stage(backend, sprite);
        else if (e != null && !e.IsBaked) { if (!other) e = Bake(backend, sprite, dest.Width, dest.Height) ?? e; }
        else if (e == null || (dest.Width > e.Width || dest.Height > e.Height) && _frame - e.BakedAt >= RebakeFrames)
            e = Bake(backend, sprite, dest.Width, dest.Height) ?? e;
        if (e == null) return false;
        e.LastDrawn = _frame;
        if (sprite.IsOpaque && tint.A == 255 && dest.X <= 0 && dest.Y <= 0
            && dest.Right >= backend.SurfaceWidth && dest.Bottom >= backend.SurfaceHeight) _coveredFrame = _frame;
        float x0 = MathF.Max(dest.X, 0), y0 = MathF.Max(dest.Y, 0);
        float x1 = MathF.Min(dest.Right, backend.SurfaceWidth), y1 = MathF.Min(dest.Bottom, backend.SurfaceHeight);
        if (x1 <= x0 || y1 <= y0) return true;
        if (!e.IsBaked)
        {
            // the visible part of the sprite's own pixels, stretched as the bake would be
            var r = e.StagedRect;
            float px = r.Width / dest.Width, py = r.Height / dest.Height;
            var part = new RectF(r.X + (x0 - dest.X) * px, r.Y + (y0 - dest.Y) * py, (x1 - x0) * px, (y1 - y0) * py);
            backend.DrawTexture(e.Staged, part, new RectF(x0, y0, x1 - x0, y1 - y0), default, 0f, tint);
            return true;
        }
        // surface pixels to bake texels: one to one unless the size changed since the bake
        float kx = e.Width / dest.Width, ky = e.Height / dest.Height;
        float sx = (x0 - dest.X) * kx, sy = (y0 - dest.Y) * ky, sw = (x1 - x0) * kx, sh = (y1 - y0) * ky;
        // render textures are upside down: rows counted from the bottom, and a negative height
        var source = new RectF(sx, e.Texture.Height - sy - sh, sw, -sh);
        backend.DrawTexture(e.Texture, source, new RectF(x0, y0, x1 - x0, y1 - y0), default, 0f, tint);
        return true;
    }

    private Entry? Find(Sprite sprite)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Sprite == sprite) return _entries[i];
        return null;
    }

    // another sprite's bake is held
    private bool OtherBaked(Sprite sprite)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].IsBaked && _entries[i].Sprite != sprite) return true;
        return false;
    }

    private Entry Stage(IBackend backend, Sprite sprite)
    {
        var e = new Entry { Sprite = sprite, LastDrawn = _frame };
        Source(backend, sprite, e);
        _entries.Add(e);
        return e;
    }

    // the pixels a bake is drawn from: an atlas whose texture is not made yet is not made for this, the sprite
    // alone goes up (and is let go of once baked)
    private static void Source(IBackend backend, Sprite sprite, Entry e)
    {
        var atlas = sprite.Atlas;
        e.OwnsStaged = !atlas.HoldsPixels && !atlas.IsUploaded(backend);
        e.StagedRect = sprite.Rect;
        e.Staged = e.OwnsStaged ? SpriteAlone(backend, sprite, out e.StagedRect) : atlas.GetTexture(backend);
    }

    private Entry? Bake(IBackend backend, Sprite sprite, float width, float height)
    {
        int w = (int)MathF.Ceiling(width), h = (int)MathF.Ceiling(height);
        var texture = backend.CreateRenderTexture(w, h);
        if (!texture.IsValid) return null;
        // a staged entry is baked from the pixels it holds; a baked one again from its sprite's
        var e = Find(sprite) is { IsBaked: false } staged ? staged : null;
        for (int i = _entries.Count - 1; i >= 0; i--)
            if (_entries[i].Sprite == sprite && _entries[i] != e) Release(i);
        if (e == null)
        {
            e = new Entry { Sprite = sprite };
            Source(backend, sprite, e);
            _entries.Add(e);
        }
        backend.BeginTextureDraw(texture);
        backend.DrawTexture(e.Staged, e.StagedRect, new RectF(0, 0, width, height), default, 0f, Rgba.White);
        backend.EndTextureDraw();
        // the upload's pixels were the C heap's: handed back now (a release trims in BeginFrame)
        if (LetGoOfStaged(e)) Platform.HeapCompaction.NativeLetGo();
        (e.Texture, e.Width, e.Height, e.LastDrawn, e.BakedAt) = (texture, width, height, _frame, _frame);
        BakeCount++;
        return e;
    }

    // true when it gave back a texture of its own
    private bool LetGoOfStaged(Entry e)
    {
        bool owned = e.OwnsStaged;
        if (owned) _backend?.DestroyTexture(e.Staged);
        (e.Staged, e.OwnsStaged) = (default, false);
        return owned;
    }

    // the sprite's pixels in a texture of their own, with the one-pixel border its atlas cell extrudes, so that
    // filtering at its edges reads what it reads in the atlas
    private static TextureId SpriteAlone(IBackend backend, Sprite sprite, out RectF source)
    {
        int w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height, pw = w + 2 * SpriteBorder, ph = h + 2 * SpriteBorder;
        var padded = sprite.Atlas.ReadSpritePixelsBordered(sprite, SpriteBorder);
        AtlasPacker.Extrude(padded, pw, ph, SpriteBorder, SpriteBorder, w, h);
        source = new RectF(SpriteBorder, SpriteBorder, w, h);
        var texture = backend.CreateTexture(pw, ph, padded);
        // the texture holds them now: the array's memory goes back (at once while loading)
        int bytes = padded.Length;
        padded = null!;
        Platform.HeapCompaction.LetGo(bytes);
        return texture;
    }

    private void Release(int index)
    {
        var e = _entries[index];
        if (e.IsBaked) _backend?.DestroyTexture(e.Texture);
        LetGoOfStaged(e);
        _entries.RemoveAt(index);
    }
}
