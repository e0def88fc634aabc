/*
 * Holds the tables behind icons and colours that panels look up by stat, rank, rarity, chat kind
 * or wardrobe group. Static rows name only glyphs and colours, and the list properties turn them
 * into records with painted sprites. Lists that need art are built at their first read, because a
 * property initializer may not use another instance member; the two pure colour lists are made
 * along with the object. Each list is kept and handed out itself, not as a copy, so what one
 * caller adds is seen by all; AddMissing relies on this to extend statDatas.
 */
using static Tessu.Core.BuiltInArt;

namespace Tessu.Core;

public sealed partial class UIResource
{
    /// <summary>
    /// Compared with the zero-based position in VipColors: ranks 5 to 10, Teal to Red, have wings
    /// and ranks 0 to 4 do not.
    /// </summary>
    private const int FirstWingedRank = 5;

    /// <summary>
    /// The rows become statDatas in this order. A current value and its maximum, such as HP and
    /// MAX_HP, share one look on purpose of reading as a pair. A stat without a row gets the logo
    /// from AddMissing, and only once that has run.
    /// </summary>
    private static readonly (StatID Stat, string Icon, uint Color)[] StatIcons =
    [
        (StatID.LEVEL, "arrow-fat-lines-up", Gold), (StatID.EXP, "shooting-star", Green),
        (StatID.HP, "heart", Red), (StatID.MAX_HP, "heart", Red), (StatID.HP_REGEN, "heartbeat", Red),
        (StatID.SP, "lightning", Teal), (StatID.MAX_SP, "lightning", Teal), (StatID.SP_REGEN, "battery-charging", Teal),
        (StatID.STRENGTH, "barbell", Orange), (StatID.TECH, "atom", Violet), (StatID.DEXTERITY, "hand", Gold),
        (StatID.VITALITY, "plant", Green), (StatID.PERCEPTION, "eye", Sky), (StatID.AGILITY, "feather", Teal),
        (StatID.PHYSICAL_ATTACK, "sword", Red), (StatID.PHYSICAL_DEFENSE, "shield", Orange),
        (StatID.TECH_ATTACK, "magic-wand", Violet), (StatID.TECH_DEFENSE, "shield-star", Violet),
        (StatID.CRITICAL_CHANCE, "sparkle", Gold), (StatID.CRITICAL_DAMAGE, "fire", Orange),
        (StatID.STAGGER_DAMAGE, "boxing-glove", Red), (StatID.STAGGER_RES, "anchor", Blue),
        (StatID.BLOCK_CHANCE, "shield-check", Sky), (StatID.BLOCK_DAMAGE, "shield-plus", Blue),
        (StatID.ACCURACY, "crosshair", Red), (StatID.EVASION, "wind", Sky), (StatID.MOVE_SPEED, "sneaker-move", Green),
        (StatID.GOLD, "coins", Gold), (StatID.CRYSTAL, "diamond", Violet),
        (StatID.GATHERING, "basket", Brown), (StatID.PRECISION, "target", Orange),
        (StatID.GP, "leaf", Green), (StatID.MAX_GP, "leaf", Green),
        (StatID.MAX_CP, "toolbox", Pink), (StatID.CRAFTSMANSHIP, "hammer", Brown), (StatID.CONTROL, "faders", Sky),
        (StatID.VIP, "crown", Gold), (StatID.POPULARITY, "thumbs-up", Pink),
    ];

    /// <summary>
    /// Holds no colours, since appearanceGroupIcon paints them all in Cream. A type without a row
    /// has no entry in that list, so a search for it finds nothing.
    /// </summary>
    private static readonly (AppearanceType Type, string Icon)[] AppearanceIcons =
    [
        (AppearanceType.HAIR_FRONT, "scissors"), (AppearanceType.HAIR_BACK, "hair-dryer"), (AppearanceType.HEAD, "user"),
        (AppearanceType.EYEBROW, "rainbow"), (AppearanceType.EYES, "eye"), (AppearanceType.MOUTH, "smiley"),
        (AppearanceType.BEARD, "mask-happy"), (AppearanceType.MAKEUP, "paint-brush"), (AppearanceType.NOSE, "triangle"),
        (AppearanceType.HAIR_SIDE, "ear"), (AppearanceType.HAIR_TAIL, "spiral"),
    ];

