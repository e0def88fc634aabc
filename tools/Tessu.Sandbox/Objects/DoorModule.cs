using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Objects;

/// <summary>
/// Doors and gates: a player near one opens it, and it stands open for everyone on the map, who may then walk through, until
/// someone shuts it again.
/// </summary>
public sealed class DoorModule : ServerModule
{
    private const int Shut = 0;
    private const int AtOnce = 0;

    public static IReadOnlyList<SampleDecoration> Doors { get; } = [SampleDecorations.Gate];

    protected internal override void OnStart()
    {
        foreach (var door in Doors)
        {
            Module<DecorationModule>().OnUse(door, Swing);
        }

        On<EnteredMap>(entered => ShowOpenDoors(entered.Client, entered.MapName));
    }

    /// <summary>Whether a door of the player's map stands open.</summary>
    public bool IsOpen(GameClient client, int uid) => Module<DecorationModule>().PoseOf(client, uid) == SampleDecoration.OpenAction;

    private void Swing(GameClient client, DecorationModule.Use use)
    {
        bool wasOpen = IsOpen(client, use.Uid);
        Module<DecorationModule>().Pose(client, use.Uid, wasOpen ? Shut : SampleDecoration.OpenAction);
        Module<WorldModule>().Onlookers(client).Append(client)
            .Send(TCPCommand.DECORATION_COLLISION, m => m.Int(use.Uid).Bool(wasOpen).Int(AtOnce));
    }

    /// <summary>An open door lets one through who has just arrived, as it does those who saw it open.</summary>
    private void ShowOpenDoors(GameClient client, string mapName)
    {
        var doors = (SampleMaps.Find(mapName)?.Decorations ?? []).Select((placed, index) => (placed, uid: index + 1))
            .Where(entry => Doors.Contains(entry.placed.Decoration) && IsOpen(client, entry.uid));
        foreach (var (_, uid) in doors)
        {
            client.Send(TCPCommand.DECORATION_COLLISION, m => m.Int(uid).Bool(false).Int(AtOnce));
        }
    }
}
