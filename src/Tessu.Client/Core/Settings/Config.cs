namespace Tessu.Core;

/// <summary>The client's global settings. A setter also applies its value to whatever shows it at the time.</summary>
public static partial class Config
{
    public const int MINCHATSIZE = 10;
    public const int MAXCHATSIZE = 45;
    public const int minFPS = 30;
    public const int MinAnimationQuality = 1;
    public const int MaxAnimationQuality = 8;

    private const int DefaultAnimationQuality = MinAnimationQuality + MaxAnimationQuality - 2;
    private const int IdleFrameRate = 10;
    private const float DefaultVolume = 0.5f;

    /// <summary>Raised when the name display mode is set; the name plates listen.</summary>
    public static readonly Signal<ShowNameMode> configChangeValueEvent = new();

    public static JSONConfig jSONConfig = new();
    public static bool fastLoad;
    public static bool clothAnimation;
    public static bool showMapDetail;

    /// <summary>Seconds that a speech balloon stays; zero or less shows none.</summary>
    public static int balloonTextDelay = 5;
    public static int minBalloonTextDelay = 0;
    public static int maxBalloonTextDelay = 30;
    public static bool showMegaPhone = true;
    public static bool showFriendRequest = true;
    public static bool showPartyRequest = true;
    public static bool showCompanyRequest = true;
    public static bool showTradeRequest = true;
    public static bool showWhisper = true;
    public static bool alwaysShowWorkStationDetail;
    public static bool alwaysUseNavigator = true;

    /// <summary>True until the player picks a name plate order; until then the event settings decide.</summary>
    public static bool isUsingNamePlateDefaultValue = true;

    private static int? targetFPS;
    private static SortType? _namePlateSortType;

    static Config() => GetDefaultKey();

    public enum MoveType
    {
        JOYSTICK,
        TOUCH,
        TOUCH_DESTINATION,
    }

    public static bool PasswordSave { get; set; }

    public static bool UsernameSave { get; set; }

    /// <summary>The remembered password as the login panel enciphered it.</summary>
    public static string Password { get; set; } = "";

    public static string Username { get; set; } = "";

    public static int CharacterSlot { get; set; }

    /// <summary>The login panel's last form: 0 for e-mail, 1 for the other methods.</summary>
    public static int LoginType { get; set; } = 1;

    public static int NewsVersion { get; set; }

    public static long NewsReadDays { get; set; }

    public static bool SetShowNews { get; set; } = true;

    public static int MaxFPS => Host.Display.RefreshRate;

    /// <summary>
    /// Held between <see cref="minFPS"/> and the screen's refresh rate, which it is until set. It belongs to the screen of this
    /// run, so the engine's stop forgets it.
    /// </summary>
    public static int TargetFPS
    {
        get => targetFPS ?? KeepFrameRate(MaxFPS);
        set
        {
            KeepFrameRate(value < minFPS ? minFPS : Math.Min(value, MaxFPS));
            ApplyFrameRate($"SetTargetFPS {value}");
        }
    }

    /// <summary>Idle mode: few frames and few players, to save power.</summary>
    public static bool TargetAFK
    {
        get;
        set
        {
            field = value;
            ApplyFrameRate($"SetTargetAFK {value}");
            ApplyShownAvatars();
        }
    }

    /// <summary>How many other players are drawn.</summary>
    public static int MaxPlayerAvatar
    {
        get;
        set
        {
            field = value;
            ApplyShownAvatars();
        }
    } = 20;

    public static int AnimationQuality
    {
        get;
        set
        {
            field = Math.Clamp(value, MinAnimationQuality, MaxAnimationQuality);
            MyDisplaySkeletonObject.DisplaySkeletonPool.SetPeoplePoolLength(MinAnimationQuality + MaxAnimationQuality - field);
            Log.Warning($"Animation pools in use: {MyDisplaySkeletonObject.DisplaySkeletonPool.GetPeoplePoolLength()}");
        }
    } = DefaultAnimationQuality;

    public static bool OtherUnitAnimationHQ { get; set; } = true;

    public static bool ShowSelfAnimateFace { get; set; } = true;

    public static bool ShowOtherAnimateFace { get; set; }

    public static bool IsEnableSkillEffectIncursionSongkranPVP { get; set; } = true;

    /// <summary>Whether a unit's skill effects are shown: the own player's always are.</summary>
    public static bool CheckEnableSkillEffectIncursionSongkranPVP(Unit unit) =>
        IsEnableSkillEffectIncursionSongkranPVP || (unit.GetUnitType() == UnitType.PLAYER && unit.uId == Player.SelfPlayerUid);

    public static float MasterVolume
    {
        get;
        set
        {
            field = value;
            ApplyVideoVolume();
        }
    } = DefaultVolume;

    public static bool MasterMute
    {
        get;
        set
        {
            field = value;
            ApplyVideoVolume();
        }
    }

    public static float BGMVolume { get; set; } = DefaultVolume;

    public static float AmbientVolume { get; set; } = DefaultVolume;

    public static float SFXVolume { get; set; } = DefaultVolume;

    public static float SystemVolume { get; set; } = DefaultVolume;

    public static bool BGMMute { get; set; }

    public static bool AmbientMute { get; set; }

    public static bool SFXMute { get; set; }

    public static bool SystemMute { get; set; }

    public static float YoutubeVolume { get; set; } = 1;

    /// <summary>The font size of chat messages.</summary>
    public static int ChatSize { get; set; } = 28;

    public static bool ShowChatSubmitButton
    {
        get;
        set
        {
            field = value;
            ChatPanelReborn.Instance?.ShowChatSubmitButton = value;
        }
    } = true;

