namespace Tessu.Net;

/// <summary>One house of the player's that could be pulled down.</summary>
public struct PacketHouseDemolish
{
    public int houseUid;
    public string mapName;

    /// <summary>Not filled: the name comes as a string of its own.</summary>
    public int nameLength;

    public string houseName;
}
