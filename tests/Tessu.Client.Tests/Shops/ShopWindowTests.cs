/*
 * Drives the basket display, the price labels and the item shop's window directly, with no server
 * messages. The constructor loads the sample tables, creates the player and sizes the bag, which
 * the baskets and the panel then use. Basket makes a stand-alone basket and remembers it for
 * Dispose, while the panel tests use the two baskets that the panel brings along. Time moves only
 * through host.Step, so what takes frames to appear has to be stepped for.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Shops;

/// <summary>The basket display's rows and totals, and how the item shop's window follows the bag.</summary>
public sealed class ShopWindowTests : HubRig
{
    /// <summary>
    /// Filled by Owned and emptied of its listeners in Dispose, before the player whose signals the
    /// baskets follow is destroyed.
    /// </summary>
    private readonly List<ShopBasket> baskets = [];

    private const int Bread = 200001;
    private const int Apple = 200002;

    private readonly Player self = new(7, isSelf: true);

    public ShopWindowTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        self.Init();
        // Five gold is less than the total of 30 in the price test, which is what turns the buying
        // label red.
        self.Status.Gold = 5;
        Inventory.Init(0, 0, 4, 0, 0, 0, 0);
    }

    public override void Dispose()
    {
        // The baskets are this test's own: each lets go of the player's signals as a shop window's would.
        baskets.ForEach(basket => basket.Destroy());
        self.Destroy();
        base.Dispose();
    }

    [Fact]
    public void The_rows_of_a_basket_show_one_after_another_a_tenth_of_a_second_apart()
    {
        var basket = Basket(buying: true);
        foreach (int item in new[] { Bread, Apple, 200003, 200004 })
        {
            basket.AddToBasket(Line(item, 20));
        }

        var display = UIMainManager.Instance.CreateShopBasketDisplay(basket);
        var shown = new List<int>();
        for (int frame = 0; frame < 30; frame++)
        {
            // The count is taken before the step, so entry 0 is the display as created and entry n
            // is the display after n steps. The entries picked below lie one frame after each row
            // is due, so a rounding error of one frame in the timer does not matter.
            shown.Add(display.shopBasketItems.Count(row => row.Rect.IsActiveSelf));
            host.Step();
        }

        // Frames are a fiftieth of a second: none for the first ten, then one more every five.
        Assert.Equal([0, 1, 2, 3, 4], shown.Where((_, frame) => frame is 9 or 11 or 16 or 21 or 26));
    }

    [Theory]
    // typed  ->  amount
    [InlineData("3", 3)]
    [InlineData("abc", 1)]
    [InlineData("50", 20)]
    [InlineData("-4", 1)]
    public void A_typed_amount_is_held_between_one_and_the_stock(string typed, int amount)
    {
        var basket = Basket(buying: true);
        var line = Line(Bread, 20);
        basket.AddToBasket(line);
        var row = UIMainManager.Instance.CreateShopBasketDisplay(basket).shopBasketItems.Single();
        // Raising EditEnded stands in for the player leaving the field. The stock is 20, so 50 is
        // cut to 20, while -4 and text that is no number both give 1. The line, the field and the
        // slider must all show the same result.
        row.amountInputField.EditEnded.Invoke(typed);
        Assert.Equal((amount, $"{amount}", amount), (line.amount, row.amountInputField.Text, (int)row.amountSlider.Value));
    }

    [Fact]
    public void A_total_the_player_cannot_pay_is_red_except_when_selling()
    {
        var buying = Template.Create<PriceObject>(UIMainManager.Instance.uiRebornPopUp);
        // Ten a piece for three pieces makes 30. The two labels differ only in the second
        // argument, true for buying, so the colour follows from that and not from the sum.
        buying.Init(PaymentType.COIN, true, 10, 3, -1);
        var selling = Template.Create<PriceObject>(UIMainManager.Instance.uiRebornPopUp);
        selling.Init(PaymentType.COIN, false, 10, 3, -1);
        Assert.Contains("F15E6E", buying.displayText.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("F15E6E", selling.displayText.Text, StringComparison.Ordinal);
        Assert.Contains("30", selling.displayText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_item_that_arrives_takes_its_line_out_of_the_basket_and_an_emptied_stack_leaves_the_sell_side()
    {
        // The apples are in the bag before the panel is made, and the panel lists them as a line
        // to sell. Lines to buy and to sell share shopItemsDic, where they are told apart here by
        // item id.
        Inventory.SetInventory(ItemType.USABLE, 0, Item.CreateItem(Apple, 4));
        var panel = UIMainManager.Instance.ShopPanelCreate();
        panel.Init(new ItemShop(null, "general_store", ShopType.ITEM, ShopUIType.ITEM_SHOP, ShopTicket.None));
        host.Step(2);
        ItemShop.InvokeInventoryAdd(Line(Bread, 99));
        var bought = panel.shopItemsDic.Keys.Single(line => line.itemId == Bread);
        panel.shopBasket.AddToBasket(bought);
        Assert.True(panel.shopItemsDic[bought].IsObtained);

        var sellLine = panel.shopItemsDic.Keys.Single(line => line.itemId == Apple);
        panel.shopBasketSell.AddToBasket(sellLine);
        Assert.Equal(1, panel.shopBasketSell.GetItemCount());

        // No purchase is confirmed by message: the bread turning up in the bag is enough to take
        // its line out of the basket and clear the obtained mark.
        Inventory.SetInventory(ItemType.USABLE, 1, Item.CreateItem(Bread, 2));
        Assert.Equal(0, panel.shopBasket.GetItemCount());
        Assert.False(panel.shopItemsDic[bought].IsObtained);

        // The emptied slot drops the apples from the sell basket and hides their icon, but the
        // line stays as a key in shopItemsDic, so it can still be looked up below.
        Inventory.SetInventory(ItemType.USABLE, 0, null);
        Assert.Equal(0, panel.shopBasketSell.GetItemCount());
        Assert.False(panel.shopItemsDic[sellLine].toggle.Rect.IsActiveSelf);
    }

    [Fact]
    public void The_fitting_room_of_a_shop_turns_one_step_a_press_and_comes_back_after_four()
    {
        var panel = UIMainManager.Instance.ShopPanelCreate();
        panel.Init(new ItemShop(null, "general_store", ShopType.ITEM, ShopUIType.ITEM_SHOP, ShopTicket.None));
        host.Step(2);
        var rotate = panel.Rect.GetComponentsInChildren<ChangingRoom>().Single().rotateButton!;

        rotate.Clicked.Invoke();
        Assert.Equal(1, panel.rotateState);
        // Three more presses take the state from 1 through 2 and 3 back to 0.
        Enumerable.Range(0, 3).ToList().ForEach(_ => rotate.Clicked.Invoke());
        Assert.Equal(0, panel.rotateState);
    }

    [Fact]
    public void A_line_with_nothing_left_is_covered_as_sold_out()
    {
        var icon = Template.Create<ShopToggleReborn>(UIMainManager.Instance.uiRebornPopUp);
        var line = Line(Bread, 0);
        icon.Init(0, line);
        icon.shopSlot.Init(line);
        Assert.True(icon.shopSlot.soldOutPanel!.Rect.IsActiveSelf);
        line.item!.amount = 1;
        // The cover is worked out again from item.amount, so going from 0 to 1 lifts it.
        icon.shopSlot.SetSoldOutPanel();
        Assert.False(icon.shopSlot.soldOutPanel.Rect.IsActiveSelf);
    }

    /// <summary>
    /// The stock is the amount of the item in the slot, and it is the upper limit for a typed
    /// amount.
    /// </summary>
    private static ShopActualItem Line(int itemId, int stock) =>
        new(new InventoryMapperSlot(0, Item.CreateItem(itemId, stock)), PaymentType.COIN, -1, 10, 0, PromotionType.NONE, ShopItemType.ITEM);

    private ShopBasket Basket(bool buying)
    {
        // The basket is noted for Dispose before Init runs, so it is destroyed even if Init
        // throws.
        var basket = Owned(new ShopBasket());
        basket.Init(null, self, null, buying, "Buy", new(false, false), () => null);
        return basket;
    }

    private ShopBasket Owned(ShopBasket basket)
    {
        baskets.Add(basket);
        return basket;
    }
}
