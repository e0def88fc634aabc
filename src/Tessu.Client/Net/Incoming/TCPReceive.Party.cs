namespace Tessu.Net;

// The party: its members, invites and who leaves.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterParty()
    {
        On(TCPCommand.PARTY_STATUS, PartyStatus);
        On(TCPCommand.PARTY_INVITE, PartyInvite);
        On(TCPCommand.PARTY_LEAVE, packet => PartyManager.ReceiveLeaveParty(packet.ReadInt()));
    }

    /// <summary>Whatever fails here, in the reading or in the party's own update, is only a warning: the frame's other messages go on.</summary>
    private static void PartyStatus(Packet packet)
    {
        try
        {
            var (leaderId, partyId) = (packet.ReadInt(), packet.ReadInt());
            var party = new PartyManager.Party(partyId);
            party.partyMembers.AddRange(packet.ReadList(packet.ReadByte(), static member =>
            {
                var (uid, name, isOnline) = (member.ReadInt(), member.ReadString(), member.ReadByte() == 1);
                return new PartyManager.PartyMember(uid, name, isOnline, isOnline ? MapDataDisplay.GetMapName(member.ReadInt()) : null);
            }));
            party.leader = party.GetMember(leaderId);
            PartyManager.ReceivePartyStatus(party);
        }
        catch (Exception error)
        {
            GameManager.DebugLogWarning(PartyManager.StatusWarning + error);
        }
    }

    private static void PartyInvite(Packet packet) =>
        PartyManager.ReceivePartyInvite(new PartyManager.PartyInvite(packet.ReadInt(), packet.ReadString()));
}
