/*
 * Answers questions about windows from two filters: acts, which holds requests, and wnds, which
 * holds live records. Lookups by id or type go through FindRecord, which gives a position in wnds
 * or -1, and the caller turns -1 into its own empty answer, such as null, false or 0. Scans run
 * from the last index down, so among duplicates the record at the highest index wins. Questions
 * about active windows also go through IsWndActive(WndActType), which accepts loading as well as
 * show. Nothing here changes a record.
 */
using System;
using System.Diagnostics.CodeAnalysis;

public partial class WindowMgr
{
    /// <summary>
    /// Hands back a copy of the struct, so writing to the result does not change the live record.
    /// Code that must change it takes a ref from wnds.Get, as SetActType does.
    /// </summary>
    public WndComponent? GetWndComponent(uint id)
    {
        int at = FindRecord(id);
        return at < 0 ? null : wnds.Get<WndComponent>(at);
    }

    public WndComponent? GetWndComponent(Type? type)
    {
        int at = FindRecord(type);
        return at < 0 ? null : wnds.Get<WndComponent>(at);
    }

    /// <summary>
    /// Looks only at requests, so it gives null once the class has a live record but no request
    /// left. Killed requests are passed over because ClearWndAct marks them before their entities
    /// leave the filter.
    /// </summary>
    public WndActComponent? GetWndActComponent(Type? type)
    {
        for (int i = acts.Count - 1; i >= 0; i--)
        {
            var act = acts.Get<WndActComponent>(i);
            if (!act.killed && act.stype == type) return act;
        }
        return null;
    }

    public T? GetWindowObj<T>() where T : BaseWindow => GetWindowObj(typeof(T)) as T;

    public BaseWindow? GetWindowObj(Type? type)
    {
        int at = FindRecord(type);
        return at < 0 ? null : wnds.Get<WndComponent>(at).obj;
    }

    public BaseWindow? GetWindowObj(string className)
    {
        var type = WindowClassRegistry.Find(className);
        return type == null ? null : GetWindowObj(type);
    }

    public BaseWindow? GetWindowObj(uint id)
    {
        int at = FindRecord(id);
        return at < 0 ? null : wnds.Get<WndComponent>(at).obj;
    }

    /// <summary>
    /// False covers three cases: no record, a record whose obj is null, and an obj that is not a T.
    /// On true the window is not null, though its state may still be hide or close.
    /// </summary>
    public bool TryGetWnd<T>([NotNullWhen(true)] out T? window) where T : BaseWindow
    {
        window = null;
        int at = FindRecord(typeof(T));
        if (at < 0) return false;
        window = wnds.Get<WndComponent>(at).obj as T;
        return window != null;
    }

    public Type? GetWindowType(uint id)
    {
        int at = FindRecord(id);
        return at < 0 ? null : wnds.Get<WndComponent>(at).stype;
    }

    /// <summary>
    /// An unknown id reads as WndType.window, not none, so the answer alone does not prove that the
    /// window exists.
    /// </summary>
    public WndType GetWndType(uint id)
    {
        int at = FindRecord(id);
        return at < 0 ? WndType.window : wnds.Get<WndComponent>(at).wndtype;
    }

    public string? GetWndName(uint id)
    {
        int at = FindRecord(id);
        return at < 0 ? null : wnds.Get<WndComponent>(at).wndname;
    }

    /// <summary>
    /// 0 means either that the id has no record or that its window has no window to return to; real
    /// ids start at 1.
    /// </summary>
    public uint GetPrewWndId(uint id)
    {
        int at = FindRecord(id);
        return at < 0 ? 0 : wnds.Get<WndComponent>(at).prevId;
    }

    /// <summary>
    /// Counts a record in any state, hidden, closing or unloading included. Use IsWndActive to ask
    /// whether the window is loading or shown.
    /// </summary>
    public bool IsWndExists(Type? type) => FindRecord(type) >= 0;

    public bool IsWndExists<T>() where T : BaseWindow => IsWndExists(typeof(T));

    public bool IsWndExists(WndActType acttype)
    {
        for (int i = wnds.Count - 1; i >= 0; i--)
            if (wnds.Get<WndComponent>(i).acttype == acttype) return true;
        return false;
    }

