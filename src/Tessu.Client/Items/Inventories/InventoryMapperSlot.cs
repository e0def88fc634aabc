namespace Tessu.Items;

/// <summary>One slot as it is shown: its item, its place on the server, its place on screen and where it comes from.</summary>
public sealed class InventoryMapperSlot(int server_index, int client_index, Item? item, InventoryMapperSlot.SlotType slotType)
    : IEquatable<InventoryMapperSlot>
{
    /// <summary>The index of a slot that lives in no inventory.</summary>
    public const int NoIndex = -1;

    public readonly SlotType slotType = slotType;
    public Item? item = item;
    public int server_index = server_index;
    public int client_index = client_index;

    public InventoryMapperSlot(int server_index, Item? item)
        : this(server_index, server_index, item, SlotType.DUMMY)
    {
    }

    /// <summary>Where a slot comes from, which decides what a drag between two slots means.</summary>
    public enum SlotType
    {
        NOT_INITILIZE,
        LINKED_PLAYER_INVENTORY,
        LINKED_BANK_INVENTORY,
        UNEQUIP,
        DUMMY,
        SHORTCUT_SLOT,
        DECORATION_ON_GROUND,
        PLAYER_EQUIPED_ITEM,
        WARDROBE_ITEM,
        WARDROBE_EXPAND_INVENTORY,
        WARDROBE_LOCKED,
    }

    public int Server_index { get => server_index; set => server_index = value; }

    public int Client_index { get => client_index; set => client_index = value; }

    public static bool operator ==(InventoryMapperSlot? left, InventoryMapperSlot? right) => Equals(left, right);

    public static bool operator !=(InventoryMapperSlot? left, InventoryMapperSlot? right) => !Equals(left, right);

    public static InventoryMapperSlot CreateUnEquipInventory() => new(NoIndex, NoIndex, null, SlotType.UNEQUIP);

    public static InventoryMapperSlot CreateDummyInventory(Item? item) => new(NoIndex, item);

    public static InventoryMapperSlot CreateDummyInventory(InventoryMapperSlot source, Item? item) =>
        new(source.server_index, source.client_index, item, SlotType.DUMMY);

    public static InventoryMapperSlot CreateCustomInventory(int server_index, int client_index, Item? item, SlotType slotType) =>
        new(server_index, client_index, item, slotType);

    public static InventoryMapperSlot CloneInventory(InventoryMapperSlot source, Item? item) =>
        new(source.server_index, source.client_index, item, source.slotType);

    public void UpdateValue(int server_index, int client_index, Item? item) =>
        (this.server_index, this.client_index, this.item) = (server_index, client_index, item);

    public string GetDebugText() => $"{client_index}|{server_index}";

    /// <summary>Equal slots hold the very same item object in the same place.</summary>
    public bool Equals(InventoryMapperSlot? other) =>
        other is not null
        && ReferenceEquals(item, other.item)
        && (slotType, server_index, client_index) == (other.slotType, other.server_index, other.client_index);

    public override bool Equals(object? obj) => Equals(obj as InventoryMapperSlot);

    public override int GetHashCode() => HashCode.Combine(item, slotType, server_index, client_index);
}
