namespace Tessu.BoardGames;

// The lobby's buttons, and the end of a board game, which gives back all that its creation hid and locked.
public sealed partial class Boardgame
{
    public void OnClickDetailButton()
    {
    }

    public void OnClickStartButton()
    {
        if (!isBoardgameSpectator)
        {
            SendMessage_BOARDGAME_START();
        }
    }

    public void OnClickStopButton()
    {
        if (!isBoardgameSpectator)
        {
            SendMessage_BOARDGAME_INTERRUPT();
        }
    }

    public void OnClickLeaveButton() => Destroy(isSendLeaveRoomMessage: true);

    /// <summary>Ends the running board game, if any, telling the room that the own character has left.</summary>
    public static void Destroy() => Destroy(isSendLeaveRoomMessage: true);

    public static void Destroy(bool isSendLeaveRoomMessage)
    {
        if (instance is { } running)
        {
            Destroy(isSendLeaveRoomMessage, running.createKey, running.roomKey);
        }
    }

    /// <summary>Closes the queue's epoch of these keys and, when asked, leaves the room; tears the board game down when it is theirs.</summary>
    public static void Destroy(bool isSendLeaveRoomMessage, int createKey, int roomKey)
    {
        void CleanUp()
        {
            MessageData.ClearMessage(createKey, roomKey);
            if (isSendLeaveRoomMessage)
            {
                SendMessage_BOARDGAME_MEMBER_LEAVE(roomKey);
            }
        }

        if (instance is { } running && running.createKey == createKey && running.roomKey == roomKey)
        {
            running.Teardown(CleanUp);
        }
    }

    private void Teardown(Action cleanUp)
    {
        instance = null;
        BoardgameConstant.ShowMainUI();
        GetLobby()?.Destroy();
        mainBoardgameBehavior?.Destroy();
        listPlayerData.ForEach(seat => seat.Clear());
        if (isBoardgameStart)
        {
            BoardgameConstant.ShowChatPanel();
        }

        isBoardgameStart = false;
        amountPlayerOnline = 0;
        amountSpectatorOnline = 0;
        listPlayerData.Clear();
        uiBoardgameLobby = null;
        mainBoardgameBehavior = null;
        cleanUp();
    }
}
