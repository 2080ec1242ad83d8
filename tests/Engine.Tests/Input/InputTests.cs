/*
 * Checks how the static Input class turns successive device snapshots into per-frame state for
 * keys, mouse buttons, touches and typed text. Each test edits one snapshot and feeds it, and
 * every Feed counts as a frame: pressed, released and moved come from comparing it with the feed
 * before. The state is static, so it is reset both before and after each test.
 */
using System.Numerics;
using Brickfire.Engine.Input;
using EngineInput = Brickfire.Engine.Input.Input;

namespace Brickfire.Engine.Tests.Input;

public class InputTests : IDisposable
{
    private readonly InputSnapshot _snapshot = new();

    public InputTests() => EngineInput.Reset();

    public void Dispose() => EngineInput.Reset();

    private void Feed() => EngineInput.Feed(_snapshot);

    [Fact]
    public void A_tap_between_two_snapshots_is_pressed_and_released_in_one_frame()
    {
        // The key is in KeysPressed but not in KeysDown: it went down and up again between
        // snapshots. Both edges are reported in the same frame, while the held state stays false.
        _snapshot.KeysPressed.Add(Key.R);
        _snapshot.MouseButtonsPressed.Add(MouseButton.Left);
        Feed();
        Assert.True(EngineInput.GetKeyDown(Key.R) && EngineInput.GetKeyUp(Key.R) && !EngineInput.GetKey(Key.R));
        Assert.True(EngineInput.GetMouseButtonDown(0) && EngineInput.GetMouseButtonUp(0) && !EngineInput.GetMouseButton(0));
        Assert.True(EngineInput.AnyKeyDown);

        _snapshot.KeysPressed.Clear();
        _snapshot.MouseButtonsPressed.Clear();
        Feed();
        Assert.False(EngineInput.GetKeyDown(Key.R) || EngineInput.GetKeyUp(Key.R));
        Assert.False(EngineInput.GetMouseButtonDown(0) || EngineInput.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_press_that_is_still_held_counts_once_however_it_is_reported()
    {
        // The button is reported twice, as down and as pressed. That must give one press and,
        // unlike a tap, no release.
        _snapshot.MouseButtonsDown.Add(MouseButton.Left);
        _snapshot.MouseButtonsPressed.Add(MouseButton.Left);
        Feed();
        Assert.True(EngineInput.GetMouseButtonDown(0) && EngineInput.GetMouseButton(0));
        Assert.False(EngineInput.GetMouseButtonUp(0));
    }

    [Fact]
    public void Pressed_and_released_last_one_frame_held_lasts_while_down()
    {
        _snapshot.KeysDown.Add(Key.W);
        _snapshot.MouseButtonsDown.Add(MouseButton.Right);
        Feed();
        Assert.True(EngineInput.GetKeyDown(Key.W) && EngineInput.GetKey(Key.W));
        // Buttons can be asked for by enum or by number, where 0 is left and 1 is right.
        Assert.True(EngineInput.GetMouseButtonDown(MouseButton.Right) && EngineInput.GetMouseButton(1));

        // The same snapshot fed again means nothing changed, so only the held state remains.
        Feed();
        Assert.False(EngineInput.GetKeyDown(Key.W));
        Assert.True(EngineInput.GetKey(Key.W));
        Assert.False(EngineInput.GetMouseButtonDown(1));

        _snapshot.KeysDown.Clear();
        _snapshot.MouseButtonsDown.Clear();
        Feed();
        Assert.True(EngineInput.GetKeyUp(Key.W));
        Assert.False(EngineInput.GetKey(Key.W));
        Assert.True(EngineInput.GetMouseButtonUp(MouseButton.Right));
        Feed();
        Assert.False(EngineInput.GetKeyUp(Key.W));
    }

    [Fact]
    public void Touches_begin_move_stay_and_end_with_their_ids()
    {
        _snapshot.Touches.Add((7, new Vector2(10, 10)));
        Feed();
        Assert.Equal(new Touch(7, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began), EngineInput.GetTouch(0));

        // The delta is the new position less the one in the previous feed: (15, 30) - (10, 10) =
        // (5, 20).
        _snapshot.Touches[0] = (7, new Vector2(15, 30));
        _snapshot.Touches.Add((9, new Vector2(500, 5)));
        Feed();
        Assert.Equal(2, EngineInput.TouchCount);
        Assert.Equal(new Touch(7, new Vector2(15, 30), new Vector2(5, 20), TouchPhase.Moved), EngineInput.GetTouch(0));
        Assert.Equal(TouchPhase.Began, EngineInput.GetTouch(1).Phase);

        // A touch missing from the snapshot is reported for one more frame as Ended, at its last
        // position and with no delta. The checks search the list, so its order is left open.
        _snapshot.Touches.RemoveAt(0);
        Feed();
        Assert.Contains(new Touch(9, new Vector2(500, 5), Vector2.Zero, TouchPhase.Stationary), EngineInput.Touches);
        Assert.Contains(new Touch(7, new Vector2(15, 30), Vector2.Zero, TouchPhase.Ended), EngineInput.Touches);

        // The ended touch 7 is now gone, which leaves touch 9.
        Feed();
        Assert.Single(EngineInput.Touches);
    }

    [Fact]
    public void Typed_text_and_key_repeats_belong_to_one_frame()
    {
        _snapshot.TypedText = "ab";
        _snapshot.KeyRepeats.Add(Key.Backspace);
        Feed();
        Assert.Equal("ab", EngineInput.TypedText);
        Assert.True(EngineInput.GetKeyRepeat(Key.Backspace));

        _snapshot.TypedText = "";
        _snapshot.KeyRepeats.Clear();
        Feed();
        Assert.Equal("", EngineInput.TypedText);
        Assert.False(EngineInput.GetKeyRepeat(Key.Backspace));
    }
}
