/*
 * Renders the sample scene in a real window and then in a headless host, and compares the pixels.
 * The window's pixels are read first, because its world is stopped and its render context detached
 * before the second host starts. Compare saves both pictures before judging them, so a failed
 * match can be inspected.
 */
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;

namespace Tessu.Benchmarks;

/// <summary>Draws one scene in the window and without it, and fails unless they agree. Both pictures go to artifacts/screens.</summary>
public sealed class WindowMatch : IBenchmark
{
    private const int ChannelTolerance = 8;
    private const double MostDiffering = 0.002;

    public string Name => "window-match";

    public void Run() => BenchWindow.Run(host =>
    {
        SampleScene.Build();
        host.Step();
        host.Window.Present();
        var shown = host.Window.Gl.SurfaceOf(BenchWindow.Size).ReadPixels();
        GameLoop.Stop();
        RenderPipeline.UseContext(null);

        using var headless = new HeadlessHost(BenchWindow.Size.X, BenchWindow.Size.Y);
        SampleScene.Build();
        headless.Step();
        // Distance ignores alpha, but the saved picture would keep it, so the window's pixels are
        // made opaque.
        Compare([.. shown.Select(pixel => pixel with { A = byte.MaxValue })], headless.Capture().GetPixels());
    });

    private static void Compare(Color32[] window, Color32[] headless)
    {
        Save("engine-window", window);
        Save("engine-headless", headless);
        // Of 921,600 pixels, up to 1,843 may be off by more than the tolerance.
        var differing = (double)window.Zip(headless, Distance).Count(distance => distance > ChannelTolerance) / window.Length;
        // Asking for over 100 distinct colours stops two blank pictures from passing as a match.
        var matches = differing <= MostDiffering && window.Distinct().Skip(100).Any();
        Console.WriteLine($"{differing:P3} of the pixels differ by more than {ChannelTolerance}: {(matches ? "a match" : "NO MATCH")}");
        if (!matches)
        {
            Environment.ExitCode = 1;
        }
    }

    /// <summary>
    /// The largest difference in one channel, not the sum: (10, 0, 0) against (0, 5, 0) gives 10.
    /// </summary>
    private static int Distance(Color32 a, Color32 b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private static void Save(string name, Color32[] pixels) =>
        SafeFile.Write($"artifacts/screens/{name}.png", new Texture(BenchWindow.Size.X, BenchWindow.Size.Y, pixels).EncodePng());
}
