/*
 * Turns one property text of a material into a type, a list of parameters and, for a blueprint or
 * a gem, a typed entry. The constructor takes the type from the first part and hands the rest to
 * UpgradeData or UpgradeGemData, which read them by position. The insurance types keep just the
 * raw parameters. Callers can reach either entry through GetBaseUpgradeDatas and the shared
 * interface, and both entries build their text with Describe.
 */
namespace Tessu.Items;

public sealed partial class ItemMaterialData
{
    /// <summary>One thing that a material does in an enhancement.</summary>
    public sealed class ItemProperty
    {
        private const string GainColor = "C5FF8DFF";
        private const string LossColor = "F15E6EFF";

        public PropertyType propertyType;

        /// <summary>Each an integer or, where it is none, a text.</summary>
        public object[] param;
        public UpgradeData? upgradeData;
        public UpgradeGemData? gemUpgradeData;

        /// <summary>Reads a name and its parameters, such as "upgrade,weapon,physicalattack,5,80,10".</summary>
        public ItemProperty(string text, int sourceId)
        {
            string[] parts = text.Split(',', StringSplitOptions.TrimEntries);
            // The name matches in any letter case. An unknown one throws, which also stops the
            // material row that is being built from it.
            propertyType = parts[0].ToLowerInvariant() switch
            {
                "upgrade" => PropertyType.UPGRADE,
                "upgradeinsurance" => PropertyType.UPGRADE_INSURANCE,
                "upgradegem" => PropertyType.UPGRADE_GEM,
                "upgradegeminsurance" => PropertyType.UPGRADE_GEM_INSURANCE,
                _ => throw new NotImplementedException(parts[0]),
            };
            // The name is skipped, so the example above gives "weapon", "physicalattack", 5, 80,
            // 10 at positions 0 to 4. Numbers are boxed as int, and the entries cast by position:
            // a text in a number's place, or the reverse, throws, as does a missing part.
            param = [.. parts.Skip(1).Select(part => int.TryParse(part, out int number) ? number : (object)part)];
            upgradeData = propertyType == PropertyType.UPGRADE ? new UpgradeData(param, sourceId) : null;
            gemUpgradeData = propertyType == PropertyType.UPGRADE_GEM ? new UpgradeGemData(param, sourceId) : null;
        }

        /// <summary>What blueprints and gems have in common.</summary>
        public interface IBaseUpgradeData
        {
            EquipmentType EquipmentType { get; }

            int SuccessChance { get; }

            int BreakChance { get; }

            ItemEffect ItemEffect { get; }

            /// <summary>The id of the material that the entry comes from.</summary>
            int SourceId { get; set; }

            ItemEffect.DescriptionType DescriptionType { get; }

            string GetEffectDescription(bool showImage);
        }

        /// <summary>
        /// Holds one entry at most, since each is set for a different type; an insurance property
        /// gives an empty array.
        /// </summary>
        public IBaseUpgradeData[] GetBaseUpgradeDatas() =>
            [.. new IBaseUpgradeData?[] { upgradeData, gemUpgradeData }.OfType<IBaseUpgradeData>()];

        /// <summary>
        /// Line breaks at the end are cut before colouring, and an empty description stays ""
        /// instead of becoming an empty coloured text.
        /// </summary>
        private static string Describe(IBaseUpgradeData entry, bool showImage, string color) =>
            entry.ItemEffect.GetDescription(entry.DescriptionType, showImage).TrimEnd('\n') is { Length: > 0 } line
                ? line.InlineTextColor(color) : "";

        /// <summary>A blueprint: raises one stat of one type of equipment.</summary>
        public sealed class UpgradeData(object[] param, int sourceId) : IBaseUpgradeData
        {
            public EquipmentType EquipmentType { get; } = ItemEquipment.GetEquipmentType((string)param[0]);

            public StatID StatID { get; } = PlayerStatus.GetStatID((string)param[1]);

            public int Value { get; } = (int)param[2];

            public int SuccessChance { get; } = (int)param[3];

            public int BreakChance { get; } = (int)param[4];

            /// <summary>
            /// The name in param[1] serves twice: as the stat above and as the key of the effect's
            /// row.
            /// </summary>
            public ItemEffect ItemEffect { get; } = new(ItemEffectData.GetData((string)param[1]).id, [(int)param[2]]);

            public int SourceId { get; set; } = sourceId;

            public ItemEffect.DescriptionType DescriptionType => ItemEffect.DescriptionType.NORMAL;

            public string GetEffectDescription(bool showImage) => Describe(this, showImage, Value >= 0 ? GainColor : LossColor);
        }

        /// <summary>A gem: rolls one effect within a range.</summary>
        public sealed class UpgradeGemData(object[] param, int sourceId) : IBaseUpgradeData
        {
            public Item.GemType gemType = Item.GemType.UNDEFINED;
            public int effectId = (int)param[0];
            public int paramMin = (int)param[1];
            public int paramMax = (int)param[2];
            public int rarity = (int)param[3];
            /// <summary>
            /// Comes after the two chances at positions 4 and 5, so a gem text needs seven
            /// parameters after its name.
            /// </summary>
            public int displayImage = (int)param[6];

            public EquipmentType EquipmentType => default;

            public int SuccessChance { get; } = (int)param[4];

            public int BreakChance { get; } = (int)param[5];

            /// <summary>
            /// Built anew on each read, so a later change to gemType, the range or SourceId shows
            /// in the next effect.
            /// </summary>
            public ItemEffect ItemEffect => new GemEffect(gemType, effectId, [paramMin, paramMax], SourceId);

            public int SourceId { get; set; } = sourceId;

            public ItemEffect.DescriptionType DescriptionType => ItemEffect.DescriptionType.RANGE;

            public string GetEffectDescription(bool showImage) => Describe(this, showImage, GainColor);
        }
    }
}
