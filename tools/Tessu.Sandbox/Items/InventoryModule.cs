/*
 * Keeps the bags, the bank and the gold of a character in step with her client. OnStart ties each
 * command to a handler, which checks the slots and amounts in the packet, changes the lists kept
 * on the character and then sends the slots that changed. Lists keep their length when items go:
 * an emptied slot becomes null, so indexes stay valid. The change has to come before the message,
 * since SendSlot and SendBankSlot read the list themselves. Other modules come in through Give,
 * HasRoom, Take and Sell; the module itself holds only the cooldowns.
 */
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Items;

/// <summary>
/// The bag and the bank: it sends a character what it owns, and uses, drops, moves, stores and takes items as asked. The order in
/// which a client shows its slots is that client's; a move between two different items only lets the two trade places there.
/// </summary>
public sealed class InventoryModule : ServerModule
{
    /// <summary>A full bank offers ten more slots for this many diamonds, up to twice the bank a character starts with.</summary>
    public const int BankExpansionDiamonds = 50;

    /// <summary>
    /// The last expansion may add fewer, as the bank stops at LargestBank.
    /// </summary>
    public const int BankExpansionSlots = 10;

    public const int LargestBank = 2 * StartingBag.BankSize;

    private const string ItemAddSound = "system_item_add";

    /// <summary>
    /// When each cooldown group of a character ends. The key is her id and not the client, so
    /// connecting again does not clear a cooldown.
    /// </summary>
    private readonly Dictionary<(int CharacterId, int Group), DateTime> cooledUntil = [];

    /// <summary>Puts what was found or given into the first stacks that take it, then into empty slots. Gives back what did not fit.</summary>
    public int Give(GameClient client, int itemId, int amount, bool notify = true)
    {
        var slots = client.Character.Bag[ItemCatalogue.Get(itemId).Type];
        // Place picks the slots and the callback fills them. If a stack holds at most 10 and the
        // bag has one of 7, giving 5 adds 3 to it, puts 2 in an empty slot and returns 0.
        int left = Place(slots, itemId, amount, (index, added) =>
        {
            // Only an empty slot goes through NewStack, which numbers a piece of equipment.
            slots[index] = slots[index] is { } held ? held with { Amount = held.Amount + added } : NewStack(client.Character, itemId, added);
            SendSlot(client, ItemCatalogue.Get(itemId).Type, index);
        });

        // The notice names what went in, not what was asked for, and is left out when nothing
        // fitted.
        if (notify && amount > left)
        {
            Notify(client, itemId, amount - left);
        }

        return left;
    }

    /// <summary>Whether the bag has room for all of it, in stacks that take more and in empty slots.</summary>
    public bool HasRoom(GameClient client, int itemId, int amount) => HasRoom(client.Character, [(itemId, amount)]);

    /// <summary>Whether the bag has room for all of these given together, each one placed as <see cref="Give"/> would place it.</summary>
    public bool HasRoom(GameClient client, IEnumerable<(int ItemId, int Amount)> items) => HasRoom(client.Character, items);

