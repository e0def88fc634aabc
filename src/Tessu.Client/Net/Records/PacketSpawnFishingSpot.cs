namespace Tessu.Net;

/// <summary>A stretch of shore between two corners, in map tiles, and the way it faces the water.</summary>
public struct PacketSpawnFishingSpot
{
    public int uId;
    public float posX;
    public float posX2;
    public float posY;
    public float posY2;
    public int rotation;
}
