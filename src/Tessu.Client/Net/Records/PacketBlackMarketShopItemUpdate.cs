namespace Tessu.Net;

/// <summary>The new stock of a black-market line.</summary>
public sealed class PacketBlackMarketShopItemUpdate : PacketShopItemUpdate
{
    public short index;
}
