/*
 * Plays the server's side of a board game room and checks how the client's room state answers. The
 * rig's Hear delivers a server message and Told reads back the next one the client sent, so the
 * order of Told calls is part of what is checked. Most tests open a room with Offer and Create, or
 * go straight to a running game with StartGame, and then look at Boardgame.instance, the lobby,
 * the popups and the movement lock. Boardgame.instance is static, so a test that needs a second
 * room destroys the first and steps the host before the next Offer.
 */
using Tessu.BoardGames;
using Tessu.Core;
using Tessu.Engine.Input;
using Tessu.Net;
using Tessu.Social;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.BoardGames;

public sealed class BoardGameRoomTests : BoardGameRig
{
    /// <summary>
    /// Looked up afresh on each use, because it changes during a test: it is null when no game
    /// exists and again once the game has started.
    /// </summary>
    private static UI_Boardgame? Lobby => Boardgame.instance?.GetLobby();

    private static PopupActionsPanel? Popup(string name) =>
        UIMainManager.Instance.uiRebornPopUp.Find(name)?.GetComponent<PopupActionsPanel>();

    [Fact]
    public void An_offer_taken_up_seats_the_player_in_a_lobby_that_follows_the_servers_order()
    {
        // Leaves the offer popup open so that the test itself confirms it; the join message must
        // come from that press, while Playing is still false.
        Offer(answered: false);
        Assert.False(Boardgame.Playing);
        OfferPopup!.Confirm();
        var (room, message, payload) = Told();
        Assert.Equal((Room, ClientMessage.BOARDGAME_PLAYER_JOIN, "1.0.6"), (room, message, payload.ReadString()));

        Create(false, OwnId);
        Assert.True(Boardgame.Playing);
        Assert.NotNull(Lobby);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.False(Interaction.interactable);

        // The fields are a joined flag, the uid concerned, the number of players and then their
        // uids in seat order. The own player sat alone in seat 0 and must move to seat 1, because
        // the server lists 9 first.
        Hear(ServerMessage.BOARDGAME_PLAYER_UPDATE, p => p.Write(true).Write(9).Write(2).Write(9).Write(OwnId));
        var game = Boardgame.instance!;
        Assert.Equal([9, OwnId], Enumerable.Range(0, game.GetPlayerTotal()).Select(i => game.GetPlayerData(i)!.uid));
        Assert.Equal([0, 1], Enumerable.Range(0, game.GetPlayerTotal()).Select(i => game.GetPlayerData(i)!.index));
        // The same message with the flag false: 9 leaves and the list that follows holds one uid,
        // so one seat remains.
        Hear(ServerMessage.BOARDGAME_PLAYER_UPDATE, p => p.Write(false).Write(9).Write(1).Write(OwnId));
        Assert.Equal(1, game.GetPlayerTotal());

        // One onlooker, uid 30, comes in but the total sent is 3. Expecting 3 shows that the count
        // is taken from the message and not added up by the client.
        Hear(ServerMessage.BOARDGAME_SPECTATOR_UPDATE, p => p.Write(true).Write(30).Write(3));
        Assert.Equal(3, game.GetSpectatorOnline());
    }

    [Fact]
    public void A_repeated_creation_changes_nothing_and_an_emote_of_another_room_is_ignored()
    {
        Offer();
        Create(false, OwnId);
        var game = Boardgame.instance;
        var lobby = Lobby;
        // Differs from the first creation in both the onlooker flag and the player list, so taking
        // over any of it would show: the flag must still be false afterwards.
        Create(true, OwnId, 9);
        Assert.Same(game, Boardgame.instance);
        Assert.Same(lobby, Lobby);
        Assert.False(game!.GetBoardgameSpectator());
        // The first call names a room that is not open, the second the open one; both must return
        // without throwing.
        Boardgame.ReceiveEmote(Room + 1, OwnId, 95000);
        Boardgame.ReceiveEmote(Room, OwnId, 95000);
    }

    [Fact]
    public void A_repeated_start_keeps_the_running_game_and_its_one_board()
    {
        var controller = StartGame();
        var game = Boardgame.instance!;
        var running = game.GetBehavior();
        // The list names 44, who has no seat, and leaves out the player in seat 1. That seat
        // therefore goes offline while the total stays 2, and the last field, 3, becomes the
        // onlooker count.
        Hear(ServerMessage.BOARDGAME_START, p => p.Write(2).Write(OwnId).Write(44).Write(3));
        Assert.Same(running, game.GetBehavior());
        // A second start that built its own board would leave two UI_Tycoon components under the
        // HUD root.
        Assert.Single(UIMainManager.Instance.uiReborn.GetComponentsInChildren<UI_Tycoon>());
        Assert.Same(controller.board, UIMainManager.Instance.uiReborn.GetComponentInChildren<UI_Tycoon>());
        // The seats stay as they were dealt; the list tells only who is still there.
        Assert.Equal(2, game.GetPlayerTotal());
        Assert.False(game.GetPlayerData(1)!.online);
        Assert.Equal(3, game.GetSpectatorOnline());
        Assert.True(Boardgame.MessageData.isWaitingMessage);
    }

