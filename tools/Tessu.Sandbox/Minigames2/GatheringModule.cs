/*
 * Runs two collection drives whose totals live in memory in this module, one Drive object each.
 * OnStart registers the packet handlers: using one of the keeper's services sends a drive's state,
 * and further packets ask for the ranking, hand in items or claim the reward. Give and Claim do
 * the checking and change the state; when they succeed, the handler sends the drive's state again
 * so that the client sees the new numbers. When they refuse, the handler sends nothing.
 */
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.Minigames2;

/// <summary>
/// The festival's two drives, which the festival keeper opens: wool for the winter scarves and herbs for the Songkran scented
/// water. The town's residents have given a share already; each hand-in adds to the total, and once it reaches the target every
/// player who gave may claim the drive's reward, once.
/// </summary>
public sealed class GatheringModule : ServerModule
{
    /// <summary>
    /// Serves both as the key in the drives table and as the name exchanged with the client: it is
    /// written at the end of the open message, and the Songkran handlers ignore a packet that
    /// carries another name.
    /// </summary>
    public const string SongkranDrive = "jd_scented_water";
    public const int Wool = 300007;
    public const int Herb = 300004;
    public const int Reward = 200005;
    public const int RewardAmount = 3;
    public const int Thanks = 155540;

    /// <summary>
    /// The residents' shares count towards the total from the start: wool begins at 12 + 9 + 5 = 26
    /// of 40, so players must bring 14, and herbs begin at 10 + 8 + 4 = 22 of 30, which leaves 8.
    /// </summary>
    private readonly Dictionary<string, Drive> drives = new()
    {
        [nameof(TCPCommand.EVENT_CHRISTMAS_OPEN)] = new(Wool, 40, [("Somsri", 920101, 12), ("Kenta", 920102, 9), ("Pim", 920103, 5)]),
        [SongkranDrive] = new(Herb, 30, [("Noi", 920104, 10), ("Ken", 920105, 8), ("Aom", 920106, 4)]),
    };

    public Drive Christmas => drives[nameof(TCPCommand.EVENT_CHRISTMAS_OPEN)];

    public Drive Songkran => drives[SongkranDrive];

