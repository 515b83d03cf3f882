/*
 * Exercises the contract between the thread that pumps a JobQueue and its workers. A job given to
 * AddJob runs Init on the calling thread, DoWork on a worker and OnFinished inside a later Update,
 * and Probe records the thread and order of each stage. Where timing matters, a test holds a
 * worker in DoWork with a gate, checks the state, then opens the gate and pumps. PumpUntil and
 * WaitFor wait through HangGuard, with and without pumping.
 */
using Kit.Utilites.ThreadJob;

public class JobQueueTests
{
    /// <summary>
    /// Logs its stages under a name. The optional gate keeps DoWork waiting until a test opens it,
    /// and the optional exception is thrown at the end of the work.
    /// </summary>
    private sealed class Probe(string name, List<string> log, ManualResetEventSlim? gate = null, Exception? fail = null) : JobItem
    {
        /// <summary>
        /// Takes the constructing thread for the main one, so comparing against it makes sense only
        /// for a probe built on the thread that pumps.
        /// </summary>
        public readonly int MainThread = Environment.CurrentManagedThreadId;
        /// <summary>
        /// Each stays 0 until its stage has run, which lets a test tell that Init hasn't happened
        /// yet.
        /// </summary>
        public int InitThread, WorkThread, FinishThread;
        public int Finished;

        public override void Init()
        {
            InitThread = Environment.CurrentManagedThreadId;
            // The pumping thread and the workers append to the same list, so each append takes the
            // lock.
            lock (log) log.Add($"init {name}");
        }

        protected override void DoWork()
        {
            WorkThread = Environment.CurrentManagedThreadId;
            // The wait is bounded, so a gate that stays closed can't hold the worker forever.
            gate?.Wait(Crescent.Testing.HangGuard.Limit);
            lock (log) log.Add($"work {name}");
            if (fail != null) throw fail;
        }

        public override void OnFinished()
        {
            FinishThread = Environment.CurrentManagedThreadId;
            Finished++;
            lock (log) log.Add($"finished {name}");
        }
    }

    /// <summary>Pumps once per "frame" until the condition holds; returns the number of pumps.</summary>
    private static int PumpUntil(JobQueue queue, Func<bool> done)
    {
        return Crescent.Testing.HangGuard.Until(done, () =>
        {
            // Gives the workers a moment to get on between pumps.
            Thread.Sleep(1);
            queue.Update();
        });
    }

