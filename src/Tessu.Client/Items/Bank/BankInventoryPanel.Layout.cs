/*
 * Builds the bank window: the bank's slots and the player's bag share one area, with item details
 * beside them, action buttons in the footer and a separate gold menu that starts hidden. Layout
 * keeps the widgets that change later in fields and ties the buttons to the panel's handlers. It
 * also wires the two inventory managers, giving each its own slot grid and toggle group but one
 * common header label. Both managers must therefore exist before Layout runs, and their containers
 * are ready only after it.
 */
namespace Tessu.Items;

public sealed partial class BankInventoryPanel
{
    private const int Columns = 7;
    /// <summary>
    /// Fixed, while the slot column beside it grows: of the window's 1500, the slots get at most
    /// 980, less gaps and padding.
    /// </summary>
    private const float DetailWidth = 520;

    private Label header = null!;
    /// <summary>
    /// The two side tabs form a group that does not allow none on, so clicking the chosen side
    /// again cannot leave the window without one.
    /// </summary>
    private Toggle bankInventoryToggle = null!;
    private Toggle playerInventoryToggle = null!;
    /// <summary>
    /// Both sides lie in the same Stack and playerSide starts hidden, so switching means showing
    /// one and hiding the other. The bag's type tabs are inside playerSide and go with it.
    /// </summary>
    private Widget bankSide = null!;
    private Widget playerSide = null!;
    private Widget bankButtons = null!;
    private Widget playerButtons = null!;
    private Button sellItemFromBank = null!;
    private Button bankInventorySortButton = null!;
    private Button sellItemFromInventory = null!;
    private Button playerInventorySortButton = null!;
    /// <summary>
    /// Closing the gold menu only hides it, so its labels live on and can be filled while it is out
    /// of sight.
    /// </summary>
    private Widget depositMenu = null!;
    /// <summary>
    /// Despite their names, withdrawGold and depositGold stand beside the captions for gold in the
    /// bank and gold carried: they are balances, not amounts to move. The bank's two labels start
    /// at 0, the carried one empty.
    /// </summary>
    private Label withdrawGold = null!;
    private Label depositGold = null!;
    private Label bankedGold = null!;
    private GridLayout bankSlots = null!;
    private GridLayout playerSlots = null!;
    /// <summary>
    /// Both managers write to this one label, so it shows the text of whichever wrote last.
    /// </summary>
    private Label typeText = null!;
    private DisplayItemPanel itemDetail = null!;

    /// <summary>
    /// Arguments are evaluated in order, so the grids and typeText exist by the time the closing
    /// With hands them to the managers; moved earlier, it would read null fields. The gold button
    /// is created before depositMenu is assigned, which works because its lambda reads the field
    /// only when clicked. The slot groups allow none on, so no item has to be chosen, and there are
    /// two of them so that a choice in the bank does not clear one in the bag.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Bank), header = Title(BankTexts.Bank), CloseButton(OnCloseButton).Named("CloseBank"),
                    Tabs(
                            bankInventoryToggle = Tab(BankTexts.BankTab).Named("BankSide"),
                            playerInventoryToggle = Tab(ItemTexts.Inventory).Named("PlayerSide"))
                        .With(group => group.AllowsNoneOn = false),
                    Row(Gap.Large,
                        Column(
                            Stack(
                                bankSide = Column(ScrollList(bankSlots = SlotGrid(Columns)).Grow()),
                                playerSide = Column(
                                    Tabs(
                                        TypeTab(ItemType.USABLE, ItemTexts.Usable), TypeTab(ItemType.EQUIPMENT, ItemTexts.EquipmentType),
                                        TypeTab(ItemType.MATERIAL, ItemTexts.Material), TypeTab(ItemType.KEY, ItemTexts.Key),
                                        TypeTab(ItemType.FURNITURE, ItemTexts.Furniture)),
                                    ScrollList(playerSlots = SlotGrid(Columns)).Grow()).Hidden()).Grow(),
                            typeText = SoftText()).Grow(),
                        Column(itemDetail = Create(new DisplayItemPanel { staticDisplay = true })).Width(DetailWidth))
                        .Grow(),
                    Footer(
                        Glyph(Glyphs.Vault).Colored(Theme.Gold), bankedGold = OneLine("0").Bold().Colored(Theme.Gold).Named("BankedGold"),
                        Button(BankTexts.Gold, () => depositMenu.Rect.SetActive(true), Glyphs.Coins).Named("Gold"),
                        Spacer(),
                        bankButtons = Row(
                            sellItemFromBank = Button(ShopTexts.SellTab, SellItemFromBank, Glyphs.Tag).Named("SellFromBank"),
                            bankInventorySortButton = Button(ItemTexts.Sort, SortBankInventory, Glyphs.SortAscending).Named("SortBank"),
                            PrimaryButton(BankTexts.Take, OnTakeItemButton, Glyphs.ArrowFatDown).Named("Take")),
                        playerButtons = Row(
                            sellItemFromInventory = Button(ShopTexts.SellTab, SellItemFromPlayerInventory, Glyphs.Tag).Named("SellFromBag"),
                            playerInventorySortButton = Button(ItemTexts.Sort, SortPlayerInventory, Glyphs.SortAscending).Named("SortBag"),
                            PrimaryButton(BankTexts.Store, OnStoreItemButton, Glyphs.ArrowFatUp).Named("Store"))))
                .Size(1500, 920),
            depositMenu = Overlay(
                Backdrop(),
                Window(TitleIcon(Glyphs.Coins), Title(BankTexts.Gold), CloseButton(() => depositMenu.Rect.SetActive(false)).Named("CloseGold"),
                        Row(Gap.Large,
                            Card(SoftText(BankTexts.WithdrawDetail), Row(Glyph(Glyphs.Vault).Colored(Theme.Gold), OneLine(BankTexts.InBank),
                                    withdrawGold = OneLine("0").Bold().Colored(Theme.Gold)),
                                Button(BankTexts.Withdraw, OnWithdrawButton, Glyphs.ArrowFatDown).Named("Withdraw")).Grow(),
                            Card(SoftText(BankTexts.DepositDetail),
                                Row(Glyph(Glyphs.Coins).Colored(Theme.Gold), OneLine(BankTexts.YouCarry),
                                    depositGold = OneLine().Bold().Colored(Theme.Gold)),
                                Button(BankTexts.Deposit, OnDepositButton, Glyphs.ArrowFatUp).Named("Deposit")).Grow()))
                    .Width(1000)).Hidden(),
            Make<ToggleGroup>().Named("BankChoice").With(group => (group.AllowsNoneOn, bankInventoryManager.toggleGroup) = (true, group)),
            Make<ToggleGroup>().Named("BagChoice").With(group => (group.AllowsNoneOn, playerInventoryManager.toggleGroup) = (true, group)))
        .With(_ =>
        {
            (bankInventoryManager.shared_container, bankInventoryManager.typeText) = (bankSlots.Rect, typeText);
            (playerInventoryManager.shared_container, playerInventoryManager.typeText) = (playerSlots.Rect, typeText);
        });

    /// <summary>
    /// Runs while Layout is building and stores the new tab in the bag manager's structure for that
    /// type. A type without a structure would fail here with a null reference, so add the structure
    /// before adding a tab for it.
    /// </summary>
    private Toggle TypeTab(ItemType type, int caption) =>
        Tab(caption).Named(type.ToString()).With(tab => playerInventoryManager.GetInventoryStructure(type)!.toggle = tab);
}
