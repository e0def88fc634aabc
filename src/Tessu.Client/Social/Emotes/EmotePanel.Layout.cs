/*
 * Builds the picker's widgets and keeps those that the rest of the class fills, switches or
 * measures. From top to bottom stand the hint with the close button, the emote grid, the action
 * grid, the favourite buttons and the settings. GridRow makes both grids alike and hands its
 * scroll view, grid and toggle group back through a callback. Several buttons and the checkboxes
 * get no text here: OnCreated and OnStart set it, so Layout has to run before them.
 */
namespace Tessu.Social;

public sealed partial class EmotePanel
{
    /// <summary>
    /// The full width, which PlaceOverChat narrows when the item shortcuts are in the way: 700 free
    /// units give a width of 700, but 590 are below NarrowestWidth, so it stays 820 and the picker
    /// is raised instead.
    /// </summary>
    private const float Width = 820;
    /// <summary>
    /// FitRowsInRoom counts one more row for each CellSize plus Gap.Small of free height, so the
    /// spacing in GridRow has to agree with it.
    /// </summary>
    private const float CellSize = 96;

    /// <summary>The least width that still shows four slots of each grid and the settings two to a line.</summary>
    private const float NarrowestWidth = 600;

    /// <summary>Below this the item shortcuts are faded out of the HUD and may be covered.</summary>
    private const float VisibleAlpha = 0.05f;

    public ScrollView emoteScrollRect { get; private set; } = null!;

    public ScrollView actionScrollRect { get; private set; } = null!;

    public GridLayout emoteGridLayoutGroup { get; private set; } = null!;

    public GridLayout actionGridLayoutGroup { get; private set; } = null!;

    /// <summary>
    /// Its screen rectangle tells FitRowsInRoom how much room is left, and PlaceOverChat's result
    /// is applied to its width and anchor.
    /// </summary>
    public ColumnLayout mainPanel { get; private set; } = null!;

    /// <summary>
    /// Slots join a toggle group only when preferToggleInsteadOfButton is set before they are
    /// created.
    /// </summary>
    public ToggleGroup emoteToggleGroup { get; private set; } = null!;

    public ToggleGroup actionToggleGroup { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    /// <summary>
    /// Switching it on closes this picker and opens one anew, so OnStart sets the saved value
    /// silently.
    /// </summary>
    public Toggle useLegacyUI { get; private set; } = null!;

    public Toggle showFavHint { get; private set; } = null!;

    public Toggle showCloseButton { get; private set; } = null!;

    /// <summary>
    /// Gives way to the save and cancel buttons while favourites are edited; SetFavoriteMode
    /// switches the three together.
    /// </summary>
    public Button setFavoriteMode { get; private set; } = null!;

    public Button saveFavorite { get; private set; } = null!;

    public Button cancelFavorite { get; private set; } = null!;

    public Label hintFavText { get; private set; } = null!;

    /// <summary>
    /// Both grids share one limit: with a RowCap of 7 and three emote rows, actions stop at four.
    /// </summary>
    public Button addActionRow { get; private set; } = null!;

    public Button decreaseActionRow { get; private set; } = null!;

    public Button addEmoteRow { get; private set; } = null!;

    public Button decreaseEmoteRow { get; private set; } = null!;

    protected override Widget Layout() =>
        mainPanel = SolidPanel(
                Row(Glyph(Glyphs.Smiley).Colored(Theme.Accent), hintFavText = SoftText().Grow(),
                    closeButton = CloseButton(Close)),
                GridRow(Glyphs.MaskHappy, (view, grid, group) => (emoteScrollRect, emoteGridLayoutGroup, emoteToggleGroup) = (view, grid, group),
                    decreaseEmoteRow = IconButton(Glyphs.Minus, DecreaseEmoteRow).Named("DecreaseEmoteRow"),
                    addEmoteRow = IconButton(Glyphs.Plus, AddEmoteRow).Named("AddEmoteRow")),
                GridRow(Glyphs.PersonSimpleRun, (view, grid, group) => (actionScrollRect, actionGridLayoutGroup, actionToggleGroup) = (view, grid, group),
                    decreaseActionRow = IconButton(Glyphs.Minus, DecreaseActionRow).Named("DecreaseActionRow"),
                    addActionRow = IconButton(Glyphs.Plus, AddActionRow).Named("AddActionRow")),
                Row(
                    setFavoriteMode = Button(default, () => SetFavoriteMode(true), Glyphs.Star).Named("SetFavoriteMode"),
                    cancelFavorite = Button(default, CancelFavoriteChanges).Named("CancelFavorite"),
                    saveFavorite = PrimaryButton(default, SaveFavorite).Named("SaveFavorite"),
                    Spacer()),
                // Two to a line, so that the picker of a row of each fits under the status in the upper left corner.
                Grid(2,
                    useLegacyUI = Checkbox().Named("UseLegacyUI"),
                    showCloseButton = Checkbox().Named("ShowCloseButton"),
                    showFavHint = Checkbox().Named("ShowFavHint")).Spacing(Gap.Small))
            .Width(Width).Anchor(Anchor.LowerLeft, Theme.ScreenMargin, Theme.HudLowerBand);

    private static RowLayout GridRow(string glyph, Action<ScrollView, GridLayout, ToggleGroup> keep, Button fewer, Button more)
    {
        // One row is only the start; SetGrid later sets the count and the view's height together.
        var grid = Make<GridLayout>("Grid").Spacing(Gap.Small).With(cells =>
            (cells.Constraint, cells.ConstraintCount, cells.CellSize) = (GridConstraint.FixedRowCount, 1, new Vector2(CellSize)));
        // Scrolls sideways only, since the view is made as tall as its rows and further slots add
        // columns.
        var view = ScrollArea(grid.Also(out ToggleGroup group)).With(scroller => scroller.Vertical = false).Grow();
        keep(view, grid, group);
        return Row(Gap.Small, Column(Gap.Small, Glyph(glyph).Colored(Theme.SoftText), fewer, more), view);
    }
}
