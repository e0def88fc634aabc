/*
 * Turns the sample items and effect rows into the content that the client loads: tables and icon
 * packages. Build first writes the effect table from a TSV file, then one table per item type,
 * then one package for each item that brings its own icon. RowOf shapes a table row by joining the
 * cells common to all kinds with those that OwnKeysOf picks by item type.
 */
using Tessu.Items;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Items;

/// <summary>The six item tables, the effect table and the item icons.</summary>
public sealed class ItemContent : ContentModule
{
    /// <summary>
    /// Matches the 64 by 64 square in which SampleItem.Icon shapes are drawn, so a change here must
    /// go with the shapes.
    /// </summary>
    private const int IconSize = 64;
    private const float IconScale = 1.5f;
    private static readonly Words GemCap = new("from gems {0}", "จากอัญมณี {0}", "宝石の合計 {0}");
    private static readonly Words GemCapInPercent = new("from gems {0}%", "จากอัญมณี {0}%", "宝石の合計 {0}%");

    /// <summary>The effect ids by method name.</summary>
    public static IReadOnlyDictionary<string, int> EffectIds { get; } =
        Source.Rows("Items/effects.tsv").ToDictionary(row => row[1], row => int.Parse(row[0]));

    public override void Build(ContentBuilder content)
    {
        // A cap of "0" gives no cap text; otherwise a percent sign in column 3, the first
        // description text, selects the wording with a percent sign.
        content.Table("database/item_effect_db", Source.Rows("Items/effects.tsv").Select(row => new
        {
            effect_id = int.Parse(row[0]),
            method = row[1],
            gem_max_value = int.Parse(row[2]),
            description = new Words(row[3], row[4], row[5]),
            gem_max_value_desc = row[2] == "0" ? null : row[3].Contains('%') ? GemCapInPercent : GemCap,
        }));
        // The comparison uses the enum's numeric order, so a type numbered above INSTANCE gets no
        // table.
        foreach (var type in Enum.GetValues<ItemType>().Where(type => type <= ItemType.INSTANCE))
        {
            var rows = ItemCatalogue.All.Where(item => item.Type == type).Select(RowOf);
            content.Table($"database/new_item_{type.ToString().ToLowerInvariant()}_db", rows);
        }

        // Items without an icon are skipped because another module makes their package.
        foreach (var item in ItemCatalogue.All.Where(item => item.Icon is not null))
        {
            content.Package(
                $"{ItemData.GetPath(item.Type)}/{item.Id}",
                package => package.AddIcon(SvgArt.Outlined(IconSize, IconSize, item.Icon!, IconScale)));
        }
    }

    /// <summary>Every integer is written as text, the one form that all the tables accept.</summary>
    private static Dictionary<string, object> RowOf(SampleItem item)
    {
        (string Key, object Value)[] common =
        [
            ("item_id", item.Id), ("name", item.Name), ("description", item.Description), ("rarity", item.Rarity), ("coin", item.Price),
            ("tradable", item.Tradable ? 1 : 0), ("max_stack", item.MaxStack),
        ];
        // Words stay objects while other values become text: 5 turns into "5" and a null into "".
        // A key present in both lists would make ToDictionary throw.
        return common.Concat(OwnKeysOf(item)).ToDictionary(cell => cell.Key, cell => cell.Value is Words ? cell.Value : $"{cell.Value}");
    }

    /// <summary>
    /// Types not named here add no cells and keep only the common ones.
    /// </summary>
    private static (string Key, object Value)[] OwnKeysOf(SampleItem item) => item.Type switch
    {
        ItemType.EQUIPMENT =>
        [
            ("equipment_type", $"{item.Slot}"), ("equipment_sub_type", item.Weapon),
                ("require_level", item.RequiredLevel), ("allowMale", 1),
            ("allowFemale", 1), ("item_effect_generation", item.Rule), ("max_upgrade", item.MaxUpgrades), ("max_gem", item.GemSlots),
        ],
        ItemType.FURNITURE => [("furniture_type", item.Furniture), ("interaction", item.Rule)],
        ItemType.MATERIAL => [("properties", item.Rule)],
        ItemType.USABLE => UseKeysOf(item),
        ItemType.INSTANCE =>
        [
            .. UseKeysOf(item), ("sub_type", item.InstanceKind), ("equipment_type", $"{item.Slot}"),
            ("equipment_slot", item.Slot is null ? "" : "0"), ("inventory_space", 1),
        ],
        _ => [],
    };

    private static (string Key, object Value)[] UseKeysOf(SampleItem item) =>
        [("item_effect", item.Rule), ("cooldown_time", item.CooldownMilliseconds), ("cooldown_group", item.CooldownGroups)];
}
