/*
 * Runs ovens as state machines kept in memory, one OvenWork per channel and oven uid. Start claims
 * an idle oven and PutIn fills it until Bake sets the clock; Repeat goes from idle straight to
 * Bake. OnTick moves a baking oven on to its finished states, while Boost may shorten the work or
 * break the oven down and Repair resumes it. End hands out materials or products, logs the work
 * and puts a fresh OvenWork in its place. Changes of state reach clients through SendState, whose
 * message Write fits to each recipient.
 */
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;
using Tessu.Sandbox.World;
using static Tessu.Work.AutoWorkManager;

namespace Tessu.Sandbox.Work;

/// <summary>What an oven holds: who started which recipe, what has been put in, its boosts and its times.</summary>
public sealed class OvenWork
{
    /// <summary>
    /// A fresh OvenWork sets no state, so the code relies on the enum's default being IDLE, the
    /// only state that Start and Repeat accept.
    /// </summary>
    public WorkState State { get; set; }

    public int StarterId { get; set; } = -1;

    public string StarterName { get; set; } = "";

    public AutoRecipe? Recipe { get; set; }

    /// <summary>
    /// Amount by item id that has already left the starter's bag. It is kept while the oven bakes,
    /// because End gives it back if the work is cancelled.
    /// </summary>
    public Dictionary<int, int> Prepared { get; } = [];

    /// <summary>
    /// The boosts given to this work, repeats included: PermissionOf counts them against the
    /// limits, and Repair derives the accepted repair items from them. Bake empties the list.
    /// </summary>
    public List<(int BoostId, int PlayerId)> Boosts { get; } = [];

    public DateTime Start { get; set; }

    /// <summary>
    /// Set by Bake and moved earlier by each boost. The owner's time is also counted from here, not
    /// from the tick that noticed the end.
    /// </summary>
    public DateTime Finish { get; set; }
}

/// <summary>One finished or cancelled work, as the log book keeps it.</summary>
public sealed record OvenRecord(int Uid, int StarterId, string StarterName, int EnderId, string EnderName, string Recipe, DateTime At,
    bool IsReturn, WorkState State);

/// <summary>
/// The bakery's oven on the square. A player chooses a recipe, puts its materials in, and the oven bakes for the recipe's minutes.
/// Then its starter alone may take the products for a quarter of an hour, and after that anyone may, sending them back to her or
/// keeping them. Others boost a working oven; the bellows make it break down, and a repair item sets it going again.
/// </summary>
public sealed class OvenModule : ServerModule
{
    /// <summary>
    /// The limit for one character between top-ups; MachineMaxBoosts limits one oven during one
    /// work.
    /// </summary>
    public const int MaxBoosts = 5;
    public const int MachineMaxBoosts = 6;

    /// <summary>Each boost takes this share of the recipe's time off the work.</summary>
    public const float BoostShare = 0.02f;

    /// <summary>Told to a player whose bag has no room for what the oven gives back.</summary>
    public const int BagFullText = 2713;

    private const int Bellows = 1002;
    private const int RecordsKept = 10;
    private static readonly TimeSpan OwnerTime = TimeSpan.FromMinutes(15);

    /// <summary>
    /// The uid is the decoration's position on its map counted from 1, and the channel is part of
    /// the key so that the same oven bakes separately in each channel.
    /// </summary>
    private readonly Dictionary<(int Channel, int Uid), OvenWork> ovens = [];
    private readonly Dictionary<(int Channel, int Uid), List<OvenRecord>> logs = [];
    private DateTime lastTopUp;

    /// <summary>
    /// Creates an idle oven on first request. End replaces the stored object, so a reference taken
    /// before End no longer shows the oven's state.
    /// </summary>
    public OvenWork OvenOf(GameClient client, int uid) => ovens.TryGetValue((client.ChannelId, uid), out var oven) ? oven
        : ovens[(client.ChannelId, uid)] = new OvenWork();

