namespace Tessu.Net;

/// <summary>A resource spot on the map, with the hit points it has left.</summary>
public struct PacketSpawnGatheringNode
{
    public int uId;
    public int id;
    public int hp;
    public float posX;
    public float posY;
}
