namespace Tessu.Net;

/// <summary>A warp on the current map: the strip of tiles between two ends. With a negative label it is named after its map.</summary>
public struct PacketSpawnWarp
{
    public int uId;
    public float tileX1;
    public float tileX2;
    public float tileY1;
    public float tileY2;
    public int labelId;
    public bool hasConfirmation;
    public int confirmationTextId;
    public int mapId;
    public int appearanceType;
}
