/*
 * Shows an instance's bag and sends the player's wishes about it to the server. InstanceInventory
 * raises inventorySet and equipmentSet, whose handlers here redraw a slot or its worn mark; taps,
 * drags and drops go the other way, through InstanceInventory's send methods, and change no slot
 * themselves. Layout gives the inventory manager its container and toggle group, OnCreated gives
 * it the slot template and subscribes, and OnStart shows the tab and sets the handler of the drop
 * area, which the start of a drag turns on and its end turns off.
 */
namespace Tessu.Items;

/// <summary>
/// The bag that an instance gives the player: its slots at their server index, a use button, a delete button, and an area
/// around the window that drops an icon dragged onto it. The instance that shows it also destroys it.
/// </summary>
public class InstanceInventoryPanel : Panel
{
    private const int Columns = 6;
    private const float WindowWidth = 560;

    /// <summary>
    /// Takes the server index, the equipment slot, whether the item is null and the worn flag, in
    /// that order: 4, 2, true and false give "loadIconItemReborn index 4 slot 2 isNullTrue
    /// isEquipedFalse".
    /// </summary>
    private const string MissingSlot = "loadIconItemReborn index {0} slot {1} isNull{2} isEquiped{3}";

    public InventoryManagerItem inventory { get; } = new() { inventoryStructureList = [new(ItemType.INSTANCE)], hideToggleForEmpty = false, universalInventory = true };

    public DropAbleSpot dropSpot { get; private set; } = null!;

    public Button useItemButton { get; private set; } = null!;

    public Button deleteItemButton { get; private set; } = null!;

    private InventoryManagerItem.InventoryStructure Tab => inventory.GetInventoryStructure(ItemType.INSTANCE)!;

    public virtual void InventorySet(int index, Item? item, bool isEquiped)
    {
        var slot = InventoryMapperSlot.CreateCustomInventory(index, index, item, InventoryMapperSlot.SlotType.DUMMY);
        // Slots are made on demand: the first message for index 4 finds no icon and creates one,
        // and a later one refills that icon through Init.
        var icon = Tab.inventoryToggleList.Find(icon => icon.Index?.server_index == index) as InstanceInventorySlot;
        if (icon is null)
        {
            icon = inventory.CreateSlot(slot, ItemType.INSTANCE) as InstanceInventorySlot;
        }
        else
        {
            icon.Init(slot);
        }

        // The mark is set on both paths, so a slot whose piece was taken off loses it too.
        icon?.SetEquiped(isEquiped);
    }

    /// <summary>
    /// Changes the mark alone; item and equipmentSlot serve only the error text when no slot has
    /// that index.
    /// </summary>
    public virtual void EquipmentSet(int serverInventoryIndex, int equipmentSlot, ItemInstance? item, bool isEquiped)
    {
        if (inventory.GetSlotByServerIndex(serverInventoryIndex, ItemType.INSTANCE) is InstanceInventorySlot icon)
        {
            icon.SetEquiped(isEquiped);
            return;
        }

        GameManager.DebugLogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingSlot, serverInventoryIndex, equipmentSlot, item is null, isEquiped));
    }

    public void SetReceiveDrop(bool value) => dropSpot.SetReceiveDrop(value);

    /// <summary>Ends the bag's window, as its instance ends.</summary>
    public void Destroy()
    {
        inventory.DestroyAll();
        Rect.Destroy();
    }

    public void OnUseItemButton()
    {
        // No active slot, an empty one or a negative server index sends nothing.
        if (inventory.GetActiveSlot() is { item: not null, Index: { server_index: >= 0 } slot })
        {
            InstanceInventory.SendInventoryUse(slot);
        }
    }

    /// <summary>Drops the whole stack at once, without asking.</summary>
    public void OnDeleteItemButton()
    {
        if (inventory.GetActiveSlot() is { item: not null, Index: { server_index: >= 0 } slot } icon)
        {
            InstanceInventory.SendInventoryDrop(slot, icon.Amount);
        }
    }

    protected virtual void OnCreateIconComplete(LoadIconItemReborn icon)
    {
        icon.SceneObject.SetActive(true);
        if (icon.GetComponent<DisplayDetails>() is { } details)
        {
            (details.activeOnMouse, details.DELAY) = (false, 0);
        }

        if (icon.GetComponent<DragAbleObject>() is not { } drag || icon.icon is null)
        {
            return;
        }

        drag.Init(icon, icon.icon, new DragAbleObject.DataWrapper
        {
            checkCanDrag = _ => true,
            onBeginDrag = (_, _) =>
            {
                SetReceiveDrop(true);
                return true;
            },
            onEndDrag = (_, _) => SetReceiveDrop(false),
            onDoubleClick = UseOnDoubleClick,
        });
    }

    protected override Widget Layout() =>
        Area(
            dropSpot = Make<DropAbleSpot>().Named("DropArea").Fill(),
            Window(TitleIcon(Glyphs.Backpack), Title(ItemTexts.Inventory),
                    SlotGrid(Columns).Named("Slots").With(grid => Tab.container = grid.Rect),
                    Footer(
                        deleteItemButton = IconButton(Glyphs.Trash, OnDeleteItemButton).Named("Delete"),
                        Spacer(),
                        useItemButton = PrimaryButton(ItemTexts.Use, OnUseItemButton).Named("Use")))
                .Width(WindowWidth).Anchor(Anchor.LowerCenter, 0, Theme.ScreenMargin),
            Make<ToggleGroup>().Named("SlotChoice").With(group =>
            {
                // Lets the player have no slot chosen; the use and delete buttons then send
                // nothing.
                group.AllowsNoneOn = true;
                inventory.toggleGroup = group;
            }))
        .Fill();

    protected override void OnCreated()
    {
        inventory.iconTemplate = container => Template.Create<InstanceInventorySlot>(container);
        inventory.Init();
        inventory.onCreateIconComplete = OnCreateIconComplete;
        // Listen takes the subscribing and the unsubscribing step as a pair.
        // InstanceInventory.DestroyAll may already have emptied inventorySet by then; removing a
        // handler from an empty event does nothing.
        Listen(() => InstanceInventory.inventorySet += InventorySet, () => InstanceInventory.inventorySet -= InventorySet);
        Listen(() => InstanceInventory.equipmentSet += EquipmentSet, () => InstanceInventory.equipmentSet -= EquipmentSet);
    }

    protected override void OnStart()
    {
        inventory.ShowInventory(true, ItemType.INSTANCE);
        dropSpot.Init(OnDropOnSpot);
    }

    protected override void OnDestroyed()
    {
        // Clears the manager of this window only; the items held by InstanceInventory stay.
        inventory.ClearInventory();
    }

    private static void UseOnDoubleClick(Component data)
    {
        // The data is the icon passed to drag.Init, so the double-clicked slot is used whichever
        // slot is active.
        if (data is LoadIconItemReborn { item: not null, Index: { } slot })
        {
            InstanceInventory.SendInventoryUse(slot);
        }
    }

    /// <summary>Whatever icon of the bag lands here is dropped whole, as many as it shows; the server turns down an empty one.</summary>
    private static void OnDropOnSpot(PointerEvent pointer)
    {
        // Slot and amount come from the dragged icon, not from the active slot; a drag whose data
        // is something else is ignored.
        if (pointer.Dragged?.GetComponent<DragAbleObject>() is { data: LoadIconItemReborn { Index: { } slot } icon })
        {
            InstanceInventory.SendInventoryDrop(slot, icon.Amount);
        }
    }
}
