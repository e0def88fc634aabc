/*
 * Checks that a sell line follows the bag when another item takes over its slot. The test puts
 * bread in usable slot 0, opens a shop, puts the bread's line in the sell basket and then
 * overwrites the slot with apples. The constructor must load the item data and set up the player
 * and bag first.
 */
using Tessu.Client.Tests.UI;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Shops;

/// <summary>The sell side of an item shop, which follows the player's bag.</summary>
public sealed class ItemShopSellTests : HubRig
{
    private const int Bread = 200001;
    private const int Apple = 200002;

    private readonly Player self = new(7, isSelf: true);

    public ItemShopSellTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        ShopData.Init();
        self.Init();
        Inventory.Init(0, 0, 4, 0, 0, 0, 0);
    }

    public override void Dispose()
    {
        self.Destroy();
        base.Dispose();
    }

    [Fact]
    public void A_sell_slot_that_gets_another_item_offers_that_item_at_its_own_price()
    {
        Inventory.SetInventory(ItemType.USABLE, 0, Item.CreateItem(Bread, 5));
        var panel = UIMainManager.Instance.ShopPanelCreate();
        panel.Init(new NPCShop(null, "town_store", ShopType.ITEM, ShopUIType.ITEM_SHOP, ShopTicket.None));
        host.Step();
        var line = SellLine(panel);
        panel.shopBasketSell.AddToBasket(line);

        // The panel is not told directly, so the change has to reach the line through the bag.
        Inventory.SetInventory(ItemType.USABLE, 0, Item.CreateItem(Apple, 2));

        // The line object is kept and rewritten in place. A basket still holding it would now sell
        // apples the player never chose, which is why it must end up empty.
        Assert.Same(line, SellLine(panel));
        var apple = Item.CreateItem(Apple, 2)!;
        Assert.Equal((Apple, apple.GetSellPrice(), 2), (line.itemId, line.price, line.amount));
        Assert.NotEqual(Item.CreateItem(Bread, 1)!.GetSellPrice(), line.price);
        Assert.Empty(panel.shopBasketSell.GetItemBasketList());
    }

    private static ShopActualItem SellLine(ItemShopPanel panel)
    {
        var view = panel.inventoryManagerSell.GetInventoryStructure(ItemType.USABLE)!.inventoryToggleList.OfType<ShopToggleReborn>()
            .Single(icon => icon.Index?.server_index == 0);
        // The dictionary runs from line to slot, so the line is found backwards by its value.
        return (ShopActualItem)panel.shopItemsDic.Single(entry => entry.Value == view.shopSlot).Key;
    }
}
