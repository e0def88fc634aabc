/*
 * Plays back the game events of a turn: each handler reads its fields from the packet in the order
 * they were sent, writes them into the seat and square records, starts sounds and animations, and
 * calls its completion when they are over. The completion re-enters ParseGameEvent, which reads
 * the next event from the same packet, so a handler must have consumed exactly its own bytes by
 * then. A field that does not read throws, and ParseGameEvent drops the rest of the message; reads
 * made after an animation go through ReadRest instead. Without a board the records still change
 * and the completion runs without waiting for board animations.
 */
using static Tessu.BoardGames.Tycoon;
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

// The set-up and end of the game, the phases of a turn, the walk, and what happens on the square where a piece stops.
public sealed partial class TycoonController
{
    /// <summary>
    /// The buffer stands just past the event's kind byte. Leaving a field unread, or reading one
    /// too many, would make the following event start at the wrong byte. The completion has to run
    /// on every successful path, or the events after this one never play.
    /// </summary>
    private delegate void EventHandler(Packet buffer, Action complete);

    /// <summary>
    /// The two ranges at the bottom turn an event into a card by subtraction, so FINANCIAL_ATTACK
    /// becomes ActionCard 0 and CONTINUE_TURN becomes LuckyDraw 0. GameEvent must therefore keep
    /// its order in step with both enums. An event without an arm of its own falls through to the
    /// lucky draws, so a new one needs its arm here.
    /// </summary>
    private EventHandler HandlerOf(GameEvent kind) => kind switch
    {
        GameEvent.SETUP_GAME => ParseSetupGame,
        GameEvent.END_GAME => ParseEndGame,
        GameEvent.START_PHASE => ParseStartPhase,
        GameEvent.ROLL_PHASE => ParseRollPhase,
        GameEvent.DICE_PHASE => ParseDicePhase,
        GameEvent.BUY_PHASE => (buffer, complete) => ParseBuildingPhase(buffer, Constant.GeneralMessage.BUY_LAND, complete),
        GameEvent.UPGRADE_PHASE => (buffer, complete) => ParseBuildingPhase(buffer, Constant.GeneralMessage.UPGRADE_LAND, complete),
        GameEvent.DEPOSIT_PHASE => ParseDepositPhase,
        GameEvent.END_PHASE => ParseEndPhase,
        GameEvent.GOTO_PLACE => ParseGotoPlace,
        GameEvent.ENTER_EMPTY or GameEvent.ENTER_BANK => ParseEnterQuiet,
        GameEvent.ENTER_TREASURE => ParseEnterTreasure,
        GameEvent.ENTER_START => (buffer, complete) => ParseEnterWithAmount(buffer, PlaceType.START, complete),
        GameEvent.ENTER_PRISON => (buffer, complete) => ParseEnterWithAmount(buffer, PlaceType.PRISON, complete),
        GameEvent.ENTER_PENALTY => ParseEnterPenalty,
        GameEvent.ENTER_GAIN_COIN => (buffer, complete) => ParseEnterCoin(buffer, gain: true, complete),
        GameEvent.ENTER_LOST_COIN => (buffer, complete) => ParseEnterCoin(buffer, gain: false, complete),
        GameEvent.ENTER_DRAW_CARD => ParseEnterDrawCard,
        GameEvent.ENTER_FLIP_CARD => ParseEnterFlipCard,
        GameEvent.ENTER_DISARM => ParseEnterDisarm,
        GameEvent.ENTER_BREAK => ParseEnterBreak,
        GameEvent.ENTER_SNAKE_FORWARD => (buffer, complete) => ParseEnterSnake(buffer, PlaceType.SNAKE_FORWARD, complete),
        GameEvent.ENTER_SNAKE_BACKWARD => (buffer, complete) => ParseEnterSnake(buffer, PlaceType.SNAKE_BACKWARD, complete),
        >= GameEvent.FINANCIAL_ATTACK and <= GameEvent.ODD_DICE => ActionCardHandlerOf((ActionCard)(kind - GameEvent.FINANCIAL_ATTACK)),
        _ => LuckyDrawHandlerOf((LuckyDraw)(kind - GameEvent.CONTINUE_TURN)),
    };

