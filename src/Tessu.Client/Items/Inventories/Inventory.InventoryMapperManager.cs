/*
 * Maps the player's item slots to display positions, separately for each item type that has a
 * capacity here. The capacities are plain fields that have to be filled before LoadIndexPairData
 * reads them; saved orders are then laid over the default slots. A swap reported by the server
 * changes only the order, and changes are announced through static signals, raised under a guard.
 */
namespace Tessu.Items;

public static partial class Inventory
{
    /// <summary>The player's inventories, one for each item type but instance items, which live in the instance bag.</summary>
    public sealed class InventoryMapperManager : InventoryMapperManagerGeneric<ItemType>
    {
        public static Signal<(ItemType type, InventoryMapperSlot slot)> onInventorySetWithIndexPair { get; } = new();

        public static Signal<ItemType> onInventoryRefesh { get; } = new();

        public int equipmentMax;
        public int materialMax;
        public int usableMax;
        public int furnitureMax;
        public int itemKeyMax;
        public int placeHolder1Max;
        public int placeHolder2Max;

        public override InventoryMapperSlot.SlotType SlotType => InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY;

        public void ServerChangeIndex(ItemType itemType, int draggedItemIndex, int dragTargetItemIndex, DragOnType dragType)
        {
            // Both indexes count within itemType; a merge moves nothing.
            if (dragType == DragOnType.SWAP)
            {
                SwapDisplayPositions(itemType, draggedItemIndex, dragTargetItemIndex);
            }
        }

        protected override void OnFinishSort(ItemType kind) => Raise(() => onInventoryRefesh.Invoke(kind));

        protected override void LoadIndexPairData()
        {
            (ItemType, int)[] capacities =
            [
                (ItemType.USABLE, usableMax), (ItemType.FURNITURE, furnitureMax), (ItemType.KEY, itemKeyMax),
                (ItemType.MATERIAL, materialMax), (ItemType.EQUIPMENT, equipmentMax),
                (ItemType.PLACEHOLDER_1, placeHolder1Max), (ItemType.PLACEHOLDER_2, placeHolder2Max),
            ];
            // The default slots have to exist before saved orders are applied to them. A capacity
            // that was not set counts as 0.
            foreach (var (type, size) in capacities)
            {
                CreateDefaultInventory(type, size);
            }

            foreach (var saved in Config.jSONConfig.SelfSaveData.player_inventory ?? [])
            {
                // The saved list may be missing or hold null entries; what it does not cover keeps
                // the default order.
                if (saved is not null)
                {
                    ApplySavedOrder(saved.itemType, saved);
                }
            }
        }

        protected override void SaveIndexData()
        {
            // The list is built anew from the current orders, so older entries do not pile up.
            Config.jSONConfig.SelfSaveData.player_inventory = [.. OrdersToSave().Select(order => new InventoryTypePair(order.Kind, order.Pairs))];
            Config.SaveConfigFile();
        }

        /// <summary>
        /// Sends the type along with the slot, so that one signal serves the listeners of every
        /// inventory.
        /// </summary>
        protected override void OnSetInventory(ItemType kind, InventoryMapperSlot inventoryMapper) =>
            Raise(() => onInventorySetWithIndexPair.Invoke((kind, inventoryMapper)));

        // A broken view must not stop the inventory from taking the rest of the server's news.
        private static void Raise(Action raise) => Log.Guard(raise);
    }
}
