using System.Text;
using Newtonsoft.Json.Linq;

namespace Tessu.Session;

/// <summary>One fetch of the news list, with a picture for each entry from the cache or from the web.</summary>
public sealed class News
{
    public const string NewsPath = "patch/news.txt";
    public const string NewsImageExtension = ".jpg";

    private const int JpegQuality = 90;

    private List<NewsData> NewsDataList = [];
    private bool isDestroyed;

    public static string NewsJsonURL => $"{ClientSettings.Current.ContentServer}/{NewsPath}";

    public static string NewsDirectionPath => Path.Combine(DirectoryConstant.DATA_PATH, "news");

    public int NewsVersion { get; private set; }

    public bool Enabled { get; private set; }

    /// <summary>Whether the news opens at every login, even in a version that the player has seen.</summary>
    public bool IsShowNewsAlways { get; private set; }

    public bool IsNewsLoaded { get; private set; }

    public WebURL webURL { get; private set; } = new();

    /// <summary>Raised once the list has been read; pictures that were not cached follow later.</summary>
    public Signal<List<NewsData>> NewsDataLoaded { get; } = new();

    /// <summary>Starts the fetch, which outlives whoever asked for it.</summary>
    public void Init()
    {
        IsNewsLoaded = false;
        CheckUpdateManager.LoadByteArrayFromWeb(NewsJsonURL, GameManager.Instance!, OnNewsDataLoaded, null);
    }

    public void ReadNewsJson(string text)
    {
        var list = Json.ParseObject(text);
        IsShowNewsAlways = (bool)Required("isShowNewsAlways");
        NewsVersion = (int)Required("newsVersion");
        Enabled = (bool)Required("enable");

        // A null link set or news list is none; one of another kind is a damaged list, not an empty one.
        webURL = list["WebURL"] is { Type: not JTokenType.Null } links ? Json.Read<WebURL>(links) : new WebURL();
        NewsDataList = Enabled && Required("news") is { Type: not JTokenType.Null } entries ? Json.Read<List<NewsData>>(entries) : [];
        if (Enabled)
        {
            CleanCache();
        }

        NewsDataList.RemoveAll(entry => !entry.enable);
        foreach (var entry in NewsDataList)
        {
            try
            {
                FindPicture(entry);
            }
            catch (Exception failure)
            {
                // One entry without its picture leaves the others theirs.
                GameManager.DebugLogError($"The picture of news {entry.id} could not be found: {failure}");
            }
        }

        NewsDataLoaded.Invoke(NewsDataList);

        JToken Required(string key) => list[key] ?? throw new InvalidDataException($"The news list has no \"{key}\".");
    }

    public List<NewsData> GetNewsData() => [.. NewsDataList];

    /// <summary>Frees the pictures, and those that are still on their way once they come: nobody will show them.</summary>
    public void DestroyData()
    {
        (IsNewsLoaded, isDestroyed) = (false, true);
        NewsDataList.ForEach(entry => entry.texture?.Destroy());
        NewsDataList.Clear();
    }

    /// <summary>Always calls back, with no picture when there is none to be had: a panel is waiting for every answer.</summary>
    private static IEnumerator<Wait> LoadImageCoroutine(string url, Action<Texture?> callback) =>
        CheckUpdateManager.LoadByteArrayFromWeb(url, (_, isSuccess, success, error) =>
        {
            if (!isSuccess)
            {
                GameManager.DebugLogWarning($"No news picture at {url}: {error.message}");
            }

            callback(isSuccess ? TryDecode(() => success.bytearray!) : null);
        }, null);

    private static Texture? TryDecode(Func<byte[]> read)
    {
        try
        {
            return Texture.Decode(read());
        }
        catch (Exception failure) when (failure is InvalidDataException || SafeFile.IsFileFailure(failure))
        {
            GameManager.DebugLogWarning($"A news picture cannot be read: {failure.Message}");
            return null;
        }
    }

    private void FindPicture(NewsData entry)
    {
        string path = Path.Combine(NewsDirectionPath, $"{entry.id}{NewsImageExtension}");
        if (File.Exists(path) && TryDecode(() => File.ReadAllBytes(path)) is { } cached)
        {
            entry.SetPicture(cached);
            return;
        }

        GameManager.Instance!.StartRoutine(LoadImageCoroutine(entry.imageURL, picture =>
        {
            if (picture is not null)
            {
                SafeFile.Write(path, picture.EncodeJpeg(JpegQuality));
            }

            if (isDestroyed)
            {
                picture?.Destroy();
                return;
            }

            entry.SetPicture(picture);
        }));
    }

    private void OnNewsDataLoaded(
        string url, bool isSuccess, CheckUpdateManager.RequestSuccess success, CheckUpdateManager.RequestError error)
    {
        if (isSuccess)
        {
            ReadNewsJson(Encoding.UTF8.GetString(success.bytearray!).TrimStart('\uFEFF'));
            IsNewsLoaded = true;
        }
    }

    /// <summary>Deletes the pictures of entries that have left the list; one that is only switched off keeps its picture.</summary>
    private void CleanCache()
    {
        foreach (var file in Directory.CreateDirectory(NewsDirectionPath).GetFiles().Where(file => file.Extension == NewsImageExtension))
        {
            if (!int.TryParse(Path.GetFileNameWithoutExtension(file.Name), out int id) || !NewsDataList.Exists(entry => entry.id == id))
            {
                file.Delete();
            }
        }
    }
}
