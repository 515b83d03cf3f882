/*
 * Creates the options window's object tree and returns its body; Options supplies the behaviour.
 * Build places everything relative to the panel's centre, leaning on Switches for the two switch
 * rows and on LinkButton for the links. Buttons in the link and social rows are created at zero
 * and get their places from LayOutRows, which Options calls again after hiding some. Options finds
 * parts by path from "OptionsP" down, so a renamed or moved node must be changed there too.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>
/// The options window: a panel with the switches of the player's device kind (desktop: sound, music,
/// full screen; phones: sound, music, vibration), the links, the version label that takes the hidden
/// wipe taps, and a close button.
/// </summary>
public static class OptionsTemplate
{
    /// <summary>
    /// Offsets inside the panel run from its centre: half the height is 530, so the title at 430
    /// and the version at -440 lie just inside the edges.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1500, 1060);
    public static readonly Vector2 SwitchSize = new(360, 250);

    public static SceneObject Build()
    {
        var body = Body("OptionsBody", 0.6f);
        var panel = Node("OptionsP", body.Transform, Vector2.Zero, PanelSize);
        var p = panel.Transform;
        Panel("Frame", p, Vector2.Zero, PanelSize).RaycastTarget = false;
        Label("Title", p, LocalizationUtility.Get("options_title"), 84, new Vector2(0, 430), new Vector2(1200, 120), UiPalette.Gold).Bold = true;
        // Both switch rows are built at the same spot for every device, and Options.Init then
        // leaves one active. Sound and music appear in both, so a change to either belongs in both
        // lists.
        Switches("ButtonsPC", p, [
            ("ButtonSound", TutorialArt.IconSound, BaseButton.ClickActionType.soundpause, "options_sound"),
            ("ButtonMusic", TutorialArt.IconMusic, BaseButton.ClickActionType.musicpause, "options_music"),
            ("ButtonFullScreen", TutorialArt.IconFullScreen, BaseButton.ClickActionType.fullscreen, "options_fullscreen"),
        ]);
        Switches("Buttons", p, [
            ("ButtonSound", TutorialArt.IconSound, BaseButton.ClickActionType.soundpause, "options_sound"),
            ("ButtonMusic", TutorialArt.IconMusic, BaseButton.ClickActionType.musicpause, "options_music"),
            ("ButtonVibration", TutorialArt.IconVibration, BaseButton.ClickActionType.vabrationpause, "options_vibration"),
        ]);
        var links = Node("ButtonsLinks", p, new Vector2(0, -130), new Vector2(1300, 130));
        LinkButton("ButtonRate", links, nameof(Options.OnRateGameClick), "options_rate", "ButtonGold");
        LinkButton("ButtonTerms", links, nameof(Options.OnTermsClick), "options_terms", "Button");
        LinkButton("ButtonPolicy", links, nameof(Options.OnPlicyClick), "options_policy", "Button");
        LinkButton("ButtonTellUs", links, nameof(Options.OnTellUsClick), "options_tellus", "Button");
        // ButtonYM shares the handler of ButtonTellUs, so both write to support.
        var social = Node("ButtonsSocial", p, new Vector2(0, -290), new Vector2(1300, 130));
        foreach (var (name, handler, label) in new[]
                 {
                     ("ButtonFB", nameof(Options.OnFB), "f"), ("ButtonINST", nameof(Options.OnINST), "in"),
                     ("ButtonVK", nameof(Options.OnVK), "vk"), ("ButtonYM", nameof(Options.OnTellUsClick), "@"),
                 })
            Button(name, social, handler, label, Vector2.Zero, new Vector2(120, 120), "Button", 52);
        // Lies at the same height as the social row and would cover it, so the whole node is
        // switched off below.
        var fb = Node("FB", p, new Vector2(0, -290), new Vector2(600, 130));
        Button("Button_Login", fb, nameof(Options.FBLogin), "", Vector2.Zero, new Vector2(400, 120), "Button");
        Button("Button_Logout", fb, nameof(Options.OnFBLogout), "", Vector2.Zero, new Vector2(400, 120), "Button").SceneObject.SetActive(false);
        fb.SceneObject.SetActive(false);
        // The bare "v" is replaced by the full version text in Options.Init.
        var version = Label("TextVersion", p, "v", 40, new Vector2(0, -440), new Vector2(600, 80), UiPalette.Grey);
        // The label has to take taps itself, because the button component added to it counts them
        // for the wipe gesture.
        version.RaycastTarget = true;
        var wipe = version.SceneObject.AddComponent<BaseButton>();
        wipe.clickActionType = BaseButton.ClickActionType.sendmes;
        wipe.messName = nameof(Options.OnWipeClick);
        // Silent, so that a tap on the version doesn't give the hidden gesture away.
        wipe.playSound = false;
        // Must follow the creation of the buttons in both rows, which until now all lie on top of
        // each other at zero.
        LayOutRows(links, social);
        var close = UiBuild.Image("ButtonClose", p, Color.White, Ui("ButtonClose"));
        // Gives (710, 490), with the button's 110 wide square reaching 15 past the panel's corner.
        close.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(PanelSize.X / 2 - 40, PanelSize.Y / 2 - 40), new Vector2(110, 110));
        close.SceneObject.AddComponent<BaseButton>().clickActionType = BaseButton.ClickActionType.close;
        return body;
    }

    // links and social buttons sit in centred rows; the window hides those without an address and lays them out again
    public static void LayOutRows(Transform links, Transform social)
    {
        // Link buttons are 300 wide and social buttons 120, against 320 and 160 here; change a
        // button's width and its number together.
        CentreRow(links, 320f);
        CentreRow(social, 160f);
    }

    /// <summary>
    /// Lays out exactly three switches evenly: the offset (i - 1) * 420 gives -420, 0 and 420,
    /// leaving 60 between panels 360 wide. A fourth item would land at 840, outside the row's 1300.
    /// </summary>
    private static void Switches(string name, Transform parent, (string Name, string Icon, BaseButton.ClickActionType Action, string Key)[] items)
    {
        var row = Node(name, parent, new Vector2(0, 170), new Vector2(1300, SwitchSize.Y));
        for (int i = 0; i < items.Length; i++)
        {
            var (n, icon, action, key) = items[i];
            var img = Panel(n, row, new Vector2((i - 1) * 420, 0), SwitchSize, "PanelLight");
            var b = img.SceneObject.AddComponent<BaseButton>();
            b.clickActionType = action;
            var ic = UiBuild.Image("Icon", img.Transform, Color.White, Ui(icon));
            // The icon lets taps through to the panel, which carries the button.
            ic.RaycastTarget = false;
            ic.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 35), new Vector2(130, 130));
            var label = Label("Text", img.Transform, LocalizationUtility.Get(key), 44, new Vector2(0, -80), new Vector2(340, 70), UiPalette.Ink);
            label.Bold = true;
            // The name comes from BaseButton so that the button can find its "off" cover. Created
            // after the icon and label, the cover lies over both.
            var off = UiBuild.Image(BaseButton.DisabledChild, img.Transform, Color.White, Ui("PanelLightOff"));
            off.Type = ImageType.Sliced;
            // Without this the cover would catch the tap meant to switch the setting back on.
            off.RaycastTarget = false;
            off.RectTransform.StretchToParent();
            // A child of the cover, so the bar shows and hides with it and needs no handling of
            // its own.
            var bar = UiBuild.Image("Bar", off.Transform, Color.White, Ui("OffBar"));
            bar.Type = ImageType.Sliced;
            bar.RaycastTarget = false;
            bar.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SwitchSize.X - 60, 30));
            // Starts hidden, so a switch looks on until its state is applied.
            off.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// The zero position is temporary; LayOutRows sets the real one.
    /// </summary>
    private static void LinkButton(string name, Transform parent, string handler, string key, string sprite) =>
        Button(name, parent, handler, LocalizationUtility.Get(key), Vector2.Zero, new Vector2(300, 120), sprite, 40);
}