    /// <summary>The squares and seats are replaced whole; the pieces and plates are bound to the seats in array order.</summary>
    private void ParseSetupGame(Packet buffer, Action complete)
    {
        playTurnData.SetRoundCount(buffer);
        playTurnData.SetRoundTotal(buffer);
        // The count byte is read as an argument, before the array exists, and the squares follow
        // it directly. The same pattern reads every counted list in these handlers.
        var places = new PlaceData[buffer.CheckCount(Constant.Byte(buffer), 15)];
        for (var i = 0; i < places.Length; i++)
        {
            places[i] = new PlaceData(buffer);
        }

        // The new squares go live only once all have been read, so a failure among them leaves the
        // earlier array in place. The seats below are built from the local array and need the
        // squares first.
        listPlaceData = places;
        var floors = reference.GetPlaceInfo(boardgame.GetGameIndex());
        foreach (var place in places)
        {
            floors?.GetFloor(place.index)?.SetPlace(place.index, place.type);
        }

        var seats = new PlayerData[buffer.CheckCount(Constant.Byte(buffer), 30)];
        for (var i = 0; i < seats.Length; i++)
        {
            seats[i] = new PlayerData(boardgame, places, buffer);
        }

        listPlayerData = seats;
        // Null when no seat is this client's own; the action cards are then shown with no seat and
        // no card.
        selfPlayerData = Array.Find(seats, seat => seat.self);
        if (board is { } deck)
        {
            for (var i = 0; i < deck.LengthActionCard(); i++)
            {
                deck.GetActionCard(i)?.Initial(UI_ActionCard.CardDisplayType.TYCOON, selfPlayerData);
                deck.GetActionCard(i)?.Show(selfPlayerData?.GetCardData(i));
            }
        }
        // Collects only the pieces that exist: AvatarOf gives null for a seat whose index has no
        // piece, and the sorting and the capture below must not receive a gap.
        List<UI_PlayerAvatar> pieces = [];
        foreach (var seat in seats)
        {
            if (AvatarOf(seat) is { } avatar)
            {
                avatar.CreateAvatarDummy(seat);
                avatar.SetAvatarDead(seat.GetPlayerDefeated());
                avatar.SetAvatarVisible(seat);
                Warp(seat);
                pieces.Add(avatar);
            }

            if (StatusOf(seat) is { } status)
            {
                status.SetGameType(boardgame);
                status.SetPlayerName(seat);
                status.SetPlayerColor(seat);
                status.SetPlayerPhoto(seat);
                for (var i = 0; i < status.listActionCard.Length; i++)
                {
                    status.listActionCard[i].Initial(UI_ActionCard.CardDisplayType.PLAYER_STATUS, seat);
                    status.listActionCard[i].Show(seat.GetCardData(i));
                }

                status.SceneObject.SetActive(true);
            }
        }

        AvatarCapture.Reload([.. pieces.Select(piece => piece.bindingAvatarCapture!)]);
        Redraw();
        // With no board there is no opening animation to end the event, so the completion is
        // called here. Forgetting it would stop the message at this point.
        if (board is not { } tycoon)
        {
            complete();
            return;
        }

        tycoon.SetSortingAvatar([.. pieces]);
        tycoon.RefreshAvatarOffset();
        tycoon.RefreshAvatarSorting(true);
        tycoon.PlayAnimationInitial(Guard(complete));
    }

    /// <summary>
    /// Each result is a uid, a byte and an integer, and the constructor's arguments are evaluated
    /// left to right, which keeps them in that order. Every piece is then marked dead, whatever its
    /// seat's result, and the winner's display holds the completion.
    /// </summary>
    private void ParseEndGame(Packet buffer, Action complete)
    {
        playTurnData.SetRoundCount(buffer);
        playTurnData.SetRoundTotal(buffer);
        var results = new GameResultData[buffer.CheckCount(Constant.Byte(buffer), 9)];
        for (var i = 0; i < results.Length; i++)
        {
            var seat = Seat(Constant.Integer(buffer));
            results[i] = new GameResultData(seat, Constant.Byte(buffer), Constant.Integer(buffer));
        }

        foreach (var seat in listPlayerData)
        {
            AvatarOf(seat)?.SetAvatarDead(true);
            AvatarOf(seat)?.SetAvatarVisible(seat);
        }

        Redraw();
        if (board is not { } tycoon)
        {
            complete();
            return;
        }

        tycoon.ShowDisplayWinner(results, Guard(complete));
    }

