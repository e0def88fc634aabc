namespace Tessu.Net;

/// <summary>One line of the black market.</summary>
public sealed class PacketShopRandom : PacketShopItem
{
    public long expire;
}
