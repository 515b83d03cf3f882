using System.Numerics;
using Crescent.Engine.Backend;

namespace Crescent.Engine.Render;

/// <summary>
/// Maps sprite names to code-drawn descriptors, grouped into named atlases. An atlas is baked the
/// first time one of its sprites is asked for, and again only after new sprites were added to it.
/// A name nobody registered gets a labelled placeholder and one log line. An atlas can be baked ahead on a
/// worker; the first request takes that bake, which holds exactly the descriptors registered at its start.
/// </summary>
public sealed class SpriteRegistry
{
    private sealed class AtlasEntry
    {
        public readonly Dictionary<string, SpriteDescriptor> Descriptors = new(StringComparer.Ordinal);
        public SpriteAtlas? Baked;
        // a bake of the current descriptors running on a worker; every registration drops it
        public Task<SpriteAtlas>? Ahead;
        // baked ahead, so wanted soon: its texture is sent in bands while frames go on
        public bool UploadAhead;
    }

    private readonly Dictionary<string, AtlasEntry> _atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _atlasOfSprite = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _placeholders = new(StringComparer.Ordinal);

    public SpriteRegistry(IGlyphSource? glyphs = null) => Glyphs = glyphs ?? new BitmapGlyphSource();

    /// <summary>Renders sprite labels; a backend may swap in its TTF before the first bake.</summary>
    public IGlyphSource Glyphs { get; set; }

    /// <summary>Receives the one warning per unknown sprite name.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>Decides when the textures of these atlases go unused and are made again.</summary>
    public AtlasTextures Textures { get; } = new();

    /// <summary>How many atlas bakes have run (placeholders included).</summary>
    public int BakeCount => _bakeCount;

    private int _bakeCount;

    public IEnumerable<string> AtlasNames => _atlases.Keys;

    public void Register(string atlasName, string spriteName, SpriteDescriptor descriptor)
    {
        if (!_atlases.TryGetValue(atlasName, out var entry)) _atlases[atlasName] = entry = new AtlasEntry();
        _atlasOfSprite[spriteName] = atlasName;
        // the same drawing again changes nothing, and must not cost a second bake and upload
        if (entry.Descriptors.TryGetValue(spriteName, out var had) && SameDrawing(had, descriptor)) return;
        entry.Descriptors[spriteName] = descriptor;
        // a bake ahead of the old sprites has no texture to go to any more
        entry.Baked?.StopBandsAhead();
        entry.Baked = null;
        entry.Ahead = null;
    }

    // a first layer that is a square-cornered box over the whole sprite in opaque colours: its pixels, the edge ones
    // (whose centres lie half a pixel inside) included, are covered in full, whatever is drawn over them
    private static bool PaintsEveryPixel(SpriteDescriptor d) =>
        d.Layers.Count > 0 && d.Layers[0] is { Shape: SpriteShape.RoundedRect, CornerRadius: <= 0 } l
        && l.Area == new RectF(0, 0, 1, 1) && l.Fill.A >= 1 && (l.FillBottom?.A ?? 1) >= 1 && (l.BorderWidth <= 0 || l.Border.A >= 1);

    private static bool SameDrawing(SpriteDescriptor a, SpriteDescriptor b) =>
        ReferenceEquals(a, b) || (a with { Layers = b.Layers }) == b && a.Layers.SequenceEqual(b.Layers);

    public bool Contains(string spriteName) => _atlasOfSprite.ContainsKey(spriteName);

    /// <summary>Whether that atlas has been baked for its current sprites (a bake ahead that is under way does not count).</summary>
    public bool IsBaked(string atlasName) => _atlases.TryGetValue(atlasName, out var entry) && entry.Baked != null;

    /// <summary>What the sprite of that name is drawn from; null when no atlas holds it.</summary>
    public SpriteDescriptor? Descriptor(string spriteName) =>
        _atlasOfSprite.TryGetValue(spriteName, out var atlas) && _atlases[atlas].Descriptors.TryGetValue(spriteName, out var d) ? d : null;