    /// <summary>
    /// The continuation runs in a chain: banner shown, banner hidden, AfterBanner, a popup if the
    /// seat is on a break, then Finish, which calls the completion. All fields are read before the
    /// chain starts, so nothing in it touches the buffer.
    /// </summary>
    private void ParseStartPhase(Packet buffer, Action complete)
    {
        playTurnData.SetRoundCount(buffer);
        playTurnData.SetRoundTotal(buffer);
        var seat = Seat(Constant.Integer(buffer));
        ReadSeatModes(seat, buffer);
        seat.SetMoneyAvailable(buffer);
        seat.SetDefeatRound(buffer);
        // C# evaluates the arguments before the call, so the count byte is taken from the buffer
        // first and AddCardData then reads from behind it.
        seat.AddCardData(buffer, Constant.Byte(buffer));
        board?.SetRoundCount(playTurnData);
        board?.SetSpectatorCount(boardgame);

        Warp(seat);
        // Only another player's turn is marked on the board; this client's own turn and a turn
        // spent on a break pass null to the redraw and mark nobody.
        var marked = !seat.self && seat.playMode != (int)PlayMode.BREAK;
        // The board knows whether its name banner has been shown yet; the first turn always shows it.
        var firstBanner = board?.CheckFirstDisplayName() == true;
        void Finish()
        {
            RefreshCards(seat);
            RefreshTycoonDisplay(marked ? seat : null);
            complete();
        }

        void AfterBanner()
        {
            if (seat.playMode == (int)PlayMode.BREAK)
            {
                SmashHit(seat);
                Sound(Constant.SoundEffect.BREAK_TURN);
                Balloon(seat, Constant.GetText_GENERAL_MESSAGE(Constant.GeneralMessage.BREAK_TURN), Finish);
            }
            else
            {
                Finish();
            }
        }

        // A seat in CONTINUE mode gets no new banner unless it would be the first; the board is
        // then only told to hide the banner. Any other mode, BREAK included, shows the banner
        // before hiding it. Both ways, and the way without a board, meet in AfterBanner.
        if (firstBanner || seat.playMode != (int)PlayMode.CONTINUE)
        {
            if (seat.self)
            {
                Sound(Constant.SoundEffect.PLAY_TIME);
                Shake(SHAKE_LIGHT);
            }

            if (board is { } tycoon)
            {
                tycoon.ShowDisplayName(seat.self, seat, Guard(() => tycoon.HideDisplayName(Guard(AfterBanner))));
                return;
            }

            AfterBanner();
        }
        else if (board is { } tycoon)
        {
            tycoon.HideDisplayName(Guard(AfterBanner));
        }
        else
        {
            AfterBanner();
        }
    }

    private void ParseRollPhase(Packet buffer, Action complete)
    {
        Constant.Boolean(buffer);
        var roller = Seat(Constant.Integer(buffer));
        // Looked up without Seat on purpose of the format: a uid that matches no seat means a roll
        // without a target, whereas an unknown roller throws and drops the message.
        var target = FindPlayerData(Constant.Integer(buffer));
        roller.SetPenaltyTimeout(buffer);
        // Tuple elements are evaluated left to right, so the three cards leave the buffer in the
        // order target, land, support. Reordering the names or the calls would hand the dice
        // display the wrong cards.
        var (usedTarget, usedLand, usedSupport) = (roller.RemoveCardData(buffer), roller.RemoveCardData(buffer), roller.RemoveCardData(buffer));
        var dropped = roller.RemoveCardData(buffer, Constant.Byte(buffer));
        var flipped = roller.FlipCardData(buffer, Constant.Byte(buffer));
        RefreshCards(roller);
        ShowPlaying(roller, false);
        Redraw();
        roller.ParseDiceValue(buffer);
        if (!roller.self)
        {
            CardSparks(roller, dropped);
            CardSparks(roller, flipped);
        }

        AvatarOf(roller)?.PlayAvatarAnimationRoll(target is not null);
        // A seat that targets itself still rolls with the target animation, but it is not scared
        // by its own card.
        if (target is not null && target != roller)
        {
            AvatarOf(target)?.PlayAvatarAnimationScare();
        }

        if (board is not { } tycoon)
        {
            complete();
            return;
        }

        tycoon.ShowDisplayDice(roller, usedTarget, usedLand, usedSupport, DICE_DISPLAY_DELAY, Guard(complete));
    }

