using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Companies;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Shops;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.Shops.Company;

/// <summary>
/// The company shops: the clerk lists them for a member, and a member buys into the company's store with the company's gold, or sells
/// from the store for half the price into it. The store lasts as long as the sandbox runs.
/// </summary>
public sealed class CompanyShopModule : ServerModule
{
    public const int CompanyCannotAfford = 909621;
    public const int StoreFull = 909622;

    private readonly Dictionary<int, OwnedItem?[]> stores = [];

    /// <summary>Runs after the company module, which answers the subscription with the store's size.</summary>
    public override int Order => 1;

    protected internal override void OnStart()
    {
        On(TCPCommand.NPC_SPECIAL_ACTIVE, (client, packet) =>
        {
            var (npc, index) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadShort());
            if (npc?.Services.ElementAtOrDefault(index - 1) is { Type: NPCSpecialType.CUSTOM, Parameters: [CompanyShops.ServiceText] })
            {
                SendShopList(client);
            }
        });

        // The shop button of the company's own building lists the same shops as the clerk.
        On(TCPCommand.SHOP_COMPANY_INFO, (client, _) => SendShopList(client));
        On(TCPCommand.SHOP_COMPANY_OPEN, (client, packet) =>
        {
            var shop = CompanyShops.All.FirstOrDefault(kept => kept.File == packet.ReadString());
            bool allowed = shop is { Open: true } && CompanyOf(client) is not null;
            client.Send(TCPCommand.SHOP_COMPANY_OPEN, m => m.Byte(0).Bool(allowed));
            foreach (var line in allowed ? shop!.Stock : [])
            {
                client.Send(TCPCommand.SHOP_COMPANY_INVENTORY, m => m.Int(line.ItemId).Byte(line.Payment).Int(line.TradeId).Int(PriceOf(line))
                    .Long(0).Byte(line.Promotion));
            }
        });
        On(TCPCommand.SHOP_COMPANY_BUY, Buy);
        On(TCPCommand.SHOP_COMPANY_SELL, Sell);
        On(TCPCommand.COMPANY_INVENTORY_SUBSCRIBE, (client, packet) =>
        {
            if (CompanyOf(client) is { } company && packet.ReadInt() == company.Id && packet.ReadBool())
            {
                var store = StoreOf(company);
                foreach (var (item, slot) in store.Select((item, slot) => (item, slot)).Where(entry => entry.item is not null))
                {
                    client.Send(TCPCommand.COMPANY_INVENTORY_SET, m => m.Short(slot).Item(item));
                }
            }
        });
    }

    private static int PriceOf(SampleShop.Line line) => line.Price > 0 ? line.Price : ItemCatalogue.Get(line.ItemId).Price;

    private SampleCompany? CompanyOf(GameClient client) => Module<CompanyModule>().CompanyOf(client.Character);

    /// <summary>The company's store, from which its building is furnished too.</summary>
    public OwnedItem?[] StoreOf(SampleCompany company) =>
        stores.TryGetValue(company.Id, out var store) ? store : stores[company.Id] = new OwnedItem?[CompanyModule.InventorySlots];

    /// <summary>Every company shop, open to a member only where it is open at all.</summary>
    private void SendShopList(GameClient client)
    {
        bool member = CompanyOf(client) is not null;
        client.Send(TCPCommand.SHOP_COMPANY_INFO, m => m.Byte(CompanyShops.All.Count)
            .Each(CompanyShops.All, shop => m.Bool(member && shop.Open).String(shop.File).Int(shop.Id)));
    }

    private void Buy(GameClient client, Packet packet)
    {
        var (file, payment, itemId, amount) = (packet.ReadString(), (PaymentType)packet.ReadByte(), packet.ReadInt(), (int)packet.ReadShort());
        var line = CompanyShops.All.FirstOrDefault(shop => shop.File == file)?.Stock.FirstOrDefault(stock => stock.ItemId == itemId);
        if (CompanyOf(client) is not { } company || line is null || payment != line.Payment || amount < 1)
        {
            return;
        }

        // What the company cannot pay for, or has no room for, is not bought, and the buyer is told why.
        if ((long)PriceOf(line) * amount > company.Gold)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(CompanyCannotAfford));
            return;
        }

        var store = StoreOf(company);
        var kind = ItemCatalogue.Get(itemId);
        bool stacks = kind.Type != ItemType.EQUIPMENT;
        int slot = stacks ? Array.FindIndex(store, held => held?.ItemId == itemId) : -1;
        slot = slot >= 0 ? slot : Array.FindIndex(store, held => held is null);
        if (slot < 0 || (!stacks && amount > 1))
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(StoreFull));
            return;
        }

        store[slot] = store[slot] is { } held ? held with { Amount = held.Amount + amount } : new OwnedItem(itemId, amount);
        company.Gold -= PriceOf(line) * amount;
        client.Send(TCPCommand.COMPANY_INVENTORY_SET, m => m.Short(slot).Item(store[slot]));
    }

    private void Sell(GameClient client, Packet packet)
    {
        var (file, slot, amount) = (packet.ReadString(), (int)packet.ReadShort(), (int)packet.ReadShort());
        if (CompanyOf(client) is not { } company || CompanyShops.All.All(shop => shop.File != file))
        {
            return;
        }

        var store = StoreOf(company);
        if (slot < 0 || slot >= store.Length || store[slot] is not { } held || amount < 1 || amount > held.Amount
            || ItemCatalogue.Get(held.ItemId) is not { Type: not ItemType.KEY } kind)
        {
            return;
        }

        store[slot] = held.Amount > amount ? held with { Amount = held.Amount - amount } : null;
        company.Gold += kind.Price / 2 * amount;
        client.Send(TCPCommand.COMPANY_INVENTORY_SET, m => m.Short(slot).Item(store[slot]));
    }
}
