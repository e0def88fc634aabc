/*
 * Keeps a local copy of the server's wardrobe and draws it beside the bag. Init and
 * ExpansionInfoInit bring the slots and the purchase terms; the latter also makes the tabs, and
 * the first tab starts the first fill. Refill then builds both filtered lists and two routines
 * place them widget by widget, each from its own pool. Clicks and drops only send requests, and
 * the wardrobe's copy follows through WardrobeUpdate and UpdateWardrobeSize, while bag changes
 * arrive through OnInventorySet.
 */
using static Tessu.Items.InventoryMapperSlot;

namespace Tessu.Avatars;

/// <summary>
/// Stores clothes and other equipment outside the bag. The server owns the wardrobe; the panel shows the stored items beside the
/// bag's equipment, both filtered by a tab, and asks the server to move items, add slots or raise the stack limit.
/// </summary>
public sealed partial class WardrobePanel : Panel
{
    /// <summary>
    /// Spreads a long list over time: 200 widgets ask for about one second of waits in all.
    /// </summary>
    private const float FillSeconds = 0.005f;
    private const float CloseSeconds = 0.25f;
    private const float OpenSeconds = 0.25f;
    private const float OpenFromScale = 0.8f;
    /// <summary>
    /// Longer than the quarter second of OpenSeconds, so the tabs begin to unfold only after the
    /// window has finished growing.
    /// </summary>
    private const float GroupsAfterSeconds = 0.5f;
    private const float GroupsSeconds = 0.5f;
    private const int LockNumbers = 10000;
    private const string EquipSound = "system_equipment_equip";

    /// <summary>The server first gives the wardrobe's size in two bytes, so no wardrobe, bought or for sale, is larger.</summary>
    public const int MaxSlots = short.MaxValue;

    /// <summary>
    /// Entry n always has index n, and empty slots stay in the list with item -1. WardrobeUpdate
    /// and the numbering of buyable slots rely on this, so removing an entry without renumbering
    /// would point widgets at the wrong slot.
    /// </summary>
    private readonly List<WardrobeItemData> wardrobeItemList = [];
    private readonly SharedSlotHandler<InventorySlot> inventorySlotHandler = new();
    private readonly SharedSlotHandler<InventorySlot> wardrobeSlotHandler = new();
    private readonly List<WardropeGroup> groupList = [];
    /// <summary>
    /// Must be in rising order of required rank, because CalculateExpanableSlot stops at the first
    /// step the player cannot reach.
    /// </summary>
    private readonly List<ExpansionInfo> expansionInfos = [];
    private InventoryMapperSlot[] inventoryItemList = [];
    private Routine? wardrobeRoutine;
    private Routine? inventoryRoutine;

    /// <summary>The window grows from four fifths of its size with a bounce as it fades in.</summary>
    private static readonly AppearanceMotion Opening = new(OpenSeconds, Ease.Linear, Ease.InOutBounce);

    private static readonly AppearanceMotion Fading = new(OpenSeconds, Ease.Linear, Ease.Linear);

    /// <summary>
    /// From HAT to OFFHAND each value is the equipment type's number plus one, which
    /// ConvertFromEquipmentType computes without a table. The order is also the order of the tabs,
    /// with ALL first.
    /// </summary>
    public enum DisplayType
    {
        ALL = 0,
        HAT = 1,
        HEAD_ACC = 2,
        FACE_ACC = 3,
        NECKLACE = 4,
        UPPER = 5,
        JACKET = 6,
        LOWER = 7,
        BACKPACK = 8,
        GLOVE = 9,
        SHOES = 10,
        WEAPON = 11,
        OFFHAND = 12,
        NULL = 13,
    }

    public enum SlotContainer
    {
        WARDROBE = 0,
        PLAYER_INVENTORY = 1,
    }

    /// <summary>
    /// The numbers go to the server with a purchase, so they are part of the protocol.
    /// </summary>
    public enum BuyType
    {
        BUY_SLOT = 0,
        BUY_STACK = 1,
    }

    public string InputLockKey => field ??= $"Wardrobe{Rng.Range(0, LockNumbers)}";

    public int wardrobeSize { get; private set; }

    public int stackSize { get; private set; }

    public int pricePerSlot { get; private set; }

    /// <summary>
    /// Can fall below zero when the wardrobe is already larger than the rank's total;
    /// PullFromWardrobe then offers no slot.
    /// </summary>
    public int expanableSlotSize { get; private set; }

