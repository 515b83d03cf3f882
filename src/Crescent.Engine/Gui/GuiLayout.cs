/*
 * Hands out rectangles for controls from a per-thread stack of groups, then calls the matching Gui
 * control with them. An element is measured, GetRect applies its options, and Place puts it at the
 * top group's cursor and moves that cursor on. A nested group starts at its parent's cursor but
 * moves it only when it ends, so begins and ends must pair up in reverse order. Windows and scroll
 * views push a root of their own, which holds the layout until it is popped.
 */
using System.Numerics;
using Crescent.Engine.Backend;

namespace Crescent.Engine.Gui;

/// <summary>A size limit of one layout element.</summary>
public readonly record struct GuiOption(GuiOption.Kind What, float Value)
{
    /// <summary>
    /// In GUI units; a value of 0 has the same effect as leaving the option out.
    /// </summary>
    public enum Kind { Width, Height, MaxWidth, MaxHeight, MinHeight }
}

/// <summary>
/// Controls placed one after the other in vertical and horizontal groups, in one pass: each element takes
/// its fixed size, else the group's width (vertical groups) or its text's width (horizontal groups), and
/// the style's height. A group's own size is known when it ends and moves its parent's cursor on.
/// </summary>
public static class GuiLayout
{
    private sealed class Group
    {
        /// <summary>
        /// Set when the group begins. It gives the origin and the available size, but elements that
        /// need more room run past it.
        /// </summary>
        public RectF Area;
        public bool Horizontal;
        /// <summary>
        /// Distance used along the group's direction, including the spacing after the last element:
        /// two rows of 20 leave it at 44.
        /// </summary>
        public float Cursor;
        /// <summary>
        /// The largest element size across the group's direction.
        /// </summary>
        public float Extent;
        public float Spacing = 2;
        public float MaxW, MaxH;
        /// <summary>
        /// Zero means no fixed size.
        /// </summary>
        public float FixedW, FixedH;
    }

    /// <summary>
    /// Initialisers of thread-static fields run on one thread only, so the stack is made on first
    /// use by the property below.
    /// </summary>
    [ThreadStatic] private static Stack<Group>? _groups;
    [ThreadStatic] private static RectF _lastRect;
    private static Stack<Group> Groups => _groups ??= new Stack<Group>();

    public static GuiOption Width(float v) => new(GuiOption.Kind.Width, v);
    public static GuiOption Height(float v) => new(GuiOption.Kind.Height, v);
    public static GuiOption MaxWidth(float v) => new(GuiOption.Kind.MaxWidth, v);
    public static GuiOption MaxHeight(float v) => new(GuiOption.Kind.MaxHeight, v);
    public static GuiOption MinHeight(float v) => new(GuiOption.Kind.MinHeight, v);

    /// <summary>The rectangle the last element or group took, in the current space.</summary>
    public static RectF GetLastRect() => _lastRect;

    /// <summary>
    /// GuiContext.Begin calls this, so groups left open in one pass do not affect the next.
    /// </summary>
    internal static void Reset() => Groups.Clear();

    /// <summary>
    /// Does not touch the group below: its cursor stays where it was and serves again after
    /// EndRoot.
    /// </summary>
    internal static void BeginRoot(RectF area) => Groups.Push(new Group { Area = area });

    internal static void EndRoot()
    {
        if (Groups.Count > 0) Groups.Pop();
    }

    /// <summary>
    /// Pushes no offset and no clip: elements start at the area's own X and Y in the current space,
    /// and may draw beyond it.
    /// </summary>
    public static void BeginArea(RectF area) => BeginRoot(area);
    public static void EndArea() => EndRoot();

    public static void BeginVertical(params GuiOption[] options) => BeginGroup(false, options);
    public static void BeginHorizontal(params GuiOption[] options) => BeginGroup(true, options);
    public static void EndVertical() => EndGroup();
    public static void EndHorizontal() => EndGroup();

