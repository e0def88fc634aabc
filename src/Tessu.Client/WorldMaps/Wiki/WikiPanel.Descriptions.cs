/*
 * Turns an entry's id and kind into rich text. GetFullDescription picks a describer by kind; the
 * describer looks the id up in its table, requests the picture through the optional setSprite,
 * builds the text, passes it to result once and returns true. When the table lacks the id it
 * returns false without calling result, so the caller's old text stays. The optional arg list
 * carries context whose layout depends on the kind: maps for monsters and gathering nodes, a map
 * and a position for NPCs, sources for items. Item lines that differ by item class are worked out
 * beforehand in ItemParts.
 */
using System.Globalization;
using System.Text;
using DetailSettings = Tessu.UI.DisplayDetailsManager.DisplayDetailSettings;

namespace Tessu.WorldMaps;

// The full text of an entry, with links to the maps, items and machines that it names.
public sealed partial class WikiPanel
{
    private const string LevelReachedColor = "C5FF8DFF";
    private const string LevelMissedColor = "F15E6EFF";
    private const string MapDetailMissing = "Unable to load map detail";
    private const string MissingNpcDescription = "Missing NPC DESC";
    /// <summary>
    /// This and StatPalette are indexes into UIResource's colorPalettes, read by Colored.
    /// </summary>
    private const int DescriptionPalette = 0;
    private const int StatPalette = 1;
    private const int MillisPerSecond = 1000;
    /// <summary>
    /// Serves twice in RecipeDescription: as the divisor that turns a stored chance into percent,
    /// and as the 100 percent at which the chance line is dropped.
    /// </summary>
    private const int ChanceScale = 100;
    /// <summary>
    /// A required level below this counts as no requirement: level 1 becomes 0 in ItemParts and
    /// gets no line, level 2 is shown.
    /// </summary>
    private const int LowestShownLevel = 2;

    /// <summary>
    /// Builds the text of an entry and hands it to <paramref name="result"/> before returning; its picture goes to
    /// <paramref name="setSprite"/> once loaded. False when the entry's data is missing. A map entry opens the world map instead.
    /// </summary>
    public static bool GetFullDescription(int id, Type type, Action<string> result, Action<Sprite?>? setSprite, IReadOnlyList<object?>? arg,
        Item? overrideItem, DetailSettings? settings)
    {
        // A machine is itself an item, so it takes the item path and is looked up in the item
        // table by the same id.
        if (type == Type.WORK_MACHINE)
        {
            type = Type.ITEM;
        }

        switch (type)
        {
            case Type.ITEM or Type.EQUIPMENT or Type.FARM_PLOT:
                return ItemDescription(id, result, setSprite, arg, overrideItem, settings);
            case Type.MONSTER:
                return MonsterDescription(id, result, setSprite, arg);
            case Type.NPC:
                return NpcDescription(id, result, setSprite, arg);
            // This succeeds without calling result or setSprite, so a caller must not count on
            // having received text whenever it gets true.
            case Type.MAP:
                WorldMap.OpenWorldMap(id);
                return true;
            case Type.GATHERING_NODE:
                return GatheringDescription(id, result, setSprite, arg);
            // The logo is set before the recipe is looked up, so it shows even when the recipe is
            // missing or has no reward; otherwise the first reward's icon is requested after it.
            case Type.WORK:
                setSprite?.Invoke(UIResource.instance.tessuLogo);
                return AutoWorkRecipeData.GetRecipeData(id) is { } work
                    && RecipeDescription(work, work.time, work.success_chance, work.machine_id, WikiTexts.Machines, result, setSprite);
            case Type.FARM_WORK:
                setSprite?.Invoke(UIResource.instance.tessuLogo);
                return FarmRecipeData.GetRecipeData(id) is { } recipe
                    && RecipeDescription(recipe, recipe.growth_time, recipe.success_chance, recipe.machine_id, WikiTexts.Plots, result, setSprite);
            // A fishing spot is described from its pool rather than from an id, so it has its own
            // method and is refused here.
            case Type.FISHING_SPOT:
                throw new InvalidOperationException("Use GetFishingSpotFullDescription(int,int) instead");
            // Reached by URL_LINK, IMAGE and values outside the enum, none of which has a
            // describer.
            default:
                throw new NotImplementedException(string.Format(CultureInfo.InvariantCulture, "type {0} id {1}", type, id));
        }
    }

