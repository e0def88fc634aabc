using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>
/// The camp duel: whoever arrives is lent the duel's blows and asked whether she is ready; a yes starts the match, which the one who stands her ground
/// wins when the time is up, and a no, or silence, sends her back to the town.
/// </summary>
public sealed class PvpModule : ServerModule
{
    public const float MatchSeconds = 20;

    private readonly HashSet<GameClient> fighting = [];

    protected internal override void OnStart()
    {
        On<EnteredArena>(entered =>
        {
            if (entered.Arena == Arenas.Duel)
            {
                Module<Skills.SkillModule>().GiveInstanceSkills(entered.Client, PvpSkills.Duel);
                entered.Client.Send(TCPCommand.INSTANCE_PVP_READY, _ => { });
            }
        });
        On(TCPCommand.INSTANCE_PVP_READY, (client, packet) =>
        {
            if (client.Character.MapName != Arenas.Duel.Map!.File || fighting.Contains(client))
            {
                return;
            }

            if (!packet.ReadBool())
            {
                Module<WorldModule>().Warp(client, SampleMaps.Town);
                return;
            }

            fighting.Add(client);
            client.Send(TCPCommand.INSTANCE_PVP_START, _ => { });
            Server.After(MatchSeconds, () =>
            {
                if (fighting.Remove(client) && client.Character.MapName == Arenas.Duel.Map!.File)
                {
                    client.Send(TCPCommand.INSTANCE_PVP_END, m => m.String(client.Character.Name));
                }
            });
        });
        On(TCPCommand.INSTANCE_PVP_END, (client, _) =>
        {
            if (client.Character.MapName == Arenas.Duel.Map!.File)
            {
                Module<WorldModule>().Warp(client, SampleMaps.Town);
            }
        });
        On<LeftMap>(left =>
        {
            fighting.Remove(left.Client);
            if (Module<Skills.SkillModule>().HasInstanceSkills(left.Client, PvpSkills.Duel))
            {
                Module<Skills.SkillModule>().TakeInstanceSkills(left.Client);
            }
        });
    }

    protected internal override void OnDisconnect(GameClient client) => fighting.Remove(client);
}
