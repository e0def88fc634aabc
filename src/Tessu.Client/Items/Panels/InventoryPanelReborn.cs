namespace Tessu.Items;

/// <summary>
/// The player's own bag: the items by type, gold and crystal, and what can be done with the chosen item: use, drop, sort,
/// enhance. Items are dragged between slots and, while the window is collapsed to a strip, out onto the map.
/// </summary>
public sealed partial class InventoryPanelReborn : Panel
{
    public const float SORT_ITEM_COOLDOWN = 3;
    public const string SuccessSound = "sfx_craft_success";
    private const float AlertSeconds = 1.5f;

    private float timeAtSortItem;
    private ChosenItemDetails chosenDetails = null!;

    public static InventoryPanelReborn? instance { get => field.OrNull(); private set; }

    public PlayerInventoryManager<InventorySlot> inventoryManager { get; } = new();

    public ToggleGroup ToggleGroup => inventoryManager.toggleGroup!;

    public bool isCollapsing { get; private set; }

    public bool isHidden { get; private set; }

    /// <summary>The area that takes items thrown onto the map covers the whole screen, not only the part beside the strip.</summary>
    public bool isCurrentDropSpotFullSize { get; private set; }

    /// <summary>The rule for one item slot dropped on another, shared by every drag source of the bag and the bank.</summary>
    public static void DropHandling(InventorySlot dragged, InventorySlot target)
    {
        if (dragged.item is null || dragged.Index is not { } from || target.Index is not { } to)
        {
            return;
        }

        switch (from.slotType, to.slotType)
        {
            case (InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY, InventoryMapperSlot.SlotType.WARDROBE_ITEM):
                break;
            case (InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY, InventoryMapperSlot.SlotType.SHORTCUT_SLOT):
                ShortcutItemPanelReborn.SetItemIdAtSlotIndex(to.client_index, dragged.item.itemId);
                break;
            case (InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY, InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY):
                MoveWithin(from, to, () => Inventory.SendInventoryDragOn(dragged.item.GetItemType(), from, to));
                break;
            case (InventoryMapperSlot.SlotType.LINKED_BANK_INVENTORY, InventoryMapperSlot.SlotType.LINKED_BANK_INVENTORY):
                MoveWithin(from, to, () => BankInventory.SendBankInventoryDrag(from, to));
                break;

            // A move between the bag and the bank goes through the store and take buttons, not by dragging.
            case (InventoryMapperSlot.SlotType.LINKED_BANK_INVENTORY, _):
            case (InventoryMapperSlot.SlotType.SHORTCUT_SLOT,
                InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY or InventoryMapperSlot.SlotType.SHORTCUT_SLOT):
            case (InventoryMapperSlot.SlotType.WARDROBE_ITEM, _):
                break;
            default:
                throw new NotImplementedException($"A {from.slotType} slot dropped on a {to.slotType} slot");
        }
    }

    /// <summary>Asks how many to drop, after a question for an item that cannot be traded. A target of (-1, -1) is no tile.</summary>
    public void DeleteItemCheck(InventorySlot? icon, float targetX, float targetY)
    {
        if (icon?.item is not { } item || ItemData.Get(item) is not { } row)
        {
            return;
        }

        if (!row.IsDropable())
        {
            UIMainManager.Instance.PopupActionsPanelCreate(ItemTexts.DropTitle, ItemTexts.CannotDrop);
        }
        else if (row.IsTradable())
        {
            DeleteItemPanelActive(true, icon, targetX, targetY);
        }
        else
        {
            UIMainManager.Instance.PopupActionsPanelInvertCreate(
                ItemTexts.DropTitle, ItemTexts.DropForGood, UITexts.Confirm, () => DeleteItemPanelActive(true, icon, targetX, targetY),
                UITexts.Cancel);
        }
    }

    public void DeleteItemPanelActive(bool active, InventorySlot icon, float targetX, float targetY)
    {
        if (active && icon.item is { } item)
        {
            UIMainManager.Instance.AmountPanelCreate(
                item.itemId, item.amount, ItemTexts.DropHowMany, amount => DropItem(icon, amount, targetX, targetY));
        }
    }

    public void DropItem(InventorySlot icon, int amount, float targetX, float targetY)
    {
        if (icon.item is { } item && icon.Index is { } slot)
        {
            Inventory.InventoryDropItem(item.GetItemType(), slot, amount, targetX, targetY);
        }

        UIMainManager.Instance.AmountPanel?.Destroy();
    }

    /// <summary>At most one sort every three seconds; a press in between is ignored.</summary>
    public void SortItem()
    {
        if (Clock.Time > timeAtSortItem + SORT_ITEM_COOLDOWN)
        {
            Inventory.Sort(inventoryManager.ActiveItemType);
            timeAtSortItem = Clock.Time;
        }
    }