    /// <summary>One line for each fish of the pool, each a link to the fish.</summary>
    public static string GetFishingSpotFullDescription(WorldResource.FishPoolData pool) => string.Join("\n", pool.fishDatas.Select(fish =>
        Extension.InsertLink(fish.fish_id, Type.ITEM, true, out var link) ? link : $"ERROR: FISHID {fish.fish_id}"));

    /// <summary>The effects that have something to say, one to a line.</summary>
    public static string GetItemEffectDisplay(IEnumerable<ItemEffect> effects)
    {
        var text = new StringBuilder();
        foreach (var effect in effects)
        {
            if (effect.GetDescription(ItemEffect.DescriptionType.NORMAL, true) is { Length: > 0 } line)
            {
                text.Append(line).Append('\n');
            }
        }

        // Each line was added with a break after it; the last one is cut so that the caller
        // decides what follows. With no lines the result is empty, which AppendIf then leaves out.
        return text.ToString().TrimEnd('\n');
    }

    /// <summary>What a material does to what it upgrades, after a line break; empty for anything else.</summary>
    public static string GetUpgradePropertiesDisplay(ItemData item)
    {
        if (item is not ItemMaterialData material)
        {
            return "";
        }

        var lines = material.properties.Where(property => Extension.IsShowItemEffect(property.propertyType)).Select(property =>
            string.Join("\n", property.GetBaseUpgradeDatas().Select(upgrade => upgrade.GetEffectDescription(false))));
        string text = string.Join("\n", lines);
        // The break is added only when there is text, because ItemDescription appends this
        // straight after the description without testing it.
        return text.Length > 0 ? "\n" + text : "";
    }

    /// <summary>The maps as links, or the word for no known place when there are none.</summary>
    public static string GetMapDisplay(IEnumerable<string> mapJsons) => GetMapData(mapJsons) is { Length: > 0 } maps ? maps : Language.GetText(WikiTexts.NoPlace);

    /// <summary>The maps as links joined by commas; a map that the display table lacks is left out.</summary>
    public static string GetMapData(IEnumerable<string> mapJsons)
    {
        var text = new StringBuilder();
        foreach (string mapJson in mapJsons)
        {
            if (MapLink(mapJson) is { } link)
            {
                text.Append(link).Append(", ");
            }
        }

        // Cuts the final comma and space: "A, B, " has length 6 and gives the first 4 characters,
        // "A, B". With no links the length is 0, and subtracting 2 would ask for a negative
        // length.
        return text.Length < 2 ? text.ToString() : text.ToString(0, text.Length - 2);
    }

    /// <summary>A link that opens the world map on the map; a room names the place it belongs to.</summary>
    private static string? MapLink(string mapJson)
    {
        // A null return means the map is unknown; GetMapData then skips it, while NpcDescription
        // writes a fixed notice instead.
        if (!MapDataDisplay.HasMapData(mapJson) || MapDataDisplay.GetMapData(mapJson) is not { } map)
        {
            return null;
        }

        string name = map.IsSubmap ? Language.Format(WikiTexts.RoomOf, map.displayName, MapDataDisplay.GetMapName(map.SubMapOf ?? "")) : map.displayName;
        return Extension.InsertLink(map.mapID, Type.MAP, name, color: true);
    }

    /// <summary>
    /// The tag encloses the whole text, so a caller must pass a complete piece with its own tags
    /// closed.
    /// </summary>
    private static string Colored(string text, int palette) =>
        string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", UIResource.instance.colorPalettes[palette].hexColor, text);