    public bool IsActWndExists(Type? type) => GetWndActComponent(type) != null;

    public bool IsActWndExists<T>() where T : BaseWindow => IsActWndExists(typeof(T));

    public bool IsAnyActWndExists() => acts.Count > 0;

    public bool IsWndActExists() => acts.Count > 0;

    public bool IsWndActive(Type? type) => GetWndActiveId(type) != 0;

    public bool IsWndActive<T>() where T : BaseWindow => IsWndActive(typeof(T));

    /// <summary>
    /// 0 can stand for "none" because the first id handed out is 1. Unlike FindRecord it skips
    /// inactive records: with a shown record at index 2 and a hidden one of the same type at index
    /// 5, it returns the id from index 2.
    /// </summary>
    public uint GetWndActiveId(Type? type)
    {
        for (int i = wnds.Count - 1; i >= 0; i--)
        {
            var rec = wnds.Get<WndComponent>(i);
            if (rec.stype == type && IsWndActive(rec.acttype)) return rec.id;
        }
        return 0;
    }

    public uint GetWndActiveId<T>() where T : BaseWindow => GetWndActiveId(typeof(T));

    public bool IsWndActiveExists(WndType kind) => GetActiveWndIndex(kind) >= 0;

    public Type? GetActiveWndSType(WndType kind)
    {
        int at = GetActiveWndIndex(kind);
        return at < 0 ? null : wnds.Get<WndComponent>(at).stype;
    }

    /// <summary>
    /// Considers only the window and dialog kinds, so a shown console or tip is passed over. With
    /// none active the answer is WndType.none, unlike GetWndType, which falls back to window.
    /// </summary>
    public WndType GetActiveWndType()
    {
        for (int i = wnds.Count - 1; i >= 0; i--)
        {
            var rec = wnds.Get<WndComponent>(i);
            if (IsWindow(rec.wndtype) && IsWndActive(rec.acttype)) return rec.wndtype;
        }
        return WndType.none;
    }

    public static bool IsWndActive(WndActType acttype) => acttype is WndActType.loading or WndActType.show;

    public static bool IsWindow(WndType kind) => kind is WndType.window or WndType.dialog;

    /// <summary>The level-complete window, the one window the main panel stays above.</summary>
    public static bool IsExceptTop(Type? type) => type?.Name == LevelCompleteClass;

    public bool IsExceptTopActive() => IsWndActive(WindowClassRegistry.Find(LevelCompleteClass));

    /// <summary>
    /// Gives the id of the level-complete window while it is loading or shown, and 0 otherwise.
    /// </summary>
    public uint GetHideTopWndForMp(Type? type) => GetWndActiveId(WindowClassRegistry.Find(LevelCompleteClass));

    /// <summary>The start-up loading window plays no open or close sound.</summary>
    public static bool IsExceptSound(Type? type) => type?.Name == LoadingClass;

    public const string LevelCompleteClass = "LevelComplete";
    public const string LoadingClass = "Loading";
    public const string MainPanelClass = "MainPanel";
    public const string SalonLobbyClass = "SalonLobby";

    /// <summary>
    /// The result is a position in wnds, not a window id, so it must be used before the filter
    /// changes.
    /// </summary>
    private int GetActiveWndIndex(WndType kind)
    {
        for (int i = wnds.Count - 1; i >= 0; i--)
        {
            var rec = wnds.Get<WndComponent>(i);
            if (rec.wndtype == kind && IsWndActive(rec.acttype)) return i;
        }
        return -1;
    }

    internal int FindRecord(uint id)
    {
        for (int i = wnds.Count - 1; i >= 0; i--)
            if (wnds.Get<WndComponent>(i).id == id) return i;
        return -1;
    }

    /// <summary>
    /// A null type is answered with -1 at once, so it cannot match a record whose stype is null.
    /// Callers may therefore pass on a type that was not found.
    /// </summary>
    internal int FindRecord(Type? type)
    {
        if (type == null) return -1;
        for (int i = wnds.Count - 1; i >= 0; i--)
            if (wnds.Get<WndComponent>(i).stype == type) return i;
        return -1;
    }
}
