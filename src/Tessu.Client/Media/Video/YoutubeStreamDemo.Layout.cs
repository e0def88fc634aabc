/*
 * Builds the stream test's window, with its inputs above a picture and a play button. Fields are
 * set while the tree is built, so creation code can then fill the lists and hook the button.
 */
namespace Tessu.Media;

public sealed partial class YoutubeStreamDemo
{
    private const float WindowWidth = 1000;

    /// <summary>
    /// Entry 0 is "any" and becomes a blank preference; entry n picks Containers[n - 1], so entry 2
    /// is mp4.
    /// </summary>
    public Dropdown containerDropDown { get; private set; } = null!;

    public Dropdown codecDropDown { get; private set; } = null!;

    /// <summary>
    /// Free text that must parse as a whole number when play is clicked; 0 or less lifts the height
    /// limit.
    /// </summary>
    public InputField resolutionText { get; private set; } = null!;

    public InputField youtubeUrlText { get; private set; } = null!;

    public Button playButton { get; private set; } = null!;

    private RawImage picture = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(OnClose),
            Window(TitleIcon(Glyphs.MonitorPlay), Title(VideoTexts.StreamTest), CloseButton(OnClose),
                youtubeUrlText = Field(VideoTexts.VideoAddress).Named("StreamAddress"),
                Row(Gap.Medium,
                    Labelled(VideoTexts.StreamContainer, containerDropDown = Dropdown().Named("StreamContainer")).Grow(),
                    Labelled(VideoTexts.StreamCodec, codecDropDown = Dropdown().Named("StreamCodec")).Grow(),
                    Labelled(VideoTexts.StreamResolution, resolutionText = Field().Named("StreamResolution")).Grow()),
                Stack(picture = RawPicture().Fill()).Background(Theme.Well, Theme.WellRadius).Size(640, 360).AlignSelf(Align.Center),
                Footer(playButton = PrimaryButton(VideoTexts.Play, glyph: Glyphs.Play)))
            .Width(WindowWidth));
}
