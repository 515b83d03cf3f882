/*
 * Checks that an object reused from a CardViewPool cannot be told from a new one. Describe and One
 * write scene objects as text, with Node, Fields and Value reading the components' fields by
 * reflection, so two states compare as strings and Diff names the first line that differs.
 * PlayLevel records a whole play this way, and the first test plays the same level twice on one
 * board, the second time out of the pools the first one filled. The other tests use one pool
 * directly, for hand-backs, timed copies, copies kept up front and templates that cannot be
 * restored.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using Crescent.Engine.Scene;
using static FieldFixture;

public class CardViewPoolTests
{
    private const float Dt = 1f / 60f;

    // a wild, a plus and a jackpot card, each under a card the hand plays in turn (6 -> 7 -> 8 -> 9),
    // a card that stays on the field so the level goes on, and a deck
    private static GameWrapData Bonus() => Level(
        Card(1, -450, 100, 0, CardType.wild),
        Card(2, -450, 40, 5, CardType.c_7, SuitType.clubs),
        Card(3, 0, 100, 0, CardType.plus_3),
        Card(4, 0, 40, 5, CardType.c_8, SuitType.heart),
        Card(5, 450, 100, 0, CardType.jackpot_1),
        Card(6, 450, 40, 5, CardType.c_9, SuitType.spades),
        Card(7, 0, 400, 0, CardType.c_2, SuitType.diamonds),
        Hand(10, CardType.c_6, SuitType.diamonds),
        Deck(20, CardType.c_k, SuitType.spades),
        Deck(21, CardType.c_q, SuitType.heart));

    private sealed class View : ViewChildProcessing { }

    /// <summary>
    /// Deals the level onto the field, plays its three covering cards, and describes after every frame each
    /// object under the field and the canvas that is not waiting in a pool, field by field.
    /// </summary>
    private static (List<string> frames, string model) PlayLevel(BoardFixture board, Transform canvas)
    {
        var model = FieldFixture.Play(Bonus(), 3);
        board.Model = model;
        var show = new ShowFieldChildProcessing();
        show.InitField(model, board.Field.Transform, canvas, 650);
        for (int i = 0; i < 900 && !show.complete; i++) show.Run(Dt);
        Assert.True(show.complete, "the deal-in did not end");
        var view = new View();
        view.InitField(model, board.Field.Transform, canvas, 650);
        var frames = new List<string>();
        // The covering cards in the order the hand accepts them: seven, eight, nine.
        int[] taps = [2, 4, 6];
        for (int f = 0; f < 720; f++)
        {
            // Taps fall on frames 0, 200 and 400, which gives each bonus over 3 s to play out. The
            // second condition matters at frame 600, where the index would be 3, past the end.
            if (f % 200 == 0 && f / 200 < taps.Length) model.OnCardTap(taps[f / 200]);
            // View, model, engine frame, then the description: both plays must keep this order, or
            // the same frame number would show different states.
            view.Run(Dt);
            model.OnUpdate(Dt);
            board.Context.RunFrame();
            frames.Add(Describe(board.Field.Transform) + Describe(canvas));
        }
        // The deck order, the coins and the top hand card show what the bonuses did to the game,
        // which the frames alone might not.
        var cards = model.GetDeckSortArrDown();
        var deck = new StringBuilder();
        for (int i = 0; i < cards.Count; i++) deck.Append(cards[i]!.card_id).Append(':').Append(cards[i]!.card).Append(',');
        return (frames, $"deck {deck} coins {model.GetUserCoinsCount()} hand {model.GetUpHandCard()?.card_id}");
    }

    [Fact]
    public void A_reused_bonus_card_looks_and_behaves_as_a_new_one_through_the_same_play()
    {
        using var board = new BoardFixture();
        var canvas = new SceneObject("Canvas").Transform;
        var first = PlayLevel(board, canvas);
        var fieldPool = CardViewPool.Of(board.Field.Transform);
        var canvasPool = CardViewPool.Of(canvas);
        // the level's exit hands every object back; what came from no pool is gone
        board.Model.ClearViewTables();
        // Anything left over would be described again in the second play and make its frames
        // differ.
        DestroyAllButFree(board.Field.Transform);
        DestroyAllButFree(canvas);
        // Count takes in copies that are out as well as free ones, so the same count after the
        // second play means that no copy was added.
        int onField = fieldPool.Count, onCanvas = canvasPool.Count;
        Assert.True(onField >= 4, $"field pool holds {onField}");
        // the jackpot card, and the coins and suit icons that fly over the panel
        Assert.True(onCanvas > 1, $"canvas pool holds {onCanvas}");
        // After the clean-up the field has no children but the pool's own copies.
        Assert.Equal(onField, board.Field.Transform.ChildCount);

        var again = PlayLevel(board, canvas);
        // every bonus object of the second play was one handed back by the first
        Assert.Equal(onField, fieldPool.Count);
        Assert.Equal(onCanvas, canvasPool.Count);
        Assert.Equal(first.model, again.model);
        Assert.Equal(first.frames.Count, again.frames.Count);
        for (int f = 0; f < first.frames.Count; f++)
            Assert.True(first.frames[f] == again.frames[f], $"frame {f} differs:\n{Diff(first.frames[f], again.frames[f])}");
    }

    [Fact]
    public void A_handed_back_object_waits_inactive_and_comes_back_with_its_template_state()
    {
        using var board = new BoardFixture();
        var pool = CardViewPool.Of(board.Field.Transform);
        var a = pool.Take(FieldTemplates.CardsPlus)!;
        // The text of the untouched copy, taken before the changes below, is what the reused copy
        // has to match.
        var fresh = One(a);
        var number = a.Find("Body/Number")!.SceneObject;
        number.SetActive(false);
        var body = a.Find("Body")!.SceneObject.GetComponent<Crescent.Engine.Render.SpriteRenderer>()!;
        body.SortingOrder += 150;
        body.Color = body.Color with { A = 0.3f };
        a.LocalPosition = new Vector3(5, 6, 0);
        a.LocalEulerAngles = new Vector3(0, 0, 40);
        a.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // A copy of another template in the same pool, to show that a free copy is handed out only
        // for its own template.
        var other = pool.Take(FieldTemplates.Wild)!;

        CardViewPool.Release(a.SceneObject);
        Assert.True(a.SceneObject.Alive);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.True(CardViewPool.IsFree(a.SceneObject));
        // a second hand-back changes nothing; a wild copy is not handed out for a plus card
        CardViewPool.Release(a.SceneObject);
        Assert.Same(a, pool.Take(FieldTemplates.CardsPlus));
        Assert.Equal(fresh, One(a));
        // A new copy is added as the last child, so a reused one has to move there too. Describe
        // writes children in order and would otherwise show a difference.
        Assert.Same(a, board.Field.Transform.GetChild(board.Field.Transform.ChildCount - 1));
        Assert.Equal(2, pool.Count);

        // an object from no pool is destroyed, as before
        var loose = new SceneObject("Loose");
        loose.Transform.SetParent(board.Field.Transform, false);
        CardViewPool.Release(loose);
        // The object is only checked after a frame, as the release need not destroy it on the
        // spot.
        board.Context.RunFrame();
        Assert.False(loose.Alive);
        // one that died with its parent is dropped and made anew
        CardViewPool.Release(other.SceneObject);
        EngineObject.DestroyImmediate(other.SceneObject);
        var made = pool.Take(FieldTemplates.Wild)!;
        Assert.NotSame(other, made);
        // The dead copy no longer counts: the plus card and the newly made wild make 2.
        Assert.Equal(2, pool.Count);
        // An unknown template gives null, not an exception.
        Assert.Null(pool.Take("Field/Card/NoSuchCard"));
    }

    /// <summary>
    /// Each name becomes a test case of its own. The list is kept by hand, so a template newly
    /// taken from a pool is covered only once it is added here.
    /// </summary>
    public static TheoryData<string> PooledTemplates() =>
    [
        FieldTemplates.Card, FieldTemplates.CardShadow, FieldTemplates.CardShade, FieldTemplates.CardsPlus, FieldTemplates.Wild,
        FieldTemplates.JackPot, FieldTemplates.Moon, FieldTemplates.Sun, FieldTemplates.Ice, FieldTemplates.Coins, FieldTemplates.Cups,
        FieldTemplates.Wands, FieldTemplates.Swords, FieldTemplates.Pentacles, FieldTemplates.Chips, FieldTemplates.CountPlus,
        FieldTemplates.ColorIce, FieldTemplates.Bomb, FieldTemplates.CardCurtain, FieldTemplates.SuitBlock, FieldTemplates.Changer,
        FieldTemplates.Select, FieldTemplates.Select2,
        PanelEffectTemplates.FlyStar, PanelEffectTemplates.FlyCoinsParticle, PanelEffectTemplates.SavedCard, PanelEffectTemplates.CoinsCard,
        PanelEffectTemplates.FlyCoin, PanelEffectTemplates.FlyComboSuit, PanelEffectTemplates.FlyJackpot,
    ];

    /// <summary>
    /// Every template the board takes from a pool can be put back, so none of its views is made per use; and a used
    /// copy, its parts moved, recoloured, animated and its particles playing, comes back as a new copy is.
    /// </summary>
    [Theory]
    [MemberData(nameof(PooledTemplates))]
    public void A_pooled_template_comes_back_after_use_as_a_new_copy_is(string template)
    {
        using var board = new BoardFixture();
        // Unrestorable gives null when the pool can put the whole template back, and otherwise the
        // component that stands in the way.
        Assert.Null(CardViewPool.Unrestorable(template));
        var pool = CardViewPool.Of(board.Field.Transform);
        var a = pool.Take(template)!;
        var fresh = One(a);
        for (int f = 0; f < 40; f++)
        {
            Use(a, f);
            board.Context.RunFrame();
        }
        // Released in the middle of its motion, with clips and particles possibly still running,
        // so the reset has to stop them as well as put values back.
        CardViewPool.Release(a.SceneObject);
        Assert.Same(a, pool.Take(template));
        var reused = One(a);
        Assert.True(fresh == reused, Diff(fresh, reused));
        // and runs on from there as the first copy did
        var b = pool.Take(template)!;
        // The first copy is still out, so this one must be another, made new for comparison.
        Assert.NotSame(a, b);
        // Both run side by side on the same clock. State that was left behind but did not show at
        // the hand-out, such as an animation's progress, would make them drift apart here.
        for (int f = 0; f < 40; f++) board.Context.RunFrame();
        Assert.Equal(One(b), One(a));
    }

    // what runners do to a shown copy: move and turn it, tint its sprites and images, play its clips and particles
    private static void Use(Transform t, int frame)
    {
        t.LocalPosition = new Vector3(frame, -frame, 0);
        t.LocalScale = new Vector3(1 + frame * 0.01f, 1, 1);
        // The true argument takes in inactive children, which a template may hold and a runner may
        // switch on.
        foreach (var sr in t.SceneObject.GetComponentsInChildren<Crescent.Engine.Render.SpriteRenderer>(true))
            sr.Color = sr.Color with { A = 0.5f };
        foreach (var img in t.SceneObject.GetComponentsInChildren<Crescent.Engine.Ui.Image>(true))
            img.Color = img.Color with { A = 0.5f };
        foreach (var text in t.SceneObject.GetComponentsInChildren<Crescent.Engine.Ui.Text>(true)) text.Content = "42";
        // Started on the first frame only, so they run on through the later frames instead of
        // beginning again each time.
        if (frame == 0)
        {
            foreach (var anim in t.SceneObject.GetComponentsInChildren<Crescent.Engine.Render.LegacyAnimation>(true))
                foreach (var clip in anim.Player.Clips) anim.Play(clip.Name);
            foreach (var anim in t.SceneObject.GetComponentsInChildren<Crescent.Engine.Render.Animator>(true)) anim.SetTrigger("Start");
            foreach (var ps in t.SceneObject.GetComponentsInChildren<Crescent.Engine.Render.ParticleSystem>(true)) ps.Play();
            foreach (var curtain in t.SceneObject.GetComponentsInChildren<CurtainSlide>(true)) curtain.Slide(true, false);
        }
    }

    [Fact]
    public void A_copy_taken_for_a_time_goes_back_by_itself_once_its_time_has_run()
    {
        using var board = new BoardFixture();
        var pool = CardViewPool.Of(board.Field.Transform);
        var burst = pool.Take(PanelEffectTemplates.FlyCoinsParticle, 0.5f)!;
        var kept = pool.Take(PanelEffectTemplates.FlyCoinsParticle)!;
        float seconds = 0;
        // Adds up the clock's own steps, so the test does not rest on a frame length. It stops
        // just short of the 0.5 s the copy was taken for.
        while (seconds < 0.45f)
        {
            board.Context.RunFrame();
            seconds += board.Context.Clock.DeltaTime;
        }
        Assert.False(CardViewPool.IsFree(burst.SceneObject));
        for (int i = 0; i < 10; i++) board.Context.RunFrame();
        Assert.True(CardViewPool.IsFree(burst.SceneObject));
        Assert.False(burst.SceneObject.ActiveSelf);
        // one taken for good stays out, and the timed one is the next handed out, its clock started again
        Assert.False(CardViewPool.IsFree(kept.SceneObject));
        Assert.Same(burst, pool.Take(PanelEffectTemplates.FlyCoinsParticle, 0.5f));
        // Ten frames were enough to end the first loan from 0.45 s on. Still being out after ten
        // more shows that the second loan began from zero.
        for (int i = 0; i < 10; i++) board.Context.RunFrame();
        Assert.False(CardViewPool.IsFree(burst.SceneObject));
    }

    [Fact]
    public void Copies_kept_up_front_wait_free_and_are_handed_out_before_any_new_one_is_made()
    {
        using var board = new BoardFixture();
        var pool = CardViewPool.Of(board.Field.Transform);
        var out1 = pool.Take(PanelEffectTemplates.FlyStar)!;
        // Keep fills up to a total and counts copies already out: with one out, 3 adds two. The
        // same call again adds nothing, and the coin card brings the total to 4.
        pool.Keep(PanelEffectTemplates.FlyStar, 3);
        pool.Keep(PanelEffectTemplates.FlyStar, 3);
        pool.Keep(PanelEffectTemplates.CoinsCard, 1);
        Assert.Equal(4, pool.Count);
        Assert.Equal(4, board.Field.Transform.ChildCount);
        // Child 0 is the copy taken first and still out; the three made by Keep follow it and are
        // free.
        for (int i = 0; i < 4; i++)
            Assert.Equal(i > 0, CardViewPool.IsFree(board.Field.Transform.GetChild(i).SceneObject));
        Assert.All(Enumerable.Range(1, 3), i => Assert.False(board.Field.Transform.GetChild(i).SceneObject.ActiveSelf));
        var taken = new[] { pool.Take(PanelEffectTemplates.FlyStar)!, pool.Take(PanelEffectTemplates.FlyStar)!, pool.Take(PanelEffectTemplates.CoinsCard)! };
        // Three takes were met by the three free copies, so the total has not grown.
        Assert.Equal(4, pool.Count);
        Assert.All(taken, t => Assert.True(t.SceneObject.ActiveSelf));
        Assert.Equal(3, taken.Distinct().Count());
        Assert.DoesNotContain(out1, taken);
        // the kept coin label out: the next is made
        pool.Take(PanelEffectTemplates.CoinsCard);
        Assert.Equal(5, pool.Count);
    }

    [Fact]
    public void A_template_the_pool_cannot_put_back_is_made_per_use_and_said_so_once()
    {
        using var board = new BoardFixture();
        const string template = "Test/PoolUnrestorable";
        // Registers a template whose LineRenderer the pool has no way to put back, so the case
        // does not depend on any of the board's own templates.
        Crescent.Engine.EngineContext.Current.Resources.RegisterTemplate(template, () =>
        {
            var so = new SceneObject("Unrestorable");
            so.AddComponent<Crescent.Engine.Render.LineRenderer>();
            return so;
        });
        Assert.IsType<Crescent.Engine.Render.LineRenderer>(CardViewPool.Unrestorable(template));
        var pool = CardViewPool.Of(board.Field.Transform);
        // Capturing starts after the direct question to Unrestorable, so the log holds only what
        // the takes and the release say.
        using var log = EngineLog.Capture();
        var a = pool.Take(template)!;
        CardViewPool.Release(a.SceneObject);
        board.Context.RunFrame();
        var b = pool.Take(template)!;
        Assert.False(a.SceneObject.Alive);
        Assert.NotSame(a, b);
        // Copies of such a template are not counted by the pool: each take makes one and each
        // release destroys it.
        Assert.Equal(0, pool.Count);
        // Two takes, yet a single warning, which must name both the template and the component.
        var warning = Assert.Single(log.Texts(EngineLogType.Warning));
        Assert.Contains(template, warning);
        Assert.Contains("LineRenderer", warning);
    }

    /// <summary>
    /// Goes from the last child down, so that a child removed at once does not shift the ones still
    /// to be visited.
    /// </summary>
    private static void DestroyAllButFree(Transform parent)
    {
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).SceneObject;
            if (!CardViewPool.IsFree(child)) EngineObject.DestroyImmediate(child);
        }
    }

    /// <summary>
    /// Compares line by line and returns the first pair that differs, counting from 0. If all the
    /// shared lines agree, the line counts are returned, which tells of objects or components added
    /// at the end.
    /// </summary>
    private static string Diff(string a, string b)
    {
        var x = a.Split('\n');
        var y = b.Split('\n');
        for (int i = 0; i < Math.Min(x.Length, y.Length); i++)
            if (x[i] != y[i]) return $"line {i}:\n new:    {x[i]}\n reused: {y[i]}";
        return $"lengths {x.Length} and {y.Length}";
    }

    // caches and lifecycle marks that a first frame fills and that no one sees: a reused object keeps its own
    private static readonly HashSet<string> Caches =
    [
        "_awoken", "_enableCalled", "_started", "_routineCount", "_world", "_worldDirty",
        "_layout", "_layoutKey", "_measurer", "_runs", "_chars", "_charsVersion", "_charsString",
        "_owner", "_parent", "_children", "_applying",
        // a spline flow's scratch copy of the particles, refilled before every read, and its look-up of their system
        "ParticlesAnimatedBezierFlowController._particles", "ParticlesAnimatedBezierFlowController._system",
    ];

    /// <summary>Every object under a parent but those waiting in a pool, in order, with every field of every component.</summary>
    private static string Describe(Transform parent)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            // Free copies are skipped because the second play starts with some already waiting,
            // where the first play had none.
            if (child.SceneObject.Alive && !CardViewPool.IsFree(child.SceneObject)) Node(child, sb, "");
        }
        return sb.ToString();
    }

    /// <summary>
    /// Takes the object as given, without asking whether it is free, so callers use it on copies
    /// they have taken out.
    /// </summary>
    private static string One(Transform t)
    {
        var sb = new StringBuilder();
        Node(t, sb, "");
        return sb.ToString();
    }

    /// <summary>
    /// Writes one line for the object and one for each component, then its children two spaces
    /// deeper. With a component to a line, Diff can point at the one that differs.
    /// </summary>
    private static void Node(Transform t, StringBuilder sb, string indent)
    {
        var so = t.SceneObject;
        sb.Append(indent).Append(so.Name).Append(" active=").Append(so.ActiveSelf).Append('\n');
        for (int i = 0; i < so.ComponentCount; i++)
        {
            var c = so.GetComponentAt(i);
            // The pools are components of the parent themselves; their bookkeeping is no part of
            // how a card looks.
            if (c is CardViewPool or FieldEffectPool) continue;
            sb.Append(indent).Append("  ").Append(c.GetType().Name).Append(':');
            Fields(c, sb, 0);
            sb.Append('\n');
        }
        for (int i = 0; i < t.ChildCount; i++) Node(t.GetChild(i), sb, indent + "  ");
    }

    private static void Fields(object o, StringBuilder sb, int depth)
    {
        // Climbs the base types one at a time with DeclaredOnly, because reflection on a derived
        // type does not return the private fields of its bases. The climb stops before
        // EngineObject, whose own fields are left out.
        for (var type = o.GetType(); type != null && type != typeof(object) && type != typeof(EngineObject); type = type.BaseType)
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A bare name in Caches hides that field in every type; the form Type.field hides
                // it in one type only. A new bare entry can therefore silence a check elsewhere.
                if (Caches.Contains(f.Name) || Caches.Contains(type.Name + "." + f.Name)) continue;
                sb.Append(' ').Append(f.Name).Append('=');
                Value(f.GetValue(o), sb, depth + 1);
            }
    }

    /// <summary>
    /// The order of the cases matters: a string is also a sequence and must be caught before
    /// IEnumerable. Scene objects and components are written by name only, since following them
    /// would lead around the whole scene.
    /// </summary>
    private static void Value(object? v, StringBuilder sb, int depth)
    {
        switch (v)
        {
            case null: sb.Append("null"); return;
            // The round-trip format keeps small differences visible, and the invariant culture
            // keeps the text the same on each machine.
            case float x: sb.Append(x.ToString("R", CultureInfo.InvariantCulture)); return;
            case string s: sb.Append('"').Append(s).Append('"'); return;
            case SceneObject so: sb.Append("obj ").Append(so.Name); return;
            case Component c: sb.Append("component ").Append(c.GetType().Name).Append(' ').Append(c.Name); return;
            case Vector2 or Vector3 or Matrix4x4: sb.Append(((IFormattable)v).ToString("R", CultureInfo.InvariantCulture)); return;
            // Quaternion has no ToString that takes a format, so its four parts go through a
            // Vector4.
            case Quaternion q: sb.Append(new Vector4(q.X, q.Y, q.Z, q.W).ToString("R", CultureInfo.InvariantCulture)); return;
            case IFormattable when v.GetType().IsPrimitive || v.GetType().IsEnum: sb.Append(v); return;
            // bool does not implement IFormattable, so the case above does not catch it.
            case bool b: sb.Append(b); return;
            // Items are written in the order they come, so two lists with the same items in
            // another order count as different.
            case IEnumerable items:
                sb.Append('[');
                foreach (var item in items)
                {
                    Value(item, sb, depth + 1);
                    sb.Append(';');
                }
                sb.Append(']');
                return;
        }
        var type = v.GetType();
        // shared assets (sprites, clips, materials) by name and identity class; other records field by field
        if (!type.IsValueType && type.GetProperty("Name") is { } name && name.PropertyType == typeof(string))
        {
            sb.Append(type.Name).Append(' ').Append(name.GetValue(v));
            return;
        }
        // A component's own field is at depth 1, and each record or list around a value adds one.
        // Past 4 only the type's name is written, which also ends the recursion when records refer
        // to each other; differences deeper than that do not show.
        if (depth > 4)
        {
            sb.Append(type.Name);
            return;
        }
        sb.Append(type.Name).Append('{');
        Fields(v, sb, depth);
        sb.Append('}');
    }
}
