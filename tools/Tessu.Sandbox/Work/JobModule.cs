using Tessu.Net;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.Work;

/// <summary>Changing jobs at the registrar: she opens the list of the player's jobs, and the one chosen becomes the current job.</summary>
public sealed class JobModule : ServerModule
{
    protected internal override void OnStart()
    {
        On(TCPCommand.NPC_SPECIAL_ACTIVE, (client, packet) =>
        {
            var (npc, index) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadShort());
            if (npc?.Services.ElementAtOrDefault(index - 1)?.Type == NPCSpecialType.CHANGE_JOB)
            {
                client.Send(TCPCommand.JOB_CHANGE_MENU);
            }
        });
        On(TCPCommand.JOB_CHANGE, (client, packet) => Change(client, packet.ReadInt()));
    }

    /// <summary>A job that the character has not taken up, or has already, brings no answer.</summary>
    private void Change(GameClient client, int jobId)
    {
        var character = client.Character;
        if (!character.Jobs.Contains(jobId) || jobId == character.JobId)
        {
            return;
        }

        character.JobId = jobId;
        Module<WorldModule>().Onlookers(client).Append(client).Send(TCPCommand.JOB_CHANGE,
            m => m.Int(character.Id).Int(jobId).Int(PlayerMessages.JobClass).Int(character.Level));
        Server.Publish(new JobChanged(client));
    }
}

/// <summary>A character's current job has changed.</summary>
public sealed record JobChanged(GameClient Client);
