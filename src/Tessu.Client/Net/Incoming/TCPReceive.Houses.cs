namespace Tessu.Net;

// The furniture of a house: failed additions and the house's skins.
public static partial class TCPReceive
{
    private const byte HousingAddSucceeded = 1;

    [RegistersHandlers]
    private static void RegisterHouses()
    {
        On(TCPCommand.HOUSING_ADD_ITEM, HousingAddItem);
        On(TCPCommand.DEPRECIATED_DECORATION_HOUSE_SET, DecorationHouseSet);
        On(TCPCommand.DEPRECIATED_DECORATION_HOUSE_INFO, DecorationHouseInfo);
        On(TCPCommand.PRIVATE_HOUSING_SET_HOUSE_SKIN, PrivateHousingSetHouseSkin);
    }

    /// <summary>A success says nothing more: the server spawns the piece. A refusal releases the edit lock.</summary>
    private static void HousingAddItem(Packet packet)
    {
        if (packet.ReadByte() != HousingAddSucceeded)
        {
            HierarchyManagerV2.Instance?.ReceiveCreateFurnitureObjectMessage(-1, 0, 0, 0, 0, null, 0);
        }
    }

    private static void DecorationHouseSet(Packet packet) => ReadHouseSkins(packet);

    private static void DecorationHouseInfo(Packet packet) => ReadHouseSkins(packet);

    private static void ReadHouseSkins(Packet packet)
    {
        int uid = packet.ReadInt();
        int[] floors = [.. packet.ReadList(packet.ReadShort(), static entry => entry.ReadInt())];
        int[] walls = [.. packet.ReadList(packet.ReadShort(), static entry => entry.ReadInt())];
        HierarchyManagerV2.Instance?.ReciveUpdateHousingSkinMessage(uid, floors, walls);
    }

    private static void PrivateHousingSetHouseSkin(Packet packet)
    {
        var (uid, type, id) = (packet.ReadInt(), (FurnitureType)packet.ReadByte(), packet.ReadInt());
        HierarchyManagerV2.Instance?.ReciveUpdateHousingSkinMessage(id, uid, type);
    }
}
