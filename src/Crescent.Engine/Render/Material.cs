namespace Crescent.Engine.Render;

/// <summary>
/// Named shader parameters of a renderer or graphic. The stand-in draws no custom shaders: it
/// keeps the values so that effects which set them by name can read them back, and it hands an
/// "_Alpha" (or "_Color" alpha) to the drawing as a factor.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(string name = "Default", string shader = "Sprites/Default")
    {
        Name = name;
        Shader = shader;
    }

    public string Name { get; set; }
    public string Shader { get; }

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetColor(string name, Color value) => _colors[name] = value;
    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Color.White;
    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colors.ContainsKey(name);

    /// <summary>The alpha factor the drawing applies.</summary>
    public float AlphaFactor =>
        _floats.TryGetValue("_Alpha", out var a) ? Math.Clamp(a, 0, 1) : _colors.TryGetValue("_Color", out var c) ? c.A : 1f;

    /// <summary>A copy with the same values, for a renderer that needs its own.</summary>
    public Material Clone()
    {
        var m = new Material(Name, Shader);
        foreach (var (k, v) in _floats) m._floats[k] = v;
        foreach (var (k, v) in _colors) m._colors[k] = v;
        return m;
    }
}
