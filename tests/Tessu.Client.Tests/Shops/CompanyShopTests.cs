/*
 * Exercises the company shop's buy window and its sell side, with some checks on player stalls and
 * the amount picker. The constructor opens the window through a server message, and each test then
 * adds offers with Line and selects one with Choose. The selected line decides the unit price and
 * the limit for the amount, so amounts are set after choosing. The sell side works the same way,
 * but its limit is the chosen stack in the inventory.
 */
using Tessu.Avatars;
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.Social;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Shops;

/// <summary>The older buy window as the company shop uses it: amounts and totals, the buy question and the filters.</summary>
public sealed class CompanyShopTests : HubRig
{
    private const int Bread = 200001;
    private const int StrawHat = 110001;
    private const int BobbleHat = 110002;
    private const int Sword = 110015;

    private readonly CompanyShopPanelRebornBuy shop;

    /// <summary>
    /// The tables and handlers must be ready before the opening message is received, since that
    /// message creates the panel kept in shop. Each test gets its own instance and so opens the
    /// window anew.
    /// </summary>
    public CompanyShopTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        ShopData.Init();
        TCPReceive.Init();
        Receive(TCPCommand.SHOP_COMPANY_OPEN, [0, 1]);
        shop = UIMainManager.Instance.CompanyShopPanel!;
        host.Step();
    }

    [Fact]
    public void Without_a_line_chosen_any_amount_is_zero_and_with_one_it_is_held_to_the_stack()
    {
        shop.AmountSelected = 5;
        Assert.Equal((0, 0), (shop.AmountSelected, shop.ItemPrice));

        Line(Bread, PaymentType.COIN, 25);
        Choose(Bread);
        int stack = ItemData.Get(Bread)!.GetMaxStack();
        // An amount above the stack is cut to the stack and a negative one becomes 0; 4 is kept
        // and costs 4 * 25 = 100.
        foreach (var (asked, held) in new[] { (stack + 100, stack), (-3, 0), (4, 4) })
        {
            shop.AmountSelected = asked;
            Assert.Equal((held, held * 25), (shop.AmountSelected, shop.ItemPrice));
        }

        // Text that is not a number counts as 0 and does not keep the previous 4.
        shop.UpdatePrice("lots");
        Assert.Equal(0, shop.AmountSelected);

        Named<Button>("AmountPicker").Clicked.Invoke();
        var picker = UIMainManager.Instance.AmountPanel!;
        // The picker takes its limit from the item's full stack, and confirming 3 carries the
        // amount back to the shop at 3 * 25 = 75.
        Assert.Equal((Bread, stack), (picker.itemId, picker.maxAmount));
        picker.Amount = 3;
        picker.ConfirmButton();
        Assert.Equal((3, 75L), (shop.AmountSelected, shop.ItemPrice));
    }

    [Fact]
    public void The_buy_question_names_the_item_the_amount_and_the_total_in_its_currency()
    {
        Line(Bread, PaymentType.CASH, 3);
        var slot = Choose(Bread);
        shop.AmountSelected = 2;
        // The total is 2 * 3 = 6, shown in the colour that belongs to cash.
        Assert.Equal($"{ItemData.Get(Bread)!.itemName}<b> x </b>2\n{Language.GetText(OldShopTexts.Price)}: <color=#AD6EE8FF>6</color>",
            shop.GetBuyText(slot));
    }

    [Fact]
    public void A_total_past_two_billion_is_shown_whole()
    {
        Line(Bread, PaymentType.CASH, 1_000_000_000);
        var slot = Choose(Bread);
        shop.AmountSelected = 3;
        // Three times a billion is beyond int.MaxValue (2,147,483,647), so the product must be
        // computed as a long; in int arithmetic it would wrap to -1,294,967,296.
        Assert.Equal(3_000_000_000L, shop.ItemPrice);
        Assert.Contains(">3000000000</color>", shop.GetBuyText(slot));
    }

    [Fact]
    public void A_stall_total_past_two_billion_is_shown_whole()
    {
        var widget = Template.Create<PlayerShopToggle>(UIMainManager.Instance.uiRebornPopUp);
        widget.Init(new InventoryMapperSlot(4, Item.CreateItem(Bread, 5)), 1_000_000_000, false, 0);

        PlayerShopPanel.BuyAction(1, widget, 3);

        // The question is found as the last popup in the scene, so a popup opened after it would
        // be read instead.
        var question = Scene.Roots.SelectMany(root => root.GetComponentsInChildren<PopupActionsPanel>()).Last();
        Assert.Contains("3000000000", question.text1.Text);
    }

    [Fact]
    public void The_gold_shown_is_the_own_company_s_and_another_company_s_status_leaves_it()
    {
        var gold = Named<Label>("GoldWallet");
        // Without a player or a company the uid falls back to PlayerStatus.None, and the status
        // sent with that same value still counts as the own one. Adding 7 gives a uid that differs
        // from it.
        int own = Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None;
        shop.OnCompanyStatus(new CompanyInfo { companyUid = own, companyGold = 1200 });
        Assert.Equal("1,200", gold.Text);
        shop.OnCompanyStatus(new CompanyInfo { companyUid = own + 7, companyGold = 99 });
        Assert.Equal("1,200", gold.Text);
    }

    [Fact]
    public void The_equipment_filter_lists_each_type_once_in_the_order_they_come_and_shows_only_its_own()
    {
        foreach (int item in new[] { StrawHat, Sword, BobbleHat })
        {
            Line(item, PaymentType.COIN, 10);
        }

        var filter = Named<Dropdown>("EquipmentFilter");
        // The hat type is listed once though two hats were sent, and ahead of weapons because a
        // hat came first. Option 0 shows everything, so the types start at index 1.
        Assert.Equal([Language.GetText(OldShopTexts.All), EquipmentType.HAT.ToDisplayText(), EquipmentType.WEAPON.ToDisplayText()],
            filter.Options.Select(option => option.Text));
        shop.FilterEquipment(1);
        Assert.Equal([StrawHat, BobbleHat], Slots().Where(slot => slot.SceneObject.IsActiveSelf).Select(slot => slot.item.itemId));
        shop.FilterEquipment(0);
        Assert.Equal(3, Slots().Count(slot => slot.SceneObject.IsActiveSelf));
    }

    [Fact]
    public void The_sell_side_holds_its_amount_to_the_chosen_stack_and_a_held_step_repeats_until_the_limit()
    {
        Named<Toggle>("SellTab").IsOn = true;
        var sell = shop.shopPanelRebornSell;
        sell.OnInventorySet(0, Item.CreateItem(Bread, 7));
        sell.OnInventorySet(1, Item.CreateItem(Bread, 3));
        host.Step();
        var stored = sell.InventoryManagerSell.GetInventoryStructure().inventoryToggleList.Cast<InventoryToggleReborn>().ToList();
        int each = ItemData.Get(Bread)!.GetSellPrice();

        stored.Single(icon => icon.Index?.item?.amount == 7).toggle.IsOn = true;
        // Choosing a stack sets the amount to 1 at once, and the price shown is that of a single
        // piece.
        Assert.Equal((1, $"{each}"), (sell.AmountSelected, sell.price.Text));
        // what is done  ->  the amount it leaves
        foreach (var (act, held) in new (Action Act, int Held)[]
        {
            (sell.OnMaxButton, 7), (() => sell.UpdatePrice("50"), 7), (() => sell.UpdatePrice("-3"), 0), (() => sell.UpdatePrice("2"), 2),
            (() => sell.UpdatePrice("two"), 0), (sell.OnResetButton, 0),
        })
        {
            act();
            Assert.Equal((held, $"{held * each}", $"{held}"), (sell.AmountSelected, sell.price.Text, sell.amount.Text));
        }

        Named<Button>("SellAmountPicker").Clicked.Invoke();
        var picker = UIMainManager.Instance.AmountPanel!;
        // When selling, the picker's limit is the 7 pieces held and not the item's full stack as
        // on the buy side.
        Assert.Equal((Bread, 7), (picker.itemId, picker.maxAmount));
        picker.Amount = 4;
        picker.ConfirmButton();
        Assert.Equal(4, sell.AmountSelected);

        // Held from 1 on a stack of 3: once at once, again after 1.6 seconds, and no further.
        stored.Single(icon => icon.Index?.item?.amount == 3).toggle.IsOn = true;
        sell.IncreaseAmount();
        Assert.Equal(2, sell.AmountSelected);
        // 1.5 s is just short of the first repeat and the next 0.2 s passes it, so the two checks
        // fix the delay between 1.5 and 1.7 s.
        host.Run(1.5);
        Assert.Equal(2, sell.AmountSelected);
        host.Run(0.2);
        Assert.Equal(3, sell.AmountSelected);
        host.Run(1);
        sell.PointerRelease();
        Assert.Equal(3, sell.AmountSelected);

        sell.OnMaxButton();
        sell.AmountSelected = 1;
        // Stepping down stops at 1, whereas typed text or the reset button can bring the amount to
        // 0. The button is held for 2 s, past the repeat delay, to show that the repeats keep to
        // this limit as well.
        sell.DecreaseAmount();
        host.Run(2);
        sell.PointerRelease();
        Assert.Equal(1, sell.AmountSelected);
    }

    private static void Receive(TCPCommand command, byte[] bytes) => TCPReceive.methodReceive[command](new Packet(bytes));

    /// <summary>
    /// Sends one offer; it gets its slot without a finishing message, so Choose can follow
    /// directly. The price is the one for a single piece.
    /// </summary>
    private static void Line(int itemId, PaymentType payment, int price, PromotionType promotion = PromotionType.NONE) =>
        Receive(TCPCommand.SHOP_COMPANY_INVENTORY, new Packet().Write(itemId).Write((byte)payment).Write(-1).Write(price).Write(0L)
            .Write((byte)promotion).GetByteArray());

    private T Named<T>(string name) where T : Component =>
        shop.SceneObject.GetComponentsInChildren<T>(includeInactive: true).First(found => found.SceneObject.Name == name);

    /// <summary>
    /// Hidden slots are included so that filter tests can tell them from the shown ones by
    /// IsActiveSelf.
    /// </summary>
    private List<ShopToggleReborn> Slots() => shop.SceneObject.GetComponentsInChildren<ShopToggleReborn>(includeInactive: true)
        .Where(slot => !slot.IsDestroyed).ToList();

    /// <summary>
    /// Selects by switching the toggle on, as a user's click would. With two lines of the same item
    /// the first is taken, and an item without a line throws.
    /// </summary>
    private ShopToggleReborn Choose(int itemId)
    {
        var slot = Slots().First(candidate => candidate.item.itemId == itemId);
        slot.toggle.IsOn = true;
        return slot;
    }
}
