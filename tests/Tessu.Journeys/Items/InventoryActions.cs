namespace Tessu.Journeys;

public static class InventoryActions
{
    public const int Bread = 200001;
    public const int LockedChest = 200009;

    extension(Game game)
    {
        /// <summary>Waits for the bag that the sandbox gives every character.</summary>
        public Game UntilBagFilled() => game.Until(() => Inventory.GetAmountOfItem(Bread) > 0, what: "the starting bag");

        /// <summary>The icon of the bag window that shows a server slot of a type, once it is there.</summary>
        public InventorySlot? BagSlot(InventoryPanelReborn bag, ItemType type, int serverIndex) =>
            bag.Rect.GetComponentsInChildren<InventorySlot>().FirstOrDefault(slot => slot is not Tessu.UI.ShortcutSlot
                && slot.Index is { slotType: InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY } index
                && index.server_index == serverIndex && slot.item?.GetItemType() == type);

        /// <summary>A shown icon of a window that holds the item.</summary>
        public InventorySlot? SlotHolding(Panel panel, int itemId) => panel.Rect.GetComponentsInChildren<InventorySlot>()
            .FirstOrDefault(slot => slot is not Tessu.UI.ShortcutSlot && slot.item?.itemId == itemId);

        /// <summary>The icon of the bank window that shows a server slot of the bank.</summary>
        public InventorySlot? BankSlot(BankInventoryPanel bank, int serverIndex) => bank.Rect.GetComponentsInChildren<InventorySlot>()
            .FirstOrDefault(slot => slot.Index is { slotType: InventoryMapperSlot.SlotType.LINKED_BANK_INVENTORY } index
                && index.server_index == serverIndex);

        public ShortcutSlot ShortcutSlot(int slot) => game.Find<ShortcutItemPanelReborn>().shortcutSlotList[slot];

        /// <summary>The server slots of a type, from the first shown to the last.</summary>
        public int[] DisplayOrder(ItemType type) =>
            Inventory.GetInventoryClientMapped(type, out var slots) ? [.. slots.Select(slot => slot.server_index)] : [];
    }
}
