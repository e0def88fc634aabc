/*
 * Turns enumeration values, units and items into the strings that the interface shows, mostly by
 * finding a text id and asking Language for it. Stats find theirs in dictionaries, many other
 * enumerations use their number as an index into an array through Table, and the rest use a switch
 * or add their number to a base id. Table gives null for a number outside its array, and the
 * caller then falls back to the enumeration name or throws. The arrays and base ids rest on the
 * numeric order of the enumerations, so reordering one changes the shown words without any error.
 */
namespace Tessu.Core;

// Enumeration values as words of the current language, and the names of units and items.
public static partial class Extension
{
    /// <summary>
    /// Written with a space, while MissingItemName has an underscore; code that compares against
    /// one of them must pick the right constant.
    /// </summary>
    public const string MissingUnitName = "MISSING NAME";

    /// <summary>
    /// The same text id as entry 12 of EquipmentTexts.
    /// </summary>
    private const int FishingBaitText = 931;
    public const string MissingItemName = "MISSING_NAME";
    /// <summary>
    /// GetLinkColor repeats this value as its own literal for item links, so a new colour has to be
    /// entered in both places.
    /// </summary>
    public const string PlainItemColor = "ABFBD5FF";

    /// <summary>
    /// Several stats may share a text, as ACCOUNT_ID and CHAR_ID do with 7333. A stat left out is
    /// shown by its enumeration name.
    /// </summary>
    private static readonly Dictionary<StatID, int> StatTexts = new()
    {
        [StatID.ACCOUNT_ID] = 7333,
        [StatID.CHAR_ID] = 7333,
        [StatID.NAME] = 7332,
        [StatID.LEVEL] = 7300,
        [StatID.EXP] = 7303,
        [StatID.HP] = 7334,
        [StatID.MAX_HP] = 7301,
        [StatID.HP_REGEN] = 7321,
        [StatID.SP] = 7335,
        [StatID.MAX_SP] = 7302,
        [StatID.SP_REGEN] = 7322,
        [StatID.STRENGTH] = 7304,
        [StatID.TECH] = 7305,
        [StatID.DEXTERITY] = 7309,
        [StatID.VITALITY] = 7307,
        [StatID.PERCEPTION] = 7308,
        [StatID.AGILITY] = 7306,
        [StatID.PHYSICAL_ATTACK] = 7311,
        [StatID.PHYSICAL_DEFENSE] = 7312,
        [StatID.TECH_ATTACK] = 7313,
        [StatID.TECH_DEFENSE] = 7314,
        [StatID.CRITICAL_CHANCE] = 7315,
        [StatID.CRITICAL_DAMAGE] = 7316,
        [StatID.STAGGER_DAMAGE] = 7317,
        [StatID.STAGGER_RES] = 7318,
        [StatID.BLOCK_CHANCE] = 7319,
        [StatID.BLOCK_DAMAGE] = 7320,
        [StatID.ACCURACY] = 7329,
        [StatID.EVASION] = 7330,
        [StatID.MOVE_SPEED] = 7323,
        [StatID.GOLD] = 2601,
        [StatID.CRYSTAL] = 2602,
        [StatID.GATHERING] = 7324,
        [StatID.PRECISION] = 7325,
        [StatID.MAX_CP] = 7326,
        [StatID.CRAFTSMANSHIP] = 7327,
        [StatID.CONTROL] = 7328,
        [StatID.GP] = 7336,
        [StatID.MAX_GP] = 7337,
        [StatID.VIP] = 7338,
        [StatID.POPULARITY] = 7339,
        [StatID.SPECTATOR] = 6037,
    };

