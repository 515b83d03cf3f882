/*
 * Checks the animations that move a card about its own place: the swing of a refused card, the
 * turn face up when a card is uncovered, and the turn back on undo. Each test starts from a
 * settled DealtBoard, gets a record by a tap, an undo or AddView, and steps the view in frames of
 * 0.025 s. The record leaving its table marks the end.
 */
using System.Numerics;
using static FieldFixture;

public class CardTurnRunnerTests
{
    private const float Dt = 0.025f;

    // a queen that the six refuses, resting at an angle, and a nine under the seven that turns up when the seven goes
    private static GameWrapData Level3() => Level(
        Card(1, 0, 100, 0, CardType.c_9, SuitType.spades),
        Card(2, 0, 60, 5, CardType.c_7, SuitType.clubs),
        Card(4, -400, 300, 0, CardType.c_q, SuitType.heart, angle: 10),
        Hand(10, CardType.c_6, SuitType.diamonds),
        Deck(20, CardType.c_2, SuitType.spades));

    [Fact]
    public void A_refused_card_swings_with_its_shade_and_ends_exactly_at_rest()
    {
        using var b = new DealtBoard(Level3());
        b.Model.OnCardTap(4);
        var r = b.Model.GetViewTable<EmptyMoveView>()[0]!;
        Assert.Equal(0.35f, r.tmmove);
        var card = b.Card(4);
        b.Run(2, Dt); // 0.05 s
        // At 0.05 s the sine is sin(π/2) = 1 and the fading factor 1 - 0.05/0.35 = 0.857. That
        // gives an angle of 27.14, a height of 1.129 and a shade alpha of 0.343.
        float swing = MathF.Sin(10 * MathF.PI * 0.05f) * (1 - 0.05f / 0.35f);
        Assert.Equal(10 + 20 * swing, card.tr!.LocalEulerAngles.Z, 2);
        Assert.Equal(1 + 0.15f * swing, card.tr.LocalScale.Y, 3);
        Assert.True(card.shade_tr!.SceneObject.ActiveSelf);
        Assert.Equal(MathF.Abs(0.4f * swing), card.sr_shade!.Color.A, 3);

        // 15 frames in all, 0.375 s, just past the 0.35 s swing.
        b.Run(13, Dt);
        Assert.Equal(0, b.Model.GetViewTable<EmptyMoveView>().Count);
        Assert.Equal(new Vector3(-400, 300, 0), card.tr.LocalPosition);
        Assert.Equal(10, card.tr.LocalEulerAngles.Z, 4);
        Assert.Equal(Vector3.One, card.tr.LocalScale);
        Assert.False(card.shade_tr.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_uncovered_card_narrows_turns_up_widens_with_a_shadow_and_wobbles_back_to_size()
    {
        using var b = new DealtBoard(Level3());
        b.Model.OnCardTap(2);
        var table = b.Model.GetViewTable<CardChangeView>();
        var r = table[0]!;
        Assert.Equal(1, r.card_id);
        float tm = r.tmmove, wait = r.tmwait;
        var card = (CardView)b.Card(1);
        b.Run(1, Dt);
        Assert.False(card.is_up);
        // One frame has been run already, hence the -1. This stops about halfway through the turn,
        // where the card is narrow, stretched and darkened but not yet face up.
        b.Run((int)MathF.Round((wait + tm / 2) / Dt) - 1, Dt);
        Assert.False(card.is_up);
        Assert.True(card.tr!.LocalScale.X < 1 && card.tr.LocalScale.Y > 1);
        Assert.True(card.sr_base!.Color.R < 1);
        b.Run((int)MathF.Ceiling(tm / 2 / Dt) + 1, Dt);
        Assert.True(card.is_up);
        Assert.Equal(CardType.c_9, card.init_card);
        Assert.Equal(1, card.sr_base.Color.R);
        Assert.True(card.shadow_tr!.SceneObject.ActiveSelf);
        // The added 0.3 s leaves room for the wobble that follows the turn.
        b.Run((int)MathF.Ceiling((tm + 0.3f) / Dt) + 2, Dt);
        Assert.Equal(0, table.Count);
        Assert.Equal(Vector3.One, card.tr.LocalScale);
        Assert.False(card.shadow_tr.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_turn_shorter_than_a_millisecond_shows_the_face_at_once()
    {
        using var b = new DealtBoard(Level3());
        // Made by hand because the turn time has to be 0: a single step must show the face and
        // remove the record.
        var r = b.Model.AddView<CardChangeView>(1);
        r.init_card = CardType.c_9;
        r.init_suit = SuitType.spades;
        r.is_up = true;
        r.tmmove = 0;
        r.tmwait = 1;
        r.curtmwait = 0;
        r.curtmmove = 0;
        r.is_sound = false;
        b.Run(1, Dt);
        Assert.True(b.Card(1).is_up);
        Assert.Equal(0, b.Model.GetViewTable<CardChangeView>().Count);
        Assert.False(r.is_sound);
    }

    [Fact]
    public void Undo_turns_a_card_face_down_again()
    {
        using var b = new DealtBoard(Level3());
        b.Model.OnCardTap(2);
        // One second, so the turn face up is over before the undo.
        b.Run(40, Dt);
        Assert.True(b.Card(1).is_up);
        b.Model.CardPlayUndo();
        Assert.True(b.Model.GetViewTable<CardChangeDownView>().Count > 0);
        b.Run(40, Dt);
        Assert.Equal(0, b.Model.GetViewTable<CardChangeDownView>().Count);
        Assert.False(b.Card(1).is_up);
        Assert.Equal(Vector3.One, b.Card(1).tr!.LocalScale);
    }
}
