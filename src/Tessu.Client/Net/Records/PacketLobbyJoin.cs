namespace Tessu.Net;

/// <summary>A player who has joined a lobby.</summary>
public sealed class PacketLobbyJoin
{
    public int charId;
    public byte isTeam;
    public byte team;
    public int joinerNameLength;
    public string joinerName = "";
}
