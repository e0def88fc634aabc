/*
 * Removes unlisted cache files, installs the client package and builds the names of full-patch
 * parts. CheckGameClientUpdate downloads, checks, clears old files and unpacks, in that order, and
 * reports through LoadGameClientComplete or LoadGameClientFail. Both it and DeleteResourceUseless
 * delete through DeleteFiles, which leaves the choice of files to a predicate. The
 * GetPathFullBundle methods just compose strings and do not touch the disk.
 */
namespace Tessu.Content;

// Operations on the cache that are not part of the update at start.
public static partial class CheckUpdateManager
{
    /// <summary>Deletes the files under the root that the filter accepts and the manifest does not list.</summary>
    public static void DeleteResourceUseless(string root, IEnumerable<ResourceData> patcher, Func<string, bool> filter)
    {
        var listed = patcher.Select(record => record.key).ToHashSet();
        // The filter sees the whole path, but the manifest is searched by the path relative to the
        // root, with forward slashes and without the encryption extension. Manifest keys must have
        // that same form, or their files are deleted.
        DeleteFiles(root, path => filter(path) && !listed.Contains(KeyOf(Path.GetRelativePath(root, path).Replace('\\', '/'))));

        // Cuts by length without looking at the ending: with a four-character extension "a/b.xyz"
        // becomes "a/b". The lower bound of 0 turns a shorter name into an empty key instead of an
        // exception.
        static string KeyOf(string file) => file[..Math.Max(file.Length - ResourceManager.ENCRYPT_EXTENSION.Length, 0)];
    }

    /// <summary>Fetches the client package and unpacks it into its folder under the data root. Nothing in it is run.</summary>
    public static void CheckGameClientUpdate(
        RequestURL request, Component iterator, Func<string, bool>? onUselessFileFilter, Action? onLoadGameClientComplete,
        RequestFailure? onLoadGameClientFail, ProgressBarWithStatus? onLoadGameClientProgress,
        ProgressBarWithStatus? onReloadGameClientFromWebProgress)
    {
        ReportInstall(0, 1);
        LoadByteArrayFromWeb(
            request, iterator, OnAnswer, done => onReloadGameClientFromWebProgress?.Invoke(DOWNLOAD_GAME_CLIENT_TEXT, done, 1, 0, 1));

        void ReportInstall(int count, int total) => onLoadGameClientProgress?.Invoke(INSTALL_GAME_CLIENT_TEXT, count, total, 0, 1);

        void OnAnswer(RequestURL _, bool success, RequestSuccess result, RequestError error)
        {
            // The old files stay unless there is something whole to put in their place.
            if (!FileManager.Unpacking(result.bytearray, out Dictionary<string, (int, int)>? _, out var _))
            {
                // A failed download lands here too, as it has no bytes, and keeps its own error. A
                // completed one that cannot be unpacked gets code 0 with both flags.
                error = success ? new RequestError(false, 0, null, true, true) : error;
                LoadGameClientFail(error.code, error.message, error.isNetworkError, error.isHttpError, onLoadGameClientFail);
                return;
            }

            var folder = Directory.CreateDirectory(Path.Join(DirectoryConstant.DATA_PATH, ResourceManager.CLIENT_DIRECTORY)).FullName;
            // Clearing has to come before unpacking, or the filter could delete files that were
            // just written. Without a filter nothing is deleted.
            DeleteFiles(folder, path => onUselessFileFilter?.Invoke(path) ?? false);
            // Only starts the work, which goes on after this method returns; the outcome arrives
            // in OnUnpacked.
            iterator.StartRoutine(FileManager.Unpacking(folder, result.bytearray, null, null, OnUnpacked, ReportInstall));
        }

        void OnUnpacked(byte[]? pack)
        {
            // Null is how the unpacking routine reports failure, so completion is announced only
            // for a pack that is there.
            if (pack is null)
            {
                LoadGameClientFail(0, null, true, true, onLoadGameClientFail);
                return;
            }

            ReportInstall(1, 1);
            LoadGameClientComplete(onLoadGameClientComplete);
        }
    }

    public static void LoadGameClientComplete(Action? onLoadGameClientComplete) => onLoadGameClientComplete?.Invoke();

    public static void LoadGameClientFail(
        long code, string? message, bool isNetworkError, bool isHttpError, RequestFailure? onLoadGameClientFail) =>
        onLoadGameClientFail?.Invoke(code, message, isNetworkError, isHttpError);

    public static string GetPathFullBundleFromProject(string folder, int index) =>
        $"{ResourceManager.ROOT_DATA_PATH}/{ResourceManager.FULL_PATCH_FILE}/android/{folder}/"
        + $"{ResourceManager.FULL_PATCH_FILE}_{PartName(index)}";

    public static string GetPathFullBundleFromPAD(string folder, int index) => $"android_{folder}_{PartName(index)}";

    /// <summary>
    /// Puts the part name before the extension: "a/b.x" with index 1 becomes "a/b_part1.x".
    /// </summary>
    public static string GetPathFullBundleFromQel(string path, int index) =>
        $"{Path.ChangeExtension(path, null)}_{PartName(index)}{Path.GetExtension(path)}";

    /// <summary>
    /// Index 0 is "main" and 1 is "part1", so there is no "part0". The three path methods share
    /// this rule.
    /// </summary>
    private static string PartName(int index) => index == 0 ? "main" : $"part{index}";

    private static void DeleteFiles(string root, Func<string, bool> isUseless)
    {
        // A missing root counts as empty. GetFiles returns the complete list before the first
        // deletion, so deleting does not disturb the walk. Emptied folders stay.
        var files = Directory.Exists(root) ? Directory.GetFiles(root, "*", SearchOption.AllDirectories) : [];
        // The predicate gets forward slashes on every platform, while the deletion uses the path
        // as the system gave it.
        foreach (var file in files.Where(file => isUseless(file.Replace('\\', '/'))))
        {
            File.Delete(file);
        }
    }
}