    /// <summary>
    /// Covers fewer stats than StatTexts: current HP, SP and GP, for example, have a name but no
    /// explanation. The ids cannot be computed from the name ids, since STRENGTH is 7304 and 11004
    /// but ACCURACY is 7329 and 11021.
    /// </summary>
    private static readonly Dictionary<StatID, int> StatDescriptions = new()
    {
        [StatID.MAX_HP] = 11002,
        [StatID.HP_REGEN] = 11031,
        [StatID.MAX_SP] = 11003,
        [StatID.SP_REGEN] = 11032,
        [StatID.STRENGTH] = 11004,
        [StatID.TECH] = 11005,
        [StatID.DEXTERITY] = 11009,
        [StatID.VITALITY] = 11007,
        [StatID.PERCEPTION] = 11008,
        [StatID.AGILITY] = 11006,
        [StatID.PHYSICAL_ATTACK] = 11011,
        [StatID.PHYSICAL_DEFENSE] = 11012,
        [StatID.TECH_ATTACK] = 11013,
        [StatID.TECH_DEFENSE] = 11014,
        [StatID.CRITICAL_CHANCE] = 11015,
        [StatID.CRITICAL_DAMAGE] = 11016,
        [StatID.STAGGER_DAMAGE] = 11017,
        [StatID.STAGGER_RES] = 11018,
        [StatID.BLOCK_CHANCE] = 11019,
        [StatID.BLOCK_DAMAGE] = 11020,
        [StatID.ACCURACY] = 11021,
        [StatID.EVASION] = 11022,
        [StatID.MOVE_SPEED] = 11033,
        [StatID.GATHERING] = 11034,
        [StatID.PRECISION] = 11035,
        [StatID.MAX_CP] = 11039,
        [StatID.CRAFTSMANSHIP] = 11037,
        [StatID.CONTROL] = 11038,
        [StatID.MAX_GP] = 11036,
    };

    /// <summary>
    /// The index is the number of the EquipmentType, so number 2 gives text 911. An entry inserted
    /// in the middle would shift the names of all later types.
    /// </summary>
    private static readonly int[] EquipmentTexts = [901, 902, 911, 903, 905, 904, 921, 906, 907, 912, 930, 908, 931, 932, 933, 934];
    /// <summary>
    /// Indexed by AppearanceType; the ids are not in ascending order, so a base id plus the number
    /// would not do here.
    /// </summary>
    private static readonly int[] AppearanceTexts = [1900, 1909, 1911, 1905, 1906, 1903, 1901, 1902, 1904, 1908, 1910];
    private static readonly int[] AppearanceColorTexts = [1930, 1931, 1932, 1933, 1934, 1935, 1936, 1937, 1938, 1939, 1940, 1941, 1942, 1943];
    /// <summary>
    /// Serves two enumerations: FurnitureSubType may use all seven entries, FurnitureType only the
    /// first five.
    /// </summary>
    private static readonly int[] FurnitureTexts = [515, 517, 516, 519, 2129, 2174, 2178];
    private static readonly int[] ItemTypeTexts = [510, 511, 512, 514, 515, 555];

    private static readonly int[] HousePermissionTexts = [2118, 2116, 2117, 2130, 2119];
    /// <summary>
    /// Read only by the overload that takes a state alone. The overload with an UpdatePacket has
    /// its own switch with the same ids, so a changed id must be changed in both.
    /// </summary>
    private static readonly int[] WorkStateTexts = [2757, 2730, 2728, 2731, 2729];
    /// <summary>
    /// The 0 at index 7 holds a place, so that the entries after it keep their numbers.
    /// CANNOT_NOT_IMPLEMENTED is answered with a fixed word before this array is read.
    /// </summary>
    private static readonly int[] BoostPermissionTexts = [27800, 27804, 27805, 27806, 27807, 27808, 27809, 0, 27821, 27824, 27825, 27831];

    /// <summary>A machine state's name; one without a text of its own gives its enumeration name.</summary>
    public static string ToDisplayText(this AutoWorkManager.WorkState state) => Table(WorkStateTexts, (int)state) ?? state.ToString();

    /// <summary>The status of a machine, which tells its starter from the others once it has finished.</summary>
    public static string ToDisplayText(this AutoWorkManager.WorkState state, AutoWorkManager.UpdatePacket updatePacket) => Language.GetText(state switch
    {
        AutoWorkManager.WorkState.IDLE => 2757,
        AutoWorkManager.WorkState.PREPARING => 2730,
        AutoWorkManager.WorkState.WORKING => 2728,
        AutoWorkManager.WorkState.FINISHED_OWNER => updatePacket.playerWorkStarterUid == Player.SelfPlayerUid ? 2729 : 2731,
        AutoWorkManager.WorkState.FINISHED_ALL => 2729,
        AutoWorkManager.WorkState.BREAK_DOWN => 27829,
        _ => throw new NotImplementedException($"A machine has no work state {state}."),
    });

