/*
 * Describes an arriving player in one struct: place, identity, job, health, stamina and looks.
 */
namespace Tessu.Net;

/// <summary>Another player who has come into the map.</summary>
public struct PacketSpawnPlayer
{
    public int charId;
    public bool admin;
    public float posX;
    public float posY;
    public int degree;
    /// <summary>
    /// A plain number here, whereas PacketPlayerInfo holds a Gender.
    /// </summary>
    public int gender;
    public int namePlate;
    public string name;
    public int jobId;
    public int jobClass;
    public int level;
    public int maxHP;
    public int hp;
    public NewPlayerAppearance appearance;
    public NewPlayerEquipment equipmentMain;
    /// <summary>
    /// A second set beside equipmentMain, so both can be filled at once.
    /// </summary>
    public NewPlayerEquipment equipmentFashion;
    public int vip;
    public int popularity;
    public int companyID;
    public bool isSpectator;
    public int staminaMax;
    public int stamina;
    public int title;
    public int playerEventType;
}
