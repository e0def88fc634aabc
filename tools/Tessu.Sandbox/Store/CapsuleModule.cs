/*
 * Runs the draw machines on the server: OnStart ties three client commands to opening a machine,
 * drawing from it and selling a prize back. Opening and drawing both go through Left, which fills
 * the stock when it is due and hands out the live counts, kept by machine and not by player. Draw
 * then picks a prize, checks the bag for room, takes the payment, hands the prize over and lowers
 * the count, in that order, so a draw refused for lack of room costs nothing.
 */
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Shops;
using Tessu.Sandbox.World;
using Tessu.Shops;

namespace Tessu.Sandbox.Store;

/// <summary>
/// The capsule machines: their prizes with what is left of each, a draw for the machine's price or one ticket, and selling a prize
/// back on the spot. A draw picks among the capsules left, and an empty machine is filled again. A machine of looks puts its prize
/// on the player at once, and has nothing to sell back.
/// </summary>
public sealed class CapsuleModule : ServerModule
{
    public const int CannotPayText = 4520;
    public const int BagFullText = 4521;
    public const int EmptyText = 4513;
    /// <summary>
    /// The client sends this in place of a keeper's uid when it sells to a machine, and SellPrize
    /// ignores a request with another value.
    /// </summary>
    private const int MachineUid = -1;
    private const int NoTrade = -1;
    /// <summary>
    /// Sent as the slot of a look, which takes no place in the bag.
    /// </summary>
    private const int NoSlot = -1;

    /// <summary>
    /// Holds the capsules left by prize id, so an item id may stand only once among a machine's
    /// prizes: a duplicate would make ToDictionary throw in Left.
    /// </summary>
    private readonly Dictionary<CapsuleMachine, Dictionary<int, int>> left = [];
    /// <summary>
    /// Written together with the stock, so a machine that has counts has a fill time too.
    /// </summary>
    private readonly Dictionary<CapsuleMachine, DateTime> refilledAt = [];

    /// <summary>How many capsules of each prize the machine still holds, which a journey may change.</summary>
    public Dictionary<int, int> Left(CapsuleMachine machine)
    {
        bool empty = !left.TryGetValue(machine, out var stock) || stock.Values.All(count => count <= 0);
        // A limited machine with no fill time yet counts as due, which covers its first use.
        bool due = !machine.Limited || !refilledAt.TryGetValue(machine, out var filled) || NextReset(filled) <= Server.Now;
        // Three cases fill a machine: it was never used, it is unlimited and empty, or it is
        // limited and its midnight has passed. A limited machine that is empty at noon stays
        // empty, while one with capsules left at midnight still goes back to full.
        if (stock is null || (empty && !machine.Limited) || (machine.Limited && due))
        {
            left[machine] = stock = machine.Prizes.ToDictionary(prize => prize.ItemId, prize => prize.Stock);
            refilledAt[machine] = Server.Now;
        }

        // This is the stored dictionary and not a copy, so Draw lowers the counts in place.
        return stock;
    }

    /// <summary>A limited machine is filled again at the first midnight after it was last filled.</summary>
    public DateTime NextReset(DateTime filled) => filled.Date.AddDays(1);

    private void Open(GameClient client, SampleShop shop, CapsuleMachine machine)
    {
        // Left comes first because it may set the fill time that the next line reads; for a
        // machine not yet used, the lookup would throw.
        var stock = Left(machine);
        long toReset = machine.Limited ? (long)(NextReset(refilledAt[machine]) - Server.Now).TotalMilliseconds : 0;
        client.Send(TCPCommand.SHOP_OPEN, m => m.Byte(machine.Kind).Bool(true).Int(shop.Id).String(shop.File).Short(shop.Window)
            .Byte(machine.Payment).Int(machine.Price).Int(NoTrade).Int(machine.Ticket).Long(toReset));
        foreach (var prize in machine.Prizes)
        {
            SendPrize(client, machine, prize, stock[prize.ItemId]);
        }

        foreach (var prize in machine.LastPrizes)
        {
            client.Send(TCPCommand.SHOP_GACHA_ITEM_BONUS_LAST_ITEM_INVENTORY, m => m.Int(prize.ItemId).Byte(prize.Color).Byte(prize.Promotion).Int(prize.Amount));
        }

        client.Send(TCPCommand.SHOP_INVENTORY_FINISHED);
    }