    /// <summary>
    /// The completion is handed to CloseDiceDisplay, so the next event waits for that call to
    /// finish with it.
    /// </summary>
    private void ParseDicePhase(Packet buffer, Action complete)
    {
        var seat = ReadSeatMoney(buffer);
        EndRoll(seat);
        RayLight(seat);
        Sound(Constant.SoundEffect.ROLL_DICE);
        Redraw();
        CloseDiceDisplay(complete);
    }

    /// <summary>
    /// Serves both buying and upgrading, which have the same fields and differ only in the popup's
    /// message.
    /// </summary>
    private void ParseBuildingPhase(Packet buffer, Constant.GeneralMessage message, Action complete)
    {
        Constant.Boolean(buffer);
        var done = Constant.Boolean(buffer);
        var seat = Seat(Constant.Integer(buffer));
        seat.SetPenaltyTimeout(buffer);
        seat.SetMoneyAvailable(buffer);
        seat.SetDefeatRound(buffer);
        // When nothing was built the event ends here: no amount and no square follow. Reading on
        // would eat the bytes of the next event.
        if (!done)
        {
            Redraw();
            complete();
            return;
        }

        var amount = Constant.Integer(buffer);
        // FindPlaceData folds the position onto the board and does not reject it. On a circuit of
        // 40 squares, 41 gives square 1; on a straight track of 5 squares, 5 is reflected to
        // square 3. Only an empty board throws.
        var place = FindPlaceData(Constant.Byte(buffer));
        place.SetPlayerOwner(seat.uid);
        place.SetPlaceLevel(buffer);
        place.SetPlaceRating(buffer);
        place.SetPlaceBegin(buffer);
        SquareSpark(place);
        Amount(seat, amount);
        Sound(Constant.SoundEffect.PURCHASE);
        Redraw();
        Balloon(seat, Constant.GetText_GENERAL_MESSAGE(message, Math.Abs(amount)), complete);
    }

    private void ParseDepositPhase(Packet buffer, Action complete)
    {
        Constant.Boolean(buffer);
        var done = Constant.Boolean(buffer);
        var seat = Seat(Constant.Integer(buffer));
        seat.SetPenaltyTimeout(buffer);
        seat.SetMoneyAvailable(buffer);
        seat.SetDefeatRound(buffer);
        var (first, second) = (Constant.Integer(buffer), Constant.Integer(buffer));
        seat.SetMoneyDeposit(buffer);
        void DashOn()
        {
            // The move is still in the buffer while the deposit popup is open, and this may run
            // from the popup's completion, outside the try block of ParseGameEvent. ReadRest
            // therefore catches a failure itself, empties the buffer and completes, so the caller
            // must only return; completing again would continue the message twice.
            var steps = 0;
            if (!ReadRest(buffer, () =>
            {
                seat.ParseMoveData(buffer, listPlaceData);
                steps = Constant.Short(buffer);
            }, complete))
            {
                return;
            }

            RayLight(seat);
            Sound(Constant.SoundEffect.DASH);
            Dash(seat, steps, () =>
            {
                RayLight(seat);
                Redraw();
                complete();
            });
        }

        // Both amounts and the deposit have been read by now, because they are sent whether or not
        // a deposit was made. The flag decides only about the popup; the dash follows in either
        // case.
        if (!done)
        {
            DashOn();
            return;
        }

        RayLight(seat);
        Amount(seat, first);
        Sound(Constant.SoundEffect.PURCHASE);
        Redraw();
        // The popup gets unsigned figures. With first at -500 and second at 450, it receives 450
        // and 50, while the amount shown on the seat is -500.
        Balloon(seat, Constant.GetText_GENERAL_MESSAGE(Constant.GeneralMessage.DEPOSIT_MONEY, Math.Abs(second), Math.Abs(first + second)), DashOn);
    }

