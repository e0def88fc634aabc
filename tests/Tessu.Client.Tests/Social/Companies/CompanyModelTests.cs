/*
 * Feeds company packets to the receive handlers and checks the ranks, members, company records and
 * inventory subscriptions they leave behind. Packets are written as hex with little-endian
 * numbers, and Receive calls the handler directly, without the network. Requests going the other
 * way are read from the peer with Sent. Rank, member and subscription data are static, so the
 * tests depend on the clearing before and after them. Member rights are found in two steps, from
 * character to rank and from rank to rights, so both lists must have arrived.
 */
using Tessu.Client.Tests.Net;
using Tessu.Net;
using Tessu.Session;
using Tessu.Social;
using Tessu.Units;
using static Tessu.Social.CompanyPermission;

namespace Tessu.Client.Tests.Social.Companies;

/// <summary>The ranks and rights as they come and go on the wire, the member map, the info cache and the inventory's subscribers.</summary>
public sealed class CompanyModelTests : NetworkRig
{
    private const int Company = 7;

    public CompanyModelTests()
    {
        ConnectToPeer();
        // Receive looks handlers up in TCPReceive.methodReceive, so this has to come before any
        // packet is fed in.
        TCPReceive.Init();
        new Player(3, true).Init();
        // Requests for the inventory carry this number, seen as 07000000 in the expected bytes.
        Player.SelfPlayer!.Status.CompanyUid = Company;
        rankPermission.Clear();
        playerPermission.Clear();
    }

    public override void Dispose()
    {
        Player.SelfPlayer?.Destroy();
        rankPermission.Clear();
        playerPermission.Clear();
        base.Dispose();
    }

    /// <summary>A rank record of rank 100 named "Ab", with the ten right bytes given, weight 2.5, three ignored bytes and "Zz".</summary>
    private static string RankRecord(string rights) => $"64000000 0200 4162 {rights} 00002040 090909 0200 5A7A";

    [Fact]
    public void A_right_is_on_only_for_a_byte_of_one_and_the_ninth_and_tenth_are_the_inventory_rights()
    {
        // The leading 0100 is the number of records, here one. The bytes 02 and FF are there to
        // show that a nonzero value other than 1 leaves the right off.
        Receive(TCPCommand.COMPANY_RANK_LIST_REQUEST, "0100 " + RankRecord("01 02 FF 00 01 00 00 00 01 00"));

        var rank = GetRank(100)!;
        Assert.Equal(("Ab", "Zz", 2.5f), (rank.rankName, rank.charName, rank.shareWeight));
        Assert.Equal([true, false, false, false, true, false, false, false, true, false],
            new[] { rank.moveFurniture, rank.removeFurniture, rank.addFurniture, rank.infoEdit, rank.rankNameEdit, rank.memberInvite,
                rank.memberKick, rank.memberRankChange, rank.inventoryManage, rank.inventoryBuySell });
    }

    /// <summary>
    /// Each case turns on a single right and lists the positions that become true. The two
    /// inventory rights set two positions each, 9 with 16 and 10 with 17. Adding furniture comes
    /// first here, while in a received rank record moving comes first, so the two orders must not
    /// be mixed up.
    /// </summary>
    [Theory]
    [InlineData(PermissionType.ADD_FURNITURE, new[] { 0 })]
    [InlineData(PermissionType.MOVE_FURNITURE, new[] { 1 })]
    [InlineData(PermissionType.INVENTORY_MANAGE, new[] { 9, 16 })]
    [InlineData(PermissionType.INVENTORY_BUYSELL, new[] { 10, 17 })]
    [InlineData(PermissionType.MEMBER_INVITE, new[] { 6 })]
    [InlineData(PermissionType.MEMBER_RANK_CHANGE, new[] { 8 })]
    public void The_flag_list_has_eighteen_entries_in_an_order_of_its_own(PermissionType right, int[] onAt)
    {
        var rank = new CompanyPermission();
        rank.Set(right, true);

        var flags = rank.GeneratePermissionPacketList();
        Assert.Equal(FlagCount, flags.Length);
        Assert.Equal(onAt, flags.Index().Where(flag => flag.Item).Select(flag => flag.Index));
    }

    [Fact]
    public void Each_member_list_replaces_the_member_map_and_rights_are_answered_only_for_known_ranks()
    {
        Receive(TCPCommand.COMPANY_RANK_LIST_REQUEST, "0100 " + RankRecord("00 00 00 00 00 01 00 00 00 00"));
        var rows = new List<object?[]?>();
        // The listener adds an entry for every event, with null for other kinds, so an extra event
        // of any kind would break the count of three below.
        GameScene.AddEventListener((id, args) => rows.Add(id == GameSceneEvent.EVENT_CREATE_COMPANY_MEMBER_LIST ? args : null));

        // Character 3 of rank 0 and character 9 of rank 300, which no rank list named; then character 3 alone, of rank 100.
        Receive(TCPCommand.COMPANY_MEMBER_LIST_REQUEST, "0200 03000000 00000000 0000 0000 00000000 09000000 2C010000 0000 0000 00000000");
        Receive(TCPCommand.COMPANY_MEMBER_LIST_REQUEST, "0100 03000000 64000000 0000 0100 4D 05000000");

        Assert.Equal(3, rows.Count);
        Assert.Equal(100, GetSelfRank()!.rankId);
        // The sixth right byte of rank 100 is 01, the right to invite. Character 3 gains it by
        // moving from rank 0 to rank 100 in the second list.
        Assert.True(CheckPlayerInvitePermission(3));
        Assert.False(CheckPlayerInvitePermission(9));
        Assert.False(GetPlayerPermission(9, out _));
        Assert.False(GetPlayerPermission(4, out _));
        // Character 9 is missing from the second list, so rank 300 counts no members, and rank 0
        // has lost character 3.
        Assert.Equal((1, 0, 0, 0), (GetMemberInRank(100), GetMemberInRank(300), GetMemberInRank(0), GetMemberInRank(-1)));
        Assert.Equal("none", GetPermissionTypeName((PermissionType)11));
        GameScene.RemoveAllEventListener();
    }

