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
        private static T? _instance;

        /// <summary>Set when the application quits or an instance is destroyed; then nothing is handed out.</summary>
        public static bool ApplicationIsQuitting { get; set; }

        public static T? Instance
        {
            get
            {
                if (ApplicationIsQuitting)
                {
                    EngineLog.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed. Returning null.");
                    return null;
                }
                lock (Lock)
                {
                    if (_instance == null)
                    {
                        _instance = new T();
                        _instance.InitManager();
                    }
                    return _instance;
                }
            }
        }

        /// <summary>Forgets the instance (a new run, a test).</summary>
        public static void Reset()
        {
            lock (Lock)
            {
                _instance = null;
                ApplicationIsQuitting = false;
            }
        }
    }
}
