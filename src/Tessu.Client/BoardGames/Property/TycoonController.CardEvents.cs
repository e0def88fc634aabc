/*
 * Shows the outcome of each action card from the fields the server sent. ActionCardHandlerOf picks
 * a handler, which reads its packet strictly in wire order, updates seats and squares, plays
 * light, sparks, amounts and sound, and then passes control back through complete. There are three
 * ways to end: Finish calls complete at once, the moving cards call it when the piece has arrived,
 * and the dice cards hand it to CloseDiceDisplay. Cards that differ just in sound, shake or a flag
 * share one handler. As fields have no names on the wire, changing the order of reads shifts all
 * that follow.
 */
using static Tessu.BoardGames.Tycoon;
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

// What the action cards did, as the server worked it out: every handler reads all its fields first, then shows the result.
public sealed partial class TycoonController
{
    /// <summary>
    /// Returns the handler without running it; the caller supplies packet and completion. Event 41
    /// less 24 is card 17, STEAL_LAND, and gives ParseLandCard_STEAL_LAND. A value outside 0 to 31
    /// throws, because without a handler the length of its fields is unknown.
    /// </summary>
    private EventHandler ActionCardHandlerOf(ActionCard card) => card switch
    {
        ActionCard.FINANCIAL_ATTACK => ParseTargetCard_FINANCIAL_ATTACK,
        ActionCard.STEAL_MONEY => ParseTargetCard_STEAL_MONEY,
        ActionCard.DESTROY_CARD => ParseTargetCard_DESTROY_CARD,
        ActionCard.INTERRUPT_CARD => ParseTargetCard_INTERRUPT_CARD,
        ActionCard.STEAL_CARD => ParseTargetCard_STEAL_CARD,
        ActionCard.STEAL_LAST_CARD => ParseTargetCard_STEAL_LAST_CARD,
        ActionCard.GHOST_ATTACK => ParseTargetCard_GHOST_ATTACK,
        ActionCard.POLICE_ADMONISH => ParseTargetCard_POLICE_ADMONISH,
        ActionCard.POLICE_ARREST => ParseTargetCard_POLICE_ARREST,
        ActionCard.RETURN_BASE => ParseTargetCard_RETURN_BASE,
        ActionCard.SWAP_POSITION => ParseTargetCard_SWAP_POSITION,
        ActionCard.TIME_MACHINE => ParseTargetCard_TIME_MACHINE,
        ActionCard.KICK_FORWARD_NEAR => ParseTargetCard_KICK_FORWARD_NEAR,
        ActionCard.KICK_FORWARD_FAR => ParseTargetCard_KICK_FORWARD_FAR,
        ActionCard.KICK_BACKWARD_NEAR => ParseTargetCard_KICK_BACKWARD_NEAR,
        ActionCard.KICK_BACKWARD_FAR => ParseTargetCard_KICK_BACKWARD_FAR,
        ActionCard.REFLECT_PENALTY => ParseLandCard_REFLECT_PENALTY,
        ActionCard.STEAL_LAND => ParseLandCard_STEAL_LAND,
        ActionCard.DESTROY_LAND => ParseLandCard_DESTROY_LAND,
        ActionCard.SELL_LAND => ParseLandCard_SELL_LAND,
        ActionCard.EXPENSIVE_LAND => ParseLandCard_EXPENSIVE_LAND,
        ActionCard.DISCOUNT_LAND => ParseLandCard_DISCOUNT_LAND,
        ActionCard.UPGRADE_LAND => ParseLandCard_UPGRADE_LAND,
        ActionCard.DOWNGRADE_LAND => ParseLandCard_DOWNGRADE_LAND,
        ActionCard.MONEY_DICE => ParseSupportCard_MONEY_DICE,
        ActionCard.LOCK_DICE => ParseSupportCard_LOCK_DICE,
        ActionCard.RANGE_DICE => ParseSupportCard_RANGE_DICE,
        ActionCard.MULTI_DICE => ParseSupportCard_MULTI_DICE,
        ActionCard.CARD_DICE => ParseSupportCard_CARD_DICE,
        ActionCard.REPEAT_DICE => ParseSupportCard_REPEAT_DICE,
        ActionCard.EVEN_DICE => ParseSupportCard_EVEN_DICE,
        ActionCard.ODD_DICE => ParseSupportCard_ODD_DICE,
        _ => throw new InvalidDataException($"no card has the value {card}"),
    };

