/*
 * Drives InputManager with simulated keys and mouse and compares the events its listener receives.
 * Events arrive either from the key bindings in Config, read as frames pass, or directly through
 * AddKey. Hear turns each event into a short text in a shared list, and Frame clears that list,
 * feeds the keys, steps the host once and returns what was heard. Keys stay down from one Frame
 * call to the next until they are passed as up, so the order of calls within a test matters.
 */
using Tessu.Core;
using Tessu.Engine.Input;
using Tessu.Engine.Rendering;
using Tessu.Engine.UI;
using static Tessu.UI.Kit;

namespace Tessu.Client.Tests.Core;

public sealed class InputManagerTests : SettingsRig
{
    private readonly List<string> heard = [];
    private readonly InputManager input;

    public InputManagerTests()
    {
        Config.GetDefaultKey();
        SceneObject.Create<PCInputManager>();
        input = SceneObject.Create<InputManager>();

        // Twice: every test thereby checks that a listener hears an event once.
        input.AddInputListener(Hear);
        input.AddInputListener(Hear);
    }

    [Fact]
    public void A_lock_stops_movement_at_once_and_blocks_its_kinds_until_its_name_is_unlocked()
    {
        input.AddKey(InputType.JUMP, InputPressType.KEY_DOWN);
        input.AddKey(InputType.SKILL_1, InputPressType.KEY_DOWN);
        input.LockMoveInput(" Dialogue ");
        // The zero movement is heard before any frame has run, so a walking player stops at the
        // moment of the lock.
        Assert.Equal(["MOVEMENT KEY_DOWN 0,0"], heard);
        // JUMP was queued before the lock and is still held back, while SKILL_1 passes. The hold
        // state below records the jump key all the same.
        Assert.Equal("SKILL_1 KEY_DOWN", Frame());
        Assert.True(input.IsKeyHold(InputType.JUMP));

        // Lock names are matched without regard to case or surrounding spaces, so this releases "
        // Dialogue ".
        input.UnlockInput("dialogue");
        input.AddKey(InputType.JUMP, InputPressType.KEY_UP);

        Assert.Equal("JUMP KEY_UP", Frame());
        Assert.False(input.IsKeyHold(InputType.JUMP));
    }

    [Fact]
    public void Move_keys_steer_and_end_with_a_zero()
    {
        Assert.Equal("MOVEMENT KEY_DOWN 1,1", Frame(down: [KeyCode.D, KeyCode.W]));
        // D is still down from the frame before, so A cancels it and just the upward part is left.
        Assert.Equal("MOVEMENT KEY_DOWN 0,1", Frame(down: [KeyCode.A]));
        Assert.Equal("MOVEMENT KEY_UP -1,1", Frame(up: [KeyCode.A, KeyCode.D, KeyCode.W]));
        // The release frame still carries a direction. The zero follows one frame later, and once
        // only.
        Assert.Equal(["MOVEMENT KEY_DOWN 0,0", ""], [Frame(), Frame()]);
    }

    [Fact]
    public void Each_key_of_a_binding_counts_only_with_its_own_modifiers()
    {
        // Keys and modifiers pair up by position: D needs LeftControl, while RightArrow needs
        // none.
        Config.right = Config.KeySplit("D,RightArrow : LeftControl : None");
        Config.jump = Config.KeySplit("Space,X : LeftControl : None");

        Assert.Equal("", Frame(down: [KeyCode.D]));
        Assert.Equal("JUMP KEY_DOWN", Frame(down: [KeyCode.X], up: [KeyCode.D]));
        Assert.Equal("JUMP KEY_UP", Frame(up: [KeyCode.X]));
        Assert.Equal("JUMP KEY_DOWN", Frame(down: [KeyCode.LeftControl, KeyCode.Space]));
        // Letting go of the modifier ends the jump although Space is still down, and the held
        // Space then stays silent.
        Assert.Equal(["JUMP KEY_HOLD", "JUMP KEY_UP", ""], [Frame(), Frame(up: [KeyCode.LeftControl]), Frame()]);
    }

    [Fact]
    public void A_click_carries_its_world_position_while_the_camera_is_on()
    {
        input.mainCamera = SceneObject.Create<Camera>();
        InputFeed.MouseMove(new Vector2(1060, 500));
        // The position is measured from the screen centre: 1060 - 960 = 100 and 500 - 540 = -40.
        Assert.Equal("CLICK KEY_DOWN 100,-40", Frame(down: [KeyCode.Mouse0]));

        input.mainCamera.SceneObject.SetActive(false);

        Assert.Equal("", Frame());
    }

    [Fact]
    public void Typing_stops_the_walk_and_the_key_that_ends_it_is_not_the_games()
    {
        var field = Field();
        field.Rect.SetParent(Canvas.Create("Form").Rect);
        Frame(down: [KeyCode.D]);
        Focus.Select(field.SceneObject);
        // Focus on the field ends the walk although D is still down, and W and Space pressed while
        // typing are not reported.
        Assert.Equal(["MOVEMENT KEY_UP 1,0", "MOVEMENT KEY_DOWN 0,0"], [Frame(), Frame(down: [KeyCode.W, KeyCode.Space])]);

        Focus.Select(null);

        // Return is pressed in the first frame after the focus is gone and is still withheld. Keys
        // held since the typing stay silent too, until they are released and pressed anew.
        Assert.Equal(["", ""], [Frame(down: [KeyCode.Return]), Frame()]);
        Assert.Equal("", Frame(up: [KeyCode.Return, KeyCode.D, KeyCode.W, KeyCode.Space]));
        Assert.Equal("JUMP KEY_DOWN", Frame(down: [KeyCode.Space]));
    }

    [Fact]
    public void Steering_the_interface_takes_only_its_own_keys()
    {
        Button("Go", () => { }).Rect.SetParent(Canvas.Create("Form").Rect);
        Frame();
        Frame(down: [KeyCode.Tab]);
        Assert.True(Focus.IsNavigating);
        // While the interface is being steered, the arrow, Space and Return belong to it; W is not
        // among its keys and still moves the player.
        Assert.Equal("MOVEMENT KEY_DOWN 0,1", Frame(down: [KeyCode.RightArrow, KeyCode.Space, KeyCode.Return, KeyCode.W]));
    }

    /// <summary>
    /// The vector is added just when the event has exactly two arguments.
    /// </summary>
    private void Hear(InputInstance e) =>
        heard.Add($"{e.inputType} {e.inputPressType}" + (e.args is [_, _] ? $" {e.Vector.X:0},{e.Vector.Y:0}" : ""));

    private string Frame(KeyCode[]? down = null, KeyCode[]? up = null)
    {
        heard.Clear();
        Array.ForEach(down ?? [], InputFeed.KeyDown);
        Array.ForEach(up ?? [], InputFeed.KeyUp);
        Host.Step();
        return string.Join("; ", heard);
    }
}
