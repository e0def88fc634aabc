/*
 * Runs a shop window over two item views, the stock and the player's bag, which share one toggle
 * group and one dictionary from basket line to slot. Stock lines arrive through an event, become
 * slots in CreateSlot and are ordered once the finish event comes. Bag slots are pulled in
 * OnStart, and CompleteSellSlot wraps each in a line of its own so that baskets can treat both
 * sides alike. OnInventorySet then keeps those lines in step with the bag. Basket events look up a
 * line's slot in the dictionary to switch its mark on or off, so a slot has to be registered
 * before it can be marked.
 */
namespace Tessu.Shops;

/// <summary>
/// The window of an NPC item shop: the stock behind a Buy tab, the player's own items behind a Sell tab, each with its basket. The
/// stock arrives line by line; when it is all in, each tab is ordered with the promoted lines first.
/// </summary>
public partial class ItemShopPanel : ShopPanel
{
    /// <summary>
    /// Init compares the shop's name with this to choose the emote order.
    /// </summary>
    public const string TIRAKO_EMOTE_SHOP = "item_usable_action_emote_tirako";
    public const string Duplicate = "duplicate?";

    /// <summary>
    /// An index into UIResource's colorPalettes, for the mark on bag slots that are in the sell
    /// basket; the next constant serves stock slots.
    /// </summary>
    private const int SellMarkPalette = 8;
    private const int BasketMarkPalette = 10;

    /// <summary>
    /// Calls the virtual CreateSlot, so a derived shop's override is what runs for each arriving
    /// line.
    /// </summary>
    private readonly Action<ShopItem> createSlot;
    private readonly Action onAddInventoryFinish;
    private readonly Action<(ItemType type, InventoryMapperSlot slot)> onInventorySet;

    public ItemShopPanel()
    {
        createSlot = line => CreateSlot(line);
        onAddInventoryFinish = () => OnAddInventoryFinish();
        onInventorySet = change => OnInventorySet(change.type, change.slot);
    }

    public ShopBasket shopBasketSell { get; } = new();

    public InventoryManagerItem inventoryManagerBuy { get; } = new();

    public InventoryManagerItem inventoryManagerSell { get; } = new();

    /// <summary>
    /// Slots whose line is HOT or NEW, gathered by CompleteStockSlot as stock arrives. IsPromoted
    /// compares item ids with it, so it has to be full before the tabs are sorted.
    /// </summary>
    public List<ShopToggleReborn> promotionList { get; } = [];

    /// <summary>
    /// True until the first stock slot is completed; that slot's item type picks the active tab.
    /// </summary>
    public bool isFirst { get; private set; } = true;

    public override void Init(NPCShop shop)
    {
        base.Init(shop);
        // A shop without a row in ShopData keeps the general title set in Layout.
        if (ShopData.GetShopData(shop.shopName, out var row))
        {
            header.Text = row!.display_name;
        }

        if (shop.shopName == TIRAKO_EMOTE_SHOP)
        {
            // Replaces the order by kind and name in every stock tab, not only in the one holding
            // emotes.
            customSorting = EmoteSorting;
        }
    }

    /// <summary>Makes the slot of one line of stock.</summary>
    public virtual void CreateSlot(ShopItem line)
    {
        if (inventoryManagerBuy.CreateSlot(line.server_index, line) is not ShopToggleReborn icon)
        {
            return;
        }

        icon.shopSlot.obtained?.Colored(UIResource.instance.colorPalettes[BasketMarkPalette].color);
        // Both checks accept every stock line; the sell side passes a check on the item instead.
        CreateSlotItem(line, icon.shopSlot, shopBasket, _ => true, _ => true);
        Register(line, icon.shopSlot);
    }

    public override void OnAddInventoryFinish() => SortAndDisplayPromotion();

    /// <summary>Puts the chosen slot's line into a basket.</summary>
    public virtual void AddToBasket(ShopBasket basket)
    {
        // Both sides share the group, so the caller's basket must belong to the visible side.
        // ShowSide clears the choice on a tab change to keep that true. With no slot chosen,
        // nothing is added.
        if (toggleGroup.Active?.GetComponent<ShopToggleReborn>() is { } chosen)
        {
            basket.AddToBasket(chosen.item);
        }
    }

