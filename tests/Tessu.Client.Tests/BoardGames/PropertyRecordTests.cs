/*
 * Checks the board game records that are read from packets: squares, seats, cards, dice and moves.
 * A test writes the wire fields in order, often through WritePlace, WriteCard or Seat; Read turns
 * those bytes into a packet for reading, and a record's constructor or a method of the seat
 * consumes it. Board comes before Seat, because a seat is built with the squares it stands among.
 * The order and width of the fields in these helpers must match what the records read, so a change
 * to the wire layout has to be made on both sides.
 */
using Tessu.BoardGames;
using Tessu.Net;
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.Client.Tests.BoardGames;

public sealed class PropertyRecordTests
{
    /// <summary>
    /// Stands for no owner and no card in what is written, and for an empty slot or a missing card
    /// in the key lists the tests compare.
    /// </summary>
    private const int None = int.MinValue;

    /// <summary>
    /// Copies the written bytes into a second packet, so that the record under test reads from the
    /// first byte and not from where the writing stopped.
    /// </summary>
    private static Packet Read(Action<Packet> write)
    {
        var packet = new Packet();
        write(packet);
        return new Packet(packet.Bytes);
    }

    /// <summary>
    /// The casts choose the width of each field: 1 + 1 + 4 + 1 + 1 + 2 + 4 + 1 = 15 bytes. Without
    /// one of them an int would go out as four bytes and shift the fields after it.
    /// </summary>
    private static void WritePlace(Packet packet, int index, int price = 1000, int inflation = 0, int level = 0, short rating = 0,
        int owner = None, int begin = 0) =>
        packet.Write((byte)index).Write((byte)Tycoon.PlaceType.LAND).Write(price).Write((byte)inflation).Write((byte)level).Write(rating)
            .Write(owner).Write((byte)begin);

    private static PlaceData[] Board(int squares) =>
        [.. Enumerable.Range(0, squares).Select(i => new PlaceData(Read(packet => WritePlace(packet, i))))];

    /// <summary>
    /// A card takes eleven bytes, a four-byte key and seven single bytes. A key of None must be
    /// written alone, without this helper.
    /// </summary>
    private static void WriteCard(Packet packet, int key, Tycoon.ActionCardMode mode = Tycoon.ActionCardMode.FACE_DOWN, int totalLevel = 3,
        int currentLevel = 1, int totalStep = 3, int remainStep = 1) =>
        packet.Write(key).Write((byte)Tycoon.ActionCard.STEAL_MONEY).Write((byte)Tycoon.ActionCardType.TARGET).Write((byte)mode)
            .Write((byte)totalLevel).Write((byte)currentLevel).Write((byte)totalStep).Write((byte)remainStep);

    /// <summary>A seat with no cards and no dice, standing on square 0.</summary>
    private static PlayerData Seat(PlaceData[] places, int uid = 7, int money = 500, Tycoon.DisarmMode disarm = Tycoon.DisarmMode.NONE) =>
        new(7, places, Read(packet => packet.Write((byte)0).Write(uid).Write("Mali").Write((byte)1).Write((byte)0).Write(money).Write(0)
            .Write((short)-1).Write((byte)0).Write((byte)disarm)
            .Write((byte)0).Write((byte)0).Write((short)0).Write((short)0).Write((byte)0)
            .Write((byte)0).Write((byte)0)));

    /// <summary>
    /// Lists the keys in slot order and keeps holes as None, so a comparison also shows that no
    /// card has shifted.
    /// </summary>
    private static int[] Keys(PlayerData seat) => [.. seat.cards.Select(card => card?.key ?? None)];

    [Fact]
    public void A_square_reads_its_fifteen_bytes_and_works_out_its_worth_and_toll()
    {
        var buffer = Read(packet => WritePlace(packet, 4, price: 1000, inflation: 5, level: 2, rating: 20, owner: 7, begin: 3));
        var place = new PlaceData(buffer);
        // Nothing left over proves that the constructor consumed the whole record, which matters
        // when records follow one another in a packet.
        Assert.Equal(0, buffer.GetBytesRemaining());
        Assert.Equal((4, 2, 7, 3), (place.index, place.level, place.uid, place.begin));

        // The expected worth agrees with this sum: 1000 plus 20 percent is 1200, times level 2 is
        // 2400, plus 5 percent for each of the two rounds from 3 to 5 is 2640. The toll of 924 is
        // 35 percent of that.
        var turn = new TurnData { roundCount = 5 };
        Assert.Equal(2640, place.GetMoneyRealty(turn));
        Assert.Equal(924, place.GetMoneyPenalty(turn));
        Assert.Equal(1200, place.CalcPriceValue());

        // At level 0 both amounts are zero, although the price and the owner are still set.
        place.level = 0;
        Assert.Equal((0, 0), (place.GetMoneyRealty(turn), place.GetMoneyPenalty(turn)));
    }

