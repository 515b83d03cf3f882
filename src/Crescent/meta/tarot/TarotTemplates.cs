/*
 * Builds the window's object trees in code and hands back each root. The names given to children
 * are a contract: CollectionTarot and Info1 look their widgets up by path, such as
 * "back/ButtonApply/Button/Star/Text" or "Frame/Part1", so renaming or moving a node breaks the
 * lookup. Clicks travel by name as well, through nameof strings that CollectionTarot registers as
 * handlers. Pictures come from the names in TarotArt, and texts that depend on the card or the
 * player are left empty or at "0" for later code to fill.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using static WindowParts;

/// <summary>
/// The collection's object templates: the window, one card per tarot row (its pieces are bands over
/// the face, as many as the row has costs), the frame, the number, the page and the info window.
/// </summary>
public static class TarotTemplates
{
    /// <summary>
    /// Twice the 280 by 440 of the face sprite, so both keep the same proportions.
    /// </summary>
    public static readonly Vector2 CardSize = new(560, 880);
    public static readonly Vector2 PaperSize = new(780, 900);

    public static SceneObject BuildWindow()
    {
        var body = UiBuild.Object("CollectionTarotBody");
        body.Rect().StretchToParent();
        var back = UiBuild.Image("back", body.Transform, Color.White, Ui("TarotBack"));
        back.RectTransform.StretchToParent();
        var bt = back.Transform;

        var tap = UiBuild.Image("TapToClose", body.Transform, new Color(0.03f, 0.02f, 0.06f, 0.55f));
        // The tint is itself the button: a tap anywhere on it sends OnPaperClose. Init keeps its
        // CanvasGroup as tap_to_close_cg and leaves the object inactive.
        tap.RectTransform.StretchToParent();
        tap.SceneObject.AddComponent<CanvasGroup>();
        var tapBtn = tap.SceneObject.AddComponent<BaseButton>();
        tapBtn.clickActionType = BaseButton.ClickActionType.sendmes;
        tapBtn.messName = nameof(CollectionTarot.OnPaperClose);
        // under the open page, which stands right of its card
        var hint = Label("Text", tap.Transform, LocalizationUtility.Get("tap_to_close"), 44, new Vector2(445, -545), new Vector2(780, 70));
        // Lets a tap on the words reach the overlay behind them.
        hint.RaycastTarget = false;

        var gallery = UiBuild.Object("Body", body.Transform);
        // Zero-sized on purpose: it is only an origin for the cards, 10 units above the centre,
        // and CheckScale shrinks the gallery around that point.
        gallery.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), Vector2.Zero);

        var left = Node("TopLeft", bt, Vector2.Zero, new Vector2(1, 1), new Vector2(0, 1));
        // Anchor and pivot both sit in the top left corner, so the contents hang from it at fixed
        // margins of 40 and 30 on any screen width. TopRight mirrors this with a negative x.
        left.Pivot = new Vector2(0, 1);
        var lc = Node("Container", left, new Vector2(40, -30), new Vector2(560, 150), new Vector2(0, 1));
        lc.Pivot = new Vector2(0, 1);
        var star = Panel("Star", lc, new Vector2(150, -75), new Vector2(300, 120));
        Icon("Icon", star.Transform, new Vector2(-95, 0), new Vector2(100, 100), "Star_M");
        Label("Text", star.Transform, "0", 64, new Vector2(45, 0), new Vector2(180, 100)).Bold = true;
        Button("ButtonInfo", lc, nameof(CollectionTarot.OnInfoClick), "?", new Vector2(380, -75), new Vector2(110, 110), "Button", 64);

        var right = Node("TopRight", bt, Vector2.Zero, new Vector2(1, 1), new Vector2(1, 1));
        right.Pivot = new Vector2(1, 1);
        var rc = Node("Container", right, new Vector2(-40, -30), new Vector2(560, 150), new Vector2(1, 1));
        rc.Pivot = new Vector2(1, 1);
        var read = Button("ButtonRead", rc, nameof(CollectionTarot.OnTaroRead), LocalizationUtility.Get("tarot_read"),
            new Vector2(-170, -75), new Vector2(300, 120), "ButtonGold", 52);
        var readCg = read.SceneObject.AddComponent<CanvasGroup>();
        // Invisible when built; CollectionTarot holds this group as read_btn_cg to control how far
        // the button shows.
        readCg.Alpha = 0f;
        Button("ButtonX", rc, nameof(CollectionTarot.OnTaroClose), "", new Vector2(-400, -75), new Vector2(110, 110), "ButtonClose");

        // Parent of both the button and its tooltip, so deactivating this one node hides the two
        // together. Init does so, and also switches the tooltip off separately.
        var apply = Node("ButtonApply", bt, new Vector2(0, -505), new Vector2(420, 130));
        var btn = Button("Button", apply, nameof(CollectionTarot.OnApplyClick), "", Vector2.Zero, new Vector2(420, 130), "ButtonGold");
        // the word, the price's star and the price in one centred row (LayOutApply), whatever the word's length
        var open = UiBuild.Text("Label", btn.Transform, LocalizationUtility.Get("tarot_open"), 50, UiPalette.Ink, TextAnchor.MiddleRight);
        open.Bold = true;
        // Only a starting position; LayOutApply moves the label and the star once the texts can be
        // measured.
        open.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-94, 0), new Vector2(ApplyLabelWidth, 110));
        var cost = Node("Star", btn.Transform, new Vector2(105, 0), new Vector2(170, 110));
        // The icon's centre lands at -83 + 38 = -45, so it spans -83 to -7 and ends 7 units short
        // of the price, which starts at the node's origin.
        Icon("Icon", cost, new Vector2(-ApplyIconRight + ApplyIconSize / 2, 0), new Vector2(ApplyIconSize, ApplyIconSize), "Star_M");
        var price = UiBuild.Text("Text", cost, "0", 54, UiPalette.Ink, TextAnchor.MiddleLeft);
        price.Bold = true;
        price.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(80, 100));
        var tips = Group("ToolTips", apply, new Vector2(0, 150), new Vector2(620, 120));
        var tipPanel = Panel("Panel", tips.Transform, Vector2.Zero, new Vector2(620, 120), "PanelLight");
        Label("Text", tipPanel.Transform, LocalizationUtility.Get("tarot_no_stars"), 44, Vector2.Zero, new Vector2(580, 100), UiPalette.Ink);
        return body;
    }

    /// <summary>
    /// ApplyIconRight is the distance from the origin of "Star" to the icon's left edge, which
    /// makes it the width the icon takes up to the left of the price.
    /// </summary>
    private const float ApplyLabelWidth = 230f, ApplyIconSize = 76f, ApplyIconRight = 83f, ApplyGap = 20f;

    /// <summary>
    /// Centres the apply button's row: the word right-aligned in its box, ending a gap before the price's star,
    /// and the price starting just after the star ("Star" holds the star left of its origin, the price right of it).
    /// </summary>
    public static void LayOutApply(Transform button)
    {
        // Does nothing when a child or its text is missing, leaving the positions from
        // BuildWindow.
        if (button.Find("Label") is not RectTransform label || button.Find("Star") is not RectTransform cost) return;
        var word = label.SceneObject.GetComponent<Text>();
        var price = cost.Find("Text")?.SceneObject.GetComponent<Text>();
        if (word == null || price == null) return;
        // The word counts for at most its box of 230, while the price is not capped. Widths are
        // measured at the moment of the call, so the row has to be laid out again after either
        // text changes.
        float w = System.MathF.Min(word.PreferredWidth, ApplyLabelWidth), p = price.PreferredWidth;
        // Half the row's total width, to the left of centre. For a word of 150 and a price of 60
        // the row is 150 + 20 + 83 + 60 = 313 wide, so it runs from -156.5 to 156.5.
        float left = -(w + ApplyGap + ApplyIconRight + p) / 2f;
        // The word is right-aligned, so its box is placed by its right edge. In the same example
        // the centre is -121.5 and the edge -6.5; "Star" then goes to 96.5, with its icon starting
        // at 13.5, exactly the gap of 20 further on.
        label.AnchoredPosition = new Vector2(left + w - ApplyLabelWidth / 2f, 0);
        cost.AnchoredPosition = new Vector2(left + w + ApplyGap + ApplyIconRight, 0);
    }

    /// <summary>The card of a row, with <paramref name="pieces"/> covers laid as bands from the top.</summary>
    public static SceneObject BuildCard(int card, int pieces)
    {
        var root = UiBuild.Object("Tarot" + (card + 1));
        root.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        var cardBody = Node("Body", root.Transform, Vector2.Zero, CardSize);
        var full = UiBuild.Image("Full", cardBody, Color.White, Ui(TarotArt.FaceName(card)));
        full.RectTransform.StretchToParent();
        full.RaycastTarget = false;
        // With five pieces a band is 176 high and the centres run from 352 down to -352. With zero
        // pieces the float division does not throw and the loop is skipped, which gives a bare
        // face.
        float band = CardSize.Y / pieces;
        for (int p = 0; p < pieces; p++)
        {
            float y = CardSize.Y / 2 - band * (p + 0.5f);
            var piece = UiBuild.Image("Peace" + (p + 1), cardBody, Color.White, Ui(TarotArt.CoverName));
            piece.Type = ImageType.Sliced;
            piece.RaycastTarget = false;
            // Two units taller than the band, so neighbouring covers overlap and no line of the
            // face shows between them. The width stays 3 units inside the card on each side.
            piece.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(CardSize.X - 6, band + 2));
            // Starts fully transparent. TarotShine changes only the alpha, up to 0.35, and keeps
            // the other colour channels.
            var shine = UiBuild.Image("Shine", piece.Transform, new Color(1, 1, 1, 0), Ui(TarotArt.ShineName));
            shine.Type = ImageType.Sliced;
            shine.RaycastTarget = false;
            shine.RectTransform.StretchToParent();
            // Slightly larger than the cover, by 3 units at each side and 2 at top and bottom, so
            // its gold edge frames the piece.
            var glint = Group("Glint", piece.Transform, Vector2.Zero, new Vector2(CardSize.X, band + 6), 0f);
            var gi = UiBuild.Image("Image", glint.Transform, Color.White, Ui(TarotArt.GlintName));
            gi.Type = ImageType.Sliced;
            gi.RaycastTarget = false;
            gi.RectTransform.StretchToParent();
            var sparkles = UiBuild.Image("Sparkles", piece.Transform, Color.White, Ui(TarotArt.SparklesName));
            sparkles.RaycastTarget = false;
            sparkles.RectTransform.StretchToParent();
        }
        return root;
    }

    public static SceneObject BuildBorder()
    {
        // Built without a parent. The stretch anchors make it fill whichever object it is attached
        // to, and being no raycast target it does not take taps meant for the card.
        var img = UiBuild.Image("Border", null!, Color.White, Ui(TarotArt.FrameName));
        img.Type = ImageType.Sliced;
        img.RaycastTarget = false;
        img.RectTransform.StretchToParent();
        return img.SceneObject;
    }

    public static SceneObject BuildNumber()
    {
        var root = UiBuild.Object("Number");
        // When centred on a card, its top edge is at -500 + 48 = -452, which is 12 units below the
        // card's lower edge at -440.
        root.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -500), new Vector2(160, 96));
        var particles = UiBuild.Image("Particles", root.Transform, Color.White, Ui(TarotArt.SparklesName));
        particles.RaycastTarget = false;
        particles.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 220));
        // Has no sprite yet, since the picture depends on the card. The size equals that of the
        // "Tarot_Number" sprites, 160 by 96.
        var number = UiBuild.Image("Number", root.Transform, Color.White);
        number.RaycastTarget = false;
        number.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 96));
        return root;
    }

    public static SceneObject BuildPaper()
    {
        var paper = UiBuild.Image("Paper", null!, Color.White, Ui(TarotArt.PaperName));
        paper.Type = ImageType.Sliced;
        paper.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, PaperSize);
        var pt = paper.Transform;
        // Logo, title and text are created blank because the one page serves every piece; they are
        // to be filled for the piece being read.
        var logo = UiBuild.Image("Logo", pt, Color.White);
        logo.RaycastTarget = false;
        logo.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 345), new Vector2(130, 130));
        var title = Label("TextTitle", pt, "", 56, new Vector2(0, 225), new Vector2(700, 90), UiPalette.GoldDark);
        title.Bold = true;
        var text = UiBuild.Text("Text", pt, "", 40, UiPalette.Ink, TextAnchor.UpperCenter);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(680, 360));
        // closes the page as a tap beside it does, never the collection
        Button("ButtonClose", pt, nameof(CollectionTarot.OnPaperClose), "", new Vector2(PaperSize.X / 2 - 60, PaperSize.Y / 2 - 60), new Vector2(100, 100), "ButtonClose");
        var buttons = Node("Buttons", pt, new Vector2(0, -350), new Vector2(700, 120));
        for (int i = 0; i < DataMgr.TarotPieces; i++)
        {
            // Slots are 130 apart starting at -260, which centres a row of five (-260 to 260).
            // Another value of TarotPieces would need a different start to stay centred.
            var b = Node("Button (" + (i + 1) + ")", buttons, new Vector2(-260 + 130 * i, 0), new Vector2(110, 110));
            // The active and the disabled version lie on the same spot at the same size, so a slot
            // reads properly with just one of them visible.
            var active = Panel("ButtonActive", b, Vector2.Zero, new Vector2(110, 110), "ButtonGold");
            // Gets no message name here, unlike the page's close button, so its click has to be
            // attached by the code that uses the page.
            active.SceneObject.AddComponent<ButtonWithExit>();
            Label("Text", active.Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 56, Vector2.Zero, new Vector2(100, 100), UiPalette.Ink).Bold = true;
            var selected = UiBuild.Image("Selected", active.Transform, Color.White, Ui(TarotArt.GlintName));
            selected.Type = ImageType.Sliced;
            selected.RaycastTarget = false;
            // At 134 against 110, the ring stands out 12 units on every side of the button.
            selected.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(134, 134));
            var disable = Panel("ButtonDisable", b, Vector2.Zero, new Vector2(110, 110), "ButtonGrey");
            disable.RaycastTarget = false;
            Label("Text", disable.Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 56, Vector2.Zero, new Vector2(100, 100), UiPalette.Grey);
        }
        return paper.SceneObject;
    }

    public static SceneObject BuildInfo()
    {
        var body = Body("Info1Body", 0.7f);
        var frame = Panel("Frame", body.Transform, Vector2.Zero, new Vector2(1500, 900));
        Label("Title", frame.Transform, LocalizationUtility.Get("tarot_info_title"), 72, new Vector2(0, 350), new Vector2(1400, 110), UiPalette.Gold).Bold = true;
        string[] icons = ["Star_M", "Coins_M", "Free_M"];
        string[] texts = ["tarot_info_1", "tarot_info_2", "tarot_info_3"];
        // icons and texts run in parallel, one entry per part, and the count has to match
        // Info1.PartDelays, which decides how many parts are faded in.
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at -480, 0 and 480. Info1 fades the CanvasGroup found on each part and
            // skips a part that has none.
            var part = Group("Part" + (i + 1), frame.Transform, new Vector2(-480 + 480 * i, -20), new Vector2(440, 520));
            Icon("Icon", part.Transform, new Vector2(0, 150), new Vector2(170, 170), icons[i]);
            var t = UiBuild.Text("Text", part.Transform, LocalizationUtility.Get(texts[i]), 40, UiPalette.Cream, TextAnchor.UpperCenter);
            t.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(420, 300));
        }
        var close = UiBuild.Image("ButtonClose", frame.Transform, Color.White, Ui("ButtonClose"));
        close.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(700, 400), new Vector2(110, 110));
        // Uses the close action directly, so this window needs no handler of its own for the
        // button.
        close.SceneObject.AddComponent<BaseButton>().clickActionType = BaseButton.ClickActionType.close;
        return body;
    }
}
