using Newtonsoft.Json;
using Tessu.Engine.Platform;

namespace Tessu.Desktop;

/// <summary>The program: reads the start arguments, opens the window and plays until it is closed.</summary>
public static class DesktopApp
{
    private const string SettingsOption = "--settings";
    private const string DataFolderOption = "--data-dir";
    private const int Failed = 1;

    /// <summary>Runs on the calling thread, which must be the process's first, and gives the exit code.</summary>
    public static int Run(string[] arguments)
    {
        try
        {
            var settingsFile = Option(arguments, SettingsOption);
            var options = new DesktopOptions { DataFolder = Option(arguments, DataFolderOption), Arguments = arguments };
            using var host = new DesktopHost(options);
            using var sound = new SoundDevice();
            Engine.Platform.Microphone.Devices = new RecordingDevices();
            Core.GameApp.Start(settingsFile);
            host.Run();
            return 0;
        }
        catch (Exception failure) when (failure is StartupException or JsonException || SafeFile.IsFileFailure(failure))
        {
            Console.Error.WriteLine($"{GameWindow.Title} cannot run: {failure.Message}");
            return Failed;
        }
    }

    /// <summary>The folder that the game started with these arguments keeps its settings, its cache and its log in.</summary>
    /// <exception cref="StartupException">The option is given without a path.</exception>
    public static string DataFolderOf(string[] arguments) => Option(arguments, DataFolderOption) ?? DesktopDevice.DefaultDataFolder;

    private static string? Option(string[] arguments, string name)
    {
        var index = Array.LastIndexOf(arguments, name);
        if (index < 0)
        {
            return null;
        }

        return arguments.ElementAtOrDefault(index + 1) is { Length: > 0 } path
            ? Path.GetFullPath(path)
            : throw new StartupException($"{name} needs a path.");
    }
}
