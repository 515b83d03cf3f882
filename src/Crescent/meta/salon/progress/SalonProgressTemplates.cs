/*
 * Builds in code the object trees of the salon progress window, its pop-ups and the decor slider
 * window, and returns the root of each. The methods keep no state, so each call makes a new tree.
 * For the progress window, BuildProgress calls List twice, and List makes a masked viewport, has
 * LevelItem or NoteItem build one inactive item inside it, then adds the list component. Object
 * names act as an interface: the item classes find their children by path, and buttons name their
 * handler by a message string, so a rename has to be made on both sides.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>Templates of the progress window, the progress pop-ups and the blitz quiz.</summary>
public static class SalonProgressTemplates
{
    /// <summary>
    /// White with the given alpha, which fades a sprite without shifting its colours.
    /// </summary>
    private static Color Dim(float a) => new(1, 1, 1, a);

    /// <summary>
    /// The window has two layers under one root: Body with the two lists, and Notes with the page
    /// for reading a note.
    /// </summary>
    public static SceneObject BuildProgress()
    {
        var root = WindowParts.Body("SalonProgressBody", 0.7f);
        var body = UiBuild.Object("Body", root.Transform);
        body.Rect().StretchToParent();
        // A group on Body lets its alpha be changed as a whole, apart from NewLevel and Notes,
        // which hang on the root beside it.
        body.AddComponent<CanvasGroup>();
        var title = WindowParts.Label("Title", body.Transform, LocalizationUtility.Get("salon_progress_title"), 70, new Vector2(0, 560), new Vector2(1600, 110), UiPalette.Gold);
        title.Bold = true;
        var decor = WindowParts.Node("Decor", body.Transform, new Vector2(0, 150), new Vector2(2400, 640));
        var levels = List<SalonProgressWrapContent>(decor, new Vector2(2400, 640), Kit.WrapContent.Direction.left, LevelItem);
        _ = levels;
        var note = WindowParts.Node("Note", body.Transform, new Vector2(0, -390), new Vector2(2400, 360));
        List<SalonProgressNoteWrapContent>(note, new Vector2(2400, 360), Kit.WrapContent.Direction.left, NoteItem);
        WindowParts.Button("ButtonX", body.Transform, "OnClickClose", "", new Vector2(1180, 560), new Vector2(120, 120), "ButtonClose");
        var newLevel = WindowParts.Node("NewLevel", root.Transform, new Vector2(0, 560), new Vector2(10, 10));
        newLevel.SceneObject.SetActive(false);

        var notes = WindowParts.Group("Notes", root.Transform, Vector2.Zero, new Vector2(2600, 1300));
        var back = UiBuild.Image("Back", notes.Transform, new Color(0, 0, 0, 0.6f));
        // Twice the width of the Notes group and more than twice its height, so the dark cover
        // reaches well past the page on all sides.
        back.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(5200, 3200));
        var closeBack = back.SceneObject.AddComponent<BaseButton>();
        closeBack.clickActionType = BaseButton.ClickActionType.sendmes;
        // The same message as the page's ButtonClose sends, so a press beside the page and one on
        // the cross run the same handler.
        closeBack.messName = "OnNoteClose";
        WindowParts.Panel("Page", notes.Transform, Vector2.Zero, new Vector2(1300, 1000), "PanelLight");
        WindowParts.Label("TextNumber", notes.Transform, "I", 80, new Vector2(0, 380), new Vector2(400, 110), UiPalette.GoldDark).Bold = true;
        var text = WindowParts.Label("Text", notes.Transform, "", 46, new Vector2(0, -40), new Vector2(1100, 700), UiPalette.Ink);
        text.Alignment = TextAnchor.UpperLeft;
        WindowParts.Button("ButtonClose", notes.Transform, "OnNoteClose", "", new Vector2(600, 450), new Vector2(110, 110), "ButtonClose");
        return root;
    }

    /// <summary>
    /// The order is fixed here: the item goes under Grid before the list component is added, so
    /// that component finds a finished tree. T is bound only to Behaviour, so a new list type needs
    /// its own line below to receive the direction.
    /// </summary>
    private static T List<T>(RectTransform parent, Vector2 size, Kit.WrapContent.Direction dir, System.Action<Transform> item) where T : Behaviour, new()
    {
        var scroll = WindowParts.Node("Scroll View", parent, Vector2.Zero, size);
        var viewport = UiBuild.Object("Viewport", scroll);
        viewport.Rect().StretchToParent();
        // The image is fully clear and paints nothing; RectMask is what cuts off items that reach
        // past the viewport.
        viewport.AddComponent(new Image { Color = Color.Clear });
        viewport.AddComponent<RectMask>();
        // "Grid": the path the notes tip names for its first item
        var content = UiBuild.Object("Grid", viewport.Transform);
        content.Rect().StretchToParent();
        item(content.Transform);
        var list = viewport.AddComponent<T>();
        if (list is SalonProgressWrapContent l) l.wrapDirection = dir;
        if (list is SalonProgressNoteWrapContent n) n.wrapDirection = dir;
        return list;
    }

    /// <summary>
    /// Builds the variants of a level on top of each other, and SalonProgressWrapItem.SetData picks
    /// which to show. Names and nesting must match the paths used there, such as "Grid/Pers/Image".
    /// </summary>
    private static void LevelItem(Transform content)
    {
        var item = WindowParts.Node("Item", content, Vector2.Zero, new Vector2(600, 620));
        string[] backs = ["Back1_1", "Back1_2", "Back2_1", "Back2_2", "Back3_1", "Back3_2"];
        // Runs parallel to backs, two entries to a state: gold for complete, plain for current,
        // grey for not reached. The "_1" and "_2" variants share a sprite.
        string[] sprites = ["ButtonGold", "ButtonGold", "Panel", "Panel", "ButtonGrey", "ButtonGrey"];
        for (int i = 0; i < backs.Length; i++)
        {
            var b = WindowParts.Panel(backs[i], item, new Vector2(0, 40), new Vector2(560, 440), sprites[i]);
            b.RaycastTarget = false;
            // Indexes 4 and 5 are Back3_1 and Back3_2, the levels not yet reached, which are drawn
            // fainter.
            if (i >= 4) b.Color = Dim(0.7f);
        }
        var single = WindowParts.Node("Single", item, new Vector2(0, 40), new Vector2(400, 400));
        // The shadow portrait is only a starting picture here and in Grid; SetData puts in the
        // record's sprites.
        WindowParts.Icon("Image", single, Vector2.Zero, new Vector2(360, 360), SalonArt.PortraitShadow);
        var grid = WindowParts.Node("Grid", item, new Vector2(0, 40), new Vector2(540, 400));
        // Decor and Pers are 250 wide with centres 260 apart, which leaves a gap of 10 between the
        // pictures.
        var d = WindowParts.Node("Decor", grid, new Vector2(-130, 0), new Vector2(250, 250));
        WindowParts.Icon("Image", d, Vector2.Zero, new Vector2(240, 240), SalonArt.PortraitShadow);
        var p = WindowParts.Node("Pers", grid, new Vector2(130, 0), new Vector2(250, 250));
        WindowParts.Icon("Image", p, Vector2.Zero, new Vector2(240, 240), SalonArt.PortraitShadow);
        var line1 = WindowParts.Icon("Line1", item, new Vector2(0, -230), new Vector2(620, 16), SalonArt.Beam);
        var line2 = WindowParts.Icon("Line2", item, new Vector2(0, -230), new Vector2(620, 16), SalonArt.Beam);
        // The check runs FillAmount from 0 to 1 on this line, and that shows only on a Filled
        // image. The three lines share place and size, so swapping them causes no jump.
        line2.Type = ImageType.Filled;
        var line3 = WindowParts.Icon("Line3", item, new Vector2(0, -230), new Vector2(620, 16), SalonArt.Beam);
        line3.Color = Dim(0.35f);
        _ = line1;
        // The badges also share one place, so the check can cross-fade them. Each needs a child
        // called "Text", where SetData writes the level number.
        foreach (var (name, sprite, tint) in new[] { ("HomeComplete", "ButtonGold", 1f), ("HomeCurrent", "Button", 1f), ("HomeUncomplete", "ButtonGrey", 0.8f) })
        {
            var badge = WindowParts.Panel(name, item, new Vector2(0, -230), new Vector2(110, 110), sprite);
            badge.Color = Dim(tint);
            WindowParts.Label("Text", badge.Transform, "", 54, Vector2.Zero, new Vector2(100, 100), UiPalette.Ink).Bold = true;
        }
        WindowParts.Label("Text1", item, LocalizationUtility.Get("salon_progress_current"), 36, new Vector2(0, -295), new Vector2(540, 50), UiPalette.Cream);
        // Sits where Text1 does, so the ready text appears in the spot that the current text fades
        // from.
        var check = WindowParts.Node("TextCheck", item, new Vector2(0, -295), new Vector2(540, 60));
        WindowParts.Label("Text", check, LocalizationUtility.Get("salon_progress_ready"), 36, new Vector2(-20, 0), new Vector2(400, 50), UiPalette.Gold);
        var parent = WindowParts.Icon("CheckParent", check, new Vector2(200, 0), new Vector2(56, 56), "Circle");
        parent.Color = UiPalette.Teal;
        // Check is a child of CheckParent, so it is hidden along with it, but the item still fades
        // the two images separately.
        WindowParts.Icon("Check", parent.Transform, Vector2.Zero, new Vector2(40, 40), "Star_M");
        var particle = WindowParts.Icon("Particle", item, new Vector2(0, -230), new Vector2(200, 200), "StarAnim_01");
        // Stays off until SalonProgressWrapItem.Update has filled Line2.
        particle.SceneObject.SetActive(false);
        item.SceneObject.AddComponent<SalonProgressWrapItem>();
        // The item starts hidden; SalonProgressWrapItem.Show switches it on.
        item.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Stacks the closed, open and locked books in one place. SalonProgressNoteWrapItem.Init looks
    /// them up by these names once, and SetData then chooses between them.
    /// </summary>
    private static void NoteItem(Transform content)
    {
        var item = WindowParts.Node("Item", content, Vector2.Zero, new Vector2(540, 340));
        var closed = WindowParts.Panel("Button", item, Vector2.Zero, new Vector2(220, 300), "SalonPanel");
        // Init expects the Button component and the closed book's image on this same object.
        closed.SceneObject.AddComponent<Button>();
        var open = WindowParts.Panel("Book2", item, Vector2.Zero, new Vector2(420, 300), "PanelLight");
        // The open and locked books ignore the pointer, so of the three only the closed one reacts
        // to a press.
        open.RaycastTarget = false;
        var locked = WindowParts.Panel("Book3", item, Vector2.Zero, new Vector2(220, 300), "ButtonGrey");
        locked.RaycastTarget = false;
        // A child of Book3, so the lock shows and hides with the locked book.
        WindowParts.Icon("Lock", locked.Transform, Vector2.Zero, new Vector2(90, 90), "Disabled");
        WindowParts.Label("Book1Num", item, "", 60, new Vector2(0, 0), new Vector2(200, 90), UiPalette.Gold).Bold = true;
        // The closed book reaches 110 to the side and 150 up from its centre, so (95, 135) puts
        // the mark on its upper right corner.
        var alarm = WindowParts.Icon("Alarm", item, new Vector2(95, 135), new Vector2(48, 48), "Circle");
        alarm.Color = UiPalette.Red;
        alarm.SceneObject.SetActive(false);
        item.SceneObject.AddComponent<SalonProgressNoteWrapItem>();
        // The Show of SalonProgressNoteWrapItem is empty, so the code that uses the item has to
        // switch it on.
        item.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A message with no button of its own: the black back fills the window and sends OnCloseClick
    /// when pressed.
    /// </summary>
    public static SceneObject BuildNotEnough()
    {
        var body = UiBuild.Object("SalonNotEnoughBody");
        body.Rect().StretchToParent();
        var back = UiBuild.Image("backImage", body.Transform, new Color(0, 0, 0, 1));
        back.RectTransform.StretchToParent();
        var b = back.SceneObject.AddComponent<BaseButton>();
        b.clickActionType = BaseButton.ClickActionType.sendmes;
        b.messName = "OnCloseClick";
        var panel = WindowParts.Panel("Center", body.Transform, Vector2.Zero, new Vector2(1000, 420), "SalonPanel");
        // Without this the panel would catch the press, and a tap on it would not reach the back
        // that closes the window.
        panel.RaycastTarget = false;
        WindowParts.Icon("Icon", panel.Transform, new Vector2(0, 90), new Vector2(130, 130), WorldSprites.CrescentName);
        WindowParts.Label("Text", panel.Transform, LocalizationUtility.Get("salon_not_enough"), 46, new Vector2(0, -80), new Vector2(900, 180));
        return body;
    }

    /// <summary>
    /// The only control made here is ButtonOpen, so the window is answered through OnOpenClick.
    /// </summary>
    public static SceneObject BuildOpen()
    {
        var body = WindowParts.Body("SalonOpenBody");
        var panel = WindowParts.Panel("Center", body.Transform, Vector2.Zero, new Vector2(1300, 820), "SalonPanel");
        WindowParts.Label("Title", panel.Transform, LocalizationUtility.Get("salon_open_title"), 70, new Vector2(0, 300), new Vector2(1100, 110), UiPalette.Gold).Bold = true;
        WindowParts.Icon("Face", panel.Transform, new Vector2(0, 90), new Vector2(260, 260), SalonArt.PortraitName("BEATRIX"));
        WindowParts.Label("Text", panel.Transform, LocalizationUtility.Get("salon_open_text"), 44, new Vector2(0, -130), new Vector2(1100, 180));
        WindowParts.Button("ButtonOpen", panel.Transform, "OnOpenClick", LocalizationUtility.Get("salon_open_button"), new Vector2(0, -310), new Vector2(480, 140));
        return body;
    }

    public static SceneObject BuildNewLevel()
    {
        var root = WindowParts.Body("SalonNewLevelBody");
        // The 10 by 10 node only carries the title, so moving or scaling it takes the label along
        // without touching Body.
        var title = WindowParts.Node("NewLevel", root.Transform, Vector2.Zero, new Vector2(10, 10));
        WindowParts.Label("TextTitle", title, LocalizationUtility.Get("salon_new_level"), 84, Vector2.Zero, new Vector2(1600, 130), UiPalette.Gold).Bold = true;
        var body = WindowParts.Group("Body", root.Transform, new Vector2(0, -60), new Vector2(1200, 600));
        var grid = WindowParts.Node("Grid", body.Transform, Vector2.Zero, new Vector2(1200, 500));
        // The grid gets a single cell, named "Item (1)" with an "Icon" child that starts as the
        // shadow portrait.
        var item = WindowParts.Panel("Item (1)", grid, Vector2.Zero, new Vector2(380, 380), "SalonPanel");
        WindowParts.Icon("Icon", item.Transform, Vector2.Zero, new Vector2(320, 320), SalonArt.PortraitShadow);
        return root;
    }

    /// <summary>
    /// Title and picture hang on separate nodes, NewLevel and Body, so each can be animated alone.
    /// </summary>
    public static SceneObject BuildNewPers()
    {
        var root = WindowParts.Body("SalonNewPersBody");
        var title = WindowParts.Node("NewLevel", root.Transform, new Vector2(0, 420), new Vector2(10, 10));
        WindowParts.Label("TextTitle", title, LocalizationUtility.Get("salon_new_client"), 84, Vector2.Zero, new Vector2(1600, 130), UiPalette.Gold).Bold = true;
        var body = WindowParts.Group("Body", root.Transform, Vector2.Zero, new Vector2(600, 600));
        WindowParts.Icon("Target", body.Transform, Vector2.Zero, new Vector2(420, 420), SalonArt.PortraitShadow);
        return root;
    }

    /// <summary>
    /// Shows the decor picture above a slider that the player drags. The handle is laid out first,
    /// then the hand that demonstrates the drag.
    /// </summary>
    public static SceneObject BuildNewDecor()
    {
        var root = WindowParts.Body("SalonNewDecorBody");
        var title = WindowParts.Node("NewLevel", root.Transform, new Vector2(0, 480), new Vector2(10, 10));
        WindowParts.Label("TextTitle", title, LocalizationUtility.Get("salon_new_decor"), 80, Vector2.Zero, new Vector2(1600, 120), UiPalette.Gold).Bold = true;
        var body = WindowParts.Node("Body", root.Transform, Vector2.Zero, new Vector2(1800, 900));
        var target = WindowParts.Icon("Target", body, new Vector2(0, 60), new Vector2(700, 500), SalonArt.PortraitShadow);
        target.Color = Dim(0.9f);
        var sliderGo = WindowParts.Node("Slider", body, new Vector2(0, -330), new Vector2(1200, 120));
        // The bar takes the pointer as well as the handle, so a press beside the handle still
        // lands on the slider.
        WindowParts.Panel("Background", sliderGo, Vector2.Zero, new Vector2(1200, 60), "ButtonGrey").RaycastTarget = true;
        // The area is 1100 wide, so its left end lies at -550. The hand below is placed at that x
        // and at the slider's y of -330, and has to move with them.
        var area = WindowParts.Node("Handle Slide Area", sliderGo, Vector2.Zero, new Vector2(1100, 120));
        var handle = WindowParts.Panel("Handle", area, Vector2.Zero, new Vector2(150, 150), "ButtonGold");
        WindowParts.Icon("Decor", handle.Transform, Vector2.Zero, new Vector2(120, 120), SalonArt.PortraitShadow);
        var slider = sliderGo.SceneObject.AddComponent<DragSlider>();
        slider.HandleRect = handle.RectTransform;
        // the value lays the handle out, on anchors the slide area's height apart: it starts at the left end,
        // where the drag begins, 150 high over the area's 120
        slider.SetValueWithoutNotify(0f);
        // Has to come after the value is set, because from then on this height is added to the
        // area's: 120 + 30 = 150.
        handle.RectTransform.SizeDelta = new Vector2(150, 30);
        // the hand shows the drag: its fingertip on the handle, it slides along the bar and starts again
        var hand = WindowParts.Node("HandAnim", body, new Vector2(-550, -330), new Vector2(100, 100));
        var finger = WindowParts.Icon("Hand", hand, Vector2.Zero, new Vector2(150, 150), TutorialArt.FingerRight);
        // Puts the pivot near the picture's upper left corner, 9 in from the left and 141 up on a
        // size of 150, so that point and not the centre rests on the node.
        finger.RectTransform.Pivot = new Vector2(0.06f, 0.94f);
        finger.RaycastTarget = false;
        var anim = hand.SceneObject.AddComponent<Animator>();
        // The state name comes from SalonNewDecor, so the clip added here and the name used there
        // cannot drift apart. One slide to the right takes 1.6 seconds and then repeats.
        anim.AddState(new CodeClip(SalonNewDecor.HandMove, CodeMotion.SlideOut, 1.6f, Loop: true) { Direction = new Vector2(1, 0), Amount = 9f });
        // The hand starts hidden, so the hint appears only once it is switched on.
        hand.SceneObject.SetActive(false);
        return root;
    }
}
