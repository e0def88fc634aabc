namespace Tessu.Net;

/// <summary>A summon as it comes onto the map, with the unit that called it.</summary>
public struct PacketSpawnSummon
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
    public UnitType summonerUnitType;
    public int summonerUid;
}