    protected internal override void OnStart()
    {
        On(TCPCommand.SHOP_OPEN, (client, packet) =>
        {
            // The uid is read before the file, in the order the packet holds them.
            var (npc, file) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadString());
            if (npc is not null && TownShops.Keepers.GetValueOrDefault(npc.Id)?.FirstOrDefault(shop => shop.File == file) is { Draw: { } machine } shop)
            {
                Open(client, shop, machine);
            }
        });
        On(TCPCommand.SHOP_GACHA_BUY, Draw);
        On(TCPCommand.SHOP_SELL, SellPrize);
    }

    private static void SendPrize(GameClient client, CapsuleMachine machine, CapsuleMachine.Prize prize, int count) =>
        client.Send(IsOfLooks(machine) ? TCPCommand.SHOP_GACHA_APPEARANCE_INVENTORY : TCPCommand.SHOP_GACHA_ITEM_INVENTORY,
            m => m.Int(prize.ItemId).Byte(prize.Color).Byte(prize.Promotion).Int(count));

    private static bool IsOfLooks(CapsuleMachine machine) => machine.Kind == ShopType.GACHA_APPEARANCE;

    /// <summary>The slot that a prize will go to: the first stack that takes it, else the first empty slot.</summary>
    private static int SlotFor(Character character, CapsuleMachine.Prize prize)
    {
        // Worked out by type, since the bag keeps separate slots for each. With a stack limit of
        // 10 and a prize of 3, a stack of 7 takes it and a stack of 8 is passed over; -1 means
        // that no slot fits.
        var kind = ItemCatalogue.Get(prize.ItemId);
        var slots = character.Bag[kind.Type];
        int stack = slots.FindIndex(held => held is { } same && same.ItemId == prize.ItemId && same.Amount + prize.Amount <= kind.MaxStack);
        return stack >= 0 ? stack : slots.FindIndex(held => held is null);
    }

    private void Draw(GameClient client, Packet packet)
    {
        var (file, withTicket) = (packet.ReadString(), packet.ReadInt() == 1);
        if (TownShops.Find(file)?.Draw is not { } machine)
        {
            return;
        }

        var character = client.Character;
        var inventory = Module<InventoryModule>();
        var stock = Left(machine);
        // Left has already refilled an unlimited machine, so this turns away players from a
        // limited one that waits for midnight.
        if (stock.Values.All(count => count <= 0))
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(EmptyText));
            return;
        }

        var prize = Pick(machine, stock);
        var look = IsOfLooks(machine) ? SampleLooks.Parts.FirstOrDefault(part => part.Id == prize.ItemId) : null;
        // A look that SampleLooks doesn't know ends the draw here, before anything is paid.
        if (IsOfLooks(machine) && look is null)
        {
            return;
        }

        // Room is asked for the last prizes at every draw and not only at the one that empties the
        // machine. A look needs no room, so it is left out.
        var given = look is null ? machine.LastPrizes.Prepend(prize) : machine.LastPrizes;
        if (!inventory.HasRoom(client, given.Select(item => (item.ItemId, item.Amount))))
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(BagFullText));
            return;
        }

        bool paid = withTicket ? inventory.Take(client, machine.Ticket, 1) : Charge(client, machine);
        if (!paid)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(CannotPayText));
            return;
        }

        int slot = NoSlot;
        if (look is not null)
        {
            character.Appearance.SetAppearance(look.Type, look.Id);
            foreach (var viewer in Module<WorldModule>().Onlookers(client).Append(client))
            {
                viewer.Send(TCPCommand.APPEARANCE_SET, m => m.Int(character.Id).Appearance(character.Appearance));
            }
        }
        else
        {
            // Found before Give changes the bag, since afterwards the prize itself would fill the
            // slot or the stack.
            slot = SlotFor(character, prize);
            inventory.Give(client, prize.ItemId, prize.Amount, notify: false);
        }

        // Lowered before SendPrize, so that the client is shown the count without this capsule.
        stock[prize.ItemId]--;
        client.Send(TCPCommand.SHOP_GACHA_BUY, m => m.Bool(true).Byte(machine.Kind).Int(prize.ItemId).Short(prize.Amount)
            .Byte(prize.Color).Int(slot));
        SendPrize(client, machine, prize, stock[prize.ItemId]);
        // An empty machine was turned away above, so this holds only for the draw that took the
        // last capsule.
        if (machine.Limited && stock.Values.All(count => count <= 0))
        {
            foreach (var last in machine.LastPrizes)
            {
                inventory.Give(client, last.ItemId, last.Amount, notify: false);
                client.Send(TCPCommand.SHOP_GACHA_ITEM_BONUS_LAST_ITEM_WIN, m => m.Int(last.ItemId).Byte(last.Color).Byte(0));
            }
        }
    }

    private bool Charge(GameClient client, CapsuleMachine machine)
    {
        var character = client.Character;
        switch (machine.Payment)
        {
            // A purse that holds exactly the price is enough. Nothing changes when the guard
            // fails, and a payment type without a case here is refused.
            case PaymentType.COIN when character.Gold >= machine.Price:
                character.Gold -= machine.Price;
                Module<InventoryModule>().SendGold(client);
                return true;
            case PaymentType.CASH when character.Diamonds >= machine.Price:
                character.Diamonds -= machine.Price;
                // Only draws paid in diamonds count, not those paid with a ticket; PackageModule
                // reports this sum to the client.
                character.DiamondsSpent += machine.Price;
                client.SendStat(Units.StatID.CRYSTAL, character.Diamonds);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Each capsule left is as likely as any other.</summary>
    private CapsuleMachine.Prize Pick(CapsuleMachine machine, IReadOnlyDictionary<int, int> stock)
    {
        // The roll runs from 0 to one less than the capsules left, and each prize takes its count
        // off until the roll falls below zero. In the grocer's full machine of 50, a roll of 4
        // becomes 2 after the first prize and -1 after the second, which is drawn; its 3 capsules
        // give it 3 chances in 50.
        int roll = Server.Random.Next(stock.Values.Sum(count => Math.Max(0, count)));
        foreach (var prize in machine.Prizes)
        {
            roll -= Math.Max(0, stock[prize.ItemId]);
            if (roll < 0)
            {
                return prize;
            }
        }

        return machine.Prizes[^1];
    }

    private void SellPrize(GameClient client, Packet packet)
    {
        var (npcUid, file) = (packet.ReadInt(), packet.ReadString());
        var (type, index, amount) = ((ItemType)packet.ReadByte(), (int)packet.ReadShort(), (int)packet.ReadShort());
        // Sell stands last because it changes the bag: it runs only once the request is known to
        // be for a machine. The client gets its reply only if the sale went through.
        if (npcUid == MachineUid && TownShops.Find(file)?.Draw is not null && Module<InventoryModule>().Sell(client, type, index, amount))
        {
            client.Send(TCPCommand.SHOP_SELL, m => m.Byte(type).Short(index).Short(amount));
        }
    }
}
