using Newtonsoft.Json;

namespace Tessu.Core;

/// <summary>Addresses, ports and keys, read from client.json. The values that ship in that file point at this machine.</summary>
public sealed partial class ClientSettings
{
    public const string FileName = "client.json";

    /// <summary>The shipped file beside the executable, until <see cref="Load"/> is told of another.</summary>
    public static ClientSettings Current
    {
        get => field ??= Read(null);
        set;
    }

    /// <summary>The shipped settings, with whatever keys <paramref name="overridesFile"/> holds laid over them.</summary>
    public static ClientSettings Read(string? overridesFile)
    {
        var settings = new ClientSettings();
        foreach (var file in new[] { Path.Combine(AppContext.BaseDirectory, FileName), overridesFile }.OfType<string>())
        {
            JsonConvert.PopulateObject(File.ReadAllText(file), settings);
        }

        return settings;
    }

    public static void Load(string? overridesFile) => Current = Read(overridesFile);
}
