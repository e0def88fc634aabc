/*
 * Turns a drawn value into the handler that plays it out on the board. Most handlers are one-line
 * bindings to a few shared readers, which differ in the fields they expect and the effects they
 * start. A handler first reads its whole message in wire order, updating seats and squares on the
 * way, and only then starts lights, sparks and sounds. The completion travels through the closing
 * balloon, and for some draws on through a dash or a floor flip, so it must be handed to the last
 * step of the chain.
 */
using static Tessu.BoardGames.Tycoon;
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

// The lucky draws: each reads what the server drew, shows it, and names the effect in a balloon over the drawing seat's piece;
// the stream goes on when the balloon has ended, for some after the square's floor has turned too.
public sealed partial class TycoonController
{
    /// <summary>
    /// Picks the handler without reading anything, so the packet still stands at the draw's first
    /// field when the handler runs. A value with no arm throws, because without a handler the
    /// length of its fields is unknown.
    /// </summary>
    private EventHandler LuckyDrawHandlerOf(LuckyDraw draw) => draw switch
    {
        LuckyDraw.CONTINUE_TURN => ParseLuckyDraw_CONTINUE_TURN,
        LuckyDraw.GET_MONEY => ParseLuckyDraw_GET_MONEY,
        LuckyDraw.GET_CARD => ParseLuckyDraw_GET_CARD,
        LuckyDraw.UPGRADE_CARD => ParseLuckyDraw_UPGRADE_CARD,
        LuckyDraw.UPGRADE_LANDS => ParseLuckyDraw_UPGRADE_LANDS,
        LuckyDraw.DISCLOSE_CARD => ParseLuckyDraw_DISCLOSE_CARD,
        LuckyDraw.LOST_MONEY => ParseLuckyDraw_LOST_MONEY,
        LuckyDraw.DISARM_CARD => ParseLuckyDraw_DISARM_CARD,
        LuckyDraw.DOWNGRADE_CARD => ParseLuckyDraw_DOWNGRADE_CARD,
        LuckyDraw.DOWNGRADE_LANDS => ParseLuckyDraw_DOWNGRADE_LANDS,
        LuckyDraw.SHARE_MONEY => ParseLuckyDraw_SHARE_MONEY,
        LuckyDraw.SPY_SATELLITE => ParseLuckyDraw_SPY_SATELLITE,
        LuckyDraw.SUPER_WEAPON => ParseLuckyDraw_SUPER_WEAPON,
        LuckyDraw.BROKEN_WEAPON => ParseLuckyDraw_BROKEN_WEAPON,
        LuckyDraw.ARMISTICE => ParseLuckyDraw_ARMISTICE,
        LuckyDraw.MAX_UPGRADE_CARD => ParseLuckyDraw_MAX_UPGRADE_CARD,
        LuckyDraw.GET_MORE_MONEY => ParseLuckyDraw_GET_MORE_MONEY,
        LuckyDraw.GET_MORE_CARD => ParseLuckyDraw_GET_MORE_CARD,
        LuckyDraw.MIN_DOWNGRADE_CARD => ParseLuckyDraw_MIN_DOWNGRADE_CARD,
        LuckyDraw.LOST_MORE_MONEY => ParseLuckyDraw_LOST_MORE_MONEY,
        LuckyDraw.RETURN_BEGINNING => ParseLuckyDraw_RETURN_BEGINNING,
        _ => throw new InvalidDataException($"no lucky draw has the value {draw}"),
    };

    /// <summary>
    /// The draw value passed on does double duty: it selects the balloon text and decides between
    /// gain and loss.
    /// </summary>
    private void ParseLuckyDraw_GET_MONEY(Packet buffer, Action complete) => ParseLuckyDraw_Money(buffer, LuckyDraw.GET_MONEY, complete);