    public static bool ShowFriendOnlineNotification
    {
        get;
        set
        {
            field = value;
            ChatPanelReborn.Instance?.ShowFriendOnlineNotification = value;
        }
    }

    public static bool ShowFriendOfflineNotification
    {
        get;
        set
        {
            field = value;
            ChatPanelReborn.Instance?.ShowFriendOfflineNotification = value;
        }
    }

    public static bool SetTextRightToLeft
    {
        get;
        set
        {
            field = value;
            ChatPanelReborn.Instance?.RightToLeftText = value;
        }
    }

    public static bool WeatherSystem
    {
        get;
        set
        {
            field = value;
            Map.CreateWeatherParticle();
        }
    } = true;

    public static bool ShowGameVersion
    {
        get;
        set
        {
            field = value;
            LogController.Instance?.GameVersionText.Rect.SetActive(value);
        }
    } = true;

    public static bool ShowFramerate
    {
        get;
        set
        {
            field = value;
            LogController.Instance?.GameFrameRateText.Rect.SetActive(value);
        }
    } = true;

    public static bool ShowPing
    {
        get;
        set
        {
            field = value;
            LogController.Instance?.Ping.Rect.SetActive(value);
        }
    } = true;

    public static bool ShowTime
    {
        get;
        set
        {
            field = value;
            MapPanelR.instance?.SetTimeVisible(value);
        }
    } = true;

    public static bool ShowCoordinate
    {
        get;
        set
        {
            field = value;
            MapPanelR.instance?.SetCoordinateVisible(value);
        }
    } = true;

    public static bool ShowRecommendAchievement
    {
        get;
        set
        {
            field = value;
            AchievementNotification.ShowRecommend(value);
        }
    } = true;

    public static bool ShowZoomButton
    {
        get;
        set
        {
            field = value;
            Zoom.Instance?.ShowZoomButton = value;
            MailNotificationIcon.instance?.SetIconPosition(value);
        }
    }

    /// <summary>How this device's player walks until they choose otherwise: the joystick only on a touch screen.</summary>
    public static MoveType DeviceMovementType => Host.Device.HasTouchScreen ? MoveType.JOYSTICK : MoveType.TOUCH;

    public static MoveType MovementType
    {
        get;
        set
        {
            field = value;
            UIMainManager.Instance?.mainUI?.joyPanelReborn.SetMoveType(value);
        }
    }

    public static ShowNameMode ShowPlayerNameMode
    {
        get;
        set
        {
            field = value;

            // Name plates read the mode when they start; only those of a world with its HUD are told of a change.
            if (UIMainManager.Instance?.mainUI is not null)
            {
                configChangeValueEvent.Invoke(value);
            }
        }
    } = ShowNameMode.SHOW_ALL;

    public static int GetShowNameMode() => (int)ShowPlayerNameMode;

    /// <summary>A text that is no number shows every name.</summary>
    public static void SetShowNameMode(string mode) => SetShowNameMode(SettingLines.IntOr(mode, (int)ShowNameMode.SHOW_ALL));

    /// <summary>A number that is no mode shows every name.</summary>
    public static void SetShowNameMode(int mode) =>
        SetShowNameMode(mode is >= 0 and <= (int)ShowNameMode.SHOW_SELF_AND_PARTY_ONLY ? (ShowNameMode)mode : ShowNameMode.SHOW_ALL);

    public static void SetShowNameMode(ShowNameMode mode) => ShowPlayerNameMode = mode;

    public static SortType GetNamePlateSortType() => _namePlateSortType ?? GameEventSettings.GetData().name_plate_sort_type;

    /// <param name="fromSetting">The player chose it, so the event settings no longer decide.</param>
    /// <remarks>The order lasts as long as the run, and outside one there are no plates; once the engine stops, the event settings decide again.</remarks>
    public static void SetNamePlateSortType(SortType value, bool fromSetting)
    {
        isUsingNamePlateDefaultValue &= !fromSetting;
        if (!GameLoop.IsRunning)
        {
            return;
        }

        _namePlateSortType = value;
        GameLoop.ForgetAtStop(ForgetNamePlateSortType);
        foreach (var player in Player.GetAllPlayers())
        {
            Log.Guard(() => player.playerNameText?.SetSortType(value));
        }
    }

    /// <summary>Outside a run there is no screen to keep a rate for; what were kept now would carry over to the next run.</summary>
    private static int KeepFrameRate(int frameRate)
    {
        if (GameLoop.IsRunning)
        {
            targetFPS = frameRate;
            GameLoop.ForgetAtStop(ForgetFrameRate);
        }

        return frameRate;
    }

    private static void ForgetFrameRate() => targetFPS = null;

    private static void ForgetNamePlateSortType() => _namePlateSortType = null;

    private static void ApplyFrameRate(string cause)
    {
        // A stopped engine has no frame rate; what were set now would carry over to the next run.
        if (!GameLoop.IsRunning)
        {
            return;
        }

        GameLoop.TargetFrameRate = TargetAFK ? IdleFrameRate : TargetFPS;
        Log.Warning($"{cause}, Current FPS {GameLoop.TargetFrameRate}, Screen Refresh Rate {MaxFPS}");
    }

    private static void ApplyShownAvatars() => AvatarDrawManager.Instance?.maxShownAvatar = TargetAFK ? 1 : MaxPlayerAvatar;

    private static void ApplyVideoVolume() => Media.YoutubeManager.Instance.SetPlayerVolume(YoutubeVolume);
}
