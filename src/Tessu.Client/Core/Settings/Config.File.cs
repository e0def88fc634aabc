/*
 * Moves the settings between memory and config.cfg through one table, in which each entry pairs a
 * key with a way to write and a way to read its value. LoadConfigFile reads the lines and hands
 * them to Apply; SaveConfigFile writes what ToLines collects from the same table, so a new setting
 * needs one entry there. Code that depends on loaded values goes through AddLoadCompleteEvent,
 * which waits on onLoadComplete and starts a load if needed. The flags loadCompleted and loading
 * decide whether such an action runs at once, waits or triggers that load.
 */
namespace Tessu.Core;

// config.cfg: which settings it stores, and how each is written and read.
public static partial class Config
{
    /// <summary>
    /// Shared by the table and by Apply, which finds the entry to postpone by this key.
    /// </summary>
    private const string NamePlateOrderKey = "NamePlateSortType";

    /// <summary>
    /// Holds the actions that wait for a load. A failed load leaves them here for the next one;
    /// Clear drops them without running them.
    /// </summary>
    private static readonly Signal onLoadComplete = new();

    /// <summary>A load has succeeded since the last <see cref="Clear"/>.</summary>
    public static bool loadCompleted { get; private set; }

    /// <summary>
    /// True from the start of LoadConfigFile until its values are applied or it has failed.
    /// AddLoadCompleteEvent checks it so that a call made during a load waits instead of starting a
    /// second load inside the first.
    /// </summary>
    public static bool loading { get; private set; }

    public static bool saving { get; private set; }

