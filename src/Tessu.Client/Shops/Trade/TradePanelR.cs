using System.Globalization;

namespace Tessu.Shops;

/// <summary>
/// The trade window, on both sides of a trade: six slots and a gold field for each player, the marks of who is ready, and the
/// tax. What is shown of an offer, of the partner's gold and of both marks comes only from the server's echoes.
/// </summary>
public sealed partial class TradePanelR : Panel
{
    public const int MAX_ITEM_EXCHANGED = 6;
    public const string InputLockKey = "Trade";
    public const string OpenSound = "system_vtq_menu_open01";

    private static readonly ItemType[] OfferedTypes = [ItemType.FURNITURE, ItemType.EQUIPMENT, ItemType.MATERIAL, ItemType.USABLE];

    private int _money;

    public static TradePanelR? instance { get => field.OrNull(); private set; }

    public bool tradeReady { get; private set; }

    public List<InventoryManagerItem.OccupiedItemIndexByType> occupiedItemIndexByTypes { get; } = [];

    /// <summary>The own gold offered; setting it shows it with separators.</summary>
    public int Money
    {
        get => _money;
        set
        {
            _money = value;
            moneyInputField.SetTextSilently(Extension.Money(value));
        }
    }

    public void SetTax(int tax) => taxText.Text = Language.Format(TradeTexts.Tax, tax);

    /// <summary>An echoed offer: the partner's when the side flag is the start's, else the own, whose bag slot is then taken.</summary>
    public void AddItemDisplay(int slotIndex, Item? item, int amount, int sideFlag, int inventoryIndex)
    {
        // The server speaks of six slots a side; any other place has no slot to show it in.
        if (slotIndex is < 0 or >= MAX_ITEM_EXCHANGED)
        {
            GameManager.DebugLogWarning($"Trade slot {slotIndex} is beyond the window");
            return;
        }

        var slot = InventoryMapperSlot.CreateCustomInventory(inventoryIndex, slotIndex, item, InventoryMapperSlot.SlotType.DUMMY);
        var shown = sideFlag == TradeManager.TradeData.TradeSender ? tradePartnerButton[slotIndex] : addItemButton[slotIndex];
        shown.Init(slot);
        shown.tradeAmount = amount;
        shown.Amount = amount;
        if (shown == addItemButton[slotIndex] && item is not null)
        {
            occupiedItemIndexByTypes.Add(new(item.GetItemType(), slot));
        }
    }

    public void TradeAddGold(int gold, int sideFlag)
    {
        if (sideFlag is not (0 or 1))
        {
            return;
        }

        if (sideFlag == TradeManager.TradeData.TradeSender)
        {
            targetMoney.Text = Extension.Money(gold);
        }
        else
        {
            Money = gold;
        }
    }

    /// <summary>Unlike the offers, a side flag equal to the start's is the own readiness here.</summary>
    public void TradeReady(int ready, int sideFlag)
    {
        if (ready is not (0 or 1) || sideFlag is not (0 or 1))
        {
            return;
        }

        bool isReady = ready == 1;
        if (sideFlag == TradeManager.TradeData.TradeSender)
        {
            tradeReady = isReady;
            leftReadyImage.Rect.SetActive(isReady);
            leftNotReadyImage.Rect.SetActive(!isReady);
            playerStatusReady.Rect.SetActive(isReady);
            playerStatusNotReady.Rect.SetActive(!isReady);
            (readyButton.Interactable, resetMoneyButton.Interactable, moneyInputField.Interactable) = (!isReady, !isReady, !isReady);
            tradeButton.Interactable = isReady;
            addItemButton.ForEach(slot => slot.button.Interactable = !isReady);
        }
        else
        {
            rightReadyImage.Rect.SetActive(isReady);
            rightNotReadyImage.Rect.SetActive(!isReady);
            targetStatusReady.Rect.SetActive(isReady);
            targetStatusNotReady.Rect.SetActive(!isReady);
            tradeButtonFace.Color = isReady ? tradeReadyBorderSprite : tradeNotReadyBorderSprite;
        }
    }

    public void OnTradeButton() => TCPSend.SendTradeConfirm(TradeManager.TradeRequestData.RequestorId, true);

    public void OnReadyButton() => TCPSend.SendTradeReady(TradeManager.TradeRequestData.RequestorId, !tradeReady);

    public void OnCancelButton()
    {
        TCPSend.SendTradeConfirm(TradeManager.TradeRequestData.RequestorId, false);
        TCPSend.SendTradeEnd(TradeManager.TradeRequestData.RequestorId);
    }

    /// <summary>
    /// A whole number of 0 or more is offered, also as the field shows it with separators; anything else sends nothing and shows
    /// the offer that stands.
    /// </summary>
    public void OnMoneyInputFieldEndEdit(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out int gold) && gold >= 0)
        {
            Money = gold;
            TCPSend.SendTradeAddGold(TradeManager.TradeRequestData.RequestorId, Money);
        }
        else
        {
            Money = _money;
        }
    }

    public void TradeManagerEvent(GameSceneEvent id, object?[] args)
    {
        if (id == GameSceneEvent.EVENT_TRADE_END)
        {
            Rect.Destroy();
        }
    }

    public void OnDespawn(UnitType type, int uid)
    {
        if (type == UnitType.PLAYER && uid == TradeManager.TradeData.TradePartner)
        {
            OnCancelButton();
        }
    }

    /// <summary>The picker offers what may be traded and is not offered yet: furniture, equipment, materials and usables.</summary>
    public void OpenItemPicker()
    {
        var picker = UIMainManager.Instance.ItemSelectorCreate();
        foreach (var type in OfferedTypes)
        {
            picker.PullFromPlayerInventory(type, (item, _) => item.IsTradable(), occupiedItemIndexByTypes);
        }

        picker.Init((item, amount, slot) =>
        {
            if (item is not null && slot is not null && amount > 0)
            {
                TCPSend.SendTradeAddItem(TradeManager.TradeRequestData.RequestorId, slot, item.GetItemType(), amount);
            }
        }, default, default);
    }

    protected override void OnStart()
    {
        AudioManager.Instance?.PlayAudio(OpenSound);
        instance = this;
        playerName.Text = Player.SelfPlayer?.Status.Name ?? "";
        targetName.Text = Player.GetPlayer(TradeManager.TradeData.TradePartner)?.Status.Name ?? "";
        Rect.GetOrAddComponent<SharedInputLock>().Hold(InputLockKey);
        addItemButton.ForEach(slot => slot.button.Clicked.Add(OpenItemPicker));
    }

    protected override void OnCreated()
    {
        ListenWhileEnabled(() => GameScene.Events.onDespawn.Add(OnDespawn), () => GameScene.Events.onDespawn.Remove(OnDespawn));
        ListenWhileEnabled(() => TradeManager.AddEventListener(TradeManagerEvent), () => TradeManager.RemoveEventListener(TradeManagerEvent));
    }

    protected override void OnDisabled()
    {
        GetComponent<SharedInputLock>()?.Release();
        DisplayDetailsManager.StopDisplayAll();
    }

    protected override void OnDestroyed() => occupiedItemIndexByTypes.Clear();
}
