namespace Tessu.Shops;

/// <summary>The server's word on one reward of a package.</summary>
public sealed record PromotionRedeemStatus(int packageId, int identifier, short isRedeemed = -1, long expireDate = 0);
