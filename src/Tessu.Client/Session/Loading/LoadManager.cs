namespace Tessu.Session;

/// <summary>Runs one map change behind the loading panel, and destroys itself when the map and its units are there.</summary>
public sealed partial class LoadManager : Component
{
    public const string ObjectName = "LoadingScreen";
    public const int EVENT_LOADING_START = 0;
    public const int EVENT_LOADING_FINISH = 1;

    /// <summary>The input lock that is held from asking for a warp until the server answers.</summary>
    public const string WarpRequestLock = "warp_wait_for_sv";

    private const string GameLock = "LoadingGame";
    private const string InterfaceLock = "LoadingUI";
    private const float PollSeconds = 0.05f;
    private const float SettleSeconds = 0.2f;

    /// <summary>A slice of each loading frame in which the code of the first windows is compiled.</summary>
    private const double WarmupMilliseconds = 4;

    /// <summary>
    /// The windows that a player opens first in a map: the menu on its bag and its settings, the map, and the chat's bar and emote
    /// picker. Their code is compiled behind the loading screen.
    /// </summary>
    private static readonly Type[] FirstWindows =
    [
        typeof(MenuReborn), typeof(InventoryPanelReborn), typeof(SettingPanel), typeof(Tessu.WorldMaps.FullScreenMap),
        typeof(Tessu.Social.ChatPanelReborn), typeof(Tessu.Social.EmotePanel), typeof(Tessu.Social.EmotePanelR),
    ];

    private LoadManagerEventHandler? loadManagerEvent;
    private Queue<System.Reflection.MethodBase>? uncompiled;
    private Routine? loadRoutine;
    private bool serverSendComplete;
    private bool mapLoadComplete;
    private int npcToLoad;
    private int decorationToLoad;
    private int warpToLoad;
    private int npcCount;
    private int decorationCount;
    private int warpCount;

    public delegate void LoadManagerEventHandler(int eventCode, object[] args);

    public static LoadManager? Instance { get => field.OrNull(); private set; }

    /// <summary>The session's latest warp; its destination is the current map.</summary>
    public static PacketWarp warpPacket { get; set; }

    public static bool IsLoading => Instance is not null;

    /// <summary>Gives up the map change that is in progress, if any, and takes the loading panel down.</summary>
    public static void Cancel()
    {
        Instance?.Stop();
        AudioManager.Instance?.loadingMute = false;
        LoadingPanel.instance?.Destroy();
    }

    public void Init(PacketWarp warp)
    {
        InvokeEvent(EVENT_LOADING_START, []);
        InputManager.instance?.LockGameInput(GameLock);
        InputManager.instance?.LockUIInput(InterfaceLock);
        Warp.SetLoading(true);
        Map.isSelfAllowWarp = false;
        Log.Guard(() => Map.Instance?.Destroy());

        loadRoutine?.Stop();
        var previous = warpPacket;
        warpPacket = warp;
        loadRoutine = StartRoutine(Load(warp, previous));
        StartRoutine(CompileFirstWindows());

        var previousType = string.IsNullOrEmpty(previous.destinationName) ? InstanceType.NOT_INSTANCE : previous.instanceType;
        if (warp.instanceType != previousType)
        {
            ExitInstance(previousType);
            EnterInstance(warp.instanceType);
        }
    }

    /// <summary>The units of each kind that the server has announced for the new map, and how many of them have their body.</summary>
    public (int Announced, int Loaded) Progress(UnitType type) => type switch
    {
        UnitType.NPC => (npcToLoad, npcCount),
        UnitType.DECORATION => (decorationToLoad, decorationCount),
        UnitType.WARP => (warpToLoad, warpCount),
        _ => (0, 0),
    };

    /// <summary>One more unit of that kind is on its way to the new map. Kinds that are not counted, or no map change, are ignored.</summary>
    public static void LoadStartNotify(UnitType type) => Count(type, arrived: false);

    /// <summary>One more unit of that kind has its body on the new map.</summary>
    public static void LoadCountNotify(UnitType type) => Count(type, arrived: true);

    private static void Count(UnitType type, bool arrived)
    {
        if (Instance is not { } load)
        {
            return;
        }

        switch (type)
        {
            case UnitType.NPC:
                (arrived ? ref load.npcCount : ref load.npcToLoad)++;
                break;
            case UnitType.DECORATION:
                (arrived ? ref load.decorationCount : ref load.decorationToLoad)++;
                break;
            case UnitType.WARP:
                (arrived ? ref load.warpCount : ref load.warpToLoad)++;
                break;
        }
    }

    public void ServerLoadComplete() => serverSendComplete = true;

    public void MapLoadComplete() => mapLoadComplete = true;

    public bool CheckLoadFinish() => mapLoadComplete && serverSendComplete;

    public void AddEventListener(LoadManagerEventHandler handler) => loadManagerEvent = loadManagerEvent - handler + handler;

