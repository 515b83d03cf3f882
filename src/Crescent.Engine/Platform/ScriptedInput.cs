using System.Globalization;
using System.Numerics;

namespace Crescent.Engine.Platform;

/// <summary>One scripted pointer event: from frame <see cref="Frame"/> on, the pointer is at (X, Y) and down or up.</summary>
public readonly record struct ScriptedPointer(long Frame, float X, float Y, bool Down);

/// <summary>
/// A pointer driven by a script instead of a mouse. Frames count from 0 (the first frame the
/// program runs); between events the pointer keeps its last position and button state.
/// Text form: one event a line, "frame x y down|up", surface pixels with the origin top-left;
/// blank lines and lines starting with '#' are skipped.
/// </summary>
public sealed class ScriptedInput
{
    private readonly ScriptedPointer[] _events;
    private int _next;

    public ScriptedInput(IEnumerable<ScriptedPointer> events)
    {
        _events = events.OrderBy(e => e.Frame).ToArray();
    }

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
    }

    public static ScriptedInput Parse(string text)
    {
        var list = new List<ScriptedPointer>();
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 4
                || !long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long frame) || frame < 0
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !float.IsFinite(x)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float y) || !float.IsFinite(y)
                || (parts[3] != "down" && parts[3] != "up"))
                throw new FormatException($"input line {lineNo}: expected \"frame x y down|up\", got \"{line}\"");
            list.Add(new ScriptedPointer(frame, x, y, parts[3] == "down"));
        }
        return new ScriptedInput(list);
    }

    public static ScriptedInput Load(string path) => Parse(File.ReadAllText(path));
}
