using Random = System.Random;
using Tessu.Net;
using Tessu.Sandbox.Server;

namespace Tessu.Journeys;

/// <summary>
/// Cut, swollen and random messages for every handler in the client's own tables, from a fixed seed. It listens at the tables
/// themselves, so that the real messages of a session can be cut and bent, and so that it knows when a message it sent has been
/// handled and what handling it cost.
/// </summary>
internal sealed class MessageFuzz
{
    /// <summary>A frame holds a little under 32 KB, and a datagram of that size still crosses this machine whole.</summary>
    private const int LargestPayload = 30000;

    private const int SamplesKept = 3;
    private const int Seed = 15;

    /// <summary>
    /// What a handler may throw at a message that does not read to its end or names what this client does not have, and how it
    /// refuses a message that this client has no use for.
    /// </summary>
    private static readonly string[] BadDataFailures =
    [
        nameof(ArgumentOutOfRangeException), nameof(KeyNotFoundException), nameof(InvalidDataException), nameof(FormatException),
        nameof(NotSupportedException), nameof(NotImplementedException),
    ];

    /// <summary>What a record's own reader logs as it refuses a record that does not read to its end, before the drop.</summary>
    private static readonly string[] BadDataLines = [Tessu.Avatars.NewPlayerAppearance.CutShort];

    /// <summary>How an item record that cannot be read is logged as it is passed over, its reason after it; the message reads on.</summary>
    private static readonly string[] BadDataStarts = [Tessu.Items.Item.RecordRefused];