    /// <summary>
    /// Getting, upgrading and downgrading cards have the same layout, so the direction shows only
    /// in the sound and the text.
    /// </summary>
    private void ParseLuckyDraw_GET_CARD(Packet buffer, Action complete) => ParseLuckyDraw_Cards(buffer, LuckyDraw.GET_CARD, Constant.SoundEffect.DRAW_CARD, complete);

    private void ParseLuckyDraw_UPGRADE_CARD(Packet buffer, Action complete) => ParseLuckyDraw_Cards(buffer, LuckyDraw.UPGRADE_CARD, Constant.SoundEffect.UPGRADE, complete);

    private void ParseLuckyDraw_UPGRADE_LANDS(Packet buffer, Action complete) => ParseLuckyDraw_Lands(buffer, LuckyDraw.UPGRADE_LANDS, Constant.SoundEffect.UPGRADE, complete);

    private void ParseLuckyDraw_LOST_MONEY(Packet buffer, Action complete) => ParseLuckyDraw_Money(buffer, LuckyDraw.LOST_MONEY, complete);

    private void ParseLuckyDraw_DOWNGRADE_CARD(Packet buffer, Action complete) => ParseLuckyDraw_Cards(buffer, LuckyDraw.DOWNGRADE_CARD, Constant.SoundEffect.DOWNGRADE, complete);

    private void ParseLuckyDraw_DOWNGRADE_LANDS(Packet buffer, Action complete) => ParseLuckyDraw_Lands(buffer, LuckyDraw.DOWNGRADE_LANDS, Constant.SoundEffect.DOWNGRADE, complete);

    private void ParseLuckyDraw_SUPER_WEAPON(Packet buffer, Action complete) => ParseLuckyDraw_Weapons(buffer, LuckyDraw.SUPER_WEAPON, Constant.SoundEffect.UPGRADE, complete);

    private void ParseLuckyDraw_BROKEN_WEAPON(Packet buffer, Action complete) => ParseLuckyDraw_Weapons(buffer, LuckyDraw.BROKEN_WEAPON, Constant.SoundEffect.DOWNGRADE, complete);

    private void ParseLuckyDraw_MAX_UPGRADE_CARD(Packet buffer, Action complete) => ParseLuckyDraw_SquareCards(buffer, LuckyDraw.MAX_UPGRADE_CARD, Constant.SoundEffect.UPGRADE, complete);

    /// <summary>
    /// The gain argument sets the sign of the number shown and the sound, since the reader takes
    /// the same fields for both directions.
    /// </summary>
    private void ParseLuckyDraw_GET_MORE_MONEY(Packet buffer, Action complete) => ParseLuckyDraw_SquareMoney(buffer, LuckyDraw.GET_MORE_MONEY, gain: true, complete);

    private void ParseLuckyDraw_GET_MORE_CARD(Packet buffer, Action complete) => ParseLuckyDraw_SquareCards(buffer, LuckyDraw.GET_MORE_CARD, Constant.SoundEffect.DRAW_CARD, complete);

    private void ParseLuckyDraw_MIN_DOWNGRADE_CARD(Packet buffer, Action complete) => ParseLuckyDraw_SquareCards(buffer, LuckyDraw.MIN_DOWNGRADE_CARD, Constant.SoundEffect.DOWNGRADE, complete);

    private void ParseLuckyDraw_LOST_MORE_MONEY(Packet buffer, Action complete) => ParseLuckyDraw_SquareMoney(buffer, LuckyDraw.LOST_MORE_MONEY, gain: false, complete);

    private void ParseLuckyDraw_CONTINUE_TURN(Packet buffer, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = ReadSeatMoney(buffer);
        seat.SetPlayMode(buffer);
        // With the flag set the draw goes by without light or sound, but the balloon still appears
        // and still carries the completion.
        if (!flag)
        {
            RayLight(seat);
        }

        Sound(flag ? Constant.SoundEffect.NOTHING : Constant.SoundEffect.CONTINUE_TURN);
        Redraw();
        Balloon(seat, Constant.GetText_LUCKY_DRAW(LuckyDraw.CONTINUE_TURN, flag), complete);
    }

