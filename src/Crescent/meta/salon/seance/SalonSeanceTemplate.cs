/*
 * Builds the seance window's object tree and returns its root, keeping no state beyond fixed
 * places and sizes. Build makes the outer layers, then Phase1, Phase2, Info, Hint, LockHint and
 * Spread each hang a part under the centre node, with both chat phases going through Panel and
 * ChatList. SalonSeance finds parts by path, such as SafeAria/Center/Phase1/PersName/Text, and the
 * buttons send handler names that it registers, so renaming a node or message breaks the link
 * without a compile error. SlotPlace gives the spread's geometry, which SeanceSpreadAnimator later
 * animates.
 */
using System;
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The seance window's template, in root-canvas units: the chat panels on the right of the client,
/// the drawn card's place on their left, the spread fanned across the table and the close button.
/// The phase panels fill the centre, so a local place inside a panel is also a place on the canvas.
/// </summary>
public static class SalonSeanceTemplate
{
    /// <summary>
    /// Centre of the chat panel. With ChatSize it covers x -30 to 1150 and y -600 to 560, and the
    /// lists, the name plate and the tap hint are placed from it, so they move along when it
    /// changes.
    /// </summary>
    public static readonly Vector2 ChatAt = new(560, -20);
    public static readonly Vector2 ChatSize = new(1180, 1160);
    public static readonly Vector2 ListSize = new(1120, 1000);
    /// <summary>The tap hint sits in the panel's bottom margin, under the lists, where a tap goes on.</summary>
    public static readonly Vector2 HintAt = new(ChatAt.X, ChatAt.Y - ChatSize.Y / 2 + 48);
    /// <summary>The spread's hint: between the fan and the card's reading, inside the table.</summary>
    public static readonly Vector2 SpreadHintAt = new(0, -300);
    /// <summary>Why an answer is locked: on the left, under the client, clear of the chat.</summary>
    public static readonly Vector2 LockHintAt = new(-560, -430);
    /// <summary>
    /// Centred on LockHintAt, this width reaches from x -1060 to -60, which leaves 30 units before
    /// the chat panel's left edge at -30.
    /// </summary>
    public static readonly Vector2 LockHintSize = new(1000, 200);
    public static readonly Vector2 CardPlace = new(-330, 60);
    public static readonly Vector2 CardSize = new(180, 300);
    public const float RowWidth = 1060;
    public const float TextWidth = 800;
    public const float SpeechFont = 40;
    public const float AnswerFont = 38;

    public static SceneObject Build()
    {
        var body = UiBuild.Object("SalonSeanceBody");
        body.Rect().StretchToParent();
        var aria = UiBuild.Object("Aria", body.Transform);
        aria.Rect().StretchToParent();
        // The table hangs beside SafeAria, not inside it, because the window fits only SafeAria to
        // the safe area and the table keeps its place on the full canvas.
        var table = UiBuild.Image("Table", aria.Transform, Color.White, SalonArt.Get(SalonArt.Table));
        table.RaycastTarget = false;
        table.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(2500, 1000));
        table.SceneObject.SetActive(false);

        var safe = UiBuild.Object("SafeAria", body.Transform);
        safe.Rect().StretchToParent();
        var center = WindowParts.Node("Center", safe.Transform, Vector2.Zero, new Vector2(2600, 1300));

