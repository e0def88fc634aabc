using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Companies;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Shops.Houses;
using Tessu.Sandbox.Store;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Houses;

/// <summary>
/// Every player's cottage on a plot of her own, and the houses she buys from the estate agent: the list of houses to visit, entering
/// and leaving them, and placing, moving and taking away furniture, skins, names and rights, each checked against the rights of
/// whoever asks. A company's building is furnished the same way, from the company's store and by the rights of each member's rank.
/// </summary>
public sealed partial class HouseModule : ServerModule
{
    /// <summary>A house's id is its owner's id, plus its place among the homes in the millions: the cottage's id is the owner's own.</summary>
    public const int HouseIdStep = 1_000_000;

    public const int MaxHouses = 1;
    public const int MaxMachines = 2;
    public const int MaxFarms = 2;
    public const int MaxFurniture = 30;
    public const int MaxNameLength = 24;
    private const byte Refused = 0;
    private const byte Accepted = 1;
    private const int MaxListed = byte.MaxValue;

    /// <summary>A piece taken away in a company's building has no room in the company's store.</summary>
    public const int StoreFullText = 2194;
    private const byte VisitorArrived = 0;
    private const byte VisitorLeft = 1;

    private static SampleMap Plot => SampleMaps.House;

    private static SampleMap Loft => SampleMaps.HouseLoft;

    /// <summary>The floors of a cottage: the garden plot it stands on, and its loft.</summary>
    private static SampleMap[] Floors => [Plot, Loft];

    /// <summary>The houses a character may own, in the order of their ids: the plot that she starts with, then those the estate agent sells.</summary>
    private static SampleMap[] Homes => field ??= [Plot, .. EstatePeople.Offers.Select(offer => offer.Map)];

    public static int HouseIdOf(Character owner, SampleMap home) => (Array.IndexOf(Homes, home) * HouseIdStep) + owner.Id;

    /// <summary>Her cottage, and every house whose deed she holds.</summary>
    private static IEnumerable<SampleMap> HomesOf(Character owner) => Homes.Where(home => home == Plot || owner.Deeds.Contains(home.File));

