/*
 * Runs the update as a chain in which each step starts the next from its callback: picture,
 * description texts, server settings, patch check, next scene. The picture and the texts are
 * optional, but the settings decide whether the player is admitted, told of maintenance or sent to
 * a newer version. Admit stores the fields of the matching version row, and CheckUpdatePatchData
 * turns them into the patch options. Failures go to the popups, which can start the settings check
 * or the patch check again. OnUpdate drives the background work and the retry countdown meanwhile.
 */
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using static Tessu.Content.CheckUpdateManager;

namespace Tessu.Content;

/// <summary>The update scene: its picture and texts, the server's gate, the patch check and the downloads, and then the game.</summary>
public sealed partial class PatchSceneManager : Template
{
    private const string PackFolderPrefix = "pack_patch_data";
    private const string MirrorTableFile = "redirect_patch";

    /// <summary>
    /// The first is the offset added to the bar for the current stage; the second counts the
    /// reports with a count other than zero since the scene began.
    /// </summary>
    private int reloadPatchDataFromWebBegin;
    private int reloadPatchDataFromWebFromWebCount;

    /// <summary>Where the content is. It outlives the scene, for the title scene's look at the server settings.</summary>
    public static ContentPath? PlatformPath { get; private set; }

    /// <summary>The folder that this build's patch data was redirected to, if any. It outlives the scene too.</summary>
    public static string? RedirectPatchData { get; private set; }

    public ContentPath platformWindow { get; } = new("window");

    public ContentPath platformAndroid { get; } = new("android");

    public ContentPath platformIOS { get; } = new("ios");

    /// <summary>
    /// Admit fills this and the next three from fields 2 to 5 of the version row; they are null
    /// before that and again after LoadNextScene.
    /// </summary>
    public string? RedirectFullPatchData { get; private set; }

    public string? VersionFullPatchData { get; private set; }

    public string? CheckBundleMode { get; private set; }

    public string? EncryptBundleMode { get; private set; }

    public static string GetAppGameVersion() => "Android " + Host.Version;

    /// <summary>A field of an allowed-version row; null when it is missing or empty.</summary>
    public static string? GetPropertyAppGameJSON(int index, string[] listPropertyAppGameJSON) =>
        listPropertyAppGameJSON.ElementAtOrDefault(index) is { Length: > 0 } value ? value : null;

    /// <summary>
    /// Climbs one folder per level: "/a/b/c" with level 2 goes to "/a/b", then to "/a". Climbing
    /// past the root gives null, and a level of zero or less gives the full path itself.
    /// </summary>
    public static string? GetParentDirectory(string directory, int level) =>
        level <= 0 ? Path.GetFullPath(directory)
            : Directory.GetParent(directory) is { } parent ? GetParentDirectory(parent.FullName, level - 1)
            : null;

    /// <summary>
    /// The one place that picks the platform; the first run and the retries of the popups take
    /// their paths from here.
    /// </summary>
    public ContentPath GetContentPath() => platformAndroid;

    protected override void OnStart()
    {
        Host.Display.KeepAwake = true;
        // Must come before PlatformPath is set, because a forced reset clears it.
        ResetPropertyAppGameJSON(isForceReset: true);
        PlatformPath = GetContentPath();
        gameVersionText.Text = GetAppGameVersion();
        progressBarPartFill.Rect.LocalScale = new Vector3(0, 1, 1);
        // Starts the chain; everything after this happens in callbacks.
        LoadImagePatchData(PlatformPath);
    }

    protected override void OnUpdate()
    {
        // The patch jobs, the speed figure and the retry countdown are advanced from here, once
        // per update of the scene.
        UpdateJobSystemForPatchData();
        UpdateDownloadSpeedPerSeconds();
        UpdateTryAgainCount();
    }

    private static string GetDescriptionLoadingPath(ContentPath path)
    {
        // The language is searched for in the raw settings text. A file that cannot be read counts
        // as empty text, which does not match and leads to English.
        var saved = LanguageLine().Match(Encoding.UTF8.GetString(FileManager.TryRead(GameSettings.CONFIG_DIRECTORY) ?? []));
        // A line "Language: Thai" captures " Thai", which becomes "thai"; the trim also removes a
        // carriage return at the line's end.
        var language = saved.Groups["data"].Value.Trim().ToLowerInvariant();
        return !saved.Success ? path.englishDescriptionLoadingPath : Config.GetSupportedLanguageEnum(language) switch
        {
            Config.SupportedLanguage.THAI => path.thaiDescriptionLoadingPath,
            Config.SupportedLanguage.JAPANESE => path.japaneseDescriptionLoadingPath,
            _ => path.englishDescriptionLoadingPath,
        };
    }