    /// <summary>The baked atlas of that name; null when nothing was registered under it.</summary>
    public SpriteAtlas? GetAtlas(string atlasName)
    {
        if (!_atlases.TryGetValue(atlasName, out var entry)) return null;
        if (entry.Baked == null && entry.Ahead is { } ahead)
        {
            entry.Ahead = null;
            entry.Baked = ahead.GetAwaiter().GetResult();
        }
        return entry.Baked ??= BakeAtlas(atlasName, entry.Descriptors);
    }

    /// <summary>
    /// Starts baking that atlas on a worker when it is registered and not baked yet, so the first request
    /// finds it done (or waits for the rest); the glyph source must take calls from any thread.
    /// </summary>
    public void BakeAhead(string atlasName)
    {
        if (!_atlases.TryGetValue(atlasName, out var entry) || entry.Ahead != null) return;
        // made already, but with no texture yet (or none any more): its bands are baked ahead for it
        if (entry.Baked is { } made)
        {
            if (made.HoldsTexture || made.HoldsPixels || entry.Descriptors.Values.All(d => d.Backdrop) || !made.StartBandsAhead()) return;
            entry.UploadAhead = true;
            _uploadsLeft = -1;
            return;
        }
        var snapshot = new Dictionary<string, SpriteDescriptor>(entry.Descriptors, StringComparer.Ordinal);
        entry.Ahead = Task.Run(() => BakeAtlas(atlasName, snapshot, ahead: true));
        entry.UploadAhead = true;
        _uploadsLeft = -1;
    }

    /// <summary>
    /// Starts baking that backdrop's pixels on a worker (<see cref="SpriteAtlas.BakeSpriteAhead"/>) into the bordered
    /// buffer its bake uploads, so the frame that first draws it neither bakes nor copies them. Only for an atlas of
    /// backdrops alone, which takes no bake of its own to make (for any other, and for a sprite that is not a
    /// backdrop, nothing happens).
    /// </summary>
    /// <remarks>
    /// With a <paramref name="slot"/> (one place on screen, e.g. the map's backdrop), a bake ahead of another sprite
    /// for that slot that still waits is let go: it was asked for a backdrop the slot will no longer show (the
    /// location changed before its first draw), and would hold its pixels until that one were shown again.
    /// </remarks>
    public void BakeBackdropAhead(string spriteName, string? slot = null)
    {
        if (slot != null && _aheadBySlot.TryGetValue(slot, out var before) && before != spriteName && GetSprite(before) is { } stale)
            stale.Atlas.DropSpriteAhead(stale);
        if (!_atlasOfSprite.TryGetValue(spriteName, out var atlasName) || !_atlases.TryGetValue(atlasName, out var entry)) return;
        if (entry.Baked == null && !entry.Descriptors.Values.All(d => d.Backdrop)) return;
        if (GetAtlas(atlasName)?.GetSprite(spriteName) is { IsBackdrop: true } sprite)
        {
            sprite.Atlas.BakeSpriteAhead(sprite, BackdropBakes.SpriteBorder);
            if (slot != null) _aheadBySlot[slot] = spriteName;
        }
    }

    // the backdrop last baked ahead for each slot named by a caller
    private readonly Dictionary<string, string> _aheadBySlot = new(StringComparer.Ordinal);

    /// <summary>
    /// Sends at most <paramref name="budgetBytes"/> of the atlases baked ahead to the backend (a band of rows of one,
    /// then the next), so their first draw finds them there; called once a frame, before drawing.
    /// </summary>
    public void UploadAhead(IBackend backend, int budgetBytes)
    {
        if (_uploadsLeft == 0) return;
        int left = 0;
        foreach (var entry in _atlases.Values)
        {
            if (!entry.UploadAhead) continue;
            if (entry.Baked == null)
            {
                if (entry.Ahead is not { IsCompletedSuccessfully: true } ahead)
                {
                    if (entry.Ahead != null) left++;
                    continue;
                }
                entry.Ahead = null;
                entry.Baked = ahead.Result;
            }
            if (budgetBytes > 0 && !entry.Baked.IsUploaded(backend))
            {
                entry.Baked.UploadStep(backend, budgetBytes);
                budgetBytes = 0;
            }
            if (entry.Baked.IsUploaded(backend)) entry.UploadAhead = false;
            else left++;
        }
        _uploadsLeft = left;
    }

