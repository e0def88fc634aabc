using Tessu.Client.Tests.UI;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;

namespace Tessu.Client.Tests.Shops;

/// <summary>How an item shop orders each tab once the stock is all in.</summary>
public sealed class ItemShopOrderTests : HubRig
{
    private const PromotionType None = PromotionType.NONE;
    private const PromotionType Hot = PromotionType.HOT;
    private const PromotionType New = PromotionType.NEW;
    private const PromotionType Sale = PromotionType.SALE;

    public ItemShopOrderTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        ShopData.Init();
    }

    public static TheoryData<string, ItemType, (int Id, PromotionType Promotion)[], int[]> Stocks => new()
    {
        // Promoted first; then by slot (weapon, off hand, head accessory, hat, jacket, shoes, tools), by name within a slot.
        {
            "general_store", ItemType.EQUIPMENT,
            [(110001, None), (110015, None), (110020, None), (110008, None), (110014, New), (110002, None), (110007, None), (110016, None),
                (110003, None), (110017, None)],
            [110014, 110015, 110016, 110003, 110002, 110001, 110008, 110007, 110017, 110020]
        },

        // A line on sale alone is not promoted, unless a hot or new line sells the same item; names then, in the window's words.
        {
            "general_store", ItemType.USABLE,
            [(200002, None), (200004, Sale), (200001, None), (200003, Hot), (200001, Sale), (200001, New)],
            [200001, 200001, 200001, 200003, 200002, 200004]
        },

        // The emote shop: promoted first, then from the highest id down.
        {
            ItemShopPanel.TIRAKO_EMOTE_SHOP, ItemType.USABLE,
            [(200002, None), (200004, Sale), (200001, None), (200003, Hot), (200005, None)],
            [200003, 200005, 200004, 200002, 200001]
        },
    };

    [Theory]
    [MemberData(nameof(Stocks))]
    public void A_tab_puts_promoted_lines_first_and_then_orders_by_kind_and_name(
        string shopName, ItemType type, (int Id, PromotionType Promotion)[] stock, int[] order)
    {
        var panel = UIMainManager.Instance.ShopPanelCreate();
        panel.Init(new NPCShop(null, shopName, ShopType.ITEM, ShopUIType.ITEM_SHOP, ShopTicket.None));
        host.Step();
        foreach (var (index, (id, promotion)) in stock.Index())
        {
            panel.CreateSlot(new ShopActualItem(new InventoryMapperSlot(index, Item.CreateItem(id, 1)), PaymentType.COIN, -1, 10, 0, promotion,
                ShopItemType.ITEM));
        }

        panel.OnAddInventoryFinish();

        var shown = panel.inventoryManagerBuy.GetInventoryStructure(type)!.inventoryToggleList.OfType<ShopToggleReborn>()
            .OrderBy(slot => slot.SceneObject.SiblingIndex).Select(slot => slot.item.itemId);
        Assert.Equal(order, shown);
    }
}
