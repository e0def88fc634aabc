/*
 * Pins the bytes that TCPSend puts on the wire, along with its message counter and its refusals.
 * The constructor connects to the rig's peer; a test then calls TCPSend and reads the result back
 * with ReadPayload, which strips the frame length and undoes the scrambling. Messages share one
 * stream and one counter, so reads must follow the order of sends, and a test that needs a certain
 * counter value sets it first.
 */
using Tessu.Avatars;
using Tessu.BoardGames;
using Tessu.Core;
using Tessu.Items;
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Progression;
using Tessu.Shops;
using Tessu.Social;
using Tessu.Units;

namespace Tessu.Client.Tests.Net;

public sealed class RequestTests : NetworkRig
{
    /// <summary>
    /// The counter as four little-endian bytes, zero because the loop resets it before each send.
    /// The spaces are for reading and are removed before comparing.
    /// </summary>
    private const string Counter = " 00000000 ";

    /// <summary>
    /// Runs after the rig's constructor. ConnectToPeer also reads the login frame, so the first
    /// ReadPayload in a test gets that test's own message.
    /// </summary>
    public RequestTests() => ConnectToPeer();

    /// <summary>
    /// A payload is a two-byte message number, then the counter for the messages that carry one,
    /// then the fields. Values are cut to the width of their field: skill 300 goes out as 2C, and
    /// bank amount 70000 (0x11170) as 7011. Some arguments travel only in certain cases:
    /// SendChatMessage writes the 7 for DIRECT_MESSAGE but not for SAY, and MailSend writes 5 and 7
    /// from its lists but not 6 and 8. SendNpcSpecial writes its extra arguments as counted
    /// strings, so the number 5 becomes the text 010035.
    /// </summary>
    [Fact]
    public void Each_shape_of_request_has_its_bytes()
    {
        var channel = new ChannelInfo { channelId = 258, channelJoinType = ChannelJoinType.EVENT_JAPAN_2024 };
        // Requests identify this slot by its 5, written in two bytes by some and in four by
        // others; the 9 is not sent.
        var slot = new InventoryMapperSlot(5, 9, null, InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY);
        // Goes out as FFFFFFFF, which is -1, where a request expects a slot.
        var none = InventoryMapperSlot.CreateUnEquipInventory();
        (Action Send, string Payload)[] cases =
        [
            (() => TCPSend.ChannelLeave(7), "0300"),
            (() => TCPSend.ChannelJoin(channel, 300), "0200 02 2C 01"),
            (() => TCPSend.CreatePlayer(new() { slot = 1, name = "é", gender = 2, appearance = [9, 8] }), "0400 01 0200C3A9 02 0908"),
            (TCPSend.AccountTermsConditionAccept, "0900" + Counter),
            (() => TCPSend.SendNpcSpecial(1, 2, null), "2400" + Counter + "01000000 0200 0000"),
            (() => TCPSend.SendNpcSpecial(1, 2, 5, "a"), "2400" + Counter + "01000000 0200 0200 010035 010061"),
            (() => TCPSend.SendNpcQuestAdvance(1, 2), "2700" + Counter + "01000000 02000000 00000000"),
            (() => TCPSend.ProjectileHitPosition(1, UnitType.SUMMON, 2, 3, 1.5f, -2),
                "6E01" + Counter + "01000000 0A 02000000 03000000 0000C03F 000000C0"),
            (() => TCPSend.SendSkillEquip(300, 7), "4400" + Counter + "2C 07000000"),
            (() => TCPSend.SendBattlepassBuyRewardTier(1, ProgressionTier.ALL, BattlePassPaymentType.DIAMOND),
                "F201" + Counter + "01000000 FFFFFFFF 01"),
            (() => TCPSend.SendEquipmentUnequip(EquipmentType.WEAPON, true), "4B00" + Counter + "0A000000 01"),
            (() => TCPSend.BankInventoryTakeItem(1, 70000), "B900" + Counter + "0100 7011"),
            (() => TCPSend.VanityDeskSet(2, AppearanceType.EYES), "FC01" + Counter + "0200 04"),
            (() => TCPSend.VanityDeskEquip(2, AppearanceType.EYES), "FD01" + Counter + "04 0200"),
            (() => TCPSend.ShopBuy(PaymentType.TRADE, 99, 40000, 1, "s", 3, 98), "1D00" + Counter + "01000000 010073 02 03000000 409C"),
            (() => TCPSend.ShopBuyAppearanceColor(PaymentType.COIN, AppearanceColorType.COLOR_LIP, 0xF7CAABFF, 1, "", 99, 98),
                "1F00" + Counter + "01000000 0000 00 0A FFABCAF700000000"),
            (() => TCPSend.ShopGachaBuy("", PaymentType.FREE_TICKET, 9), "BF00" + Counter + "0000 01000000"),
            (TCPSend.PlayerShopStorageTakeAllItem, "0201" + Counter + "FFFFFFFF"),
            (() => TCPSend.SendChatMessage("hi", ChatType.SAY, 7), "6600" + Counter + "00 02006869"),
            (() => TCPSend.SendChatMessage("hi", ChatType.DIRECT_MESSAGE, 7), "6600" + Counter + "03 02006869 07000000"),
            (() => TCPSend.CompanyEditRankPermission(1, [true, false, true]), "F701" + Counter + "01000000 0300 010001"),
            (() => TCPSend.MailSend(1, "", "", 1, [ItemType.KEY, ItemType.USABLE], [5, 6], [7, 8]),
                "CC00" + Counter + "01000000 0000 0000 01 02 05000000 0700"),
            (() => TCPSend.SendPostcardMail("a", "", 2, [3]), "FF01" + Counter + "010061 0000 02000000 01000000 03000000"),
            (() => TCPSend.MatchmakingCreateLobby(1, "", "", [], null, true), "EC00" + Counter + "01000000 0000 0000 01"),
            (() => TCPSend.MatchmakingCreateLobby(1, "", "", null, null, true), "EC00" + Counter + "01000000 0000 0000 01"),
            (() => TCPSend.MatchmakingCreateLobby(1, "", "", [], [4], true), "EC00" + Counter + "01000000 0000 0000 01"),
            (() => TCPSend.MatchmakingCreateLobby(1, "", "", null, [4], true), "EC00" + Counter + "01000000 0000 0000 01"),
            (() => TCPSend.MatchmakingCreateLobby(1, "", "", [3], [4], false),
                "EC00" + Counter + "01000000 0000 0000 00 01000000 03000000 04000000"),
            (() => TCPSend.MatchMakingSetSettings(1, [], []), "7B01" + Counter + "01000000 00000000"),
            (() => TCPSend.MatchmakingJoinLobby(1, "", true), "ED00" + Counter + "01 01000000 0000"),
            (() => TCPSend.MatchMakingTeam(1, Team.SPECTATOR), "3F01" + Counter + "01000000 FEFFFFFF"),
            (() => TCPSend.SendLobbyCreate(1, "ab", "", 4), "3300" + Counter + "0C00 01000000 02006162 0000 04000000"),
            (() => TCPSend.DrawingGuessImage(1, [7, 8]), "7501" + Counter + "01000000 0200 0708"),
            (() => TCPSend.BoardgameMessage(1, ClientMessage.BOARDGAME_START, p => p.Write(true)),
                "E500" + Counter + "01000000 03000000 01"),
            (() => TCPSend.SendSHVentTileInteract(1, 3, 42), "8E00" + Counter + "01000000 01 5A750000"),
            (() => TCPSend.HousingPermission(1, false, false, false, true, false), "3E00" + Counter + "01000000 0000000100"),
            (() => TCPSend.InstanceInventoryDrop(slot, 3), "1A01" + Counter + "0500 0300"),
            (() => TCPSend.InstanceInventoryUse(slot), "1B01" + Counter + "0500"),
            (() => TCPSend.InventoryEquipmentUpgrade(slot, new(6, null), none), "2301" + Counter + "05000000 06000000 FFFFFFFF"),
            (() => TCPSend.InventoryEquipmentGemRemove(slot, 2, none), "CF01" + Counter + "05000000 02 FFFFFFFF"),
            (() => TCPSend.ShopSell(ItemType.EQUIPMENT, slot, 2, 1, "s"), "2000" + Counter + "01000000 010073 03 0500 0200"),
            (() => TCPSend.ShopCompanySell(slot, 2, "s"), "B300" + Counter + "010073 0500 0200"),
            (() => TCPSend.PlayerShopStorageTakeItem(slot), "0201" + Counter + "05000000"),
            (() => TCPSend.PlayerShopAddItem(1, ItemType.EQUIPMENT, slot, 2, 7),
                "0801" + Counter + "01000000 03 05000000 02000000 07000000"),
            (() => TCPSend.PlayerShopBuy(1, slot, 2), "0E01" + Counter + "01000000 05000000 02000000"),
            (() => TCPSend.SendTradeAddItem(1, slot, ItemType.EQUIPMENT, 2), "7200" + Counter + "01000000 0500 03 0200"),
            (() => TCPSend.EventChristmasContribute(slot, 2), "2101" + Counter + "05000000 02000000"),
            (() => TCPSend.EventSongkranJDContribute(slot, 2, "s"), "4201" + Counter + "05000000 02000000 010073"),
            (() => TCPSend.HousingAddDecorationAdd(slot, 1, 2, 90), "3F00" + Counter + "0500 0100 0200 5A00"),
        ];
        foreach (var (send, payload) in cases)
        {
            // Counted messages advance the counter, so without this reset the zero in Counter
            // would match only the first of them.
            PacketEncryption.OnPacketIncrement(0);
            send();
            // Reading one message per send keeps the stream in step. A case that sends nothing
            // fails here when the peer's receive time-out runs out.
            Assert.Equal(payload.Replace(" ", ""), System.Convert.ToHexString(ReadPayload()));
        }
    }

