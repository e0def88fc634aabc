using Tessu.WorldMaps;
using static Tessu.Avatars.AppearanceColorType;
using static Tessu.Avatars.AppearanceType;

namespace Tessu.Core;

// Fixed rules that several features share: the order of slots and parts, and the colours that belong to each part.
public static partial class Extension
{
    private static readonly AppearanceColorType[] HairColors = [COLOR_HAIR_MAIN, COLOR_HAIR_SECONDARY, COLOR_HAIR_SIDE, COLOR_HAIR_TAIL];
    private static readonly AppearanceColorType[] EyeColors = [COLOR_EYE_IRIS, COLOR_EYE_PUPIL, COLOR_EYE_LASH, COLOR_EYE_SHADOW];
    private static readonly AppearanceType[] HairParts = [HAIR_FRONT, HAIR_BACK, HAIR_SIDE, HAIR_TAIL];

    /// <summary>The drawing order of an appearance part.</summary>
    public static int GetPriority(AppearanceType type) => type switch
    {
        HAIR_FRONT => 0,
        HAIR_BACK => 1,
        HEAD => 10,
        EYEBROW => 5,
        EYES => 4,
        MOUTH => 7,
        BEARD => 9,
        MAKEUP => 8,
        NOSE => 6,
        HAIR_SIDE => 2,
        HAIR_TAIL => 3,
        _ => throw new NotImplementedException($"{type} is no appearance part"),
    };

    /// <summary>The listing order of an equipment slot; a value outside the table comes last.</summary>
    public static int GetPriority(EquipmentType type) => type switch
    {
        EquipmentType.HAT => 3,
        EquipmentType.HEAD_ACC => 2,
        EquipmentType.FACE_ACC => 4,
        EquipmentType.NECKLACE => 5,
        EquipmentType.UPPER => 7,
        EquipmentType.JACKET => 6,
        EquipmentType.LOWER => 9,
        EquipmentType.BACKPACK => 8,
        EquipmentType.GLOVE => 11,
        EquipmentType.SHOES => 10,
        EquipmentType.WEAPON => 0,
        EquipmentType.OFFHAND => 1,
        EquipmentType.FISHING_ROD => 12,
        EquipmentType.PICKAXE => 13,
        EquipmentType.PRUNING_SHEARS => 14,
        EquipmentType.WOOD_CUTTING_AXE => 15,
        _ => 16,
    };

    /// <summary>The listing order of a weapon kind; a value outside the table comes last.</summary>
    public static int GetPriority(WeaponType type) => type switch
    {
        WeaponType.NONE => 6,
        WeaponType.SWORD => 1,
        WeaponType.SPEAR => 3,
        WeaponType.HAMMER => 2,
        WeaponType.GUN => 4,
        WeaponType.BOW => 5,
        _ => 7,
    };

    /// <summary>Where a colour channel sorts; one outside the table sorts by its own value.</summary>
    public static int GetSortingOrder(AppearanceColorType type) => type switch
    {
        COLOR_HAIR_MAIN => 200,
        COLOR_BEARD => 90,
        COLOR_EYE_IRIS => 150,
        COLOR_EYEBROW => 160,
        COLOR_BODY => 70,
        COLOR_MAKEUP => 80,
        COLOR_EYE_PUPIL => 140,
        COLOR_EYE_LASH => 120,
        COLOR_EYE_SHADOW => 130,
        COLOR_NOSE => 110,
        COLOR_LIP => 100,
        COLOR_HAIR_SECONDARY => 190,
        COLOR_HAIR_TAIL => 170,
        COLOR_HAIR_SIDE => 180,
        _ => (int)type,
    };

    /// <summary>The colour channels that tint a part.</summary>
    public static AppearanceColorType[] GetCorespondingColorType(AppearanceType type) => type switch
    {
        HAIR_FRONT or HAIR_BACK or HAIR_SIDE or HAIR_TAIL => HairColors,
        EYES => EyeColors,
        HEAD => [COLOR_BODY],
        EYEBROW => [COLOR_EYEBROW],
        MOUTH => [COLOR_LIP],
        BEARD => [COLOR_BEARD],
        MAKEUP => [COLOR_MAKEUP],
        NOSE => [COLOR_NOSE],
        _ => throw new NotImplementedException($"{type} is no appearance part"),
    };

    /// <summary>The parts that a colour channel tints.</summary>
    public static AppearanceType[] GetCorespondingAppearanceType(AppearanceColorType type) => type switch
    {
        COLOR_HAIR_MAIN or COLOR_HAIR_SECONDARY or COLOR_HAIR_TAIL or COLOR_HAIR_SIDE => HairParts,
        COLOR_EYE_IRIS or COLOR_EYE_PUPIL or COLOR_EYE_LASH or COLOR_EYE_SHADOW => [EYES],
        COLOR_BEARD => [BEARD],
        COLOR_EYEBROW => [EYEBROW],
        COLOR_BODY => [HEAD],
        COLOR_MAKEUP => [MAKEUP],
        COLOR_NOSE => [NOSE],
        COLOR_LIP => [MOUTH],
        _ => throw new NotImplementedException($"{type} is no colour channel"),
    };

    public static bool IsHair(AppearanceType type) => type switch
    {
        HAIR_FRONT or HAIR_BACK or HAIR_SIDE or HAIR_TAIL => true,
        >= HAIR_FRONT and <= HAIR_TAIL => false,
        _ => throw new NotImplementedException($"{type} is no appearance part"),
    };

