using System.Collections;
using System.Globalization;
using Crescent.Engine;

/// <summary>
/// The bridge to a page hosting the game: its address, the address's query, and slots for script
/// answers. The desktop has no hosting page, and nothing here is called by the game.
/// Query values may carry session tokens, so they never reach the log.
/// </summary>
public static class SocialGenerals
{
    /// <summary>The run's slots for script answers.</summary>
    public static Request[] request => Run.Requests;

    /// <summary>The address of the hosting page; empty on the desktop. Set by the boot from its settings.</summary>
    public static string HostPageUrl => Run.HostPageUrl;

    /// <summary>This run's hosting page.</summary>
    public sealed class RunOptions
    {
        public string HostPageUrl = "";
        public Dictionary<string, string>? UrlParts;
        public Request[] Requests = [];
    }

    public static RunOptions Run => RunState<RunOptions>.Current;

    public static Dictionary<string, string> urlParts => Run.UrlParts ??= new Dictionary<string, string>();

    public static string GetURL()
    {
        string url = HostPageUrl;
        EngineLog.Warning($"SocialGenerals GetURL: {WithoutQuery(url)}");
        return string.IsNullOrEmpty(url) ? "local" : url;
    }

    /// <summary>
    /// Reads "key=value" parts separated by "&amp;". The first value of a key wins; a value that
    /// itself holds "=" keeps everything after the first one, with any "key=" inside it removed.
    /// </summary>
    public static void ParseURL(string? url)
    {
        var parts = Run.UrlParts = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(url)) return;
        foreach (string part in url.Split('&'))
        {
            string[] pieces = part.Split('=');
            string key = pieces[0];
            if (key.Length == 0 || parts.ContainsKey(key)) continue;
            string value = pieces.Length switch
            {
                1 => "",
                2 => Uri.UnescapeDataString(pieces[1]),
                _ => Uri.UnescapeDataString(part.Replace(key + "=", "")),
            };
            parts[key] = value;
            EngineLog.Log(string.Format(CultureInfo.InvariantCulture, ">>> {0} = {1}", key, Masked(value)));
        }
    }

    /// <summary>Waits a frame, then takes the first free slot each frame and yields its index once.</summary>
    public static IEnumerator GetFreeCallbackNum()
    {
        yield return null;
        while (true)
        {
            for (int i = 0; i < request.Length; i++)
            {
                if (request[i].inUse) continue;
                request[i].Use();
                yield return i;
                yield break;
            }
            yield return null;
        }
    }

    public static IEnumerator WaitResult(int n)
    {
        while (true)
        {
            string? result = request[n].result;
            yield return result;
            if (result != null) yield break;
        }
    }

    /// <summary>Yields the slot's answer once it is there; past the time limit it ends with a timeout error.</summary>
    public static IEnumerator WaitResultOrTimeout(int n, float t)
    {
        double end = EngineContext.Current.Clock.TimeAsDouble + t;
        while (request[n].result == null && EngineContext.Current.Clock.TimeAsDouble < end) yield return null;
        if (request[n].result is { } result)
        {
            yield return result;
            yield break;
        }
        string message = "Timeout for JS[" + n.ToString(CultureInfo.InvariantCulture) + "]\n" + request[n].script;
        EngineLog.Warning(message);
        throw new TimeoutException(message);
    }

    private static string Masked(string value) => value.Length == 0 ? "" : $"({value.Length} chars)";

    private static string WithoutQuery(string url)
    {
        int q = url.IndexOf('?');
        return q < 0 ? url : url[..q] + "?…";
    }
}
