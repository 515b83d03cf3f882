/*
 * Sets up the lists scene and drives it from one per-frame callback. Build registers the sprites,
 * makes the canvas, fills the lists and only then hooks Update into the loop, because Fill and
 * Update use Rows, Portraits and Chat without null checks. Update advances the four lists, then
 * lets two separate clocks decide when the chat gets a line and when the queue changes.
 */
using System.Globalization;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.WrapContent;
using SalonLobbyWrapContent;

/// <summary>
/// The scroll lists at work: a recycled list of ten thousand rows, a chat that adds its lines with
/// slides and fades, a draggable strip of portraits and a queue of clients joining and leaving.
/// Everything is laid out on a 2600 x 1300 design canvas that fits the window whatever its size.
/// </summary>
public sealed partial class ListsDemo
{
    public const int RowCount = 10_000;
    public const float LineEvery = 1.4f;
    public const float QueueEvery = 1.6f;
    private const string Atlas = "Demo/AtlasLists";

    public static readonly Color Ink = new(0.96f, 0.93f, 1f);
    public static readonly Color RowEven = new(0.27f, 0.18f, 0.46f);
    public static readonly Color RowOdd = new(0.23f, 0.15f, 0.4f);
    public static readonly Color ClientBubble = new(0.36f, 0.26f, 0.58f);
    public static readonly Color PlayerBubble = new(0.62f, 0.42f, 0.2f);
    private static readonly Color Panel = new(0.17f, 0.1f, 0.3f);
    private static readonly Color[] Faces =
    [
        new(0.93f, 0.62f, 0.45f), new(0.55f, 0.78f, 0.6f), new(0.58f, 0.66f, 0.93f),
        new(0.9f, 0.8f, 0.45f), new(0.85f, 0.55f, 0.75f), new(0.5f, 0.82f, 0.86f),
    ];
    private static readonly string[] Script =
    [
        "Good evening. I saw the lamp in your window.",
        "Sit down, please. What brings you here?",
        "My husband has been strange lately.",
        "Strange in what way?",
        "He comes home late and says nothing.",
        "Let us ask the cards.",
        "Will they tell me the truth?",
        "They always do, in their own words.",
    ];

    private readonly EngineContext _context;
    private readonly SalonLobbyChildSystem<DemoClient, DemoPortraitItem> _queue = new();
    private float _lineClock;
    private float _queueClock;
    private int _lines;
    /// <summary>
    /// Starts above the strip's numbers 0 to 59, so a queue client never shares a Number with a
    /// portrait, though names can repeat.
    /// </summary>
    private int _nextClient = 100;

    public DemoRows Rows { get; private set; } = null!;
    public DemoChat Chat { get; private set; } = null!;
    public DemoPortraits Portraits { get; private set; } = null!;
    public SalonLobbyChildSystem<DemoClient, DemoPortraitItem> Queue => _queue;
    public int LinesAdded => _lines;

    private ListsDemo(EngineContext context) => _context = context;

    public static ListsDemo Build(EngineContext context)
    {
        var demo = new ListsDemo(context);
        var presentation = Presentation.Of(context);
        RegisterSprites(presentation.Sprites);
        context.Loop.ClearColor = new Crescent.Engine.Backend.Rgba(30, 18, 60);
        demo.BuildCanvas(presentation.Sprites);
        demo.Fill();
        context.Loop.OnUpdate(demo.Update);
        return demo;
    }

    private void Fill()
    {
        Rows.Init();
        // Labels are formatted here once, so scrolling formats nothing; i = 999 gives "Row 1,000"
        // in any system culture.
        for (int i = 0; i < RowCount; i++) Rows.AddItem(new DemoRow(i, string.Create(CultureInfo.InvariantCulture, $"Row {i + 1:N0}")));
        Rows.ScrollTo(0, 0, 0);
        Portraits.Init();
        for (int i = 0; i < 60; i++) Portraits.AddItem(Client(i));
        Portraits.ScrollTo(0, 0, 0);
        _queue.AddItemMoveFront([Client(_nextClient++), Client(_nextClient++)], 0.2f, false);
        Chat.Init();
    }

    /// <summary>
    /// Names wrap after 100 and colours after the six faces: n = 100 gives "Client 1" with
    /// Faces[4], while n = 0 gives "Client 1" with Faces[0].
    /// </summary>
    private static DemoClient Client(int n) =>
        new(n, string.Create(CultureInfo.InvariantCulture, $"Client {n % 100 + 1}"), Faces[n % Faces.Length]);

    /// <summary>The owners' per-frame update: the lists run, the chat speaks, the queue moves.</summary>
    private void Update()
    {
        float dt = _context.Clock.DeltaTime;
        // The lists advance before the clocks are checked, so the busy tests below see the state
        // after this frame's motion.
        Rows.Run(dt);
        Portraits.Run(dt);
        Chat.Run(dt);
        _queue.Run(dt);

        _lineClock += dt;
        // While the chat is busy the clock keeps growing, so the line comes on the first idle
        // frame. Resetting to zero drops the excess, so a long frame adds one line, not several.
        if (_lineClock >= LineEvery && !Chat.IsBusy())
        {
            _lineClock = 0;
            // Empties the chat after every 24 lines, which is three passes of the eight-line
            // script, so the new chat opens with the first line. The counter itself runs on, so
            // LinesAdded stays a total.
            if (_lines > 0 && _lines % 24 == 0) Chat.ClearItems();
            var line = new DemoLine(Script[_lines % Script.Length], _lines % 2 == 1);
            Chat.AddDataItemMove([line], 0, line.Player ? 1 : -1);
            _lines++;
        }

        _queueClock += dt;
        if (_queueClock >= QueueEvery && !_queue.IBusy())
        {
            _queueClock = 0;
            // With three clients a turn adds one; with four or more it asks for a removal instead,
            // which keeps the queue short.
            if (_queue.Count >= 4) _queue.AddItemHideAndDestroy(0, 0.2f, 0.35f);
            else _queue.AddItemMoveBack(Client(_nextClient++), 0, false);
        }
    }

    private static void RegisterSprites(SpriteRegistry sprites)
    {
        // One name stands for both sprites, so a second Build on the same registry registers
        // nothing twice.
        if (sprites.Contains("lists_panel")) return;
        sprites.Register(Atlas, "lists_panel", SpriteDescriptor.RoundedRect(96, 96, Color.White, 22f) with { SliceBorder = new Vector4(28, 28, 28, 28) });
        sprites.Register(Atlas, "lists_face", SpriteDescriptor.Shape(SpriteShape.Circle, 160, 160, Color.White));
    }
}
