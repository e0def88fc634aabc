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
        var game = new KillableGame(Process.Start(start)!, () => stage.Sandbox.Game.Advance(TimeSpan.FromSeconds(Game.FrameSeconds)));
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