    public int startStack { get; private set; }

    public int maxStack { get; private set; }

    public int pricePerStack { get; private set; }

    /// <summary>
    /// NULL means that no tab has been handled yet; it has no tab of its own.
    /// </summary>
    public DisplayType currentDisplayType { get; private set; } = DisplayType.NULL;

    public WardropeGroup? currentWardropeGroup { get; private set; }

    /// <summary>
    /// Null when the rank has reached every step; the locked slot then says that all slots are
    /// bought.
    /// </summary>
    public ExpansionInfo? nextExpansionInfo { get; private set; }

    public IReadOnlyList<WardrobeItemData> Items => wardrobeItemList;

    public IReadOnlyList<WardropeGroup> Groups => groupList;

    /// <summary>The widgets on screen on one side, in order.</summary>
    public IEnumerable<InventorySlot> Shown(SlotContainer side) =>
        (side == SlotContainer.WARDROBE ? wardrobeContent : inventoryContent).Rect.GetComponentsInChildren<InventorySlot>()
            .Where(slot => slot.Rect.IsActive);

    /// <summary>The tab group of an item; with ALL, or without an item, the target itself.</summary>
    public static DisplayType Convert(Item? item, DisplayType target)
    {
        // Callers keep a slot when the result equals their target. Giving the target back
        // therefore lets everything through under ALL, and keeps empty wardrobe slots visible
        // under every tab.
        if (target == DisplayType.ALL || item is null)
        {
            return target;
        }

        // An item without an equipment row becomes NULL, which matches no tab, so it appears only
        // under ALL.
        return ItemData.TryGetItemData<ItemEquipmentData>(item.itemId, out var row) ? ConvertFromEquipmentType(row.equipmentType) : DisplayType.NULL;
    }

    public static DisplayType ConvertFromEquipmentType(EquipmentType type)
    {
        // HAT must be 0 in EquipmentType for this to hold: type 4 becomes 5, which is UPPER.
        if (type is >= EquipmentType.HAT and <= EquipmentType.OFFHAND)
        {
            return (DisplayType)((int)type + 1);
        }

        // The tools from FISHING_ROD to WOOD_CUTTING_AXE have no tab and give NULL without a
        // message. Another unknown type is logged as well, but also ends as NULL instead of
        // stopping the caller.
        if (type is < EquipmentType.FISHING_ROD or > EquipmentType.WOOD_CUTTING_AXE)
        {
            GameManager.DebugLogError(new NotImplementedException(type.ToString()));
        }

        return DisplayType.NULL;
    }

    public static string ConvertName(DisplayType type) => Language.GetText(type switch
    {
        DisplayType.ALL => 422,
        DisplayType.HAT => 901,
        DisplayType.HEAD_ACC => 902,
        DisplayType.FACE_ACC => 911,
        DisplayType.NECKLACE => 903,
        DisplayType.UPPER => 905,
        DisplayType.JACKET => 904,
        DisplayType.LOWER => 909,
        DisplayType.BACKPACK => 906,
        DisplayType.GLOVE => 907,
        DisplayType.SHOES => 912,
        DisplayType.WEAPON => 930,
        DisplayType.OFFHAND => 908,
        DisplayType.NULL => throw new NotImplementedException("DisplayType = null"),
        _ => throw new NotImplementedException(),
    });

    /// <summary>The slots as the server sent them. A second start replaces the first, so nothing is listed twice.</summary>
    public void Init(int wardrobeSize, int stackSize, List<Item?> items)
    {
        Extension.LockGameInput(InputLockKey);
        (this.wardrobeSize, this.stackSize) = (wardrobeSize, stackSize);
        wardrobeItemList.Clear();
        for (int slot = 0; slot < wardrobeSize; slot++)
        {
            // The list may be shorter than the wardrobe: with a size of 5 and 3 items, slots 3 and
            // 4 become empty. Items beyond the size are ignored.
            var item = items.ElementAtOrDefault(slot);
            wardrobeItemList.Add(item is null ? WardrobeItemData.Empty(slot) : new(slot, item.itemId, item.amount));
        }

        ShowHeaders();
        inventoryItemList = PullFromInventory(DisplayType.ALL);
        // Without tabs there is nothing to filter by yet; ExpansionInfoInit makes them later and
        // its first tab does the filling.
        if (currentWardropeGroup is not null)
        {
            Refill();
        }
    }

