namespace AIMGUI
{
    public interface ISingleton
    {
        void InitManager();
    }

    /// <summary>The debug GUI's own single instance of a type, made and set up on first use.</summary>
    public static class Singleton<T> where T : class, ISingleton, new()
    {
        private static readonly object Lock = new();

        /// <summary>The run's instance, and whether the run has quit.</summary>
        private sealed class Slot
        {
            public T? Instance;
            public bool Quitting;
        }

        private static Slot Run => RunState<Slot>.Current;

        /// <summary>Set when the application quits or an instance is destroyed; then nothing is handed out.</summary>
        public static bool ApplicationIsQuitting => Run.Quitting;

        public static T? Instance
        {
            get
            {
                var run = Run;
                if (run.Quitting)
                {
                    EngineLog.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed. Returning null.");
                    return null;
                }
                lock (Lock)
                {
                    if (run.Instance == null)
                    {
                        run.Instance = new T();
                        run.Instance.InitManager();
                    }
                    return run.Instance;
                }
            }
        }

        /// <summary>Forgets the instance (a new run, a test).</summary>
        public static void Reset()
        {
            var run = Run;
            lock (Lock)
            {
                run.Instance = null;
                run.Quitting = false;
            }
        }
    }
}
