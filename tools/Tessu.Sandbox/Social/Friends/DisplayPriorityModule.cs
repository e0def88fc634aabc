using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Social;

/// <summary>
/// However crowded a map, a player's friends and partner are among those her game draws: on every arrival each side is told of the
/// other.
/// </summary>
public sealed class DisplayPriorityModule : ServerModule
{
    protected internal override void OnStart() => On<EnteredMap>(entered =>
    {
        var arrival = entered.Client;
        var dear = Module<WorldModule>().Onlookers(arrival).Where(other => IsDear(arrival.Character, other.Character)).ToList();
        if (dear.Count > 0)
        {
            arrival.Send(TCPCommand.PLAYER_DISPLAY_PRIORITY, m => m.Short(dear.Count).Each(dear, other => m.Int(other.Character.Id)));
            dear.Send(TCPCommand.PLAYER_DISPLAY_PRIORITY, m => m.Short(1).Int(arrival.Character.Id));
        }
    });

    private static bool IsDear(Character one, Character other) =>
        one.Friends.Contains(other.Id) || one.PartnerId == other.Id;
}
