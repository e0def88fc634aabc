namespace Tessu.Net;

/// <summary>A monster as it comes onto the map. The animator values that follow are applied by the monster as it reads them.</summary>
public struct PacketSpawnMonster
{
    public int id;
    public int uId;
    public float posX;
    public float posY;
    public int degree;
    public short level;
    public int maxHP;
    public int hp;
    public int moveSpeed;

    /// <summary>Reads the trailing animator values into the new monster, if the message has any.</summary>
    public Action<Monster>? animatorParameters;
}
