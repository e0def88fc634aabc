/*
 * Gives names to the numeric ids of item texts. Labels, buttons and popups take an id as it is,
 * while code that builds its own string passes it to Language.GetText first. The numbers are
 * lookup keys, so a changed value shows a different text.
 */
namespace Tessu.Items;

/// <summary>The text ids of items.</summary>
public static partial class ItemTexts
{
    public const int Furniture = 515;
    public const int Tile = 516;
    public const int Partition = 517;
    public const int CannotDrop = 523;
    public const int PleaseNote = 531;
    public const int NothingReceived = 565;
    public const int Expand = 601;
    public const int FreeSlotsNeeded = 951;
    public const int ChooseItemFirst = 1307;
    public const int Amount = 1706;
    public const int BankExpansionPrice = 1707;
    public const int Price = 1732;
    public const int PriceNeeded = 1746;
    public const int SubMapName = 3512;
    /// <summary>
    /// Goes before the number in the rarity line that ItemEquipment.GetStatDescription puts above
    /// the gems.
    /// </summary>
    public const int GemRarity = 3513;
    public const int EmptyGemSlot = 5801;
    public const int ChooseGem = 5804;
    public const int BankExpansionTitle = 7000;
    public const int BankExpansion = 7001;
    public const int AlreadyOnShortcut = 18001;
    public const int NotForShortcut = 18002;
    public const int LockedChest = 140300;
    public const int ChestOpen = 140301;
    public const int ChestClose = 140302;
    public const int ChestShowLoot = 140305;
    public const int ChooseKey = 140303;
    /// <summary>
    /// LockedChestPanel picks this when the key list it is given has entries and ChestNoKeys when
    /// that list is empty, whether or not the player holds a key.
    /// </summary>
    public const int ChestKeys = 140307;
    public const int ChestNoKeys = 140308;
    public const int SourceMonster = 200000;
    public const int SourceGathering = 200001;
    public const int SourceQuest = 200002;
    public const int SourceShop = 200003;
    public const int SourceAutoWork = 200005;
    public const int SourceFishing = 200006;
    public const int SourceAchievement = 200011;
    public const int SourceAchievementGroup = 200012;
    public const int SourceFarm = 200014;
    public const int GemSlots = 909520;
    public const int ManageGems = 909521;
    public const int ChooseItem = 909522;
    public const int WholeStack = 909523;
    public const int FullScreen = 909524;
    /// <summary>
    /// First line of the share alert, with ShareDone in green or ShareFailed in red below it.
    /// </summary>
    public const int ShareInfo = 909525;
    public const int ShareDone = 909526;
    public const int ShareFailed = 909527;
}
