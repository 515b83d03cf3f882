using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>Registers the interface's resources: the code-drawn atlases and the blur camera.</summary>
public static class UiTemplates
{
    public const string BlurCameraPath = "FX/Prefabs/Camera2dRT";

    /// <summary>
    /// In a window, starts baking a level's atlases (<see cref="UiAtlasNames.LevelAhead"/>) on a worker while its
    /// briefing shows or its start plays, so its first frames find their textures there; an atlas holding its
    /// texture already is left as it is.
    /// </summary>
    public static void BakeLevelAhead()
    {
        var context = EngineContext.Current;
        if (context.Backend.IsHeadless) return;
        var sprites = Presentation.Of(context).Sprites;
        foreach (var name in UiAtlasNames.LevelAhead) sprites.BakeAhead(name);
    }

    public static void RegisterAll()
    {
        var context = EngineContext.Current;
        var sprites = Presentation.Of(context).Sprites;
        UiAtlasArt.Register(sprites);
        // in a window the start-up loading window draws the interface's atlas a few frames from now; a headless run
        // (tests, tools) bakes only what it draws, when it draws it
        bool ahead = !context.Backend.IsHeadless;
        foreach (var path in UiAtlasNames.All)
        {
            if (ahead && Array.IndexOf(UiAtlasNames.BakedAhead, path) >= 0) sprites.BakeAhead(path);
            if (context.Resources.HasTemplate(path)) continue;
            string atlas = path;
            context.Resources.RegisterTemplate(path, () =>
            {
                var obj = new SceneObject(atlas[(atlas.LastIndexOf('/') + 1)..]);
                obj.AddComponent<SpriteAtlasRef>().atlasName = atlas;
                return obj;
            });
        }
        if (!context.Resources.HasTemplate(BlurCameraPath))
            context.Resources.RegisterTemplate(BlurCameraPath, () =>
            {
                var obj = new SceneObject("Camera2dRT");
                obj.AddComponent<Camera>();
                obj.AddComponent<ScreenBlur>();
                return obj;
            });
    }
}
