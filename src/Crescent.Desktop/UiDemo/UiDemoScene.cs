/*
 * Builds the whole demo in its constructor: sprites first, then the background, the card field and
 * the UI canvas, which look those sprites up by name or atlas. Two cameras split the world drawing
 * by layer, a blurred one for the background and a sharp one for the cards. After that the one
 * thing that changes is the button's state: each click updates the count, the button colour, the
 * status line and the optional output. The layout is worked out for a 1280 x 800 screen, and the
 * public points and colours hold for that size.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Color = Crescent.Engine.Render.Color;

namespace Crescent.Desktop.UiDemo;

/// <summary>
/// A scene that shows what the engine's drawing can do: a blurred two-colour background, a field
/// of 100 code-drawn cards, and a UI panel with Latin and Cyrillic text and a button. The window
/// tests check its pixels at the points named here; the UI benchmark times it.
/// </summary>
public sealed class UiDemoScene
{
    /// <summary>
    /// The public colours are used both to draw the scene and to judge its pixels, so a change here
    /// moves both together.
    /// </summary>
    public static readonly Rgba BackLeft = new(180, 60, 80);
    public static readonly Rgba BackRight = new(40, 70, 160);
    public static readonly Rgba PanelColor = new(86, 58, 150);
    public static readonly Rgba ButtonColor = new(240, 170, 60);
    public static readonly Rgba ButtonClickedColor = new(80, 200, 120);
    public static readonly Rgba CardFace = new(250, 248, 240);
    public const int CardCount = 100;
    public const string LatinLine = "Crescent UI demo";
    public const string CyrillicLine = "Привет, мир! Ёжик и щука";
    public const string ClickedLine = "demo-ui: button clicked";

    /// <summary>Screen points (y down) of a 1280 x 800 screen that the window test reads.</summary>
    public static readonly (int X, int Y) PanelPoint = (80, 400), ButtonPoint = (230, 550), ButtonCentre = (360, 550),
        BlurLeftPoint = (580, 760), BlurEdgePoint = (638, 760), BlurRightPoint = (700, 760), LastCardPoint = (1239, 618);

    /// <summary>
    /// Kept because the click handler rewrites the text and recolours the image after construction.
    /// </summary>
    private readonly Text _status;
    private readonly Image _buttonImage;

    public UiDemoScene(EngineContext engine, TextWriter? output = null)
    {
        var pres = Presentation.Of(engine);
        // Must run before the rest: BuildField reads the card atlas, and the panel and button ask
        // for their sprites by name.
        RegisterSprites(pres.Sprites);
        BuildBackground(pres);
        BuildField(pres);
        var canvas = UiBuild.Canvas("Demo Canvas");
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        // The same size as the screen the named points assume, so at 1280 x 800 one canvas unit is
        // one pixel.
        scaler.ReferenceResolution = new Vector2(1280, 800);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        canvas.PlaceOnScreen();

        var panel = UiBuild.Image("Panel", canvas.Transform, Color.FromRgba(PanelColor), pres.Sprites.GetSprite("demo_panel"));
        // Slicing keeps the 24-pixel corners of the 96 x 96 sprite from being stretched when the
        // panel grows to 640 x 480.
        panel.Type = ImageType.Sliced;
        // the panel on the left half, the card field on the right
        panel.SceneObject.Rect().Place(new Vector2(0, 0.5f), new Vector2(360, 0), new Vector2(640, 480));
        var title = UiBuild.Text("Title", panel.Transform, LatinLine, 48, Color.White);
        title.SceneObject.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(600, 70), new Vector2(0.5f, 1));
        var russian = UiBuild.Text("Russian", panel.Transform, CyrillicLine, 34, new Color(1, 0.92f, 0.6f));
        russian.SceneObject.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(600, 60), new Vector2(0.5f, 1));
        _status = UiBuild.Text("Status", panel.Transform, "Tap the button · <color=#FFD060>нажмите</color>", 28, new Color(0.9f, 0.9f, 1f));
        _status.SceneObject.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(600, 90), new Vector2(0.5f, 1));

        var button = UiBuild.Button("Button", panel.Transform, "Play · Играть", Color.FromRgba(ButtonColor), new Color(0.2f, 0.1f, 0.05f), 36,
            pres.Sprites.GetSprite("demo_button"));
        // The panel spans y 160 to 640 on screen, so a bottom edge 40 above the panel's puts the
        // button at y 500 to 600 and x 200 to 520. Its centre is ButtonCentre, (360, 550), and
        // ButtonPoint lies 30 pixels inside the left edge, clear of the label's middle.
        button.SceneObject.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(320, 100), new Vector2(0.5f, 0));
        _buttonImage = button.SceneObject.GetComponent<Image>()!;
        // The count goes up first, so the status text and the output line both carry the new
        // number: the first click reports 1. Without an output the click still changes the
        // picture.
        button.OnClick.AddListener(() =>
        {
            Clicks++;
            _buttonImage.Color = Color.FromRgba(ButtonClickedColor);
            _status.Content = $"Clicked {Clicks} · <color=#80FF80>нажато</color>";
            output?.WriteLine($"{ClickedLine} ({Clicks})");
        });
        Button = button;
    }

    public Button Button { get; }
    public int Clicks { get; private set; }

    private static void RegisterSprites(SpriteRegistry sprites)
    {
        sprites.Register("Windows/Atlas/AtlasUI", "demo_panel",
            SpriteDescriptor.RoundedRect(96, 96, Color.White, 24, new Color(0.92f, 0.92f, 0.92f), new Color(1, 1, 1, 0.9f), 3));
        sprites.Register("Windows/Atlas/AtlasUI", "demo_button", SpriteDescriptor.RoundedRect(80, 80, Color.White, 20));
        string[] ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];
        var suits = new[] { SpriteShape.Spade, SpriteShape.Heart, SpriteShape.Diamond, SpriteShape.Club };
        // Four suits of thirteen ranks give 52 faces, fewer than CardCount, so BuildField has to
        // repeat some.
        foreach (var suit in suits)
            foreach (var rank in ranks)
                sprites.Register("Field/AtlasField", CardName(rank, suit), CardFaceDescriptor(rank, suit));
    }

    /// <summary>
    /// The suit is written as its enum name, as in card_10_Heart; BuildField finds the faces by the
    /// card_ prefix, so the two must change together.
    /// </summary>
    private static string CardName(string rank, SpriteShape suit) => $"card_{rank}_{suit}";

    /// <summary>
    /// Areas are given as fractions of the 120 x 168 face: the large suit starts at 0.25 and is 0.5
    /// wide, which centres it across the card.
    /// </summary>
    private static SpriteDescriptor CardFaceDescriptor(string rank, SpriteShape suit)
    {
        bool red = suit is SpriteShape.Heart or SpriteShape.Diamond;
        var ink = red ? new Color(0.82f, 0.12f, 0.18f) : new Color(0.1f, 0.1f, 0.14f);
        return new SpriteDescriptor(120, 168,
        [
            new SpriteLayer(SpriteShape.RoundedRect, Color.FromRgba(CardFace)) { CornerRadius = 12, Border = new Color(0.35f, 0.35f, 0.4f), BorderWidth = 2 },
            new SpriteLayer(SpriteShape.Label, ink) { Text = rank, Area = new RectF(0.06f, 0.04f, 0.3f, 0.16f) },
            new SpriteLayer(suit, ink) { Area = new RectF(0.08f, 0.22f, 0.18f, 0.13f) },
            new SpriteLayer(suit, ink) { Area = new RectF(0.25f, 0.36f, 0.5f, 0.5f) },
        ]);
    }

    private static void BuildBackground(Presentation pres)
    {
        var camObj = new SceneObject("Background Camera");
        camObj.Transform.Position = new Vector3(0, 0, -10);
        // Half-height 4 shows 8 world units, so 800 pixels make 100 a unit. The mask 1 << 1 takes
        // layer 1 alone, which the two halves are put on, and the lower depth draws this camera
        // before the field's.
        var cam = camObj.AddComponent(new Camera { OrthographicSize = 4f, CullingMask = 1 << 1, Depth = 0 });
        camObj.AddComponent<ScreenBlur>().BlurAmount = 1f;
        var white = pres.WhiteSprite;
        // two halves meeting at x = 0, each 6.4 x 8 world units: a 16:10 screen of 100 pixels a unit
        foreach (var (name, x, color) in new[] { ("Left", -3.2f, BackLeft), ("Right", 3.2f, BackRight) })
        {
            var o = new SceneObject($"Background {name}");
            o.Transform.Position = new Vector3(x, 0, 0);
            // Dividing by the sprite's own bounds gives 6.4 x 8 units whatever size the white
            // sprite has. The seam falls at x = 640 on screen, two pixels right of BlurEdgePoint.
            o.Transform.LocalScale = new Vector3(6.4f / white.Bounds.X, 8f / white.Bounds.Y, 1);
            o.AddComponent(new SpriteRenderer { Sprite = white, Color = Color.FromRgba(color), Layer = 1 });
        }
        _ = cam;
    }

    private static void BuildField(Presentation pres)
    {
        var camObj = new SceneObject("Field Camera");
        camObj.Transform.Position = new Vector3(0, 0, -10);
        // Same position and size as the background camera, so both share one scale, but with layer
        // 0 in its mask and no blur.
        camObj.AddComponent(new Camera { OrthographicSize = 4f, CullingMask = 1, Depth = 1 });
        // Ordinal order makes the card sequence the same on each run and in each culture; it
        // compares characters, so card_10_Club comes before card_2_Club. The list must not be
        // empty, since the loop below takes an index modulo its length.
        var names = pres.Sprites.AtlasNames.Contains("Field/AtlasField")
            ? pres.Sprites.GetAtlas("Field/AtlasField")!.Sprites.Where(s => s.Name.StartsWith("card_", StringComparison.Ordinal)).OrderBy(s => s.Name, StringComparer.Ordinal).ToArray()
            : [];
        var field = new SceneObject("Field");
        for (int i = 0; i < CardCount; i++)
        {
            // Ten cards a row: card 57 is column 7 of row 5, and card 99 has its centre at (1224,
            // 648), near LastCardPoint.
            int col = i % 10, row = i / 10;
            var card = new SceneObject($"Card {i}");
            card.Transform.SetParent(field.Transform, false);
            // screen: columns 56 px apart from x = 720, rows 52 px apart from y = 180 (card centres)
            card.Transform.LocalPosition = new Vector3((720 + col * 56 - 640) / 100f, (400 - (180 + row * 52)) / 100f, 0);
            card.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            // Even rows stand straight; odd rows turn card by card from -3 degrees in column 0 to
            // 2.4 in column 9, so the field times rotated sprites too.
            card.Transform.LocalEulerAngles = new Vector3(0, 0, row % 2 == 0 ? 0 : (col - 5) * 0.6f);
            // The order equals i, so later cards lie over earlier ones where they overlap. With 52
            // faces, card 52 shows the first face again.
            card.AddComponent(new SpriteRenderer { Sprite = names[i % names.Length], SortingOrder = row * 10 + col });
        }
    }
}
