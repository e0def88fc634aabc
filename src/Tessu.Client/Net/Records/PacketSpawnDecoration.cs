namespace Tessu.Net;

/// <summary>A decoration that the server places on a tile, turned by a degree.</summary>
public struct PacketSpawnDecoration
{
    public int id;
    public int uId;
    public float tileX;
    public float tileY;
    public int degree;
}