    private static bool ItemDescription(int id, Action<string> result, Action<Sprite?>? setSprite, IReadOnlyList<object?>? arg, Item? overrideItem,
        DetailSettings? settings)
    {
        if (!ItemData.TryGetItemData(id, out var item))
        {
            return false;
        }

        if (setSprite is not null)
        {
            LoadIconItemReborn.LoadIconUsingIDSprite(id, setSprite);
        }

        var type = item.GetItemType();
        // A particular piece supplies its own name, in colour except for INSTANCE items, whose
        // whole text is wrapped in the palette colour below.
        string name = overrideItem is null ? item.itemName : Extension.GetItemName(overrideItem, color: type != ItemType.INSTANCE);
        // INSTANCE items stop here with name and description only. ItemParts, the sources and the
        // price are not consulted for them.
        if (type == ItemType.INSTANCE)
        {
            result(Colored($"<b>{name}</b><br>{item.description}", DescriptionPalette));
            return true;
        }

        var parts = ItemParts.Of(item, overrideItem);
        // The piece's own stats come first. Without a piece, the default effects from ItemParts
        // are used; ItemParts leaves Effects null when a piece is given, so the two are not mixed.
        string stats = overrideItem?.GetStatDescription() ?? (parts.Effects is { Count: > 0 } effects ? GetItemEffectDisplay(effects) : "");
        var text = new StringBuilder();
        text.Append("<b>").Append(name).Append("</b><br>");
        text.Append(Colored(item.description, DescriptionPalette));
        text.Append(GetUpgradePropertiesDisplay(item));
        if (parts.Level > 0)
        {
            // Without a player the level counts as 0, so the requirement appears in the missed
            // colour.
            bool reached = (Player.SelfPlayer?.Status.Level ?? 0) >= parts.Level;
            text.Append("<br> ").Append(Language.Format(WikiTexts.LevelNeeded, ": ", parts.Level)
                .InlineTextColor(reached ? LevelReachedColor : LevelMissedColor));
        }

        AppendIf(text, "<br> ", parts.Upgrade);
        AppendIf(text, "<br>", stats.Length > 0 ? Colored(stats, StatPalette) : "");
        text.Append("<br>").Append(Language.GetText(WikiTexts.Kind)).Append(" : ").Append(parts.Kind);
        AppendIf(text, $"<br>{Language.GetText(WikiTexts.Jobs)} : ", parts.Jobs);
        // Null means the item has no cooldown at all. A usable item has a number here, so even 0
        // seconds gets its line.
        AppendIf(text, "<br>", parts.Cooldown is { } seconds ? Language.Format(WikiTexts.Cooldown, ": ", seconds) : "");
        AppendIf(text, $"<br>{Language.GetText(WikiTexts.CooldownGroup)}: ", parts.CooldownGroup);
        AppendIf(text, $"<br>{Language.GetText(WikiTexts.FoundAt)} : ", SourcesText(arg));
        text.Append(SettingsText(item, settings));
        result(text.ToString());
        return true;
    }

    /// <summary>
    /// Writes the lead, a line break and often a label, only together with a piece, so an empty
    /// value leaves neither a blank line nor a bare label.
    /// </summary>
    private static void AppendIf(StringBuilder text, string lead, string piece)
    {
        if (piece.Length > 0)
        {
            text.Append(lead).Append(piece);
        }
    }

    /// <summary>
    /// The list is searched for by type, so it may stand at any position in arg, and other values,
    /// nulls included, are passed over.
    /// </summary>
    private static string SourcesText(IReadOnlyList<object?>? arg) =>
        arg?.OfType<List<ItemSource>>().FirstOrDefault() is { } sources ? string.Concat(sources.Select(source => "<br>\t" + source.source)) : "";

    private static string SettingsText(ItemData item, DetailSettings? settings)
    {
        if (settings is null)
        {
            return "";
        }

        // With a custom price both the currency and the amount come from the settings; otherwise
        // the item's own sell price is shown in coins. The extra detail is added in either case.
        var (payment, price) = settings.customPrice ? ((PaymentType)settings.paymentType, settings.newPrice) : (PaymentType.COIN, item.GetSellPrice());
        string text = $"<br>{Language.GetText(WikiTexts.SellsFor)} {payment.ToRichText(price)}";
        return settings.extraDetail.Length > 0 ? $"{text}<br>{settings.extraDetail}" : text;
    }

