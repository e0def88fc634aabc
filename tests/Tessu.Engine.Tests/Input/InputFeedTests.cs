/*
 * Checks how queued input events become per-frame keyboard and touch state. Tests call InputFeed
 * in the order in which a platform would report events, then step Host and read Keyboard or
 * Touches. Events that would hide each other within a frame are spread over later frames, so one
 * burst of calls may need several steps to be seen.
 */
using Tessu.Engine.Input;
using Tessu.Engine.Tests.Scenes;

namespace Tessu.Engine.Tests.Input;

public sealed class InputFeedTests : SceneTest
{
    [Fact]
    public void A_press_and_its_release_never_share_a_frame_and_a_repeat_only_types()
    {
        InputFeed.KeyDown(KeyCode.A);
        InputFeed.KeyUp(KeyCode.A);
        InputFeed.KeyDown(KeyCode.A);
        // Next steps once and returns pressed, held, released and the number of keystrokes. The
        // three queued events take three frames.
        Assert.Equal((true, true, false, 1), Next());
        Assert.Equal((false, false, true, 0), Next());
        Assert.Equal((true, true, false, 1), Next());

        // The key is still down, so this is a repeat: it types once more without a new press.
        InputFeed.KeyDown(KeyCode.A);
        Assert.Equal((false, true, false, 1), Next());

        InputFeed.ReleaseAll();
        Assert.Equal((false, false, true, 0), Next());

        (bool, bool, bool, int) Next()
        {
            Host.Step();
            return (Keyboard.WasPressed(KeyCode.A), Keyboard.IsHeld(KeyCode.A), Keyboard.WasReleased(KeyCode.A), Keyboard.Keystrokes.Count);
        }
    }

    [Fact]
    public void The_mouse_is_the_first_touch_and_is_pressed_where_it_was_before_it_moved()
    {
        // The finger touches first, yet the mouse must still take index 0.
        InputFeed.Touch(1, TouchPhase.Began, new(500, 500));
        InputFeed.MouseMove(new(10, 10));
        InputFeed.KeyDown(KeyCode.Mouse0);
        InputFeed.MouseMove(new(15, 10));
        Host.Step();
        // The press is reported at (10, 10). The later move to (15, 10) waits for the next frame,
        // where it gives a delta of (5, 0).
        Assert.Equal(new Touch(Touches.MouseId, TouchPhase.Began, new(10, 10), default, 1), Touches.All[0]);

        Host.Step();
        Assert.Equal(new Touch(Touches.MouseId, TouchPhase.Moved, new(15, 10), new(5, 0), 1), Touches.All[0]);
        Assert.Equal(TouchPhase.Stationary, Touches.All[1].Phase);
    }

    [Theory]
    [InlineData(0.1, 0, 2)]
    [InlineData(1, 0, 1)]
    [InlineData(0.1, 100, 1)]
    public void Quick_taps_in_one_place_are_counted(double pause, float distance, int taps)
    {
        InputFeed.KeyDown(KeyCode.Mouse0);
        InputFeed.KeyUp(KeyCode.Mouse0);
        Host.Run(pause);
        InputFeed.MouseMove(new(distance, 0));
        InputFeed.KeyDown(KeyCode.Mouse0);
        Host.Step();
        // A pause of 0.1 at the same place makes a second tap. A pause of 1, or a distance of 100,
        // starts again at one.
        Assert.Equal(taps, Assert.Single(Touches.All).TapCount);
    }

    [Fact]
    public void A_finger_that_taps_within_one_frame_is_seen_in_every_phase()
    {
        TouchPhase[] phases = [TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended];
        // The four phases are queued before a single step, and each must get a frame of its own,
        // in order.
        Array.ForEach(phases, phase => InputFeed.Touch(1, phase, default));
        foreach (var phase in phases)
        {
            Host.Step();
            Assert.Equal(phase, Assert.Single(Touches.All).Phase);
        }
    }
}
