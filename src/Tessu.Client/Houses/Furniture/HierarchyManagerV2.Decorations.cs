namespace Tessu.Houses;

// Free pieces of furniture coming, moving and going, with their spawn and hide animations.
public sealed partial class HierarchyManagerV2
{
    private const float SpawnDelayMin = 0.025f;
    private const float SpawnDelayMax = 0.125f;

    /// <summary>Places a piece once its object has loaded. An id below 0 makes a step that only completes.</summary>
    public void CreateDecorationObject(
        Furniture? decoration, BlueprintManagerV2? blueprint, int id, int uid, int x, int y, int degree, ActionQueue? queue = null,
        Action? callback = null) =>
        CreateProcessAction(queue, callback, id < 0 ? null : done => CreateDecorationStep(decoration, blueprint, id, uid, x, y, degree, done));

    public void ResetDecorationObject(
        BlueprintManagerV2? blueprint, int uid, int x, int y, int degree, ActionQueue? queue = null, Action? callback = null) =>
        CreateProcessAction(queue, callback, done => ResetDecorationStep(blueprint, uid, x, y, degree, done));

    public void DestroyDecorationObject(BlueprintManagerV2? blueprint, int uid, ActionQueue? queue = null, Action? callback = null) =>
        CreateProcessAction(queue, callback, done => DestroyDecorationStep(blueprint, uid, done));

    /// <summary>The piece springs up from flat, after a short random pause when asked.</summary>
    public static void PlayAnimationSpawnDecoration(Unit? decoration, bool isUseDelayBeforeSpawn)
    {
        if (decoration?.Main is not { } main)
        {
            return;
        }

        float delay = isUseDelayBeforeSpawn ? Rng.Range(SpawnDelayMin, SpawnDelayMax) : 0;
        Flatten(main.fallingGroup, SimpleAnimation.Animation.BOUNCE_SPAWN, delay);
    }

    private static void Flatten(SceneObject target, SimpleAnimation.Animation animation, float delay)
    {
        var scale = target.LocalScale;
        target.LocalScale = scale with { Y = 0 };
        SimpleAnimation.Create(target, animation, delay, destroyWhenComplete: true, callback: done =>
        {
            if (!done.IsDestroyed)
            {
                done.LocalScale = scale;
            }
        });
    }

    private void CreateDecorationStep(Furniture? decoration, BlueprintManagerV2? blueprint, int id, int uid, int x, int y, int degree, Action done)
    {
        if (listDecorationUID.Contains(uid))
        {
            done();
            return;
        }

        if (decoration is not null)
        {
            if (Furniture.GetFurniture(uid) is null)
            {
                done();
                return;
            }

            listDecorationUID.Add(uid);
        }

        var piece = decoration ?? CreateDecorationForEditHouse(id, uid, blueprint, false);
        if (piece.blueprint is null)
        {
            InfoFurnitureCount.Instance.AdjustFurnitureAmount(piece, 1);
        }

        piece.AddLoadUnitComplete(_ =>
        {
            PlayAnimationSpawnDecoration(piece, true);
            if (piece.interactType == ItemFurnitureData.InteractionType.HOUSING_STAIRS)
            {
                housingDecorationStairs = piece;
            }

            if (CheckHousingBase(piece.id))
            {
                housingDecorationBase = piece;
            }

            Place(piece, x, y, degree);
            done();
        });
        piece.Init();
    }

    private void ResetDecorationStep(BlueprintManagerV2? blueprint, int uid, int x, int y, int degree, Action done)
    {
        if (!(listDecorationUID.Contains(uid) || blueprint is not null) || Furniture.GetFurniture(uid) is not { } piece)
        {
            done();
            return;
        }

        PlayAnimationSpawnDecoration(piece, blueprint is not null);
        RemoveDecorationFromMap(piece, TileOf(piece), LengthOf(piece), piece.IsometricRotation);
        Park(piece);
        Place(piece, x, y, degree);
        done();
    }

    private void DestroyDecorationStep(BlueprintManagerV2? blueprint, int uid, Action done)
    {
        bool listed = listDecorationUID.Remove(uid);
        if (!(listed || blueprint is not null) || Furniture.GetFurniture(uid) is not { } piece)
        {
            done();
            return;
        }

        if (blueprint is null)
        {
            InfoFurnitureCount.Instance.AdjustFurnitureAmount(piece, -1);
        }

        if (piece.interactType == ItemFurnitureData.InteractionType.HOUSING_STAIRS)
        {
            housingDecorationStairs = null;
        }

        if (CheckHousingBase(piece.id))
        {
            housingDecorationBase = null;
        }

        RemoveDecorationFromMap(piece, TileOf(piece), LengthOf(piece), piece.IsometricRotation);
        piece.Destroy();
        SetVisibleUnit(piece, false);
        done();
    }

    /// <summary>Stands the piece on whatever is highest under its new footprint, which it is not yet part of.</summary>
    private void Place(Furniture piece, int x, int y, int degree)
    {
        var size = LengthOf(piece);
        float z = GetTopDecorationHeight(piece.uId, new Vector2Int(x, y), size, degree, null);
        piece.IsometricPosition = new Vector3(x, y, z);
        piece.IsometricRotation = Wrap(degree);
        AddDecorationToMap(piece, new Vector2Int(x, y), size, degree);
        RefreshHousingCover(piece);
    }

    private static void Park(Unit piece)
    {
        piece.IsometricPosition = ParkedPosition;
        piece.IsometricRotation = ParkedRotation;
    }
}
