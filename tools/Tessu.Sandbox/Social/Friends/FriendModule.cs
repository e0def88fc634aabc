using Tessu.Net;
using Tessu.Sandbox.Chat;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Social;

/// <summary>
/// Friendships between characters, kept in the save file: a request reaches the asked player if she is online, an acceptance makes
/// both friends, and each hears whenever the other comes online, changes map or goes offline, and hears them all on entering the world.
/// </summary>
public sealed class FriendModule : ServerModule
{
    /// <summary>Who asked whom, until the asked player answers or the sandbox stops.</summary>
    private readonly HashSet<(int From, int To)> asked = [];

    protected internal override void OnStart()
    {
        On(TCPCommand.FRIEND_REQUEST, (client, packet) => Ask(client, packet.ReadInt()));
        On(TCPCommand.FRIEND_REQUEST_RESPONSE, (client, packet) => Answer(client, packet.ReadInt(), packet.ReadBool()));
        On(TCPCommand.FRIEND_REMOVE, (client, packet) => Remove(client.Character, packet.ReadInt()));
        On(TCPCommand.FRIEND_STATUS, (client, _) => FriendsOf(client.Character).ToList().ForEach(friend => SendStatus(client, friend)));
        On<EnteredWorld>(entered => FriendsOf(entered.Client.Character).ToList().ForEach(friend => SendStatus(entered.Client, friend)));
        On<EnteredMap>(entered => TellFriends(entered.Client.Character));
    }

    /// <summary>Makes two characters friends, as an acceptance would.</summary>
    public void Befriend(Character first, Character second) => Server.Run(() =>
    {
        AddOnce(first.Friends, second.Id);
        AddOnce(second.Friends, first.Id);
        SendStatusTo(first.Id, second);
        SendStatusTo(second.Id, first);
    });

    protected internal override void OnDisconnect(GameClient client)
    {
        if (client.HasCharacter)
        {
            asked.RemoveWhere(pair => pair.From == client.Character.Id || pair.To == client.Character.Id);
            TellFriends(client.Character, online: false);
        }
    }

    private static void AddOnce(List<int> ids, int id)
    {
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
    }

    private IEnumerable<Character> FriendsOf(Character character) =>
        character.Friends.Select(Server.Data.FindCharacter).OfType<Character>();

    private void Ask(GameClient client, int targetId)
    {
        var self = client.Character;
        if (targetId == self.Id || self.Friends.Contains(targetId))
        {
            return;
        }

        if (Server.FindPlayer(targetId) is not { } target)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(ChatModule.NotOnlineText, targetId));
            return;
        }

        asked.Add((self.Id, targetId));
        target.Send(TCPCommand.FRIEND_REQUEST, m => m.Int(self.Id).String(self.Name));
    }

    private void Answer(GameClient client, int requestorId, bool isAccept)
    {
        if (asked.Remove((requestorId, client.Character.Id)) && isAccept && Server.Data.FindCharacter(requestorId) is { } requestor)
        {
            Befriend(requestor, client.Character);
        }
    }

    /// <summary>The friendship ends on both sides; the other learns of it at the next sign-in.</summary>
    private void Remove(Character self, int friendId)
    {
        self.Friends.Remove(friendId);
        Server.Data.FindCharacter(friendId)?.Friends.Remove(self.Id);
    }

    private void TellFriends(Character character, bool online = true)
    {
        foreach (var friend in FriendsOf(character))
        {
            SendStatusTo(friend.Id, character, online);
        }
    }

    private void SendStatusTo(int listenerId, Character friend, bool? online = null)
    {
        if (Server.FindPlayer(listenerId) is { } listener)
        {
            SendStatus(listener, friend, online);
        }
    }

    private void SendStatus(GameClient client, Character friend, bool? online = null)
    {
        var friendClient = Server.FindPlayer(friend.Id);
        bool isOnline = online ?? (friendClient is not null);
        client.Send(TCPCommand.FRIEND_STATUS, m =>
        {
            m.Int(friend.Id).String(friend.Name).Bool(isOnline);
            if (isOnline)
            {
                m.Int(SampleMaps.Find(friend.MapName ?? "")?.Id ?? SampleMaps.Town.Id).Byte(friendClient?.ChannelId ?? 0);
            }
        });
    }
}
