/*
 * Names the encyclopedia's texts by number and leaves their wording out of the code, so each
 * number has to stay in step with the text it points to. The numbers are constants, whose values
 * are copied into every assembly that uses them; after a change those assemblies must be built
 * again. Blank lines group them by subject and not by range: Level is 7300, while UpgradesLeft in
 * the same group is 615.
 */
namespace Tessu.WorldMaps;

/// <summary>The texts of the encyclopedia, its search and the view of what a box holds.</summary>
public static class WikiTexts
{
    public const int Encyclopedia = 3500;
    public const int FoundIn = 3501;
    public const int NoPlace = 3503;
    public const int Kind = 3508;
    public const int FoundAt = 3510;
    public const int Position = 3511;
    public const int RoomOf = 3512;
    public const int ShowLoot = 3514;
    public const int PathGuide = 2534;

    public const int Level = 7300;
    public const int LevelNeeded = 2708;
    public const int UpgradesLeft = 615;
    public const int Jobs = 1801;
    public const int Cooldown = 1528;
    public const int CooldownGroup = 12000;
    public const int SellsFor = 606;
    public const int Equipment = 945;
    public const int Tool = 3002;

    public const int Rewards = 2711;
    public const int Materials = 2710;
    public const int Time = 2702;
    public const int Minutes = 9202;
    public const int Chance = 2705;
    public const int Plots = 10026;
    public const int Machines = 2709;

    public const int NoticeHeader = 531;
    public const int EquipmentGone = 2301;

    public const int MayContain = 140400;
    public const int OpensWith = 140401;
    public const int LootTitle = 140402;

    public const int SearchHint = 3515;
    public const int SearchButton = 3516;
    public const int Preview = 3517;
    public const int Browse = 3518;
}
