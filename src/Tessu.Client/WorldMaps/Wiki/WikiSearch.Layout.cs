/*
 * Builds the search's widgets in one column and keeps those that the rest of the class switches on
 * and off. Only the search button shows at first; clicking it sets IsSearching, which swaps it for
 * the field, the filters and the list. The result panel stays hidden until a result is clicked.
 */
namespace Tessu.WorldMaps;

public sealed partial class WikiSearch
{
    private const float ResultRowHeight = 64;
    /// <summary>
    /// A minimum only, as the result panel also grows with the column.
    /// </summary>
    private const float ResultHeight = 560;

    /// <summary>The detail's own content, hidden while searching.</summary>
    public Widget? mapDataScrollRect { get => field.OrNull(); private set; }

    public InputFieldTessu inputField { get; private set; } = null!;

    public Button searchButton { get; private set; } = null!;

    /// <summary>Where the kind toggles are.</summary>
    public Widget filterContent { get; private set; } = null!;

    /// <summary>The results, in a list that makes only the rows in view.</summary>
    public RecyclingList searchScrollRect { get; private set; } = null!;

    /// <summary>What a clicked result is and where to find it.</summary>
    public Widget searchResultPanel { get; private set; } = null!;

    public Button searchResultCloseButton { get; private set; } = null!;

    public Widget searchResultContainer { get; private set; } = null!;

    /// <summary>
    /// The assignments inside the tree fill the properties as it is built, so none of them can be
    /// read before this has run. ModuleHolder is not made here but in OnCreated.
    /// </summary>
    protected override Widget Layout() =>
        Column(Gap.Small,
            Row(Gap.Small,
                inputField = Field<InputFieldTessu>(WikiTexts.SearchHint).Grow().Named("SearchField").Hidden(),
                searchButton = Button(WikiTexts.SearchButton, () => IsSearching = true, Glyphs.MagnifyingGlass).Named("Search").Grow()),
            filterContent = Column().Named("SearchFilters").Hidden(),
            searchScrollRect = LongList(ResultRowHeight).Grow().Named("SearchResults").Hidden(),
            searchResultPanel = Well(
                    Row(Heading(WikiTexts.Encyclopedia).Grow(), searchResultCloseButton = CloseButton().Named("CloseResult")),
                    ScrollArea(searchResultContainer = Column(Gap.Small).Named("Result")).With(view => view.Horizontal = false).Grow())
                .MinHeight(ResultHeight).Grow(2).Named("SearchResult").Hidden())
        .Named(nameof(WikiSearch));
}
