/*
 * Drives YoutubeControl on a headless host and checks that its bar, Config.YoutubeVolume and the
 * player volume of YoutubeManager agree after a step. The volume and the manager are static state,
 * so Dispose puts the volume back and destroys the manager before the host goes.
 */
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.Media;
using Tessu.UI;

namespace Tessu.Client.Tests.Media;

/// <summary>The volume bar beside a playing screen.</summary>
public sealed class VideoControlTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly float before = Config.YoutubeVolume;

    public void Dispose()
    {
        Config.YoutubeVolume = before;
        YoutubeManager.Instance.Destroy();
        host.Dispose();
    }

    /// <summary>
    /// The stored volume is first turned into whole bars, then moved by the step and held between 0
    /// and the bar count. With 4 bars, 0.5 is 2 bars, one up is 3, kept as 0.75. Halves go to the
    /// even count: 2.5 bars become 2, 5.5 become 6.
    /// </summary>
    [Theory]
    [InlineData(10, 0.55f, 0, 6, 0.6f)]
    [InlineData(5, 0.5f, 0, 2, 0.4f)]
    [InlineData(10, 1, 1, 10, 1)]
    [InlineData(10, 0.1f, -1, 0, 0)]
    [InlineData(10, 0, -1, 0, 0)]
    [InlineData(4, 0.5f, 1, 3, 0.75f)]
    public void The_bar_shows_the_stored_volume_in_whole_steps_and_a_step_moves_and_keeps_it(
        int steps, float stored, int adjust, int shown, float kept)
    {
        Config.YoutubeVolume = 1;
        var control = Template.Create<YoutubeControl>();
        control.listVolumeImage = [.. Enumerable.Range(0, steps).Select(_ => Kit.Box(Color.White))];
        // Set only after the control exists, so SetAdjustVolume has to read the volume afresh and
        // not rely on the 1 it was created under.
        Config.YoutubeVolume = stored;

        control.SetAdjustVolume(adjust);
        Assert.Equal(shown, control.listVolumeImage.Count(bar => bar.Rect.IsActiveSelf));
        Assert.Equal(kept, Config.YoutubeVolume, 5);
        Assert.Equal(kept, YoutubeManager.Instance.playerVolume, 5);
    }

    [Fact]
    public void A_control_starts_hidden_and_lets_the_pointer_through()
    {
        var control = Template.Create<YoutubeControl>();
        Assert.Equal((0, false), (control.canvasGroup.Alpha, control.canvasGroup.BlocksInput));
        control.SetVisiblePanel(true);
        Assert.Equal((1, true), (control.canvasGroup.Alpha, control.canvasGroup.BlocksInput));
        Assert.Equal(YoutubeControl.VolumeSteps, control.listVolumeImage.Length);
    }
}
