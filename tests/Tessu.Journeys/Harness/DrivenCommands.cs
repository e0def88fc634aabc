using Tessu.Net;
using Tessu.Sandbox;

namespace Tessu.Journeys;

/// <summary>
/// Which of the client's handlers a journey ran on a message that they took, noted at the tables themselves and kept in
/// artifacts/coverage/, one file to each journey, for <see cref="CoverageJourneys"/> to put together.
/// </summary>
internal static class DrivenCommands
{
    private static readonly Dictionary<Enum, int> driven = [];
    private static readonly HashSet<Delegate> installed = [];

    public static string Folder => Path.Combine(Workspace.Artifacts, "coverage");

    /// <summary>From now on nothing is noted: what the fuzz sends is not a message that a server would.</summary>
    public static bool IsStopped { get; set; }

    /// <summary>Listens at the tables again when a new connection has filled them anew.</summary>
    public static void Watch()
    {
        if (!IsStopped)
        {
            Listen(TCPReceive.methodReceive);
            Listen(UDPPacketReceive.methodReceive);
        }
    }

    /// <summary>The commands that this client's handlers have been given, each as its type and name.</summary>
    public static string[] Names() => [.. driven.Keys.Select(command => $"{command.GetType().Name}.{command}")];

    /// <summary>
    /// Writes the commands that this journey drove, in its own client and the others, under its name and the arguments that tell
    /// its cases apart.
    /// </summary>
    public static void Save(string journey, IEnumerable<string> arguments, IEnumerable<string> drivenElsewhere)
    {
        var hash = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(string.Join('\n', arguments)));
        Directory.CreateDirectory(Folder);
        var file = Path.Combine(Folder, $"{journey}.{System.Convert.ToHexString(hash, 0, 4)}.txt");
        File.WriteAllLines(file + ".part", Names().Concat(drivenElsewhere).Distinct().Order());
        File.Move(file + ".part", file, overwrite: true);
    }

    /// <summary>
    /// Deletes the records that earlier runs left. Only this run's records may count, and telling them apart by their times would
    /// trust the clock that dates a process's start to agree with the one that dates a file.
    /// </summary>
    public static bool ClearEarlierRuns()
    {
        if (Directory.Exists(Folder))
        {
            foreach (var record in Directory.GetFiles(Folder, "*.txt"))
            {
                File.Delete(record);
            }
        }

        return true;
    }

    /// <summary>How many messages this journey has given that command's handler.</summary>
    public static int Count(Enum command) => driven.GetValueOrDefault(command);

    /// <summary>The commands in a saved file, as they are written.</summary>
    public static IEnumerable<string> Read(string file) => File.ReadAllLines(file).Where(line => line.Length > 0);

    private static void Note(Enum command) => driven[command] = driven.GetValueOrDefault(command) + 1;

    private static void Listen<T>(Dictionary<T, Action<Packet>> table) where T : struct, Enum
    {
        if (table.Count == 0 || installed.Contains(table.Values.First()))
        {
            return;
        }

        foreach (var (command, handler) in table.ToList())
        {
            Action<Packet> noting = packet =>
            {
                try
                {
                    handler(packet);
                }
                catch (Exception refused) when (refused is NotImplementedException or NotSupportedException && !IsStopped)
                {
                    // A handler that refuses its message by design has still been given one.
                    Note(command);
                    throw;
                }

                if (!IsStopped)
                {
                    Note(command);
                }
            };
            installed.Add(noting);
            table[command] = noting;
        }
    }
}
