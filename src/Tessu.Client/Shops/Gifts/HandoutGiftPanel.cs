namespace Tessu.Shops;

/// <summary>The items of the bag that start a gift; the one picked goes to the player the card was opened for.</summary>
public sealed class HandoutGiftPanel : MiniInventory
{
    private static readonly ItemType[] Tabs = [ItemType.FURNITURE, ItemType.EQUIPMENT, ItemType.MATERIAL, ItemType.USABLE];

    public int targetCharacterID { get; private set; }

    /// <summary>The gift picked; 0 while none is.</summary>
    public int handoutID { get; private set; }

    public Button sendButton { get; private set; } = null!;

    public Button cancelButton { get; private set; } = null!;

    public List<InventoryManagerItem.OccupiedItemIndexByType> occupiedItemIndexByTypes { get; } = [];

    /// <summary>A gift is always one item: the request carries no amount.</summary>
    public int AmountSelected => 1;

    public void SettargetID(int characterId) => targetCharacterID = characterId;

    /// <summary>Sends the picked gift, or says to pick one first; either way the panel closes.</summary>
    public void Send()
    {
        if (handoutID != 0)
        {
            TCPSend.SendHandoutGiftRequest(targetCharacterID, handoutID);
        }
        else
        {
            UIMainManager.Instance.PopupActionsPanelCreate(GiftTexts.PleaseNote, GiftTexts.ChooseFirst);
        }

        Destroy();
    }

    public void Select(Item? item)
    {
        if (item is null)
        {
            handoutID = 0;
            return;
        }

        var gift = HandoutGiftsData.GetAll().Find(entry => entry.start_item_id == item.itemId);
        if (gift is null)
        {
            GameManager.DebugLog($"No mapping found for item ID {item.itemId}");
        }

        handoutID = gift?.handout_id ?? 0;
    }

    protected override Widget Buttons() =>
        Footer(cancelButton = BackButton(UITexts.Cancel, Cancel).Named("CancelGift"), sendButton = PrimaryButton(GiftTexts.Give, Send, Glyphs.Gift).Named("SendGift"));

    protected override void OnCreateIconComplete(LoadIconItemReborn icon)
    {
        base.OnCreateIconComplete(icon);
        if (icon.Selectable is Toggle toggle)
        {
            toggle.Changed.Add(isOn =>
            {
                if (isOn)
                {
                    Select(icon.item);
                }
            });
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        string title = Language.GetText(ItemTexts.ChooseItem);
        Rect.GetComponentsInChildren<Label>().FirstOrDefault(label => label.Text == title)?.Says(GiftTexts.ChooseGift);
        var starts = HandoutGiftsData.GetAll().Select(gift => gift.start_item_id).ToHashSet();
        foreach (var type in Tabs)
        {
            PullFromPlayerInventory(type, (item, _) => starts.Contains(item.itemId), occupiedItemIndexByTypes);
        }

        AddInventoryListenner();
    }
}
