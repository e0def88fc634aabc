namespace Tessu.Shops;

/// <summary>
/// A black-market window that also keeps a collection strip: eight collectables, each with the fragments gathered of it and a
/// button to trade them in. Its stock takes only black-market lines, and a right click puts a line in the basket only while stock
/// remains.
/// </summary>
public sealed partial class CollectionItemShopPanel : ItemShopPanel
{
    /// <summary>The window template that shops name in the shop table to open in this window.</summary>
    public const string WindowTemplate = "collection";

    public const int CollectionSize = 8;
    public const int FirstCollectionItem = 50;
    public const int FragmentMax = 99;

    private const int BasketMarkPalette = 10;

    public CollectionItemShopPanel()
    {
        inventoryManagerBuy.universalInventory = true;
        inventoryManagerBuy.inventoryStructureList = [new(ItemType.USABLE)];
    }

    public static CollectionItemShopPanel? instance { get => field.OrNull(); private set; }

    /// <summary>The collection icons in their order, each kept alive by its trade button.</summary>
    public List<CollectionItem> collectionItems { get; } = [];

    /// <summary>Whether the shop table gives this shop the collection window.</summary>
    public static bool CarriedBy(string shopName) => ShopData.GetShopData(shopName, out var row) && row!.window_template == WindowTemplate;

    /// <summary>Makes the slot of a black-market line; other lines have no place here.</summary>
    public override void CreateSlot(ShopItem line)
    {
        if (line is not BlackMarketShop_ShopItem stocked || inventoryManagerBuy.CreateSlot(line.server_index, line) is not ShopToggleReborn icon)
        {
            return;
        }

        icon.shopSlot.obtained?.Colored(UIResource.instance.colorPalettes[BasketMarkPalette].color);
        CreateSlotItem(line, icon.shopSlot, shopBasket, _ => true, CheckCanBuy);
        Register(line, icon.shopSlot);
        if (shopItemsDic.GetValueOrDefault(line) is { } registered)
        {
            registered.shopItem.amount = stocked.item?.amount ?? 0;
        }
    }

    /// <summary>A line may go into the basket while the first slot of its item still has stock.</summary>
    public bool CheckCanBuy(ShopItem line) =>
        inventoryManagerBuy.GetInventoryStructure().inventoryToggleList.FirstOrDefault(icon => icon.item?.itemId == line.itemId)
            ?.GetComponent<ShopToggleReborn>()?.shopSlot is { shopItem.amount: > 0 };

    /// <summary>Asks whether to trade a collectable's fragments for it.</summary>
    public void OnclickTradeButton(CollectionItem collection)
    {
        var item = collection.inventorySlot.Index?.item;
        string name = item is null ? "" : Extension.GetItemName(item);

        // The trade is only asked about: the server has no collection trade to send it to.
        UIMainManager.Instance?.PopupActionsPanelCreate(
            CollectionTexts.TradeHeader, Language.Format(CollectionTexts.TradeQuestion, $"{collection.fragmentMax}x", name), ShopTexts.Trade, null,
            UITexts.Cancel);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnStart()
    {
        for (int index = 0; index < CollectionSize; index++)
        {
            var slot = Template.Create<CollectionSlot>(collectionTransform);
            slot.SceneObject.SetActive(true);
            slot.Init(InventoryMapperSlot.CreateCustomInventory(
                index, index, Item.CreateItem(index + FirstCollectionItem, 1), InventoryMapperSlot.SlotType.NOT_INITILIZE));
            var collection = new CollectionItem(slot, slot.collectionText, slot.tradeButton);
            slot.tradeButton.Clicked.Add(() => OnclickTradeButton(collection));
            collectionItems.Add(collection);
        }

        base.OnStart();
    }

    /// <summary>One collectable: its icon, the fragments gathered of it and needed for it, and its trade button.</summary>
    public sealed class CollectionItem
    {
        public CollectionItem(InventorySlot inventorySlot, Label fragmentText, Button tradeButton)
        {
            (this.inventorySlot, this.fragmentText, this.tradeButton) = (inventorySlot, fragmentText, tradeButton);
            fragmentText.Text = $"{fragment}/{fragmentMax}";
        }

        public InventorySlot inventorySlot { get; }

        public int fragment { get; } = 0;

        public int fragmentMax { get; } = FragmentMax;

        public Label fragmentText { get; }

        public Button tradeButton { get; }
    }
}
