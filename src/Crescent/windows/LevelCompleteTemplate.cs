using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>
/// The won level's window: a title on top, the chest that flies in from the level panel and opens in the
/// middle, the reward rows that replace it (solitaire items above, salon items below) and the continue button.
/// </summary>
public static class LevelCompleteTemplate
{
    /// <summary>Where the chest lands and the rewards show, in the centre's units.</summary>
    public static readonly Vector2 ChestLanding = new(0, -50);
    public const float RowStep = 330f;

    /// <summary>Where "Progress cannot be saved: …" shows, between the rewards and the continue button.</summary>
    public static readonly Vector2 SaveNoticeAt = new(0, -352);

    /// <summary>The grid the reward rows share, and how far one row reaches, icon to count.</summary>
    public const float GridWidth = 1400f, RowReach = 330f;

    /// <summary>The rows' step: closer when a full step would carry the outer rows past the frame.</summary>
    public static float RowStepFor(int rows) => rows < 2 ? RowStep : MathF.Min(RowStep, (GridWidth - RowReach) / (rows - 1));

    public static SceneObject Build()
    {
        var body = Body("LevelCompleteBody", 0.7f);
        var center = Node("Center", body.Transform, Vector2.Zero, new Vector2(1800, 1200));
        var ct = center.Transform;
        Panel("Frame", ct, new Vector2(0, 40), new Vector2(1500, 960));

        var title = Group("Title", ct, new Vector2(0, 430), new Vector2(1200, 160), 0f);
        var titleBand = Panel("Band", title.Transform, Vector2.Zero, new Vector2(1000, 150), "ButtonGold");
        titleBand.RaycastTarget = false;
        Label("TextTitle", title.Transform, "", 92, Vector2.Zero, new Vector2(1000, 140), UiPalette.Ink).Bold = true;

        var fly = Node("ParticlesFlyMain", ct, Vector2.Zero, new Vector2(300, 300));
        var glow = Icon("ParticlesFly", fly.Transform, Vector2.Zero, new Vector2(300, 300), "Circle");
        glow.Color = new Color(UiPalette.Gold.R, UiPalette.Gold.G, UiPalette.Gold.B, 0.35f);

        var chest = Node("Chest", ct, ChestLanding, new Vector2(320, 320));
        // the graphic is sized for a scale of 100 at rest (25 when it leaves the level panel)
        Icon("body", chest.Transform, Vector2.Zero, new Vector2(3.2f, 3.2f), "GCChest");

        var open = Node("ParticlesOpen", ct, ChestLanding, new Vector2(10, 10));
        var spark = Icon("Body", open.Transform, Vector2.Zero, new Vector2(70, 70), "Star_M");
        spark.SceneObject.SetActive(false);
        Node("Left", open.Transform, new Vector2(-560, 0), new Vector2(10, 10));
        Node("Right", open.Transform, new Vector2(560, 0), new Vector2(10, 10));

        var reward = Node("Reward", ct, new Vector2(0, 0), new Vector2(1400, 760));
        var rewardTitle = Group("Title", reward.Transform, new Vector2(0, 250), new Vector2(900, 80), 0f);
        Label("Text", rewardTitle.Transform, LocalizationUtility.Get("lc_rewards"), 60, Vector2.Zero, new Vector2(900, 80), UiPalette.Gold);

        var solitaire = Node("Solitaire", reward.Transform, new Vector2(0, 90), new Vector2(1400, 240));
        var solText = Group("TextContent", solitaire.Transform, new Vector2(0, 95), new Vector2(900, 60), 0f);
        Label("Text", solText.Transform, LocalizationUtility.Get("lc_solitaire"), 44, Vector2.Zero, new Vector2(900, 60));
        var solGrid = Node("Grid", solitaire.Transform, new Vector2(0, -30), new Vector2(GridWidth, 150));
        Row(solGrid.Transform, "Coins", "Coins_M");
        Row(solGrid.Transform, "Stars", "Star_M");
        Row(solGrid.Transform, "Chips", "Chips_M");

        var salon = Node("Salon", reward.Transform, new Vector2(0, -200), new Vector2(1400, 240));
        var salonText = Group("TextContent", salon.Transform, new Vector2(0, 95), new Vector2(900, 60), 0f);
        Label("Text", salonText.Transform, LocalizationUtility.Get("lc_salon"), 44, Vector2.Zero, new Vector2(900, 60));
        var salonGrid = Node("Grid", salon.Transform, new Vector2(0, -30), new Vector2(GridWidth, 150));
        Row(salonGrid.Transform, "Crescent", WorldSprites.CrescentName);
        Row(salonGrid.Transform, "Perk1", "Perk1");
        Row(salonGrid.Transform, "Perk2", "Perk2");
        Row(salonGrid.Transform, "Perk3", "Perk3");
        Row(salonGrid.Transform, "Perk4", "Perk4");

        SaveNotice.Build(ct, 34).Place(new Vector2(0.5f, 0.5f), SaveNoticeAt, new Vector2(1300, 64));
        var buttons = Node("ButtonsGroup", ct, new Vector2(0, -470), new Vector2(1400, 200));
        var nextMain = Node("ButtonNextMain", buttons.Transform, Vector2.Zero, new Vector2(520, 170));
        Button("ButtonNext", nextMain.Transform, nameof(LevelComplete.OnBtnEndGame), LocalizationUtility.Get("lc_continue"),
            Vector2.Zero, new Vector2(520, 160), "ButtonGold", 68);
        Button("ButtonX2Rewards", buttons.Transform, "", "x2", new Vector2(420, 0), new Vector2(240, 140), "Button");
        Button("TapToCLose", ct, nameof(LevelComplete.OnCloseTap), "", new Vector2(0, -580), new Vector2(600, 60), "ButtonGrey");
        return body;
    }

    private static void Row(Transform grid, string name, string sprite)
    {
        var row = Group(name, grid, Vector2.Zero, new Vector2(300, 150), 0f);
        Icon("Icon", row.Transform, new Vector2(-70, 0), new Vector2(120, 120), sprite);
        var t = Label("Text", row.Transform, "0", 64, new Vector2(95, 0), new Vector2(170, 100));
        t.Alignment = TextAnchor.MiddleLeft;
        t.Bold = true;
    }
}
