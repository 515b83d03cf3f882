/*
 * Draws a control and works out its result in the same call: input comes from the current
 * GuiContext, drawing goes to its backend, and the new value is returned for the caller to keep.
 * Between frames the context remembers just the pressed and focused control by id. Ids follow call
 * order, so a press, drag or focus survives only while the same number of id-taking calls comes
 * before the control. Windows and scroll views push a clip, an offset and a layout root, and pop
 * them in reverse, so BeginScrollView must be paired with EndScrollView within the pass.
 */
using System.Numerics;
using System.Text;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Gui;

/// <summary>
/// Immediate-mode controls at fixed rectangles of the current space. A button reports a press when the
/// pointer goes up over it after it went down there; a text field takes typed keys while it has focus.
/// Outside a pass (no current context) every control draws nothing and returns its input unchanged.
/// </summary>
public static class Gui
{
    /// <summary>
    /// Thickness in GUI units, cut from the view beside a bar; GuiLayout.BeginScrollView subtracts
    /// it from its content width as well.
    /// </summary>
    public const float ScrollBarSize = 12;

    /// <summary>
    /// The current context is kept per thread, so a pass begun on one thread leaves the controls of
    /// another without a context.
    /// </summary>
    private static GuiContext? C => GuiContext.Current;

    /// <summary>
    /// The fallback lets GuiLayout pick and measure styles outside a pass; it is a separate object
    /// from the skin of a context.
    /// </summary>
    public static GuiSkin Skin => C?.Skin ?? DefaultSkin;
    private static readonly GuiSkin DefaultSkin = new();

    /// <summary>
    /// Without a context a set value is dropped. Within one it stays after the pass, because
    /// GuiContext.Begin does not reset tints or matrix, so a caller that changes them for a few
    /// controls must put them back.
    /// </summary>
    public static Rgba Color { get => C?.Color ?? Rgba.White; set { if (C != null) C.Color = value; } }
    public static Rgba ContentColor { get => C?.ContentColor ?? Rgba.White; set { if (C != null) C.ContentColor = value; } }
    public static Rgba BackgroundColor { get => C?.BackgroundColor ?? Rgba.White; set { if (C != null) C.BackgroundColor = value; } }
    public static Matrix4x4 Matrix { get => C?.Matrix ?? Matrix4x4.Identity; set { if (C != null) C.Matrix = value; } }

    public static void Box(RectF r, string text, GuiStyle? style = null)
    {
        if (C is not { } c) return;
        style ??= c.Skin.Box;
        // Records the rectangle as GUI surface, so WantsPointer reports the pointer over it in the
        // next frame; Label does not do this and lets the pointer through.
        c.NoteHit(r);
        DrawBackground(c, r, style, false, false);
        DrawText(c, r, text, style);
    }

    public static void Label(RectF r, string text, GuiStyle? style = null)
    {
        if (C is not { } c) return;
        DrawText(c, r, text, style ?? c.Skin.Label);
    }

    public static bool Button(RectF r, string text, GuiStyle? style = null)
    {
        if (C is not { } c) return false;
        style ??= c.Skin.Button;
        bool pressed = Clickable(c, r, out bool hover, out bool active);
        DrawBackground(c, r, style, hover, active);
        DrawText(c, r, text, style);
        return pressed;
    }

    /// <summary>A button showing a texture fitted into it.</summary>
    public static bool Button(RectF r, TextureId texture, GuiStyle? style = null)
    {
        if (C is not { } c) return false;
        style ??= c.Skin.Button;
        bool pressed = Clickable(c, r, out bool hover, out bool active);
        DrawBackground(c, r, style, hover, active);
        // An invalid texture leaves a working button that shows only its background.
        if (texture.IsValid) DrawTexture(r, texture);
        return pressed;
    }

