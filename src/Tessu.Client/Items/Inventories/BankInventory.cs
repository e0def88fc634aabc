/*
 * Keeps the bank's slots and passes news between the server, the saved order and the bank window.
 * Contents and drag results arrive with server indexes, while the screen works with display
 * positions; the mapper translates between the two. BankOpen sizes and builds the mapper before it
 * opens the window, and the player's drags go out through SendBankInventoryDrag. Changes reach
 * listeners through signals, and the order is loaded from and saved to the player's own save data.
 */
namespace Tessu.Items;

/// <summary>The own character's bank: one row of slots shown in an order of this client's, and the banked gold.</summary>
public static class BankInventory
{
    public const BankInventoryType BANK_INVENTORY_TYPE = BankInventoryType.BANK_TYPE;

    public static BankInventoryMapperManager inventoryMapper { get; } = new();

    public static Signal<int> onInventorySetGold { get; } = new();

    /// <summary>Builds the bank anew with that many slots, and opens its window unless one is open.</summary>
    public static void BankOpen(int inventorySize)
    {
        // The size comes first, since LoadIndexPairData builds the default slots from it.
        inventoryMapper.bankInventorySize = inventorySize;
        inventoryMapper.Init();
        GameLoop.ForgetAtStop(inventoryMapper.ClearInventory);

        // By now the bank data is already rebuilt, so an open window stops only the creation of a
        // second one. Without a UIMainManager the data is built and no window opens.
        if (UIMainManager.Instance?.BankInventory is not null)
        {
            GameManager.DebugLogError("BankPanelAlreadyOpen");
            return;
        }

        UIMainManager.Instance?.BankInventoryCreate().BankOpen(inventorySize);
    }

    public static void BankInventorySetGold(int gold) => onInventorySetGold.Invoke(gold);

    public static void SetInventory(int index, Item? item) => inventoryMapper.SetInventoryServer(BANK_INVENTORY_TYPE, index, item);

    public static void ReceiveInventoryDragOn(int draggedItemIndex, int dragTargetItemIndex, DragOnType dragType) =>
        inventoryMapper.ServerChangeIndex(draggedItemIndex, dragTargetItemIndex, dragType);

    /// <summary>
    /// Turns display positions into server slots: if server slot 7 is shown at position 2, a drag
    /// from position 2 sends 7. Nothing moves here; a swap is shown once ReceiveInventoryDragOn
    /// reports it.
    /// </summary>
    public static void SendBankInventoryDrag(InventoryMapperSlot draggedItemIndex, InventoryMapperSlot dragTargetItemIndex)
    {
        inventoryMapper.GetServerIndex(BANK_INVENTORY_TYPE, draggedItemIndex.client_index, out int dragged);
        inventoryMapper.GetServerIndex(BANK_INVENTORY_TYPE, dragTargetItemIndex.client_index, out int target);
        TCPSend.BankInventoryDragOn(dragged, target);
    }

    public static bool GetInventoryClientMapped(BankInventoryType type, out InventoryMapperSlot[] inventoryMapperSlots) =>
        inventoryMapper.GetAllInventoryMapped(type, out inventoryMapperSlots);

    public static void Sort(BankInventoryType bankInventoryType) => inventoryMapper.Sort(bankInventoryType);

    public static void GetSpaceCount(BankInventoryType itemType, out int usedSpace, out int maxCount) =>
        inventoryMapper.GetSpaceCount(itemType, out usedSpace, out maxCount);

    /// <summary>The one inventory of the bank.</summary>
    public sealed class BankInventoryMapperManager : InventoryMapperManagerGeneric<BankInventoryType>
    {
        public static Signal<(BankInventoryType type, InventoryMapperSlot slot)> onInventorySetWithIndexPair { get; } = new();

        public static Signal<BankInventoryType> onInventoryRefesh { get; } = new();

        public int bankInventorySize;

        public override InventoryMapperSlot.SlotType SlotType => InventoryMapperSlot.SlotType.LINKED_BANK_INVENTORY;

        public void ServerChangeIndex(int draggedItemIndex, int dragTargetItemIndex, DragOnType dragType)
        {
            // After a merge both slots stay where they are.
            if (dragType == DragOnType.SWAP)
            {
                SwapDisplayPositions(BANK_INVENTORY_TYPE, draggedItemIndex, dragTargetItemIndex);
            }
        }

        protected override void OnFinishSort(BankInventoryType kind) => onInventoryRefesh.Invoke(kind);

        protected override void LoadIndexPairData()
        {
            // The default order comes first, so that there are slots for the saved order to
            // rearrange; with no saved list the default stays.
            CreateDefaultInventory(BANK_INVENTORY_TYPE, bankInventorySize);
            foreach (var saved in Config.jSONConfig.SelfSaveData.bank_inventory ?? [])
            {
                if (saved is not null)
                {
                    ApplySavedOrder(saved.bankType, saved);
                }
            }
        }

        protected override void SaveIndexData()
        {
            // Replaces the whole saved list in memory before the file is written.
            Config.jSONConfig.SelfSaveData.bank_inventory =
                [.. OrdersToSave().Select(order => new BankInventoryTypePair(order.Kind, order.Pairs))];
            Config.SaveConfigFile();
        }

        protected override void OnSetInventory(BankInventoryType kind, InventoryMapperSlot inventoryMapper) =>
            onInventorySetWithIndexPair.Invoke((kind, inventoryMapper));
    }
}