    /// <summary>
    /// The row order is the order of wardrobeGroupIcon, which paints each glyph in Cream.
    /// </summary>
    private static readonly (WardrobePanel.DisplayType Type, string Icon)[] WardrobeIcons =
    [
        (WardrobePanel.DisplayType.ALL, "squares-four"), (WardrobePanel.DisplayType.HAT, "baseball-cap"),
        (WardrobePanel.DisplayType.HEAD_ACC, "crown"), (WardrobePanel.DisplayType.FACE_ACC, "eyeglasses"),
        (WardrobePanel.DisplayType.NECKLACE, "flower-lotus"), (WardrobePanel.DisplayType.UPPER, "t-shirt"),
        (WardrobePanel.DisplayType.JACKET, "hoodie"), (WardrobePanel.DisplayType.LOWER, "pants"),
        (WardrobePanel.DisplayType.BACKPACK, "backpack"), (WardrobePanel.DisplayType.GLOVE, "hand"),
        (WardrobePanel.DisplayType.SHOES, "sneaker"), (WardrobePanel.DisplayType.WEAPON, "sword"),
        (WardrobePanel.DisplayType.OFFHAND, "shield"),
    ];

    /// <summary>
    /// The position is the VIP rank, from 0 for Soft to 10 for Red. Inserting a colour moves every
    /// later rank and also changes which colours come with wings.
    /// </summary>
    private static readonly uint[] VipColors = [Soft, Brown, Cream, Gold, Green, Teal, Sky, Blue, Violet, Pink, Red];

    /// <summary>Text colours, which panels pick by position.</summary>
    public List<ColorPallet> colorPalettes { get; } =
    [
        new("Description", Color.Hex(Cream)),
        new("Effect", Color.Hex(0x70F9C8)),
        new("Diamonds", Color.Hex(Violet)),
        new("Soft", Color.Hex(Soft)),
        new("Name", Color.Hex(Sky)),
        new("Good", Color.Hex(Green)),
        new("Accent", Color.Hex(Teal)),
        new("Warning", Color.Hex(Orange)),
        new("Bad", Color.Hex(0xF15E6E)),
        new("Information", Color.Hex(Blue)),
        new("Chosen", Color.Hex(Pink)),
        new("Highlight", Color.Hex(Gold)),
        new("Gold", Color.Hex(0xF7DB87)),
    ];

    /// <summary>
    /// The rarity number is the position in the array: 0 is Cream, 3 is Violet and 5 is Red. A new
    /// rarity belongs at the end, or the later ones change colour.
    /// </summary>
    public List<RarityColor> rarityColor { get; } =
        [.. new[] { Cream, Green, Sky, Violet, Gold, Red }.Select((rgb, rarity) => new RarityColor(rarity, Color.Hex(rgb)))];

    /// <summary>A style for every kind of chat, in their order.</summary>
    public List<CustomChat> customChats => field ??= [.. Enum.GetValues<ChatType>().Select(StyleOf)];

    /// <summary>
    /// Must return the same list each time: AddMissing appends to it, and a list rebuilt at every
    /// read would lose those additions.
    /// </summary>
    public List<StatData> statDatas => field ??= [.. StatIcons.Select(row => new StatData(row.Stat, art.Mark(row.Icon, row.Color)))];

    /// <summary>
    /// The index given by Select serves as the rank, so the colour and the wing follow from one
    /// number: rank 4 is a Green crown without a wing, rank 5 a Teal one with it.
    /// </summary>
    public List<VipIconData> vipIconData =>
        field ??= [.. VipColors.Select((rgb, rank) => new VipIconData(rank, art.Mark("crown", rgb), hasWing: rank >= FirstWingedRank))];

    public List<GroupIcon<AppearanceType>> appearanceGroupIcon =>
        field ??= [.. AppearanceIcons.Select(row => new GroupIcon<AppearanceType>(row.Type, art.Mark(row.Icon, Cream)))];

