using Crescent.Engine.Scene;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class LevelFieldBindingTests : GameRunFixture
{
    private static ShowGameState? StartState
    {
        get
        {
            var starts = WorldMgr.GetWorld()!.Filter<ShowGameComponent>();
            return starts.Count > 0 ? starts.Get<ShowGameComponent>(0).state : null;
        }
    }

    private static GameComponent Level => WorldMgr.GetWorld()!.Filter<GameComponent>().Get<GameComponent>(0);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_level_is_made_with_the_field_root_and_canvas_the_game_system_took_when_the_splash_went(bool splashReportsItsEnd)
    {
        // a splash that reports its end may wait on loading workers for many frames on a busy machine:
        // only the case that never reports needs the short timeout
        Settings = Settings with { LevelStartTimeout = splashReportsItsEnd ? 20f : 0.5f };
        using var log = new LogCapture();
        Boot();
        Assert.True(RunUntil(() => WorldMgr.GetSystems() != null, 30));
        var game = WorldMgr.GetSystems()!.All.OfType<GameProcessing>().Single();
        var deal = WorldMgr.GetSystems()!.All.OfType<ShowFieldProcessing>().Single().Children.OfType<ShowFieldChildProcessing>().Single();
        var view = game.Children.OfType<ViewChildProcessing>().Single();
        var touch = game.Children.OfType<TouchChildProcessing>().Single();
        if (splashReportsItsEnd)
        {
            // the splash's fade stands still, so the fresh profile's first level gets to its field first
            Context.Clock.TimeScale = 0f;
            Assert.True(RunUntil(() => WorldModelLocator.GetInstance<MatchMgr>() != null && StartState >= ShowGameState.loadres, 3000),
                "the first level never got to its field");
            Frames(30);
            Assert.Equal(ShowGameState.loadres, StartState);
            Assert.Null(game.fieldtr);
            Assert.NotNull(SceneObject.Find("Splash"));
            Context.Clock.TimeScale = 1f;
        }
        else
        {
            // a splash that outlives its scene never sends its end
            Assert.True(RunUntil(() => SceneObject.Find("Splash") != null, 30));
            EngineObject.DontDestroyOnLoad(SceneObject.Find("Splash")!);
        }

        Assert.True(RunUntil(() => StartState == ShowGameState.showfield, 3000), "the deal-in never started");
        Assert.NotNull(game.fieldtr);
        Assert.NotNull(game.canvastr);
        Assert.NotNull(game.guicamera);
        Assert.Same(game.fieldtr, Level.fieldtr);
        Assert.Same(game.canvastr, Level.canvastr);
        Assert.Same(game.fieldtr, deal.fieldtr);
        Assert.Same(game.canvastr, deal.canvastr);

        // the first game frame hands the level its camera and binds the view and touch systems
        Assert.True(RunUntil(() => StartState == null && WorldMgr.GetWorld()!.Filter<InitGameFieldComponent>().Count == 0, 600));
        Assert.Same(game.guicamera, Level.guicamera);
        Assert.Same(Level.fieldinfo, view.fieldinfo);
        Assert.Same(game.fieldtr, view.fieldtr);
        Assert.Same(game.canvastr, view.canvastr);
        Assert.Same(Level.fieldinfo, touch.fieldinfo);
        Assert.Same(game.fieldtr, touch.fieldtr);

        Assert.False(log.HasError("the level record has no field root"), "the deal-in fell back to the scene's field root");
        Assert.False(log.HasError("could not bind the level"));
        Assert.Equal(!splashReportsItsEnd, log.HasError("the splash never reported its end"));
    }
}
