/*
 * Keeps one volume control tied to the screen decoration of the playing video. CreateInstance
 * builds it or reuses it, and Initial binds it to a decoration; from then on OnLateUpdate follows
 * that decoration and range events show or hide the panel. The buttons go through SetAdjustVolume,
 * which updates the bars, the players and the saved setting together. When the decoration goes,
 * YoutubeManager.Instance.Destroy ends the video and comes back to DestroyInstance here.
 */
using static Tessu.Maps.Constant.PackageFolder;

namespace Tessu.Media;

/// <summary>
/// The small volume control beside the screen while a video plays, shown while the own player stands at the screen. It also dims
/// the room's light on the video maps while a video plays.
/// </summary>
public sealed partial class YoutubeControl : Template
{
    public const int VolumeSteps = 10;
    private static readonly Vector2 ScreenOffset = new(120, 60);

    public static YoutubeControl? Instance { get => field.OrNull(); private set; }

    public RectObject rectTransform = null!;
    public CanvasGroup canvasGroup = null!;
    public Button buttonVolumeUp = null!;
    public Button buttonVolumeDown = null!;
    public Image[] listVolumeImage = [];
    public Camera? youtubeMainCamera;

    public Decoration? youtubeDecorationObject { get => field.OrNull(); private set; }

    public static void CreateInstance(int youtubeDecorationUID)
    {
        if (Instance is null && UIMainManager.Instance is { } hub)
        {
            Instance = Create<YoutubeControl>(hub.uiReborn);
        }

        // Runs for an existing control too, so a video on another screen moves the control there;
        // without a UI hub there is no control and nothing happens.
        Instance?.Initial(youtubeDecorationUID);
    }

    public static void DestroyInstance()
    {
        Instance?.SceneObject.Destroy();
        Instance = null;
    }

    /// <summary>Dims the light of a video map while a video plays, or gives it back; on other maps it does nothing.</summary>
    public static void SetFilterLight(bool enable)
    {
        if (!IsOnVideoMap(out var map))
        {
            return;
        }

        if (!enable)
        {
            map.Main!.GetComponent<MyDayLightManager>()?.ResetCustomLightFilter(isSkipFirstFrame: false);
            return;
        }

        var filter = YoutubeManager.GetFilterLight(Map.GetMapName());
        ResourceManager.LoadBundleLambda($"{Resource.FILE_FILTER}/{filter}", package =>
        {
            // The map may have changed while the package loaded.
            if (IsOnVideoMap(out var now) && now == map)
            {
                // A package without the light data still sets a filter, with a clear colour.
                var color = package.GetBundle<ColorLightData>(filter)?.ambientColor ?? Color.Clear;
                now.Main!.GetComponent<MyDayLightManager>()?.SetCustomLightFilter(
                    color.R, color.G, color.B, color.A, LightMapFilter.GetAnimationCurve(LightMapFilter.CurvePreset.YOUTUBE_LIGHT), false);
            }
        });
    }

    public void Initial(int youtubeDecorationUID)
    {
        // The old screen must go idle before the field is replaced, or it would keep its playing
        // animation. LoadRequestURL starts the new screen's animation after this.
        youtubeDecorationObject?.PlayAnimationNew(YoutubeManager.ScreenIdleAnimation, 1, true);
        youtubeMainCamera = UIMainManager.Instance?.mainCamera;
        youtubeDecorationObject = Decoration.GetDecoration(youtubeDecorationUID);
        // The player may already stand at the screen, in which case no enter event would follow to
        // show the panel.
        SetVisiblePanel(youtubeDecorationObject is not null && Interaction.CheckUnitTriggerInRange(youtubeDecorationObject));
    }

    /// <summary>
    /// Hides by transparency and by refusing input, so the object stays active and goes on
    /// following the screen.
    /// </summary>
    public void SetVisiblePanel(bool visible)
    {
        canvasGroup.Alpha = visible ? 1 : 0;
        canvasGroup.BlocksInput = visible;
        canvasGroup.Interactable = visible;
    }

    /// <summary>Moves the stored volume by whole steps of the bar, applies it, and saves it when it changed.</summary>
    public void SetAdjustVolume(int adjust)
    {
        var steps = listVolumeImage.Length;
        // The stored volume is rounded to a whole bar before the step: with 10 bars, 0.5 and +1
        // give level 6 and volume 0.6. A half goes to the even bar, so 0.25 and 0 give level 2.
        // The clamp makes a press at either end change nothing.
        var level = Math.Clamp((int)Math.Round(Config.YoutubeVolume * steps, MidpointRounding.ToEven) + adjust, 0, steps);
        for (var i = 0; i < steps; i++)
        {
            listVolumeImage[i].Rect.SetActive(i < level);
        }

        var volume = (float)level / steps;
        YoutubeManager.Instance.SetPlayerVolume(volume);
        if (volume != Config.YoutubeVolume)
        {
            Config.YoutubeVolume = volume;
            Config.SaveConfigFile();
        }
    }

    public void OnClickVolumeUp() => SetAdjustVolume(1);

    public void OnClickVolumeDown() => SetAdjustVolume(-1);

    public void SetDecorationAnimation(bool playing) => youtubeDecorationObject?.PlayAnimationNew(
        playing ? YoutubeManager.ScreenPlayingAnimation : YoutubeManager.ScreenIdleAnimation, 1, true);

    public void OnDecorationInRange(Unit unit, bool enter)
    {
        if (IsScreen(unit))
        {
            SetVisiblePanel(enter);
        }
    }

    public void OnDecorationDestroy(Unit unit)
    {
        if (IsScreen(unit))
        {
            // This ends the whole video, this control included.
            YoutubeManager.Instance.Destroy();
        }
    }

    protected override void OnCreated()
    {
        rectTransform = Rect;
        SetVisiblePanel(false);
        SetFilterLight(false);
        // A step of 0 lights the bars and hands the stored volume to YoutubeManager.Instance,
        // which drops its own to 0 whenever a video is ended.
        SetAdjustVolume(0);
        buttonVolumeUp.Clicked.Add(OnClickVolumeUp);
        buttonVolumeDown.Clicked.Add(OnClickVolumeDown);
    }

    protected override void OnLateUpdate()
    {
        if (youtubeMainCamera.OrNull() is not { } camera || youtubeDecorationObject is not { } screen || Rect.Parent is not RectObject parent)
        {
            return;
        }

        var world = Convert.Transform.Position.IsometricToWorld(screen.IsometricPosition);
        // Height is added to Y to get a flat point, and the offset is added before the projection,
        // so it is in world units and not in pixels.
        var point = camera.WorldToScreen(new Vector2(world.X, world.Y + world.Z) + ScreenOffset);
        // The panel is anchored at the lower left, so its position counts from that corner: with a
        // parent minimum of (-960, -540), local (0, 0) becomes (960, 540).
        Rect.AnchoredPosition = parent.ScreenToLocal(point) - parent.LocalRect.Min;
        // An open map hides the panel by scale, which leaves the alpha set by range untouched.
        Rect.LocalScale = MapCameraController.IsMapOpen(out _) ? new Vector3(0, 0, 1) : Vector3.One;
    }

    private static bool IsOnVideoMap(out Map map)
    {
        // May be null here; callers may use the map only when the result is true.
        map = Map.Instance!;
        return Map.Instance is { Main: not null } && YoutubeManager.IsYoutubePlayerMap(Map.GetMapName());
    }

    private bool IsScreen(Unit unit) =>
        unit.GetUnitType() == UnitType.DECORATION && youtubeDecorationObject is { } screen && unit.uId == screen.uId;
}
