/*
 * Joins two lists in one window: the shop's stock, and the sell panel made in SellSide, which gets
 * a reference back to this one. Buying and selling both go through a confirmation popup whose
 * callback sends the trade and then a status request. The answer comes back as an event to
 * OnCompanyStatus, which writes the gold label. OnStart wires the buttons of both sides, so the
 * sell panel must have been laid out by then.
 */
namespace Tessu.Shops;

/// <summary>
/// The company shop's window: the shop's stock bought with the company's gold into the company's store, beside the store itself,
/// whose things are sold for the company. Each sale or purchase asks for the company's status again, which brings its new gold.
/// </summary>
public sealed class CompanyShopPanelRebornBuy : ShopPanelRebornBuy
{
    public const string SoundBuySell = "system_shop_buy_sell";

    private const int Confirm = 601;

    /// <summary>
    /// Held in a field so that adding and removing the listener use the same delegate.
    /// </summary>
    private readonly Action<CompanyInfo> onCompanyStatus;

    public CompanyShopPanelRebornBuy() => onCompanyStatus = OnCompanyStatus;

    public CompanyShopPanelRebornSell shopPanelRebornSell { get; private set; } = null!;

    protected override bool ShowsOwnGold => false;

    private static int OwnCompanyUid => Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None;

    public void OnCompanyStatus(CompanyInfo info)
    {
        // A status for another company is passed over, so that its gold does not appear here.
        if (info.companyUid == OwnCompanyUid)
        {
            OnGoldChanged(info.companyGold);
        }
    }

    public void OnGoldChanged(int gold) => textGold.Text = Extension.Money(gold);

    public void OnCompanyBuy()
    {
        if (GetSelected is not { } selected)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(OldShopTexts.Error, OldShopTexts.ChooseFirst, "", null, "", null);
            return;
        }

        var line = selected.item;
        // Line and amount are read before the popup opens, so confirming buys what was chosen when
        // the question was asked, even if the selection has changed since.
        int amount = AmountSelected;
        UIMainManager.Instance.PopupActionsPanelCreate(OldShopTexts.BuyHeader, GetBuyText(selected), Confirm, () =>
        {
            TCPSend.ShopCompanyBuy(line.paymentType, line.itemId, amount, CompanyInfo.companyShopName, line.server_index, line.tradeId);
            TCPSend.CompanyStatusRequest(OwnCompanyUid);
            AudioManager.Instance?.PlayAudio(SoundBuySell);
        }, OldShopTexts.Cancel, null);
    }

    /// <summary>The player's own means first; a gold price then follows what the company can afford.</summary>
    public override void PriceColor(PaymentType paymentType)
    {
        base.PriceColor(paymentType);
        // With 500 gold in the company, a price of 500 turns white and one of 501 red. For other
        // payment types, or while the company's info is not known, the base colour stands.
        if (paymentType == PaymentType.COIN && CompanyInfo.GetCompanyInfo(OwnCompanyUid, out var info))
        {
            price.Color = info.companyGold >= ItemPrice ? Color.White : new Color(1, 0, 0, 1);
        }
    }

    protected override Widget SellSide() => shopPanelRebornSell = Create(new CompanyShopPanelRebornSell { shopPanelRebornBuy = this });

    protected override void OnCreateIconComplete(ShopToggleReborn slot)
    {
        slot.SceneObject.SetActive(true);
        slot.toggle.Changed.Add(isOn => OnSelectChange(isOn, slot));
        // The first finished icon opens the tab of its own item type, or USABLE when the item has
        // no data row. Clearing the flag keeps later icons from switching the tab again.
        if (firstItem)
        {
            firstItem = false;
            inventoryManagerBuy.ShowInventory(true, ItemData.Get(slot.item.itemId)?.GetItemType() ?? ItemType.USABLE);
        }

        var details = slot.displayDetails;
        (details.activeOnMouse, details.DELAY) = (false, 0);
        details.showPreview = ItemData.Get(slot.item.itemId)?.GetItemType() == ItemType.EQUIPMENT;
        details.settings = new() { showBuyPrice = true, customPrice = true, newPrice = slot.item.price, paymentType = (int)slot.item.paymentType };
        PickTabToggle();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(() => GameScene.Events.onCompanyStatus.Add(onCompanyStatus), () => GameScene.Events.onCompanyStatus.Remove(onCompanyStatus));
        // Requested after the listener is set up, so that the answer finds its handler.
        TCPSend.CompanyStatusRequest(OwnCompanyUid);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (ShopData.GetShopData(CompanyInfo.companyShopName, out var row))
        {
            header.Text = row!.display_name;
        }

        if (CompanyInfo.GetCompanyInfo(OwnCompanyUid, out var info))
        {
            OnGoldChanged(info.companyGold);
        }
        else
        {
            // A placeholder until the status requested in OnCreated arrives and OnGoldChanged
            // replaces it.
            textGold.Text = "-";
        }

        buttonBuy.Clicked.Add(OnCompanyBuy);
        shopPanelRebornSell.buttonSell.Clicked.Add(shopPanelRebornSell.OnCompanySell);
    }
}