    /// <summary>
    /// Read back field by field because the bytes depend on Config.Language. The mode follows the
    /// message number 8 directly, as this message carries no counter.
    /// </summary>
    [Fact]
    public void Account_ready_reports_the_udp_mode_and_the_language()
    {
        TCPSend.AccountReady(NetworkSettings.UDPType.SEND_ONLY);

        var sent = new Packet(ReadPayload());
        Assert.Equal((8, 0, Config.Language, 1), (sent.ReadShort(), sent.ReadByte(), sent.ReadString(), sent.ReadInt()));
    }

    [Fact]
    public void A_receipt_travels_enciphered()
    {
        (ClientSettings.Current.Network.ReceiptKey, ClientSettings.Current.Network.ReceiptIV) = ("key", "0123456789abcdefCUT");

        TCPSend.IAPReceipt("a", "b", "c", "");

        // Skips the message number (2 bytes) and the counter (4 bytes), which stay outside the
        // cipher.
        var cipher = ReadPayload()[6..];
        // The fixed bytes pin the way key and IV are prepared; decrypting alone would still pass
        // if both directions changed together.
        Assert.Equal(Hex("7D3CDEF40FBF91C2B7D35F9B9C884884"), cipher);
        // The configured IV has 19 characters, and decrypting with its first 16 shows that the
        // rest is cut off. The 11 bytes of plain text fill one padded block of 16.
        Assert.Equal(Hex("010061 010062 010063 0000"), PacketEncryption.AES128.Decrypt(cipher, "key", "0123456789abcdef"));
    }