    /// <summary>
    /// Three counted lists arrive one after another: the defeated seats, the squares that lose
    /// their owner, and the seats with a changed deposit. All are read before the first fall is
    /// animated, so the buffer is ready for the next event whenever the last fall ends.
    /// </summary>
    private void ParseEndPhase(Packet buffer, Action complete)
    {
        var defeated = new PlayerData[buffer.CheckCount(Constant.Byte(buffer), 14)];
        for (var i = 0; i < defeated.Length; i++)
        {
            var seat = defeated[i] = Seat(Constant.Integer(buffer));
            seat.SetMoneyDeposit(buffer);
            seat.SetMoneyAvailable(buffer);
            seat.SetDefeatRound(buffer);
            var removed = seat.RemoveCardData(buffer, Constant.Byte(buffer));
            SmashHit(seat);
            CardSparks(seat, removed);
        }

        var freed = buffer.CheckCount(Constant.Byte(buffer), 5);
        for (var i = 0; i < freed; i++)
        {
            var place = FindPlaceData(Constant.Byte(buffer));
            place.SetPlayerOwner(Boardgame.NONE);
            place.SetPlaceLevel(buffer);
            place.SetPlaceRating(buffer);
            place.SetPlaceBegin(buffer);
            SquareSpark(place);
        }

        var deposits = buffer.CheckCount(Constant.Byte(buffer), 8);
        for (var i = 0; i < deposits; i++)
        {
            Seat(Constant.Integer(buffer)).SetMoneyDeposit(buffer);
        }

        if (defeated.Length > 0)
        {
            Sound(Constant.SoundEffect.DEAD);
            Shake(SHAKE_STRONG);
        }

        Redraw();
        // Counts the falls still running, shared by all the callbacks. With two defeated seats the
        // first callback leaves 1 and the second reaches 0 and completes; a callback after that is
        // ignored. With no defeated seat no callback would ever come, hence the direct completion.
        var waiting = defeated.Length;
        if (waiting < 1)
        {
            complete();
            return;
        }

        foreach (var seat in defeated)
        {
            ShowPlaying(seat, false);
            void Fallen()
            {
                if (waiting > 0 && --waiting == 0)
                {
                    complete();
                }
            }

            if (AvatarOf(seat) is { } avatar)
            {
                avatar.SetAvatarDead(seat, Guard(Fallen));
            }
            else
            {
                // A seat without a piece has no animation to wait for, but it must still be
                // counted off.
                Fallen();
            }
        }
    }

    /// <summary>The walk: each step charges the seat's cards; the money and the card that the square gave come after the last.</summary>
    private void ParseGotoPlace(Packet buffer, Action complete)
    {
        // Read first because it is sent first, yet shown only after the walk, when the seat has
        // arrived.
        var amount = Constant.Integer(buffer);
        var seat = Seat(Constant.Integer(buffer));
        seat.ParseMoveData(buffer, listPlaceData);
        var steps = Constant.Short(buffer);
        StatusOf(seat)?.SetPlayerPlace(seat);
        // The first callback runs during the walk and moves the seat's cards on, skipping empty
        // slots. The second runs at its end, reads what is left of the event through ReadRest and
        // only then completes.
        Walk(seat, steps, () => seat.cards.ForEach(card => card?.Move()), () =>
        {
            CardData? card = null;
            if (!ReadRest(buffer, () =>
            {
                seat.SetMoneyAvailable(buffer);
                seat.SetDefeatRound(buffer);
                card = seat.AddCardData(buffer);
            }, complete))
            {
                return;
            }

            RefreshCards(seat);
            var end = seat.GetPositionCurrent();
            // Another player who stops on land gets the playing mark, in the status plate and in
            // the redraw below; this client's own seat does not.
            var onLand = !seat.self && end.type == (int)PlaceType.LAND;
            ShowStatus(seat, onLand);
            if (seat.GetPositionDistance() != seat.GetLengthMovePath())
            {
                RayLight(seat);
                Amount(seat, amount);
                Sound(end.type == (int)PlaceType.START ? Constant.SoundEffect.GET_MONEY : Constant.SoundEffect.DRAW_CARD);
            }

            CardSpark(seat, card);
            RefreshTycoonDisplay(onLand ? seat : null);
            complete();
        });
    }

