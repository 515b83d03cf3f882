using Crescent.Engine.Ecs;

/// <summary>The blur child of the game system. The model emits no blur records, so in the game it only binds.</summary>
public class BlurLevelChildProcessing : IEcsChildRunSystem
{
    private MatchMgr? _matchMgr;
    private GameFieldInfo? _field;
    private lPoolInfoView<GameBlurShow>? _show;
    private lPoolInfoView<GameBlurHide>? _hide;

    /// <summary>The blur amount the board's blur camera shows (0 to 1).</summary>
    public float blur_amount;

    public float frame_time;

    public void Run(EcsSystems systems)
    {
        _matchMgr ??= WorldModelLocator.GetModelInstance<MatchMgr>();
        var field = _matchMgr?.GetFieldInfo();
        if (field != _field) Bind(field);
        Step(frame_time);
    }

    public void Bind(GameFieldInfo? field)
    {
        _field = field;
        _show = field?.GetViewTable<GameBlurShow>();
        _hide = field?.GetViewTable<GameBlurHide>();
    }

    /// <summary>Shows, then hides, by the first record of each table.</summary>
    public void Step(float dt)
    {
        if (_field == null) return;
        if (_show is { Count: > 0 })
        {
            var view = _show[0]!;
            view.curtmmove += dt;
            view.init = true;
            if (view.curtmmove < view.tmcountmove) blur_amount = Math.Clamp(view.curtmmove / view.tmcountmove, 0, 1);
            else
            {
                blur_amount = 1;
                _field.RemoveView(view);
            }
        }
        if (_hide is { Count: > 0 })
        {
            var view = _hide[0]!;
            view.curtmmove += dt;
            if (!view.init)
            {
                view.start_val = blur_amount;
                view.init = true;
            }
            if (view.curtmmove < view.tmcountmove)
                blur_amount = view.start_val + Math.Clamp(view.curtmmove / view.tmcountmove, 0, 1) * (0 - view.start_val);
            else
            {
                blur_amount = 0;
                _field.RemoveView(view);
            }
        }
    }
}