    /// <summary>Every stored setting, in the order of the file.</summary>
    private static Setting[] Settings => field ??=
    [
        Flag("PasswordSave", () => PasswordSave, v => PasswordSave = v),
        Flag("UsernameSave", () => UsernameSave, v => UsernameSave = v),
        Text("Password", () => PasswordSave ? Password : "", v => Password = v),
        Text("Username", () => UsernameSave ? Username : "", v => Username = v),
        Number("CharacterSlot", () => CharacterSlot, v => CharacterSlot = v),
        Number("LoginType", () => LoginType, v => LoginType = v),
        Text("NewsVersion", () => NewsVersion, v => NewsVersion = int.Parse(v)),
        Text("NewsReadDays", () => NewsReadDays, v => NewsReadDays = long.Parse(v)),
        Number("MaxPlayerCount", () => MaxPlayerAvatar, v => MaxPlayerAvatar = v, fallback: () => MaxPlayerAvatar),
        Flag("FastLoad", () => fastLoad, v => fastLoad = v),
        Flag("ClothAnimation", () => clothAnimation, v => clothAnimation = v),
        Flag("ShowMapDetail", () => showMapDetail, v => showMapDetail = v),
        Number("FPS", () => TargetFPS, v => TargetFPS = v, fallback: () => MaxFPS),
        Number("AnimationQuality", () => AnimationQuality, v => AnimationQuality = v, fallback: () => DefaultAnimationQuality),
        Flag("AFK", () => TargetAFK, v => TargetAFK = v),
        Volume("MasterVolume", () => MasterVolume, v => MasterVolume = v),
        Flag("MasterMute", () => MasterMute, v => MasterMute = v),
        Volume("BGMVolume", () => BGMVolume, v => BGMVolume = v),
        Flag("BGMMute", () => BGMMute, v => BGMMute = v),
        Volume("AmbientVolume", () => AmbientVolume, v => AmbientVolume = v),
        Flag("AmbientMute", () => AmbientMute, v => AmbientMute = v),
        Volume("SFXVolume", () => SFXVolume, v => SFXVolume = v),
        Flag("SFXMute", () => SFXMute, v => SFXMute = v),
        Volume("SystemVolume", () => SystemVolume, v => SystemVolume = v),
        Flag("SystemMute", () => SystemMute, v => SystemMute = v),
        Volume("YoutubeVolume", () => YoutubeVolume, v => YoutubeVolume = v),
        Text("Language", () => Language, v => Language = v),
        Binding("MoveUp", () => up, v => up = v),
        Binding("MoveDown", () => down, v => down = v),
        Binding("MoveLeft", () => left, v => left = v),
        Binding("MoveRight", () => right, v => right = v),
        Binding("Jump", () => jump, v => jump = v),
        Binding("Dash", () => dash, v => dash = v),
        Binding("Submit", () => submit, v => submit = v),
        Binding("Cancel", () => cancel, v => cancel = v),
        Binding("Interact", () => interact, v => interact = v),
        Binding("ChatSubmit", () => chatSubmit, v => chatSubmit = v),
        Binding("MenuOpen", () => inventoryOpen, v => inventoryOpen = v),
        Binding("Skill1", () => skill1, v => skill1 = v),
        Binding("Skill2", () => skill2, v => skill2 = v),
        Binding("Skill3", () => skill3, v => skill3 = v),
        Binding("Skill4", () => skill4, v => skill4 = v),
        Binding("Skill5", () => skill5, v => skill5 = v),
        Binding("Skill6", () => skill6, v => skill6 = v),
        Binding("Skill7", () => skill7, v => skill7 = v),
        Binding("Skill8", () => skill8, v => skill8 = v),
        Binding("Skill9", () => skill9, v => skill9 = v),
        Binding("Skill10", () => skill10, v => skill10 = v),
        Binding("Shortcut1", () => shortcut1, v => shortcut1 = v),
        Binding("Shortcut2", () => shortcut2, v => shortcut2 = v),
        Binding("Shortcut3", () => shortcut3, v => shortcut3 = v),
        Binding("Shortcut4", () => shortcut4, v => shortcut4 = v),
        Binding("PushToTalk", () => pushToTalk, v => pushToTalk = v),
        Number("ChatSize", () => ChatSize, v => ChatSize = v),
        Flag("ShowChatSubmit", () => ShowChatSubmitButton, v => ShowChatSubmitButton = v),
        Flag("WeatherSystem", () => WeatherSystem, v => WeatherSystem = v),
        Flag("ShowFriendOnlineNotification", () => ShowFriendOnlineNotification, v => ShowFriendOnlineNotification = v),
        Flag("ShowFriendOfflineNotification", () => ShowFriendOfflineNotification, v => ShowFriendOfflineNotification = v),
        Number("BalloonTextDelay", () => balloonTextDelay, v => balloonTextDelay = v),
        Flag("ShowMegaPhone", () => showMegaPhone, v => showMegaPhone = v),
        Flag("ShowFriendRequest", () => showFriendRequest, v => showFriendRequest = v),
        Flag("ShowPartyRequest", () => showPartyRequest, v => showPartyRequest = v),
        Flag("ShowCompanyRequest", () => showCompanyRequest, v => showCompanyRequest = v),
        Flag("ShowTradeRequest", () => showTradeRequest, v => showTradeRequest = v),
        Flag("ShowWhisper", () => showWhisper, v => showWhisper = v),
        Flag("ShowGameVersion", () => ShowGameVersion, v => ShowGameVersion = v),
        Flag("ShowFramerate", () => ShowFramerate, v => ShowFramerate = v),
        Flag("ShowPing", () => ShowPing, v => ShowPing = v),
        Flag("ShowTime", () => ShowTime, v => ShowTime = v),
        Flag("ShowCoordinate", () => ShowCoordinate, v => ShowCoordinate = v),
        Text("ShowName", () => GetShowNameMode(), SetShowNameMode),
        Number("MovementType", () => (int)MovementType, v => MovementType = (MoveType)Math.Clamp(v, 0, (int)MoveType.TOUCH_DESTINATION)),
        Flag("OtherUnitAnimationHQ", () => OtherUnitAnimationHQ, v => OtherUnitAnimationHQ = v),
        Flag("AlwaysShowWorkStationDetail", () => alwaysShowWorkStationDetail, v => alwaysShowWorkStationDetail = v),
        Flag("AlwaysUseNavigator", () => alwaysUseNavigator, v => alwaysUseNavigator = v),
        Flag("ShowRecommendAchievement", () => ShowRecommendAchievement, v => ShowRecommendAchievement = v),
        Text(NamePlateOrderKey, () => (int)GetNamePlateSortType(), ReadNamePlateOrder),
        Flag("UsingNamePlateDefaultValue", () => isUsingNamePlateDefaultValue, v => isUsingNamePlateDefaultValue = v),
        Flag("RightToLeftText", () => SetTextRightToLeft, v => SetTextRightToLeft = v),
        Flag("ShowNews", () => SetShowNews, v => SetShowNews = v),
    ];

