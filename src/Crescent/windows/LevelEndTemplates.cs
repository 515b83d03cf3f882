/*
 * Builds the object trees of the lost-level window and the give-up question from the WindowParts
 * helpers. Each method makes a dimmed body, puts a centred panel on it and returns the body, which
 * LevelFlowWindows registers as a template. Object names matter here: LevelLose finds its texts by
 * paths such as "Center/Item (1)/Text", and each button carries the name of a handler that its
 * window registers.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;
using static WindowParts;

/// <summary>The small windows of the level flow: the lost level and the give-up question.</summary>
public static class LevelEndTemplates
{
    public static SceneObject BuildLose()
    {
        var body = Body("LevelLoseBody", 0.7f);
        var center = Panel("Center", body.Transform, Vector2.Zero, new Vector2(1100, 760));
        var ct = center.Transform;
        // Left empty because it needs the level number: LevelLose.Init formats "ll_title" with it.
        Label("Title", ct, "", 84, new Vector2(0, 260), new Vector2(1000, 120), UiPalette.Gold).Bold = true;
        // The bomb text is the default; LevelLose.Init puts it in again or swaps it for the
        // gave-up text.
        Label("Text", ct, LocalizationUtility.Get("ll_desc_bomb"), 48, new Vector2(0, 120), new Vector2(960, 120));
        var item = Panel("Item (1)", ct, new Vector2(0, -40), new Vector2(520, 160), "PanelLight");
        Icon("Icon", item.Transform, new Vector2(-150, 0), new Vector2(120, 120), "Coins_M");
        var coins = Label("Text", item.Transform, "0", 72, new Vector2(60, 0), new Vector2(300, 120), UiPalette.Ink);
        coins.Bold = true;
        Button("ButtonClose", ct, nameof(LevelLose.OnCloseClick), LocalizationUtility.Get("lc_continue"),
            new Vector2(0, -260), new Vector2(520, 150), "ButtonGold", 64);
        return body;
    }

    public static SceneObject BuildQuit()
    {
        var body = Body("LevelQuitBody", 0.55f);
        var center = Panel("Center", body.Transform, new Vector2(0, 60), new Vector2(1100, 640));
        var ct = center.Transform;
        Label("Title", ct, LocalizationUtility.Get("lq_title"), 72, new Vector2(0, 190), new Vector2(1000, 120), UiPalette.Gold).Bold = true;
        Label("Text", ct, LocalizationUtility.Get("lq_desc"), 46, new Vector2(0, 40), new Vector2(960, 160));
        // The two buttons are 440 wide and centred at -250 and 250, so they span -470 to -30 and
        // 30 to 470, with 60 units between them.
        Button("ButtonGiveUp", ct, nameof(LevelQuit.OnGameExit), LocalizationUtility.Get("lq_give_up"),
            new Vector2(-250, -200), new Vector2(440, 140), "Button", 56);
        Button("ButtonPlayOn", ct, nameof(LevelQuit.OnCloseClick), LocalizationUtility.Get("lq_play_on"),
            new Vector2(250, -200), new Vector2(440, 140), "ButtonGold", 56);
        return body;
    }
}
