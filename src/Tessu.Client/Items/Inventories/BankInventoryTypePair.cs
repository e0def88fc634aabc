namespace Tessu.Items;

/// <summary>The saved slot order of one of the bank's inventories.</summary>
public sealed class BankInventoryTypePair : InventoryPairBase
{
    public BankInventoryType bankType;

    public BankInventoryTypePair(BankInventoryType bankType, List<IndexPair>? inventory = null)
    {
        this.bankType = bankType;
        this.inventory = inventory ?? [];
    }
}
