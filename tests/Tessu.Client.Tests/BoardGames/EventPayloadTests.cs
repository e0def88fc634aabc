/*
 * Checks that a running Tycoon game reads each sampled event to its exact length. Events maps a
 * readable name to an event kind and a writer for its fields, and Names feeds those keys to the
 * single theory. The theory writes the kind, the sample and then a dice event into one message,
 * and looks for the dice event's amount on the rival. The effects of the sampled events are not
 * compared, only whether the reader stands in the right place afterwards.
 */
using Tessu.BoardGames;
using Tessu.Net;
using static Tessu.BoardGames.Tycoon;

namespace Tessu.Client.Tests.BoardGames;

/// <summary>
/// Each event followed by a second one in the same message: the second is played only when the first has read exactly its own
/// fields, in the order the server writes them.
/// </summary>
public sealed class EventPayloadTests : BoardGameRig
{
    /// <summary>
    /// Must be the uid of the other player StartGame seats, since the final check looks this player
    /// up in the running game.
    /// </summary>
    private const int Rival = 9;
    /// <summary>
    /// No sample writes this amount, so finding it on the rival proves that the trailing event was
    /// read, and read from its first byte.
    /// </summary>
    private const int Sentinel = 4242;

    /// <summary>
    /// The casts matter as much as the values, because they pick the width of each field: without
    /// its cast, (short)-1 would be written as an int and shift everything behind it. Some kinds
    /// appear twice because a flag changes what follows. A toll not paid has neither the amount nor
    /// the second player's block that a paid one has. Lists come after a byte with their length: a
    /// truce writes 2 and then two pairs of uid and byte.
    /// </summary>
    private static readonly Dictionary<string, (GameEvent Kind, Action<Packet> Write)> Events = new()
    {
        ["start of a turn"] = (GameEvent.START_PHASE, p => p.Write((byte)2).Write((byte)10).Write(Rival).Write((byte)0).Write((byte)0)
            .Write(1000).Write((short)-1).Write((byte)0)),
        ["roll"] = (GameEvent.ROLL_PHASE, p => p.Write(false).Write(OwnId).Write(Rival).Write((byte)0).Write(1).Write(None).Write(None)
            .Write((byte)1).Write(2).Write((byte)0).Write((byte)2).Write((byte)3).Write((byte)4)),
        ["deposit made"] = (GameEvent.DEPOSIT_PHASE, p => Move(p.Write(false).Write(true).Write(OwnId).Write((byte)0).Write(500)
            .Write((short)-1).Write(100).Write(200).Write(300), 3).Write((short)3)),
        ["deposit skipped"] = (GameEvent.DEPOSIT_PHASE, p => Move(p.Write(false).Write(false).Write(OwnId).Write((byte)0).Write(500)
            .Write((short)-1).Write(0).Write(0).Write(300), 2).Write((short)2)),
        ["end of a turn"] = (GameEvent.END_PHASE, p => p.Write((byte)1).Write(Rival).Write(0).Write(0).Write((short)2).Write((byte)0)
            .Write((byte)1).Write((byte)3).Write((byte)0).Write((short)0).Write((byte)0).Write((byte)1).Write(OwnId).Write(50)),
        ["the start"] = (GameEvent.ENTER_START, p => p.Write(false).Write(200).Write(OwnId).Write((byte)0).Write((byte)0).Write((short)-1)
            .Write(1700)),
        ["a toll paid"] = (GameEvent.ENTER_PENALTY, p => p.Write(false).Write(true).Write(100)
            .Write(Rival).Write((byte)0).Write((byte)0).Write((short)-1).Write(1100)
            .Write(OwnId).Write((byte)0).Write((byte)0).Write((short)-1).Write(1400)),
        ["a toll not paid"] = (GameEvent.ENTER_PENALTY, p => p.Write(false).Write(false).Write(OwnId).Write((byte)0).Write((byte)0)
            .Write((short)-1)),
        ["coins shared by a card"] = (GameEvent.ENTER_GAIN_COIN, p => p.Write(true).Write(7)
            .Write(Rival).Write((byte)0).Write((byte)0).Write((short)-1).Write(1003)
            .Write(OwnId).Write((byte)0).Write((byte)0).Write((short)-1).Write(1503)),
        ["coins lost"] = (GameEvent.ENTER_LOST_COIN, p => p.Write(false).Write(7).Write(OwnId).Write((byte)0).Write((byte)0)
            .Write((short)-1).Write(1493)),
        ["treasure"] = (GameEvent.ENTER_TREASURE, p => p.Write(false).Write(5).Write(OwnId).Write((byte)0).Write((byte)0).Write((short)-1)
            .Write(1600).Write((byte)0)),
        ["a ladder"] = (GameEvent.ENTER_SNAKE_FORWARD, p => Move(p.Write(false).Write(OwnId).Write((byte)0).Write((byte)0)
            .Write((short)-1), 4).Write((short)4)),
        ["cards flipped"] = (GameEvent.ENTER_FLIP_CARD, p => p.Write(false).Write(OwnId).Write((byte)0).Write((byte)0).Write((short)-1)
            .Write((byte)1).Write(1)),
        ["a financial attack"] = (GameEvent.FINANCIAL_ATTACK, p => p.Write(-300).Write(100).Write(OwnId).Write(1600).Write((short)-1)
            .Write(Rival).Write(1200).Write((short)-1)),
        ["a swap"] = (GameEvent.SWAP_POSITION, p => Move(Move(p.Write(OwnId), 5).Write(Rival), 0)),
        ["a card die"] = (GameEvent.CARD_DICE, p =>
        {
            // This row needs a statement body, because the card record is written by a helper
            // between the fields before it and the closing byte.
            p.Write(OwnId).Write((byte)1);
            Card(p, 5);
            p.Write((byte)0);
        }
        ),
        ["a locked die"] = (GameEvent.LOCK_DICE, p => p.Write(true).Write(OwnId).Write(1500).Write((short)-1)),
        ["a stolen square"] = (GameEvent.STEAL_LAND, p => p.Write(500).Write(OwnId).Write(1000).Write((short)-1).Write(Rival).Write(2000)
            .Write((short)-1).Write((byte)3).Write((byte)2).Write((short)10).Write((byte)1)),
        ["money shared"] = (GameEvent.SHARE_MONEY, p => p.Write(false).Write(OwnId).Write((byte)2).Write(10).Write(OwnId).Write(1510)
            .Write((short)-1).Write(10).Write(Rival).Write(1510).Write((short)-1)),
        ["a spy satellite"] = (GameEvent.SPY_SATELLITE, p => p.Write(false).Write(OwnId).Write((byte)1).Write(Rival).Write((byte)0)),
        ["a truce"] = (GameEvent.ARMISTICE, p => p.Write(false).Write(OwnId).Write((byte)2).Write(OwnId).Write((byte)1).Write(Rival)
            .Write((byte)2)),
        ["a rich square"] = (GameEvent.GET_MORE_MONEY, p => p.Write(false).Write(80).Write((byte)3).Write((byte)1).Write((short)5)
            .Write(OwnId).Write(1580).Write((short)-1).Write((byte)0)),
        ["back to the beginning"] = (GameEvent.RETURN_BEGINNING, p => Move(p.Write(false).Write((byte)3).Write((byte)1).Write((short)0)
            .Write(OwnId), 2).Write((short)-2).Write((byte)0)),
        ["lands raised"] = (GameEvent.UPGRADE_LANDS, p => p.Write(true).Write(OwnId).Write((byte)2).Write((byte)1).Write((byte)2)
            .Write((short)5).Write((byte)2).Write((byte)1).Write((short)0)),
        ["money won alone"] = (GameEvent.GET_MONEY, p => p.Write(false).Write(50).Write(None).Write(OwnId).Write(1550).Write((short)-1)),
        ["money lost to a rival"] = (GameEvent.LOST_MONEY, p => p.Write(true).Write(50).Write(Rival).Write(1550).Write((short)-1)
            .Write(OwnId).Write(1450).Write((short)-1)),
        ["the end of the game"] = (GameEvent.END_GAME, p => p.Write((byte)10).Write((byte)10).Write((byte)2).Write(OwnId)
            .Write((byte)GameResult.WIN).Write(9000).Write(Rival).Write((byte)GameResult.LOSE).Write(100)),
    };