    /// <summary>
    /// Takes the new total of an item, not a difference: the amount replaces the stored one, and
    /// anything below 1 empties the slot. An item not stored yet goes into the first empty slot,
    /// and if none is empty the list stays as it is.
    /// </summary>
    public void WardrobeUpdate(int itemId, int amount)
    {
        var item = Item.CreateItem(itemId, amount);
        int slot = wardrobeItemList.FindIndex(entry => entry.item_id == itemId);
        if (slot >= 0)
        {
            wardrobeItemList[slot] = amount < 1 ? WardrobeItemData.Empty(slot) : new(slot, itemId, amount);
            // Under a kind's tab the set of listed slots can change, so both sides are listed
            // again; under ALL the one widget is enough.
            if (IsFiltered)
            {
                Refill();
            }
            else if (wardrobeSlotHandler.GetExistingSlot(slot, out var widget) && widget.Rect.IsActive)
            {
                if (amount < 1)
                {
                    // Under ALL an emptied slot is closed up at once by moving the later items
                    // forward.
                    SortEmptySlot();
                }
                else
                {
                    widget.Init(CreateCustomInventory(slot, slot, item, SlotType.WARDROBE_ITEM));
                }
            }
        }
        // Nothing stored can be taken out of a slot: an item that is not stored and none left of it changes nothing.
        else if (amount >= 1 && (slot = wardrobeItemList.FindIndex(entry => entry.item_id < 0)) >= 0)
        {
            wardrobeItemList[slot] = new(slot, itemId, amount);
            if (IsFiltered)
            {
                Refill();
            }
            else if (wardrobeSlotHandler.GetExistingSlot(slot, out var widget) && widget.Rect.IsActive)
            {
                widget.Init(CreateCustomInventory(slot, slot, item, SlotType.WARDROBE_ITEM));
            }
        }

        ShowHeaders();
        AudioManager.Instance?.PlayAudio(EquipSound);
    }

    public void ExpansionInfoInit(int pricePerSlot, List<ExpansionInfo> steps, int startStack, int maxStack, int pricePerStack)
    {
        (this.pricePerSlot, this.startStack, this.maxStack, this.pricePerStack) = (pricePerSlot, startStack, maxStack, pricePerStack);
        expansionInfos.Clear();
        expansionInfos.AddRange(steps);
        // Must come before CreateGroupSlot, whose first tab fills the list and reads
        // expanableSlotSize for the buyable slots.
        CalculateExpanableSlot();
        CreateGroupSlot();
    }

    public void UpdateWardrobeSize(int inventorySize, int stackSize)
    {
        // Growing from 20 to 25 adds empty entries 20 to 24 at the end, so the stored items keep
        // their numbers.
        for (int slot = wardrobeSize; slot < inventorySize; slot++)
        {
            wardrobeItemList.Add(WardrobeItemData.Empty(slot));
        }

        (wardrobeSize, this.stackSize) = (inventorySize, stackSize);
        ShowHeaders();
        // Comes after the new size is set, because the size is subtracted from what the rank
        // allows.
        CalculateExpanableSlot();
        if (currentWardropeGroup is not null)
        {
            Refill();
        }
    }

    /// <summary>Moves the empty slots to the end, keeping the order of the rest.</summary>
    public void SortEmptySlot()
    {
        // Slots holding items 7, none and 9 become 7 at 0, 9 at 1 and an empty one at 2. The
        // change is local: nothing is sent to the server.
        var kept = wardrobeItemList.Where(entry => entry.item_id >= 0).ToList();
        int removed = wardrobeItemList.Count - kept.Count;
        wardrobeItemList.Clear();
        wardrobeItemList.AddRange(kept.Select((entry, slot) => entry with { index = slot }));
        for (int i = 0; i < removed; i++)
        {
            // The count grows with each added entry, so it is always the next free position.
            wardrobeItemList.Add(WardrobeItemData.Empty(wardrobeItemList.Count));
        }

        // Under a kind's tab a widget shows the slot of its number only while that slot holds the kind, so the list is made again.
        if (IsFiltered)
        {
            Refill();
            return;
        }

        // Under ALL each widget's number is its slot's position, so the widgets can stay in place
        // and just receive the new contents.
        foreach (var entry in wardrobeItemList)
        {
            if (wardrobeSlotHandler.GetExistingSlot(entry.index, out var widget))
            {
                widget.Init(CreateCustomInventory(entry.index, entry.index, entry.ToItem(), SlotType.WARDROBE_ITEM));
            }
        }
    }

