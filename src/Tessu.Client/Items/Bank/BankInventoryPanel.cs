/*
 * Runs the bank window between two slot managers, one for the bank and one for the bag, and the
 * server. OnCreated wires managers, toggles and icon callbacks, OnEnabled and OnDisabled bracket
 * the time on screen, and OnDestroyed tears the managers down. Buttons and double clicks end in a
 * request once the player has given an amount, drags end in the shared drop handler, and no method
 * here changes a stack or a gold total ahead of the answer. Both sides share one details area and
 * one sort timer.
 */
using System.Globalization;

namespace Tessu.Items;

/// <summary>
/// The personal bank: items and gold go between the bag and the bank, and either side sorts. Every move is a request; the
/// server's answers change the bank and the bag, and their views follow.
/// </summary>
public sealed partial class BankInventoryPanel : Panel
{
    public const float SORT_ITEM_COOLDOWN = 3;
    public const string InputLockKey = "BankInventory";

    /// <summary>
    /// Starts one cooldown in the past: the limit works out to -3 + 3 = 0, so the first sort passes
    /// at any clock time above 0.
    /// </summary>
    private float timeAtSortItem = -SORT_ITEM_COOLDOWN;
    private ChosenItemDetails bankDetails = null!;
    private ChosenItemDetails bagDetails = null!;

    /// <summary>
    /// Tells OnItemDoubleClick which way a stack moves: STORE_ITEM from bag to bank, TAKE_ITEM from
    /// bank to bag. NONE matches no case there, so an amount would be asked for and nothing sent.
    /// </summary>
    public enum StateManager
    {
        NONE = 0,
        STORE_ITEM = 1,
        TAKE_ITEM = 2,
    }

    public static BankInventoryPanel? instance { get => field.OrNull(); private set; }

    public BankInventoryManager bankInventoryManager { get; } = new();

    public PlayerInventoryManager<InventorySlot> playerInventoryManager { get; } = new();

    public int bankGoldValue { get; private set; }

    /// <summary>The window shows the bank's slots as the bank announces them; the size comes with those.</summary>
    public void BankOpen(int slotCount)
    {
    }

    public void BankGoldSet(int gold)
    {
        bankGoldValue = gold;
        withdrawGold.Text = bankedGold.Text = Extension.Money(gold);
    }

    public void OnStatChanged(StatID stat, object value)
    {
        // The value argument is not used; the label is read again from the player's status and
        // stays as it was while there is no own player.
        if (stat == StatID.GOLD && Player.SelfPlayer?.Status is { } status)
        {
            depositGold.Text = Extension.Money(status.Gold);
        }
    }

    public void OnTakeItemButton() => AskAmountFor(bankInventoryManager.GetActiveSlot<InventorySlot>(), StateManager.TAKE_ITEM, "OnTakeItemButton");

    public void OnStoreItemButton() =>
        AskAmountFor(playerInventoryManager.GetActiveSlot<InventorySlot>(), StateManager.STORE_ITEM, "OnStoreItemButton");

    /// <summary>Asks how many to take or store, up to the whole stack, and sends the move.</summary>
    public void OnItemDoubleClick(InventorySlot? icon, StateManager operation)
    {
        // An empty slot can be double clicked too, and that ends here without a word; the buttons
        // go through AskAmountFor, which shows a toast instead.
        if (icon is not { item: { } item, Index: { } slot })
        {
            return;
        }

        // The item and slot are captured before the player answers, so the request still names the
        // slot that was chosen if the selection moves meanwhile.
        UIMainManager.Instance.AmountPanelCreate(item.itemId, item.amount, BankTexts.HowMany, amount =>
        {
            switch (operation)
            {
                case StateManager.TAKE_ITEM:
                    TCPSend.BankInventoryTakeItem(slot.server_index, amount);
                    break;
                case StateManager.STORE_ITEM:
                    TCPSend.BankInventoryStoreItem(item.GetItemType(), slot.server_index, amount);
                    break;
            }
        });
    }

    public void OnWithdrawButton() => AskGold(isWithdraw: true);

    public void OnDepositButton() => AskGold(isWithdraw: false);