    protected internal override void OnStart()
    {
        Module<DecorationModule>().OnUse(SampleDecorations.Oven, (client, use) => Open(client, use.Uid));
        Module<DecorationModule>().OnUse(SampleDecorations.LogBook, (client, _) => SendLog(client));
        On<EnteredMap>(entered => ShowOvens(entered.Client, entered.MapName));
        On(TCPCommand.WORK_AUTO_START, (client, packet) => Start(client, packet.ReadInt(), packet.ReadString()));
        // The uid is read first, as an argument of AtOven, and the lambda then reads item id and
        // amount from left to right. These reads must keep the packet's order.
        On(TCPCommand.WORK_AUTO_ADD_ITEM, (client, packet) => AtOven(client, packet.ReadInt(), uid => PutIn(client, uid, packet.ReadInt(), packet.ReadInt())));
        On(TCPCommand.WORK_AUTO_END, (client, packet) => AtOven(client, packet.ReadInt(), uid => End(client, uid, packet.ReadBool())));
        On(TCPCommand.WORK_AUTO_BOOST, (client, packet) => AtOven(client, packet.ReadInt(), uid => Boost(client, uid, packet.ReadInt())));
        On(TCPCommand.WORK_AUTO_REPAIR, (client, packet) => AtOven(client, packet.ReadInt(), uid => Repair(client, uid)));
        On(TCPCommand.WORK_AUTO_FAST_REPEAT, (client, packet) => AtOven(client, packet.ReadInt(), uid => Repeat(client, uid, packet.ReadString())));
        // Without this the field would hold the earliest date, and the first tick would count as
        // an hour gone by.
        lastTopUp = Server.Now;
    }

    /// <summary>Works run on by the clock, and every hour each character's boosts are topped up.</summary>
    protected internal override void OnTick(float deltaTime)
    {
        foreach (var ((channel, uid), oven) in ovens)
        {
            // An oven moves at most one state per tick. With a finish at 12:00 it becomes
            // FINISHED_OWNER on the first tick from then on, and FINISHED_ALL from 12:15.
            // BREAK_DOWN has no arm, so a broken oven never finishes until it is repaired.
            var next = oven.State switch
            {
                WorkState.WORKING when Server.Now >= oven.Finish => WorkState.FINISHED_OWNER,
                WorkState.FINISHED_OWNER when Server.Now >= oven.Finish + OwnerTime => WorkState.FINISHED_ALL,
                _ => oven.State,
            };
            if (next != oven.State)
            {
                oven.State = next;
                Server.Players.Where(client => client.ChannelId == channel && client.Character.MapName == SampleMaps.Town.File)
                    .ToList().ForEach(client => SendState(client, uid, oven));
            }
        }

        if (Server.Now - lastTopUp >= TimeSpan.FromHours(1))
        {
            lastTopUp = Server.Now;
            // The count is set, not added to, so unused boosts do not pile up beyond MaxBoosts.
            Server.Players.ToList().ForEach(client => client.Character.BoostsLeft = MaxBoosts);
        }
    }

    /// <summary>
    /// Work asked of anything but an oven on the asker's map is not answered: it would take the bag's materials into a machine that
    /// is not there, and keep a work for every number a client names.
    /// </summary>
    private static void AtOven(GameClient client, int uid, Action<int> work)
    {
        if (client.IsOnMap && IsOven(client, uid))
        {
            work(uid);
        }
    }

    /// <summary>
    /// Uid 1 is the first decoration of the map. A uid of 0, a negative one or one past the end
    /// finds nothing, and so is no oven.
    /// </summary>
    private static bool IsOven(GameClient client, int uid) => SampleMaps.Find(client.Character.MapName ?? "") is { } map
        && map.Decorations.ElementAtOrDefault(uid - 1)?.Decoration == SampleDecorations.Oven;

    /// <summary>
    /// SpecifyKind labels the time as UTC without shifting it; otherwise DateTimeOffset would apply
    /// the machine's local offset to a local or unspecified time.
    /// </summary>
    private static long Unix(DateTime time) => new DateTimeOffset(DateTime.SpecifyKind(time, DateTimeKind.Utc)).ToUnixTimeMilliseconds();