    /// <summary>Why a boost may or may not be given.</summary>
    public static string ToDisplayText(this AutoWorkManager.BoostPermission permission) => permission switch
    {
        AutoWorkManager.BoostPermission.CANNOT_NOT_IMPLEMENTED => "ERROR",
        _ => Table(BoostPermissionTexts, (int)permission) ?? throw new NotImplementedException($"No boost permission {permission}."),
    };

    /// <summary>The title of a mode of the machine's tabbed panel.</summary>
    public static string ToDisplayText(this AutoWorkRecipeSelectPanelNewDesign.PanelMode mode) => mode.ToCaption().ToString();

    /// <summary>A work panel tab's title, as a caption, so that a tab showing it follows the language.</summary>
    public static Caption ToCaption(this AutoWorkRecipeSelectPanelNewDesign.PanelMode mode) => mode switch
    {
        AutoWorkRecipeSelectPanelNewDesign.PanelMode.SELECT_RECIPE => 2758,
        AutoWorkRecipeSelectPanelNewDesign.PanelMode.RECIPE_DETAIL => 2759,
        AutoWorkRecipeSelectPanelNewDesign.PanelMode.PREPARE_MATERIAL => 2730,
        AutoWorkRecipeSelectPanelNewDesign.PanelMode.TECHNOLOGY => "TECHNOLOGY",
        AutoWorkRecipeSelectPanelNewDesign.PanelMode.FINALIZE => 2772,
        AutoWorkRecipeSelectPanelNewDesign.PanelMode.CANCEL_WORK => 2775,
        _ => throw new NotImplementedException($"No panel mode {mode}."),
    };

    /// <summary>
    /// A mode without an arm gives its enumeration name instead of throwing.
    /// </summary>
    public static string ToDisplayText(this TakeGroupPhoto.PhotoMode mode) => mode switch
    {
        TakeGroupPhoto.PhotoMode.LANDSCAPE => Language.GetText(PhotoTexts.Landscape),
        TakeGroupPhoto.PhotoMode.SINGLE => Language.GetText(PhotoTexts.Single),
        TakeGroupPhoto.PhotoMode.GROUP => Language.GetText(PhotoTexts.Group),
        TakeGroupPhoto.PhotoMode.RESULT => Language.GetText(PhotoTexts.Result),
        _ => mode.ToString(),
    };

    /// <summary>
    /// The type matters only on INSTANCE_SELECT, where DUNGEON gives the dungeon title and any
    /// other type the minigame title. JOINED_LOBBY has an empty title, while an unlisted page shows
    /// its enumeration name.
    /// </summary>
    public static string GetDisplayName(this Matchmaking.Page page, Matchmaking.MatchMakingType type) => page switch
    {
        Matchmaking.Page.INSTANCE_SELECT => Language.GetText(type == Matchmaking.MatchMakingType.DUNGEON ? MatchmakingTexts.Dungeons : MatchmakingTexts.Minigames),
        Matchmaking.Page.LOBBY_SELECT => Language.GetText(MatchmakingTexts.Lobbies),
        Matchmaking.Page.CREATE_LOBBY => Language.GetText(MatchmakingTexts.CreateLobby),
        Matchmaking.Page.JOINED_LOBBY => "",
        _ => page.ToString(),
    };

    /// <summary>The title that a player wears; without a player, the no-title entry.</summary>
    public static bool GetTitleData(Player? player, out TitleManager.TitleData title)
    {
        // A missing player is logged but does not stop the method; the lookup below still fills
        // the out parameter.
        if (player is null)
        {
            GameManager.DebugLogError("Unable to get title data (Player is OFFLINE)");
        }

        // The result is that of the title lookup, so it does not tell the caller whether there was
        // a player.
        return TitleManager.GetTitleData(player?.Status.Title ?? TitleManager.NoTitle, out title);
    }

    /// <summary>
    /// An order without an arm gives the empty string, not its name.
    /// </summary>
    public static string ToDisplayText(this AchievementViewPanel.AchievementOrder order) => order switch
    {
        AchievementViewPanel.AchievementOrder.ID => Language.GetText(AchievementTexts.OrderById),
        AchievementViewPanel.AchievementOrder.Progress => Language.GetText(AchievementTexts.OrderByProgress),
        _ => "",
    };