    /// <summary>
    /// Doesn't pump, so a change it waits for has to come from a worker and not from Update.
    /// </summary>
    private static void WaitFor(Func<bool> cond)
    {
        Crescent.Testing.HangGuard.Until(cond);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void Queue_has_at_least_one_worker(int asked, int made)
    {
        using var queue = new JobQueue(asked);
        Assert.Equal(made, queue.CountThreads());
    }

    [Fact]
    public void Jobs_init_on_the_main_thread_work_on_the_worker_and_report_in_add_order_on_later_pumps()
    {
        var log = new List<string>();
        using var gate = new ManualResetEventSlim(false);
        using var queue = new JobQueue(1);
        // Only the first job has a gate. It keeps "work a" out of the log until all three Init
        // calls have logged, which makes the exact order checked below repeatable.
        var jobs = new[] { new Probe("a", log, gate), new Probe("b", log), new Probe("c", log) };
        foreach (var j in jobs) queue.AddJob(j);
        gate.Set();
        // Opening the gate doesn't disturb these counts, because jobs move on in Update and there
        // hasn't been one yet.
        Assert.Equal(1, queue.CountActiveJobs());
        Assert.Equal(2, queue.CountWaitJobs());
        Assert.True(queue.IsWorked());

        var reportedAt = new int[3];
        int pump = 0;
        Crescent.Testing.HangGuard.Until(() => jobs.All(j => j.Finished != 0), () =>
        {
            Thread.Sleep(1);
            queue.Update();
            pump++;
            // Notes the first pump at which each job was seen finished. Strictly rising numbers
            // mean that no two jobs were reported by the same pump.
            for (int i = 0; i < 3; i++)
                if (jobs[i].Finished == 1 && reportedAt[i] == 0) reportedAt[i] = pump;
        });
        Assert.True(reportedAt[0] < reportedAt[1] && reportedAt[1] < reportedAt[2]);
        Assert.False(queue.IsWorked());
        Assert.Equal(["init a", "init b", "init c", "work a", "finished a", "work b", "finished b", "work c", "finished c"], log);
        foreach (var j in jobs)
        {
            Assert.Equal(j.MainThread, j.InitThread);
            Assert.Equal(j.MainThread, j.FinishThread);
            Assert.NotEqual(j.MainThread, j.WorkThread);
            Assert.Equal(1, j.Finished);
        }
    }

    [Fact]
    public void Finished_work_is_reported_only_by_the_pump()
    {
        var log = new List<string>();
        using var queue = new JobQueue(1);
        var job = new Probe("a", log);
        queue.AddJob(job);
        WaitFor(() => job.IsDataReady);
        // Leaves time for a stray report to show up before checking that none came.
        Thread.Sleep(20);
        Assert.Equal(0, job.Finished);
        Assert.True(queue.IsWorked());
        queue.Update();
        Assert.Equal(1, job.Finished);
        Assert.False(queue.IsWorked());
    }

    [Fact]
    public void Null_jobs_are_ignored_from_any_thread()
    {
        using var queue = new JobQueue(1);
        queue.AddJob(null);
        var t = new Thread(() => queue.AddJobFromOtherThreads(null));
        t.Start();
        t.Join();
        queue.Update();
        Assert.False(queue.IsWorked());
    }

    [Fact]
    public void In_lockstep_a_job_finishes_at_the_first_pump_however_long_its_work_takes()
    {
        var log = new List<string>();
        using var gate = new ManualResetEventSlim(false);
        using var queue = new JobQueue(1);
        // The switch is static, so without the finally later tests would run in lockstep too.
        Lockstep.Enabled = true;
        try
        {
            var job = new Probe("slow", log, gate);
            queue.AddJob(job);
            // Opens the gate once, after 200 ms. Update is called while the job is still held, so
            // Finished can be 1 right after it only if the pump waited for the work.
            using var release = new Timer(_ => gate.Set(), null, 200, Timeout.Infinite);
            queue.Update();
            Assert.Equal(1, job.Finished);
            Assert.False(queue.IsWorked());
        }
        finally { Lockstep.Enabled = false; }
    }

    [Fact]
    public void AddJob_after_shutdown_throws()
    {
        var queue = new JobQueue(1);
        queue.Dispose();
        var e = Assert.Throws<InvalidOperationException>(() => queue.AddJob(new Probe("a", new List<string>())));
        Assert.Equal("AddJob not allowed. JobQueue has already been shutdown", e.Message);
        Assert.Throws<InvalidOperationException>(() => queue.AddJobFromOtherThreads(new Probe("b", new List<string>())));
    }

    [Fact]
    public void Abandoned_jobs_are_never_reported_and_free_their_worker()
    {
        var log = new List<string>();
        using var gate = new ManualResetEventSlim(false);
        using var queue = new JobQueue(1);
        var running = new Probe("running", log, gate);
        var waiting = new Probe("waiting", log);
        var next = new Probe("next", log);
        queue.AddJob(running);
        queue.AddJob(waiting);
        waiting.AbortJob();
        // The abort has to hit a job already taken up by the worker, unlike the waiting one, which
        // was aborted before its turn.
        WaitFor(() => running.IsStarted);
        running.AbortJob();
        // The gate is still closed here, yet this pump takes the aborted job off the active count.
        queue.Update();
        Assert.Equal(0, queue.CountActiveJobs());
        queue.AddJob(next);
        gate.Set();
        PumpUntil(queue, () => next.Finished == 1);
        // The aborted work still runs to its end, and the extra pump shows that it isn't reported
        // even then.
        WaitFor(() => running.IsDataReady);
        queue.Update();
        Assert.Equal(0, running.Finished);
        Assert.Equal(0, waiting.Finished);
        Assert.DoesNotContain("work waiting", log);
    }

    [Fact]
    public void A_job_whose_work_throws_still_reports_with_its_error()
    {
        var log = new List<string>();
        using var capture = EngineLog.Capture();
        using var queue = new JobQueue(1);
        var broken = new Probe("broken", log, fail: new IOException("disk gone"));
        var after = new Probe("after", log);
        queue.AddJob(broken);
        // Shares the single worker with the broken job, so its finish shows that the queue carries
        // on after an exception.
        queue.AddJob(after);
        PumpUntil(queue, () => after.Finished == 1);
        Assert.Equal(1, broken.Finished);
        Assert.IsType<IOException>(broken.Error);
        Assert.Contains("disk gone", Assert.Single(capture.Texts(EngineLogType.Exception)));
    }

    [Fact]
    public void Jobs_handed_in_from_other_threads_init_on_the_main_thread_at_the_next_pump()
    {
        var log = new List<string>();
        using var queue = new JobQueue(2);
        Probe? job = null;
        var t = new Thread(() =>
        {
            job = new Probe("far", log);
            queue.AddJobFromOtherThreads(job);
        });
        t.Start();
        t.Join();
        Assert.Equal(1, queue.CountNewJob());
        Assert.True(queue.IsWorked());
        Assert.Equal(0, job!.InitThread);
        // The probe was built on the other thread, so its MainThread is no use here and the
        // pumping thread is noted separately.
        int main = Environment.CurrentManagedThreadId;
        PumpUntil(queue, () => job.Finished == 1);
        Assert.Equal(main, job.InitThread);
        Assert.Equal(main, job.FinishThread);
    }

    [Fact]
    public void Shutdown_abandons_running_and_waiting_jobs()
    {
        var log = new List<string>();
        using var gate = new ManualResetEventSlim(false);
        var queue = new JobQueue(1);
        var running = new Probe("running", log, gate);
        var waiting = new Probe("waiting", log);
        queue.AddJob(running);
        queue.AddJob(waiting);
        queue.Dispose();
        Assert.True(running.IsAborted);
        Assert.True(waiting.IsAborted);
        Assert.Equal(0, queue.CountWaitJobs());
        // Lets the work leave its wait after the shutdown; the Update that follows must still not
        // report it.
        gate.Set();
        queue.Update();
        Assert.Equal(0, running.Finished);
    }
}
