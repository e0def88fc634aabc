using System.Globalization;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Shops;
using Tessu.Units;

namespace Tessu.Sandbox.Shops.Vip;

/// <summary>
/// The concierge's side: the lounge's goods, each for patrons of its VIP rank and up, and buying them. Each patron may buy so many of a
/// good until it refills: every day, week, month or year, or never. A purchase above the patron's rank, beyond what is left, that she
/// cannot pay for or that the bag cannot hold is refused without a word.
/// </summary>
public sealed class VipShopModule : ServerModule
{
    private static SampleShop Shop => VipPeople.Lounge;

    protected internal override void OnStart()
    {
        On(TCPCommand.SHOP_OPEN, (client, packet) =>
        {
            var (npc, file) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadString());
            if (npc == VipPeople.Concierge && file == Shop.File)
            {
                Open(client);
            }
        });
        On(TCPCommand.SHOP_BUY, Buy);
    }

    /// <summary>The period of a refill schedule that a moment falls in; a purchase counts only within its period.</summary>
    public static string PeriodOf(ResetType refill, DateTime now) => refill switch
    {
        ResetType.DAILY => now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        ResetType.WEEKLY => $"{ISOWeek.GetYear(now)}-W{ISOWeek.GetWeekOfYear(now)}",
        ResetType.MONTHLY => now.ToString("yyyy-MM", CultureInfo.InvariantCulture),
        ResetType.YEARLY => now.ToString("yyyy", CultureInfo.InvariantCulture),
        _ => "",
    };

    private int LeftOf(Character character, int index)
    {
        var good = VipPeople.Goods[index];
        string key = $"{index}@{PeriodOf(good.Refill, Server.Now)}";
        return Math.Max(0, good.Stock - character.LoungeBought.GetValueOrDefault(key));
    }

    private void Open(GameClient client)
    {
        client.Send(TCPCommand.SHOP_OPEN, m => m.Byte(ShopType.VIP).Bool(true).Int(Shop.Id).String(Shop.File).Short(Shop.Window));
        foreach (var (good, index) in VipPeople.Goods.Select((good, index) => (good, index)))
        {
            client.Send(TCPCommand.SHOP_VIP_INVENTORY, m => m.Short(index).Int(good.ItemId).Int(good.MinimumRank).Int(LeftOf(client.Character, index))
                .Int((int)good.Refill).Byte(good.Payment).Int(-1).Int(good.Price).Long(0).Byte(good.Promotion));
        }

        client.Send(TCPCommand.SHOP_INVENTORY_FINISHED);
    }

    private void Buy(GameClient client, Packet packet)
    {
        var (npc, file, payment) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadString(), (PaymentType)packet.ReadByte());
        var (index, amount) = (packet.ReadInt(), (int)packet.ReadShort());
        var character = client.Character;
        if (npc != VipPeople.Concierge || file != Shop.File || index < 0 || index >= VipPeople.Goods.Count)
        {
            return;
        }

        var good = VipPeople.Goods[index];
        long cost = (long)good.Price * amount;
        var inventory = Module<InventoryModule>();
        if (payment != good.Payment || amount < 1 || RankContent.VipRankOf(character.Vip) < good.MinimumRank || LeftOf(character, index) < amount
            || cost > (good.Payment == PaymentType.CASH ? character.Diamonds : character.Gold) || !inventory.HasRoom(client, good.ItemId, amount))
        {
            return;
        }

        if (good.Payment == PaymentType.CASH)
        {
            character.Diamonds -= (int)cost;
            client.SendStat(StatID.CRYSTAL, character.Diamonds);
        }
        else
        {
            character.Gold -= (int)cost;
            inventory.SendGold(client);
        }

        inventory.Give(client, good.ItemId, amount);
        string key = $"{index}@{PeriodOf(good.Refill, Server.Now)}";
        character.LoungeBought[key] = character.LoungeBought.GetValueOrDefault(key) + amount;
        Server.Save();
        client.Send(TCPCommand.SHOP_VIP_UPDATE, m => m.Int(good.ItemId).Int(LeftOf(character, index)).Int((int)good.Payment));
    }
}
