/*
 * Names the language text ids that NPC services show, so that calling code uses a name instead of
 * a bare number. The tower panel and its slots use three of them, as a title or through
 * Language.GetText, and a changed number makes them show another text.
 */
namespace Tessu.Units;

/// <summary>The text ids of NPC conversations and their services.</summary>
public static class NPCTexts
{
    public const int Topics = 427;
    public const int InstanceExit = 426;
    public const int Shop = 640;
    public const int Quests = 701;
    public const int QuestAccept = 702;
    public const int CompanyCreate = 1404;
    public const int CompanyRecruitBoard = 1405;
    public const int CompanyEnter = 1406;
    public const int CompanyBuyFloor = 1434;
    public const int CompanyChangeName = 1475;
    public const int CompanyManage = 1479;
    public const int PlayerShopSubscription = 1762;
    public const int PlayerShopInventory = 1771;
    public const int ChangeJob = 1805;
    public const int HouseEnter = 2100;
    public const int BattlePass = 2120;
    public const int BattlePassOff = 2121;
    public const int MailInbox = 3611;
    public const int WeddingStart = 3759;
    public const int WeddingInstanceList = 3760;
    public const int WeddingSendMail = 3765;
    public const int MarriageDivorce = 3796;
    public const int MarriageWarp = 3808;
    public const int NameChange = 4100;
    public const int EditPostcard = 4209;
    public const int EditPostcardOff = 4210;
    public const int InstanceEnter = 5004;
    public const int MatchmakingMinigame = 6000;
    public const int MatchmakingDungeon = 6041;
    public const int BankBuyExpansion = 7000;
    public const int BankOpen = 7004;
    public const int Travel = 7500;
    public const int TowerEnter = 140200;
    public const int TowerSkip = 140205;
    /// <summary>
    /// TowerSkipSlotR replaces {0} in this text with the floor counted from 1; a text without {0}
    /// would show no floor number.
    /// </summary>
    public const int TowerFloor = 140206;
    /// <summary>
    /// Its {0} takes the same number, already wrapped in bold and colour tags.
    /// </summary>
    public const int TowerSkipQuestion = 140207;
    public const int GenderChange = 156503;
}
