/*
 * Holds the tutorial tips as a compact table and turns one row into a full record on request.
 * GetTipsData takes an id, answers progress marks first, then scans Rows and hands the match to
 * Build, which unpacks the row's pointer, flags and follow-up into separate fields and sorts its
 * widget paths into lists by their marks. The table and the mark list are only read here, and each
 * hit builds a fresh object. Follow-up ids are just stored: the lookup does not go on to the next
 * tip.
 */
using System.Collections.Generic;
using System.Numerics;
using Kit.Utilites;

public partial class CustomTipsData
{
    /// <summary>
    /// Bits that send a path to one list each in Build: L to path_to_canvas_obj, A to
    /// path_to_arrow_obj, T to path_to_btn_obj, D to path_to_disabled_btn_obj. They combine, so one
    /// path can land in several lists.
    /// </summary>
    [System.Flags]
    private enum W { none = 0, L = 1, A = 2, T = 4, D = 8 }

    /// <summary>
    /// A plain enum, not bits, so a row has one pointer at most: Build sets one of three enable
    /// fields, or none of them for P.none.
    /// </summary>
    private enum P { none, arrow, left, right }

    /// <summary>
    /// Each bit becomes one bool in Build, so a new flag needs the next free power of two and its
    /// own line there. Row 35 combines 1, 2, 8 and 16, which sets isrequired, enable_dark_back,
    /// enable_close_window_btn and enable_custom_message.
    /// </summary>
    [System.Flags]
    private enum F { none = 0, required = 1, dark = 2, cheer = 4, close = 8, custom = 16, forward = 32 }

    /// <summary>
    /// Picks which follow-up field takes FollowId: next_id, next_active_id or next_wait_id.
    /// </summary>
    private enum Next { none, next, queue, wait }

    /// <summary>
    /// Arguments are positional and some share a type, so swapping Body (the balloon) with At (the
    /// pointer), or Angle with Wait, still compiles. FollowId is ignored while Follow is none.
    /// </summary>
    private sealed record Row(int Id, string Wnd, (string Path, W Marks)[] Widgets, string? Key, WndElAnchor Anchor,
        Vector2 Body, P Pointer, Vector2 At, float Angle, F Flags, float Wait, Next Follow = Next.none, int FollowId = -1);

    private static (string, W) Wd(string path, W marks) => (path, marks);

    /// <summary>
    /// Lifted, pointed at and clickable; LA leaves out the click, so its path never reaches
    /// path_to_btn_obj.
    /// </summary>
    private const W LAT = W.L | W.A | W.T;
    private const W LA = W.L | W.A;
    /// <summary>
    /// Rows 19 and 20 append item names to this path, so a change here moves the targets of both
    /// tips.
    /// </summary>
    private const string Grid = "Aria/Top/Container/Clients/Viewport/Grid";

