namespace Tessu.Net;

// The shops of an NPC, opening one, its stock, and the end of the stock.
public static partial class TCPReceive
{
    private const string UnableToOpenShop = "Unable to open shop with name {0} type {1} displayName {2} shopUi {3}";

    [RegistersHandlers]
    private static void RegisterShops()
    {
        On(TCPCommand.SHOP_INFO, ShopInfo);
        On(TCPCommand.SHOP_OPEN, ShopOpen);
        On(TCPCommand.SHOP_ITEM_INVENTORY, ShopItemInventory);
        On(TCPCommand.SHOP_INVENTORY_FINISHED, _ => NPCShop.OnShopInventoryFinished());
        On(TCPCommand.SHOP_SELL, ShopSellConfirm);
        On(TCPCommand.SHOP_HOUSE_INVENTORY, ShopHouseInventory);
        On(TCPCommand.SHOP_HOUSE_DEMOLISH_INVENTORY, ShopHouseDemolishInventory);
    }

    private static void ShopInfo(Packet packet)
    {
        var shops = packet.ReadList(packet.ReadByte(), static entry => (allowed: entry.ReadByte() == 1, id: entry.ReadInt(), name: entry.ReadString()));
        shops.ForEach(shop => GameManager.DebugLog($"{shop.allowed} {shop.id} {shop.name}"));
        NPCInteraction.Instance?.OnShopAllowOpen([.. shops.Select(shop => shop.allowed)], [.. shops.Select(shop => shop.id)],
            [.. shops.Select(shop => shop.name)]);
    }

    /// <summary>
    /// Builds the shop of the message's kind. Past the fields that every kind has, a shop that cannot be read or opened is logged and
    /// the frame's other messages go on; either way the conversation that asked for it ends.
    /// </summary>
    private static void ShopOpen(Packet packet)
    {
        var type = (ShopType)packet.ReadByte();
        bool open = packet.ReadByte() == 1;
        int shopId = packet.ReadInt();
        string shopName = packet.ReadString();
        var shopUI = (ShopUIType)packet.ReadShort();
        string displayName = ShopData.GetShopName(shopId);
        var conversation = NPCInteraction.Instance;
        try
        {
            ReadShop(packet, type, open, shopUI, conversation?.npc, shopName, displayName)?.Invoke();
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(string.Format(UnableToOpenShop, shopName, type, displayName, shopUI));
            GameManager.DebugLogError(failure);
        }

        conversation?.OnShopOpen();
    }

    /// <summary>Reads the fields of the shop's kind and gives back what opens it, or none when it stays shut.</summary>
    private static Action? ReadShop(Packet packet, ShopType type, bool open, ShopUIType shopUI, NPC? owner, string shopName, string displayName)
    {
        switch (type)
        {
            case ShopType.ITEM or ShopType.VIP:
                return open ? () => new ItemShop(owner, shopName, type, shopUI, ShopTicket.None).Init() : null;
            case ShopType.HOUSING:
                return open ? () => _ = new HouseShop(owner, shopName, type, shopUI, ShopTicket.None) : null;
            case ShopType.APPEARANCE:
                return open ? () => _ = new AppearanceShop(owner, shopName, type, shopUI, ShopTicket.None) : null;
            case ShopType.GACHA_APPEARANCE or ShopType.GACHA_ITEM:
                var (payment, price, tradeId) = ((PaymentType)packet.ReadByte(), packet.ReadInt(), packet.ReadInt());
                var ticket = ReadShopTicket(packet);
                long remaining = type == ShopType.GACHA_ITEM ? packet.ReadLong() : 0;
                return type == ShopType.GACHA_ITEM && shopUI == ShopUIType.LUCKY_DRAW
                    ? () => UIMainManager.Instance.GachaShopLimitedCreate(shopName, payment, price, displayName, ticket, remaining, tradeId)
                    : () => UIMainManager.Instance.GachaShopCreate(shopName, payment, price, displayName, ticket, tradeId);
            case ShopType.APPEARANCE_CUSTOM_COLOR:
                var colourTicket = ReadShopTicket(packet);
                return open ? () => _ = new AppearanceCustomColorShop(owner, shopName, type, shopUI, colourTicket) : null;
            case ShopType.BLACK_MARKET_ITEM:
                var (freeLeft, freeMax, mainReset, freeReset) = (packet.ReadInt(), packet.ReadInt(), packet.ReadLong(), packet.ReadLong());
                var options = packet.ReadList(packet.ReadShort(), static option =>
                    new PaymentOption((PaymentType)option.ReadByte(), option.ReadInt(), option.ReadInt()));
                return open
                    ? () => new BlackMarketItemShop(owner, shopName, type, shopUI, ShopTicket.None, freeLeft, freeMax, mainReset, freeReset, options).Init()
                    : null;
            default:
                throw new NotImplementedException($"ShopOpen with type {type}");
        }
    }

    /// <summary>No ticket when fewer than four bytes are left or the id is -1.</summary>
    private static ShopTicket ReadShopTicket(Packet packet)
    {
        int ticket = packet.GetBytesRemaining() < sizeof(int) ? ShopTicket.NoTicket : packet.ReadInt();
        GameManager.DebugLogWarning($"{ticket}");
        return ticket == ShopTicket.NoTicket ? ShopTicket.None : new([ticket]);
    }

    private static void ShopItemInventory(Packet packet) => ItemShop.OnAddInventory(new PacketShopItem
    {
        server_index = packet.ReadShort(),
        itemId = packet.ReadInt(),
        paymentType = (PaymentType)packet.ReadByte(),
        tradeId = packet.ReadInt(),
        price = packet.ReadInt(),
        timeLimit = packet.ReadLong(),
        promotionType = (PromotionType)packet.ReadByte(),
    });

    /// <summary>One house for sale; only an auction carries the count left, the fall of its price and tomorrow's price.</summary>
    private static void ShopHouseInventory(Packet packet)
    {
        var house = new PacketShopHouse
        {
            houseIndex = packet.ReadInt(),
            mapName = packet.ReadString(),
            paymentType = (PaymentType)packet.ReadByte(),
            tradeId = packet.ReadInt(),
            price = packet.ReadInt(),
            timeLimit = packet.ReadLong(),
            isAuction = packet.ReadByte() == 1,
        };
        if (house.isAuction)
        {
            (house.availableCount, house.auctionPriceDecreaseRate, house.tomorrowPrice) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        }

        HouseShop.Instance?.OnAddHouseSlot(house);
    }

    private static void ShopHouseDemolishInventory(Packet packet)
    {
        var houses = packet.ReadList(packet.ReadByte(), static entry => new PacketHouseDemolish
        {
            houseUid = entry.ReadInt(),
            mapName = entry.ReadString(),
            houseName = entry.ReadString(),
        });
        if (HouseShop.Instance is { } shop)
        {
            houses.ForEach(shop.OnAddHouseDemolish);
            shop.createSellSlot = false;
        }
    }

    /// <summary>The server's word on a sale carries nothing the client uses: the bag and the wallet tell it.</summary>
    private static void ShopSellConfirm(Packet packet) => _ = (packet.ReadByte(), packet.ReadShort(), packet.ReadShort());
}