    public static bool IsTool(EquipmentType type) => type is >= EquipmentType.FISHING_ROD and <= EquipmentType.WOOD_CUTTING_AXE;

    /// <summary>The item whose icon stands for gold, diamonds or an empty slot.</summary>
    public static int GetItemId(LoadIconItemReborn.SpecialItemType type) => type switch
    {
        LoadIconItemReborn.SpecialItemType.Gold => 400090,
        LoadIconItemReborn.SpecialItemType.Diamond => 400091,
        LoadIconItemReborn.SpecialItemType.Empty => 400092,
        _ => throw new NotImplementedException($"{type} has no icon of its own"),
    };

    /// <summary>Whether a material's upgrade shows the item's effect; insurances do not.</summary>
    public static bool IsShowItemEffect(ItemMaterialData.PropertyType type) =>
        type is ItemMaterialData.PropertyType.UPGRADE or ItemMaterialData.PropertyType.UPGRADE_GEM;

    /// <summary>The star points of a capsule of a colour; a rank has none.</summary>
    public static int GetPoint(GachaShop.GachaBallColor color) => color switch
    {
        GachaShop.GachaBallColor.BLACK => 1,
        GachaShop.GachaBallColor.BLUE => 2,
        GachaShop.GachaBallColor.GOLD => 5,
        GachaShop.GachaBallColor.GREEN => 1,
        GachaShop.GachaBallColor.PINK => 1,
        GachaShop.GachaBallColor.PURPLE => 4,
        GachaShop.GachaBallColor.RED => 3,
        >= GachaShop.GachaBallColor.RANK_A and <= GachaShop.GachaBallColor.RANK_C => throw new NotImplementedException($"{color} has no points"),
        _ => 1,
    };

    /// <summary>The map mark of the place an item comes from; achievements, gifts and the like have no place on a map.</summary>
    public static MapPanelR.IconType ToMapIconType(ItemSource.ItemSourceType type) => type switch
    {
        ItemSource.ItemSourceType.MONSTER => MapPanelR.IconType.MONSTER,
        ItemSource.ItemSourceType.GATHERING => MapPanelR.IconType.GATHERING_NODE,
        ItemSource.ItemSourceType.QUEST or ItemSource.ItemSourceType.SHOP => MapPanelR.IconType.NPC,
        ItemSource.ItemSourceType.AUTOWORK or ItemSource.ItemSourceType.FARM_WORK => MapPanelR.IconType.WORK_MACHINE,
        ItemSource.ItemSourceType.FISHING => MapPanelR.IconType.FISHING_SPOT,
        _ => throw new NotImplementedException($"{type} has no place on a map"),
    };

    /// <summary>The letter of a prize's rank.</summary>
    public static string GetRank(GachaShop.GachaBallColor color) => color is >= GachaShop.GachaBallColor.RANK_S and <= GachaShop.GachaBallColor.RANK_F
        ? color.ToString()[^1..]
        : throw new NotImplementedException($"{color} is no rank");

    /// <summary>
    /// Whether a decoration runs work, as far as the server has reported it, and which. Only decorations run work: a player or a
    /// monster whose uid a machine shares is none.
    /// </summary>
    public static bool IsWork(Unit? unit, out WorkType workType)
    {
        workType = unit is null || unit.GetUnitType() != UnitType.DECORATION ? WorkType.NONE
            : AutoWorkManager.GetUpdatePacket(unit.uId) is not null ? WorkType.AUTO_WORK
            : FarmManager.GetUpdatePacket(unit.uId) is not null ? WorkType.FARM_WORK
            : WorkType.NONE;
        return workType != WorkType.NONE;
    }

    /// <summary>Asks the server to open the store's top-up; its answer opens the window.</summary>
    public static void TopUp(int characterId) => IAPManager.Instance?.RequestOpen();

    /// <summary>
    /// The promotion window when the remote promotion list has promotions on for this build, else the store's top-up. The store's
    /// review skips the list.
    /// </summary>
    public static void TopUpPromotion(int characterId)
    {
        if (CheckUpdateManager.isReviewStatusForIOS || IAPPackageManager.Instance is not { } packages)
        {
            TopUp(characterId);
            return;
        }

        packages.LoadURLJSON(enabled =>
        {
            if (enabled)
            {
                UIMainManager.Instance.PromotionPanelCreate();
            }
            else
            {
                TopUp(characterId);
            }
        });
    }

    /// <summary>Opens the web top-up page in the browser, in Thai for Thai players and in English for the others.</summary>
    public static void TopUpWeb(int characterId) => Host.OpenUrl(NetworkSettings.Instance.GetTopUpUrl(
        Config.LanguageEnum == Config.SupportedLanguage.THAI ? NetworkSettings.TopupUrlLanguage.TH : NetworkSettings.TopupUrlLanguage.EN));

    /// <summary>The handler suffix of a monster skill's phase; an unknown phase is logged and has none.</summary>
    public static string ToMethodSuffix(this SkillMonsterData.SkillMethodType type)
    {
        switch (type)
        {
            case SkillMonsterData.SkillMethodType.CAST: return "_Cast";
            case SkillMonsterData.SkillMethodType.BEFORE_HIT: return "_BeforeHit";
            case SkillMonsterData.SkillMethodType.HIT: return "_Hit";
            case SkillMonsterData.SkillMethodType.AFTER_HIT: return "_AfterHit";
            default:
                GameManager.DebugLogError("New Method suffix type ?");
                return "";
        }
    }
}
