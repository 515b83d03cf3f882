/*
 * Hands builders for the main panel's coin, count label, landing effect and star to the resource
 * store, each under a path that MainPanel defines. Register passes the methods as delegates, so it
 * builds no scene object itself. The three builders here return a root of fixed size anchored at
 * its parent's centre; the landing effect is borrowed from PanelEffectTemplates.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using static WindowParts;

/// <summary>The flying coin, its "+N" label, the landing ring (the level panel's) and the flying star of the main panel.</summary>
public static class MainPanelFlightTemplates
{
    public static void Register(EngineContext context)
    {
        Template(context, MainPanel.FlyCoinPath, BuildCoin);
        Template(context, MainPanel.FlyCoinsTextPath, BuildText);
        Template(context, MainPanel.FlyParticlePath, PanelEffectTemplates.BuildCoinLanding);
        Template(context, MainPanel.FlyStarPath, BuildStar);
    }

    private static void Template(EngineContext context, string path, System.Func<SceneObject> builder)
    {
        // A path that already has a template keeps it, so calling Register again on the same
        // resources changes nothing.
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, builder);
    }

    private static SceneObject BuildCoin()
    {
        var img = UiBuild.Image("FlyCoins_Coin", null!, Color.White);
        img.RaycastTarget = false;
        img.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72, 72));
        return img.SceneObject;
    }

    private static SceneObject BuildText()
    {
        var root = UiBuild.Object("FlyCoins_Text");
        root.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 110));
        var icon = Icon("Icon", root.Transform, new Vector2(-80, 0), new Vector2(90, 90), "Coins_M");
        // The label is a child of the icon, not of the root, so moving or scaling the icon carries
        // the number along.
        var text = Label("Text", icon.Transform, "", 64, new Vector2(150, 0), new Vector2(220, 100), UiPalette.Gold);
        text.Bold = true;
        return root;
    }

    private static SceneObject BuildStar()
    {
        var root = UiBuild.Image("FlyStar", null!, Color.Clear);
        root.RaycastTarget = false;
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84));
        // Built before the icon so that it draws behind it; the offset of 4 right and 6 down
        // leaves its edge showing.
        var shadow = UiBuild.Image("Shadow", root.Transform, new Color(0f, 0f, 0f, 0.35f));
        shadow.RaycastTarget = false;
        shadow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(4, -6), new Vector2(84, 84));
        var icon = UiBuild.Image("Icon", root.Transform, Color.White);
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84));
        return root.SceneObject;
    }
}
