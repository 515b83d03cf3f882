/*
 * Checks the salon's progress window and the windows that announce a new level, new decor and the
 * salon itself. Open creates any of them, fills it before the first frame and waits until it is
 * shown; the tests then act through the handlers and run frames. Several of these windows refuse
 * to close until their purpose is met, so closing is tried first and the proper way out second.
 * What the notes have shown is kept in the player's data and checked there.
 */
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The salon's progress window and the pop-ups of its steps.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SalonProgressTests : GameRunFixture
{
    /// <summary>
    /// The set action runs before any frame does, so the window begins its showing with its data
    /// and mode already in place.
    /// </summary>
    private T Open<T>(WndType kind, Action<T>? set = null) where T : BaseWindow, new()
    {
        var w = Windows.CreateWindow<T>(kind)!;
        set?.Invoke(w);
        Assert.True(RunUntil(() => w.acttype == WndActType.show, 300), typeof(T).Name + " never showed");
        return w;
    }

    private static string[] Keys(SalonProgressNoteWrapContent list) =>
        list.SceneObject.Transform.GetChild(0).SceneObject.GetComponentsInChildren<SalonProgressNoteWrapItem>()
            .Where(i => i.SceneObject.ActiveSelf).Select(i => i.data.key).ToArray();

    [Fact]
    public void The_path_lists_every_level_but_the_first_and_scrolls_to_the_one_before_the_current()
    {
        BootToMap();
        var p = Open<SalonProgress>(WndType.window, w =>
        {
            w.ShowImmideantly();
            // Level 1 is current and note 4 is the last one reached.
            w.SetData(1, 4);
        });
        Frames(5);
        var rows = Data.GetCSVTable<CSVSalonLevelData>(DataMgr.SalonLevelPath);
        // The list may hold inactive items, which are left out; Distinct and the sort make the
        // result independent of how the items are arranged.
        var shown = p.wrap_content!.SceneObject.Transform.GetChild(0).SceneObject.GetComponentsInChildren<SalonProgressWrapItem>()
            .Where(i => i.SceneObject.ActiveSelf).Select(i => i.data.level_num).Distinct().OrderBy(n => n).ToArray();
        Assert.DoesNotContain(0, shown);
        Assert.Equal(1, shown.Min());
        // Level 0 is not listed, so entry 0 is level 1. With level 1 current there is nothing
        // before it and the scroll stays at 0.
        Assert.Equal(0, p.level_scroll);
        Assert.True(p.anim_complete, "the immediate mode cannot be closed");
        Assert.Equal(rows.Length - 1, p.level_count);
        Assert.Equal(4, Data.GetPlayerLastNoteShow());
        // The numerals reach from 1 to 12; 13 lies outside and falls back to the first.
        Assert.Equal("I", SalonProgress.GetNumberText(1));
        Assert.Equal("XII", SalonProgress.GetNumberText(12));
        Assert.Equal("I", SalonProgress.GetNumberText(13));
    }

    [Fact]
    public void With_no_note_reached_the_notes_stay_at_their_start()
    {
        BootToMap();
        var p = Open<SalonProgress>(WndType.window, w =>
        {
            w.ShowImmideantly();
            // Here -1 means that no note is reached; it must not turn into a negative scroll
            // position, and the stored last note stays -1.
            w.SetData(0, -1);
        });
        Frames(5);
        Assert.Equal(0, p.note_scroll);
        Assert.Equal(-1, Data.GetPlayerLastNoteShow());
    }

    [Fact]
    public void A_locked_note_opens_nothing_and_an_open_one_reads_and_loses_its_alarm_once()
    {
        BootToMap();
        var p = Open<SalonProgress>(WndType.window, w =>
        {
            w.ShowImmideantly();
            w.SetData(0, 1);
        });
        Frames(10);
        var items = p.note_wrap_content!.SceneObject.Transform.GetChild(0).SceneObject.GetComponentsInChildren<SalonProgressNoteWrapItem>()
            .Where(i => i.SceneObject.ActiveSelf).ToArray();
        // Locked means neither complete nor current. The frames after the click give a wrongly
        // opened note time to appear.
        var locked = items.First(i => !i.data.is_complete && !i.data.is_current);
        locked.OnAction();
        Frames(30);
        Assert.False(p.note_cg!.SceneObject.ActiveSelf, "a locked note opened");
        var first = items.First(i => i.data.num == 1);
        Assert.True(first.AlarmShown);
        int saves = 0;
        // Attached only now, so saves from opening the window are not counted.
        Events.AddReceiver(null, EventMsgType.LocalSaveComplete, (_, _) => saves++);
        first.OnAction();
        // Both hold in the same frame as the click, before the note has even faded in.
        Assert.True(Data.IsSeanceNoteShow(1));
        Assert.False(first.AlarmShown);
        Assert.True(RunUntil(() => p.note_cg.Interactable, 60), "the note did not open");
        Assert.Equal(LocalizationUtility.Get("seance_note_1"), p.note_text!.Content);
        p.OnNoteClose();
        Assert.True(RunUntil(() => !p.note_cg.SceneObject.ActiveSelf, 60));
        // Opens the same note again: it is already marked as read, so no second save may follow.
        // The frames leave time for a late save to finish.
        first.OnAction();
        Frames(60);
        Assert.True(saves <= 1, "the note was saved as read more than once");
    }

    /// <summary>
    /// The limit itself counts as reached: 0.8 goes through, 0.79 returns to 0.
    /// </summary>
    [Theory]
    [InlineData(0.79f, false)]
    [InlineData(0.8f, true)]
    public void The_decor_slider_snaps_back_below_four_fifths_and_through_from_there(float value, bool closes)
    {
        BootToMap();
        var d = Open<SalonNewDecor>(WndType.window, w => w.SetData("salon_back_2"));
        Assert.True(RunUntil(() => d.slider!.Interactable, 200), "the slider never woke");
        d.slider!.Value = value;
        d.OnSlideComplete(value);
        // A second release in the same frame must change nothing in either direction, neither
        // starting another snap nor leaving the slider locked.
        d.OnSlideComplete(value);
        Frames(20);
        if (closes) Assert.True(RunUntil(() => !Windows.IsWndExists<SalonNewDecor>(), 60), "it did not snap through");
        else
        {
            Assert.Equal(0f, d.slider.Value, 3);
            Assert.True(d.slider.Interactable, "the slider stayed locked after snapping back");
            Assert.True(Windows.IsWndExists<SalonNewDecor>());
        }
    }

    /// <summary>The hand shows the drag 1.5 s after the decor opens, sliding along the bar; it keeps away while the player drags.</summary>
    [Fact]
    public void The_decor_hand_shows_the_drag_and_keeps_away_while_the_player_drags()
    {
        BootToMap();
        var d = Open<SalonNewDecor>(WndType.window, w => w.SetData("salon_back_2"));
        var hand = d.GetWidget("Body/HandAnim")!;
        // The moving finger is a child of the animated object, so its own rectangle is followed,
        // not that of the parent.
        var finger = (Crescent.Engine.Ui.RectTransform)hand.Transform.Find("Hand")!;
        Assert.False(hand.ActiveInHierarchy, "the hand shows before its wait");
        Assert.True(RunUntil(() => hand.ActiveInHierarchy, 3 * 60), "the hand never showed");
        Frames(2);
        Assert.Equal(SalonNewDecor.HandMove, hand.GetComponent<Crescent.Engine.Render.Animator>()!.CurrentStateName);
        var tip = ScreenRects.Of(finger);
        var handle = ScreenRects.Of((Crescent.Engine.Ui.RectTransform)d.slider!.HandleRect!);
        // Compares heights only; where the finger is along the bar depends on the moment in the
        // animation.
        Assert.True(tip.Y >= handle.Y && tip.Y <= handle.Y + handle.Height, $"the fingertip {tip} is not at the handle {handle}");
        float x0 = tip.X;
        Frames(30);
        // More than 10 units to the right after 30 frames, enough to tell real movement from
        // rounding.
        Assert.True(ScreenRects.Of(finger).X > x0 + 10, "the hand does not move along the bar");
        // Changing the value stands for the player's drag.
        d.slider.Value = 0.3f;
        Frames(2);
        Assert.False(hand.ActiveInHierarchy, "the hand stays over the drag");
    }

    [Fact]
    public void A_new_level_shows_decor_then_client_and_cannot_be_closed_before_its_end()
    {
        BootToMap();
        var l = Open<SalonNewLevel>(WndType.window, w => w.SetData("salon_back_2", "SUNNY"));
        var icons = l.GetWidget("Body/Grid")!.GetComponentsInChildren<Image>().Where(i => i.SceneObject.Name == "Icon").Select(i => i.Sprite).ToArray();
        // The order counts: decor first, the new client second.
        Assert.Equal([SalonArt.Get("SalonDecor_salon_back_2"), SalonArt.Get(SalonArt.PortraitName("SUNNY"))], icons);
        PressEscape();
        // Asked to close by key and by call, it has to stay; it then leaves alone within three
        // times sixty frames.
        Windows.CloseWindow(l.wndId);
        Frames(5);
        Assert.True(Windows.IsWndExists<SalonNewLevel>(), "the back key closed it");
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonNewLevel>(), 3 * 60), "it did not close by itself");

        var one = Open<SalonNewLevel>(WndType.window, w => w.SetData("", "SUNNY"));
        var single = one.GetWidget("Body/Grid")!.GetComponentsInChildren<Image>().Where(i => i.SceneObject.Name == "Icon").Select(i => i.Sprite).ToArray();
        // Exactly one icon may remain, so an unused decor place must not leave a blank picture in
        // the grid.
        Assert.Equal([SalonArt.Get(SalonArt.PortraitName("SUNNY"))], single);
    }

    /// <summary>
    /// Neither the back key nor a direct close gets rid of the window. Entering starts the switch
    /// to the salon within the call, and the window goes afterwards.
    /// </summary>
    [Fact]
    public void The_invitation_is_left_only_by_entering_the_salon()
    {
        BootToMap();
        var o = Open<SalonOpen>(WndType.window);
        PressEscape();
        Windows.CloseWindow(o.wndId);
        Frames(5);
        Assert.True(Windows.IsWndExists<SalonOpen>(), "the invitation closed without entering");
        o.OnOpenClick();
        Assert.True(Locations.IsSalonLocation(), "entering started no switch to the salon");
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonOpen>(), 120));
    }
}
