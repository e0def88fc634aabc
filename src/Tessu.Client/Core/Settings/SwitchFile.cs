using Newtonsoft.Json;

namespace Tessu.Core;

/// <summary>Reads a downloaded file of switches, which the game can always do without.</summary>
internal static class SwitchFile
{
    public static T Load<T>(string contentPath) where T : new() =>
        Parse<T>(ResourceManager.LoadByteArray(contentPath).GetTextUTF8(), contentPath);

    /// <summary>The switches in the text; all defaults when there is none, or, with a logged error, when it makes no sense.</summary>
    public static T Parse<T>(string? json, string contentPath) where T : new()
    {
        try
        {
            return string.IsNullOrEmpty(json) ? new T() : Json.Read<T>(json);
        }
        catch (InvalidDataException error)
        {
            Log.Error($"Using the defaults for {contentPath}: {error.Message}");
            return new T();
        }
    }
}
