/*
 * Builds the popup's widgets and keeps those that the rest of the class changes later. Layout only
 * places them; OnCreated and Display then set their visibility, text and picture for each entry.
 * The backdrop and the window are separate layers, so a click beside the window reaches
 * OnBackdrop, which closes only if closeOnClickOutSide allows it.
 */
namespace Tessu.WorldMaps;

public sealed partial class WikiPanel
{
    private const float PictureSize = 240;
    private const float WindowWidth = 1040;
    private const float WindowHeight = 720;

    /// <summary>The body; a click beside it closes the panel.</summary>
    public Widget detailPanel { get; private set; } = null!;

    public Image icon { get; private set; } = null!;

    /// <summary>
    /// Visible only for an NPC whose description was built, since OnPathAssist takes currentDisplay
    /// as an NPC id.
    /// </summary>
    public Button pathAssist { get; private set; } = null!;

    public Label itemDesc { get; private set; } = null!;

    /// <summary>Emptied and hidden whenever an entry is shown.</summary>
    public Widget itemContainer { get; private set; } = null!;

    /// <summary>The administrator's button, labelled with the entry's id.</summary>
    public Button additem { get; private set; } = null!;

    /// <summary>
    /// Created without a handler: Display attaches one when the loot answer arrives and clears the
    /// previous entry's handler first.
    /// </summary>
    public Button showLoot { get; private set; } = null!;

    /// <summary>
    /// The additem button calls adminAction through a lambda, so each click reads the field anew;
    /// passing the field itself would fix the empty action it starts with.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(OnBackdrop),
            detailPanel = Window(TitleIcon(Glyphs.BookOpen), Title(WikiTexts.Encyclopedia), CloseButton(Close),
                    Row(Gap.Large,
                        Well(icon = Picture().Size(PictureSize, PictureSize).With(image => image.PreservesAspect = true)).AlignSelf(Align.Start),
                        ScrollArea(Column(
                                itemDesc = Text().With(label => (label.RichText, label.CatchesPointer) = (true, true))
                                    .Also(out TextLinkReader _).Named("Description"),
                                itemContainer = Column(Gap.Small).Named("Items").Hidden()))
                            .With(view => view.Horizontal = false).Grow()).Grow(),
                    Footer(
                        Button(WikiTexts.Browse, OnBrowse, Glyphs.Books).Named("Browse"),
                        additem = Button("", () => adminAction(), Glyphs.Wrench).Named("AddItem"),
                        Spacer(),
                        showLoot = Button(WikiTexts.ShowLoot, null, Glyphs.Package).Named("ShowLoot"),
                        pathAssist = PrimaryButton(WikiTexts.PathGuide, OnPathAssist, Glyphs.MapPin).Named("PathAssist")))
                .Size(WindowWidth, WindowHeight).Named(nameof(WikiPanel)));
}
