/*
 * Builds a map object from a furniture id along one of two paths. Without a transform, Init loads
 * the package of that id and instantiates the first child of its template; with one, Init returns
 * early and the constructor passes on the object that already exists. Both paths lead to
 * LoadGameObjectComplete, which reads the housing flags from sprite names and puts the unit on the
 * map. Two static tables are shared by all decorations: one finds them by uid, the other groups
 * them under a reference name and is filled and cleared by calls of its own.
 */
namespace Tessu.Units;

/// <summary>
/// A fixed object on the map: furniture, props, machines, fields, screens, boards and doors. Its id is the furniture item id.
/// </summary>
public partial class Decoration : Unit
{
    /// <summary>Furniture ids in this range make objects that a click does not select.</summary>
    private const int UnselectableFrom = 800000;
    /// <summary>
    /// Exclusive: 800000 and 899999 fall in the range, 900000 does not.
    /// </summary>
    private const int UnselectableTo = 900000;
    private const int NamePlateSort = 32766;

    private static readonly UnitRegistry<Decoration> decorationDictionary = new();
    private static readonly Dictionary<string, List<Decoration>> decorationRefName = [];

    public bool interactable;
    public ItemFurnitureData.InteractionType interactType;
    public string interaction = "";

    private bool isHousingWall;
    private bool isHousingFloor;
    private bool isHousingCover;

    public Decoration(int id, int uId) : this(id, uId, null)
    {
    }

    public Decoration(int id, int uId, MyIsometricTransform? isometricTransform) : this(id, uId, isometricTransform, true)
    {
    }

    /// <summary>With a transform the object exists already, as for the map's own decorations; without one it is loaded.</summary>
    public Decoration(int id, int uId, MyIsometricTransform? isometricTransform, bool isAutoInvokeMethodInit)
        : this(id, uId, isometricTransform, isAutoInvokeMethodInit, isRegistered: true)
    {
    }

    /// <summary>Furniture keeps a registry of its own, so it does not enter the decorations'.</summary>
    protected Decoration(int id, int uId, MyIsometricTransform? isometricTransform, bool isAutoInvokeMethodInit, bool isRegistered)
        : base(id, uId)
    {
        // Must be set before Init runs, because Init reads it to decide whether anything has to be
        // loaded.
        givenTransform = isometricTransform;
        if (isAutoInvokeMethodInit)
        {
            Init();
        }

        // An earlier decoration of the uid keeps its object: only the lookup moves to the new one.
        if (isRegistered)
        {
            decorationDictionary.Replace(this);
        }

        // An id without furniture data leaves the defaults: not interactable, and an empty
        // interaction string.
        if (ItemFurnitureData.TryGetItemData(id, out var furniture))
        {
            (interactable, interactType, interaction) =
                (furniture.interactType != ItemFurnitureData.InteractionType.NONE, furniture.interactType, furniture.interaction);
        }

        // This virtual call runs inside the constructor, so an override in a derived class
        // executes before that class's own constructor body. The interaction fields above are
        // already filled by then.
        if (isometricTransform is not null)
        {
            LoadGameObjectComplete(isometricTransform.SceneObject);
        }
    }

    public int lengthPlantPlot => listPlantPlot?.Length ?? 0;

    private MyIsometricTransform? givenTransform { get => field.OrNull(); set; }

    public static Decoration? GetDecoration(int uid) => decorationDictionary.Get(uid);

    public static Decoration[] GetAllDecoration() => decorationDictionary.ToArray();

    public static void DestroyAll() => decorationDictionary.DestroyAll();

    /// <summary>The same decoration may be added twice under one name.</summary>
    public static void AddDecorationRefName(string? key, Decoration decoration)
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        if (!decorationRefName.TryGetValue(key, out var list))
        {
            decorationRefName[key] = list = [];
        }

        list.Add(decoration);
    }

    /// <summary>
    /// Returns the stored list itself, not a copy, so later additions under the name show up in it
    /// and ClearDecorationRefName empties it. Null means that the key is empty or was not added
    /// since the last clear.
    /// </summary>
    public static List<Decoration>? FindDecorationRefName(string? key) =>
        string.IsNullOrEmpty(key) ? null : decorationRefName.GetValueOrDefault(key);

    public static void ClearDecorationRefName()
    {
        // Emptying each list first also releases the decorations for callers that still hold a
        // list from FindDecorationRefName; clearing the dictionary alone would leave those lists
        // filled.
        foreach (var list in decorationRefName.Values)
        {
            list.Clear();
        }

        decorationRefName.Clear();
    }

    public override UnitType GetUnitType() => UnitType.DECORATION;

    public override bool IsHousingWall() => isHousingWall;

    public override bool IsHousingFloor() => isHousingFloor;

    public override bool IsHousingCover() => isHousingCover;

    /// <exception cref="NotImplementedException">Always: decorations take no damage.</exception>
    public override void OnDamageTaken(DamageInfo damage) => throw new NotImplementedException($"Decoration {uId} takes no damage.");

    public override void Init()
    {
        if (givenTransform is not null)
        {
            return;
        }

        string path = $"{Constant.PackageFolder.Resource.UNIT_DECORATION}/{id}";
        ResourceManager.LoadBundleLambda(path, package =>
        {
            // A decoration that went while its package loaded builds nothing.
            if (IsDestroyed)
            {
                return;
            }

            // The pattern needs a template with at least one child and takes only the first. A
            // missing template and an empty one both end in the warning, and the decoration stays
            // without an object.
            if (package.GetBundle<ObjectTemplate>($"[decoration][{id}]") is not { Children: [var body, ..] })
            {
                GameManager.DebugLogWarning($"The decoration {id} has no object in {path}.");
                return;
            }

            LoadGameObjectComplete(body.Instantiate(Map.Container));
        });
    }

    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
        ReloadController(sceneObject);
        sceneObject.Name = $"[DECORATION][{id}][{uId}]";
        DisplayController?.SetSortingLayer(Constant.LAYER_SORTING_INDEX_FLOOR_AREA);
        ResetPlantPlots();
        var main = Main!;
        // A flag is set once any sprite name contains its word, and nothing here sets it back. The
        // match is case-sensitive, and one object can earn several flags: "wall_floor" sets both
        // wall and floor. A child without a sprite counts as an empty name and matches nothing.
        foreach (var sprite in main.fallingGroup.Children.Select(child => child.GetComponent<SpriteRenderer>()?.Sprite))
        {
            string name = sprite?.Name ?? "";
            isHousingWall |= name.Contains("wall", StringComparison.Ordinal);
            isHousingFloor |= name.Contains("floor", StringComparison.Ordinal);
            isHousingCover |= name.Contains("cover", StringComparison.Ordinal);
        }

        if (id is >= UnselectableFrom and < UnselectableTo)
        {
            MyIsometricTransform.SelectionManager.Destroy(main);
        }

        // Runs after the housing flags are set, so that code reached from here can already rely on
        // IsHousingWall, IsHousingFloor and IsHousingCover.
        Map.AddUnitToMap(this);
        if (ItemFurnitureData.TryGetItemData(id, out var furniture) && furniture.isShowName)
        {
            UIMainManager.Instance?.NPCNameTextCreate(this, furniture.itemName, NamePlateSort, main.fallingGroup);
        }

        DispatchLoadUnitComplete();
    }

    public override void Destroy()
    {
        YoutubeManager.Instance.OnDecorationDestroy(this);
        decorationDictionary.Remove(this);
        DestroyPlantPlots();
        LeaderboardManager.DestroyLeaderboardObject(this);
        base.Destroy();
    }
}