    /// <summary>
    /// Money won or lost, perhaps against another seat whose fields are there only when it is one: a win is shared half and half,
    /// a loss goes to the other seat. A card's draw names that seat, so with the flag it must be one.
    /// </summary>
    private void ParseLuckyDraw_Money(Packet buffer, LuckyDraw draw, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var amount = Constant.Integer(buffer);
        var uid = Constant.Integer(buffer);
        // Seat serves where a seat is required, FindPlayerData where the id may match nobody and
        // other stays null.
        var other = flag ? Seat(uid) : FindPlayerData(uid);
        // These fields sit between the id and the drawing seat's own; reading them without another
        // seat, or skipping them with one, would shift every later read.
        if (other is not null)
        {
            other.SetMoneyAvailable(buffer);
            other.SetDefeatRound(buffer);
        }

        var seat = ReadSeatMoney(buffer);
        // A zero amount drops the ray light as well as the number; the sound and the balloon
        // follow regardless.
        if (amount != 0)
        {
            foreach (var (whom, shown) in DrawAmounts(draw == LuckyDraw.GET_MONEY, amount, other, seat))
            {
                RayLight(whom);
                Amount(whom, shown);
            }
        }

        // The presence of another seat outranks the direction, so a shared win and a loss paid to
        // someone both sound as STEAL.
        Sound(other is not null ? Constant.SoundEffect.STEAL
            : draw == LuckyDraw.GET_MONEY ? Constant.SoundEffect.GET_MONEY : Constant.SoundEffect.LOST_MONEY);
        Redraw();
        // The name is used only with the flag, where other came from Seat and is therefore not
        // null.
        Balloon(seat, Constant.GetText_LUCKY_DRAW(draw, flag, amount, flag ? other!.name : ""), complete);
    }

    /// <summary>Who sees which amount of a drawn gain or loss, the other seat first.</summary>
    public static IEnumerable<(PlayerData seat, int amount)> DrawAmounts(bool gain, int amount, PlayerData? other, PlayerData seat)
    {
        // For an amount of 100, a gain with another seat yields +50 and +50, and a loss yields
        // +100 for the other and -100 for the drawer. Alone, the drawer gets +100 or -100. Halving
        // is integer division: 101 shows 50 twice, and 1 shows no number, as Amount skips 0.
        if (other is not null)
        {
            yield return (other, gain ? amount / 2 : amount);
        }

        yield return (seat, gain ? (other is not null ? amount / 2 : amount) : -amount);
    }

    private void ParseLuckyDraw_Cards(Packet buffer, LuckyDraw draw, Constant.SoundEffect sound, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = Seat(Constant.Integer(buffer));
        // The count byte is an argument, so it is read before AddCardData starts on the cards that
        // follow it.
        var cards = seat.AddCardData(buffer, Constant.Byte(buffer));
        seat.SetDisarmMode(buffer);
        RayLight(seat);
        CardSparks(seat, cards);
        Drawn(seat, draw, flag, sound, 0, complete);
    }

    /// <summary>
    /// The seat only carries the balloon here; the sparks go to the squares, and no piece is lit.
    /// </summary>
    private void ParseLuckyDraw_Lands(Packet buffer, LuckyDraw draw, Constant.SoundEffect sound, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = Seat(Constant.Integer(buffer));
        // The count passes through CheckCount before it sizes the array and drives the loop.
        var count = buffer.CheckCount(Constant.Byte(buffer), 4);
        var places = new PlaceData[count];
        for (var i = 0; i < count; i++)
        {
            places[i] = ReadSquare(buffer);
        }

        Array.ForEach(places, SquareSpark);
        Drawn(seat, draw, flag, sound, 0, complete);
    }

