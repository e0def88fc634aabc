namespace Tessu.Core;

/// <summary>A settings file of "Key:value" lines.</summary>
internal sealed class SettingLines(IEnumerable<string> lines)
{
    private readonly List<string> lines = [.. lines];

    public IReadOnlyList<string> All => lines;

    public static SettingLines Read(string path) => new(File.ReadAllLines(path).Select(line => line.TrimStart()));

    public static string Flag(bool value) => value ? "1" : "0";

    public static bool IsOn(string value) => value == "1";

    public static int IntOr(string? value, int fallback) => int.TryParse(value, out var number) ? number : fallback;

    /// <summary>Writes the line that tells of a failed save; a save is never retried.</summary>
    public static void LogSaveFailure(Exception failure)
    {
        GameManager.DebugLog("Config file could not be written:");
        GameManager.DebugLog(failure.Message);
    }

    /// <summary>The trimmed value of the first line that starts with the key, or null.</summary>
    public string? Find(string key) => FindAll(key).FirstOrDefault()?.Trim();

    /// <summary>The rest of every line that starts with the key, untrimmed.</summary>
    public IEnumerable<string> FindAll(string key) =>
        lines.Where(line => line.StartsWith($"{key}:", StringComparison.Ordinal)).Select(line => line[(key.Length + 1)..]);

    /// <summary>Adds one line. Line breaks are dropped, since what followed one would be read as a setting of its own.</summary>
    public void Add(string key, object value) => lines.Add($"{key}:{value}".ReplaceLineEndings(""));

    public void Write(string path) => SafeFile.Write(path, string.Concat(lines.Select(line => line + '\n')));
}