    /// <summary>
    /// Sends a newcomer to the map the state of its ovens, numbering the decorations from 1 as
    /// IsOven does. An unknown map name sends nothing.
    /// </summary>
    private void ShowOvens(GameClient client, string mapName)
    {
        foreach (var (placed, uid) in (SampleMaps.Find(mapName)?.Decorations ?? []).Select((placed, index) => (placed, index + 1)))
        {
            if (placed.Decoration == SampleDecorations.Oven)
            {
                client.Send(TCPCommand.WORK_AUTO_UPDATE, m => Write(m, client, uid, OvenOf(client, uid)));
            }
        }
    }

    private void Open(GameClient client, int uid)
    {
        var oven = OvenOf(client, uid);
        client.Send(TCPCommand.WORK_AUTO_BOOST_INFO, m => m.Short(client.Character.BoostsLeft).Short(MaxBoosts).Long(MinutesToTopUp()));
        client.Send(TCPCommand.WORK_AUTO_OPEN, m => m.Int(uid).String(SampleWork.Oven).Int(1).Int(SampleWork.CommonBook)
            .Bool(oven.State == WorkState.IDLE).Byte(PermissionOf(client, oven, SampleWork.Boosts[0])).Short(oven.Boosts.Count)
            .Each(oven.Boosts, boost => m.Int(boost.BoostId).Int(boost.PlayerId))
            .Short(MachineMaxBoosts).Short(client.Character.BoostsLeft).Short(MaxBoosts));
    }

    /// <summary>
    /// Whole minutes, rounded down: 20.5 minutes after a top-up this gives 39. It stays at 0 when
    /// the hour is over but the tick has not yet run.
    /// </summary>
    private long MinutesToTopUp() => Math.Max(0, (long)(lastTopUp + TimeSpan.FromHours(1) - Server.Now).TotalMinutes);

    /// <summary>
    /// Claims the oven for the character and takes nothing from the bag; the materials follow
    /// through PutIn, which only the starter may use.
    /// </summary>
    private void Start(GameClient client, int uid, string recipeName)
    {
        var oven = OvenOf(client, uid);
        if (!IsOven(client, uid) || oven.State != WorkState.IDLE || FindRecipe(recipeName) is not { } recipe)
        {
            return;
        }

        (oven.State, oven.Recipe, oven.StarterId, oven.StarterName) = (WorkState.PREPARING, recipe, client.Character.Id, client.Character.Name);
        oven.Prepared.Clear();
        Broadcast(client, uid, oven);
    }

    /// <summary>The amount is what the oven should hold of the item: the difference comes out of the bag, as far as the recipe needs it.</summary>
    private void PutIn(GameClient client, int uid, int itemId, int amount)
    {
        var oven = OvenOf(client, uid);
        if (oven.State != WorkState.PREPARING || oven.StarterId != client.Character.Id
            || oven.Recipe?.Materials.FirstOrDefault(line => line.item_id == itemId) is not { } line)
        {
            return;
        }

        int inside = oven.Prepared.GetValueOrDefault(itemId);
        // The request is capped at the recipe's need. With 3 berries needed, 1 inside and 5 asked
        // for, 2 are added. Asking for less than is inside gives a negative number, and nothing
        // goes back to the bag.
        int added = Math.Clamp(amount, 0, line.amount) - inside;
        // The oven's amount grows only when Take reports success, so it never counts items that
        // the bag did not give.
        if (added > 0 && Module<InventoryModule>().Take(client, itemId, added))
        {
            oven.Prepared[itemId] = inside + added;
        }

        // Every material must be complete, so the last missing item starts the baking without a
        // further request.
        if (oven.Recipe.Materials.All(material => oven.Prepared.GetValueOrDefault(material.item_id) >= material.amount))
        {
            Bake(oven);
        }

        // Sent even when nothing was added, so that the client sees what the oven really holds.
        Broadcast(client, uid, oven);
    }

    /// <summary>
    /// Shared by PutIn and Repeat; the recipe must be set before the call. Half a minute for herb
    /// bread puts the finish 30 seconds from now.
    /// </summary>
    private void Bake(OvenWork oven)
    {
        oven.State = WorkState.WORKING;
        oven.Start = Server.Now;
        oven.Finish = Server.Now + TimeSpan.FromMinutes(oven.Recipe!.Minutes);
        oven.Boosts.Clear();
    }

