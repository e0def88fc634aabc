/*
 * Mirrors the company's store slot by slot. FillFromBag subscribes to the store, and its contents
 * reach OnInventorySet either from the list already held or through the CompanyManager event. That
 * method refreshes the icon with the same server index or has a new one created, which
 * OnCreateIconComplete then sets up. OnCompanySell handles the sell button, but the buying panel
 * attaches it. The subscription is given back in OnDestroyed.
 */
namespace Tessu.Shops;

/// <summary>The company's store beside its shop: one tab of everything it holds, kept current while the window is open.</summary>
public sealed class CompanyShopPanelRebornSell : ShopPanelRebornSell
{
    private const string Times = "<b> x </b>";
    private const int Confirm = 602;

    private readonly Action<int, Item?> onCompanyInventorySet;

    public CompanyShopPanelRebornSell() => onCompanyInventorySet = OnCompanyInventorySet;

    public bool firstItem { get; private set; } = true;

    protected override bool mergedView => true;

    private static int OwnCompanyUid => Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None;

    public void OnCompanyInventorySet(int index, Item? item) => OnInventorySet(index, item);

    /// <summary>The store's slot shows its new content, or hides when it empties; a thing in a slot not yet shown gets its icon.</summary>
    public void OnInventorySet(int serverIndex, Item? item)
    {
        var tab = InventoryManagerSell.GetInventoryStructure();
        // Hidden slots are matched too, so a thing arriving at an index that was emptied earlier
        // reuses its icon and does not get a second one.
        if (tab.inventoryToggleList.FirstOrDefault(icon => !icon.IsDestroyed && icon.Index?.server_index == serverIndex) is { } shown)
        {
            shown.Init(new InventoryMapperSlot(serverIndex, item));
            shown.SceneObject.SetActive(item is not null);
            // When the chosen slot empties, its toggle is released and the amount goes to 0, so no
            // selection is left on a hidden icon.
            if (item is null && shown is InventoryToggleReborn { toggle.IsOn: true } chosen)
            {
                chosen.toggle.IsOn = false;
                AmountSelected = 0;
            }
        }
        else if (item is not null)
        {
            InventoryManagerSell.CreateSlot(new InventoryMapperSlot(serverIndex, item), item.type);
        }
    }

    public override void OnCreateIconComplete(LoadIconItemReborn icon)
    {
        if (icon is not InventoryToggleReborn slot)
        {
            return;
        }

        slot.SceneObject.SetActive(true);
        slot.toggle.Changed.Add(isOn => OnSelectChange(isOn, slot));
        slot.canUse = false;
        // The first icon that holds an item decides which item type is active. An icon without an
        // item leaves the flag set for the next one.
        if (firstItem && slot.Index?.item is { } first)
        {
            firstItem = false;
            InventoryManagerSell.ActiveItemType = first.type;
        }

        var details = slot.displayDetails;
        (details.activeOnMouse, details.DELAY) = (false, 0);
        if (slot.Index?.item is { } item)
        {
            details.showPreview = item.GetItemType() == ItemType.EQUIPMENT;
            details.settings = new() { showBuyPrice = false, customPrice = true, newPrice = item.GetSellPrice() };
        }
    }

    public void OnCompanySell()
    {
        // The pattern needs a selected icon whose slot still holds an item; it also keeps that
        // slot and item for the question below.
        if (UIMainManager.Instance.CompanyShopPanel is null || Selected is not { Index: { item: { } item } slot })
        {
            UIMainManager.Instance.PopupActionsPanelCreate(OldShopTexts.Error, OldShopTexts.ChooseFirst, "", null, "", null);
            return;
        }

        if (!item.IsSellable())
        {
            UIMainManager.Instance.PopupActionsPanelCreate(OldShopTexts.Error, OldShopTexts.NotSellable, "", null, "", null);
            return;
        }

        // Copied before the popup opens, so the amount sent is the one shown in the question.
        int amount = AmountSelected;
        UIMainManager.Instance.PopupActionsPanelInvertCreate(OldShopTexts.SellHeader, $"{Extension.GetItemName(item)}{Times}{amount}", Confirm, () =>
        {
            // Nothing is taken out of the panel here; the icon changes when the store's update
            // reaches OnInventorySet.
            TCPSend.ShopCompanySell(slot, amount, CompanyInfo.companyShopName);
            TCPSend.CompanyStatusRequest(OwnCompanyUid);
            AudioManager.Instance?.PlayAudio(CompanyShopPanelRebornBuy.SoundBuySell);
        }, OldShopTexts.Cancel, null);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(() => CompanyManager.onInventorySet.Add(onCompanyInventorySet), () => CompanyManager.onInventorySet.Remove(onCompanyInventorySet));
    }

    /// <summary>The company's store in place of the bag: held at once when another window already follows it, else as it arrives.</summary>
    protected override void FillFromBag()
    {
        // The list is read directly when the subscription call returns true and a list is held.
        // Otherwise nothing is filled here, and the slots come in through the event.
        if (CompanyManager.RequestInventorySubscribe(CompanyManager.CompanyShopKey) && CompanyManager.inventory is { } held)
        {
            // The position in the list serves as the server index. Empty places keep their number
            // but get no icon: a list of item, null, item gives icons for 0 and 2.
            foreach (var (item, index) in held.Select((item, index) => (item, index)))
            {
                OnInventorySet(index, item);
            }
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Pairs with the subscribe in FillFromBag and must use the same key.
        CompanyManager.RequestInventoryUnSubscribe(CompanyManager.CompanyShopKey);
    }
}
