/*
 * Keeps a separate market for each pair of character and cart, and answers requests to open,
 * update, refresh and buy from it. MarketOf creates a market at first use, Draw fills it from
 * MarketPeople.Goods, and SendLines shows the result. No timer runs: Open and Update call Renew,
 * which catches up with the reset times that have passed. Refresh draws again at the player's
 * wish, after a free refresh or a payment through Pay. Buy takes its own payment, hands over the
 * goods and lowers the stock of that one line.
 */
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Shops;

namespace Tessu.Sandbox.Shops.BlackMarket;

/// <summary>
/// The trader's side: each player sees her own draw of the market's goods, renewed every few hours, and may draw again at once with
/// one of her free refreshes of the day, or for gold or a smith's charm once they are spent. Buying takes from the line's stock. Her
/// two carts draw apart: the market, and the curios, whose window keeps the collection beside the stock.
/// </summary>
public sealed class BlackMarketModule : ServerModule
{
    /// <summary>How many lines a draw shows.</summary>
    public const int LinesShown = 6;

    public const int FreeRefreshes = 3;
    /// <summary>
    /// This and the next number are text ids: Buy sends one of them through Text, and the client
    /// shows its own wording.
    /// </summary>
    public const int NotEnoughGold = 653;
    public const int NotEnoughTradeItems = 642;

    public static readonly TimeSpan StockPeriod = TimeSpan.FromHours(2);

    public static readonly TimeSpan FreePeriod = TimeSpan.FromDays(1);

    /// <summary>
    /// Markets live in this dictionary alone, so a restarted server begins with new draws and full
    /// free refreshes. The file name is part of the key, which is what keeps the two carts apart.
    /// </summary>
    private readonly Dictionary<(int Character, string File), Market> markets = [];

    /// <summary>The trader's carts that draw their stock here.</summary>
    public static SampleShop[] Carts { get; } = [MarketPeople.Market, MarketPeople.Curios];

