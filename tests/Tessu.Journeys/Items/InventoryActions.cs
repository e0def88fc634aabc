namespace Tessu.Journeys;

public static class InventoryActions
{
    public const int Bread = 200001;
    public const int LockedChest = 200009;

    extension(Game game)
    {
        /// <summary>Waits for the bag that the sandbox gives every character.</summary>
        public Game UntilBagFilled() => game.Until(() => Inventory.GetAmountOfItem(Bread) > 0, what: "the starting bag");

        /// <summary>Puts an item on a slot of the shortcut bar, as a drop from the bag does.</summary>
        public Game PutOnShortcut(int slot, int itemId)
        {
            ShortcutItemPanelReborn.SetItemIdAtSlotIndex(slot, itemId);
            return game.Step();
        }

        public ShortcutSlot ShortcutSlot(int slot) => game.Find<ShortcutItemPanelReborn>().shortcutSlotList[slot];

        /// <summary>The server slots of a type, from the first shown to the last.</summary>
        public int[] DisplayOrder(ItemType type) =>
            Inventory.GetInventoryClientMapped(type, out var slots) ? [.. slots.Select(slot => slot.server_index)] : [];
    }
}