    // atlases still to be sent ahead (or baking for it); -1 until the first count
    private int _uploadsLeft = -1;

    /// <summary>
    /// Gives that atlas's texture back now, not after <see cref="AtlasTextures.UnusedFrames"/> unused frames: its
    /// screen is gone (the start-up's loading picture). A later draw makes it again. False when it holds none.
    /// </summary>
    public bool ReleaseTexture(string atlasName)
    {
        if (!_atlases.TryGetValue(atlasName, out var entry) || entry.Baked is not { } atlas || !atlas.ReleaseTexture()) return false;
        Platform.HeapCompaction.NativeLetGo();
        return true;
    }

    /// <summary>The sprite of that name in whichever atlas holds it, or its placeholder.</summary>
    public Sprite GetSprite(string spriteName)
    {
        if (_atlasOfSprite.TryGetValue(spriteName, out var atlasName))
        {
            var s = GetAtlas(atlasName)?.GetSprite(spriteName);
            if (s != null) return s;
        }
        return GetPlaceholder(spriteName);
    }

    /// <summary>The sprite of that atlas only; null when the atlas lacks it (no placeholder).</summary>
    public Sprite? GetSprite(string atlasName, string spriteName) => GetAtlas(atlasName)?.GetSprite(spriteName);

    private Sprite GetPlaceholder(string name)
    {
        if (_placeholders.TryGetValue(name, out var p)) return p;
        Log?.Invoke($"sprite not found: \"{name}\", drawing a placeholder");
        var d = new SpriteDescriptor(128, 64,
        [
            new SpriteLayer(SpriteShape.RoundedRect, new Color(0.85f, 0.2f, 0.75f)) { CornerRadius = 8, Border = Color.White, BorderWidth = 3 },
            new SpriteLayer(SpriteShape.Label, Color.White) { Text = name, Area = new RectF(0.08f, 0.25f, 0.84f, 0.5f) },
        ]);
        var atlas = BakeAtlas("placeholder:" + name, new Dictionary<string, SpriteDescriptor> { [name] = d }, placeholder: true);
        p = atlas.GetSprite(name)!;
        _placeholders[name] = p;
        return p;
    }

    private SpriteAtlas BakeAtlas(string atlasName, Dictionary<string, SpriteDescriptor> descriptors, bool placeholder = false, bool ahead = false)
    {
        Interlocked.Increment(ref _bakeCount);
        var names = descriptors.Keys.ToArray();
        var recipe = new AtlasRecipe(names, Array.ConvertAll(names, n => descriptors[n]), Glyphs);
        // backdrops are drawn from bakes of their own (BackdropBakes), each baked from its sprite alone: an atlas of
        // nothing else is baked only if something asks for its texture or a hit test; any other atlas is baked
        // band by band into its texture, on a worker when baked ahead, else on its first draw: its pixels never
        // stand whole in memory
        bool backdrops = names.Length > 0 && descriptors.Values.All(d => d.Backdrop);
        var atlas = new SpriteAtlas(atlasName, recipe);
        atlas.Keeper = Textures;
        for (int i = 0; i < names.Length; i++)
        {
            var d = recipe.Descriptor(i);
            var (x, y) = recipe.Place(i);
            atlas.Add(new Sprite(names[i], atlas, new RectF(x, y, d.Width, d.Height), new Vector2(0.5f, 0.5f), d.PixelsPerUnit)
            {
                IsPlaceholder = placeholder,
                Border = d.SliceBorder,
                IsBackdrop = d.Backdrop,
                IsOpaque = PaintsEveryPixel(d),
            });
        }
        if (ahead && !backdrops) atlas.StartBandsAhead();
        return atlas;
    }
}