    /// <summary>
    /// What the game logs as an error, by its own rules, as it turns down an answer of the server: a refused battle pass reward with
    /// its reason, a pass or reward level that this client does not have, an achievement group or a townsperson it does not know, a work
    /// machine without a name or a state, a bank opened twice, a locked chest it does not know, a werewolf or drawing game message with no game open, a ripe farm
    /// plot without a crop, a quest or a title it does not know, or a document that is not the school's. Each is a fault only while another message is fed.
    /// </summary>
    private static readonly (Enum Command, string[] Starts)[] ReportedRefusals =
    [
        (TCPCommand.BATTLEPASS_TAKE_REWARD,
            ["Error ", "CurrentLevel < RewardLevel or Reward already Taken", "Can't add item to inventory", "Unknown", "battlepassID ",
                "RewardTrack Not Found or Null"]),
        (TCPCommand.BATTLEPASS_INIT, ["battlepassID "]),
        (TCPCommand.BATTLEPASS_PROGRESS_UPDATE, ["battlepassID "]),
        // The rewards of an achievement group that the table lacks: no popup opens for them.
        (TCPCommand.ACHIEVEMENT_GROUP_REWARD_NOTIFICATION, ["AchievementGroupData doesn't exist!", "The popup cannot show a reward of the kind "]),
        // Progress of an achievement or a group that the tables lack, or a reward the popup cannot show: logged, and the rest kept.
        (TCPCommand.ACHIEVEMENT_INDIVIDUAL_REWARD_NOTIFICATION, ["Achievement id ", "The popup cannot show a reward of the kind "]),
        (TCPCommand.ACHIEVEMENT_GROUP_INIT, ["Group id "]),
        (TCPCommand.ACHIEVEMENT_GROUP_UPDATE, ["Group id "]),
        (TCPCommand.ACHIEVEMENT_INIT, ["Achievement id "]),
        (TCPCommand.ACHIEVEMENT_UPDATE, ["Achievement id "]),
        (TCPCommand.MARRIAGE_EFFECT_SCORE, ["achievementGroupData not exist"]),
        // A document name that is not one of the school's documents: the reader refuses it, logs why and tells the server it shut.
        (TCPCommand.DOCUMENT_SCREEN_OPEN, [$"{typeof(InvalidDataException).FullName}: "]),
        // A shop that cannot be read or opened past its common fields is logged with the bad data, and the frame goes on.
        (TCPCommand.SHOP_OPEN, ["Unable to open shop with name ", .. new[]
        {
            typeof(ArgumentOutOfRangeException), typeof(KeyNotFoundException), typeof(InvalidDataException), typeof(FormatException),
            typeof(NotSupportedException), typeof(NotImplementedException),
        }.Select(type => $"{type.FullName}: ")]),
        // Skill points of a job that the own player does not have: logged, and the message fails.
        (TCPCommand.SKILL_POINT, [$"{typeof(KeyNotFoundException).FullName}: The own player has no job "]),
        // A bank opened again while its window is open: the bank is built anew, and no second window comes.
        (TCPCommand.BANK_INVENTORY_OPEN, ["BankPanelAlreadyOpen"]),
        // A locked chest that the item tables lack: its panel closes as it opens.
        (TCPCommand.ITEM_USABLE_LOCKED_CHEST_INFO, [Tessu.Items.LockedChestPanel.NoChest]),
        // A box's content shorter than its counts say: logged, and nothing of it is kept.
        (TCPCommand.ITEM_USABLE_LOOTBOX_CONTENT, [$"{nameof(LootBoxContent)} "]),
        // A hide in a hiding place that someone holds already, or the end of one that was never told of: logged, and nothing changes.
        (TCPCommand.SH_HIDE, ["deco ", "RemovePlayerHide from Deco"]),
        // A townsperson or a summon that this client's content lacks: none is made.
        (TCPCommand.SPAWN_NPC, ["NPC DATA FOR "]),
        (TCPCommand.SPAWN_SUMMON, ["SummonData not found. id="]),
        // A work machine without a name, or one the server has told nothing of: its recipe window opens with nothing to list, or on
        // an idle machine.
        (TCPCommand.WORK_AUTO_OPEN, ["Work.instance.machineName is empty", "WTF"]),
        (TCPCommand.WORK_CRAFT_OPEN, ["Work.instance.machineName is empty"]),
        // A farm the server has told nothing of, or a kind of farm the tables lack: its window opens on one empty plot, or on none.
        (TCPCommand.WORK_FARM_OPEN, ["NULL", "GetMachineData ", "farmPlotData == null of "]),
        // A werewolf message while no werewolf game is open: read whole and dropped.
        .. new[]
        {
            TCPCommand.WEREWOLF_SET_ROLE, TCPCommand.WEREWOLF_HUMAN_VOTE, TCPCommand.WEREWOLF_VOTE_MENU, TCPCommand.WEREWOLF_DEAD,
            TCPCommand.WEREWOLF_OPEN_ROLE_MENU, TCPCommand.WEREWOLF_END_SCREEN, TCPCommand.WEREWOLF_WEREWOLF_VOTE,
            TCPCommand.WEREWOLF_HUMAN_VOTE_END_SCREEN, TCPCommand.WEREWOLF_ROLE_COUNT_STATUS,
        }.Select(command => ((Enum)command, new[] { TCPReceive.WereWolfClosed })),
        // A drawing game's message after the game is gone: its picture's chunk fails inside and is logged as it is dropped.
        .. new[]
        {
            TCPCommand.DRAWING_GUESS_WRITE_PROMPT, TCPCommand.DRAWING_GUESS_DRAWING_PROMPT, TCPCommand.DRAWING_GUESS_READY,
            TCPCommand.DRAWING_GUESS_DISPLAY_CHOICE, TCPCommand.DRAWING_GUESS_SELECT_CHOICE, TCPCommand.DRAWING_GUESS_ROUND_RESULT,
            TCPCommand.DRAWING_GUESS_END_RESULT,
        }.Select(command => ((Enum)command, new[] { TCPReceive.NoDrawingWindow })),
        (TCPCommand.DRAWING_GUESS_IMAGE, [$"{typeof(InvalidOperationException).FullName}: {TCPReceive.NoDrawingWindow}"]),
        // A ripe farm plot that names no crop, logged as it still takes its state.
        (TCPCommand.WORK_FARM_UPDATE, [TCPReceive.NoCrop]),
        // A quest that the quest table lacks, named by its lookup as the message that asked for it is passed over.
        .. Enum.GetValues<TCPCommand>().Where(command => command.ToString().StartsWith("QUEST_", StringComparison.Ordinal))
            .Select(command => ((Enum)command, new[] { NewQuestManager.QuestNotFound })),
        // A title that the title table lacks, named as the list or the grant that holds it is read.
        .. Enum.GetValues<TCPCommand>().Where(command => command.ToString().StartsWith("TITLE_", StringComparison.Ordinal))
            .Select(command => ((Enum)command, new[] { Tessu.Social.TitleManager.TitleNotExist.Split('{')[0] })),
        // A property-game event that does not read: logged, and the rest of its message is dropped while the room plays on.
        (TCPCommand.BOARDGAME_MESSAGE, [Tessu.BoardGames.TycoonController.EventDropped]),
        // A kind of item source that this client does not know, named by the game as it ends the list there.
        (TCPCommand.HELP_ITEM_SOURCE, [.. Enum.GetValues<Tessu.Items.ItemSource.ItemSourceType>()
            .Where(type => type > Tessu.Items.ItemSource.ItemSourceType.FARM_WORK).Select(type => $"{type}"),
            .. Enumerable.Range(0, 10).Select(digit => $"{digit}")]),
    ];

