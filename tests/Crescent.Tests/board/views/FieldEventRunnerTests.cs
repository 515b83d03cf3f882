/*
 * Plays view records on a dealt board and checks what they do to cards, modifiers and sounds. A
 * test adds a record with `AddView`, or taps a card so that the model emits them, then steps
 * frames of a fixed length with `b.Run` and reads the scene objects and record tables. A record
 * leaving its table is the sign that its event is over. Frame counts are chosen to land just
 * before or just after a timed change, so altering a step length or a count moves what a test
 * proves.
 */
using System.Numerics;
using Crescent.Engine.Render;
using static FieldFixture;

public class FieldEventRunnerTests
{
    /// <summary>
    /// Card 3 lies over card 2 at a higher depth, which is what keeps the curtain's object hidden
    /// in the curtain test. Card 3 is also the plain card that the fall, jackpot and placement
    /// tests move.
    /// </summary>
    private static GameWrapData BombAndCurtain() => Level(
        Card(1, -300, 100, 0, CardType.c_9, SuitType.spades, mod: CardModifier.bomb_7),
        Card(2, 300, 100, 0, CardType.c_8, SuitType.heart, mod: CardModifier.curtain),
        Card(3, 300, 60, 5, CardType.c_7, SuitType.clubs),
        Hand(10, CardType.c_6, SuitType.diamonds),
        Deck(20, CardType.c_2, SuitType.spades));

    [Theory]
    [InlineData(3, "ChangeCount", false, false)]
    [InlineData(2, "Count2", false, false)]
    [InlineData(1, "Count1", true, false)]
    [InlineData(0, null, false, true)]
    public void A_bomb_counter_shows_its_number_and_a_zero_explodes_a_second_long(int count, string? trigger, bool tick, bool explodes)
    {
        using var b = new DealtBoard(BombAndCurtain());
        var bomb = (CardBombModifierView)b.View.GetCardModPool(1)[0];
        // Taken before the frame runs, because a count of zero removes the bomb's view from its
        // table.
        var anim = bomb.anim;
        var r = b.Model.AddView<CardBombChangeCount>(1);
        r.new_count = count;
        b.Run(1, 1f / 60f);
        var loops = b.Model.GetViewTable<SoundLoopEventView>();
        bool ticking = false;
        // The ticking is looked for among the loop-sound records left in the model, and only the
        // row with count 1 expects it.
        for (int i = 0; i < loops.Count; i++) ticking |= loops[i]!.start_name == WwiseName.bomb_tick_after_1_loop;
        Assert.Equal(tick, ticking);
        Assert.NotNull(anim);
        if (trigger != null) Assert.Contains(anim.Model.Records, x => x.Kind == "trigger" && x.Name == trigger);
        Assert.Equal(explodes, ViewChildProcessing.GetView(b.Model.GetViewTable<CardBombModifierView>(), 1) == null);
        var table = b.Model.bomb_change_count_arr;
        // A plain count change is finished within its one frame, while an explosion keeps its
        // record for the second that follows.
        Assert.Equal(explodes ? 1 : 0, table.Count);
        if (!explodes)
        {
            Assert.Equal(FieldSprites.Get(FieldSprites.BombNumberName(count)), bomb.sr_number!.Sprite);
            return;
        }
        // 59 frames have now run, about 0.98 s, so the record must still be there; two more make
        // about 1.02 s and it must be gone.
        b.Run(58, 1f / 60f);
        Assert.Equal(1, table.Count);
        b.Run(2, 1f / 60f);
        Assert.Equal(0, table.Count);
    }

    [Fact]
    public void A_curtain_change_waits_while_its_object_is_hidden()
    {
        using var b = new DealtBoard(BombAndCurtain());
        var curtain = ViewChildProcessing.GetView(b.Model.GetViewTable<CardCurtainModifierView>(), 2)!;
        Assert.False(curtain.tr!.SceneObject.ActiveInHierarchy);
        var r = b.Model.AddView<CardCurtainChangeOpen>(2);
        r.tmwait = 0.05f;
        r.is_open = true;
        r.immedeantly = true;
        // Ten frames are about 0.17 s, well past the 0.05 s wait, so only the hidden object can
        // still be holding the change back.
        b.Run(10, 1f / 60f);
        Assert.Contains(r, b.Model.curtain_change_open_arr.Live.ToArray());
        Assert.False(curtain.is_open);
        curtain.tr.SceneObject.SetActive(true);
        // One frame is enough once the object shows, since the wait was already over.
        b.Run(1, 1f / 60f);
        Assert.DoesNotContain(r, b.Model.curtain_change_open_arr.Live.ToArray());
        Assert.True(curtain.is_open);
    }

