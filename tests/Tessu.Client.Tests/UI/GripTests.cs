/*
 * Drives the resize grip through a headless host, with real frames and a fed mouse, and reads the
 * results from the panel's height and from the character's settings file. Make builds a panel of
 * 630 by 170 at the lower left with the grip inside it, and Press takes hold of the grip. A change
 * of size starts a delayed save, so the tests that look at the file run the clock to either side
 * of that delay. The settings must be loaded before the grip is made if a kept size is to be put
 * back.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Engine.Input;
using Tessu.Engine.UI;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

/// <summary>The grip that sizes a panel, and the size that the character keeps.</summary>
public sealed class GripTests : SettingsRig
{
    private readonly Canvas canvas = Canvas.Create("Canvas");

    private string FilePath => Path.Combine(Host.Device.DataFolder, CharacterConfig.Encrypt() + ".cfg");

    public override void Dispose()
    {
        // The errors are taken while the host is still there and checked after the clean-up, so a
        // failed check cannot skip it.
        var errors = Host.Errors;
        base.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void Steps_go_round_the_presets_in_a_straight_fifth_of_a_second_and_the_icon_marks_the_last()
    {
        var (panel, grip) = Make(new UIresize { sizeToggle = [new(600, 120), new(600, 300), new(600, 80)] });

        grip.ToggleSize();
        var heights = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            Host.Step();
            heights.Add(panel.Rect.Height);
        }

        // The step goes from 170 to 300, so the first frame must lie strictly between two presets.
        // Equal differences between the frames then show that the motion is linear.
        Assert.InRange(heights[0], 121, 299);
        Assert.Equal(heights[1] - heights[0], heights[2] - heights[1], 0.01f);
        Host.Run(0.2);

        var seen = new List<(float, string)> { (panel.Rect.Height, grip.resizeButton.Icon.Text) };
        for (var i = 0; i < 3; i++)
        {
            grip.ToggleSize();
            Host.Run(0.3);
            seen.Add((panel.Rect.Height, grip.resizeButton.Icon.Text));
        }

        // The heights run 300, 80, 120 and back to 300, and the caret points down at the tallest
        // one. The presets' width of 600 is not applied: the panel stays 630 wide.
        Assert.Equal([(300, Glyphs.CaretDown), (80, Glyphs.CaretUp), (120, Glyphs.CaretUp), (300, Glyphs.CaretDown)], seen);
        Assert.Equal(630, panel.Rect.Width);
    }

    [Fact]
    public void A_drag_follows_the_pointer_within_the_limits_and_the_hand_takes_over_from_a_step()
    {
        var (panel, grip) = Make(new UIresize { minHeight = 100, maxHeight = 400, positonOffset = new(0, -20) });
        float bottom = panel.Rect.ScreenRect.Bottom;

        grip.ToggleSize();
        Press(grip);
        // The height is the pointer's distance above the panel's bottom plus the offset of -20:
        // 320 above gives 300, and with the bottom at 0 a pointer at 250 gives 230. A pointer at
        // 2000 is held to 400, and one below the panel to 100.
        foreach (var (pointer, height) in new[] { (250f, 230f), (2000f, 400f), (bottom - 50, 100f), (bottom + 320, 300f) })
        {
            InputFeed.MouseMove(new Vector2(grip.Rect.ScreenRect.Center.X, pointer));
            Host.Step(2);
            Assert.Equal(height, panel.Rect.Height, 0.5f);
        }

        InputFeed.KeyUp(KeyCode.Mouse0);
        InputFeed.MouseMove(new Vector2(300, 1000));
        Host.Run(0.5);
        // With the button up, neither the pointer at 1000 nor the step begun before the press
        // moves the panel any more.
        Assert.Equal(300, panel.Rect.Height, 0.5f);
    }

    [Fact]
    public void Changes_within_the_delay_are_saved_once_with_the_size_of_the_moment_of_saving()
    {
        var (panel, grip) = Make(new UIresize { animationTime = 0.2f });
        CharacterConfig.Instance.LoadConfigFile();

        grip.ToggleSize();
        Host.Run(1);
        grip.ToggleSize();
        Host.Run(0.9);
        Assert.False(File.Exists(FilePath));

        // This is 2.3 seconds after the first change but 1.3 after the second. The file is there,
        // so the second change did not restart the delay, and it holds 720, the height reached by
        // the second step.
        Host.Run(0.4);
        Assert.StartsWith("UseCustomSize:1\nChatPanelSize:630,720\n", File.ReadAllText(FilePath));
        File.Delete(FilePath);

        // Longer than the save delay, so a second save left over from the second change would have
        // written the file again.
        Host.Run(2.5);
        Assert.False(File.Exists(FilePath));
    }

    [Theory]
    [InlineData("UseCustomSize:1\nChatPanelSize:630,333\n", 333)]
    [InlineData("UseCustomSize:0\nChatPanelSize:630,333\n", 170)]
    [InlineData("UseCustomSize:1\nChatPanelSize:630,5000\n", 800)]
    [InlineData("UseCustomSize:1\nChatPanelSize:630,-40\n", 170)]
    public void The_kept_size_is_put_back_within_the_limits_when_the_panel_is_made(string file, float height)
    {
        File.WriteAllText(FilePath, file);
        Assert.True(CharacterConfig.Instance.LoadConfigFile());

        var (panel, grip) = Make(new UIresize());

        Assert.Equal((height, Glyphs.CaretUp), (panel.Rect.Height, grip.resizeButton.Icon.Text));
    }

    [Fact]
    public void A_grip_without_its_panel_does_nothing()
    {
        File.WriteAllText(FilePath, "UseCustomSize:1\nChatPanelSize:630,333\n");
        CharacterConfig.Instance.LoadConfigFile();
        var grip = Template.Create(new UIresize(), canvas.Rect);
        Host.Step();

        grip.ToggleSize();
        grip.EnableResize();
        Host.Run(0.3);
        grip.DisableResize();
        // Long enough for a delayed save to come due; the unchanged file shows that none was
        // written without a panel.
        Host.Run(2.5);

        Assert.Equal("UseCustomSize:1\nChatPanelSize:630,333\n", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_save_still_waiting_when_the_grip_goes_is_written_at_once_but_never_for_a_character_that_has_gone()
    {
        var (panel, grip) = Make(new UIresize());
        CharacterConfig.Instance.LoadConfigFile();
        grip.EnableResize();
        grip.DisableResize();
        Host.Step();

        // Hiding the grip writes the waiting save in this very call, with no frame in between.
        grip.SetActive(false);
        Assert.StartsWith("UseCustomSize:1\nChatPanelSize:630,170\n", File.ReadAllText(FilePath));

        File.Delete(FilePath);
        grip.SetActive(true);
        panel.Height(250);
        grip.SaveData();
        CharacterConfig.Destroy();
        grip.SetActive(false);
        // Current is still null after the grip was hidden, so the save did not bring a new config
        // into being for the character that has gone.
        Assert.Null(CharacterConfig.Current);
        Assert.False(File.Exists(FilePath));
    }

    private (Widget Panel, UIresize Grip) Make(UIresize grip)
    {
        var panel = Kit.Column().Size(630, 170).Anchor(Anchor.LowerLeft);
        canvas.Holding(panel);
        // The panel has to be set before the grip is created, since the grip puts the kept size
        // back on it while being made.
        grip.targetTranformHeight = panel;
        Template.Create(grip, panel.Rect);
        Host.Step();
        return (panel, grip);
    }

    /// <summary>
    /// Leaves the button held down, so that the moves which follow count as a drag; the caller
    /// releases it.
    /// </summary>
    private void Press(UIresize grip)
    {
        InputFeed.MouseMove(grip.Rect.ScreenRect.Center);
        InputFeed.KeyDown(KeyCode.Mouse0);
        Host.Step();
    }
}
