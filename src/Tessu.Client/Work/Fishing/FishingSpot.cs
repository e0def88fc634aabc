namespace Tessu.Work;

/// <summary>A stretch of shore where the player may fish. The spots the own player stands at are tracked in order.</summary>
public sealed class FishingSpot(int uId) : Unit(0, uId)
{
    public const string PackageFolder = "resource/fishing";
    private const int MaxLength = 8;

    public static readonly Dictionary<int, FishingSpot> fishingSpotDictionary = [];
    public static readonly List<int> fishingSpotInRange = [];

    public float posX;
    public float posY;

    /// <summary>The package of a stretch: its tiles along the shore, from one to eight.</summary>
    public static int LengthOf(float x1, float x2, float y1, float y2)
    {
        double span = Math.Abs(Math.Truncate((double)x1) - Math.Truncate((double)x2) + (Math.Truncate((double)y1) - Math.Truncate((double)y2))) + 1;
        return double.IsNaN(span) ? 1 : (int)Math.Clamp(span, 1, MaxLength);
    }

    /// <summary>Registers the spot under its uid, in place of one of the same uid.</summary>
    public static FishingSpot Create(int uid)
    {
        var spot = new FishingSpot(uid);
        if (fishingSpotDictionary.Remove(uid, out var old) && old != spot)
        {
            old.Destroy();
        }

        fishingSpotDictionary[uid] = spot;
        return spot;
    }

    public override UnitType GetUnitType() => UnitType.FISHING_SPOT;

    public void OnDamageTaken(int damage)
    {
    }

    /// <summary>Loads the stretch's picture and lays it along the shore, turned to face the water.</summary>
    public void CreateFishingSpotObject(float x1, float x2, float y1, float y2, int rotation)
    {
        int length = LengthOf(x1, x2, y1, y2);
        ResourceManager.LoadBundleLambda($"{PackageFolder}/{length}", package =>
        {
            if (IsDestroyed || package.GetBundle<ObjectTemplate>($"[fishing][{length}]") is not { Children: [var body, ..] })
            {
                return;
            }

            LoadGameObjectComplete(body.Instantiate(Map.Container));
            var corner = new Vector2(Math.Max(x1, x2), Math.Max(y1, y2));
            IsometricPosition = new Vector3(corner, Constant.GetIsometricFloor(corner));
            IsometricRotation = rotation;
            LoadManager.LoadCountNotify(UnitType.FISHING_SPOT);
        });
    }

    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
        ReloadController(sceneObject);
        sceneObject.Name = $"[FISHING][{uId}]";
        Map.AddUnitToMap(this);
        FixMapHeight();
        DispatchLoadUnitComplete();
    }

    public void FixMapHeight() => IsometricPosition = new Vector3(posX, posY, Constant.GetIsometricFloor(new Vector2(posX, posY)));

    public override void Destroy()
    {
        if (fishingSpotDictionary.GetValueOrDefault(uId) == this)
        {
            fishingSpotDictionary.Remove(uId);
        }

        // A spot that goes is left by every entry of it at once: its trigger will never say the player walked off, and an entry
        // left behind would keep the prompt up for a shore that is gone.
        fishingSpotInRange.RemoveAll(entered => entered == uId);
        RemoveFishingSpotInRange(uId);
        base.Destroy();
    }

    /// <summary>For the end of the map: every spot goes, and the prompt is told nothing more.</summary>
    public static void DestroyAll()
    {
        foreach (var spot in fishingSpotDictionary.Values.ToList())
        {
            Log.Guard(spot.Destroy);
        }

        fishingSpotInRange.Clear();
        fishingSpotDictionary.Clear();
    }

    public static void AddFishingSpotInRange(int uid)
    {
        fishingSpotInRange.Add(uid);
        if (GetNearestFishSpot() is { } nearest)
        {
            FishingSpotNotification.EnableFishing(nearest);
        }
    }

    /// <summary>The prompt goes once no spot is left in range.</summary>
    public static void RemoveFishingSpotInRange(int uid)
    {
        fishingSpotInRange.Remove(uid);
        if (fishingSpotInRange.Count == 0)
        {
            FishingSpotNotification.DisableFishing();
        }
    }

    public static FishingSpot? GetNearestFishSpot() => Player.SelfPlayer is { } self
        ? FishingSpotSort([.. fishingSpotInRange.Select(uid => fishingSpotDictionary.GetValueOrDefault(uid)).OfType<FishingSpot>()], self)
            .FirstOrDefault()
        : null;

    public static FishingSpot? GetNearestFishSpot(Player player) => FishingSpotSort([.. fishingSpotDictionary.Values], player).FirstOrDefault();

    /// <summary>The spots nearest first, by the straight distance between map positions.</summary>
    public static List<FishingSpot> FishingSpotSort(List<FishingSpot> spots, Player player)
    {
        var sorted = spots.ToList();
        if (sorted.Count < 2)
        {
            return sorted;
        }

        sorted.Sort((a, b) =>
        {
            if (a.Main is null || b.Main is null || player.Main is null)
            {
                GameManager.DebugLogWarning("current.Main == null || player.Main == null");
                return 0;
            }

            var own = player.IsometricPosition;
            return Vector3.Distance(a.IsometricPosition, own).CompareTo(Vector3.Distance(b.IsometricPosition, own));
        });
        return sorted;
    }
}
