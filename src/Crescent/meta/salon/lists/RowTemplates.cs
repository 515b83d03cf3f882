/*
 * Builds the chat rows' template objects in code, along with the text boxes used to measure rows.
 * Build creates them under one parent, with Root giving each row its width and starting height,
 * and Fill then hands the row templates to a list item. The layout shares its numbers with
 * MainSalonWrapContent, which measures a text row as text height plus padding; the text box here
 * is shorter than its row by that same padding. Fonts, widths and insets therefore have to change
 * on both sides together.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The chat rows' templates, one per kind of line, and the text boxes the list measures rows with.
/// Each row's text is its template's child "Text", inset by half the padding the list adds to it.
/// </summary>
public sealed class RowTemplates
{
    public const float Width = SalonSeanceTemplate.RowWidth;
    public const float TextWidth = SalonSeanceTemplate.TextWidth;

    public SceneObject narrator = null!, client = null!, owner = null!, button = null!, select = null!;
    public SceneObject answer = null!, answerDisabled = null!, answerSelected = null!;
    public Text ClientModel = null!, OwnerModel = null!, AnswerModel = null!;

    /// <summary>
    /// A plain new leaves the fields null despite their types. Build assigns each of them, so Fill
    /// needs an instance made here.
    /// </summary>
    public static RowTemplates Build(Transform parent)
    {
        var t = new RowTemplates
        {
            client = Speech(parent, "Client", SalonArt.BubbleClient, left: true, UiPalette.Ink),
            owner = Speech(parent, "Owner", SalonArt.BubbleOwner, left: false, UiPalette.Cream),
            narrator = Narrator(parent),
            select = Select(parent),
            answer = Answer(parent, "Answer", SalonArt.AnswerBack, clickable: true),
            answerDisabled = Answer(parent, "AnswerDisabled", SalonArt.AnswerDisabledBack, clickable: false),
            answerSelected = Selected(parent),
            button = Action(parent),
        };
        t.ClientModel = Model(parent, "ClientText", SalonSeanceTemplate.SpeechFont);
        t.OwnerModel = Model(parent, "OwnerText", SalonSeanceTemplate.SpeechFont);
        t.AnswerModel = Model(parent, "AnswerText", SalonSeanceTemplate.AnswerFont);
        return t;
    }

    /// <summary>
    /// Passes references to the same templates, not copies, so a change made to a template through
    /// one item shows in the others.
    /// </summary>
    public void Fill(SalonWrapItem item)
    {
        item.narrator = narrator;
        item.client = client;
        item.owner = owner;
        item.button = button;
        item.select = select;
        item.answer = answer;
        item.answerDisabled = answerDisabled;
        item.answerSelected = answerSelected;
    }

    /// <summary>
    /// The height is a starting value. The text boxes of speech, narrator and answer rows are
    /// anchored to the row's top and bottom, so they follow when it changes.
    /// </summary>
    private static SceneObject Root(Transform parent, string name, float height)
    {
        var root = UiBuild.Object(name, parent);
        root.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, height));
        return root;
    }

    /// <summary>
    /// GetTextHeigth lays text out at the model's own width, so a model needs the width and font
    /// size of the rows it stands for. The height of 100 plays no part in measuring.
    /// </summary>
    private static Text Model(Transform parent, string name, float size)
    {
        var text = UiBuild.Text(name, parent, "", size, UiPalette.Ink, TextAnchor.UpperLeft);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TextWidth, 100));
        return text;
    }

    /// <summary>A box at one side of the row that keeps its width and follows the row's height, inset top and bottom.</summary>
    private static RectTransform Side(RectTransform rt, bool left, float x, float width, float inset)
    {
        // Equal x anchors keep the width fixed, while y anchors of 0 and 1 tie the height to the
        // row.
        rt.AnchorMin = new Vector2(left ? 0 : 1, 0);
        rt.AnchorMax = new Vector2(left ? 0 : 1, 1);
        rt.Pivot = new Vector2(left ? 0 : 1, 0.5f);
        // x is the distance inward from the chosen edge, so it is negated on the right.
        rt.AnchoredPosition = new Vector2(left ? x : -x, 0);
        // Between stretched anchors the size is added to the parent's height: a row of 160 with an
        // inset of 39 leaves a box of 82.
        rt.SizeDelta = new Vector2(width, -2 * inset);
        return rt;
    }

    private static Text RowText(Transform parent, float size, Color color, TextAnchor align, bool left, float x)
    {
        var text = UiBuild.Text("Text", parent, "", size, color, align);
        // Twice 45 is the list's AnswerPadding of 90 and twice 39 its SpeechPadding of 78. The
        // font size alone tells the two kinds apart, so the answer font must differ from the
        // speech font.
        Side(text.RectTransform, left, x, TextWidth, size == SalonSeanceTemplate.AnswerFont ? 45 : 39);
        return text;
    }

    private static SceneObject Speech(Transform parent, string name, string bubble, bool left, Color ink)
    {
        var root = Root(parent, name, 160);
        var img = UiBuild.Image("Bubble", root.Transform, Color.White, SalonArt.Get(bubble));
        img.Type = ImageType.Sliced;
        img.RaycastTarget = false;
        // The bubble starts 10 from the edge and is 80 wider than the text, which starts at 50, so
        // 40 is left on either side of the text.
        Side(img.RectTransform, left, 10, TextWidth + 80, 8);
        RowText(root.Transform, SalonSeanceTemplate.SpeechFont, ink, left ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, left, 50);
        return root;
    }

    private static SceneObject Narrator(Transform parent)
    {
        var root = Root(parent, "Narrator", 160);
        // The list measures narrator rows with client_text, as it does client lines, so this box
        // keeps the speech font, TextWidth and the padding of 78.
        var text = UiBuild.Text("Text", root.Transform, "", SalonSeanceTemplate.SpeechFont, UiPalette.Gold, TextAnchor.MiddleCenter);
        text.RectTransform.AnchorMin = new Vector2(0.5f, 0);
        text.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        text.RectTransform.AnchoredPosition = Vector2.Zero;
        text.RectTransform.SizeDelta = new Vector2(TextWidth, -78);
        return root;
    }

    private static SceneObject Select(Transform parent)
    {
        var root = Root(parent, "Select", MainSalonWrapContent.SelectHeight);
        var line = UiBuild.Image("Ornament", root.Transform, Color.White, SalonArt.Get(SalonArt.Ornament));
        line.RaycastTarget = false;
        // In the row of 106 the ornament covers 16 to 40 below the middle and the label reaches
        // only 9 below it, so the two do not overlap.
        line.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -28), new Vector2(600, 24));
        // The text is looked up once, while the template is built.
        var label = UiBuild.Text("Label", root.Transform, LocalizationUtility.Get("salon_answer_prompt"), 34, UiPalette.Gold);
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(900, 50));
        return root;
    }

    private static Image Back(Transform parent, string name, string sprite)
    {
        var img = UiBuild.Image(name, parent, Color.White, SalonArt.Get(sprite));
        img.Type = ImageType.Sliced;
        img.RectTransform.StretchToParent();
        // The offsets pull the stretched image in by 10 on each side, so a row of 260 shows a back
        // of 240.
        img.RectTransform.OffsetMin = new Vector2(10, 10);
        img.RectTransform.OffsetMax = new Vector2(-10, -10);
        return img;
    }

    /// <summary>
    /// The flag picks only the back's name and the text colour; both kinds get a Button. The height
    /// of 260 equals PaidAnswerMinHeight, the least the list gives an answer with a price.
    /// </summary>
    private static SceneObject Answer(Transform parent, string name, string sprite, bool clickable)
    {
        var root = Root(parent, name, 260);
        var back = Back(root.Transform, clickable ? "Button" : "Back", sprite);
        // a locked answer takes its taps too: they say why it is locked
        back.SceneObject.AddComponent<Button>();
        RowText(root.Transform, SalonSeanceTemplate.AnswerFont, clickable ? UiPalette.Cream : new Color(0.8f, 0.78f, 0.8f), TextAnchor.MiddleLeft, true, 50);
        // The price is also named "Text" but sits under "Perk", so the answer's own text is the
        // one directly under the root.
        var perk = WindowParts.Node("Perk", root.Transform, new Vector2(-110, 0), new Vector2(170, 90), new Vector2(1, 0.5f));
        var icon = UiBuild.Image("Icon", perk, Color.White, SalonArt.Get("cups_m"));
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(72, 72));
        var price = UiBuild.Text("Text", perk, "", 40, UiPalette.Gold, TextAnchor.MiddleLeft);
        price.Bold = true;
        price.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(110, 80));
        return root;
    }

    private static SceneObject Selected(Transform parent)
    {
        var root = Root(parent, "AnswerSelected", 160);
        var back = Back(root.Transform, "Button", SalonArt.AnswerSelectedBack);
        // A chosen answer takes no taps: it has no Button, and its back is no raycast target.
        back.RaycastTarget = false;
        var shine = back.SceneObject.AddComponent<Shine>();
        shine.Loop = false;
        // The shine is added switched off and shows nothing until other code enables it.
        shine.Enabled = false;
        RowText(root.Transform, SalonSeanceTemplate.AnswerFont, UiPalette.Ink, TextAnchor.MiddleLeft, true, 50);
        return root;
    }

    private static SceneObject Action(Transform parent)
    {
        var root = Root(parent, "Action", MainSalonWrapContent.ActionHeight);
        var img = UiBuild.Image("Button", root.Transform, Color.White, WindowParts.Ui("ButtonGold"));
        img.Type = ImageType.Sliced;
        // A button of 170 in the row of 218 leaves 24 free above and below.
        img.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 170));
        img.SceneObject.AddComponent<Button>();
        var card = UiBuild.Image("Card", img.Transform, Color.White, SalonArt.Get(SalonArt.CardBack));
        // The card lies over the button, so taps must pass through it to the button's image.
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(84, 140));
        card.RectTransform.LocalEulerAngles = new Vector3(0, 0, 8);
        var label = UiBuild.Text("Label", img.Transform, LocalizationUtility.Get("salon_spread_button"), 46, UiPalette.Ink);
        label.Bold = true;
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(50, 0), new Vector2(520, 120));
        return root;
    }
}
