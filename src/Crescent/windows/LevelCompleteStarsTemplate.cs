/*
 * Builds the widget tree that LevelCompleteStars looks up by path, so the names Center, Stars1 to
 * Stars3, Bank, Full and NotFull must match its Init. The star rows and bank faces overlap on
 * purpose, and hiding them is left to that Init.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>The stars result window: the hole's dimming, one row of one to three stars and the bank's two faces.</summary>
public static class LevelCompleteStarsTemplate
{
    public static SceneObject Build()
    {
        var body = UiBuild.Object("LevelCompleteStarsBody");
        body.Rect().StretchToParent();
        var hole = UiBuild.Image("BlackHole", body.Transform, new Color(0.04f, 0.02f, 0.08f, 0.7f));
        hole.RectTransform.StretchToParent();
        // Gives the dimming an alpha of its own; Center is a sibling, so fading this group leaves
        // the stars alone.
        hole.SceneObject.AddComponent<CanvasGroup>();
        var center = Node("Center", body.Transform, Vector2.Zero, new Vector2(1400, 640));
        var c = center.Transform;
        // The frame is decoration and must not catch clicks.
        Panel("Frame", c, Vector2.Zero, new Vector2(1400, 640)).RaycastTarget = false;
        Label("Title", c, LocalizationUtility.Get("lcs_title"), 80, new Vector2(0, 220), new Vector2(1200, 120), UiPalette.Gold).Bold = true;
        for (int n = 1; n <= 3; n++)
        {
            var row = Node("Stars" + n, c, new Vector2(0, -50), new Vector2(1200, 260));
            // Centres n stars 280 apart and lifts an exact middle one by 30. Three stand at -280,
            // 0 and 280 with the second raised; two stand at -140 and 140, where the middle index
            // 0.5 matches neither. Integer division would raise the first of the pair.
            for (int i = 0; i < n; i++) Icon("Star" + (i + 1), row.Transform, new Vector2((i - (n - 1) / 2f) * 280, i == (n - 1) / 2f ? 30 : 0), new Vector2(240, 240), "Star_M");
        }
        // the bank's two faces stay hidden: they take the stars' place
        var bank = Node("Bank", c, new Vector2(0, -50), new Vector2(1200, 160));
        var full = Node("Full", bank.Transform, Vector2.Zero, new Vector2(1200, 160));
        Icon("Icon", full.Transform, new Vector2(-420, 0), new Vector2(130, 130), "Coins_M");
        Label("Text", full.Transform, LocalizationUtility.Get("lcs_bank_full"), 56, new Vector2(80, 0), new Vector2(900, 120));
        // Same place, size and icon as Full; only the text differs, so the two are meant to be
        // shown one at a time.
        var notFull = Node("NotFull", bank.Transform, Vector2.Zero, new Vector2(1200, 160));
        Icon("Icon", notFull.Transform, new Vector2(-420, 0), new Vector2(130, 130), "Coins_M");
        Label("Text", notFull.Transform, LocalizationUtility.Get("lcs_bank"), 56, new Vector2(80, 0), new Vector2(900, 120));
        return body;
    }
}
