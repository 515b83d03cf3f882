/*
 * Turns markup into runs in one pass from left to right. Parse gathers plain characters in a
 * buffer and keeps the open colours on a stack and the open bold tags as a count. Each tag that
 * TryTag recognises first flushes the buffer in the style so far and then changes that style.
 * Strip joins the runs of the same parse, so both agree on what counts as a tag.
 */
using Crescent.Engine.Render;

namespace Crescent.Engine.Ui;

/// <summary>A piece of text drawn in one style.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold);

/// <summary>
/// Splits markup into styled runs. Understood: &lt;color=#RRGGBB&gt;, #RRGGBBAA or a colour name (red, green, blue, white, black, yellow) ... &lt;/color&gt;
/// and &lt;b&gt; ... &lt;/b&gt;, nested. Anything else that looks like a tag stays in the text as written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// A list passed as into is cleared, filled and returned, so its earlier runs are lost. For
    /// example, "a&lt;b&gt;c&lt;/b&gt;" gives "a" plain and "c" bold.
    /// </summary>
    public static List<TextRun> Parse(string text, List<TextRun>? into = null)
    {
        var runs = into ?? new List<TextRun>();
        runs.Clear();
        var colors = new Stack<Color>();
        int bold = 0;
        var sb = new System.Text.StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out var tag))
            {
                // The buffered text came before the tag, so it must be written out before the
                // style changes.
                Flush(runs, sb, colors, bold);
                switch (tag.Kind)
                {
                    case TagKind.ColorOpen: colors.Push(tag.Color); break;
                    // A closing tag with nothing open changes no style, but it is still removed
                    // from the text.
                    case TagKind.ColorClose: if (colors.Count > 0) colors.Pop(); break;
                    case TagKind.BoldOpen: bold++; break;
                    case TagKind.BoldClose: if (bold > 0) bold--; break;
                }
                i = end;
                continue;
            }
            // Only one character is taken after a failed tag, so a real tag further on is still
            // found: "<<b>" keeps the first "<" and then opens bold.
            sb.Append(text[i]);
            i++;
        }
        Flush(runs, sb, colors, bold);
        return runs;
    }

    /// <summary>The text without the tags that <see cref="Parse"/> understands.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        return string.Concat(Parse(text).Select(r => r.Text));
    }

    private static void Flush(List<TextRun> runs, System.Text.StringBuilder sb, Stack<Color> colors, int bold)
    {
        // Neighbouring tags have no text between them and so produce no empty run.
        if (sb.Length == 0) return;
        // The innermost open colour wins; null means that no colour tag is open.
        runs.Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0));
        sb.Clear();
    }

    private enum TagKind { ColorOpen, ColorClose, BoldOpen, BoldClose }

    private readonly record struct Tag(TagKind Kind, Color Color);

    /// <summary>
    /// Names match in lower case only. Any other value goes to the hex parser, whose result decides
    /// whether the tag is accepted.
    /// </summary>
    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        switch (value)
        {
            case "red": color = Color.Red; return true;
            case "green": color = Color.Green; return true;
            case "blue": color = Color.Blue; return true;
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "yellow": color = new Color(1, 0.92f, 0.016f); return true;
            default: return Color.TryParseHex(value, out color);
        }
    }

    private static bool TryTag(string text, int start, out int end, out Tag tag)
    {
        end = 0;
        tag = default;
        int close = text.IndexOf('>', start);
        if (close < 0) return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        // Set even when the method goes on to return false, so end has meaning only after true.
        end = close + 1;
        if (body.SequenceEqual("b")) { tag = new Tag(TagKind.BoldOpen, default); return true; }
        if (body.SequenceEqual("/b")) { tag = new Tag(TagKind.BoldClose, default); return true; }
        if (body.SequenceEqual("/color")) { tag = new Tag(TagKind.ColorClose, default); return true; }
        // Quotes around the value are dropped, so color="red" and color=red are equal.
        if (body.StartsWith("color=", StringComparison.Ordinal) && TryColor(body["color=".Length..].Trim('"'), out var c))
        {
            tag = new Tag(TagKind.ColorOpen, c);
            return true;
        }
        return false;
    }
}