    public void UseItem()
    {
        if (ToggleGroup.Active is not { } active)
        {
            return;
        }

        if (active.GetComponent<InventorySlot>() is not { } slot)
        {
            GameManager.DebugLogError($"Unable to get component <InventorySlot> in this object {active.SceneObject.Name}");
        }
        else if (slot is { item: { } item, Index: { } index })
        {
            Inventory.InventoryUseItem(item.GetItemType(), index);
        }
    }

    public void OnDeleteItemButton()
    {
        if (ToggleGroup.Active?.GetComponent<InventorySlot>() is { } slot && Player.SelfPlayer?.Main is { } main)
        {
            var position = main.GetPosition();
            DeleteItemCheck(slot, position.X, position.Y);
        }
    }

    /// <summary>Shares the chosen item in chat: a piece of equipment as itself, anything else as its kind.</summary>
    public void OnShareInfoButton()
    {
        if (ToggleGroup.Active is null)
        {
            AlertPopup.Create(Language.GetText(ItemTexts.ChooseItemFirst), AlertSeconds);
        }
        else if (SelectedSlot()?.item is not { } item)
        {
            AlertPopup.Create(ShareAlert(ItemTexts.ShareFailed, "red"), AlertSeconds, "sfx_craft_fail");
        }
        else
        {
            _ = item is ItemEquipment equipment
                ? Extension.ShareInfo(equipment.uid, WorldMaps.WikiPanel.Type.EQUIPMENT, Extension.GetItemName(equipment, color: true))
                : Extension.ShareInfo(item.itemId, WorldMaps.WikiPanel.Type.ITEM, "");
            AlertPopup.Create(ShareAlert(ItemTexts.ShareDone, "green"), AlertSeconds, SuccessSound);
            UIMainManager.Instance.Menu?.ClosePanel();
        }
    }

    /// <summary>What a share says, in the language the game plays in: the Thai reads "แชร์ข้อมูลไอเทม" over "สำเร็จ" or "ล้มเหลว".</summary>
    private static string ShareAlert(int outcome, string color) =>
        $"{Language.GetText(ItemTexts.ShareInfo)}<br><b><color={color}>{Language.GetText(outcome)}</color></b>";

    /// <summary>Opens the encyclopedia on the chosen item; a piece of equipment is described as the very piece.</summary>
    public void OnShowSourceButton()
    {
        if (SelectedSlot()?.item is not { } item)
        {
            AlertPopup.Create(Language.GetText(ItemTexts.ChooseItemFirst), AlertSeconds);
        }
        else if (item is ItemEquipment equipment)
        {
            ChatManager.AddItemEquipment(equipment);
            TextLinkReader.SendGetInfo(equipment.uid, WorldMaps.WikiPanel.Type.EQUIPMENT, []);
        }
        else
        {
            TextLinkReader.SendGetInfo(item.itemId, WorldMaps.WikiPanel.Type.ITEM, []);
        }
    }

    public void OnEnhanceButton()
    {
        if (SelectedSlot() is not { item: { } item, Index: { } index })
        {
            AlertPopup.Create(Language.GetText(ItemTexts.ChooseItemFirst), AlertSeconds);
        }
        else if (item.GetItemType() == ItemType.EQUIPMENT)
        {
            UIMainManager.Instance.Menu?.ClosePanel();
            EnhancementPanel.CreateEnhancePanel(index);
        }
        else
        {
            UIMainManager.Instance.PopupActionsPanelCreate(ItemTexts.EnhanceTitle, ItemTexts.OnlyEquipmentEnhances);
        }
    }

    public void SetReceiveDropInventory(bool value) => inventoryDropSpot.SetReceiveDrop(value);

    /// <summary>Collapses the window to a strip over the right edge, so that the map shows for dragging items onto it.</summary>
    public void Collapse(bool isCollapse)
    {
        isCollapsing = isCollapse;
        inventoryDropDeleteSpot.SetReceiveDrop(isCollapse);
        if (isCollapse)
        {
            temp_dragType = Config.jSONConfig.dynamicScrollRect.dragType;
            Config.jSONConfig.dynamicScrollRect.dragType = DragType.HoldScrollSwipeAction;
            GameManager.DebugLogWarning("Collapse");
        }
        else
        {
            Config.jSONConfig.dynamicScrollRect.dragType = temp_dragType;
            GameManager.DebugLogWarning("Expand");
        }

        PlayCollapse(isCollapse);
    }

