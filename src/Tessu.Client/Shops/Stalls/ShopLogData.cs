namespace Tessu.Shops;

/// <summary>One sale of a stall: which slot, what, how many, at what unit price, when and to whom.</summary>
public sealed record ShopLogData(int index, int itemId, int amount, int price, long timestamp, string buyerName);
