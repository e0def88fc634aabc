/*
 * Lists the pieces that fit one equipment slot and turns the player's choice into an equip or
 * unequip call on Inventory. CreateSlot clears the old entries, adds the take-off entry, the worn
 * piece and the matching bag pieces through AddEntry, and then opens the panel. Confirm hands the
 * toggle group's active entry to OnClickedChangeEquipment, which acts on the slot and set kept
 * from the last CreateSlot and closes the panel. Layout has to run before CreateSlot, which writes
 * to the header and container it makes.
 */
namespace Tessu.Items;

/// <summary>The pieces that fit one slot, the one worn first and "take off" before them; choosing one sends the change.</summary>
public sealed class ChangeEquipmentPanel : Panel
{
    private Label headerText = null!;
    private ScrollView container = null!;

    public ToggleGroup toggleGroup { get; private set; } = null!;

    /// <summary>
    /// Called with a toggle's new state and its entry. It is looked up at the moment of the change,
    /// so a handler set after the list was built is still reached.
    /// </summary>
    public Action<bool, EquipmentToggle>? OnValueChange { get; set; }

    /// <summary>The entries by item uid; -1 is the entry that takes the piece off.</summary>
    public Dictionary<long, EquipmentToggle> equipmentDictionary { get; } = [];

    /// <summary>
    /// Stays as it was when the panel closes, so UpdatePanel can rebuild the same slot and an
    /// unequip knows which slot to empty.
    /// </summary>
    public EquipmentType equipmentType { get; private set; }

    public bool isOpen { get; private set; }

    public bool isFashion { get; private set; }

    /// <summary>Lists what fits a slot and opens; the same slot and set while open are left as they are, unless forced.</summary>
    public void CreateSlot(EquipmentType type, bool forceUpdate, bool isFashion)
    {
        // A closed panel still remembers its last slot and set, so without the isOpen test
        // choosing that slot again would return here and leave the panel hidden.
        if (!forceUpdate && type == equipmentType && isFashion == this.isFashion && isOpen)
        {
            return;
        }

        // The container is searched as well because an entry whose uid came up twice has lost its
        // place in the dictionary but still stands in the list. Distinct keeps an entry found in
        // both from being destroyed twice.
        foreach (var entry in equipmentDictionary.Values.Concat(container.Content.GetComponentsInChildren<EquipmentToggle>()).Distinct())
        {
            entry.Rect.DestroyNow();
        }

        equipmentDictionary.Clear();
        this.isFashion = isFashion;
        headerText.Text = EquipmentPanelReborn.GetEquipmentTypeText(type)
            + (isFashion ? $" ({Language.GetText(EquipmentTexts.Fashion)})" : "");
        equipmentType = type;
        var empty = AddEntry(InventoryMapperSlot.CreateUnEquipInventory(), -1);
        empty.icon?.With(picture => picture.Sprite = UIResource.instance.unequipSprite);
        empty.ItemName = Language.GetText(EquipmentTexts.LeaveEmpty);
        // Without an own avatar nothing counts as worn, and the list goes straight on to the bag.
        var worn = Player.SelfPlayer?.PlayerAvatar is { } avatar
            ? (isFashion ? avatar.GetEquipmentFashion() : avatar.GetEquipmentMain()).GetItemEquipment(type)
            : null;
        if (worn is not null)
        {
            AddEntry(InventoryMapperSlot.CreateCustomInventory(-1, -1, worn, InventoryMapperSlot.SlotType.PLAYER_EQUIPED_ITEM), worn.uid)
                .equiped.Rect.SetActive(true);
        }

        if (Inventory.GetInventoryClientMapped(ItemType.EQUIPMENT, out var slots))
        {
            // Empty slots and other kinds of item fail the type pattern; a piece without item data
            // compares null with the type, which is false, so it is left out too.
            foreach (var slot in slots.Where(slot => slot?.item is ItemEquipment piece
                && ItemData.Get<ItemEquipmentData>(piece.itemId)?.equipmentType == type))
            {
                AddEntry(slot, ((ItemEquipment)slot.item!).uid);
            }
        }

        OnOpen();
    }

