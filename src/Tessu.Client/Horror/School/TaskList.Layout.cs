namespace Tessu.Horror;

public sealed partial class TaskList
{
    public Image tasklistBG { get; private set; } = null!;

    public Image documentBG { get; private set; } = null!;

    public Button objectiveButton { get; private set; } = null!;

    /// <summary>The objective button with its badge.</summary>
    public Widget objectiveButtonHolder { get; private set; } = null!;

    public Widget objective { get; private set; } = null!;

    public Widget showAllDocument { get; private set; } = null!;

    public Widget noti { get; private set; } = null!;

    public Button openDocumentButton { get; private set; } = null!;

    public Button backtoObjectiveButton { get; private set; } = null!;

    public Button objectiveCloseButton { get; private set; } = null!;

    public Button closeDocumentButton { get; private set; } = null!;

    public Widget taskListContainer { get; private set; } = null!;

    public Widget documentContainer { get; private set; } = null!;

    protected override Widget Layout() =>
        Area(
            objectiveButtonHolder = Stack(objectiveButton = RoundButton(Glyphs.ListChecks, ShowObjective).Named("SchoolObjectives"),
                    noti = Badge().Anchor(Anchor.UpperRight, 6, 6).ClickThrough().Named("SchoolObjectiveNews").Hidden())
                .Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -300),
            objective = Paper(out Image objectiveBg,
                    Row(TitleIcon(Glyphs.ListChecks), Title(HorrorTexts.Objectives).Colored(Ink).Grow(), objectiveCloseButton = CloseButton(CloseObjective).Named("SchoolObjectivesClose")),
                    (taskListContainer = ScrollList().Named("SchoolObjectiveList")).Grow(),
                    Footer(openDocumentButton = PrimaryButton(HorrorTexts.Documents, OpenDocuments, Glyphs.FileText).Named("SchoolDocuments")))
                .Hidden(),
            showAllDocument = Paper(out Image documentBg,
                    Row(TitleIcon(Glyphs.FileText), Title(HorrorTexts.Documents).Colored(Ink).Grow(), closeDocumentButton = CloseButton(CloseDocuments).Named("SchoolDocumentsClose")),
                    (documentContainer = ScrollList().Named("SchoolDocumentList")).Grow(),
                    Footer(backtoObjectiveButton = Button(HorrorTexts.BackToObjectives, BackToObjective, Glyphs.ArrowLeft)))
                .Hidden())
        .Fill().With(_ => (tasklistBG, documentBG) = (objectiveBg, documentBg));

    /// <summary>Ink on the school's paper, which is too light for the panels' own text colour.</summary>
    private static readonly Color Ink = Color.Hex(0x2E2620);

    /// <summary>
    /// A sheet of school paper: the picture behind, stretched to the sheet, the contents over it. It lies over the chat, so it
    /// reaches a little past the chat on either side, where the sheet's ragged edge leaves some of the picture bare, lest the
    /// chat's edges show beside it; and it runs down to the screen's foot, since the chat can be made taller or shorter and a
    /// sheet that stopped partway would leave the chat's top peeking out below it.
    /// </summary>
    private static Widget Paper(out Image background, params ReadOnlySpan<Widget?> children) =>
        Stack(background = Picture().Fill().With(picture => picture.PreservesAspect = false), Column(Gap.Medium, children).Pad(Gap.Large + PaperBleed, Gap.Large + PaperBleed).Fill())
            .With(sheet => sheet.Rect.Span(Vector2.Zero, Vector2.UnitY,
                new Edges(PaperLeft, PaperTop, -(PaperLeft + Social.ChatPanelReborn.PanelWidth + Gap.Small + (2 * PaperBleed)), Theme.ScreenMargin - PaperBleed)));

    private const float PaperLeft = Theme.ScreenMargin - PaperBleed;

    /// <summary>Where the sheet's top stands, below the player's frame.</summary>
    private const float PaperTop = 160;

    /// <summary>How far the sheet reaches past the chat on each side, and how wide its ragged edge is all round, inside which the contents keep.</summary>
    private const float PaperBleed = 16;

    /// <summary>An objective's line; a done one is struck through in red for a while, so its marks are read rather than shown.</summary>
    public sealed class ObjectiveRow : Template
    {
        public Label text { get; private set; } = null!;

        protected override Widget Layout() => Row(text = Text().Colored(Ink).Grow()).Pad(Gap.Small);
    }

    /// <summary>A document's button.</summary>
    public sealed class DocumentRow : Template
    {
        public Button button { get; private set; } = null!;

        public Label documentText { get; private set; } = null!;

        private Label icon = null!;

        protected override Widget Layout() =>
            button = Clickable(Row(Gap.Small, icon = Glyph(Glyphs.Lock, 30).Colored(LockedInk), documentText = OneLine().Plain().Colored(LockedInk).Grow()).Pad(Gap.Medium));

        /// <summary>A locked document shows a padlock in faded ink; a found one, a sheet in the paper's own ink.</summary>
        public void ShowLocked(bool locked)
        {
            icon.Text = locked ? Glyphs.Lock : Glyphs.FileText;
            (icon.Color, documentText.Color) = locked ? (LockedInk, LockedInk) : (Ink, Ink);
        }
    }

    /// <summary>Ink for what the player has not found yet: faded, yet still dark enough to read on the paper.</summary>
    private static readonly Color LockedInk = Color.Hex(0x6B5E50);
}
