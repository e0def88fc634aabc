namespace Tessu.Items;

/// <summary>The bank's inventories; there is one.</summary>
public enum BankInventoryType
{
    BANK_TYPE,
}
