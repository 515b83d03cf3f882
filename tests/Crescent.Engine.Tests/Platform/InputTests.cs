/*
 * Checks how Input turns polled device state into per-frame edges, touches and typed text, and how
 * ScriptedInput parses and replays a pointer script. The Input tests feed state through Frame and
 * read the result once it returns. The order of frames within a test matters, because an edge is
 * the difference between a frame and the one before it on the same Input. ScriptedInputTests needs
 * no Input and works on script text alone.
 */
using System.Numerics;
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class InputTests
{
    /// <summary>
    /// Runs one whole input frame: BeginFeed opens it, feed reports what the device poll saw, and
    /// EndFeed closes it, after which the edges can be read.
    /// </summary>
    private static void Frame(Input input, Action feed)
    {
        input.BeginFeed();
        feed();
        input.EndFeed();
    }

    [Fact]
    public void Keys_report_pressed_and_released_only_on_the_frame_they_change()
    {
        var input = new Input();
        Frame(input, () => input.SetKey(KeyCode.Escape, true));
        Assert.True(input.GetKeyDown(KeyCode.Escape) && input.GetKey(KeyCode.Escape));

        // A held key is reported down again at the next poll; the state stays down, but the press
        // edge must not repeat.
        Frame(input, () => input.SetKey(KeyCode.Escape, true));
        Assert.False(input.GetKeyDown(KeyCode.Escape));
        Assert.True(input.GetKey(KeyCode.Escape));

        Frame(input, () => input.SetKey(KeyCode.Escape, false));
        Assert.True(input.GetKeyUp(KeyCode.Escape));
        Assert.False(input.GetKey(KeyCode.Escape));

        // Nothing is fed here, so this shows that the release edge expires by itself with the next
        // frame.
        Frame(input, () => { });
        Assert.False(input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void Key_code_helpers_cover_letters_digits_and_function_keys()
    {
        Assert.Equal(KeyCode.A, KeyCode.Letter('a'));
        Assert.Equal(KeyCode.Z, KeyCode.Letter('Z'));
        // A character that is not a letter, like a function number past 12 below, gives None
        // instead of an exception.
        Assert.Equal(KeyCode.None, KeyCode.Letter('1'));
        Assert.Equal(KeyCode.Alpha7, KeyCode.Digit(7));
        Assert.Equal(KeyCode.F12, KeyCode.Function(12));
        Assert.Equal(KeyCode.None, KeyCode.Function(13));
        // Distinct would shorten the list if two entries were equal, so equal counts prove that
        // All holds no duplicates.
        Assert.Equal(KeyCode.All.Length, KeyCode.All.ToArray().Distinct().Count());
    }

    [Fact]
    public void Mouse_buttons_have_edges_and_the_left_one_is_the_pointer()
    {
        var input = new Input();
        // The left button is never set by name: the down flag of SetPointer drives it, while the
        // right button needs its own SetMouseButton call.
        Frame(input, () => { input.SetPointer(new Vector2(5, 5), true); input.SetMouseButton(MouseButton.Right, true); });
        Assert.True(input.GetMouseButtonDown(MouseButton.Left));
        Assert.True(input.GetMouseButtonDown(MouseButton.Right));
        Assert.True(input.PointerPressedThisFrame);

        Frame(input, () => { input.SetPointer(new Vector2(5, 5), false); input.SetMouseButton(MouseButton.Right, true); });
        Assert.True(input.GetMouseButtonUp(MouseButton.Left));
        Assert.False(input.GetMouseButtonDown(MouseButton.Right));
        Assert.True(input.GetMouseButton(MouseButton.Right));
        // An index that was never fed reads as not held instead of throwing.
        Assert.False(input.GetMouseButton(7));
    }

    [Fact]
    public void A_canceled_touch_is_not_a_release_and_stays_ignored_until_the_button_is_let_go()
    {
        var input = new Input();
        var p = new Vector2(10, 10);
        Frame(input, () => input.SetPointer(p, true));
        // The pointer is still reported down in the frame of the cancel, so the touch ends as
        // Canceled without a release edge that could count as a click.
        Frame(input, () => { input.SetPointer(p, true); input.CancelTouch(); });
        Assert.Equal(TouchPhase.Canceled, input.GetTouch(0).Phase);
        Assert.False(input.PointerReleasedThisFrame);

        // The button is still physically down, yet no touch may start: the cancelled press stays
        // ignored until a poll reports the pointer up.
        Frame(input, () => input.SetPointer(p, true));
        Assert.Equal(0, input.TouchCount);
        Assert.False(input.PointerDown);

        // One frame with the pointer up ends the ignoring, so the next press begins a fresh touch.
        Frame(input, () => input.SetPointer(p, false));
        Frame(input, () => input.SetPointer(p, true));
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
    }

    [Fact]
    public void Typed_characters_last_one_frame()
    {
        var input = new Input();
        // Characters are appended in the order they arrive, and non-Latin ones are kept.
        Frame(input, () => { input.AddTyped('h'); input.AddTyped('й'); });
        Assert.Equal("hй", input.TypedText);
        Frame(input, () => { });
        Assert.Equal(0, input.TypedLength);
    }
    [Fact]
    public void A_pointer_press_and_release_between_two_frames_is_a_press_this_frame_and_a_release_the_next()
    {
        var input = new Input();
        var at = new Vector2(40, 60);
        // Press and release both fell between two polls, so the poll sees the pointer up and only
        // TapPointer tells Input that there was a click.
        Frame(input, () => { input.SetPointer(at, false); input.TapPointer(); });
        Assert.True(input.PointerPressedThisFrame && input.PointerDown);
        Assert.True(input.GetMouseButtonDown(MouseButton.Left));
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);

        // The device reports the same up state as before; the release comes from the tap, held
        // back one frame so that press and release are seen separately.
        Frame(input, () => input.SetPointer(at, false));
        Assert.True(input.PointerReleasedThisFrame);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);

        Frame(input, () => input.SetPointer(at, false));
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void A_tap_next_to_a_held_or_new_press_keeps_each_click()
    {
        var input = new Input();
        var at = new Vector2(40, 60);
        // released at the poll and tapped again before it: the release, then the tap on the next frame
        Frame(input, () => input.SetPointer(at, true));
        // The device reads up from here on, yet four edges must come out over four frames: press,
        // release, the tap's press, the tap's release.
        Frame(input, () => { input.SetPointer(at, false); input.TapPointer(); });
        Assert.True(input.PointerReleasedThisFrame);
        Frame(input, () => input.SetPointer(at, false));
        Assert.True(input.PointerPressedThisFrame);
        Frame(input, () => input.SetPointer(at, false));
        Assert.True(input.PointerReleasedThisFrame);

        // tapped and pressed again before the next poll: the tap lets go first, the held press begins after
        Frame(input, () => { input.SetPointer(at, false); input.TapPointer(); });
        Assert.True(input.PointerPressedThisFrame);
        // The device is already down again, but the tap must be released first; otherwise the two
        // clicks would merge into one long press. The held press gets its edge one frame later.
        Frame(input, () => input.SetPointer(at, true));
        Assert.True(input.PointerReleasedThisFrame);
        Frame(input, () => input.SetPointer(at, true));
        Assert.True(input.PointerPressedThisFrame);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_is_pressed_once_and_released_the_next_frame()
    {
        var input = new Input();
        Frame(input, () => { input.SetKey(KeyCode.Escape, false); input.TapKey(KeyCode.Escape); });
        Assert.True(input.GetKeyDown(KeyCode.Escape) && input.GetKey(KeyCode.Escape));

        Frame(input, () => input.SetKey(KeyCode.Escape, false));
        Assert.True(input.GetKeyUp(KeyCode.Escape));
        Assert.False(input.GetKeyDown(KeyCode.Escape));

        // tapped on two frames running: two presses
        Frame(input, () => { input.SetKey(KeyCode.Space, false); input.TapKey(KeyCode.Space); });
        // The first tap is due its release in the frame that brings the second press, so both
        // edges are true at once for the same key.
        Frame(input, () => { input.SetKey(KeyCode.Space, false); input.TapKey(KeyCode.Space); });
        Assert.True(input.GetKeyDown(KeyCode.Space) && input.GetKeyUp(KeyCode.Space));

        // a tap of a key the device holds anyway adds nothing
        Frame(input, () => input.SetKey(KeyCode.Enter, true));
        Frame(input, () => { input.SetKey(KeyCode.Enter, true); input.TapKey(KeyCode.Enter); });
        Assert.False(input.GetKeyDown(KeyCode.Enter));
        Assert.True(input.GetKey(KeyCode.Enter));
    }

    [Fact]
    public void An_overriding_pointer_takes_the_device_pointers_place_with_its_edges_and_touch_until_cleared()
    {
        // SurfaceHeight is needed because touch positions count Y from the opposite edge: 800 -
        // 200 = 600, while PointerPosition keeps 200.
        var input = new Input { SurfaceHeight = 800 };
        // The override is set outside the feed and stays in force over frames, so the device's
        // position and button state fed below are ignored.
        input.OverridePointer(new Vector2(100, 200), true);
        Frame(input, () => input.SetPointer(new Vector2(5, 5), false));
        Assert.True(input.PointerPressedThisFrame && input.PointerDown);
        Assert.Equal(new Vector2(100, 200), input.PointerPosition);
        Assert.Equal((TouchPhase.Began, new Vector2(100, 600)), (input.GetTouch(0).Phase, input.GetTouch(0).Position));

        input.OverridePointer(new Vector2(100, 200), false);
        // Device and override disagree here: the device says down, the override says up, and the
        // override decides.
        Frame(input, () => input.SetPointer(new Vector2(5, 5), true));
        Assert.True(input.PointerReleasedThisFrame);
        Assert.False(input.PointerDown);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);

        input.ClearPointerOverride();
        // The overridden pointer was up in the last frame, so the device button, though held since
        // then, now counts as a new press.
        Frame(input, () => input.SetPointer(new Vector2(5, 5), true));
        Assert.True(input.PointerPressedThisFrame);
        Assert.Equal(new Vector2(5, 5), input.PointerPosition);
    }
}

public class ScriptedInputTests
{
    [Fact]
    public void A_script_file_holds_frame_position_and_button_and_skips_comments()
    {
        // The text mixes a comment, a blank line, stray spaces, a CRLF ending and frames out of
        // order; the events must still come out sorted by frame.
        var script = ScriptedInput.Parse("# a tap\n5 200 300.5 down\n\n  8 200 300.5 up  \r\n2 1 1 up\n");
        Assert.Equal([2L, 5L, 8L], script.Events.Select(e => e.Frame));

        script.Advance(4);
        Assert.False(script.Down);
        // No event sits on frame 6: Advance applies what is due up to the given frame, so the
        // press of frame 5 is not lost when frames are skipped.
        script.Advance(6);
        Assert.True(script.Down);
        Assert.Equal(new Vector2(200, 300.5f), script.Position);
        script.Advance(8);
        Assert.False(script.Down);
    }

    /// <summary>
    /// Each row spoils one thing: a missing button word, an unknown one, a negative frame, a frame
    /// that is no number, a NaN coordinate and a decimal comma.
    /// </summary>
    [Theory]
    [InlineData("5 200 300")]
    [InlineData("5 200 300 pressed")]
    [InlineData("-1 200 300 down")]
    [InlineData("x 200 300 down")]
    [InlineData("5 NaN 300 down")]
    [InlineData("5 1,5 300 down")]
    public void A_malformed_line_is_rejected_with_its_line_number(string line)
    {
        // A valid line goes first, so the message has to count lines from 1 and name the second.
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse("1 1 1 down\n" + line));
        Assert.Contains("line 2", e.Message);
    }

}
