namespace Tessu.Social;

public sealed partial class PlayerTitle
{
    private Label currentTitleDisplay = null!;
    private Label titleCountText = null!;
    private Label titleCountValue = null!;
    private Slider titleCountSlider = null!;
    private Button closeButton = null!;
    private Button openButton = null!;
    private ScrollView titleContainer = null!;
    private ToggleGroup titleGroup = null!;
    private Widget titleList = null!;

    protected override Widget Layout() =>
        Column(Gap.Medium,
            // The worn title has the block's whole width, the list's button under it, and a long one wraps rather than being cut short.
            Well(Row(Glyph(Glyphs.Medal).Colored(Theme.Gold), currentTitleDisplay = Text().Bold().Outlined().Grow().Named("WornTitle")),
                openButton = Button(TitleTexts.Titles, () => titleList.Rect.SetActive(true), Glyphs.ListBullets).Named("OpenTitles")
                    .AlignSelf(Align.End)),
            titleList = Column(Gap.Medium,
                Row(titleCountText = OneLine().Grow(), titleCountValue = OneLine().Bold()),
                titleCountSlider = Slider(whole: true).Disabled().Named("TitleCount"),
                // Rows enough to choose among, even where the card has little room: the card's picture gives way first.
                titleContainer = ScrollList().Prefer(height: 360).MinHeight(230),
                Row(Spacer(), closeButton = PrimaryButton(TitleTexts.Done, SaveTitleChange).Named("SaveTitle"))).Hidden(),
            Make<ToggleGroup>().Named("TitleChoice").With(group => (titleGroup = group).AllowsNoneOn = true));
}