    [Fact]
    public void After_the_start_a_seat_that_drops_out_stays_and_a_new_uid_adds_none()
    {
        StartGame();
        var game = Boardgame.instance!;
        Assert.True(game.GetBoardgameStart());
        Assert.Null(Lobby);
        // In the lobby this list would reseat everyone. After the start it only marks who is
        // present: 9 is missing, so seat 1 goes offline, and 44 gets no seat.
        Hear(ServerMessage.BOARDGAME_PLAYER_UPDATE, p => p.Write(false).Write(9).Write(2).Write(OwnId).Write(44));
        Assert.Equal(2, game.GetPlayerTotal());
        Assert.False(game.GetPlayerData(1)!.online);
        Assert.True(game.GetPlayerData(0)!.online);
    }

    [Fact]
    public void A_finish_in_the_lobby_closes_the_game_without_a_leave_message_and_gives_the_hud_back()
    {
        Offer();
        Create(false, OwnId);
        Hear(ServerMessage.BOARDGAME_FINISH);
        Assert.False(Boardgame.Playing);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.True(Interaction.interactable);

        // Nothing of the closed room is handed over any more, and the next message to reach the server is the one sent now.
        Hear(ServerMessage.BOARDGAME_CREATE, p => p.Write(false).Write((byte)0).Write(2).Write(4).Write(1).Write(OwnId).Write(0).Write(-1L));
        Assert.False(Boardgame.Playing);
        // Works as a marker: had the finish sent a leave message, Told would return that one here
        // instead of the start.
        Boardgame.SendMessage(Room, ClientMessage.BOARDGAME_START, _ => { });
        Assert.Equal(ClientMessage.BOARDGAME_START, Told().message);
    }

    [Fact]
    public void A_countdown_left_open_by_a_game_that_ended_does_nothing_to_the_next_room()
    {
        Offer();
        Create(true, OwnId);
        Hear(ServerMessage.BOARDGAME_COUNDDOWN, p => p.Write(9).Write(5));
        var stale = Popup(UI_Boardgame.CountdownName)!;
        // The map changes under the countdown: the game ends, and its popup stays until it is closed.
        Boardgame.Destroy(isSendLeaveRoomMessage: false);
        Host.Step();
        Offer();
        Create(true, OwnId);
        var next = Boardgame.instance;
        // The old popup belongs to an onlooker's countdown, whose confirm button leaves the room.
        // If its action went by the current instance and not by its own game, this press would
        // close the new room.
        stale.Confirm();
        Host.Step();
        Assert.Same(next, Boardgame.instance);
    }

    [Fact]
    public void A_countdown_offers_a_player_to_stop_it_and_an_onlooker_to_leave()
    {
        Offer();
        Create(false, OwnId);
        Hear(ServerMessage.BOARDGAME_COUNDDOWN, p => p.Write(OwnId).Write(5));
        var countdown = Popup(UI_Boardgame.CountdownName)!;
        Assert.NotNull(countdown.ConfirmAction.action);
        Assert.NotNull(Lobby);
        Assert.Equal(Language.GetText(10020210), countdown.ConfirmAction.text.Text);
        // A further tick must update the open popup; a new one for each tick would fail the Same
        // check.
        Hear(ServerMessage.BOARDGAME_COUNDDOWN, p => p.Write(OwnId).Write(4));
        Assert.Same(countdown, Popup(UI_Boardgame.CountdownName));
        countdown.Confirm();
        // The var pattern always matches and only gives the result a name, so that room and
        // message can be compared without the payload; the default branch is never taken.
        Assert.Equal((Room, ClientMessage.BOARDGAME_INTERRUPT), (Told() is var told ? (told.room, told.message) : default));

        // Ends the first room without a leave message, so the leave that Told reads below can only
        // come from the onlooker's press.
        Boardgame.Destroy(isSendLeaveRoomMessage: false);
        Host.Step();
        Offer();
        // OwnId is in the player list in both halves. What differs is the creation flag, now true,
        // and the uid in the countdown.
        Create(true, OwnId);
        Hear(ServerMessage.BOARDGAME_COUNDDOWN, p => p.Write(9).Write(5));
        var watching = Popup(UI_Boardgame.CountdownName)!;
        Assert.Equal(Language.GetText(10020211), watching.ConfirmAction.text.Text);
        watching.Confirm();
        Assert.Equal(ClientMessage.BOARDGAME_MEMBER_LEAVE, Told().message);
        Assert.False(Boardgame.Playing);
    }

