using Crescent.Engine.Backend;

namespace Crescent.Engine.Render;

/// <summary>
/// A named set of sprites sharing one RGBA pixel buffer. The buffer is baked in managed code;
/// a backend uploads it once, on the first draw, and keeps the texture for the run.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private IBackend? _uploadedTo;
    private TextureId _texture;

    public SpriteAtlas(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA, rows top to bottom.</summary>
    public byte[] Pixels { get; }
    public int SpriteCount => _sprites.Count;
    public IEnumerable<Sprite> Sprites => _sprites.Values;

    internal void Add(Sprite sprite) => _sprites[sprite.Name] = sprite;

    /// <summary>The sprite of that name, or null when the atlas lacks it.</summary>
    public Sprite? GetSprite(string name) => _sprites.TryGetValue(name, out var s) ? s : null;

    /// <summary>The texture of this atlas on that backend, uploading it the first time.</summary>
    public TextureId GetTexture(IBackend backend)
    {
        if (_uploadedTo != backend || !_texture.IsValid)
        {
            _texture = backend.CreateTexture(Width, Height, Pixels);
            _uploadedTo = backend;
        }
        return _texture;
    }

    public uint PixelAt(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (uint)(Pixels[i] << 24 | Pixels[i + 1] << 16 | Pixels[i + 2] << 8 | Pixels[i + 3]);
    }
}