        var black = UiBuild.Image("Black", center, new Color(0, 0, 0, 1f));
        black.RaycastTarget = false;
        black.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(5200, 3200));
        black.SceneObject.SetActive(false);

        // The row models live under an inactive parent so they are not shown themselves; the chat
        // lists only hold references to them.
        var templates = UiBuild.Object("Templates", body.Transform);
        templates.SetActive(false);
        var rows = RowTemplates.Build(templates.Transform);

        Phase1(center, rows);
        Phase2(center, rows);
        Info(center);
        Hint(center, "TapToContinueText", HintAt);
        LockHint(center);
        Spread(center);

        // Anchored to the top right corner and offset inwards. SalonSeance switches this whole
        // node on and off to offer or withhold closing.
        var rightTop = WindowParts.Node("RightTop", safe.Transform, new Vector2(-110, -100), new Vector2(160, 160), new Vector2(1, 1));
        var container = WindowParts.Node("Container", rightTop, Vector2.Zero, new Vector2(160, 160));
        WindowParts.Button("ButtonX", container, "OnCloseClick", "", Vector2.Zero, new Vector2(120, 120), "ButtonClose");
        return body;
    }

    /// <summary>
    /// A full-size group whose visible back is also the tap target: a tap sends tapHandler as a
    /// message, so the name must match one registered in SalonSeance.RegisterHandlers.
    /// </summary>
    private static CanvasGroup Panel(Transform parent, string name, string tapHandler)
    {
        var cg = WindowParts.Group(name, parent, Vector2.Zero, new Vector2(2600, 1300));
        var back = WindowParts.Panel("Back", cg.Transform, ChatAt, ChatSize, "SalonPanel");
        back.Color = Color.White;
        var b = back.SceneObject.AddComponent<BaseButton>();
        b.clickActionType = BaseButton.ClickActionType.sendmes;
        b.messName = tapHandler;
        b.playSound = false;
        return cg;
    }

    private static MainSalonWrapContent ChatList(Transform parent, RowTemplates rows, Vector2 at, Vector2 size)
    {
        var scroll = WindowParts.Node("Scroll View", parent, at, size);
        var viewport = UiBuild.Object("Viewport", scroll);
        viewport.Rect().StretchToParent();
        viewport.AddComponent(new Image { Color = Color.Clear });
        viewport.AddComponent<RectMask>();
        var content = UiBuild.Object("Content", viewport.Transform);
        content.Rect().StretchToParent();
        var item = UiBuild.Object("Item", content.Transform);
        item.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(RowWidth, 100));
        var row = item.AddComponent<SalonWrapItem>();
        rows.Fill(row);
        item.SetActive(false);
        // The list component belongs on the viewport, since SalonSeance looks for it at "Scroll
        // View/Viewport" under each phase.
        var list = viewport.AddComponent<MainSalonWrapContent>();
        list.wrapDirection = SalonWrapContent.Direction.bottom;
        list.itemGo = item;
        list.client_text = rows.ClientModel;
        list.owner_text = rows.OwnerModel;
        list.answer_text = rows.AnswerModel;
        return list;
    }

    private static void Phase1(RectTransform center, RowTemplates rows)
    {
        var cg = Panel(center, "Phase1", "OnClickNextPhase1");
        // the conversation starts at the top of the panel and runs down; the bottom margin keeps the tap hint
        ChatList(cg.Transform, rows, ChatAt + new Vector2(0, -10), ListSize - new Vector2(0, 80)).fillFromFarEdge = true;
        // The plate straddles the panel's top edge: its centre is at y 550 and it covers 502 to
        // 598, while the list below it ends at 430.
        var name = WindowParts.Panel("PersName", cg.Transform, ChatAt + new Vector2(0, ChatSize.Y / 2 - 10), new Vector2(560, 96), "ButtonGold");
        name.RaycastTarget = false;
        var label = UiBuild.Text("Text", name.Transform, "", 48, UiPalette.Ink);
        label.Bold = true;
        label.RectTransform.StretchToParent();
        var card = WindowParts.Button("ButtonCard", cg.Transform, "OnPhase1CardClick", "", CardPlace, CardSize, "Panel");
        card.Type = ImageType.Simple;
        // Enlarged to about 241 by 402 units, the card's right edge lies near x -209, still left
        // of the chat panel.
        card.RectTransform.LocalScale = new Vector3(1.34f, 1.34f, 1f);
    }

    private static void Phase2(RectTransform center, RowTemplates rows)
    {
        var cg = Panel(center, "Phase2", "OnClickNextPhase2");
        // This list covers y -480 to 480. The tap hint's top is at -517, so a taller list would
        // soon run under the hint.
        ChatList(cg.Transform, rows, ChatAt + new Vector2(0, 20), ListSize - new Vector2(0, 40));
        // Only a place for the card, with no picture or button of its own; SalonSeance takes just
        // its RectTransform.
        WindowParts.Node("ButtonCard", cg.Transform, CardPlace, CardSize);
        cg.SceneObject.SetActive(false);
    }

    private static void Info(RectTransform center)
    {
        var cg = WindowParts.Group("Info", center, Vector2.Zero, new Vector2(2600, 1300));
        var panel = WindowParts.Panel("Image", cg.Transform, new Vector2(ChatAt.X, 0), new Vector2(1100, 760), "SalonPanel");
        var text = UiBuild.Text("Text", panel.Transform, "", 46, UiPalette.Cream);
        // Stretched first, then inset by 70 on each side, which leaves 960 by 620 units for text
        // in the 1100 by 760 panel.
        text.RectTransform.StretchToParent();
        text.RectTransform.OffsetMin = new Vector2(70, 70);
        text.RectTransform.OffsetMax = new Vector2(-70, -70);
        // The panel's top right corner is at (550, 380) from its centre, so the button overhangs
        // it by 25 units both ways.
        WindowParts.Button("ButtonClose", panel.Transform, "OnInfoClose", "", new Vector2(520, 350), new Vector2(110, 110), "ButtonClose");
        WindowParts.Node("ButtonCard", cg.Transform, CardPlace, CardSize);
        cg.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Used for the chat phases and again inside the spread, each with its own place. It starts
    /// transparent and the window drives its alpha.
    /// </summary>
    private static CanvasGroup Hint(Transform parent, string name, Vector2 at)
    {
        var cg = WindowParts.Group(name, parent, at, new Vector2(900, 70), 0f);
        // cream, not gold: the hint pulses down to 0.4 alpha and must still read on the dark panel
        var t = UiBuild.Text("Text", cg.Transform, LocalizationUtility.Get("salon_tap_continue"), 42, UiPalette.Cream);
        t.RectTransform.StretchToParent();
        // The hint lies over the surface that takes the tap, so it must let the tap through to the
        // button beneath.
        cg.Interactable = false;
        cg.BlocksRaycasts = false;
        return cg;
    }

    private static void LockHint(Transform parent)
    {
        var cg = WindowParts.Group("LockHint", parent, LockHintAt, LockHintSize, 0f);
        WindowParts.Panel("Back", cg.Transform, Vector2.Zero, LockHintSize, "SalonPanel").RaycastTarget = false;
        var t = UiBuild.Text("Text", cg.Transform, "", 40, UiPalette.Cream);
        t.RectTransform.StretchToParent();
        t.RectTransform.OffsetMin = new Vector2(40, 20);
        t.RectTransform.OffsetMax = new Vector2(-40, -20);
        cg.Interactable = false;
        cg.BlocksRaycasts = false;
        // Stays inactive until SalonSeance.OnLockedAnswerClick fills the text and switches it on;
        // RunLockHint then fades it and switches it off again.
        cg.SceneObject.SetActive(false);
    }

    /// <summary>The 19 slots lie on an arc across the table, the middle one highest.</summary>
    public static (Vector2 at, float angle) SlotPlace(int i)
    {
        // u runs from -1 to 1. Slot 0 lands at (-1000, -30) turned 24 degrees, slot 9 at (0, 120)
        // upright and slot 18 at (1000, -30) turned -24. Neighbours are about 111 units apart,
        // less than a card's 180, so the cards overlap.
        float u = (i - 9) / 9f;
        return (new Vector2(u * 1000f, 120f - 150f * u * u), -u * 24f);
    }

    private static void Spread(RectTransform center)
    {
        // The panel itself is the tap target for the whole spread, which is why the slot cards and
        // the text strip turn their raycasts off.
        var panel = UiBuild.Object("Phase3", center);
        panel.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2600, 1300));
        panel.AddComponent(new Image { Color = Color.Clear });
        var tap = panel.AddComponent<BaseButton>();
        tap.clickActionType = BaseButton.ClickActionType.sendmes;
        tap.messName = "OnClickNextPhase3";
        tap.playSound = false;
        panel.AddComponent<CanvasGroup>();

        var fan = WindowParts.Group("Center", panel.Transform, Vector2.Zero, new Vector2(2600, 1300), 0f);
        var anim = fan.SceneObject.AddComponent<SeanceSpreadAnimator>();
        var back = SalonArt.Get(SalonArt.CardBack);
        anim.slots = new RectTransform?[SalonSeance.SlotCount];
        for (int i = 0; i < SalonSeance.SlotCount; i++)
        {
            var (at, angle) = SlotPlace(i);
            // The holder is built in its final pose because the animator reads its homes and
            // angles from there. The animation moves the holder, and the card inside stays at its
            // centre.
            var holder = WindowParts.Node(string.Format("Cards{0:00}", i + 1), fan.Transform, at, CardSize);
            holder.LocalEulerAngles = new Vector3(0, 0, angle);
            var card = UiBuild.Image("Card (1)", holder, Color.White, back);
            card.RaycastTarget = false;
            card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
            anim.slots[i] = holder;
        }

        var fly = WindowParts.Group("FlyCard", panel.Transform, Vector2.Zero, CardSize, 0f);
        var face = UiBuild.Image("CardBack", fly.Transform, Color.White, back);
        face.RectTransform.StretchToParent();

        var info = WindowParts.Group("Info", panel.Transform, Vector2.Zero, new Vector2(2600, 1300), 0f);
        // The strip covers y -585 to -355, just below the spread's hint, which ends at -335. The
        // outermost cards reach down to about -204.
        var strip = WindowParts.Panel("Image", info.Transform, new Vector2(0, -470), new Vector2(1900, 230), "SalonPanel");
        strip.RaycastTarget = false;
        var text = UiBuild.Text("Text", strip.Transform, "", 42, UiPalette.Cream);
        text.RectTransform.StretchToParent();
        text.RectTransform.OffsetMin = new Vector2(50, 20);
        text.RectTransform.OffsetMax = new Vector2(-50, -20);
        info.Interactable = false;
        info.BlocksRaycasts = false;
        Hint(panel.Transform, "TapToContinueText", SpreadHintAt);
        panel.SetActive(false);
    }
}
