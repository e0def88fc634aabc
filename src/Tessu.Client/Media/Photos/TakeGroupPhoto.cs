namespace Tessu.Media;

/// <summary>
/// Photo mode: poses characters between picture backgrounds and foregrounds and turns them into pictures. It opens on the
/// single photo of one player; its tabs lead to the landscape frame and the group photo, and a photo leads to the result.
/// </summary>
public sealed partial class TakeGroupPhoto : Panel
{
    public const string SuccessSound = "sfx_craft_success";
    public const string FailSound = "sfx_craft_fail";

    private const int SinglePhotoSlot = 0;
    private const float CloseSeconds = 1;

    private static readonly Vector2 SinglePosition = new(0, -300);
    private static readonly Vector2 SingleScale = new(1.25f, 1.25f);
    private static readonly Vector2[] BorderSizes = [new(756, 616), new(1060, 700), new(1200, 800)];

    private static readonly LandScapePhoto.TimeStage[] TimeStages =
        [LandScapePhoto.TimeStage.DAWN, LandScapePhoto.TimeStage.MID_DAY, LandScapePhoto.TimeStage.MID_DAY];

    private readonly LandScapePhoto landScapePhoto = new();
    private readonly SinglePhoto singlePhoto = new();
    private readonly GroupPhoto groupPhoto = new();
    private readonly ResultPhoto resultPhoto = new();
    private PhotoMode last_photoMode = PhotoMode.SINGLE;
    private int targetPlayerUID = -1;
    private Gender targetPlayerGender;
    private TakePhotoCanvas? takePhotoCanvas;

    public enum PhotoMode
    {
        LANDSCAPE,
        SINGLE,
        GROUP,
        RESULT,
    }

    /// <summary>The tabs of a page.</summary>
    public enum ActionMode
    {
        FOREGROUND_CHANGE,
        BACKGROUND_CHANGE,
        ANIMATION_FRAME_CHANGE,
        PLAYER_INDEX_CHANGE,
    }

    /// <summary>The window; absent once it has been destroyed.</summary>
    public static TakeGroupPhoto? instance { get => field.OrNull(); private set; }

    public PhotoMode currentMode { get; private set; } = PhotoMode.SINGLE;

    private static Texture? saveColorTextureData { get; set; }

    private static Texture? saveGrayScaleData { get; set; }

    private IEnumerable<PhotoReferenceBase> Pages => [landScapePhoto, singlePhoto, groupPhoto, resultPhoto];

    public static void RefreshPhotoAvatarSingle(int uid, Gender gender)
    {
        if (instance is not { } window || uid < 0)
        {
            return;
        }

        var avatar = window.AddTakePhotoAvatar(SinglePhotoSlot, uid, gender);
        TakePhotoAvatar.AvatarData.Request([avatar]);
        if (avatar is not null)
        {
            (avatar.Position, avatar.Rotation, avatar.Scale, avatar.Angle, avatar.Order) = (SinglePosition, 45, SingleScale, 0, 0);
        }
    }

    /// <summary>Puts the entry's player on the place of that index, or takes the place's avatar away.</summary>
    public static void RefreshPhotoAvatarGroup(
        int index, GroupPhoto.FriendObject? item, TakePhoto.TakePhotoSetting.GroupPhotoData.BackGroundData? data)
    {
        if (instance is not { } window)
        {
            return;
        }

        if (item?.friendData is not { } friend)
        {
            window.RemoveTakePhotoAvatar(index);
            return;
        }

        var place = data is not null && index < data.positions.Length ? data.positions[index] : null;
        var avatar = window.GetTakePhotoAvatar(index);
        if (place is null)
        {
            avatar?.Scale = Vector2.Zero;
            return;
        }

        if (avatar is null || avatar.UID != friend.uid)
        {
            avatar = window.AddTakePhotoAvatar(index, friend.uid, Gender.MALE);
            TakePhotoAvatar.AvatarData.Request([avatar]);
        }

        if (avatar is null)
        {
            return;
        }

        avatar.Position = new Vector2(place.position_x, place.position_y);
        (avatar.Rotation, avatar.Scale) = (place.rotation, new Vector2(place.scale_x, place.scale_y));
        (avatar.Angle, avatar.Order) = (place.angle, place.order);
        if (place.action_id < 0)
        {
            avatar.ClearAnimationAction();
        }
        else
        {
            avatar.SetAnimationAction(place.action_id, place.action_time);
        }
    }

