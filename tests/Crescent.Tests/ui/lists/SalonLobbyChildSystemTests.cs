/*
 * Drives a SalonLobbyChildSystem directly, without a wrap component, and checks where portraits
 * stand, when they enter and how they leave. The strip is 1000 wide and a portrait 250, so four
 * fill it exactly. Nothing advances until a test calls Run with a sixtieth of a second, so the
 * tests turn seconds into frame counts and look just before and just after an animation is due to
 * end.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using SalonLobbyWrapContent;

public sealed class Portrait : Behaviour, ISalonLobbyItem<int>
{
    public int Data;
    public bool Shown;
    public bool Shone;
    /// <summary>
    /// Null until SetActive is called, so a test can tell a call with false from no call.
    /// </summary>
    public bool? Active;
    public int GetData() => Data;
    public void SetData(int data) => Data = data;
    public void SetActive(bool active, float tm_wait) => Active = active;
    public void SetSize(float size) { }
    public void Hide() => Shown = false;
    public void Show(float tm_wait) => Shown = true;
    public void Shine(float tm_wait) => Shone = true;
    public void BlockButtons() { }
}

public sealed class SalonLobbyChildSystemTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly ListFixture _f = new();
    private readonly SalonLobbyChildSystem<int, Portrait> _row = new();

    public SalonLobbyChildSystemTests()
    {
        var strip = UiBuild.Object("Strip", _f.Canvas.Transform);
        strip.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 300));
        var template = UiBuild.Object("Pers", strip.Transform);
        template.AddComponent<Portrait>();
        template.SetActive(false);
        _row.SetWrap(new ChildSystemConfig<int> { content_size = 1000, item_offset = 0, item_go = template, getItemSize = _ => 250 });
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Portraits are looked up by their data because adding at the front changes their indexes. A
    /// missing one throws, which fails the test with its number.
    /// </summary>
    private ItemInfo<Portrait> Of(int data)
    {
        for (int i = 0; i < _row.Count; i++)
            if (_row.GetItem(i).item.Data == data) return _row.GetItem(i);
        throw new InvalidOperationException($"no portrait {data}");
    }

    private Dictionary<int, float> StartTimes(int frames, params int[] data)
    {
        var at = new Dictionary<int, float>();
        for (int frame = 1; frame <= frames; frame++)
        {
            _row.Run(Dt);
            // The state is read after Run, so a recorded time can lie up to one frame behind the
            // exact start. The ranges in the tests allow for that frame and a little rounding.
            foreach (int d in data)
                if (!at.ContainsKey(d) && Of(d).rec_tr.SceneObject.ActiveSelf) at[d] = frame * Dt;
        }
        return at;
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.25f)]
    public void Clients_added_at_the_front_enter_nearest_the_old_ones_first_three_tenths_apart(bool oneShown, float later)
    {
        if (oneShown) _row.AddItem(9);
        _row.AddItemMoveFront([1, 2, 3], 0.1f, false);
        Assert.Equal(oneShown ? new[] { 1, 2, 3, 9 } : new[] { 1, 2, 3 }, _row.GetItemsData());
        var at = StartTimes(100, 1, 2, 3);
        // Portrait 3 stands next to the old one and enters first, at 0.1 + 0.3 = 0.4 s, then 2 at
        // 0.7 s and 1 at 1.0 s. With an old portrait shown, its quarter-second shift comes first
        // and all three start 0.25 s later.
        Assert.InRange(at[3], later + 0.4f, later + 0.4f + Dt + 0.001f);
        Assert.InRange(at[2], later + 0.7f, later + 0.7f + Dt + 0.001f);
        Assert.InRange(at[1], later + 1.0f, later + 1.0f + Dt + 0.001f);
        Assert.False(_row.IBusy());
        Assert.Equal(1, Of(1).cg.Alpha);
    }

    [Fact]
    public void An_old_portrait_shifts_over_a_quarter_second_after_the_delay()
    {
        _row.AddItem(9);
        Assert.Equal(new Vector2(0, 0), Of(9).rec_tr.AnchoredPosition);
        _row.AddItemMoveFront(1, 0.1f, false);
        // Two portraits take 500 and are centred, so the right one ends at 125. Delay and shift
        // make 0.1 + 0.25 = 0.35 s, or 21 frames: not there after 20, there after 22.
        var target = new Vector2(125, 0);
        for (int i = 0; i < 20; i++) _row.Run(Dt);
        Assert.NotEqual(target, Of(9).rec_tr.AnchoredPosition);
        for (int i = 0; i < 2; i++) _row.Run(Dt);
        Assert.Equal(target, Of(9).rec_tr.AnchoredPosition);
    }

    [Theory]
    [InlineData(3, new float[] { -250, 0, 250 })]              // fits: centred
    [InlineData(5, new float[] { -375, -125, 125, 375, 625 })] // wider: from the left edge
    public void A_row_that_fits_is_centred_and_a_longer_one_starts_at_the_left_edge(int count, float[] xs)
    {
        // Three portraits take 750 and fit, so the middle one is at 0. Five take 1250, so the
        // first centre is the left edge plus half a portrait, −500 + 125 = −375.
        for (int i = 0; i < count; i++) _row.AddItem(i);
        for (int i = 0; i < count; i++)
        {
            Assert.True(_row.TryGetItremPos(i, out var pos));
            Assert.Equal(new Vector2(xs[i], 0), pos);
        }
        Assert.False(_row.TryGetItremPos(count, out var none));
        Assert.Equal(Vector2.Zero, none);
    }

    [Fact]
    public void A_fading_client_holds_the_other_animations_and_the_rest_close_up_after_it()
    {
        _row.AddItem([1, 2, 3]);
        _row.AddItemMoveBack(4, 0, false);
        // Index 1 is portrait 2. Its removal takes 0.35 + 0.2 = 0.55 s, or 33 frames, and until
        // then portrait 1 must not shift and portrait 4 must not appear.
        _row.AddItemHideAndDestroy(1, 0.2f, 0.35f);
        _row.AddItemHideAndDestroy(1, 0.2f, 0);   // already fading: nothing
        var first = Of(1).rec_tr.AnchoredPosition;
        for (int i = 0; i < 33; i++) _row.Run(Dt);   // 0.55 s: the fade has just ended
        Assert.Equal(first, Of(1).rec_tr.AnchoredPosition);   // held
        Assert.False(Of(4).rec_tr.SceneObject.ActiveSelf);
        _row.Run(Dt);
        Assert.Equal(new[] { 1, 3, 4 }, _row.GetItemsData());
        // One frame later the portrait is gone and the three left take 750, but they still have to
        // close up, so the row stays busy.
        Assert.Equal(750, _row.TotalSize);
        Assert.True(_row.IBusy());
        for (int i = 0; i < 25; i++) _row.Run(Dt);
        Assert.False(_row.IBusy());
        Assert.Equal(new Vector2(-250, 0), Of(1).rec_tr.AnchoredPosition);
        Assert.Equal(new Vector2(250, 0), Of(4).rec_tr.AnchoredPosition);
        Assert.Equal(1, Of(4).cg.Alpha);
    }

    [Fact]
    public void Hiding_a_portrait_drops_its_fade_in_and_a_hidden_arrival_waits_for_show()
    {
        _row.AddItemMoveFront(1, 0, false);
        _row.AddItemMoveFront(2, 0, true);
        var hidden = Of(2);
        for (int i = 0; i < 30; i++) _row.Run(Dt);
        Assert.True(hidden.rec_tr.SceneObject.ActiveSelf);
        Assert.Equal(0, hidden.cg.Alpha);
        // Portrait 2 was added at the front last, so it has index 0. It was active but transparent
        // until this call.
        _row.ShowItem(0, 0);
        Assert.Equal(1, hidden.cg.Alpha);
        Assert.True(hidden.item.Shown);

        _row.AddItemMoveBack(3, 0.5f, false);
        // Index 2 is portrait 3, whose entry is still waiting out its half second. The 90 frames
        // run well past that moment, so an entry left behind would have come due.
        _row.AddItemHideAndDestroy(2, 0.1f, 0);
        for (int i = 0; i < 90; i++) _row.Run(Dt);
        _f.Context.RunFrame();
        Assert.Equal(new[] { 2, 1 }, _row.GetItemsData());
    }

    [Fact]
    public void Portrait_calls_outside_the_row_are_ignored()
    {
        // With one portrait, index 0 is the only valid one. The calls with 5, −1, 1 and 3 must
        // leave no animation behind, and the same calls with 0 must then get through.
        _row.AddItem(1);
        _row.SetItemActive(true, 5, 0);
        _row.PlayShine(-1, 0);
        _row.ShowItem(1, 0);
        _row.AddItemHideAndDestroy(3, 0.2f, 0);
        Assert.False(_row.IBusy());
        _row.SetItemActive(false, 0, 0.3f);
        _row.PlayShine(0, 0);
        Assert.Equal(false, Of(1).item.Active);
        Assert.True(Of(1).item.Shone);
        _row.ClearWrap();
        Assert.Equal(0, _row.Count);
        Assert.Equal(0, _row.TotalSize);
    }
}
