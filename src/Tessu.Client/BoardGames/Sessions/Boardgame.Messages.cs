namespace Tessu.BoardGames;

// What the room's messages do once the queue hands them over, and what the client tells the room.
public sealed partial class Boardgame
{
    /// <summary>The most seats a room can have: the join offer tells them in a byte.</summary>
    public const int MaxSeats = byte.MaxValue;

    /// <summary>Every room message from the server goes into the queue first.</summary>
    public static void ReceiveMessage(int roomKey, ServerMessage serverMessage, Packet buffer) =>
        MessageData.ReceiveMessage(roomKey, serverMessage, buffer);

    /// <summary>A handover from the queue: the frame's own messages here, the rest to the running game of this epoch and room.</summary>
    public static void ReceiveMessage(
        int createKey, int roomKey, ServerMessage serverMessage, float receiveTime, Packet buffer, NextMessage onNextMessage)
    {
        switch (serverMessage)
        {
            case ServerMessage.BOARDGAME_CREATE:
                ReceiveMessage_BOARDGAME_CREATE(createKey, roomKey, buffer, onNextMessage);
                break;
            case ServerMessage.BOARDGAME_POPUP:
                ReceiveMessage_BOARDGAME_POPUP(buffer, onNextMessage);
                break;
            case ServerMessage.BOARDGAME_INTERACTION:
                ReceiveMessage_BOARDGAME_INTERACTION(roomKey, buffer, onNextMessage);
                break;
            default:
                if (instance is { } running && running.createKey == createKey && running.roomKey == roomKey)
                {
                    running.ReceiveMessage(serverMessage, receiveTime, buffer, onNextMessage);
                }
                else
                {
                    onNextMessage(true);
                }

                break;
        }
    }

    public static void ReceiveMessage_BOARDGAME_INTERACTION(int roomKey, Packet buffer, NextMessage onNextMessage)
    {
        var (gameType, minPlayer, maxPlayer) = ((BoardgameType)buffer.ReadByte(), (int)buffer.ReadByte(), (int)buffer.ReadByte());
        OnBoardgameCreate(roomKey, gameType, minPlayer, maxPlayer);
        onNextMessage(true);
    }

    public static void ReceiveMessage_BOARDGAME_POPUP(Packet buffer, NextMessage onNextMessage)
    {
        var (header, message, button) = (buffer.ReadInt(), buffer.ReadInt(), buffer.ReadInt());
        OnBoardgamePopup(header, message, button);
        onNextMessage(true);
    }

    public static void ReceiveMessage_BOARDGAME_CREATE(int createKey, int roomKey, Packet buffer, NextMessage onNextMessage)
    {
        var isSpectator = buffer.ReadByte() != 0;
        var gameType = (BoardgameType)buffer.ReadByte();
        var (minPlayer, maxPlayer) = (buffer.ReadInt(), buffer.ReadInt());
        if (maxPlayer is < 0 or > MaxSeats || minPlayer is < 0 or > MaxSeats)
        {
            // The lobby makes a slot for every seat: a count that no table has is refused rather than laid out.
            throw new InvalidDataException($"a room of {minPlayer} to {maxPlayer} players");
        }

        var players = ReadUids(buffer);
        var spectators = buffer.ReadInt();
        var timeStamp = buffer.ReadLong();
        if (Create(createKey, roomKey, isSpectator, gameType, minPlayer, maxPlayer, timeStamp) is { } created)
        {
            created.UpdatePlayerData(players);
            created.UpdateSpectatorAmount(spectators);
        }

        onNextMessage(true);
    }

    /// <summary>The join offer: to sit in, or to watch. An answer after a board game has been made sends nothing.</summary>
    public static void OnBoardgameCreate(int roomKey, BoardgameType gameType, int minPlayer, int maxPlayer)
    {
        var info = BoardgameConstant.GetBoardgameInfo(gameType, minPlayer, maxPlayer);
        if (Playing)
        {
            return;
        }

        var version = info?.version ?? "";
        UI_Boardgame.CreateMessagePopup(
            BoardgameConstant.GetText_BOARDGAME_POPUP(101), BoardgameConstant.GetText_BOARDGAME_POPUP(102),
            BoardgameConstant.GetText_BOARDGAME_POPUP(103), () => SendMessage_BOARDGAME_PLAYER_JOIN(roomKey, version),
            BoardgameConstant.GetText_BOARDGAME_POPUP(104), () => SendMessage_BOARDGAME_SPECTATOR_JOIN(roomKey, version))
            .BacksOutBy(PopupAnswer.None);
    }

