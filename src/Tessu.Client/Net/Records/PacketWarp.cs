namespace Tessu.Net;

/// <summary>Where the server sends the own player. The empty record stands for "no map yet".</summary>
public struct PacketWarp
{
    public string? destinationName;
    public float tileX;
    public float tileY;
    public InstanceType instanceType;
    public long currentTime;
    public string? identifier;
}