    private static void BeginGroup(bool horizontal, GuiOption[] options)
    {
        var parent = Groups.Count > 0 ? Groups.Peek() : new Group { Area = new RectF(0, 0, 10000, 10000) };
        Read(options, out float w, out float h, out float maxW, out float maxH, out _);
        var origin = NextOrigin(parent);
        // In a row only the space right of the cursor is left: a parent 300 wide with its cursor
        // at 102 offers 198. In a column the full width is free.
        float avail = parent.Horizontal ? parent.Area.Right - origin.X : parent.Area.Width;
        // A fixed size wins even over the available space, while a maximum is limited by it.
        float width = w > 0 ? w : maxW > 0 ? Math.Min(maxW, avail) : avail;
        float availH = parent.Area.Bottom - origin.Y;
        // This height only bounds the children; EndGroup reports the height really used unless a
        // fixed one was given.
        float height = h > 0 ? h : maxH > 0 ? Math.Min(maxH, availH) : availH;
        Groups.Push(new Group
        {
            Area = new RectF(origin.X, origin.Y, Math.Max(0, width), Math.Max(0, height)), Horizontal = horizontal,
            FixedW = w, FixedH = h, MaxW = maxW, MaxH = maxH,
        });
    }

    private static void EndGroup()
    {
        // Keeps the bottom entry on the stack when an end comes without a matching begin.
        if (Groups.Count <= 1) return;
        var g = Groups.Pop();
        float usedW = g.Horizontal ? g.Cursor : g.Extent;
        float usedH = g.Horizontal ? g.Extent : g.Cursor;
        // A row shrinks to its children and a column keeps its full width. Children 50 and 30 wide
        // and 20 high make a row of 84 by 20, with spacing 2 after each.
        float w = g.FixedW > 0 ? g.FixedW : g.Horizontal ? usedW : g.Area.Width;
        float h = g.FixedH > 0 ? g.FixedH : usedH;
        if (g.MaxW > 0) w = Math.Min(w, g.MaxW);
        if (g.MaxH > 0) h = Math.Min(h, g.MaxH);
        // Must come after the pop, so that the parent is on top and its cursor is the one that
        // moves.
        Place(new Vector2(w, h));
    }

    public static void Space(float pixels)
    {
        if (Groups.Count == 0) return;
        var g = Groups.Peek();
        // Adds no spacing of its own and leaves the last rectangle unchanged.
        g.Cursor += pixels;
    }

    public static void FlexibleSpace() { }

    /// <summary>Reserves a rectangle of the given size (or the layout's choice for 0) and returns it.</summary>
    public static RectF GetRect(float width, float height, params GuiOption[] options)
    {
        Read(options, out float w, out float h, out float maxW, out float maxH, out float minH);
        var g = Groups.Count > 0 ? Groups.Peek() : null;
        float avail = g == null ? width : g.Horizontal ? g.Area.Right - NextOrigin(g).X : g.Area.Width;
        // A column ignores the requested width and stretches the element; a row uses it.
        float ww = w > 0 ? w : g != null && !g.Horizontal ? avail : width;
        if (maxW > 0) ww = Math.Min(ww, maxW);
        // A fixed height overrides the minimum, and the maximum is applied last: height 18 with
        // minimum 30 and maximum 25 gives 25.
        float hh = h > 0 ? h : Math.Max(height, minH);
        if (maxH > 0) hh = Math.Min(hh, maxH);
        return Place(new Vector2(Math.Max(0, ww), Math.Max(0, hh)));
    }

    public static void Label(string text, GuiStyle? style = null, params GuiOption[] options)
    {
        style ??= Gui.Skin.Label;
        var r = Measured(style, text, options);
        Gui.Label(r, text, style);
    }

    public static bool Button(string text, GuiStyle? style = null, params GuiOption[] options)
    {
        style ??= Gui.Skin.Button;
        return Gui.Button(Measured(style, text, options), text, style);
    }

    public static bool Button(TextureId texture, GuiStyle? style, params GuiOption[] options)
    {
        style ??= Gui.Skin.Button;
        return Gui.Button(GetRect(25, 25, options), texture, style);
    }

    public static bool Toggle(bool value, string text, GuiStyle? style = null, params GuiOption[] options)
    {
        style ??= Gui.Skin.Toggle;
        var size = Gui.CalcSize(style, text);
        // The extra 24 matches what Gui.Toggle puts before the text: a box of up to 18 and a gap
        // of 6.
        return Gui.Toggle(GetRect(size.X + 24, size.Y, options), value, text, style);
    }