    [Fact]
    public void The_counter_wraps_and_passes_over_uncounted_messages()
    {
        // Sets the number that the next counted message carries, here the highest one.
        PacketEncryption.OnPacketIncrement(int.MaxValue);

        TCPSend.CutsceneEnd();
        TCPSend.ChannelList();
        TCPSend.CutsceneEnd();

        // After int.MaxValue the counter goes on at 0, not at a negative number. ChannelList has
        // no counter field and uses up no number, or the last message would carry 1.
        Assert.Equal([Hex("8C00 FFFFFF7F"), Hex("0100"), Hex("8C00 00000000")], [ReadPayload(), ReadPayload(), ReadPayload()]);
    }

    [Fact]
    public void A_refused_request_sends_nothing_and_leaves_no_gap_in_the_counter()
    {
        // A payment type that the request does not know is refused with an exception, before a
        // number is used up.
        Assert.Throws<NotImplementedException>(() => TCPSend.ShopGachaBuy("", (PaymentType)9, 0));
        // With the last argument false, both lists must be present and equally long; an empty,
        // shorter or null second list is refused.
        Assert.Throws<ArgumentException>(() => TCPSend.MatchmakingCreateLobby(1, "", "", [1], [], false));
        Assert.Throws<ArgumentException>(() => TCPSend.MatchmakingCreateLobby(1, "", "", [1, 2], [4], false));
        Assert.Throws<ArgumentException>(() => TCPSend.MatchmakingCreateLobby(1, "", "", [1], null, false));
        Assert.Throws<ArgumentException>(() => TCPSend.ChangeName(new string('a', 40000)));
        // Throws nothing and logs no error, yet sends nothing either: the first message to reach
        // the peer is the name change below.
        TCPSend.PuzzleFail(1);
        // One letter too long: 2 for the message number, 4 for the counter, 2 for the string
        // length and 32758 letters make 32766, and the frame's own 2 length bytes bring it to
        // 32768, past a signed short. It is dropped with a logged error instead of an exception.
        TCPSend.ChangeName(new string('a', 32758));
        // One letter fewer gives a frame of exactly 32767 bytes, the largest that goes out.
        TCPSend.ChangeName(new string('a', 32757));

        var largest = ReadPayload();
        Assert.Equal(32765, largest.Length);
        // The counter is still 0, so none of the refused or dropped requests used a number.
        Assert.Equal(Hex("D600 00000000"), largest[..6]);
        Assert.Contains("PLAYER_CHANGE_NAME", Assert.Single(Host.Errors));
    }
}
