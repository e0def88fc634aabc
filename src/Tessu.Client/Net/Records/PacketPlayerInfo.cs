namespace Tessu.Net;

/// <summary>The answer to a player-information request.</summary>
public struct PacketPlayerInfo()
{
    public int playerID;
    public string name = "";
    public Gender gender;
    public int jobId;
    public int jobClass;
    public int level;
    public int gold;
    public int diamond;
    public string spouseName = "";
    public int popularity;
    public int vipStatus;
    public string aboutMe = "";
    public int companyUid;
    public string companyName = "";
    public int playerTitle;
    public TCPPacketRequest requestType;
    public bool isAdmin;

    // PENDING PlayerStatus: add bool IsAllowView, true when the own player exists and either is an administrator or !isAdmin
}
