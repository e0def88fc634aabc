using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Shops;

/// <summary>
/// Trades between two players on one map. The server keeps both offers, echoes each change to both sides, and carries the
/// exchange out once both are ready and both confirm; the gold that changes hands pays a tax.
/// </summary>
public sealed class TradeModule : ServerModule
{
    /// <summary>Five percent, in hundredths.</summary>
    public const int TaxInHundredths = 500;

    public const int MaxOffers = 6;
    public const int CannotAfford = 653;
    public const int DeclinedText = 1318;

    private const byte Canceled = 0;
    private const byte Success = 1;
    private const byte OwnBagFull = 2;
    private const byte PartnerBagFull = 3;

    private readonly Dictionary<int, (GameClient From, GameClient To)> requests = [];
    private readonly Dictionary<int, Trade> trades = [];
    private int lastId;

    protected internal override void OnStart()
    {
        On(TCPCommand.TRADE_REQUEST, (client, packet) => Ask(client, packet.ReadInt()));
        On(TCPCommand.TRADE_RESPONSE, (client, packet) => Answer(client, packet.ReadInt(), packet.ReadBool()));
        On(TCPCommand.TRADE_ADD_ITEM, (client, packet) => Offer(client, packet.ReadInt(), packet.ReadShort(), packet.ReadByte(), packet.ReadShort()));
        On(TCPCommand.TRADE_ADD_GOLD, (client, packet) => OfferGold(client, packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.TRADE_READY, (client, packet) => Ready(client, packet.ReadInt(), packet.ReadBool()));
        On(TCPCommand.TRADE_CONFIRM, (client, packet) => Confirm(client, packet.ReadInt(), packet.ReadBool()));
        On(TCPCommand.TRADE_END, (client, packet) => End(client, packet.ReadInt()));
        On<LeftMap>(left => CallOff(left.Client));
    }

    protected internal override void OnDisconnect(GameClient client) => CallOff(client);

    private void Ask(GameClient client, int targetId)
    {
        if (Module<WorldModule>().Onlookers(client).FirstOrDefault(other => other.Character.Id == targetId) is not { } target
            || InTrade(client) || InTrade(target))
        {
            return;
        }

        int id = ++lastId;
        requests[id] = (client, target);
        target.Send(TCPCommand.TRADE_REQUEST, m => m.Int(id).String(client.Character.Name));
    }

    /// <summary>Only the one who was asked answers; the asker takes the left side.</summary>
    private void Answer(GameClient client, int requestId, bool accept)
    {
        if (!requests.Remove(requestId, out var request) || request.To != client || !request.From.HasCharacter)
        {
            return;
        }

        // The one who asked hears that the answer is no, rather than waiting for a trade that will not come.
        if (!accept)
        {
            request.From.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(DeclinedText, client.Character.Name));
            return;
        }

        if (InTrade(request.From) || InTrade(client))
        {
            return;
        }

        int id = ++lastId;
        var trade = trades[id] = new Trade(id, new Side(request.From, 0), new Side(client, 1));
        foreach (var side in trade.Sides)
        {
            var partner = trade.PartnerOf(side);
            side.Client.Send(TCPCommand.TRADE_START, m => m.Byte(1 - side.Flag).Int(partner.Client.Character.Id).Int(id).Int(TaxInHundredths));
        }
    }

    private void Offer(GameClient client, int tradeId, int index, int typeByte, int amount)
    {
        if (SideOf(client, tradeId) is not (Trade trade, Side side) || side.IsReady || side.Offers.Count >= MaxOffers
            || !Enum.IsDefined((ItemType)typeByte) || side.Offers.Any(offer => offer.Type == (ItemType)typeByte && offer.Index == index))
        {
            return;
        }

        var type = (ItemType)typeByte;
        if (!client.Character.Bag.TryGetValue(type, out var slots) || slots.ElementAtOrDefault(index) is not { } held
            || !ItemCatalogue.Get(held.ItemId).Tradable || amount < 1 || amount > held.Amount || amount > byte.MaxValue || index > byte.MaxValue)
        {
            return;
        }

        int slot = side.Offers.Count;
        side.Offers.Add(new Offered(type, index, held with { Amount = amount }));
        trade.Sides.ToList().ForEach(each => each.Client.Send(TCPCommand.TRADE_ADD_ITEM, m => m
            .Byte(slot).Item(held with { Amount = amount }).Byte(amount).Byte(side.Flag).Byte(index)));
        Unsettle(trade);
    }

