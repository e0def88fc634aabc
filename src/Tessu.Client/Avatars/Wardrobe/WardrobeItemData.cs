namespace Tessu.Avatars;

/// <summary>One wardrobe slot at its position; an empty one holds item -1.</summary>
public sealed record WardrobeItemData(int index, int item_id, int amount)
{
    public const int None = -1;

    public static WardrobeItemData Empty(int index) => new(index, None, None);

    public Item? ToItem() => item_id >= 1 ? Item.CreateItem(item_id, amount) : null;
}
