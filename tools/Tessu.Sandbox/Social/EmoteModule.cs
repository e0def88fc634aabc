using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Social;

/// <summary>Hands every character the sample emotes, and plays a used one for the player and everyone who sees them.</summary>
public sealed class EmoteModule : ServerModule
{
    protected internal override void OnStart()
    {
        On<EnteredWorld>(entry => EmoteContent.Owned.ToList().ForEach(id => entry.Client.Send(TCPCommand.EMOTE_ADD, m => m.Int(id))));
        On(TCPCommand.EMOTE_USE, (client, packet) => Use(client, packet.ReadInt()));
    }

    private void Use(GameClient client, int emoteId)
    {
        if (EmoteContent.Owned.Contains(emoteId) && client.Character.Hp > 0)
        {
            Module<WorldModule>().Onlookers(client).Append(client)
                .Send(TCPCommand.EMOTE_USE, m => m.Int(emoteId).Int(client.Character.Id));
        }
    }
}
