using Tessu.Avatars;
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;

namespace Tessu.Client.Tests.Shops;

/// <summary>The older buy window as the company shop uses it: amounts and totals, the buy question and the filters.</summary>
public sealed class CompanyShopTests : HubRig
{
    private const int Bread = 200001;
    private const int StrawHat = 110001;
    private const int BobbleHat = 110002;
    private const int Sword = 110015;

    private readonly CompanyShopPanelRebornBuy shop;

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
        foreach (var (asked, held) in new[] { (stack + 100, stack), (-3, 0), (4, 4) })
        {
            shop.AmountSelected = asked;
            Assert.Equal((held, held * 25), (shop.AmountSelected, shop.ItemPrice));
        }

        shop.UpdatePrice("lots");
        Assert.Equal(0, shop.AmountSelected);
    }

    [Fact]
    public void The_buy_question_names_the_item_the_amount_and_the_total_in_its_currency()
    {
        Line(Bread, PaymentType.CASH, 3);
        var slot = Choose(Bread);
        shop.AmountSelected = 2;
        Assert.Equal($"{ItemData.Get(Bread)!.itemName}<b> x </b>2\n{Language.GetText(OldShopTexts.Price)}: <color=#AD6EE8FF>6</color>",
            shop.GetBuyText(slot));
    }

    [Fact]
    public void A_total_past_two_billion_is_shown_whole()
    {
        Line(Bread, PaymentType.CASH, 1_000_000_000);
        var slot = Choose(Bread);
        shop.AmountSelected = 3;
        Assert.Equal(3_000_000_000L, shop.ItemPrice);
        Assert.Contains(">3000000000</color>", shop.GetBuyText(slot));
    }

    [Fact]
    public void A_stall_total_past_two_billion_is_shown_whole()
    {
        var widget = Template.Create<PlayerShopToggle>(UIMainManager.Instance.uiRebornPopUp);
        widget.Init(new InventoryMapperSlot(4, Item.CreateItem(Bread, 5)), 1_000_000_000, false, 0);

        PlayerShopPanel.BuyAction(1, widget, 3);

        var question = Scene.Roots.SelectMany(root => root.GetComponentsInChildren<PopupActionsPanel>()).Last();
        Assert.Contains("3000000000", question.text1.Text);
    }

    [Fact]
    public void The_equipment_filter_lists_each_type_once_in_the_order_they_come_and_shows_only_its_own()
    {
        foreach (int item in new[] { StrawHat, Sword, BobbleHat })
        {
            Line(item, PaymentType.COIN, 10);
        }

        var filter = Named<Dropdown>("EquipmentFilter");
        Assert.Equal([Language.GetText(OldShopTexts.All), EquipmentType.HAT.ToDisplayText(), EquipmentType.WEAPON.ToDisplayText()],
            filter.Options.Select(option => option.Text));
        shop.FilterEquipment(1);
        Assert.Equal([StrawHat, BobbleHat], Slots().Where(slot => slot.SceneObject.IsActiveSelf).Select(slot => slot.item.itemId));
        shop.FilterEquipment(0);
        Assert.Equal(3, Slots().Count(slot => slot.SceneObject.IsActiveSelf));
    }

    private static void Receive(TCPCommand command, byte[] bytes) => TCPReceive.methodReceive[command](new Packet(bytes));

    private static void Line(int itemId, PaymentType payment, int price, PromotionType promotion = PromotionType.NONE) =>
        Receive(TCPCommand.SHOP_COMPANY_INVENTORY, new Packet().Write(itemId).Write((byte)payment).Write(-1).Write(price).Write(0L)
            .Write((byte)promotion).GetByteArray());

    private T Named<T>(string name) where T : Component =>
        shop.SceneObject.GetComponentsInChildren<T>(includeInactive: true).First(found => found.SceneObject.Name == name);

    private List<ShopToggleReborn> Slots() => shop.SceneObject.GetComponentsInChildren<ShopToggleReborn>(includeInactive: true)
        .Where(slot => !slot.IsDestroyed).ToList();

    private ShopToggleReborn Choose(int itemId)
    {
        var slot = Slots().First(candidate => candidate.item.itemId == itemId);
        slot.toggle.IsOn = true;
        return slot;
    }
}
