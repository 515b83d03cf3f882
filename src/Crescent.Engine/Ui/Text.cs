using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Ui;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A text label: wrapped to its rectangle's width when <see cref="Wrap"/> is set, aligned inside
/// the rectangle, with colour and bold runs from rich-text tags. The layout is rebuilt only when
/// the content, size or width changes.
/// </summary>
public sealed class Text : Graphic
{
    private string _content = "";
    // content set from characters: held here instead of in _content (count -1: the string holds it);
    // the string is made only when Content is read
    private char[] _chars = new char[PreparedChars];
    private int _charCount = -1;
    private string? _charsString;
    private int _charsVersion;
    private TextLayout? _layout;
    // a single-word layout made ahead (PrepareFirstShow), filled by the first word laid out
    private TextLayout? _word;
    private (string? Text, int Version, float Size, float Width, bool Wrap, bool Rich, bool Bold, float Spacing) _layoutKey;
    private List<TextRun> _runs = new();

    public string Content
    {
        get => _charCount < 0 ? _content : _charsString ??= new string(_chars, 0, _charCount);
        set
        {
            _content = value ?? "";
            _charCount = -1;
            _charsString = null;
        }
    }

    /// <summary>A whole number in plain digits (no grouping), written through the character buffer: no string is made.</summary>
    public void SetNumber(long n)
    {
        Span<char> digits = stackalloc char[20];
        n.TryFormat(digits, out int length, default, System.Globalization.CultureInfo.InvariantCulture);
        SetContent(digits[..length]);
    }