    /// <summary>Holds a finished photo, freeing the one held before.</summary>
    public static void SetPhotoTexture(Texture? color, Texture? depth)
    {
        saveColorTextureData?.Destroy();
        saveGrayScaleData?.Destroy();
        (saveColorTextureData, saveGrayScaleData) = (color, depth);
    }

    /// <summary>The colour picture first, then its depth image when it has one.</summary>
    public static Texture[] GetPhotoTexture() => [.. new[] { saveColorTextureData, saveGrayScaleData }.OfType<Texture>()];

    public static void ClearPhotoTexture() => SetPhotoTexture(null, null);

    public static void CreatePopupSuccessPanel(int languageTextID, params object[] formats) =>
        CreatePopupPanel(languageTextID, formats, SuccessSound);

    public static void CreatePopupFailPanel(int languageTextID, params object[] formats) =>
        CreatePopupPanel(languageTextID, formats, FailSound);

    public void Init(Player targetPlayer)
    {
        GameManager.DebugLogWarning("MainInit");
        (targetPlayerUID, targetPlayerGender) = (targetPlayer.uId, targetPlayer.Gender);
        CreateTakePhotoCanvas();
        var setting = TakePhoto.TakePhotoSetting.Load();
        landScapePhoto.Init(TimeStages, BorderSizes);
        var single = setting.single ?? new TakePhoto.TakePhotoSetting.SinglePhotoData();
        singlePhoto.Init(single.foreground, single.background);
        groupPhoto.Init(setting.group ?? new TakePhoto.TakePhotoSetting.GroupPhotoData());
        resultPhoto.Init();
    }

    /// <summary>Opens a page by turning its tab on.</summary>
    public void SetPhotoMode(PhotoMode photoMode)
    {
        currentMode = photoMode;
        switch (photoMode)
        {
            case PhotoMode.LANDSCAPE or PhotoMode.SINGLE or PhotoMode.GROUP:
                PageOf(photoMode).modeToggle.IsOn = true;
                break;
            case PhotoMode.RESULT:
                SetPhotoMode(true, PhotoMode.RESULT);
                break;
            default:
                throw new NotImplementedException($"No photo mode {photoMode}.");
        }
    }

    /// <summary>A mode tab's change: shows its page, and poses the avatars anew unless the result is being left.</summary>
    public void SetPhotoMode(bool value, PhotoMode photoMode)
    {
        GameManager.DebugLog($"SetPhotomode {value} {photoMode}");
        foreach (var page in Pages)
        {
            page.Show(value && page.photoMode == photoMode);
        }

        // The landscape frame shows the world itself, so the window's own frame goes while it shows.
        var isFrame = !value || photoMode != PhotoMode.LANDSCAPE;
        backdrop.Rect.SetActive(isFrame);
        frame.Enabled = isFrame;
        titleIcon.Rect.SetActive(isFrame);
        if (!value)
        {
            return;
        }

        var previous = currentMode;
        currentMode = photoMode;
        if (photoMode == PhotoMode.RESULT)
        {
            MoveTabsInto(resultPhoto);
            return;
        }

        var photoPage = last_photoMode;
        last_photoMode = photoMode;
        MoveTabsInto(PageOf(photoMode));

        // Back from the result to the page of its photo, that page poses its own again; any other page clears the photo and
        // the characters of the page it was taken on, which would otherwise stand in the new page's picture.
        if (previous != PhotoMode.RESULT || photoMode != photoPage)
        {
            ClearPhotoTexture();
            ClearTakePhotoAvatar();
        }

        if (photoMode == PhotoMode.SINGLE)
        {
            RefreshPhotoAvatarSingle(targetPlayerUID, targetPlayerGender);
            singlePhoto.ForgetPose();
        }
        else if (photoMode == PhotoMode.GROUP)
        {
            groupPhoto.ResetPlayerPosition();
        }
    }