    private void OfferGold(GameClient client, int tradeId, int gold)
    {
        if (SideOf(client, tradeId) is not (Trade trade, Side side) || side.IsReady || gold < 0)
        {
            return;
        }

        // More gold than the purse holds is no offer: the trader is told so, and her field goes back to the offer that stands.
        if (gold > client.Character.Gold)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(CannotAfford));
            client.Send(TCPCommand.TRADE_ADD_GOLD, m => m.Int(side.Gold).Byte(side.Flag));
            return;
        }

        side.Gold = gold;
        trade.Sides.ToList().ForEach(each => each.Client.Send(TCPCommand.TRADE_ADD_GOLD, m => m.Int(gold).Byte(side.Flag)));
        Unsettle(trade);
    }

    /// <summary>
    /// An offer that changes undoes every agreement on the one before: a partner who was ready is ready no more, and nobody's
    /// confirmation stands, so that nobody trades on an offer they have not seen.
    /// </summary>
    private static void Unsettle(Trade trade)
    {
        foreach (var side in trade.Sides)
        {
            side.HasConfirmed = false;
            if (side.IsReady)
            {
                side.IsReady = false;
                trade.Sides.ToList().ForEach(each => each.Client.Send(TCPCommand.TRADE_READY, m => m.Bool(false).Byte(1 - side.Flag)));
            }
        }
    }

    /// <summary>Readiness is echoed with the other side's flag, as the client reads it.</summary>
    private void Ready(GameClient client, int tradeId, bool ready)
    {
        if (SideOf(client, tradeId) is not (Trade trade, Side side))
        {
            return;
        }

        // Taking readiness back takes both confirmations back with it.
        side.IsReady = ready;
        trade.Sides.ToList().ForEach(each => each.HasConfirmed = false);
        trade.Sides.ToList().ForEach(each => each.Client.Send(TCPCommand.TRADE_READY, m => m.Bool(ready).Byte(1 - side.Flag)));
    }

    private void Confirm(GameClient client, int tradeId, bool confirm)
    {
        if (SideOf(client, tradeId) is not (Trade trade, Side side))
        {
            return;
        }

        if (!confirm)
        {
            Finish(trade, Canceled);
            return;
        }

        if (trade.Sides.All(each => each.IsReady))
        {
            side.HasConfirmed = true;
            if (trade.Sides.All(each => each.HasConfirmed))
            {
                Exchange(trade);
            }
        }
    }

    private void End(GameClient client, int tradeId)
    {
        if (SideOf(client, tradeId) is (Trade trade, _))
        {
            Finish(trade, Canceled);
        }
    }

    /// <summary>Checks both bags first; then the offers change hands, and the gold less the tax.</summary>
    private void Exchange(Trade trade)
    {
        var (left, right) = (trade.Sides[0], trade.Sides[1]);
        var stillHeld = trade.Sides.All(side => side.Offers.All(offer =>
            side.Client.Character.Bag[offer.Type].ElementAtOrDefault(offer.Index) is { } held
            && held.ItemId == offer.Item.ItemId && held.Amount >= offer.Item.Amount) && side.Gold <= side.Client.Character.Gold);
        if (!stillHeld)
        {
            Finish(trade, Canceled);
            return;
        }

        foreach (var side in trade.Sides)
        {
            if (!BagSpace.Fits(side.Client.Character, trade.PartnerOf(side).Offers.Select(offer => offer.Item)))
            {
                side.Client.Send(TCPCommand.TRADE_END, m => m.Byte(OwnBagFull));
                trade.PartnerOf(side).Client.Send(TCPCommand.TRADE_END, m => m.Byte(PartnerBagFull));
                trades.Remove(trade.Id);
                return;
            }
        }

        var inventory = Module<InventoryModule>();
        var taken = trade.Sides.ToDictionary(side => side, side => side.Offers
            .Select(offer => BagSpace.Take(side.Client, inventory, offer.Type, offer.Index, offer.Item.Amount)!).ToList());
        foreach (var side in trade.Sides)
        {
            taken[trade.PartnerOf(side)].ForEach(item => BagSpace.Put(side.Client, inventory, item));
        }

        (left.Client.Character.Gold, right.Client.Character.Gold) = (
            left.Client.Character.Gold - left.Gold + AfterTax(right.Gold), right.Client.Character.Gold - right.Gold + AfterTax(left.Gold));
        trade.Sides.ToList().ForEach(side => inventory.SendGold(side.Client));
        Finish(trade, Success);
    }

    private static int AfterTax(int gold) => gold - (int)((long)gold * TaxInHundredths / 10000);

    private void Finish(Trade trade, byte code)
    {
        trades.Remove(trade.Id);
        trade.Sides.ToList().ForEach(side => side.Client.Send(TCPCommand.TRADE_END, m => m.Byte(code)));
    }

    /// <summary>A player who leaves the map or the game ends her trades; both windows close, hers too when she is still there.</summary>
    private void CallOff(GameClient client)
    {
        foreach (var trade in trades.Values.Where(trade => trade.Sides.Any(side => side.Client == client)).ToList())
        {
            Finish(trade, Canceled);
        }

        requests.Where(pair => pair.Value.From == client || pair.Value.To == client).Select(pair => pair.Key).ToList()
            .ForEach(id => requests.Remove(id));
    }

    private bool InTrade(GameClient client) => trades.Values.Any(trade => trade.Sides.Any(side => side.Client == client));

    private (Trade, Side)? SideOf(GameClient client, int tradeId) =>
        trades.TryGetValue(tradeId, out var trade) && trade.Sides.FirstOrDefault(side => side.Client == client) is { } side
            ? (trade, side) : null;

    private sealed record Offered(ItemType Type, int Index, OwnedItem Item);

    private sealed class Side(GameClient client, int flag)
    {
        public GameClient Client { get; } = client;

        public int Flag { get; } = flag;

        public List<Offered> Offers { get; } = [];

        public int Gold { get; set; }

        public bool IsReady { get; set; }

        public bool HasConfirmed { get; set; }
    }

    private sealed record Trade(int Id, Side Left, Side Right)
    {
        public Side[] Sides { get; } = [Left, Right];

        public Side PartnerOf(Side side) => side == Left ? Right : Left;
    }
}
