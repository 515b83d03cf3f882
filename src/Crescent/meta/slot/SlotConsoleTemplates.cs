/*
 * Registers the slot machine's window classes, its template builders and the sprites they draw
 * with, then supplies the builders themselves. Register stores a builder under each resource path;
 * the builders look sprites up by name through Ui, so the sprites need to be registered before a
 * body is built. Small helpers create the anchored nodes, panels, labels and click targets that
 * the larger builders assemble. The resulting object names and nesting are what other code can
 * find, and the buttons name handler methods of SlotMachineGame and SlotMachine.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The slot machine consoles' templates and sprites: the chip stack at the lower left, bet and play at the
/// lower right (beside the machine, which fills the middle), the reward row at the top left and the close
/// and options buttons at the top right.
/// </summary>
public static class SlotConsoleTemplates
{
    /// <summary>
    /// Register fills the placeholder with 1, 2 and 3, which gives one template path for each bet
    /// size.
    /// </summary>
    public const string BetLabelPath = "Windows/ToolTips/XBet{0}";
    public const string GetItemParticlePath = "Windows/Element/SlotMachine/GetItem_Particle";

    /// <summary>
    /// Can be called again on the same context: Template skips paths that are taken, and the
    /// ChipSimple check skips sprites already added.
    /// </summary>
    public static void Register(EngineContext context)
    {
        WindowClassRegistry.Register<SlotMachineGame>();
        WindowClassRegistry.Register<SlotMachine>();
        Template(context, WindowMgr.GetWndResPath(nameof(SlotMachineGame)), BuildGame);
        Template(context, WindowMgr.GetWndResPath(nameof(SlotMachine)), BuildReward);
        for (int n = 1; n <= 3; n++)
        {
            // A for loop has one variable shared by its lambdas. Without this copy, a builder run
            // after the loop would see n as 4 instead of its own number.
            int k = n;
            Template(context, string.Format(BetLabelPath, n), () => BuildBetLabel(k));
        }
        Template(context, GetItemParticlePath, BuildGetItem);
        var reg = Presentation.Of(context).Sprites;
        // the UI art registers once per registry, keyed on its atlas: it must come before these additions
        UiAtlasArt.Register(reg);
        // One name stands for the whole set below. A sprite added further down is therefore
        // skipped too whenever ChipSimple is already in the registry.
        if (reg.Contains("ChipSimple")) return;
        Color[] simple = [UiPalette.Red, new(0.2f, 0.45f, 0.85f), new(0.25f, 0.6f, 0.3f)];
        for (int i = 0; i < 3; i++)
        {
            // The first chip has no number: the names run ChipSimple, ChipSimple2, ChipSimple3,
            // and likewise for ChipPremium.
            string suffix = i == 0 ? "" : (i + 1).ToString();
            reg.Register(UiAtlasNames.AtlasUI, "ChipSimple" + suffix, Chip(simple[i], UiPalette.Cream));
            // The middle premium chip takes the darker gold, which sets it apart from its two
            // neighbours.
            reg.Register(UiAtlasNames.AtlasUI, "ChipPremium" + suffix, Chip(i == 1 ? UiPalette.GoldDark : UiPalette.Gold, UiPalette.Ink));
        }
        // The names, symbols and fills are parallel arrays read by one index, so an entry must be
        // added to or removed from all three together.
        string[] names = ["Wild_M_Slot", "Undo_M_Slot", "Free_M_Slot", "Extra_M_Slot"];
        UiSymbol?[] symbols = [UiSymbol.Wild, UiSymbol.Undo, UiSymbol.Free, null];
        Color[] fills = [UiPalette.Panel, UiPalette.Teal, UiPalette.Red, UiPalette.Teal];
        for (int i = 0; i < names.Length; i++)
        {
            var layers = new System.Collections.Generic.List<SpriteLayer>
            {
                new(SpriteShape.RoundedRect, fills[i]) { CornerRadius = 26, Border = UiPalette.Gold, BorderWidth = 5 },
            };
            var area = new RectF(0.2f, 0.2f, 0.6f, 0.6f);
            // A null symbol, as for Extra_M_Slot, means there is no drawn sign and the text "+5"
            // takes its place on the plate.
            if (symbols[i] is { } s) layers.AddRange(UiSymbols.Layers(s, area, UiSymbols.Colours(s).Ink, 120));
            else layers.Add(new SpriteLayer(SpriteShape.Label, UiPalette.Cream) { Text = "+5", Area = new RectF(0.15f, 0.2f, 0.7f, 0.6f) });
            var d = new SpriteDescriptor(120, 120, layers);
            // The same descriptor goes into both atlases, so the icon can be found through either
            // one.
            reg.Register(UiAtlasNames.AtlasUI, names[i], d);
            reg.Register(UiAtlasNames.AtlasUICompress, names[i], d);
        }
        // Shared by the pickup ring and the reward's big ring, which tint it further with alphas
        // of 0.6 and 0.41.
        reg.Register(UiAtlasNames.AtlasUI, "SlotRing", SpriteDescriptor.Shape(SpriteShape.Circle, 128, 128, UiPalette.Gold with { A = 0.8f }));
    }

    /// <summary>
    /// The first registration of a path wins; a template already there is left in place.
    /// </summary>
    private static void Template(EngineContext context, string path, System.Func<SceneObject> build)
    {
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, build);
    }

    /// <summary>A chip seen from its edge, as it lies in a stack.</summary>
    private static SpriteDescriptor Chip(Color fill, Color stripe) => new(160, 56,
    [
        new SpriteLayer(SpriteShape.RoundedRect, fill) { CornerRadius = 24, FillBottom = fill with { R = fill.R * 0.7f, G = fill.G * 0.7f, B = fill.B * 0.7f }, Border = UiPalette.Ink with { A = 0.5f }, BorderWidth = 2 },
        new SpriteLayer(SpriteShape.RoundedRect, stripe) { Area = new RectF(0.12f, 0.3f, 0.12f, 0.4f), CornerRadius = 3 },
        new SpriteLayer(SpriteShape.RoundedRect, stripe) { Area = new RectF(0.44f, 0.3f, 0.12f, 0.4f), CornerRadius = 3 },
        new SpriteLayer(SpriteShape.RoundedRect, stripe) { Area = new RectF(0.76f, 0.3f, 0.12f, 0.4f), CornerRadius = 3 },
    ]);

    /// <summary>
    /// Returns null for a name that is not registered, so a builder still produces its image
    /// object, only without a sprite. It reads the current presentation at build time, not the
    /// context that was given to Register.
    /// </summary>
    private static Sprite? Ui(string name) => Presentation.Current.Sprites.Contains(name) ? Presentation.Current.Sprites.GetSprite(name) : null;

    /// <summary>
    /// The anchor is a fraction of the parent, with (0, 0) the lower left corner and (1, 1) the
    /// upper right, and the position is an offset from that point. This is how the consoles keep to
    /// their corners at other screen sizes.
    /// </summary>
    private static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var rt = UiBuild.Object(name, parent).Rect();
        rt.Place(anchor, at, size);
        return rt;
    }

    /// <summary>
    /// Drawn sliced because one sprite has to serve very different sizes, for example 190 by 190
    /// for a reward item and 1100 by 420 for the end panel.
    /// </summary>
    private static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size, string sprite = "Panel")
    {
        var img = UiBuild.Image(name, parent, Color.White, Ui(sprite));
        img.Type = ImageType.Sliced;
        img.RectTransform.Place(anchor, at, size);
        return img;
    }

    /// <summary>
    /// Anchored to the centre of the parent, so the position is an offset from the middle; callers
    /// that need another anchor place the text themselves.
    /// </summary>
    private static Text Label(string name, Transform parent, string text, float size, Color color, Vector2 at, Vector2 box)
    {
        var t = UiBuild.Text(name, parent, text, size, color);
        t.RectTransform.Place(new Vector2(0.5f, 0.5f), at, box);
        return t;
    }

    /// <summary>
    /// Makes an existing object clickable and adds no graphic. The handler is sent as a message
    /// name, so it has to match a method the window handles; callers pass nameof to keep the two in
    /// step.
    /// </summary>
    private static void Button(SceneObject go, string handler)
    {
        var b = go.AddComponent<BaseButton>();
        b.clickActionType = BaseButton.ClickActionType.sendmes;
        b.messName = handler;
    }

    /// <summary>
    /// Offset from the lower left corner, while the bet and play offsets are from the lower right
    /// one, which is why their x is negative.
    /// </summary>
    public static readonly Vector2 ChipsAt = new(340, 360);
    public static readonly Vector2 BetAt = new(-330, 620);
    public static readonly Vector2 PlayAt = new(-330, 330);

    /// <summary>
    /// Lays out the chip stack, the bet and play buttons, and the buy and end panels under one
    /// stretched Center. Bet and play share a nesting: the outer node takes the click, and a Mask
    /// node inside holds the visible "Button" panel.
    /// </summary>
    private static SceneObject BuildGame()
    {
        var root = UiBuild.Object("SlotMachineGameBody");
        root.Rect().StretchToParent();
        var center = UiBuild.Object("Center", root.Transform);
        center.Rect().StretchToParent();

        var chips = Node("Chips", center.Transform, Vector2.Zero, ChipsAt, new Vector2(420, 560));
        Panel("Back", chips, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(420, 560));
        Label("Title", chips, LocalizationUtility.Get("slot_chips"), 34, UiPalette.Gold, new Vector2(0, 230), new Vector2(380, 60));
        var count = Label("Text", chips, "0", 64, UiPalette.Cream, new Vector2(0, 165), new Vector2(380, 80));
        count.Bold = true;
        var grid = Node("Grid", chips, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(200, 300));
        // Builds as many chips as SlotMachineGame.MaxStack allows, from the bottom up: chip 0 at
        // -200, chip 1 at -170 and so on. The step of 30 is less than the height of 62, so
        // neighbours overlap like a real stack. Raising MaxStack makes the pile grow upwards
        // towards the count label.
        for (int i = 0; i < SlotMachineGame.MaxStack; i++)
        {
            var chip = Node("Chip" + i, grid, new Vector2(0.5f, 0.5f), new Vector2(0, -200 + 30 * i), new Vector2(180, 62));
            var img = UiBuild.Image("Image", chip, Color.White, Ui("ChipSimple"));
            img.RectTransform.StretchToParent();
        }

        var bet = Node("ButtonBet", center.Transform, new Vector2(1f, 0f), BetAt, new Vector2(300, 150));
        Button(bet.SceneObject, nameof(SlotMachineGame.OnBetClick));
        var betMask = Node("Mask", bet, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 150));
        var betBody = Panel("Button", betMask, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 150), "Button");
        // The starting text matches a single bet.
        Label("Text", betBody.Transform, "x1", 60, UiPalette.Cream, Vector2.Zero, new Vector2(280, 130)).Bold = true;

        var play = Node("ButtonPlay", center.Transform, new Vector2(1f, 0f), PlayAt, new Vector2(380, 220));
        Button(play.SceneObject, nameof(SlotMachineGame.OnPlayClick));
        var playMask = Node("Mask", play, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 220));
        var playBody = Panel("Button", playMask, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 220), "ButtonGold");
        Label("Text", playBody.Transform, LocalizationUtility.Get("slot_spin"), 64, UiPalette.Ink, Vector2.Zero, new Vector2(360, 200)).Bold = true;
        // Occupies the same box as the spin label, so it starts inactive to keep the two texts
        // from being drawn over each other.
        Label("TextCost", playBody.Transform, "", 48, UiPalette.Ink, Vector2.Zero, new Vector2(360, 200)).SceneObject.SetActive(false);
        UiBuild.Image("RewardedImage", playBody.Transform, UiPalette.Teal).RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
        var markers = Node("Grid", play, new Vector2(0.5f, 0f), new Vector2(0, -20), new Vector2(300, 40));
        // Three markers below the play button, at -90, 0 and 90.
        for (int i = 0; i < 3; i++)
            UiBuild.Image("Chip" + i, markers, Color.White, Ui("ChipPremium")).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-90 + 90 * i, 0), new Vector2(80, 28));

        var buy = Node("Buy", center.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 500));
        var buyBody = Panel("Body", buy, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 500));
        Label("Text", buyBody.Transform, "", 40, UiPalette.Cream, new Vector2(0, 120), new Vector2(820, 120));
        Label("TextCount", buyBody.Transform, "", 56, UiPalette.Gold, new Vector2(0, 10), new Vector2(400, 90));
        var buyImage = Panel("Image", buyBody.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -140), new Vector2(340, 110), "ButtonGold");
        // Only the gold image takes the purchase click; the panel around it has no button.
        Button(buyImage.SceneObject, nameof(SlotMachineGame.OnBtnBuy));

        var end = Node("End", center.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(1100, 420));
        var endBody = Panel("Body", end, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 420));
        var coin = UiBuild.Image("Icon", endBody.Transform, Color.White, Ui("ChipSimple"));
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(200, 70));
        Label("Text", endBody.Transform, "", 44, UiPalette.Cream, new Vector2(0, -40), new Vector2(1000, 220));
        return root;
    }

    /// <summary>
    /// The number n goes into both the object's name and the localised text. The label is anchored
    /// to the middle of the top edge and set 220 below it.
    /// </summary>
    private static SceneObject BuildBetLabel(int n)
    {
        var root = UiBuild.Object("XBet" + n);
        root.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -220), new Vector2(760, 130));
        var back = UiBuild.Image("Back", root.Transform, Color.White, Ui("PanelLight"));
        back.Type = ImageType.Sliced;
        back.RectTransform.StretchToParent();
        var t = UiBuild.Text("Text", root.Transform, string.Format(LocalizationUtility.Get("slot_bet_label"), n), 44, UiPalette.Ink);
        t.RectTransform.StretchToParent();
        return root;
    }

    private static SceneObject BuildGetItem()
    {
        var root = UiBuild.Object("GetItem_Particle");
        root.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        var ring = UiBuild.Image("Ring", root.Transform, UiPalette.Gold with { A = 0.6f }, Ui("SlotRing"));
        ring.RectTransform.StretchToParent();
        var anim = ring.SceneObject.AddComponent<LegacyAnimation>();
        anim.AddClip(new CodeClip("Burst", CodeMotion.FadeOut, 0.6f));
        // The clip is tied to enabling, so showing the object is enough to start the 0.6 second
        // fade. Nothing here removes the object afterwards.
        anim.PlayOnEnable = "Burst";
        return root;
    }

    /// <summary>
    /// Builds the row of collected rewards, the close and options buttons, the large reward display
    /// and six coin bursts. The display and the bursts are left inactive, so the body opens with
    /// just the row and buttons showing.
    /// </summary>
    private static SceneObject BuildReward()
    {
        var root = UiBuild.Object("SlotMachineBody");
        root.Rect().StretchToParent();
        var top = Node("TopLeft", root.Transform, new Vector2(0f, 1f), new Vector2(540, -120), new Vector2(1040, 200));
        var container = Node("Container", top, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1040, 200));
        var grid = Node("Grid", container, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1040, 200));
        string[] items = ["Item_Coins", "Item_Undo", "Item_Wild", "Item_Free", "Item_Plus"];
        // Five cells of 208 fill the 1040 wide grid, with centres at -416, -208, 0, 208 and 416;
        // panels of 190 leave gaps of 18. A sixth item would need a new step and start.
        for (int i = 0; i < items.Length; i++)
        {
            var item = Panel(items[i], grid, new Vector2(0.5f, 0.5f), new Vector2(-416 + 208 * i, 0), new Vector2(190, 190));
            // A group of its own lets one item's icon and count be faded together without touching
            // its neighbours.
            item.SceneObject.AddComponent<CanvasGroup>();
            // The items start with the same coin sprite and a count of 0, as do the icon and count
            // of the flying item below.
            UiBuild.Image("Icon", item.Transform, Color.White, Ui("Coins_M")).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 25), new Vector2(110, 110));
            Label("Text", item.Transform, "0", 40, UiPalette.Cream, new Vector2(0, -62), new Vector2(180, 56)).Bold = true;
        }
        var close = UiBuild.Image("ButtonClose", root.Transform, Color.White, Ui("ButtonClose"));
        close.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-110, -110), new Vector2(130, 130));
        Button(close.SceneObject, nameof(SlotMachine.OnSlotClose));
        var options = Panel("ButtonOptions", root.Transform, new Vector2(1f, 1f), new Vector2(-270, -110), new Vector2(130, 130), "ButtonGrey");
        WindowParts.Icon("Symbol", options.Transform, Vector2.Zero, new Vector2(80, 80), UiSymbols.BareName(UiSymbol.Menu));
        Button(options.SceneObject, nameof(SlotMachine.OnOptions));

        var center = UiBuild.Object("Center", root.Transform);
        center.Rect().StretchToParent();
        var reward = Node("Reward", center.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(520, 520));
        UiBuild.Image("RingBig", reward, UiPalette.Gold with { A = 0.41f }, Ui("SlotRing")).RectTransform.StretchToParent();
        // The flying item sits inside Reward, so it is hidden and shown with the ring around it.
        var flying = Node("Item", reward, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 240));
        UiBuild.Image("Icon", flying, Color.White, Ui("Coins_M")).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(180, 180));
        Label("Text", flying, "0", 54, UiPalette.Cream, new Vector2(0, -110), new Vector2(300, 70)).Bold = true;
        Label("Name", flying, "", 44, UiPalette.Gold, new Vector2(0, -170), new Vector2(520, 60)).Bold = true;
        string[] ps = ["ParticleCoins1", "ParticleCoins2", "ParticleCoins1_1", "ParticleCoins1_2", "ParticleCoins2_1", "ParticleCoins2_2"];
        // Coin counts, matched by index to the burst names above; both arrays must keep the same
        // length and order.
        int[] coins = [6, 10, 3, 5, 4, 7];
        for (int p = 0; p < ps.Length; p++)
        {
            var burst = Node(ps[p], center.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(900, 600));
            for (int c = 0; c < coins[p]; c++)
            {
                // Spreads the coins evenly round a full turn. With 6 coins, coin 1 is at 60
                // degrees, which the next lines place at about (60, 69) on an ellipse 120 wide and
                // 80 high from its centre.
                float angle = c * System.MathF.Tau / coins[p];
                var coin = UiBuild.Image("Coin" + c, burst, Color.White, Ui("Coins_M"));
                coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(System.MathF.Cos(angle) * 120, System.MathF.Sin(angle) * 80), new Vector2(90, 90));
                var anim = coin.SceneObject.AddComponent<LegacyAnimation>();
                // Adding 1 to the sine keeps the vertical part between 0 and 2, so coins from the
                // lower half are not sent downwards while the sideways part still spreads them.
                anim.AddClip(new CodeClip("Rise", CodeMotion.SlideOut, 1.6f) { Amount = 3f, Direction = new Vector2(System.MathF.Cos(angle), System.MathF.Sin(angle) + 1f) });
                anim.PlayOnEnable = "Rise";
            }
            // The coins play their clip on enable, so the burst stays inactive until it is wanted;
            // activating it then starts its coins together.
            burst.SceneObject.SetActive(false);
        }
        // Hidden as a whole once its children are built, so they keep their own active state and
        // appear with it.
        reward.SceneObject.SetActive(false);
        return root;
    }
}