    [Fact]
    public void A_second_status_updates_the_record_that_the_first_made()
    {
        CompanyInfo? heard = null;
        GameScene.Events.onCompanyStatus.Add(info => heard = info);
        // 2A is company 42 and 0C its 12 members; the name "A" follows. Further on, 14 is the
        // limit of 20 members and 0000A041 the float 20.
        Receive(TCPCommand.COMPANY_STATUS, "2A000000 0C000000 0100 41 0000 10000000 20000000 14000000 0000A041 05000000");
        var first = heard!;
        Receive(TCPCommand.COMPANY_STATUS, "2A000000 0D000000 0100 42 0000 10000000 20000000 14000000 0000A041 05000000");

        // The same object is filled again, so whoever holds the first record sees 13 members and
        // the name "B" without asking for it anew.
        Assert.Same(first, heard);
        Assert.Equal((13, "B", 20, 20f), (first.companyMemberCount, first.companyName, first.maxMember, first.companyShareWeight));
        Assert.True(CompanyInfo.GetCompanyInfo(42, out var cached) && ReferenceEquals(cached, first));
        GameScene.RemoveAllEventListener();
    }

    [Fact]
    public void The_inventory_is_asked_for_by_the_first_subscriber_and_let_go_by_the_last()
    {
        // False means that this call had to ask the server. Later subscribers get true, even
        // before the answer has come, and the same key twice takes one place in the list.
        Assert.False(CompanyManager.RequestInventorySubscribe(CompanyManager.EditHouseKey));
        // After the command come company 7 and a final byte, 01 to subscribe and 00 to
        // unsubscribe.
        Assert.Equal("AB00 0700000001", Sent());
        Assert.True(CompanyManager.RequestInventorySubscribe(CompanyManager.CompanyShopKey));
        Assert.True(CompanyManager.RequestInventorySubscribe(CompanyManager.CompanyShopKey));
        Assert.Equal(2, CompanyManager.inventorySubscribeList.Count);

        // A refusal leaves the inventory absent, and a slot before the first answer is dropped.
        Receive(TCPCommand.COMPANY_INVENTORY_SUBSCRIBE, "00 05000000");
        Assert.Null(CompanyManager.inventory);
        Receive(TCPCommand.COMPANY_INVENTORY_SUBSCRIBE, "01 03000000");
        Assert.Equal(3, CompanyManager.inventory!.Length);

        // An unknown key changes nothing. The subscription holds until the second of the two keys
        // is gone.
        CompanyManager.RequestInventoryUnSubscribe("never added");
        CompanyManager.RequestInventoryUnSubscribe(CompanyManager.EditHouseKey);
        Assert.True(CompanyManager.isInventorySubscribed);
        CompanyManager.RequestInventoryUnSubscribe(CompanyManager.CompanyShopKey);
        Assert.False(CompanyManager.isInventorySubscribed);
        // This is the next payload after the first request, so the repeated subscriptions and the
        // first two removals sent nothing.
        Assert.Equal("AB00 0700000000", Sent());
        CompanyManager.RequestInventoryUnSubscribe(CompanyManager.CompanyShopKey);
        // The slots stay in place after the last subscriber has gone; a new answer replaces them.
        Assert.Equal(3, CompanyManager.inventory!.Length);

        // No more slots are made than a 16-bit slot index could name, and a negative count makes none.
        Receive(TCPCommand.COMPANY_INVENTORY_SUBSCRIBE, "01 FFFFFF7F");
        Assert.Equal(short.MaxValue + 1, CompanyManager.inventory!.Length);
        Receive(TCPCommand.COMPANY_INVENTORY_SUBSCRIBE, "01 FFFFFFFF");
        Assert.Empty(CompanyManager.inventory!);
    }

    [Fact]
    public void The_next_character_asks_for_its_own_company_inventory_and_ranks()
    {
        Receive(TCPCommand.COMPANY_RANK_LIST_REQUEST, "0100 " + RankRecord("00 00 00 00 00 01 00 00 00 00"));
        Assert.False(CompanyManager.RequestInventorySubscribe(CompanyManager.EditHouseKey));
        // Takes the first request out of the way, so that the later read finds the one made after
        // the session was cleared.
        Sent();
        Receive(TCPCommand.COMPANY_INVENTORY_SUBSCRIBE, "01 03000000");

        // What the session's end does for the company.
        ClearPlayerPermission();
        ClearRankPermission();
        CompanyManager.ClearSession();

        Assert.Null(GetRank(100));
        Assert.Null(CompanyManager.inventory);
        // The key was subscribed before, so true would mean that the old subscription had outlived
        // the session and no request would follow.
        Assert.False(CompanyManager.RequestInventorySubscribe(CompanyManager.EditHouseKey));
        Assert.Equal("AB00 0700000001", Sent());
        CompanyManager.ClearSession();
    }

    private static void Receive(TCPCommand command, string hex) => TCPReceive.methodReceive[command](new Packet(Hex(hex)));

    /// <summary>The command and fields of the next request, without its counter.</summary>
    private string Sent()
    {
        // Bytes 2 to 5 hold the counter, which is left out because it would change with the number
        // of requests before it.
        var payload = ReadPayload();
        return $"{System.Convert.ToHexString(payload[..2])} {System.Convert.ToHexString(payload[6..])}";
    }
}
