/*
 * Runs jobs one at a time on its own background thread. StartJob stores a job and signals the
 * event, which wakes Loop to execute it. The queue's pump polls Data, then calls Reset before
 * reusing the worker.
 */
namespace Kit.Utilites.ThreadJob;

public partial class JobQueue
{
    /// <summary>One worker: sleeps on its event until handed a job.</summary>
    public sealed class ThreadItem
    {
        private readonly Thread m_Thread;
        private readonly AutoResetEvent m_Event = new(false);
        private volatile bool m_Abort;
        private volatile JobItem? _data;

        public ThreadItem()
        {
            m_Thread = new Thread(Loop) { IsBackground = true, Name = "JobQueue worker" };
            m_Thread.Start();
        }

        public ThreadItem? NextActive { get; set; }

        public JobItem? Data => _data;

        public bool IsAlive => m_Thread.IsAlive;

        public void StartJob(JobItem job)
        {
            job.ResetJobState();
            // Stored before the signal, so the woken loop finds the job.
            _data = job;
            if (Interlocked.Exchange(ref _counted, 1) == 0) Interlocked.Increment(ref s_working);
            m_Event.Set();
        }

        // 1 while this worker's job counts as running work
        private int _counted;

        private void Uncount()
        {
            // Abort and the loop's finally can both come here for one job; the exchange lets only
            // the first lower s_working.
            if (Interlocked.Exchange(ref _counted, 0) == 1) Interlocked.Decrement(ref s_working);
        }

        public void Abort()
        {
            // Set before the signal, so an idle worker wakes and exits; a running DoWork is not
            // interrupted.
            m_Abort = true;
            Uncount();
            _data?.AbortJob();
            m_Event.Set();
        }

        public void Reset() => _data = null;

        private void Loop()
        {
            while (!m_Abort)
            {
                m_Event.WaitOne();
                if (m_Abort) break;
                try { _data?.Execute(); }
                finally { Uncount(); }
            }
        }
    }
}