    // Texts: null is "none" (no key), "" is "empty" (only the pointer shows).
    private static readonly Row[] Rows =
    [
        new(1, "LevelComplete", [Wd("Center/Reward/Stars", LA)], "tips006", WndElAnchor.center, new(0, 258), P.arrow, new(-360, 0), 90, F.none, 0, Next.next, 2),
        new(2, "LevelComplete", [Wd("Center/ButtonContinueMain/ButtonContinue", LAT)], "tips007", WndElAnchor.bottom, new(-372, -350), P.left, new(-171, -55), 0, F.required | F.dark, 0),
        new(3, "CollectionTarot", [Wd("Body/Tarot1/ButtonApply/Button", LAT)], "tips008", WndElAnchor.bottom, new(0, 291), P.right, new(326, -18), 0, F.required | F.dark | F.cheer, 0.2f),
        new(4, "CollectionTarot", [Wd("back/TopRight/Container/ButtonX", LAT)], "tips009", WndElAnchor.bottom, new(-698, -286), P.left, new(-142, -74), 0, F.required | F.dark, 0),
        new(5, "MainPanel", [Wd("TopRight/Container/CardsTarot", LA)], "tips010", WndElAnchor.bottom, new(0, -396), P.arrow, new(0, -156), 180, F.dark, 0.4f, Next.wait, 11),
        new(6, "MainPanel", [Wd("BottomRight/Container/Grid/ButtonSlot/Button", LA)], "tips028", WndElAnchor.bottom, new(-637, 341), P.arrow, new(0, 293), 0, F.dark, 0),
        new(7, "MainPanel", [Wd("TopRight/Container/ButtonSlot/Button", LAT)], "tips022", WndElAnchor.bottom, new(-637, -325), P.left, new(-240, -45), 0, F.required | F.dark, 0),
        new(8, "SlotMachineGame", [Wd("Center/ButtonPlay", LAT)], "tips023", WndElAnchor.center, new(0, 450), P.right, new(310, -41), 0, F.required | F.dark, 0.2f),
        new(11, "MainPanel", [Wd("Bottom/Container/ButtonPlay", LAT)], "tips011", WndElAnchor.bottom, new(80, 399), P.arrow, new(0, 169), 0, F.dark, 0),
        new(12, "MainPanel", [Wd("TopRight/Container/CardsTarot", LAT)], "tips014", WndElAnchor.bottom, new(0, -396), P.right, new(0, -156), 0, F.dark, 0),
        new(13, "CollectionTarot", [Wd("Body/Tarot1/ButtonApply/Button", W.A)], "d5_r1", WndElAnchor.bottom, new(0, 10), P.none, new(0, 0), 0, F.none, 0.5f, Next.next, 3),
        new(14, "MainPanel", [Wd("TopRight/Container/CardsTarot", LAT)], "tips014", WndElAnchor.bottom, new(0, -396), P.arrow, new(0, -156), 180, F.none, 0),
        new(16, "TLEPanel", [Wd("BottomRight/Container/Grid/ButtonTalisman/Button", LAT)], "tips1002", WndElAnchor.bottom, new(-651, 405), P.arrow, new(0, 288), 0, F.dark, 0.2f),
        new(17, "SalonLobby", [Wd("SafeAria/Bottom/Container/ButtonPlay", LAT)], "tips100", WndElAnchor.bottom, new(80, 399), P.right, new(343, -65), 0, F.required | F.dark, 0),
        new(18, "SalonLobby", [Wd("SafeAria/TopLeft/Container/Reputation", LAT)], "tips101", WndElAnchor.left, new(489, -412), P.arrow, new(320, 0), 270, F.dark, 0, Next.queue, 19),
        new(19, "SalonLobby", [Wd(Grid, LAT), Wd(Grid + "/Item_3", W.L | W.T | W.D), Wd(Grid + "/Item_2", W.L | W.T | W.D)], "tips102", WndElAnchor.top, new(80, -487), P.arrow, new(0, -238), 180, F.dark, 0.5f, Next.queue, 20),
        new(20, "SalonLobby", [Wd(Grid + "/Item_3", LAT)], "tips103", WndElAnchor.top, new(80, -426), P.arrow, new(-226, 0), 90, F.dark, 0.5f),
        new(21, "SalonLobby", [Wd("SafeAria/TopLeft/Container/SalonLevel", LA), Wd("SafeAria/TopLeft/Container/Reputation", W.L)], "tips104", WndElAnchor.left, new(657, -486), P.arrow, new(207, -156), 215, F.dark, 0, Next.next, 22),
        new(22, "SalonLobby", [Wd("SafeAria/TopLeft/Container/Perks", LAT), Wd("SafeAria/TopLeft/Container/Perks/ButtonDown", W.L | W.T)], "tips105", WndElAnchor.left, new(657, -486), P.arrow, new(-12, -213), 180, F.dark, 0.5f),
        new(23, "SalonProgress", [Wd("Body/Note", W.A | W.T)], "tips106", WndElAnchor.top, new(0, 0), P.none, new(0, 0), 180, F.none, 0.8f),
        new(24, "SalonProgress", [Wd("Body/Note/Scroll View/Viewport/Grid/Item_0/Button", W.A | W.T)], "tips107", WndElAnchor.top, new(1204, 0), P.right, new(200, 0), 0, F.required | F.forward, 0.45f),
        new(25, "SalonLobby", [Wd("SafeAria/Bottom/Container/ButtonPlay", LAT)], "", WndElAnchor.top, new(1204, 0), P.right, new(343, -65), 0, F.required | F.dark | F.forward, 0.25f),
        new(26, "SalonLobby", [Wd("SafeAria/Bottom/Container2/Grid/ButtonSolitaire", LAT)], "", WndElAnchor.top, new(1204, 0), P.right, new(253, -65), 0, F.required | F.dark | F.forward, 0.25f),
        new(27, "MainPanel", [Wd("BottomRight/Container/Grid/ButtonSalon", LAT)], "tips108", WndElAnchor.bottom, new(-774, 116), P.left, new(-245, -102), 0, F.dark, 0),
        new(28, "SalonLobby", [Wd("SafeAria/Bottom/Container/ButtonPlay", LAT)], "", WndElAnchor.top, new(1204, 0), P.right, new(343, -65), 0, F.required | F.dark | F.forward, 0.25f),
        new(29, "SalonLobby", [Wd("SafeAria/TopLeft/Container/Reputation", LAT)], "tips110", WndElAnchor.left, new(489, -412), P.arrow, new(320, 0), 270, F.none, 0),
        new(30, "PiggiBank", [Wd("ProgressBar/unlock_count", LAT)], "tips_piggy_1", WndElAnchor.left, new(0, -412), P.right, new(139, -67), 180, F.dark, 0),
        new(31, "PiggiBank", [Wd("ProgressBar/max_count", LAT)], "piggy.notification.60%.bonus.desc", WndElAnchor.left, new(-490, -412), P.right, new(139, -67), 180, F.dark, 0),
        new(32, "PiggiBank", [Wd("BackBlack", LAT)], "piggy.notification.start.desc", WndElAnchor.center, new(0, 0), P.none, new(0, 0), 180, F.dark, 0),
        new(33, "PiggiBank", [Wd("BackBlack", LAT)], "piggy.notification.60%.desc", WndElAnchor.center, new(0, 0), P.none, new(0, 0), 180, F.dark, 0, Next.next, 31),
        new(34, "PiggiBank", [Wd("BackBlack", LAT)], "piggy.notification.100%.desc", WndElAnchor.center, new(0, 0), P.none, new(0, 0), 180, F.dark, 0),
        new(35, "Briefing", [Wd("Body/ButtonPlus", LAT)], null, WndElAnchor.center, new(-221.5f, 418.56f), P.right, new(126, -107), 180, F.required | F.dark | F.close | F.custom, 0, Next.next, 36),
        new(36, "Briefing", [Wd("Body/ButtonPlay", LAT)], "bet.tutor.2.desc", WndElAnchor.center, new(87.87f, 439), P.right, new(126, -107), 180, F.required | F.dark | F.close, 0),
        new(37, "PiggiBank", [Wd("BackBlack", LAT)], "tips_piggy_last_chan\u0441e", WndElAnchor.center, new(0, 0), P.none, new(0, 0), 180, F.dark, 0),
        new(38, "Store", [], "sale.text.desc", WndElAnchor.center, new(0, 0), P.none, new(0, 0), 180, F.dark, 0),
        new(39, "Briefing", [], "\u0441heap.start.text.desc", WndElAnchor.center, new(0, 0), P.none, new(0, 0), 180, F.dark, 0),
    ];

