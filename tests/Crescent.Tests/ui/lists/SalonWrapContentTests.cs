/*
 * Checks the chat list: how new records enter and push older ones along, how a question is
 * replaced by its answer, and how scrolling, the elastic edges and the scroll bar behave. Chat
 * builds an initialised list with a viewport 1000 high, and each record is 100 long, so ten
 * records fill it. New records go to the front of the list, which makes index 0 the newest. Time
 * moves only through chat.Run, and the tests count its frames to look on both sides of the moment
 * an animation should end.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using SalonWrapContent;

public sealed class ChatItem : Behaviour, ISalonBaseItem<int>
{
    public int Data;
    public float Size;
    public bool Blocked;
    public int GetData() => Data;
    public void SetData(int data) => Data = data;
    public void SetSize(float size) => Size = size;
    public void BlockButtons() => Blocked = true;
}

public sealed class TestChat : SalonBaseWrapContent<int, ChatItem>
{
    public override float GetItemSize(int data) => 100;
}

public sealed class SalonWrapContentTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly ListFixture _f = new();

    public void Dispose() => _f.Dispose();

    private TestChat Chat(Direction dir, bool bar = false)
    {
        var front = UiBuild.Object("Chat", _f.Canvas.Transform);
        front.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 1000));
        var content = UiBuild.Object("Content", front.Transform);
        content.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 1000));
        var template = UiBuild.Object("Line", content.Transform);
        template.AddComponent<ChatItem>();
        template.SetActive(false);
        // Direction, template and bar are all assigned before Init, so that Init works with the
        // finished setup.
        var chat = front.AddComponent<TestChat>();
        chat.wrapDirection = dir;
        chat.itemGo = template;
        if (bar)
        {
            var b = UiBuild.Object("Bar", front.Transform);
            // The bar's height of 800 and the thumb's 100 enter the expected positions in the
            // scroll bar test, so a change here changes those numbers.
            b.Rect().Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(10, 800));
            UiBuild.Object("full", b.Transform).Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 100));
            chat.scrollBarGo = b;
        }
        Assert.True(chat.Init());
        return chat;
    }

    /// <summary>
    /// Looks an item up by its data because each new record shifts the indexes of the older ones.
    /// Records taken off the list can't be found any more, so a test that needs them later must
    /// fetch them first.
    /// </summary>
    private static ItemInfo<ChatItem> ItemOf(TestChat chat, int data)
    {
        var list = chat.ChildSystem!;
        for (int i = 0; i < list.Count; i++)
            if (list.GetItem(i).item.Data == data) return list.GetItem(i);
        throw new InvalidOperationException($"no item {data}");
    }

    /// <summary>Runs until every listed item has come into view; the time each one appeared.</summary>
    private static Dictionary<int, float> StartTimes(TestChat chat, params int[] data)
    {
        var at = new Dictionary<int, float>();
        // All 120 frames are run even when every item has appeared, so a caller can check
        // afterwards that the list has come to rest. An item that never appears is missing from
        // the result, and reading its time throws.
        for (int frame = 1; frame <= 120; frame++)
        {
            chat.Run(Dt);
            foreach (int d in data)
                if (!at.ContainsKey(d) && ItemOf(chat, d).rec_tr.SceneObject.ActiveSelf) at[d] = frame * Dt;
        }
        return at;
    }

    [Fact]
    public void Records_of_one_call_enter_a_tenth_apart_and_half_a_second_after_the_older_items_move()
    {
        var chat = Chat(Direction.bottom);
        chat.AddDataItemMove([0, 1, 2], 0, 0);
        Assert.True(chat.IsBusy());
        var at = StartTimes(chat, 0, 1, 2);
        // Record 0 has nothing older to push and enters at once. Record 1 waits its 0.1 s plus
        // 0.51 s for the older items, and record 2 waits 0.2 + 0.51 = 0.71 s.
        Assert.InRange(at[0], 0, Dt);
        Assert.InRange(at[1], 0.61f, 0.61f + Dt + 0.001f);
        Assert.InRange(at[2], 0.71f, 0.71f + Dt + 0.001f);
        Assert.False(chat.IsBusy());
        // newest at the first edge, the older ones above it, edge to edge
        Assert.Equal(new[] { 2, 1, 0 }, chat.GetItemsData());
        // The bottom edge is at −500, so the newest centre is −500 + 50 = −450 and the oldest of
        // three lies 200 above it.
        Assert.Equal(new Vector2(0, -450), ItemOf(chat, 2).rec_tr.AnchoredPosition);
        Assert.Equal(new Vector2(0, -250), ItemOf(chat, 0).rec_tr.AnchoredPosition);
        Assert.Equal(1f, ItemOf(chat, 2).cg.Alpha);
    }

    [Fact]
    public void A_lone_record_waits_only_its_delay_and_enters_from_the_side()
    {
        var chat = Chat(Direction.bottom);
        chat.AddDataItemMove([7], 0.3f, 1);
        var item = ItemOf(chat, 7);
        // The delay of 0.3 s is 18 frames. The item must still be off after 17, and the 19th
        // leaves room for rounding.
        for (int i = 0; i < 17; i++) chat.Run(Dt);
        Assert.False(item.rec_tr.SceneObject.ActiveSelf);
        chat.Run(Dt);
        chat.Run(Dt);
        Assert.True(item.rec_tr.SceneObject.ActiveSelf);
        // The entry has barely begun, so the item is still well to the right of its final X of 0.
        Assert.InRange(item.rec_tr.AnchoredPosition.X, 60, 70);
        for (int i = 0; i < 40; i++) chat.Run(Dt);
        Assert.Equal(new Vector2(0, -450), item.rec_tr.AnchoredPosition);
    }

    [Fact]
    public void An_older_item_near_the_viewport_slides_longer_the_higher_it_ends()
    {
        var chat = Chat(Direction.top);
        chat.AddDataItem(1);
        chat.AddDataItemMove([2], 0, 0);
        var old = ItemOf(chat, 1);
        // The newer record takes the place at the top edge, 450, and pushes the old one down to
        // 350.
        var target = new Vector2(0, 350);
        // 0.6 + 350 / 7000 = 0.65 s
        for (int i = 0; i < 38; i++) chat.Run(Dt);
        Assert.NotEqual(target, old.rec_tr.AnchoredPosition);
        chat.Run(Dt);
        Assert.Equal(target, old.rec_tr.AnchoredPosition);
    }

    [Fact]
    public void Adding_to_a_scrolled_list_first_scrolls_back_with_the_items_paused()
    {
        var chat = Chat(Direction.bottom);
        // Fifteen records are 1500 long, which leaves 500 to scroll, from 0 down to −500.
        for (int i = 0; i < 15; i++) chat.AddDataItem(i);
        var list = chat.ChildSystem!;
        for (int i = 0; i < 3; i++) list.OnDrag(new Vector2(0, -100));
        // Drops the speed left by the drags, so that only the return move changes the scroll from
        // here on.
        list.ClearInertia();
        Assert.Equal(-300, list.ScrollVal);
        chat.AddDataItemMove([99], 0.2f, -1);
        Assert.True(chat.IsBusy());
        // The new record isn't in the list yet. It is held back until the scroll has returned to
        // 0, which takes six frames, so the count is checked after five and again after seven.
        Assert.Equal(15, list.Count);
        // 300 units take 0.1 s
        for (int i = 0; i < 5; i++) chat.Run(Dt);
        Assert.Equal(15, list.Count);
        chat.Run(Dt);
        chat.Run(Dt);
        Assert.Equal(16, list.Count);
        Assert.Equal(0, list.ScrollVal);
        var fresh = ItemOf(chat, 99);
        // 0.2 + 0.1 later than asked, plus 0.51 behind the older items; no sideways entry
        var at = StartTimes(chat, 99);
        Assert.InRange(at[99], 0.81f, 0.81f + Dt + 0.001f);
        Assert.Equal(0, fresh.rec_tr.AnchoredPosition.X);
    }

    [Fact]
    public void A_question_answer_rises_from_the_chosen_option_while_the_others_fade_and_go()
    {
        var chat = Chat(Direction.bottom);
        chat.AddDataItem([10, 11, 12, 13]);   // 10 oldest: the question line, 11..13 its options
        var chosen = ItemOf(chat, 12).rec_tr.AnchoredPosition;
        // The options leave the list as soon as the answer is made, so their items must be fetched
        // before that.
        var hidden = new[] { ItemOf(chat, 11), ItemOf(chat, 12), ItemOf(chat, 13) };
        // The chosen number 2 matches the second of the three options, record 12, and the answer
        // starts from that record's place.
        chat.CreateHideQuestion(50, [1, 2, 3], 2);
        var list = chat.ChildSystem!;
        Assert.Equal(new[] { 50, 10 }, chat.GetItemsData());
        // The list counts only the answer and the question line, 2 · 100, although the option
        // objects still exist and fade.
        Assert.Equal(200, list.TotalSize);
        Assert.Equal(chosen, ItemOf(chat, 50).rec_tr.AnchoredPosition);
        Assert.True(chat.IsBusy());
        // dragging while busy does nothing
        list.OnDrag(new Vector2(0, 40));
        Assert.Equal(0, list.ScrollVal);
        // After 20 frames, a third of a second, the fades are over. The objects must outlast them
        // until the slides have ended too.
        for (int i = 0; i < 20; i++) chat.Run(Dt);
        Assert.All(hidden, h => Assert.Equal(0, h.cg.Alpha));
        Assert.All(hidden, h => Assert.False(h.rec_tr.IsDestroyed));   // the slides still run
        for (int i = 0; i < 30; i++) chat.Run(Dt);
        Assert.False(chat.IsBusy());
        // Destruction is checked after a full engine frame, which chat.Run alone doesn't give.
        _f.Context.RunFrame();
        Assert.All(hidden, h => Assert.True(h.rec_tr.SceneObject.IsDestroyed));
        Assert.Equal(new Vector2(0, -450), ItemOf(chat, 50).rec_tr.AnchoredPosition);
    }

    [Fact]
    public void An_answer_without_a_matching_option_rises_from_the_centre()
    {
        var chat = Chat(Direction.bottom);
        chat.AddDataItem([10, 11]);
        // The only option is 1 and the chosen one is 5, so there is no place to start from and the
        // answer begins at the centre.
        chat.CreateHideQuestion(50, [1], 5);
        Assert.Equal(Vector2.Zero, ItemOf(chat, 50).rec_tr.AnchoredPosition);
    }

    [Fact]
    public void A_short_list_is_centred_and_a_pinned_item_keeps_its_place()
    {
        var chat = Chat(Direction.bottom);
        chat.AddDataItem([1, 2, 3]);
        chat.MoveItemsToMiddle(0.5f, 0);
        var list = chat.ChildSystem!;
        // Three records take 300 of 1000, and half of the remaining 700 goes below them: (1000 −
        // 300) / 2 = 350. The newest centre moves from −450 to −100.
        Assert.Equal(350, list.MiddleStartDelta);
        for (int i = 0; i < 40; i++) chat.Run(Dt);
        Assert.Equal(new Vector2(0, -100), ItemOf(chat, 3).rec_tr.AnchoredPosition);
        Assert.Equal(new Vector2(0, 100), ItemOf(chat, 1).rec_tr.AnchoredPosition);

        chat.SetPinned(2);   // the oldest
        // A new record would normally push the older ones up. With record 1 pinned at 100, records
        // 2 and 3 stay at 0 and −100, and the new one goes below them at −200.
        chat.AddDataItem(4);
        Assert.Equal(new Vector2(0, 100), ItemOf(chat, 1).rec_tr.AnchoredPosition);
        Assert.Equal(new Vector2(0, -200), ItemOf(chat, 4).rec_tr.AnchoredPosition);
        // the list fits: it does not scroll
        list.OnDrag(new Vector2(0, 100));
        Assert.Equal(0, list.ScrollVal);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, -500f)]
    public void A_chat_pulled_past_either_edge_springs_back(float sign, float edge)
    {
        var chat = Chat(Direction.bottom);
        for (int i = 0; i < 15; i++) chat.AddDataItem(i);
        var list = chat.ChildSystem!;
        // The loop first crosses the range when the far edge is tested, then pulls until the list
        // is 100 past the edge. The limit of 40 steps keeps a list that stops moving from hanging
        // the test.
        for (int i = 0; i < 40 && sign * (list.ScrollVal - edge) < 100; i++) list.OnDrag(new Vector2(0, sign * 60));
        Assert.True(sign * (list.ScrollVal - edge) >= 100);
        Assert.True(sign * (list.ScrollVal - edge) <= 400);
        chat.OnEndDrag(null!);
        // Sixteen frames are about 0.27 s, just enough for a return that takes a quarter of a
        // second.
        for (int i = 0; i < 16; i++) chat.Run(Dt);
        Assert.Equal(edge, list.ScrollVal);
        Assert.Equal(0, list.LasticVal);
    }

    [Fact]
    public void A_touch_stops_coasting_and_the_return_move()
    {
        var chat = Chat(Direction.bottom);
        for (int i = 0; i < 30; i++) chat.AddDataItem(i);
        var list = chat.ChildSystem!;
        list.OnDrag(new Vector2(0, -40));
        list.OnDrag(new Vector2(0, -40));
        list.OnEndDrag();
        // Two equal steps of −40 give a release speed of −40. One frame of coasting takes the
        // scroll from −80 to −120, and after the touch it must stay there.
        Assert.Equal(-40, list.Velocity);
        chat.Run(Dt);
        Assert.Equal(-120, list.ScrollVal);
        chat.OnPointerDown(null!);
        chat.Run(Dt);
        Assert.Equal(-120, list.ScrollVal);
    }

    [Fact]
    public void The_scroll_bar_fades_in_on_a_drag_and_its_thumb_climbs_as_a_bottom_list_scrolls()
    {
        var chat = Chat(Direction.bottom, bar: true);
        for (int i = 0; i < 20; i++) chat.AddDataItem(i);
        var list = chat.ChildSystem!;
        Assert.True(list.HasScrollBar);
        // The two drags cancel out, so the bar is triggered while the scroll is back at 0.
        list.OnDrag(new Vector2(0, -1));
        list.OnDrag(new Vector2(0, 1));
        // thumb: 100 + (720 − 100)·(1000/2000) = 410 high, at the lower end when scroll is 0
        Assert.Equal(205 - 400, list.GetScrollBarPos(), 3);
        // The fade-in takes 12 frames, or 0.2 s.
        for (int i = 0; i < 12; i++) chat.Run(Dt);
        Assert.Equal(1, list.ScrollBarAlpha);
        // held for half a second, counted from the frame the fade-in ended
        for (int i = 0; i < 29; i++) chat.Run(Dt);
        Assert.Equal(1, list.ScrollBarAlpha, 4);
        // One more frame ends the hold of 30, and the other 12 are the fade-out.
        for (int i = 0; i < 13; i++) chat.Run(Dt);
        Assert.Equal(0, list.ScrollBarAlpha);
        // Twenty records leave 2000 − 1000 = 1000 to scroll, so four steps of 250 reach the end
        // exactly.
        for (int i = 0; i < 4; i++) list.OnDrag(new Vector2(0, -250));
        Assert.Equal(-1000, list.ScrollVal);
        Assert.Equal(400 - 205, list.GetScrollBarPos(), 3);
        // pulled past the end, the thumb stays at the upper end
        list.OnDrag(new Vector2(0, -250));
        Assert.Equal(-1250, list.ScrollVal);
        Assert.Equal(400 - 205, list.GetScrollBarPos(), 3);
    }

    [Theory]
    [InlineData(Direction.top, 20)]     // a top list keeps its thumb at 0
    [InlineData(Direction.bottom, 5)]   // a list that fits shows no bar
    public void The_thumb_stays_put_on_a_top_list_and_a_fitting_list_shows_no_bar(Direction dir, int items)
    {
        var chat = Chat(dir, bar: true);
        for (int i = 0; i < items; i++) chat.AddDataItem(i);
        var list = chat.ChildSystem!;
        list.OnDrag(new Vector2(0, 200));
        if (dir == Direction.top) Assert.Equal(0, list.GetScrollBarPos());
        for (int i = 0; i < 12; i++) chat.Run(Dt);
        // Ten records fill the viewport, so the bar shows only for more than ten.
        Assert.Equal(items > 10 ? 1 : 0, list.ScrollBarAlpha, 4);
    }

    [Fact]
    public void Clearing_drops_every_item_and_animation()
    {
        var chat = Chat(Direction.bottom, bar: true);
        chat.AddDataItemMove([1, 2, 3], 0, 0);
        // Hiding all leaves the newest record, 3, in the list. The other items and their
        // animations are then still under way, which is the state that ClearItems has to end.
        chat.CreateHideAll(0.15f, 0);
        var list = chat.ChildSystem!;
        Assert.Equal(new[] { 3 }, chat.GetItemsData());
        chat.ClearItems();
        Assert.Equal(0, list.Count);
        Assert.Equal(0, list.TotalSize);
        Assert.False(chat.IsBusy());
        Assert.Equal(0, list.ScrollBarAlpha);
    }
}
