using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Objects;

/// <summary>
/// What happens when a player uses one of a map's decorations. A feature names the kind of decoration it answers for; each
/// decoration of that kind can then be used from near by.
/// </summary>
public sealed class DecorationModule : ServerModule
{
    private const int StandStill = 0;

    private readonly Dictionary<int, Action<GameClient, Use>> uses = [];

    /// <summary>The animation that each decoration holds, by channel and map, for those who come later.</summary>
    private readonly Dictionary<(int Channel, string Map, int Uid), int> poses = [];

    /// <summary>Answers the use of every decoration of a kind. Call it from a module's start.</summary>
    public void OnUse(SampleDecoration kind, Action<GameClient, Use> answer) => uses[kind.Id] = answer;

    /// <summary>The animation that a decoration on the player's map holds; 0 when it stands still.</summary>
    public int PoseOf(GameClient client, int uid) => poses.GetValueOrDefault(KeyOf(client, uid), StandStill);

    /// <summary>Plays an animation on a decoration for everyone on the map, and keeps it for those who arrive later.</summary>
    public void Pose(GameClient client, int uid, int actionFrame)
    {
        poses[KeyOf(client, uid)] = actionFrame;
        Module<WorldModule>().Onlookers(client).Append(client)
            .Send(TCPCommand.DECORATION_ANIMATION, m => m.Int(uid).Int(actionFrame).Bool(false));
    }

    protected internal override void OnStart()
    {
        On<EnteredMap>(entered => EnableUses(entered.Client, entered.MapName));
        On(TCPCommand.DECORATION_INTERACTION, (client, packet) => Answer(client, packet));
    }

    /// <summary>The map's decorations have the uids from 1 up, in the order in which the map places them.</summary>
    private static SampleMap.Placement? PlacementOf(SampleMap map, int uid) => map.Decorations.ElementAtOrDefault(uid - 1);

    private void EnableUses(GameClient client, string mapName)
    {
        var usable = (SampleMaps.Find(mapName)?.Decorations ?? []).Select((placed, index) => (placed, uid: index + 1))
            .Where(entry => uses.ContainsKey(entry.placed.Decoration.Id)).ToList();
        if (usable.Count > 0)
        {
            client.Send(TCPCommand.DECORATION_PLAYER_INIT,
                m => m.Short(usable.Count).Each(usable, entry => m.Int(entry.uid).Int(PoseOf(client, entry.uid)).Bool(true)));
        }
    }

    private static (int, string, int) KeyOf(GameClient client, int uid) => (client.ChannelId, client.Character.MapName ?? "", uid);

    private void Answer(GameClient client, Packet packet)
    {
        var (uid, count) = (packet.ReadInt(), packet.ReadByte());
        int[] args = [.. Enumerable.Range(0, count).Select(_ => packet.ReadInt())];
        if (client.IsOnMap && SampleMaps.Find(client.Character.MapName!) is { } map && PlacementOf(map, uid) is { } placed
            && uses.TryGetValue(placed.Decoration.Id, out var answer))
        {
            answer(client, new Use(uid, placed, args));
        }
    }

    /// <summary>One use of a decoration, with the choices that came with it.</summary>
    public sealed record Use(int Uid, SampleMap.Placement Placement, int[] Args);
}