    private void ParseEnterQuiet(Packet buffer, Action complete)
    {
        // The value is not used, but the byte has to be consumed to reach the seat's uid. The same
        // holds for discarded reads in the other handlers.
        Constant.Boolean(buffer);
        ReadSeatState(buffer);
        Redraw();
        complete();
    }

    private void ParseEnterTreasure(Packet buffer, Action complete)
    {
        Constant.Boolean(buffer);
        Constant.Integer(buffer);
        var seat = ReadSeatState(buffer);
        seat.SetMoneyAvailable(buffer);
        seat.AddCardData(buffer, Constant.Byte(buffer));
        Redraw();
        complete();
    }

    private void ParseEnterWithAmount(Packet buffer, PlaceType type, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var amount = Constant.Integer(buffer);
        var seat = ReadSeatState(buffer);
        seat.SetMoneyAvailable(buffer);
        // An amount of zero skips the light or smash and the figure on the seat; the sound and the
        // popup still come.
        if (amount != 0)
        {
            if (type == PlaceType.START)
            {
                RayLight(seat);
            }
            else
            {
                SmashHit(seat);
            }

            Amount(seat, amount);
        }

        Sound(type == PlaceType.PRISON ? Constant.SoundEffect.PRISON
            : flag ? Constant.SoundEffect.NOTHING : Constant.SoundEffect.CONTINUE_TURN);
        Redraw();
        Balloon(seat, Constant.GetText_ENTER_PLACE(type, flag, Math.Abs(amount)), complete);
    }

    private void ParseEnterPenalty(Packet buffer, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        // The second flag tells which form follows. False means a single seat state without money;
        // true means an amount and two seats, each with its money.
        if (!Constant.Boolean(buffer))
        {
            ReadSeatState(buffer);
            Redraw();
            complete();
            return;
        }

        var amount = Constant.Integer(buffer);
        var first = ReadSeatState(buffer);
        first.SetMoneyAvailable(buffer);
        var second = ReadSeatState(buffer);
        second.SetMoneyAvailable(buffer);
        // The amount is signed from the first seat's side. At -200 the first seat shows -200, the
        // second shows 200, and the popup says 200 with the second seat's name.
        if (amount != 0)
        {
            RayLight(first);
            Amount(first, amount);
            RayLight(second);
            Amount(second, -amount);
        }

        Sound(flag ? Constant.SoundEffect.LOST_MONEY : Constant.SoundEffect.GET_MONEY);
        Redraw();
        Balloon(first, Constant.GetText_ENTER_PLACE(PlaceType.LAND, flag, Math.Abs(amount), second.name), complete);
    }

    private void ParseEnterCoin(Packet buffer, bool gain, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var amount = Constant.Integer(buffer);
        PlayerData? first = null;
        // The flag announces an additional seat ahead of the one that the popup belongs to.
        // Without it first stays null, and the popup gets an empty name.
        if (flag)
        {
            first = ReadSeatState(buffer);
            first.SetMoneyAvailable(buffer);
        }

        var seat = ReadSeatState(buffer);
        seat.SetMoneyAvailable(buffer);
        if (amount != 0)
        {
            foreach (var (whom, shown) in CoinAmounts(gain, amount, first, seat))
            {
                RayLight(whom);
                Amount(whom, shown);
            }
        }

        Sound(flag ? Constant.SoundEffect.STEAL : gain ? Constant.SoundEffect.GET_MONEY : Constant.SoundEffect.LOST_MONEY);
        Redraw();
        Balloon(seat, Constant.GetText_ENTER_PLACE(gain ? PlaceType.GAIN_COIN : PlaceType.LOST_COIN, flag, Math.Abs(amount),
            first?.name ?? ""), complete);
    }

    /// <summary>
    /// Who sees which amount on a coin square: a gain shared with the card's user shows half on each, a loss taken by the user
    /// shows on both sides.
    /// </summary>
    public static IEnumerable<(PlayerData seat, int amount)> CoinAmounts(bool gain, int amount, PlayerData? first, PlayerData seat)
    {
        // A shared gain of 101 shows 50 on each seat, as integer division drops the remainder; an
        // unshared one shows 101 on the seat alone. A loss of 100 shows -100 on the seat and, if
        // there is a first seat, 100 on that one.
        if (gain)
        {
            if (first is not null)
            {
                yield return (first, amount / 2);
                yield return (seat, amount / 2);
            }
            else
            {
                yield return (seat, amount);
            }

            yield break;
        }

        if (first is not null)
        {
            yield return (first, amount);
        }

        yield return (seat, -amount);
    }

