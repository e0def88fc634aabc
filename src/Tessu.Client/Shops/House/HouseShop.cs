using Tessu.Net;

namespace Tessu.Shops;

/// <summary>The estate agent's shop, which sells whole houses one at a time, without the basket. The newest is the current one.</summary>
public sealed class HouseShop : NPCShop
{
    public HouseShop(NPC? shopOwner, string shopName, ShopType shopType, ShopUIType shopUI, ShopTicket shopTicket)
        : base(shopOwner, shopName, shopType, shopUI, shopTicket)
    {
        Instance?.Destroy();
        Instance = this;
        GameLoop.ForgetAtStop(static () => Instance = null);
        houseShopPanel = UIMainManager.Instance.HouseShopPanelCreate();
    }

    public static HouseShop? Instance { get; private set; }

    public HouseShopPanelR? houseShopPanel { get => field.OrNull(); private set; }

    /// <summary>Cleared once the server has listed the houses that could be pulled down.</summary>
    public bool createSellSlot { get; set; } = true;

    public void OnAddHouseSlot(PacketShopHouse packet) => houseShopPanel?.CreateHouseShopSlotBuy(new HouseShopData
    {
        houseIndex = packet.houseIndex,
        mapName = packet.mapName,
        paymentType = packet.paymentType,
        tradeId = packet.tradeId,
        price = packet.price,
        timeLimit = packet.timeLimit,
        isAuction = packet.isAuction,
        availableCount = packet.availableCount,
        auctionPriceDecreaseRate = packet.auctionPriceDecreaseRate,
        tomorrowPrice = packet.tomorrowPrice,
    });

    /// <summary>The shop offers no demolition: a house that could be pulled down is left as the server names it.</summary>
    public void OnAddHouseDemolish(PacketHouseDemolish packet) => _ = packet;

    /// <summary>One house on offer.</summary>
    public sealed class HouseShopData
    {
        /// <summary>Its place in the shop, which a purchase names.</summary>
        public int houseIndex;

        public string mapName = "";
        public PaymentType paymentType;
        public int tradeId;

        /// <summary>Today's price.</summary>
        public int price;

        public long timeLimit;
        public bool isAuction;

        /// <summary>How many houses of an auction are left.</summary>
        public int availableCount;

        public int auctionPriceDecreaseRate;
        public int tomorrowPrice;

        /// <summary>The map's name for the player, filled once the offer's row is made.</summary>
        public string displayName = "";

        /// <summary>Whether it can be bought at all: an auction needs a house left.</summary>
        public bool CanBuy => !isAuction || availableCount >= 1;
    }
}