    /// <summary>A slot of the bag changed: a bought item has arrived, or a stack to sell has changed or gone.</summary>
    public void OnInventorySet(ItemType type, InventoryMapperSlot slot)
    {
        // Matched by item id alone, and at most one basket line is removed for each change.
        if (slot.item is { } arrived && shopBasket.GetAllItem().FirstOrDefault(line => line.itemId == arrived.itemId) is { } bought)
        {
            shopBasket.RemoveFromBasket(bought);
        }

        if (inventoryManagerSell.GetInventoryStructure(type, ItemData.Get(slot.item)) is not { } tab)
        {
            return;
        }

        var view = tab.inventoryToggleList.OfType<ShopToggleReborn>().FirstOrDefault(icon => icon.Index?.server_index == slot.server_index);
        if (view is null)
        {
            // OnStart leaves empty bag slots out, so a slot that fills later gets its icon here.
            // An empty slot without an icon needs nothing.
            if (slot.item is not null)
            {
                inventoryManagerSell.CreateSlot(slot, type);
            }

            return;
        }

        view.Init(slot);
        view.Amount = slot.item?.amount ?? 0;
        // The icon of an emptied slot is hidden, not removed, so the search by server_index finds
        // it again when the slot refills.
        view.SceneObject.SetActive(slot.item is not null);
        // The dictionary runs from line to slot, so finding the line of a slot means searching its
        // keys.
        if (shopItemsDic.Keys.FirstOrDefault(line => shopItemsDic[line] == view.shopSlot) is { } registered)
        {
            // Comes before Rebind, so the basket lets go of the line while it still carries the
            // old item and price.
            shopBasketSell.RemoveFromBasket(registered);
            if (registered is ShopActualItem sold)
            {
                // The slot may hold another item now: its line takes that item and its price.
                sold.Rebind(slot, slot.item?.GetSellPrice() ?? 0);
                DescribeSellSlot(view, slot);
            }

            view.SetDisplayValue(registered);
        }
    }

    /// <summary>Each tab in its order: promoted lines first, then by kind, then by name; slots equal on every key keep their order.</summary>
    public void SortAndDisplayPromotion()
    {
        foreach (var tab in inventoryManagerBuy.inventoryStructureList)
        {
            var slots = tab.inventoryToggleList.OfType<ShopToggleReborn>().ToList();
            // A custom sorting replaces the standard order entirely, including its rule that
            // promoted lines come first, so it must apply that itself.
            var ordered = customSorting is { } sorting ? sorting(slots) : Order(tab.itemType, slots);
            foreach (var (slot, rank) in ordered.Select((slot, rank) => (slot, rank)))
            {
                // Ranks start at 0 in each tab, since each tab has a container of its own.
                slot.SceneObject.SiblingIndex = rank;
            }
        }

        // Waits until the slots are in, as the stock comes in line by line after the window is
        // made.
        inventoryManagerBuy.SetInitialShopType();
    }

    /// <summary>Promoted emotes first, then from the highest item id down.</summary>
    public IEnumerable<ShopToggleReborn> EmoteSorting(IEnumerable<ShopToggleReborn> slots) =>
        slots.OrderByDescending(IsPromoted).ThenByDescending(slot => ItemData.Get(slot.item.itemId)?.id ?? 0);

