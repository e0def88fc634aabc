namespace Tessu.Net;

/// <summary>One line of the VIP shop.</summary>
public sealed class PacketShopVIP : PacketShopItem
{
    /// <summary>The lowest VIP rank that may buy.</summary>
    public int minVIP;

    public ResetType resetType;
}
