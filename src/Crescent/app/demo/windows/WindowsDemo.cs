using System;
using System.IO;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The window framework in the running world: a location console with item counters, a window, a
/// dialog over it, closed with the back plane or Escape. Plays a loop by itself until the first click.
/// </summary>
public static partial class WindowsDemo
{
    public const string Title = "Salon of the Crescent";

    /// <summary>Builds the scene in the context's current scene; the world runs the windows from then on.</summary>
    public static WindowsDemoDriver Build(EngineContext context)
    {
        context.MakeCurrent();
        if (!PlatformServices.HasCurrent)
            PlatformServices.SetProcessDefault(PlatformServices.CreateForTests(Path.Combine(Path.GetTempPath(), "crescent-demo-windows")));
        context.Loop.ClearColor = new Crescent.Engine.Backend.Rgba(26, 18, 46);
        WorldMgr.Init();
        RegisterTemplates(context);
        BuildLocation();
        var root = UiRoot.Build();
        var events = WorldModelLocator.GetModelInstance<EventMgr>()!;
        events.AddSender(root.SceneObject, EventMsgType.LoadingSceneInit, null);
        events.AddSender(null, EventMsgType.GDPRConfirm, null);
        var data = WorldModelLocator.GetModelInstance<DataMgr>()!;
        data.SetPlayerItemCount(PlayerItemType.coins, 12500);
        data.SetPlayerItemCount(PlayerItemType.star, 35);
        return new SceneObject("WindowsDemo").AddComponent<WindowsDemoDriver>();
    }

    internal static Sprite? UiSprite(string name) => Presentation.Current.Sprites.GetSprite(UiAtlasNames.AtlasUI, name);

    /// <summary>The scene behind the windows: a night sky with a crescent and the salon's name.</summary>
    private static void BuildLocation()
    {
        var canvas = UiRoot.Build();
        canvas.SceneObject.Name = "Location";
        canvas.SortingOrder = -10;
        // on the windows' camera, so its sorting order puts it under them
        UiRoot.OnUiCamera(canvas);
        var sky = UiBuild.Image("Sky", canvas.Transform, new Color(0.16f, 0.1f, 0.3f));
        sky.RectTransform.StretchToParent();
        var moon = UiBuild.Image("Moon", canvas.Transform, UiPalette.Gold, UiSprite("Circle"));
        moon.RectTransform.Place(new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(150, 150));
        var shadow = UiBuild.Image("Shadow", canvas.Transform, new Color(0.16f, 0.1f, 0.3f), UiSprite("Circle"));
        shadow.RectTransform.Place(new Vector2(0.5f, 0.8f), new Vector2(36, 22), new Vector2(138, 138));
        var title = UiBuild.Text("Title", canvas.Transform, Title, 44, UiPalette.Gold);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(680, 70));
        var hint = UiBuild.Text("Hint", canvas.Transform, "Tap \"Window\" below. Close with the dark plane or Escape.", 22, UiPalette.Cream);
        hint.RectTransform.Place(new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(660, 60));
        for (int i = 0; i < 14; i++)
        {
            float x = 0.06f + (i * 0.37f % 0.9f);
            float y = 0.56f + (i * 0.23f % 0.36f);
            var star = UiBuild.Image("Star" + i, canvas.Transform, new Color(1f, 0.95f, 0.75f, 0.55f + (i % 3) * 0.15f), UiSprite(WindowMgr.GetStarSpriteName(i % 16)));
            star.RectTransform.Place(new Vector2(x, y), Vector2.Zero, new Vector2(18 + (i % 4) * 8, 18 + (i % 4) * 8));
        }
    }
}
