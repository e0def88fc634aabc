namespace Tessu.Session;

public sealed partial class NewsPanelReborn
{
    private Label timeText = null!;
    private ScrollView groupContainer = null!;
    private ToggleGroup tabs = null!;
    private Widget imageContainer = null!;

    /// <summary>Stands in the picture's place while the list has no entry to show, or has not come.</summary>
    private Widget noNews = null!;
    private CanvasGroup newsPanelCanvasGroup = null!;
    private CanvasGroup previewImageCanvasGroup = null!;

    public Button exitButton { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(
                Backdrop(),
                Window(TitleIcon(Glyphs.Newspaper), Title(NewsTexts.Header), StatusLine().InHeader(),
                    exitButton = CloseButton(OnExitButtonClick),
                    Row(Gap.Large,
                        groupContainer = ScrollList().Size(400, NewsPage.Size.Y).Also(out tabs),
                        Area(
                                noNews = Column(Glyph(Glyphs.Newspaper, 96).Colored(Theme.SoftText), SoftText(NewsTexts.NoNews).Centered())
                                    .Justify(Align.Center).Fill(),
                                imageContainer = Column(Gap.None).Anchor(Anchor.UpperCenter).Also(out previewImageCanvasGroup))
                            .Size(NewsPage.Size.X, NewsPage.Size.Y).Background(Theme.Well).Clipped(Theme.WellRadius)),
                    Footer(
                        Checkbox(NewsTexts.DoNotShow, OnNotShowToggleChanged).On(!Config.SetShowNews),
                        Spacer(),
                        OneLine(NewsTexts.FollowUs).Small().Colored(Theme.SoftText),
                        IconButton(Glyphs.Globe, () => OnClickURL(links.globalURL)).Named("globalButton"),
                        IconButton(Glyphs.FacebookLogo, () => OnClickURL(links.facebookURL)).Named("facebookButton"),
                        IconButton(Glyphs.Camera, () => OnClickURL(links.instagamURL)).Named("instagamButton"),
                        IconButton(Glyphs.MusicNote, () => OnClickURL(links.tiktokURL)).Named("tiktokButton"))))
            .Also(out newsPanelCanvasGroup);

    /// <summary>The game's clock in the header.</summary>
    private RowLayout StatusLine() => Row(Gap.Small, timeText = Heading().Small().Colored(Theme.SoftText));
}