    /// <summary>
    /// Both steal cards have the same wire layout; the flag changes just who is lit.
    /// </summary>
    private void ParseTargetCard_STEAL_CARD(Packet buffer, Action complete) => ParseTargetCard_StealCard(buffer, complete, userLights: true);

    private void ParseTargetCard_STEAL_LAST_CARD(Packet buffer, Action complete) => ParseTargetCard_StealCard(buffer, complete, userLights: false);

    /// <summary>
    /// Arrest and return to base run identically here, as the destination comes from the move data
    /// and not from the card. A shake of 0 means none.
    /// </summary>
    private void ParseTargetCard_POLICE_ARREST(Packet buffer, Action complete) => ParseTargetCard_Move(buffer, Constant.SoundEffect.DASH, 0, complete);

    private void ParseTargetCard_RETURN_BASE(Packet buffer, Action complete) => ParseTargetCard_Move(buffer, Constant.SoundEffect.DASH, 0, complete);

    private void ParseTargetCard_TIME_MACHINE(Packet buffer, Action complete) => ParseTargetCard_Move(buffer, Constant.SoundEffect.TIME_MACHINE, 0, complete);

    /// <summary>
    /// The four kicks share one call, because direction and distance are already contained in the
    /// move that the server sends.
    /// </summary>
    private void ParseTargetCard_KICK_FORWARD_NEAR(Packet buffer, Action complete) => ParseTargetCard_Move(buffer, Constant.SoundEffect.KICK, SHAKE_LIGHT, complete);

    private void ParseTargetCard_KICK_FORWARD_FAR(Packet buffer, Action complete) => ParseTargetCard_Move(buffer, Constant.SoundEffect.KICK, SHAKE_LIGHT, complete);

    private void ParseTargetCard_KICK_BACKWARD_NEAR(Packet buffer, Action complete) => ParseTargetCard_Move(buffer, Constant.SoundEffect.KICK, SHAKE_LIGHT, complete);

    private void ParseTargetCard_KICK_BACKWARD_FAR(Packet buffer, Action complete) => ParseTargetCard_Move(buffer, Constant.SoundEffect.KICK, SHAKE_LIGHT, complete);

    /// <summary>
    /// Destroying and selling differ in sound and shake alone; the fields and the loss of the owner
    /// are the same.
    /// </summary>
    private void ParseLandCard_DESTROY_LAND(Packet buffer, Action complete) => ParseLandCard_Lost(buffer, Constant.SoundEffect.DOWNGRADE, SHAKE_STRONG, complete);

    private void ParseLandCard_SELL_LAND(Packet buffer, Action complete) => ParseLandCard_Lost(buffer, Constant.SoundEffect.GET_MONEY, 0, complete);

    /// <summary>
    /// The expensive and discount cards pass ownedOnly, so a square without an owner gets no spark;
    /// the upgrade and downgrade cards spark regardless.
    /// </summary>
    private void ParseLandCard_EXPENSIVE_LAND(Packet buffer, Action complete) => ParseLandCard_Level(buffer, Constant.SoundEffect.UPGRADE, ownedOnly: true, complete);

    private void ParseLandCard_DISCOUNT_LAND(Packet buffer, Action complete) => ParseLandCard_Level(buffer, Constant.SoundEffect.DOWNGRADE, ownedOnly: true, complete);

    private void ParseLandCard_UPGRADE_LAND(Packet buffer, Action complete) => ParseLandCard_Level(buffer, Constant.SoundEffect.UPGRADE, ownedOnly: false, complete);

    private void ParseLandCard_DOWNGRADE_LAND(Packet buffer, Action complete) => ParseLandCard_Level(buffer, Constant.SoundEffect.DOWNGRADE, ownedOnly: false, complete);

    /// <summary>
    /// Money and multi dice carry an amount in front of the seat; range, repeat, even and odd dice
    /// start with the seat and use the plain handler.
    /// </summary>
    private void ParseSupportCard_MONEY_DICE(Packet buffer, Action complete) => ParseSupportCard_Amount(buffer, complete);

    private void ParseSupportCard_RANGE_DICE(Packet buffer, Action complete) => ParseSupportCard_Plain(buffer, complete);

    private void ParseSupportCard_MULTI_DICE(Packet buffer, Action complete) => ParseSupportCard_Amount(buffer, complete);

