/// <summary>
/// One error line per run of failed saves of a file: a full disk fails every save after the first, and a
/// line for each would bury the log. The first failure is logged, the next ones are counted, and the next
/// success says how many failed in between. Saves report from the file queue and the main thread alike.
/// </summary>
public static class SaveFailureLog
{
    private static readonly object s_gate = new();
    private static readonly Dictionary<string, int> s_failing = new(StringComparer.Ordinal);

    /// <summary>Records a failed save; the error line is written only for the first of a run.</summary>
    public static void Failed(string path, string line)
    {
        bool first;
        lock (s_gate)
        {
            first = !s_failing.TryGetValue(path, out int count);
            s_failing[path] = count + 1;
        }
        if (first) EngineLog.Error(line + " (further failures of this file are not logged until a save succeeds)");
    }

    /// <summary>Records a save that worked, ending a run of failures.</summary>
    public static void Succeeded(string path)
    {
        int count;
        lock (s_gate)
            if (!s_failing.Remove(path, out count)) return;
        EngineLog.Log(string.Format("save of [{0}] works again after {1} failed", path, count));
    }

    /// <summary>Saves of this file that failed since its last success.</summary>
    public static int FailingCount(string path)
    {
        lock (s_gate) return s_failing.TryGetValue(path, out int count) ? count : 0;
    }
}
