/*
 * The layer's life, its modes and its furniture drawer are run from here. Create makes the layer
 * and tells it the kind of house; OnCreated readies the inventory and then calls SetUp, which
 * wires the toggle, tabs and camera. The edit toggle leads through SetEditMode and
 * SetEnableEditHouse to SetToolsMode, which stores the mode that the placement handlers check.
 * Opening a tab fills it through PullFromPlayerInventory, and later inventory events reach
 * InventorySet. Destroy runs TearDown before the layer's own object goes, as parts of its state
 * live outside it.
 */
namespace Tessu.Houses;

/// <summary>
/// The house-edit layer of the HUD, there exactly while the player is inside a private or a company house. It offers the edit
/// switch; in edit mode it hides the rest of the HUD and shows the furniture inventory, the land information and the tool bars.
/// </summary>
public sealed partial class EditHouse : Panel
{
    /// <summary>
    /// Names this layer as a subscriber of the company inventory. TearDown must pass the same key
    /// to end the subscription.
    /// </summary>
    public const string CompanySubscriberKey = "editHouse";
    private const float CameraDragScale = -540;
    private const float UnequipMarkSize = 40;

    /// <summary>
    /// Holds the tabs of a private house that have been filled; only the presence of a key counts.
    /// It is emptied when the rights are missing, so a later opening fills the tab anew.
    /// </summary>
    private readonly Dictionary<FurnitureSubType, bool> pulledInventory = [];

    public InstanceType instanceType { get; private set; }

    public PlayerPermission? selfPlayerPermission { get; private set; }

    /// <summary>
    /// Guards the single hook-up to the inventory events, and tells TearDown whether a company
    /// subscription may have to be ended.
    /// </summary>
    public bool inventoryInitilized { get; private set; }

    /// <summary>
    /// What the drawer should be while selecting. Modes that hide the drawer for a time leave this
    /// value alone, so it can be restored afterwards.
    /// </summary>
    public bool isShowInventoryItem { get; private set; }

    public FurnitureSubType subTypeInventoryItem { get; private set; }

    public ToolsMode valueToolsMode { get; private set; }

    public EditMode valueEditMode { get; private set; }

    /// <summary>
    /// Set together with timeClickDecoration by the first tap of an instant, and lowered in
    /// OnUpdate.
    /// </summary>
    public bool isClickDecoration { get; private set; }

    public float timeClickDecoration { get; private set; }

    public FreeCameraController? freeCameraController { get => field.OrNull(); private set; }

    public Camera? mainCamera { get; private set; }

    public static EditHouse? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Decides what a tap or drag means: nothing is edited in CLOSE, a tap picks a piece in SELECT,
    /// and in EDIT taps and drags carry the ghost. Rotate, Close and Confirm work only in EDIT,
    /// lifting and picking up only in SELECT.
    /// </summary>
    public enum ToolsMode
    {
        CLOSE = 0,
        SELECT = 1,
        EDIT = 2,
    }

    /// <summary>
    /// Follows the type of the ghost being placed, and is NONE whenever the tools are not in EDIT.
    /// </summary>
    public enum EditMode
    {
        NONE = 0,
        FURNITURE = 1,
        BLUEPRINT = 2,
        HOUSE = 3,
    }

    public static EditHouse? GetInstance() => instance;

    /// <summary>Entering a house instance; a layer that is there already goes first.</summary>
    public static EditHouse Create(InstanceType instanceType)
    {
        Destroy();
        var layer = instance = UIMainManager.Instance.EditHouseCreate();
        layer.SetInstanceType(instanceType);
        return layer;
    }

    public static void Destroy()
    {
        if (instance is not { } layer)
        {
            return;
        }

        // The contents go while the layer is still registered and its objects exist. The static
        // reference is emptied before the layer's object is destroyed, so later callers find no
        // layer.
        layer.inventory.DestroyAll();
        layer.TearDown();
        instance = null;
        layer.Rect.Destroy();
    }

    /// <summary>The house's limits from the server, which the bars show.</summary>
    public static void SetHousingOtherInfo(int maxHouse, int maxAutowork, int maxFarmwork, int maxDecoration)
    {
        if (instance is not null)
        {
            // The order differs from this method's own parameters: decoration comes first here and
            // last there. With four plain ints the compiler would not notice a mix-up.
            InfoFurnitureCount.Instance.SetFurnitureTotal(maxDecoration, maxHouse, maxAutowork, maxFarmwork);
        }
    }

