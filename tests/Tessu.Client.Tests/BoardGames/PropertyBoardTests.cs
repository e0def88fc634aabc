/*
 * Drives the board panel with the messages a server sends and checks what the player sees, hears
 * and sends back. Hear delivers a message and plays it to the end unless playOut is false, which
 * leaves the board in the middle of its animation for a closer look. Told gives back what the
 * client sent. Several tests end a message with ThenMarker and look for its money on the rival,
 * which tells whether the reading got that far. The panel tests call the click handlers directly
 * and run the host for a second so that a panel can open or close.
 */
using Newtonsoft.Json;
using Tessu.BoardGames;
using Tessu.Client.Tests.Content;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Engine.Audio;
using Tessu.Engine.Input;
using Tessu.Engine.Scenes;
using Tessu.Engine.Text;
using Tessu.Net;
using Tessu.UI;
using static Tessu.BoardGames.Tycoon;

namespace Tessu.Client.Tests.BoardGames;

/// <summary>The board panel as the events drive it: the pieces, the plates, the squares and the panels over the board.</summary>
public sealed class PropertyBoardTests : BoardGameRig
{
    /// <summary>
    /// The uid of the second seat; the tests look the rival up by it and Setup seats her under it
    /// again.
    /// </summary>
    private const int Rival = 9;
    /// <summary>
    /// An amount that only ThenMarker writes, so a rival who holds it proves that the event after
    /// the tested one was played.
    /// </summary>
    private const int Marker = 4321;

    // The test runner swaps its own context in after construction; sounds must finish loading in the engine's frames.
    private readonly SynchronizationContext? engine;

    /// <summary>
    /// The base constructor has finished before this body runs, so the context kept here is the one
    /// in force once the rig is built.
    /// </summary>
    public PropertyBoardTests() => engine = SynchronizationContext.Current;

    [Fact]
    public void A_started_game_whose_board_cannot_be_made_gives_the_world_back_and_leaves_the_room()
    {
        Offer();
        Create(false, OwnId, Rival);
        // Without this object the board cannot be made, so the start message has to undo itself:
        // no game playing, movement unlocked, and the room told that the player left.
        UIMainManager.Instance.uiReborn.DestroyNow();
        Hear(ServerMessage.BOARDGAME_START, p => p.Write(2).Write(OwnId).Write(Rival).Write(0));
        Assert.False(Boardgame.Playing);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.Equal(ClientMessage.BOARDGAME_MEMBER_LEAVE, Told().message);
    }

    [Fact]
    public void The_set_up_paints_each_square_as_its_kind_and_puts_each_piece_on_its_square()
    {
        var controller = StartGame(squares: 6);
        var board = controller.reference.GetPlaceInfo(0)!;
        Assert.Equal(Tycoon_ReferenceData.PlaceLook((int)PlaceType.LAND).glyph, board.listPlaceFloor[3].iconPlace.Text);
        foreach (var seat in controller.listPlayerData)
        {
            var piece = controller.AvatarOf(seat)!;
            Assert.True(piece.SceneObject.IsActive);
            // The pieces share the start square and so stand 52 beside its middle; a tolerance of
            // 60 takes that shift in.
            Assert.Equal(board.listPlaceFloor[0].GetPlacePosition(), piece.Rect.AnchoredPosition, new PositionNear(60));
        }
    }

    [Fact]
    public void A_second_set_up_keeps_each_piece_on_the_character_it_draws()
    {
        var controller = StartGame();
        // The captures are listed before the second set up, so the comparison would fail if a
        // piece were given a new character and not left with its own.
        var captures = controller.listPlayerData.Select(seat => controller.AvatarOf(seat)!.bindingAvatarCapture).ToList();
        var listeners = Tessu.Social.ChatManager.onReceiveChat.Count;
        Setup(controller);
        Assert.Equal(captures, controller.listPlayerData.Select(seat => controller.AvatarOf(seat)!.bindingAvatarCapture));
        // Each piece listens to the chat once, however often the board is set up.
        Assert.Equal(listeners, Tessu.Social.ChatManager.onReceiveChat.Count);
    }

