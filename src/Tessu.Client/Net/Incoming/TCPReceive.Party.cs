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

    private static void PartyStatus(Packet packet)
    {
        PartyManager.Party party;
        try
        {
            var (leaderId, partyId) = (packet.ReadInt(), packet.ReadInt());
            party = new PartyManager.Party(partyId);
            party.partyMembers.AddRange(packet.ReadList(packet.ReadByte(), static member =>
            {
                var (uid, name, isOnline) = (member.ReadInt(), member.ReadString(), member.ReadByte() == 1);
                return new PartyManager.PartyMember(uid, name, isOnline, isOnline ? MapDataDisplay.GetMapName(member.ReadInt()) : null);
            }));
            party.leader = party.GetMember(leaderId);
        }
        catch (Exception error)
        {
            GameManager.DebugLogWarning(PartyManager.StatusWarning + error);
            return;
        }

        PartyManager.ReceivePartyStatus(party);
    }

    private static void PartyInvite(Packet packet) =>
        PartyManager.ReceivePartyInvite(new PartyManager.PartyInvite(packet.ReadInt(), packet.ReadString()));
}
