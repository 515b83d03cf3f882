/*
 * Runs the tarot collection window in a headless game and checks its gallery, purchases, pages,
 * dialogue and scrolling. The window tests boot to the map, set the star balance and the pieces
 * already paid for, then call the window's handlers directly. A successful purchase first brings a
 * reward window over the collection, so DismissReward has to run before a test can work with the
 * page. Card and piece indexes count from 0, while the text keys and the dialogue table count from
 * 1. Waits advance the game until a condition holds, and fail the test at a limit.
 */
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The tarot collection played headless: the gallery's layout and scroll, buying pieces with stars, pages and completion.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class CollectionTarotTests : GameRunFixture
{
    /// <summary>
    /// The rows fit x = -900 · sin(180° · d) and scale = cos(180° · d). For d = 0.1 the angle is
    /// 18°, so x = -900 · 0.309 = -278.1 and the scale is 0.951. Changing the sign of d mirrors x
    /// and leaves scale and brightness alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(0.1f, -278.1f, 0.951f, 0.922f)]
    [InlineData(-0.1f, 278.1f, 0.951f, 0.922f)]
    [InlineData(0.2f, -529.0f, 0.809f, 0.846f)]
    public void Cards_sit_swing_and_darken_by_their_distance_from_the_centre(float d, float x, float scale, float brightness)
    {
        var (gx, gs, gb) = CollectionTarot.CardLayout(d);
        Assert.Equal(x, gx, 0.1f);
        Assert.Equal(scale, gs, 0.001f);
        Assert.Equal(brightness, gb, 0.001f);
    }

    // the entry tips have been seen: no tip window covers the gallery or holds the apply button
    private CollectionTarot Open()
    {
        Data.SetCustomTipsComplete(13);
        Data.SetCustomTipsComplete(4);
        var w = TarotWorkshop.Open(Windows)!;
        // A shown window is not enough: tests index view_arr right after this call, so the wait
        // also needs the cards to exist and the first one to be ready.
        Assert.True(RunUntil(() => w is { acttype: WndActType.show, is_loading: false, canClose: true } && w.view_arr.Count > 0 && w.view_arr[0].is_ready, 600),
            "the collection never finished loading and showing");
        return w;
    }

    /// <summary>
    /// Sets the whole star count, not what is left to spend. The spendable amount is this count
    /// minus the stars booked on pieces, so 20 with a 3-star piece bought leaves 17.
    /// </summary>
    private void Stars(int n) => SetItem(PlayerItemType.star, n);

    // a purchase's reward window covers the collection a second later; closing it brings the collection back
    private void DismissReward(CollectionTarot w)
    {
        // The reward window's type is looked up by class name at run time. If no such class is
        // found, there is no window to close and the helper returns at once.
        var type = WindowClassRegistry.Find(MainLocation.RewardClass);
        if (type == null) return;
        Assert.True(RunUntil(() => Windows.GetWindowObj(type) is { acttype: WndActType.show, canClose: true }, 200), "no reward window");
        // The collection has to be hidden at this point, or the last wait would pass without
        // proving that closing the reward brought it back.
        Assert.Equal(WndActType.hide, w.acttype);
        Windows.GetWindowObj(type)!.CloseWindow();
        Assert.True(RunUntil(() => w.acttype == WndActType.show, 200), "the collection did not come back after its reward");
    }

    private static string TextOf(BaseWindow w, string path) => w.GetWidget(path)!.GetComponent<Text>()!.Content;

    [Fact]
    public void A_new_collection_opens_on_the_first_card_offering_its_first_piece_and_locks_the_rest()
    {
        BootToMap();
        // Even with no stars the button is ready and shows its price of 3: the balance counts when
        // the button is tapped, not when the piece is offered.
        Stars(0);
        var w = Open();
        Assert.Equal(0, w.view_index);
        Assert.Equal(0, w.last_unlocked_index);
        Assert.True(w.is_btn_ready);
        Assert.Equal("3", w.cost_star_text!.Content);
        Assert.True(w.main_btn_tr!.SceneObject.ActiveInHierarchy);
        Assert.False(w.IsReadShown);
        Assert.True(w.IsLocked(1));
        Assert.Equal(3, w.view_arr[0].PieceCount);
        Assert.Equal(5, w.view_arr[1].PieceCount);
        // "Open" ends before the price's star in either language, and the row sits in the button's middle
        var button = w.main_btn_tr!.Find("Button")!;
        var open = button.Find("Label")!.SceneObject.GetComponent<Text>()!;
        var price = button.Find("Star/Text")!.SceneObject.GetComponent<Text>()!;
        foreach (string word in new[] { "Open", "Открыть" })
        {
            // The row is laid out again after each change of word, because the measurements below
            // must belong to that word's width.
            open.Content = word;
            TarotTemplates.LayOutApply(button);
            var box = ScreenRects.Of(open.RectTransform);
            var star = ScreenRects.Of((RectTransform)button.Find("Star/Icon")!);
            var back = ScreenRects.Of((RectTransform)button);
            var num = ScreenRects.Of(price.RectTransform);
            // PreferredWidth is in the label's own units and the boxes are in screen units, so the
            // ratio of the two widths converts one to the other. The text is taken to end at its
            // box's right edge, hence start = box.Right - width.
            float scale = box.Width / open.RectTransform.Rect.Width;
            float width = open.PreferredWidth * scale, start = box.Right - width, end = num.X + price.PreferredWidth * scale;
            Assert.True(width <= box.Width, $"{word} does not fit its box");
            Assert.True(box.Right <= star.X, $"{word} runs under the price's star");
            Assert.True(start >= back.X && end <= back.Right, $"the row of {word} leaves the button");
            // This is the left margin minus the right one. A row 1 unit off centre gives a
            // difference of 2, so that is the furthest it may stray.
            Assert.InRange((start - back.X) - (back.Right - end), -2f, 2f);
        }

        // the scroll stops at both ends
        w.SetScrollPos(-1f);
        Assert.Equal(0f, w.scroll_delta_pos);
        w.SetScrollPos(9f);
        // Cards stand 0.2 apart, so the scroll ends at 0.2 times the last index: with five cards
        // that is 0.2 · 4 = 0.8.
        Assert.Equal(0.2f * (w.view_arr.Count - 1), w.scroll_delta_pos, 4);
    }

    [Fact]
    public void The_gallery_opens_on_the_first_incomplete_card_with_its_read_button()
    {
        BootToMap();
        // The arguments are stars, card and piece. Three paid pieces finish card 0, and one paid
        // piece on card 1 leaves its piece at index 1 as the next to buy.
        for (int p = 0; p < 3; p++) Data.SetTarotStarCount(1, 0, p);
        Data.SetTarotStarCount(1, 1, 0);
        Stars(10);
        var w = Open();
        Assert.Equal(1, w.view_index);
        // last_unlocked_index points at the card now being bought, so it is 1 here although that
        // card's own is_unlocked is still false.
        Assert.Equal(1, w.last_unlocked_index);
        Assert.Equal(1, w.piece_index);
        Assert.True(w.IsReadShown);
        Assert.True(w.IsLocked(2));
        Assert.True(w.view_arr[0].main_number_go!.ActiveSelf, "a complete card shows its number");
        // only the first card and the complete ones are unlocked, not the one that can be bought next
        for (int i = 0; i < w.view_arr.Count; i++) Assert.Equal(i == 0, w.view_arr[i].is_unlocked);
    }

    [Fact]
    public void A_short_balance_shows_the_tooltip_and_records_nothing()
    {
        BootToMap();
        Stars(10);
        // The whole balance is booked on a piece of another card: 10 - 10 leaves nothing to spend,
        // while card 0 stays untouched and is still the one on offer.
        Data.SetTarotStarCount(10, 4, 4);
        Assert.Equal(0, Data.GetPlayerStarTarotDelta());
        var w = Open();
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        w.OnApplyClick();
        Assert.True(w.IsTooltipShown);
        Assert.Equal(0, Data.GetTarotStarCount(0, 0));
        Assert.Equal(coins, Data.GetPlayerItemCount(PlayerItemType.coins));
        // Nothing here closes the tooltip. It has to go away by itself, with both its flag cleared
        // and its object hidden.
        Assert.True(RunUntil(() => !w.IsTooltipShown && !w.tool_tips_tr!.SceneObject.ActiveSelf, 300), "the tooltip never closed");
    }

    [Fact]
    public void A_piece_pays_its_coins_opens_its_page_and_after_the_page_the_next_piece_is_offered()
    {
        BootToMap();
        Stars(20);
        var w = Open();
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        w.OnApplyClick();
        // The tap books the price and pays the coins within the call, so both can be read before
        // another frame runs.
        Assert.Equal(3, Data.GetTarotStarCount(0, 0));
        Assert.Equal(17, Data.GetPlayerStarTarotDelta());
        Assert.Equal(coins + 100, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.False(w.is_btn_ready);
        Assert.Equal("17", TextOf(w, "back/TopLeft/Container/Star/Text"));
        // the reward task goes out after 1 s, the page after 1.1 s
        Assert.True(w.IsPaperOpen);
        DismissReward(w);
        // the page's close button keeps the guards of a tap beside the page: nothing while the page still opens
        var close = w.paper_tr!.Find("ButtonClose")!.SceneObject.GetComponent<BaseButton>()!;
        // Once tm_wait has run out the page is opening, but curtm_show has not yet reached
        // tm_show. A click in this stretch must leave the page open.
        Assert.True(RunUntil(() => w.paper_arr.Count > 0 && w.paper_arr[0].tm_wait <= 0f, 200), "the page never started opening");
        close.OnClick();
        Assert.True(w.IsPaperOpen);
        Assert.True(RunUntil(() => w.paper_arr.Count > 0 && w.paper_arr[0].curtm_show >= w.paper_arr[0].tm_show, 200), "the page never opened");
        Assert.Equal(LocalizationUtility.Get("a1_p1"), w.paper_text!.Content);
        Assert.Equal(LocalizationUtility.Get("a1_pt1"), w.paper_title!.Content);
        // Rules out a lookup that hands back its own key, which the comparison with Get would let
        // through.
        Assert.NotEqual("a1_p1", w.paper_text.Content);
        Assert.False(w.is_btn_ready, "the next piece was offered while the page is open");
        // a pending dialogue runs 0.1 s after the page closes and the next offer comes 0.3 s after it; without one, at once
        float wait = w.is_show_dialog ? 0.1f + 0.3f : 0f;
        // the layer around the page says how to leave it, and the page's own close button closes the page only
        var hint = w.GetWidget("TapToClose/Text")!;
        Assert.True(hint.ActiveInHierarchy);
        Assert.Equal(LocalizationUtility.Get("tap_to_close"), hint.GetComponent<Text>()!.Content);
        Assert.True(close.SceneObject.ActiveInHierarchy);
        close.OnClick();
        Assert.False(w.IsPaperOpen);
        float closed = Context.Clock.Time;
        Assert.True(RunUntil(() => w.is_btn_ready, 120), "the next piece was never offered");
        // The margins allow for frames that do not fall on the due moment: with a wait of 0.4 s
        // the offer may come from 0.35 to 0.5 s after the click.
        Assert.InRange(Context.Clock.Time - closed, wait - 0.05f, wait + 0.1f);
        Assert.True(RunUntil(() => !w.paper_tr!.SceneObject.ActiveSelf, 30), "the page never closed");
        Assert.Equal(1, w.piece_index);
        Assert.Equal("5", w.cost_star_text!.Content);
        // The same instance is still showing, so the click closed the page alone and the
        // collection was not closed and opened anew.
        Assert.Same(w, Windows.GetWindowObj<CollectionTarot>());
        Assert.Equal(WndActType.show, w.acttype);
    }

    [Fact]
    public void The_first_pieces_dialogue_plays_its_own_lines_after_the_page_closes()
    {
        BootToMap();
        var table = Data.GetMainDialog().mdarr!;
        // tcn and tpn count from 1, so 1 and 1 stand for card 0 and piece 0 of the calls on Data.
        int index = System.Array.FindIndex(table, d => d.trigger == DialogStartTrigger.tarot_peace_collect && d.tcn == 1 && d.tpn == 1);
        Assert.True(index >= 0, "no dialogue for the first piece");
        // The completion mark is cleared before the purchase, so the outcome does not depend on
        // whether the booted profile has already had this dialogue.
        Data.GetPlayerDialogInfo(index).is_complete = false;
        Stars(20);
        var w = Open();
        w.OnApplyClick();
        Assert.True(w.is_show_dialog);
        DismissReward(w);
        Assert.True(RunUntil(() => w.paper_arr.Count > 0 && w.paper_arr[0].curtm_show >= w.paper_arr[0].tm_show, 200), "the page never opened");
        // The handler is called by name, and its result is asserted so that a name that does not
        // resolve fails here and not at the next wait.
        Assert.True(w.CallHandler(nameof(CollectionTarot.OnPaperClose)));
        Assert.True(RunUntil(() => Windows.GetWindowObj<Baloon>() is { acttype: WndActType.show }, 200), "the dialogue never showed");
        var b = Windows.GetWindowObj<Baloon>()!;
        Assert.Same(table[index], b.dialog_data);
        Assert.Contains(LocalizationUtility.Get(table[index].darr[0].lk), b.baloon_text!.Content);
        Assert.Equal(LocalizationUtility.Get("BEATRIX"), b.pers_left_name_text!.Content);
        // The next piece is held back until the dialogue ends, so its lines are tapped through
        // before the button is awaited.
        NoticeRuns.TapThrough(this, b);
        Assert.True(RunUntil(() => w.is_btn_ready, 200), "the next piece was never offered after the dialogue");
    }

    [Fact]
    public void The_last_piece_grants_only_the_card_rewards_and_the_next_card_is_centred_after_the_number_show()
    {
        BootToMap();
        // 3 and 5 stars are already booked on card 0, so 16 - 8 leaves 8 for its third and last
        // piece.
        Data.SetTarotStarCount(3, 0, 0);
        Data.SetTarotStarCount(5, 0, 1);
        Stars(8 + 8);
        var w = Open();
        Assert.Equal(2, w.piece_index);
        int coins = Data.GetPlayerItemCount(PlayerItemType.coins);
        int wild = Data.GetPlayerItemCount(PlayerItemType.wild);
        int undo = Data.GetPlayerItemCount(PlayerItemType.undo);
        w.OnApplyClick();
        // Exactly 1000 more: no piece reward, such as the 100 coins of the first piece, is added
        // on top when a purchase completes the card.
        Assert.Equal(coins + 1000, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(wild + 1, Data.GetPlayerItemCount(PlayerItemType.wild));
        Assert.Equal(undo + 1, Data.GetPlayerItemCount(PlayerItemType.undo));
        Assert.False(w.BeforeCloseCheck(), "closing allowed during the completion");
        // The index moves on within the purchase, well before the gallery scrolls to the next
        // card.
        Assert.Equal(1, w.last_unlocked_index);
        DismissReward(w);
        Assert.True(RunUntil(() => w.IsPaperOpen && w.paper_arr[0].curtm_show >= w.paper_arr[0].tm_show, 200));
        w.OnPaperClose();
        float closed = Context.Clock.Time;
        // Card 1 rests at 0.2, so a target above 0.1 cannot be a new centring of card 0.
        Assert.True(RunUntil(() => w.is_scroll_center && w.scroll_center_to > 0.1f, 600), "the next card was never centred");
        Assert.InRange(Context.Clock.Time - closed, 4.95f - 0.05f, 4.95f + 0.1f);
        // Closing is allowed again as soon as the centring starts; it need not have arrived.
        Assert.True(w.BeforeCloseCheck());
        Assert.True(RunUntil(() => w.view_index == 1 && !w.is_scroll_center, 100));
        Assert.True(w.view_arr[0].main_number_go!.ActiveSelf);
    }

    [Fact]
    public void A_short_drag_starts_no_inertia_and_a_fling_stops_at_the_last_card()
    {
        BootToMap();
        for (int c = 0; c < 5; c++)
            for (int p = 0; p < 5; p++) Data.SetTarotStarCount(1, c, p);
        var w = Open();
        // With all pieces paid the gallery need not open on card 0, so the drags get a fixed
        // starting point.
        w.SetScrollPos(0f);
        w.OnTapStart(new System.Numerics.Vector2(600, 400));
        w.OnTapHover(new System.Numerics.Vector2(580, 400));
        w.OnTapEnd();
        Assert.False(w.start_inertia);

        w.OnTapStart(new System.Numerics.Vector2(1100, 400));
        // Six steps of 150 to the left make 900, with a frame after each so that time passes
        // during the drag. Moving left leads to higher indexes, and the glide must stop at 0.2 · 4
        // = 0.8.
        for (int i = 1; i <= 6; i++)
        {
            w.OnTapHover(new System.Numerics.Vector2(1100 - 150 * i, 400));
            Frames(1);
        }
        w.OnTapEnd();
        Assert.True(w.start_inertia);
        // Centring may still be moving the gallery when the inertia has ended, so both must be
        // over before the resting card is read.
        Assert.True(RunUntil(() => !w.start_inertia && !w.is_scroll_center, 600), "the inertia never ended");
        Assert.Equal(4, w.view_index);
        Assert.Equal(0.8f, w.scroll_delta_pos, 3);
    }

    [Fact]
    public void The_stage_button_leads_to_the_workshop_collection_and_its_close_button_back_to_the_map()
    {
        BootToMap();
        // The way in is the map panel's button and not Open, so the change of location is part of
        // what is checked.
        Windows.GetWindowObj<MainPanel>()!.OnStage();
        Assert.True(RunUntilLoaded(() => Windows.GetWindowObj<CollectionTarot>() is { acttype: WndActType.show, canClose: true, is_loading: false } w
            && w.view_arr.Count > 0 && w.view_arr[0].is_ready), "the workshop never showed the collection");
        var w = Windows.GetWindowObj<CollectionTarot>()!;
        Assert.NotNull(Locations.GetCurrentLocObj<TaroLocation>());
        Assert.Equal(3, w.view_arr[0].PieceCount);
        w.OnTaroClose();
        // The window being gone is not enough: the map's location must also have finished its init
        // before the return counts.
        Assert.True(RunUntilLoaded(() => !Windows.IsWndExists<CollectionTarot>() && Locations.GetCurrentLocObj<MainLocation>()?.init == true && OnMap()),
            "the close button did not lead back to the map");
    }
}
