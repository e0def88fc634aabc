/*
 * Turns shop lines into slots and keeps the chosen slot, its amount, the total and the currency
 * display in step. OnCreated prepares the inventory and filters, so it must come before
 * AddInventory; OnStart then fills the wallets and connects the buy and sell tabs. A slot's toggle
 * leads to OnSelectChange, which sets AmountSelected; that setter limits the amount and works out
 * ItemPrice, which PriceColor and GetBuyText read. A window built on this one adapts it through
 * the virtual members.
 */
using System.Globalization;

namespace Tessu.Shops;

/// <summary>
/// The older shop window: a shop's lines in item-type tabs, one line and an amount picked at a time, the total in the line's
/// currency, filters for equipment and furniture, a sort for equipment, the wallets and a top-up button. It sends no purchase
/// itself: the window built on it binds the buy button.
/// </summary>
public partial class ShopPanelRebornBuy : Panel
{
    public const string InputLockKey = "ShopPanel";
    public const string MissingItem = "Item ID {0} Not exist";
    public const float DELAY_FOR_CONTINUOUS_CHANGES = 1;
    public const float AMOUNT_CHANGING_INTERVAL = 0.1f;

    private const string CashPrefix = ": <color=#AD6EE8FF>";
    private const string TradePrefix = ": ";
    private const string CoinPrefix = ": <color=#FBA538FF>";
    private const string ColorEnd = "</color>";
    private const string Times = "<b> x </b>";
    private const int SortMinimum = 3;

    private int _amountSelected;
    /// <summary>
    /// The status subscribed to in OnStart, kept so that OnDestroyed removes the listener from the
    /// same object.
    /// </summary>
    private PlayerStatus? listened;
    /// <summary>
    /// The repeating change begun by the last press, kept so that a release or the end of the
    /// window can stop it.
    /// </summary>
    private Routine? lastAmountChangeRoutine;

    public InventoryManagerItem inventoryManagerBuy { get; } = new();

    public InventoryManagerItem inventoryManagerSell { get; } = new();

    /// <summary>
    /// The type behind each entry of the equipment dropdown, by position. Entry 0 is "All" and
    /// holds -1, so this list and the dropdown's options must grow together or an entry would
    /// filter by the wrong type. The furniture list works the same way.
    /// </summary>
    public List<int> equipmentTypeInFilter { get; } = [];

    public List<int> furnitureTypeInFilter { get; } = [];

    public List<ShopToggleReborn> promotionList { get; } = [];

    /// <summary>The number of lines added, and so the next line's index.</summary>
    public int itemCount { get; private set; }

    public bool firstItem { get; set; } = true;

    /// <summary>The tab that is switched on when lines arrive.</summary>
    public Toggle? appearanceTapToggle { get; set; }

    /// <summary>
    /// Set through the ItemPrice setter, which also writes the label; a direct write would leave
    /// the old total on screen.
    /// </summary>
    public long itemPrice { get; private set; }

    public ToggleGroup ToggleGroup => buyGroup;

    /// <summary>The slot that is on in the buy view, or none.</summary>
    public ShopToggleReborn? GetSelected => buyGroup.Active?.GetComponent<ShopToggleReborn>();

    /// <summary>
    /// Changes of amount go through this setter, which limits the value, works out the total and
    /// rewrites the field. With a stack limit of 99 and a price of 250, setting 120 stores 99 and a
    /// total of 24750, and setting -5 stores 0 and 0. With no slot on, any value becomes 0.
    /// </summary>
    public virtual int AmountSelected
    {
        get => _amountSelected;
        set
        {
            if (GetSelected is { } selected)
            {
                _amountSelected = Math.Clamp(value, 0, MaxStackOf(selected));
                // The cast comes before the multiplication so that it is done in 64 bits: 999
                // units at 3000000 make 2997000000, more than an int can hold.
                ItemPrice = (long)_amountSelected * selected.item.price;
            }
            else
            {
                _amountSelected = 0;
                ItemPrice = 0;
            }

            // Written silently, so that putting the limited amount back in the field is not taken
            // for another edit.
            amount.SetTextSilently($"{_amountSelected}");
        }
    }