    /// <summary>
    /// Closes a work by cancelling it or by taking its products. Each early return leaves the oven
    /// as it was, so the player can try again.
    /// </summary>
    private void End(GameClient client, int uid, bool isReturnOwner)
    {
        var oven = OvenOf(client, uid);
        var character = client.Character;
        switch (oven.State)
        {
            case WorkState.PREPARING or WorkState.WORKING or WorkState.BREAK_DOWN when oven.StarterId == character.Id:
                // Room for everything is checked before the first item is given, so a cancel never
                // returns only part of the materials. The same holds for products below.
                if (!Module<InventoryModule>().HasRoom(client, oven.Prepared.Where(held => held.Value > 0).Select(held => (held.Key, held.Value))))
                {
                    client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(BagFullText).Byte(0));
                    return;
                }

                foreach (var (itemId, amount) in oven.Prepared.Where(held => held.Value > 0))
                {
                    Module<InventoryModule>().Give(client, itemId, amount);
                }

                // Logging must come before the oven is replaced, since the record copies its
                // starter, recipe and state.
                Log(client, uid, oven, isReturn: true);
                break;
            // The starter alone passes in FINISHED_OWNER, any player in FINISHED_ALL. The
            // products, gold and experience go to the starter if asked and FindPlayer finds her,
            // otherwise to the taker.
            case WorkState.FINISHED_OWNER when oven.StarterId == character.Id:
            case WorkState.FINISHED_ALL:
                // What a full bag cannot hold stays in the oven, and the taker is told to make room.
                var receiver = isReturnOwner ? Server.FindPlayer(oven.StarterId) ?? client : client;
                // The receiver's bag is the one checked, but the notice goes to the player who
                // asked.
                if (!Module<InventoryModule>().HasRoom(receiver, oven.Recipe!.Products.Select(line => (line.item_id, line.amount))))
                {
                    client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(BagFullText).Byte(0));
                    return;
                }

                foreach (var line in oven.Recipe!.Products)
                {
                    Module<InventoryModule>().Give(receiver, line.item_id, line.amount);
                }

