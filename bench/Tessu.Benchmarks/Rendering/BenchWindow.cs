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
    /// <param name="wrapGlFunctions">Stands between drawing and the OpenGL functions, to count the calls.</param>
    public static void Run(Action<DesktopHost> work, Action<string>? prepare = null, Func<Func<string, nint>, Func<string, nint>>? wrapGlFunctions = null)
    {
        var folder = Directory.CreateTempSubdirectory("tessu-");
        try
        {
            prepare?.Invoke(folder.FullName);
            using var host = new DesktopHost(new DesktopOptions { WindowSize = Size, VSync = false, DataFolder = folder.FullName, WrapGlFunctions = wrapGlFunctions });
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
