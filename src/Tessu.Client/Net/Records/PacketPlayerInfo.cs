/*
 * Holds a player's profile beside the type of request it answers, and decides whether it may be
 * viewed; without an own player the answer is no.
 */
namespace Tessu.Net;

/// <summary>The answer to a player-information request.</summary>
public struct PacketPlayerInfo()
{
    public int playerID;
    /// <summary>
    /// Empty only after new PacketPlayerInfo(); a default value skips the initialisers and leaves
    /// null.
    /// </summary>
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

    /// <summary>Only administrators may look at an administrator.</summary>
    public readonly bool IsAllowView => Player.SelfPlayer is { } self && (self.Status.IsAdmin || !isAdmin);
}