    /// <summary>
    /// Drops card 3 for `frames` steps of `dt` seconds and packs three results into one vector: X
    /// is the card's height, Y its turn about the vertical axis in degrees, Z is 1 when it is face
    /// up and 0 when not.
    /// </summary>
    private static Vector3 FallFor(float dt, int frames)
    {
        using var b = new DealtBoard(BombAndCurtain());
        var r = b.Model.AddView<CardFallView>(3);
        r.init_card = CardType.c_7;
        r.init_suit = SuitType.clubs;
        r.init_up = true;
        r.tmwait = 0;
        r.curtmwait = 0;
        r.curtmmove = 0;
        r.cur_angle = 0;
        r.dir = 1;
        r.speed = 60;
        r.angle_speed = 240;
        b.Run(frames, dt);
        var tr = b.Card(3).tr!;
        return new Vector3(tr.LocalPosition.Y, tr.LocalEulerAngles.Y, b.Card(3).is_up ? 1 : 0);
    }

    [Fact]
    public void A_falling_card_moves_on_fixed_steps_whatever_the_display_rate()
    {
        // Each call covers one second in all, such as 144 steps of 1/144 s, so the results may
        // differ only through the step length.
        var at60 = FallFor(1f / 60f, 60);
        var at144 = FallFor(1f / 144f, 144);
        var at30 = FallFor(1f / 30f, 30);
        // The card starts at height 60, so this asks for a fall of more than 500 units.
        Assert.True(at60.X < 60 - 500, $"the card fell only to {at60.X}");
        // Zero decimals compares heights rounded to whole units, which leaves room for float error
        // between the rates.
        Assert.Equal(at60.X, at144.X, 0);
        Assert.Equal(at60.X, at30.X, 0);
        // 240 degrees a second for one second.
        Assert.Equal(240, at60.Y, 1);
        Assert.Equal(at60.Z, at144.Z);
    }

    [Fact]
    public void The_jackpot_drops_in_hidden_until_its_wait_then_flies_tilted_to_its_place_and_angle()
    {
        using var b = new DealtBoard(BombAndCurtain());
        var r = b.Model.AddView<StartJackpotShowView>(3);
        r.to = new Vector2(300, 60);
        r.field_center = Vector2.Zero;
        r.angle = 12;
        r.depth = 5;
        r.state = 0;
        r.tmwait = 0.1f;
        // Timers are set by hand here, as in the other records these tests fill, so that the run
        // starts from a known state.
        r.curtmmove = r.curtmscale = r.curtmflyangle = r.curtmangle = 0;
        var card = b.Card(3);
        // 0.05 s is inside the 0.1 s wait; four more frames bring it to about 0.12 s, when the
        // card shows, still enlarged.
        b.Run(3, 1f / 60f);
        Assert.False(card.tr!.SceneObject.ActiveSelf);
        b.Run(4, 1f / 60f);
        Assert.True(card.tr.SceneObject.ActiveSelf);
        Assert.True(card.tr.LocalScale.X > 1.5f);
        // Steps until the record reaches state 2 instead of assuming a frame, with 200 frames as
        // the limit.
        for (int i = 0; i < 200 && r.state < 2; i++) b.Run(1, 1f / 60f);
        b.Run(30, 1f / 60f);
        // Half a second into that state the card is at its flying tilt of 45 degrees, not yet at
        // its final 12.
        Assert.Equal(45, card.tr.LocalEulerAngles.Z, 2);
        b.Run(120, 1f / 60f);
        Assert.Equal(0, b.Model.start_jackpot_move_table.Count);
        Assert.Equal(new Vector3(300, 60, 0), card.tr.LocalPosition);
        Assert.Equal(12, card.tr.LocalEulerAngles.Z, 3);
        // The record's depth of 5 becomes 25 on the card, as field depths are multiplied by five.
        Assert.Equal(25, card.depth);
    }

