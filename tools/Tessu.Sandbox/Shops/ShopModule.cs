/*
 * Answers the shop packets for townspeople who keep plain item shops. A client asks for a keeper's
 * shops, opens one by file name, and then buys by position in its stock or sells from its bag. No
 * handler remembers which shop is open: each request names the keeper and the file again, and
 * ShopsOf resolves them afresh. Bag changes go through InventoryModule.
 */
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Shops;

namespace Tessu.Sandbox.Shops;

/// <summary>
/// The shopkeepers' side: which shops a townsperson keeps, the stock of the one opened, and buying and selling for gold. A purchase
/// that the bag cannot hold, or that the player cannot pay for, is refused without a word, as the live service does.
/// </summary>
public sealed class ShopModule : ServerModule
{
    protected internal override void OnStart()
    {
        On(TCPCommand.SHOP_INFO, (client, packet) => SendShops(client, NpcModule.ByUid(packet.ReadInt())));
        On(TCPCommand.SHOP_OPEN, (client, packet) => Open(client, NpcModule.ByUid(packet.ReadInt()), packet.ReadString()));
        On(TCPCommand.SHOP_BUY, Buy);
        On(TCPCommand.SHOP_SELL, Sell);
        // Leaving needs no work, because opening a shop stores nothing for the client.
        On(TCPCommand.SHOP_LEAVE, (_, _) => { });
    }

    /// <summary>
    /// An unknown keeper, or one without shops, gives an empty array, so callers need no null
    /// check.
    /// </summary>
    private static SampleShop[] ShopsOf(SampleNpc? npc) => npc is null ? [] : TownShops.Keepers.GetValueOrDefault(npc.Id) ?? [];

    private static void SendShops(GameClient client, SampleNpc? npc)
    {
        var shops = ShopsOf(npc);
        client.Send(TCPCommand.SHOP_INFO, m => m.Byte(shops.Length).Each(shops, shop => m.Bool(shop.Open).Int(shop.Id).String(shop.File)));
    }

    private void Open(GameClient client, SampleNpc? npc, string file)
    {
        var shop = ShopsOf(npc).FirstOrDefault(kept => kept.File == file);
        // A null shop does not match this pattern, so an unknown file goes on to be answered below
        // as closed, with id 0.
        if (shop is { Type: not ShopType.ITEM })
        {
            return;
        }

        client.Send(TCPCommand.SHOP_OPEN, m => m.Byte(ShopType.ITEM).Bool(shop?.Open == true).Int(shop?.Id ?? 0).String(file).Short(shop?.Window ?? ShopUIType.ITEM_SHOP));
        if (shop is not { Open: true })
        {
            return;
        }

        // The index sent is the line's zero-based place in Stock, and Buy looks the line up by
        // that same number.
        foreach (var (line, index) in shop.Stock.Select((line, index) => (line, index)))
        {
            client.Send(TCPCommand.SHOP_ITEM_INVENTORY, m => m.Short(index).Int(line.ItemId).Byte(line.Payment).Int(line.TradeId)
                .Int(PriceOf(line)).Long(0).Byte(line.Promotion));
        }

        client.Send(TCPCommand.SHOP_INVENTORY_FINISHED);
    }

    /// <summary>
    /// A line price of 0, the default, means the item's own price. Open and Buy both ask here, so
    /// the price shown is the price charged.
    /// </summary>
    private static int PriceOf(SampleShop.Line line) => line.Price > 0 ? line.Price : ItemCatalogue.Get(line.ItemId).Price;

    private void Buy(GameClient client, Packet packet)
    {
        var (npc, file, payment) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadString(), (PaymentType)packet.ReadByte());
        var (index, amount) = (packet.ReadInt(), (int)packet.ReadShort());
        var line = ShopsOf(npc).FirstOrDefault(shop => shop.File == file && shop.Open)?.Stock.ElementAtOrDefault(index);
        var character = client.Character;
        // The product is taken as long because 100,000 times 30,000 is 3,000,000,000, past the int
        // range. An amount below 1 is refused, since a negative cost would pass the gold test.
        if (line is null || payment != line.Payment || amount < 1 || (long)PriceOf(line) * amount > character.Gold)
        {
            return;
        }

        var inventory = Module<InventoryModule>();
        // Room is checked before anything changes, so a full bag costs no gold.
        if (!inventory.HasRoom(client, line.ItemId, amount))
        {
            return;
        }

        inventory.Give(client, line.ItemId, amount);
        character.Gold -= PriceOf(line) * amount;
        inventory.SendGold(client);
    }

    private void Sell(GameClient client, Packet packet)
    {
        var (npc, file) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadString());
        var (type, index, amount) = ((ItemType)packet.ReadByte(), (int)packet.ReadShort(), (int)packet.ReadShort());
        // The shop test comes first, so nothing leaves the bag unless this keeper has that shop
        // open; the reply goes out only after the inventory accepts the sale.
        if (ShopsOf(npc).Any(shop => shop.File == file && shop.Open) && Module<InventoryModule>().Sell(client, type, index, amount))
        {
            client.Send(TCPCommand.SHOP_SELL, m => m.Byte(type).Short(index).Short(amount));
        }
    }
}
