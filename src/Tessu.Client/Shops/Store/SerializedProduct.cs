namespace Tessu.Shops;

/// <summary>What the game keeps of a completed purchase: its receipt, its transaction and its product.</summary>
public sealed record SerializedProduct(string receiptId, string transactionId, string productId)
{
    public SerializedProduct(StoreProduct product)
        : this(product.receipt ?? "", product.transactionID ?? "", product.id)
    {
    }

    /// <summary>The receipt is the player's proof of payment, so it stays out of every log.</summary>
    public override string ToString() => $"{productId} {transactionId}";
}
