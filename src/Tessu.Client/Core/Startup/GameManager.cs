namespace Tessu.Core;

/// <summary>Starts the client once the update is done, runs its per-frame duties and brings it back to the title on a disconnect.</summary>
public sealed partial class GameManager
{
    public const string MainCameraName = "Main Camera";
    public const string SURVIVAL_HORROR_MAP_PREFIX = "vtq_hm";

    /// <summary>What a release build shows when start fails.</summary>
    public const string StartFailureCode = "ERROR CODE: 104";

    private TitleScene? titleScene;

    /// <summary>Whether the where-to-find lists leave out the survival-horror maps.</summary>
    public bool hide_survival_horror_map { get; set; } = true;

    public bool loadHandoutGidtData { get; private set; }

    public static GameManager? Instance { get => field.OrNull(); private set; }

    public static Camera? MainCamera { get => field.OrNull(); private set; }

    /// <summary>Ends the session and both connections, and shows the title.</summary>
    public void Disconnect()
    {
        GameScene.Instance?.Destroy();
        TCPNetwork.Instance?.Disconnect();
        UDPNetwork.Instance?.Disconnect();
        InputManager.instance?.Reset();
        OpenTitleScene();
    }

    public void SetAppGameVersion()
    {
        LogController.Instance?.GameVersionText.Text = PatchSceneManager.GetAppGameVersion();
    }

    /// <summary>Errors show on the screen exactly in debug builds.</summary>
    public void InitGraphic() => SceneObject.GetOrAddComponent<DeveloperConsole>().Enabled = IsDebug;

    protected override void OnCreated()
    {
        Constant.MotionData.Initial();
        Log.Verbose = IsDebug = Host.Current.IsDebugBuild;
        Instance = this;
    }

    protected override void OnStart()
    {
        try
        {
            Listen(Host.LowMemory, OnLowMemory);
            OnLowMemory();
            MainCamera = Scene.Find(MainCameraName)?.GetComponent<Camera>();
            Language.ReadLanguageList();

            // Without a touch screen the player walks by keys and by holding the pointer, not by a joystick. A stored
            // choice overrides this; a first start and a file that never stored one keep it.
            Config.MovementType = Config.DeviceMovementType;
            if (Config.LoadConfigFile())
            {
                InitData();
                return;
            }

            InitLanguage(InitDataGuarded);
            Config.SaveConfigFile();
            Config.LoadConfigFile();
        }
        catch (Exception failure)
        {
            ReportStartFailure(failure);
            throw;
        }
    }

    /// <summary>
    /// Loads the tables from the answer of a language choice, as start loads them: a failure is reported as start reports its own,
    /// and the title scene does not open. It goes no further than the engine's log, so the chooser that answered still closes.
    /// </summary>
    public void InitDataGuarded()
    {
        try
        {
            InitData();
        }
        catch (Exception failure)
        {
            ReportStartFailure(failure);
            Log.Error(failure);
        }
    }

    private static void ReportStartFailure(Exception failure)
    {
        DebugLogError(failure);
        _ = IsDebug
            ? UIMainManager.Instance.PopupActionsPanelCreate(failure)
            : UIMainManager.Instance.PopupActionsPanelCreate(PopupActionsPanel.ErrorHeader, StartFailureCode);
    }

    protected override void OnUpdate()
    {
        FileManager.JobLoader.Update();
        MyDisplaySkeletonObject.DisplaySkeletonPool.Update();
    }

    protected override void OnLateUpdate()
    {
        MarriageEffectManager.UpdateCoupleData();
        MyDisplaySkeletonObject.DisplaySkeletonPool.Render();
        MyDisplaySkeletonObject.TextureRepackData.Update();
        MyDisplaySkeletonObject.AnimationTextureData.Repack();
    }

    private static void OnLowMemory()
    {
        ResourceManager.UnloadUnusedAssets();
        PlayerAvatar.Skeleton.BundleResource.FreeMemory();
        if (ResourceManager.USE_GARBAGE_COLLECTOR == UseGarbageCollector.ENABLE)
        {
            GC.Collect();
        }
    }

    /// <summary>There is never more than one title scene.</summary>
    private void OpenTitleScene()
    {
        titleScene.OrNull()?.Destroy();
        titleScene = SceneObject.Create<TitleScene>(TitleScene.ObjectName);
    }
}