    [Fact]
    public void A_square_finds_its_owner_among_the_seats_and_forgets_it_when_the_owner_changes()
    {
        var places = Board(3);
        PlayerData[] seats = [Seat(places, uid: 7), Seat(places, uid: 9)];
        Assert.Null(places[0].GetPlayerOwner(seats));

        // The owner is looked up between the changes on purpose: a square that kept the seat it
        // found first would fail the next lookup. The uid 42 belongs to no seat, so no owner
        // exists.
        places[0].SetPlayerOwner(9);
        Assert.Same(seats[1], places[0].GetPlayerOwner(seats));
        places[0].SetPlayerOwner(7);
        Assert.Same(seats[0], places[0].GetPlayerOwner(seats));
        places[0].SetPlayerOwner(42);
        Assert.False(places[0].GetExistOwner(seats));
    }

    [Fact]
    public void Total_assets_count_owned_squares_and_never_a_debt()
    {
        var places = Board(3);
        var seat = Seat(places, uid: 7, money: -300);
        PlayerData[] seats = [seat];
        places[1].SetPlayerOwner(7);
        places[1].level = 1;
        var turn = new TurnData();
        // Square 1 adds 1000 and the balance of -300 takes nothing away. With 250 in hand the sum
        // is 1250, and passing true leaves the money out again.
        Assert.Equal(1000, seat.GetMoneyRealty(false, seats, places, turn));
        seat.moneyAvailable = 250;
        Assert.Equal(1250, seat.GetMoneyRealty(false, seats, places, turn));
        Assert.Equal(1000, seat.GetMoneyRealty(true, seats, places, turn));
    }

    [Fact]
    public void Cards_keep_their_slots_fill_holes_first_and_a_none_key_takes_four_bytes()
    {
        var seat = Seat(Board(2));
        var first = Read(packet =>
        {
            packet.Write(None);
            WriteCard(packet, 5);
        });
        // The count covers the None entry too. That entry uses four bytes, yields null in the
        // result and occupies no slot.
        var added = seat.AddCardData(first, 2);
        Assert.Equal(0, first.GetBytesRemaining());
        Assert.Null(added[0]);
        Assert.Equal([5], Keys(seat));

        seat.AddCardData(Read(packet =>
        {
            WriteCard(packet, 8);
            WriteCard(packet, 3);
        }), 2);
        Assert.Equal([5, 8, 3], Keys(seat));
        // The last key is the largest one held, not the one in the last slot: 8 here although slot
        // 2 holds 3, and 5 once 8 is gone.
        Assert.Equal(8, seat.GetLastCardKey());

        // The result has one entry per requested key, null for 99, which the seat does not hold.
        // The freed slot stays empty, so 3 keeps slot 2.
        var removed = seat.RemoveCardData(Read(packet => packet.Write(8).Write(99)), 2);
        Assert.Equal([8, None], removed.Select(card => card?.key ?? None));
        Assert.Equal([5, None, 3], Keys(seat));
        Assert.Equal(5, seat.GetLastCardKey());

        seat.AddCardData(Read(packet => WriteCard(packet, 11)), 1);
        Assert.Equal([5, 11, 3], Keys(seat));
        Assert.Equal(1, seat.FindCardData(11)!.index);

        // A key already held updates its own slot and takes no new one.
        seat.AddCardData(Read(packet => WriteCard(packet, 5, currentLevel: 3)), 1);
        Assert.Equal([5, 11, 3], Keys(seat));
        Assert.Equal(3, seat.FindCardData(5)!.currentLevel);

        seat.RemoveCardData(Read(packet => packet.Write(5).Write(11).Write(3)), 3);
        Assert.Equal(None, seat.GetLastCardKey());
    }

    [Fact]
    public void Only_a_face_down_card_flips()
    {
        var seat = Seat(Board(1));
        seat.AddCardData(Read(packet =>
        {
            WriteCard(packet, 1, Tycoon.ActionCardMode.FACE_DOWN);
            WriteCard(packet, 2, Tycoon.ActionCardMode.FACE_UP);
            WriteCard(packet, 3, Tycoon.ActionCardMode.STEAL);
        }), 3);
        var flipped = seat.FlipCardData(Read(packet => packet.Write(1).Write(2).Write(3)), 3);
        Assert.Equal([1, None, None], flipped.Select(card => card?.key ?? None));
        // Card 1 now has the same mode as card 2, which was face up from the start, while card 3
        // keeps its mode. Cards that did not flip come back as null.
        Assert.Equal([0, 0, 2], seat.cards.Select(card => card!.mode));
    }

    [Fact]
    public void A_card_charges_a_level_for_every_so_many_steps_until_it_is_full()
    {
        var seat = Seat(Board(1));
        var card = seat.AddCardData(Read(packet => WriteCard(packet, 1, totalLevel: 3, currentLevel: 1, totalStep: 3, remainStep: 1)))!;
        card.Move();
        Assert.Equal((2, 3), (card.currentLevel, card.remainStep));
        // Three moves use up the three steps and reach level 3, the total. A full card rests at 0
        // remaining steps and does not start a new count, so a further move changes nothing.
        card.Move();
        card.Move();
        card.Move();
        Assert.Equal((3, 0), (card.currentLevel, card.remainStep));
        card.Move();
        Assert.Equal((3, 0), (card.currentLevel, card.remainStep));
    }