    /// <summary>
    /// The effects are listed here directly, without a static table. An effect that is not listed
    /// has no entry, and nothing fills the gap as AddMissing does for stats.
    /// </summary>
    public List<SkillEffectSprite> skillEffectSprites => field ??=
    [
        new(SkillEffect.STAMINA, art.Mark("lightning", Teal)),
        new(SkillEffect.COOLDOWN, art.Mark("hourglass-medium", Gold)),
        new(SkillEffect.CAST_TIME, art.Mark("timer", Sky)),
        new(SkillEffect.STAGGER, art.Mark("boxing-glove", Red)),
        new(SkillEffect.PHY_POTENCY, art.Mark("sword", Red)),
        new(SkillEffect.TECH_POTENCY, art.Mark("magic-wand", Violet)),
        new(SkillEffect.MAX_TARGET, art.Mark("users-three", Orange)),
    ];

    /// <summary>
    /// Closes each row's type and sprite into the same generic record that the appearance icons
    /// use, so both lists can be searched by type.
    /// </summary>
    public List<GroupIcon<WardrobePanel.DisplayType>> wardrobeGroupIcon =>
        field ??= [.. WardrobeIcons.Select(row => new GroupIcon<WardrobePanel.DisplayType>(row.Type, art.Mark(row.Icon, Cream)))];

    /// <summary>The marks of the wardrobe's slot that can be bought and of the one beyond the player's rank.</summary>
    public Sprite wardrobeExpandIcon => art.Mark("plus", Teal);

    public Sprite wardrobeLockIcon => art.Mark("lock", Soft);

    /// <summary>
    /// customChats calls this once for every value of ChatType, so a new kind needs no entry to get
    /// a style: the last case gives it white text and no icon. Kinds without an icon leave that
    /// argument out, and SPECTATOR must name fontStyle to skip over it.
    /// </summary>
    private CustomChat StyleOf(ChatType type) => type switch
    {
        ChatType.SAY => new(type, Color.White, normalChat),
        ChatType.SHOUT => new(type, Color.Hex(0xFFB877), shoutChatIcon, FontStyle.Bold),
        ChatType.PARTY => new(type, Color.Hex(Sky), partyChat),
        ChatType.DIRECT_MESSAGE => new(type, Color.Hex(Pink), whisperChat),
        ChatType.ANNOUNCEMENT => new(type, Color.Hex(Gold), annoucementChat),
        ChatType.COMPANY => new(type, Color.Hex(Green), companyChat),
        ChatType.SYSTEM or ChatType.TOAST => new(type, Color.Hex(0xF7DB87)),
        ChatType.WEREWOLF_WEREWOLF => new(type, Color.Hex(0xF15E6E)),
        ChatType.SPECTATOR => new(type, Color.Hex(Soft), fontStyle: FontStyle.Italic),
        ChatType.MEGAPHONE => new(type, Color.Hex(Teal)),
        ChatType.MARRIAGE_PROPOSAL or ChatType.MARRIAGE_ANNOUNCEMENT => new(type, Color.Hex(0xF06C9F)),
        _ => new(type, Color.White),
    };

    /// <summary>
    /// The texts and conversions are worked out from color at each read, so a copy made with
    /// another colour stays consistent.
    /// </summary>
    public sealed record ColorPallet(string colorName, Color color)
    {
        public string hexColor => color.ToHexRGBA();

        /// <summary>
        /// Relies on the implicit conversion from Color to Color32.
        /// </summary>
        public Color32 color32 => color;
    }

    /// <summary>
    /// Searched by its own rarity number or by position; rarityColor keeps the two equal.
    /// </summary>
    public sealed record RarityColor(int rarity, Color color)
    {
        public string hexColor => color.ToHexRGBA();
    }

    public sealed record StatData(StatID statID, Sprite sprite)
    {
        /// <summary>
        /// The enum member's own name, such as "MAX_HP", not a translated text.
        /// </summary>
        public string name => statID.ToString();
    }

    public sealed record SkillEffectSprite(SkillEffect skillEffect, Sprite sprite);

    /// <summary>
    /// hasWing is stored rather than derived, so whoever creates a record must apply
    /// FirstWingedRank, as vipIconData does.
    /// </summary>
    public sealed record VipIconData(int vip_rank, Sprite baseSprite, bool hasWing);

    /// <summary>
    /// Generic so that appearance types and wardrobe types can share one shape while staying
    /// distinct types to the compiler.
    /// </summary>
    public sealed record GroupIcon<T>(T type, Sprite icon);
}
