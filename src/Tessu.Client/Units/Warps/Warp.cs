namespace Tessu.Units;

/// <summary>A strip of tiles that asks the server to move the own player who walks onto it.</summary>
public sealed class Warp : Unit
{
    public const float WARP_SPAWN_OPERATION_DELAY = 0.2f;
    public const float WARP_REPEAT_DELAY = 2;

    /// <summary>The look whose picture is chosen by the length of the strip.</summary>
    public const int DefaultAppearance = 1;

    public const int LongestPicture = 8;

    private const int SpecialImageBase = 1000;

    public string name = "";
    public int appearanceType;
    public int x1;
    public int y1;
    public int x2;
    public int y2;
    public bool hasConfirmation;
    public int confirmationTextId;

    private readonly float spawnTime = Clock.Time;

    public Warp(int uid) : base(uid, uid, autoInit: true) => warpDictionary.Add(this);

    public enum WarpType
    {
        NORMAL = 0,
        COMPANY_ELEVATOR = 1,
        ENTER_HOUSE = 2,
        LEAVE_INSTANCE = 3,
        CUSTOM = 4,
        ENTER_COMPANY = 5,
        LEAVE_INSTANCE_TO_POS = 6,
    }

    public static UnitRegistry<Warp> warpDictionary { get; } = new();

    /// <summary>No warp reacts while a map is loading.</summary>
    public static bool isLoading { get; private set; }

    public static float lastWarpTime { get; private set; }

    private int ImageId => appearanceType > DefaultAppearance
        ? SpecialImageBase + appearanceType
        : (int)Math.Min(Math.Abs((long)x1 - x2 + y1 - y2) + 1, LongestPicture);

    public static Warp? GetWarp(int uid) => warpDictionary.Get(uid);

    public static Warp[] GetAllWarp() => warpDictionary.ToArray();

    public static void DestroyAll() => warpDictionary.DestroyAll();

    public static void SetLoading(bool loading) => isLoading = loading;

    /// <summary>Reads the kind of a warp from content. An unknown word is logged and counts as a normal warp.</summary>
    public static WarpType ParseWarpType(string? text)
    {
        return string.IsNullOrEmpty(text) ? WarpType.NORMAL : text.ToLowerInvariant().Trim() switch
        {
            "leaveinstance" => WarpType.LEAVE_INSTANCE,
            "enterhouse" => WarpType.ENTER_HOUSE,
            "companyelevator" => WarpType.COMPANY_ELEVATOR,
            "custom" => WarpType.CUSTOM,
            "leaveinstancetopos" => WarpType.LEAVE_INSTANCE_TO_POS,
            var word when word.StartsWith("entercompany", StringComparison.Ordinal) => WarpType.ENTER_COMPANY,
            var word => Unknown(word),
        };

        static WarpType Unknown(string word)
        {
            GameManager.DebugLogError($"No warp type of {word} probaly need to add it");
            return WarpType.NORMAL;
        }
    }

    public override UnitType GetUnitType() => UnitType.WARP;

    /// <summary>Loads the picture that suits the strip, and turns it along it.</summary>
    public void CreateWarpObject()
    {
        int imageId = ImageId;
        float facing = y1 > y2 ? 315 : y1 < y2 ? 135 : x1 > x2 ? 45 : 225;
        if (y1 == y2 && x1 < x2)
        {
            (x1, x2) = (x2, x1);
        }

        ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.UNIT_WARP}/{imageId}", package =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (package.GetBundle<ObjectTemplate>($"[warp][{imageId}]") is not { Children: [var body, ..] })
            {
                Log.Warning($"The warp {uId} has no picture {imageId}.");
                return;
            }

            LoadGameObjectComplete(body.Instantiate(Map.Container));
            IsometricRotation = facing;
        });
    }

    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
        ReloadController(sceneObject);
        sceneObject.Name = $"[WARP][{uId}]";
        DisplayController?.SetSortingLayer(Constant.LAYER_SORTING_INDEX_FLOOR_AREA);
        Map.AddUnitToMap(this);
        LoadManager.LoadCountNotify(UnitType.WARP);
        FixMapHeight();
        DispatchLoadUnitComplete();
    }

    public void FixMapHeight()
    {
        var tile = new Vector2(x1, y1);
        IsometricPosition = new Vector3(tile, Constant.GetIsometricFloor(tile));
        MapPanelR.instance?.AddIconToMiniMap(MapPanelR.IconType.WARP, this);
    }

    public bool AllowWarp() =>
        Clock.Time > spawnTime + WARP_SPAWN_OPERATION_DELAY && Clock.Time > lastWarpTime + WARP_REPEAT_DELAY && !isLoading;

    /// <summary>Asks the server for the warp, after asking the player if this warp wants that.</summary>
    public void TriggerWarp()
    {
        lastWarpTime = Clock.Time;
        if (hasConfirmation)
        {
            UIMainManager.Instance.PopupActionsPanelCreate("", WorldTexts.WarpQuestion, UITexts.Confirm, Request, UITexts.Cancel);
        }
        else
        {
            Request();
        }
    }

    public override void Destroy()
    {
        MapPanelR.instance?.RemoveMiniMapIcon(this);
        warpDictionary.Remove(this);
        base.Destroy();
    }

    private void Request()
    {
        // The question can outlast the warp, whose uid may be another's by then.
        if (!IsDestroyed)
        {
            InputManager.instance?.LockGameInput(LoadManager.WarpRequestLock);
            TCPSend.SendRequestWarp(uId);
        }
    }
}