    public void RemoveEventListener(LoadManagerEventHandler handler) => loadManagerEvent -= handler;

    public void RemoveAllEventListener() => loadManagerEvent = null;

    public void InvokeEvent(int eventCode, object[] args) => loadManagerEvent?.Invoke(eventCode, args);

    /// <summary>Takes over from a change that is still in progress, with those who wait for its end.</summary>
    protected override void OnCreated()
    {
        loadManagerEvent = Instance?.loadManagerEvent;
        Instance?.Stop();
        Instance = this;

        // The loading screen's frames are not waited for; the map's pictures go straight onto their pages.
        RenderPipeline.HoldsLateTextures = false;
    }

    protected override void OnDestroyed()
    {
        if (Instance is null || Instance == this)
        {
            RenderPipeline.HoldsLateTextures = true;
        }
    }

    private static void PlaceCamera()
    {
        var camera = UIMainManager.Instance.cameraController;
        camera.SceneObject.Position = new Vector3(Player.SelfPlayer!.GetWorldPosition(), camera.SceneObject.Position.Z);
        camera.isFollow = true;
    }

    private void ShowNewMap()
    {
        var hub = UIMainManager.Instance;
        GameScene.Instance?.MapBGMUpdate();
        AvatarDrawManager.Instance?.AvatarDisplayUpdate();
        Interaction.PrintInteractionLockList();
        hub.cameraController.MapSize = Map.Instance!.Main!.mapTileLength;
        if (hub.mainUI is null)
        {
            hub.MainUI_PCCreate();
        }

        hub.mainUI?.mapPanelReborn.SetMap(warpPacket.destinationName!);
        PathAssist.UpdateCurrentPath();
        (mapLoadComplete, serverSendComplete) = (false, false);
    }

    /// <summary>The camera and the new map's panels are the game's own steps: their failures go to its debug log, not the engine's.</summary>
    private static void DebugGuard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure);
        }
    }

    private IEnumerator<Wait> Load(PacketWarp warp, PacketWarp previous)
    {
        Log.Guard(() => MapPanelR.instance?.ClearIcon());
        Log.Guard(() => PathAssist.instance?.Unpark());
        Log.Guard(() => UIMainManager.Instance.LoadingPanelCreate(previous, warp));
        AudioManager.Instance?.loadingMute = true;
        yield return Wait.Seconds(PollSeconds);

        if (Log.Guard(() => Map.Create(warp.destinationName!, warp.instanceType, new Vector2(warp.tileX, warp.tileY), _ => OnMapLoaded())))
        {
            do
            {
                yield return Wait.Seconds(PollSeconds);
            }
            while (!CheckLoadFinish());

            DebugGuard(PlaceCamera);
            AudioManager.Instance?.loadingMute = false;
            DebugGuard(ShowNewMap);
            yield return Wait.Seconds(SettleSeconds);
        }

        CompileRest();
        Finish();

        // Still before the first frame of the new map is drawn, so the pause shows as a moment more of the loading screen. The
        // server's settings say whether a map load ends in a full collection.
        MemoryRelief.AfterLoading(collect: ResourceManager.USE_GARBAGE_COLLECTOR == UseGarbageCollector.ENABLE);
    }

    private IEnumerator<Wait> CompileFirstWindows()
    {
        uncompiled = new(CodeWarmup.MethodsOf(FirstWindows, depth: 3));
        while (uncompiled.Count > 0)
        {
            var end = Clock.Monotonic + (WarmupMilliseconds / 1000);
            while (Clock.Monotonic < end && uncompiled.TryDequeue(out var method))
            {
                CodeWarmup.Compile(method);
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>What the loading frames left uncompiled, at once, while the loading screen still shows.</summary>
    private void CompileRest()
    {
        while (uncompiled?.TryDequeue(out var method) == true)
        {
            CodeWarmup.Compile(method);
        }
    }

    private void OnMapLoaded()
    {
        // A map whose change was given up may still finish loading.
        if (Instance == this)
        {
            MapLoadComplete();
            TCPSend.SpawnSelfEnd();
            GameScene.Events.onLoadMapComplete.Invoke(warpPacket.destinationName!);
        }
    }

    private void Finish()
    {
        Cancel();
        InputManager.instance?.UnlockInput(GameLock);
        InputManager.instance?.UnlockInput(InterfaceLock);
        Warp.SetLoading(false);
        Map.isSelfAllowWarp = false;
        ResourceManager.FreeMemoryByDirectoryPath(true, LoadingPanel.BG_IMAGE_PATH);
        if (VoiceChatController.Instance is { IsNetworkInitialized: false } voice && Config.jSONConfig.voiceChat.useVoiceChat)
        {
            voice.InitComms();
        }

        InvokeEvent(EVENT_LOADING_FINISH, []);
    }

    private void Stop()
    {
        loadRoutine?.Stop();
        SceneObject.Destroy();
        Instance = null;
    }
}
