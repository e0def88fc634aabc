/*
 * Feeds the party manager both raw server messages and ready-made parties, and checks the party it
 * keeps, the name colours of its members, the leave event and the answers to invites. The manager,
 * the players and the settings are static, so the constructor sets them up anew and Dispose clears
 * them for the next test. Incoming messages go straight to the registered handler, while answers
 * are read back from the connected peer.
 */
using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Net;
using Tessu.Social;
using Tessu.UI;
using Tessu.Units;
using static Tessu.Social.PartyManager;
using ColorType = Tessu.UI.PlayerNameText.PlayerNameData.ColorType;

namespace Tessu.Client.Tests.Social;

public sealed class PartyManagerTests : NetworkRig
{
    private const int Self = 3;
    private readonly List<int> left = [];

    public PartyManagerTests()
    {
        ConnectToPeer();
        Config.Language = "english";
        Language.ResetLanguageData();
        ContentRig.Cache("file/language/english", "2:Cancel\n");
        SceneObject.Create<UIMainManager>();
        new Player(Self, true).Init();
        foreach (var other in (int[])[5, 6, 7, 8])
        {
            // Color looks players up by id, so each one whose name colour is checked must exist
            // first.
            _ = new Player(other, false);
        }

        Init();
        on_leave_party += left.Add;
    }

    public override void Dispose()
    {
        PartyManager.Destroy();
        // The invite test switches this setting off, and it would stay off for later tests.
        Config.showPartyRequest = true;
        Player.GetAllPlayers().ToList().ForEach(player => player.Destroy());
        Language.ResetLanguageData();
        base.Dispose();
    }

    [Fact]
    public void A_status_is_read_in_wire_order_and_a_leader_who_is_not_a_member_leaves_the_party_without_one()
    {
        // Leader 99, party 12, two members: 3 "Mali" online on map 1, and 5 "Niran" offline.
        Receive(TCPCommand.PARTY_STATUS, "63000000 0C000000 02 03000000 0400 4D616C69 01 01000000 05000000 0500 4E6972616E 00");

        // Integers come with the low byte first, so 0C000000 is 12, and a name follows its
        // two-byte length. The offline member ends at her zero flag with no map id, which is why
        // her location is null.
        var party = GetParty()!;
        Assert.Equal(12, party.partyId);
        Assert.Null(party.leader);
        Assert.Equal([(3, "Mali", true), (5, "Niran", false)], party.partyMembers.Select(member => (member.uId, member.name, member.isOnline)));
        Assert.Null(party.partyMembers[1].location);
        Assert.False(IsPlayerLeaderParty(99));
        Assert.False(IsPlayerLeaderParty(Self));
        Assert.Equal(ColorType.PARTY, Color(5));
    }

    [Fact]
    public void A_status_that_does_not_read_changes_nothing()
    {
        // Two members are announced, but the bytes end after the first one's online flag, where
        // her map id is due.
        Receive(TCPCommand.PARTY_STATUS, "03000000 0C000000 02 03000000 0400 4D616C69 01");

        Assert.Null(GetParty());
        Assert.Contains(Host.Logged, entry => entry.Message.StartsWith(StatusWarning, StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_oneself_lets_every_other_member_go_first_the_last_listed_first()
    {
        ReceivePartyStatus(Party(1, Self, 5, 6));
        Assert.True(IsPlayerLeaderParty(Self));

        ReceiveLeaveParty(Self);

        // The list is 3, 5, 6, so it is emptied from its end and the own player is heard last.
        Assert.Equal([6, 5, Self], left);
        Assert.Null(GetParty());
        Assert.All((int[])[Self, 5, 6], uid => Assert.Equal(ColorType.DEFAULT, Color(uid)));
    }

    [Fact]
    public void Another_party_takes_the_colour_from_the_old_one_and_a_stranger_who_leaves_is_still_heard()
    {
        ReceivePartyStatus(Party(1, Self, 5, 6));
        ReceivePartyStatus(Party(2, 7, Self, 6));

        // Only 5 is missing from the second party and falls back to the default colour; 7 is new,
        // and 6 and 3 belong to both.
        Assert.Equal([ColorType.DEFAULT, ColorType.PARTY, ColorType.PARTY, ColorType.PARTY], ((int[])[5, 6, 7, Self]).Select(Color));

        // 8 exists as a player but is in no party: the event is raised for him and the member list
        // stays as it is.
        ReceiveLeaveParty(8);
        ReceiveLeaveParty(6);
        Assert.Equal([8, 6], left);
        Assert.Equal(ColorType.DEFAULT, Color(6));
        Assert.Equal([7, Self], GetParty()!.partyMembers.Select(member => member.uId));
    }

    [Fact]
    public void Only_the_last_invite_is_answered_and_once()
    {
        Receive(TCPCommand.PARTY_INVITE, "0A000000 0500 4E6972616E");
        Receive(TCPCommand.PARTY_INVITE, "0B000000 0600 53616B757261");
        Assert.Equal("Sakura", PartyRequestNotificationR.invitorName);

        SendPartyInviteResponse(true);
        SendPartyInviteResponse(false);
        Assert.Equal("0B000000 01", Sent(TCPCommand.PARTY_INVITE_RESPONSE));

        // Switched off, an invite is refused as it comes.
        Config.showPartyRequest = false;
        Receive(TCPCommand.PARTY_INVITE, "0C000000 0500 4E6972616E");
        // Sent reads on from where it last stopped, so a second answer to the invite from 11 would
        // turn up here first and fail the test.
        Assert.Equal("0C000000 00", Sent(TCPCommand.PARTY_INVITE_RESPONSE));
        Assert.Null(currentInvite);
    }

    private static Party Party(int id, int leader, params int[] others)
    {
        var party = new Party(id);
        party.partyMembers.AddRange(((int[])[leader, .. others]).Select(uid => new PartyMember(uid, $"P{uid}", true, "Town")));
        party.leader = party.GetMember(leader);
        return party;
    }

    private static ColorType Color(int uid) => Player.GetPlayer(uid)!.playerNameData.CurrentColorType;

    private static void Receive(TCPCommand command, string hex) => TCPReceive.methodReceive[command](new Packet(Hex(hex)));

    /// <summary>The fields of the next message of that kind, in hex; keep-alives on the way are passed over.</summary>
    private string Sent(TCPCommand command)
    {
        // The command is in the first two bytes and the fields start after six. Messages passed
        // over are consumed, so answers must be asked for in the order they were sent.
        var payload = ReadPayload();
        while ((TCPCommand)BitConverter.ToInt16(payload) != command)
        {
            payload = ReadPayload();
        }

        var fields = System.Convert.ToHexString(payload[6..]);
        return fields.Length > 8 ? $"{fields[..8]} {fields[8..]}" : fields;
    }
}