    /// <summary>
    /// Both tuples must list the texts in the same order. The right side is evaluated in full
    /// before anything is assigned, so a textOf that throws leaves the old texts in place.
    /// </summary>
    private static void SetStatusTexts(Func<string, string?> textOf) =>
        (CHECK_UPDATE_APP_GAME_TEXT, DOWNLOAD_GAME_CLIENT_TEXT, INSTALL_GAME_CLIENT_TEXT, DOWNLOAD_MAJOR_FULL_PATCH_DATA_TEXT,
            DOWNLOAD_MINOR_FULL_PATCH_DATA_TEXT, CHECK_UPDATE_PATCH_DATA_TEXT, DOWNLOAD_PATCH_DATA_TEXT) =
        (textOf("check_update_app_game_text"), textOf("download_game_client_text"), textOf("install_game_client_text"),
            textOf("download_major_full_patch_data_text"), textOf("download_minor_full_patch_data_text"),
            textOf("check_update_patch_data_text"), textOf("download_patch_data_text"));

    /// <summary>
    /// Swaps the last folder only: "patch/android/patch_data" with "patch_data_b" gives
    /// "patch/android/patch_data_b". Null keeps the folder.
    /// </summary>
    private static string Redirected(string folder, string? lastFolder) =>
        lastFolder is null ? folder : folder[..(folder.LastIndexOf('/') + 1)] + lastFolder;

    /// <summary>
    /// Reads the number as a position among the enum's values. Null or text that is no integer
    /// gives the first one, and a position out of range gives the enum's zero value.
    /// </summary>
    private static T ModeOf<T>(string? number) where T : struct, Enum =>
        Enum.GetValues<T>().ElementAtOrDefault(int.TryParse(number, out var index) ? index : 0);

    [GeneratedRegex(@"(?:\bLanguage:)(?<data>.+)")]
    private static partial Regex LanguageLine();

    private void LoadImagePatchData(ContentPath path) =>
        LoadByteArrayFromWeb(path.RequestFor(path.imagePatchDataPath, ".jpg"), this, (request, _, result, _) =>
        {
            // A picture that cannot be decoded is null: the background stays hidden and the chain
            // goes on without it.
            var picture = DirectResourceRequest.DecodePicture(result.bytearray);
            picture?.Name = request.file;
            picture?.Filter = TextureFilter.Nearest;
            background.Sprite = picture is null ? null : new Sprite(picture);
            background.Rect.SetActive(picture is not null);
            // From here the progress panel replaces the hourglass, so the later steps have a bar
            // to report on.
            ShowProgress(true);
            LoadDescriptionLoading(path);
        }, null);

    private void LoadDescriptionLoading(ContentPath path) =>
        LoadByteArrayFromWeb(path.RequestFor(GetDescriptionLoadingPath(path), ResourceManager.VERSION_EXTENSION), this, (_, _, result, _) =>
        {
            // Without readable JSON the English texts stay, and the settings check below starts
            // either way.
            if (TryParseJson(result.bytearray) is { } description)
            {
                Describe(description);
            }

            CheckUpdateAppGame(path);
        }, null);

    /// <summary>Takes all of the file's texts or none.</summary>
    private void Describe(JToken description)
    {
        try
        {
            // Reading and applying are separate: every popup reads its texts first and returns a
            // step that applies them later, so a gap in any section throws before a widget has
            // changed. Inactive children are included because the popups are hidden at this point.
            var popups = Rect.GetComponentsInChildren<PatchPopup>(includeInactive: true).ConvertAll(popup => popup.ReadTexts(description));
            // Comes after the popups are read and before they are changed, since it can throw too.
            SetStatusTexts(key => PatchPopup.Described(description, "progress_bar", key));
            popups.ForEach(apply => apply());
        }
        catch (InvalidDataException gap)
        {
            Log.Warning(gap.Message);
        }
    }

    private void CheckUpdateAppGame(ContentPath path) => CheckAppGameUpdate(
        path.serverIP, path.appGamePath, ResourceManager.VERSION_FILE, ResourceManager.VERSION_EXTENSION, this,
        OnLoadAppGameComplete, OnLoadAppGameFail, OnLoadAppGameProgress);

