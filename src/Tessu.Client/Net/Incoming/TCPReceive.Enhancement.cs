namespace Tessu.Net;

// The outcome of an enhancement or a gem removal, of the own player or of one nearby.
public static partial class TCPReceive
{
    private const byte Succeeded = 1;

    [RegistersHandlers]
    private static void RegisterEnhancement()
    {
        On(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE, InventoryEquipmentUpgrade);
        On(TCPCommand.INVENTORY_EQUIPMENT_GEM_REMOVE, InventoryEquipmentGemRemove);
    }

    private static void InventoryEquipmentUpgrade(Packet packet)
    {
        var (playerUid, isSuccess) = (packet.ReadInt(), packet.ReadByte() == Succeeded);
        EnhancementPanel.UpgradeResult(new UpgradeResult(playerUid, isSuccess, Item.ReadItemPacket(packet)));
    }

    // Unlike the upgrade's answer, this one puts the outcome before the player.
    private static void InventoryEquipmentGemRemove(Packet packet)
    {
        var (isSuccess, playerUid) = (packet.ReadByte() == Succeeded, packet.ReadInt());
        packet.ReadInt();
        var item = Item.ReadItemPacket(packet);
        GameManager.DebugLogWarning(isSuccess ? "True" : "False");
        EnhancementPanel.UpgradeResult(new UpgradeResult(playerUid, isSuccess, item));
        if (isSuccess)
        {
            EnhancementPanel.instance?.ResetGemSlotIndex();
        }
    }
}
