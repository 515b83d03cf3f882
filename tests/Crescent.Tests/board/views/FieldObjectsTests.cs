/*
 * Checks the objects that a view builds for a level: their depth, place, sprites and visibility.
 * `Shown` binds a view to a small level and builds its base objects, and the tests then call the
 * card views directly or step the view with `Run`. Changes made through the model, such as extra
 * hand cards or tip records, reach the scene only when a view method is called afterwards.
 */
using System.Numerics;
using Crescent.Engine.Render;
using static FieldFixture;

public class FieldObjectsTests
{
    /// <summary>
    /// `DoBaseView` must run before a test asks for card or modifier views. The caller owns the
    /// board and has to keep it alive while it uses the view.
    /// </summary>
    private static ViewChildProcessing Shown(BoardFixture board, GameWrapData level)
    {
        var view = board.Bind(new ViewChildProcessing(), level);
        view.DoBaseView();
        return view;
    }

    [Fact]
    public void The_first_depth_places_the_template_orders_and_later_depths_move_them_by_the_difference()
    {
        using var board = new BoardFixture();
        var view = Shown(board, Level(Card(1, 0, 0, 0, CardType.c_5, SuitType.heart), Hand(10, CardType.c_6, SuitType.heart)));
        var card = (CardView)view.GetCardView(1)!;
        card.SetDepth(50);
        Assert.Equal([50, 51, 52], new[] { card.sr_base!.SortingOrder, card.sr_suit!.SortingOrder, card.sr_number!.SortingOrder });
        // The second call shifts each order by 20 - 50 = -30, so the gaps between base, suit and
        // number stay as they were.
        card.SetDepth(20);
        Assert.Equal([20, 21, 22], new[] { card.sr_base.SortingOrder, card.sr_suit.SortingOrder, card.sr_number.SortingOrder });
    }

