using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Shops;
using Tessu.Units;

namespace Tessu.Sandbox.Shops.Houses;

/// <summary>
/// The estate agent's side: her houses with today's prices, and buying one. A house is bought once by each character; an auction has
/// so many houses for everyone together, and its price falls every day that the sandbox runs. A purchase that the player cannot pay
/// for, of a house she owns or of an auction with none left, is refused without a word.
/// </summary>
public sealed class HouseShopModule : ServerModule
{
    /// <summary>Said once the house is hers.</summary>
    public const int BoughtText = 909870;

    private readonly Dictionary<int, int> sold = [];

    private static SampleShop Shop => EstatePeople.Homes;

    protected internal override void OnStart()
    {
        On(TCPCommand.SHOP_OPEN, (client, packet) =>
        {
            var (npc, file) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadString());
            if (npc == EstatePeople.Agent && file == Shop.File)
            {
                Open(client);
            }
        });
        On(TCPCommand.SHOP_BUY, Buy);
    }

    /// <summary>Whole days since the sandbox started, by which the auctions' prices have fallen.</summary>
    private int DaysOpen => (Server.Now.Date - Server.Options.StartTime.Date).Days;

    private int LeftOf(EstatePeople.Offer offer) => offer.Auction is { } sale ? Math.Max(0, sale.Houses - sold.GetValueOrDefault(offer.Index)) : 0;

    private void Open(GameClient client)
    {
        client.Send(TCPCommand.SHOP_OPEN, m => m.Byte(ShopType.HOUSING).Bool(true).Int(Shop.Id).String(Shop.File).Short(Shop.Window));
        foreach (var offer in EstatePeople.Offers)
        {
            client.Send(TCPCommand.SHOP_HOUSE_INVENTORY, m =>
            {
                m.Int(offer.Index).String(offer.Map.File).Byte(offer.Payment).Int(-1).Int(offer.PriceOn(DaysOpen)).Long(0).Bool(offer.Auction is not null);
                if (offer.Auction is { } sale)
                {
                    m.Int(LeftOf(offer)).Int(sale.DailyDrop).Int(offer.PriceOn(DaysOpen + 1));
                }
            });
        }

        client.Send(TCPCommand.SHOP_HOUSE_DEMOLISH_INVENTORY, m => m.Byte(0));
        client.Send(TCPCommand.SHOP_INVENTORY_FINISHED);
    }

    private void Buy(GameClient client, Packet packet)
    {
        var (npc, file, payment) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadString(), (PaymentType)packet.ReadByte());
        var (index, amount) = (packet.ReadInt(), (int)packet.ReadShort());
        var character = client.Character;
        if (npc != EstatePeople.Agent || file != Shop.File || EstatePeople.Find(index) is not { } offer || payment != offer.Payment || amount != 1
            || character.Deeds.Contains(offer.Map.File) || (offer.Auction is not null && LeftOf(offer) < 1))
        {
            return;
        }

        int price = offer.PriceOn(DaysOpen);
        switch (payment)
        {
            case PaymentType.COIN when character.Gold >= price:
                character.Gold -= price;
                Module<InventoryModule>().SendGold(client);
                break;
            case PaymentType.CASH when character.Diamonds >= price:
                character.Diamonds -= price;
                client.SendStat(StatID.CRYSTAL, character.Diamonds);
                break;
            default:
                return;
        }

        character.Deeds.Add(offer.Map.File);
        if (offer.Auction is not null)
        {
            sold[offer.Index] = sold.GetValueOrDefault(offer.Index) + 1;
        }

        Server.Save();
        client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(BoughtText).Byte(0));
    }
}