    /// <summary>The drop area over the map: the whole screen while the bag is faded out for a drag, else the part beside the strip.</summary>
    public void SetupDropableSpotSize(bool fullSize)
    {
        if (isCurrentDropSpotFullSize == fullSize)
        {
            return;
        }

        isCurrentDropSpotFullSize = fullSize;
        inventoryDropDeleteSpot.Rect.Stretch();
        inventoryDropDeleteSpot.Rect.OffsetMax = new Vector2(fullSize ? 0 : -MenuReborn.CollapsedInset, 0);
    }

    public void OnStatChanged(StatID stat, object value)
    {
        if (Player.SelfPlayer?.Status is not { } status)
        {
            return;
        }

        switch (stat)
        {
            case StatID.GOLD:
                textGold.Text = $"{status.Gold}";
                break;
            case StatID.CRYSTAL:
                textCash.Text = $"{status.Cash}";
                break;
        }
    }

    protected override void OnCreated()
    {
        chosenDetails = new(itemDetail);
        inventoryManager.Init();
        inventoryManager.onCreateIconComplete = OnCreateIconComplete;
        inventoryManager.onShowInventory = OnShowInventory;
    }

    protected override void OnEnabled()
    {
        InventoryToggleReborn.selected = null;
        collapseInventoryToggle.IsOn = false;
        if (instance is not null)
        {
            inventoryManager.AddInventoryListenner();
            inventoryManager.ShowCurrentType(true);
        }
    }

    protected override void OnDisabled() => inventoryManager.RemoveInventoryListenner();

    // A sort moves other items under the chosen slot, and the details go with what it holds now.
    protected override void OnLateUpdate() => chosenDetails.Follow(SelectedSlot().OrNull());

    protected override void OnStart()
    {
        instance = this;
        inventoryManager.InitStart();
        if (Player.SelfPlayer?.Status is { } status)
        {
            textGold.Text = $"{status.Gold}";
            textCash.Text = $"{status.Cash}";
            status.AddStatListener(OnStatChanged);
        }

        inventoryManager.universalInventory = true;
        inventoryManager.AddInventoryListenner();
        inventoryManager.ShowInventory(true, ItemType.USABLE);
        collapseInventoryToggle.Changed.Add(Collapse);
        inventoryDropDeleteSpot.Init(OnDropOntoMap);
        inventoryDropSpot.Init(OnDropOntoBag);
        ShortCutSlotDragInit();

        // The map beside the folded menu is outside this tab, so the area that takes throws lives on the menu's own layer.
        if (MenuReborn.instance is { } menu)
        {
            inventoryDropDeleteSpot.SceneObject.SetParent(menu.Rect);
        }

        isCurrentDropSpotFullSize = true;
        SetupDropableSpotSize(false);
    }

    /// <summary>Shortcut slots drag onto bag slots and other shortcut slots; one dropped on the bag is cleared.</summary>
    public void ShortCutSlotDragInit()
    {
        shortcutItemPanel.normal_init = false;
        foreach (var slot in shortcutItemPanel.shortcutSlotList)
        {
            slot.dragAbleObject.Init(slot, slot.icon!, new DragAbleObject.DataWrapper
            {
                checkCanDrag = data => (data as InventorySlot)?.item is not null,
                onBeginDrag = (data, _) => BeginShortcutDrag((InventorySlot)data),
                onEndDrag = (_, _) => SetReceiveDropInventory(false),
                onDrop = (dragged, target) => DropHandling((InventorySlot)dragged, (InventorySlot)target),
                onDoubleClick = data => UseShortcut((InventorySlot)data),
            });
        }
    }

    protected override void OnDestroyed()
    {
        // A bag closed while collapsed gives the list back the drag mode it had before.
        if (isCollapsing)
        {
            isCollapsing = false;
            Config.jSONConfig.dynamicScrollRect.dragType = temp_dragType;
        }

        inventoryManager.RemoveInventoryListenner();
        Player.SelfPlayer?.Status.RemoveStatListener(OnStatChanged);
        inventoryManager.Destroy();
        inventoryDropDeleteSpot.OrNull()?.Rect.Destroy();
    }

    private static void MoveWithin(InventoryMapperSlot from, InventoryMapperSlot to, Action send)
    {
        if (from.server_index == to.server_index)
        {
            GameManager.DebugLogWarning("same Index");
            return;
        }

        send();
    }

    private static void UseShortcut(InventorySlot slot)
    {
        if (slot.item is { amount: > 0 } item)
        {
            Inventory.InventoryUseItemByItemId(item.GetItemType(), item.itemId);
        }
    }

    private bool BeginShortcutDrag(InventorySlot slot)
    {
        if (slot.item is null)
        {
            return false;
        }

        SetReceiveDropInventory(true);
        return true;
    }

    private InventorySlot? SelectedSlot() => ToggleGroup.Active?.GetComponent<InventorySlot>();