    [Fact]
    public void A_player_who_leaves_the_started_game_ends_it_and_tells_the_room()
    {
        StartGame();
        // The server reports the own uid as the one who left. The client then ends the game and
        // still sends its own leave message, without any button being pressed.
        Hear(ServerMessage.BOARDGAME_PLAYER_UPDATE, p => p.Write(false).Write(OwnId).Write(1).Write(9));
        Assert.False(Boardgame.Playing);
        Assert.Equal((Room, ClientMessage.BOARDGAME_MEMBER_LEAVE), (Told() is var told ? (told.room, told.message) : default));
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    }

    /// <summary>
    /// Each pair of digits is turned round and the last pair moves to second place: 12 AB 34 CD
    /// becomes 21 DC BA 43. The second case shows that leading zeros are kept, since 00 00 00 01
    /// becomes 00 10 00 00.
    /// </summary>
    [Theory]
    [InlineData(0x12AB34CD, "21DCBA43")]
    [InlineData(0x00000001, "00100000")]
    public void The_room_label_shuffles_the_keys_digits(int key, string label)
    {
        // Delivered under the key being tested, because the creation that follows is heard with
        // that key and not with Room.
        Boardgame.MessageData.ReceiveMessage(key, ServerMessage.BOARDGAME_INTERACTION, new Packet(new byte[] { 0, 2, 4 }));
        Host.Step();
        Hear(ServerMessage.BOARDGAME_CREATE, p => p.Write(false).Write((byte)0).Write(2).Write(4).Write(0).Write(0).Write(-1L), key);
        Assert.Equal(label, Boardgame.instance!.GetDisplayGameUID());
    }

    [Fact]
    public void A_message_that_does_not_read_is_dropped_and_the_room_goes_on()
    {
        Offer();
        Create(false, OwnId);
        // Promises 1000 uids and carries none, so reading runs past the end of the packet. The
        // player list must be given up without harming the onlooker message after it.
        Hear(ServerMessage.BOARDGAME_PLAYER_UPDATE, p => p.Write(true).Write(9).Write(1000));
        Hear(ServerMessage.BOARDGAME_SPECTATOR_UPDATE, p => p.Write(true).Write(30).Write(2));
        Assert.Equal(2, Boardgame.instance!.GetSpectatorOnline());
        Boardgame.Destroy(isSendLeaveRoomMessage: false);
        Host.Step();
        Offer();
        // A room with int.MaxValue as its largest number of players must be refused, so no game
        // comes into being.
        Hear(ServerMessage.BOARDGAME_CREATE, p => p.Write(false).Write((byte)0).Write(2).Write(int.MaxValue).Write(0).Write(0).Write(-1L));
        Assert.False(Boardgame.Playing);
        // Dropping a message is logged as a warning that names it, and must not appear among the
        // errors.
        Assert.Contains(Host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(nameof(ServerMessage.BOARDGAME_PLAYER_UPDATE)));
        Assert.DoesNotContain(Host.Errors, error => error.Contains("Boardgame") || error.Contains("BOARDGAME"));
    }

    [Theory]
    [InlineData(90005, new[] { TCPCommand.BOARDGAME_EMOTE })]
    [InlineData(95005, new[] { TCPCommand.BOARDGAME_EMOTE, TCPCommand.EMOTE_USE })]
    public void In_a_board_game_an_emote_reaches_the_room_first_and_only_a_face_goes_on_to_the_world(int id, TCPCommand[] sent)
    {
        Offer();
        Create(false, OwnId);
        Emote.SendUseEmote(id);
        // Sent last as an end marker: the loop below reads packets until it meets this command, so
        // it needs no count of what the emote sent.
        TCPSend.SendForceUseEmote(-1);

        var told = new List<(TCPCommand, Packet)>();
        for (var command = default(TCPCommand); command != TCPCommand.FORCE_EMOTE_USE;)
        {
            var packet = new Packet(ReadPayload());
            // Each packet starts with the command as a short and an int that is skipped here,
            // which leaves the reader at the first field of the body.
            command = (TCPCommand)packet.ReadShort();
            packet.ReadInt();
            if (command is TCPCommand.BOARDGAME_EMOTE or TCPCommand.EMOTE_USE)
            {
                told.Add((command, packet));
            }
        }

        Assert.Equal(sent, told.Select(message => message.Item1));
        // The room's message carries the room key before the emote id, while the world's message
        // below starts with the id itself.
        Assert.Equal((Room, id), (told[0].Item2.ReadInt(), told[0].Item2.ReadInt()));
        Assert.All(told.Skip(1), message => Assert.Equal(id, message.Item2.ReadInt()));
    }
}
