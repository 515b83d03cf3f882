/*
 * Builds the object trees of three windows in code: the connection problem window and two rating
 * windows. Each build method makes a body, has Frame add the panel and title, adds its own parts
 * to the transform Frame returns, puts the close button on last and returns the body. The trees
 * hold no logic. The window classes find parts by path and the buttons name their handler method
 * as text, so object names, nesting and handler names form a contract with NoInternet, RateUs and
 * RateUsOld.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>The windows the game never opens beside the options: the connection problem and the two rating windows.</summary>
public static class ConnectionTemplates
{
    public static readonly Vector2 PanelSize = new(1300, 820);

    /// <summary>The panel and title; <paramref name="center"/> false puts the window's parts straight under its body.</summary>
    private static Transform Frame(SceneObject body, string title, bool center = true, Vector2? size = null)
    {
        // A null size means PanelSize, because a static readonly vector can't be a default
        // parameter value.
        var box = size ?? PanelSize;
        // The extra Center node becomes part of the widget paths. NoInternet looks up
        // "Center/NoServer" and the like, while RateUs asks for "ButtonRate" with no prefix, so
        // the flag has to suit the window class.
        Transform parent = center ? Node("Center", body.Transform, Vector2.Zero, box) : body.Transform;
        Panel("Frame", parent, Vector2.Zero, box).RaycastTarget = false;
        // The title hangs 110 below the top edge: y is 300 for the 820 high panel and 220 for a
        // 660 high one.
        Label("Title", parent, LocalizationUtility.Get(title), 76, new Vector2(0, box.Y / 2 - 110), new Vector2(1150, 120), UiPalette.Gold).Bold = true;
        return parent;
    }

    /// <summary>
    /// Takes the same size that was given to Frame, or the button leaves the panel's corner.
    /// </summary>
    private static void Close(Transform parent, Vector2? size = null)
    {
        var box = size ?? PanelSize;
        var close = UiBuild.Image("ButtonClose", parent, Color.White, Ui("ButtonClose"));
        // For the 1300 by 820 panel this gives (610, 370). The button is 110 wide, so it reaches x
        // 665, 15 past the frame's edge at 650.
        close.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(box.X / 2 - 40, box.Y / 2 - 40), new Vector2(110, 110));
        close.SceneObject.AddComponent<BaseButton>().clickActionType = BaseButton.ClickActionType.close;
    }

    private static Text Line(string name, Transform parent, string key, Vector2 at)
    {
        var t = Label(name, parent, LocalizationUtility.Get(key), 52, at, new Vector2(1100, 200));
        return t;
    }

    public static SceneObject BuildNoInternet()
    {
        var body = Body("NoInternetBody", 0.6f);
        var c = Frame(body, "noint_title");
        // The four tabs share one place and size and would be drawn over each other;
        // NoInternet.ShowTab keeps one of them active according to its state.
        var net = Node("NoInternet", c, new Vector2(0, 20), new Vector2(1200, 500));
        Line("Text", net, "noint_internet", new Vector2(0, 40));
        var gc = Node("NoGameCenter", c, new Vector2(0, 20), new Vector2(1200, 500));
        Line("Text", gc, "noint_gamecenter", new Vector2(0, 60));
        // A child of the NoGameCenter tab, so the retry button comes and goes with that tab.
        Button("ButtonRetry", gc, nameof(NoInternet.OnGCLoginClick), LocalizationUtility.Get("noint_retry"), new Vector2(0, -130), new Vector2(440, 140), "Button", 56);
        var server = Node("NoServer", c, new Vector2(0, 20), new Vector2(1200, 500));
        Line("Text", server, "noint_server", new Vector2(0, 40));
        var wait = Node("WaitConnect", c, new Vector2(0, 20), new Vector2(1200, 500));
        Line("Text", wait, "noint_wait", new Vector2(0, 40));
        // Sits beside the tabs and not inside one, so the player can leave the window whichever
        // tab is up.
        Button("ButtonContinue", c, nameof(NoInternet.ContinueAndClose), LocalizationUtility.Get("noint_continue"), new Vector2(0, -300), new Vector2(480, 140));
        Close(c);
        return body;
    }

    private static void Stars(Transform parent, string handler, Vector2 at)
    {
        var grid = Node("Stars", parent, at, new Vector2(1100, 200));
        var g = Node("Grid", grid, Vector2.Zero, new Vector2(1100, 200));
        for (int i = 0; i < RateUs.StarCount; i++)
        {
            // Names count from 1 while i counts from 0. The 2 is the middle index of five stars,
            // giving x of -450, -225, 0, 225 and 450; another StarCount needs another middle.
            var star = Node("Star" + (i + 1), g, new Vector2((i - 2) * 225, 0), new Vector2(165, 165));
            var off = UiBuild.Image("Icon", star, UiPalette.Grey, Ui("Star_M"));
            off.RectTransform.StretchToParent();
            // The grey star is the one that takes the tap, and it sends the handler's name to the
            // window.
            var b = off.SceneObject.AddComponent<BaseButton>();
            b.clickActionType = BaseButton.ClickActionType.sendmeswobj;
            b.messName = handler;
            var on = UiBuild.Image("IconB", star, Color.White, Ui("Star_M"));
            // The lit star lies over the grey one at full size, so it must let taps through to the
            // button beneath.
            on.RaycastTarget = false;
            on.RectTransform.StretchToParent();
        }
    }

    public static SceneObject BuildRateUs()
    {
        var body = Body("RateUsBody", 0.6f);
        var c = Frame(body, "rateus_title", center: false);
        Line("Text", c, "rateus_text", new Vector2(0, 180));
        Stars(c, nameof(RateUs.OnStarClick), new Vector2(0, 20));
        var reward = Node("Reward", c, new Vector2(0, -140), new Vector2(600, 110));
        var coins = Node("Coins", reward, Vector2.Zero, new Vector2(600, 110));
        Icon("Icon", coins, new Vector2(-90, 0), new Vector2(100, 100), "Coins_M");
        // The "0" only holds the place: RateUs.OnOpen writes the reward into the text at
        // "Reward/Coins/Text".
        Label("Text", coins, "0", 64, new Vector2(50, 0), new Vector2(220, 100)).Bold = true;
        // The grey panel and the real button below share position and size. RateUs shows the grey
        // one until a star is chosen, then swaps them.
        var fake = Panel("ButtonRateFake", c, new Vector2(0, -290), new Vector2(600, 140), "ButtonGrey");
        fake.RaycastTarget = false;
        Label("Text", fake.Transform, LocalizationUtility.Get("rateus_tap"), 48, Vector2.Zero, new Vector2(560, 130));
        Button("ButtonRate", c, nameof(RateUs.OnRateClick), LocalizationUtility.Get("rateus_rate"), new Vector2(0, -290), new Vector2(600, 140));
        Close(c);
        return body;
    }

    public static SceneObject BuildRateUsOld()
    {
        var body = Body("RateUsOldBody", 0.6f);
        // Lower than PanelSize, so it is passed to both Frame and Close to keep title and close
        // button in step with the panel.
        var size = new Vector2(1300, 660);
        var c = Frame(body, "rateus_title", center: false, size);
        Line("Text", c, "rateus_tap", new Vector2(0, 90));
        Stars(c, "OnStarClick", new Vector2(0, -80));
        // RateUsOld.OnOpen hides this button when no support mail is set.
        Button("ButtonSend", c, nameof(RateUsOld.OnClickSend), LocalizationUtility.Get("options_tellus"), new Vector2(0, -250), new Vector2(480, 120), "Button", 52);
        Close(c, size);
        return body;
    }
}
