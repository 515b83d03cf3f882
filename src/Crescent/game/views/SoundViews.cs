// Records of sound and vibration events.

public partial class SoundEventView : BaseView
{
    public WwiseName name;
    public float value;
    public float tmwait;
    public float curtmwait;
    public bool is_single;
}

public partial class SoundLoopEventView : BaseView
{
    public uint event_id;
    public WwiseName start_name;
    public WwiseName stop_name;
    public float value;
    public float tmwait;
    public SoundMgr? soundMgr;

    /// <summary>A cleared loop posts its stop event with the id it got.</summary>
    public override void OnClearView()
    {
        if (soundMgr != null && event_id != 0) soundMgr.StopWwiseLoopEvent(stop_name, event_id, 0f);
        event_id = 0;
    }
}

public partial class VibrationEventView : BaseView
{
    public VibrationType name;
    public float tmwait;
}
