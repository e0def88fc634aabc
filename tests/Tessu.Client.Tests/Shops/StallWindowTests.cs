/*
 * Opens another player's stall as a visitor and checks what the window shows as slots are sold,
 * emptied or hidden. The constructor loads the item tables, enters the stall and keeps the
 * resulting window, and the tests then call the receive methods directly instead of sending
 * packets. The window and the stall table are static, so Dispose removes both.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Shops;

/// <summary>A visitor's stall window while the goods on it change under her eyes.</summary>
public sealed class StallWindowTests : HubRig
{
    private const int Bread = 200001;
    private const int Stand = 7;
    private const int Owner = 99;

    private readonly PlayerShopPanel window;

    public StallWindowTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        TCPReceive.Init();
        // The owner's uid differs from the player's own, which makes the player a visitor with a
        // button to buy.
        PlayerShopPanel.ReceivePlayerShopEnter(Stand, Player.SelfPlayerUid, Owner, PlayerShopPanel.State.OPEN, 2, "Bread", "Baker", 0);
        window = PlayerShopPanel.instance!;
        host.Step();
    }

    public override void Dispose()
    {
        window.Rect.Destroy();
        // Destroy takes effect with the next frame, so one is stepped before the stall table is
        // cleared.
        host.Step();
        PlayerShopPanel.DestroyAll();
        base.Dispose();
    }

    [Theory]
    [InlineData(0, 1000L, false)]
    [InlineData(-1, 0L, false)]
    [InlineData(3, 0L, true)]
    public void A_chosen_slot_that_sells_out_or_is_emptied_can_no_longer_be_bought(int amountLeft, long soldAt, bool buyable)
    {
        PlayerShopPanel.ReceivePlayerShopInventorySet(new InventoryMapperSlot(0, Item.CreateItem(Bread, 5)), 30);
        host.Step();
        // Choosing the slot is what enables the button. The check that follows makes sure that a
        // disabled button at the end comes from the update.
        window.SellingSlots[0].showDetail.IsOn = true;
        Assert.True(BuyButton().Interactable);

        // An amount of -1 stands for an emptied slot and becomes null. For 0 the item is made with
        // one piece and then set to 0, so the slot holds an item of which nothing is left.
        var left = amountLeft < 0 ? null : Item.CreateItem(Bread, Math.Max(amountLeft, 1))!;
        if (left is not null)
        {
            left.amount = amountLeft;
        }

        PlayerShopPanel.ReceivePlayerShopSoldOut(new InventoryMapperSlot(0, left), 30, soldAt);

        Assert.Equal(buyable, BuyButton().Interactable);
    }

    [Fact]
    public void A_sale_time_reads_year_first_in_every_language()
    {
        // The time is built as local time and sent as Unix milliseconds, so it reads 17:05 again
        // in whatever time zone the test runs.
        var soldAt = new DateTime(2026, 3, 9, 17, 5, 0, DateTimeKind.Local);
        PlayerShopPanel.ReceivePlayerShopSoldOut(new InventoryMapperSlot(1, Item.CreateItem(Bread, 1)), 30,
            new DateTimeOffset(soldAt).ToUnixTimeMilliseconds());
        var slot = window.SellingSlots.Single(each => each.Index?.server_index == 1);
        Assert.Equal(("2026-03-09 17:05", true), (slot.timeStamp.Text, slot.isSoldOut));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void A_balloon_made_while_the_balloons_are_hidden_starts_hidden(bool hidden, float alpha)
    {
        // The hide comes before the balloon exists, so the balloon has to pick up the state when
        // it is made.
        UIMainManager.Instance.HideUI(UIMainManager.UIType.PLAYER_SHOP_INFO, show: !hidden, "cutscene");
        var balloon = UIMainManager.Instance.PlayerShopInfoBalloonCreate(UIMainManager.Instance.uiReborn);
        host.Step();

        var seen = balloon.GetComponent<CanvasGroup>()!;
        Assert.Equal((alpha, !hidden), (seen.Alpha, seen.BlocksInput));
        balloon.Destroy();
        UIMainManager.Instance.HideUI(UIMainManager.UIType.PLAYER_SHOP_INFO, show: true, "cutscene");
    }

    /// <summary>
    /// Inactive objects are searched too, and First throws if no button has this name.
    /// </summary>
    private Button BuyButton() =>
        window.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(found => found.SceneObject.Name == "BuyGoods");
}
