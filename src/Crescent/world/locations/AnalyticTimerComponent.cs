/// <summary>A time-spent timer; an inactive one reports on the next run and ends.</summary>
public struct AnalyticTimerComponent
{
    public bool is_active;
    public AnalyticTimerType timer_type;
    public float tm_wait_start;
    public float tm_wait_end;
    public float cur_time;
}
