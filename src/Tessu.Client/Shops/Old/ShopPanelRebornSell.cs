/*
 * Lets the player choose one of their own items, set how many to sell and see what that brings.
 * Layout hands a tab and grid to each item type in the view borrowed from the owning window, so it
 * must run before OnCreated, which passes that view the toggle group, icon template and completion
 * callback. OnStart then fills the view from the bag. The max, reset, typed, popup and held-button
 * paths all end in the AmountSelected setter, which keeps the number, the field and the price
 * label in step for whichever slot the group has active.
 */
using System.Globalization;

namespace Tessu.Shops;

/// <summary>
/// The sell side of the older shop window: the player's sellable items, the amount to sell and its price, with maximum, reset, a typed
/// amount, an amount popup and plus and minus that repeat while held. The window that owns it binds its sell button.
/// </summary>
public class ShopPanelRebornSell : Template
{
    /// <summary>
    /// ChangeAmount waits this and then one interval before it repeats, so the second step comes
    /// 1.6 seconds after the first.
    /// </summary>
    public const float DELAY_FOR_CONTINUOUS_CHANGES = 1.5f;
    public const float AMOUNT_CHANGING_INTERVAL = 0.1f;

    private const float SlotWidth = 150;
    private const float SlotHeight = 180;

    private static readonly (ItemType Type, int Caption)[] TypeTabs =
    [
        (ItemType.USABLE, ItemTexts.Usable), (ItemType.EQUIPMENT, ItemTexts.EquipmentType), (ItemType.MATERIAL, ItemTexts.Material),
        (ItemType.FURNITURE, ItemTexts.Furniture),
    ];

    /// <summary>
    /// Held in a field because OnDestroyed must remove the same delegate that FillFromBag added; a
    /// new lambda would not match it.
    /// </summary>
    private readonly Action<(ItemType type, InventoryMapperSlot slot)> onInventorySet;
    private int _amountSelected;
    /// <summary>
    /// The routine started by the latest accepted press; null until there has been one.
    /// </summary>
    private Routine? lastAmountChangeRoutine;
    private ToggleGroup group = null!;

    public ShopPanelRebornSell() => onInventorySet = change => OnInventorySet(change.type, change.slot);

    /// <summary>The window that owns this side; its sell view is the one shown here.</summary>
    public required ShopPanelRebornBuy shopPanelRebornBuy { get; init; }

    public InventoryManagerItem InventoryManagerSell => shopPanelRebornBuy.inventoryManagerSell;

    public ToggleGroup ToggleGroup => group;

    public InputField amount { get; private set; } = null!;

    public Label price { get; private set; } = null!;

    public Button buttonSell { get; private set; } = null!;

    public Button maxButton { get; private set; } = null!;

    public Button resetButton { get; private set; } = null!;

    /// <summary>
    /// Read from the group each time, so it follows the choice. It is null while no slot is on,
    /// which the group allows.
    /// </summary>
    public InventoryToggleReborn? Selected => group.Active?.GetComponent<InventoryToggleReborn>();

    public int AmountSelected
    {
        get => _amountSelected;
        set
        {
            if (Selected is { Index.item: { } item })
            {
                // For a stack of 20 at 15 each, 25 becomes 20 with price 300, and -3 becomes 0.
                _amountSelected = Math.Clamp(value, 0, item.amount);
                // The cast widens the product before multiplying, so a large stack of a dear item
                // does not overflow int in the label.
                price.Text = ((long)item.GetSellPrice() * _amountSelected).ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                _amountSelected = 0;
                price.Text = "0";
            }

            // The field is rewritten even when the value was clamped, so a typed 999 turns into
            // the real stack size. EditEnded leads back to this setter through UpdatePrice, hence
            // the silent write.
            amount.SetTextSilently($"{_amountSelected}");
        }
    }

    /// <summary>
    /// The total for the chosen amount, not the price of one piece: 3 pieces at 15 give 45. It is 0
    /// when no item is chosen.
    /// </summary>
    public int ItemPrice => Selected is { Index.item: { } item } ? item.GetSellPrice() * AmountSelected : 0;

    /// <summary>One tab holding every kind of item, as a company's store shows it.</summary>
    protected virtual bool mergedView => false;

