/*
 * Checks where cards stand, how they turn and at what depth they lie while move records run, and
 * that they end exactly at rest. DealtBoard binds a level, steps the deal-in to its end and only
 * then binds the view under test, so a test starts from a settled field. A test calls the model,
 * which adds a record to one of its view tables, then steps the view a counted number of frames
 * and reads the card. A flight is over when its record has left the table.
 */
using System.Numerics;
using static FieldFixture;

/// <summary>A level dealt in, with the level's own view system bound to it and driven by an injected clock.</summary>
internal sealed class DealtBoard : IDisposable
{
    public readonly BoardFixture Board = new();
    public readonly TestView View = new();
    public GameFieldInfo Model => Board.Model;

    /// <summary>
    /// The deal-in runs on a show system that is dropped afterwards. Its limit of 900 steps, 15 s,
    /// turns a deal-in that never ends into a failed assertion instead of a hang.
    /// </summary>
    public DealtBoard(GameWrapData? level = null)
    {
        var show = Board.Bind(new ShowFieldChildProcessing(), level);
        for (int i = 0; i < 900 && !show.complete; i++) show.Run(1f / 60f);
        Assert.True(show.complete, "the deal-in did not end");
        View.InitField(Model, Board.Field.Transform, null, 650);
    }

    /// <summary>
    /// Steps the view alone: neither the model's update nor the engine's frame is called, so time
    /// passes only for what the view drives.
    /// </summary>
    public void Run(int frames, float dt)
    {
        for (int i = 0; i < frames; i++) View.Run(dt);
    }

    /// <summary>
    /// Looks the view up afresh by card id. An id without a view comes back as null and fails where
    /// the caller first uses it.
    /// </summary>
    public BaseCardView Card(int id) => View.GetCardView(id)!;

    public void Dispose() => Board.Dispose();

    /// <summary>The view system with a cameras record of its own, as the game system gives it.</summary>
    public sealed class TestView : ViewChildProcessing
    {
        /// <summary>
        /// Fills the inherited _camera from a world the test supplies. Only the layout test needs
        /// it.
        /// </summary>
        public void SetCameraFilter(Crescent.Engine.Ecs.EcsWorld world) => _camera = world.Filter<CameraComponent>();
    }
}

public class CardMoveRunnerTests
{
    /// <summary>
    /// A fortieth of a second, so the times checked fall on whole frames: 0.25 s is 10 frames and a
    /// 0.5 s flight ends on the 20th.
    /// </summary>
    private const float Dt = 0.025f;

    // two playable cards either side of the centre line, a covered card under the right one, a deck
    private static GameWrapData TwoSides() => Level(
        Card(1, -300, 100, 0, CardType.c_5, SuitType.heart),
        Card(2, 300, 100, 5, CardType.c_7, SuitType.clubs),
        Card(3, 300, 60, 0, CardType.c_9, SuitType.spades),
        Hand(10, CardType.c_6, SuitType.diamonds),
        Deck(20, CardType.c_2, SuitType.spades),
        Deck(21, CardType.c_3, SuitType.heart));

