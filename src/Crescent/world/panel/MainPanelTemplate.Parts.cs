/*
 * Fills the six sliding containers that Build creates for the main panel, one method per region.
 * Parts placed by At, Block or Button take a centre on the design sheet and receive the design
 * scale; their children go through Local, Label, Bar or ButtonIn, with offsets from the parent's
 * centre, and inherit that scale. Mixing the two on nested objects would scale twice. Elements
 * that depend on game state start with placeholder text or inactive.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public static partial class MainPanelTemplate
{
    private static void BuildTop(Transform container)
    {
        var panel = UiBuild.Object("Panel", container);
        // Panel and Body both stretch over the container because At anchors a block to its
        // parent's corners; a smaller parent would pull the coin block away from the screen's
        // corner.
        panel.Rect().StretchToParent();
        var bodyObj = UiBuild.Object("Body", panel.Transform);
        bodyObj.Rect().StretchToParent();
        var coin = Block(bodyObj.Transform, "Coin", CoinBlockAt, new Vector2(230, 80));
        var icon = UiBuild.Image("Image", coin.Transform, Color.White, Ui("Coins_M"));
        // The icon's design centre is turned into an offset from the block: 60 - 135 = -75. Both
        // centres have Y 80, hence the 0; if either Y changes, this must become a difference too.
        Local(icon.RectTransform, new Vector2(CoinIconAt.X - CoinBlockAt.X, 0), new Vector2(70, 70));
        Label(coin.Transform, "Text", "0", 34, new Vector2(35, 0), new Vector2(150, 60));
        var timer = UiBuild.Object("Timer", coin.Transform);
        Local(timer.Rect(), new Vector2(0, -50), new Vector2(200, 30));
        Label(timer.Transform, "Text", "", 22, Vector2.Zero, new Vector2(200, 30));
        timer.SetActive(false);

        // X 365 lies between 300 and 420, so the block keeps to the middle of the top edge: its
        // offset is ((365 - 360) * 1.5, -80 * 1.5) = (7.5, -120) canvas units.
        var stages = Block(container, "Stages", StageBlockAt, new Vector2(200, 100));
        // Block gives only an image, so the click component is added by hand with the same two
        // settings ButtonIn makes.
        var stageButton = stages.SceneObject.AddComponent<BaseButton>();
        stageButton.clickActionType = BaseButton.ClickActionType.sendmes;
        stageButton.messName = "OnStageInfo";
        LocIcon(stages.Transform, "Loc1", new Vector2(-65, 10));
        LocIcon(stages.Transform, "Loc2", new Vector2(65, 10));
        Bar(stages.Transform, new Vector2(0, -30), new Vector2(170, 16), UiPalette.Teal);
        Label(stages.Transform, "TextCount", "0/0", 24, new Vector2(0, 12), new Vector2(80, 36));
        // The stage block ends at 80 + 50 = 130 on the sheet and the notice begins at 165 - 28 =
        // 137, so a taller block or notice would make them touch.
        At(SaveNotice.Build(container, 17), SaveNoticeAt, SaveNoticeSize);
    }

    private static void LocIcon(Transform parent, string name, Vector2 offset)
    {
        var holder = UiBuild.Object(name, parent);
        // The size is set on the holder alone; the icon stretches to it.
        Local(holder.Rect(), offset, new Vector2(54, 54));
        var icon = UiBuild.Image("Icon", holder.Transform, Color.White);
        icon.RectTransform.StretchToParent();
    }

    private static void BuildTopRight(Transform container)
    {
        var tarot = Block(container, "CardsTarot", TarotBlockAt, new Vector2(220, 80));
        // 515 - 590 = -75 from the block's centre. The halo, both sparkles and the star all start
        // from this point, so they stay together when StarIconAt moves.
        var starAt = new Vector2(StarIconAt.X - TarotBlockAt.X, 0);
        // the glint lies behind the star: a piece can be bought
        var glint = UiBuild.Object("Particles", tarot.Transform);
        glint.Rect().StretchToParent();
        // TarotGlint animates the three images assigned below and skips a null one. Each Update
        // overwrites their alpha and scale, so the halo's 0.6 alpha here lasts only until the
        // first update; the red, green and blue values are kept.
        var motion = glint.AddComponent<TarotGlint>();
        motion.halo = UiBuild.Image("Halo", glint.Transform, new Color(1f, 0.9f, 0.55f, 0.6f), Ui("Circle"));
        Local(motion.halo.RectTransform, starAt, new Vector2(96, 96));
        motion.sparkle1 = UiBuild.Image("Sparkle1", glint.Transform, Color.White, Ui("Star_M"));
        Local(motion.sparkle1.RectTransform, starAt + new Vector2(-30, 30), new Vector2(26, 26));
        motion.sparkle2 = UiBuild.Image("Sparkle2", glint.Transform, Color.White, Ui("Star_M"));
        Local(motion.sparkle2.RectTransform, starAt + new Vector2(30, -28), new Vector2(22, 22));
        foreach (var img in new[] { motion.halo, motion.sparkle1, motion.sparkle2 }) img.RaycastTarget = false;
        var star = UiBuild.Image("Star", tarot.Transform, Color.White, Ui("Star_M"));
        Local(star.RectTransform, starAt, new Vector2(70, 70));
        Label(tarot.Transform, "TextStarCount", "0/0", 28, new Vector2(35, 12), new Vector2(140, 40));
        Bar(tarot.Transform, new Vector2(35, -22), new Vector2(130, 14), UiPalette.Gold);

        var slot = UiBuild.Object("ButtonSlot", container);
        // wide enough for "Level N" in one line in every language, clear of its frame
        At(slot.Rect(), SlotButtonAt, SlotButtonSize);
        // The slot object already has its place and the design scale from At, so the button is
        // made with ButtonIn. Button would apply At again, and the scale would become 1.5 * 1.5 =
        // 2.25.
        var button = ButtonIn(slot.Transform, "Button", "OnSlot", SlotButtonSize, "Button");
        var active = UiBuild.Object("Active", button.Transform);
        active.Rect().StretchToParent();
        SymbolOn(active.Transform, UiSymbol.SlotMachine, 56, new Vector2(0, 14));
        Label(active.Transform, "Text", LocalizationUtility.Get("map_slot"), 20, new Vector2(0, -32), new Vector2(SlotButtonSize.X, 30));
        // the dimming takes the button's own rounded shape
        var inactive = UiBuild.Image("Disactive", button.Transform, new Color(0f, 0f, 0f, 0.45f), Ui("Button"));
        inactive.Type = ImageType.Sliced;
        // The dimming lies over the whole button; without this it would catch the taps, and the
        // button would not answer while dimmed.
        inactive.RaycastTarget = false;
        inactive.RectTransform.StretchToParent();
        // "Level N" in one line on the button's lower half: a tip pointing at the star block above hangs over the upper half
        Label(inactive.Transform, "Text", "", 18, new Vector2(0, -22), new Vector2(SlotButtonSize.X - 12, 30));
        var bubble = UiBuild.Object("Bubble", slot.Transform);
        // room for the end-of-chips notice in three lines
        Local(bubble.Rect(), new Vector2(-245, 0), new Vector2(360, 120));
        bubble.AddComponent<CanvasGroup>();
        var stat = UiBuild.Image("Static", bubble.Transform, Color.White, Ui("PanelLight"));
        stat.Type = ImageType.Sliced;
        stat.RectTransform.StretchToParent();
        // Dark ink is passed because Label's default cream is meant for dark panels and this one
        // uses the light sprite.
        Label(stat.Transform, "Text", "", 26, Vector2.Zero, new Vector2(330, 104), UiPalette.Ink);
        bubble.SetActive(false);
    }

    /// <summary>A button's drawn symbol; it takes no taps, so the button under it does.</summary>
    private static void SymbolOn(Transform button, UiSymbol symbol, float size, Vector2? at = null)
    {
        var img = UiBuild.Image("Symbol", button, Color.White, Ui(UiSymbols.BareName(symbol)));
        img.RaycastTarget = false;
        // With no offset given, the symbol sits at the parent's centre.
        Local(img.RectTransform, at ?? Vector2.Zero, new Vector2(size, size));
    }

    private static void BuildTopLeft(Transform container)
    {
        var grid = UiBuild.Object("Grid", container);
        grid.Rect().StretchToParent();
        var options = Button(grid.Transform, "ButtonOptions", "OnOptions", OptionsButtonAt, new Vector2(90, 90), "ButtonGrey");
        SymbolOn(options.Transform, UiSymbol.Menu, 56);
        var delete = Button(grid.Transform, "ButtonDelete", "DeleteClick", DeleteButtonAt, new Vector2(64, 64), "ButtonGrey");
        SymbolOn(delete.Transform, UiSymbol.Wipe, 44);
        var time = Button(grid.Transform, "ButtonTimeScale", "OnTimeScale", new Vector2(70, 370), new Vector2(64, 64), "ButtonGrey");
        // Built but hidden; its place, 80 units below the delete button, stays empty until it is
        // activated.
        time.SceneObject.SetActive(false);
        // The four offers and the piggy bank below share one place, (170, 200), and all start
        // inactive. Two shown together without being moved would cover each other.
        foreach (var name in new[] { "ButtonOffer1", "ButtonOffer2", "ButtonOffer3", "ButtonOffer4" })
            HiddenOffer(grid.Transform, name);
        var piggy = UiBuild.Object("ButtonPiggyBank", grid.Transform);
        At(piggy.Rect(), new Vector2(170, 200), new Vector2(90, 90));
        var pb = UiBuild.Object("Button", piggy.Transform);
        pb.Rect().StretchToParent();
        foreach (var part in new[] { "Icon_min", "Icon_filled", "Icon_full", "Full_particles" }) UiBuild.Object(part, pb.Transform);
        // Bar names its object "Slider"; here it is renamed through the returned component, so a
        // lookup by name must use "Progress".
        Bar(pb.Transform, new Vector2(0, -40), new Vector2(80, 10), UiPalette.Gold).SceneObject.Name = "Progress";
        var timer = UiBuild.Object("Timer", pb.Transform);
        UiBuild.Text("Text", timer.Transform, "", 18, UiPalette.Cream);
        piggy.SetActive(false);
    }

    private static void HiddenOffer(Transform parent, string name)
    {
        var offer = UiBuild.Object(name, parent);
        At(offer.Rect(), new Vector2(170, 200), new Vector2(90, 90));
        var b = UiBuild.Object("Button", offer.Transform);
        var timer = UiBuild.Object("Timer", b.Transform);
        UiBuild.Text("Text", timer.Transform, "", 18, UiPalette.Cream);
        offer.SetActive(false);
    }

    private static void BuildBottom(Transform container)
    {
        var play = UiBuild.Object("ButtonPlay", container);
        At(play.Rect(), PlayButtonAt, PlayButtonSize);
        // The clip sits on the outer object, the parent of both the button face and the number, so
        // a scale pulse on it moves them as one.
        play.AddComponent<LegacyAnimation>().AddClip(new CodeClip(MainPanel.PlayActivateClip, CodeMotion.ScalePulse, 0.6f) { Amount = 0.12f });
        var face = ButtonIn(play.Transform, "Container", "OnPlayFist", PlayButtonSize, "ButtonGold");
        // The text box spans -40 - 80 = -120 to 40, and the number's box starts at 85 - 45 = 40.
        // They meet exactly, so widening either one makes them overlap.
        Label(face.Transform, "Text", LocalizationUtility.Get("map_play"), 40, new Vector2(-40, 0), new Vector2(160, 60), UiPalette.Ink);
        var number = UiBuild.Object("Number", play.Transform);
        Local(number.Rect(), new Vector2(85, 0), new Vector2(90, 90));
        var circle = UiBuild.Image("Back", number.Transform, Color.White, Ui("Panel"));
        circle.RaycastTarget = false;
        circle.RectTransform.StretchToParent();
        Label(number.Transform, "Text", "1", 40, Vector2.Zero, new Vector2(90, 90), UiPalette.Gold);
    }

    private static void BuildBottomRight(Transform container)
    {
        var grid = UiBuild.Object("Grid", container);
        grid.Rect().StretchToParent();
        var salon = UiBuild.Object("ButtonSalon", grid.Transform);
        // Y 930 is in the lower half of the sheet, so the anchor is the bottom right corner and
        // the offset ((650 - 720) * 1.5, (1280 - 930) * 1.5) = (-105, 525) canvas units.
        At(salon.Rect(), SalonButtonAt, new Vector2(100, 100));
        var sb = ButtonIn(salon.Transform, "Button", "OnSalon", new Vector2(100, 100), "Panel");
        var icon = UiBuild.Image("Icon", sb.Transform, Color.White);
        icon.RaycastTarget = false;
        Local(icon.RectTransform, Vector2.Zero, new Vector2(80, 80));
        var alarm = UiBuild.Image("Alarm", sb.Transform, UiPalette.Red, Ui("Circle"));
        alarm.RaycastTarget = false;
        Local(alarm.RectTransform, new Vector2(38, 38), new Vector2(26, 26));

        var fc = UiBuild.Object("ButtonFreeCoins", grid.Transform);
        At(fc.Rect(), FreeCoinsButtonAt, new Vector2(100, 100));
        // The handler is passed as text, which the compiler does not check: this spelling and the
        // name of the panel's method must change together.
        var fb = ButtonIn(fc.Transform, "Button", "OnFeeCoins", new Vector2(100, 100), "Button");
        // a coin alone reads as the coin counter: the word says they are a gift
        var active = UiBuild.Object("Active", fb.Transform);
        active.Rect().StretchToParent();
        // The symbol covers -6 to 38 and the word -36 to -8 in height, so only 2 units part them.
        SymbolOn(active.Transform, UiSymbol.Coins, 44, new Vector2(0, 16));
        Label(active.Transform, "Text", LocalizationUtility.Get("booster_free"), 18, new Vector2(0, -22), new Vector2(100, 28));
        var inactive = UiBuild.Image("Disactive", fb.Transform, new Color(0f, 0f, 0f, 0.5f), Ui("Button"));
        inactive.Type = ImageType.Sliced;
        inactive.RaycastTarget = false;
        inactive.RectTransform.StretchToParent();
        // As a child of the dimming, the timer text shows and hides with it.
        Label(inactive.Transform, "TextTimer", "", 22, Vector2.Zero, new Vector2(96, 40));
    }

    private static void BuildBottomLeft(Transform container)
    {
        var team = Button(container, "ButtonTeam", "OnTeam", TeamButtonAt, new Vector2(90, 90), "ButtonGrey");
        SymbolOn(team.Transform, UiSymbol.Team, 60);
        // the cards alone could be any card game: the word beside them says it is the tarot workshop; a wide
        // button, so the word keeps clear of its frame
        var stage = Button(container, "ButtonStage", "OnStage", StageButtonAt + new Vector2(30, 0), new Vector2(150, 90), "Button");
        SymbolOn(stage.Transform, UiSymbol.TarotWorkshop, 46, new Vector2(-37, 0));
        Label(stage.Transform, "Text", LocalizationUtility.Get("map_tarot"), 20, new Vector2(22, 0), new Vector2(84, 40));
    }
}
