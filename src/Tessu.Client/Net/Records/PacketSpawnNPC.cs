namespace Tessu.Net;

/// <summary>An NPC on the current map, by its table id and its uid.</summary>
public struct PacketSpawnNPC
{
    public int id;
    public int uId;
    public float x;
    public float y;
    public int degree;
}