    /// <summary>
    /// The floor counts from 0 and is shown from 1, so currentFloor 0 reads 1 and 2 reads 3.
    /// Without a layer the call does nothing.
    /// </summary>
    public static void HousingSetInfo(string houseName, int currentFloor) => instance?.landInfo.SetName(GetHouseName(houseName, currentFloor));

    public static void CompanyHousingStatus(CompanyManager.CompanyInstanceData companyInstanceData) =>
        instance?.landInfo.SetName(GetCompanyName(companyInstanceData.company_name, companyInstanceData.company_floor));

    public static string GetHouseName(string houseName, int floor) => Language.Format(HouseTexts.HouseNameWithFloor, houseName, FloorLabel(floor));

    public static string GetCompanyName(string companyName, int floor) =>
        Language.Format(HouseTexts.CompanyNameWithFloor, companyName, FloorLabel(floor));

    /// <summary>Basements read B1, B2; the ground floor 1.</summary>
    public static string FloorLabel(int floor) => floor < 0 ? $"B{-floor}" : $"{floor + 1}";

    public static void HousingElevator(int currentFloor, int upperFloorCount, int basementFloorCount) =>
        UIMainManager.Instance.HouseElevatorCreate().Init(currentFloor, upperFloorCount, basementFloorCount);

    /// <exception cref="NotImplementedException">The mode is none of the three.</exception>
    public void ChangeHouseModeIcon(HousingVisibleMode housingVisibleMode) => changeHouseModeIcon.Text = housingVisibleMode switch
    {
        HousingVisibleMode.NORMAL => housing_visible_mode_normal,
        HousingVisibleMode.SEMI_OPEN => housing_visible_mode_semi_open,
        HousingVisibleMode.FULL_OPEN => housing_visible_mode_full_open,
        _ => throw new NotImplementedException($"{housingVisibleMode}"),
    };

    public void ChangeHouseMode() => HierarchyManagerV2.Instance?.NextHousingMode(this);

