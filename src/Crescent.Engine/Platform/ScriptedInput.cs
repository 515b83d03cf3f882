using System.Globalization;
using System.Numerics;

namespace Crescent.Engine.Platform;

/// <summary>One scripted pointer event: from frame <see cref="Frame"/> on, the pointer is at (X, Y) and down or up.</summary>
public readonly record struct ScriptedPointer(long Frame, float X, float Y, bool Down);

/// <summary>
/// A pointer driven by a script instead of a mouse. Frames count from 0 (the first frame the
/// program runs); between events the pointer keeps its last position and button state.
/// Text form: one event a line, "frame x y down|up", surface pixels with the origin top-left;
/// blank lines and lines starting with '#' are skipped. A line "frame key NAME down|up" holds or lets go
/// of a key (NAME: F1..F12, a letter, a digit, or a key code number).
/// </summary>
public sealed class ScriptedInput
{
    private readonly ScriptedPointer[] _events;
    private readonly (long Frame, int Key, bool Down)[] _keys;
    private readonly HashSet<int> _held = new();
    private int _next, _nextKey;

    public ScriptedInput(IEnumerable<ScriptedPointer> events, IEnumerable<(long Frame, int Key, bool Down)>? keys = null)
    {
        _events = events.OrderBy(e => e.Frame).ToArray();
        _keys = (keys ?? []).OrderBy(k => k.Frame).ToArray();
    }

    /// <summary>The script holds this key down at the current frame.</summary>
    public bool KeyHeld(int key) => _held.Contains(key);

    public IReadOnlyList<ScriptedPointer> Events => _events;
    public Vector2 Position { get; private set; }
    public bool Down { get; private set; }

    /// <summary>Applies every event due at or before <paramref name="frame"/>; frames must not go backwards.</summary>
    public void Advance(long frame)
    {
        while (_next < _events.Length && _events[_next].Frame <= frame)
        {
            var e = _events[_next++];
            Position = new Vector2(e.X, e.Y);
            Down = e.Down;
        }
        while (_nextKey < _keys.Length && _keys[_nextKey].Frame <= frame)
        {
            var k = _keys[_nextKey++];
            if (k.Down) _held.Add(k.Key);
            else _held.Remove(k.Key);
        }
    }

    public static ScriptedInput Parse(string text)
    {
        var list = new List<ScriptedPointer>();
        var keys = new List<(long, int, bool)>();
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4 && parts[1] == "key")
            {
                int code = KeyByName(parts[2]);
                if (!long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kf) || kf < 0 || code == KeyCode.None
                    || (parts[3] != "down" && parts[3] != "up"))
                    throw new FormatException($"input line {lineNo}: expected \"frame key NAME down|up\", got \"{line}\"");
                keys.Add((kf, code, parts[3] == "down"));
                continue;
            }
            if (parts.Length != 4
                || !long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long frame) || frame < 0
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !float.IsFinite(x)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float y) || !float.IsFinite(y)
                || (parts[3] != "down" && parts[3] != "up"))
                throw new FormatException($"input line {lineNo}: expected \"frame x y down|up\", got \"{line}\"");
            list.Add(new ScriptedPointer(frame, x, y, parts[3] == "down"));
        }
        return new ScriptedInput(list, keys);
    }

    private static int KeyByName(string name)
    {
        if (name.Length >= 2 && (name[0] == 'F' || name[0] == 'f') && int.TryParse(name.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int f))
            return KeyCode.Function(f);
        if (name.Length == 1 && char.IsLetter(name[0])) return KeyCode.Letter(name[0]);
        if (name.Length == 1 && char.IsDigit(name[0])) return KeyCode.Digit(name[0] - '0');
        return int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int code) ? code : KeyCode.None;
    }

    public static ScriptedInput Load(string path) => Parse(FileSystem.ReadTextCapped(path));
}