    /// <summary>Loads the JSON settings and then config.cfg; false when that is missing or unreadable. A bad line is skipped.</summary>
    public static bool LoadConfigFile()
    {
        Log.Info("LoadConfigFile");
        loading = true;
        try
        {
            JSONConfig.LoadJsonConfig();
            // Throws when the file cannot be read, and the JSON settings loaded just before then
            // stay in place although the load counts as failed.
            Apply(SettingLines.Read(GameSettings.CONFIG_DIRECTORY));
            GameManager.DebugLog("Config File Loaded");
            loadCompleted = true;

            // The file is this run's data folder's; the next run reads its own.
            GameLoop.ForgetAtStop(Clear);
        }
        catch (Exception failure)
        {
            // Every first start comes through here, so a missing file is no error.
            if (failure is not FileNotFoundException)
            {
                GameManager.DebugLogError(failure);
            }

            GameManager.DebugLogWarning("Config File Load Failed");
            loadCompleted = false;
        }

        // Both flags are settled before the signal goes out, so a waiting action that calls
        // AddLoadCompleteEvent itself has its new action run at once.
        loading = false;
        if (loadCompleted)
        {
            onLoadComplete.Invoke();
        }

        return loadCompleted;
    }

    /// <summary>Writes config.cfg and then the JSON settings. A failure is logged and leaves the old file whole.</summary>
    public static void SaveConfigFile()
    {
        saving = true;
        try
        {
            // If this write throws, the JSON settings are not written either, since both calls
            // share one try block.
            ToLines().Write(GameSettings.CONFIG_DIRECTORY);
            JSONConfig.SaveJsonConfig();
            GameManager.DebugLog("Config Saved");
        }
        catch (Exception failure)
        {
            SettingLines.LogSaveFailure(failure);
        }

        saving = false;
    }

    /// <summary>Runs the action once, as soon as the settings are loaded, and loads them if nobody has begun to.</summary>
    public static void AddLoadCompleteEvent(Action action)
    {
        // Here the action runs directly and its exception reaches the caller; an action that had
        // to wait runs through Log.Guard instead.
        if (loadCompleted)
        {
            action();
            return;
        }

        // Must come before the load below, because LoadConfigFile sends the signal before it
        // returns and an action added later would miss it.
        onLoadComplete.Add(RunOnce);
        // Registered here too, because LoadConfigFile does so only on success and the waiting
        // action must also go when no load succeeds.
        GameLoop.ForgetAtStop(Clear);
        // When a load is already running, its signal will run the action. Otherwise a failed load
        // is followed by one save of the values in memory and one more load; if that fails too,
        // the action stays waiting.
        if (!loading && !LoadConfigFile())
        {
            SaveConfigFile();
            LoadConfigFile();
        }

        void RunOnce()
        {
            // Removed before it runs, so the action is not left waiting for a later load if it
            // fails.
            onLoadComplete.Remove(RunOnce);
            Log.Guard(action);
        }
    }

    /// <summary>Ends a world session: the values stay, but the next <see cref="AddLoadCompleteEvent"/> reads the file again.</summary>
    public static void Clear()
    {
        loadCompleted = saving = false;
        onLoadComplete.Clear();
    }