    protected internal override void OnStart()
    {
        On(TCPCommand.SHOP_OPEN, (client, packet) =>
        {
            var (npc, file) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadString());
            if (npc == MarketPeople.Trader && CartOf(file) is { } cart)
            {
                Open(client, cart);
            }
        });
        On(TCPCommand.SHOP_BUY, Buy);
        On(TCPCommand.SHOP_BLACK_MARKET_USE_REFRESH, Refresh);
        On(TCPCommand.SHOP_BLACK_MARKET_UPDATE_REFRESH, (client, packet) =>
        {
            if (CartOf(packet.ReadString()) is { } cart)
            {
                Update(client, cart);
            }
        });
        On(TCPCommand.SHOP_BLACK_MARKET_TOTAL_INVENTORY, (client, packet) =>
        {
            if (CartOf(packet.ReadString()) is { } cart)
            {
                // This lists all goods at full stock, not the player's draw. The throwaway Drawn
                // objects let WriteLine serve both lists, but their index is the place in Goods,
                // from 0 to 9 for the ten goods, while Buy expects the place in the draw.
                client.Send(TCPCommand.SHOP_BLACK_MARKET_TOTAL_INVENTORY, m => m.String(cart.File).Short(MarketPeople.Goods.Count)
                    .Each(MarketPeople.Goods.Index(), good => WriteLine(m, new Drawn(good.Index, good.Item, good.Item.Stock))));
            }
        });
    }

    private static void WriteLine(MessageWriter m, Drawn line)
    {
        var options = line.Good.Options;
        // The option count must be written before Each, which adds none itself. The promotion
        // belongs to the good but is repeated inside each option, so a good with two ways to pay
        // carries it twice.
        m.Short(line.Index).Int(line.Good.ItemId).Byte(options.Length)
            .Each(options, option => m.Byte(option.Payment).Int(option.TradeId).Int(option.Price).Byte(line.Good.Promotion))
            .Long(0).Short(line.Left);
    }

    /// <summary>
    /// SpecifyKind relabels the time as UTC without shifting it. An unspecified time would
    /// otherwise be taken as local and moved by the machine's offset; this way one second past
    /// midnight on 1 January 1970 gives 1000 everywhere.
    /// </summary>
    private static long Unix(DateTime time) => new DateTimeOffset(DateTime.SpecifyKind(time, DateTimeKind.Utc)).ToUnixTimeMilliseconds();

    private static SampleShop? CartOf(string file) => Carts.FirstOrDefault(cart => cart.File == file);

    private Market MarketOf(GameClient client, SampleShop cart)
    {
        if (!markets.TryGetValue((client.Character.Id, cart.File), out var market))
        {
            // Both periods start at the player's first use of the cart, so reset times differ from
            // player to player.
            market = new Market { FreeLeft = FreeRefreshes, FreeReset = Server.Now + FreePeriod, StockReset = Server.Now + StockPeriod };
            Draw(market);
            markets[(client.Character.Id, cart.File)] = market;
        }

        return market;
    }

    /// <summary>A new set of lines, each at its good's full stock, numbered by their place in the draw.</summary>
    private void Draw(Market market)
    {
        // Sorting by a random key shuffles the goods, as OrderBy computes each key once per
        // element. Taking six then never picks an entry twice, but an item with two entries, such
        // as 300103, may fill two lines; that is why lines are told apart by index and not by item
        // id.
        var picked = MarketPeople.Goods.OrderBy(_ => Server.Random.Next()).Take(LinesShown).ToList();
        market.Lines = [.. picked.Select((good, index) => new Drawn(index, good, good.Stock))];
    }

    private void Open(GameClient client, SampleShop cart)
    {
        var market = MarketOf(client, cart);
        Renew(market);
        var options = MarketPeople.RefreshOptions;
        client.Send(TCPCommand.SHOP_OPEN, m => m.Byte(ShopType.BLACK_MARKET_ITEM).Bool(true).Int(cart.Id).String(cart.File)
            .Short(cart.Window).Int(market.FreeLeft).Int(FreeRefreshes).Long(Unix(market.StockReset))
            .Long(Unix(market.FreeReset)).Short(options.Length)
            .Each(options, option => m.Byte(option.Payment).Int(option.TradeId).Int(option.Price)));
        SendLines(client, market);
    }

    private static void SendLines(GameClient client, Market market)
    {
        foreach (var line in market.Lines)
        {
            client.Send(TCPCommand.SHOP_BLACK_MARKET_INVENTORY, m => WriteLine(m, line));
        }

        client.Send(TCPCommand.SHOP_INVENTORY_FINISHED);
    }

    /// <summary>Gives back the free refreshes and draws new stock once their times have come; true when the stock was drawn anew.</summary>
    private bool Renew(Market market)
    {
        // Free refreshes are set back to three, not added to, so unused ones do not pile up over
        // several days.
        while (Server.Now >= market.FreeReset)
        {
            (market.FreeLeft, market.FreeReset) = (FreeRefreshes, market.FreeReset + FreePeriod);
        }

        bool drawn = false;
        // Stepping by whole periods keeps the rhythm of the first visit. With a reset due at 12:00
        // and the time now 17:00, it moves to 14:00, 16:00 and 18:00, and the stock is still drawn
        // just once below.
        while (Server.Now >= market.StockReset)
        {
            market.StockReset += StockPeriod;
            drawn = true;
        }

        if (drawn)
        {
            Draw(market);
        }

        return drawn;
    }

    private void Update(GameClient client, SampleShop cart)
    {
        var market = MarketOf(client, cart);
        Renew(market);
        client.Send(TCPCommand.SHOP_BLACK_MARKET_UPDATE_REFRESH, m => m.Int(market.FreeLeft).Long(Unix(market.FreeReset)).Long(Unix(market.StockReset)));
        SendLines(client, market);
    }

    private void Refresh(GameClient client, Packet packet)
    {
        var (file, useFree, payment) = (packet.ReadString(), packet.ReadBool(), (PaymentType)packet.ReadByte());
        if (CartOf(file) is not { } cart)
        {
            return;
        }

        var market = MarketOf(client, cart);
        // Pay runs only when no free refresh was asked for, and it has already taken the price
        // when it returns true. The stock's reset time is left as it was either way.
        if (useFree ? market.FreeLeft < 1 : !Pay(client, payment))
        {
            return;
        }

        if (useFree)
        {
            market.FreeLeft--;
        }

        Draw(market);
        client.Send(TCPCommand.SHOP_BLACK_MARKET_REFRESH_RESULT, m => m.Int(market.FreeLeft));
        SendLines(client, market);
    }

    /// <summary>Takes the price of a refresh in the way chosen; the ticket button pays with the charm.</summary>
    private bool Pay(GameClient client, PaymentType payment)
    {
        // A payment that is not among the options leaves this null, and the switch then falls to
        // its default and refuses.
        var option = MarketPeople.RefreshOptions.FirstOrDefault(candidate => candidate.Payment == payment);
        var character = client.Character;
        var inventory = Module<InventoryModule>();
        switch (option?.Payment)
        {
            case PaymentType.COIN when character.Gold >= option.Price:
                character.Gold -= option.Price;
                inventory.SendGold(client);
                return true;
            case PaymentType.TRADE:
                var slots = character.Bag[ItemType.MATERIAL];
                // Empty slots are null, hence the held?. check. One stack must cover the whole
                // price: at a price of one, a stack of 5 becomes 4 and a stack of 1 leaves the
                // slot null.
                int index = slots.FindIndex(held => held?.ItemId == option.TradeId && held.Amount >= option.Price);
                if (index < 0)
                {
                    return false;
                }

                var held = slots[index]!;
                slots[index] = held.Amount > option.Price ? held with { Amount = held.Amount - option.Price } : null;
                inventory.SendSlot(client, ItemType.MATERIAL, index);
                inventory.Notify(client, option.TradeId, -option.Price);
                return true;
            default:
                return false;
        }
    }

    private void Buy(GameClient client, Packet packet)
    {
        var (npc, file, payment) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadString(), (PaymentType)packet.ReadByte());
        var (index, amount) = (packet.ReadInt(), (int)packet.ReadShort());
        // An amount below 1 must stop here: a negative one would make the cost negative, and
        // subtracting that would add gold.
        if (npc != MarketPeople.Trader || CartOf(file) is not { } cart || amount < 1)
        {
            return;
        }

        var market = MarketOf(client, cart);
        var line = market.Lines.FirstOrDefault(drawn => drawn.Index == index);
        var price = line?.Good.Options.FirstOrDefault(option => option.Payment == payment);
        var character = client.Character;
        var inventory = Module<InventoryModule>();
        // Stock and bag room are checked before the payment below, so that nobody pays for goods
        // that cannot be handed over.
        if (line is null || price is null || amount > line.Left || !inventory.HasRoom(client, line.Good.ItemId, amount))
        {
            return;
        }

        // Paid in gold or in the trade item, whichever way the buyer chose; short of either, she is told so.
        long cost = (long)price.Price * amount;
        switch (price.Payment)
        {
            case PaymentType.COIN when cost <= character.Gold:
                character.Gold -= (int)cost;
                inventory.SendGold(client);
                break;
            // Take does its work inside the guard: if it returns false, the switch goes on to the
            // default and nothing is given. The limit is tested first so that the cast to int
            // cannot wrap.
            case PaymentType.TRADE when cost <= int.MaxValue && inventory.Take(client, price.TradeId, (int)cost):
                break;
            default:
                client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(price.Payment == PaymentType.COIN ? NotEnoughGold : NotEnoughTradeItems));
                return;
        }

        inventory.Give(client, line.Good.ItemId, amount);
        line.Left -= amount;
        // Sent after the subtraction, so the client receives the stock that is left: buying 2 of 3
        // sends 1.
        client.Send(TCPCommand.SHOP_BLACK_MARKET_UPDATE, m => m.Short(line.Index).Int(line.Good.ItemId).Int(line.Left).Byte(payment));
    }

    private sealed class Market
    {
        public int FreeLeft { get; set; }

        public DateTime FreeReset { get; set; }

        public DateTime StockReset { get; set; }

        public List<Drawn> Lines { get; set; } = [];
    }

    /// <summary>
    /// One line of one player's draw. The Good is shared by all draws, so the remaining stock is
    /// counted here in Left, and Good.Stock stays the full amount for the next draw.
    /// </summary>
    private sealed class Drawn(int index, MarketPeople.Good good, int left)
    {
        public int Index { get; } = index;

        public MarketPeople.Good Good { get; } = good;

        public int Left { get; set; } = left;
    }
}
