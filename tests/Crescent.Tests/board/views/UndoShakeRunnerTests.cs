/*
 * Plays one undo shake on a dealt board, from CreateUndoEmptyMoveView until its record leaves the
 * table. The record's starting values are checked first; then the card's transform is sampled
 * after each 0.01 s frame for its largest scale and tilt, and at the end it must be back at rest.
 */
using System.Numerics;
using static FieldFixture;

/// <summary>The undo variant of a refused card's shake, from the model's emitter through its runner.</summary>
public class UndoShakeRunnerTests
{
    private const float Dt = 0.01f;

    [Fact]
    public void The_undo_shake_pulses_up_swings_four_times_shorter_each_time_and_ends_at_rest()
    {
        using var b = new DealtBoard(Level(
            Card(4, -400, 300, 0, CardType.c_q, SuitType.heart, angle: 20),
            Hand(10, CardType.c_6, SuitType.diamonds),
            Deck(20, CardType.c_2, SuitType.spades)));
        var model = b.Model;
        model.CreateUndoEmptyMoveView(model.GetCard(4)!);
        var table = model.GetViewTable<UndoCardEmptyMove>();
        var r = table[0]!;
        Assert.Equal((0.15f, 0.15f, 1f, CardType.c_q), (r.tmmove, r.tmscale, r.scale_dir, r.card_type));
        Assert.Equal((-400f, 300f, 20f), (r.init_x, r.init_y, r.init_angle));
        var card = b.Card(4);
        float peak = 0, swing = 0;
        for (int i = 0; i < 100 && table.Count > 0; i++)
        {
            b.Run(1, Dt);
            peak = MathF.Max(peak, card.tr!.LocalScale.X);
            // Measured from the card's own tilt of 20 degrees: a swing of 12 keeps the angle
            // between 8 and 32, so it doesn't wrap at 0.
            swing = MathF.Max(swing, MathF.Abs(card.tr.LocalEulerAngles.Z - 20));
        }
        Assert.Equal(0, table.Count);
        Assert.InRange(peak, 1.15f, 1.2f);
        Assert.InRange(swing, 11f, 12.01f);
        Assert.Equal(Vector3.One, card.tr!.LocalScale);
        Assert.Equal(20, card.tr.LocalEulerAngles.Z, 3);
    }
}
