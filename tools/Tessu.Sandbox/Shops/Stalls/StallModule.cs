/*
 * Runs player-owned stalls on the server: renting, setting up, stocking, opening, selling and
 * collecting. Handlers hooked up in OnStart take client packets and work on two shared maps:
 * stalls leads from a stand to its owner, whose Stall property holds the goods and state, and
 * inside records which stall a client is looking at. Enter and Leave keep inside up to date, and
 * messages about goods and chat go to the clients that Inside finds there, while Announce tells
 * the whole map of state changes. A stall goes from closed to open and back, and can be demolished
 * only from closed.
 */
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Social;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Shops;

/// <summary>
/// The market stalls of the town. A player rents a plan at the banker, sets a stall up on an empty stand, lays out goods from
/// her bag and opens it; others walk up, talk in it and buy. Sales pay their tax and leave the rest, with whatever comes off the
/// stall, in the owner's stall storage at the banker's.
/// </summary>
public sealed class StallModule : ServerModule
{
    /// <summary>
    /// These ids go out through m.Text in MESSAGE_SYSTEM_TEXT, so each must match a text that the
    /// client knows.
    /// </summary>
    public const int NotEnoughGold = 1796;
    public const int CannotAfford = 653;
    public const int BagFull = 2713;
    public const int NothingToSell = 1798;
    public const int RentEnded = 1799;
    public const int StallClosed = 1745;
    public const int StallFull = 1753;
    /// <summary>
    /// Rename cuts to this many UTF-16 characters; the name a stall starts with is its owner's and
    /// is not cut.
    /// </summary>
    public const int NameLength = 30;

    /// <summary>
    /// As the index in a take-item request, this asks for every stored slot instead of one.
    /// </summary>
    private const int TakeEverything = -1;
    /// <summary>
    /// The least number of slots reported to the client when storage opens, not a limit: Store lets
    /// the list grow past it, and with 45 entries the client is told 45.
    /// </summary>
    private const int StorageSize = 40;
    /// <summary>
    /// The L suffix makes the product, and the sum in Rent that uses it, 64-bit; 25 days in
    /// milliseconds would already overflow an int.
    /// </summary>
    private const long MillisecondsPerDay = 24L * 60 * 60 * 1000;

    /// <summary>
    /// The value is the owner, not the stall, so an entry here needs an owner whose Stall is set
    /// and has the same map and uid. Create sets both sides and demolishing clears both; code that
    /// reads owner.Stall! depends on that.
    /// </summary>
    private readonly Dictionary<(string Map, int Uid), Character> stalls = [];
    /// <summary>
    /// A client has at most one entry, so it is in one stall at a time. An entry may outlast its
    /// stall, which is why readers look the place up in stalls as well.
    /// </summary>
    private readonly Dictionary<GameClient, (string Map, int Uid)> inside = [];

    /// <summary>The plans on offer: price in gold, slots, days, the VIP level named in the title, and the tax in hundredths.</summary>
    public static IReadOnlyList<(int Id, int Price, int Slots, int Days, int Vip, int Tax)> Plans { get; } =
    [
        (1, 200, 8, 3, 0, 500),
        (2, 500, 15, 7, 0, 300),
        (3, 1200, 20, 14, 3, 100),
    ];

