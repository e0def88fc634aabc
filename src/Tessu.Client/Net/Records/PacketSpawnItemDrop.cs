namespace Tessu.Net;

/// <summary>An item that lands on the map, flying from where it was dropped.</summary>
public struct PacketSpawnItemDrop
{
    public int uId;
    public int itemId;
    public int amount;
    public float posX;
    public float posY;

    /// <summary>Uids that the server carries with the drop.</summary>
    public int[] pickUpList;
    public float originX;
    public float originY;
}
