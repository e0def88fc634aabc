namespace Tessu.Net;

// Houses: visiting them, their floors, their rights and limits, failed additions of furniture and the house's skins.
public static partial class TCPReceive
{
    private const byte VisitorArrived = 0;
    private const byte VisitorLeft = 1;

    private const byte HousingAddSucceeded = 1;

    [RegistersHandlers]
    private static void RegisterHouses()
    {
        On(TCPCommand.HOUSING_ADD_ITEM, HousingAddItem);
        On(TCPCommand.DEPRECIATED_DECORATION_HOUSE_SET, DecorationHouseSet);
        On(TCPCommand.DEPRECIATED_DECORATION_HOUSE_INFO, DecorationHouseInfo);
        On(TCPCommand.PRIVATE_HOUSING_SET_HOUSE_SKIN, PrivateHousingSetHouseSkin);
        On(TCPCommand.HOUSING_ENTER, HousingEnter);
        On(TCPCommand.HOUSING_INFO, HousingInfo);
        On(TCPCommand.HOUSING_HOT_LIST, HousingHotList);
        On(TCPCommand.HOUSING_ELEVATOR, HousingElevator);
        On(TCPCommand.HOUSING_PERMISSION, HousingPermission);
        On(TCPCommand.HOUSING_OTHER_INFO, HousingOtherInfo);
        On(TCPCommand.HOUSING_SET_INFO, HousingSetInfo);
        On(TCPCommand.HOUSING_VISITOR_NOTIFICATION, HousingVisitorNotification);
    }

    private static GetHomePanelR.HouseInfo ReadHouse(Packet packet) =>
        new(packet.ReadInt(), packet.ReadInt(), packet.ReadString(), packet.ReadString(), packet.ReadString());

    private static void HousingEnter(Packet packet) => UIMainManager.Instance.GetHomePanelCreate().Init(Player.SelfPlayerUid);

    private static void HousingInfo(Packet packet) => GameScene.HousingInfo(ReadHouse(packet));

    /// <summary>With no house panel open the entries are dropped.</summary>
    private static void HousingHotList(Packet packet)
    {
        var houses = packet.ReadList(packet.ReadByte(), ReadHouse);
        if (UIMainManager.Instance.GetHomePanel is { } panel)
        {
            houses.ForEach(panel.AddHousingHotList);
        }
    }

    /// <summary>A house has a handful of floors; counts beyond the elevator's reach are no house's, and are dropped.</summary>
    private static void HousingElevator(Packet packet)
    {
        var (current, upper, basement) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        if (upper is >= 0 and <= HouseElevator.MaxFloors && basement is >= 0 and <= HouseElevator.MaxFloors)
        {
            EditHouse.HousingElevator(current, upper, basement);
        }
    }

    /// <summary>The owner flag came later, and older servers leave it out.</summary>
    private static void HousingPermission(Packet packet)
    {
        int charId = packet.ReadInt();
        var (add, move, remove, info) = (packet.ReadByte() == 1, packet.ReadByte() == 1, packet.ReadByte() == 1, packet.ReadByte() == 1);
        var (houseUid, ownerId, name) = (packet.ReadInt(), packet.ReadInt(), packet.ReadString());
        bool receiveWork = packet.ReadByte() == 1;
        bool isOwner = packet.GetBytesRemaining() >= 1 && packet.ReadByte() == 1;
        var row = new PlayerPermission(charId, name, add, move, remove, info, receiveWork, isOwner);
        GameScene.HousingPermission(row, houseUid, ownerId);
        EditHouse.HousingPermission(row);
    }

    private static void HousingOtherInfo(Packet packet) =>
        EditHouse.SetHousingOtherInfo(packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());

    /// <summary>A line in the chat when someone comes into or leaves the own house; the server may send it muted, or of a kind this client has no line for.</summary>
    private static void HousingVisitorNotification(Packet packet)
    {
        _ = packet.ReadInt();
        var (visitor, notify, kind) = (packet.ReadString(), packet.ReadByte(), packet.ReadByte());
        if (notify == 1 && kind is VisitorArrived or VisitorLeft)
        {
            ChatManager.Instance?.SendMessageToPlayer(
                Language.Format(kind == VisitorArrived ? HouseTexts.VisitorArrived : HouseTexts.VisitorLeft, visitor), ChatType.SYSTEM);
        }
    }

    private static void HousingSetInfo(Packet packet) => EditHouse.HousingSetInfo(packet.ReadString(), 0);

    /// <summary>
    /// A success says nothing more: the server spawns the piece. A refusal releases the edit lock, and tells the player, who was told
    /// that the piece was on its way and would otherwise wait for it in vain.
    /// </summary>
    private static void HousingAddItem(Packet packet)
    {
        if (packet.ReadByte() != HousingAddSucceeded)
        {
            HierarchyManagerV2.Instance?.ReceiveCreateFurnitureObjectMessage(-1, 0, 0, 0, 0, null, 0);
            if (EditHouse.instance is not null)
            {
                EditHouse.CreatePopupAlert(HouseTexts.PlaceRefusedByHouse, false);
            }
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
