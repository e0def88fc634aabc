using Tessu.Desktop;

namespace Tessu.Benchmarks;

/// <summary>The real window, without vsync, for measurements that draw.</summary>
public static class BenchWindow
{
    public static Vector2Int Size => new(1280, 720);

    /// <summary>
    /// Runs the work in an empty world. Without a display it says so, and the program will exit as failed. Before the window opens,
    /// <paramref name="prepare"/> may fill the data folder.
    /// </summary>
    public static void Run(Action<DesktopHost> work, Action<string>? prepare = null)
    {
        var folder = Directory.CreateTempSubdirectory("tessu-");
        try
        {
            prepare?.Invoke(folder.FullName);
            using var host = new DesktopHost(new DesktopOptions { WindowSize = Size, VSync = false, DataFolder = folder.FullName });
            work(host);
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine($"This needs a window (xvfb-run will do), but {failure.Message}");
            Environment.ExitCode = 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