    /// <summary>
    /// The second number is the sign of the expected turn: the card left of the centre line turns
    /// negative, the one on the right positive.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, 1)]
    public void A_played_card_hops_to_the_hand_turning_once_and_lands_exactly_at_rest(int id, int spin)
    {
        using var b = new DealtBoard(TwoSides());
        // Read before the tap, which puts another card on top of the hand.
        var oldHand = b.Model.GetUpHandCard()!.card_id;
        b.Model.OnCardTap(id);
        var r = b.Model.GetViewTable<MoveHandView>()[0]!;
        // The tap only adds the record; the first view step initialises it, as the check after one
        // frame shows.
        Assert.False(r.init);
        Assert.Equal(0.5f, r.tmmove);
        var card = b.Card(id);
        var from = r.from_pos;
        var to = r.field_to_pos;

        b.Run(1, Dt);
        Assert.True(r.init);
        Assert.Equal(FieldDepth.Hand + r.depth * FieldDepth.CardDelta, card.depth);
        // The sine gives the direction however the angle is written: for -20 and for 340 degrees
        // it is negative alike.
        Assert.Equal(spin, MathF.Sign(MathF.Sin(card.tr!.LocalEulerAngles.Z * MathF.PI / 180)));

        b.Run(9, Dt); // 0.25 s: the full hop on top of the eased vertical travel
        // Ten of twenty frames make the progress one half. X is then midway in a straight line,
        // while Y is the eased travel with 240 added.
        float baseY = from.Y + (to.Y - from.Y) * Easing.EaseInBack(0.5f);
        Assert.Equal(baseY + 240, card.tr.LocalPosition.Y, 1);
        Assert.Equal((from.X + to.X) / 2, card.tr.LocalPosition.X, 1);
        Assert.True(card.shadow_tr!.SceneObject.ActiveSelf);
        Assert.Equal(card.tr.LocalPosition.X + 30, card.shadow_tr.LocalPosition.X, 1);
        Assert.Equal(card.tr.LocalPosition.Y - 30, card.shadow_tr.LocalPosition.Y, 1);

        b.Run(8, Dt); // 0.45 s: still turning
        Assert.NotEqual(0, card.tr.LocalEulerAngles.Z);
        b.Run(1, Dt); // 0.475 s: upright for the rest of the flight
        Assert.Equal(0, card.tr.LocalEulerAngles.Z);
        Assert.Single(b.Model.GetViewTable<MoveHandView>().Live.ToArray());

        b.Run(1, Dt); // 0.5 s: landed
        // 1 + 9 + 8 + 1 + 1 = 20 frames, the whole 0.5 s.
        Assert.Equal(0, b.Model.GetViewTable<MoveHandView>().Count);
        Assert.Equal(new Vector3(to, 0), card.tr.LocalPosition);
        Assert.Equal(0, card.tr.LocalEulerAngles.Z);
        Assert.False(card.shadow_tr.SceneObject.ActiveSelf);
        // The landed card rests 5 above the one it covers, which keeps the order of the hand.
        Assert.Equal(155, card.depth);
        Assert.Equal(150, b.Card(oldHand).depth);
    }

    [Fact]
    public void A_draw_arcs_to_the_hand_and_shows_its_face_after_the_first_half_of_the_turn()
    {
        using var b = new DealtBoard(TwoSides());
        var top = b.Model.GetTopDeckCard()!;
        b.Model.OnCardTap(top.card_id);
        var r = b.Model.GetViewTable<MoveDeckHandView>()[0]!;
        Assert.Equal(r.tmmove / 2 - 0.03f, r.tmupdown, 4);
        var card = (CardView)b.Card(top.card_id);
        Assert.False(card.is_up);

        float half = r.tmwait + r.tmupdown;
        // Rounding down stops at or just before the turning point, with the card still face down
        // and narrow; two more frames are sure to pass it. A half of 0.26 s, for instance, gives
        // 10 frames (0.25 s), then 12 (0.3 s).
        int framesToHalf = (int)MathF.Floor(half / Dt);
        b.Run(framesToHalf, Dt);
        // A third of the straight distance: ends 600 apart would give 200.
        Assert.Equal(Vector2.Distance(r.from_pos, r.field_to_pos) / 3, r.move_dist, 2);
        Assert.False(card.is_up);
        Assert.True(card.tr!.LocalScale.X < 0.5f);
        b.Run(2, Dt);
        Assert.True(card.is_up);
        Assert.Equal(top.card, card.init_card);

        b.Run(20, Dt);
        Assert.Equal(0, b.Model.GetViewTable<MoveDeckHandView>().Count);
        Assert.Equal(new Vector3(b.Model.GetHandCardPos(), 0), card.tr.LocalPosition);
        Assert.Equal(Vector3.One, card.tr.LocalScale);
        Assert.Equal(155, card.depth);
    }

