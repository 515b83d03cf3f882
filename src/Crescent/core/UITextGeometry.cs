using System.Numerics;
using System.Text;
using Crescent.Engine;
using Crescent.Engine.Ui;

/// <summary>
/// Where a UI text's visible characters lie, as its lines are drawn: per line its top (0 at the top of the
/// text's rectangle, growing downwards as negative values), height and first character; per character its left
/// edge and width from the rectangle's left. A line break between two lines is a character of no width, so
/// indexes run over <see cref="Visible"/>.
/// </summary>
public sealed class UITextGeometry
{
    public readonly record struct LineInfo(float TopY, float Height, int StartCharIdx);

    public readonly record struct CharInfo(float X, float Width);

    public readonly List<LineInfo> lines = new();
    public readonly List<CharInfo> characters = new();

    /// <summary>Pixels per unit of the text's local space; the layout is measured in local units.</summary>
    public float pixelsPerUnit = 1;

    /// <summary>The drawn characters, lines joined by a line feed.</summary>
    public string Visible { get; private set; } = "";

    public int characterCountVisible => characters.Count;

    public static UITextGeometry Of(Text text)
    {
        var g = new UITextGeometry();
        var layout = text.CurrentLayout;
        var rect = text.RectTransform.Rect;
        var backend = EngineContext.Current.Backend;
        int col = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + layout.Height / 2,
            _ => rect.Y + layout.Height,
        };
        var visible = new StringBuilder();
        for (int li = 0; li < layout.Lines.Count; li++)
        {
            var line = layout.Lines[li];
            if (li > 0)
            {
                g.characters.Add(new CharInfo(g.characters.Count > 0 ? g.characters[^1].X + g.characters[^1].Width : rect.X, 0));
                visible.Append('\n');
            }
            float x0 = col switch
            {
                0 => rect.X,
                1 => rect.Center.X - line.Width / 2,
                _ => rect.XMax - line.Width,
            };
            g.lines.Add(new LineInfo(top - rect.YMax - li * layout.LineHeight, layout.LineHeight, g.characters.Count));
            foreach (var seg in line.Segments)
            {
                float left = x0 + seg.X;
                for (int i = 0; i < seg.Text.Length; i++)
                {
                    float right = x0 + seg.X + backend.MeasureText(seg.Text[..(i + 1)], text.FontSize).X;
                    g.characters.Add(new CharInfo(left, right - left));
                    left = right;
                }
                visible.Append(seg.Text);
            }
        }
        g.Visible = visible.ToString();
        return g;
    }
}