    [Fact]
    public void A_snake_that_sends_the_piece_back_dashes_it_there_and_the_message_plays_on()
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_GAME_EVENT, p =>
        {
            p.Write((byte)GameEvent.ENTER_SNAKE_BACKWARD).Write(false).Write(OwnId).Write((byte)0).Write((byte)0).Write((short)-1);
            // The move runs from square 5 to square 2: a length of 3 written twice, then one run
            // of -3 whose sign sends the piece back.
            p.Write((byte)5).Write((byte)2).Write((short)3).Write((short)3).Write((byte)1).Write((short)-3);
            p.Write((short)-3);
            ThenMarker(p);
        });
        Assert.Equal(Marker, controller.FindPlayerData(Rival)!.moneyAvailable);
        var square = controller.reference.GetPlaceInfo(0)!.listPlaceFloor[2].GetPlacePosition();
        // The tolerance of 40 is less than the 52 by which a shared square shifts a piece, so the
        // piece must stand near the middle of square 2, as one that is alone there.
        Assert.Equal(square, controller.AvatarOf(controller.selfPlayerData!)!.Rect.AnchoredPosition, new PositionNear(40));
    }

    [Fact]
    public void A_seat_that_falls_at_the_end_of_a_turn_is_mourned_by_one_knell()
    {
        // Has to come before the AudioManager is made, so that its loading goes on in the frames
        // the host runs and the clip is there when the seat falls.
        SynchronizationContext.SetSynchronizationContext(engine);
        var knell = Constant.SoundName(Constant.SoundEffect.DEAD);
        ContentRig.Cache(AudioManager.CataloguePath, JsonConvert.SerializeObject(new[] { new AudioData { name = knell } }));
        // Ten seconds of silence, 80000 samples at 8000 a second, so that the knell is still among
        // the active sounds when they are counted.
        var clip = AudioClip.FromSamples(new float[8000 * 10], 8000, name: knell);
        ContentRig.Cache(AudioManager.PackageFolder + knell, new PackageWriter().Add(knell, clip).ToBytes());
        var audio = SceneObject.Create<AudioManager>();
        var controller = StartGame();
        // The seat falls through its defeat round of 2, where other events here send -1. The
        // message is not played out, so the count below sees the sounds just as they start.
        Hear(ServerMessage.TYCOON_GAME_EVENT, p => p.Write((byte)GameEvent.END_PHASE).Write((byte)1).Write(Rival).Write(0).Write(0)
            .Write((short)2).Write((byte)0).Write((byte)0).Write((byte)0), playOut: false);
        Assert.True(controller.FindPlayerData(Rival)!.GetPlayerDefeated());
        Assert.Equal(1, audio.activeAudio.Count(sound => sound.SceneObject.Name == knell));
    }

    [Fact]
    public void A_face_down_card_of_the_own_deck_blinks_its_back_over_its_face_for_one_second_in_two()
    {
        StartGame();
        Host.Run(1);
        var card = Scene.FindComponent<UI_Tycoon>()!.listActionCard[0];
        Assert.True(card.isHideCard);
        var box = card.Rect.ScreenRect;

        // The card's look, as drawn, every tenth of a second over two seconds: its mean colour.
        var looks = new List<Vector3>();
        // Twenty samples a tenth of a second apart cover two seconds, which is one whole turn of
        // the blink wherever in it the sampling begins.
        for (var i = 0; i < 20; i++)
        {
            Host.Run(0.1);
            var picture = Host.Capture();
            var pixels = picture.GetPixels((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
            picture.Destroy();
            looks.Add(pixels.Aggregate(Vector3.Zero, (sum, pixel) => sum + new Vector3(pixel.R, pixel.G, pixel.B)) / pixels.Length);
        }

        // The face alone is the look the card keeps longest; the back, laid over it, moves it far and back within the other second.
        var face = looks.MaxBy(look => looks.Count(other => Vector3.Distance(look, other) < 1.5f));
        var still = looks.Count(look => Vector3.Distance(look, face) < 1.5f);
        // One second in two would be 10 of the 20 samples; two either way allow for samples that
        // fall on the edge of a fade.
        Assert.InRange(still, 8, 12);
        Assert.True(looks.Max(look => Vector3.Distance(look, face)) > 30, $"The back does not blink over the face: drawn {string.Join(", ", looks)}");
    }

    [Fact]
    public void A_game_left_in_the_middle_of_an_animation_plays_no_further_event()
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_GAME_EVENT, p =>
        {
            // The break's animation is still running when the game is destroyed below, with the
            // marker event waiting behind it.
            p.Write((byte)GameEvent.ENTER_BREAK).Write(false).Write(OwnId).Write((byte)PlayMode.BREAK).Write((byte)0).Write((short)-1);
            ThenMarker(p);
        }, playOut: false);
        // The seat is held on to before the game goes, so that its money can still be read
        // afterwards.
        var rival = controller.FindPlayerData(Rival)!;
        Boardgame.Destroy();
        // Three seconds give a waiting event every chance to play, so the missing marker means
        // that it was dropped and not merely late.
        Host.Run(3);
        Assert.NotEqual(Marker, rival.moneyAvailable);
        // Errors that name resource/character are passed over here and in the other tests that
        // look at Host.Errors; an error of another kind fails the test.
        Assert.DoesNotContain(Host.Errors, error => !error.Contains("resource/character"));
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    }


    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_event_that_does_not_read_drops_the_rest_of_its_message_and_the_room_plays_on(bool afterAnAnimation)
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_GAME_EVENT, p =>
        {
            // With the break first, the bad event is reached only once an animation has ended;
            // without it, the failure comes straight from the first read. Both ways must end the
            // message alike.
            if (afterAnAnimation)
            {
                p.Write((byte)GameEvent.ENTER_BREAK).Write(false).Write(OwnId).Write((byte)PlayMode.BREAK).Write((byte)0).Write((short)-1);
            }

            // A seat that the board does not have.
            p.Write((byte)GameEvent.DICE_PHASE).Write(555).Write(1).Write((short)-1);
            ThenMarker(p);
        });
        var rival = controller.FindPlayerData(Rival)!;
        Assert.NotEqual(Marker, rival.moneyAvailable);
        // A second message that holds nothing but the marker shows that the failure did not leave
        // the queue of events blocked.
        Hear(ServerMessage.TYCOON_GAME_EVENT, ThenMarker);
        Assert.Equal(Marker, rival.moneyAvailable);
        // The log has to name the kind of event that failed, which is what a maintainer has to go
        // by when a message breaks off.
        Assert.Contains(Host.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(nameof(GameEvent.DICE_PHASE)));
    }

    [Theory]
    [InlineData(GameEvent.GOTO_PLACE)]
    [InlineData(GameEvent.DEPOSIT_PHASE)]
    public void An_event_whose_last_part_does_not_read_after_its_animation_lets_the_room_play_on(GameEvent kind)
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_GAME_EVENT, p =>
        {
            // Both messages stop short on purpose. What is there is enough to start the animation,
            // and the read that runs out of bytes comes only after it, outside the first reading
            // of the message.
            p.Write((byte)kind);
            if (kind == GameEvent.GOTO_PLACE)
            {
                // A walk of two steps whose money, defeat round and card never come.
                p.Write(0).Write(OwnId).Write((byte)0).Write((byte)2).Write((short)2).Write((short)2).Write((byte)1).Write((short)2)
                    .Write((short)2);
            }
            else
            {
                // A deposit made, whose balloon is followed by no move.
                p.Write(false).Write(true).Write(OwnId).Write((byte)0).Write(1000).Write((short)-1).Write(-500).Write(0).Write(500);
            }
        });
        var rival = controller.FindPlayerData(Rival)!;
        // No marker follows in the broken message itself; the question is only whether the next
        // message still gets its turn.
        Hear(ServerMessage.TYCOON_GAME_EVENT, ThenMarker);
        Assert.Equal(Marker, rival.moneyAvailable);
    }

    [Theory]
    [InlineData(GameEvent.GET_MONEY, false)]
    [InlineData(GameEvent.LOST_MONEY, false)]
    [InlineData(GameEvent.GET_MONEY, true)]
    [InlineData(GameEvent.LOST_MONEY, true)]
    public void A_money_draw_from_a_card_needs_the_seat_it_names_while_a_plain_draw_goes_without(GameEvent kind, bool fromCard)
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_GAME_EVENT, p =>
        {
            // The event names None as the other seat and OwnId as the one who draws. From a card
            // the missing seat is an error that ends the message; a plain draw reads on to the
            // marker.
            p.Write((byte)kind).Write(fromCard).Write(100).Write(None).Write(OwnId).Write(1000).Write((short)-1);
            ThenMarker(p);
        });
        Assert.Equal(!fromCard, controller.FindPlayerData(Rival)!.moneyAvailable == Marker);
        // The log is checked along with the money, so a card draw that was dropped without a word
        // would fail as well.
        Assert.Equal(fromCard, Host.Logged.Any(entry => entry.Level == LogLevel.Error && entry.Message.Contains(kind.ToString())));
    }

    [Theory]
    [InlineData(-1f, 20f, "--", false)]
    [InlineData(10f, 20f, "17.0", false)]
    [InlineData(10f, 36.5f, "0.5", true)]
    [InlineData(10f, 40f, "0.0", true)]
    public void The_turn_clock_runs_three_seconds_ahead_and_pulses_red_with_its_background_in_the_last_seconds(
        float timeStart, float time, string shown, bool alarm)
    {
        var board = StartGame().board!;
        // A start of 10 and a duration of 30 end the turn at 40. At 20 there are 20 seconds left
        // and 17.0 is shown; at 36.5 there are 3.5 left and 0.5 is shown; at 40 the sum is -3 and
        // is held at 0.0. A negative start means that no clock runs.
        var turn = new TurnData { timeStart = timeStart, timeDuration = 30 };
        const float curve = 0.4f;
        board.SetTimeCount(turn, time, 0.02f, curve);
        // The curve value replaces the blue channel while there is time and green as well in the
        // alarm, so 0.4 gives a yellow tint first and a red one later.
        var tint = timeStart < 0 ? Color.White : alarm ? new Color(1, curve, curve, 1) : new Color(1, 1, curve, 1);
        Assert.Equal(shown, board.textTimeCount.Text);
        Assert.Equal(tint, board.textTimeCount.Color);
        Assert.Equal(Theme.Accent * tint, board.imageTimeCount.Color);
        Assert.Equal(alarm, board.timeAlarmDelay > 0);
    }

    [Fact]
    public void A_turn_that_goes_on_shows_the_name_banner_only_when_it_is_the_first_turn_of_the_game()
    {
        var controller = StartGame();
        var board = controller.board!;
        // Sends the same start of a turn each time and reads the panel bit before PlayOut, since
        // the banner has closed again once the message is played to its end.
        bool BannerOpens()
        {
            Hear(ServerMessage.TYCOON_GAME_EVENT, p => p.Write((byte)GameEvent.START_PHASE).Write((byte)1).Write((byte)10).Write(OwnId)
                .Write((byte)PlayMode.CONTINUE).Write((byte)0).Write(1500).Write((short)-1).Write((byte)0), playOut: false);
            // activeActionPanel is a set of bits, so the banner is tested by its own bit and other
            // open panels do not matter.
            var opened = (board.activeActionPanel & (int)UI_Tycoon.ActionPanel.DISPLAY_NAME) != 0;
            PlayOut();
            return opened;
        }

        Assert.True(BannerOpens());
        Assert.False(board.isFirstDisplayName);
        // The message is the same as before; only isFirstDisplayName, cleared by the first banner,
        // makes the difference.
        Assert.False(BannerOpens());
    }

    [Theory]
    [InlineData(12345)]
    [InlineData(-1)]
    public void An_emote_id_that_is_no_emote_fails_and_plays_nothing(int emote)
    {
        var controller = StartGame();
        // The rival has a seat, so the id is looked up and the lookup throws. The uid one higher
        // belongs to no seat, and the same bad id then passes without an exception.
        Assert.Throws<NotImplementedException>(() => controller.OnReceiveEmote(Rival, emote));
        // From a uid that is no seat nothing is asked at all.
        controller.OnReceiveEmote(Rival + 1, emote);
        Host.Step();
        Assert.DoesNotContain(Host.Errors, error => !error.Contains("resource/character"));
    }

    [Fact]
    public void A_die_beyond_six_shows_no_face_and_the_roll_plays_on()
    {
        var controller = StartGame();
        Hear(ServerMessage.TYCOON_GAME_EVENT, p =>
        {
            // The message ends in two dice, 9 and 3. The 9 has no face to show, yet the roll has
            // to finish, or the marker behind it would not be read.
            p.Write((byte)GameEvent.ROLL_PHASE).Write(false).Write(OwnId).Write(None).Write((byte)0).Write(None).Write(None).Write(None)
                .Write((byte)0).Write((byte)0).Write((byte)2).Write((byte)9).Write((byte)3);
            ThenMarker(p);
        });
        Assert.Equal(Marker, controller.FindPlayerData(Rival)!.moneyAvailable);
        Assert.DoesNotContain(Host.Errors, error => !error.Contains("resource/character"));
    }

    [Fact]
    public void The_dice_button_throws_only_in_the_own_dice_phase_and_sends_the_turn_key()
    {
        var controller = StartGame();
        var board = controller.board!;
        // Pressed before a dice phase has opened, the button must not spoil the phase that
        // follows: the dice still bounce and the next press still throws.
        board.OnClickDiceButton();
        Hear(ServerMessage.TYCOON_PLAY_DICE_PHASE, p => p.Write((byte)30).Write(77).Write(OwnId).Write((byte)0).Write((byte)0).Write(1500)
            .Write((short)-1));
        Assert.NotNull(board.onInterruptAnimationBounceDice);
        board.OnClickDiceButton();
        var (_, message, payload) = Told();
        // The payload begins with the 77 that opened the phase, so the answer is tied to that
        // turn.
        Assert.Equal((ClientMessage.TYCOON_PLAY_DICE_PHASE, 77), (message, payload.ReadInt()));
        Assert.Null(board.onInterruptAnimationBounceDice);
    }

    [Fact]
    public void Leaving_from_the_close_button_asks_first_and_then_gives_the_world_back()
    {
        var controller = StartGame();
        var board = controller.board!;
        board.OnClickCloseButton();
        Host.Run(1);
        Assert.Equal((int)UI_Tycoon.ActionPanel.DISPLAY_POPUP, board.activeActionPanel);
        // Cancelling must leave no panel open, and the game goes on, so the same button can ask a
        // second time.
        board.panelDisplayPopup.OnClickCancleButton();
        Host.Run(1);
        Assert.Equal(0, board.activeActionPanel);
        board.OnClickCloseButton();
        Host.Run(1);
        // A single step is enough after confirming: the board is gone and the room told, without
        // waiting for a panel to slide away.
        board.panelDisplayPopup.OnClickConfirmButton();
        Host.Step();
        Assert.False(Boardgame.Playing);
        Assert.True(board.IsDestroyed);
        Assert.Equal(ClientMessage.BOARDGAME_MEMBER_LEAVE, Told().message);
    }

    [Theory]
    [InlineData(0, 1000, 0.5f, 750)]
    [InlineData(5000, 4000, 0.5f, 4250)]
    [InlineData(100, 180, 1, 180)]
    [InlineData(7, 7, 0.3f, 7)]
    public void A_toll_counts_fast_at_first_and_lands_on_its_target(int from, int to, float u, int shown)
    {
        var duration = UI_PlaceBuilding.CalcAnimationMoneyDuration((from, to));
        // The count is given the present time and its start and end times, here beginning at 10.
        // Half-way it has covered three quarters of the difference: 0 to 1000 shows 750, and 5000
        // to 4000 shows 4250.
        Assert.Equal(shown, UI_PlaceBuilding.CalcAnimationMoneyValue(10 + (u * duration), new Vector2(10, 10 + duration), (from, to)));
    }

    [Fact]
    public void A_floors_first_flip_plays_even_to_picture_nought_and_a_repeated_or_missing_picture_completes_at_once()
    {
        var floor = StartGame().reference.GetPlaceInfo(0)!.listPlaceFloor[3];
        var done = 0;
        floor.PlayAnimationSwapImage(0, () => done++);
        // The floor has shown no picture yet, so picture 0 counts as a change and the callback
        // waits for the flip to end.
        Assert.Equal(0, done);
        Host.Run(1);
        Assert.Equal(1, done);
        floor.PlayAnimationSwapImage(0, () => done++);
        floor.PlayAnimationSwapImage(5, () => done++);
        // The repeated 0 and the missing 5 both called back at once, which makes three. The
        // missing picture's index is kept all the same.
        Assert.Equal((3, 5), (done, floor.indexSpritePlace));

        // Past half-way the floor already carries the raised tint, darkened, and brightens back to it.
        var raised = floor.listSpritePlace[1];
        floor.PlayAnimationSwapImage(1, () => done++);
        Host.Run(0.35);
        var shown = floor.imagePlace.Color;
        // The factor is worked out from red and must then hold for green and blue too, so the
        // floor is darkened evenly and keeps its hue.
        var k = shown.R / raised.R;
        Assert.InRange(k, 0.5f, 1);
        Assert.Equal(raised.G * k, shown.G, 0.02f);
        Assert.Equal(raised.B * k, shown.B, 0.02f);
        Host.Run(1);
        Assert.Equal((4, raised), (done, floor.imagePlace.Color));
    }

    /// <summary>
    /// The rows fit one second for each 1000 of difference, held between a quarter of a second and
    /// three seconds: 80 would give 0.08 and gets 0.25, and 12000 would give 12 and gets 3.
    /// </summary>
    [Theory]
    [InlineData(100, 180, 0.25f)]
    [InlineData(0, 1000, 1)]
    [InlineData(0, 12000, 3)]
    public void A_count_lasts_by_the_difference_within_its_bounds(int from, int to, float seconds) =>
        Assert.Equal(seconds, UI_PlaceBuilding.CalcAnimationMoneyDuration((from, to)));

    [Fact]
    public void A_player_chosen_in_the_panel_becomes_the_cards_target_before_the_panel_lets_go_of_it()
    {
        var controller = StartGame();
        var board = controller.board!;
        Hear(ServerMessage.TYCOON_PLAY_DICE_PHASE, p => p.Write((byte)30).Write(77).Write(OwnId).Write((byte)0).Write((byte)0).Write(1500)
            .Write((short)-1));
        var card = controller.selfPlayerData!.cards[0]!;
        controller.OnUseActionCard(card);
        Host.Run(1);
        Assert.Equal((int)UI_Tycoon.ActionPanel.SELECT_PLAYER, board.activeActionPanel);
        // The button number is the seat's place in the list, so 1 is the rival. The target has to
        // reach the dice phase data before the panel closes and forgets which card it was asking
        // for.
        board.panelSelectPlayer.OnClickPlayerButton(1);
        Host.Run(1);
        Assert.Equal(0, board.activeActionPanel);
        var used = controller.dicePhaseData.GetUseTargetCard()!;
        Assert.Equal((card.key, Rival), (used.value.key, used.target!.uid));
        // The key now in the card's slot finds no card in the hand, so a card recorded for use is
        // no longer offered in the deck.
        Assert.Null(board.GetActionCard(card.index)!.bindingPlayerData!.FindCardData(board.GetActionCard(card.index)!.keyActionCard));
    }

    [Fact]
    public void The_own_player_is_offered_to_a_moving_card_only_at_level_two()
    {
        var controller = StartGame();
        var (self, rival) = (controller.selfPlayerData!, controller.FindPlayerData(Rival)!);
        var kick = controller.selfPlayerData!.cards[0]!;
        kick.value = (int)ActionCard.KICK_FORWARD_NEAR;
        kick.currentLevel = 1;
        // The value and level are set on the same card object between the checks, so each answer
        // has to be worked out afresh from the card.
        Assert.Equal((false, true), (UI_SelectPlayer.CheckActionCardValue(kick, self), UI_SelectPlayer.CheckActionCardValue(kick, rival)));
        kick.currentLevel = 2;
        Assert.True(UI_SelectPlayer.CheckActionCardValue(kick, self));
        kick.value = (int)ActionCard.REFLECT_PENALTY;
        // A card that aims at nobody offers no player, not even the rival.
        Assert.False(UI_SelectPlayer.CheckActionCardValue(kick, rival));
    }

    [Fact]
    public void A_card_that_needs_no_steps_shows_its_stars_without_dividing_by_nothing()
    {
        var controller = StartGame();
        var card = controller.selfPlayerData!.cards[0]!;
        card.totalStep = 0;
        var widget = controller.board!.GetActionCard(0)!;
        // The step total was changed behind the widget's back, so the card has to be shown again
        // for the 0 to be used; the step after it lets errors of the next frame come up too.
        widget.Show(card);
        Host.Step();
        Assert.DoesNotContain(Host.Errors, error => !error.Contains("resource/character"));
    }

    [Theory]
    [InlineData(ActionCard.LOCK_DICE, 1, 1, 1)]
    [InlineData(ActionCard.RANGE_DICE, 2, 3, 1)]
    [InlineData(ActionCard.REPEAT_DICE, 1, 1, Rival)]
    public void A_dice_choice_is_stored_as_the_cards_value_before_its_panel_lets_go(ActionCard value, int level, int choice, int variable)
    {
        var controller = StartGame();
        var board = controller.board!;
        Hear(ServerMessage.TYCOON_PLAY_DICE_PHASE, p => p.Write((byte)30).Write(77).Write(OwnId).Write((byte)0).Write((byte)0).Write(1500)
            .Write((short)-1));
        // The first card is turned into the support card of the row, type included, because the
        // choice is read back below from the slot for support cards.
        var card = controller.selfPlayerData!.cards[0]!;
        (card.value, card.type, card.currentLevel) = ((int)value, (int)ActionCardType.SUPPORT, level);
        controller.OnUseActionCard(card);
        Host.Run(1);
        DiceChoicePanel panel = value switch
        {
            ActionCard.LOCK_DICE => board.panelLockDice,
            ActionCard.RANGE_DICE => board.panelRangeDice,
            _ => board.panelRepeatDice,
        };
        Assert.NotEqual(0, board.activeActionPanel);
        panel.OnClickDiceButton(choice);
        Host.Run(1);
        Assert.Equal(0, board.activeActionPanel);
        // What is stored depends on the panel. The lock keeps its choice of 1; the range button 3
        // is the second of its level's buttons 2, 3 and 4 and is stored as 1; the repeat panel
        // stores the uid of the chosen seat.
        Assert.Equal((card.key, variable), (controller.dicePhaseData.GetUseSupportCard()!.value.key, controller.dicePhaseData.GetUseSupportCard()!.variable));
    }

    [Fact]
    public void The_range_panel_offers_only_the_group_of_the_cards_level_and_the_repeat_panel_the_own_seat_only_at_level_two()
    {
        var controller = StartGame();
        var card = controller.selfPlayerData!.cards[0]!;
        (card.value, card.currentLevel) = ((int)ActionCard.RANGE_DICE, 2);
        var range = controller.board!.panelRangeDice;
        // Of the nine buttons a card of level 2 opens numbers 2, 3 and 4; the others stay closed,
        // those before the group as well as those after it.
        Assert.Equal([false, false, true, true, true, false, false, false, false], Enumerable.Range(0, 9).Select(i => range.CheckActionCardValue(card, i)));
        (card.value, card.currentLevel) = ((int)ActionCard.REPEAT_DICE, 1);
        var repeat = controller.board.panelRepeatDice;
        // The number passed to the repeat panel is a seat's place in the list: 0 is the own seat,
        // 1 the rival.
        Assert.Equal((false, true), (repeat.CheckActionCardValue(card, 0), repeat.CheckActionCardValue(card, 1)));
        card.currentLevel = 2;
        Assert.True(repeat.CheckActionCardValue(card, 0));
        // The card is still a repeat card, and the lock panel refuses a card that is not its own
        // kind.
        Assert.False(controller.board.panelLockDice.CheckActionCardValue(card, 0));
    }

    /// <summary>
    /// A building price equal to the money counts as out of reach: 1500 against 1500 glows red, so
    /// the seat must hold more than the price. For a seat that is not the own one the price stays
    /// gold whatever it can pay.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1000, 1500, "green")]
    [InlineData(false, true, 1500, 1500, "red")]
    [InlineData(false, false, 1000, 1500, "gold")]
    [InlineData(true, true, 1499, 1500, "green")]
    [InlineData(true, true, 2000, 1500, "red")]
    public void The_price_of_an_open_choice_glows_green_when_it_can_be_paid_and_red_when_not(bool bank, bool own, int price, int money, string glow)
    {
        var controller = StartGame();
        var board = controller.board!;
        var seat = controller.listPlayerData.First(player => player.self == own);
        seat.moneyAvailable = money;
        if (bank)
        {
            board.ShowDisplayBank(seat, price, 100, null);
        }
        else
        {
            board.ShowDisplayBuilding(seat, controller.listPlaceData[3], price, 2000, null);
        }

        Host.Run(1);
        var color = Named(board.Rect, bank ? "TycoonBankPrice" : "TycoonBuildingPrice").GetComponent<Label>()!.Color;
        // The glow changes in strength, so no exact shade is expected. Green is told by a red
        // channel of nought and red by a green channel of nought; a colour that fits neither is
        // returned as text, so the failure shows it.
        var shown = color == Theme.Gold ? "gold" : color.R == 0 && color.G > 0 ? "green" : color.G == 0 && color.R > 0 ? "red" : $"{color}";
        Assert.Equal(glow, shown);
    }

    /// <summary>
    /// Searches depth first and gives back the first object of that name, the root included. If
    /// none is found the result is null despite its type, and the caller's next access fails.
    /// </summary>
    private static SceneObject Named(SceneObject root, string name) =>
        root.Name == name ? root : root.Children.Select(child => Named(child, name)).FirstOrDefault(found => found is not null)!;

    /// <summary>
    /// A dice phase event that gives the rival the marker money and a defeat round of -1. It needs
    /// no other event before it, so it can also be sent as a whole message.
    /// </summary>
    private static void ThenMarker(Packet p) => p.Write((byte)GameEvent.DICE_PHASE).Write(Rival).Write(Marker).Write((short)-1);

    /// <summary>
    /// Sends the set up a second time for the same two uids, so that a game already running has to
    /// take it in over its existing pieces.
    /// </summary>
    private void Setup(TycoonController controller) => Event(GameEvent.SETUP_GAME, p =>
    {
        // Round 1 of 10, then the number of squares, which has to match the ten that the loop
        // writes.
        p.Write((byte)1).Write((byte)10).Write((byte)10);
        for (var i = 0; i < 10; i++)
        {
            Place(p, i);
        }

        p.Write((byte)2);
        Seat(p, 0, OwnId, "Mali");
        Seat(p, 1, Rival, "Pim");
    });

    /// <summary>
    /// Lets Assert.Equal accept positions within a distance of each other, the limit itself
    /// included.
    /// </summary>
    private sealed class PositionNear(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Two positions that count as equal must have the same hash, and nearness gives no groups
        /// to hash by, so every position gets the same one.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