    [Fact]
    public void A_draw_whose_turn_outlasts_its_flight_still_lands_face_up_at_full_width()
    {
        using var b = new DealtBoard(TwoSides());
        var top = b.Model.GetTopDeckCard()!;
        b.Model.OnCardTap(top.card_id);
        // Five seconds of turn against the one second that is run: the turn cannot finish by
        // itself, so the landing has to set the face, the width and the tint.
        b.Model.GetViewTable<MoveDeckHandView>()[0]!.tmupdown = 5;
        b.Run(40, Dt);
        var card = (CardView)b.Card(top.card_id);
        Assert.Equal(0, b.Model.GetViewTable<MoveDeckHandView>().Count);
        Assert.True(card.is_up);
        Assert.Equal(Vector3.One, card.tr!.LocalScale);
        Assert.Equal(1, card.sr_base!.Color.R);
    }

    [Fact]
    public void The_five_extra_cards_fly_face_down_into_the_deck_and_taps_are_taken_again()
    {
        using var b = new DealtBoard(TwoSides());
        // The extra cards are appended to cardarr, so the indexes from here on are exactly the new
        // ones.
        int before = b.Model.cardarr.Count;
        b.Model.AddExtraCards(5);
        var table = b.Model.extra_addmove_table;
        Assert.Equal(5, table.Count);
        // The model reports a wait while these flights are live, and the wait must end with the
        // last of them.
        Assert.True(b.Model.IsTipsActWait());
        b.Run(1, Dt);
        var first = table[0]!;
        var card = b.Card(first.card_id);
        Assert.Equal(-160, card.tr!.LocalEulerAngles.Z, 3);
        Assert.False(card.is_up);

        b.Run(60, Dt);
        Assert.Equal(0, table.Count);
        Assert.False(b.Model.IsTipsActWait());
        for (int i = before; i < b.Model.cardarr.Count; i++)
        {
            var c = b.Model.cardarr[i]!;
            var v = b.Card(c.card_id);
            Assert.Equal(new Vector3(c.x, c.y, 0), v.tr!.LocalPosition);
            Assert.Equal(0, v.tr.LocalEulerAngles.Z);
            Assert.Equal(c.depth * FieldDepth.CardDelta, v.depth);
            Assert.False(v.shadow_tr!.SceneObject.ActiveSelf);
        }
        // Card 1, a five, goes on the six in hand. A tap still held back by the flights would
        // leave this count unchanged.
        int hand = b.Model.hand_card_arr.Count;
        b.Model.OnCardTap(1);
        Assert.Equal(hand + 1, b.Model.hand_card_arr.Count);
    }

    [Fact]
    public void Undo_flies_the_card_back_to_its_field_place_and_angle()
    {
        var level = TwoSides();
        // The first entry is card 1. With a resting angle of 0, an undo that forgot the angle
        // would pass unnoticed.
        level.carr[0].a = 14;
        using var b = new DealtBoard(level);
        b.Model.OnCardTap(1);
        // 0.75 s, enough for the 0.5 s flight to land before it is undone.
        b.Run(30, Dt);
        b.Model.CardPlayUndo();
        var r = b.Model.GetViewTable<MoveHandUndoView>();
        Assert.Equal(1, r.Count);
        b.Run(30, Dt);
        Assert.Equal(0, r.Count);
        var card = b.Card(1);
        Assert.Equal(new Vector3(-300, 100, 0), card.tr!.LocalPosition);
        Assert.Equal(14, card.tr.LocalEulerAngles.Z, 3);
        Assert.Equal(0, card.depth);
    }

    [Fact]
    public void The_layout_waits_for_deck_slides_and_draws_to_finish()
    {
        using var b = new DealtBoard(TwoSides());
        var world = new Crescent.Engine.Ecs.EcsWorld();
        world.NewEntity().Replace(new CameraComponent());
        world.Flush();
        b.View.SetCameraFilter(world);
        b.Model.OnCardTap(b.Model.GetTopDeckCard()!.card_id);
        Assert.True(b.Model.GetViewTable<MoveCardView>().Count + b.Model.GetViewTable<MoveDeckHandView>().Count > 0);
        // -1 is a mark that no layout would write. It must survive as long as a slide or a draw is
        // live, and be overwritten once the layout runs.
        b.View.scrWidth = -1;
        int frames = 0;
        while (b.Model.GetViewTable<MoveCardView>().Count + b.Model.GetViewTable<MoveDeckHandView>().Count > 0 && frames < 100)
        {
            Assert.Equal(-1, b.View.scrWidth);
            b.Run(1, Dt);
            frames++;
        }
        // The step that empties the tables does not lay out yet; the next one does.
        Assert.Equal(-1, b.View.scrWidth);
        b.Run(1, Dt);
        Assert.NotEqual(-1, b.View.scrWidth);
    }

