using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Houses;

/// <summary>
/// Every player's cottage on a plot of her own: the list of houses to visit, entering and leaving them, and placing, moving and
/// taking away furniture, skins, names and rights, each checked against the rights of whoever asks.
/// </summary>
public sealed class HouseModule : ServerModule
{
    public const int MaxHouses = 1;
    public const int MaxMachines = 2;
    public const int MaxFarms = 2;
    public const int MaxFurniture = 30;
    public const int MaxNameLength = 24;
    private const byte Refused = 0;
    private const byte Accepted = 1;
    private const int MaxListed = byte.MaxValue;
    private const byte VisitorArrived = 0;
    private const byte VisitorLeft = 1;

    private static SampleMap Plot => SampleMaps.House;

    private static SampleMap Loft => SampleMaps.HouseLoft;

    /// <summary>The floors of a cottage: the garden plot it stands on, and its loft.</summary>
    private static SampleMap[] Floors => [Plot, Loft];

    protected internal override void OnStart()
    {
        On<EnteredMap>(entered =>
        {
            if (entered.MapName == Plot.File)
            {
                ShowHouse(entered.Client);
            }
        });
        On(TCPCommand.HOUSING_INFO, (client, packet) => ListHouses(client, packet.ReadInt()));
        On(TCPCommand.HOUSING_HOT_LIST, (client, _) => ListPopular(client));
        On(TCPCommand.HOUSING_ENTER, (client, packet) => Enter(client, packet.ReadInt()));
        On(TCPCommand.INSTANCE_LEAVE, (client, _) => Leave(client));
        On(TCPCommand.HOUSING_ELEVATOR, (client, packet) => GoToFloor(client, packet.ReadInt()));
        Module<DecorationModule>().OnUse(SampleDecorations.Staircase, (client, _) => OfferFloors(client));
        On(TCPCommand.HOUSING_ADD_ITEM, (client, packet) => Place(client, packet.ReadShort(), packet.ReadShort(), packet.ReadShort(), packet.ReadShort()));
        On(TCPCommand.HOUSING_MOVE_ITEM, (client, packet) => Move(client, packet.ReadInt(), packet.ReadShort(), packet.ReadShort(), packet.ReadShort()));
        On(TCPCommand.HOUSING_REMOVE_ITEM, (client, packet) => TakeAway(client, packet.ReadInt()));
        On(TCPCommand.DEPRECIATED_DECORATION_HOUSE_SET, (client, packet) =>
            SetSkin(client, packet.ReadInt(), (FurnitureType)packet.ReadByte(), packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.HOUSING_PERMISSION, (client, packet) => Grant(client, packet.ReadInt(),
            new SampleHouse.Rights(packet.ReadByte() == 1, packet.ReadByte() == 1, packet.ReadByte() == 1, packet.ReadByte() == 1, packet.ReadByte() == 1)));
        On(TCPCommand.HOUSING_SET_INFO, (client, packet) => Rename(client, packet.ReadString()));
    }

    /// <summary>The house a player stands in, and its owner; none outside the plot.</summary>
    private (Character Owner, SampleHouse House)? HouseOf(GameClient client) =>
        client.Character.MapName == Plot.File && Server.Data.FindCharacter(client.Character.MapCopy) is { } owner ? (owner, HouseOf(owner)) : null;

    private static SampleHouse HouseOf(Character owner) => owner.House ??= SampleHouse.For(owner);

    private static SampleHouse.Rights RightsOf(GameClient client, Character owner, SampleHouse house) =>
        client.Character.Id == owner.Id || client.Account.IsAdmin ? SampleHouse.Rights.All : house.Visitors.GetValueOrDefault(client.Character.Id, SampleHouse.Rights.None);

    private IEnumerable<GameClient> Inside(Character owner) =>
        Module<WorldModule>().PlayersOn(Plot.File).Where(other => other.Character.MapCopy == owner.Id);

    private void ListHouses(GameClient client, int ownerId)
    {
        if (Server.Data.FindCharacter(ownerId) is { } owner)
        {
            client.Send(TCPCommand.HOUSING_INFO, m => House(m, owner, client.Language));
        }
    }

    private void ListPopular(GameClient client)
    {
        // Staff keep houses for their work; only players' houses are put forward to visit.
        var owners = Server.Data.Accounts.Where(account => !account.IsAdmin).SelectMany(account => account.Characters).Take(MaxListed).ToList();
        client.Send(TCPCommand.HOUSING_HOT_LIST, m => m.Byte(owners.Count).Each(owners, owner => House(m, owner, client.Language)));
    }

    private static void House(MessageWriter m, Character owner, string language) =>
        m.Int(owner.Id).Int(owner.Id).String(owner.Name).String(Plot.File).String(HouseOf(owner).NameIn(owner, language));

    private void Enter(GameClient client, int houseId)
    {
        if (Server.Data.FindCharacter(houseId) is not null)
        {
            Module<WorldModule>().Warp(client, Plot, new Vector2(Plot.Spawn.X, Plot.Spawn.Y), copy: houseId);
            TellOwner(client, houseId, VisitorArrived);
        }
    }

    /// <summary>The floor of her house that a player stands on; none outside a house.</summary>
    private static int? FloorOf(GameClient client)
    {
        int floor = Array.FindIndex(Floors, map => map.File == client.Character.MapName);
        return floor < 0 ? null : floor;
    }

    /// <summary>The stairs offer every floor of the house; the loft is the only one above the ground, and there is no cellar.</summary>
    private static void OfferFloors(GameClient client)
    {
        if (FloorOf(client) is int floor)
        {
            client.Send(TCPCommand.HOUSING_ELEVATOR, m => m.Int(floor).Int(Floors.Length - 1).Int(0));
        }
    }

    /// <summary>Up or down the stairs of the same house: down, she comes out on the path a few steps from them.</summary>
    private void GoToFloor(GameClient client, int floor)
    {
        if (FloorOf(client) is not int current || floor == current || floor < 0 || floor >= Floors.Length)
        {
            return;
        }

        var map = Floors[floor];
        var arrival = floor == 0 ? new Vector2(SampleMaps.PlotStairs.X - 3, SampleMaps.PlotStairs.Y) : new Vector2(map.Spawn.X, map.Spawn.Y);
        Module<WorldModule>().Warp(client, map, arrival, copy: client.Character.MapCopy);
    }

    private void Leave(GameClient client)
    {
        if (FloorOf(client) is not null)
        {
            var houseId = client.Character.MapCopy;
            Module<WorldModule>().Warp(client, SampleMaps.Town);
            TellOwner(client, houseId, VisitorLeft);
        }
    }

    /// <summary>The owner, when she is in the world, hears who comes into her house and who leaves it.</summary>
    private void TellOwner(GameClient visitor, int houseId, byte kind)
    {
        if (houseId != visitor.Character.Id && Server.FindPlayer(houseId) is { } owner)
        {
            owner.Send(TCPCommand.HOUSING_VISITOR_NOTIFICATION, m => m.Int(houseId).String(visitor.Character.Name).Byte(1).Byte(kind));
        }
    }

    /// <summary>Its name, limits and rights, then every piece as a spawn, then the skins of the cottage.</summary>
    private void ShowHouse(GameClient client)
    {
        if (HouseOf(client) is not var (owner, house))
        {
            return;
        }

        client.Send(TCPCommand.HOUSING_SET_INFO, m => m.String(house.NameIn(owner, client.Language)));
        client.Send(TCPCommand.HOUSING_OTHER_INFO, m => m.Int(MaxHouses).Int(MaxMachines).Int(MaxFarms).Int(MaxFurniture));
        foreach (var present in Inside(owner).Append(client).Distinct())
        {
            client.Send(TCPCommand.HOUSING_PERMISSION, m => Row(m, present.Character, owner, house));
            if (present != client)
            {
                present.Send(TCPCommand.HOUSING_PERMISSION, m => Row(m, client.Character, owner, house));
            }
        }

        foreach (var piece in house.Pieces)
        {
            client.Send(TCPCommand.SPAWN_DECORATION, m => Spawn(m, piece));
        }

        if (house.Cottage is { } cottage)
        {
            client.Send(TCPCommand.DEPRECIATED_DECORATION_HOUSE_INFO, m => Skins(m, cottage, house));
        }
    }

    private static void Row(MessageWriter m, Character who, Character owner, SampleHouse house)
    {
        bool isOwner = who.Id == owner.Id;
        var rights = isOwner ? SampleHouse.Rights.All : house.Visitors.GetValueOrDefault(who.Id, SampleHouse.Rights.None);
        m.Int(who.Id).Bool(rights.Add).Bool(rights.Move).Bool(rights.Remove).Bool(rights.Info).Int(owner.Id).Int(owner.Id).String(who.Name)
            .Bool(rights.ReceiveWork).Bool(isOwner);
    }

    private static void Spawn(MessageWriter m, SampleHouse.Piece piece) =>
        m.Int(piece.ItemId).Int(piece.Uid).Float(piece.X).Float(piece.Y).Int(piece.Degree);

    private static void Skins(MessageWriter m, SampleHouse.Piece cottage, SampleHouse house) =>
        m.Int(cottage.Uid).Short(1).Int(house.FloorSkin).Short(1).Int(house.WallSkin);

    /// <summary>A piece from the bag onto the plot; a skin is no piece, and there is one cottage to a plot.</summary>
    private void Place(GameClient client, int slot, int x, int y, int degree)
    {
        var bag = client.Character.Bag[ItemType.FURNITURE];
        bool placed = HouseOf(client) is var (owner, house) && RightsOf(client, owner, house).Add
            && slot >= 0 && slot < bag.Count && bag[slot] is { } held && ItemCatalogue.Find(held.ItemId) is { Type: ItemType.FURNITURE } kind
            && kind.Furniture is not (FurnitureType.PARTITION or FurnitureType.TILE)
            && (held.ItemId != HouseItems.Cottage || house.Cottage is null)
            && Plot.Contains(x, y) && house.Pieces.Count < MaxFurniture;
        client.Send(TCPCommand.HOUSING_ADD_ITEM, m => m.Byte(placed ? Accepted : Refused));
        if (!placed)
        {
            return;
        }

        var (where, home) = HouseOf(client)!.Value;
        int itemId = bag[slot]!.ItemId;
        bag[slot] = bag[slot]!.Amount > 1 ? bag[slot]! with { Amount = bag[slot]!.Amount - 1 } : null;
        Module<InventoryModule>().SendSlot(client, ItemType.FURNITURE, slot);
        var piece = home.Add(itemId, x, y, Degrees(degree));
        Inside(where).Send(TCPCommand.SPAWN_DECORATION, m => Spawn(m, piece));
    }

    private void Move(GameClient client, int uid, int x, int y, int degree)
    {
        if (HouseOf(client) is not var (owner, house) || !RightsOf(client, owner, house).Move || house.Find(uid) is not { } piece
            || piece.ItemId == HouseItems.Cottage || !Plot.Contains(x, y))
        {
            return;
        }

        (piece.X, piece.Y, piece.Degree) = (x, y, Degrees(degree));
        Inside(owner).Send(UDPCommand.UNIT_SYNC_POSITION, m => m.Byte(UnitType.DECORATION).Int(uid).Float(x).Float(y).Short(piece.Degree));
    }

    /// <summary>The piece goes back into the bag of whoever takes it away, when it has room there.</summary>
    private void TakeAway(GameClient client, int uid)
    {
        var inventory = Module<InventoryModule>();
        if (HouseOf(client) is not var (owner, house) || !RightsOf(client, owner, house).Remove || house.Find(uid) is not { } piece
            || !inventory.HasRoom(client, piece.ItemId, 1)
            || (piece.ItemId == HouseItems.Cottage && (house.FloorSkin != SampleHouse.NoSkin || house.WallSkin != SampleHouse.NoSkin)))
        {
            return;
        }

        house.Pieces.Remove(piece);
        inventory.Give(client, piece.ItemId, 1, notify: false);
        Inside(owner).Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.DECORATION).Int(uid));
    }

    /// <summary>A skin from the bag, of the kind asked for, or -1 to take the skin of that kind off.</summary>
    private void SetSkin(GameClient client, int uid, FurnitureType type, int index, int skin)
    {
        if (HouseOf(client) is not var (owner, house) || house.Cottage is not { } cottage || cottage.Uid != uid || index != 0)
        {
            return;
        }

        var rights = RightsOf(client, owner, house);
        bool owned = skin == SampleHouse.NoSkin
            ? rights.Remove
            : rights.Add && ItemCatalogue.Find(skin)?.Furniture == type
                && client.Character.Bag[ItemType.FURNITURE].Any(held => held?.ItemId == skin);
        if (!owned)
        {
            return;
        }

        switch (type)
        {
            case FurnitureType.TILE:
                house.FloorSkin = skin;
                break;
            case FurnitureType.PARTITION:
                house.WallSkin = skin;
                break;
            default:
                return;
        }

        Inside(owner).Send(TCPCommand.DEPRECIATED_DECORATION_HOUSE_SET, m => Skins(m, cottage, house));
    }

    /// <summary>Only the owner gives rights, and never to himself.</summary>
    private void Grant(GameClient client, int charId, SampleHouse.Rights rights)
    {
        if (HouseOf(client) is not var (owner, house) || owner.Id != client.Character.Id || charId == owner.Id
            || Server.Data.FindCharacter(charId) is not { } visitor)
        {
            return;
        }

        house.Visitors[charId] = rights;
        Inside(owner).Send(TCPCommand.HOUSING_PERMISSION, m => Row(m, visitor, owner, house));
    }

    private void Rename(GameClient client, string name)
    {
        name = name.Trim();
        if (HouseOf(client) is not var (owner, house) || owner.Id != client.Character.Id || name.Length is 0 or > MaxNameLength)
        {
            return;
        }

        house.Name = name;
        Inside(owner).Send(TCPCommand.HOUSING_SET_INFO, m => m.String(name));
    }

    private static int Degrees(int degree) => ((degree % 360) + 360) % 360;
}
