namespace Tessu.Shops;

/// <summary>
/// How a basket keeps its lines: in one list of real items (a sell basket), or one line per equipment slot and item (the appearance
/// shops, where a second add takes a line out again).
/// </summary>
public sealed record ShopBasketSetting(bool bulkItems, bool lockByType);
