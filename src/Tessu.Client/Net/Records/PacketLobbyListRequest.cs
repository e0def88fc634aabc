namespace Tessu.Net;

/// <summary>One entry of a lobby list. The lengths count UTF-8 bytes.</summary>
public sealed class PacketLobbyListRequest
{
    public int lobbyUID;
    public string roomName = "";
    public int roomNameLength;
    public string leaderName = "";
    public int leaderNameLength;
    public int maxPlayer;
    public int CurrentPlayerAmount;
}