    /// <summary>
    /// C# evaluates arguments from left to right, so the order of the reads in each lambda is the
    /// order of the fields in the packet. Moving a parameter means keeping that read order.
    /// </summary>
    protected internal override void OnStart()
    {
        Module<DecorationModule>().OnUse(SampleDecorations.MarketStall, (client, use) => Use(client, use.Uid));
        On<EnteredWorld>(entered => Register(entered.Client.Character));
        On<EnteredMap>(entered => SendStates(entered.Client, entered.MapName));
        On<LeftMap>(left => Leave(left.Client));
        On(TCPCommand.PLAYERSHOP_CREATE, (client, packet) => Create(client, packet.ReadInt()));
        On(TCPCommand.PLAYERSHOP_EDIT_INFO, (client, packet) => Rename(client, packet.ReadInt(), packet.ReadString()));
        // The item type travels as a single byte between two ints; reading it as an int would
        // shift every field after it.
        On(TCPCommand.PLAYERSHOP_ADD_ITEM, (client, packet) =>
            AddGoods(client, packet.ReadInt(), packet.ReadByte(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.PLAYERSHOP_REMOVE_ITEM, (client, packet) => RemoveGoods(client, packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.PLAYERSHOP_CHANGE_STATE, (client, packet) => ChangeState(client, packet.ReadInt(), packet.ReadByte()));
        On(TCPCommand.PLAYERSHOP_LOG, (client, packet) => SendLog(client, packet.ReadInt()));
        On(TCPCommand.PLAYERSHOP_CHAT, (client, packet) => Chat(client, packet.ReadInt(), packet.ReadString()));
        On(TCPCommand.PLAYERSHOP_BUY, (client, packet) => Buy(client, packet.ReadInt(), packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.PLAYERSHOP_LEAVE, (client, _) => Leave(client));
        On(TCPCommand.PLAYERSHOP_STORAGE_OPEN, (client, _) => OpenStorage(client));
        On(TCPCommand.PLAYERSHOP_STORAGE_TAKE_ITEM, (client, packet) => TakeStored(client, packet.ReadInt()));
        On(TCPCommand.PLAYERSHOP_STORAGE_TAKE_GOLD, (client, _) => TakeGold(client));
        // OpenStorage records nothing about who has storage open, so closing it leaves nothing to
        // undo.
        On(TCPCommand.PLAYERSHOP_STORAGE_CLOSE, (_, _) => { });
        On(TCPCommand.PLAYERSHOP_PRICING_REQUEST, (client, _) => SendPlans(client));
        On(TCPCommand.PLAYERSHOP_PRICING_BUY, (client, packet) => Rent(client, packet.ReadInt()));
    }

    /// <summary>
    /// Only the visit ends here. The stall stays in stalls under its owner's character, so others
    /// can go on buying from it.
    /// </summary>
    protected internal override void OnDisconnect(GameClient client) => Leave(client);

    /// <summary>
    /// SpecifyKind relabels the server's clock as UTC without shifting it; without that,
    /// DateTimeOffset would apply the machine's own offset to a time of another kind.
    /// </summary>
    private long NowMs => new DateTimeOffset(DateTime.SpecifyKind(Server.Now, DateTimeKind.Utc)).ToUnixTimeMilliseconds();

    /// <summary>
    /// The map is compared too, because a uid is only a position within one map's decorations and
    /// can recur on another. A true result also means the stall is not null, which callers rely on
    /// when they write stall!.
    /// </summary>
    private static bool Owns(GameClient client, PlacedStall? stall, int uid) =>
        stall is not null && stall.Uid == uid && stall.Map == client.Character.MapName;

    /// <summary>
    /// Points the stand at the character object that has just entered the world, replacing any
    /// entry under the same key, so that sales are credited to the object now in play.
    /// </summary>
    private void Register(Character character)
    {
        if (character.Stall is { } stall)
        {
            stalls[(stall.Map, stall.Uid)] = character;
        }
    }

    /// <summary>
    /// Goes to the arriving client alone. Stands with no stall on them send nothing.
    /// </summary>
    private void SendStates(GameClient client, string map)
    {
        foreach (var ((stallMap, uid), owner) in stalls.Where(pair => pair.Key.Map == map))
        {
            SendState(client, owner.Stall!);
        }
    }

    /// <summary>
    /// The name and time follow only for an open stall, so the length of the message depends on the
    /// state byte. OpenUntil is a moment, but what is sent is the time remaining, held at 0 once
    /// that moment has passed.
    /// </summary>
    private void SendState(GameClient client, PlacedStall stall) => client.Send(TCPCommand.PLAYERSHOP_CHANGE_STATE, m =>
    {
        m.Int(stall.Uid).Byte(stall.State);
        if (stall.State == PlacedStall.Open)
        {
            m.String(stall.Name).Long(Math.Max(stall.OpenUntil - NowMs, 0));
        }
    });

    private void Announce(PlacedStall stall) =>
        Module<WorldModule>().PlayersOn(stall.Map).ToList().ForEach(client => SendState(client, stall));

    /// <summary>
    /// Returns a copy, so callers may add to or remove from inside while they loop over the result.
    /// </summary>
    private IEnumerable<GameClient> Inside(PlacedStall stall) =>
        inside.Where(pair => pair.Value == (stall.Map, stall.Uid)).Select(pair => pair.Key).ToList();

    /// <summary>An empty stand offers to set a stall up; a standing stall lets its owner in, and anyone in while it is open.</summary>
    private void Use(GameClient client, int uid)
    {
        var map = client.Character.MapName ?? "";
        if (!stalls.TryGetValue((map, uid), out var owner))
        {
            // Only tells the menu what to offer; Create checks the same conditions again when the
            // request arrives.
            bool mayCreate = client.Character.StallSubscriptionEnd > NowMs && client.Character.Stall is null;
            client.Send(TCPCommand.PLAYERSHOP_CREATE_MENU,
                m => m.Int(uid).Bool(mayCreate).Long(client.Character.StallSubscriptionEnd).Int(client.Character.StallSlots));
            return;
        }

        var stall = owner.Stall!;
        // The owner passes in any state, since goods can be laid out only while the stall is
        // closed.
        if (owner != client.Character && stall.State != PlacedStall.Open)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(StallClosed));
            return;
        }

        Enter(client, owner, stall);
    }

    private void Enter(GameClient client, Character owner, PlacedStall stall)
    {
        // Ends any earlier visit first, so that the people in that stall are told before the entry
        // is overwritten.
        Leave(client);
        // Taken before the client is added, so that the loop below does not introduce her to
        // herself.
        var others = Inside(stall).ToList();
        inside[client] = (stall.Map, stall.Uid);
        client.Send(TCPCommand.PLAYERSHOP_ENTER, m => m.Int(stall.Uid).Int(client.Character.Id).Int(owner.Id).Byte(stall.State)
            .Int(stall.Slots.Count).String(stall.Name).String(owner.Name).Long(owner.StallSubscriptionEnd));
        // Empty slots are skipped; the slot count sent above already tells the client how many
        // there are.
        foreach (var (goods, index) in stall.Slots.Select((goods, index) => (goods, index)).Where(entry => entry.goods is not null))
        {
            client.Send(TCPCommand.PLAYERSHOP_INVENTORY_SET, m => m.Short(index).Item(goods!.Item).Int(goods.Price));
        }

        // Introductions run both ways: those present learn of the newcomer, and the newcomer
        // learns of each of them.
        foreach (var other in others)
        {
            other.Send(TCPCommand.PLAYERSHOP_ENTER, m => m.Int(stall.Uid).Int(client.Character.Id).Int(owner.Id).Byte(stall.State)
                .Int(stall.Slots.Count).String(stall.Name).String(owner.Name).Long(owner.StallSubscriptionEnd));
            client.Send(TCPCommand.PLAYERSHOP_ENTER, m => m.Int(stall.Uid).Int(other.Character.Id).Int(owner.Id).Byte(stall.State)
                .Int(stall.Slots.Count).String(stall.Name).String(owner.Name).Long(owner.StallSubscriptionEnd));
        }

        if (owner == client.Character)
        {
            client.Send(TCPCommand.PLAYERSHOP_STORAGE_TAKE_GOLD, m => m.Int(owner.StallGold));
        }
    }

    /// <summary>
    /// Removing comes first, so the leaver gets no notice of her own departure. A client in no
    /// stall changes nothing, and if the stall has been demolished the entry goes without a
    /// message.
    /// </summary>
    private void Leave(GameClient client)
    {
        if (inside.Remove(client, out var place) && stalls.TryGetValue(place, out var owner))
        {
            Inside(owner.Stall!).ToList().ForEach(other => other.Send(TCPCommand.PLAYERSHOP_LEAVE, m => m.Int(client.Character.Id)));
        }
    }

    /// <summary>
    /// Refuses silently if the stand is taken, the character already has a stall, the plan has run
    /// out or the uid is not a market stand.
    /// </summary>
    private void Create(GameClient client, int uid)
    {
        var character = client.Character;
        var map = character.MapName ?? "";
        if (stalls.ContainsKey((map, uid)) || character.Stall is not null || character.StallSubscriptionEnd <= NowMs
            || !IsStand(map, uid))
        {
            return;
        }

        // Fills the list with one null per rented slot. A null is a free slot, and the list keeps
        // its length as goods come and go, so a slot's index stays valid.
        var stall = character.Stall = new PlacedStall { Map = map, Uid = uid, Name = character.Name, Slots = [.. new PlacedStall.Goods?[character.StallSlots]] };
        stalls[(map, uid)] = character;
        Announce(stall);
        Enter(client, character, stall);
    }

    /// <summary>
    /// Uids count from 1 in the map's decoration list, so uid 1 is element 0. An unknown map or a
    /// uid out of range yields null, which is not a market stand.
    /// </summary>
    private static bool IsStand(string map, int uid) =>
        SampleMaps.Find(map)?.Decorations.ElementAtOrDefault(uid - 1)?.Decoration == SampleDecorations.MarketStall;

    /// <summary>
    /// A name of nothing but spaces is refused, but an accepted name keeps its outer spaces.
    /// </summary>
    private void Rename(GameClient client, int uid, string name)
    {
        if (!Owns(client, client.Character.Stall, uid) || name.Trim().Length == 0)
        {
            return;
        }

        var stall = client.Character.Stall!;
        stall.Name = name.Length > NameLength ? name[..NameLength] : name;
        Inside(stall).ToList().ForEach(other => other.Send(TCPCommand.PLAYERSHOP_EDIT_INFO, m => m.Int(uid).String(stall.Name)));
        // The map is shown a name only for an open stall, so a closed one has nothing to announce.
        if (stall.State == PlacedStall.Open)
        {
            Announce(stall);
        }
    }

    /// <summary>Goods go on only while the stall is closed, into its first free slot, at a price of at least 1.</summary>
    private void AddGoods(GameClient client, int uid, int typeByte, int index, int amount, int price)
    {
        var stall = client.Character.Stall;
        // Owns must come first, as stall! depends on it. The type is checked because it arrives as
        // a raw byte.
        if (!Owns(client, stall, uid) || stall!.State != PlacedStall.Closed || price < 1 || !Enum.IsDefined((ItemType)typeByte))
        {
            return;
        }

        int slot = stall.Slots.IndexOf(null);
        if (slot < 0)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(StallFull));
            return;
        }

        var type = (ItemType)typeByte;
        // Take removes the item from the bag at once, so it comes last: the free slot and the
        // tradable check are settled by then, and any refusal leaves the bag as it was. Take
        // itself rejects an amount below 1 or above what is held.
        if (client.Character.Bag.GetValueOrDefault(type)?.ElementAtOrDefault(index) is not { } held || !ItemCatalogue.Get(held.ItemId).Tradable
            || BagSpace.Take(client, Module<InventoryModule>(), type, index, amount) is not { } taken)
        {
            return;
        }

        stall.Slots[slot] = new PlacedStall.Goods(taken, price);
        SendSlot(stall, slot);
    }

