/*
 * Builds the object trees of the free-coins, lock-screen and jackpot windows, which
 * LevelFlowWindows registers as templates. The counts start at "0" and the timer text empty. Free
 * coins and jackpot start from the shared dimmed Body, while the lock screen makes its own back.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>The free-coins window, the lock screen and the jackpot window.</summary>
public static class SmallWindowTemplates
{
    public static SceneObject BuildFreeCoins()
    {
        var body = Body("FreeCoinsBody", 0.6f);
        var bt = body.Transform;
        Panel("Frame", bt, Vector2.Zero, new Vector2(1000, 760));
        Label("Title", bt, LocalizationUtility.Get("fc_title"), 72, new Vector2(0, 270), new Vector2(900, 110), UiPalette.Gold).Bold = true;
        Icon("Icon", bt, new Vector2(-130, 60), new Vector2(200, 200), "Coins_M");
        // The icon's right edge (-130 + 100) and this box's left edge (120 - 150) meet at -30, so
        // widening either makes them overlap.
        var count = Label("TextCountCoins", bt, "0", 110, new Vector2(120, 60), new Vector2(300, 150));
        count.Bold = true;
        Button("ButtonGetActive", bt, nameof(FreeCoins.OnGetClick), LocalizationUtility.Get("fc_take"),
            new Vector2(0, -200), new Vector2(520, 160), "ButtonGold", 68);
        // Has the same place and size as ButtonGetActive and is drawn after it. It is a plain
        // panel with no BaseButton, and it takes no touches itself.
        var wait = Panel("ButtonGetDisactive", bt, new Vector2(0, -200), new Vector2(520, 160), "ButtonGrey");
        wait.RaycastTarget = false;
        Label("TimerText", wait.Transform, "", 64, Vector2.Zero, new Vector2(500, 140));
        var close = UiBuild.Image("ButtonClose", bt, Color.White, Ui("ButtonClose"));
        // Centred at (460, 340) on a frame whose corner is at (500, 380), the 110-unit button
        // reaches 15 units past both edges.
        close.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(460, 340), new Vector2(110, 110));
        // The close action needs no handler name, unlike buttons made by WindowParts.Button.
        close.SceneObject.AddComponent<BaseButton>().clickActionType = BaseButton.ClickActionType.close;
        return body;
    }

    public static SceneObject BuildLockScreen()
    {
        var body = UiBuild.Object("LockScreenBody");
        body.Rect().StretchToParent();
        // Plain black with no dimming of its own: LockScreen fades the whole window to 0.5 through
        // its canvas group, and a half-clear back would come out at a quarter.
        var back = UiBuild.Image("Back", body.Transform, Color.Black);
        back.RectTransform.StretchToParent();
        return body;
    }

    /// <summary>
    /// This window has no button, so nothing in its template closes it.
    /// </summary>
    public static SceneObject BuildJackpot()
    {
        var body = Body("JackpotBody", 0.4f);
        var center = Node("Center", body.Transform, Vector2.Zero, new Vector2(900, 600));
        Label("Title", center.Transform, LocalizationUtility.Get("jackpot_title"), 110, new Vector2(0, 180), new Vector2(900, 160), UiPalette.Gold).Bold = true;
        var coin = Node("Coin", center.Transform, new Vector2(0, -60), new Vector2(600, 200));
        Icon("Icon", coin.Transform, new Vector2(-160, 0), new Vector2(180, 180), "Coins_M");
        Label("Text", coin.Transform, "0", 110, new Vector2(100, 0), new Vector2(360, 160)).Bold = true;
        return body;
    }
}