    protected internal override void OnStart()
    {
        On<EnteredMap>(entered =>
        {
            if (SiteOf(entered.Client) is { } site)
            {
                ShowHouse(entered.Client, site);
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

    private void ListHouses(GameClient client, int ownerId)
    {
        if (Server.Data.FindCharacter(ownerId) is { } owner)
        {
            foreach (var home in HomesOf(owner))
            {
                client.Send(TCPCommand.HOUSING_INFO, m => House(m, owner, home, client.Language));
            }
        }
    }

    private void ListPopular(GameClient client)
    {
        // Staff keep houses for their work; only players' houses are put forward to visit.
        var owners = Server.Data.Accounts.Where(account => !account.IsAdmin).SelectMany(account => account.Characters).Take(MaxListed).ToList();
        client.Send(TCPCommand.HOUSING_HOT_LIST, m => m.Byte(owners.Count).Each(owners, owner => House(m, owner, Plot, client.Language)));
    }

    private static void House(MessageWriter m, Character owner, SampleMap home, string language) => m.Int(HouseIdOf(owner, home)).Int(owner.Id)
        .String(owner.Name).String(home.File).String(HouseOf(owner, home).NameIn(owner, language, home));

    /// <summary>Into a house whose owner still holds it; the copy of its map is the owner's.</summary>
    private void Enter(GameClient client, int houseId)
    {
        int kind = houseId / HouseIdStep;
        if (houseId < 0 || kind >= Homes.Length || Server.Data.FindCharacter(houseId % HouseIdStep) is not { } owner
            || !HomesOf(owner).Contains(Homes[kind]))
        {
            return;
        }

        var home = Homes[kind];
        Module<WorldModule>().Warp(client, home, new Vector2(home.Spawn.X, home.Spawn.Y), copy: owner.Id);
        TellOwner(client, owner.Id, VisitorArrived);
    }

    /// <summary>The floor of her cottage that a player stands on; none outside a cottage.</summary>
    private static int? FloorOf(GameClient client)
    {
        int floor = Array.FindIndex(Floors, map => map.File == client.Character.MapName);
        return floor < 0 ? null : floor;
    }

    private static bool InPrivateHouse(GameClient client) => FloorOf(client) is not null || Homes.Any(home => home.File == client.Character.MapName);

    /// <summary>
    /// The stairs offer every floor of the house; the loft is the only one above the ground, and there is no cellar. In a company's
    /// building they call its elevator.
    /// </summary>
    private void OfferFloors(GameClient client)
    {
        if (FloorOf(client) is int floor)
        {
            client.Send(TCPCommand.HOUSING_ELEVATOR, m => m.Int(floor).Int(Floors.Length - 1).Int(0));
        }
        else if (client.Character.MapName == SampleMaps.CompanyOffice.File)
        {
            Module<CompanyModule>().CallElevator(client);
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
        if (InPrivateHouse(client))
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
    private void ShowHouse(GameClient client, Site site)
    {
        var house = site.House;
        if (site is PrivateSite { Owner: var owner })
        {
            client.Send(TCPCommand.HOUSING_SET_INFO, m => m.String(house.NameIn(owner, client.Language, site.Map)));
        }

        client.Send(TCPCommand.HOUSING_OTHER_INFO, m => m.Int(MaxHouses).Int(MaxMachines).Int(MaxFarms).Int(MaxFurniture));
        if (site is PrivateSite { Owner: var host })
        {
            foreach (var present in Inside(site).Append(client).Distinct())
            {
                client.Send(TCPCommand.HOUSING_PERMISSION, m => Row(m, present.Character, host, house));
                if (present != client)
                {
                    present.Send(TCPCommand.HOUSING_PERMISSION, m => Row(m, client.Character, host, house));
                }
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

    /// <summary>A piece from the bag, or from the company's store, into the house; a skin is no piece, and there is one cottage to a plot.</summary>
    private void Place(GameClient client, int slot, int x, int y, int degree)
    {
        var site = SiteOf(client);
        int? itemId = site?.PieceAt(client, slot);
        bool placed = site is not null && site.RightsOf(client).Add && itemId is int id
            && ItemCatalogue.Find(id) is { Type: ItemType.FURNITURE, Furniture: not (FurnitureType.PARTITION or FurnitureType.TILE) }
            && (id != HouseItems.Cottage || site.House.Cottage is null)
            && site.Map.Contains(x, y) && site.House.Pieces.Count < MaxFurniture;
        client.Send(TCPCommand.HOUSING_ADD_ITEM, m => m.Byte(placed ? Accepted : Refused));
        if (!placed)
        {
            return;
        }

        site!.TakeOut(client, slot);
        var piece = site.House.Add(itemId!.Value, x, y, Degrees(degree));
        Inside(site).Send(TCPCommand.SPAWN_DECORATION, m => Spawn(m, piece));
    }

    private void Move(GameClient client, int uid, int x, int y, int degree)
    {
        if (SiteOf(client) is not { } site || !site.RightsOf(client).Move || site.House.Find(uid) is not { } piece
            || piece.ItemId == HouseItems.Cottage || !site.Map.Contains(x, y))
        {
            return;
        }

        (piece.X, piece.Y, piece.Degree) = (x, y, Degrees(degree));
        Inside(site).Send(UDPCommand.UNIT_SYNC_POSITION, m => m.Byte(UnitType.DECORATION).Int(uid).Float(x).Float(y).Short(piece.Degree));
    }

    /// <summary>
    /// The piece goes back into the bag of whoever takes it away, or into the company's store, when it has room there. A cottage that
    /// wears a skin keeps standing.
    /// </summary>
    private void TakeAway(GameClient client, int uid)
    {
        if (SiteOf(client) is not { } site || !site.RightsOf(client).Remove || site.House.Find(uid) is not { } piece
            || (piece.ItemId == HouseItems.Cottage && (site.House.FloorSkin != SampleHouse.NoSkin || site.House.WallSkin != SampleHouse.NoSkin)))
        {
            return;
        }

        if (!site.PutBack(client, piece.ItemId))
        {
            // The game said the piece went back; she is told why it still stands, over the editor, which hides the chat.
            client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(site is PrivateSite ? HandoutModule.BagFullText : StoreFullText).Byte(0));
            return;
        }

        site.House.Pieces.Remove(piece);
        Inside(site).Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.DECORATION).Int(uid));
    }

    /// <summary>A skin from the bag, of the kind asked for, or -1 to take the skin of that kind off.</summary>
    private void SetSkin(GameClient client, int uid, FurnitureType type, int index, int skin)
    {
        if (SiteOf(client) is not PrivateSite { House: var house } site || house.Cottage is not { } cottage || cottage.Uid != uid || index != 0)
        {
            return;
        }

        var rights = site.RightsOf(client);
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

        Inside(site).Send(TCPCommand.DEPRECIATED_DECORATION_HOUSE_SET, m => Skins(m, cottage, house));
    }

    /// <summary>Only the owner gives rights, and never to himself.</summary>
    private void Grant(GameClient client, int charId, SampleHouse.Rights rights)
    {
        if (SiteOf(client) is not PrivateSite { Owner: var owner, House: var house } site || owner.Id != client.Character.Id || charId == owner.Id
            || Server.Data.FindCharacter(charId) is not { } visitor)
        {
            return;
        }

        house.Visitors[charId] = rights;
        Inside(site).Send(TCPCommand.HOUSING_PERMISSION, m => Row(m, visitor, owner, house));
    }

    private void Rename(GameClient client, string name)
    {
        name = name.Trim();
        if (SiteOf(client) is not PrivateSite { Owner: var owner, House: var house } site || owner.Id != client.Character.Id
            || name.Length is 0 or > MaxNameLength)
        {
            return;
        }

        house.Name = name;
        Inside(site).Send(TCPCommand.HOUSING_SET_INFO, m => m.String(name));
    }

    private static int Degrees(int degree) => ((degree % 360) + 360) % 360;
}