    /// <summary>How each dispatcher reports a command that has no handler, as a failure of its own first line.</summary>
    private static readonly string[] UnknownCommands =
        ["at Tessu.Net.TCPNetwork.Dispatch(", "at Tessu.Net.UDPNetwork.OnUpdate("];

    private readonly Dictionary<Enum, List<byte[]>> samples = [];
    private readonly List<string> faults = [];
    private Exception? dropping;
    private readonly Queue<byte[]> awaited = [];
    private Enum? feeding;

    public MessageFuzz()
    {
        DrivenCommands.IsStopped = true;
        Listen(TCPReceive.methodReceive);
        Listen(UDPPacketReceive.methodReceive);
        Log.Written += NoteFault;
    }

    /// <summary>
    /// Every error logged but one kind: a handler that met bad data and threw it back to its dispatcher, which dropped the
    /// message and logged it by the rule of its table. Each comes with the command that was being fed at the time.
    /// </summary>
    public IReadOnlyList<string> Faults
    {
        get
        {
            lock (faults)
            {
                return [.. faults];
            }
        }
    }

    /// <summary>Every command with a handler: the datagrams first, since some TCP messages change where they are sent.</summary>
    public static IReadOnlyList<Enum> Commands =>
        [.. UDPPacketReceive.methodReceive.Keys.Order().Cast<Enum>(), .. TCPReceive.methodReceive.Keys.Order().Cast<Enum>()];

    /// <summary>The most that one handler's call allocated, and for which command.</summary>
    public (Enum? Command, long Bytes) Costliest { get; private set; }

    /// <summary>Messages sent that their handler has not seen yet.</summary>
    public int Awaited => awaited.Count;

    /// <summary>How many of the payloads sent last have been handled.</summary>
    public int Handled { get; private set; }

    /// <summary>The payloads for one command: real ones cut short, bent and swollen, then random bytes and counts of every size.</summary>
    public List<byte[]> PayloadsFor(Enum command)
    {
        var random = new Random((Seed * 1000) + System.Convert.ToInt32(command, System.Globalization.CultureInfo.InvariantCulture) + (command is UDPCommand ? 100_000 : 0));
        List<byte[]> payloads = [];
        foreach (var sample in samples.GetValueOrDefault(command) ?? [])
        {
            int[] cuts = [0, 1, 2, 3, 4, sample.Length / 2, sample.Length - 1, random.Next(sample.Length), random.Next(sample.Length)];
            payloads.AddRange(cuts.Where(cut => cut >= 0 && cut < sample.Length).Distinct().Select(cut => sample[..cut]));
            payloads.Add(Bent(sample, random));
            payloads.Add(Bent(sample, random));
            payloads.Add([.. sample, .. Noise(random, 2000)]);
        }

        for (var i = 0; i < 8; i++)
        {
            payloads.Add(Noise(random, random.Next(i < 6 ? 64 : 1024)));
        }

        // Counts of -1, of the largest short and of the largest int, then nothing at all but zeroes.
        payloads.Add(Repeat([0xFF], 40));
        payloads.Add(Repeat([0xFF, 0x7F], 20));
        payloads.Add(Repeat([0xFF, 0xFF, 0xFF, 0x7F], 10));
        payloads.Add(new byte[40]);
        payloads.Add(Noise(random, LargestPayload));
        return payloads;
    }

