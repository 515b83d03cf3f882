/// <summary>The built-in tip table: which ids have records, what they lift and point at, and their keys.</summary>
public sealed class TipTableTests
{
    /// <summary>
    /// The ids are not one unbroken range: 1013 gives null although 1012 and 1014 have records, so
    /// callers must check for null instead of comparing with a highest id.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(1013)]
    [InlineData(-1)]
    public void Ids_outside_the_table_give_nothing(int id) => Assert.Null(CustomTipsData.GetTipsData(id));

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(1011)]
    [InlineData(1012)]
    [InlineData(1014)]
    public void Progress_marks_have_a_defaults_only_record_that_shows_nothing(int id)
    {
        var d = CustomTipsData.GetTipsData(id)!;
        // The record does not carry the id it was asked for: GetTipsData(9) returns one whose id
        // is 0, so a caller has to keep the id itself.
        Assert.Equal(0, d.id);
        Assert.Null(d.wndName);
        Assert.Null(d.path_to_canvas_obj);
        // A follow-up of -1 stands for none, since 0 would be read as an id.
        Assert.Equal(-1, d.next_id);
        Assert.Equal(5f, d.next_wait_time);
        Assert.True(d.child_to_object);
        Assert.False(d.HasContent);
    }

    [Fact]
    public void Two_calls_give_independent_records()
    {
        var a = CustomTipsData.GetTipsData(35)!;
        var b = CustomTipsData.GetTipsData(35)!;
        a.custom_body_message = "changed";
        // The list is changed as well as a plain field, because records that were separate but
        // shared one list would pass the check on the text alone. The second record must still
        // hold its single entry.
        a.path_to_btn_obj!.Add("Other");
        Assert.Null(b.custom_body_message);
        Assert.Single(b.path_to_btn_obj!);
    }

    // id, window, lifted, arrow widget, targets, disabled, key, pointer (a arrow, l left, r right, - none), required, dark, follow-ups
    [Theory]
    [InlineData(5, "MainPanel", 1, "TopRight/Container/CardsTarot", 0, 0, "tips010", 'a', false, true, "-1 -1 11")]
    [InlineData(11, "MainPanel", 1, "Bottom/Container/ButtonPlay", 1, 0, "tips011", 'a', false, true, "-1 -1 -1")]
    [InlineData(13, "CollectionTarot", 0, "Body/Tarot1/ButtonApply/Button", 0, 0, "d5_r1", '-', false, false, "3 -1 -1")]
    [InlineData(18, "SalonLobby", 1, "SafeAria/TopLeft/Container/Reputation", 1, 0, "tips101", 'a', false, true, "-1 19 -1")]
    [InlineData(19, "SalonLobby", 3, "Aria/Top/Container/Clients/Viewport/Grid", 3, 2, "tips102", 'a', false, true, "-1 20 -1")]
    [InlineData(21, "SalonLobby", 2, "SafeAria/TopLeft/Container/SalonLevel", 0, 0, "tips104", 'a', false, true, "22 -1 -1")]
    [InlineData(23, "SalonProgress", 0, "Body/Note", 1, 0, "tips106", '-', false, false, "-1 -1 -1")]
    [InlineData(25, "SalonLobby", 1, "SafeAria/Bottom/Container/ButtonPlay", 1, 0, "", 'r', true, true, "-1 -1 -1")]
    [InlineData(35, "Briefing", 1, "Body/ButtonPlus", 1, 0, null, 'r', true, true, "36 -1 -1")]
    [InlineData(36, "Briefing", 1, "Body/ButtonPlay", 1, 0, "bet.tutor.2.desc", 'r', true, true, "-1 -1 -1")]
    [InlineData(38, "Store", 0, null, 0, 0, "sale.text.desc", '-', false, true, "-1 -1 -1")]
    public void Records_lift_point_and_follow_as_the_table_says(int id, string wnd, int lifted, string? arrow, int targets, int disabled,
        string? key, char pointer, bool required, bool dark, string follow)
    {
        var d = CustomTipsData.GetTipsData(id)!;
        Assert.Equal(id, d.id);
        Assert.Equal(wnd, d.wndName);
        // A list that was never set counts as 0, so the table does not tell a null list from an
        // empty one here or in the two counts below.
        Assert.Equal(lifted, d.path_to_canvas_obj?.Count ?? 0);
        // Compares just the first arrow path, and null when the list is missing or empty.
        Assert.Equal(arrow, d.path_to_arrow_obj is { Count: > 0 } a ? a[0] : null);
        Assert.Equal(targets, d.path_to_btn_obj?.Count ?? 0);
        Assert.Equal(disabled, d.path_to_disabled_btn_obj?.Count ?? 0);
        Assert.Equal(key, d.lockey);
        // One letter settles all three flags: 'a' demands the arrow and forbids both fingers,
        // while '-' demands that all three are off.
        Assert.Equal(pointer == 'a', d.enable_arrow);
        Assert.Equal(pointer == 'l', d.enable_finger_left);
        Assert.Equal(pointer == 'r', d.enable_finger_right);
        Assert.Equal(required, d.isrequired);
        Assert.Equal(dark, d.enable_dark_back);
        // The three ids are joined in the order next_id, next_active_id, next_wait_id. Tip 5
        // expects "-1 -1 11", so 11 is its next_wait_id, while the 19 of tip 18 is its
        // next_active_id and the 22 of tip 21 its next_id.
        Assert.Equal(follow, $"{d.next_id} {d.next_active_id} {d.next_wait_id}");
        Assert.True(d.child_to_object);
        Assert.False(d.enable_scale_show);
        Assert.Equal(0.15f, d.tm_show);
    }

    [Fact]
    public void Tip_35_takes_its_text_from_its_opener_and_offers_a_close_button()
    {
        var d = CustomTipsData.GetTipsData(35)!;
        // This flag goes with the null key that the table above expects for tip 35: the text comes
        // from custom_body_message, which the opener has to fill in before the tip is shown.
        Assert.True(d.enable_custom_message);
        Assert.True(d.enable_close_window_btn);
        Assert.Equal(new System.Numerics.Vector2(-221.5f, 418.56f), d.bodyPos);
        Assert.Equal(180f, d.arrowAngle);
    }

    [Fact]
    public void The_look_alike_keys_keep_their_cyrillic_letter()
    {
        Assert.Equal("tips_piggy_last_chan\u0441e", CustomTipsData.GetTipsData(37)!.lockey);
        Assert.Equal("\u0441heap.start.text.desc", CustomTipsData.GetTipsData(39)!.lockey);
        Assert.NotEqual("tips_piggy_last_chance", CustomTipsData.GetTipsData(37)!.lockey);
    }
}