    private void ParseSupportCard_REPEAT_DICE(Packet buffer, Action complete) => ParseSupportCard_Plain(buffer, complete);

    private void ParseSupportCard_EVEN_DICE(Packet buffer, Action complete) => ParseSupportCard_Plain(buffer, complete);

    private void ParseSupportCard_ODD_DICE(Packet buffer, Action complete) => ParseSupportCard_Plain(buffer, complete);

    private void ParseTargetCard_FINANCIAL_ATTACK(Packet buffer, Action complete)
    {
        // Tuple elements are evaluated from left to right, so the target's amount is read first
        // and the user's second, while the seats on the next line come user first. Reordering
        // either tuple would swap the values.
        var (amountTarget, amountUser) = (Constant.Integer(buffer), Constant.Integer(buffer));
        var (user, target) = (ReadSeatMoney(buffer), ReadSeatMoney(buffer));
        EndFright(target);
        RayLight(user);
        Amount(user, amountUser);
        SmashHit(target);
        Amount(target, amountTarget);
        Finish(Constant.SoundEffect.FINANCIAL_ATTACK, SHAKE_STRONG, complete);
    }

    private void ParseTargetCard_STEAL_MONEY(Packet buffer, Action complete)
    {
        // One amount serves both seats: 300 shows as 300 for the user and as -300 for the target.
        var amount = Constant.Integer(buffer);
        var (user, target) = (ReadSeatMoney(buffer), ReadSeatMoney(buffer));
        EndFright(target);
        RayLight(user);
        Amount(user, amount);
        RayLight(target);
        Amount(target, -amount);
        Finish(Constant.SoundEffect.STEAL, 0, complete);
    }

    private void ParseTargetCard_DESTROY_CARD(Packet buffer, Action complete)
    {
        var target = Seat(Constant.Integer(buffer));
        // The count byte is an argument, so it is read before RemoveCardData takes the cards from
        // the buffer. The removed cards are kept, because the sparks below are shown after they
        // have left the hand.
        var removed = target.RemoveCardData(buffer, Constant.Byte(buffer));
        target.SetDisarmMode(buffer);
        EndFright(target);
        SmashHit(target);
        CardSparks(target, removed);
        Finish(Constant.SoundEffect.DOWNGRADE, SHAKE_STRONG, complete);
    }

    private void ParseTargetCard_INTERRUPT_CARD(Packet buffer, Action complete)
    {
        var target = Seat(Constant.Integer(buffer));
        // The cards are flipped and stay with the target, so there is no list of removed ones to
        // spark; the disarm sparks follow once the new mode has been read.
        target.FlipCardData(buffer, Constant.Byte(buffer));
        target.SetDisarmMode(buffer);
        EndFright(target);
        SmashHit(target);
        DisarmSparks(target);
        Finish(Constant.SoundEffect.INTERRUPT_CARD, 0, complete);
    }

    /// <summary>The user gains a card and the target loses one; the last-card kind lights only the target.</summary>
    private void ParseTargetCard_StealCard(Packet buffer, Action complete, bool userLights)
    {
        // Each seat is followed directly by its own card, so the user's gain has to be read before
        // the target's seat.
        var user = Seat(Constant.Integer(buffer));
        var gained = user.AddCardData(buffer);
        var target = Seat(Constant.Integer(buffer));
        var lost = target.RemoveCardData(buffer);
        EndFright(target);
        if (userLights)
        {
            RayLight(user);
        }

        RayLight(target);
        CardSpark(user, gained);
        CardSpark(target, lost);
        Finish(Constant.SoundEffect.STEAL, 0, complete);
    }

    /// <summary>The user's fields are there only when the user is a seat; the target is always one.</summary>
    private void ParseTargetCard_GHOST_ATTACK(Packet buffer, Action complete)
    {
        var amount = Constant.Integer(buffer);
        // An id that matches no seat gives null, and then the target's fields follow directly.
        // Reading the user's fields regardless would consume the target's as money, round and
        // mode.
        var user = FindPlayerData(Constant.Integer(buffer));
        CardData? gained = null;
        if (user is not null)
        {
            user.SetMoneyAvailable(buffer);
            user.SetDefeatRound(buffer);
            user.SetPlayMode(buffer);
            gained = user.AddCardData(buffer);
        }

        var target = ReadSeatMoney(buffer);
        target.SetPlayMode(buffer);
        var lost = target.RemoveCardData(buffer);
        EndFright(target);
        SmashHit(target);
        // The user is tested once for the spark and again for the amount, which keeps both sparks
        // ahead of both amounts.
        if (user is not null)
        {
            CardSpark(user, gained);
        }

        CardSpark(target, lost);
        if (user is not null)
        {
            Amount(user, amount);
        }

        Amount(target, -amount);
        Finish(Constant.SoundEffect.GHOST_ATTACK, SHAKE_STRONG, complete);
    }