    private void ParseLuckyDraw_DISCLOSE_CARD(Packet buffer, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = Seat(Constant.Integer(buffer));
        // The cards that FlipCardData returns are kept so that the sparks land on just those
        // slots.
        var flipped = seat.FlipCardData(buffer, Constant.Byte(buffer));
        seat.SetDisarmMode(buffer);
        RayLight(seat);
        CardSparks(seat, flipped);
        Drawn(seat, LuckyDraw.DISCLOSE_CARD, flag, Constant.SoundEffect.INTERRUPT_CARD, 0, complete);
    }

    private void ParseLuckyDraw_DISARM_CARD(Packet buffer, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = Seat(Constant.Integer(buffer));
        seat.SetDisarmMode(buffer);
        RayLight(seat);
        // No card list is sent for this draw: the blocked cards are derived from the disarm mode,
        // so it must be set before this call.
        DisarmSparks(seat);
        Drawn(seat, LuckyDraw.DISARM_CARD, flag, Constant.SoundEffect.INTERRUPT_CARD, 0, complete);
    }

    private void ParseLuckyDraw_SHARE_MONEY(Packet buffer, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = Seat(Constant.Integer(buffer));
        var count = buffer.CheckCount(Constant.Byte(buffer), 14);
        var shares = new (int amount, PlayerData seat)[count];
        for (var i = 0; i < count; i++)
        {
            var amount = Constant.Integer(buffer);
            // The share is read ahead of the seat it belongs to. It keeps the sign it was sent
            // with, and a share of 0 lights the piece without a number.
            shares[i] = (amount, ReadSeatMoney(buffer));
        }

        foreach (var (amount, whom) in shares)
        {
            RayLight(whom);
            Amount(whom, amount);
        }

        // The only draw that passes a shake; the other callers of Drawn pass 0.
        Drawn(seat, LuckyDraw.SHARE_MONEY, flag, Constant.SoundEffect.SHARE_MONEY, SHAKE_STRONG, complete);
    }

    private void ParseLuckyDraw_SPY_SATELLITE(Packet buffer, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = Seat(Constant.Integer(buffer));
        // The reader passed in works on the same packet, taking a count byte and then the flipped
        // cards for each listed seat. The drawing seat is lit only if it is in that list.
        var entries = ReadEntries(buffer, whom => whom.FlipCardData(buffer, Constant.Byte(buffer)));
        foreach (var (whom, flipped) in entries)
        {
            RayLight(whom);
            CardSparks(whom, flipped);
        }

        Drawn(seat, LuckyDraw.SPY_SATELLITE, flag, Constant.SoundEffect.INTERRUPT_CARD, 0, complete);
    }

    /// <summary>
    /// Both weapon draws reach several seats, each with its own card list, while the balloon stays
    /// with the drawing seat.
    /// </summary>
    private void ParseLuckyDraw_Weapons(Packet buffer, LuckyDraw draw, Constant.SoundEffect sound, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = Seat(Constant.Integer(buffer));
        var entries = ReadEntries(buffer, whom => whom.AddCardData(buffer, Constant.Byte(buffer)));
        foreach (var (whom, cards) in entries)
        {
            RayLight(whom);
            CardSparks(whom, cards);
        }

        Drawn(seat, draw, flag, sound, 0, complete);
    }

    private void ParseLuckyDraw_ARMISTICE(Packet buffer, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = Seat(Constant.Integer(buffer));
        var entries = ReadEntries(buffer, whom =>
        {
            whom.SetDisarmMode(buffer);
            // ReadEntries needs a card array from its reader; this empty one is discarded below,
            // where DisarmSparks works from the modes just set.
            return Array.Empty<CardData?>();
        });
        foreach (var (whom, _) in entries)
        {
            RayLight(whom);
            DisarmSparks(whom);
        }

        Drawn(seat, LuckyDraw.ARMISTICE, flag, Constant.SoundEffect.INTERRUPT_CARD, 0, complete);
    }

