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
            _data = job;
            m_Event.Set();
        }

        public void Abort()
        {
            m_Abort = true;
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
                _data?.Execute();
            }
        }
    }
}