    private void ParseTargetCard_POLICE_ADMONISH(Packet buffer, Action complete)
    {
        // The card moves no piece and shows no amount: its effect is the play mode read next,
        // after the money fields.
        var target = ReadSeatMoney(buffer);
        target.SetPlayMode(buffer);
        EndFright(target);
        SmashHit(target);
        Finish(Constant.SoundEffect.PRISON, 0, complete);
    }

    /// <summary>The target is sent somewhere: its piece dashes along the new move, and the stream goes on when it arrives.</summary>
    private void ParseTargetCard_Move(Packet buffer, Constant.SoundEffect sound, float shake, Action complete)
    {
        var target = Seat(Constant.Integer(buffer));
        // The move has to be stored before DashHome, which takes the distance to travel from the
        // seat.
        target.ParseMoveData(buffer, listPlaceData);
        EndFright(target);
        RayLight(target);
        Sound(sound);
        // Sound and shake are played here instead of through Finish, since Finish would call
        // complete before the piece has arrived.
        if (shake > 0)
        {
            Shake(shake);
        }

        DashHome(target, complete);
    }

    /// <summary>Both pieces dash at once; the stream goes on when the later of the two has arrived.</summary>
    private void ParseTargetCard_SWAP_POSITION(Packet buffer, Action complete)
    {
        var user = Seat(Constant.Integer(buffer));
        // Both moves are read before either dash starts, so that no animation runs while the
        // packet is half read.
        user.ParseMoveData(buffer, listPlaceData);
        var target = Seat(Constant.Integer(buffer));
        target.ParseMoveData(buffer, listPlaceData);
        EndFright(target);
        RayLight(user);
        RayLight(target);
        Sound(Constant.SoundEffect.SWAP_POSITION);
        // The two callbacks share these flags. Each sets its own before testing the other, so the
        // first arrival just lights its seat and the second redraws and completes, whichever seat
        // that is. If the user lands first, it finds the target's flag false; the target then
        // finds the user's true, and complete runs once.
        var (isPlayerMoveComplete, isTargetMoveComplete) = (false, false);
        Dash(user, user.GetPositionDistance(), () =>
        {
            RayLight(user);
            isPlayerMoveComplete = true;
            if (isTargetMoveComplete)
            {
                Redraw();
                complete();
            }
        });
        Dash(target, target.GetPositionDistance(), () =>
        {
            RayLight(target);
            isTargetMoveComplete = true;
            if (isPlayerMoveComplete)
            {
                Redraw();
                complete();
            }
        });
    }

    private void ParseLandCard_REFLECT_PENALTY(Packet buffer, Action complete)
    {
        // Ends without Finish because this card has no sound: mode fields, disarm sparks, redraw,
        // then on.
        var seat = Seat(Constant.Integer(buffer));
        ReadSeatModes(seat, buffer);
        DisarmSparks(seat);
        Redraw();
        complete();
    }

    /// <summary>The square changes hands; the former owner's fields are there only when it is a seat.</summary>
    private void ParseLandCard_STEAL_LAND(Packet buffer, Action complete)
    {
        var amount = Constant.Integer(buffer);
        var owner = ReadSeatMoney(buffer);
        // The former owner may be no seat, in which case the square follows its id at once.
        var former = FindPlayerData(Constant.Integer(buffer));
        if (former is not null)
        {
            former.SetMoneyAvailable(buffer);
            former.SetDefeatRound(buffer);
        }

        var place = ReadSquare(buffer);
        place.SetPlaceBegin(buffer);
        // The new owner is the seat read at the top; the square's own fields do not name one.
        place.SetPlayerOwner(owner.uid);
        SquareSpark(place);
        // Just the former owner's amount is shown, with the sign the server gave it; the new
        // owner's money has changed through its own fields.
        if (former is not null)
        {
            Amount(former, amount);
        }

        Finish(Constant.SoundEffect.STEAL, 0, complete);
    }

