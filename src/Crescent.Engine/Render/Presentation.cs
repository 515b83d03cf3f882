using System.Runtime.CompilerServices;
using Crescent.Engine.Audio;
using Crescent.Engine.Backend;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Render;

/// <summary>
/// What one engine context shows and plays: screen metrics, code-drawn sprites, the world
/// renderers, the UI and the sound engine. Installing it hooks UI input into the frame's update
/// stage and drawing into its draw stage, so install it before the first frame runs.
/// </summary>
public sealed class Presentation
{
    private static readonly ConditionalWeakTable<EngineContext, Presentation> Installed = new();

    private Presentation(EngineContext context)
    {
        Context = context;
        var backend = context.Backend;
        Screen = new ScreenMetrics(backend.SurfaceWidth, backend.SurfaceHeight);
        Sprites = new SpriteRegistry(backend as IGlyphSource) { Log = m => EngineContext.Warn(m) };
        Renderers = new RenderSystem(this);
        Ui = new UiSystem(this);
        Sound = new SoundEngine(output: new BackendSoundOutput(backend)) { Log = m => EngineContext.Warn(m) };
        context.Loop.OnUpdate(FollowScreen);
        context.Loop.OnUpdate(Ui.ProcessInput);
        context.Loop.OnDraw(Draw);
        context.Loop.ClearOverride = Renderers.TakeFirstClear;
    }

    public EngineContext Context { get; }
    public ScreenMetrics Screen { get; }
    public SpriteRegistry Sprites { get; }
    public RenderSystem Renderers { get; }
    public UiSystem Ui { get; }
    public SoundEngine Sound { get; }
    /// <summary>The backdrops' copies at the size they are drawn.</summary>
    public BackdropBakes Backdrops { get; } = new();

    /// <summary>A plain white sprite for images without a sprite and for flat shapes.</summary>
    public Sprite WhiteSprite { get; } = MakeWhite();

    private static Sprite MakeWhite()
    {
        var pixels = new byte[8 * 8 * 4];
        pixels.AsSpan().Fill(255);
        var atlas = new SpriteAtlas("white", 8, 8, pixels);
        var sprite = new Sprite("white", atlas, new RectF(2, 2, 4, 4), new System.Numerics.Vector2(0.5f, 0.5f), 100);
        atlas.Add(sprite);
        return sprite;
    }

    /// <summary>The presentation of a context, installed on first use.</summary>
    public static Presentation Of(EngineContext context) => Installed.GetValue(context, c => new Presentation(c));

    public static Presentation Current => Of(EngineContext.Current);

    internal static Presentation Of(Component component) =>
        component._owner is { } so ? Of(so.Graph.Context) : Current;

    internal static ScreenMetrics ScreenOf(Component component) => Of(component).Screen;

    // the screen is the backend's surface, whose size follows the window from frame to frame
    private void FollowScreen()
    {
        Screen.Width = Context.Backend.SurfaceWidth;
        Screen.Height = Context.Backend.SurfaceHeight;
    }

    /// <summary>How much of the atlases baked ahead goes to the backend each frame: a few milliseconds of copying.</summary>
    public const int UploadBytesPerFrame = 4 << 20;

    private void Draw(IBackend backend)
    {
        Screen.Width = backend.SurfaceWidth;
        Screen.Height = backend.SurfaceHeight;
        Sprites.Textures.BeginFrame();
        Sprites.UploadAhead(backend, UploadBytesPerFrame);
        Renderers.Draw(backend);
        Ui.Draw(backend);
    }
}
