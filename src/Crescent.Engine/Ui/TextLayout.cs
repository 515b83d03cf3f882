using Crescent.Engine.Render;

namespace Crescent.Engine.Ui;

/// <summary>Widths of text as a font would draw it.</summary>
public interface ITextMeasurer
{
    float Width(string text, float size, bool bold);
    float LineHeight(float size);

    /// <summary>The width of characters from a reused buffer; a measurer that needs no string overrides it.</summary>
    float Width(ReadOnlySpan<char> text, float size, bool bold) => Width(text.ToString(), size, bold);
}

/// <summary>One styled piece of a laid-out line, at <see cref="X"/> from the line's start.</summary>
public readonly record struct TextSegment(string Text, float X, float Width, Color? Color, bool Bold);

public sealed class TextLine
{
    public readonly List<TextSegment> Segments = new();
    public float Width;
}

/// <summary>
/// Breaks styled runs into lines no wider than a width: at spaces where it can, inside a word
/// only when the word alone is too wide. Explicit newlines always break.
/// </summary>
public sealed class TextLayout
{
    public readonly List<TextLine> Lines = new();
    public float LineHeight { get; private set; }
    public float Height => Lines.Count * LineHeight;
    public float Width => Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);

    /// <summary>
    /// <see cref="Build"/> for one plain word (no space, no newline) that fits the width: one line of one segment,
    /// the word itself. A layout made this way before is filled again in place, so a label whose number
    /// changes every frame lays itself out without allocating; null when the word does not qualify.
    /// <paramref name="text"/> is the word's string, or null when it lives in a buffer: the segment's text is then
    /// empty and the label draws the buffer.
    /// </summary>
    internal static TextLayout? SingleWord(TextLayout? reuse, ReadOnlySpan<char> word, string? text, float size, float maxWidth, bool wrap, bool bold, ITextMeasurer m)
    {
        if (word.Length == 0 || word.IndexOfAny(' ', '\n') >= 0) return null;
        float w = text != null ? m.Width(text, size, bold) : m.Width(word, size, bold);
        // a word wider than the line is cut by the full layout
        if (wrap && w > maxWidth && word.Length > 1) return null;
        var layout = reuse is { _single: true } ? reuse : new TextLayout { _single = true };
        layout.LineHeight = m.LineHeight(size);
        if (layout.Lines.Count == 0) layout.Lines.Add(new TextLine());
        var line = layout.Lines[0];
        line.Segments.Clear();
        line.Segments.Add(new TextSegment(text ?? "", 0, w, null, bold));
        line.Width = w;
        return layout;
    }

    private bool _single;

    /// <summary>An empty single-word layout with room for its one line and segment, for <see cref="SingleWord"/> to fill.</summary>
    internal static TextLayout WordRoom()
    {
        var layout = new TextLayout { _single = true };
        var line = new TextLine();
        line.Segments.Capacity = 1;
        layout.Lines.Capacity = 1;
        layout.Lines.Add(line);
        return layout;
    }

    /// <summary>Made by <see cref="SingleWord"/>: one line of one segment.</summary>
    internal bool IsSingleWord => _single;

    public static TextLayout Build(IReadOnlyList<TextRun> runs, float size, float maxWidth, bool wrap, ITextMeasurer m)
    {
        var layout = new TextLayout { LineHeight = m.LineHeight(size) };
        var line = new TextLine();
        layout.Lines.Add(line);
        foreach (var run in runs)
        {
            var parts = run.Text.Split('\n');
            for (int p = 0; p < parts.Length; p++)
            {
                if (p > 0)
                {
                    line = new TextLine();
                    layout.Lines.Add(line);
                }
                foreach (var word in Words(parts[p]))
                    line = Place(layout, line, word, run, size, wrap ? maxWidth : float.PositiveInfinity, m);
            }
        }
        foreach (var l in layout.Lines) TrimTrailingSpace(l, size, m);
        return layout;
    }

    // words keep their trailing spaces, so spacing survives between runs
    private static IEnumerable<string> Words(string s)
    {
        int start = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != ' ') continue;
            int j = i;
            while (j + 1 < s.Length && s[j + 1] == ' ') j++;
            yield return s[start..(j + 1)];
            start = j + 1;
            i = j;
        }
        if (start < s.Length) yield return s[start..];
    }

    private static TextLine Place(TextLayout layout, TextLine line, string word, TextRun run, float size, float maxWidth, ITextMeasurer m)
    {
        string bare = word.TrimEnd(' ');
        float bareW = m.Width(bare, size, run.Bold);
        if (line.Width > 0 && line.Width + bareW > maxWidth)
        {
            TrimTrailingSpace(line, size, m);
            line = new TextLine();
            layout.Lines.Add(line);
        }
        if (bareW > maxWidth && bare.Length > 1)
        {
            // a word wider than the whole line is cut where it stops fitting
            int taken = 0;
            while (taken < bare.Length)
            {
                int n = 1;
                while (taken + n < bare.Length && m.Width(bare.Substring(taken, n + 1), size, run.Bold) <= maxWidth - line.Width) n++;
                if (line.Width > 0 && m.Width(bare.Substring(taken, n), size, run.Bold) > maxWidth - line.Width)
                {
                    line = new TextLine();
                    layout.Lines.Add(line);
                    continue;
                }
                Append(line, bare.Substring(taken, n), run, size, m);
                taken += n;
                if (taken < bare.Length)
                {
                    line = new TextLine();
                    layout.Lines.Add(line);
                }
            }
            if (word.Length > bare.Length) Append(line, word[bare.Length..], run, size, m);
            return line;
        }
        Append(line, word, run, size, m);
        return line;
    }

    private static void Append(TextLine line, string text, TextRun run, float size, ITextMeasurer m)
    {
        if (line.Segments.Count > 0 && line.Segments[^1] is var last && last.Color == run.Color && last.Bold == run.Bold)
        {
            // one draw call per style and line
            string joined = last.Text + text;
            float jw = m.Width(joined, size, run.Bold);
            line.Segments[^1] = last with { Text = joined, Width = jw };
            line.Width = last.X + jw;
            return;
        }
        float w = m.Width(text, size, run.Bold);
        line.Segments.Add(new TextSegment(text, line.Width, w, run.Color, run.Bold));
        line.Width += w;
    }

    private static void TrimTrailingSpace(TextLine line, float size, ITextMeasurer m)
    {
        if (line.Segments.Count == 0) return;
        var last = line.Segments[^1];
        string trimmed = last.Text.TrimEnd(' ');
        if (trimmed.Length == last.Text.Length) return;
        if (trimmed.Length == 0)
        {
            line.Segments.RemoveAt(line.Segments.Count - 1);
            line.Width = last.X;
            TrimTrailingSpace(line, size, m);
            return;
        }
        float w = m.Width(trimmed, size, last.Bold);
        line.Segments[^1] = last with { Text = trimmed, Width = w };
        line.Width = last.X + w;
    }
}
