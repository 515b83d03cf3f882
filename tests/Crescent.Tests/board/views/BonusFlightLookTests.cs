/*
 * Steps a field model and its view 60 times a second and checks how flying bonus cards and undone
 * coins or chips look on each frame. Fly deals a level in, taps the card that covers the bonus,
 * and lets Sample read the animator and sprites of the first flight until its table is empty
 * again. FadesOutByItsEnd then checks the course that the plus and wild flights share. The undo
 * theory has a loop of its own, because it follows the record's init flag and frame index instead
 * of an animator.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using static FieldFixture;

/// <summary>What the wild and plus flights' animators show while the runners fly them.</summary>
public class BonusFlightLookTests
{
    private const float Dt = 1f / 60f;

    private sealed class View : ViewChildProcessing { }

    private record struct Look(string? State, float Scale, float Alpha, float Glow);

    /// <summary>
    /// Size comes from the root, card alpha from Body and light from Body/Glow. A template that
    /// lacks one of these, or the root's Animator, throws here instead of giving a default look.
    /// </summary>
    private static Look Sample(Transform t)
    {
        var anim = t.SceneObject.GetComponent<Animator>()!;
        var body = t.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>()!;
        var glow = t.Find("Body/Glow")!.SceneObject.GetComponent<SpriteRenderer>()!;
        return new Look(anim.CurrentStateName, t.LocalScale.X, body.Color.A, glow.Color.A);
    }

    /// <summary>Plays a field card over a bonus card and records each frame's look of the bonus flight until its record is gone.</summary>
    private static List<Look> Fly(CardType bonus, Func<GameFieldInfo, IList<Transform?>> flights)
    {
        using var board = new BoardFixture();
        var canvas = new SceneObject("Canvas").Transform;
        // The seven lies over the bonus card and goes on the six in hand, so tapping it uncovers
        // the bonus. The two of diamonds stays on the field, so the level does not end with that
        // tap.
        var model = Play(Level(
            Card(1, 0, 100, 0, bonus),
            Card(2, 0, 40, 5, CardType.c_7, SuitType.clubs),
            Card(3, 400, 400, 0, CardType.c_2, SuitType.diamonds),
            Hand(10, CardType.c_6, SuitType.diamonds),
            Deck(20, CardType.c_k, SuitType.spades),
            Deck(21, CardType.c_q, SuitType.heart)), 3);
        board.Model = model;
        var show = new ShowFieldChildProcessing();
        show.InitField(model, board.Field.Transform, canvas, 650);
        // At most 900 steps, 15 s, so a deal-in that never completes cannot hang the test.
        for (int i = 0; i < 900 && !show.complete; i++) show.Run(Dt);
        var view = new View();
        view.InitField(model, board.Field.Transform, canvas, 650);
        model.OnCardTap(2);
        var looks = new List<Look>();
        bool seen = false;
        for (int f = 0; f < 600; f++)
        {
            view.Run(Dt);
            model.OnUpdate(Dt);
            board.Context.RunFrame();
            var now = flights(model);
            // An empty table means either that the flight has not begun or that it is over; seen
            // tells the two apart.
            if (now.Count == 0 && seen) break;
            // A record can be listed before it has a transform. Such frames are left out, so
            // looks[0] is the first frame with an object to read.
            if (now.Count == 0 || now[0] == null) continue;
            seen = true;
            looks.Add(Sample(now[0]!));
        }
        Assert.True(seen, "no flight");
        return looks;
    }

    /// <summary>
    /// Turns either record table into plain transforms, so Fly can follow both kinds of flight. A
    /// record without a transform stays in as null, which keeps index 0 on the first record.
    /// </summary>
    private static List<Transform?> Flights<T>(lPoolInfoView<T> table) where T : MoveView, new()
    {
        var list = new List<Transform?>();
        for (int i = 0; i < table.Count; i++) list.Add(table[i]!.tr);
        return list;
    }

    private static void FadesOutByItsEnd(List<Look> looks, float fadeTime)
    {
        // it grows in first
        Assert.Equal("Start", looks[1].State);
        Assert.True(looks[1].Scale < 0.8f, $"scale {looks[1].Scale} on its second frame");
        Assert.Contains(looks, l => l.State == "Start" && l.Scale >= 0.999f);
        // the light frame flashes and is dark again by the fade
        Assert.Contains(looks, l => l.State == "Create" && l.Glow > 0.5f);
        int fade = looks.FindIndex(l => l.State == "Fade");
        // Rules out -1, when no frame was in Fade, and also 0, which would leave no frame before
        // the fade to read.
        Assert.True(fade > 0, "no fade");
        Assert.True(looks[fade - 1].Alpha > 0.99f);
        Assert.All(looks.Skip(fade), l => Assert.Equal(0f, l.Glow, 2));
        // the card is all but gone when its record ends, not cut off at full strength
        var last = looks[^1];
        Assert.True(last.Alpha < 0.1f, $"alpha {last.Alpha} on its last frame");
        Assert.Equal(fadeTime, (looks.Count - fade) * Dt, 1);
    }

    [Fact]
    public void The_plus_card_grows_in_flashes_at_each_deal_and_fades_as_it_flies_off()
    {
        var looks = Fly(CardType.plus_3, m => Flights(m.show_plus_card_table));
        FadesOutByItsEnd(looks, FieldTemplates.PlusFadeTime);
        // one flash for each of the three dealt cards
        int flashes = 0;
        // Counts peaks: above one half, no lower than the frame before and higher than the one
        // after. The uneven comparison counts a flat top once: in 0.4, 0.9, 0.9, 0.2 only the
        // second 0.9 qualifies.
        for (int i = 1; i + 1 < looks.Count; i++)
            if (looks[i].Glow > 0.5f && looks[i].Glow >= looks[i - 1].Glow && looks[i].Glow > looks[i + 1].Glow) flashes++;
        Assert.Equal(3, flashes);
    }

    [Fact]
    public void The_wild_card_grows_in_flashes_once_and_has_faded_when_it_lands()
    {
        var looks = Fly(CardType.wild, m => Flights(m.show_wild_card_table));
        FadesOutByItsEnd(looks, FieldTemplates.WildFadeTime);
    }

    [Theory]
    [InlineData(false, "Coins")]
    [InlineData(true, "Chips")]
    public void An_undone_coin_or_chip_waits_then_leaves_the_chest_turning_through_its_own_frames(bool chips, string frames)
    {
        using var board = new BoardFixture();
        var canvas = new SceneObject("Canvas").Transform;
        var model = Play(Level(Card(1, 200, 100, 0, CardType.c_7, SuitType.clubs), Hand(10, CardType.c_6, SuitType.diamonds)));
        board.Model = model;
        var view = new View();
        view.InitField(model, board.Field.Transform, canvas, 650);
        var card = model.GetCard(1)!;
        if (chips) model.CreateComboChipsUndoWnd(card, 60, -40, 0.1f);
        else model.CreateComboCoinsUndoWnd(card, 60, -40, 0.1f);
        // The record is held from the start, so its fields can still be read on the frame in which
        // the view takes it out of its table.
        MoveView r = chips ? model.GetViewTable<ChipsMoveUndoWndView>()[0]! : model.GetViewTable<CoinsMoveUndoWndView>()[0]!;
        int Count() => chips ? model.GetViewTable<ChipsMoveUndoWndView>().Count : model.GetViewTable<CoinsMoveUndoWndView>().Count;
        var names = new HashSet<string>();
        var shown = new HashSet<int>();
        int waited = 0, flew = 0;
        for (int f = 0; f < 300 && Count() > 0; f++)
        {
            view.Run(Dt);
            board.Context.RunFrame();
            // init stays false during the wait, so each frame counts as either waiting or flying.
            if (!r.init)
            {
                waited++;
                continue;
            }
            flew++;
            if (r.tr?.SceneObject.GetComponent<Crescent.Engine.Ui.Image>()?.Sprite?.Name is { } name) names.Add(name);
            shown.Add(r is ChipsMoveUndoWndView h ? h.index : ((CoinsMoveUndoWndView)r).coins_index);
        }
        Assert.Equal(0, Count());
        Assert.Equal(0.1f, waited * Dt, 1);
        // 1.05 s is about 63 frames, well inside the loop's limit of 300.
        Assert.Equal(0.25f + 0.8f, flew * Dt, 1);
        // a frame every 0.04 s, from 1 to 16 and round again
        Assert.Equal(16, shown.Count);
        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.StartsWith(frames, n));
    }
}
