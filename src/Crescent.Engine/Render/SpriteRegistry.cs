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
    }

    private readonly Dictionary<string, AtlasEntry> _atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _atlasOfSprite = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _placeholders = new(StringComparer.Ordinal);

    public SpriteRegistry(IGlyphSource? glyphs = null) => Glyphs = glyphs ?? new BitmapGlyphSource();

    /// <summary>Renders sprite labels; a backend may swap in its TTF before the first bake.</summary>
    public IGlyphSource Glyphs { get; set; }

    /// <summary>Receives the one warning per unknown sprite name.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>How many atlas bakes have run (placeholders included).</summary>
    public int BakeCount => _bakeCount;

    private int _bakeCount;

    public IEnumerable<string> AtlasNames => _atlases.Keys;

    public void Register(string atlasName, string spriteName, SpriteDescriptor descriptor)
    {
        if (!_atlases.TryGetValue(atlasName, out var entry)) _atlases[atlasName] = entry = new AtlasEntry();
        entry.Descriptors[spriteName] = descriptor;
        entry.Baked = null;
        entry.Ahead = null;
        _atlasOfSprite[spriteName] = atlasName;
    }

    public bool Contains(string spriteName) => _atlasOfSprite.ContainsKey(spriteName);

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
        if (!_atlases.TryGetValue(atlasName, out var entry) || entry.Baked != null || entry.Ahead != null) return;
        var snapshot = new Dictionary<string, SpriteDescriptor>(entry.Descriptors, StringComparer.Ordinal);
        entry.Ahead = Task.Run(() => BakeAtlas(atlasName, snapshot));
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

    private SpriteAtlas BakeAtlas(string atlasName, Dictionary<string, SpriteDescriptor> descriptors, bool placeholder = false)
    {
        Interlocked.Increment(ref _bakeCount);
        var names = descriptors.Keys.ToArray();
        var sizes = names.Select(n => (descriptors[n].Width, descriptors[n].Height)).ToArray();
        var (w, h, places) = AtlasPacker.Pack(sizes);
        var pixels = new byte[w * h * 4];
        var atlas = new SpriteAtlas(atlasName, w, h, pixels);
        var glyphs = Glyphs;
        var all = names.Select(n => descriptors[n]).ToArray();
        // each sprite and its one-pixel extrusion stay inside its own padded cell, so the sprites bake in parallel
        Parallel.For(0, all.Length, i =>
        {
            SpriteBaker.BakeInto(all[i], glyphs, pixels, w, places[i].X, places[i].Y);
            AtlasPacker.Extrude(pixels, w, h, places[i].X, places[i].Y, all[i].Width, all[i].Height);
        });
        for (int i = 0; i < names.Length; i++)
        {
            var d = all[i];
            atlas.Add(new Sprite(names[i], atlas, new RectF(places[i].X, places[i].Y, d.Width, d.Height), new Vector2(0.5f, 0.5f), d.PixelsPerUnit)
            {
                IsPlaceholder = placeholder,
                Border = d.SliceBorder,
                IsBackdrop = d.Backdrop,
            });
        }
        return atlas;
    }
}