    // progress marks of other code: a record of defaults only
    private static readonly int[] MarkIds = [9, 10, 15, 1011, 1012, 1014];

    /// <summary>A new record of the tip (callers own it), a defaults-only record for a progress mark, or null.</summary>
    public static CustomTipsData? GetTipsData(int id)
    {
        // Logged before the lookup, so marks and unknown ids show up too.
        CDebug.LogFormat("tips problem: GetTipsData={0}", id);
        // Marks win over the table: a row given one of these ids would never be reached. The
        // result keeps the field initializers, so its id is 0, not the one asked for, and
        // HasContent is false.
        if (System.Array.IndexOf(MarkIds, id) >= 0) return new CustomTipsData();
        // The first match wins, so ids in Rows must stay unique; a later duplicate would be
        // silently ignored.
        foreach (var row in Rows)
            if (row.Id == id) return Build(row);
        // Reached for ids in neither list, such as 0 or 40.
        return null;
    }

    /// <summary>
    /// Fields not set here keep the class's initializers, for example child_to_object and
    /// enable_pers true and tm_show 0.15.
    /// </summary>
    private static CustomTipsData Build(Row r)
    {
        var d = new CustomTipsData
        {
            id = r.Id,
            wndName = r.Wnd,
            lockey = r.Key,
            anchor = r.Anchor,
            bodyPos = r.Body,
            arrowPos = r.At,
            arrowAngle = r.Angle,
            enable_arrow = r.Pointer == P.arrow,
            enable_finger_left = r.Pointer == P.left,
            enable_finger_right = r.Pointer == P.right,
            isrequired = (r.Flags & F.required) != 0,
            enable_dark_back = (r.Flags & F.dark) != 0,
            enable_cheers_anim = (r.Flags & F.cheer) != 0,
            enable_close_window_btn = (r.Flags & F.close) != 0,
            enable_custom_message = (r.Flags & F.custom) != 0,
            click_from_raycaster = (r.Flags & F.forward) != 0,
            tm_wait_show = r.Wait,
        };
        // At most one follow-up id changes and the others stay -1: row 18 sets next_active_id to
        // 19, row 5 sets next_wait_id to 11. This runs before the widget check, so a row without
        // widgets keeps its follow-up too.
        if (r.Follow == Next.next) d.next_id = r.FollowId;
        else if (r.Follow == Next.queue) d.next_active_id = r.FollowId;
        else if (r.Follow == Next.wait)
        {
            d.next_wait_id = r.FollowId;
            // The same for each waiting follow-up, as a row has no column for it; Row.Wait is
            // another time and goes to tm_wait_show.
            d.next_wait_time = 5f;
        }
        // Rows 38 and 39 have no widgets: their four path lists stay null rather than empty, so
        // readers must allow for both.
        if (r.Widgets.Length == 0) return d;
        // From here all four lists exist, though some may be empty. Row 19 gives the canvas and
        // button lists three paths (the grid, Item_3, Item_2), the arrow list only the grid, and
        // the disabled list the two items.
        d.path_to_canvas_obj = Paths(r.Widgets, W.L);
        d.path_to_arrow_obj = Paths(r.Widgets, W.A);
        d.path_to_btn_obj = Paths(r.Widgets, W.T);
        d.path_to_disabled_btn_obj = Paths(r.Widgets, W.D);
        return d;
    }

    /// <summary>
    /// Keeps the row's order. Each call makes a new list, so changing one touches neither Rows nor
    /// the record's other lists.
    /// </summary>
    private static List<string> Paths((string Path, W Marks)[] widgets, W mark)
    {
        var list = new List<string>();
        foreach (var (path, marks) in widgets)
            if ((marks & mark) != 0) list.Add(path);
        return list;
    }
}