    public void OnExpandStackButtonClick()
    {
        // At the limit a notice replaces the offer, so no request for a further step is sent.
        if (stackSize >= maxStack)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(WardrobeTexts.Notice, WardrobeTexts.StackAtMost);
            return;
        }

        string question = Language.Format(WardrobeTexts.BuyStackQuestion, stackSize, stackSize + 1, PaymentType.CASH.ToRichText(pricePerStack));
        UIMainManager.Instance.PopupActionsPanelCreate(WardrobeTexts.BuyStack, question, WardrobeTexts.Buy,
            () => TCPSend.SendWardrobeBuyExpansion((int)BuyType.BUY_STACK, 1), UITexts.Cancel);
    }

    /// <summary>
    /// An item goes in by its bag slot's server index but comes out by its item id. Neither call
    /// touches the lists here.
    /// </summary>
    public void SendPutInWardrobe(InventoryMapperSlot slot) => TCPSend.SendWardrobePutIn(slot.server_index);

    public void SendTakeFromWardrobe(InventoryMapperSlot slot)
    {
        if (slot.item is { } item)
        {
            TCPSend.SendWardrobeTake(item.itemId);
        }
    }

    /// <summary>
    /// The window closes at once, without waiting for an answer from the server.
    /// </summary>
    public void SendWardrobeClose()
    {
        TCPSend.SendWardrobeClose();
        OnWardrobeOpenClose(false);
    }

    /// <summary>
    /// Opening fades the window in as it grows with a bounce. Closing lets go of the hub and of the input at once, stops the panel
    /// catching the pointer, fades it all out evenly and then destroys it.
    /// </summary>
    public void OnWardrobeOpenClose(bool open)
    {
        if (open)
        {
            PlayOpening();
            return;
        }

        // The hub may already hold a newer panel, which must stay registered while this one fades
        // out.
        if (UIMainManager.Instance.WardrobePanel == this)
        {
            UIMainManager.Instance.WardrobePanel = null;
        }

        // Freed here so that the player can act during the fade; OnDestroyed frees it as well, for
        // a panel destroyed without passing through here.
        Extension.UnlockInput(InputLockKey);
        Dismiss(CloseSeconds);
    }

    /// <summary>Unfolds the strip of tabs down from its top as it fades in, or folds it back up.</summary>
    public void OnGroupToggleOpenClose(bool open) => groupRect.Play(open, GroupsSeconds);

    /// <summary>Every stored slot of the target's group, in order, then the slots that can be bought and the locked one.</summary>
    public InventoryMapperSlot[] PullFromWardrobe(DisplayType target)
    {
        var slots = wardrobeItemList.Select(entry => CreateCustomInventory(entry.index, entry.index, entry.ToItem(), SlotType.WARDROBE_ITEM))
            .Where(slot => Convert(slot.item, target) == target);
        int buyable = Math.Max(0, expanableSlotSize);
        // Numbers continue after the stored slots: with 20 entries and 3 buyable slots they are
        // 20, 21 and 22. The tail skips the filter, so it is added under every tab.
        var tail = Enumerable.Range(0, buyable)
            .Select(i => CreateCustomInventory(wardrobeItemList.Count + i, wardrobeItemList.Count + i, null, SlotType.WARDROBE_EXPAND_INVENTORY))
            .Append(CreateCustomInventory(NoIndex, NoIndex, null, SlotType.WARDROBE_LOCKED));
        return [.. slots, .. tail];
    }

    /// <summary>The bag's equipment of the target's group, from the last shown to the first.</summary>
    public InventoryMapperSlot[] PullFromInventory(DisplayType target)
    {
        Inventory.GetInventoryClientMapped(ItemType.EQUIPMENT, out var mapped);
        var group = (mapped ?? []).Where(slot => slot.item is not null && Convert(slot.item, target) == target)
            .OrderByDescending(slot => slot.client_index).ToArray();
        if (group.Length == 0)
        {
            GameManager.DebugLogWarning($"Empty {target}");
        }

        return group;
    }

    public void CalculateExpanableSlot()
    {
        int rank = VIPData.GetRank(Player.SelfPlayer?.Status.VIP ?? 0).id;
        int total = 0;

        // A rank that has reached every step has no next one, whatever was next before it rose.
        nextExpansionInfo = null;
        // Adds up the steps the rank allows. With steps of 20 slots at rank 0, 10 at rank 1 and 30
        // at rank 3, a player of rank 1 gets 30 and the step for rank 3 becomes the next one. A
        // wardrobe of 25 slots then has 5 left to buy.
        foreach (var step in expansionInfos)
        {
            if (step.requiredVIP > rank)
            {
                nextExpansionInfo = step;
                break;
            }

            total += step.inventorySize;
        }

        // The total is capped before the owned slots are taken off, so buying every offered slot
        // cannot pass MaxSlots.
        expanableSlotSize = Math.Min(total, MaxSlots) - wardrobeSize;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Asked for at creation because the tabs, and with them the first fill, wait for
        // ExpansionInfoInit.
        TCPSend.SendWardrobeExpansionInfo();
        wardrobeSlotHandler.createFunc = () => CreateIcon(wardrobeContent);
        inventorySlotHandler.createFunc = () => CreateIcon(inventoryContent);
        Listen(Inventory.InventoryMapperManager.onInventorySetWithIndexPair, OnInventorySet);
    }

    protected override AppearanceMotion ClosingMotion { get; } = new(CloseSeconds, Ease.Linear, Ease.Linear);

    protected override void OnStart()
    {
        groupRect.Close();
        // Each side accepts only what comes from the other: the wardrobe takes slots of the bag,
        // and the bag takes stored items.
        wardrobeDropSpot.Init(pointer => OnDropped(pointer, SlotType.LINKED_PLAYER_INVENTORY));
        inventoryDropSpot.Init(pointer => OnDropped(pointer, SlotType.WARDROBE_ITEM));
        OnWardrobeOpenClose(true);
        StartRoutine(OpenGroupsLater());
    }

    /// <summary>
    /// The fills are stopped before the pools are destroyed, so that none goes on to take widgets
    /// from a destroyed pool.
    /// </summary>
    protected override void OnDestroyed()
    {
        wardrobeRoutine?.Stop();
        inventoryRoutine?.Stop();
        Extension.UnlockInput(InputLockKey);
        wardrobeSlotHandler.Destroy();
        inventorySlotHandler.Destroy();
    }

    private IEnumerator<Wait> OpenGroupsLater()
    {
        yield return Wait.Seconds(GroupsAfterSeconds);
        OnGroupToggleOpenClose(true);
    }

    /// <summary>A kind's tab is chosen, so that the wardrobe side lists only some of the slots.</summary>
    private bool IsFiltered => currentDisplayType is not (DisplayType.ALL or DisplayType.NULL);

    /// <summary>
    /// Counts filled slots and not pieces, so a stack of 50 adds 1.
    /// </summary>
    private int StoredCount => wardrobeItemList.Count(entry => entry.item_id > 0);

    private void ShowHeaders()
    {
        wardrobeHeaderText.Text = Language.Format(WardrobeTexts.Stored, StoredCount, wardrobeSize);
        wardrobeStackHeaderText.Text = Language.Format(WardrobeTexts.StackLimit, stackSize);
    }

    /// <summary>The tabs, made again when the server sends its expansion steps again, so that none is doubled.</summary>
    private void CreateGroupSlot()
    {
        // The old tabs are destroyed and the selection is put back to NULL, since it would
        // otherwise point at a destroyed tab.
        groupList.ForEach(group => group.Rect.Destroy());
        groupList.Clear();
        (currentDisplayType, currentWardropeGroup) = (DisplayType.NULL, null);
        foreach (var type in Enum.GetValues<DisplayType>().Where(type => type != DisplayType.NULL))
        {
            var group = Create<WardropeGroup>(groupContent);
            group.Init(type);
            group.groupToggle.In(groupToggleGroup);
            group.groupToggle.Changed.Add(isOn => OnGroupChanged(group, isOn));
            groupList.Add(group);
        }

        // Marked silently and then handled by hand, so the first fill starts once. The reset to
        // NULL above matters here: had ALL still been current, OnGroupChanged would return early
        // and the lists would not be refilled.
        groupList[0].groupToggle.SetIsOnSilently(true);
        OnGroupChanged(groupList[0], true);
    }

    private void OnGroupChanged(WardropeGroup group, bool isOn)
    {
        // Changing tabs also reports the one that goes off, and only the one that goes on may set
        // the type. Choosing the current tab again does not restart the fill.
        if (!isOn || group.displayType == currentDisplayType)
        {
            return;
        }

        (currentDisplayType, currentWardropeGroup) = (group.displayType, group);
        currentGroupImage.Sprite = group.groupImage.Sprite;
        inventoryHeaderText.Text = ConvertName(group.displayType);
        Refill();
    }

    /// <summary>
    /// Both lists are worked out anew from the current tab. The running fills are stopped first,
    /// because they would go on adding widgets of the old tab to the same pools.
    /// </summary>
    private void Refill()
    {
        var type = currentDisplayType;
        inventoryItemList = PullFromInventory(type);
        wardrobeRoutine?.Stop();
        inventoryRoutine?.Stop();
        wardrobeRoutine = StartRoutine(CreateItemSlot(PullFromWardrobe(type), SlotContainer.WARDROBE));
        inventoryRoutine = StartRoutine(CreateItemSlot(inventoryItemList, SlotContainer.PLAYER_INVENTORY));
    }

    private IEnumerator<Wait> CreateItemSlot(InventoryMapperSlot[] list, SlotContainer container)
    {
        var pool = container == SlotContainer.WARDROBE ? wardrobeSlotHandler : inventorySlotHandler;
        // Clears the side before the first wait, so that widgets of the previous tab do not linger
        // among the new ones while the list fills.
        pool.MarkDirty();
        Hide(pool.CollectUnUsed());
        pool.MarkDirty();
        foreach (var slot in list)
        {
            // Depends on the numeric order of SlotType: types after WARDROBE_LOCKED cannot be
            // shown here, so they are logged and skipped while the rest of the list goes on.
            if (slot.slotType > SlotType.WARDROBE_LOCKED)
            {
                GameManager.DebugLogError(new NotImplementedException(slot.slotType.ToString()));
                continue;
            }

            var widget = pool.GetOrCreate(slot.client_index, out var mode);
            // Drag and click handlers are attached once, when a widget is made. Doing it at each
            // reuse would only repeat the set-up, since the handlers look up the widget's slot
            // when they run.
            if (mode == SharedSlotHandler<InventorySlot>.HandlerMode.CREATE)
            {
                OnCreate(widget);
            }

            OnRecycle(widget, slot);
            yield return Wait.Seconds(FillSeconds);
        }

        // Collects once more at the end, so that widgets this fill did not take are hidden.
        Hide(pool.CollectUnUsed());
    }

    private static void Hide(List<InventorySlot> slots) => slots.ForEach(slot => slot.Rect.SetActive(false));

    private InventorySlot CreateIcon(Widget container) => Create<InventorySlot>(container);

    private void OnRecycle(InventorySlot widget, InventoryMapperSlot slot)
    {
        widget.Rect.SetActive(true);
        widget.Rect.SetAsLastSibling();
        widget.Init(slot);
        // Buyable and locked slots have no item to supply a picture, so their icon is set after
        // Init.
        if (slot.slotType == SlotType.WARDROBE_LOCKED)
        {
            widget.SetSprite(UIResource.instance.wardrobeLockIcon);
        }
        else if (slot.slotType == SlotType.WARDROBE_EXPAND_INVENTORY)
        {
            widget.SetSprite(UIResource.instance.wardrobeExpandIcon);
        }
    }

    private void OnCreate(InventorySlot widget)
    {
        widget.displayDetails.activeOnMouse = false;
        widget.displayDetails.DELAY = 0;
        // The handlers receive the widget itself and read its item and Index at the moment of the
        // event, so a reused widget acts for the slot it shows now. An empty slot cannot be
        // dragged.
        widget.dragAbleObject.Init(widget, widget.icon!, new DragAbleObject.DataWrapper
        {
            checkCanDrag = data => (data as InventorySlot)?.item is not null,
            onBeginDrag = (data, _) => SetDropSpots((InventorySlot)data, true),
            onEndDrag = (data, _) => SetDropSpots((InventorySlot)data, false),
            onClick = data => OnSlotClicked((InventorySlot)data, isDouble: false),
            onDoubleClick = data => OnSlotClicked((InventorySlot)data, isDouble: true),
        });
    }

    /// <summary>
    /// Switches the spot on the opposite side: dragging a stored item opens the bag's spot, and
    /// dragging from the bag opens the wardrobe's. An empty slot opens neither and gives false.
    /// </summary>
    private bool SetDropSpots(InventorySlot slot, bool open)
    {
        if (slot.item is null)
        {
            return false;
        }

        (slot.Index?.slotType == SlotType.WARDROBE_ITEM ? inventoryDropSpot : wardrobeDropSpot).SetReceiveDrop(open);
        return true;
    }

    private void OnSlotClicked(InventorySlot widget, bool isDouble)
    {
        if (widget.Index is not { } slot)
        {
            return;
        }

        // Locked and buyable slots answer to a single click as well as a double one, while items
        // move only on a double click.
        switch (slot.slotType)
        {
            case SlotType.WARDROBE_LOCKED:
                // The name is null when no step is left, and also when the rank has no row; both
                // show the text for all slots bought.
                var rank = nextExpansionInfo is { } next ? VIPData.GetRankById(next.requiredVIP)?.display_name : null;
                UIMainManager.Instance.PopupActionsPanelCreate(
                    WardrobeTexts.Notice, rank is null ? Language.GetText(WardrobeTexts.AllSlotsBought) : Language.Format(WardrobeTexts.NeedsRank, rank));
                break;
            case SlotType.WARDROBE_EXPAND_INVENTORY:
                // A click buys every slot up to and including the clicked one. With 20 entries,
                // clicking number 22 asks for 22 - 20 + 1 = 3 slots, which at a price of 10 each
                // costs 30.
                int slots = slot.client_index - wardrobeItemList.Count + 1;
                string question = Language.Format(WardrobeTexts.BuySlotsQuestion, slots, PaymentType.CASH.ToRichText(slots * pricePerSlot));
                UIMainManager.Instance.PopupActionsPanelCreate(WardrobeTexts.BuySlots, question, WardrobeTexts.Buy,
                    () => TCPSend.SendWardrobeBuyExpansion((int)BuyType.BUY_SLOT, slots), UITexts.Cancel);
                break;
            case SlotType.WARDROBE_ITEM when isDouble:
                SendTakeFromWardrobe(slot);
                break;
            case SlotType.LINKED_PLAYER_INVENTORY when isDouble:
                SendPutInWardrobe(slot);
                break;
        }
    }

    private void OnDropped(PointerEvent pointer, SlotType accepted)
    {
        // Only a drag in progress that carries a slot widget with slot data counts; other objects
        // dropped here are ignored.
        if (pointer.Dragged?.GetComponent<DragAbleObject>() is not { IsDraging: true, data: InventorySlot { Index: { } slot } })
        {
            return;
        }

        // A slot of the wrong kind is logged and nothing is sent, so dropping an item back on its
        // own side does not move it.
        if (slot.slotType != accepted)
        {
            GameManager.DebugLogWarning($"?? {slot.slotType}");
        }
        else if (accepted == SlotType.LINKED_PLAYER_INVENTORY)
        {
            SendPutInWardrobe(slot);
        }
        else
        {
            SendTakeFromWardrobe(slot);
        }
    }

    /// <summary>A bag slot that fills shows at once; one that empties leaves the list. The tab is not looked at here.</summary>
    private void OnInventorySet((ItemType type, InventoryMapperSlot slot) change)
    {
        // The bag side lists only equipment, so changes to other item types do not concern it.
        if (change.type != ItemType.EQUIPMENT)
        {
            return;
        }

        if (change.slot.item is not null)
        {
            var widget = inventorySlotHandler.GetOrCreate(change.slot.client_index, out var mode);
            if (mode == SharedSlotHandler<InventorySlot>.HandlerMode.CREATE)
            {
                OnCreate(widget);
            }

            if (mode != SharedSlotHandler<InventorySlot>.HandlerMode.ALREADY_ACTIVE || !widget.Rect.IsActive)
            {
                OnRecycle(widget, change.slot);
            }
        }
        else if (inventorySlotHandler.GetExistingSlot(change.slot.client_index, out var gone))
        {
            // Gives the number back to the pool and hides the widget, so the emptied bag slot
            // disappears without a refill of the whole side.
            inventorySlotHandler.ReturnObject(change.slot.client_index);
            gone.Rect.SetActive(false);
        }
    }
}