    /// <summary>Rebuilds the list of the slot shown, for the set now chosen; the tools have none of their own.</summary>
    public void UpdatePanel(bool isFashion)
    {
        // Forces the rebuild, since the slot is unchanged, and also opens a closed panel, because
        // CreateSlot ends in OnOpen.
        switch (equipmentType)
        {
            case >= EquipmentType.HAT and <= EquipmentType.OFFHAND:
                CreateSlot(equipmentType, true, isFashion);
                break;
            case >= EquipmentType.FISHING_ROD and <= EquipmentType.WOOD_CUTTING_AXE:
                break;
            default:
                throw new NotImplementedException($"There is no slot {equipmentType}.");
        }
    }

    /// <summary>Takes the piece off for "take off", puts a piece from the bag on, and does nothing for the one worn.</summary>
    public void OnClickedChangeEquipment(EquipmentToggle? entry)
    {
        if (entry?.Index is not { } slot)
        {
            return;
        }

        // Worn and bag pieces both pass this test and go on to the lookup by uid, which yields the
        // server's index for the equip call. A uid that isn't found sends nothing, yet the panel
        // still closes.
        if (slot.slotType is not (InventoryMapperSlot.SlotType.PLAYER_EQUIPED_ITEM or InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY))
        {
            Inventory.EquipmentUnequip(equipmentType, isFashion);
        }
        else if (Inventory.FindItemIndexFromUid(entry.uid, out ItemEquipment? _, out _, out int server_index))
        {
            Inventory.EquipmentEquip(server_index, isFashion);
        }

        OnClose();
    }

    public void OnClickedChangeEquipment()
    {
        // With no active entry nothing is sent and the panel stays open.
        if (toggleGroup.Active?.GetComponent<EquipmentToggle>() is { } chosen)
        {
            OnClickedChangeEquipment(chosen);
        }
    }

    public void OnOpen()
    {
        isOpen = true;
        Rect.SetActive(true);
    }

    public void OnClose()
    {
        isOpen = false;
        Rect.SetActive(false);
    }

    protected override Widget Layout() =>
        Card(
            Row(headerText = Heading().Grow(), CloseButton(OnClose).Named("ClosePicker")),
            container = ScrollList(toggleGroup = Make<ToggleGroup>().With(group => group.AllowsNoneOn = false)).Grow(),
            Footer(PrimaryButton(EquipmentTexts.Confirm, OnClickedChangeEquipment).Named("Wear")));

    protected override void OnCreated() => ListenWhileEnabled(Player.onEquipmentChange, OnEquipmentChange);

    private EquipmentToggle AddEntry(InventoryMapperSlot slot, long uid)
    {
        var entry = Create<EquipmentToggle>(container.Content);
        entry.uid = uid;
        entry.Init(slot);
        entry.toggle.Group = toggleGroup;
        entry.GetComponent<DisplayDetails>()?.SetDisplaySide(leftSide: true);
        // Set before the Changed handler is added, and silently, so the starting choice isn't
        // reported through OnValueChange.
        entry.toggle.SetIsOnSilently(slot.slotType == InventoryMapperSlot.SlotType.UNEQUIP);
        entry.toggle.Changed.Add(value => OnValueChange?.Invoke(value, entry));
        if (!equipmentDictionary.TryAdd(uid, entry))
        {
            GameManager.DebugLogWarning($"Two entries have the uid {uid}");
            // The later entry takes over the uid; the earlier one stays visible in the list until
            // the next CreateSlot.
            equipmentDictionary[uid] = entry;
        }

        return entry;
    }

    private void OnEquipmentChange(PlayerEquipmentChangeEvent change)
    {
        if (change.charId != Player.SelfPlayerUid)
        {
            return;
        }

        // A change without an item clears the mark on the listed entries; one whose uid isn't
        // listed here is ignored.
        if (change.item is null)
        {
            equipmentDictionary.Values.ToList().ForEach(entry => entry.equiped.Rect.SetActive(false));
        }
        else if (equipmentDictionary.TryGetValue(change.item.uid, out var entry))
        {
            entry.equiped.Rect.SetActive(true);
        }
    }
}