    public long ItemPrice
    {
        get => itemPrice;
        private set
        {
            itemPrice = value;
            price.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Adds one line in the tab of its item's type; a line whose item the tables lack is not shown.</summary>
    public void AddInventory(ShopItem line)
    {
        // Leaves before itemCount grows, so a skipped line uses up no index and adds no filter
        // entry.
        if (ItemData.Get(line.itemId) is not { } row)
        {
            GameManager.DebugLogError(string.Format(MissingItem, line.itemId));
            return;
        }

        AddFilter(row);
        inventoryManagerBuy.CreateSlot(itemCount, line);
        itemCount++;
        // The tab is null until one has been picked, and then nothing is switched; a tab that is
        // already on is left alone.
        if (appearanceTapToggle is { IsOn: false } tab)
        {
            tab.IsOn = true;
        }
    }

    /// <summary>
    /// A row of another class, or a missing one, counts as -1. That value is also stored at entry
    /// 0, but Filter shows all slots for that entry without comparing.
    /// </summary>
    public void FilterEquipment(int entry) => Filter(ItemType.EQUIPMENT, entry, equipmentTypeInFilter,
        row => row is ItemEquipmentData equipment ? (int)equipment.equipmentType : -1);

    public void FilterFurniture(int entry) => Filter(ItemType.FURNITURE, entry, furnitureTypeInFilter,
        row => row is ItemFurnitureData furniture ? (int)furniture.furnitureType : -1);

    /// <summary>Equipment grouped by type, each group and the groups by required level; fewer than three slots stay as they are.</summary>
    public void Sort()
    {
        if (inventoryManagerBuy.GetInventoryStructure(ItemType.EQUIPMENT) is not { } tab)
        {
            return;
        }

        // The list can still hold destroyed slots, so they are left out of both the count and the
        // ordering.
        var slots = tab.inventoryToggleList.OfType<ShopToggleReborn>().Where(slot => !slot.IsDestroyed).ToList();
        if (slots.Count < SortMinimum)
        {
            return;
        }

        static int Level(ShopToggleReborn slot) => (ItemData.Get(slot.item.itemId) as ItemEquipmentData)?.require_level ?? 0;
        // Each group is sorted first, so group[0] is its lowest level and can then rank the group.
        // Type A with levels 20 and 5 and type B with 30 and 1 come out as B1, B30, A5, A20.
        // OrderBy is stable, so equal levels keep their earlier order.
        var ordered = slots.GroupBy(slot => (ItemData.Get(slot.item.itemId) as ItemEquipmentData)?.equipmentType)
            .Select(group => group.OrderBy(Level).ToList())
            .OrderBy(group => Level(group[0]))
            .SelectMany(group => group);
        // Moves only the scene objects; inventoryToggleList keeps its own order.
        foreach (var (slot, rank) in ordered.Select((slot, rank) => (slot, rank)))
        {
            slot.SceneObject.SiblingIndex = rank;
        }
    }

    /// <summary>
    /// Empty text, words and numbers too large for an int all give 0. A typed -3 parses, but the
    /// setter raises it to 0.
    /// </summary>
    public void UpdatePrice(string text) =>
        AmountSelected = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    /// <summary>
    /// The off event is ignored, because when the choice moves the slot switched on sets everything
    /// anew. The setter reads GetSelected, so the group must already report this slot as active
    /// when the handler runs.
    /// </summary>
    public void OnSelectChange(bool isOn, ShopToggleReborn slot)
    {
        if (!isOn)
        {
            return;
        }

        AmountSelected = slot.item is not null ? 1 : 0;
        ShowPayment();
    }

    public void IncreaseAmount()
    {
        if (GetSelected is not { } selected)
        {
            return;
        }

        lastAmountChangeRoutine = StartRoutine(ChangeAmount(+1));
        PriceColor(selected.item.paymentType);
    }

    public void DecreaseAmount()
    {
        if (GetSelected is null)
        {
            return;
        }

        lastAmountChangeRoutine = StartRoutine(ChangeAmount(-1));
        if ((Player.SelfPlayer?.Status.Gold ?? 0) > ItemPrice)
        {
            ShowPayment();
        }
    }

    /// <summary>
    /// Also called when the pointer leaves the button, and harmless before any press, when there is
    /// no routine yet.
    /// </summary>
    public void PointerRelease() => lastAmountChangeRoutine?.Stop();

    public void OnAmountButton()
    {
        if (GetSelected is not { } selected)
        {
            return;
        }

        // The picker is given the stack limit, and the value it returns still passes through the
        // limiting setter.
        UIMainManager.Instance.AmountPanelCreate(selected.item.itemId, MaxStackOf(selected), OldShopTexts.Buy, value =>
        {
            AmountSelected = value;
            PriceColor(selected.item.paymentType);
        });
    }

    /// <summary>
    /// The maximum is one full stack of the item, whatever the player can afford.
    /// </summary>
    public void OnMaxButton() => AmountSelected = GetSelected is { } selected ? MaxStackOf(selected) : 0;

    public void OnResetButton() => AmountSelected = 0;

    /// <summary>White while the player holds enough of the line's currency for the total, red otherwise.</summary>
    public virtual void PriceColor(PaymentType paymentType)
    {
        // Null means a payment type with no balance to compare, and the colour then stays as it
        // was. A missing player counts as 0 instead, which turns any positive total red. For TRADE
        // the balance is the number of trade items held.
        long? held = paymentType switch
        {
            PaymentType.TRADE => GetSelected is { } selected ? Inventory.GetAmountOfItem(selected.item.tradeId) : 0,
            PaymentType.CASH => Player.SelfPlayer?.Status.Cash ?? 0,
            PaymentType.COIN => Player.SelfPlayer?.Status.Gold ?? 0,
            _ => null,
        };
        if (held is { } owned)
        {
            // Exactly enough counts as enough: 300 held against a total of 300 stays white.
            price.Color = owned >= ItemPrice ? Color.White : new Color(1, 0, 0, 1);
        }
    }

    /// <summary>The question before a purchase: the item, the amount and the total in the line's currency.</summary>
    public string GetBuyText(ShopToggleReborn slot)
    {
        var line = slot.item;
        // The prefix decides whether a colour tag is opened. TRADE opens none, which is why the
        // closing tag is left out for it below; a new prefix has to keep the two in step.
        string prefix = line.paymentType switch
        {
            PaymentType.CASH => CashPrefix,
            PaymentType.TRADE => TradePrefix,
            _ => CoinPrefix,
        };
        return $"{ItemData.Get(line.itemId)?.itemName}{Times}{AmountSelected}\n{Language.GetText(OldShopTexts.Price)}{prefix}{ItemPrice}"
            + (line.paymentType == PaymentType.TRADE ? "" : ColorEnd);
    }

    public void OnTopUpButton()
    {
        if (Player.SelfPlayer is { } self)
        {
            Extension.TopUpPromotion(self.uId);
        }
    }

    /// <summary>
    /// OnDestroyed releases the same key, so a close by this route unlocks twice and UnlockInput
    /// has to bear being repeated.
    /// </summary>
    public void ClosePanel()
    {
        Rect.Destroy();
        Extension.UnlockInput(InputLockKey);
    }

    /// <summary>Whether the gold label follows the player's gold; a window that shows other gold says no.</summary>
    protected virtual bool ShowsOwnGold => true;

    public RectObject? GetContainer(ItemType type) => inventoryManagerBuy.GetInventoryStructure(type)?.container;

    public Toggle? GetToggle(ItemType type) => inventoryManagerBuy.GetInventoryStructure(type)?.toggle;

    /// <summary>Sets a new stock slot up: its toggle, its details, its place among the promotions, and the tab that lines open.</summary>
    protected virtual void OnCreateIconComplete(ShopToggleReborn slot)
    {
        slot.toggle.Changed.Add(isOn => OnSelectChange(isOn, slot));
        var details = slot.displayDetails;
        // Null when the tables lack the item, which leaves the preview off, as for types other
        // than usable and equipment.
        var type = ItemData.Get(slot.item.itemId)?.GetItemType();
        (details.activeOnMouse, details.DELAY, details.showPreview) = (false, 0, type is ItemType.USABLE or ItemType.EQUIPMENT);
        details.settings = new() { showBuyPrice = true, customPrice = true, newPrice = slot.item.price, paymentType = (int)slot.item.paymentType };
        // Only HOT and NEW slots are moved to the front; the rest are not reordered here.
        if (slot.item.promotion is PromotionType.HOT or PromotionType.NEW)
        {
            promotionList.Add(slot);
            OrderPromotions();
        }

        // Done again for each slot, so the tab to open follows whichever is first in the row at
        // that moment.
        PickTabToggle();
    }

    /// <summary>The tab toggle at the place of the first tab shown in the row, which lines switch on.</summary>
    protected void PickTabToggle()
    {
        // Hidden tabs are passed over. If none is shown, the earlier pick stays.
        if (tapToggleTransform.Rect.Children.FirstOrDefault(child => child.IsActiveSelf)?.GetComponent<Toggle>() is { } first)
        {
            appearanceTapToggle = first;
        }
    }

    /// <summary>Shows the currency or trade item of the chosen line, then colours its price.</summary>
    protected void ShowPayment()
    {
        if (GetSelected is not { } selected)
        {
            return;
        }

        var line = selected.item;
        switch (line.paymentType)
        {
            case PaymentType.TRADE:
                // The icon comes through a callback, so the image may be gone by then or there may
                // be no sprite; in both cases nothing is assigned. The item's name below does not
                // wait for it.
                LoadIconItemReborn.LoadIconUsingIDSprite(line.tradeId, sprite =>
                {
                    if (sprite is not null && !paymentTypeImage.IsDestroyed)
                    {
                        paymentTypeImage.Sprite = sprite;
                    }
                });
                itemTradeName.Rect.SetActive(true);
                itemTradeName.Text = ItemData.Get(line.tradeId)?.itemName ?? "";
                break;
            case PaymentType.COIN:
                paymentTypeImage.Sprite = UIResource.instance.goldSprite;
                itemTradeName.Rect.SetActive(false);
                break;
            case PaymentType.CASH:
                paymentTypeImage.Sprite = UIResource.instance.diamondSprite;
                itemTradeName.Rect.SetActive(false);
                break;
        }

        PriceColor(line.paymentType);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Both filters start hidden with the single option "All" paired with the value -1, so
        // option and value positions agree before AddFilter appends to both.
        foreach (var (dropdown, values) in new[] { (filterEquipmentDropdown, equipmentTypeInFilter), (filterFurnitureDropdown, furnitureTypeInFilter) })
        {
            dropdown.SceneObject.SetActive(false);
            dropdown.ClearOptions();
            values.Clear();
            dropdown.SetOptions([Language.GetText(OldShopTexts.All)]);
            values.Add(-1);
            dropdown.SetValueSilently(0);
        }

        filterEquipmentDropdown.Changed.Add(FilterEquipment);
        filterFurnitureDropdown.Changed.Add(FilterFurniture);
        // Template and completion hook must be in place before lines arrive. The cast in the hook
        // holds because this template creates ShopToggleReborn slots; change the two together.
        inventoryManagerBuy.iconTemplate = container => Template.Create<ShopToggleReborn>(container);
        inventoryManagerBuy.toggleGroup = buyGroup;
        inventoryManagerBuy.Init();
        inventoryManagerBuy.onCreateIconComplete = icon => OnCreateIconComplete((ShopToggleReborn)icon);
        Extension.LockGameInput(InputLockKey);
        IAPPackageManager.Instance?.RequestPackageInfo();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // With no slot on, the setter turns this 1 into 0 and writes a total of 0; with a line
        // already chosen it starts at one unit.
        AmountSelected = 1;
        listened = Player.SelfPlayer?.Status;
        if (listened is { } status)
        {
            textGold.Text = Extension.Money(status.Gold);
            textCash.Text = Extension.Money(status.Cash);
            status.AddStatListener(OnStatChanged);
        }

        topUpButton.Rect.SetActive(true);
        // The amount, price and buy button belong to buying, so they are shown and hidden with the
        // buy side.
        buyToggle.Changed.Add(isOn =>
        {
            buySide.Rect.SetActive(isOn);
            buyControls.Rect.SetActive(isOn);
            inventoryManagerBuy.ShowCurrentType(isOn);
        });
        sellToggle.Changed.Add(isOn =>
        {
            sellSide.Rect.SetActive(isOn);
            inventoryManagerSell.ShowCurrentType(isOn);
        });
        // The window starts on the buy side, so the sell side is hidden here without waiting for a
        // toggle to change.
        sellSide.Rect.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        // Stopped first, so that a button still held down takes no further step on a window that
        // is going away.
        lastAmountChangeRoutine?.Stop();
        listened?.RemoveStatListener(OnStatChanged);
        equipmentTypeInFilter.Clear();
        furnitureTypeInFilter.Clear();
        promotionList.Clear();
        filterEquipmentDropdown.ClearOptions();
        filterFurnitureDropdown.ClearOptions();

        // A window replaced or closed another way lets the world go too.
        Extension.UnlockInput(InputLockKey);
    }

    /// <summary>
    /// An item missing from the tables has a limit of 0, which makes the setter hold its amount at
    /// 0.
    /// </summary>
    private static int MaxStackOf(ShopToggleReborn slot) => ItemData.Get(slot.item.itemId)?.GetMaxStack() ?? 0;

    /// <summary>
    /// The passed value is not used: the balances are read from the player's current status, and
    /// with no player the labels stay as they are.
    /// </summary>
    private void OnStatChanged(StatID stat, object value)
    {
        if (Player.SelfPlayer?.Status is not { } status)
        {
            return;
        }

        switch (stat)
        {
            // When ShowsOwnGold is false this case does not match, and a change of the player's
            // gold leaves the label alone.
            case StatID.GOLD when ShowsOwnGold:
                textGold.Text = Extension.Money(status.Gold);
                break;
            case StatID.CRYSTAL:
                textCash.Text = Extension.Money(status.Cash);
                break;
        }
    }

    /// <summary>
    /// Appends a type to the value list and the dropdown in the same step. The first type seen
    /// lands at position 1 in both, after "All", and a type already listed adds nothing. Items of
    /// other classes have no filter.
    /// </summary>
    private void AddFilter(ItemData row)
    {
        switch (row)
        {
            case ItemEquipmentData equipment:
                if (!equipmentTypeInFilter.Contains((int)equipment.equipmentType))
                {
                    equipmentTypeInFilter.Add((int)equipment.equipmentType);
                    filterEquipmentDropdown.AddOptions(new DropdownOption(equipment.equipmentType.ToDisplayText()));
                }

                break;
            case ItemFurnitureData furniture:
                if (!furnitureTypeInFilter.Contains((int)furniture.furnitureType))
                {
                    furnitureTypeInFilter.Add((int)furniture.furnitureType);
                    filterFurnitureDropdown.AddOptions(new DropdownOption(furniture.furnitureType.ToDisplayText()));
                }

                break;
        }
    }

    private void Filter(ItemType type, int entry, List<int> values, Func<ItemData?, int> valueOf)
    {
        if (inventoryManagerBuy.GetInventoryStructure(type) is not { } tab)
        {
            return;
        }

        foreach (var slot in tab.inventoryToggleList.OfType<ShopToggleReborn>().Where(slot => !slot.IsDestroyed))
        {
            // Entry 0 or below shows all slots. With values -1, 4 and 7, entry 2 shows only slots
            // of type 7, and entry 3, being past the end, hides them all.
            slot.SceneObject.SetActive(entry <= 0 || (entry < values.Count && valueOf(ItemData.Get(slot.item.itemId)) == values[entry]));
        }
    }

    /// <summary>NEW lines before HOT ones, each moved to its place in the list within its own container.</summary>
    private void OrderPromotions()
    {
        // Destroyed slots go first, because the loop below moves the scene object of each one that
        // is left.
        promotionList.RemoveAll(slot => slot.IsDestroyed);
        // True sorts above false in descending order, so NEW comes first, and the stable sort
        // keeps arrival order within each kind: HOT a, NEW b, HOT c become b, a, c at places 0, 1
        // and 2.
        var sorted = promotionList.OrderByDescending(slot => slot.item.promotion == PromotionType.NEW).ToList();
        promotionList.Clear();
        promotionList.AddRange(sorted);
        foreach (var (slot, place) in sorted.Select((slot, place) => (slot, place)))
        {
            slot.SceneObject.SiblingIndex = place;
        }
    }

    /// <summary>One step at once; after a pause, a step every tenth of a second until the limit or the release.</summary>
    private IEnumerator<Wait> ChangeAmount(int step)
    {
        // If the first step is refused, the routine ends without waiting.
        if (!Step(step))
        {
            yield break;
        }

        // Both waits pass before the loop, so the second step comes about 1.1 seconds after the
        // first and later ones 0.1 seconds apart. A short press therefore changes the amount by
        // one.
        yield return Wait.Seconds(DELAY_FOR_CONTINUOUS_CHANGES);
        yield return Wait.Seconds(AMOUNT_CHANGING_INTERVAL);
        while (Step(step))
        {
            yield return Wait.Seconds(AMOUNT_CHANGING_INTERVAL);
        }
    }

    private bool Step(int step)
    {
        // Going up stops at the stack limit. Going down stops at 1, since an amount below 2
        // refuses the step, though typing or a reset can still give 0. Losing the chosen slot also
        // returns false, which ends the repeat.
        if (GetSelected is not { } selected || (step > 0 ? AmountSelected >= MaxStackOf(selected) : AmountSelected < 2))
        {
            return false;
        }

        AmountSelected += step;
        return true;
    }
}