    public static void OnBoardgamePopup(int header, int message, int button) => UI_Boardgame.CreateMessagePopup(
        BoardgameConstant.GetText_BOARDGAME_POPUP(header), BoardgameConstant.GetText_BOARDGAME_POPUP(message),
        BoardgameConstant.GetText_BOARDGAME_POPUP(button));

    /// <summary>A message for this room, once it exists.</summary>
    public void ReceiveMessage(ServerMessage serverMessage, float receiveTime, Packet buffer, NextMessage onNextMessage)
    {
        switch (serverMessage)
        {
            case ServerMessage.BOARDGAME_FINISH:
                OnBoardgameFinish(onNextMessage);
                break;
            case ServerMessage.BOARDGAME_PLAYER_UPDATE:
                {
                    var (isJoin, uid, players) = (buffer.ReadByte() != 0, buffer.ReadInt(), ReadUids(buffer));
                    UpdatePlayerData(players);
                    Forward(onNextMessage, game => game.OnPlayerUpdate(isJoin, uid, players, onNextMessage));
                    break;
                }

            case ServerMessage.BOARDGAME_SPECTATOR_UPDATE:
                {
                    var (isJoin, uid, amount) = (buffer.ReadByte() != 0, buffer.ReadInt(), buffer.ReadInt());
                    UpdateSpectatorAmount(amount);
                    Forward(onNextMessage, game => game.OnSpectatorUpdate(isJoin, uid, amount, onNextMessage));
                    break;
                }

            case ServerMessage.BOARDGAME_COUNDDOWN:
                OnBoardgameCountdown(buffer.ReadInt(), buffer.ReadInt());
                onNextMessage(true);
                break;
            case ServerMessage.BOARDGAME_INTERRUPT:
                OnBoardgameInterrupt(buffer.ReadInt());
                onNextMessage(true);
                break;
            case ServerMessage.BOARDGAME_START:
                OnMemberUpdate(ReadUids(buffer), buffer.ReadInt());
                if (isBoardgameStart)
                {
                    // Started already: a second board over the first would hide it and never be taken down with the game.
                    onNextMessage(true);
                    break;
                }

                OnBoardgameStart(onNextMessage);
                break;
            case ServerMessage.BOARDGAME_GENERAL_UPDATE:
                {
                    var target = (MemberTarget)buffer.ReadByte();
                    var length = buffer.ReadShort();
                    var bytes = length < 1 ? [] : buffer.ReadBytes(length);
                    Forward(onNextMessage, game => game.OnGeneralUpdate(target, receiveTime, bytes, onNextMessage));
                    break;
                }

            default:
                Forward(onNextMessage, game => game.OnReceiveMessage(serverMessage, receiveTime, buffer, onNextMessage));
                break;
        }
    }

    public void OnBoardgameCountdown(int playerUID, int countdown)
    {
        var name = TryGetPlayerName(playerUID).name;
        var spectator = isBoardgameSpectator;
        // The button acts for this room's lobby only: a popup left open by a game that has ended must not stop or leave the next.
        Action action = spectator
            ? () => (instance == this && GetLobby() is not null ? this : null)?.OnClickLeaveButton()
            : () => (instance == this && GetLobby() is not null ? this : null)?.OnClickStopButton();
        UI_Boardgame.CreateCountdownPopup(GetLobby(), spectator, BoardgameConstant.GetText_BOARDGAME_POPUP(201),
            BoardgameConstant.GetText_BOARDGAME_POPUP(208, name, countdown), BoardgameConstant.GetText_BOARDGAME_POPUP(spectator ? 211 : 210),
            action);
    }

    public void OnBoardgameInterrupt(int playerUID)
    {
        UI_Boardgame.DestroyCountdownPopup();
        UI_Boardgame.CreateMessagePopup(BoardgameConstant.GetText_BOARDGAME_POPUP(201),
            BoardgameConstant.GetText_BOARDGAME_POPUP(207, TryGetPlayerName(playerUID).name), BoardgameConstant.GetText_BOARDGAME_POPUP(209));
    }

