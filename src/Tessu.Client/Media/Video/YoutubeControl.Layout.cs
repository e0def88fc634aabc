/*
 * Lays out the volume bars between the two buttons and fills the fields that the control's other
 * half works with.
 */
namespace Tessu.Media;

public sealed partial class YoutubeControl
{
    private const float BarWidth = 10;
    private const float BarHeight = 28;

    protected override Widget Layout() =>
        Row(Gap.Small,
                buttonVolumeDown = IconButton(Glyphs.SpeakerLow).Named("VideoVolumeDown"),
                Row(Gap.Tiny, [.. Enumerable.Range(0, VolumeSteps).Select(_ => Bar())]).AlignSelf(Align.Center),
                buttonVolumeUp = IconButton(Glyphs.SpeakerHigh).Named("VideoVolumeUp"))
            .Pad(Gap.Small).Background(Theme.HudPanel, Theme.WellRadius).Anchor(Anchor.LowerLeft).Pivot(0, 0)
            .Also(out canvasGroup);

    private Image Bar()
    {
        var bar = Box(Theme.Accent, 3).Size(BarWidth, BarHeight);
        // Bars join the array in row order, so SetAdjustVolume can light the first ones by index
        // and take its step count from the length.
        listVolumeImage = [.. listVolumeImage, bar];
        return bar;
    }
}