    /// <summary>The edit switch: without a right to add, remove or move, it springs back off.</summary>
    public void SetEditMode(bool value)
    {
        // Any one of the three rights is enough to enter; the single tools check their own right
        // later. Leaving edit mode needs none.
        if (value && !CheckPermissionSelfPlayer(PlayerPermission.Permission.ADD, false)
            && !CheckPermissionSelfPlayer(PlayerPermission.Permission.REMOVE, false)
            && !CheckPermissionSelfPlayer(PlayerPermission.Permission.MOVE, false))
        {
            // Set silently, so that springing back does not run this method again through the
            // toggle's Changed event.
            openEditModeToggle.SetIsOnSilently(false);
            CreatePopupPanel(HouseTexts.NoEditRight);
            return;
        }

        ChangeEditButtonParent(!value);
        // The ghost goes before the modes change, so a half-finished placement survives neither
        // entering nor leaving.
        DummySelection.Clear();
        SetEnableEditHouse(value);
        // SetUp calls this method before it creates the camera controller, hence the null check.
        // SetUp then switches the camera off itself.
        freeCameraController?.Active = value;
        var hub = UIMainManager.Instance;
        if (value)
        {
            AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OPEN);
            // The lock, the hidden HUD and the tap subscription each have their counterpart in the
            // other branch, and TearDown releases them too. A new one has to be added in all three
            // places.
            Interaction.AddInteractLock(Interaction.InteractionLock.HOUSING_FURNITURE);
            hub.HideAllUI(true);
            Subscribe(true);
        }
        else
        {
            AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.CLOSE);
            Interaction.RemoveInteractLock(Interaction.InteractionLock.HOUSING_FURNITURE);
            hub.ShowAllUI(true);
            Subscribe(false);
        }

        // Comes after HideAllUI on purpose: these two panels are shown again while the rest of the
        // HUD stays hidden.
        hub.HideUI(UIType.FURNITURE_MANAGER, show: true);
        hub.HideUI(UIType.COMPANY_MANAGER, show: true);
        if (value)
        {
            editTools.SetActive(true);
        }
        else if (editTools.Rect.IsActiveSelf)
        {
            // The bars, the land information and the drawer fade out first; the tools are put away once they have.
            Extension.AutoKillSequence().SetLink(editTools.Rect).AppendInterval(ToolsFadeSeconds).AppendCallback(() =>
            {
                // The switch is read again when the time is up. If the player has gone back into
                // edit mode within the 0.2 seconds, the tools must stay.
                if (!openEditModeToggle.IsOn)
                {
                    editTools.SetActive(false);
                }
            });
        }

        // While editing, the edit switch and the mode button are hidden with the HUD, and Done stands for them.
        sharedControls.SetActive(!value);
    }

    /// <summary>
    /// Sets the state that belongs to edit mode without touching the HUD, sounds or locks, so
    /// TearDown can use it as well. Entering starts with the drawer open on the FURNITURE tab, and
    /// both directions forget a pending tap.
    /// </summary>
    public void SetEnableEditHouse(bool value)
    {
        (isClickDecoration, timeClickDecoration) = (false, 0);
        (isShowInventoryItem, subTypeInventoryItem) = (value, FurnitureSubType.FURNITURE);
        if (HierarchyManagerV2.Instance is { } engine)
        {
            // While editing, taps should reach only movable furniture. Decorations that are not
            // Furniture are taken out of picking, and so are the house's own pieces and walls when
            // there is a house.
            IEnumerable<Unit> unpickable = Decoration.GetAllDecoration().Where(decoration => decoration is not Furniture);
            if (engine.housingBlueprintManager is { } house)
            {
                unpickable = unpickable.Concat(house.decorations.Select(piece => piece.target))
                    .Concat(house.walls.SelectMany(group => group).Select(piece => piece.target));
            }

            // Units without a main transform, or with one of another type, drop out through
            // OfType. The EDIT_HOUSE condition added on entering must be removed on leaving, or
            // those pieces stay unpickable.
            foreach (var transform in unpickable.Select(unit => unit.Main).OfType<MyIsometricTransform>())
            {
                if (value)
                {
                    transform.AddHideScreenSelectCondition(MyIsometricTransform.HideScreenSelectCondition.EDIT_HOUSE);
                }
                else
                {
                    transform.RemoveHideScreenSelectCondition(MyIsometricTransform.HideScreenSelectCondition.EDIT_HOUSE);
                }
            }

            // Walls are set to half open for editing and to normal afterwards, whichever mode the
            // player had chosen before.
            engine.SetHousingMode(value ? HousingVisibleMode.SEMI_OPEN : HousingVisibleMode.NORMAL, this);
            InfoFurnitureCount.Instance.SetEditHouseInfo(landInfo);
        }

        SetToolsMode(isShowInventoryItem, value ? ToolsMode.SELECT : ToolsMode.CLOSE, EditMode.NONE);
    }

    /// <summary>
    /// The first parameter hides the property of the same name, and the property is not written
    /// here. That lets EDIT close the drawer while the player's choice is remembered.
    /// </summary>
    public void SetToolsMode(bool isShowInventoryItem, ToolsMode toolsMode, EditMode editMode)
    {
        (valueToolsMode, valueEditMode) = (toolsMode, editMode);
        toolObject.Show(toolsMode, editMode);
        SetShowInventory(isShowInventoryItem, subTypeInventoryItem);
    }

    private const float ToolsFadeSeconds = 0.2f;

    /// <summary>
    /// Fades a tool bar, the land information or the drawer in or out. A second call the way it already goes leaves its fade
    /// running: placing a piece asks for the same bars twice in a row, and starting over would jump the fade to its end.
    /// </summary>
    private static void FadeTowards(CanvasGroup group, bool show)
    {
        // BlocksInput tells which way the group is already going. A request to show is skipped
        // only if the group blocks input and is active, since an inactive one still has to be
        // switched on; a request to hide is skipped once it no longer blocks.
        if (show ? group.BlocksInput && group.SceneObject.IsActiveSelf : !group.BlocksInput)
        {
            return;
        }

        group.Fade(show, disable: true);
    }

    public void SetShowInventory(bool value, FurnitureSubType subType)
    {
        landInfo.ShowInfo(value);
        // Silent, because the toggle only mirrors the drawer here and must not report a click by
        // the player.
        toolObject.tool1OpenInventoryToggle.SetIsOnSilently(value);
        // The drawer fades open, and once faded shut it is put away and takes no clicks.
        FadeTowards(inventoryDrawer.Rect.GetOrAddComponent<CanvasGroup>(), value);
        if (ModeOf(subType) is { } tab)
        {
            tab.Set(value);
        }
    }

    /// <summary>
    /// The player's own click is recorded in the property. SetShowInventoryItem shows or hides the
    /// drawer without recording it.
    /// </summary>
    public void OnClickButtonInventory(bool value)
    {
        isShowInventoryItem = value;
        SetShowInventory(value, subTypeInventoryItem);
    }

    public void SetShowInventoryItem(bool value) => SetShowInventory(value, subTypeInventoryItem);

    /// <summary>While the world is dragged the tools step aside; in EDIT the drag carries the ghost instead.</summary>
    public void SetFreeCameraMode(bool enable)
    {
        if (enable)
        {
            // The empty bars are shown directly, not through SetToolsMode, so valueToolsMode and
            // valueEditMode keep their values for the other branch to restore.
            toolObject.Show(ToolsMode.CLOSE, EditMode.NONE);
            SetShowInventory(false, subTypeInventoryItem);
        }
        else
        {
            // The drawer reopens only if it was wanted before, and not in EDIT, where the view is
            // left free for the ghost.
            SetToolsMode(isShowInventoryItem && valueToolsMode != ToolsMode.EDIT, valueToolsMode, valueEditMode);
        }
    }

    public void SetReceiveDrop(bool value) => dropSpot.SetReceiveDrop(value);

    /// <summary>Fills a tab from the player's inventory the first time it opens; later changes come by the inventory's event.</summary>
    /// <exception cref="NotImplementedException">The layer is in no house.</exception>
    public void PullFromPlayerInventory(bool value, FurnitureSubType subType)
    {
        inventory.ShowInventory(value, subType);
        if (!value)
        {
            return;
        }

        // Recorded only when a tab opens, so a closing tab does not replace the one that is
        // current.
        subTypeInventoryItem = subType;
        // MOVE alone opens edit mode but not the stock, because the drawer serves only adding
        // pieces and changing skins.
        bool allowed = CheckPermissionSelfPlayer(PlayerPermission.Permission.ADD, false)
            || CheckPermissionSelfPlayer(PlayerPermission.Permission.REMOVE, false);
        inventoryPermissionRequireText.SetActive(!allowed);
        if (!allowed)
        {
            inventoryPermissionRequireText.Says(HouseTexts.NoRights);
            // The slots are removed and the record of filled tabs with them. Otherwise a player
            // who regains the right would find the tabs empty and not refilled.
            inventory.ClearInventory();
            pulledInventory.Clear();
            return;
        }

        if (!inventoryInitilized)
        {
            inventoryInitilized = true;
            switch (instanceType)
            {
                case InstanceType.COMPANY_HOUSING:
                    // The handler is added before the subscription is requested, so a change
                    // arriving in between is not missed. Listen receives the adding and the
                    // removing action as a pair.
                    Listen(() => CompanyManager.onInventorySet.Add(CompanyInventorySet), () => CompanyManager.onInventorySet.Remove(CompanyInventorySet));
                    // When the request returns true and the items are at hand, they go through the
                    // same handler as later changes, with the array index serving as the server
                    // index.
                    if (CompanyManager.RequestInventorySubscribe(CompanySubscriberKey) && CompanyManager.inventory is { } items)
                    {
                        for (int index = 0; index < items.Length; index++)
                        {
                            CompanyInventorySet(index, items[index]);
                        }
                    }

                    break;
                case InstanceType.PRIVATE_HOUSING:
                    Listen(
                        () => Inventory.InventoryMapperManager.onInventorySetWithIndexPair.Add(OnPlayerInventorySet),
                        () => Inventory.InventoryMapperManager.onInventorySetWithIndexPair.Remove(OnPlayerInventorySet));
                    break;
                default:
                    throw new NotImplementedException(instanceType.ToString());
            }
        }

        // A tab pulled before is pulled again when its filling was cut short.
        if (instanceType == InstanceType.PRIVATE_HOUSING && (pulledInventory.TryAdd(subType, true) || !inventory.IsPulled(subType)))
        {
            // TryAdd succeeds on the first opening of a tab and so triggers the first fill; after
            // that, only an incomplete pull brings the code here.
            inventory.PullFromPlayerInventory(subType);
            if (subType is FurnitureSubType.PARTITION or FurnitureSubType.TILE)
            {
                // Skin tabs get one extra slot that takes the skin off. It is added after the
                // pull, so that it can be moved in front of the items.
                AddUnequipSlot(subType);
            }
        }
    }

    /// <summary>A private house's bag changed: the slot of that server index shows the new contents, in its own tab.</summary>
    public void InventorySet(ItemType itemType, InventoryMapperSlot inventoryMapper)
    {
        if (itemType != ItemType.FURNITURE)
        {
            return;
        }

        // An unknown server index gets a new slot only if there is an item to show; an empty
        // change for it needs no slot.
        if (inventory.GetSlotByServerIndex(inventoryMapper.server_index) is not { } slot)
        {
            if (inventoryMapper.item is not null)
            {
                (inventory.CreateSlotWithoutSubType(inventoryMapper) as InventorySlot)?.SetEquiped(false);
            }

            return;
        }

        slot.Init(inventoryMapper);
        (slot as InventorySlot)?.SetEquiped(false);
        // An emptied slot is hidden, not destroyed, so the next item at the same server index
        // finds it and shows it again.
        slot.SceneObject.SetActive(inventoryMapper.item is not null);
        // The new item may belong to another tab than the old one, so the slot moves to the
        // container of its present kind. Without an item it stays where it is.
        if (inventoryMapper.item is { } item && ItemData.Get(item) is ItemFurnitureData row
            && inventory.GetInventoryStructure(row.furnitureSubType)?.container is { } container)
        {
            slot.Rect.SetParent(container);
        }
    }

    private void OnPlayerInventorySet((ItemType type, InventoryMapperSlot slot) change) => InventorySet(change.type, change.slot);

    /// <summary>
    /// A company's items come as an index and an item. Wrapped as a slot of type FURNITURE, they
    /// pass the type check and share the path of a private house.
    /// </summary>
    public void CompanyInventorySet(int index, Item? item) => InventorySet(ItemType.FURNITURE, new InventoryMapperSlot(index, item));

    /// <summary>Wires a slot that the inventory view made to the placement of furniture.</summary>
    public void OnCreateIconComplete(LoadIconItemReborn newSlot)
    {
        newSlot.SceneObject.SetActive(true);
        if (newSlot is not InventorySlot slot)
        {
            return;
        }

        // Left unwired on purpose: with no item its kind cannot be read here and would come out as
        // FURNITURE. AddUnequipSlot wires it afterwards with the kind of its tab.
        if (slot.Index?.slotType == InventoryMapperSlot.SlotType.UNEQUIP && slot.item is null)
        {
            // The slot that takes the house's skin off holds no item, so its amount stays hidden: it shows a mark of its own.
            slot.icon?.SceneObject.SetActive(false);
            slot.Holding(Glyph(Glyphs.Prohibit, UnequipMarkSize).Colored(Theme.SoftText).Centered().Fill().ClickThrough());
            return;
        }

        var subType = slot.item is { } item && ItemData.Get(item) is ItemFurnitureData row ? row.furnitureSubType : FurnitureSubType.FURNITURE;
        WireSlot(slot, subType);
    }

    public void OnUseButton()
    {
        if (inventory.GetActiveSlot() is InventorySlot slot)
        {
            InitInventorySlotMethod_onDoubleClick(slot, SubTypeOf(slot));
        }
    }

    /// <summary>
    /// Falls back to FURNITURE when the slot is empty or its item has no furniture data.
    /// </summary>
    private static FurnitureSubType SubTypeOf(LoadIconItemReborn slot) =>
        slot.item is { } item && ItemData.Get(item) is ItemFurnitureData row ? row.furnitureSubType : FurnitureSubType.FURNITURE;

    private void AddUnequipSlot(FurnitureSubType subType)
    {
        if (inventory.CreateSlotWithSubType(subType, InventoryMapperSlot.CreateUnEquipInventory()) is not InventorySlot slot)
        {
            return;
        }

        WireSlot(slot, subType);
        // Puts the removing slot ahead of the items already in the tab.
        slot.Rect.SetAsFirstSibling();
    }

    /// <summary>
    /// The kind is captured in the handlers, so begin, end and double click agree on whether the
    /// slot is a skin or furniture. Any drag may start as far as checkCanDrag goes; rights and
    /// empty slots are weighed in the begin handler, which can still refuse.
    /// </summary>
    private void WireSlot(InventorySlot slot, FurnitureSubType subType)
    {
        (slot.dragAbleObject.dragMode, slot.dragAbleObject.dragPivotMode) = (DragAbleObject.DragMode.EMPTY, DragAbleObject.DragPivotMode.NO_CHANGE);
        slot.dragAbleObject.Init(slot, slot.icon!, new DragAbleObject.DataWrapper
        {
            checkCanDrag = _ => true,
            onBeginDrag = (data, pointer) => InitInventorySlotMethod_onBeginDrag((InventorySlot)data, pointer, subType),
            onEndDrag = (data, pointer) => InitInventorySlotMethod_onEndDrag((InventorySlot)data, pointer, subType),
            onDoubleClick = data => InitInventorySlotMethod_onDoubleClick((InventorySlot)data, subType),
            onDrag = InitInventorySlotMethod_onDrag,
            onDragCustomPosition = position => position,
        });
    }

    /// <summary>
    /// Both events lead to the same tap handler. Switching off without having switched on is
    /// harmless, as removing a handler that is not there does nothing; SetUp relies on that.
    /// </summary>
    private void Subscribe(bool on)
    {
        if (on)
        {
            Targetting.decorationEvent += OnClickDecoration;
            Targetting.cleanClick += OnClickDecoration;
        }
        else
        {
            Targetting.decorationEvent -= OnClickDecoration;
            Targetting.cleanClick -= OnClickDecoration;
        }
    }

    private void SetInstanceType(InstanceType type)
    {
        instanceType = type;
        switch (type)
        {
            // A company house has no house, tile or partition tabs and no wall mode to change, so
            // only the limits and buttons that apply to it remain.
            case InstanceType.COMPANY_HOUSING:
                Array.ForEach([houseMode, tileMode, partitionMode], tab => tab.SetShow(false));
                companyOpenShop.SetActive(true);
                landInfo.houseNameEdit.SetActive(false);
                Array.ForEach([landInfo.farmLimit, landInfo.autoWorkLimit, landInfo.houseLimit, landInfo.ladderLimit], bar => bar.SetShow(false));
                changeHouseMode.SetActive(false);
                break;
            case InstanceType.PRIVATE_HOUSING:
                companyOpenShop.SetActive(false);
                changeHouseMode.SetActive(true);
                landInfo.ladderLimit.SetShow(false);
                break;
        }
    }

    /// <summary>
    /// Outside edit mode the edit switch, the mode button and the shop button stand with the HUD, over its skills at the lower
    /// right; in edit mode they go back to the layer's own menu.
    /// </summary>
    private void ChangeEditButtonParent(bool isMain)
    {
        // Without a HUD to hold them, the controls go to the layer's own menu even when the main
        // place was asked for.
        if (isMain && UIMainManager.Instance.mainUI is { } hud)
        {
            hud.HoldInLowerRight(sharedControls);
            return;
        }

        sharedControls.Rect.SetParent(editMenuTransform.Rect);
        sharedControls.Anchor(Anchor.UpperRight, -Margin, SharedControlsRise);
    }

    private void OnFreeCameraBeginDrag(PointerEvent pointer, CameraController? camera) => SetFreeCameraMode(true);

    private void OnFreeCameraEndDrag(PointerEvent pointer, CameraController? camera) => SetFreeCameraMode(false);

    private void OnFreeCameraDrag(PointerEvent pointer, CameraController? camera)
    {
        // The same drag surface serves two ends: in EDIT it carries the ghost under the pointer,
        // otherwise it moves the view.
        if (valueToolsMode == ToolsMode.EDIT)
        {
            SetDummyPosition(pointer, mainCamera);
        }
        else if (camera is not null && mainCamera is not null)
        {
            // The scale is negative, so the camera moves against the drag and the ground appears
            // to follow the finger. With an orthographic size of 5.4, a drag of 100 moves the
            // target by -1; a wider view moves it further.
            camera.targetPosition += pointer.Delta * mainCamera.OrthographicSize / CameraDragScale;
        }
    }

    private void SetUp()
    {
        mainCamera = UIMainManager.Instance.GetMainCamera();
        inventoryDrawer.SetActive(false);
        // Each pass has its own subType, so each tab's callback keeps the kind it was made for.
        foreach (var (subType, tab) in Modes())
        {
            tab.Init(subType.ToDisplayText(), isOn => PullFromPlayerInventory(isOn, subType));
        }

        dropSpot.Init(null);
        openEditModeToggle.SetIsOnSilently(false);
        openEditModeToggle.Changed.Add(SetEditMode);
        // Called directly because the silent set above raises no event. It brings the bars, locks
        // and parent of the controls into the closed state from which the layer starts.
        SetEditMode(false);
        var camera = freeCameraController = FreeCameraController.Create(FreeCameraController.DragMode.PERMANENT);
        camera.Active = false;
        // Each handler is handed to Listen together with its removal, so the two stay side by side
        // and must name the same method.
        Listen(() => camera.onBeginDrag += OnFreeCameraBeginDrag, () => camera.onBeginDrag -= OnFreeCameraBeginDrag);
        Listen(() => camera.onDrag += OnFreeCameraDrag, () => camera.onDrag -= OnFreeCameraDrag);
        Listen(() => camera.onEndDrag += OnFreeCameraEndDrag, () => camera.onEndDrag -= OnFreeCameraEndDrag);
        permissionInfo.Init();
        landInfo.Init();
        landInfo.ShowInfo(false);
        toolObject.tool1OpenInventoryToggle.SetIsOnSilently(false);
        toolObject.tool1QuickPickUp.Changed.Add(isOn => GameManager.DebugLogWarning($"Quick pick up {isOn}"));
    }

    /// <summary>The layer's end: the ghost, the subscriptions, the locks and the camera's drag surface go.</summary>
    private void TearDown()
    {
        DummySelection.Clear();
        // Gives the hidden pieces back to picking and the walls back to normal, in case the layer
        // ends while the player is still editing.
        SetEnableEditHouse(false);
        pulledInventory.Clear();
        // Only a company house whose drawer was opened with the needed rights has asked for the
        // subscription, so only then is there one to end.
        if (inventoryInitilized && instanceType == InstanceType.COMPANY_HOUSING)
        {
            CompanyManager.RequestInventoryUnSubscribe(CompanySubscriberKey);
        }

        inventory.ClearInventory();
        Interaction.RemoveInteractLock(Interaction.InteractionLock.HOUSING_FURNITURE);
        // Leaving the house in the middle of editing would otherwise keep the HUD hidden after the
        // layer is gone.
        UIMainManager.Instance.ShowAllUI(true);
        Subscribe(false);
        if (freeCameraController is { } camera)
        {
            camera.Destroy();
        }

        // Outside edit mode these controls hang under the HUD, not under this layer, so destroying
        // the layer's own object would leave them behind.
        sharedControls.Rect.Destroy();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        inventory.Init();
        // The callback is set before SetUp wires the tabs, because a slot created without it would
        // not be connected to placement.
        inventory.onCreateIconComplete = OnCreateIconComplete;
        SetUp();
    }

    protected override void OnEnabled() => ChangeEditButtonParent(isMain: true);

    protected override void OnDisabled()
    {
        // TearDown may already have destroyed the controls by the time the layer is disabled, and
        // then there is nothing left to move.
        if (!sharedControls.IsDestroyed)
        {
            ChangeEditButtonParent(isMain: false);
        }
    }

    protected override void OnUpdate()
    {
        // Strictly later, so the whole instant of the tap stays closed to others: a tap at 12.50
        // is still held by an update at 12.50 and released by one at 12.52.
        if (isClickDecoration && Clock.Time > timeClickDecoration)
        {
            isClickDecoration = false;
        }

        // The ghost's own update is driven from here, so it runs only while the layer itself is
        // updated.
        DummySelection.Instance?.Update();
    }
}
