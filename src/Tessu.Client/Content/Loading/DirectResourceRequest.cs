/*
 * Fetches bytes or pictures by URL, trying a stored copy first when the caller asks for that. Both
 * texture loaders end in LoadByteArray, which reads or writes the file that ClientFile derives
 * from the URL and folder; LoadTexture2D then decodes the bytes and drops a copy that is no
 * picture. The promotion methods fix the cache flags and keep each id's files in a folder of its
 * own, which can be deleted by id.
 */
namespace Tessu.Content;

/// <summary>Downloads straight from a web address, outside the content cache, with an optional copy in a local folder.</summary>
public static class DirectResourceRequest
{
    private const string PromotionFolder = "promotion";

    public static void LoadByteArray(
        string url, bool isTryLoadFromClient, bool isCacheOnClient, string? clientDirectoryPath, Action<bool, byte[]?>? onLoadComplete)
    {
        // Null without a folder or a plain file name; the request then goes to the web and stores
        // nothing.
        var file = ClientFile(url, clientDirectoryPath);
        if (isTryLoadFromClient && file is not null && FileManager.Read(file) is { } stored)
        {
            onLoadComplete?.Invoke(true, stored);
            return;
        }

        CheckUpdateManager.LoadByteArrayFromWeb(url, RoutineHost.Instance, (_, success, result, _) =>
        {
            // A failed write is only logged by TryWrite, so the caller still gets the downloaded
            // bytes.
            if (success && isCacheOnClient && file is not null)
            {
                FileManager.TryWrite(file, result.bytearray);
            }

            onLoadComplete?.Invoke(success, result.bytearray);
        }, null);
    }

    public static void LoadTexture2D(
        string url, bool isTryLoadFromClient, bool isCacheOnClient, string? clientDirectoryPath, Action<bool, Texture?>? onLoadComplete) =>
        LoadByteArray(url, isTryLoadFromClient, isCacheOnClient, clientDirectoryPath, (_, bytes) =>
        {
            var picture = DecodePicture(bytes);
            // Bytes that do not decode may already be stored, and would be read again on each
            // later call, so the copy is deleted to let the next call download afresh. Write with
            // a null buffer deletes.
            if (bytes is not null && picture is null && isCacheOnClient && ClientFile(url, clientDirectoryPath) is { } file)
            {
                FileManager.Write(file, null);
            }

            // Success here means a decoded picture: a download that succeeds with other content
            // reports false.
            onLoadComplete?.Invoke(picture is not null, picture);
        });

    public static void LoadPromotionTopupJSON(string url, Action<bool, byte[]?>? onLoadComplete) =>
        LoadByteArray(url, false, false, null, onLoadComplete);

    public static void LoadPromotionTopupTexture2D(string url, string directory, Action<bool, Texture?>? onLoadComplete) =>
        LoadTexture2D(url, true, true, PromotionPath(directory), onLoadComplete);

    public static void DeletePromotionTopupTexture2D(IEnumerable<string> directories)
    {
        // PromotionPath gives null for an id that is not a plain name, and OfType drops it, so no
        // folder is deleted for it.
        foreach (var path in directories.Select(PromotionPath).OfType<string>())
        {
            DeleteClientDirectory(path);
        }
    }

    public static void DeleteClientDirectory(string clientDirectoryPath)
    {
        if (Directory.Exists(clientDirectoryPath))
        {
            Directory.Delete(clientDirectoryPath, recursive: true);
        }
    }

    /// <summary>A downloaded picture with point filtering, or null when the bytes are none.</summary>
    public static Texture? DecodePicture(byte[]? bytes)
    {
        try
        {
            var picture = bytes is null ? null : Texture.Decode(bytes);
            picture?.Filter = TextureFilter.Nearest;
            return picture;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static string? PromotionPath(string id) =>
        SafeFile.IsPlainName(id) ? Path.Join(DirectoryConstant.DATA_PATH, PromotionFolder, id) : null;

    /// <summary>
    /// The query is cut off before the last segment is taken: "a/b/pic.png?v=2" gives "pic.png", so
    /// a change in the query alone still finds the stored copy.
    /// </summary>
    private static string? ClientFile(string url, string? folder) =>
        url.Split('?')[0].Split('/')[^1] is var name && !string.IsNullOrEmpty(folder) && SafeFile.IsPlainName(name)
            ? Path.Join(folder, name)
            : null;
}
