/*
 * Lays the picture above a bar with the play button and the time, and stores those widgets while
 * the tree is built, so the late update can write to them without searching.
 */
namespace Tessu.Media;

public sealed partial class YoutubePanel
{
    private Label playGlyph = null!;
    private Label timeText = null!;
    private Button playButton = null!;

    public YoutubeEssential youtubeEssential { get; private set; } = null!;

    /// <summary>The picture of the media player.</summary>
    public RawImage displayUGUI { get; private set; } = null!;

    /// <summary>The control bar under the picture.</summary>
    public Widget mediaPlayerUI { get; private set; } = null!;

    public Button? closeButton { get; private set; }

    /// <summary>
    /// The glyph is the label inside the finished button, so swapping play for pause changes its
    /// text and leaves the button and its click handler alone.
    /// </summary>
    protected override Widget Layout() =>
        Column(Gap.None,
                Stack(displayUGUI = RawPicture().Fill().Named("VideoPicture")).Background(Theme.Well, 0).Grow(),
                mediaPlayerUI = Row(Gap.Medium,
                        playButton = IconButton(Glyphs.Play, size: 48).Named("VideoPlay").With(button => playGlyph = button.Rect.GetComponentInChildren<Label>()!),
                        timeText = OneLine("0:00 / 0:00").Small().Grow())
                    .Pad(Gap.Small, Gap.Small).Background(Theme.Raised, 0))
            .Background(Theme.Line, Theme.WellRadius).Pad(3).Clipped().Named("TutorialVideo");
}
