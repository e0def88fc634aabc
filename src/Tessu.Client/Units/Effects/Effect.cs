/*
 * Puts a unit on the map whose picture comes from a fixed monster package, whatever its own id is.
 * Init requests the package, and its callback instantiates the first child and hands it to
 * LoadGameObjectComplete, which names the object and adds it to the map.
 */
namespace Tessu.Units;

/// <summary>A scripted object on the floor, with the look of the first monster. No registry lists it.</summary>
public sealed class Effect(int id, int uid) : Unit(id, uid)
{
    private const int ImageId = 1;

    /// <summary>
    /// Goes up by one with each Init. It does not set this effect's uId, which comes from the
    /// constructor.
    /// </summary>
    public static int uidGenerate { get; private set; }

    public override UnitType GetUnitType() => UnitType.DECORATION;

    public override void Init()
    {
        uidGenerate++;
        ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.UNIT_MONSTER}/{ImageId}", package =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (package.GetBundle<ObjectTemplate>($"[monster][{ImageId}]") is { Children: [var body, ..] })
            {
                LoadGameObjectComplete(body.Instantiate(Map.Container));
            }
            else
            {
                Log.Error($"The effect {id} has no picture.");
            }
        });
        base.Init();
    }

    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
        ReloadController(sceneObject);
        sceneObject.Name = $"[Effect][{id}][{uId}]";
        DisplayController?.SetSortingLayer(Constant.LAYER_SORTING_INDEX_FLOOR_AREA);
        Map.AddUnitToMap(this);
        DispatchLoadUnitComplete();
    }
}
