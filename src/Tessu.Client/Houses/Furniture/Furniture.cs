namespace Tessu.Houses;

/// <summary>
/// A piece of furniture in a house, free or part of a placed blueprint. The placement engine makes, moves and destroys it; it keeps a
/// registry of its own, apart from the plain decorations.
/// </summary>
public sealed class Furniture : Decoration
{
    private static readonly Dictionary<int, Furniture> furnitureDictionary = [];

    /// <summary>Made by the engine for a dummy edit house; a tap does not select it.</summary>
    public bool isDummyEditHouse;

    /// <summary>The placed blueprint this piece belongs to; none for free furniture.</summary>
    public BlueprintManagerV2? blueprint;

    private Action? onLoadFailed;

    /// <summary>Made without an object and without loading it; a later furniture of the same uid takes its place in the registry.</summary>
    public Furniture(int id, int uId) : base(id, uId, null, isAutoInvokeMethodInit: false, isRegistered: false) => furnitureDictionary[uId] = this;

    public static int Count => furnitureDictionary.Count;

    public static Furniture? GetFurniture(int uid) => furnitureDictionary.GetValueOrDefault(uid);

    public static Furniture[] GetAllFurniture() => [.. furnitureDictionary.Values];

    /// <summary>A piece whose teardown fails is logged, and the rest go all the same.</summary>
    public static new void DestroyAll()
    {
        foreach (var furniture in GetAllFurniture())
        {
            Log.Guard(furniture.Destroy);
        }

        furnitureDictionary.Clear();
    }

    /// <summary>Takes the piece's place in the registry back from a later furniture of the same uid.</summary>
    public void Reclaim() => furnitureDictionary[uId] = this;

    public static void CreateHierarchyManager(MyIsometricMap myIsometricMap) => HierarchyManagerV2.Create(myIsometricMap);

    public static void DestroyHierarchyManager() => HierarchyManagerV2.Destroy();

    /// <summary>Runs once when the piece's package turns out to hold no object for it.</summary>
    public void AddLoadFailed(Action listener) => onLoadFailed += listener;

    /// <summary>
    /// Loads the piece's object. A package without it tells those who wait, so that the change of the house that waits for it goes
    /// on and the pieces after it are placed.
    /// </summary>
    public override void Init()
    {
        base.Init();
        ResourceManager.LoadBundleLambda(HierarchyManagerV2.PackagePath(id), _ =>
        {
            if (!isLoadCompleted && Main is null && !IsDestroyed)
            {
                var failed = onLoadFailed;
                onLoadFailed = null;
                failed?.Invoke();
            }
        });
    }

    public override void Destroy()
    {
        if (furnitureDictionary.GetValueOrDefault(uId) == this)
        {
            furnitureDictionary.Remove(uId);
        }

        (isDummyEditHouse, blueprint, onLoadFailed) = (false, null, null);
        base.Destroy();
    }
}
