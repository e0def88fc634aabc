/*
 * Builds the widget tree of the vanity desk and hands the parts that change later to the fields
 * above it. The main window holds the list of kinds, the slot grid and the preview. The purchase
 * window is a second overlay in the same tree, declared after the main window, with its own
 * dropdown and grid. The fields are null until Layout has run, so code that fills them must come
 * later.
 */
namespace Tessu.Avatars;

public sealed partial class VanityDeskPanel
{
    private Widget groupContent = null!;
    private ToggleGroup groupToggleGroup = null!;
    private Widget vanityItemContent = null!;
    private ToggleGroup vanityToggleGroup = null!;
    private Widget vanityBuySlotContent = null!;
    private Widget vanityDeskBuySlotPanel = null!;
    private Dropdown typeDropdown = null!;
    private Label typeNameText = null!;
    private Label inventorySizeText = null!;
    private Label buySlotTypeNameText = null!;
    private Label buySlotInventorySizeText = null!;
    private ChangingRoom changingRoom = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Sparkle), Title(VanityTexts.Title), CloseButton(Exit),
                Row(Gap.Large,
                    ScrollList(groupContent = Column(Gap.Small).Also(out groupToggleGroup)).Width(300),
                    Column(
                        Row(typeNameText = Heading().Grow(), inventorySizeText = OneLine().Colored(Theme.SoftText)),
                        ScrollList(vanityItemContent = SlotGrid(4).Also(out vanityToggleGroup)).Grow()).Grow(),
                    changingRoom = Template.Create<ChangingRoom>()).Grow(),
                Footer(Button(VanityTexts.BuySlot, BuySlot, Glyphs.Plus), Button(VanityTexts.Set, Set), PrimaryButton(VanityTexts.Equip, Equip)))
            .Size(1560, 860),
            vanityDeskBuySlotPanel = Overlay(Backdrop(CloseBuySlotPanel),
                Window(TitleIcon(Glyphs.Plus), Title(VanityTexts.BuySlot), CloseButton(CloseBuySlotPanel),
                    Row(typeDropdown = Dropdown().Width(360), buySlotTypeNameText = Heading().Grow(),
                        buySlotInventorySizeText = OneLine().Colored(Theme.SoftText)),
                    ScrollList(vanityBuySlotContent = SlotGrid(5)).Grow())
                .Size(1000, 700)));

    /// <summary>
    /// Only hides the overlay; its widgets stay in the tree for the next BuySlot.
    /// </summary>
    private void CloseBuySlotPanel() => vanityDeskBuySlotPanel.Rect.SetActive(false);

    /// <summary>
    /// Destroying the panel leads to OnDestroyed, which tells the server and frees the input lock.
    /// </summary>
    private void Exit() => Rect.Destroy();
}
