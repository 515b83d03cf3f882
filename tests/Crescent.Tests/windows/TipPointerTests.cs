using System.Numerics;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// Every built-in tip the game opens, on its own window: its pointer shows a point of its target, and the tap it
/// asks for passes it (a required tip a tap on its target, any other a tap anywhere); a passed tip stays passed.
/// </summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class TipPointerTests : GameRunFixture
{
    // the tips the game opens, with the window each points into
    public static TheoryData<int> Opened => new() { 3, 4, 5, 7, 8, 11, 13, 14, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 28, 29, 35, 36 };

    [Theory]
    [MemberData(nameof(Opened))]
    public void The_tip_points_at_its_target_and_the_tap_it_asks_for_passes_it(int id)
    {
        var data = CustomTipsData.GetTipsData(id)!;
        Boot();
        Events.AddReceiver(null, EventMsgType.LoadLocalData, (_, _) =>
        {
            WonLevelBooking.BookWins(Data, 22);
            Data.SetPlayerSalonSeanceShowOpen();
            // no window opens a tip of its own under the one asked for
            for (int t = 1; t <= 39; t++)
            {
                Data.SetCustomTipsActive(t);
                Data.SetCustomTipsComplete(t);
                Windows.RemoveCustomTips(t);
            }
        });
        Assert.True(RunUntilLoaded(OnMap), "the map never showed");
        this.DismissNotices();
        SetItem(PlayerItemType.coins, 10000);
        OpenWindow(data.wndName!);
        Data.GetCustomTips(id).complete = false;
        // the bet tutorial's opener writes the first tip's text
        if (id == 35) data.custom_body_message = "x2";
        var tip = CustomTips.Open(Windows, data)!;
        Assert.True(RunUntil(() => tip is { acttype: WndActType.show, canClose: true }, 600),
            $"tip {id} never showed: its target [{CustomTips.TargetPath(data)}] is {Where(data)}");
        Frames(5);
        var target = Windows.GetWindowObj(data.wndName!)!.GetWidget(CustomTips.TargetPath(data)!)!;
        var box = ScreenRects.Of((RectTransform)target.Transform);
        if (data.enable_arrow || data.enable_finger_left || data.enable_finger_right)
        {
            var space = tip.arrow_tr!.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas.Space;
            var point = space.WorldToSurface(tip.arrow_tr.Position);
            Assert.True(point.X >= box.X && point.X <= box.X + box.Width && point.Y >= box.Y && point.Y <= box.Y + box.Height, $"tip {id}: the pointer shows {point} beside its target {box}");
        }
        var at = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        Backend.SetPointer(at, true);
        Frames(2);
        Backend.SetPointer(at, false);
        Frames(2);
        Assert.True(Data.IsCustomTipsComplete(id), $"tip {id}: a tap on its target did not pass it");
        Assert.True(RunUntil(() => Windows.GetWindowObj<CustomTips>() is not { } t || t.GetTipsId() != id, 300), $"tip {id} stayed");
        Assert.NotEqual(id, Windows.GetCustomTipsId());
    }

    private string Where(CustomTipsData data)
    {
        var go = Windows.GetWindowObj(data.wndName!)?.GetWidget(CustomTips.TargetPath(data)!);
        return go == null ? "missing" : !go.ActiveInHierarchy ? "hidden" : ScreenRects.Of((RectTransform)go.Transform).ToString();
    }

    private void OpenWindow(string name)
    {
        switch (name)
        {
            case "MainPanel": return;
            case "CollectionTarot": TarotWorkshop.Open(Windows); break;
            case "SalonLobby":
                // at the first quick reading, past two seances: the strip holds three who come next
                Data.SetPlayerSalonSeanceIndex(2);
                Locations.StartSalonLocation();
                Assert.True(RunUntil(() => Locations.GetCurrentLocObj<SalonLocation>() is { init: true }, 900), "the salon never showed");
                break;
            case "SalonProgress": Windows.CreateWindow<SalonProgress>(WndType.window); break;
            case "Briefing":
                // the level start's own bet tutorial stays away
                Data.SetXbetX2TutorState(true);
                Data.SetXbetX4TutorState(true);
                Windows.GetWindowObj<MainPanel>()!.OnPlayFist();
                break;
            case "TLEPanel":
                // the talisman button shows once the talisman has a level
                Data.GetPlayerTLEInfo(TLEType.tle).tl = 1;
                DeveloperEntry.Run.EventRequested = true;
                Assert.True(RunUntil(() => Locations.IsTLELocation(), 300), "the map never started the event switch");
                break;
            case "SlotMachineGame":
                Locations.StartSlotLocation();
                break;
        }
        Assert.True(RunUntil(() => Windows.GetWindowObj(name) is { acttype: WndActType.show } w && w.canClose, 1200), name + " never showed");
        Frames(30);
    }
}
