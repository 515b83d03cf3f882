using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>The resource form of a code-drawn sprite atlas: names the atlas in the engine's sprite registry.</summary>
public sealed class SpriteAtlasRef : Behaviour
{
    public string atlasName = "";

    /// <summary>The baked atlas, or none when nothing was drawn under the name.</summary>
    public SpriteAtlas? GetAtlas() => Presentation.Current.Sprites.GetAtlas(atlasName);

    /// <summary>The atlas behind a loaded resource; none when the resource is not an atlas.</summary>
    public static SpriteAtlas? From(EngineObject? loaded) =>
        loaded is SceneObject so && so.GetComponent<SpriteAtlasRef>() is { } r ? r.GetAtlas() : null;
}
