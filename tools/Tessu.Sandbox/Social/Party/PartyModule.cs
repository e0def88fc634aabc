using Tessu.Net;
using Tessu.Sandbox.Chat;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Social;

/// <summary>
/// Parties of up to four, kept in the save file. An invite reaches the invited player if she is online; joining makes a party with
/// the inviter as its leader, or adds her to the inviter's. Everyone in a party hears its status whenever a member joins, leaves,
/// comes online or changes map. A party that one member leaves with only one other breaks up.
/// </summary>
public sealed class PartyModule : ServerModule
{
    public const int MaxMembers = 4;
    public const int FullText = 908970;

    private readonly Dictionary<int, (int InviterId, int InvitedId)> invites = [];
    private int lastInviteId;

    protected internal override void OnStart()
    {
        On(TCPCommand.PARTY_INVITE, (client, packet) => Invite(client, packet.ReadInt()));
        On(TCPCommand.PARTY_INVITE_RESPONSE, (client, packet) => Answer(client, packet.ReadInt(), packet.ReadBool()));
        On(TCPCommand.PARTY_LEAVE, (client, _) => Leave(client.Character.Id));
        On<EnteredMap>(entered => Tell(PartyOf(entered.Client.Character.Id)));
    }

    public SandboxParty? PartyOf(int characterId) => Server.Data.Parties.Find(party => party.Members.Contains(characterId));

    /// <summary>Those of a character's party who are online, or none without a party.</summary>
    public IEnumerable<GameClient> Members(int characterId) =>
        PartyOf(characterId)?.Members.Select(Server.FindPlayer).OfType<GameClient>() ?? [];

    protected internal override void OnDisconnect(GameClient client)
    {
        if (client.HasCharacter)
        {
            var id = client.Character.Id;
            foreach (var gone in invites.Where(invite => invite.Value.InviterId == id || invite.Value.InvitedId == id).ToList())
            {
                invites.Remove(gone.Key);
            }

            Tell(PartyOf(id), offline: id);
        }
    }

    private void Invite(GameClient client, int targetId)
    {
        var self = client.Character;
        if (targetId == self.Id || PartyOf(self.Id)?.Members.Contains(targetId) == true)
        {
            return;
        }

        if (PartyOf(self.Id)?.Members.Count >= MaxMembers)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(FullText));
            return;
        }

        if (Server.FindPlayer(targetId) is not { } target)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(ChatModule.NotOnlineText, targetId));
            return;
        }

        invites[++lastInviteId] = (self.Id, targetId);
        target.Send(TCPCommand.PARTY_INVITE, m => m.Int(lastInviteId).String(self.Name));
    }

    private void Answer(GameClient client, int inviteId, bool isAccept)
    {
        if (!invites.Remove(inviteId, out var invite) || invite.InvitedId != client.Character.Id || !isAccept)
        {
            return;
        }

        var party = PartyOf(invite.InviterId);
        if (party?.Members.Count >= MaxMembers)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(FullText));
            return;
        }

        if (PartyOf(invite.InvitedId) is not null)
        {
            Leave(invite.InvitedId);
        }

        if (party is null)
        {
            party = new SandboxParty { Id = ++Server.Data.LastPartyId, Members = [invite.InviterId] };
            Server.Data.Parties.Add(party);
        }

        party.Members.Add(invite.InvitedId);
        Tell(party);
    }

    /// <summary>Everyone who was in the party hears who left; one left alone hears her own leave, which ends the party for her.</summary>
    private void Leave(int characterId)
    {
        if (PartyOf(characterId) is not { } party)
        {
            return;
        }

        var heard = party.Members.Select(Server.FindPlayer).OfType<GameClient>().ToList();
        party.Members.Remove(characterId);
        heard.Send(TCPCommand.PARTY_LEAVE, m => m.Int(characterId));
        if (party.Members.Count == 1)
        {
            Server.FindPlayer(party.Members[0])?.Send(TCPCommand.PARTY_LEAVE, m => m.Int(party.Members[0]));
            party.Members.Clear();
        }

        if (party.Members.Count == 0)
        {
            Server.Data.Parties.Remove(party);
        }
        else
        {
            Tell(party);
        }
    }

    private void Tell(SandboxParty? party, int offline = -1)
    {
        if (party is null)
        {
            return;
        }

        var online = party.Members.Select(Server.FindPlayer).OfType<GameClient>().Where(client => client.Character.Id != offline).ToList();
        var members = party.Members.Select(Server.Data.FindCharacter).OfType<Character>().ToList();
        online.Send(TCPCommand.PARTY_STATUS, m => m.Int(party.LeaderId).Int(party.Id).Byte(members.Count).Each(members, member =>
        {
            bool isOnline = member.Id != offline && online.Any(client => client.Character.Id == member.Id);
            m.Int(member.Id).String(member.Name).Bool(isOnline);
            if (isOnline)
            {
                m.Int(SampleMaps.Find(member.MapName ?? "")?.Id ?? SampleMaps.Town.Id);
            }
        }));
    }
}
