using Kit.Utilites;

/// <summary>Every built-in tip's widgets, looked up the way the tip does on the live window it points into.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class TipTargetTests : GameRunFixture
{
    // tips that nothing opens, into windows whose own layout names those widgets otherwise (the level win's
    // stars and continue button, the slot button that lives at the top right): kept as the table has them
    private static readonly int[] Unopened = [1, 2, 6];

    private static readonly CustomTipsData[] Tips =
        Enumerable.Range(1, 39).Select(CustomTipsData.GetTipsData).Where(d => d is { id: > 0 }).ToArray()!;

    private static IEnumerable<string> Paths(CustomTipsData d) =>
        (d.path_to_canvas_obj ?? []).Concat(d.path_to_arrow_obj ?? []).Concat(d.path_to_btn_obj ?? []).Concat(d.path_to_disabled_btn_obj ?? []);

    private readonly HashSet<int> checkedIds = [];
    private readonly List<string> missing = [];

    /// <summary>Resolves the widgets of every tip into the class's live window.</summary>
    private void Resolve(string className)
    {
        var wnd = Windows.GetWindowObj(className);
        Assert.True(wnd != null, className + " is not open");
        foreach (var d in Tips.Where(t => t.wndName == className && Array.IndexOf(Unopened, t.id) < 0))
        {
            foreach (var path in Paths(d).Distinct())
                if (wnd!.GetWidget(path) == null) missing.Add($"tip {d.id}: [{className}] {path}");
            checkedIds.Add(d.id);
        }
    }

    private void Shown(BaseWindow? wnd)
    {
        Assert.NotNull(wnd);
        Assert.True(RunUntil(() => wnd!.acttype == WndActType.show, 300), wnd!.GetType().Name + " never showed");
        Frames(30);
    }

    private void Close(BaseWindow wnd)
    {
        Assert.True(RunUntil(wnd.BeforeCloseCheck, 600), wnd.GetType().Name + " never let itself close");
        wnd.canClose = true;
        Windows.CloseWindow(wnd.wndId);
        Assert.True(RunUntil(() => !Windows.IsWndExists(wnd.GetType()), 300), wnd.GetType().Name + " never closed");
    }

    [Fact]
    public void Every_tip_finds_each_of_its_widgets_on_its_own_window()
    {
        BootToMap();
        SetItem(PlayerItemType.coins, 10000);
        Resolve("MainPanel");

        DeveloperEntry.Run.EventRequested = true;
        Assert.True(RunUntil(() => Locations.IsTLELocation(), 300), "the map never started the event switch");
        Assert.True(RunUntil(() => !Locations.IsTLELocation() && Windows.GetWindowObj<TLEPanel>() is { acttype: WndActType.show }, 900), "the event never showed");
        DeveloperEntry.Run.EventRequested = false;
        Frames(30);
        Resolve("TLEPanel");
        Windows.GetWindowObj<TLEPanel>()!.OnTLEClose();
        Assert.True(RunUntil(() => !Locations.IsNextLocation() && OnMap(), 900), "leaving the event never reached the map");
        Frames(30);

        foreach (var open in new Func<BaseWindow?>[]
        {
            () => TarotWorkshop.Open(Windows),
            () => Windows.CreateWindow<SlotMachineGame>(WndType.window),
            () => Windows.CreateWindow<Briefing>(WndType.window),
            () =>
            {
                // as the lobby's stage button opens it
                var progress = Windows.CreateWindow<SalonProgress>(WndType.window);
                progress?.ShowImmideantly();
                progress?.SetData(Data.GetPlayerSalonLevelIndex(), Data.GetPlayerSalonSeanceIndex());
                return progress;
            },
        })
        {
            var wnd = open();
            Shown(wnd);
            Resolve(wnd!.GetType().Name);
            Close(wnd);
        }

        // the lobby as the first seance leaves it: the first client's portrait goes, the next clients come in
        Data.SetPlayerSalonSeanceIndex(0);
        var lobby = Windows.CreateWindow<SalonLobby>(WndType.console)!;
        Shown(lobby);
        lobby.ClearPersWrap();
        lobby.CreatePersGrid(0f);
        Assert.True(RunUntil(() => !lobby.IsBusy(), 300), "the strip never settled");
        Data.SetPlayerSalonSeanceIndex(1);
        lobby.ShowPersWrap(0, "", 0f, out _, out _);
        Resolve("SalonLobby");
        Close(lobby);


        Assert.True(missing.Count == 0, string.Join("\n", missing));
        // every tip with widgets in a window of the game was looked up; the rest point into none
        foreach (var d in Tips.Where(t => Paths(t).Any() && !checkedIds.Contains(t.id) && Array.IndexOf(Unopened, t.id) < 0))
            Assert.True(WindowClassRegistry.Find(d.wndName!) == null, $"tip {d.id} on [{d.wndName}] was not looked up");
    }
}
