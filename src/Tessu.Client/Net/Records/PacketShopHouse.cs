namespace Tessu.Net;

/// <summary>One house for sale as the server lists it; the last three are 0 unless it is auctioned.</summary>
public struct PacketShopHouse
{
    public int houseIndex;
    public string mapName;
    public PaymentType paymentType;
    public int tradeId;
    public int price;
    public long timeLimit;
    public bool isAuction;
    public int availableCount;
    public int auctionPriceDecreaseRate;
    public int tomorrowPrice;
}
