using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tessu.Journeys;

/// <summary>
/// A client in a process of its own, on the journey's sandbox and a data folder of its choosing, that can be killed outright as a
/// crash or a pulled plug would. Its clock runs on real time; what it is told to do may capture only plain values.
/// </summary>
public sealed class KillableGame : IDisposable
{
    private const int Stop = 19;
    private const int Resume = 18;
    private const int Kill = 9;

    private readonly Process process;
    private readonly Action tick;
    private readonly ConcurrentQueue<string> report = [];

    private KillableGame(Process process, Action tick) => (this.process, this.tick) = (process, tick);

    /// <summary>Starts the program, which plays the steps and then keeps its frames going until it is killed.</summary>
    internal static KillableGame Start(Stage stage, string dataFolder, Action<Game> steps)
    {
        var (program, content) = (typeof(Journey).Assembly.Location, stage.Sandbox.Web.ContentFolder);
        string[] arguments = [program, Journey.AloneMark, dataFolder, stage.SettingsFile, content, PortableCall.Pack(steps)];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true, RedirectStandardInput = true };
        var game = new KillableGame(Process.Start(start)!, () =>
        {
            Progress.Frame();
            stage.Sandbox.Game.Advance(TimeSpan.FromSeconds(Game.FrameSeconds));
        });
        game.process.ErrorDataReceived += (_, line) => game.report.Enqueue(line.Data ?? "");
        game.process.BeginErrorReadLine();
        return game;
    }

    /// <summary>
    /// Watches until the condition holds, then freezes the program and looks again: if it still holds, the program is killed where it
    /// stands; if it has passed, the program goes on and the watch with it. Fails when the moment has not come in time.
    /// </summary>
    public void KillWhen(Func<bool> condition, double seconds = 60,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        var lastTick = TimeSpan.Zero;
        while (true)
        {
            Assert.False(process.HasExited, $"The game ended by itself before: {what}\n{string.Join('\n', report)}");
            Assert.True(watch.Elapsed.TotalSeconds < seconds, $"Waited {seconds} s for: {what}\n{string.Join('\n', report.TakeLast(20))}");
            if (watch.Elapsed - lastTick > TimeSpan.FromSeconds(Game.FrameSeconds))
            {
                // The sandbox's clock moves only when it is told to.
                tick();
                lastTick = watch.Elapsed;
            }

            if (condition())
            {
                Signal(Stop);
                UntilFrozen(watch, seconds, what);
                if (condition())
                {
                    Signal(Kill);
                    process.WaitForExit();
                    return;
                }

                Signal(Resume);
            }
        }
    }

    /// <summary>
    /// Waits until every thread of the program has stopped. The stop signal only asks: the program stops once one of its threads has
    /// taken the signal and passed it on, which on a busy machine can take a while, and a thread in the middle of a call into the
    /// system, such as a rename, finishes it first. Until then the program goes on, and what is looked at may still change.
    /// </summary>
    private void UntilFrozen(Stopwatch watch, double seconds, string what)
    {
        while (!IsFrozen())
        {
            Assert.True(watch.Elapsed.TotalSeconds < seconds, $"Waited {seconds} s for the game to stop, for: {what}");
            Thread.Yield();
        }
    }

    /// <summary>Whether no thread of the program runs: each is stopped or already gone.</summary>
    private bool IsFrozen()
    {
        try
        {
            return Directory.GetDirectories($"/proc/{process.Id}/task").All(thread =>
            {
                try
                {
                    // "ID (NAME) STATE ...", where the name may hold spaces and brackets of its own.
                    var stat = File.ReadAllText(Path.Combine(thread, "stat"));
                    return stat[(stat.LastIndexOf(')') + 2)..][0] is 'T' or 't' or 'Z' or 'X';
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    // A thread that ended while the others were read.
                    return true;
                }
            });
        }
        catch (DirectoryNotFoundException)
        {
            // The whole program has ended.
            return true;
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private void Signal(int signal) => Assert.Equal(0, SendSignal(process.Id, signal));

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int processId, int signal);
}