    /// <summary>
    /// Built from the keys, so a row added to Events is tested without further change. The test
    /// gets only the name and looks the writer up again, which also makes a failing case easy to
    /// recognise.
    /// </summary>
    public static TheoryData<string> Names => [.. Events.Keys];

    /// <summary>A move record from square 0 straight forward by so many steps.</summary>
    private static Packet Move(Packet p, int steps) =>
        p.Write((byte)0).Write((byte)steps).Write((short)steps).Write((short)steps).Write((byte)1).Write((short)steps);

    [Theory]
    [MemberData(nameof(Names))]
    public void An_event_reads_its_own_fields_and_leaves_the_next_one_whole(string name)
    {
        // A started game is needed, because the samples refer to both seated players by uid and
        // the result is read from the rival's player data.
        var controller = StartGame();
        var (kind, write) = Events[name];
        // Both events go into one message on purpose. In a message of its own the second event
        // would start at a fresh packet, and a wrong length in the first would go unnoticed.
        Hear(ServerMessage.TYCOON_GAME_EVENT, p =>
        {
            // Writing the kind returns the packet, so the sample's fields follow directly after
            // the kind byte.
            write(p.Write((byte)kind));
            // The trailing event is a kind byte, a uid, an amount and a short. If the first event
            // left even its last byte unread, that byte would be taken for this kind, and one byte
            // too many would swallow it.
            p.Write((byte)GameEvent.DICE_PHASE).Write(Rival).Write(Sentinel).Write((short)-1);
        });
        // The dice event is played last and overwrites what the sample did to the rival's money.
        // After the financial attack, for example, the rival has 1200 until this event makes it
        // 4242.
        Assert.Equal(Sentinel, controller.FindPlayerData(Rival)!.moneyAvailable);
    }
}