    private void ParseEnterDrawCard(Packet buffer, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = ReadSeatState(buffer);
        var cards = seat.AddCardData(buffer, Constant.Byte(buffer));
        RayLight(seat);
        CardSparks(seat, cards);
        EnterWithPopup(seat, PlaceType.DRAW_CARD, flag, Constant.SoundEffect.DRAW_CARD, complete);
    }

    private void ParseEnterFlipCard(Packet buffer, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = ReadSeatState(buffer);
        var flipped = seat.FlipCardData(buffer, Constant.Byte(buffer));
        RayLight(seat);
        CardSparks(seat, flipped);
        EnterWithPopup(seat, PlaceType.FLIP_CARD, flag, Constant.SoundEffect.INTERRUPT_CARD, complete);
    }

    private void ParseEnterDisarm(Packet buffer, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = ReadSeatState(buffer);
        RayLight(seat);
        DisarmSparks(seat);
        EnterWithPopup(seat, PlaceType.DISARM, flag, Constant.SoundEffect.INTERRUPT_CARD, complete);
    }

    private void ParseEnterBreak(Packet buffer, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = ReadSeatState(buffer);
        SmashHit(seat);
        EnterWithPopup(seat, PlaceType.BREAK, flag, Constant.SoundEffect.PRISON, complete);
    }

    /// <summary>
    /// The common ending of the draw, flip, disarm and break squares. Callers update the seat
    /// first, since the redraw works from the records, and the popup carries the completion.
    /// </summary>
    private void EnterWithPopup(PlayerData seat, PlaceType type, bool flag, Constant.SoundEffect sound, Action complete)
    {
        Sound(sound);
        Redraw();
        Balloon(seat, Constant.GetText_ENTER_PLACE(type, flag), complete);
    }

    /// <summary>The snake's popup first, then the dash along the new move.</summary>
    private void ParseEnterSnake(Packet buffer, PlaceType type, Action complete)
    {
        var flag = Constant.Boolean(buffer);
        var seat = ReadSeatState(buffer);
        // Unlike the deposit's dash, the whole move is read before the popup opens, so a failure
        // is still caught by ParseGameEvent and ReadRest is not needed. The steps keep their sign
        // for Dash, while the popup shows them without it: -3 reads as 3.
        seat.ParseMoveData(buffer, listPlaceData);
        var steps = Constant.Short(buffer);
        Balloon(seat, Constant.GetText_ENTER_PLACE(type, flag, Math.Abs(steps)), () =>
        {
            RayLight(seat);
            Sound(Constant.SoundEffect.DASH);
            Dash(seat, steps, () =>
            {
                RayLight(seat);
                Redraw();
                complete();
            });
        });
    }

    /// <summary>A uid, then the seat's play mode, disarm mode and defeat round.</summary>
    private PlayerData ReadSeatState(Packet buffer)
    {
        // Seat throws for an unknown uid before any record is changed. What it returns is the live
        // record from listPlayerData, so the setters here change what the next redraw shows.
        var seat = Seat(Constant.Integer(buffer));
        ReadSeatModes(seat, buffer);
        seat.SetDefeatRound(buffer);
        return seat;
    }

    /// <summary>
    /// Kept apart from ReadSeatState because the start of a turn sends the money between these
    /// modes and the defeat round.
    /// </summary>
    private static void ReadSeatModes(PlayerData seat, Packet buffer)
    {
        seat.SetPlayMode(buffer);
        seat.SetDisarmMode(buffer);
    }

    /// <summary>A uid, then the seat's money and defeat round.</summary>
    private PlayerData ReadSeatMoney(Packet buffer)
    {
        var seat = Seat(Constant.Integer(buffer));
        seat.SetMoneyAvailable(buffer);
        seat.SetDefeatRound(buffer);
        return seat;
    }
}
