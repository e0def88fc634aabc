/*
 * Holds the activated character's identity, job and account flags as a struct, so assignment
 * copies it and name starts out null.
 */
namespace Tessu.Net;

/// <summary>The character that the server has activated.</summary>
public struct PacketActive
{
    public int uid;
    public int namePlate;
    public string name;
    public int gender;
    public int jobId;
    public int jobClass;
    public bool isAdmin;
    public int vip;
    public int popularity;
    public int title;
    public int loginCount;
    public bool playNewPlayerTutorial;
    public bool isGuestAccount;
}
