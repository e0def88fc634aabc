using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Social;

/// <summary>
/// Hands every character the sample emotes and the moves it has learnt, teaches a move from a lesson, and plays a used one for the
/// player and everyone who sees them.
/// </summary>
public sealed class EmoteModule : ServerModule
{
    protected internal override void OnStart()
    {
        On<EnteredWorld>(entry => Known(entry.Client.Character).ToList().ForEach(id => entry.Client.Send(TCPCommand.EMOTE_ADD, m => m.Int(id))));
        On(TCPCommand.EMOTE_USE, (client, packet) => Use(client, packet.ReadInt()));
    }

    /// <summary>Teaches one of the moves that lessons teach; the client hears of it even when the move was known already.</summary>
    public void Teach(GameClient client, int moveId)
    {
        if (!EmoteContent.Taught.ContainsKey(moveId))
        {
            return;
        }

        if (!client.Character.LearntMoves.Contains(moveId))
        {
            client.Character.LearntMoves.Add(moveId);
        }

        client.Send(TCPCommand.EMOTE_ADD, m => m.Int(moveId));
    }

    private static IEnumerable<int> Known(Character character) => EmoteContent.Owned.Concat(character.LearntMoves);

    private void Use(GameClient client, int emoteId)
    {
        if (Known(client.Character).Contains(emoteId) && client.Character.Hp > 0)
        {
            Module<WorldModule>().Onlookers(client).Append(client)
                .Send(TCPCommand.EMOTE_USE, m => m.Int(emoteId).Int(client.Character.Id));
        }
    }
}
