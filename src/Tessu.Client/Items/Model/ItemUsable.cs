namespace Tessu.Items;

/// <summary>Food, medicine and whatever else is used up.</summary>
public sealed class ItemUsable(int itemId, int amount, long expireDate) : Item(itemId, amount, ItemType.USABLE, expireDate)
{
    public override string GetStatDescription() => Describe(ItemData.itemUsableData[itemId].itemEffect).TrimEnd('\n');
}
