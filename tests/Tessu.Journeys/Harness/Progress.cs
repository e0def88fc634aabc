using System.Collections.Immutable;
using Newtonsoft.Json.Linq;

namespace Tessu.Journeys;

/// <summary>
/// Where a journey stands: the frames of game time played so far, its step, what it waits for and what the frame is doing. A
/// journey in a process of its own tells it on its error output now and then, on lines of their own, so that the test that
/// started it can tell a journey that is only slow from one that has stopped, and say where one that stopped stood.
/// </summary>
internal static class Progress
{
    /// <summary>How a line of the error output that tells the progress begins.</summary>
    public const string Mark = "\u001ejourney-progress ";

    private const int LinesTold = 12;
    private const int LongestLine = 400;

    private static readonly TimeSpan Every = TimeSpan.FromSeconds(5);

    private static long frames;
    private static volatile string step = "set-up";
    private static volatile string doing = "";
    private static volatile ImmutableStack<string> waits = [];

    /// <summary>The frames of game time played so far.</summary>
    public static long Frames => Interlocked.Read(ref frames);

    /// <summary>Another frame of game time, for a client or for the sandbox alone.</summary>
    public static void Frame() => Interlocked.Increment(ref frames);

    public static void Step(int index, int count) => step = $"step {index + 1} of {count}";

    /// <summary>What the frame is busy with, or empty between frames.</summary>
    public static void Doing(string what) => doing = what;

    /// <summary>Notes a wait until it is left, inside the waits it was begun in.</summary>
    public static Wait Waiting(string what)
    {
        waits = waits.Push(what);
        return default;
    }

    /// <summary>Tells the progress every few seconds from now on, with the last lines of the log that lines gives.</summary>
    public static void Tell(Func<IEnumerable<string>> lines)
    {
        new Thread(() =>
        {
            while (true)
            {
                Console.Error.WriteLine(Mark + Describe(lines).ToString(Newtonsoft.Json.Formatting.None));
                Thread.Sleep(Every);
            }
        })
        { IsBackground = true, Name = "journey progress" }.Start();
    }

    private static JObject Describe(Func<IEnumerable<string>> lines)
    {
        string[] last;
        try
        {
            last = [.. lines().TakeLast(LinesTold).Select(line => line.Length > LongestLine ? line[..LongestLine] + "…" : line)];
        }
        catch (Exception failure) when (failure is InvalidOperationException or ObjectDisposedException)
        {
            last = [];
        }

        return new JObject
        {
            ["frames"] = Frames,
            ["step"] = step,
            ["waits"] = new JArray(waits.Reverse()),
            ["doing"] = doing,
            ["lines"] = new JArray(last),
        };
    }

    /// <summary>Leaves the wait when it is disposed of.</summary>
    public readonly struct Wait : IDisposable
    {
        public void Dispose() => waits = waits.IsEmpty ? waits : waits.Pop();
    }

    /// <summary>The last progress that a journey told, read back in the test that started it.</summary>
    public sealed record Told(long Frames, string Step, string[] Waits, string Doing, string[] Lines)
    {
        public static Told? Read(string line)
        {
            if (!line.StartsWith(Mark, StringComparison.Ordinal))
            {
                return null;
            }

            JObject told;
            try
            {
                told = JObject.Parse(line[Mark.Length..]);
            }
            catch (Newtonsoft.Json.JsonException)
            {
                // Cut off as the process was killed.
                return null;
            }

            return new Told((long)told["frames"]!, (string)told["step"]!, told["waits"]!.ToObject<string[]>()!, (string)told["doing"]!,
                told["lines"]!.ToObject<string[]>()!);
        }

        public override string ToString() => $"""
            It stood at frame {Frames} of game time, in its {Step}{(Doing.Length > 0 ? $", in {Doing}" : ", between frames")}{(Waits.Length > 0
                ? $", waiting for: {string.Join(" > ", Waits)}" : "")}.
            Its last log lines:
            {string.Join('\n', Lines)}
            """;
    }
}
