/*
 * Checks the rules of the property game: how events change seats, squares and cards, how a turn's
 * choices are collected and sent, and how positions and amounts are worked out. An event test
 * writes the bytes by hand and looks at the controller's data afterwards. Since the fields follow
 * each other without lengths, an optional part read by mistake would shift whatever comes after
 * it. In the turn tests a phase message opens the phase, the card calls fill dicePhaseData, and
 * onDicePhaseFinish sends the answer and closes the phase. The position, amount and panel rules
 * are tested through static methods.
 */
using Tessu.BoardGames;
using Tessu.Core;
using Tessu.Net;
using static Tessu.BoardGames.Tycoon;
using Constant = Tessu.BoardGames.Tycoon.Constant;
using DicePhaseData = Tessu.BoardGames.TycoonController.DicePhaseData;

namespace Tessu.Client.Tests.BoardGames;

/// <summary>
/// The numbers in the packets recur: 9 is the uid of the second seat, 555 a uid without a seat, and
/// 1 and 2 are the keys of the cards the own seat starts with.
/// </summary>
public sealed class PropertyGameTests : BoardGameRig
{
    [Fact]
    public void The_set_up_replaces_the_board_and_the_seats_and_finds_the_own_seat()
    {
        var controller = StartGame(squares: 6);
        Assert.Equal(6, controller.listPlaceData.Length);
        Assert.Equal([OwnId, 9], controller.listPlayerData.Select(seat => seat.uid));
        Assert.Equal(OwnId, controller.selfPlayerData!.uid);
        Assert.Equal([1, 2], controller.selfPlayerData.cards.Select(card => card!.key));
        // The rounds are read as the present one and the total, so the game begins in round 1 of
        // 10.
        Assert.Equal((1, 10), (controller.playTurnData.roundCount, controller.playTurnData.roundTotal));
    }

    [Fact]
    public void A_walk_charges_the_cards_once_a_step_and_reads_the_money_after_the_last()
    {
        var controller = StartGame();
        Event(GameEvent.GOTO_PLACE, p =>
        {
            // The toll of 200 comes first, then the move. The seat's money of 1700 is taken from
            // the message as it stands and not reckoned from the toll.
            p.Write(200).Write(OwnId);
            p.Write((byte)0).Write((byte)2).Write((short)2).Write((short)2).Write((byte)1).Write((short)2);
            p.Write((short)2);
            p.Write(1700).Write((short)-1);
            Card(p, 5);
        });
        var self = controller.selfPlayerData!;
        Assert.Equal(1700, self.moneyAvailable);
        Assert.Equal(2, self.GetPositionCurrent().index);
        // The two cards held from the start are charged by both steps. Card 5 is read after the
        // walk, so it keeps its level 1 with one step to go.
        Assert.Equal([(3, 0), (3, 0), (1, 1)], self.cards.Select(card => (card!.currentLevel, card.remainStep)));
    }