    [Fact]
    public void Placements_apply_in_emission_order_and_an_instant_alpha_lands_in_its_frame()
    {
        using var b = new DealtBoard(BombAndCurtain());
        // Two placements for the same card wait in one frame. Ending at x = 20 proves that the
        // later one is applied last; reversed order would leave 10.
        foreach (var x in new[] { 10f, 20f })
        {
            var p = b.Model.AddView<SetCardPosView>(3);
            p.x = x;
            p.y = 5;
            p.angle = 0;
            p.depth = 1;
            p.is_up = true;
            p.card_type = CardType.c_7;
        }
        var a = b.Model.AddView<SetCardAlphaView>(3);
        a.tm_wait = 0;
        // With no wait and no duration there is no progress to divide out, and the end value must
        // still arrive in this frame.
        a.tm_move = 0;
        a.cur_tm_move = 0;
        a.from_alpha = 1;
        a.to_alpha = 0.3f;
        b.Run(1, 1f / 60f);
        var card = (CardView)b.Card(3);
        Assert.Equal(new Vector3(20, 5, 0), card.tr!.LocalPosition);
        Assert.Equal(0.3f, card.sr_base!.Color.A, 3);
        Assert.Equal(0, b.Model.GetViewTable<SetCardPosView>().Count);
        Assert.Equal(0, b.Model.GetViewTable<SetCardAlphaView>().Count);
    }

    [Fact]
    public void A_selection_frame_sits_one_unit_inside_its_corners_and_a_point_frame_on_its_corners()
    {
        using var b = new DealtBoard(BombAndCurtain());
        var ln = new Crescent.Engine.Scene.SceneObject("line").AddComponent<LineRenderer>();
        ln.PositionCount = 4;
        ViewChildProcessing.SetFramePoints(ln, new Vector2(0, 10), new Vector2(10, 10), new Vector2(10, 0), new Vector2(0, 0));
        // One unit along the diagonal is 1/√2, about 0.707, on each axis: the corner (0, 10) moves
        // to about (0.707, 9.293), towards the middle.
        float d = 1 / MathF.Sqrt(2);
        Assert.Equal(new Vector3(d, 10 - d, 0), ln.GetPosition(0));
        Assert.Equal(new Vector3(10 - d, d, 0), ln.GetPosition(2));
        var p = new Vector2(4, 4);
        // Four equal corners leave no direction to move in, so the points must stay where they
        // are.
        ViewChildProcessing.SetFramePoints(ln, p, p, p, p);
        for (int i = 0; i < 4; i++) Assert.Equal(new Vector3(p, 0), ln.GetPosition(i));
    }

    [Theory]
    [InlineData(100f, -360f)]
    [InlineData(0f, 360f)]
    public void The_hand_card_spins_onto_the_ice_breaks_it_and_bounces_off_the_other_side(float x, float spinFrom)
    {
        using var b = new DealtBoard(Level(
            Card(1, x, 100, 0, CardType.c_7, SuitType.heart, mod: CardModifier.ice),
            Card(2, -500, 100, 0, CardType.c_q, SuitType.clubs),
            Hand(10, CardType.c_6, SuitType.diamonds),
            Deck(20, CardType.c_2, SuitType.spades)));
        // The tap makes the model emit the flight record, so the test reads its values instead of
        // filling them in.
        b.Model.OnCardTap(1);
        var table = b.Model.GetViewTable<MoveIceBreakCard>();
        Assert.Equal(1, table.Count);
        var r = table[0]!;
        var hand = b.Card(r.card_id);
        b.Run(3, 0.025f); // the spin starts after the first tenth of the flight, from a full turn
        float z = hand.tr!.LocalEulerAngles.Z;
        // The sign gives the direction of the spin: a card at x = 100 starts from -360 and one at
        // x = 0 from +360, so zero counts with the left side.
        Assert.Equal(MathF.Sign(spinFrom), MathF.Sign(z));
        Assert.True(MathF.Abs(z) > 300, $"angle {z}");
        Assert.NotNull(ViewChildProcessing.GetView(b.Model.GetViewTable<CardIceModifierView>(), 1));
        // Twenty steps make 0.5 s, by which the card has landed: the record moves to state 1 and
        // the ice view is gone.
        b.Run(17, 0.025f);
        Assert.Equal(1, r.state);
        Assert.Null(ViewChildProcessing.GetView(b.Model.GetViewTable<CardIceModifierView>(), 1));
        // Falls back to 650 when the view has no positive camera extent. With 650, x = 100 gives a
        // target of 1400 and x = 0 gives -1300, two extents away from the ice.
        float ext = b.View.GetCameraYExtent() > 0 ? b.View.GetCameraYExtent() : 650;
        Assert.Equal(x + 2 * ext * (x > 0 ? 1 : -1), r.field_to_pos.X, 1);
        // The bounce gets just over one more second, after which both the record and the hand
        // card's view are gone.
        b.Run(41, 0.025f);
        Assert.Equal(0, table.Count);
        Assert.Null(b.View.GetCardView(r.card_id));
    }

