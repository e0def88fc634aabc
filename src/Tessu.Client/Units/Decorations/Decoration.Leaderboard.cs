using Newtonsoft.Json.Linq;

namespace Tessu.Units;

// The leaderboards that stand over some decorations.
public partial class Decoration
{
    public const string LeaderboardFile = "file/settings/decoration/leaderboard";

    private static Dictionary<int, LeaderboardManager.Theme>? listLeaderboardDecorationID;

    /// <summary>The board shown over this decoration, if any.</summary>
    public LeaderboardObject? leaderboard { get => field.OrNull(); set; }

    /// <summary>The theme of a decoration by its item id. The file is read on first use, and again later while it is missing.</summary>
    public static LeaderboardManager.Theme? GetLeaderboardDecorationTheme(Decoration decoration)
    {
        listLeaderboardDecorationID ??= LoadLeaderboardThemes();
        return listLeaderboardDecorationID?.GetValueOrDefault(decoration.id);
    }

    /// <summary>Keys that are not whole numbers are skipped.</summary>
    internal static Dictionary<int, LeaderboardManager.Theme>? ReadLeaderboardThemes(JToken? file)
    {
        if (file is not JObject themes)
        {
            return null;
        }

        var read = new Dictionary<int, LeaderboardManager.Theme>();
        foreach (var (key, value) in themes)
        {
            if (int.TryParse(key, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int itemId)
                && value is JObject theme)
            {
                read[itemId] = new LeaderboardManager.Theme
                {
                    name = (string?)theme["theme"] ?? "",
                    titles = [.. (theme["titles"] as JArray ?? []).Select(title => (LeaderboardManager.Title)(int)title)],
                };
            }
        }

        return read;
    }

    private static Dictionary<int, LeaderboardManager.Theme>? LoadLeaderboardThemes()
    {
        Dictionary<int, LeaderboardManager.Theme>? themes = null;
        Log.Guard(() => themes = ReadLeaderboardThemes(ResourceManager.LoadByteArray(LeaderboardFile).GetJsonUTF8()));
        return themes;
    }
}
