/*
 * Covers the requests that WindowMgr keeps for later frames: tips, panel blocks, reward tasks,
 * card and item flights, camera blur, firework and the editor menu. Each test files a request
 * through Mgr, steps the clock where the processing system has to act, then checks the manager's
 * answers or its entity filters. Some tests also fill static places, such as the window class
 * registry or the seance host, and clear them in a finally block so that later tests start without
 * them.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class WindowRequestsTests : WindowFixture
{
    [Fact]
    public void Tips_queue_once_per_id_and_the_empty_queue_answers_minus_one()
    {
        Assert.Equal(-1, Mgr.GetCustomTipsId());
        Mgr.AddCustomTips(7);
        // Adding 7 a second time changes nothing, so one removal is enough to bring 9 to the front
        // of the queue.
        Mgr.AddCustomTips(7);
        Mgr.AddCustomTips(9);
        Assert.Equal(2, Mgr.tipsFilter.Count);
        Assert.Equal(7, Mgr.GetCustomTipsId());
        Mgr.RemoveCustomTips(7);
        Assert.Equal(9, Mgr.GetCustomTipsId());
    }

    [Fact]
    public void A_delayed_tip_is_dropped_by_any_new_window()
    {
        Mgr.AddCustomWaitTips(5, 1f);
        Mgr.AddCustomWaitTips(6, 0.1f);
        // The tip added first is reported, although the second has the shorter delay. Creating a
        // window then clears both at once, with no frame in between.
        Assert.Equal(5, Mgr.GetCustomWaitTipsId());
        Mgr.CreateWindow<TestWindow>(WndType.window);
        Assert.Equal(-1, Mgr.GetCustomWaitTipsId());
    }

    [Fact]
    public void A_delayed_tip_runs_out_and_opens_the_tips_overlay_with_its_id()
    {
        // The tips overlay is found through the static class registry, so the class must be
        // registered before the delay ends and removed in the finally block even if an assertion
        // fails.
        WindowClassRegistry.Register<WindowTests.CustomTips>();
        try
        {
            // a level played earlier in the run does not hold later tips back
            WorldModelLocator.GetModelInstance<Kit.Utilites.DataMgr>()?.SetGameStarted();
            Mgr.AddCustomWaitTips(5, 0.25f);
            // Two steps use 0.2 s of the 0.25 s, so the tip is still waiting. The third passes the
            // limit, and the overlay exists within that same frame.
            Frames(2, 0.1f);
            Assert.Equal(5, Mgr.GetCustomWaitTipsId());
            Frame(0.1f);
            Assert.Equal(-1, Mgr.GetCustomWaitTipsId());
            var tips = Assert.IsType<WindowTests.CustomTips>(Mgr.GetWndActComponent(typeof(WindowTests.CustomTips))!.Value.obj);
            Assert.Equal(5, tips.TipId);
            Assert.Equal(WndType.tips, Mgr.GetWndActComponent(typeof(WindowTests.CustomTips))!.Value.wndtype);
            // The asset name is Tips although the class is CustomTips, so this overlay does not
            // take its template name from its class.
            Assert.Equal("Tips", Mgr.GetWndActComponent(typeof(WindowTests.CustomTips))!.Value.assetname);
        }
        finally { WindowClassRegistry.Unregister(typeof(WindowTests.CustomTips)); }
    }

    [Fact]
    public void A_delayed_tip_that_runs_out_while_a_level_starts_is_dropped()
    {
        WindowClassRegistry.Register<WindowTests.CustomTips>();
        try
        {
            // With a level starting, the delay of 0.05 s runs out in the first 0.1 s step. The tip
            // leaves the queue but no overlay opens, so it is lost and not postponed.
            WorldModelLocator.GetModelInstance<MatchMgr>()!.ShowGame();
            Mgr.AddCustomWaitTips(5, 0.05f);
            Frames(2, 0.1f);
            Assert.Equal(-1, Mgr.GetCustomWaitTipsId());
            Assert.Null(Mgr.GetWndActComponent(typeof(WindowTests.CustomTips)));
        }
        finally { WindowClassRegistry.Unregister(typeof(WindowTests.CustomTips)); }
    }

    [Fact]
    public void Action_click_tips_count_as_done_until_registered()
    {
        // An id that was never added counts as complete, so code waiting on it is not held up.
        // After two registrations a single completion is still enough.
        Assert.True(Mgr.IsWaitActTipsComplete(3));
        Mgr.AddWaitActTips(3);
        Mgr.AddWaitActTips(3);
        Assert.True(Mgr.IsWaitTipsActExists(3));
        Assert.False(Mgr.IsWaitActTipsComplete(3));
        Mgr.SetWaitActTipsComplete(3);
        Assert.True(Mgr.IsWaitActTipsComplete(3));
    }

    [Fact]
    public void Main_panel_requests_keep_one_block_and_ignore_empty_coin_flights()
    {
        Mgr.CreateCoinsToMainPanel(0);
        Assert.False(Mgr.IsCoinsToMainPanel());
        Mgr.CreateCoinsToMainPanel(30);
        Assert.True(Mgr.IsCoinsToMainPanel());

        Mgr.BlockMainPanel(TopOnStart.none, true, false);
        // The second block overwrites the first instead of adding to it, so all three values come
        // from this call. The request lasts until the next frame, which consumes it.
        Mgr.BlockMainPanel(TopOnStart.top_on_end, false, true);
        Assert.Equal(1, Mgr.blockPanelFilter.Count);
        var block = Mgr.blockPanelFilter.Get<BlockMainPanelTweenComponent>(0);
        Assert.Equal((TopOnStart.top_on_end, false, true), (block.top_on_start, block.chest_on_start, block.bank_on_start));
        Frame(0.05f);
        Assert.Equal(0, Mgr.blockPanelFilter.Count);
    }

    [Fact]
    public void Reward_tasks_hand_their_map_to_the_reader()
    {
        // With no task the type falls back to slot while the task itself is null, so a caller has
        // to test the task, not the type, to know whether a reward is waiting.
        Assert.Equal(RewardWndType.slot, Mgr.GetSlotRewardType());
        Assert.Null(Mgr.GetSlotRewardTask());
        var map = Mgr.CreateSlotRewardTask(RewardWndType.location_complete);
        // The map is filled after the task was created, and the reader still sees 250: the
        // returned map is the task's own storage, not a copy.
        map[PlayerItemType.coins] = 250;
        Assert.True(Mgr.IsSlotReward());
        Assert.Equal(RewardWndType.location_complete, Mgr.GetSlotRewardType());
        Assert.Equal(250, Mgr.GetSlotRewardTask()![PlayerItemType.coins]);
        Mgr.ClearSlotRewardTask();
        Assert.False(Mgr.IsSlotReward());
    }

    [Fact]
    public void A_seance_card_without_the_closing_click_rests_at_its_place_scaled_up()
    {
        var card = UiBuild.Object("Card", Root.Transform).Rect();
        var back = UiBuild.Image("CardBack", card, Color.White);
        Mgr.CreateSeanceCardMove(card, Root.Transform, 120f, -40f, 3);
        // These 1.5 s are enough for the whole flight. The card then stays visible at its target,
        // and its record remains until the click below lets it finish within 0.4 s.
        Frames(30, 0.05f);
        var m = Mgr.cardMoveFilter.Get<SeanceCardMoveComponent>(0);
        Assert.Equal(5, m.state);
        Assert.Equal(new Vector3(120f, -40f, 0f), card.LocalPosition);
        Assert.Equal(1.34f, card.LocalScale.X, 3);
        Assert.True(card.SceneObject.ActiveSelf);

        Mgr.SetSeanceCardMovelick();
        Frames(8, 0.05f);
        Assert.False(Mgr.IsSeanceCardMove());
    }

    [Fact]
    public void Seance_item_and_character_flights_land_with_the_salon_and_take_their_object_away()
    {
        var host = new WindowTests.FlightHost();
        // The host is a static hook through which landed flights report to the salon. It is set
        // back to null at the end so that no later test reports to this one.
        WndProcessing.Hosts.Seance = host;
        try
        {
            var coin = UiBuild.Object("Coin", Root.Transform).Rect();
            var pers = UiBuild.Object("Pers", Root.Transform).Rect();
            Mgr.CreateSeanceItemMove(coin, 0f, 0f, 100f, 50f, 0.2f, (int)PlayerItemType.money, 3, 2);
            Mgr.CreateSeancePersMove(pers, 0f, 0f, "Madame");
            // After 0.6 s the coin has shrunk but its flight is still on. The character's flight
            // waits for ActivateSeancePersMove, so its report comes after the coin's.
            Frames(6, 0.1f);
            Assert.True(Mgr.IsSeanceItemMoveExists());
            Assert.InRange(coin.LocalScale.X, 0.55f, 0.99f);
            Mgr.ActivateSeancePersMove(40f, 40f, 0f);
            Frames(12, 0.1f);
            Assert.False(Mgr.IsSeanceItemMoveExists());
            Assert.False(Mgr.IsSeancePersMoveExists());
            Assert.True(coin.IsDestroyed && pers.IsDestroyed);
            // The 2 is the last argument given to CreateSeanceItemMove, passed on as the seance
            // index.
            Assert.Equal(["money 2", "pers Madame"], host.Calls);
        }
        finally { WndProcessing.Hosts.Seance = null; }
    }

    [Fact]
    public void The_blur_fades_in_and_a_hide_removes_it_at_the_end()
    {
        var cam3d = new SceneObject("Camera3d").AddComponent<Camera>();
        cam3d.OrthographicSize = 7f;
        Mgr.GetOrCreateCameraCmp().camera3d = cam3d;
        Mgr.ShowBlur3dCam();
        Frames(3, 0.1f);
        // The blur has a camera of its own, which must take the size 7 of the 3D camera. If no
        // blur was created, the fallback of 0 makes the comparison fail.
        Assert.Equal(7f, cam3d.GetComponentInChildren<ScreenBlur>() is { } fx ? fx.GetComponent<Camera>()!.OrthographicSize : 0f);
        var blur = Mgr.blurFilter.Get<BlurCamera3dComponent>(0);
        // Three steps of 0.1 s give 0.75, a rate of 2.5 per second. Six steps would give 1.5, so
        // the later check shows the cap at 1.
        Assert.Equal(0.75f, blur.curblurval, 3);
        Frames(3, 0.1f);
        Assert.Equal(1f, Mgr.blurFilter.Get<BlurCamera3dComponent>(0).curblurval, 3);
        Mgr.HideBlur3dCam();
        Frames(5, 0.1f);
        Assert.Equal(0, Mgr.blurFilter.Count);
        // The blur component goes one frame after its record, so a frame is needed between the two
        // checks.
        Frame(0.1f);
        Assert.Null(cam3d.GetComponentInChildren<ScreenBlur>());
    }

    [Fact]
    public void A_firework_stopped_before_its_particles_exist_is_removed_at_once()
    {
        // No frame runs in this test, so the particles are never built. The second start must
        // reuse the waiting record, and the stop can delete it without any fade.
        Mgr.StartFirework();
        Mgr.StartFirework();
        Assert.Equal(1, Mgr.fireworkFilter.Count);
        Mgr.StopFirework();
        Assert.Equal(0, Mgr.fireworkFilter.Count);
    }

    [Fact]
    public void The_editor_menu_opens_under_the_root_canvas_at_its_point()
    {
        Context.Resources.RegisterTemplate(WndProcessing.EditorMenuPath, () =>
        {
            var menu = UiBuild.Object("EditorMenu");
            UiBuild.Object("Panel", menu.Transform);
            return menu;
        });
        Mgr.CreateEditorMenu(4, 0f, 0f);
        Frame(0.05f);
        var menu = Mgr.GetEditorMenuComponent()!.Value;
        Assert.True(menu.created);
        Assert.Same(Root.Transform, menu.obj!.Transform.Parent);
        Mgr.ClearEditorMenu();
        Assert.Null(Mgr.GetEditorMenuComponent());
    }
}

namespace WindowTests
{
    /// <summary>
    /// Writes down each call with the argument that identifies it, in order. GetCardSprite is not
    /// recorded and answers null.
    /// </summary>
    public sealed class FlightHost : ISeanceFlightHost
    {
        public readonly List<string> Calls = new();
        public Sprite? GetCardSprite(int cardType) => null;
        public void SetFlyCard(RectTransform card) => Calls.Add("card");
        public void AddMoneyCounter(int seanceIndex, float time) => Calls.Add("money " + seanceIndex);
        public void AddReputationCounter(int seanceIndex, float time) => Calls.Add("reputation " + seanceIndex);
        public void ShowPersInWrap(string persName) => Calls.Add("pers " + persName);
    }

    public class CustomTips : BaseWindow, ITipsDataReceiver
    {
        /// <summary>
        /// Starts at -1, the answer of an empty tip queue, so any other value proves that
        /// SetTipsData was called.
        /// </summary>
        public int TipId = -1;
        public void SetTipsData(int tipsId) => TipId = tipsId;
    }
}
