/*
 * Builds the address panel's widget tree and, in the same expression, stores the widgets that
 * OnStart later fills with texts and handlers. Those fields are null until Layout has run.
 */
namespace Tessu.Media;

public sealed partial class YouTubePlayer
{
    private const float WindowWidth = 900;

    private Label header = null!;
    private Label urlText = null!;
    private InputField urlInputfield = null!;
    private Label descriptionHeader = null!;
    private Label descriptionText = null!;
    private Button closeButton = null!;
    private Button playButton = null!;

    /// <summary>
    /// The row of adminGroup is built for everyone, and OnStart hides it from players who are not
    /// administrators. The title's close button gets its handler here, while closeButton and
    /// playButton get theirs in OnStart.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Television), header = Title(), CloseButton(OnCloseButton),
                urlText = OneLine(),
                urlInputfield = Field().Named("VideoAddress"),
                Well(descriptionHeader = OneLine().Bold(), descriptionText = SoftText()),
                adminGroup.rootObject = Row(Gap.Medium,
                    adminGroup.videoOnceButton = Button(VideoTexts.PlayOnce, glyph: Glyphs.Play),
                    adminGroup.videoLoopButton = Button(VideoTexts.PlayLoop, glyph: Glyphs.Repeat),
                    adminGroup.liveStreamButton = Button(VideoTexts.PlayLive, glyph: Glyphs.Broadcast)),
                Footer(closeButton = BackButton(UITexts.Cancel), playButton = PrimaryButton(VideoTexts.Play, glyph: Glyphs.Play)))
            .Width(WindowWidth));
}