    /// <summary>The square is lost to the bank, by destruction or by sale, and its owner sees what it brought.</summary>
    private void ParseLandCard_Lost(Packet buffer, Constant.SoundEffect sound, float shake, Action complete)
    {
        var amount = Constant.Integer(buffer);
        var seat = ReadSeatMoney(buffer);
        var place = ReadSquare(buffer);
        // The begin value follows the level and rating that ReadSquare has taken, and is still in
        // the buffer at this point.
        place.SetPlaceBegin(buffer);
        // NONE as owner marks the square as belonging to no seat.
        place.SetPlayerOwner(Boardgame.NONE);
        SquareSpark(place);
        Amount(seat, amount);
        Finish(sound, shake, complete);
    }

    private void ParseLandCard_Level(Packet buffer, Constant.SoundEffect sound, bool ownedOnly, Action complete)
    {
        // Level and rating are stored in either case; the condition below decides only about the
        // spark.
        var place = ReadSquare(buffer);
        if (!ownedOnly || place.GetExistOwner(listPlayerData))
        {
            SquareSpark(place);
        }

        Finish(sound, 0, complete);
    }

    private void ParseSupportCard_Amount(Packet buffer, Action complete)
    {
        var amount = Constant.Integer(buffer);
        var seat = ReadSeatMoney(buffer);
        EndRoll(seat);
        RayLight(seat);
        Amount(seat, amount);
        // An amount of 0 keeps the plain dice sound, while any other, such as 500, plays the money
        // sound.
        Sound(amount != 0 ? Constant.SoundEffect.GET_MONEY : Constant.SoundEffect.ROLL_DICE);
        Redraw();
        // The completion goes to the closing of the dice display, so the redraw comes before it.
        CloseDiceDisplay(complete);
    }

    private void ParseSupportCard_LOCK_DICE(Packet buffer, Action complete)
    {
        // The result chooses the sound and nothing else; the seat's money is read whether or not
        // the lock succeeded.
        var success = Constant.Boolean(buffer);
        var seat = ReadSeatMoney(buffer);
        EndRoll(seat);
        RayLight(seat);
        Sound(success ? Constant.SoundEffect.LOCK_DICE_SUCCESS : Constant.SoundEffect.LOCK_DICE_FAIL);
        Redraw();
        CloseDiceDisplay(complete);
    }

    private void ParseSupportCard_CARD_DICE(Packet buffer, Action complete)
    {
        var seat = Seat(Constant.Integer(buffer));
        // This dice card brings cards instead of money: a count byte, that many cards, then the
        // disarm mode that goes with the enlarged hand.
        var cards = seat.AddCardData(buffer, Constant.Byte(buffer));
        seat.SetDisarmMode(buffer);
        EndRoll(seat);
        RayLight(seat);
        CardSparks(seat, cards);
        Sound(Constant.SoundEffect.DRAW_CARD);
        Redraw();
        CloseDiceDisplay(complete);
    }

    /// <summary>Range, repeat, even and odd dice only settle the money before the dice display closes.</summary>
    private void ParseSupportCard_Plain(Packet buffer, Action complete)
    {
        var seat = ReadSeatMoney(buffer);
        EndRoll(seat);
        RayLight(seat);
        Sound(Constant.SoundEffect.ROLL_DICE);
        Redraw();
        CloseDiceDisplay(complete);
    }

    /// <summary>A square, then its new level and rating.</summary>
    private PlaceData ReadSquare(Packet buffer)
    {
        // The square is named by one byte. The begin value is left out, because the level cards do
        // not read one; the stealing and losing handlers read it themselves afterwards.
        var place = FindPlaceData(Constant.Byte(buffer));
        place.SetPlaceLevel(buffer);
        place.SetPlaceRating(buffer);
        return place;
    }

    /// <summary>The piece dashes its whole new move; when it has arrived, a ray of light, the redraw and the stream goes on.</summary>
    private void DashHome(PlayerData seat, Action complete) => Dash(seat, seat.GetPositionDistance(), () =>
    {
        RayLight(seat);
        Redraw();
        complete();
    });

    /// <summary>
    /// Common ending for cards that neither move a piece nor close the dice display. The redraw
    /// precedes complete, so the next message starts from a board that shows this one's result.
    /// </summary>
    private void Finish(Constant.SoundEffect sound, float shake, Action complete)
    {
        Sound(sound);
        if (shake > 0)
        {
            Shake(shake);
        }

        Redraw();
        complete();
    }
}