    /// <summary>
    /// From the result back to the page of the photo; from any other page, out of photo mode: the window plays its closing and
    /// goes a second later, a closing panel no longer taking her clicks.
    /// </summary>
    public void Close()
    {
        if (currentMode == PhotoMode.RESULT)
        {
            SetPhotoMode(true, last_photoMode);
            return;
        }

        Dismiss(CloseSeconds);
    }

    /// <summary>Poses the avatar of a slot; an id below 0 takes that kind of pose away.</summary>
    public void SetAnimationAvatar(int index, int id, float frame, bool isEmoteAnimation)
    {
        if (GetTakePhotoAvatar(index) is not { } avatar)
        {
            return;
        }

        if (isEmoteAnimation)
        {
            if (id < 0)
            {
                avatar.ClearAnimationEmote();
            }
            else
            {
                avatar.SetAnimationEmote(id, frame);
            }
        }
        else if (id < 0)
        {
            avatar.ClearAnimationAction();
        }
        else
        {
            avatar.SetAnimationAction(id, frame);
        }
    }

    public void CreateTakePhotoCanvas()
    {
        if (takePhotoCanvas is not null)
        {
            return;
        }

        takePhotoCanvas = new TakePhotoCanvas();
        ClearPhotoTexture();
        singlePhoto.SetRenderImage(takePhotoCanvas.GetRenderTexture());
        groupPhoto.SetRenderImage(takePhotoCanvas.GetRenderTexture());
    }

    public void DestroyTakePhotoCanvas()
    {
        takePhotoCanvas?.Destroy();
        takePhotoCanvas = null;
        ClearPhotoTexture();
        ResourceManager.FreeMemoryByDirectoryPath(true, Extension.PhotoIconFolder, Extension.PhotoFolder);
    }

    public TakePhotoAvatar? AddTakePhotoAvatar(int index, int uid, Gender gender) => takePhotoCanvas?.AddTakePhotoAvatar(index, uid, gender);

    public void RemoveTakePhotoAvatar(int index) => takePhotoCanvas?.RemoveTakePhotoAvatar(index);

    public void ClearTakePhotoAvatar() => takePhotoCanvas?.ClearTakePhotoAvatar();

    public TakePhotoAvatar? GetTakePhotoAvatar(int index) => takePhotoCanvas?.GetTakePhotoAvatar(index);

    internal TakePhotoCanvas? GetCanvas() => takePhotoCanvas;

    protected override void OnCreated()
    {
        instance = this;
        foreach (var page in Pages)
        {
            if (page.photoMode != PhotoMode.RESULT)
            {
                var mode = page.photoMode;
                page.modeToggle.Changed.Add(value => SetPhotoMode(value, mode));
            }

            page.Setup();
        }
    }

    protected override void OnStart()
    {
        closeButton.Clicked.Add(Close);
        SetPhotoMode(true, currentMode);

        // The frame looks onto the world; the HUD would stand in the view that it frames.
        UIMainManager.Instance?.HideAllUI(true, nameof(TakeGroupPhoto));
    }

    protected override void OnDestroyed()
    {
        UIMainManager.Instance?.ShowAllUI(true, nameof(TakeGroupPhoto));
        singlePhoto.imageGroup.Destroy();
        groupPhoto.imageGroup.Destroy();
        foreach (var page in Pages)
        {
            page.Teardown();
        }

        DestroyTakePhotoCanvas();
    }

    private static void CreatePopupPanel(int textId, object[] formats, string sound)
    {
        var text = formats.Length > 0 ? Language.Format(textId, formats) : Language.GetText(textId);
        UIMainManager.Instance?.PopupActionsPanelCreate(text);
        if (Player.SelfPlayer?.Main is { } self)
        {
            AudioManager.Instance?.PlayAudio(sound, null, self.fallingGroup);
        }
    }

    private PhotoReferenceBase PageOf(PhotoMode mode) => mode switch
    {
        PhotoMode.LANDSCAPE => landScapePhoto,
        PhotoMode.SINGLE => singlePhoto,
        PhotoMode.GROUP => groupPhoto,
        _ => resultPhoto,
    };

    private void MoveTabsInto(PhotoReferenceBase page) => cameraModeTransform.Rect.SetParent(page.cameraModeHolder.Rect);
}