    /// <summary>
    /// The goods go to the owner's stall storage, not her bag, so a full bag cannot block this.
    /// </summary>
    private void RemoveGoods(GameClient client, int uid, int slot)
    {
        var stall = client.Character.Stall;
        if (!Owns(client, stall, uid) || stall!.State != PlacedStall.Closed || stall.Slots.ElementAtOrDefault(slot) is not { } goods)
        {
            return;
        }

        Store(client.Character, goods.Item);
        stall.Slots[slot] = null;
        SendSlot(stall, slot);
    }

    /// <summary>
    /// A cleared slot is sent as a null item at price 0.
    /// </summary>
    private void SendSlot(PlacedStall stall, int slot)
    {
        var goods = stall.Slots[slot];
        Inside(stall).ToList().ForEach(other => other.Send(TCPCommand.PLAYERSHOP_INVENTORY_SET, m => m.Short(slot).Item(goods?.Item).Int(goods?.Price ?? 0)));
    }

    /// <summary>Opening takes at least one piece of goods and lasts as long as the plan; demolishing sends the goods to storage.</summary>
    private void ChangeState(GameClient client, int uid, byte state)
    {
        var character = client.Character;
        var stall = character.Stall;
        if (!Owns(client, stall, uid))
        {
            return;
        }

        // Matches the current state with the requested one. Pairs without a case do nothing, so an
        // open stall must be closed before it can be demolished.
        switch ((stall!.State, state))
        {
            // An empty stall, or one whose rent has run out, stays closed, and its owner is told why.
            case (PlacedStall.Closed, PlacedStall.Open) when !stall.Slots.Any(goods => goods is not null):
                client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(NothingToSell));
                break;
            case (PlacedStall.Closed, PlacedStall.Open) when character.StallSubscriptionEnd <= NowMs:
                client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(RentEnded));
                break;
            case (PlacedStall.Closed, PlacedStall.Open):
                (stall.State, stall.OpenUntil) = (PlacedStall.Open, character.StallSubscriptionEnd);
                // Follows the assignment because the message is built from the new state and
                // OpenUntil.
                Announce(stall);
                break;
            case (PlacedStall.Open, PlacedStall.Closed):
                stall.State = PlacedStall.Closed;
                // The visitors' windows close; the owner's portraits of them go too.
                foreach (var visitor in Inside(stall).Where(visitor => visitor != client).ToList())
                {
                    Leave(visitor);
                }

