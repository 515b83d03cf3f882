/*
 * Builds the lobby window as a tree of plain nodes, panels, icons and buttons, in code and without
 * any game state. Build makes one body with two full-size layers: Aria, which takes the client
 * strip from Strip and Portrait, and SafeAria, which takes the counters from TopLeft and the
 * buttons from Bottom. Texts start at placeholders such as "0", and some parts start hidden, so
 * the window that uses the tree has to fill and switch them. Other salon windows find their parts
 * by path, so treat a node's name and nesting as something code may rely on.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The lobby console's template: the salon level, money bar and reputation at the top left with the
/// perk list under them, the strip of waiting clients at the top, and the play, progress and leave
/// buttons at the bottom.
/// </summary>
public static class SalonLobbyTemplate
{
    /// <summary>
    /// The order here is the order of the rows on screen, and PerkKeys and the icons array in
    /// TopLeft are read with the same index. A perk added or moved here must be added or moved in
    /// both of them, or a row gets another perk's name or picture. The enum member's own name also
    /// becomes the row's node name.
    /// </summary>
    public static readonly PlayerItemType[] Perks = [PlayerItemType.cups, PlayerItemType.wands, PlayerItemType.sword, PlayerItemType.pentacles];
    private static readonly string[] PerkKeys = ["salon_perk_cups", "salon_perk_wands", "salon_perk_sword", "salon_perk_pentacles"];
    public const float StripWidth = SalonLobby.ItemSize * SalonLobby.MaxPortraits;
    /// <summary>
    /// The extra 20 leaves a margin of 10 on each side between the panel's edge and the clipped row
    /// of portraits.
    /// </summary>
    public const float StripFrame = StripWidth + 20;
    public static readonly Vector2 PlaySize = new(800, 170);

    public static SceneObject Build()
    {
        // The body has no parent yet; attaching it is left to the caller.
        var body = UiBuild.Object("SalonLobbyBody");
        body.Rect().StretchToParent();
        var aria = UiBuild.Object("Aria", body.Transform);
        aria.Rect().StretchToParent();
        Strip(aria.Transform);
        WindowParts.Node("BottomPoint", aria.Transform, new Vector2(0, 0), new Vector2(10, 10), new Vector2(0.5f, 0));

        // This layer starts the same size as Aria but is a separate node, so it can be inset for
        // the screen's safe area without moving the client strip.
        var safe = UiBuild.Object("SafeAria", body.Transform);
        safe.Rect().StretchToParent();
        var pers = WindowParts.Node("PersPosition", safe.Transform, Vector2.Zero, new Vector2(10, 10));
        WindowParts.Node("PersCenter", pers, new Vector2(-620, -40), new Vector2(10, 10));
        WindowParts.Node("PersCenter2", pers, new Vector2(-620, 160), new Vector2(10, 10));
        TopLeft(safe.Transform);
        Bottom(safe.Transform);
        return body;
    }

    private static void Strip(Transform aria)
    {
        // the strip's frame keeps clear of the counters on its left
        var top = WindowParts.Node("Top", aria, new Vector2(0, -200), new Vector2(StripFrame, 330), new Vector2(0.5f, 1));
        var container = WindowParts.Node("Container", top, Vector2.Zero, new Vector2(StripFrame, 330));
        var clients = WindowParts.Panel("Clients", container, Vector2.Zero, new Vector2(StripFrame, 330), "SalonPanel");
        clients.Color = new Color(1, 1, 1, 0.85f);
        // The viewport is exactly MaxPortraits cells wide, and its mask cuts off whatever the grid
        // shows beyond that.
        var viewport = WindowParts.Node("Viewport", clients.Transform, Vector2.Zero, new Vector2(StripWidth, 300));
        viewport.SceneObject.AddComponent<RectMask>();
        var grid = WindowParts.Node("Grid", viewport, Vector2.Zero, new Vector2(StripWidth, 300));
        // Only one cell is built, though the grid has room for MaxPortraits of them.
        Portrait(grid);
        WindowParts.Node("ReceiverPersGrid", top, Vector2.Zero, new Vector2(10, 10));
    }

    private static void Portrait(Transform grid)
    {
        var item = WindowParts.Node("Item (1)", grid, Vector2.Zero, new Vector2(SalonLobby.ItemSize, 300));
        var shadow = WindowParts.Icon("Shadow", item, new Vector2(6, -10), new Vector2(210, 210), SalonArt.PortraitShadow);
        shadow.Color = new Color(1, 1, 1, 0.6f);
        WindowParts.Icon("PersInactive", item, new Vector2(0, 10), new Vector2(200, 200), SalonArt.PortraitShadow);
        var active = WindowParts.Icon("PersActive", item, new Vector2(0, 10), new Vector2(200, 200), SalonArt.PortraitShadow);
        // A fully clear image still catches taps when it is a raycast target, so the whole
        // 300-high cell answers to the button and not just the 200-wide picture.
        var hit = item.SceneObject.AddComponent(new Image { Color = Color.Clear });
        hit.RaycastTarget = true;
        item.SceneObject.AddComponent<Button>();
        item.SceneObject.AddComponent<SalonLobbyWrapItem>();
        _ = active;
    }

    private static void TopLeft(Transform safe)
    {
        var topLeft = WindowParts.Node("TopLeft", safe, new Vector2(40, -40), new Vector2(620, 1200), new Vector2(0, 1));
        // With the pivot in the top left corner, the offset (40, -40) is the block's gap from the
        // left and top edges of the safe area.
        topLeft.Pivot = new Vector2(0, 1);
        var container = WindowParts.Node("Container", topLeft, new Vector2(0, 0), new Vector2(620, 1200));

        var level = WindowParts.Panel("SalonLevel", container, new Vector2(0, -95), new Vector2(600, 170), "SalonPanel");
        TopAnchored(level.RectTransform);
        // The badge has alpha 0, so the level number placed at the same point is what shows there.
        WindowParts.Icon("Badge", level.Transform, new Vector2(-220, 0), new Vector2(130, 130), SalonArt.Reputation).Color = new Color(1, 1, 1, 0);
        var levelText = WindowParts.Label("TextLevel", level.Transform, "1", 72, new Vector2(-220, 0), new Vector2(130, 120), UiPalette.Gold);
        levelText.Bold = true;
        WindowParts.Label("Caption", level.Transform, LocalizationUtility.Get("salon_level_caption"), 34, new Vector2(70, 42), new Vector2(400, 50));
        WindowParts.Panel("Bar", level.Transform, new Vector2(70, -28), new Vector2(380, 44), "ButtonGrey");
        // The bar is drawn by filling part of this image from one side, so progress is a fill
        // amount and the size stays fixed. At 372 by 36 inside the 380 by 44 grey bar it leaves a
        // rim of 4 all round.
        var fill = UiBuild.Image("Fill", level.Transform, Color.White, SalonArt.Get(SalonArt.MoneyBar));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        fill.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(70, -28), new Vector2(372, 36));
        WindowParts.Icon("MoneyIcon", level.Transform, new Vector2(-130, -28), new Vector2(70, 70), SalonArt.Money);
        var alarm = WindowParts.Icon("Alarm", level.Transform, new Vector2(258, 56), new Vector2(40, 40), "Circle");
        alarm.Color = UiPalette.Red;
        alarm.SceneObject.SetActive(false);

        var rep = WindowParts.Panel("Reputation", container, new Vector2(0, -265), new Vector2(600, 120), "SalonPanel");
        TopAnchored(rep.RectTransform);
        WindowParts.Icon("Icon", rep.Transform, new Vector2(-220, 0), new Vector2(96, 96), SalonArt.Reputation);
        var repText = UiBuild.Text("Text", rep.Transform, "0", 60, UiPalette.Gold, TextAnchor.MiddleLeft);
        repText.Bold = true;
        repText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(400, 100));

        // The panel is built in its folded state, which is why the up button below starts hidden
        // and the down button visible.
        var perks = WindowParts.Panel("Perks", container, new Vector2(0, SalonLobby.PerkFoldedY), new Vector2(600, SalonLobby.PerkFoldedHeight), "SalonPanel");
        TopAnchored(perks.RectTransform);
        var viewport = UiBuild.Object("Viewport", perks.Transform);
        viewport.Rect().StretchToParent();
        // The bottom 70 stay outside the mask for the arrow buttons: at height 60 and centred on y
        // 36 they cover 6 to 66, so rows never run under them.
        viewport.Rect().OffsetMin = new Vector2(0, 70);
        viewport.AddComponent<RectMask>();
        // The list hangs from the viewport's top edge, so a folded panel shows the first rows and
        // the mask hides the rest.
        var list = WindowParts.Node("List", viewport.Transform, Vector2.Zero, new Vector2(560, 4 * 110), new Vector2(0.5f, 1));
        list.Pivot = new Vector2(0.5f, 1);
        string[] icons = ["cups_m", "wands_m", "swords_m", "pentacles_m"];
        for (int i = 0; i < Perks.Length; i++)
        {
            // Rows are 100 high in steps of 110. Their centres fall at -60, -170, -280 and -390,
            // so the last one ends at -440, the height given to the list as 4 * 110. A fifth perk
            // needs that height raised too.
            var row = WindowParts.Node(Perks[i].ToString(), list, new Vector2(0, -60 - 110 * i), new Vector2(540, 100), new Vector2(0.5f, 1));
            // the row keeps to the panel's left part: the salon tips' figure stands over its right third
            WindowParts.Icon("Icon", row, new Vector2(-235, 0), new Vector2(84, 84), icons[i]);
            WindowParts.Label("Name", row, LocalizationUtility.Get(PerkKeys[i]), 34, new Vector2(-95, 0), new Vector2(180, 80));
            var count = WindowParts.Label("Text", row, "0", 46, new Vector2(40, 0), new Vector2(100, 80), UiPalette.Gold);
            count.Bold = true;
        }
        var up = WindowParts.Button("ButtonUp", perks.Transform, "OnPerkListUp", "", new Vector2(0, 0), new Vector2(200, 60), "Button", 40);
        // The up arrow is the down symbol turned by 180 degrees.
        WindowParts.Icon("Symbol", up.Transform, Vector2.Zero, new Vector2(48, 48), UiSymbols.BareName(UiSymbol.Down)).RectTransform.LocalEulerAngles = new Vector3(0, 0, 180);
        up.RectTransform.AnchorMin = up.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        up.RectTransform.AnchoredPosition = new Vector2(0, 36);
        up.SceneObject.SetActive(false);
        var down = WindowParts.Button("ButtonDown", perks.Transform, "OnPerkListDown", "", new Vector2(0, 0), new Vector2(200, 60), "Button", 40);
        WindowParts.Icon("Symbol", down.Transform, Vector2.Zero, new Vector2(48, 48), UiSymbols.BareName(UiSymbol.Down));
        down.RectTransform.AnchorMin = down.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        down.RectTransform.AnchoredPosition = new Vector2(0, 36);

        // This point lies on the reputation icon: the panel's centre is at x 310 in the 620-wide
        // block, and 310 - 220 gives 90, at the panel's own y of -265. Move it together with the
        // panel.
        WindowParts.Node("ReceiverRepa", topLeft, new Vector2(90, -265), new Vector2(10, 10), new Vector2(0, 1));
        // The y is the level panel's -95 plus the bar's -28. The x of 210 falls just inside the
        // bar's left end, which is at 310 + 70 - 190 = 190.
        WindowParts.Node("ReceiverMoney", topLeft, new Vector2(210, -123), new Vector2(10, 10), new Vector2(0, 1));
    }

    /// <summary>The block's panels hang from its top edge, so their y counts down from there.</summary>
    private static void TopAnchored(RectTransform rt)
    {
        // The position is read before the anchors change and written back after, so the numbers
        // given at the call count from the new top anchor. For example, y -95 with a height of 170
        // puts a panel with a centred pivot from 10 to 180 below the edge.
        var at = rt.AnchoredPosition;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = at;
    }

    /// <summary>
    /// Three buttons share a width of 1680: play covers -400 to 400 and the side buttons 440 to 820
    /// on either side, which leaves gaps of 40. A wider PlaySize eats into those gaps.
    /// </summary>
    private static void Bottom(Transform safe)
    {
        // high enough for a tip's hand under the buttons, the play button wide enough for the hand's place on it
        var bottom = WindowParts.Node("Bottom", safe, new Vector2(0, 230), new Vector2(1680, 220), new Vector2(0.5f, 0));
        var container = WindowParts.Node("Container", bottom, Vector2.Zero, new Vector2(1680, 220));
        var play = WindowParts.Button("ButtonPlay", container, "OnSeance", "", Vector2.Zero, PlaySize);
        var free = WindowParts.Label("Free", play.Transform, LocalizationUtility.Get("salon_play"), 60, Vector2.Zero, new Vector2(760, 150), UiPalette.Ink);
        free.Bold = true;
        // Free and NotFree lie on the same spot of the play button, so just one of them should be
        // active at a time; the template starts with Free.
        var notFree = WindowParts.Node("NotFree", play.Transform, Vector2.Zero, new Vector2(760, 150));
        WindowParts.Label("Label", notFree, LocalizationUtility.Get("salon_play_blitz"), 52, new Vector2(-90, 0), new Vector2(520, 140), UiPalette.Ink).Bold = true;
        WindowParts.Icon("Icon", notFree, new Vector2(250, 0), new Vector2(90, 90), WorldSprites.CrescentName);
        var cost = WindowParts.Label("TextCost", notFree, "0", 56, new Vector2(320, 0), new Vector2(80, 100), UiPalette.Ink);
        cost.Bold = true;
        notFree.SceneObject.SetActive(false);
        WindowParts.Button("ButtonStage", container, "OnStage", LocalizationUtility.Get("salon_progress_button"), new Vector2(-630, 0), new Vector2(380, 130), "Button", 44);
        // the way back to the solitaire levels, where the tip for missing crescents points
        var back = WindowParts.Node("Container2", bottom, new Vector2(630, 0), new Vector2(380, 130));
        var grid = WindowParts.Node("Grid", back, Vector2.Zero, new Vector2(380, 130));
        WindowParts.Button("ButtonSolitaire", grid, "OnSalonClose", LocalizationUtility.Get("salon_leave"), Vector2.Zero, new Vector2(380, 130), "Button", 44);
    }
}
