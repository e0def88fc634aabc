/*
 * Builds the widget tree of the wardrobe window: the tabs on the left, the stored items in the
 * middle and the bag's equipment on the right. The fields are filled while Layout runs and are
 * null before that. The close button goes through SendWardrobeClose, so the server hears of it
 * before the window fades.
 */
namespace Tessu.Avatars;

public sealed partial class WardrobePanel
{
    private Widget groupContent = null!;
    private ToggleGroup groupToggleGroup = null!;
    private Widget wardrobeContent = null!;
    private Widget inventoryContent = null!;
    /// <summary>
    /// Each drop spot shares a stack with its grid and covers the same area. SetDropSpots lets it
    /// receive drops only while an item from the other side is being dragged.
    /// </summary>
    private DropAbleSpot wardrobeDropSpot = null!;
    private DropAbleSpot inventoryDropSpot = null!;
    private Label wardrobeHeaderText = null!;
    private Label wardrobeStackHeaderText = null!;
    private Label inventoryHeaderText = null!;
    private Image currentGroupImage = null!;
    /// <summary>
    /// Folds the list of tabs; OnStart closes it and OpenGroupsLater unfolds it after the window
    /// has opened.
    /// </summary>
    private Unfolding groupRect = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop().PopsIn(1, Fading, null),
            Window(TitleIcon(Glyphs.TShirt), Title(WardrobeTexts.Title), CloseButton(SendWardrobeClose),
                Row(Gap.Large,
                    Area(ScrollList(groupContent = Column(Gap.Small).Also(out groupToggleGroup)).Also(out groupRect)).Named("Groups").Width(340),
                    Column(
                        Row(wardrobeHeaderText = Heading().Grow(), wardrobeStackHeaderText = OneLine().Colored(Theme.SoftText),
                            Button(WardrobeTexts.ExpandStack, OnExpandStackButtonClick, Glyphs.Plus)),
                        Stack(ScrollList(wardrobeContent = SlotGrid(5)).Fill(), wardrobeDropSpot = Make<DropAbleSpot>().Fill()).Grow(),
                        Footer(IconButton(Glyphs.SortAscending, SortEmptySlot).Named("Sort"))).Grow(),
                    Well(
                        Row(currentGroupImage = Picture().Size(40), OneLine(WardrobeTexts.Inventory).Bold(),
                            inventoryHeaderText = OneLine().Colored(Theme.SoftText).Grow()),
                        Stack(ScrollList(inventoryContent = SlotGrid(4)).Fill(), inventoryDropSpot = Make<DropAbleSpot>().Fill()).Grow())
                    .Width(520)).Grow())
            .Size(1700, 900).PopsIn(OpenFromScale, Opening, null));
}
