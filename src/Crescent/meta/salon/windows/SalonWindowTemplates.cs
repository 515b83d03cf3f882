/*
 * Builds the object trees of four small windows, each from its own public method that returns a
 * detached body. Window code reaches the parts by name and the buttons send handler names as plain
 * strings, so renaming either side alone breaks the link without a compile error. Fixed texts are
 * localised while the body is built, whereas labels created empty are left to be filled later.
 * Only the result scale needs a helper, Pan, which is called once for each side of the beam.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>Templates of the small salon windows: the result scale, the quit question, the client's card and the all-done notice.</summary>
public static class SalonWindowTemplates
{
    /// <summary>
    /// The group and the node inside it are both called "Scale", so the left count lies at
    /// "Scale/Scale/Scale2/Left/Item/Text".
    /// </summary>
    public static SceneObject BuildComplete()
    {
        var body = UiBuild.Object("SalonCompleteBody");
        body.Rect().StretchToParent();
        var title = WindowParts.Label("TextTitle", body.Transform, LocalizationUtility.Get("salon_complete_title"), 84, Vector2.Zero, new Vector2(1600, 140), UiPalette.Gold);
        title.Bold = true;
        var group = WindowParts.Group("Scale", body.Transform, new Vector2(0, -60), new Vector2(1400, 800));
        var stand = WindowParts.Node("Scale", group.Transform, Vector2.Zero, new Vector2(1400, 800));
        // the post stands from the foot up to the beam
        WindowParts.Icon("Post", stand, new Vector2(0, -120), new Vector2(40, 520), SalonArt.Beam);
        // The heights belong together: the post is centred at -120 and 520 tall, so its ends fall
        // at -380, where the foot is, and at 140, where the beam is. Change one and the others
        // must follow.
        WindowParts.Icon("Foot", stand, new Vector2(0, -380), new Vector2(360, 40), SalonArt.Beam);
        // Bar and both pans are children of this node, so turning or moving it carries them along.
        var beam = WindowParts.Node("Scale2", stand, new Vector2(0, 140), new Vector2(1000, 40));
        WindowParts.Icon("Bar", beam, Vector2.Zero, new Vector2(1000, 36), SalonArt.Beam);
        Pan(beam, "Left", -480, SalonArt.Money);
        Pan(beam, "Right", 480, SalonArt.Reputation);
        return body;
    }

    /// <summary>
    /// Hangs one pan at x along the beam; 480 puts it 20 short of the tip of a 1000 wide beam. The
    /// string is centred at -80 and 160 long, so it reaches from the beam down to -160, just above
    /// the pan's centre at -170.
    /// </summary>
    private static void Pan(RectTransform beam, string name, float x, string icon)
    {
        var pan = WindowParts.Node(name, beam, new Vector2(x, 0), new Vector2(300, 300));
        WindowParts.Icon("String", pan, new Vector2(0, -80), new Vector2(6, 160), SalonArt.Beam);
        WindowParts.Icon("Pan", pan, new Vector2(0, -170), new Vector2(300, 110), SalonArt.Pan);
        var item = WindowParts.Node("Item", pan, new Vector2(0, -100), new Vector2(200, 200));
        WindowParts.Icon("Icon", item, new Vector2(0, 20), new Vector2(140, 140), icon);
        var count = WindowParts.Label("Text", item, "", 56, new Vector2(0, -80), new Vector2(260, 70), UiPalette.Cream);
        count.Bold = true;
        // The shine is attached but switched off, so it stays idle until something enables it.
        item.SceneObject.AddComponent<Shine>().Enabled = false;
    }

    /// <summary>
    /// The two handler names must equal those that SalonConfirmQuit registers in RegisterHandlers.
    /// </summary>
    public static SceneObject BuildConfirmQuit()
    {
        var body = WindowParts.Body("SalonConfirmQuitBody", 0.4f);
        var panel = WindowParts.Panel("Center", body.Transform, Vector2.Zero, new Vector2(1100, 600), "SalonPanel");
        WindowParts.Label("Title", panel.Transform, LocalizationUtility.Get("salon_quit_question"), 52, new Vector2(0, 110), new Vector2(960, 260));
        WindowParts.Button("ButtonYes", panel.Transform, "OnYesClick", LocalizationUtility.Get("yes"), new Vector2(-230, -180), new Vector2(380, 130), "Button");
        WindowParts.Button("ButtonNo", panel.Transform, "OnNoClick", LocalizationUtility.Get("no"), new Vector2(230, -180), new Vector2(380, 130));
        return body;
    }

    public static SceneObject BuildClientInfo()
    {
        var body = UiBuild.Object("SalonClientInfoBody");
        body.Rect().StretchToParent();
        var back = UiBuild.Image("backImage", body.Transform, new Color(0, 0, 0, 1f));
        back.RectTransform.StretchToParent();
        // The whole backdrop is a button sending the same message as ButtonClose, so a click
        // beside the card closes like the cross does.
        var close = back.SceneObject.AddComponent<BaseButton>();
        close.clickActionType = BaseButton.ClickActionType.sendmes;
        close.messName = "OnClickClose";
        var card = WindowParts.Panel("back2", body.Transform, Vector2.Zero, new Vector2(1000, 1100), "SalonPanel");
        // Centred at 520 on a card whose top edge is at 550, so the 120 high ribbon straddles that
        // edge, from 460 to 580.
        var ribbon = WindowParts.Panel("Ribbon", card.Transform, new Vector2(0, 520), new Vector2(640, 120), "ButtonGold");
        var name = UiBuild.Text("Text", ribbon.Transform, "", 56, UiPalette.Ink);
        name.Bold = true;
        name.RectTransform.StretchToParent();
        // The description, reputation and perks hang from the body, not from the card. They line
        // up with it because the card is centred at zero; moving the card would leave them behind.
        WindowParts.Label("TextDescr", body.Transform, "", 46, new Vector2(0, 200), new Vector2(860, 360));
        var rep = WindowParts.Node("Reputation", body.Transform, new Vector2(0, -80), new Vector2(400, 120));
        WindowParts.Icon("Icon", rep, new Vector2(-70, 0), new Vector2(110, 110), SalonArt.Reputation);
        var repText = UiBuild.Text("Text", rep, "", 64, UiPalette.Gold, TextAnchor.MiddleLeft);
        repText.Bold = true;
        repText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(90, 0), new Vector2(200, 110));
        var grid = WindowParts.Node("Perks_Grid", body.Transform, new Vector2(0, -330), new Vector2(720, 150));
        string[] icons = ["pentacles_m", "swords_m", "cups_m", "wands_m"];
        // Gives Perk1 to Perk4 at -270, -90, 90 and 270, four cells of 180 filling the 720 wide
        // grid.
        for (int i = 0; i < 4; i++) WindowParts.Icon("Perk" + (i + 1), grid, new Vector2(-270 + i * 180, 0), new Vector2(130, 130), icons[i]);
        WindowParts.Button("ButtonClose", card.Transform, "OnClickClose", "", new Vector2(450, 500), new Vector2(110, 110), "ButtonClose");
        return body;
    }

    public static SceneObject BuildClose()
    {
        var body = WindowParts.Body("SalonCloseBody");
        var panel = WindowParts.Panel("Center", body.Transform, Vector2.Zero, new Vector2(1200, 700), "SalonPanel");
        // room for a title of two lines
        WindowParts.Label("Title", panel.Transform, LocalizationUtility.Get("salon_close_title"), 64, new Vector2(0, 215), new Vector2(1000, 160), UiPalette.Gold);
        WindowParts.Label("Text", panel.Transform, LocalizationUtility.Get("salon_close_text"), 44, new Vector2(0, 0), new Vector2(1000, 260));
        var b = WindowParts.Button("ButtonOk", panel.Transform, "", LocalizationUtility.Get("salon_close_ok"), new Vector2(0, -230), new Vector2(380, 130));
        // The button was created with an empty handler name because it uses the close action
        // instead of sending a message. The lookup assumes that WindowParts.Button put a
        // BaseButton on the same object.
        b.SceneObject.GetComponent<BaseButton>()!.clickActionType = BaseButton.ClickActionType.close;
        return body;
    }
}