    /// <summary>A gold amount is sent as typed, when it is a whole number; the server checks it against what is held.</summary>
    public static bool TryReadGold(string text, out int gold) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out gold);

    /// <summary>Both sides share one pause of three seconds between sorts.</summary>
    public void SortBankInventory()
    {
        if (SortAllowed())
        {
            BankInventory.Sort(bankInventoryManager.ActiveItemType);
        }
    }

    public void SortPlayerInventory()
    {
        if (SortAllowed())
        {
            Inventory.Sort(playerInventoryManager.ActiveItemType);
        }
    }

    /// <summary>Sells part of the chosen stack of the bag, after asking how much.</summary>
    public void SellItemFromPlayerInventory() => Sell(playerInventoryManager.GetActiveSlot<InventorySlot>(),
        (slot, item, amount) => TCPSend.GeneralSellItem(item.GetItemType(), slot.server_index, amount));

    /// <summary>Sells part of the chosen stack of the bank, after asking how much.</summary>
    public void SellItemFromBank() =>
        Sell(bankInventoryManager.GetActiveSlot<InventorySlot>(), (slot, _, amount) => TCPSend.BankSellItem(slot.server_index, amount));

    public void OnCloseButton() => Rect.Destroy();

    protected override void OnCreated()
    {
        instance = this;
        (bankDetails, bagDetails) = (new(itemDetail), new(itemDetail));
        // Both managers are initialised before they get listeners and a first tab. The bag opens
        // on USABLE and the bank on the first entry of its structure list, which therefore must
        // not be empty.
        playerInventoryManager.Init();
        bankInventoryManager.Init();
        Listen(BankInventory.onInventorySetGold, BankGoldSet);
        playerInventoryManager.AddInventoryListenner();
        bankInventoryManager.AddInventoryListenner();
        playerInventoryManager.FoceSetType(playerInventoryManager.GetInventoryStructure(ItemType.USABLE)!);
        bankInventoryManager.FoceSetType(bankInventoryManager.inventoryStructureList[0]);
        // The sides differ twice: a double click takes from the bank but stores from the bag, and
        // an empty bank slot refuses to be dragged while the bag's check lets any slot through.
        bankInventoryManager.onCreateIconComplete = icon => PrepareIcon(icon, StateManager.TAKE_ITEM, needsItemToDrag: true);
        playerInventoryManager.onCreateIconComplete = icon => PrepareIcon(icon, StateManager.STORE_ITEM, needsItemToDrag: false);
        bankInventoryToggle.Changed.Add(isOn => ShowSide(isOn, bankSide, bankInventoryManager, bankButtons));
        playerInventoryToggle.Changed.Add(isOn => ShowSide(isOn, playerSide, playerInventoryManager, playerButtons));

        // A new tab lets go of the chosen slot, and the details of its item go with it.
        playerInventoryManager.onShowInventory = _ => itemDetail.ShowNothing();
    }

    protected override void OnEnabled()
    {
        // The lock and the stat listener taken here are given back in OnDisabled, so a new
        // resource added to one method needs its counterpart in the other.
        Rect.GetOrAddComponent<SharedInputLock>().Hold(InputLockKey);
        bankInventoryManager.ShowCurrentType(true);
        Player.SelfPlayer?.Status.AddStatListener(OnStatChanged);
    }

    protected override void OnStart()
    {
        playerInventoryManager.InitStart();
        // Matches the bank side being the one shown first; after this ShowSide switches the button
        // rows.
        playerButtons.Rect.SetActive(false);
        bankButtons.Rect.SetActive(true);
        if (Player.SelfPlayer?.Status is { } status)
        {
            depositGold.Text = Extension.Money(status.Gold);
        }
    }

    // A sort or a move puts other items under a chosen slot, and the details go with what it holds now.
    protected override void OnLateUpdate()
    {
        bankDetails.Follow(bankInventoryManager.GetActiveSlot<InventorySlot>());
        bagDetails.Follow(playerInventoryManager.GetActiveSlot<InventorySlot>());
    }

    protected override void OnDisabled()
    {
        // Sent whenever the panel is disabled, not just from the close button, so hiding the
        // window also tells the server that the bank is closed.
        TCPSend.BankInventoryClose();
        GetComponent<SharedInputLock>()?.Release();
        Player.SelfPlayer?.Status.RemoveStatListener(OnStatChanged);
    }

    protected override void OnDestroyed()
    {
        playerInventoryManager.Destroy();
        bankInventoryManager.Destroy();
    }

    /// <summary>
    /// Handles a toggle going off as well as one going on. The side's own selection is dropped in
    /// both cases, but the shared details are cleared only by the side that opens.
    /// </summary>
    private void ShowSide(bool isOn, Widget side, InventoryManager view, Widget buttons)
    {
        view.toggleGroup?.SwitchAllOff();
        if (isOn)
        {
            itemDetail.ShowNothing();
        }

        side.Rect.SetActive(isOn);
        view.ShowCurrentType(isOn);
        buttons.Rect.SetActive(isOn);
    }

    private void AskAmountFor(InventorySlot? icon, StateManager operation, string caller)
    {
        GameManager.DebugLogWarning($"{caller} {icon is not null} {icon?.item is not null}");
        if (icon?.item is not null)
        {
            OnItemDoubleClick(icon, operation);
        }
        else
        {
            ChatManager.AddToastText(Language.GetText(BankTexts.ChooseItem));
        }
    }

    private static void Sell(InventorySlot? icon, Action<InventoryMapperSlot, Item, int> send)
    {
        if (icon is not { item: { } item, Index: { } slot })
        {
            return;
        }

        // The confirm callback needs the popup that the next statement is still creating, so the
        // variable is declared first and captured. Amount is read when the player confirms, not
        // when the popup opens.
        ItemAmountPopup? popup = null;
        popup = UIMainManager.Instance.ItemAmountPopupCreate().Init(item, slot, () => send(slot, item, popup!.Amount), null);
    }

    /// <summary>
    /// The flag picks both the total in the header and the direction sent to the server. The header
    /// is built once, so gold that changes while the popup is open does not show in it.
    /// </summary>
    private void AskGold(bool isWithdraw)
    {
        var header = isWithdraw
            ? $"{Language.GetText(BankTexts.Withdraw)}<br>{Language.GetText(BankTexts.InBank)} {PaymentType.COIN.ToRichText(bankGoldValue)}"
            : $"{Language.GetText(BankTexts.Deposit)}<br>{Language.GetText(BankTexts.YouCarry)} "
                + PaymentType.COIN.ToRichText(Player.SelfPlayer?.Status.Gold ?? 0);
        var popup = UIMainManager.Instance.PopupActionInputPanelCreate(header, text =>
        {
            // The text "250" reads as 250, while "12.5", "1,000", an empty text or a number above
            // 2147483647 fails and leads to the notice, with nothing sent.
            if (TryReadGold(text, out int gold))
            {
                TCPSend.BankSetGold(isWithdraw, gold);
            }
            else
            {
                UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, BankTexts.NotAWholeNumber);
            }
        });
        popup.inputField.Kind = InputKind.Decimal;
    }

    /// <summary>
    /// Asking also starts the pause, so call it once per sort. After a sort at 10.0, calls up to
    /// and including 13.0 are refused and 13.1 passes; a refused call leaves the time alone and
    /// does not lengthen the wait.
    /// </summary>
    private bool SortAllowed()
    {
        if (Clock.Time <= timeAtSortItem + SORT_ITEM_COOLDOWN)
        {
            return false;
        }

        timeAtSortItem = Clock.Time;
        return true;
    }

    private void PrepareIcon(InventorySlot icon, StateManager doubleClick, bool needsItemToDrag)
    {
        if (icon.GetComponent<DisplayDetails>() is { } details)
        {
            (details.activeOnMouse, details.DELAY) = (false, 0);
        }

        icon.dragAbleObject.Init(icon, icon.icon!, new DragAbleObject.DataWrapper
        {
            checkCanDrag = data => !needsItemToDrag || (data as InventorySlot)?.item is not null,
            onBeginDrag = (_, _) => true,
            onDrop = (dragged, target) => InventoryPanelReborn.DropHandling((InventorySlot)dragged, (InventorySlot)target),
            onDoubleClick = data => OnItemDoubleClick(data as InventorySlot, doubleClick),
        });
    }
}