    /// <summary>A square's rating changes with the draw; its floor turns once the balloon has ended.</summary>
    private void ParseLuckyDraw_SquareCards(Packet buffer, LuckyDraw draw, Constant.SoundEffect sound, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var place = ReadSquare(buffer);
        var seat = Seat(Constant.Integer(buffer));
        var cards = seat.AddCardData(buffer, Constant.Byte(buffer));
        seat.SetPlayMode(buffer);
        RayLight(seat);
        CardSparks(seat, cards);
        // The completion goes to FloorFlip, not to Drawn, so the stream waits for the floor as
        // well. The picture follows the place's rating at the moment the balloon ends.
        Drawn(seat, draw, flag, sound, 0, () => FloorFlip(place, complete));
    }

    private void ParseLuckyDraw_SquareMoney(Packet buffer, LuckyDraw draw, bool gain, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var amount = Constant.Integer(buffer);
        var place = ReadSquare(buffer);
        var seat = ReadSeatMoney(buffer);
        seat.SetPlayMode(buffer);
        if (amount != 0)
        {
            RayLight(seat);
            // The amount is sent without a direction: 30 is shown as +30 for a gain and -30 for a
            // loss, while the balloon text gets 30 both times.
            Amount(seat, gain ? amount : -amount);
        }

        Sound(gain ? Constant.SoundEffect.GET_MONEY : Constant.SoundEffect.LOST_MONEY);
        Redraw();
        // Drawn is bypassed because its balloon text has no room for an amount.
        Balloon(seat, Constant.GetText_LUCKY_DRAW(draw, flag, amount), () => FloorFlip(place, complete));
    }

    /// <summary>The balloon first, without a sound; then the dash back to the beginning, and the square's floor turns last.</summary>
    private void ParseLuckyDraw_RETURN_BEGINNING(Packet buffer, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var place = ReadSquare(buffer);
        var seat = Seat(Constant.Integer(buffer));
        // The move must be parsed before Dash runs, because the piece follows the move data stored
        // in the seat.
        seat.ParseMoveData(buffer, listPlaceData);
        var amountMoveStep = Constant.Short(buffer);
        seat.SetPlayMode(buffer);
        // The text takes the distance without its sign, while the dash below keeps it: -12 reads
        // as 12 but is passed on as -12.
        Balloon(seat, Constant.GetText_LUCKY_DRAW(LuckyDraw.RETURN_BEGINNING, flag, Math.Abs(amountMoveStep)), () =>
        {
            RayLight(seat);
            Sound(Constant.SoundEffect.DASH);
            Dash(seat, amountMoveStep, () =>
            {
                RayLight(seat);
                // The redraw waits for the arrival, where the other draws redraw before their
                // balloon.
                Redraw();
                FloorFlip(place, complete);
            });
        });
    }

    /// <summary>A count of seats, each with what follows it.</summary>
    private (PlayerData seat, CardData?[] cards)[] ReadEntries(Packet buffer, Func<PlayerData, CardData?[]> read)
    {
        // Fills the whole array before returning, so callers start effects only after every entry
        // has been read.
        var entries = new (PlayerData, CardData?[])[buffer.CheckCount(Constant.Byte(buffer), 5)];
        for (var i = 0; i < entries.Length; i++)
        {
            var whom = Seat(Constant.Integer(buffer));
            // The reader must consume exactly what belongs to this seat, or the next id would be
            // read from the wrong position.
            entries[i] = (whom, read(whom));
        }

        return entries;
    }

    /// <summary>The sound, the shake where there is one, the redraw, then the balloon that names the draw.</summary>
    private void Drawn(PlayerData seat, LuckyDraw draw, bool flag, Constant.SoundEffect sound, float shake, Action then)
    {
        Sound(sound);
        if (shake > 0)
        {
            Shake(shake);
        }

        Redraw();
        // If the seat has no piece on show, the balloon is skipped and the continuation runs at
        // once, so the stream does not stall.
        Balloon(seat, Constant.GetText_LUCKY_DRAW(draw, flag), then);
    }
}