    /// <summary>
    /// A quest type without an arm is shown by its enumeration name.
    /// </summary>
    public static string ToDisplayText(this QuestType type) => type switch
    {
        QuestType.SIDE => Language.GetText(QuestTexts.Side),
        QuestType.FEATURED => Language.GetText(QuestTexts.Featured),
        QuestType.DAILY => Language.GetText(QuestTexts.Daily),
        QuestType.WEEKLY => Language.GetText(QuestTexts.Weekly),
        QuestType.REPEATABLE => Language.GetText(QuestTexts.Repeatable),
        _ => type.ToString(),
    };

    /// <summary>
    /// Never throws for an unknown stat, so a new one appears under its enumeration name until it
    /// gets an entry in StatTexts.
    /// </summary>
    public static string ToDisplayText(this StatID stat) => StatTexts.TryGetValue(stat, out var id) ? Language.GetText(id) : stat.ToString();

    /// <summary>
    /// The limit of 5 cuts the shared array short: number 5 gives the enumeration name here, though
    /// FurnitureTexts holds 2174 at that index for the subtypes.
    /// </summary>
    public static string ToDisplayText(this FurnitureType type) => Table(FurnitureTexts, (int)type, 5) ?? type.ToString();

    /// <summary>
    /// Without a limit, so numbers 0 to 6 find a text.
    /// </summary>
    public static string ToDisplayText(this FurnitureSubType type) => Table(FurnitureTexts, (int)type) ?? type.ToString();

    /// <summary>
    /// A number outside the five entries throws, so a new permission needs its text in
    /// HousePermissionTexts first.
    /// </summary>
    public static string ToDisplayText(this PlayerPermission.Permission permission) =>
        Table(HousePermissionTexts, (int)permission) ?? throw new NotImplementedException();

    /// <summary>The kind of an encyclopedia entry is shown by its name, in every language.</summary>
    public static string ToDisplayText(this WikiPanel.Type type) => type.ToString();

    /// <summary>
    /// Six entries, numbers 0 to 5; any other number throws.
    /// </summary>
    public static string ToDisplayText(this ItemType type) => Table(ItemTypeTexts, (int)type) ?? throw new NotImplementedException();

    /// <summary>
    /// BANK_TYPE is the one value accepted; the others throw.
    /// </summary>
    public static string ToDisplayText(this BankInventoryType type) =>
        type == BankInventoryType.BANK_TYPE ? Language.GetText(3113) : throw new NotImplementedException();

    /// <summary>
    /// The id is computed, so number 2 gives text 3902. The texts must follow the enumeration's
    /// order without a gap, and a type added after BOW throws until the upper bound is moved.
    /// </summary>
    public static string ToDisplayText(this WeaponType type) =>
        type is >= WeaponType.NONE and <= WeaponType.BOW ? Language.GetText(3900 + (int)type) : throw new NotImplementedException();

    /// <summary>
    /// Tools other than fishing bait have no text here and throw.
    /// </summary>
    public static string ToDisplayText(this GatheringNodeData.ToolType type) => type switch
    {
        GatheringNodeData.ToolType.FISHING_BAIT => Language.GetText(FishingBaitText),
        _ => throw new NotImplementedException(),
    };

    /// <summary>
    /// Sixteen entries, numbers 0 to 15; any other number throws.
    /// </summary>
    public static string ToDisplayText(this EquipmentType type) => Table(EquipmentTexts, (int)type) ?? throw new NotImplementedException();

    public static string ToDisplayText(this Config.MoveType type) => type switch
    {
        Config.MoveType.JOYSTICK => Language.GetText(1257),
        Config.MoveType.TOUCH => Language.GetText(1259),
        Config.MoveType.TOUCH_DESTINATION => Language.GetText(1260),
        _ => throw new NotImplementedException(),
    };

    /// <summary>
    /// Eleven entries, numbers 0 to 10; any other number throws.
    /// </summary>
    public static string ToDisplayText(this AppearanceType type) => Table(AppearanceTexts, (int)type) ?? throw new NotImplementedException();

    /// <summary>
    /// Fourteen entries; the exception carries the value, so the log shows which colour type lacks
    /// a text.
    /// </summary>
    public static string ToDisplayText(this AppearanceColorType type) =>
        Table(AppearanceColorTexts, (int)type) ?? throw new NotImplementedException(type.ToString());

