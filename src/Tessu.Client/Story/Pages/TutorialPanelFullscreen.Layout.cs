namespace Tessu.Story;

public sealed partial class TutorialPanelFullscreen
{
    private const float Width = 1640;
    private const float Height = 920;
    private const float TopicWidth = 380;

    /// <summary>The picture's box; a larger picture is fitted into it.</summary>
    public static readonly Vector2 PictureBox = new(1000, 520);

    /// <summary>Made as the main menu's tutorial book rather than as a popup of its own.</summary>
    public bool InMenu { get; init; }

    public Button nextButton { get; private set; } = null!;

    public Button backButton { get; private set; } = null!;

    public Button? closeButton { get; private set; }

    public Label pageIndex { get; private set; } = null!;

    public Label? headerText { get; private set; }

    public ColumnLayout contentContainer { get; private set; } = null!;

    public ScrollView topicContainer { get; private set; } = null!;

    public ToggleGroup toggleGroup { get; private set; } = null!;

    /// <summary>The sub-topics' group, which holds none of them itself.</summary>
    public ToggleGroup subContentToggleGroup { get; private set; } = null!;

    /// <summary>Build the list of topics; on unless the layout turns it off.</summary>
    public bool createContentTopic { get; init; } = true;

    /// <summary>The frame of a page's video.</summary>
    public YoutubePanel youtubePanel { get; private set; } = null!;

    /// <summary>Enlarges the video, and hides its captions while it is large.</summary>
    public Toggle youtubeExpand { get; private set; } = null!;

    /// <summary>A video is shown without the captions beside it.</summary>
    public bool hideOtherText { get; init; }

    protected override Widget Layout()
    {
        var body = Column(Gap.Large,
            Row(Gap.Large,
                topicContainer = ScrollList().Holding(toggleGroup = SideTabs()).Named("Topics").Width(TopicWidth),
                Well(contentContainer = Column(Gap.Medium).AlignItems(Align.Center).Named("Content").Grow()
                    .Holding(youtubePanel = Create<YoutubePanel>().Anchor(Anchor.UpperLeft).Hidden())).Grow()).Grow(),
            Row(Gap.Large,
                youtubeExpand = Toggle(VideoTexts.ExpandVideo).Named("VideoExpand").Hidden(),
                Spacer(),
                backButton = Button(TutorialTexts.Back, OnBackButton, Glyphs.CaretLeft).Named("Back"),
                pageIndex = OneLine().Bold().Centered().Width(140).Named("PageIndex"),
                nextButton = PrimaryButton(TutorialTexts.Next, OnNextButton, Glyphs.CaretRight).Named("Next")).Justify(Align.End));
        subContentToggleGroup = Make<ToggleGroup>("SubTopics");
        body.Holding(subContentToggleGroup);
        topicContainer.SceneObject.SetActive(createContentTopic);
        return InMenu
            ? body.Grow()
            : Overlay(Backdrop(),
                Window(TitleIcon(Glyphs.BookOpen), headerText = Title(), closeButton = CloseButton(OnCloseButton), body.Grow())
                    .Size(Width, Height));
    }
}