                // What sold is gone from the stall; only what is left stays on it.
                for (int slot = 0; slot < stall.Slots.Count; slot++)
                {
                    // Buy leaves a sold-out slot holding a record with amount 0; this frees it for
                    // new goods. The pattern does not match null slots.
                    if (stall.Slots[slot] is { Item.Amount: < 1 })
                    {
                        stall.Slots[slot] = null;
                    }
                }

                Announce(stall);
                break;
            case (PlacedStall.Closed, PlacedStall.Idle):
                stall.Slots.OfType<PlacedStall.Goods>().Where(goods => goods.Item.Amount > 0).ToList().ForEach(goods => Store(character, goods.Item));
                stall.State = PlacedStall.Idle;
                Announce(stall);
                // The entry and the owner's Stall go together; one without the other would break
                // the lookups that read owner.Stall!.
                stalls.Remove((stall.Map, stall.Uid));
                character.Stall = null;
                Inside(stall).ToList().ForEach(visitor => inside.Remove(visitor));
                // The loop above also removed the owner, who is put back at the bare stand. With
                // no entry in stalls, her chat there reaches no one, and her later Leave just
                // drops this record.
                inside[client] = (stall.Map, stall.Uid);
                break;
        }
    }

    /// <summary>
    /// Sales go out oldest first, as Buy appends them, with the unit price before tax.
    /// </summary>
    private void SendLog(GameClient client, int uid)
    {
        if (Owns(client, client.Character.Stall, uid))
        {
            var log = client.Character.Stall!.Log;
            client.Send(TCPCommand.PLAYERSHOP_LOG, m => m.Short(log.Count)
                .Each(log, sale => m.Int(sale.Index).Int(sale.ItemId).Int(sale.Amount).Int(sale.Price).String(sale.Buyer).Long(sale.Time)));
        }
    }

    /// <summary>
    /// The speaker must be in that very stall, and gets her own line back with the others. The time
    /// is read once so that all receive the same one.
    /// </summary>
    private void Chat(GameClient client, int uid, string text)
    {
        if (inside.TryGetValue(client, out var place) && place.Uid == uid && stalls.TryGetValue(place, out var owner) && text.Length > 0)
        {
            long now = NowMs;
            Inside(owner.Stall!).ToList().ForEach(other =>
                other.Send(TCPCommand.PLAYERSHOP_CHAT, m => m.Int(client.Character.Id).String(client.Character.Name).String(text).Long(now)));
        }
    }

    /// <summary>A visitor of an open stall pays for what fits in her bag; the owner is paid less the tax, and the sale is logged.</summary>
    private void Buy(GameClient client, int uid, int slot, int amount)
    {
        // The owner cannot buy from herself, and a sold-out slot fails here because no amount of
        // at least 1 is within its 0.
        if (!inside.TryGetValue(client, out var place) || place.Uid != uid || !stalls.TryGetValue(place, out var owner)
            || owner == client.Character || owner.Stall is not { State: PlacedStall.Open } stall
            || stall.Slots.ElementAtOrDefault(slot) is not { } goods || amount < 1 || amount > goods.Item.Amount)
        {
            return;
        }

        // Widened before multiplying: 1,500,000 gold times 2,000 pieces is 3,000,000,000, which
        // would wrap in an int and slip past the gold check.
        long total = (long)goods.Price * amount;
        // Both checks come before anything changes. Fits tries the same placement on a copy of the
        // bag, which is why the result of Put below is not examined.
        if (total > client.Character.Gold || !BagSpace.Fits(client.Character, [goods.Item with { Amount = amount }]))
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(total > client.Character.Gold ? CannotAfford : BagFull));
            return;
        }

        var inventory = Module<InventoryModule>();
        client.Character.Gold -= (int)total;
        inventory.SendGold(client);
        BagSpace.Put(client, inventory, goods.Item with { Amount = amount });
        // The tax is rounded down, in the owner's favour: on a total of 1050 at 300 hundredths of
        // a percent, 31.5 becomes 31 and the owner gets 1019.
        owner.StallGold += (int)(total - (total * owner.StallTax / 10000));
        long now = NowMs;
        stall.Log.Add(new PlacedStall.Sale(slot, goods.Item.ItemId, amount, goods.Price, client.Character.Name, now));
        // The slot keeps its record even at amount 0, so AddGoods does not see it as free until
        // the stall closes. Buying 2 of 5 leaves 3.
        var left = stall.Slots[slot] = goods with { Item = goods.Item with { Amount = goods.Item.Amount - amount } };
        foreach (var other in Inside(stall))
        {
            if (left.Item.Amount > 0)
            {
                other.Send(TCPCommand.PLAYERSHOP_INVENTORY_SET, m => m.Short(slot).Item(left.Item).Int(left.Price));
            }
            else
            {
                other.Send(TCPCommand.PLAYERSHOP_SOLD_OUT, m => m.Int(slot).Int(left.Price).Long(now).Item(left.Item));
            }

            if (other.Character == owner)
            {
                other.Send(TCPCommand.PLAYERSHOP_STORAGE_TAKE_GOLD, m => m.Int(owner.StallGold));
            }
        }

        // Only the title depends on finding the owner in the game; the gold and the log entry are
        // already in place.
        if (Server.FindPlayer(owner.Id) is { } seller)
        {
            Module<PlayerTitleModule>().Grant(seller, PlayerTitleContent.Stallkeeper);
        }
    }

    /// <summary>
    /// Fills the first gap, or else lengthens the list, so no item is refused: with slots A, null,
    /// B, the new one lands at index 1.
    /// </summary>
    private static void Store(Character character, OwnedItem item)
    {
        int free = character.StallStorage.IndexOf(null);
        if (free < 0)
        {
            character.StallStorage.Add(item);
        }
        else
        {
            character.StallStorage[free] = item;
        }
    }

    private void OpenStorage(GameClient client)
    {
        var storage = client.Character.StallStorage;
        client.Send(TCPCommand.PLAYERSHOP_STORAGE_OPEN, m => m.Short(Math.Max(storage.Count, StorageSize)).Int(client.Character.StallGold));
        foreach (var (item, index) in storage.Select((item, index) => (item, index)).Where(entry => entry.item is not null))
        {
            // Stored items use the same message as goods on a stall, with price 0 because they are
            // not for sale.
            client.Send(TCPCommand.PLAYERSHOP_INVENTORY_SET, m => m.Short(index).Item(item).Int(0));
        }
    }

    /// <summary>One stored item, or all of them, go back to the bag as far as it has room.</summary>
    private void TakeStored(GameClient client, int index)
    {
        var storage = client.Character.StallStorage;
        var indexes = index == TakeEverything ? Enumerable.Range(0, storage.Count) : [index];
        bool full = false;
        // Drops empty slots and indexes out of range, including any sent by the client, so
        // storage[slot]! below has an item.
        foreach (int slot in indexes.Where(slot => storage.ElementAtOrDefault(slot) is not null).ToList())
        {
            // An item goes back whole or not at all. One that does not fit stays stored, and the
            // loop still tries the rest, since a smaller stack or another type may fit.
            if (BagSpace.Put(client, Module<InventoryModule>(), storage[slot]!))
            {
                // The slot is emptied, not removed, so the indexes still to come and those the
                // client shows stay right.
                storage[slot] = null;
                client.Send(TCPCommand.PLAYERSHOP_INVENTORY_SET, m => m.Short(slot).Item(null).Int(0));
            }
            else
            {
                full = true;
            }
        }

        if (full)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(BagFull));
        }
    }

    private void TakeGold(GameClient client)
    {
        // The tuple assignment below reads both amounts before writing either, so the stall's gold
        // is added before it is cleared.
        var character = client.Character;
        (character.Gold, character.StallGold) = (character.Gold + character.StallGold, 0);
        Module<InventoryModule>().SendGold(client);
        client.Send(TCPCommand.PLAYERSHOP_STORAGE_TAKE_GOLD, m => m.Int(0));
    }

    private void SendPlans(GameClient client) => client.Send(TCPCommand.PLAYERSHOP_PRICING_REQUEST, m => m
        .Long(client.Character.StallSubscriptionEnd).Short(Plans.Count)
        .Each(Plans, plan => m.Int(plan.Id).Byte(Tessu.Shops.PaymentType.COIN).Int(plan.Price).Int(0).Int(plan.Slots).Int(plan.Days).Int(plan.Vip).Int(plan.Tax)));

    /// <summary>A plan runs on from the end of the last one, or from now; its slots and tax replace the old ones.</summary>
    private void Rent(GameClient client, int id)
    {
        var character = client.Character;
        // With no match, FirstOrDefault gives a tuple of zeros, not null, so the test on Id tells
        // the two apart. Plan ids must therefore stay above 0.
        if (Plans.FirstOrDefault(plan => plan.Id == id) is not { Id: > 0 } plan)
        {
            return;
        }

        if (character.Gold < plan.Price)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(NotEnoughGold));
            return;
        }

        character.Gold -= plan.Price;
        Module<InventoryModule>().SendGold(client);
        // With 2 days left, a 7-day plan gives 9; a lapsed or unused plan counts from now and
        // gives 7.
        character.StallSubscriptionEnd = Math.Max(character.StallSubscriptionEnd, NowMs) + (plan.Days * MillisecondsPerDay);
        (character.StallSlots, character.StallTax) = (Math.Max(character.StallSlots, plan.Slots), plan.Tax);
        // The slot count above takes the larger of old and new, so a cheaper plan never shrinks a
        // stall, though its tax applies. A standing stall gets null slots at its end, leaving
        // goods at their indexes: going from 8 to 15 adds 7.
        if (character.Stall is { } stall && stall.Slots.Count < character.StallSlots)
        {
            stall.Slots.AddRange(new PlacedStall.Goods?[character.StallSlots - stall.Slots.Count]);
        }

        // Sends the list again so that the client sees the new end of the rent.
        SendPlans(client);
    }
}
