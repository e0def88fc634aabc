namespace Tessu.Net;

/// <summary>The new stock of a VIP shop line.</summary>
public sealed class PacketVIPShopItemUpdate : PacketShopItemUpdate;