    protected internal override void OnStart()
    {
        On(TCPCommand.NPC_SPECIAL_ACTIVE, (client, packet) =>
        {
            var (npc, index) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadShort());
            // The client counts services from 1, so index 1 is the winter drive and 2 the Songkran
            // one; 0 or a number past the end selects no service and the request is dropped. The
            // pattern also demands exactly one parameter, an int, which becomes the drive's
            // number.
            if (npc != FestivalPeople.Keeper || npc.Services.ElementAtOrDefault(index - 1) is not { Type: NPCSpecialType.CUSTOM, Parameters: [int text] })
            {
                return;
            }

            if (text == FestivalPeople.WinterDrive)
            {
                OpenChristmas(client);
            }
            else if (text == FestivalPeople.SongkranDrive)
            {
                OpenSongkran(client);
            }
        });
        On(TCPCommand.EVENT_CHRISTMAS_LEADERBOARD, (client, _) => client.Send(TCPCommand.EVENT_CHRISTMAS_LEADERBOARD, m => Board(m, Christmas)));
        On(TCPCommand.EVENT_CHRISTMAS_CONTRIBUTE, (client, packet) =>
        {
            // Arguments are evaluated from left to right, so the first int is read as the slot and
            // the second as the amount.
            if (Give(client, Christmas, packet.ReadInt(), packet.ReadInt()))
            {
                OpenChristmas(client);
            }
        });
        On(TCPCommand.EVENT_CHRISTMAS_TAKE_REWARD, (client, _) =>
        {
            if (Claim(client, Christmas))
            {
                OpenChristmas(client);
            }
        });
        On(TCPCommand.EVENT_SONGKRAN_JD_LEADERBOARD, (client, packet) =>
        {
            if (packet.ReadString() == SongkranDrive)
            {
                client.Send(TCPCommand.EVENT_SONGKRAN_JD_LEADERBOARD, m => Board(m, Songkran));
            }
        });
        On(TCPCommand.EVENT_SONGKRAN_JD_CONTRIBUTE, (client, packet) =>
        {
            // The name comes last in this packet, so slot and amount have to be read before it can
            // be checked.
            var (slot, amount, name) = (packet.ReadInt(), packet.ReadInt(), packet.ReadString());
            if (name == SongkranDrive && Give(client, Songkran, slot, amount))
            {
                OpenSongkran(client);
            }
        });
        On(TCPCommand.EVENT_SONGKRAN_JD_TAKE_REWARD, (client, packet) =>
        {
            if (packet.ReadString() == SongkranDrive && Claim(client, Songkran))
            {
                OpenSongkran(client);
            }
        });
    }

    /// <summary>
    /// Writes the fields in the order the client receives them: the player's own share, total,
    /// target, item, finished, claimed. The writer is returned so that OpenSongkran can append the
    /// drive's name, which the winter message lacks.
    /// </summary>
    private static MessageWriter Open(MessageWriter m, GameClient client, Drive drive) => m.Int(drive.GivenBy(client.Character.Id))
        .Long(drive.Total).Long(drive.Target).Int(drive.Item).Bool(drive.IsFinished).Bool(drive.Claimed.Contains(client.Character.Id));

    private void OpenChristmas(GameClient client) => client.Send(TCPCommand.EVENT_CHRISTMAS_OPEN, m => Open(m, client, Christmas));

    private void OpenSongkran(GameClient client) =>
        client.Send(TCPCommand.EVENT_SONGKRAN_JD_OPEN, m => Open(m, client, Songkran).String(SongkranDrive));

    private static MessageWriter Board(MessageWriter m, Drive drive)
    {
        // The sort is stable, so givers with equal amounts keep their order in the list. The count
        // goes out ahead of the entries.
        var ranked = drive.Givers.OrderByDescending(giver => giver.Amount).ToList();
        return m.Int(ranked.Count).Each(ranked, giver => m.Int(giver.Uid).Int(giver.Amount).String(giver.Name));
    }

    /// <summary>Takes the items of a stack of the quest item from the bag and adds them to the drive, until its target is reached.</summary>
    private bool Give(GameClient client, Drive drive, int slot, int amount)
    {
        var kind = ItemCatalogue.Get(drive.Item);
        var slots = client.Character.Bag[kind.Type];
        // The cheap checks come first, and the range check must precede the indexing of slots. An
        // empty slot, another item or a stack smaller than the amount refuses the hand-in. The
        // amount is not cut to what is missing: 5 given at 38 of 40 makes 43 and finishes the
        // drive.
        if (drive.IsFinished || amount <= 0 || slot < 0 || slot >= slots.Count || slots[slot] is not { } held || held.ItemId != drive.Item
            || held.Amount < amount)
        {
            return false;
        }

        // Items leave the bag before the drive is credited, so a failed removal adds nothing to
        // the total.
        if (!Module<InventoryModule>().Take(client, drive.Item, amount))
        {
            return false;
        }

        var character = client.Character;
        drive.Add(character.Name, character.Id, amount);
        client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(Thanks).Byte(0));
        return true;
    }

    private bool Claim(GameClient client, Drive drive)
    {
        int id = client.Character.Id;
        // Adding to Claimed must stay the last condition, since it records the claim as it tests
        // for an earlier one. Placed first, it would use up the claim of a player who asked before
        // the drive was finished.
        if (!drive.IsFinished || drive.GivenBy(id) == 0 || !drive.Claimed.Add(id))
        {
            return false;
        }

        Module<InventoryModule>().Give(client, Reward, RewardAmount);
        return true;
    }

    /// <summary>One drive: its quest item, its target, and who gave how much.</summary>
    public sealed class Drive(int item, long target, IEnumerable<(string Name, int Uid, int Amount)> residents)
    {
        public int Item { get; } = item;

        public long Target { get; } = target;

        /// <summary>
        /// Copied from the residents, then kept by Add at one entry per uid, which is what makes
        /// the ranking show each giver once.
        /// </summary>
        public List<(string Name, int Uid, int Amount)> Givers { get; } = [.. residents];

        public HashSet<int> Claimed { get; } = [];

        /// <summary>
        /// Summed afresh on each read, so it and IsFinished follow Givers without a stored counter.
        /// Amounts are widened to long before adding.
        /// </summary>
        public long Total => Givers.Sum(giver => (long)giver.Amount);

        public bool IsFinished => Total >= Target;

        /// <summary>
        /// Gives 0 for someone who has no entry, which Claim relies on to turn away players who
        /// gave nothing.
        /// </summary>
        public int GivenBy(int uid) => Givers.Where(giver => giver.Uid == uid).Sum(giver => giver.Amount);

        public void Add(string name, int uid, int amount)
        {
            int at = Givers.FindIndex(giver => giver.Uid == uid);
            // Tuples in a list cannot be changed in place, so a merged entry is appended and the
            // old one removed. Appending first leaves the index valid: a player who gave 5 and now
            // gives 3 gets a new entry of 8 at the end, then the 5 is removed. A repeat giver
            // therefore moves behind others with an equal amount.
            Givers.Add((name, uid, amount + (at >= 0 ? Givers[at].Amount : 0)));
            if (at >= 0)
            {
                Givers.RemoveAt(at);
            }
        }
    }
}