    public static bool Toggle(RectF r, bool value, string text, GuiStyle? style = null)
    {
        if (C is not { } c) return value;
        style ??= c.Skin.Toggle;
        bool pressed = Clickable(c, r, out bool hover, out bool active);
        // Flipped before drawing, so the mark shows the new state in the frame of the click.
        if (pressed) value = !value;
        // The check box is square and centred vertically: a row 24 high gives min(20, 18) = 18
        // with 3 above it, and the mark inside is 18 - 8 = 10 wide.
        float box = Math.Min(r.Height - 4, 18);
        var check = new RectF(r.X + 2, r.Y + (r.Height - box) / 2, box, box);
        DrawBackground(c, check, style, hover, active || value);
        if (value) Fill(c, new RectF(check.X + 4, check.Y + 4, box - 8, box - 8), new Rgba(230, 230, 240));
        DrawText(c, new RectF(r.X + box + 6, r.Y, r.Width - box - 6, r.Height), text, style, noFill: true);
        return value;
    }

    public static int Toolbar(RectF r, int selected, IReadOnlyList<string> texts, GuiStyle? style = null)
    {
        // The empty list must leave here, before the width is divided by its count.
        if (C is not { } c || texts.Count == 0) return selected;
        style ??= c.Skin.Button;
        float w = r.Width / texts.Count;
        for (int i = 0; i < texts.Count; i++)
        {
            var cell = new RectF(r.X + w * i, r.Y, w, r.Height);
            // Each cell takes its own id, so adding or removing a text shifts the ids of the
            // controls after the toolbar.
            bool pressed = Clickable(c, cell, out bool hover, out bool active);
            if (pressed) selected = i;
            DrawBackground(c, cell, style, hover, active || i == selected);
            DrawText(c, cell, texts[i], style);
        }
        return selected;
    }

    public static string TextField(RectF r, string text, GuiStyle? style = null) => EditText(r, text, style ?? Skin.TextField, multiline: false);

    public static string TextArea(RectF r, string text, GuiStyle? style = null) => EditText(r, text, style ?? Skin.TextArea, multiline: true);

    /// <summary>
    /// Edits happen at the end of the text only; there is no caret position. The caller must pass
    /// the returned string back in the next frame, or the typing is lost.
    /// </summary>
    private static string EditText(RectF r, string text, GuiStyle style, bool multiline)
    {
        if (C is not { } c) return text;
        int id = c.NextId();
        c.NoteHit(r);
        // Focus is taken on the press, not the release. GuiContext.End drops it when a press lands
        // on no recorded rectangle, so pressing a button leaves the field focused.
        if (c.MousePressed && c.MouseIn(r)) c.FocusId = id;
        bool focused = c.FocusId == id;
        if (focused)
        {
            var sb = new StringBuilder(text);
            // Control characters are left out because Backspace and Enter are handled as keys
            // below; otherwise they could enter the text as characters.
            foreach (char ch in c.Typed)
                if (!char.IsControl(ch)) sb.Append(ch);
            if (c.KeyDown(KeyCode.Backspace) && sb.Length > 0) sb.Length--;
            // Enter adds a line in a text area but ends editing in a single-line field; Escape
            // alone ends editing in both. The local focused flag stays true, so the field is still
            // drawn focused in this frame.
            if (multiline && c.KeyDown(KeyCode.Enter)) sb.Append('\n');
            else if (c.KeyDown(KeyCode.Enter) || c.KeyDown(KeyCode.Escape)) c.FocusId = 0;
            text = sb.ToString();
        }
        DrawBackground(c, r, style, false, focused);
        // The bar is shown for 500 ms and hidden for 500 ms; it goes into the drawn copy only,
        // never into the returned text.
        string shown = focused && (Environment.TickCount64 / 500) % 2 == 0 ? text + "|" : text;
        DrawText(c, r, shown, style);
        return text;
    }

    public static void DrawTexture(RectF r, TextureId texture) => DrawTexture(r, texture, new RectF(0, 0, 1, 1));

