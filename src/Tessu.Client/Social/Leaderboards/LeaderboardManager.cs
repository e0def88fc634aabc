using System.Globalization;

namespace Tessu.Social;

/// <summary>
/// The rankings that the boards of a map show, kept by title, and the boards themselves: one over each leaderboard decoration,
/// in the look that the decoration's theme names.
/// </summary>
public static class LeaderboardManager
{
    public const float REFRESH_LEADERBOARD_DATA_FADE_PERIOD = 5.0f;
    public const float REFRESH_LEADERBOARD_DATA_FADE_DURATION = 0.5f;
    public const string BoardPrefix = "data/project_data/resource/prefab/leaderboard/";
    public const string PackagePrefix = "resource/leaderboard/";
    public const string ImagePlaceholder = "image::";
    public const int RowsPerPage = 10;
    public const string NoRank = "--";

    private static readonly int[] Headings = [15000, 15001, 15002, 15003, 15004, 15005, 15006, 15007, 15008];

    /// <summary>The boards that are built in, by the name of their look.</summary>
    private static readonly Dictionary<string, Func<RectObject, LeaderboardObject>> BuiltIn = new()
    {
        ["town_board"] = parent => Template.Create<LeaderboardObject>(parent),
    };

    public enum Title
    {
        PLAYER_LEVEL_JOB_UNEMPLOYED = 0,
        PLAYER_TOPUP_VIP = 1,
        COMPANY_INCOME = 2,
        PLAYER_LEVEL_JOB_ENGINEER = 3,
        PLAYER_LEVEL_JOB_FARMER = 4,
        PLAYER_LEVEL_JOB_CHEF = 5,
        PLAYER_LEVEL_JOB_DOCTOR = 6,
        PLAYER_LEVEL_JOB_IDOL = 7,
        PLAYER_LEVEL_JOB_SCIENTIST = 8,
    }

    public static Dictionary<Title, Data?[][]>? listLeaderboardData { get; private set; }

    /// <summary>The title of each job's level board; other jobs have none.</summary>
    public static Title? LevelTitleOf(int jobId) => jobId switch
    {
        0 => Title.PLAYER_LEVEL_JOB_UNEMPLOYED,
        >= 1 and <= 6 => Title.PLAYER_LEVEL_JOB_ENGINEER + (jobId - 1),
        _ => null,
    };

    public static string? GetLeaderboardTitle(Title title) =>
        (int)title >= 0 && (int)title < Headings.Length ? Language.GetText(Headings[(int)title]) : null;

    public static void ReceiveLeaderboardData(Title title, Data?[][] pages) => (listLeaderboardData ??= [])[title] = pages;

    public static Data?[][]? GetLeaderboardData(Title title) => listLeaderboardData?.GetValueOrDefault(title);

    public static void ClearLeaderboardData() => listLeaderboardData?.Clear();

    /// <summary>
    /// Ranks entries in list order by the place the server gave each, an entry of the same value as the one before sharing its
    /// rank, and cuts them into pages of ten, each headed by the own entry (or none). The own entry takes the rank of the first
    /// entry with its value, or "--".
    /// </summary>
    public static Data?[][] MakePages(IReadOnlyList<(int Position, (string Value, string[] Texts) Entry)> entries, (string Value, string[] Texts)? own)
    {
        var rows = new List<Data>(entries.Count);
        int ties = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            int rank;
            if (i > 0 && entries[i].Entry.Value == entries[i - 1].Entry.Value)
            {
                rank = rows[^1].rank;
                ties++;
            }
            else
            {
                rank = entries[i].Position + 1 - ties;
            }

            rows.Add(Data.Ranked(rank, entries[i].Entry.Texts));
        }

        Data? ownRow = null;
        if (own is var (value, texts))
        {
            int index = entries.ToList().FindIndex(entry => entry.Entry.Value == value);
            int rank = index < 0 ? 0 : rows[index].rank;
            ownRow = Data.Ranked(rank, texts);
        }

        return [.. rows.Chunk(RowsPerPage).Select(page => (Data?[])[ownRow, .. page])];
    }

    /// <summary>Replaces the decoration's board with a new one, which shows once its pictures are in.</summary>
    public static void CreateLeaderboardObject(Decoration? decoration, RectObject parent)
    {
        if (decoration is null)
        {
            return;
        }

        DestroyLeaderboardObject(decoration);
        if (Decoration.GetLeaderboardDecorationTheme(decoration) is not { } theme || !BuiltIn.TryGetValue(theme.name, out var make))
        {
            return;
        }

        var board = make(parent);
        decoration.leaderboard = board;
        board.SceneObject.Name = $"[leaderboard][{decoration.id}][{decoration.uId}]";
        board.Rect.SetAsFirstSibling();

        // It stands in the world, so the HUD's groups and windows draw over it.
        UIMainManager.PutOn(board, UIMainManager.Layer.UnderHud);
        board.Rect.SetActive(false);
        board.Initial(theme.titles, decoration, parent, UIMainManager.Instance.mainCamera);
        ResourceManager.LoadBundleLambda(PackagePrefix + theme.name, bundle =>
        {
            if (decoration.leaderboard != board || bundle.bundle is not { } package)
            {
                return;
            }

            var sprites = new List<Sprite>();
            foreach (string name in package.AssetNames)
            {
                if (package.Get<Sprite>(name) is { } sprite)
                {
                    sprite.Name = name;
                    sprites.Add(sprite);
                }
            }

            if (sprites.Count == 0)
            {
                return;
            }

            ReloadLeaderboardImage(board.Rect, sprites);
            board.ReloadReferenceRank(sprites);
            board.SetEnableUpdate(true);
            board.Rect.SetActive(true);
        });
    }

    public static void DestroyLeaderboardObject(Decoration decoration)
    {
        decoration.leaderboard?.SceneObject.Destroy();
        decoration.leaderboard = null;
    }

    /// <summary>Every "image::" object below, children first, takes the sprite of the rest of its name; without one it goes dark.</summary>
    public static void ReloadLeaderboardImage(SceneObject root, IReadOnlyList<Sprite> sprites)
    {
        foreach (var child in root.Children.ToList())
        {
            ReloadLeaderboardImage(child, sprites);
        }

        if (root.Name.StartsWith(ImagePlaceholder, StringComparison.Ordinal) && root.GetComponent<Image>() is { } image)
        {
            string wanted = root.Name[ImagePlaceholder.Length..];
            if (sprites.FirstOrDefault(sprite => sprite.Name == wanted) is { } sprite)
            {
                image.Sprite = sprite;
            }
            else
            {
                image.Enabled = false;
            }
        }
    }

    /// <summary>One row of a board: its rank, the rank's text, a name and up to two more texts.</summary>
    public sealed class Data
    {
        public int rank { get; init; }

        public string text1 { get; init; } = "";

        public string text2 { get; init; } = "";

        public string? text3 { get; init; }

        public string? text4 { get; init; }

        public static Data Ranked(int rank, string[] texts) => new()
        {
            rank = rank,
            text1 = rank < 1 ? NoRank : rank.ToString(CultureInfo.InvariantCulture),
            text2 = texts.ElementAtOrDefault(0) ?? "",
            text3 = texts.ElementAtOrDefault(1),
            text4 = texts.ElementAtOrDefault(2),
        };
    }

    /// <summary>What a leaderboard decoration shows: the look of its board and its titles in order.</summary>
    public sealed class Theme
    {
        public string name { get; init; } = "";

        public Title[] titles { get; init; } = [];
    }
}
