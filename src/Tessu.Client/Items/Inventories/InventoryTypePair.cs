namespace Tessu.Items;

/// <summary>The saved slot order of one of the player's inventories.</summary>
public sealed class InventoryTypePair : InventoryPairBase
{
    public ItemType itemType;

    public InventoryTypePair(ItemType itemType, List<IndexPair>? inventory = null)
    {
        this.itemType = itemType;
        this.inventory = inventory ?? [];
    }
}
