using System.Text.Json;

namespace Crescent.Engine.Platform;

/// <summary>
/// Local notifications. Nothing fires on the desktop: the channels and the scheduled set are
/// kept, and written to a JSON file in the persistent folder after every change when a file is given
/// (in memory otherwise). <see cref="OpenedData"/> is the data of the notification that opened
/// the application, set by whoever starts it.
/// </summary>
public sealed class LocalNotifications
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly string? _filePath;
    private readonly PlatformLog? _log;
    private int _failedWrites;
    private readonly List<NotificationChannel> _channels = new();
    private readonly List<LocalNotification> _scheduled = new();
    private int _nextId = 1;

    /// <param name="filePath">Where the set is kept; null keeps it in memory.</param>
    public LocalNotifications(string? filePath = null, PlatformLog? log = null)
    {
        _filePath = filePath;
        _log = log;
        // the file is read on a worker while the program opens its window (the first read of JSON is slow);
        // every member waits for it, so nothing sees the set half read
        if (filePath is not null && File.Exists(filePath)) _loading = Task.Run(Load);
    }

    private Task<string?>? _loading;

    private void Loaded()
    {
        if (_loading is not { } loading) return;
        _loading = null;
        // the log line is written here, on the caller's thread
        if (loading.GetAwaiter().GetResult() is { } problem) _log?.LogError(problem);
    }

    public string? FilePath => _filePath;
    public IReadOnlyList<NotificationChannel> Channels
    {
        get
        {
            Loaded();
            return _channels;
        }
    }

    public IReadOnlyList<LocalNotification> Scheduled
    {
        get
        {
            Loaded();
            return _scheduled;
        }
    }
    public int CancelAllCount { get; private set; }
    public string? OpenedData { get; set; }

    public void RegisterChannel(NotificationChannel channel)
    {
        Loaded();
        int i = _channels.FindIndex(c => c.Id == channel.Id);
        if (i >= 0) _channels[i] = channel;
        else _channels.Add(channel);
        Save();
    }

    /// <summary>Schedules a notification and returns its id; an existing id is replaced.</summary>
    public int Schedule(LocalNotification notification)
    {
        Loaded();
        if (!_channels.Exists(c => c.Id == notification.ChannelId))
            _log?.LogWarning($"notification scheduled on unregistered channel [{notification.ChannelId}]");
        int id = notification.Id > 0 ? notification.Id : _nextId++;
        if (id >= _nextId) _nextId = id + 1;
        _scheduled.RemoveAll(n => n.Id == id);
        _scheduled.Add(notification with { Id = id });
        Save();
        return id;
    }

    public bool Cancel(int id)
    {
        Loaded();
        bool removed = _scheduled.RemoveAll(n => n.Id == id) > 0;
        if (removed) Save();
        return removed;
    }

    /// <summary>Cancels every scheduled notification (and, on a device, every shown one).</summary>
    public void CancelAll()
    {
        Loaded();
        CancelAllCount++;
        _scheduled.Clear();
        Save();
    }

    private void Save()
    {
        if (_filePath is null) return;
        var state = new State(_nextId, _channels.ToList(), _scheduled.ToList());
        try
        {
            FileSystem.ReplaceAtomic(_filePath, JsonSerializer.Serialize(state, Json));
            if (_failedWrites > 0) _log?.Log($"notifications file [{_filePath}] written again after {_failedWrites} failed writes");
            _failedWrites = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the set in memory stays right; only the file copy is behind. A full disk fails every write: one line a run.
            if (_failedWrites++ == 0) _log?.LogError($"notifications file [{_filePath}] not written: {e.Message} (further failures are not logged until a write succeeds)");
        }
    }

    /// <summary>
    /// Reads the file into the set; the problem to log when it cannot. Each entry is read on its own: one that
    /// is not an object or lacks a field (a null, a number, a channel without its id) is dropped and the rest kept.
    /// </summary>
    private string? Load()
    {
        if (_filePath is null || !File.Exists(_filePath)) return null;
        try
        {
            using var doc = JsonDocument.Parse(FileSystem.ReadTextCapped(_filePath));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return $"notifications file [{_filePath}] holds no object, starting empty";
            int dropped = ReadEntries(root, "Channels", _channels, c => c is { Id: not null, Name: not null, Description: not null, LockScreenVisibility: not null })
                          + ReadEntries(root, "Scheduled", _scheduled, n => n is { ChannelId: not null, Title: not null, Text: not null, SmallIcon: not null, LargeIcon: not null, Data: not null });
            int stored = root.TryGetProperty("NextId", out var next) && next.ValueKind == JsonValueKind.Number && next.TryGetInt32(out int v) ? v : 1;
            _nextId = Math.Max(stored, _scheduled.Count == 0 ? 1 : _scheduled.Max(n => n.Id) + 1);
            return dropped == 0 ? null : $"notifications file [{_filePath}]: {dropped} unreadable entries dropped";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // the set is rebuilt on every pause, so a broken file only costs the stale entries
            return $"notifications file [{_filePath}] unreadable, starting empty: {e.Message}";
        }
    }

    // Adds the readable entries of one array (a missing or null array adds none); returns how many were dropped.
    private static int ReadEntries<T>(JsonElement root, string name, List<T> into, Func<T?, bool> complete) where T : class
    {
        if (!root.TryGetProperty(name, out var array) || array.ValueKind == JsonValueKind.Null) return 0;
        if (array.ValueKind != JsonValueKind.Array) return 1;
        int dropped = 0;
        foreach (var element in array.EnumerateArray())
        {
            T? entry = null;
            if (element.ValueKind == JsonValueKind.Object)
            {
                try { entry = element.Deserialize<T>(Json); }
                catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException) { }
            }
            if (complete(entry)) into.Add(entry!);
            else dropped++;
        }
        return dropped;
    }

    private sealed record State(int NextId, List<NotificationChannel>? Channels, List<LocalNotification>? Scheduled);
}
