/*
 * Takes sub type and effect text from the instance table by item id; Item.CreateItem also uses
 * this class for types without their own case.
 */
namespace Tessu.Items;

/// <summary>An item that exists only inside an instance.</summary>
public sealed class ItemInstance(int itemId, int amount, long expireDate) : Item(itemId, amount, ItemType.INSTANCE, expireDate)
{
    public SubType subType = ItemData.itemInstanceData[itemId].subType;

    public enum SubType
    {
        USABLE = 0,
        MATERIAL = 1,
        EQUIPMENT = 2,
    }

    public override string GetStatDescription() => Describe(ItemData.itemInstanceData[itemId].itemEffect).TrimEnd('\n');
}
