namespace Kit.Utilites.ThreadJob;

/// <summary>
/// A job: <see cref="Init"/> on the main thread when added, <see cref="DoWork"/> on a worker,
/// <see cref="OnFinished"/> on the main thread when the owner pumps the queue.
/// </summary>
public abstract class JobItem
{
    private volatile bool m_Abort;
    private volatile bool m_Started;
    private volatile bool m_DataReady;

    public bool IsAborted => m_Abort;
    public bool IsStarted => m_Started;
    public bool IsDataReady => m_DataReady;

    /// <summary>What escaped <see cref="DoWork"/>, if anything; the job still finishes so its owner hears of it.</summary>
    public Exception? Error { get; private set; }

    protected abstract void DoWork();
    public virtual void Init() { }
    public virtual void OnFinished() { }

    public void AbortJob() => m_Abort = true;

    public void Execute()
    {
        m_Started = true;
        try
        {
            DoWork();
        }
        catch (Exception e)
        {
            Error = e;
        }
        // set last: the main thread reads the results only after seeing it
        m_DataReady = true;
    }

    public void ResetJobState()
    {
        m_Abort = false;
        m_Started = false;
        m_DataReady = false;
        Error = null;
    }
}