    /// <summary>Draws a texture with texture coordinates (0..1) into the rectangle.</summary>
    public static void DrawTexture(RectF r, TextureId texture, RectF uv)
    {
        if (C is not { } c || !texture.IsValid) return;
        var s = c.ToScreen(r);
        // The backend takes the source in texture pixels: uv (0.5, 0, 0.5, 1) of a 64 by 32
        // texture becomes (32, 0, 32, 32).
        var src = new RectF(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        c.Backend.DrawTexture(texture, src, s, Vector2.Zero, 0, c.Color);
    }

    /// <summary>A flat rectangle in the GUI colour times <paramref name="color"/>.</summary>
    public static void DrawRect(RectF r, Rgba color)
    {
        if (C is not { } c) return;
        Fill(c, r, color);
    }

    /// <summary>A window: its frame and title, then <paramref name="draw"/> with the window's origin as the space's.</summary>
    public static RectF Window(int id, RectF r, Action<int> draw, string title, GuiStyle? style = null)
    {
        if (C is not { } c) return r;
        style ??= c.Skin.Window;
        c.NoteHit(r);
        DrawBackground(c, r, style, false, false);
        // A font size of 14 gives a title bar of 22; without a title the content starts at the top
        // padding.
        float titleHeight = string.IsNullOrEmpty(title) ? 0 : style.FontSize + 8;
        if (titleHeight > 0) DrawText(c, new RectF(r.X, r.Y, r.Width, titleHeight), title, style);
        // The clip goes first because r is in the outer space; once the offset is pushed, r would
        // be shifted by its own origin.
        c.PushClip(r);
        c.PushOffset(new Vector2(r.X, r.Y));
        // Relative to the window: for 200 by 100 with padding 4 and title height 22 the area is
        // (4, 26, 192, 70).
        GuiLayout.BeginRoot(new RectF(style.Padding, titleHeight + style.Padding, r.Width - 2 * style.Padding, r.Height - titleHeight - 2 * style.Padding));
        // The finally block unwinds the stacks even when draw throws, so later controls do not
        // inherit this window's clip and offset. EndRoot pops a single entry, so draw must close
        // the groups it opens.
        try { draw(id); }
        finally
        {
            GuiLayout.EndRoot();
            c.PopOffset();
            c.PopClip();
        }
        return r;
    }

    /// <summary>Opens a scrolled view of <paramref name="content"/> inside <paramref name="r"/>; close it with <see cref="EndScrollView"/>.</summary>
    public static Vector2 BeginScrollView(RectF r, Vector2 scroll, RectF content, bool alwaysHorizontal = false, bool alwaysVertical = false, bool noHorizontal = false)
    {
        if (C is not { } c) return scroll;
        c.NoteHit(r);
        // The vertical bar is decided first because it narrows the view: content 195 by 150 in 200
        // by 100 needs it, which leaves 188 and so calls for the horizontal bar too.
        bool needV = alwaysVertical || content.Height > r.Height;
        bool needH = !noHorizontal && (alwaysHorizontal || content.Width > r.Width - (needV ? ScrollBarSize : 0));
        float viewW = r.Width - (needV ? ScrollBarSize : 0), viewH = r.Height - (needH ? ScrollBarSize : 0);
        // The furthest scroll on each axis; the floor of 0 covers content smaller than the view
        // and keeps the lower bound of Math.Clamp from exceeding the upper one, which would throw.
        float maxY = Math.Max(0, content.Height - viewH), maxX = Math.Max(0, content.Width - viewW);
        if (c.Wheel != 0 && c.MouseIn(r)) scroll.Y -= c.Wheel * 40;
        // The bars are handled before the view's clip and offset are pushed, since they lie
        // outside the clipped view and must not scroll with it.
        if (needV) scroll.Y = ScrollBar(c, new RectF(r.X + viewW, r.Y, ScrollBarSize, viewH), scroll.Y, maxY, viewH, content.Height, vertical: true);
        if (needH) scroll.X = ScrollBar(c, new RectF(r.X, r.Y + viewH, viewW, ScrollBarSize), scroll.X, maxX, viewW, content.Width, vertical: false);
        // Needed besides the clamp in ScrollBar, which is not called for an axis without a bar.
        scroll.X = Math.Clamp(scroll.X, 0, maxX);
        scroll.Y = Math.Clamp(scroll.Y, 0, maxY);
        c.PushClip(new RectF(r.X, r.Y, viewW, viewH));
        // With r.Y = 20 and a scroll of 30, content at y = 50 appears at 20 + 50 - 30 = 40.
        c.PushOffset(new Vector2(r.X - scroll.X, r.Y - scroll.Y));
        GuiLayout.BeginRoot(new RectF(content.X, content.Y, Math.Max(content.Width, viewW), Math.Max(content.Height, viewH)));
        return scroll;
    }

    public static void EndScrollView()
    {
        if (C is not { } c) return;
        GuiLayout.EndRoot();
        c.PopOffset();
        c.PopClip();
    }

    /// <summary>The height a style needs for a text at a width.</summary>
    public static float CalcHeight(GuiStyle style, string text, float width)
    {
        float line = LineHeight(style);
        if (string.IsNullOrEmpty(text)) return line + 2 * style.Padding;
        // Uses the same inner width as DrawText, so the measured number of lines matches the drawn
        // one. Two lines at font size 14 and padding 4 give 2 * 17 + 8 = 42.
        int lines = WrapLines(style, text, width - 2 * style.Padding).Count;
        return lines * line + 2 * style.Padding;
    }

    public static Vector2 CalcSize(GuiStyle style, string text)
    {
        var b = C?.Backend;
        // Without a backend the width is estimated from the character count: 10 characters at size
        // 20 give 110. The size is for unwrapped text and one line of height.
        float w = b == null ? text.Length * style.FontSize * 0.55f : b.MeasureText(text, style.FontSize).X;
        return new Vector2(w + 2 * style.Padding, LineHeight(style) + 2 * style.Padding);
    }

    private static float LineHeight(GuiStyle style) => style.FontSize + 3;

    private static float Measure(GuiStyle style, string s) =>
        C?.Backend is { } b ? b.MeasureText(s, style.FontSize).X : s.Length * style.FontSize * 0.55f;

    /// <summary>
    /// Breaks greedily at spaces and returns at least one line, since Split yields an entry even
    /// for an empty text. If "aa bb" fits but "aa bb cc" does not, the result is "aa bb" and "cc".
    /// </summary>
    private static List<string> WrapLines(GuiStyle style, string text, float width)
    {
        var lines = new List<string>();
        foreach (string para in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!style.WordWrap || width <= 0 || Measure(style, para) <= width)
            {
                lines.Add(para);
                continue;
            }
            var line = new StringBuilder();
            foreach (string word in para.Split(' '))
            {
                string tryLine = line.Length == 0 ? word : line + " " + word;
                // The length test keeps a word wider than the whole width on a line of its own
                // instead of putting an empty line before it.
                if (line.Length > 0 && Measure(style, tryLine) > width)
                {
                    lines.Add(line.ToString());
                    line.Clear().Append(word);
                }
                else line.Clear().Append(tryLine);
            }
            lines.Add(line.ToString());
        }
        return lines;
    }