    public static string TextField(string text, GuiStyle? style = null, params GuiOption[] options)
    {
        style ??= Gui.Skin.TextField;
        var size = Gui.CalcSize(style, text);
        // In a row the field grows with its text but does not fall below 60 by itself, so an empty
        // one can still be clicked.
        return Gui.TextField(GetRect(Math.Max(60, size.X + 8), size.Y, options), text, style);
    }

    public static string TextArea(string text, GuiStyle? style = null, params GuiOption[] options)
    {
        style ??= Gui.Skin.TextArea;
        var g = Groups.Count > 0 ? Groups.Peek() : null;
        float w = g?.Area.Width ?? 200;
        return Gui.TextArea(GetRect(w, Gui.CalcHeight(style, text, w), options), text, style);
    }

    public static void Box(string text, GuiStyle? style = null, params GuiOption[] options)
    {
        style ??= Gui.Skin.Box;
        Gui.Box(Measured(style, text, options), text, style);
    }

    /// <summary>A scroll view that takes the layout's rectangle; its content is laid out inside; close with <see cref="EndScrollView"/>.</summary>
    public static Vector2 BeginScrollView(Vector2 scroll, float contentHeight, params GuiOption[] options)
    {
        // The requested width is 0, so in a row the caller must give a Width option. The view is
        // as high as its content unless an option limits it: content of 500 with Height(200)
        // scrolls by up to 300.
        var r = GetRect(0, Math.Max(30, contentHeight), options);
        return Gui.BeginScrollView(r, scroll, new RectF(0, 0, r.Width - Gui.ScrollBarSize, contentHeight), noHorizontal: true);
    }

    /// <summary>
    /// Pops the view's root; the outer group then continues below or beside the view, as GetRect
    /// already moved its cursor.
    /// </summary>
    public static void EndScrollView() => Gui.EndScrollView();

    private static RectF Measured(GuiStyle style, string text, GuiOption[] options)
    {
        var size = Gui.CalcSize(style, text);
        float h = style.FixedHeight > 0 ? style.FixedHeight : size.Y;
        var g = Groups.Count > 0 ? Groups.Peek() : null;
        // In a column the text wraps at the group's width, and the wrapped height replaces even a
        // fixed one; in a row it keeps the height of one line.
        if (style.WordWrap && g != null && !g.Horizontal) h = Gui.CalcHeight(style, text, g.Area.Width);
        return GetRect(size.X, h, options);
    }

    private static Vector2 NextOrigin(Group g) =>
        g.Horizontal ? new Vector2(g.Area.X + g.Cursor, g.Area.Y) : new Vector2(g.Area.X, g.Area.Y + g.Cursor);

    /// <summary>
    /// Elements advance the cursor here. With no group open the rectangle sits at the origin, so
    /// successive elements overlap.
    /// </summary>
    private static RectF Place(Vector2 size)
    {
        if (Groups.Count == 0) return _lastRect = new RectF(0, 0, size.X, size.Y);
        var g = Groups.Peek();
        var o = NextOrigin(g);
        var r = new RectF(o.X, o.Y, size.X, size.Y);
        if (g.Horizontal)
        {
            g.Cursor += size.X + g.Spacing;
            g.Extent = Math.Max(g.Extent, size.Y);
        }
        else
        {
            g.Cursor += size.Y + g.Spacing;
            g.Extent = Math.Max(g.Extent, size.X);
        }
        return _lastRect = r;
    }

    /// <summary>
    /// Sizes without an option stay 0, which the callers treat as not set; if a kind is repeated,
    /// the last one counts.
    /// </summary>
    private static void Read(GuiOption[] options, out float w, out float h, out float maxW, out float maxH, out float minH)
    {
        w = h = maxW = maxH = minH = 0;
        foreach (var o in options)
        {
            switch (o.What)
            {
                case GuiOption.Kind.Width: w = o.Value; break;
                case GuiOption.Kind.Height: h = o.Value; break;
                case GuiOption.Kind.MaxWidth: maxW = o.Value; break;
                case GuiOption.Kind.MaxHeight: maxH = o.Value; break;
                case GuiOption.Kind.MinHeight: minH = o.Value; break;
            }
        }
    }
}
