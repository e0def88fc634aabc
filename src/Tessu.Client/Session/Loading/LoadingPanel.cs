namespace Tessu.Session;

/// <summary>Covers the screen with a picture of some place while a map loads.</summary>
public sealed class LoadingPanel : Template
{
    public const string LOADING_SETTING_PATH = "file/settings/loading/loading_panel";
    public const string LOCATION_IMAGE_PATH = "resource/background";
    public const string BG_IMAGE_PATH = "resource/background";

    private const string SpecialFolder = "resource/spacial_loading";
    private const string HorrorPicture = "sh_loading";
    private const string WaveAnimation = "a_act_wavinghand";
    private const float CameraSize = 110;

    /// <summary>Where the preview NPC stands, far from anything a map holds.</summary>
    public static readonly Vector2 SPAWN_NPC_AREA = new(1000, 1000);

    /// <summary>
    /// Where the display camera looks from, above the preview NPC's feet: low enough that the shadow under them stays whole at
    /// the bottom of the picture, which a camera 100 up cuts in half.
    /// </summary>
    public static readonly Vector2 CAMERA_AREA = new(0, 85);

    private readonly RenderTexture characterTexture = new(220, 240);
    private Image backGround = null!;
    private Image locationBG = null!;
    private RawImage npcImage = null!;
    private Camera? displayCamera;
    private LoadingSetting? loadingSetting;

    public delegate void LoadingPanelEventHandler(object[]? args);

    /// <summary>Raised when a panel has gone.</summary>
    public static event LoadingPanelEventHandler? loadingPanelEvent;

    public static LoadingPanel? instance { get => field.OrNull() is { isDestroyed: false } ? field : null; set; }

    public bool isDestroyed { get; private set; }

    /// <summary>The NPC that waves in the corner, or null.</summary>
    public NPC? npc { get; private set; }

    public static void LoadCutsceneImage(string packageName, string pictureName, Action<Sprite?> callback) =>
        ResourceManager.LoadBundleLambda($"{SpecialFolder}/{packageName}", data => callback(data.GetBundle<Sprite>(pictureName)));

    public void Init(PacketWarp oldWarp, PacketWarp newWarp)
    {
        if (newWarp.instanceType is InstanceType.SURVIVAL_HORROR or InstanceType.SURVIVAL_HORROR_2)
        {
            npcImage.Rect.SetActive(false);
            locationBG.Rect.SetActive(false);
            ShowPicture(backGround, SpecialFolder, HorrorPicture);
            return;
        }

        var setting = LoadingSetting.Fallback;
        if (CheckUpdateManager.CheckBundleDataFromMemoryOrDirectory())
        {
            Log.Guard(ReadSetting);
            setting = loadingSetting;
        }

        var location = PickAny(setting?.locationData);
        ShowPicture(locationBG, LOCATION_IMAGE_PATH, location?.bgName);
        ShowPicture(backGround, BG_IMAGE_PATH, PickAny(setting?.mainBg));
        if (location?.npcID is { Length: > 0 } npcIds)
        {
            ShowNPC(Rng.Pick(npcIds));
        }
    }

    public void Destroy()
    {
        isDestroyed = true;
        SceneObject.Destroy();
    }

    protected override Widget Layout() =>
        Overlay(
            backGround = Box(Theme.Well, 0).Fill().With(image => (image.Covers, image.CatchesPointer) = (true, true)),
            locationBG = Picture().Size(1080, 720).Anchor(Anchor.MiddleCenter, 0, 40),
            npcImage = RawPicture(characterTexture).Size(330, 360).Colored(Color.Clear).Anchor(Anchor.LowerRight, -96, 40),
            Pill(Heading(WorldTexts.Loading).Sized(Theme.TitleSize), Theme.HudPanel).Pad(48, Gap.Medium).Anchor(Anchor.LowerCenter, 0, 72));

    protected override void OnDestroyed()
    {
        isDestroyed = true;
        if (npc is { } shown)
        {
            shown.RemoveLoadUnitComplete(OnNPCLoaded);
            Log.Guard(shown.Destroy);
        }

        displayCamera.OrNull()?.SceneObject.Destroy();
        characterTexture.Destroy();
        loadingPanelEvent?.Invoke(null);
    }

    private static T? PickAny<T>(T[]? choices) where T : class => choices is { Length: > 0 } ? Rng.Pick(choices) : null;

    private void ShowNPC(int npcId)
    {
        var shown = npc = NPC.CreatePreview(npcId);
        shown.Init();
        shown.ServerSetPosition(SPAWN_NPC_AREA.X, SPAWN_NPC_AREA.Y, 0);
        displayCamera = DisplayCamera.Create(CameraSize, CAMERA_AREA);
        displayCamera.Target?.Destroy();
        displayCamera.Target = characterTexture;
        shown.AddLoadUnitComplete(OnNPCLoaded);
    }

    private void OnNPCLoaded(Unit unit)
    {
        try
        {
            if (isDestroyed)
            {
                unit.Destroy();
                return;
            }

            var animation = loadingSetting is null ? WaveAnimation : PickAny(loadingSetting.npcAnim);
            npcImage.Color = Color.White;
            if (animation is not null)
            {
                npc?.PlayAnimationAction(animation, -1, 0, true, 1, 1);
            }

            if (unit.Main is { } main && displayCamera.OrNull() is { } camera)
            {
                camera.SceneObject.SetParent(main.groundGroup);
                camera.SceneObject.LocalPosition = new Vector3(CAMERA_AREA, camera.SceneObject.LocalPosition.Z);
            }
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError($"LoadingPanel NPC {unit.id} {failure}");
        }
    }

    private void ReadSetting()
    {
        if (ResourceManager.LoadByteArray(LOADING_SETTING_PATH).GetTextUTF8() is { Length: > 0 } text)
        {
            loadingSetting = Json.Read<LoadingSetting>(text);
        }
    }

    private void ShowPicture(Image image, string folder, string? name)
    {
        if (name is null)
        {
            return;
        }

        ResourceManager.LoadBundleLambda($"{folder}/{name}", data =>
        {
            if (!isDestroyed && data.GetBundle<Sprite>(name) is { } picture)
            {
                (image.Sprite, image.Color) = (picture, Color.White);
            }
        });
    }

    /// <summary>What the panel may show.</summary>
    public sealed class LoadingSetting
    {
        public LocationData[]? locationData;

        public string[] npcAnim =
        [
            "a_act_dance_1", "a_act_dance_2", "a_act_dance_3", "a_act_dance_4", "a_act_dance_5", "a_act_dance_6", "a_act_dance_7",
            "a_act_happy", "a_act_laugh", "a_act_sawasdee", "a_act_sawasdee2", "a_act_scare", "a_act_surprise", "a_act_think",
            "a_act_wavinghand", "a_fight_idle", "a_idle_1", "a_idle_2",
        ];

        public string[] mainBg = ["bg_01", "bg_02"];

        /// <summary>For a client that has downloaded nothing yet.</summary>
        internal static LoadingSetting? Fallback => new()
        {
            locationData = [new LocationData { bgName = "orange", npcID = [100, 101, 148] }],
            npcAnim = ["a_act_wavinghand"],
            mainBg = ["bg_01"],
        };

        public sealed class LocationData
        {
            public string? bgName;
            public int[]? npcID;
        }
    }
}