    /// <summary>
    /// Returns the scroll position in content units, clamped to 0..max. The bar and the pointer
    /// must be in the same space from press to release, because the drag compares local pointer
    /// positions.
    /// </summary>
    private static float ScrollBar(GuiContext c, RectF bar, float value, float max, float visible, float total, bool vertical)
    {
        int id = c.NextId();
        Fill(c, bar, c.Skin.ScrollBar.Background);
        float length = vertical ? bar.Height : bar.Width;
        // The thumb shows the visible share of the content, but at least 16: a bar of 100 over 100
        // of 400 units gives 25, over 100 of 1000 it gives 16 instead of 10.
        float thumb = total <= 0 ? length : Math.Max(16, length * Math.Min(1, visible / total));
        float travel = length - thumb;
        if (c.MousePressed && c.MouseIn(bar))
        {
            c.ActiveId = id;
            c.DragStart = c.MouseLocal;
            c.DragStartValue = value;
        }
        // The value is derived from where the drag began, so clamping at an end adds no drift, and
        // the drag goes on when the pointer leaves the bar. With travel 75 and max 300, moving 15
        // scrolls by 60. The travel test prevents a division by zero.
        if (c.ActiveId == id && c.MouseDown && travel > 0)
        {
            float moved = vertical ? c.MouseLocal.Y - c.DragStart.Y : c.MouseLocal.X - c.DragStart.X;
            value = c.DragStartValue + moved / travel * max;
        }
        value = Math.Clamp(value, 0, max);
        float at = max <= 0 ? 0 : value / max * travel;
        var t = vertical ? new RectF(bar.X + 2, bar.Y + at, bar.Width - 4, thumb) : new RectF(bar.X + at, bar.Y + 2, thumb, bar.Height - 4);
        Fill(c, t, new Rgba(120, 126, 150));
        return value;
    }

