/*
 * Measures what a level in play costs per frame against a plain baseline. Run times the bare
 * sprites and then the level on one engine, so both meet the same backend, and runs the level
 * again on a headless engine to count bytes. TimeBare and TimeLevel each warm up first and leave
 * the measuring to Time, whose sorted arrays Percentile relies on. LevelDriver plays the level
 * from inside the engine's frames; TimeLevel watches its running counters and takes differences
 * around the timed stretch.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Ecs;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Desktop.UiDemo;
using Kit.Utilites;

namespace Crescent.Desktop.Tools;

/// <summary>
/// Frame times of a full level (60 field cards with modifiers, a running combo, cards flying) beside a bare
/// scene of 60 plain card sprites drawn by the backend alone, in one run; then the bytes allocated per
/// frame of the level on the headless backend while cards fly.
/// </summary>
public static class LevelBench
{
    private const int WarmUpFrames = 120;
    /// <summary>
    /// Seconds of frame time between taps, counted once the deal-in is complete.
    /// </summary>
    private const float TapEvery = 0.3f;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        int frames = 600;
        bool headless = false;
        var flags = new BenchArgs("level", "usage: crescent tool bench level [--frames N] [--headless]",
                "median and p99 frame time of a 60-card level in play beside 60 bare card sprites (window unless --headless),",
                "then bytes allocated per frame of the level on the headless backend while cards fly")
            .Switch("--headless", () => headless = true)
            .Int("--frames", n => frames = n);
        // A null from Parse means carry on; any number is the exit code and ends the tool before
        // the log level is touched.
        if (flags.Parse(args, output, error) is int code) return code;
        // The level found here is put back in the finally block, which also covers the early
        // return when no backend opens.
        var log = CDebug.GetLogLevel();
        CDebug.SetLogLevel(LogLevel.nolog);
        try
        {
            var inv = CultureInfo.InvariantCulture;
            double[] bare, level;
            string kind;
            using (var backend = UiDemoRun.OpenBackend(headless, uncapped: true, null, error, rasterize: false))
            {
                if (backend == null) return 1;
                kind = backend.IsHeadless ? "headless" : "window";
                using var engine = new EngineContext(backend).MakeCurrent();
                bare = TimeBare(engine, frames, output);
                level = TimeLevel(engine, frames, output, out _, out int taps);
                output.WriteLine(string.Format(inv, "bench level: {0} taps played while timing", taps));
                engine.Shutdown();
            }
            // Both arrays come back sorted from Time, which Percentile needs.
            double bm = Percentile(bare, 0.5), b99 = Percentile(bare, 0.99), lm = Percentile(level, 0.5), l99 = Percentile(level, 0.99);
            output.WriteLine(string.Format(inv, "bench level: bare 60 card sprites ({0}, {1} frames): median {2:0.000} ms, p99 {3:0.000} ms",
                kind, frames, bm, b99));
            output.WriteLine(string.Format(inv, "bench level: level of 60 cards in play ({0}, {1} frames): median {2:0.000} ms, p99 {3:0.000} ms",
                kind, frames, lm, l99));
            // The floor of 1e-6 ms keeps the division finite if a bare time comes out as zero.
            output.WriteLine(string.Format(inv, "bench level: level / bare: median {0:0.00}x, p99 {1:0.00}x (target 1.3x)",
                lm / Math.Max(bm, 1e-6), l99 / Math.Max(b99, 1e-6)));

            // The level is measured a second time on a headless backend of its own, so the byte
            // figure holds no allocations of a window backend. The frame times of this pass are
            // dropped.
            using var quiet = new HeadlessBackend(null, rasterize: false) { RecordsTexts = false };
            quiet.Open("bench", out _);
            using var headlessEngine = EngineContext.CreateHeadless(quiet).MakeCurrent();
            TimeLevel(headlessEngine, frames, output, out double bytes, out _);
            output.WriteLine(string.Format(inv, "bench level: {0:0.0} bytes allocated per frame on the headless backend while cards fly (target 0)", bytes));
            headlessEngine.Shutdown();
            return 0;
        }
        finally
        {
            CDebug.SetLogLevel(log);
        }
    }

    /// <summary>
    /// Prepares the templates and cameras, then returns the transform that both scenes hang their
    /// cards under. Both timings call it, so they share the same camera size.
    /// </summary>
    private static Transform Field(EngineContext engine, out Camera cam)
    {
        Presentation.Of(engine);
        FieldTemplates.RegisterAll();
        SceneCameras.EnsureAll();
        cam = SceneObject.Find(SceneCameras.Camera2dName)!.GetComponent<Camera>()!;
        cam.OrthographicSize = 650;
        return SceneObject.Find(SceneCameras.Camera2dName + "/" + SceneCameras.FieldMainName)!.Transform;
    }

    /// <summary>
    /// Ten columns 200 apart and rows 110 apart, going down. Card 27 is column 7 of row 2: x = -900
    /// + 1400 = 500, y = 430 - 220 = 210. The bare scene and the level both use it, so their cards
    /// cover the same spots.
    /// </summary>
    private static Vector2 Place(int i) => new(-900 + (i % 10) * 200, 430 - (i / 10) * 110);

    /// <summary>60 plain card faces under the field root, drawn by the backend and nothing else.</summary>
    private static double[] TimeBare(EngineContext engine, int frames, TextWriter output)
    {
        var field = Field(engine, out _);
        var (w, h) = (Presentation.Of(engine).Screen.Width, Presentation.Of(engine).Screen.Height);
        // The 650 repeats the camera size set in Field; change the two together.
        float s = ViewChildProcessing.GetFieldScale(w, h, 650);
        field.LocalScale = new Vector3(s, s, 1);
        var root = new SceneObject("BareCards");
        root.Transform.SetParent(field, false);
        var sprite = FieldSprites.Get(FieldSprites.CardUpName());
        for (int i = 0; i < 60; i++)
        {
            var card = new SceneObject("Card");
            card.Transform.SetParent(root.Transform, false);
            card.Transform.LocalPosition = new Vector3(Place(i), 0);
            card.Transform.LocalScale = FieldTemplates.BodyScale;
            var sr = card.AddComponent<SpriteRenderer>();
            sr.Sprite = sprite;
            // One order per row in steps of 5, so card 27 gets 10 and the last row 25.
            sr.SortingOrder = (i / 10) * 5;
        }
        engine.RunFrames(WarmUpFrames);
        Crescent.Engine.Diagnostics.WarmUp.UntilSteady(() => engine.RunFrames(60));
        var times = Time(engine, frames, output, "bare", out _);
        // The level is timed next on the same engine, so the bare cards must be gone by then.
        EngineObject.DestroyImmediate(root);
        return times;
    }

    /// <summary>Each frame's time, sorted; <paramref name="bytes"/> counts what the frames alone allocated.</summary>
    private static double[] Time(EngineContext engine, int frames, TextWriter output, string name, out long bytes)
    {
        bytes = 0;
        var times = new double[frames];
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            // The counter covers the current thread, so allocations on other threads are not in
            // the total.
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.RunFrame();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = sw.Elapsed.TotalMilliseconds;
            // Printed after the time and bytes of this frame are taken and before the next
            // restart, so the output costs the figures nothing.
            if ((i + 1) % 300 == 0) output.WriteLine($"bench level: {name} {i + 1}/{frames} frames");
        }
        Array.Sort(times);
        return times;
    }

    /// <summary>
    /// A 60-card level dealt in and played by taps every 0.3 s, its views run each frame. The first deal is
    /// played to its end outside the timing, so the record pools reach their high-water mark; the timed
    /// deal replays it from the same random state on fresh view runners, which is the steady state.
    /// </summary>
    private static double[] TimeLevel(EngineContext engine, int frames, TextWriter output, out double bytesPerFrame, out int taps)
    {
        var field = Field(engine, out var cam);
        var driver = new SceneObject("LevelBench").AddComponent<LevelDriver>();
        driver.Begin(field, cam.OrthographicSize);
        long first = GC.GetAllocatedBytesForCurrentThread();
        int firstFrames = 0;
        // Begin has already made Deals 1, so reaching 2 means the first deal was played out. The
        // frame cap ends the wait if that does not happen.
        for (; firstFrames < 20000 && driver.Deals < 2; firstFrames++) engine.RunFrame();
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "bench level: the first deal played in {0} frames, {1:0.0} bytes per frame while its pools grew",
            firstFrames, (double)(GC.GetAllocatedBytesForCurrentThread() - first) / Math.Max(firstFrames, 1)));
        // Waits for the second deal to be laid out, so timing does not start in the middle of the
        // deal-in. The warm-up below already plays taps of this deal.
        for (int i = 0; i < 3000 && !driver.Dealt; i++) engine.RunFrame();
        engine.RunFrames(WarmUpFrames);
        Crescent.Engine.Diagnostics.WarmUp.UntilSteady(() => engine.RunFrames(60));
        // The driver counts from its first frame; these snapshots let the differences below cover
        // the timed frames alone.
        int tapsBefore = driver.taps;
        long viewBefore = driver.viewBytes, modelBefore = driver.modelBytes;
        var times = Time(engine, frames, output, "level", out long bytes);
        bytesPerFrame = (double)bytes / frames;
        taps = driver.taps - tapsBefore;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "bench level: of the bytes per frame, {0:0.0} in the view runners and {1:0.0} in the model's taps and updates",
            (double)(driver.viewBytes - viewBefore) / frames, (double)(driver.modelBytes - modelBefore) / frames));
        EngineObject.DestroyImmediate(driver.SceneObject);
        return times;
    }

    /// <summary>
    /// Builds the level data: 60 field cards, one hand card and 40 deck cards. Their ids run 1 to
    /// 60, 100, and 200 to 239, so none clash.
    /// </summary>
    internal static GameWrapData BenchLevel()
    {
        var cards = new List<CellData>();
        CardModifier[] mods = [CardModifier.coins, CardModifier.ice, CardModifier.c_up, CardModifier.chips, CardModifier.c_down, CardModifier.cups];
        for (int i = 0; i < 60; i++)
        {
            var p = Place(i);
            // Every fifth card carries a modifier, 12 in all, and each of the six kinds comes up
            // twice: card 7 takes mods[1], and card 32 wraps round to mods[0].
            var m = i % 5 == 2 ? mods[i / 5 % mods.Length] : CardModifier.none;
            cards.Add(new CellData { id = i + 1, x = p.X, y = p.Y, d = i / 10, c = 0, s = 0, pl = (int)StartCardPlace.field, m = (int)m, a = (i % 3 - 1) * 4 });
        }
        cards.Add(new CellData { id = 100, x = 0, y = -672, pl = (int)StartCardPlace.hand });
        for (int i = 0; i < 40; i++) cards.Add(new CellData { id = 200 + i, x = -218.75f, y = -672, pl = (int)StartCardPlace.add_deck });
        return new GameWrapData { cw = 175, ch = 255, cs = 800, carr = cards.ToArray() };
    }

    /// <summary>
    /// Interpolates between the two nearest ranks; the array must be sorted and not empty. With 600
    /// times, p = 0.99 gives rank 593.01: the value at 593 plus a hundredth of the step to 594. A
    /// whole rank makes lo equal hi and adds nothing.
    /// </summary>
    private static double Percentile(double[] sorted, double p)
    {
        double rank = p * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }

    /// <summary>Deals the level in, then plays it by taps on a clock, as the game system runs its views and the model.</summary>
    private sealed class LevelDriver : Behaviour
    {
        private readonly GameWrapData _level = BenchLevel();
        /// <summary>
        /// The fixed seed gives each run of the tool the same random sequence.
        /// </summary>
        private readonly GameFieldInfo _model = new(new XorShiftRandom(7));
        private ShowFieldChildProcessing _show = new();
        private ViewChildProcessing _view = new();
        private (uint, uint, uint, uint) _start;
        private Transform? _field;
        private float _cam, _clock;
        public int taps;
        public long viewBytes, modelBytes;

        public bool Dealt => _show.complete;

        /// <summary>How many deals have begun; every one after the first replays it.</summary>
        public int Deals { get; private set; }

        /// <summary>
        /// Must be called before the driver does anything, as Update returns while the field is
        /// null. The random state is captured after SetConfig and before the first Deal, which
        /// rewinds to it.
        /// </summary>
        public void Begin(Transform field, float cam)
        {
            _field = field;
            _cam = cam;
            _model.SetConfig(PlayPolicy.RulesConfig());
            _start = _model.random.State;
            Deal();
        }

        private void Deal()
        {
            if (Deals > 0)
            {
                // the runners of an ended level still hold its end sequence
                _show = new ShowFieldChildProcessing();
                _view = new ViewChildProcessing();
            }
            Deals++;
            // Rewound before CreateField, so whatever the model draws from here on repeats the
            // first deal.
            _model.random.State = _start;
            // the ended deal's objects go back as a level's exit hands them back; the field's pooled effects
            // and card objects stay with it, as they do across the levels of a game
            _model.ClearViewTables();
            // Goes backwards because destroying a child shifts the indices of those after it.
            for (int i = _field!.ChildCount - 1; i >= 0; i--)
            {
                var child = _field.GetChild(i).SceneObject;
                if (child.GetComponent<FieldEffectPool.TimedEffect>() == null && !CardViewPool.IsFree(child)) EngineObject.DestroyImmediate(child);
            }
            _model.CreateField(_level, FieldMode.play);
            _show.InitField(_model, _field, null, _cam);
            _clock = 0;
        }

        protected override void Update()
        {
            if (_field == null) return;
            float dt = EngineContext.Current.Clock.DeltaTime;
            // During the deal-in the show runner works alone: no taps, no model updates, and no
            // bytes added to either counter. On the frame it completes, the view runner is set up
            // once and starts on the next frame.
            if (!_show.complete)
            {
                _show.Run(dt);
                if (_show.complete) _view.InitField(_model, _field, null, _cam);
                return;
            }
            long a = GC.GetAllocatedBytesForCurrentThread();
            _view.Run(dt);
            long b = GC.GetAllocatedBytesForCurrentThread();
            viewBytes += b - a;
            _clock += dt;
            if (_clock >= TapEvery)
            {
                // Subtracting keeps the remainder, so the taps hold their average pace: with
                // frames of 0.25 s the clock reaches 0.5, taps and goes on from 0.2. A frame plays
                // at most one tap.
                _clock -= TapEvery;
                int tap = PlayPolicy.ChooseTap(_model);
                // A negative choice means there is nothing to tap, which ends the deal just as a
                // completed game does.
                if (tap < 0 || _model.IsGameComplete())
                {
                    Deal();
                    // Leaves before modelBytes is updated, so the cost of dealing again stays out
                    // of the model's share.
                    return;
                }
                _model.OnCardTap(tap);
                taps++;
            }
            _model.OnUpdate(dt);
            // Measured from b, so it takes in choosing the tap, playing it and the model's update.
            modelBytes += GC.GetAllocatedBytesForCurrentThread() - b;
        }
    }
}