    public void SetText()
    {
        maxButton.Label?.Says(OldShopTexts.Max);
        resetButton.Label?.Says(OldShopTexts.Reset);
        buttonSell.Label?.Says(OldShopTexts.Sell);
    }

    public virtual void OnCreateIconComplete(LoadIconItemReborn icon)
    {
        if (icon is not InventoryToggleReborn slot)
        {
            return;
        }

        slot.toggle.Changed.Add(isOn => OnSelectChange(isOn, slot));
        slot.canUse = false;
        var details = slot.displayDetails;
        (details.activeOnMouse, details.DELAY) = (false, 0);
        // An empty slot has no type or price to read, so its preview and price settings are left
        // as they are.
        if (slot.Index?.item is { } item)
        {
            details.showPreview = item.GetItemType() == ItemType.EQUIPMENT;
            details.settings = new() { showBuyPrice = false, customPrice = true, newPrice = item.GetSellPrice() };
        }
    }

    public void OnSelectChange(bool isOn, InventoryToggleReborn? slot)
    {
        // Moving the choice also reports the old slot going off; only the slot going on sets the
        // amount, to 1, or to 0 for an empty slot.
        if (isOn)
        {
            AmountSelected = slot?.Index?.item is not null ? 1 : 0;
        }
    }

    /// <summary>The icon of the changed slot shows its new content.</summary>
    public void OnInventorySet(ItemType type, InventoryMapperSlot slot)
    {
        var tab = InventoryManagerSell.GetInventoryStructure(type, ItemData.Get(slot.item));
        // Matched by client_index. If the tab has no icon for that slot, nothing is redrawn.
        if (tab?.inventoryToggleList.FirstOrDefault(icon => icon.Index?.client_index == slot.client_index) is { } shown)
        {
            shown.Init(slot);
        }
    }

    public void IncreaseAmount()
    {
        if (Sellable())
        {
            // The first step is taken by the routine itself, before its first wait, so a short tap
            // still changes the amount by one.
            lastAmountChangeRoutine = StartRoutine(ChangeAmount(+1));
        }
    }

    public void DecreaseAmount()
    {
        if (Sellable())
        {
            lastAmountChangeRoutine = StartRoutine(ChangeAmount(-1));
        }
    }

    /// <summary>
    /// HoldToRepeat gets this for both the plus and the minus button. The routine is still null if
    /// no press has been accepted yet.
    /// </summary>
    public void PointerRelease() => lastAmountChangeRoutine?.Stop();

    public void OnMaxButton()
    {
        if (Sellable() && Selected?.Index?.item is { } item)
        {
            AmountSelected = item.amount;
        }
    }

    public void OnResetButton() => AmountSelected = 0;

    public void OnAmountButton()
    {
        if (Selected is { Index.item: { } item } slot)
        {
            // The popup's answer goes through the setter, so it is clamped to the item chosen when
            // the answer comes.
            UIMainManager.Instance.AmountPanelCreate(item.itemId, slot.Amount, OldShopTexts.Buy, value => AmountSelected = value);
        }
    }