    /// <summary>Sends payloads for one command to the client, in order.</summary>
    public void Send(GameClient client, Enum command, IEnumerable<byte[]> payloads)
    {
        (feeding, Handled) = (command, 0);
        foreach (var payload in payloads)
        {
            awaited.Enqueue(payload);
            switch (command)
            {
                case TCPCommand tcp:
                    client.Send(tcp, m => m.Bytes(payload));
                    break;
                case UDPCommand udp:
                    client.Send(udp, m => m.Bytes(payload));
                    break;
            }
        }
    }

    /// <summary>Forgets what has not arrived, when the connection that carried it has gone.</summary>
    public void GiveUpWaiting() => awaited.Clear();

    private void NoteFault(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error || entry.Message.StartsWith("TCP ParseError: ", StringComparison.Ordinal)
            || BadDataLines.Contains(entry.Message) || IsReportedRefusal(entry.Message)
            || BadDataStarts.Any(start => entry.Message.StartsWith(start, StringComparison.Ordinal)))
        {
            return;
        }

        var firstOwnLine = entry.Message.Split('\n').Select(line => line.Trim()).FirstOrDefault(line => line.StartsWith("at Tessu.", StringComparison.Ordinal));
        if (entry.Message.StartsWith($"{typeof(KeyNotFoundException).FullName}:", StringComparison.Ordinal)
            && UnknownCommands.Any(dispatcher => firstOwnLine?.StartsWith(dispatcher, StringComparison.Ordinal) == true))
        {
            return;
        }

        // A datagram carried over TCP that is cut before its command: the UDP dispatch fails to read one, and drops it.
        var ownLines = entry.Message.Split('\n').Select(line => line.Trim()).Where(line => line.StartsWith("at Tessu.", StringComparison.Ordinal));
        if (entry.Message.StartsWith($"{typeof(ArgumentOutOfRangeException).FullName}:", StringComparison.Ordinal)
            && ownLines.SkipWhile(line => line.StartsWith("at Tessu.Net.Packet.", StringComparison.Ordinal)).FirstOrDefault()?
                .StartsWith(UnknownCommands[1], StringComparison.Ordinal) == true)
        {
            return;
        }

        if (dropping is { } dropped && entry.Message.StartsWith($"{dropped.GetType().FullName}:", StringComparison.Ordinal))
        {
            dropping = null;
            if (BadDataFailures.Contains(dropped.GetType().Name))
            {
                return;
            }
        }

        lock (faults)
        {
            faults.Add($"while feeding {feeding}: {entry.Message}");
        }
    }

    private bool IsReportedRefusal(string message) => ReportedRefusals.Any(refusal => refusal.Command.Equals(feeding)
        && refusal.Starts.Any(start => message.StartsWith(start, StringComparison.Ordinal)));

    private static byte[] Bent(byte[] sample, Random random)
    {
        var bent = sample.ToArray();
        for (var i = 0; i < 3; i++)
        {
            bent[random.Next(bent.Length)] = (byte)random.Next(256);
        }

        return bent;
    }

    private static byte[] Noise(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] Repeat(byte[] unit, int times) => [.. Enumerable.Repeat(unit, times).SelectMany(bytes => bytes)];

    private void Listen<T>(Dictionary<T, Action<Packet>> table) where T : struct, Enum
    {
        foreach (var (command, handler) in table.ToList())
        {
            table[command] = packet =>
            {
                Note(command, packet.Bytes[^packet.GetBytesRemaining()..].ToArray());
                var before = GC.GetAllocatedBytesForCurrentThread();
                try
                {
                    handler(packet);
                }
                catch (Exception failure)
                {
                    dropping = failure;
                    throw;
                }
                finally
                {
                    var spent = GC.GetAllocatedBytesForCurrentThread() - before;
                    if (spent > Costliest.Bytes)
                    {
                        Costliest = (command, spent);
                    }
                }
            };
        }
    }

    private void Note(Enum command, byte[] fields)
    {
        if (command.Equals(feeding) && awaited.TryPeek(out var next) && next.AsSpan().SequenceEqual(fields))
        {
            awaited.Dequeue();
            Handled++;
        }
        else if (feeding is null && fields.Length is > 0 and <= LargestPayload)
        {
            var kept = samples.TryGetValue(command, out var list) ? list : samples[command] = [];
            if (kept.Count < SamplesKept && !kept.Exists(known => known.AsSpan().SequenceEqual(fields)))
            {
                kept.Add(fields);
            }
        }
    }
}
