/*
 * Takes a player from the games host into a dungeon. OnStart answers the request for the list and
 * passes a chosen dungeon straight to ArenaModule.Enter, except the tower, for which AskReady
 * opens a check. Answer records each reply to it, from the player's packet or a bot's timer, and
 * in the end drops the check or enters the tower. Each trip takes a new number from lastCopy, so
 * players sent from here do not share a copy.
 */
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>
/// The games host's list of dungeons. The cellar is entered at once; the tower first asks the player and two bots whether they
/// are ready, and sets out when all are.
/// </summary>
public sealed class DungeonModule : ServerModule
{
    public const int ReadyCheckText = 908992;
    public const int ReadyCheckMilliseconds = 15000;
    public const float BotAnswerSeconds = 1;

    /// <summary>
    /// One open check for each player; asking for the tower again replaces the earlier one.
    /// </summary>
    private readonly Dictionary<GameClient, List<(int Id, string Name, ReadyStatus Status)>> checks = [];
    private int lastCopy = 9000;

    protected internal override void OnStart()
    {
        On(TCPCommand.NPC_SPECIAL_INSTANCE_REQUEST, (client, packet) =>
        {
            if (NpcModule.ByUid(packet.ReadInt()) == GamesPeople.Host)
            {
                client.Send(TCPCommand.NPC_SPECIAL_INSTANCE_REQUEST, m => m.Int(GamesPeople.Dungeons.Count).Each(GamesPeople.Dungeons, id => m.Int(id)));
            }
        });
        On(TCPCommand.NPC_SPECIAL_ACTIVE, (client, packet) =>
        {
            var (npc, index) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadShort());
            var arguments = packet.ReadList(packet.ReadShort(), argument => argument.ReadString());
            // The id must be on the host's own list, not merely known to Arenas: the duel's id 4
            // would be found there, but is no dungeon of hers.
            if (npc == GamesPeople.Host && npc.Services.ElementAtOrDefault(index - 1)?.Type == NPCSpecialType.INSTANCE_ENTER
                && arguments is [var chosen] && int.TryParse(chosen, out int id) && GamesPeople.Dungeons.Contains(id) && Arenas.Find(id) is { } arena)
            {
                if (arena == Arenas.Tower)
                {
                    AskReady(client);
                }
                else
                {
                    Module<ArenaModule>().Enter([client], arena, ++lastCopy);
                }
            }
        });
        On(TCPCommand.READY_CHECK_READY, (client, packet) => Answer(client, client.Character.Id, packet.ReadEnum<ReadyStatus>()));
    }

    protected internal override void OnDisconnect(GameClient client) => checks.Remove(client);

    private void AskReady(GameClient client)
    {
        var members = new List<(int Id, string Name, ReadyStatus Status)> { (client.Character.Id, client.Character.Name, ReadyStatus.NOT_READY) };
        // The bots get the ids BotUid - 1 and BotUid - 2, by which their answers find them in the
        // list.
        members.AddRange(MatchmakingModule.BotNames.Take(2).Select((name, index) => (MatchmakingModule.BotUid - index - 1, name, ReadyStatus.NOT_READY)));
        checks[client] = members;
        client.Send(TCPCommand.READY_CHECK_OPEN, m => m.Byte(members.Count).Each(members, member => m.Int(member.Id).String(member.Name))
            .Text(ReadyCheckText).Int(ReadyCheckMilliseconds));
        // Skips the player, who answers by packet. The first bot is ready after 1 second, the
        // second after 2.
        foreach (var (bot, order) in members.Skip(1).Select((bot, order) => (bot, order)))
        {
            Server.After(BotAnswerSeconds * (order + 1), () => Answer(client, bot.Id, ReadyStatus.READY));
        }
    }

    private void Answer(GameClient client, int memberId, ReadyStatus status)
    {
        if (!checks.TryGetValue(client, out var members) || members.FindIndex(member => member.Id == memberId) is not (>= 0 and var at))
        {
            return;
        }

        // The members are tuples, which are values, so the changed copy must be written back into
        // the list.
        members[at] = members[at] with { Status = status };
        int ready = members.Count(member => member.Status == ReadyStatus.READY);
        client.Send(TCPCommand.READY_CHECK_READY, m => m.Int(memberId).String(members[at].Name).Byte(ready).Byte(status));
        // One RETIRE ends the check at once, whoever else is ready; otherwise the third READY
        // does. The check is removed first, so a bot's answer still to come finds nothing.
        if (status == ReadyStatus.RETIRE || ready == members.Count)
        {
            checks.Remove(client);
            client.Send(TCPCommand.READY_CHECK_CLOSE, _ => { });
            if (status != ReadyStatus.RETIRE)
            {
                Module<ArenaModule>().Enter([client], Arenas.Tower, ++lastCopy);
            }
        }
    }
}