    /// <summary>
    /// Hands the whole settings check to the popup as the step to repeat, whatever the failure was.
    /// </summary>
    private void OnLoadAppGameFail(long code, string? message, bool isNetworkError, bool isHttpError) =>
        PopupNetworkError(CheckUpdateAppGame);

    private void OnLoadAppGameComplete(JToken jsonAppGame)
    {
        // The order of the cases sets their priority: a closed server is reported even to an
        // outdated version, and the last case takes what is open but has no row for this version.
        switch (ServerSettings.Read(jsonAppGame, Host.Version))
        {
            case null:
                // Settings that cannot be read are treated like a failed connection, so the player
                // can try again.
                OnLoadAppGameFail(0, null, true, true);
                break;
            case { IsOpen: false } closed:
                PopupServerGameMaintain(closed.ContactUrl);
                break;
            case { Row: { } row }:
                // Applied before Admit, which may start the patch check at once. A closed server
                // or an outdated version leaves the switches untouched.
                ResourceManager.SetBundleModeFromJSON(jsonAppGame);
                Admit(row);
                break;
            case var outdated:
                PopupClientGameVersionOlder(outdated.StoreUrl);
                break;
        }
    }

    private void Admit(string[] row)
    {
        // Missing or empty fields become null, so a short row is allowed and falls back to the
        // default folders and modes.
        RedirectPatchData = GetPropertyAppGameJSON(1, row);
        RedirectFullPatchData = GetPropertyAppGameJSON(2, row);
        VersionFullPatchData = GetPropertyAppGameJSON(3, row);
        CheckBundleMode = GetPropertyAppGameJSON(4, row);
        EncryptBundleMode = GetPropertyAppGameJSON(5, row);
        // A debug build asks first, and its Skip button goes on without a patch check; other
        // builds start the check directly.
        if (Host.Current.IsDebugBuild)
        {
            PopupDownloadPatchAlert();
        }
        else
        {
            CheckUpdatePatchData(GetContentPath());
        }
    }

    private void CheckUpdatePatchData(ContentPath path)
    {
        // With no redirect in the version row this is the platform's own patch folder.
        var folder = Redirected(path.patchDataPath, RedirectPatchData);
        // The patcher file and the mirror table are requested from the same folder. The flag after
        // them looks at its last part only: "patch/android/pack_patch_data_2" sets it,
        // "patch/android/patch_data" does not. A full-patch stamp that is missing or no integer
        // becomes long.MinValue, the lowest possible.
        var options = new PatchOptions(
            new RequestURL(path.serverIP, folder, ResourceManager.PATCHER_FILE, ResourceManager.ENCRYPT_EXTENSION),
            new RequestURL(path.serverIP, folder, MirrorTableFile, ResourceManager.VERSION_EXTENSION),
            folder.Split('/')[^1].StartsWith(PackFolderPrefix, StringComparison.Ordinal),
            ModeOf<JobCheckPatchData.CheckMode>(CheckBundleMode),
            ModeOf<JobEncryptPatchData.EncryptMode>(EncryptBundleMode))
        {
            FullPatch = new RequestURL(
                path.serverIP, Redirected(path.fullPatchDataPath, RedirectFullPatchData), ResourceManager.FULL_PATCH_FILE,
                ResourceManager.COMPRESS_EXTENSION),
            fullPatchDataTimeStamp = long.TryParse(VersionFullPatchData, out var stamp) ? stamp : long.MinValue,
        };
        CheckPatchDataUpdate(
            options, this, new(OnLoadPatchDataComplete, OnLoadPatchDataFail, OnLoadPatchDataProgress, OnReloadPatchDataFromWebProgress));
    }

    private void OnLoadPatchDataComplete() => LoadNextScene();

    private void OnLoadPatchDataFail(
        long code, string? message, bool isNetworkError, bool isHttpError, bool isNotEnoughDiskSpace, bool isOtherProcessPatching)
    {
        // Another patching process and a full disk are checked first, because their popups offer
        // no retry; any other failure is shown as a network error and can be repeated.
        if (isOtherProcessPatching)
        {
            PopupInstanceError();
        }
        else if (isNotEnoughDiskSpace)
        {
            PopupSpaceError();
        }
        else
        {
            PopupNetworkError(CheckUpdatePatchData);
        }
    }

    private void OnLoadAppGameProgress(string? status, float count, float total, float minimum, float maximum) =>
        UpdateProgressBar(status, null, count, total);