    private static bool MonsterDescription(int id, Action<string> result, Action<Sprite?>? setSprite, IReadOnlyList<object?>? arg)
    {
        if (MonsterData.Get(id) is not { } monster)
        {
            return false;
        }

        if (setSprite is not null)
        {
            Extension.GetMonster_Sprite(monster.image_id, setSprite);
        }

        string text = $"<b>{monster.name}</b><br>{Language.GetText(WikiTexts.Level)} : {monster.level}";
        // No arg leaves the line out, whereas an arg without maps still writes it, with the word
        // for no known place.
        if (arg is not null)
        {
            text += $"<br>{Language.GetText(WikiTexts.FoundIn)} : {GetMapDisplay(MapsOf(arg))}";
        }

        result(text);
        return true;
    }

    private static bool NpcDescription(int id, Action<string> result, Action<Sprite?>? setSprite, IReadOnlyList<object?>? arg)
    {
        if (NPCData.GetNpcData(id) is not { } npc)
        {
            return false;
        }

        if (setSprite is not null)
        {
            Extension.GetNPC_Sprite(npc.image_id, setSprite);
        }

        // Expects the map first and the position second. The two are matched separately, so a
        // missing position gives 0, 0 without losing the map link, and the other way round.
        var position = arg is [_, Vector2 at, ..] ? at : Vector2.Zero;
        string? link = arg is [string mapJson, ..] ? MapLink(mapJson) : null;
        string description = npc.description.Length > 0 ? npc.description : MissingNpcDescription;
        string where = link is null ? $" : {MapDetailMissing}<br>" : $" : {link}<br>";
        result(string.Format(CultureInfo.InvariantCulture, "<b>{0}</b><br>{1}<br>{2}{3}{4} : X {5} : Y {6}", npc.name, description,
            Language.GetText(WikiTexts.FoundIn), where, Language.GetText(WikiTexts.Position), position.X, position.Y));
        return true;
    }

    private static bool GatheringDescription(int id, Action<string> result, Action<Sprite?>? setSprite, IReadOnlyList<object?>? arg)
    {
        // The picture is requested before the table is checked, so setSprite may be called even
        // though the method returns false.
        if (setSprite is not null)
        {
            Extension.GetGathering_Sprite(id, setSprite);
        }

        if (GatheringNodeData.Get(id) is not { } node)
        {
            return false;
        }

        var text = new StringBuilder($"<b>{node.name}</b><br>{Language.GetText(WikiTexts.FoundIn)} : ");
        if (arg is not null)
        {
            text.Append(GetMapDisplay(MapsOf(arg)));
        }

        if (node.hasEquipmentRequirement)
        {
            text.Append("<br>").Append(Language.GetText(WikiTexts.Equipment)).Append(" : ").Append(node.equipment_type.ToDisplayText());
        }

        if (node.hasToolRequirement)
        {
            text.Append("<br>").Append(Language.GetText(WikiTexts.Tool)).Append(" : ").Append(node.toolType.ToDisplayText());
        }

        result(text.ToString());
        return true;
    }