    [Fact]
    public void Handing_back_any_ice_flight_hides_the_hand_cards_shadow_and_lets_go_of_the_card()
    {
        using var b = new DealtBoard(Level(Card(1, 0, 100, 0, CardType.c_7, SuitType.heart), Hand(10, CardType.c_6, SuitType.diamonds)));
        var hand = b.Card(10);
        void Check<T>() where T : IceBreakFlightView, new()
        {
            var r = b.Model.AddView<T>(10);
            r.tr = hand.tr;
            r.shadow_tr = hand.shadow_tr;
            // Switched on first, as a shadow that was already hidden would pass whatever
            // `RemoveView` did.
            hand.shadow_tr!.SceneObject.SetActive(true);
            b.Model.RemoveView(r);
            Assert.False(hand.shadow_tr.SceneObject.ActiveSelf, typeof(T).Name);
            Assert.Equal((null, null), (r.tr, r.shadow_tr));
            // The record only borrows the card's transform: returning it clears the reference but
            // must not destroy the object.
            Assert.True(hand.tr!.SceneObject.Alive, typeof(T).Name);
        }
        Check<MoveIceBreakCard>();
        Check<MoveSuitIceBreakCard>();
        Check<MoveColorIceBreakCard>();
    }

    [Fact]
    public void A_pair_flies_to_the_centre_the_sun_goes_on_landing_and_the_moon_keeps_its_flash_for_a_while()
    {
        using var b = new DealtBoard(Level(
            Card(1, -300, 100, 0, CardType.moon),
            Card(2, 300, 100, 0, CardType.sun),
            Card(3, 300, 60, 5, CardType.c_6, SuitType.clubs),
            Hand(10, CardType.c_5, SuitType.heart),
            Deck(20, CardType.c_k, SuitType.spades)));
        // Taking card 3 uncovers the sun beneath it, so the tap sets off both pair records.
        b.Model.OnCardTap(3);
        var moons = b.Model.GetViewTable<MoveMoonBreakView>();
        var suns = b.Model.GetViewTable<MoveSunBreakView>();
        var moon = moons[0]!;
        var sun = suns[0]!;
        int frames = 0;
        // Steps 0.025 s at a time until `done` holds, testing it before each frame, and fails once
        // the limit is used up: 2 s allows 80 frames. `frames` adds up across calls, so it is
        // reset before each measured stretch.
        void RunUntil(Func<bool> done, float seconds)
        {
            for (int i = 0; !done(); i++)
            {
                Assert.True(i < seconds / 0.025f, $"not over after {seconds} s");
                b.Run(1, 0.025f);
                frames++;
            }
        }
        RunUntil(() => moon.init && sun.init, 2);
        // the cards go and a flying copy of each takes its place
        Assert.Null(b.View.GetCardView(1));
        Assert.Null(b.View.GetCardView(2));
        var moonFlight = moon.tr!;
        var sunFlight = sun.tr!;
        Assert.NotSame(moonFlight, sunFlight);
        Assert.True(moonFlight.SceneObject.Alive && sunFlight.SceneObject.Alive);
        frames = 0;
        RunUntil(() => suns.Count == 0, 1.2f); // the turn, the wait and the 0.5 s flight
        // Between 42 and 46 frames, counted from when both records were set up.
        Assert.InRange(frames * 0.025f, 1.05f, 1.15f);
        // handing a record back lets go of its flying copy and animator
        Assert.Null(sun.tr);
        Assert.Null(sun.anim);
        Assert.Equal(1, moons.Count);
        Assert.Equal(3, moon.stage);
        // The moon has changed to another object for its flash, while the sun's record is already
        // returned.
        Assert.NotSame(moonFlight, moon.tr);
        Assert.Equal(new Vector3(moon.center, 0), moon.tr!.LocalPosition);
        frames = 0;
        RunUntil(() => moons.Count == 0, 2);
        // The flash outlives the sun by 72 to 74 frames.
        Assert.InRange(frames * 0.025f, 1.8f, 1.85f);
        Assert.Null(moon.tr);
    }
}
