using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Units;

namespace Tessu.Sandbox.World;

/// <summary>Brings characters into the world, moves them between maps and shows them to each other.</summary>
public sealed class WorldModule : ServerModule
{
    /// <summary>Those who have loaded this map.</summary>
    public IEnumerable<GameClient> PlayersOn(string? mapName) =>
        Server.Players.Where(client => client.IsOnMap && client.Character.MapName == mapName);

    /// <summary>The others who can see this player: on the same copy of the same map, on the same channel.</summary>
    public IEnumerable<GameClient> Onlookers(GameClient client) => PlayersOn(client.Character.MapName)
        .Where(other => other != client && other.ChannelId == client.ChannelId && other.Character.MapCopy == client.Character.MapCopy);

    /// <summary>
    /// Sends a player to a map, by default to its spawn point and into the map's own kind of instance. Maps of which each owner
    /// has a copy, such as houses, are told apart by the copy's number.
    /// </summary>
    public void Warp(GameClient client, SampleMap map, Vector2? tile = null, InstanceType? instance = null, int copy = 0) =>
        Server.Run(() =>
        {
            LeaveMap(client);
            var character = client.Character;
            var kind = instance ?? map.Instance;
            character.CameFrom = kind == InstanceType.NOT_INSTANCE ? null
                : character.Instance == InstanceType.NOT_INSTANCE && character.MapName is { } outside
                    ? new Place(outside, character.X, character.Y, character.MapCopy)
                    : character.CameFrom;
            (character.MapName, character.Position, character.MapCopy, character.Instance) =
                (map.File, tile ?? new Vector2(map.Spawn.X, map.Spawn.Y), copy, kind);
            client.Send(TCPCommand.WARP, m => m.String(map.File).Vector(character.Position).Short(kind).Long(Timestamp()));
        });

    /// <summary>
    /// Takes a player out of the instance she is in, as its leave button does, and back to where she came from when no instance
    /// takes her out itself.
    /// </summary>
    public void LeaveInstance(GameClient client) => Server.Run(() =>
    {
        if (client.Character.Instance == InstanceType.NOT_INSTANCE)
        {
            return;
        }

        Server.Deliver(client, TCPCommand.INSTANCE_LEAVE, []);
        if (client.Character.Instance != InstanceType.NOT_INSTANCE)
        {
            var (map, tile, copy) = Outside(client.Character);
            Warp(client, map, tile, copy: copy);
        }
    });

    /// <summary>Moves a player to another channel: those of the old one see them go, and the map loads again among the new.</summary>
    public void SwitchChannel(GameClient client, int channel) => Server.Run(() =>
    {
        LeaveMap(client);
        client.ChannelId = channel;
        var character = client.Character;
        client.Send(TCPCommand.WARP, m => m.String(character.MapName!).Vector(character.Position).Short(character.Instance).Long(Timestamp()));
    });

    protected internal override void OnStart()
    {
        On(TCPCommand.CHANNEL_JOIN, (client, packet) => client.ChannelId = packet.ReadByte());
        On(TCPCommand.ACTIVATE_PLAYER, (client, packet) => Activate(client, packet.ReadByte()));
        On(TCPCommand.SPAWN_SELF_END, (client, _) => EnterMap(client));
        On(TCPCommand.EMERGENCY_RETURN, (client, _) => EmergencyReturn(client));
        On(TCPCommand.ENTER_JAPAN_2024, (client, _) => Warp(client, SampleMaps.Town));
        On(TCPCommand.FORCE_EMOTE_USE, (client, packet) => RelayEmote(client, packet.ReadInt()));
        On(UDPCommand.PLAYER_SYNC_POSITION, Move);
    }

    protected internal override void OnDisconnect(GameClient client) => LeaveMap(client);

    private static SampleMap? MapOf(Character character) => SampleMaps.Find(character.MapName ?? "");

    /// <summary>
    /// Where a character comes back to the world: where she stands, or where she came from when that is inside an instance, or
    /// else the town square. A map that is an instance of its own kind counts as inside one, whatever an older save file says.
    /// </summary>
    private static (SampleMap Map, Vector2? Tile, int Copy) Outside(Character character)
    {
        if (character.Instance == InstanceType.NOT_INSTANCE && MapOf(character) is { Instance: InstanceType.NOT_INSTANCE } map)
        {
            return (map, character.Position, character.MapCopy);
        }

        return character.CameFrom is { } from && SampleMaps.Find(from.MapName) is { Instance: InstanceType.NOT_INSTANCE } before
            ? (before, new Vector2(from.X, from.Y), from.MapCopy)
            : (SampleMaps.Town, null, 0);
    }

