/*
 * Fetches the server settings document and holds the callback types and status texts that the
 * update stages share. CheckAppGameUpdate downloads the bytes, parses them with TryParseJson and
 * ends in either LoadAppGameComplete or LoadAppGameFail. It does not judge the content: a document
 * that parses counts as complete, and its fields are checked by ServerSettings.Read.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessu.Content;

public static partial class CheckUpdateManager
{
    /// <summary><paramref name="minimum"/> and <paramref name="maximum"/> are the stage's share of the whole update.</summary>
    public delegate void ProgressBarWithStatus(string? status, float count, float total, float minimum, float maximum);

    public delegate void ProgressBarWithStatusAndDetail(
        string? status, string? detail, float count, float total, float minimum, float maximum);

    public delegate void RequestFailure(long code, string? message, bool isNetworkError, bool isHttpError);

    /// <summary>
    /// Adds to RequestFailure two causes that lie on the device and not in the request: a full disk
    /// and another process that is patching.
    /// </summary>
    public delegate void PatchFailure(
        long code, string? message, bool isNetworkError, bool isHttpError, bool isNotEnoughDiskSpace, bool isOtherProcessPatching);

    // Format strings whose {0} is the percentage. The update scene fills them from its description file.
    public static string? CHECK_UPDATE_APP_GAME_TEXT { get; set; }

    /// <summary>
    /// Shown by CheckGameClientUpdate while the package downloads. Until it is set, the progress
    /// callback gets a null status.
    /// </summary>
    public static string? DOWNLOAD_GAME_CLIENT_TEXT { get; set; }

    /// <summary>
    /// Shown by CheckGameClientUpdate before the download starts and again while the package is
    /// unpacked.
    /// </summary>
    public static string? INSTALL_GAME_CLIENT_TEXT { get; set; }

    public static string? DOWNLOAD_MAJOR_FULL_PATCH_DATA_TEXT { get; set; }

    public static string? DOWNLOAD_MINOR_FULL_PATCH_DATA_TEXT { get; set; }

    public static string? CHECK_UPDATE_PATCH_DATA_TEXT { get; set; }

    public static string? DOWNLOAD_PATCH_DATA_TEXT { get; set; }

    /// <summary>Fetches the server settings file and hands over its document.</summary>
    public static void CheckAppGameUpdate(
        string serverIP, string appGamePath, string appGameName, string appGameExtension, Component iterator,
        Action<JToken>? onLoadAppGameComplete, RequestFailure? onLoadAppGameFail, ProgressBarWithStatus? onLoadAppGameProgress = null)
    {
        // Minimum and maximum are both 0, so this stage takes no share of the whole bar and
        // changes only its text and its own count, from 0 of 1 to 1 of 1.
        onLoadAppGameProgress?.Invoke(CHECK_UPDATE_APP_GAME_TEXT, 0, 1, 0, 0);
        LoadByteArrayFromWeb(new RequestURL(serverIP, appGamePath, appGameName, appGameExtension), iterator, (_, success, result, error) =>
        {
            if (!success)
            {
                LoadAppGameFail(error.code, error.message, error.isNetworkError, error.isHttpError, onLoadAppGameFail);
                return;
            }

            // Reported before parsing, so the count reaches 1 of 1 even when the document turns
            // out to be unreadable.
            onLoadAppGameProgress?.Invoke(CHECK_UPDATE_APP_GAME_TEXT, 1, 1, 0, 0);
            if (TryParseJson(result.bytearray) is { } document)
            {
                LoadAppGameComplete(document, onLoadAppGameComplete);
            }
            else
            {
                // The transfer worked but the content did not, so there is no status to pass on:
                // code 0 with both flags marks this case.
                LoadAppGameFail(0, null, true, true, onLoadAppGameFail);
            }
        }, null);
    }

    public static void LoadAppGameComplete(JToken jsonAppGame, Action<JToken>? onLoadAppGameComplete) =>
        onLoadAppGameComplete?.Invoke(jsonAppGame);

    public static void LoadAppGameFail(
        long code, string? message, bool isNetworkError, bool isHttpError, RequestFailure? onLoadAppGameFail) =>
        onLoadAppGameFail?.Invoke(code, message, isNetworkError, isHttpError);

    /// <summary>
    /// Turns the InvalidDataException of unreadable content into null, so callers need one test and
    /// no handler. Other exceptions pass through.
    /// </summary>
    internal static JToken? TryParseJson(byte[]? bytes)
    {
        try
        {
            return new BundleData(false, null, bytes).GetJsonUTF8();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