    /// <summary>
    /// Sets the content from characters (a counter's number formatted into a buffer the caller reuses): they are
    /// copied into the label's own buffer, and a plain word among them is laid out and drawn without a string.
    /// </summary>
    public void SetContent(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars)) return;
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(PreparedChars, chars.Length * 2)];
        chars.CopyTo(_chars);
        _charCount = chars.Length;
        _charsString = null;
        _charsVersion++;
    }

    private ReadOnlySpan<char> Chars => _charCount < 0 ? _content : _chars.AsSpan(0, _charCount);

    public float FontSize { get; set; } = 28f;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool Wrap { get; set; } = true;
    public bool RichText { get; set; } = true;
    public bool Bold { get; set; }
    public float LineSpacing { get; set; } = 1f;

    public Text() => RaycastTarget = false;

    /// <summary>Height of the laid-out text at the rectangle's current width.</summary>
    public float PreferredHeight => GetPreferredHeight(RectTransform.Rect.Width);

    public float PreferredWidth => Layout(float.PositiveInfinity, false, Measurer()).Width;

    /// <summary>Height the text needs at a given width with the current settings.</summary>
    public float GetPreferredHeight(float width) => Layout(width, Wrap, Measurer()).Height;

    /// <summary>The lines as they are drawn now.</summary>
    public TextLayout CurrentLayout
    {
        get
        {
            // whoever reads the segments gets their strings, also for a buffered word
            if (_charCount >= 0)
            {
                _ = Content;
                _layoutKey = default;
            }
            return Layout(RectTransform.Rect.Width, Wrap, Measurer());
        }
    }

    protected override Component Clone()
    {
        var copy = (Text)base.Clone();
        // the copy writes its own characters, with room for a counter's number from the start
        copy._chars = new char[Math.Max(PreparedChars, Math.Max(0, _charCount))];
        if (_charCount > 0) _chars.AsSpan(0, _charCount).CopyTo(copy._chars);
        copy._runs = new List<TextRun>();
        copy._layout = null;
        copy._word = null;
        copy._measurer = null;
        return copy;
    }

    // room for a counter's number
    private const int PreparedChars = 16;

    /// <summary>A single-word layout and the measurer, so that the first word shown makes neither.</summary>
    protected internal override void PrepareFirstShow()
    {
        if (_layout is not { IsSingleWord: true }) _word ??= TextLayout.WordRoom();
        MeasurerFor(Presentation.Of(this).Context.Backend);
    }

    private BackendMeasurer? _measurer;

    private ITextMeasurer Measurer() => MeasurerFor(Presentation.Of(this).Context.Backend);

    private BackendMeasurer MeasurerFor(IBackend backend)
    {
        if (_measurer == null || _measurer.Backend != backend || _measurer.Spacing != LineSpacing) _measurer = new BackendMeasurer(backend, LineSpacing);
        return _measurer;
    }

    private TextLayout Layout(float width, bool wrap, ITextMeasurer m)
    {
        bool buffered = _charCount >= 0;
        var key = (buffered ? null : _content, buffered ? _charsVersion : 0, FontSize, width, wrap, RichText, Bold, LineSpacing);
        if (_layout != null && _layoutKey == key) return _layout;
        var chars = Chars;
        // a plain word (a counter's number): no markup to parse and one segment to place
        bool plain = !RichText || chars.IndexOf('<') < 0;
        if (plain && m is BackendMeasurer sm) sm.Backend.RequestGlyphs(chars);
        if (plain && TextLayout.SingleWord(_layout is { IsSingleWord: true } ? _layout : _word, chars, buffered ? _charsString : _content, FontSize, width, wrap, Bold, m) is { } single)
        {
            _layout = single;
            _layoutKey = key;
            return single;
        }
        string content = Content;
        if (RichText) Ui.RichText.Parse(content, _runs);
        else
        {
            _runs.Clear();
            _runs.Add(new TextRun(content, null, false));
        }
        if (Bold) for (int i = 0; i < _runs.Count; i++) _runs[i] = _runs[i] with { Bold = true };
        if (m is BackendMeasurer bm) bm.Backend.RequestGlyphs(content);
        _layout = TextLayout.Build(_runs, FontSize, width, wrap, m);
        _layoutKey = key;
        return _layout;
    }

    protected internal override void DrawContent(in UiDrawContext ctx)
    {
        if (Chars.Length == 0 || ctx.Alpha <= 0) return;
        var rect = RectTransform.Rect;
        var backend = ctx.Backend;
        var layout = Layout(rect.Width, Wrap, MeasurerFor(backend));
        // a buffered word's segment holds no string: the buffer is drawn
        bool fromChars = _charCount >= 0 && layout.IsSingleWord;
        var m = RectTransform.LocalToWorldMatrix;
        var up = ctx.Space.WorldToSurface(Vector3.Transform(Vector3.UnitY, m)) - ctx.Space.WorldToSurface(Vector3.Transform(Vector3.Zero, m));
        float unit = up.Length();
        if (unit <= 0) return;
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + layout.Height / 2,
            _ => rect.Y + layout.Height,
        };
        float px = FontSize * unit;
        for (int li = 0; li < layout.Lines.Count; li++)
        {
            var line = layout.Lines[li];
            float x0 = col switch
            {
                0 => rect.X,
                1 => rect.Center.X - line.Width / 2,
                _ => rect.XMax - line.Width,
            };
            float y = top - li * layout.LineHeight;
            foreach (var seg in line.Segments)
            {
                var at = ctx.Space.WorldToSurface(Vector3.Transform(new Vector3(x0 + seg.X, y, 0), m));
                // a tag sets the colour; the label's own alpha still fades it
                var c = seg.Color is { } sc ? new Color(sc.R, sc.G, sc.B, sc.A * Color.A) : Color;
                var rgba = c.ToRgba(ctx.Alpha);
                var text = fromChars ? Chars : seg.Text;
                backend.DrawText(text, at, px, rgba);
                if (seg.Bold) backend.DrawText(text, at + new Vector2(MathF.Max(1, px / 24), 0), px, rgba);
            }
        }
    }

    private sealed class BackendMeasurer(IBackend backend, float spacing) : ITextMeasurer
    {
        public IBackend Backend => backend;
        public float Spacing => spacing;
        public float Width(string text, float size, bool bold) => backend.MeasureText(text, size).X + (bold ? MathF.Max(1, size / 24) : 0);
        public float Width(ReadOnlySpan<char> text, float size, bool bold) => backend.MeasureText(text, size).X + (bold ? MathF.Max(1, size / 24) : 0);
        public float LineHeight(float size) => size * 1.2f * spacing;
    }
}