    /// <summary>
    /// BASIC disarms a face-up card but not a face-down one, and STRONG disarms the face-down one
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(Tycoon.DisarmMode.NONE, Tycoon.ActionCardMode.FACE_UP, true)]
    [InlineData(Tycoon.DisarmMode.BASIC, Tycoon.ActionCardMode.FACE_UP, false)]
    [InlineData(Tycoon.DisarmMode.BASIC, Tycoon.ActionCardMode.FACE_DOWN, true)]
    [InlineData(Tycoon.DisarmMode.STRONG, Tycoon.ActionCardMode.FACE_DOWN, false)]
    public void The_disarm_mode_decides_whether_a_card_is_available_and_charges(
        Tycoon.DisarmMode disarm, Tycoon.ActionCardMode mode, bool available)
    {
        var seat = Seat(Board(1), disarm: disarm);
        var card = seat.AddCardData(Read(packet => WriteCard(packet, 1, mode, totalLevel: 3, currentLevel: 1, totalStep: 3, remainStep: 2)))!;
        Assert.Equal(available, card.Available());
        card.Move();
        // An available card counts down from 2 to 1; a disarmed one stays at 2 and is listed by
        // GetDisarmCard.
        Assert.Equal(available ? 1 : 2, card.remainStep);
        Assert.Equal(available ? [] : [card], seat.GetDisarmCard());
    }

    [Fact]
    public void Fewer_dice_leave_the_later_ones_as_they_were()
    {
        var seat = Seat(Board(1));
        Assert.Equal(12, seat.ParseDiceValue(Read(packet => packet.Write((byte)3).Write((byte)3).Write((byte)4).Write((byte)5))));
        // The leading byte is the number of dice. The sum covers the two dice just read, 1 + 2,
        // although the third still holds 5.
        Assert.Equal(3, seat.ParseDiceValue(Read(packet => packet.Write((byte)2).Write((byte)1).Write((byte)2))));
        Assert.Equal([1, 2, 5], seat.dices);
        // Dice are indexed from 0, so index 3 lies past the last one and gives 0 instead of
        // throwing.
        Assert.Equal(0, seat.GetDiceValue(3));
    }

    [Fact]
    public void Counts_that_the_bytes_cannot_hold_are_refused_before_anything_is_made()
    {
        var seat = Seat(Board(1));
        // Four bytes cannot hold 100 cards, nor two keys of four bytes each in the next line. A
        // negative count is no error and gives an empty result.
        Assert.Throws<ArgumentOutOfRangeException>(() => seat.AddCardData(Read(packet => packet.Write(1)), 100));
        Assert.Throws<ArgumentOutOfRangeException>(() => seat.RemoveCardData(Read(packet => packet.Write(1)), 2));
        Assert.Empty(seat.AddCardData(Read(_ => { }), -1));
    }

    /// <summary>
    /// Each run is a signed number of squares. From 2 with runs 3 and -2, four steps visit 3, 4, 5,
    /// 4 and a fifth reaches 3. From 1 going back, two steps give -1: the position is not wrapped
    /// round the board.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 5 }, 3, 3)]
    [InlineData(2, new[] { 3, -2 }, 4, 4)]
    [InlineData(2, new[] { 3, -2 }, 5, 3)]
    [InlineData(1, new[] { -4 }, 2, -1)]
    public void A_move_walks_its_runs_step_by_step(int start, int[] runs, int steps, int position)
    {
        var places = Board(10);
        var move = new MoveData(places, Read(packet =>
        {
            packet.Write((byte)start).Write((byte)0).Write((short)0).Write((short)0).Write((byte)runs.Length);
            Array.ForEach(runs, run => packet.Write((short)run));
        }));
        Assert.Equal(position, move.GetMoveStepPosition(steps));
    }

    [Fact]
    public void A_move_to_a_square_that_the_board_lacks_does_not_read()
    {
        var places = Board(3);
        // The board has squares 0 to 2, so the start square 9 makes the constructor throw.
        Assert.Throws<IndexOutOfRangeException>(() => new MoveData(places, Read(packet => packet.Write((byte)9).Write((byte)0))));
    }

    /// <summary>
    /// Values above 127 have 256 taken off: 200 becomes -56 and 255 becomes -1.
    /// </summary>
    [Theory]
    [InlineData(200, -56)]
    [InlineData(255, -1)]
    [InlineData(127, 127)]
    public void A_byte_field_reads_as_signed(byte wire, int value) => Assert.Equal(value, Constant.Byte(Read(packet => packet.Write(wire))));

    [Fact]
    public void Setting_a_value_past_the_end_pads_the_list()
    {
        List<string?> list = ["a"];
        // Setting index 3 in a list of one fills 1 and 2 with null first. A negative index is
        // refused and leaves the list alone.
        Assert.True(Constant.TrySetValue(list, 3, "d"));
        Assert.Equal(["a", null, null, "d"], list);
        Assert.False(Constant.TrySetValue(list, -1, "x"));
        Assert.False(Constant.TryGetValue(list, 4, out var missing));
        Assert.Null(missing);
    }
}