    /// <summary>
    /// Whether the bag has room for all of these given together: in each bag, every item fills its own stacks that take more first, then
    /// empty slots, and a slot that one item takes is not there for the next.
    /// </summary>
    public static bool HasRoom(Character character, IEnumerable<(int ItemId, int Amount)> items)
    {
        // One trial copy for each item type, shared by all items of that type, so that earlier
        // items take up room for later ones. The callback replaces entries in the copy, and the
        // character's own bag stays as it is.
        var trial = new Dictionary<ItemType, List<OwnedItem?>>();
        foreach (var (itemId, amount) in items)
        {
            var type = ItemCatalogue.Get(itemId).Type;
            if (!trial.TryGetValue(type, out var slots))
            {
                trial[type] = slots = [.. character.Bag[type]];
            }

            // NewStack is not used here, because it would spend one of the character's uids on a
            // mere question.
            int left = Place(slots, itemId, amount, (index, added) =>
                slots[index] = slots[index] is { } held ? held with { Amount = held.Amount + added } : new OwnedItem(itemId, added));
            if (left > 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Sells part or all of a stack of the bag for half its price, when it may be sold.</summary>
    public bool Sell(GameClient client, ItemType type, int index, int amount)
    {
        var slots = client.Character.Bag.GetValueOrDefault(type);
        // The index and amount may come straight from a packet, so all of it is checked before
        // anything changes. Keys are not for sale.
        if (slots is null || !IsSlot(slots, index) || slots[index] is not { } held || amount <= 0 || amount > held.Amount
            || ItemCatalogue.Get(held.ItemId) is not { Type: not ItemType.KEY } kind)
        {
            return false;
        }

        Consume(client, type, index, amount);
        // The halving comes first and drops the remainder: three items priced 25 bring 12 each, 36
        // in all and not 37.
        client.Character.Gold += kind.Price / 2 * amount;
        SendGold(client);
        return true;
    }

    /// <summary>Takes that many of an item from the first stacks that hold it, when the bag holds them all.</summary>
    public bool Take(GameClient client, int itemId, int amount)
    {
        var type = ItemCatalogue.Get(itemId).Type;
        var slots = client.Character.Bag[type];
        // The whole sum is counted before the first stack is touched, so a refusal leaves the bag
        // as it was. An amount of zero or less is refused too.
        if (amount <= 0 || slots.Sum(held => held?.ItemId == itemId ? held.Amount : 0) < amount)
        {
            return false;
        }

        // The amount counts down as stacks are used: taking 5 from stacks of 3 and 4 empties the
        // first and leaves 2 in the second.
        for (int index = 0; index < slots.Count && amount > 0; index++)
        {
            if (slots[index] is { } held && held.ItemId == itemId)
            {
                int taken = Math.Min(held.Amount, amount);
                Consume(client, type, index, taken);
                amount -= taken;
            }
        }

        return true;
    }

    /// <summary>
    /// Sends what the slot holds at this moment, null included, so call it after the change.
    /// </summary>
    public void SendSlot(GameClient client, ItemType type, int index) =>
        client.Send(TCPCommand.INVENTORY_SET, m => m.Short(index).Byte(type).Item(client.Character.Bag[type][index]));

    /// <summary>
    /// The flag tells gains from losses: Give passes a positive amount, Drop a negative one.
    /// </summary>
    public void Notify(GameClient client, int itemId, int amount) =>
        client.Send(TCPCommand.INVENTORY_ADD_NOTIFICATION, m => m.Int(itemId).Int(amount).Bool(amount > 0));

    public void SendGold(GameClient client) => client.SendStat(StatID.GOLD, client.Character.Gold);

    protected internal override void OnStart()
    {
        // Anniversary listens to the same event with a later Order, so that its tokens are given
        // after the bag has been sent.
        On<EnteredWorld>(entered => SendBag(entered.Client));
        On(TCPCommand.INVENTORY_USE, Use);
        On(TCPCommand.INVENTORY_DROP, Drop);
        On(TCPCommand.INVENTORY_DRAG_ON, Drag);
        On(TCPCommand.BANK_INVENTORY_OPEN, (client, _) => OpenBank(client));
        On(TCPCommand.BANK_INVENTORY_STORE_ITEM, Store);
        On(TCPCommand.BANK_INVENTORY_TAKE_ITEM, Take);
        On(TCPCommand.BANK_INVENTORY_DRAG_ON, DragInBank);
        On(TCPCommand.BANK_INVENTORY_SET_GOLD, MoveGold);
        On(TCPCommand.BANK_INVENTORY_EXPAND, (client, _) => ExpandBank(client));
        On(TCPCommand.BANK_SELL_ITEM, SellFromBank);
        // Arguments are evaluated from left to right, so they must stand in the order of the
        // packet: type, slot, amount.
        On(TCPCommand.GENERAL_SELL_ITEM, (client, packet) => Sell(client, (ItemType)packet.ReadByte(), packet.ReadShort(), packet.ReadShort()));
        // Closing needs no work, since each change to the bank is made and sent at once.
        On(TCPCommand.BANK_INVENTORY_CLOSE, (_, _) => { });
    }

    /// <summary>Fills the stacks of the item that take more, then empty slots, telling <paramref name="add"/> each slot and how many go there.</summary>
    private static int Place(List<OwnedItem?> slots, int itemId, int amount, Action<int, int> add)
    {
        // This only reads the slots; writing is left to the callback, which lets Give change the
        // real bag and HasRoom a copy.
        int stack = ItemCatalogue.Get(itemId).MaxStack;
        int left = amount;
        // The first pass tops up stacks and the second fills empty slots. With a limit of 10, a
        // stack of 7 and two empty slots, 15 items go in as 3, 10 and 2.
        foreach (bool empty in (bool[])[false, true])
        {
            for (int index = 0; index < slots.Count && left > 0; index++)
            {
                // A slot that is not for this pass, or that holds another item, has no room. A
                // stack above the limit would give a negative number, which the check on added
                // skips.
                int room = slots[index] switch
                {
                    null when empty => stack,
                    { } held when !empty && held.ItemId == itemId => stack - held.Amount,
                    _ => 0,
                };
                int added = Math.Min(room, left);
                if (added > 0)
                {
                    add(index, added);
                    left -= added;
                }
            }
        }

        return left;
    }

    /// <summary>
    /// Equipment gets a uid of its own, counted up from the last one and so never 0 for a new
    /// piece. Store and the bank's Take read a uid of 0 as leave to stack.
    /// </summary>
    private static OwnedItem NewStack(Character character, int itemId, int amount) =>
        ItemCatalogue.Get(itemId).Type == ItemType.EQUIPMENT ? new OwnedItem(itemId) { Uid = ++character.LastUid } : new OwnedItem(itemId, amount);

    /// <summary>
    /// Indexes arrive from the client as signed shorts, so negative ones must be caught as well.
    /// </summary>
    private static bool IsSlot<T>(List<T> slots, int index) => index >= 0 && index < slots.Count;

    private void SendBag(GameClient client)
    {
        var bag = client.Character.Bag;
        // A bag the character lacks counts as size 0, so the message keeps its five numbers in
        // their fixed order.
        int Size(ItemType type) => bag.GetValueOrDefault(type)?.Count ?? 0;
        client.Send(TCPCommand.INVENTORY_INIT, m => m.Int(Size(ItemType.EQUIPMENT)).Int(Size(ItemType.MATERIAL)).Int(Size(ItemType.USABLE))
            .Int(Size(ItemType.FURNITURE)).Int(Size(ItemType.KEY)));
        foreach (var (type, slots) in bag)
        {
            // Only filled slots are sent; the sizes above already tell how many slots there are.
            foreach (var (index, item) in slots.Index().Where(slot => slot.Item is not null))
            {
                SendSlot(client, type, index);
            }
        }

        SendGold(client);
    }

    private void Use(GameClient client, Packet packet)
    {
        var (type, index) = ((ItemType)packet.ReadByte(), (int)packet.ReadShort());
        // The list comes with its length in front, which is read before the numbers. For a chest
        // the first number is the item id of the key to use.
        int[] args = [.. packet.ReadList(packet.ReadShort(), p => p.ReadInt())];
        var slots = client.Character.Bag.GetValueOrDefault(type);
        if (slots is null || !IsSlot(slots, index) || slots[index] is not { } held || ItemCatalogue.Get(held.ItemId) is not { Type: ItemType.USABLE } kind)
        {
            return;
        }

        // Chests turn off before the cooldown check, so opening one neither waits for a cooldown
        // nor starts one.
        if (LockedChests.All.TryGetValue(held.ItemId, out var chest))
        {
            OpenChest(client, type, index, chest, args);
            return;
        }

        // This call also starts the cooldown when it answers false, so it must come last, after
        // every other reason to refuse.
        if (IsCooling(client, kind))
        {
            return;
        }

        Consume(client, type, index, 1);
        ApplyEffects(client, kind.Rule);
        client.Send(TCPCommand.INVENTORY_COOLDOWN_START, m => m.Int(kind.Id));
    }

    /// <summary>
    /// One group still cooling blocks the item, and then no group is restarted. Otherwise all its
    /// groups start together: 3000 milliseconds from 12:00:00 block it until 12:00:03, when it is
    /// free again. An item without groups never cools.
    /// </summary>
    private bool IsCooling(GameClient client, SampleItem kind)
    {
        var groups = kind.CooldownGroups.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        var now = Server.Now;
        if (groups.Any(group => cooledUntil.GetValueOrDefault((client.Character.Id, group)) > now))
        {
            return true;
        }

        groups.ForEach(group => cooledUntil[(client.Character.Id, group)] = now.AddMilliseconds(kind.CooldownMilliseconds));
        return false;
    }

    /// <summary>
    /// A rule is a list of effects, run in order: "heal,50;healstamina,20" heals and then restores
    /// stamina. An effect without a number gets 0, and a name not listed here does nothing.
    /// </summary>
    private void ApplyEffects(GameClient client, string rule)
    {
        var character = client.Character;
        foreach (var effect in rule.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(part => part.Split(',')))
        {
            int value = effect.Length > 1 ? int.Parse(effect[1]) : 0;
            switch (effect[0])
            {
                case "heal":
                    Module<HealthModule>().SetHp(client, character.Hp + value);
                    break;
                case "megaphone":
                    Module<Chat.ChatModule>().OfferMegaphone(client);
                    break;
                case "emote":
                    Module<Social.EmoteModule>().Teach(client, value);
                    break;
                case "healstamina":
                    // Stamina is capped and sent right here, while health above goes through
                    // HealthModule.
                    character.Stamina = Math.Min(character.MaxStamina, character.Stamina + value);
                    client.SendStat(StatID.SP, character.Stamina);
                    break;
            }
        }
    }

    /// <summary>Without a key the client is told which keys fit; with one it holds, the chest opens and both are used up.</summary>
    private void OpenChest(GameClient client, ItemType type, int index, (int[] Keys, (int ItemId, int Amount)[] Contents) chest, int[] args)
    {
        int chestId = client.Character.Bag[type][index]!.ItemId;
        // The client names the key, so it must both fit this chest and be in the bag. If either
        // fails, the answer lists the keys that fit and nothing is used up.
        if (args.Length == 0 || !chest.Keys.Contains(args[0]) || FindStack(client, args[0]) is not { } key)
        {
            client.Send(TCPCommand.ITEM_USABLE_LOCKED_CHEST_INFO, m => m.Int(chestId).Int(chest.Keys.Length).Each(chest.Keys, id => m.Int(id)));
            return;
        }

        // Both are used up before the contents are given, so a slot they leave empty can take some
        // of them. Emptying the key's slot does not shift the chest's index.
        Consume(client, key.Type, key.Index, 1);
        Consume(client, type, index, 1);
        foreach (var (itemId, amount) in chest.Contents)
        {
            Give(client, itemId, amount);
        }
    }

    /// <summary>
    /// The first stack of the item, or null when the bag has none.
    /// </summary>
    private (ItemType Type, int Index)? FindStack(GameClient client, int itemId)
    {
        var type = ItemCatalogue.Get(itemId).Type;
        int index = client.Character.Bag[type].FindIndex(item => item?.ItemId == itemId);
        return index < 0 ? null : (type, index);
    }

    /// <summary>
    /// The caller must have checked that the slot is filled and holds at least this amount; asking
    /// for the whole stack, or more, empties the slot.
    /// </summary>
    private void Consume(GameClient client, ItemType type, int index, int amount)
    {
        var slots = client.Character.Bag[type];
        var held = slots[index]!;
        slots[index] = held.Amount > amount ? held with { Amount = held.Amount - amount } : null;
        SendSlot(client, type, index);
    }

    private void Drop(GameClient client, Packet packet)
    {
        var (type, index, amount) = ((ItemType)packet.ReadByte(), (int)packet.ReadShort(), (int)packet.ReadShort());
        var slots = client.Character.Bag.GetValueOrDefault(type);
        if (slots is not null && IsSlot(slots, index) && slots[index] is { } held && amount > 0 && amount <= held.Amount)
        {
            // The stack was read into held beforehand, so its item id is still known for the
            // notice once the slot is empty.
            Consume(client, type, index, amount);
            Notify(client, held.ItemId, -amount);
        }
    }

    private void Drag(GameClient client, Packet packet)
    {
        var (type, from, to) = ((ItemType)packet.ReadByte(), (int)packet.ReadShort(), (int)packet.ReadShort());
        var slots = client.Character.Bag.GetValueOrDefault(type);
        if (slots is null || !IsSlot(slots, from) || !IsSlot(slots, to) || from == to)
        {
            return;
        }

        // Only a merge alters the lists here, so only then are both slots sent again. After a swap
        // the server's indexes stand as they were.
        var merged = Merge(slots, from, to);
        client.Send(TCPCommand.INVENTORY_DRAG_ON, m => m.Byte(type).Byte(merged ? DragOnType.MERGE : DragOnType.SWAP).Int(from).Int(to));
        if (merged)
        {
            SendSlot(client, type, from);
            SendSlot(client, type, to);
        }
    }

    /// <summary>Joins two stacks of one item as far as the stack limit allows; anything else only trades places on screen.</summary>
    private static bool Merge(List<OwnedItem?> slots, int from, int to)
    {
        // The callers rule out from == to, for otherwise both writes below would land on the same
        // slot.
        if (slots[from] is not { } moved || slots[to] is not { } target || moved.ItemId != target.ItemId)
        {
            return false;
        }

        int room = ItemCatalogue.Get(moved.ItemId).MaxStack - target.Amount;
        // A full target counts as no merge, so the caller answers with a swap.
        if (room <= 0)
        {
            return false;
        }

        // With a limit of 10, dragging 5 onto 8 moves 2 and leaves 3 behind.
        int added = Math.Min(room, moved.Amount);
        slots[to] = target with { Amount = target.Amount + added };
        slots[from] = moved.Amount > added ? moved with { Amount = moved.Amount - added } : null;
        return true;
    }

    private void OpenBank(GameClient client)
    {
        var bank = client.Character.BankSlots;
        // The number of slots goes first, then the filled ones, then the gold.
        client.Send(TCPCommand.BANK_INVENTORY_OPEN, m => m.Short(bank.Count));
        foreach (var (index, _) in bank.Index().Where(slot => slot.Item is not null))
        {
            SendBankSlot(client, index);
        }

        client.Send(TCPCommand.BANK_INVENTORY_SET_GOLD, m => m.Int(client.Character.BankGold));
    }

    private void SendBankSlot(GameClient client, int index) =>
        client.Send(TCPCommand.BANK_INVENTORY_SET, m => m.Short(index).Item(client.Character.BankSlots[index]));

    private void Store(GameClient client, Packet packet)
    {
        var (type, index, amount) = ((ItemType)packet.ReadByte(), (int)packet.ReadShort(), (int)packet.ReadShort());
        var slots = client.Character.Bag.GetValueOrDefault(type);
        if (slots is null || !IsSlot(slots, index) || slots[index] is not { } held || amount <= 0 || amount > held.Amount)
        {
            return;
        }

        var bank = client.Character.BankSlots;
        bool stacks = held.Uid == 0;
        // Unlike Give, this never splits the amount: one stack must take all of it, or it goes to
        // an empty slot. With a limit of 10, storing 4 passes over a stack of 8.
        int target = stacks ? bank.FindIndex(item => item?.ItemId == held.ItemId && item.Amount + amount <= ItemCatalogue.Get(held.ItemId).MaxStack) : -1;
        target = target >= 0 ? target : bank.IndexOf(null);
        if (target < 0)
        {
            // Nothing has moved yet, so the item stays in the bag whether or not an expansion is
            // offered.
            OfferExpansion(client);
            return;
        }

        // Copying held keeps the uid and the other properties of a piece of equipment.
        bank[target] = bank[target] is { } banked ? banked with { Amount = banked.Amount + amount } : held with { Amount = amount };
        Consume(client, type, index, amount);
        SendBankSlot(client, target);
    }

    private static void OfferExpansion(GameClient client)
    {
        int size = client.Character.BankSlots.Count;
        // The offer names the present size, the size after paying and the price. A bank at its
        // largest gets no offer.
        if (size < LargestBank)
        {
            client.Send(TCPCommand.BANK_INVENTORY_EXPAND, m => m.Int(size).Int(Math.Min(size + BankExpansionSlots, LargestBank)).Int(BankExpansionDiamonds));
        }
    }

    /// <summary>The bank grows once paid for; its window shows the new slots from its next opening.</summary>
    private static void ExpandBank(GameClient client)
    {
        var character = client.Character;
        int size = character.BankSlots.Count;
        // Size and diamonds are checked here because the request need not follow an offer.
        if (size >= LargestBank || character.Diamonds < BankExpansionDiamonds)
        {
            return;
        }

        character.Diamonds -= BankExpansionDiamonds;
        character.BankSlots.AddRange(new OwnedItem?[Math.Min(BankExpansionSlots, LargestBank - size)]);
        client.SendStat(Units.StatID.CRYSTAL, character.Diamonds);
    }

    private void Take(GameClient client, Packet packet)
    {
        var (index, amount) = ((int)packet.ReadShort(), (int)packet.ReadShort());
        var bank = client.Character.BankSlots;
        if (!IsSlot(bank, index) || bank[index] is not { } banked || amount <= 0 || amount > banked.Amount)
        {
            return;
        }

        // The way back from the bank follows the same rule as Store: one stack takes the whole
        // amount, or an empty slot does. The item's own type decides the bag.
        var slots = client.Character.Bag[ItemCatalogue.Get(banked.ItemId).Type];
        int target = banked.Uid == 0 ? slots.FindIndex(item => item?.ItemId == banked.ItemId && item.Amount + amount <= ItemCatalogue.Get(banked.ItemId).MaxStack) : -1;
        target = target >= 0 ? target : slots.IndexOf(null);
        if (target < 0)
        {
            // With no place in the bag the item stays banked, and nothing is sent.
            return;
        }

        // The bag's slot is filled from banked, read before the bank's slot is reduced, so a piece
        // keeps its uid on the way.
        slots[target] = slots[target] is { } held ? held with { Amount = held.Amount + amount } : banked with { Amount = amount };
        bank[index] = banked.Amount > amount ? banked with { Amount = banked.Amount - amount } : null;
        SendBankSlot(client, index);
        SendSlot(client, ItemCatalogue.Get(banked.ItemId).Type, target);
    }

    private void DragInBank(GameClient client, Packet packet)
    {
        var (from, to) = ((int)packet.ReadShort(), (int)packet.ReadShort());
        var bank = client.Character.BankSlots;
        if (!IsSlot(bank, from) || !IsSlot(bank, to) || from == to)
        {
            return;
        }

        // Merge serves bag and bank alike; only the messages differ, and these carry no item type.
        var merged = Merge(bank, from, to);
        client.Send(TCPCommand.BANK_INVENTORY_DRAG_ON, m => m.Byte(merged ? DragOnType.MERGE : DragOnType.SWAP).Int(from).Int(to));
        if (merged)
        {
            SendBankSlot(client, from);
            SendBankSlot(client, to);
        }
    }

    private void MoveGold(GameClient client, Packet packet)
    {
        var (isWithdraw, gold) = (packet.ReadBool(), packet.ReadInt());
        var character = client.Character;
        // Naming the two sides by direction lets one check serve both: a withdrawal draws on the
        // bank's gold and adds to the character's.
        var (available, receiving) = isWithdraw ? (character.BankGold, character.Gold) : (character.Gold, character.BankGold);

        // Gold that the other side could not hold would wrap round to a debt, so such a move is turned down whole.
        if (gold <= 0 || gold > available || (long)receiving + gold > int.MaxValue)
        {
            return;
        }

        (character.Gold, character.BankGold) = isWithdraw
            ? (character.Gold + gold, character.BankGold - gold)
            : (character.Gold - gold, character.BankGold + gold);
        // Both balances have changed, and each has its own message.
        SendGold(client);
        client.Send(TCPCommand.BANK_INVENTORY_SET_GOLD, m => m.Int(character.BankGold));
    }

    private void SellFromBank(GameClient client, Packet packet)
    {
        var (index, amount) = ((int)packet.ReadShort(), (int)packet.ReadShort());
        var bank = client.Character.BankSlots;
        if (!IsSlot(bank, index) || bank[index] is not { } banked || amount <= 0 || amount > banked.Amount)
        {
            return;
        }

        // Consume works on the bag only, so the bank's stack is reduced here; banked still holds
        // the item for the price, halved and rounded down for each one as in Sell.
        bank[index] = banked.Amount > amount ? banked with { Amount = banked.Amount - amount } : null;
        client.Character.Gold += ItemCatalogue.Get(banked.ItemId).Price / 2 * amount;
        SendBankSlot(client, index);
        SendGold(client);
    }
}
