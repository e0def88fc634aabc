namespace Tessu.Items;

/// <summary>The server's word on one enhancement or gem removal: whose, whether it worked, and the piece as it now is.</summary>
/// <param name="item">Null when the piece broke.</param>
public sealed record UpgradeResult(int playerUid, bool isSuccess, Item? item);