    [Fact]
    public void Several_events_of_one_message_play_in_order_and_an_unknown_kind_ends_the_message()
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_GAME_EVENT, p =>
        {
            p.Write((byte)GameEvent.DICE_PHASE).Write(OwnId).Write(100).Write((short)-1);
            p.Write((byte)GameEvent.DICE_PHASE).Write(9).Write(200).Write((short)3);
            // No event has the number 120, so its length cannot be known and the reading has to
            // stop there. The 999 behind it must not reach the own seat, which keeps its 100.
            p.Write((byte)120).Write(OwnId).Write(999).Write((short)-1);
        });
        Assert.Equal((100, 200, 3), (controller.listPlayerData[0].moneyAvailable, controller.listPlayerData[1].moneyAvailable,
            controller.listPlayerData[1].defeatRound));

        // A new message starts reading afresh, so the unknown kind costs only the rest of its own
        // message.
        Hear(ServerMessage.TYCOON_GAME_EVENT, p => p.Write((byte)GameEvent.DICE_PHASE).Write(9).Write(300).Write((short)-1));
        Assert.Equal(300, controller.listPlayerData[1].moneyAvailable);
    }

    [Fact]
    public void A_bought_square_changes_hands_and_one_not_bought_reads_no_square()
    {
        var controller = StartGame();
        // The second flag tells whether the square was bought. When it is false the event ends
        // after the defeat round, and no square may be read.
        Event(GameEvent.BUY_PHASE, p => p.Write(false).Write(false).Write(9).Write((byte)0).Write(800).Write((short)-1));
        // The square is written as 13, which wraps to 3 on the board of ten squares.
        Event(GameEvent.BUY_PHASE, p => p.Write(false).Write(true).Write(OwnId).Write((byte)0).Write(500).Write((short)-1)
            .Write(-1000).Write((byte)13).Write((byte)1).Write((short)20).Write((byte)1));
        var place = controller.listPlaceData[3];
        Assert.Equal(OwnId, place.uid);
        Assert.Equal((1, 20, 1), (place.level, place.rating, place.begin));
        Assert.Same(controller.selfPlayerData, place.GetPlayerOwner(controller.listPlayerData));
        Assert.Equal(800, controller.listPlayerData[1].moneyAvailable);
    }

    [Fact]
    public void A_ghost_attack_by_a_user_who_has_no_seat_reads_on_with_the_target()
    {
        var controller = StartGame();
        // The user 555 has no seat, so no money of his is in the message and the target's uid
        // follows at once. Card 2 is lost, and its slot stays empty instead of closing up.
        Event(GameEvent.GHOST_ATTACK, p => p.Write(300).Write(555).Write(OwnId).Write(1200).Write((short)-1).Write((byte)1).Write(2));
        var self = controller.selfPlayerData!;
        Assert.Equal((1200, 1), (self.moneyAvailable, self.playMode));
        Assert.Equal([1, None], self.cards.Select(card => card?.key ?? None));
    }

    [Fact]
    public void Stealing_a_square_from_nobody_reads_no_money_for_the_former_owner()
    {
        var controller = StartGame();
        // With None as the former owner, the square's bytes come straight after that uid. Reading
        // money for him would swallow them and leave square 4 unchanged.
        Event(GameEvent.STEAL_LAND, p => p.Write(0).Write(9).Write(900).Write((short)-1).Write(None)
            .Write((byte)4).Write((byte)2).Write((short)10).Write((byte)2));
        Assert.Equal(9, controller.listPlaceData[4].uid);
        Assert.Equal(900, controller.listPlayerData[1].moneyAvailable);
    }

    [Fact]
    public void A_dice_phase_answer_carries_the_turn_key_the_chosen_cards_and_nones_for_the_rest()
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_PLAY_DICE_PHASE, p => p.Write((byte)15).Write(77).Write(OwnId).Write((byte)0).Write((byte)0).Write(1500)
            .Write((short)-1));
        Assert.Equal(77, controller.keyPlayerPlaying);
        Assert.True(controller.dicePhaseData.GetDicePhase());
        Assert.Equal(15, controller.playTurnData.timeDuration);
        // A running clock has a start of zero or more; -1 stands for a clock that is stopped.
        Assert.True(controller.playTurnData.timeStart >= 0);

        controller.OnUseActionCard(controller.selfPlayerData!.cards[0]);
        // Choosing the card only opens its first panel. It is not yet recorded for use, because
        // its target is still missing.
        Assert.Null(controller.dicePhaseData.GetUseTargetCard());
        Assert.Equal(DicePhaseData.SELECT_PLAYER, controller.dicePhaseData.GetActionPanelType(controller.selfPlayerData.cards[0]!));
        // These two calls do what the panel does on a click: hand over the chosen seat, then close
        // the panel so that the use is recorded.
        controller.dicePhaseData.TrySetActionPanelTarget(controller.selfPlayerData.cards[0]!, controller.listPlayerData[1]);
        controller.dicePhaseData.FinishActionPanel();
        controller.OnDropActionCard(controller.selfPlayerData.cards[1]);
        controller.onDicePhaseFinish!();

        var (room, message, payload) = Told();
        Assert.Equal((Room, ClientMessage.TYCOON_PLAY_DICE_PHASE), (room, message));
        // Only the bytes still unread are compared. Numbers are written low byte first: 4D000000
        // is the turn key 77, 01 02000000 is one dropped card with key 2, and each 00000080 is
        // None, the lowest int, for a choice not made.
        Assert.Equal("4D000000 01 02000000 00 01000000 01 01 09000000 00000080 00000080 00000080".Replace(" ", ""),
            System.Convert.ToHexString(payload.Bytes[^payload.GetBytesRemaining()..]));
        Assert.False(controller.dicePhaseData.GetDicePhase());
        // The handler is gone once the answer has been sent, so one phase cannot be answered
        // twice.
        Assert.Null(controller.onDicePhaseFinish);
    }

    [Fact]
    public void A_card_set_aside_leaves_the_deck_and_the_plate_and_the_throw_stops_the_cards_bouncing()
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_PLAY_DICE_PHASE, p => p.Write((byte)15).Write(77).Write(OwnId).Write((byte)0).Write((byte)0).Write(1500)
            .Write((short)-1));
        var (deck, plate) = (controller.board!, controller.StatusOf(controller.selfPlayerData!)!);
        Assert.NotNull(deck.GetActionCard(1)!.onInterruptAnimationBounceCard);

        controller.OnDropActionCard(controller.selfPlayerData!.cards[0]);
        // The card leaves two displays at once: the own deck and the small plate of the own status
        // card. The neighbouring slot keeps card 2, so only the dropped card is cleared.
        Assert.Equal((None, None), (deck.GetActionCard(0)!.keyActionCard, plate.GetActionCard(0)!.keyActionCard));
        Assert.Null(deck.GetActionCard(0)!.onInterruptAnimationBounceCard);
        Assert.Equal(2, plate.GetActionCard(1)!.keyActionCard);

        controller.onDicePhaseFinish!();
        // The throw ends the invitation for the whole deck, including cards that were neither used
        // nor dropped.
        Assert.All(Enumerable.Range(0, deck.LengthActionCard()), i => Assert.Null(deck.GetActionCard(i)!.onInterruptAnimationBounceCard));
    }

    [Fact]
    public void Cards_drawn_and_stolen_show_at_once_on_the_plates_and_the_own_deck()
    {
        var controller = StartGame();
        var (deck, own, rival) = (controller.board!, controller.StatusOf(controller.listPlayerData[0])!, controller.StatusOf(controller.listPlayerData[1])!);
        // Reads the keys of each slot in order through the getter it is given, so that the deck
        // and the plates can be compared by the same lists.
        int[] Keys(Func<int, UI_ActionCard?> widget) => [.. Enumerable.Range(0, deck.LengthActionCard()).Select(i => widget(i)!.keyActionCard)];

        Event(GameEvent.GET_CARD, p =>
        {
            p.Write(false).Write(OwnId).Write((byte)1);
            Card(p, 5);
            p.Write((byte)DisarmMode.NONE);
        });
        Assert.Equal([1, 2, 5, None], Keys(own.GetActionCard));
        Assert.Equal([1, 2, 5, None], Keys(deck.GetActionCard));

        // The rival takes the own first card: it leaves the own plate and deck and shows on hers.
        Event(GameEvent.STEAL_CARD, p =>
        {
            p.Write(9);
            Card(p, 1);
            p.Write(OwnId).Write(1);
        });
        // The stolen card leaves a gap in slot 0 and the others keep their places, while the
        // rival's copy takes her first slot.
        Assert.Equal([None, 2, 5, None], Keys(own.GetActionCard));
        Assert.Equal([None, 2, 5, None], Keys(deck.GetActionCard));
        Assert.Equal([1, None, None, None], Keys(rival.GetActionCard));
        // The widget of an emptied slot stays where it is and is only made fully transparent.
        Assert.Equal(0f, deck.GetActionCard(0)!.canvasGroup.Alpha);
        Assert.Equal(1f, rival.GetActionCard(0)!.canvasGroup.Alpha);
    }

    [Fact]
    public void Another_seats_dice_phase_runs_its_clock_but_leaves_the_own_cards_and_the_dice_still()
    {
        var controller = StartGame();
        var deck = controller.board!;
        Hear(ServerMessage.TYCOON_PLAY_DICE_PHASE, p => p.Write((byte)15).Write(78).Write(9).Write((byte)0).Write((byte)0).Write(1500)
            .Write((short)-1));
        Assert.Equal(78, controller.keyPlayerPlaying);
        // The clock is shown for whoever is playing, so it has to run although the own dice phase
        // stays closed.
        Assert.True(controller.playTurnData.timeStart >= 0);
        Assert.False(controller.dicePhaseData.GetDicePhase());
        Assert.Null(deck.onInterruptAnimationBounceDice);

        // A redraw in her turn, as a card event makes, still leaves the own cards unplayable.
        controller.RefreshTycoonDisplay(null);
        Assert.All(Enumerable.Range(0, deck.LengthActionCard()), i => Assert.Null(deck.GetActionCard(i)!.onInterruptAnimationBounceCard));
        var card = controller.selfPlayerData!.cards[0]!;
        controller.OnUseActionCard(card);
        controller.OnDropActionCard(card);
        // Both calls are refused without a trace: no panel is opened and nothing is put on the
        // list of cards to drop.
        Assert.Null(controller.dicePhaseData.dataActionPanel);
        Assert.Empty(controller.dicePhaseData.listDropCard);
        deck.OnClickDiceButton();
        // A throw would have cleared this handler, so finding it still set shows that the press
        // did nothing in another seat's turn.
        Assert.NotNull(controller.onDicePhaseFinish);

        // The own phase that follows invites the throw and the cards again.
        Hear(ServerMessage.TYCOON_PLAY_DICE_PHASE, p => p.Write((byte)15).Write(79).Write(OwnId).Write((byte)0).Write((byte)0).Write(1500)
            .Write((short)-1));
        Assert.NotNull(deck.onInterruptAnimationBounceDice);
        Assert.NotNull(deck.GetActionCard(0)!.onInterruptAnimationBounceCard);
    }

    [Fact]
    public void A_card_recorded_for_use_sets_the_dice_bouncing_again()
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_PLAY_DICE_PHASE, p => p.Write((byte)15).Write(77).Write(OwnId).Write((byte)0).Write((byte)0).Write(1500)
            .Write((short)-1));
        var deck = controller.board!;
        var card = controller.selfPlayerData!.cards[0]!;
        controller.OnUseActionCard(card);
        PlayOut(1);
        Assert.NotEqual(0, deck.activeActionPanel & (int)UI_Tycoon.ActionPanel.SELECT_PLAYER);
        // While the card's panel is open the dice stop inviting, since the choice has to be
        // finished first.
        Assert.Null(deck.onInterruptAnimationBounceDice);

        Assert.True(controller.dicePhaseData.TrySetActionPanelTarget(card, controller.listPlayerData[1]));
        controller.dicePhaseData.FinishActionPanel();
        Assert.Same(card, controller.dicePhaseData.GetUseTargetCard()!.value);
        // With the use recorded the throw is the next thing to do, so the dice bounce again, while
        // the used card's own slot stays still.
        Assert.NotNull(deck.onInterruptAnimationBounceDice);
        Assert.Null(deck.GetActionCard(0)!.onInterruptAnimationBounceCard);
    }

    [Fact]
    public void Skipping_the_building_panel_sends_a_zero_after_the_turn_key()
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_PLAY_BUY_PHASE, p => p.Write((byte)10).Write(31).Write(OwnId).Write((byte)0).Write((byte)0).Write(1500)
            .Write((short)-1).Write(1000).Write(1200));
        // The argument false declines the purchase. The answer is then the key 31 and a single
        // zero byte, and the clock is stopped.
        controller.onBuildingPhaseFinish!(false);
        var (_, message, payload) = Told();
        Assert.Equal(ClientMessage.TYCOON_PLAY_BUY_PHASE, message);
        Assert.Equal((31, 0), (payload.ReadInt(), (int)payload.ReadByte()));
        Assert.Equal(-1, controller.playTurnData.timeStart);
    }

    [Fact]
    public void A_timeout_stops_the_clock_and_takes_the_cards_it_gives()
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_GAME_TIMEOUT, p =>
        {
            // The seat is followed by its 2 timeouts, the limit of 3 and the number of cards
            // handed over, which has to match the cards written after it.
            p.Write(OwnId).Write((byte)2).Write((byte)3).Write((byte)1);
            Card(p, 8);
        });
        Assert.Equal(-1, controller.playTurnData.timeStart);
        Assert.Equal(2, controller.selfPlayerData!.penaltyTimeout);
        Assert.Equal([1, 2, 8], controller.selfPlayerData.cards.Select(card => card!.key));
    }

    /// <summary>
    /// Two timeouts of three still ask the player to go on; the third reaches the limit and brings
    /// the other header.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 11020201)]
    [InlineData(3, 3, 11020301)]
    public void A_timeout_below_the_limit_asks_to_play_on_and_at_it_to_leave(int timeouts, int limit, int header) =>
        Assert.Equal(Language.GetText(header), TycoonController.TimeoutTexts(timeouts, limit).header);

    /// <summary>
    /// On a circuit the index is the remainder, kept positive: with 40 squares -1 gives 39 and 81
    /// gives 1. On a track of 10 the piece turns back at the end: 10 is one beyond square 9 and
    /// comes back to 8, and 18 runs all the way back to 0. With no square or only one the result is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(true, 40, 40, 0)]
    [InlineData(true, 40, -1, 39)]
    [InlineData(true, 40, 81, 1)]
    [InlineData(false, 10, 9, 9)]
    [InlineData(false, 10, 10, 8)]
    [InlineData(false, 10, 18, 0)]
    [InlineData(false, 10, -1, 1)]
    [InlineData(false, 10, 4, 4)]
    [InlineData(true, 0, 5, 0)]
    [InlineData(true, 1, -3, 0)]
    [InlineData(false, 0, 5, 0)]
    [InlineData(false, 1, 7, 0)]
    public void A_position_wraps_round_a_circuit_and_comes_back_from_the_ends_of_a_track(bool circle, int squares, int value, int index) =>
        Assert.Equal(index, TycoonController.PlaceIndex(value, squares, circle));

    /// <summary>
    /// A gain of 7 shared by two is 3 each, since the halves are whole numbers and the odd coin is
    /// lost. A loss of 200 makes two entries, 200 and -200; without a user only the seat's own
    /// amount is left.
    /// </summary>
    [Theory]
    [InlineData(true, 7, true, 3, 3)]
    [InlineData(true, 7, false, 7, null)]
    [InlineData(false, 200, true, 200, -200)]
    [InlineData(false, 200, false, -200, null)]
    public void A_coin_square_shares_a_gain_in_halves_and_passes_a_loss_on(bool gain, int amount, bool withUser, int first, int? second)
    {
        var controller = StartGame();
        var (user, seat) = (controller.listPlayerData[1], controller.listPlayerData[0]);
        var shown = TycoonController.CoinAmounts(gain, amount, withUser ? user : null, seat).Select(entry => entry.amount).ToList();
        Assert.Equal(second is null ? [first] : [first, second.Value], shown);
    }

    /// <summary>
    /// Halving cuts towards zero, so 301 gives 150 and -5 gives -2, not -3. A change to shifting
    /// bits would break the negative row.
    /// </summary>
    [Theory]
    [InlineData(true, 301, true, 150, 150)]
    [InlineData(true, -5, true, -2, -2)]
    [InlineData(true, 80, false, 80, null)]
    [InlineData(false, 200, true, 200, -200)]
    public void A_drawn_gain_is_halved_with_another_seat_and_a_drawn_loss_goes_to_it(bool gain, int amount, bool other, int first, int? second)
    {
        var controller = StartGame();
        var shown = TycoonController.DrawAmounts(gain, amount, other ? controller.listPlayerData[1] : null, controller.listPlayerData[0])
            .Select(entry => entry.amount).ToList();
        Assert.Equal(second is null ? [first] : [first, second.Value], shown);
    }

    [Fact]
    public void Lucky_draws_read_a_negative_count_as_none_and_change_only_a_squares_level_and_rating()
    {
        var controller = StartGame();
        // The last event can give the rival 1234 only if each event before it has read exactly its
        // own bytes, so the four are checked together by one message.
        Hear(ServerMessage.TYCOON_GAME_EVENT, p =>
        {
            // A gain against a user who has no seat brings no money of his.
            p.Write((byte)GameEvent.GET_MONEY).Write(false).Write(300).Write(555).Write(OwnId).Write(700).Write((short)-1);

            // A count byte of 128 or more reads no squares.
            p.Write((byte)GameEvent.UPGRADE_LANDS).Write(false).Write(9).Write((byte)0x80);
            p.Write((byte)GameEvent.GET_MORE_MONEY).Write(true).Write(50).Write((byte)2).Write((byte)3).Write((short)15)
                .Write(9).Write(900).Write((short)-1).Write((byte)1);
            p.Write((byte)GameEvent.DICE_PHASE).Write(9).Write(1234).Write((short)-1);
        });
        var square = controller.listPlaceData[2];
        Assert.Equal((700, 1234), (controller.selfPlayerData!.moneyAvailable, controller.listPlayerData[1].moneyAvailable));
        // The square takes the level of 3 and the rating of 15 from the event, while its owner and
        // its begin value stay as they were.
        Assert.Equal((3, 15, None, 0), (square.level, square.rating, square.uid, square.begin));
    }

    /// <summary>
    /// The level can change the list: destroying asks for a card at level 1 but not at 2, and
    /// stealing asks for one at level 3 but not at 1.
    /// </summary>
    [Theory]
    [InlineData(ActionCard.DESTROY_CARD, 1, new[] { DicePhaseData.SELECT_PLAYER, DicePhaseData.SELECT_CARD })]
    [InlineData(ActionCard.DESTROY_CARD, 2, new[] { DicePhaseData.SELECT_PLAYER })]
    [InlineData(ActionCard.STEAL_CARD, 3, new[] { DicePhaseData.SELECT_PLAYER, DicePhaseData.SELECT_CARD })]
    [InlineData(ActionCard.STEAL_CARD, 1, new[] { DicePhaseData.SELECT_PLAYER })]
    [InlineData(ActionCard.KICK_BACKWARD_FAR, 1, new[] { DicePhaseData.SELECT_PLAYER })]
    [InlineData(ActionCard.LOCK_DICE, 1, new[] { DicePhaseData.LOCK_DICE })]
    [InlineData(ActionCard.RANGE_DICE, 1, new[] { DicePhaseData.RANGE_DICE })]
    [InlineData(ActionCard.REPEAT_DICE, 1, new[] { DicePhaseData.REPEAT_DICE })]
    [InlineData(ActionCard.REFLECT_PENALTY, 1, new int[0])]
    [InlineData(ActionCard.ODD_DICE, 1, new int[0])]
    public void Each_card_asks_for_its_own_panels_before_it_is_used(ActionCard value, int level, int[] panels)
    {
        var controller = StartGame();
        var card = controller.selfPlayerData!.cards[0]!;
        (card.value, card.currentLevel) = ((int)value, level);
        Assert.Equal(panels, DicePhaseData.SequenceActionPanel(card));
        // An empty list means that the card may be used without asking; null means that the value
        // is not a card that can be used. Callers have to keep the two apart.
        card.value = 40;
        Assert.Null(DicePhaseData.SequenceActionPanel(card));
    }

    [Fact]
    public void A_card_without_panels_is_recorded_at_once_and_a_second_card_of_a_type_is_refused()
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_PLAY_DICE_PHASE, p => p.Write((byte)15).Write(1).Write(OwnId).Write((byte)0).Write((byte)0).Write(1500)
            .Write((short)-1));
        var (first, second) = (controller.selfPlayerData!.cards[0]!, controller.selfPlayerData.cards[1]!);
        (first.value, first.type) = ((int)ActionCard.REFLECT_PENALTY, (int)ActionCardType.LAND);
        (second.value, second.type) = ((int)ActionCard.UPGRADE_LAND, (int)ActionCardType.LAND);
        controller.OnUseActionCard(first);
        // A card without panels goes on record within the call, with no target and None as its
        // variable. If nothing were recorded, the default tuple would fail the comparison.
        Assert.Equal((first, null, None), controller.dicePhaseData.GetUseLandCard() is { } use ? (use.value, use.target, use.variable) : default);
        // The second card has the same type, and each type has room for one card, so the first one
        // stays.
        controller.OnUseActionCard(second);
        Assert.Same(first, controller.dicePhaseData.GetUseLandCard()!.value);

        // A card both dropped and used is sent only as used.
        Assert.True(controller.dicePhaseData.TryAddDropActionCard(first));
        Assert.False(controller.dicePhaseData.TryAddDropActionCard(first));
        // The card is on the drop list, yet the list to be sent leaves it out because it is also
        // recorded for use.
        Assert.Empty(controller.dicePhaseData.GetDropActionCard());
    }

    [Theory]
    [InlineData(DisarmMode.BASIC, ActionCardMode.FACE_DOWN, true, true)]
    [InlineData(DisarmMode.BASIC, ActionCardMode.FACE_UP, false, false)]
    [InlineData(DisarmMode.STRONG, ActionCardMode.FACE_DOWN, false, false)]
    [InlineData(DisarmMode.NONE, ActionCardMode.FACE_DOWN, true, true)]
    public void The_disarm_mode_decides_what_the_player_may_do_with_a_card(DisarmMode disarm, ActionCardMode mode, bool flips, bool drops)
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_PLAY_DICE_PHASE, p => p.Write((byte)15).Write(1).Write(OwnId).Write((byte)0).Write((byte)disarm).Write(1500)
            .Write((short)-1));
        var card = controller.selfPlayerData!.cards[0]!;
        card.mode = (int)mode;
        // Dropping is tried before flipping for a reason: flipping turns the card face up, and
        // under BASIC a card that is face up may no longer be dropped.
        controller.OnDropActionCard(card);
        Assert.Equal(drops, controller.dicePhaseData.listDropCard.Contains(card));
        controller.OnFlipActionCard(card);
        Assert.Equal(flips, controller.dicePhaseData.GetFlipActionCard().Contains(card));
        // A refused flip must leave the card's mode as it was, not merely keep it off the list of
        // flipped cards.
        Assert.Equal(flips ? (int)ActionCardMode.FACE_UP : (int)mode, card.mode);
    }

    [Fact]
    public void Card_operations_are_refused_outside_a_dice_phase()
    {
        var controller = StartGame();
        var card = controller.selfPlayerData!.cards[0]!;
        controller.OnUseActionCard(card);
        controller.OnFlipActionCard(card);
        controller.OnDropActionCard(card);
        // The record itself refuses the card too, so the rule holds even when the controller's own
        // methods are passed by.
        Assert.False(controller.dicePhaseData.TryAddUseActionCard(card, null, 0));
        Assert.Equal(ActionCardMode.FACE_DOWN, (ActionCardMode)card.mode);
        Assert.Null(controller.dicePhaseData.dataActionPanel);
    }

    [Fact]
    public void Texts_and_sounds_come_from_their_tables()
    {
        // The text ids go up by 100 for each kind of square, which puts PRISON at 3; the second
        // text of a square, asked for with true, is one higher.
        Assert.Equal(11030401, 11030101 + (100 * (int)PlaceType.PRISON));
        Assert.Equal(Language.GetText(11030402), Constant.GetText_ENTER_PLACE(PlaceType.PRISON, true));
        // Each panel bit has its own hundred, counted by the place of the bit: 1 is bit 0 and
        // gives 11040100, and 2048 is bit 11 and gives 11040100 + 1100 = 11041200.
        Assert.Equal(11041200, Constant.ActionPanelTextId(2048, 0));
        Assert.Equal(11040100, Constant.ActionPanelTextId(1, 0));
        // A number that has no sound gives an empty name, and playing it gives null instead of an
        // exception.
        Assert.Equal("", Constant.SoundName((Constant.SoundEffect)36));
        Assert.Null(Constant.PlaySoundEffect((Constant.SoundEffect)36));
        Assert.Equal("sfx_craft_fail", Constant.SoundName(Constant.SoundEffect.LOCK_DICE_FAIL));
    }
}