    [Fact]
    public void Every_field_object_is_created_with_its_depth_times_five_at_its_resting_place()
    {
        using var board = new BoardFixture();
        var view = Shown(board, Level(Card(1, -200, 50, 2, CardType.c_5, SuitType.heart, mod: CardModifier.coins, angle: 12),
            Hand(10, CardType.c_6, SuitType.heart)));
        var card = view.GetCardView(1)!;
        // The level's depth of 2 times five; the coins modifier gets the same 10.
        Assert.Equal(10, card.depth);
        Assert.Equal(new Vector3(-200, 50, 0), card.tr!.LocalPosition);
        Assert.Equal(12, card.tr.LocalEulerAngles.Z, 3);
        var coins = view.GetCardModPool(1)[0];
        Assert.IsType<CardCoinsModifierView>(coins);
        Assert.Equal(10, coins.depth);
        Assert.True(coins.tr!.SceneObject.ActiveSelf);
        // The shadow stays off while the card rests.
        Assert.False(card.shadow_tr!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_surprise_cover_shows_while_the_card_is_down_and_hides_card_and_modifier()
    {
        using var board = new BoardFixture();
        var data = Card(1, 0, 0, 0, CardType.c_5, SuitType.heart, mod: CardModifier.ice);
        data.ch = (int)CardChanger.surprice;
        var view = Shown(board, Level(data, Card(2, 0, -20, 5, CardType.c_9, SuitType.clubs), Hand(10, CardType.c_6, SuitType.heart)));
        var cover = view.GetChangerView(1)!;
        // The cover holds on to the card's own view and its modifier's view, which is how one
        // `SetUp` call on it can switch all three objects.
        Assert.Same(view.GetCardView(1), cover.card_view);
        Assert.IsType<CardIceModifierView>(cover.mod_view);
        cover.SetUp(false, null);
        Assert.True(cover.tr!.SceneObject.ActiveSelf);
        Assert.False(cover.card_view!.tr!.SceneObject.ActiveSelf);
        Assert.False(cover.mod_view!.tr!.SceneObject.ActiveSelf);
        // Turning back up must restore the card and modifier as well as hide the cover, or both
        // would stay invisible.
        cover.SetUp(true, null);
        Assert.False(cover.tr.SceneObject.ActiveSelf);
        Assert.True(cover.card_view.tr.SceneObject.ActiveSelf);
        Assert.True(cover.mod_view.tr.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(CardType.moon, "Pair2", "Pair2b")]
    [InlineData(CardType.sun, "Pair1", "Pair1b")]
    public void A_pair_card_shows_its_picture_and_icon_face_up_and_only_the_back_face_down(CardType kind, string face, string icon)
    {
        using var board = new BoardFixture();
        var view = Shown(board, Level(Card(1, 0, 0, 0, kind), Hand(10, CardType.c_6, SuitType.heart)));
        var card = view.GetCardView(1)!;
        // The two pair views have no shared type here that exposes the renderers, so each is
        // matched by its own class; any other view is an error in the level.
        var (body, mark) = card switch
        {
            CardMoonView m => (m.sr_base!, m.sr_icon!),
            CardSunView s => (s.sr_base!, s.sr_icon!),
            _ => throw new InvalidOperationException(card.GetType().Name),
        };
        Assert.Equal((face, icon, true), (body.Sprite?.Name, mark.Sprite?.Name, mark.SceneObject.ActiveSelf));
        card.SetUp(false, null);
        Assert.Equal((FieldSprites.CardDownName(), false), (body.Sprite?.Name, mark.SceneObject.ActiveSelf));
        card.SetUp(true, null);
        Assert.Equal((face, true), (body.Sprite?.Name, mark.SceneObject.ActiveSelf));
        // a prepared card told what it already shows leaves its sprites alone
        body.Sprite = null;
        card.SetUp(true, null);
        // Still null means that the repeated call wrote nothing; a call that set the sprite again
        // would have filled it.
        Assert.Null(body.Sprite);
        var (under, over) = (body.SortingOrder, mark.SortingOrder);
        // Raising the depth by 7 must raise both orders by 7, which keeps the icon above the
        // picture.
        card.SetDepth(card.depth + 7);
        Assert.Equal((under + 7, over + 7), (body.SortingOrder, mark.SortingOrder));
    }

    /// <summary>
    /// The expected values equal the visible width divided by 2000. For 1080 by 1920 and a camera
    /// size of 650 that is 2 * 650 * 1080 / 1920 = 731.25, giving 0.3656; 720 by 1280 has the same
    /// proportions and so the same scale. For 2048 by 1536 and 768 the width is 2048, giving 1.024.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 650, 0.3656f)]
    [InlineData(720, 1280, 650, 0.3656f)]
    [InlineData(2048, 1536, 768, 1.024f)]
    public void The_field_scales_to_fit_the_design_area(int w, int h, float cam, float scale)
    {
        Assert.Equal(scale, ViewChildProcessing.GetFieldScale(w, h, cam), 3);
    }

    [Fact]
    public void With_five_hand_cards_moving_only_the_top_two_are_drawn_at_150_and_155()
    {
        using var board = new BoardFixture();
        var cards = new List<CellData> { Hand(10, CardType.c_6, SuitType.heart) };
        for (int i = 0; i < 4; i++) cards.Add(Card(20 + i, -400 + i * 200, 0, 0, CardType.c_2 + i, SuitType.clubs));
        var view = Shown(board, Level(cards.ToArray()));
        var hand = board.Model.hand_card_arr;
        // Adds the four field cards to the model's hand straight away, without a tap, so that five
        // are in it at once.
        for (int i = 0; i < 4; i++) hand.AddItem(board.Model.GetCard(20 + i)!);
        view.DisableHandCardOnMove();
        Assert.Equal(5, hand.Count);
        // Indexes 0 to 2 are the lower cards and get hidden; the end of the array is the top of
        // the hand, so index 4 has the greater depth.
        for (int i = 0; i < 3; i++) Assert.False(view.GetCardView(hand[i]!.card_id)!.tr!.SceneObject.ActiveSelf);
        Assert.Equal(150, view.GetCardView(hand[3]!.card_id)!.depth);
        Assert.Equal(155, view.GetCardView(hand[4]!.card_id)!.depth);
    }

    [Fact]
    public void A_tip_highlight_waits_for_its_delay_and_one_without_delay_shows_at_once()
    {
        using var board = new BoardFixture();
        var view = Shown(board, Level(Card(1, 0, 0, 0, CardType.c_5, SuitType.heart), Card(2, 300, 0, 0, CardType.c_7, SuitType.heart),
            Hand(10, CardType.c_6, SuitType.heart)));
        var late = board.Model.AddView<CardTipsView>(1);
        late.tmwait = 0.5f;
        late.curtmwait = 0;
        late.is_up = true;
        late.is_arrow = true;
        var now = board.Model.AddView<CardTipsView>(2);
        now.tmwait = 0;
        now.curtmwait = 0;
        now.is_up = true;
        view.Run(0.1f);
        // 0.1 s of a 0.5 s delay has passed. The object and its arrow already exist, so the delay
        // holds back only the showing.
        Assert.False(late.tr!.SceneObject.ActiveSelf);
        Assert.NotNull(late.sr_arrow);
        Assert.True(now.tr!.SceneObject.ActiveSelf);
        // Brings the total to 0.6 s, past the delay with a step to spare for float error.
        for (int i = 0; i < 5; i++) view.Run(0.1f);
        Assert.True(late.tr.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_broken_lock_slot_loses_its_sprite_and_other_indexes_change_nothing()
    {
        using var board = new BoardFixture();
        var data = Card(1, 0, 0, 0, CardType.c_5, SuitType.heart, mod: CardModifier.bsuit);
        data.ms = (int)SuitType.heart;
        data.ms1 = (int)SuitType.clubs;
        data.ms2 = (int)SuitType.spades;
        data.ms3 = (int)SuitType.diamonds;
        var view = Shown(board, Level(data, Hand(10, CardType.c_6, SuitType.heart)));
        view.Run(0.01f);
        var ice = (CardSuitIceModifierView)view.GetCardModPool(1)[0];
        Assert.NotNull(ice.sr_suit_1!.Sprite);
        // Clears the slot's sprite and also its stored suit, so the picture and the state agree.
        ice.DisableSuit(1);
        Assert.Null(ice.sr_suit_1.Sprite);
        Assert.Equal(SuitType.disabled, ice.suit_1);
        // An index that matches no slot is ignored, and a position asked for with -1 comes back as
        // zero instead of throwing; slot 2 keeps its sprite throughout.
        ice.DisableSuit(4);
        Assert.Equal(Vector3.Zero, ice.GetSuitPos(-1));
        Assert.NotNull(ice.sr_suit_2!.Sprite);
    }
}