    /// <summary>
    /// Some effects borrow the names of stats: STAMINA asks for SP, and STAGGER, PHY_POTENCY and
    /// TECH_POTENCY use the ids of STAGGER_DAMAGE, PHYSICAL_ATTACK and TECH_ATTACK. Rewording one
    /// of those texts changes both places.
    /// </summary>
    public static string ToDisplayText(this SkillEffect effect) => effect switch
    {
        SkillEffect.STAMINA => StatID.SP.ToDisplayText(),
        SkillEffect.COOLDOWN => Language.GetText(1530),
        SkillEffect.CAST_TIME => Language.GetText(1531),
        SkillEffect.STAGGER => Language.GetText(7317),
        SkillEffect.PHY_POTENCY => Language.GetText(7311),
        SkillEffect.TECH_POTENCY => Language.GetText(7313),
        SkillEffect.MAX_TARGET => Language.GetText(1532),
        _ => throw new NotImplementedException(effect.ToString()),
    };

    /// <summary>The sides are counted from one.</summary>
    public static string ToDisplayText(this Team team) => team switch
    {
        Team.TEAM0 => Language.Format(6048, 1),
        Team.TEAM1 => Language.Format(6048, 2),
        Team.SPECTATOR => Language.GetText(6035),
        Team.NO_TEAM => Language.GetText(6051),
        _ => throw new NotImplementedException(team.ToString()),
    };

    /// <summary>
    /// A status without an arm gives its enumeration name.
    /// </summary>
    public static string ToDisplayText(this ReadyStatus status) => status switch
    {
        ReadyStatus.NOT_READY => Language.GetText(140111),
        ReadyStatus.READY => Language.GetText(140110),
        ReadyStatus.RETIRE => Language.GetText(140112),
        _ => status.ToString(),
    };

    /// <summary>
    /// These words are fixed and do not follow the language; a mode without an arm throws.
    /// </summary>
    public static string ToDisplayText(this EnhanceMode mode) => mode switch
    {
        EnhanceMode.UPGRADE_BLUE_PRINT => "BLUE_PRINT",
        EnhanceMode.UPGRADE_GEM => "GEM",
        EnhanceMode.REMOVE_GEM => "REMOVE_GEM",
        _ => throw new NotImplementedException(),
    };

    /// <summary>
    /// A sort type without an arm gives the empty string, not its name.
    /// </summary>
    public static string ToDisplayText(this SortType type) => type switch
    {
        SortType.ALWAYS_FRONT => Language.GetText(20001),
        SortType.WITH_UNIT => Language.GetText(20002),
        _ => "",
    };

    /// <summary>
    /// Adds the number to a base id, so number 2 gives text 20202. Outside the range the empty
    /// string comes back, and no text is asked for.
    /// </summary>
    public static string ToDisplayText(this ShowNameMode mode) => mode is >= ShowNameMode.HIDE_ALL and <= ShowNameMode.SHOW_SELF_AND_PARTY_ONLY
        ? Language.GetText(20200 + (int)mode)
        : "";

    /// <summary>
    /// The base is 19001, so number 3 gives text 19004; a value outside the range gives the empty
    /// string.
    /// </summary>
    public static string ToDisplayText(this DragType type) => type is >= DragType.EmptyScrollSwipeDrag and <= DragType.HoldScrollSwipeAction
        ? Language.GetText(19001 + (int)type)
        : "";

    /// <summary>Whether the game's texts explain a stat.</summary>
    public static bool HasDescription(this StatID stat) => StatDescriptions.ContainsKey(stat);

    /// <summary>The explanation of a stat; a stat without one is logged and gives the empty text.</summary>
    public static string GetDescription(this StatID stat)
    {
        if (StatDescriptions.TryGetValue(stat, out var id))
        {
            return Language.GetText(id);
        }

        // Callers that only want to know whether there is an explanation can ask HasDescription,
        // which logs nothing.
        GameManager.DebugLogError(stat.ToString());
        return "";
    }

    /// <summary>No text at all for a value outside the three.</summary>
    public static string? GenderToString(this Gender gender) => gender is >= Gender.MALE and <= Gender.LGBT
        ? Language.GetText(156500 + (int)gender)
        : null;

    /// <summary>
    /// Groups 1 to 7 map to texts 12001 to 12007. Any other group gives the empty string, which the
    /// overload for a whole item still follows with a comma: groups 1, 9, 2 give two commas in a
    /// row, while commas at the end are trimmed.
    /// </summary>
    public static string GetCoolDownGroupDisplay(int group) => group is >= 1 and <= 7 ? Language.GetText(12000 + group) : "";

