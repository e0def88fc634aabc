namespace Tessu.Shops;

/// <summary>One product of the store, as the store describes it in the player's language, with the last purchase made of it.</summary>
public sealed class StoreProduct(string id, string title, string description, string price, string currencyCode, bool availableToPurchase)
{
    public string id { get; } = id;

    public string localizedTitle { get; } = title;

    public string localizedDescription { get; } = description;

    /// <summary>A decimal number written as text, as the store shows it.</summary>
    public string localizedPriceString { get; } = price;

    /// <summary>The ISO code of the price's currency.</summary>
    public string isoCurrencyCode { get; } = currencyCode;

    public bool availableToPurchase { get; } = availableToPurchase;

    /// <summary>The store's receipt of the last purchase, which the game server checks with the store; never shown or logged.</summary>
    public string? receipt { get; internal set; }

    public string? transactionID { get; internal set; }

    public bool hasReceipt => !string.IsNullOrEmpty(receipt);
}
