/*
 * Builds the widget trees of three notice windows in code and returns each as a body. The node
 * names are a contract with the window classes, which find their texts, icons and rows by path:
 * Gift looks for "Profit/Grid/Item (1)", Reward for "Center/Item (1)" and "Why". Those lookups
 * tolerate null, so a renamed node raises no error and simply leaves its content unfilled. Texts
 * that depend on the player start blank or with a placeholder until the window's Init writes them.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>The gift, rewarded-video error and reward windows.</summary>
public static class NoticeTemplates
{
    /// <summary>An item row: its icon above its amount.</summary>
    public static RectTransform ItemRow(string name, Transform parent, Vector2 at)
    {
        // Gift.Init and Reward.BuildRows look up "Icon" and "Text" under this row and replace the
        // coin sprite and the "0".
        var row = Node(name, parent, at, new Vector2(260, 300));
        var icon = UiBuild.Image("Icon", row, Color.White, Ui("Coins_M"));
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(200, 200));
        var text = Label("Text", row, "0", 72, new Vector2(0, -110), new Vector2(260, 90));
        text.Bold = true;
        return row;
    }

    private static void CloseButton(Transform parent, Vector2 at)
    {
        var close = UiBuild.Image("ButtonClose", parent, Color.White, Ui("ButtonClose"));
        close.RectTransform.Place(new Vector2(0.5f, 0.5f), at, new Vector2(110, 110));
        close.SceneObject.AddComponent<BaseButton>().clickActionType = BaseButton.ClickActionType.close;
    }

    private static void ContinueButton(Transform parent, Vector2 at, string handler = "")
    {
        var b = Button("ButtonContinue", parent, handler, LocalizationUtility.Get("lc_continue"), at, new Vector2(480, 150), "ButtonGold", 64);
        // An empty handler means the button has no message to send, so it closes the window
        // itself. The lookup relies on Button having put a BaseButton on the object.
        if (handler.Length == 0) b.SceneObject.GetComponent<BaseButton>()!.clickActionType = BaseButton.ClickActionType.close;
    }

    public static SceneObject BuildGift()
    {
        var body = Body("GiftBody", 0.6f);
        var bt = body.Transform;
        Panel("Frame", bt, Vector2.Zero, new Vector2(1000, 760));
        Label("Title", bt, LocalizationUtility.Get("gift_title"), 72, new Vector2(0, 270), new Vector2(900, 110), UiPalette.Gold).Bold = true;
        var profit = Node("Profit", bt, new Vector2(0, 20), new Vector2(800, 320));
        var grid = Node("Grid", profit, Vector2.Zero, new Vector2(800, 320));
        // One row is enough here, because a gift holds coins alone; its amount is written by
        // Gift.Init.
        ItemRow("Item (1)", grid, Vector2.Zero);
        ContinueButton(bt, new Vector2(0, -250));
        CloseButton(bt, new Vector2(460, 340));
        return body;
    }

    public static SceneObject BuildRewardedVideoError()
    {
        var body = Body("RewardedVideoErrorBody", 0.6f);
        var bt = body.Transform;
        Panel("Frame", bt, Vector2.Zero, new Vector2(1000, 600));
        var text = Label("Text", bt, "", 60, new Vector2(0, 60), new Vector2(860, 300));
        // The message depends on the key given to SetLocKey, so its length is not known here and
        // it has to wrap.
        text.Wrap = true;
        Button("ButtonOk", bt, nameof(RewardedVideoError.OnBack), LocalizationUtility.Get("ok"), new Vector2(0, -180), new Vector2(400, 140), "ButtonGold", 64);
        // CloseButton would not do here: it closes just this window, while OnBack first closes the
        // one that opened it. The cross therefore sends the same message as the OK button.
        var close = UiBuild.Image("ButtonClose", bt, Color.White, Ui("ButtonClose"));
        close.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(460, 260), new Vector2(110, 110));
        var b = close.SceneObject.AddComponent<BaseButton>();
        b.clickActionType = BaseButton.ClickActionType.sendmes;
        // Must equal the name under which RewardedVideoError registers its handler; nameof keeps
        // the two together when the method is renamed.
        b.messName = nameof(RewardedVideoError.OnBack);
        return body;
    }

    public static SceneObject BuildReward()
    {
        var body = Body("RewardBody", 0.6f);
        var bt = body.Transform;
        Panel("Frame", bt, new Vector2(0, -20), new Vector2(1400, 800));
        Label("Title", bt, LocalizationUtility.Get("reward_title"), 80, new Vector2(0, 290), new Vector2(1200, 120), UiPalette.Gold).Bold = true;
        // why the reward was given, under the title; each item's name under its amount
        Label("Why", bt, "", 52, new Vector2(0, 200), new Vector2(1240, 70));
        var center = Node("Center", bt, new Vector2(0, 10), new Vector2(1200, 320));
        // Reward hides this row and uses it as the template for its clones, so whatever is added
        // to it appears in every item shown.
        var row = ItemRow("Item (1)", center, Vector2.Zero);
        // The width of 270 stays under Reward.ItemStep, 290, which leaves 20 units between the
        // names of neighbouring items.
        Label("Name", row, "", 38, new Vector2(0, -192), new Vector2(270, 96), UiPalette.Gold);
        ContinueButton(bt, new Vector2(0, -300));
        return body;
    }
}