    /// <summary>
    /// A press claims the id and a release over the same control completes the click, also when
    /// both come in one frame. After a release elsewhere the result is false and GuiContext.End
    /// clears the claim.
    /// </summary>
    private static bool Clickable(GuiContext c, RectF r, out bool hover, out bool active)
    {
        int id = c.NextId();
        c.NoteHit(r);
        hover = c.MouseIn(r);
        if (c.MousePressed && hover) c.ActiveId = id;
        active = c.ActiveId == id && c.MouseDown;
        bool pressed = c.ActiveId == id && c.MouseReleased && hover;
        if (pressed) c.ActiveId = 0;
        return pressed;
    }

    private static void DrawBackground(GuiContext c, RectF r, GuiStyle style, bool hover, bool active)
    {
        // A texture replaces the normal and hover fills; while active, the control falls back to
        // the flat colours so that the state is visible.
        if (style.BackgroundTexture.IsValid && !active)
        {
            var s = c.ToScreen(r);
            var t = style.BackgroundTexture;
            c.Backend.DrawTexture(t, new RectF(0, 0, t.Width, t.Height), s, Vector2.Zero, 0, GuiContext.Mul(c.Color, c.BackgroundColor));
        }
        else
        {
            // Zero alpha means the colour is not set, so an active control without an active
            // colour uses the hover colour if hovered, else the normal one.
            var fill = active && style.ActiveBackground.A > 0 ? style.ActiveBackground
                : hover && style.HoverBackground.A > 0 ? style.HoverBackground : style.Background;
            if (fill.A > 0) Fill(c, r, GuiContext.Mul(fill, c.BackgroundColor));
        }
        if (style.Border.A > 0) c.Backend.DrawRectOutline(c.ToScreen(r), 1, GuiContext.Mul(style.Border, c.Color));
    }

    /// <summary>
    /// Applies the GUI colour itself, so callers pass a fill without that tint; otherwise it would
    /// count twice.
    /// </summary>
    private static void Fill(GuiContext c, RectF r, Rgba color) => c.Backend.DrawRect(c.ToScreen(r), GuiContext.Mul(color, c.Color));

    private static void DrawText(GuiContext c, RectF r, string text, GuiStyle style, bool noFill = false)
    {
        if (string.IsNullOrEmpty(text)) return;
        _ = noFill;
        float line = LineHeight(style);
        var lines = WrapLines(style, text, r.Width - 2 * style.Padding);
        float total = lines.Count * line;
        // Middle alignment centres the whole block of lines; if it is taller than r, it overflows
        // equally above and below and the clip cuts it.
        float y = style.Alignment is TextAnchor.MiddleLeft or TextAnchor.MiddleCenter
            ? r.Y + (r.Height - total) / 2
            : r.Y + style.Padding;
        var color = GuiContext.Mul(GuiContext.Mul(style.TextColor, c.ContentColor), c.Color);
        // Wrapping and measuring are done in GUI units while the backend draws in pixels, so only
        // the drawn font size is scaled.
        float scale = c.FontScale;
        c.PushClip(r);
        foreach (string l in lines)
        {
            float x = r.X + style.Padding;
            if (style.Alignment is TextAnchor.MiddleCenter or TextAnchor.UpperCenter)
                x = r.X + (r.Width - Measure(style, l)) / 2;
            var s = c.ToScreen(new RectF(x, y, 0, 0));
            c.Backend.DrawText(l, new Vector2(s.X, s.Y), style.FontSize * scale, color);
            // Bold is a second copy one screen pixel to the right; measured widths do not include
            // that pixel.
            if (style.Bold) c.Backend.DrawText(l, new Vector2(s.X + 1, s.Y), style.FontSize * scale, color);
            y += line;
        }
        c.PopClip();
    }
}
