namespace Kit.Utilites.ThreadJob;

/// <summary>
/// Worker threads that run jobs. The owner pumps <see cref="Update"/> once per frame on the main thread;
/// finished jobs report there, in the order their work ended as seen by the pump.
/// </summary>
public partial class JobQueue : IDisposable
{
    private const string ShutdownMessage = "AddJob not allowed. JobQueue has already been shutdown";

    private Stack<ThreadItem>? m_Threads = new();
    private readonly Queue<JobItem> m_NewJobs = new();
    private volatile bool m_NewJobsAdded;
    private Queue<JobItem>? m_Jobs = new();
    private ThreadItem? m_Active;

    public event Action<JobItem>? OnJobFinished;

    // jobs handed to a worker whose work has not ended yet, over every queue
    private static int s_working;

    /// <summary>
    /// Waits until no worker of any queue is busy, or the timeout passes; false on a timeout. A scripted run
    /// waits before each frame, so a load takes the same frames however busy the machine is.
    /// </summary>
    public static bool WaitForWorkers(TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Volatile.Read(ref s_working) > 0)
        {
            if (clock.Elapsed > timeout) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    public JobQueue(int count)
    {
        for (int i = 0; i < Math.Max(1, count); i++) m_Threads.Push(new ThreadItem());
    }

    /// <summary>Main thread only. Runs the job's Init and starts it at once when a worker is idle.</summary>
    public void AddJob(JobItem? job)
    {
        if (m_Jobs == null) throw new InvalidOperationException(ShutdownMessage);
        if (job == null) return;
        job.Init();
        m_Jobs.Enqueue(job);
        ProcessJobQueue();
    }

    /// <summary>For other threads: the job is taken over, and its Init run, in a later Update.</summary>
    public void AddJobFromOtherThreads(JobItem? job)
    {
        if (job == null) return;
        lock (m_NewJobs)
        {
            if (m_Jobs == null) throw new InvalidOperationException(ShutdownMessage);
            m_NewJobs.Enqueue(job);
            m_NewJobsAdded = true;
        }
    }

    public void Update()
    {
        if (m_Jobs == null) return;
        CheckActiveJobs();
        ProcessJobQueue();
    }

    public bool IsWorked()
    {
        if (m_Jobs is { Count: > 0 } || m_Active != null) return true;
        lock (m_NewJobs) return m_NewJobs.Count > 0;
    }

    public int CountNewJob()
    {
        lock (m_NewJobs) return m_NewJobs.Count;
    }

    public int CountWaitJobs() => m_Jobs?.Count ?? 0;

    public int CountActiveJobs()
    {
        int n = 0;
        for (var t = m_Active; t != null; t = t.NextActive) n++;
        return n;
    }

    /// <summary>Number of workers created; all of them idle or busy.</summary>
    public int CountThreads() => (m_Threads?.Count ?? 0) + CountActiveJobs();

    public void Dispose()
    {
        ShutdownQueue();
        GC.SuppressFinalize(this);
    }

    private void ProcessJobQueue()
    {
        if (m_NewJobsAdded)
        {
            lock (m_NewJobs)
            {
                while (m_NewJobs.Count > 0)
                {
                    var job = m_NewJobs.Dequeue();
                    job.Init();
                    m_Jobs!.Enqueue(job);
                }
                m_NewJobsAdded = false;
            }
        }
        while (m_Jobs!.Count > 0 && m_Threads!.Count > 0)
        {
            var job = m_Jobs.Dequeue();
            if (job.IsAborted) continue;
            var worker = m_Threads.Pop();
            worker.StartJob(job);
            worker.NextActive = m_Active;
            m_Active = worker;
        }
    }

    private void CheckActiveJobs()
    {
        if (Lockstep.Enabled)
            for (var t = m_Active; t != null; t = t.NextActive)
            {
                var running = t.Data!;
                Lockstep.Wait(() => running.IsAborted || running.IsDataReady);
            }
        ThreadItem? previous = null;
        var worker = m_Active;
        while (worker != null)
        {
            var next = worker.NextActive;
            var job = worker.Data!;
            bool free = job.IsAborted;
            if (!free && job.IsDataReady)
            {
                if (job.Error != null) EngineLog.Exception(job.Error);
                job.OnFinished();
                OnJobFinished?.Invoke(job);
                free = true;
            }
            if (free)
            {
                if (previous == null) m_Active = next;
                else previous.NextActive = next;
                worker.NextActive = null;
                worker.Reset();
                m_Threads!.Push(worker);
            }
            else previous = worker;
            worker = next;
        }
    }

    private void ShutdownQueue()
    {
        if (m_Jobs == null) return;
        for (var t = m_Active; t != null; t = t.NextActive) t.Abort();
        while (m_Threads!.Count > 0) m_Threads.Pop().Abort();
        foreach (var job in m_Jobs) job.AbortJob();
        lock (m_NewJobs)
        {
            m_Jobs = null;
            m_NewJobs.Clear();
            m_NewJobsAdded = false;
        }
        m_Threads = null;
        m_Active = null;
    }
}