    /// <summary>The names of an item's cooldown groups, separated by commas.</summary>
    public static string GetCoolDownGroupDisplay(ItemUsableData item) =>
        string.Concat(item.cooldownGroup.Select(group => GetCoolDownGroupDisplay(group) + ",")).TrimEnd(',');

    /// <summary>
    /// The invariant culture keeps the result the same on every system; Turkish rules, for one,
    /// would turn "i" into a dotted capital.
    /// </summary>
    public static string ToUpperString(this Enum value) => value.ToString().ToUpperInvariant();

    /// <summary>
    /// Players, warps, monsters and NPCs carry their own names. A gathering node is looked up by
    /// its id and gives MissingUnitName when the table has no row, whereas a unit of any other type
    /// throws. A corpse from SpawnCorpse has an empty name, not the missing one.
    /// </summary>
    public static string GetUnitName(Unit? unit) => unit switch
    {
        null => MissingUnitName,
        Player player => player.Status.Name,
        Warp warp => warp.name,
        Monster monster => monster.data.name,
        NPC npc => npc.npcData.name,
        _ => unit.GetUnitType() switch
        {
            UnitType.GATHERING_NODE => GatheringNodeData.Get(unit.id)?.name ?? MissingUnitName,
            var type => throw new NotImplementedException(type.ToString()),
        },
    };

    /// <summary>The colour of an item's name: by its enhancements for equipment, else one colour for all.</summary>
    public static string GetColorItemName(ItemType type, Item? item) => type == ItemType.EQUIPMENT && item is ItemEquipment equipment
        ? equipment.upgrade_success_count switch
        {
            <= 0 => PlainItemColor,
            <= 2 => "8EFF22FF",
            <= 4 => "00B4FFFF",
            <= 6 => "F15E6EFF",
            <= 8 => "FF9FEAFF",
            _ => "FFFF20FF",
        }
        : PlainItemColor;

    /// <summary>
    /// The enhancement count is written only when colour is asked for: a sword enhanced three times
    /// is "Sword" without colour, and "+3 Sword" in 00B4FFFF with it.
    /// </summary>
    public static string GetItemName(Item? item, bool color = false)
    {
        // A missing item and an id without a row are treated alike, and the pattern also binds the
        // row used below.
        if (item is null || ItemData.Get(item.itemId) is not { } row)
        {
            return MissingItemName;
        }

        if (!color)
        {
            return row.itemName;
        }

        var type = row.GetItemType();
        // The prefix needs both an ItemEquipment object with a count above zero and a row of type
        // EQUIPMENT; otherwise the plain row name is coloured.
        var name = item is ItemEquipment { upgrade_success_count: > 0 } equipment && type == ItemType.EQUIPMENT
            ? $"+{equipment.upgrade_success_count} {row.itemName}"
            : row.itemName;
        return name.InlineTextColor(GetColorItemName(type, item));
    }

    /// <summary>
    /// For callers that hold only a table row. The name gets no "+" prefix, and with colour it
    /// takes PlainItemColor whatever the type.
    /// </summary>
    public static string GetItemName(ItemData? row, bool color = false)
    {
        if (row is null)
        {
            return MissingItemName;
        }

        // The enhancement count belongs to the item, not the row, so the colour cannot reflect it;
        // the warning points to the overload that takes an Item.
        if (color && row.GetItemType() == ItemType.EQUIPMENT)
        {
            GameManager.DebugLogWarning($"Trying to get itemName of type {ItemType.EQUIPMENT} without providing Item");
        }

        return color ? row.itemName.InlineTextColor(PlainItemColor) : row.itemName;
    }

    /// <summary>
    /// When the lookup gives null, the row overload answers with MissingItemName.
    /// </summary>
    public static string GetItemName(int itemId, bool color = false) => GetItemName(ItemData.Get(itemId), color);

    /// <summary>
    /// Both ends are checked, so a negative number gives null too. A negative count means the whole
    /// array; otherwise count is the number of usable entries and must not exceed the array's
    /// length. With FurnitureTexts, number 5 and count 5 give null, while number 5 without a count
    /// asks for text 2174.
    /// </summary>
    private static string? Table(int[] texts, int value, int count = -1) =>
        value >= 0 && value < (count < 0 ? texts.Length : count) ? Language.GetText(texts[value]) : null;
}
