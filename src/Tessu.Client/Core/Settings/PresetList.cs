using System.Text.RegularExpressions;

namespace Tessu.Core;

/// <summary>Named sets of item uids, each stored as one line: the key, the name, then the uids, separated by commas.</summary>
internal sealed partial class PresetList(string fileKey)
{
    private readonly OrderedDictionary<string, long[]> presets = [];

    public string[] Names => [.. presets.Keys];

    public long[] Get(string name) => presets.GetValueOrDefault(name) ?? [];

    public void Set(string name, long[] uids) => presets[name] = uids;

    public void Delete(string name) => presets.Remove(name);

    public void Rename(string oldName, string newName)
    {
        if (presets.Remove(oldName, out var uids))
        {
            presets[newName] = uids;
        }
    }

    public void WriteTo(SettingLines lines)
    {
        foreach (var (name, uids) in presets)
        {
            lines.Add(fileKey, $"{Troublesome().Replace(name, found => Uri.EscapeDataString(found.Value))},{string.Join(',', uids)}");
        }
    }

    public void ReadFrom(SettingLines lines)
    {
        presets.Clear();
        foreach (var line in lines.FindAll(fileKey))
        {
            if (line.Split(',') is [var name, _, ..] parts)
            {
                // An empty preset is written as its name and one comma, which is no uid at all.
                var uids = parts is [_, ""] ? [] : parts[1..].Select(uid => long.TryParse(uid, out var number) ? number : 0);
                Set(Escaped().Replace(name, found => Uri.UnescapeDataString(found.Value)), [.. uids]);
            }
        }
    }

    /// <summary>What would break the line, and a percent sign only where it would read as an escape.</summary>
    [GeneratedRegex("[,\r\n]|%(?=2C|0D|0A|25)")]
    private static partial Regex Troublesome();

    [GeneratedRegex("%(2C|0D|0A|25)")]
    private static partial Regex Escaped();
}