    /// <summary>
    /// Text that is no number, or is beyond int, counts as 0: "12" gives 12, "abc" and "3000000000"
    /// give 0. "-5" parses, and the setter then raises it to 0.
    /// </summary>
    public void UpdatePrice(string text) =>
        AmountSelected = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    protected override Widget Layout()
    {
        var view = InventoryManagerSell;
        var tabs = new List<Toggle>();
        var grids = new List<Widget>();
        if (mergedView)
        {
            view.universalInventory = true;
            view.inventoryStructureList = [new(ItemType.USABLE)];
            var grid = Tiles(SlotWidth, SlotHeight).Named("OwnedSlots");
            view.inventoryStructureList[0].container = grid.Rect;
            grids.Add(grid);
        }
        else
        {
            // The structures must exist before the loop, which looks each one up by type and
            // relies on finding it.
            view.inventoryStructureList = [.. TypeTabs.Select(entry => new InventoryManagerItem.InventoryStructure(entry.Type))];
            foreach (var (type, caption) in TypeTabs)
            {
                var tab = view.GetInventoryStructure(type)!;
                var toggle = Tab(caption).Named($"Owned{type}");
                var grid = Tiles(SlotWidth, SlotHeight).Named($"Owned{type}Slots");
                (tab.toggle, tab.container) = (toggle, grid.Rect);
                tabs.Add(toggle);
                grids.Add(grid);
            }
        }

        // One item type tab must stay on, while the slot group at the end may have none on. The
        // merged view has a single grid and so no tab row.
        return Column(
            tabs.Count > 0 ? Tabs([.. tabs]).With(row => row.AllowsNoneOn = false) : null,
            ScrollList(Column([.. grids])).Grow(),
            Row(Gap.Small,
                IconButton(Glyphs.Minus).Named("SellLess").With(button => button.SceneObject.AddComponent(new HoldToRepeat(DecreaseAmount, PointerRelease))),
                amount = Field().Width(120).Named("SellAmount").With(field => field.EditEnded.Add(UpdatePrice)),
                IconButton(Glyphs.Plus).Named("SellMore").With(button => button.SceneObject.AddComponent(new HoldToRepeat(IncreaseAmount, PointerRelease))),
                IconButton(Glyphs.SlidersHorizontal, OnAmountButton).Named("SellAmountPicker"),
                maxButton = Button(OldShopTexts.Max, OnMaxButton).Named("SellMax"),
                resetButton = Button(OldShopTexts.Reset, OnResetButton).Named("SellReset"),
                Spacer(),
                Picture(UIResource.instance.goldSprite).Size(40), price = OneLine("0").Bold().Named("SellPrice"),
                buttonSell = PrimaryButton(OldShopTexts.Sell, null, Glyphs.Tag).Named("Sell"))
                .AlignItems(Align.Center),
            Area(group = Make<ToggleGroup>().With(slots => slots.AllowsNoneOn = true)).Size(0)).Grow();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var view = InventoryManagerSell;
        view.iconTemplate = container => Template.Create<InventoryToggleReborn>(container);
        view.toggleGroup = group;
        view.Init();
        // Must be set before OnStart fills the view, or the icons made there would miss their
        // change handler and price details.
        view.onCreateIconComplete = OnCreateIconComplete;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetText();
        FillFromBag();
        if (mergedView)
        {
            InventoryManagerSell.ShowInventory(true, InventoryManagerSell.GetInventoryStructure());
        }
        else if (InventoryManagerSell.inventoryStructureList.Any(tab => tab.HasChild))
        {
            InventoryManagerSell.SetInitialShopType();
        }

        // With no slot chosen yet, the setter turns this into 0 and shows a price of 0.
        AmountSelected = 1;
    }

    protected override void OnDestroyed()
    {
        lastAmountChangeRoutine?.Stop();
        // Without this the event would keep hold of the destroyed panel and go on calling it.
        Inventory.InventoryMapperManager.onInventorySetWithIndexPair.Remove(onInventorySet);
    }

    /// <summary>The player's own items, keys left out; a company's store shows its own instead.</summary>
    protected virtual void FillFromBag()
    {
        InventoryManagerSell.PullFromPlayerInventory(includeNull: true, includeKeyItem: false, activeInventory: false);
        Inventory.InventoryMapperManager.onInventorySetWithIndexPair.Add(onInventorySet);
    }

    /// <summary>
    /// An item id of 0 counts as no item, so the plus, minus and max buttons do nothing for it.
    /// </summary>
    private bool Sellable() => Selected?.Index?.item is { itemId: not 0 } item && item.IsSellable();

    /// <summary>
    /// Steps fall at 0, 1.6, 1.7, 1.8 seconds and so on, until the button is released or Step
    /// refuses.
    /// </summary>
    private IEnumerator<Wait> ChangeAmount(int step)
    {
        if (!Step(step))
        {
            yield break;
        }

        yield return Wait.Seconds(DELAY_FOR_CONTINUOUS_CHANGES);
        yield return Wait.Seconds(AMOUNT_CHANGING_INTERVAL);
        while (Step(step))
        {
            yield return Wait.Seconds(AMOUNT_CHANGING_INTERVAL);
        }
    }

    private bool Step(int step)
    {
        // Plus stops at the stack size and minus stops at 1; an amount of 0 comes from reset,
        // typing or the popup. The choice is read again on each step, so the limit is that of the
        // slot chosen now.
        if (Selected?.Index?.item is not { } item || (step > 0 ? AmountSelected >= item.amount : AmountSelected < 2))
        {
            return false;
        }

        AmountSelected += step;
        return true;
    }
}
