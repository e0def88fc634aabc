namespace Tessu.Social;

/// <summary>
/// The emotes and actions that the player owns, their order in the pickers, and the favourites. Using one only asks the server:
/// every avatar, the own one too, plays it when the server's answer comes.
/// </summary>
public static class Emote
{
    public const int FirstAction = 90000;
    public const int LastAction = 94999;
    public const int FirstEmote = 95000;
    public const int LastEmote = 99999;

    /// <summary>Keys below every favourite's, so the other ids follow the favourites in rising order.</summary>
    private const int NotFavouriteKey = -10000;

    /// <summary>The owned ids, each once, in the order they came.</summary>
    public static List<int> emoteId { get; } = [];

    /// <summary>Raised with each id that arrives, also one that was already owned.</summary>
    public static Signal<int> OnEmoteAdd { get; } = new();

    /// <summary>Raised with an id and whether it has become a favourite.</summary>
    public static Signal<(int Id, bool IsFavorite)> OnFavoriteChange { get; } = new();

    private static List<int> Favorites => Config.jSONConfig.SelfSaveData.favorite_emotes;

    public static bool IsEmoteId(int id) => id is >= FirstAction and <= LastEmote;

    /// <summary>Adds an owned id. One outside both ranges is no emote and is passed over, or it would break the pickers.</summary>
    public static void AddEmoteID(int id)
    {
        if (!IsEmoteId(id))
        {
            GameManager.DebugLogWarning($"{id} is no emote id");
            return;
        }

        if (!emoteId.Contains(id))
        {
            emoteId.Add(id);
        }

        OnEmoteAdd.Invoke(id);
    }

    public static void ClearEmoteList() => emoteId.Clear();

    /// <summary>Does not save the settings.</summary>
    public static void AddToFavorite(int id)
    {
        if (!Favorites.Contains(id))
        {
            Favorites.Add(id);
        }

        OnFavoriteChange.Invoke((id, true));
    }

    /// <summary>Does not save the settings.</summary>
    public static void RemoveFromFavorite(int id)
    {
        Favorites.Remove(id);
        OnFavoriteChange.Invoke((id, false));
    }

    public static bool IsFavorite(int id) => Favorites.Contains(id);

    public static void SaveChanges() => Config.SaveConfigFile();

    /// <summary>Asks to play an emote or an action; a board game hears of it first, and keeps actions to itself.</summary>
    public static void SendUseEmote(int id)
    {
        if (Boardgame.Playing)
        {
            Boardgame.SendEmote(id);
            if (!IsEmote(id))
            {
                return;
            }
        }

        TCPSend.SendUseEmote(id);
    }

    /// <summary>True for a facial emote, false for a body action.</summary>
    public static bool IsEmote(int id) => id switch
    {
        >= FirstEmote and <= LastEmote => true,
        >= FirstAction and <= LastAction => false,
        _ => throw new NotImplementedException($"{id} is no emote id"),
    };

    /// <summary>Whether a picker is open and not closing.</summary>
    public static bool IsEmoteInstanceExist()
    {
        try
        {
            return UIMainManager.Instance?.EmotePanelInstance() switch
            {
                EmotePanel panel => !panel.IsDestroying,
                EmotePanelR panel => !panel.IsDestroying,
                _ => false,
            };
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError($"{failure}");
            return false;
        }
    }

    public static void OpenEmotePanel() => UIMainManager.Instance?.EmotePanelCreate();

    public static void CloseEmotePanel() => UIMainManager.Instance?.EmotePanelDestroy();

    /// <summary>Opens the picker, or closes the open one.</summary>
    public static void ToggleEmotePanel()
    {
        if (IsEmoteInstanceExist())
        {
            CloseEmotePanel();
        }
        else
        {
            OpenEmotePanel();
        }
    }

    /// <summary>Favourites first, by id plus place among the favourites and largest first; then the others by rising id.</summary>
    public static List<int> GetSortedEmoteId()
    {
        var favorites = Favorites;
        return [.. emoteId.OrderByDescending(id => favorites.IndexOf(id) is >= 0 and var place ? id + place : NotFavouriteKey - id)];
    }

    /// <summary>The sorted ids, emotes under true and actions under false; a kind without ids has no entry.</summary>
    public static Dictionary<bool, List<int>> GetSortedEmoteIdSplit() =>
        GetSortedEmoteId().GroupBy(IsEmote).ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>The content path of an id's icon package, whose texture "icon" is the picture.</summary>
    public static string IconPath(int id) => $"{Constant.PackageFolder.Icon.ITEM_USABLE}/{id}";
}
