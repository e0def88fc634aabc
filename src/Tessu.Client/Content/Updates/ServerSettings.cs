using Newtonsoft.Json.Linq;

namespace Tessu.Content;

/// <summary>What the server settings file says about this build: whether it may play, and with which patch data.</summary>
/// <param name="Row">The fields of the build's allowed-version row; null when it has none.</param>
public sealed record ServerSettings(bool IsOpen, string[]? Row, string? ContactUrl, string? StoreUrl)
{
    /// <summary>Null when the document lacks what the gate needs, or has it in the wrong type.</summary>
    public static ServerSettings? Read(JToken document, string? version)
    {
        if (Child(document, "maintenance", "login_status") is not { Type: JTokenType.Boolean } status
            || Child(document, "maintenance", "allow_version") is not JArray rows
            || rows.Any(row => row.Type != JTokenType.String))
        {
            return null;
        }

        var row = rows.Select(text => text.ToString().Replace(" ", "").Split(':')).FirstOrDefault(fields => fields[0] == version);
        var settings = new ServerSettings((bool)status, string.IsNullOrEmpty(version) ? null : row, Page("fanpage_url"), Page("store_url"));
        return settings is { IsOpen: false, ContactUrl: null } or { IsOpen: true, Row: null, StoreUrl: null } ? null : settings;

        string? Page(string key) => Child(document, "information", key) is { Type: JTokenType.String } page ? page.ToString() : null;
    }

    private static JToken? Child(JToken document, string section, string key) => ((document as JObject)?[section] as JObject)?[key];
}