    /// <summary>
    /// Takes the values as they are now, one line for each entry. With PasswordSave or UsernameSave
    /// off, the key is still written, but with an empty text in place of the value.
    /// </summary>
    internal static SettingLines ToLines()
    {
        var lines = new SettingLines([]);
        foreach (var setting in Settings)
        {
            lines.Add(setting.Key, setting.Write());
        }

        return lines;
    }

    /// <summary>
    /// Settings without a line keep their value in memory, except for bindings, which return to
    /// their defaults.
    /// </summary>
    internal static void Apply(SettingLines lines)
    {
        // Comes first because a binding without a line keeps the record that its field holds,
        // which must be a fresh default by then. It also empties existKey, so records of an
        // earlier load do not pile up.
        GetDefaultKey();

        // The name plate order goes last: whether it counts is told by a later line.
        foreach (var setting in Settings.OrderBy(setting => setting.Key == NamePlateOrderKey))
        {
            // One try for each setting, so a bad line costs only its own value. For example, "abc"
            // for NewsVersion makes int.Parse throw a FormatException: NewsVersion keeps its value
            // and the loop goes on. Other kinds of exception leave Apply and make the whole load
            // fail.
            try
            {
                setting.Read(lines.Find(setting.Key));
            }
            catch (Exception failure) when (failure is FormatException or OverflowException)
            {
                Log.Warning($"Skipped the setting {setting.Key}: {failure.Message}");
            }
        }
    }

    /// <summary>
    /// Does nothing while the default order is in use, so isUsingNamePlateDefaultValue must have
    /// been read already. Text that is not an integer is passed over without the warning that Apply
    /// logs.
    /// </summary>
    private static void ReadNamePlateOrder(string value)
    {
        if (!isUsingNamePlateDefaultValue && int.TryParse(value, out var order))
        {
            SetNamePlateSortType((SortType)(byte)order, fromSetting: false);
        }
    }

    /// <summary>
    /// The base of Flag, Number and Volume. A missing line arrives as null and the setter is not
    /// called, so those helpers never see null.
    /// </summary>
    private static Setting Text(string key, Func<object> get, Action<string> set) => new(key, get, value =>
    {
        if (value is not null)
        {
            set(value);
        }
    });

    private static Setting Flag(string key, Func<bool> get, Action<bool> set) =>
        Text(key, () => SettingLines.Flag(get()), value => set(SettingLines.IsOn(value)));

    /// <summary>
    /// The fallback is a function so that it is asked for at the time of reading: FPS gets MaxFPS
    /// as it is then, not as it was when the table was built. Without one, IntOr is given 0. A
    /// missing line does not come this far.
    /// </summary>
    private static Setting Number(string key, Func<int> get, Action<int> set, Func<int>? fallback = null) =>
        Text(key, () => get(), value => set(SettingLines.IntOr(value, fallback?.Invoke() ?? 0)));

    /// <summary>
    /// Text such as "abc" or "NaN" gives 0 rather than an exception, so a bad volume is replaced
    /// and not skipped by Apply.
    /// </summary>
    private static Setting Volume(string key, Func<float> get, Action<float> set) =>
        Text(key, () => get(), value => set(float.TryParse(value, out var volume) && float.IsFinite(volume) ? volume : 0));

    /// <summary>
    /// Built without Text because null must reach KeyLoad, which then keeps the current record and
    /// lists it in existKey. A malformed text such as "Return : None : None" lacks the comma, so
    /// KeySplit throws before the setter runs and the default binding stays.
    /// </summary>
    private static Setting Binding(string key, Func<Key> get, Action<Key> set) =>
        new(key, () => KeyBind(get()), value => set(KeyLoad(get(), value)));

    /// <param name="Read">Takes the value of the setting's line, or null when the file has none.</param>
    private sealed record Setting(string Key, Func<object> Write, Action<string?> Read);
}