    [Fact]
    public void With_nothing_to_animate_a_frame_of_views_changes_no_card()
    {
        using var b = new DealtBoard(TwoSides());
        // A few frames first, so that anything the view sets on its first steps is already in the
        // snapshot.
        b.Run(5, Dt);
        var before = new List<(Vector3, Vector3, Vector3, int, bool)>();
        for (int i = 0; i < b.Model.cardarr.Count; i++)
        {
            var v = b.Card(b.Model.cardarr[i]!.card_id);
            before.Add((v.tr!.LocalPosition, v.tr.LocalEulerAngles, v.tr.LocalScale, v.depth, v.tr.SceneObject.ActiveSelf));
        }
        b.Run(30, Dt);
        for (int i = 0; i < b.Model.cardarr.Count; i++)
        {
            var v = b.Card(b.Model.cardarr[i]!.card_id);
            Assert.Equal(before[i], (v.tr!.LocalPosition, v.tr.LocalEulerAngles, v.tr.LocalScale, v.depth, v.tr.SceneObject.ActiveSelf));
        }
    }

    [Fact]
    public void The_wild_card_rises_then_lands_on_the_hand_its_second_leg_starting_in_the_frame_the_first_ends()
    {
        using var b = new DealtBoard(TwoSides());
        b.Model.AddWildCard();
        var table = b.Model.GetViewTable<WildCardMoveView>();
        var r = table[0]!;
        var hand = r.hand_pos;
        b.Run(1, Dt);
        var card = b.Card(r.card_id);
        // Kept as a copy, because one record serves both legs: when the rise ends, its from and to
        // are overwritten with the landing's.
        var rise = r.to;
        Assert.Equal(new Vector2(r.from.X - 170, hand.Y + 175), rise);
        // isdown holds during the rise, so the loop stops on the very frame the second leg is set
        // up; the limit of 100 keeps it from running forever.
        int frames = 0;
        while (r.isdown && frames++ < 100) b.Run(1, Dt);
        // the landing leg began at its own start: the card stands where the rise ended
        Assert.Equal(new Vector3(rise, 0), card.tr!.LocalPosition);
        Assert.Equal(rise, r.from);
        Assert.Equal(hand, r.to);
        b.Run(20, Dt);
        Assert.Equal(0, table.Count);
        Assert.Equal(new Vector3(hand, 0), card.tr.LocalPosition);
        Assert.Equal(155, card.depth);
    }

    [Fact]
    public void Handing_back_an_undo_fade_restores_a_card_that_stays_and_leaves_one_that_goes()
    {
        using var b = new DealtBoard(TwoSides());
        var card = b.Card(1);
        var tr = card.tr!;
        // Builds the record by hand, makes the card half size and faint, and removes the record
        // without a view step, so what changes is the work of the hand-back alone. Each call sets
        // its own starting values and so does not depend on the one before.
        void Check<T>(bool restores) where T : CardFadeView, new()
        {
            var r = b.Model.AddView<T>(1);
            r.tr = tr;
            r.sprite_count = card.GetSprites(r.sprite_arr);
            tr.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1);
            var sprite = r.sprite_arr[0]!;
            sprite.Color = sprite.Color with { A = 0.25f };
            b.Model.RemoveView(r);
            Assert.Equal(restores ? 1f : 0.5f, tr.LocalScale.X);
            Assert.Equal(restores ? 1f : 0.25f, sprite.Color.A);
            // Whether or not the card is restored, the record must let go of its transform and
            // sprites.
            Assert.Equal((0, null, null), (r.sprite_count, r.sprite_arr[0], r.tr));
        }
        Check<MoveDestroyCardToHandView>(restores: true);
        Check<MoveDestroyCardBack>(restores: true);
        Check<MoveDestroyCardFromDeck>(restores: false);
    }
}
