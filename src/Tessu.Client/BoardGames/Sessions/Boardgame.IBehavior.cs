namespace Tessu.BoardGames;

public sealed partial class Boardgame
{
    /// <summary>The continuation that comes with each room message: invoke it once, when the message has been played out.</summary>
    public delegate void NextMessage(bool isWaitForNextFrame);

    /// <summary>Which room members a general update is meant for; one byte on the wire.</summary>
    public enum MemberTarget
    {
        SELF = 0,
        PLAYER = 1,
        SPECTATOR = 2,
        ALL = 3,
    }

    /// <summary>
    /// The running game as the room sees it. Every operation that receives a continuation invokes it exactly once, when its work
    /// is done; until then the room hands out no further message.
    /// </summary>
    public interface IBehavior
    {
        /// <summary>The board game ends: the game removes its panels.</summary>
        void Destroy();

        void OnBoardgameStart(NextMessage onNextMessage);

        void OnBoardgameFinish(NextMessage onNextMessage);

        void OnPlayerUpdate(bool isJoinRoom, int playerUID, int[] listPlayerOnline, NextMessage onNextMessage);

        void OnSpectatorUpdate(bool isJoinRoom, int playerUID, int amountSpectatorOnline, NextMessage onNextMessage);

        void OnGeneralUpdate(MemberTarget memberTarget, float receiveTime, byte[] bytes, NextMessage onNextMessage);

        /// <summary>A message from 10 up; the packet stands at its payload.</summary>
        void OnReceiveMessage(ServerMessage serverMessage, float receiveTime, Packet buffer, NextMessage onNextMessage);

        void OnReceiveEmote(int playerUID, int emoteID);
    }

    /// <summary>The name and version of a game, as the lobby shows them and the join message carries them.</summary>
    public sealed class BoardgameInfo
    {
        public string version = "";
        public string title = "";
        public string description = "";
    }

    /// <summary>One seat of the room.</summary>
    public sealed class PlayerData(int uid)
    {
        public int uid = uid;
        public int index = -1;
        public string? name;
        public bool online = true;

        public void Clear()
        {
            name = null;
            index = -1;
            online = false;
        }

        public int GetPlayerIndex() => index;

        public void SetPlayerIndex(int value) => index = value;

        public bool GetPlayerOnline() => online;

        public void SetPlayerOnline(bool value) => online = value;

        /// <summary>The cached name, or the name of the character on the map, which is then kept; a stand-in while she is elsewhere.</summary>
        public string GetPlayerName()
        {
            if (!string.IsNullOrEmpty(name))
            {
                return name;
            }

            var (found, text) = TryGetPlayerName(uid);
            if (found)
            {
                name = text;
            }

            return text;
        }
    }
}