    /// <summary>Out of an instance, or else back to the spawn of the map she is on.</summary>
    private void EmergencyReturn(GameClient client)
    {
        if (client.Character.Instance != InstanceType.NOT_INSTANCE)
        {
            LeaveInstance(client);
        }
        else
        {
            var (map, _, copy) = Outside(client.Character);
            Warp(client, map, copy: copy);
        }
    }

    private long Timestamp() => (long)(Server.Now - DateTime.UnixEpoch).TotalMilliseconds;

    private void Activate(GameClient client, int slot)
    {
        if (client.Account.Characters.Find(candidate => candidate.Slot == slot) is not { } character)
        {
            client.Disconnect();
            return;
        }

        LeaveMap(client);
        (client.Character, client.HasArrived) = (character, false);
        character.LoginCount++;
        if (character.Hp < 1)
        {
            (character.Hp, character.MapName) = (character.MaxHp, null);
        }

        client.Send(TCPCommand.ACTIVATE_PLAYER, m => m.Active(character, client.Account.IsAdmin, client.Account.IsGuest));
        SendTime(client);
        client.SendStatus();
        client.Send(TCPCommand.APPEARANCE_SET, m => m.Int(character.Id).Appearance(character.Appearance));
        character.Outfit.ForEach(piece => client.Send(
            TCPCommand.EQUIPMENT_SET, m => m.Int(character.Id).Int(ItemCatalogue.Get(piece.ItemId).Slot!).Bool(false).Item(piece)));
        Server.Publish(new EnteredWorld(client));

        // Nobody signs in inside an instance: it may be gone, or have moved on without her.
        var (map, tile, copy) = Outside(character);
        Warp(client, map, tile, copy: copy);
    }

    private void SendTime(GameClient client)
    {
        var (now, today) = (Server.Now, Server.Now.Date);
        DateTime[] resets =
        [
            today.AddDays(1),
            today.AddDays(7 - (((int)today.DayOfWeek + 6) % 7)),
            today.AddDays(1 - today.Day).AddMonths(1),
            today.AddDays(1 - today.DayOfYear).AddYears(1),
        ];
        client.Send(TCPCommand.SERVER_TIME, m => m.Long(Timestamp()).Each(resets, reset => m.Long((long)(reset - now).TotalMilliseconds)));
    }

    private void EnterMap(GameClient client)
    {
        client.IsOnMap = true;
        foreach (var other in Onlookers(client))
        {
            client.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(other.Character, other.Account.IsAdmin));
            other.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(client.Character, client.Account.IsAdmin));
        }

        Server.Publish(new EnteredMap(client, client.Character.MapName!));
        client.Send(TCPCommand.SPAWN_UNIT_FINISH);
        Server.Log($"{client.Character.Name} has entered {client.Character.MapName}.");
        if (!client.HasArrived)
        {
            client.HasArrived = true;
            client.Send(TCPCommand.ACTIVATE_PLAYER_FINISH);
        }
    }

    private void LeaveMap(GameClient client)
    {
        if (client.IsOnMap)
        {
            client.IsOnMap = false;
            Onlookers(client).Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.PLAYER).Int(client.Character.Id));
            Server.Publish(new LeftMap(client, client.Character.MapName!));
        }
    }

    private void Move(GameClient client, Packet packet)
    {
        // A step that was under way when the player was warped belongs to the old map.
        if (client.IsOnMap)
        {
            (client.Character.Position, client.Character.Facing) = (packet.ReadVector2(), packet.ReadFloat());
            Onlookers(client).Send(UDPCommand.PLAYER_SYNC_POSITION, m => m.Steps([client.Character]));
        }
    }

    private void RelayEmote(GameClient client, int emoteId) =>
        Onlookers(client).Send(TCPCommand.FORCE_EMOTE_USE, m => m.Int(emoteId).Int(client.Character.Id));
}