    private void OnShowInventory(PlayerInventoryManager<InventorySlot>.InventoryStructure tab)
    {
        useItemCanvasGroup.Fade(tab.itemType == ItemType.USABLE, disable: true);
        shortcutItemCanvasGroup.Fade(tab.itemType == ItemType.USABLE, disable: true);
        enhanceButtonCanvasGroup.Fade(tab.itemType == ItemType.EQUIPMENT, disable: true);

        // The view let go of the chosen icon, so the details of an item of the last tab go with it.
        if (SelectedSlot() is null)
        {
            itemDetail.ShowNothing();
        }
    }

    private void OnCreateIconComplete(InventorySlot icon)
    {
        icon.SceneObject.SetActive(true);
        if (icon.GetComponent<DisplayDetails>() is { } details)
        {
            (details.activeOnMouse, details.DELAY) = (false, 0);
        }

        icon.dragAbleObject.Init(icon, icon.icon!, new DragAbleObject.DataWrapper
        {
            checkCanDrag = data => (data as InventorySlot)?.item is not null,
            onBeginDrag = (data, _) => (data as InventorySlot)?.item is not null,
            onDrop = (dragged, target) => DropHandling((InventorySlot)dragged, (InventorySlot)target),
            onDrag = OnIconDrag,
            onEndDrag = (_, _) => OnIconDragEnd(),
            onClick = data => CheckDropAble((InventorySlot)data),
            onDoubleClick = data => UseOnDoubleClick((InventorySlot)data),
        });
    }

    private void CheckDropAble(InventorySlot slot)
    {
        if (slot.item is { } item && ItemData.Get(item) is { } row)
        {
            buttonDeleteItem.Interactable = row.IsDropable();
        }
    }

    private static void UseOnDoubleClick(InventorySlot slot)
    {
        if (slot is not { item: { } item, Index: { } index })
        {
            return;
        }

        switch (item.GetItemType())
        {
            case ItemType.USABLE:
                Inventory.InventoryUseItem(ItemType.USABLE, index);
                break;
            case ItemType.MATERIAL or ItemType.KEY or ItemType.EQUIPMENT or ItemType.FURNITURE or ItemType.INSTANCE:
                break;
            default:
                throw new NotImplementedException($"Using an item of type {item.GetItemType()}");
        }
    }

    private void OnIconDrag(PointerEvent pointer)
    {
        if (isCollapsing && !isHidden && !inventoryRect.Rect.ContainsScreenPoint(pointer.Position))
        {
            isHidden = true;
            inventoryCanvasGroup.Fade(false);
            SetupDropableSpotSize(true);
        }
    }

    private void OnIconDragEnd()
    {
        if (isCollapsing && isHidden)
        {
            isHidden = false;
            inventoryCanvasGroup.Fade(true);
            SetupDropableSpotSize(false);
        }
    }

    private void OnDropOntoBag(PointerEvent pointer)
    {
        GameManager.DebugLogWarning("Drop");
        if (pointer.Dragged?.GetComponent<DragAbleObject>() is not { IsDraging: true, data: InventorySlot slot })
        {
            return;
        }

        if (slot.Index?.slotType == InventoryMapperSlot.SlotType.SHORTCUT_SLOT)
        {
            ShortcutItemPanelReborn.SetItemIdAtSlotIndex(slot.Index.client_index, 0);
        }
        else
        {
            GameManager.DebugLogWarning($"??{slot.Index?.slotType}");
        }
    }

    /// <summary>An item dragged out of the collapsed bag onto the map is dropped there, on a tile that is not blocked.</summary>
    private void OnDropOntoMap(PointerEvent pointer)
    {
        if (pointer.Dragged?.GetComponent<DragAbleObject>() is not { data: InventorySlot slot })
        {
            return;
        }

        if (slot.Index?.slotType != InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY)
        {
            GameManager.DebugLogWarning($"??{slot.Index?.slotType}");
            return;
        }

        var atPointer = (Inventory.enableThrowWithMousePosition && Player.SelfPlayer?.Status.IsAdmin == true)
            || MapBasedEventSettings.CanThrowWithMousePosition();
        if (!atPointer)
        {
            DeleteItemCheck(slot, -1, -1);
            return;
        }

        var world = UIMainManager.Instance.mainCamera.ScreenToWorld(pointer.Position);
        var target = Convert.Transform.Position.WorldToIsometric(new Vector3(world, 0));
        if (Map.Root is { } map
            && !map.GetTileBlock((int)MathF.Round(target.X, MidpointRounding.ToEven), (int)MathF.Round(target.Y, MidpointRounding.ToEven)))
        {
            DeleteItemCheck(slot, target.X, target.Y);
        }
        else
        {
            ChatManager.AddToastText(Language.GetText(ItemTexts.CannotDropHere));
        }
    }
}