    /// <summary>What a recipe gives and takes, how long it grows, how likely it is, and where it is made.</summary>
    private static bool RecipeDescription(WorkRecipeSelect.BaseRecipeData recipe, float time, int successChance, IEnumerable<int> machines,
        int machineLabel, Action<string> result, Action<Sprite?>? setSprite)
    {
        // The first reward stands for the recipe in the picture; with an empty reward list the
        // logo set by GetFullDescription remains.
        if (recipe.item_reward is [var first, ..] && setSprite is not null)
        {
            LoadIconItemReborn.LoadIconUsingIDSprite(first.item_id, setSprite);
        }

        // An item that cannot be linked appears as its bare id, so the line keeps its place and
        // amount.
        string ItemLink(int itemId) => Extension.InsertLink(itemId, Type.ITEM, true, out var link) ? link : $"{itemId}";
        string Amounts(IEnumerable<WorkRecipeSelect.Item> items) =>
            string.Join("\n", items.Select(item => string.Format(CultureInfo.InvariantCulture, "\t{0} x {1}", ItemLink(item.item_id), item.amount)));

        // Dividing as double keeps the fraction: 7550 becomes 75.5 and is shown, while 10000
        // becomes 100 and gets no line.
        double chance = successChance / (double)ChanceScale;
        var text = new StringBuilder();
        text.Append("<b>").Append(recipe.display_name).Append("</b><br>");
        text.Append(Language.GetText(WikiTexts.Rewards)).Append(" : <br>").Append(Amounts(recipe.item_reward)).Append("<br>");
        text.Append(Language.GetText(WikiTexts.Materials)).Append(" : <br>").Append(Amounts(recipe.material));
        if (time != 0)
        {
            text.Append(string.Format(CultureInfo.InvariantCulture, "<br>{0} : {1} {2}", Language.GetText(WikiTexts.Time), time,
                Language.GetText(WikiTexts.Minutes)));
        }

        if (chance < ChanceScale)
        {
            text.Append("<br> ").Append(Language.GetText(WikiTexts.Chance)).Append(chance.ToString(CultureInfo.InvariantCulture)).Append(" %");
        }

        text.Append("<br>").Append(Language.GetText(machineLabel)).Append(" : <br>")
            .Append(string.Join(",", machines.Select(machine => "\t" + ItemLink(machine))));
        result(text.ToString());
        return true;
    }

    /// <summary>
    /// Only a first element that is a sequence of strings counts. A single map given as a plain
    /// string is a sequence of characters, so it yields no maps.
    /// </summary>
    private static IEnumerable<string> MapsOf(IReadOnlyList<object?> arg) => arg is [IEnumerable<string> maps, ..] ? maps : [];

    /// <summary>The lines that depend on the kind of an item.</summary>
    private sealed record ItemParts(string Kind, List<ItemEffect>? Effects, string Upgrade, string Jobs, int Level, int? Cooldown, string CooldownGroup)
    {
        /// <summary>
        /// The arms run from specific classes to general ones, so the throwing arm sees only items
        /// that no class above took. Empty text, level 0 and a null cooldown tell ItemDescription
        /// to omit the line. The cooldown is divided as whole numbers, so 1500 milliseconds show as
        /// 1 second. Equipment shows upgrades as remaining/maximum, such as 3/7, only when its
        /// maximum is at least 1.
        /// </summary>
        public static ItemParts Of(ItemData item, Item? overrideItem) => item switch
        {
            ItemUsableData usable => new(ItemType.USABLE.ToDisplayText(), overrideItem is null ? usable.itemEffect : null, "", "", 0,
                usable.GetCooldownTime() / MillisPerSecond, Extension.GetCoolDownGroupDisplay(usable)),
            ItemEquipmentData equipment => new(
                equipment.equipmentType == EquipmentType.WEAPON ? equipment.weaponType.ToDisplayText() : equipment.equipmentType.ToDisplayText(),
                overrideItem is null ? equipment.equipmentEffectGenerator.GetDefaultItemEffect() : null,
                equipment.maxUpgrade >= 1
                    ? Language.Format(WikiTexts.UpgradesLeft,
                        $"{equipment.GetRemainingUpgrade(overrideItem as ItemEquipment, EnhanceMode.UPGRADE_BLUE_PRINT)}/{equipment.maxUpgrade}")
                    : "",
                JobsText(equipment.require_job), equipment.require_level >= LowestShownLevel ? equipment.require_level : 0, null, ""),
            ItemFurnitureData furniture => new(furniture.furnitureType.ToDisplayText(), null, "", "", 0, null, ""),
            _ when item.GetItemType() > ItemType.INSTANCE => throw new NotImplementedException($"{item.GetItemType()}"),
            _ => new(item.GetItemType().ToDisplayText(), null, "", "", 0, null, ""),
        };

        /// <summary>
        /// A null or empty list gives empty text, so no jobs line is written; a job without data
        /// appears as its number.
        /// </summary>
        private static string JobsText(List<int>? jobs) => string.Join(",", (jobs ?? []).Select(job =>
            JobData.jobData.TryGetValue(JobData.GetJobKey(job, 0), out var data) ? data.displayName : $"{job}"));
    }
}