                receiver.Character.Gold += oven.Recipe.Gold;
                Module<InventoryModule>().SendGold(receiver);
                Module<SkillModule>().GiveExperience(receiver, oven.Recipe.Exp);
                Log(client, uid, oven, isReturn: receiver.Character.Id == oven.StarterId);
                Server.Publish(new Baked(receiver, oven.Recipe.Name, SampleWork.OvenMachineId));
                break;
            default:
                return;
        }

        // A new object drops the starter, materials, boosts and times together, and the oven is
        // idle again.
        ovens[(client.ChannelId, uid)] = new OvenWork();
        Broadcast(client, uid, OvenOf(client, uid));
    }

    /// <summary>A boost takes its share off the work; the bellows are strong enough to break the oven down.</summary>
    private void Boost(GameClient client, int uid, int boostId)
    {
        var oven = OvenOf(client, uid);
        var boost = SampleWork.Boosts.FirstOrDefault(candidate => candidate.Id == boostId);
        if (boost is null)
        {
            return;
        }

        // Worked out before anything changes, so the answer below still carries CAN_BOOST although
        // the boost may have used up the last allowance.
        var permission = PermissionOf(client, oven, boost);
        bool works = permission == BoostPermission.CAN_BOOST;
        if (works)
        {
            client.Character.BoostsLeft -= boost.Cost;
            oven.Boosts.Add((boostId, client.Character.Id));
            // The share is of the recipe's full time, not of what remains: a berry cake of 3
            // minutes loses 3.6 seconds with each boost.
            oven.Finish -= TimeSpan.FromMinutes(oven.Recipe!.Minutes * BoostShare);
            if (boostId == Bellows)
            {
                oven.State = WorkState.BREAK_DOWN;
            }
        }

        // Refusals are sent too, with their reason; only a boost that works is followed by a new
        // oven state.
        Module<WorldModule>().Onlookers(client).Append(client).Send(TCPCommand.WORK_AUTO_BOOST, m => m.Int(client.Character.Id).Int(uid).Bool(works)
            .Byte(permission).Short(oven.Boosts.Count).Each(oven.Boosts, given => m.Int(given.BoostId).Int(given.PlayerId))
            .Short(MachineMaxBoosts).Short(client.Character.BoostsLeft).Short(MaxBoosts).Int(boostId));
        if (works)
        {
            Broadcast(client, uid, oven);
        }
    }

    /// <summary>
    /// The first failing check gives the reason, so the order decides what the player is told. With
    /// 1 boost left, the bellows at cost 2 give CANNOT_NO_BOOST_LEFT even if their stack is full.
    /// </summary>
    private BoostPermission PermissionOf(GameClient client, OvenWork oven, SampleBoost boost) =>
        oven.State != WorkState.WORKING ? BoostPermission.CANNOT_WRONG_WORK_STATE
        : client.Character.BoostsLeft < boost.Cost ? BoostPermission.CANNOT_NO_BOOST_LEFT
        : oven.Boosts.Count >= MachineMaxBoosts ? BoostPermission.CANNOT_AT_MAX_MACHINE_BOOST
        : oven.Boosts.Count(given => given.BoostId == boost.Id) >= boost.MaxStack ? BoostPermission.CANNOT_AT_MAX_STACK_BOOST
        : BoostPermission.CAN_BOOST;

    /// <summary>Either repair item of the boosts on the oven sets it going again; the first the bag holds is used.</summary>
    private void Repair(GameClient client, int uid)
    {
        var oven = OvenOf(client, uid);
        if (oven.State != WorkState.BREAK_DOWN)
        {
            return;
        }

        // For each boost given, the first OtherRepair item comes before the first Repair item.
        // After stoking and then the bellows, the order is 2 stone, 1 iron ingot, 2 logs.
        var items = oven.Boosts.Select(given => SampleWork.Boosts.First(boost => boost.Id == given.BoostId))
            .SelectMany(boost => boost.OtherRepair.Take(1).Concat(boost.Repair.Take(1)));
        // The test itself takes the item, and the search stops at the first success, so only one
        // repair is paid. Running this query again would take items again.
        if (items.FirstOrDefault(line => Module<InventoryModule>().Take(client, line.item_id, line.amount)) is not null)
        {
            // Finish is left as it was, so time spent broken down still counts, and a work already
            // past it finishes on the next tick.
            oven.State = WorkState.WORKING;
            Broadcast(client, uid, oven);
        }
    }

    /// <summary>The last recipe again, at once, with what the bag holds of its materials.</summary>
    private void Repeat(GameClient client, int uid, string recipeName)
    {
        var oven = OvenOf(client, uid);
        var inventory = Module<InventoryModule>();
        // Amounts are summed over all bag slots, so stacks of 2 and 1 apples cover a need of 3.
        // Everything is checked first because the results of Take below are not looked at.
        if (oven.State != WorkState.IDLE || FindRecipe(recipeName) is not { } recipe
            || !recipe.Materials.All(line => client.Character.Bag.Values.SelectMany(slots => slots)
                .Sum(held => held?.ItemId == line.item_id ? held.Amount : 0) >= line.amount))
        {
            return;
        }

        foreach (var line in recipe.Materials)
        {
            inventory.Take(client, line.item_id, line.amount);
        }

        (oven.Recipe, oven.StarterId, oven.StarterName) = (recipe, client.Character.Id, client.Character.Name);
        oven.Prepared.Clear();
        // Recorded as if put in by hand, so that End can return the materials if this work is
        // cancelled.
        recipe.Materials.ToList().ForEach(line => oven.Prepared[line.item_id] = line.amount);
        Bake(oven);
        client.Send(TCPCommand.WORK_AUTO_FAST_REPEAT, _ => { });
        Broadcast(client, uid, oven);
    }

    /// <summary>
    /// Gives null for an unknown name and for a recipe of another book, which callers treat as no
    /// request.
    /// </summary>
    private static AutoRecipe? FindRecipe(string name) => SampleWork.AutoRecipes.FirstOrDefault(recipe => recipe.Name == name && recipe.Book == SampleWork.CommonBook);

    private void Log(GameClient client, int uid, OvenWork oven, bool isReturn)
    {
        var log = logs.TryGetValue((client.ChannelId, uid), out var kept) ? kept : logs[(client.ChannelId, uid)] = [];
        log.Add(new OvenRecord(uid, oven.StarterId, oven.StarterName, client.Character.Id, client.Character.Name, oven.Recipe?.Name ?? "", Server.Now,
            isReturn, oven.State));
        // One record is added per call, so removing the oldest one is enough to keep the list at
        // ten.
        if (log.Count > RecordsKept)
        {
            log.RemoveAt(0);
        }
    }

    private void SendLog(GameClient client)
    {
        // Reads the log of the first oven on the map. Without one the uid falls back to 0, which
        // no oven has, and the list sent is empty.
        var uid = (SampleMaps.Find(client.Character.MapName ?? "")?.Decorations ?? []).Select((placed, index) => (placed, index + 1))
            .FirstOrDefault(entry => entry.placed.Decoration == SampleDecorations.Oven).Item2;
        var log = logs.GetValueOrDefault((client.ChannelId, uid)) ?? [];
        client.Send(TCPCommand.WORK_AUTO_RECORD, m => m.Byte(log.Count).Each(log, record => m.Int(SampleDecorations.Oven.Id).Int(record.Uid)
            .Int(record.StarterId).String(record.StarterName).Int(record.EnderId).String(record.EnderName).String(record.Recipe)
            .Long(Unix(record.At)).Bool(record.IsReturn).Byte(record.State)));
    }

    private void Broadcast(GameClient client, int uid, OvenWork oven)
    {
        foreach (var onlooker in Module<WorldModule>().Onlookers(client).Append(client))
        {
            SendState(onlooker, uid, oven);
        }
    }

    /// <summary>
    /// Written anew for each recipient, because the allowed action and the boost permission depend
    /// on who is looking.
    /// </summary>
    private void SendState(GameClient client, int uid, OvenWork oven) => client.Send(TCPCommand.WORK_AUTO_UPDATE, m => Write(m, client, uid, oven));

    /// <summary>The starter alone may take or cancel her work until anyone may take it; the rest only watch.</summary>
    private void Write(MessageWriter m, GameClient client, int uid, OvenWork oven)
    {
        m.Int(uid).Byte(oven.State);
        bool isStarter = oven.StarterId == client.Character.Id;
        switch (oven.State)
        {
            case WorkState.PREPARING:
                m.Int(oven.StarterId).String(oven.StarterName).String(oven.Recipe!.Name).Int(oven.Prepared.Count)
                    .Each(oven.Prepared, held => m.Int(held.Key).Int(held.Value));
                break;
            // The range relies on the enum's order: both finished states must lie between WORKING
            // and BREAK_DOWN, and IDLE outside, as it has no recipe to write. An idle oven sends
            // only uid and state.
            case >= WorkState.WORKING and <= WorkState.BREAK_DOWN:
                var error = oven.State switch
                {
                    WorkState.FINISHED_ALL => ErrorCode.TAKE,
                    WorkState.FINISHED_OWNER => isStarter ? ErrorCode.TAKE : ErrorCode.UN_INTERACTABLE,
                    _ => isStarter ? ErrorCode.CANCEL : ErrorCode.UN_INTERACTABLE,
                };
                m.Int(oven.StarterId).String(oven.StarterName).String(oven.Recipe!.Name).Long(Unix(oven.Start)).Long(Unix(oven.Finish))
                    .Int((int)error).Byte(PermissionOf(client, oven, SampleWork.Boosts[0])).Short(oven.Boosts.Count)
                    .Each(oven.Boosts, boost => m.Int(boost.BoostId).Int(boost.PlayerId)).Short(MachineMaxBoosts);
                break;
        }
    }
}
