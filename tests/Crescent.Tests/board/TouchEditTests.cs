/*
 * Drives a TouchChildProcessing whose world holds a GameEditorComponent in the edit state. Clicks,
 * Shift clicks, box drags and card drags are sent as touch calls in screen pixels, and their
 * effect is read from the model's selection, its cards and its view tables. The hand's count is
 * checked along the way, because in this state a touch must not play a card. The last test
 * switches the component to play and expects a tap to play again.
 */
using System.Numerics;
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>Touches on the field while the level editor is in its edit state: selection and dragging, never a card tap.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), LocalizationUtility, CDebug's log level
public class TouchEditTests
{
    /// <summary>
    /// Holds a dealt board, the touch bound to it and the inputs a test can change while it runs:
    /// OverUi and Keys are read through delegates at the time of a touch, so a change applies from
    /// the next call.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly BoardFixture Board = new();
        public readonly TouchChildProcessing Touch;
        public readonly EcsWorld World = new(16);
        public readonly HashSet<int> Keys = [];
        public bool OverUi;

        // a camera of 400 half-height over the 800-pixel screen: one screen pixel is one world unit
        public Fixture(float snap = 0)
        {
            var cam = new SceneObject("Camera2d").AddComponent<Camera>();
            cam.OrthographicSize = 400;
            var show = Board.Bind(new ShowFieldChildProcessing());
            // The deal-in has to be over first, so the cards lie at the places the clicks aim at.
            for (int i = 0; i < 600 && !show.complete; i++) show.Run(1f / 60f);
            Board.Field.Transform.LocalScale = Vector3.One;
            Touch = new TouchChildProcessing { isPointerOverUI = () => OverUi, isKeyHeld = k => Keys.Contains(k) };
            Touch.Initialize(World);
            Touch.InitField(Board.Model, Board.Field.Transform, cam);
            // This entity puts the touch into the edit state. With snap left at zero a dragged
            // card follows the pointer by single units.
            World.NewEntity().Replace(new GameEditorComponent { editorstate = GameEditorState.edit, descreteness = snap, level = "" });
            World.Flush();
        }

        public GameFieldInfo Model => Board.Model;

        /// <summary>
        /// Sorted by id, so assertions do not depend on the order in which cards were selected.
        /// </summary>
        public int[] Selected() => Enumerable.Range(0, Model.select_card_arr.Count).Select(i => Model.select_card_arr[i]!.card_id).Order().ToArray();

        /// <summary>
        /// Without moves this is a click in place; with them it is a drag through the given points,
        /// released at the last.
        /// </summary>
        public void Click(Vector2 at, params Vector2[] moves)
        {
            Touch.OnTapStart(at);
            foreach (var m in moves) Touch.OnTapHover(m);
            Touch.OnTapEnd();
        }

        public void Dispose() => Board.Dispose();
    }

    private static Vector2 Screen(float x, float y) => new(640 + x, 400 + y);

    [Fact]
    public void A_click_on_a_card_selects_it_for_delete_and_copy_and_plays_nothing()
    {
        using var f = new Fixture();
        int hand = f.Model.hand_card_arr.Count;
        Assert.True(f.Touch.IsEditField());
        f.Click(Screen(-300, 100));
        Assert.Equal([1], f.Selected());
        Assert.Equal(1, f.Model.GetViewTable<CardSelectView>().Count);
        Assert.Equal(hand, f.Model.hand_card_arr.Count);
        Assert.Equal(0, f.Model.GetViewTable<MoveHandView>().Count);

        int cards = f.Model.cardarr.Count;
        f.Model.CopySelectedLocal();
        // The copy adds one card and the removal below takes one away, so the count ends where it
        // began.
        Assert.Equal(cards + 1, f.Model.cardarr.Count);
        f.Click(Screen(300, 40));
        // A click without Shift replaces the selection, so only card 3 is removed next.
        Assert.Equal([3], f.Selected());
        f.Model.RemoveSelectedCards();
        Assert.Null(f.Model.GetCard(3));
        Assert.Equal(cards, f.Model.cardarr.Count);
    }

    [Fact]
    public void Shift_toggles_a_card_and_a_press_beside_the_cards_draws_a_box_that_selects_what_it_touches()
    {
        using var f = new Fixture();
        f.Click(Screen(-300, 100));
        f.Keys.Add(KeyCode.LeftShift);
        f.Click(Screen(300, 40));
        Assert.Equal([1, 3], f.Selected());
        // With Shift still held, a second click on a selected card takes it out and leaves the
        // others.
        f.Click(Screen(-300, 100));
        Assert.Equal([3], f.Selected());
        // With Shift released the box starts a new selection: the result below is card 1 alone,
        // without the card 3 chosen before.
        f.Keys.Clear();

        // from empty field left of card 1 across it, short of cards 2 and 3
        f.Click(Screen(-500, 100), Screen(-400, 100), Screen(-250, 120));
        Assert.Equal([1], f.Selected());
        // The box is drawn from a record, which must be gone after the release.
        Assert.Equal(0, f.Model.GetViewTable<BoxSelectPosView>().Count);
    }

    [Fact]
    public void A_drag_moves_the_selection_once_the_pointer_left_the_press_by_five_units()
    {
        using var f = new Fixture();
        var card = f.Model.GetCard(1)!;
        float x = card.x, y = card.y;
        f.Touch.OnTapStart(Screen(-300, 100));
        f.Touch.OnTapHover(Screen(-300, 100));
        // Four units from the press is still a click, so the card stays put.
        f.Touch.OnTapHover(Screen(-296, 100));
        Assert.Equal(x, card.x);
        f.Touch.OnTapHover(Screen(-295, 100));
        // Once the threshold is reached the card takes the whole distance from the press, 5 units,
        // and not just the part beyond it.
        Assert.Equal(x + 5, card.x, 3);
        f.Touch.OnTapHover(Screen(-294, 100));
        Assert.Equal(x + 6, card.x, 3);
        // With left Control and X held the card moves only sideways: the pointer ends 16 right and
        // 30 up from the press, and the card goes to x + 16 with y unchanged.
        f.Keys.UnionWith([KeyCode.LeftControl, 'X']);
        f.Touch.OnTapHover(Screen(-284, 130));
        f.Touch.OnTapEnd();
        Assert.Equal((x + 16, y), (card.x, card.y));
        Assert.Equal(1, f.Model.hand_card_arr.Count);
    }

    [Fact]
    public void While_editing_a_tips_back_does_not_turn_taps_over_the_interface_into_field_taps()
    {
        using var f = new Fixture();
        f.Model.AddView<BackTipsView>(-1);
        // The edit state takes precedence: in play the same record makes this true.
        Assert.False(f.Touch.IsGameTipsClick());
        f.OverUi = true;
        f.Touch.OnTapStart(Screen(-300, 100));
        Assert.False(f.Touch.tracking);
        Assert.Empty(f.Selected());

        // out of the edit state the touch plays again
        ref var editor = ref f.World.Filter<GameEditorComponent>().Get<GameEditorComponent>(0);
        // Written through the ref, so the touch finds the new state in the same component at its
        // next check.
        editor.editorstate = GameEditorState.play;
        f.OverUi = false;
        int hand = f.Model.hand_card_arr.Count;
        f.Click(Screen(-300, 100));
        Assert.Equal(hand + 1, f.Model.hand_card_arr.Count);
    }
}
