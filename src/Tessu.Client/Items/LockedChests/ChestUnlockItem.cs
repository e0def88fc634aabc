namespace Tessu.Items;

/// <summary>A key that opens a chest.</summary>
public sealed record ChestUnlockItem(int itemId);