    private void OnLoadPatchDataProgress(string? status, float count, float total, float minimum, float maximum) =>
        UpdateProgressBar(status, null, count, total);

    /// <summary>
    /// A stage that starts again from nothing is drawn on top of what was reported before, so the bar does not drop to zero.
    /// </summary>
    private void OnReloadPatchDataFromWebProgress(string? status, string? detail, float count, float total, float minimum, float maximum)
    {
        // After reports of 1, 2 and 3 out of 10 the counter is 3. A new stage's 0 then makes 3 the
        // offset and is drawn as 3 of 13, and its 1 as 4 of 13. The counter grows by one per
        // report, whatever the count's size.
        if (count == 0)
        {
            reloadPatchDataFromWebBegin = reloadPatchDataFromWebFromWebCount;
        }
        else
        {
            reloadPatchDataFromWebFromWebCount++;
        }

        UpdateProgressBar(status, detail, count + reloadPatchDataFromWebBegin, total + reloadPatchDataFromWebBegin);
    }

    private void UpdateProgressBar(string? status, string? detail, float count, float total)
    {
        // A report without a status leaves the bar and both texts as they were.
        if (status is null)
        {
            return;
        }

        // A total of zero, when nothing is known yet, draws an empty bar instead of dividing by
        // zero.
        var fraction = total > 0 ? count / total : 0;
        progressDetailText.Text = detail ?? "";
        // The percentage is cut to two decimals, not rounded: 2 of 3 gives 6666, then 66.66. So
        // 100 does not appear while a visible part is still missing.
        progressStatusText.Text = FormatStatus(status, (int)(fraction * 10000) / 100f);
        progressBarCompleteFill.Rect.LocalScale = Vector3.One;
        progressBarPartFill.Rect.LocalScale = new Vector3(fraction, 1, 1);
    }

    private static string FormatStatus(string status, float percentage)
    {
        try
        {
            return string.Format(status, percentage);
        }
        catch (FormatException)
        {
            // A slip in the server's wording must not stop the update.
            return status;
        }
    }

    private void ShowProgress(bool shown)
    {
        // The bar and the hourglass exclude each other, so they are switched together.
        progressBarPanel.Rect.SetActive(shown);
        loadImagePanel.Rect.SetActive(!shown);
    }

    private void LoadNextScene()
    {
        // Not forced, so PlatformPath and RedirectPatchData survive for the title scene.
        ResetPropertyAppGameJSON(isForceReset: false);
        // The texture is reached through the sprite, so it has to be destroyed before the sprite
        // is let go.
        background.Sprite?.Texture.Destroy();
        background.Sprite = null;
        background.Rect.SetActive(false);
        ShowProgress(false);
        // Clears the static status texts, which would otherwise outlive the scene.
        SetStatusTexts(_ => null);
        GameApp.LoadNextScene();
    }

    private void ResetPropertyAppGameJSON(bool isForceReset)
    {
        if (isForceReset)
        {
            (PlatformPath, RedirectPatchData) = (null, null);
        }

        // Cleared in both cases, since these values serve only this scene's patch check.
        RedirectFullPatchData = VersionFullPatchData = CheckBundleMode = EncryptBundleMode = null;
    }

    /// <summary>Where one platform's files are on the content server.</summary>
    public sealed class ContentPath(string platform)
    {
        /// <summary>
        /// Read when the object is created, so a later change of the client settings does not reach
        /// an existing path.
        /// </summary>
        public string serverIP = ClientSettings.Current.ContentServer;
        public string appGamePath = $"patch/{platform}/app_game";
        public string patchDataPath = $"patch/{platform}/patch_data";
        public string fullPatchDataPath = $"patch/{platform}/full_patch_data";
        public string imagePatchDataPath = $"patch/{platform}/image_patch_data";
        public string thaiDescriptionLoadingPath = $"patch/{platform}/description_loading_th";
        public string englishDescriptionLoadingPath = $"patch/{platform}/description_loading_en";
        public string japaneseDescriptionLoadingPath = $"patch/{platform}/description_loading_jp";

        /// <summary>
        /// Splits at the last slash: "patch/android/app_game" becomes the folder "patch/android"
        /// and the file "app_game". The path must contain a slash, or the slice throws.
        /// </summary>
        public RequestURL RequestFor(string path, string extension) =>
            new(serverIP, path[..path.LastIndexOf('/')], path.Split('/')[^1], extension);
    }
}
