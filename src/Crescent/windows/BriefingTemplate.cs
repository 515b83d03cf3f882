/*
 * Builds the briefing's widget tree in code and returns its root, which Briefing then drives.
 * Build places widgets through the shared WindowParts helpers, and Briefing.Init finds them again
 * by path, so names and nesting are a contract between the two classes. Buttons carry handler
 * names that must match those Briefing registers. Texts and states set here are starting values:
 * Briefing's Init fills in the number, price, colours and active buttons from the player's data.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>
/// The briefing: the level's number on top, the three bet marks between the minus and plus buttons, the
/// entry price and the play button.
/// </summary>
public static class BriefingTemplate
{
    public static readonly Vector2 PlayAt = new(0, -330);
    public static readonly Vector2 PlaySize = new(560, 170);

    public static SceneObject Build()
    {
        var root = Body("BriefingRoot", 0.6f);
        // Briefing's widget paths all start at this name, as in "Body/Rew1"; renaming it makes
        // each lookup fail and log an error.
        var body = Panel("Body", root.Transform, new Vector2(0, 0), new Vector2(1400, 1000));
        var bt = body.Transform;
        Label("Title", bt, LocalizationUtility.Get("briefing_title"), 56, new Vector2(0, 400), new Vector2(900, 80), UiPalette.Cream);
        // The "1" is a placeholder that Init replaces with the player's win level plus one.
        var number = Label("TextNumber", bt, "1", 130, new Vector2(0, 290), new Vector2(600, 150), UiPalette.Gold);
        number.Bold = true;
        var close = UiBuild.Image("ButtonClose", bt, Color.White, Ui("ButtonClose"));
        close.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(110, 110));
        // Uses the close action rather than a message, so it needs no handler name.
        close.SceneObject.AddComponent<BaseButton>().clickActionType = BaseButton.ClickActionType.close;

        string[] bets = ["x1", "x2", "x4"];
        // Centres step by 300 from -300, giving x = -300, 0 and 300 for x1, x2 and x4. Names count
        // from 1 because Briefing looks up "Rew" and "Bet" with i + 1.
        for (int i = 0; i < 3; i++)
        {
            var slot = Panel("Slot" + (i + 1), bt, new Vector2(-300 + 300 * i, 90), new Vector2(240, 170), "ButtonGrey");
            slot.RaycastTarget = false;
            // The gold mark has the slot's place and size and is created after it, so it covers
            // the grey. Briefing fades only the mark's alpha: at 0 the grey slot shows, at 1 the
            // gold one. The label comes last to stay above both.
            var mark = Panel("Rew" + (i + 1), bt, new Vector2(-300 + 300 * i, 90), new Vector2(240, 170), "ButtonGold");
            mark.RaycastTarget = false;
            Label("Bet" + (i + 1), bt, bets[i], 80, new Vector2(-300 + 300 * i, 90), new Vector2(240, 150), UiPalette.Ink).Bold = true;
        }
        // a tap on a higher bet's tile says when it opens, as the plus does
        BetTap("TapX2", bt, new Vector2(0, 90), nameof(Briefing.OnBetX2));
        // The x positions 0 and 300 repeat those the loop gives x2 and x4, so they must move
        // together. x1 needs no tap area, as its unlock level is 0 and it has no lock hint to
        // show.
        BetTap("TapX4", bt, new Vector2(300, 90), nameof(Briefing.OnBetX4));
        Label("TextX", bt, "", 44, new Vector2(0, -40), new Vector2(1100, 70), UiPalette.Cream);

        // Shares its place with its Disable cover below; Briefing.SetButtons hides this button at
        // x1 and shows the cover instead.
        Button("ButtonMinus", bt, nameof(Briefing.OnMinus), "\u2212", new Vector2(-570, 90), new Vector2(150, 150), "Button", 96);
        Dim("ButtonMinusDisable", bt, new Vector2(-570, 90), "\u2212");
        var plus = Button("ButtonPlus", bt, nameof(Briefing.OnPlus), "+", new Vector2(570, 90), new Vector2(150, 150), "Button", 96);
        // Being a child of the plus button, the bubble is visible only while that button is
        // active. Briefing fades it through its CanvasGroup and scales it from zero, after hiding
        // it in Init.
        var bubble = Group("Bubble", plus.Transform, new Vector2(-120, 200), new Vector2(560, 150));
        var stat = Node("Static", bubble.Transform, Vector2.Zero, new Vector2(560, 150));
        var bubbleBack = Panel("Back", stat.Transform, Vector2.Zero, new Vector2(560, 150), "PanelLight");
        bubbleBack.RaycastTarget = false;
        Label("Text", stat.Transform, "", 40, Vector2.Zero, new Vector2(520, 130), UiPalette.Ink);
        // Covers the plus in two cases. At x4 the plus is hidden and this cover shows its own
        // sign. When the next bet is locked, say x2 with a win level of 20 (21 is below 23), the
        // plus stays active beneath, so a tap still reaches OnPlus and brings up the lock hint.
        Dim("ButtonPlusDisable", bt, new Vector2(570, 90), "+");

        // Occupies the same spot as "Coins" below; SetPriceText activates one of them at most, or
        // neither once the tutorial hides prices.
        var free = Node("Free", bt, new Vector2(0, -150), new Vector2(600, 120));
        Label("Label", free.Transform, LocalizationUtility.Get("briefing_entry"), 44, new Vector2(-200, 0), new Vector2(260, 100));
        Icon("Icon", free.Transform, new Vector2(20, 0), new Vector2(100, 100), "Free_M");
        var freeCount = Label("TextCount", free.Transform, "1", 64, new Vector2(150, 0), new Vector2(160, 100));
        freeCount.Bold = true;

        var coins = Node("Coins", bt, new Vector2(0, -150), new Vector2(800, 120));
        Label("Label", coins.Transform, LocalizationUtility.Get("briefing_entry"), 44, new Vector2(-260, 0), new Vector2(260, 100));
        Icon("Icon", coins.Transform, new Vector2(-60, 0), new Vector2(100, 100), "Coins_M");
        var price = Label("Price", coins.Transform, "0", 64, new Vector2(90, 0), new Vector2(200, 100));
        price.Bold = true;
        // Its inner "Price" repeats the name of the full price above; only the extra "Discount"
        // step in the path tells them apart. It starts hidden and shows when the discounted total
        // is below the full one.
        var discount = Node("Discount", coins.Transform, new Vector2(300, 0), new Vector2(200, 100));
        var was = Panel("Back", discount.Transform, Vector2.Zero, new Vector2(200, 90), "Button");
        was.RaycastTarget = false;
        Label("Price", discount.Transform, "0", 52, Vector2.Zero, new Vector2(190, 90), UiPalette.Gold);
        discount.SceneObject.SetActive(false);

        Button("ButtonPlay", bt, nameof(Briefing.OnPlay), LocalizationUtility.Get("briefing_play"), PlayAt, PlaySize, "ButtonGold", 72);
        return root;
    }

    /// <summary>
    /// Lays an invisible button over a bet tile, whose own images ignore touches. The handler must
    /// be a name registered in Briefing.RegisterHandlers.
    /// </summary>
    private static void BetTap(string name, Transform parent, Vector2 at, string handler)
    {
        var hit = UiBuild.Image(name, parent, Color.Clear);
        hit.RectTransform.Place(new Vector2(0.5f, 0.5f), at, new Vector2(240, 170));
        var b = hit.SceneObject.AddComponent<BaseButton>();
        b.clickActionType = BaseButton.ClickActionType.sendmes;
        b.messName = handler;
        // Silent because tapping an open bet changes nothing; only a locked one answers, with the
        // bubble.
        b.playSound = false;
    }

    // a dimming cover over a button that cannot be used; touches pass to the button below. Its sign shows
    // only where the button is hidden: over a shown button, the button's own sign is dimmed through it.
    private static void Dim(string name, Transform parent, Vector2 at, string sign)
    {
        var img = Panel(name, parent, at, new Vector2(150, 150), "Button");
        img.Color = new Color(0.15f, 0.15f, 0.2f, 0.75f);
        img.RaycastTarget = false;
        // Named "Text" because Briefing switches the plus cover's sign separately through
        // "Body/ButtonPlusDisable/Text".
        Label("Text", img.Transform, sign, 96, Vector2.Zero, new Vector2(150, 150), UiPalette.Grey);
    }
}
