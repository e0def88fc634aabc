namespace Tessu.Avatars;

/// <summary>One step of wardrobe growth: the VIP rank it needs and how many slots it adds.</summary>
public sealed record ExpansionInfo(int id, int requiredVIP, int inventorySize);