    /// <summary>The lobby closes and the game's board is made; the game hands the queue on when its board is ready.</summary>
    public void OnBoardgameStart(NextMessage onNextMessage)
    {
        UI_Boardgame.DestroyCountdownPopup();
        GetLobby()?.Destroy();
        uiBoardgameLobby = null;
        isBoardgameStart = true;
        try
        {
            mainBoardgameBehavior = BoardgameConstant.CreateBoardgameBehavior(this);
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure);
            mainBoardgameBehavior = null;
        }

        if (mainBoardgameBehavior is null)
        {
            // A game whose board cannot be made would leave the player locked out of the world: she leaves the room instead.
            onNextMessage(true);
            Destroy(isSendLeaveRoomMessage: true);
            return;
        }

        BoardgameConstant.HideChatPanel();
        Forward(onNextMessage, game => game.OnBoardgameStart(onNextMessage));
    }

    /// <summary>After the start the game shows its result and stays open; a lobby simply closes, without a leave message.</summary>
    public void OnBoardgameFinish(NextMessage onNextMessage)
    {
        if (isBoardgameStart)
        {
            Forward(onNextMessage, game => game.OnBoardgameFinish(onNextMessage));
            return;
        }

        onNextMessage(true);
        Destroy(isSendLeaveRoomMessage: false);
    }

    /// <summary>Sends the room's emote, while a board game exists.</summary>
    public static void SendEmote(int emoteID)
    {
        if (instance is { } running)
        {
            TCPSend.BoardgameEmote(running.roomKey, emoteID);
        }
    }

    /// <summary>Emotes skip the queue; the lobby and other rooms ignore them.</summary>
    public static void ReceiveEmote(int roomKey, int playerUID, int emoteID)
    {
        if (instance is { } running && running.roomKey == roomKey)
        {
            running.mainBoardgameBehavior?.OnReceiveEmote(playerUID, emoteID);
        }
    }

    public static void SendMessage(int roomKey, ClientMessage clientMessage, Action<TCPPacket> writeFields) =>
        TCPSend.BoardgameMessage(roomKey, clientMessage, writeFields);

    /// <summary>A message to the running room.</summary>
    public void SendMessage(ClientMessage clientMessage, Action<TCPPacket> writeFields) => SendMessage(roomKey, clientMessage, writeFields);

    public static void SendMessage_BOARDGAME_PLAYER_JOIN(int roomKey, string version)
    {
        if (!Playing)
        {
            SendMessage(roomKey, ClientMessage.BOARDGAME_PLAYER_JOIN, packet => packet.Write(version));
        }
    }

    public static void SendMessage_BOARDGAME_SPECTATOR_JOIN(int roomKey, string version)
    {
        if (!Playing)
        {
            SendMessage(roomKey, ClientMessage.BOARDGAME_SPECTATOR_JOIN, packet => packet.Write(version));
        }
    }

    public static void SendMessage_BOARDGAME_MEMBER_LEAVE(int roomKey) => SendMessage(roomKey, ClientMessage.BOARDGAME_MEMBER_LEAVE, _ => { });

    public void SendMessage_BOARDGAME_START() => SendMessage(ClientMessage.BOARDGAME_START, _ => { });

    public void SendMessage_BOARDGAME_INTERRUPT() => SendMessage(ClientMessage.BOARDGAME_INTERRUPT, _ => { });

    /// <summary>The member target as a byte, the length cut to 16 bits, then the bytes.</summary>
    public void SendMessage_BOARDGAME_GENERAL_UPDATE(MemberTarget memberTarget, byte[]? bytes) =>
        SendMessage(ClientMessage.BOARDGAME_GENERAL_UPDATE, packet =>
        {
            packet.Write((byte)memberTarget).Write((short)(bytes?.Length ?? 0));
            if (bytes is { Length: > 0 })
            {
                packet.Write(bytes);
            }
        });

    /// <summary>A count, then that many uids; a count below 1 gives none.</summary>
    private static int[] ReadUids(Packet buffer)
    {
        var uids = new int[buffer.CheckCount(buffer.ReadInt(), sizeof(int))];
        for (var i = 0; i < uids.Length; i++)
        {
            uids[i] = buffer.ReadInt();
        }

        return uids;
    }

    /// <summary>To the running game; without one, the queue goes on at once.</summary>
    private void Forward(NextMessage onNextMessage, Action<IBehavior> handle)
    {
        if (mainBoardgameBehavior is { } game)
        {
            handle(game);
        }
        else
        {
            onNextMessage(true);
        }
    }
}