    protected override void OnCreated()
    {
        base.OnCreated();
        InitShopBasket(shopBasket, ShopTexts.Buy, true, ShopTexts.Buy, new(false, false));
        InitShopBasket(shopBasketSell, ShopTexts.Sell, false, ShopTexts.Sell, new(true, false));
        Listen(ItemShop.onAddInventory, createSlot);
        Listen(NPCShop.onAddInventoryFinish, onAddInventoryFinish);

        // The template decides what each view creates, and the casts in the completion callbacks
        // below rely on it being ShopToggleReborn. Both views get the same toggle group, so a
        // choice on one side replaces a choice on the other.
        inventoryManagerBuy.iconTemplate = container => Template.Create<ShopToggleReborn>(container);
        inventoryManagerSell.iconTemplate = container => Template.Create<ShopToggleReborn>(container);
        (inventoryManagerBuy.toggleGroup, inventoryManagerSell.toggleGroup) = (toggleGroup, toggleGroup);
        inventoryManagerBuy.Init();
        inventoryManagerSell.Init();
        // Both callbacks must be in place before slots are made: they set up the details, and for
        // the bag they also create and register the line.
        inventoryManagerBuy.onCreateIconComplete = icon => CompleteStockSlot((ShopToggleReborn)icon);
        inventoryManagerSell.onCreateIconComplete = icon => CompleteSellSlot((ShopToggleReborn)icon);

        foreach (var basket in new[] { shopBasket, shopBasketSell })
        {
            // A line without a registered slot gives null here and is passed over.
            basket.onBasketAdd.Add(line => MarkedSlot(line)?.SetObtained(true));
            basket.onBasketRemove.Add(line => MarkedSlot(line)?.SetObtained(false));
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Empty slots and key items get no icon. OnInventorySet adds one once an empty slot
        // receives an item.
        inventoryManagerSell.PullFromPlayerInventory(includeNull: false, includeKeyItem: false, activeInventory: false);
        Listen(Inventory.InventoryMapperManager.onInventorySetWithIndexPair, onInventorySet);
        // The window opens on the buy side. ShowSide runs only when a toggle changes, so the sell
        // side's parts are hidden by hand here.
        sellBasketButton.Rect.SetActive(false);
        addToSellBasket.Rect.SetActive(false);
        // A switch of tab reports both toggles, one off and one on, and each handler shows or
        // hides just its own side.
        buyToggle.Changed.Add(isOn => ShowSide(isOn, buySide, inventoryManagerBuy, buyBasketButton, addToBuyBasket));
        sellToggle.Changed.Add(isOn => ShowSide(isOn, sellSide, inventoryManagerSell, sellBasketButton, addToSellBasket));
        sellSide.Rect.SetActive(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        inventoryManagerBuy.ShowCurrentType(true);
    }

    protected override void OnDestroyed()
    {
        // This class creates the sell basket, so it also ends it, before the base class cleans up.
        shopBasketSell.Destroy();
        base.OnDestroyed();
    }

    /// <summary>The slot that marks a line of a basket as in it.</summary>
    protected virtual ShopSlotBaseClass? MarkedSlot(ShopItem line) => shopItemsDic.GetValueOrDefault(line);

    /// <summary>Registers a line's slot; a line that has one keeps its first.</summary>
    protected void Register(ShopItem line, ShopSlotBaseClass slot)
    {
        if (!shopItemsDic.TryAdd(line, slot))
        {
            GameManager.DebugLogError(Duplicate);
        }
    }

    /// <summary>
    /// Takes an already ordered sequence so that the name only breaks ties left by the earlier
    /// keys. An item without data sorts as an empty name, ahead of named ones it ties with.
    /// </summary>
    private static IEnumerable<ShopToggleReborn> ByName(IOrderedEnumerable<ShopToggleReborn> ordered) =>
        ordered.ThenBy(slot => ItemData.Get(slot.item.itemId)?.itemName ?? "", StringComparer.CurrentCulture);

    private IEnumerable<ShopToggleReborn> Order(ItemType type, List<ShopToggleReborn> slots)
    {
        // False sorts before true, so descending order puts promoted slots on top. The later keys
        // work only inside the two groups: a promoted level 30 sword stands above an unpromoted
        // level 1 sword.
        var promoted = slots.OrderByDescending(IsPromoted);
        // Equipment goes by type priority, weapon priority and then rising level, so level 5
        // precedes level 10 when the rest is equal. Missing item data falls back to WEAPON, NONE
        // and 0 rather than failing.
        return type switch
        {
            ItemType.EQUIPMENT => ByName(promoted
                .ThenBy(slot => Extension.GetPriority((ItemData.Get(slot.item.itemId) as ItemEquipmentData)?.equipmentType ?? EquipmentType.WEAPON))
                .ThenBy(slot => Extension.GetPriority((ItemData.Get(slot.item.itemId) as ItemEquipmentData)?.weaponType ?? WeaponType.NONE))
                .ThenBy(slot => (ItemData.Get(slot.item.itemId) as ItemEquipmentData)?.require_level ?? 0)),
            ItemType.FURNITURE => ByName(promoted
                .ThenByDescending(slot => (ItemData.Get(slot.item.itemId) as ItemFurnitureData)?.furnitureType ?? 0)
                .ThenByDescending(slot => (ItemData.Get(slot.item.itemId) as ItemFurnitureData)?.interactType ?? 0)),
            _ => ByName(promoted),
        };
    }

    /// <summary>A slot counts as promoted when any HOT or NEW line sells its item.</summary>
    private bool IsPromoted(ShopToggleReborn slot) =>
        ItemData.Get(slot.item.itemId) is not null && promotionList.Any(promoted => promoted.item.itemId == slot.item.itemId);

    private void CompleteStockSlot(ShopToggleReborn slot)
    {
        slot.SceneObject.SetActive(true);
        if (isFirst)
        {
            // An item without data falls back to USABLE, so a tab type is still set.
            inventoryManagerBuy.ActiveItemType = ItemData.Get(slot.item.itemId)?.GetItemType() ?? ItemType.USABLE;
            isFirst = false;
        }

        var line = slot.item;
        var type = ItemData.Get(line.itemId)?.GetItemType();
        var details = slot.displayDetails;
        (details.activeOnMouse, details.DELAY, details.showPreview) = (false, 0, type is ItemType.USABLE or ItemType.EQUIPMENT);
        // Shows the price and currency of the shop's line, not a price taken from the item.
        details.settings = new() { showBuyPrice = true, customPrice = true, newPrice = line.price, paymentType = (int)line.paymentType };
        if (line.promotion is PromotionType.HOT or PromotionType.NEW)
        {
            promotionList.Add(slot);
        }
    }

    private void CompleteSellSlot(ShopToggleReborn slot)
    {
        // Without a bag slot behind the icon there is nothing to sell, so no line is made and the
        // icon is not activated here.
        if (slot.Index is not { } owned)
        {
            return;
        }

        var line = new ShopActualItem(owned, PaymentType.COIN, -1, owned.item?.GetSellPrice() ?? 0, 0, PromotionType.NONE, ShopItemType.ITEM);
        slot.SetDisplayValue(line);
        slot.shopSlot.obtained?.Colored(UIResource.instance.colorPalettes[SellMarkPalette].color);
        // Refuses only a line whose item is present and not sellable; a line without an item
        // passes. The item is read at each call, so the check follows what the line holds then.
        bool Sellable(ShopItem candidate) => candidate is not ShopActualItem { item: { } item } || item.IsSellable();
        CreateSlotItem(line, slot.shopSlot, shopBasketSell, Sellable, Sellable);
        // OnInventorySet finds the line again through this entry, and the basket events find the
        // slot to mark.
        Register(line, slot.shopSlot);
        slot.SceneObject.SetActive(true);
        DescribeSellSlot(slot, owned);
    }

    /// <summary>
    /// Used when a slot is first completed and again after Rebind, so the details show the new
    /// item's sell price. For an emptied slot the old preview and price settings stay, but
    /// OnInventorySet has hidden the icon.
    /// </summary>
    private static void DescribeSellSlot(ShopToggleReborn slot, InventoryMapperSlot owned)
    {
        var details = slot.displayDetails;
        (details.activeOnMouse, details.DELAY) = (false, 0);
        if (owned.item is { } item)
        {
            details.showPreview = item.GetItemType() == ItemType.EQUIPMENT;
            details.settings = new() { showBuyPrice = false, customPrice = true, newPrice = item.GetSellPrice() };
        }
    }

    private void ShowSide(bool isOn, Widget side, InventoryManagerItem view, Widget basketButton, Widget addButton)
    {
        // Drops the choice whichever way the toggle went. Otherwise a slot chosen on the side now
        // hidden could be added to the other side's basket, since AddToBasket reads this shared
        // group.
        toggleGroup.SwitchAllOff();
        side.Rect.SetActive(isOn);
        view.ShowCurrentType(isOn);
        basketButton.Rect.SetActive(isOn);
        addButton.Rect.SetActive(isOn);
    }
}
