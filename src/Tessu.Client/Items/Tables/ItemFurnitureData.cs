/*
 * Reads the columns of furniture and derives two values from them: the interaction type from the
 * first word of the interaction text, and the sub type from the furniture type together with that
 * interaction. The constructor therefore has to read the type and the interaction before it calls
 * SubTypeOf. An unknown furniture type throws, and as this kind is loaded without a skipLog, that
 * stops the load.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;

namespace Tessu.Items;

/// <summary>The row of something to place in a house, and of the interaction that it offers there.</summary>
public sealed partial class ItemFurnitureData : ItemData
{
    public bool isShowName;
    public FurnitureType furnitureType;
    public FurnitureSubType furnitureSubType;
    public string interaction;
    public InteractionType interactType;
    public int coin;
    public bool tradable;
    public int maxStack;

    public ItemFurnitureData(JToken row) : base(row.NumberInText(IdKey), row)
    {
        isShowName = row.NumberInText("is_show_name") == 1;
        furnitureType = ValueName<FurnitureType>(row.Text("furniture_type"));
        interaction = row.Text("interaction") ?? "";
        // Only the part before the first semicolon or comma counts, trimmed and in lower case:
        // "Word ; 3" is looked up as "word". A word that is not listed gives the default value
        // instead of an error.
        interactType = InteractionWords.GetValueOrDefault(interaction.Split(';', ',')[0].Trim().ToLowerInvariant());
        furnitureSubType = SubTypeOf(furnitureType, interactType);
        coin = row.NumberInText("coin");
        tradable = row.NumberInText("tradable") == 1;
        maxStack = row.Number("max_stack");
    }

    /// <summary>
    /// Searches the furniture table alone, so an id of another kind gives false.
    /// </summary>
    public static bool TryGetItemData(int itemId, [NotNullWhen(true)] out ItemFurnitureData? data) =>
        itemFurnitureData.TryGetValue(itemId, out data);

    public override ItemType GetItemType() => ItemType.FURNITURE;

    /// <summary>Furniture is never traded, whatever its row says.</summary>
    public override bool IsTradable() => false;

    public override bool IsUsable() => true;

    public override int GetMaxStack() => maxStack;

    public override int GetBuyPrice() => coin;

    public string GetDisplayTypeText() => Language.GetText(furnitureType switch
    {
        FurnitureType.PARTITION => ItemTexts.Partition,
        FurnitureType.TILE => ItemTexts.Tile,
        FurnitureType.FURNITURE or FurnitureType.BLUEPRINT or FurnitureType.HOUSE => ItemTexts.Furniture,
        _ => throw new NotImplementedException(furnitureType.ToString()),
    });

    /// <summary>
    /// The interaction matters only for FURNITURE. The last case casts by number, so
    /// FurnitureSubType must keep the same numbers as FurnitureType for the types that reach it.
    /// </summary>
    private static FurnitureSubType SubTypeOf(FurnitureType type, InteractionType interaction) => (type, interaction) switch
    {
        (FurnitureType.FURNITURE, InteractionType.AUTOWORK or InteractionType.HOUSING_SECURITY or InteractionType.FARMWORK) =>
            FurnitureSubType.WORK_MACHINE,
        (FurnitureType.FURNITURE, InteractionType.HOUSING_ELEVATOR or InteractionType.HOUSING_STAIRS) => FurnitureSubType.HOUSING_STAIRS,
        _ => Enum.IsDefined(type) ? (FurnitureSubType)type : throw new NotImplementedException(type.ToString()),
    };
}
