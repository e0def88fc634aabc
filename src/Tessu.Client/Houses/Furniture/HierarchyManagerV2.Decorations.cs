using System.Runtime.CompilerServices;

namespace Tessu.Houses;

// Free pieces of furniture coming, moving and going, with their spawn and hide animations.
public sealed partial class HierarchyManagerV2
{
    private const float SpawnDelayMin = 0.025f;
    private const float SpawnDelayMax = 0.125f;

    private static readonly ConditionalWeakTable<SceneObject, StrongBox<Vector3>> RestScales = [];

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

    /// <summary>The pieces being moved lie flat while the request travels; the server's report raises them again.</summary>
    public void PlayAnimationHideDecoration(DummySelection? selection)
    {
        if (selection?.original is not { } original)
        {
            return;
        }

        List<Unit> pieces = [];
        if (original.blueprint is { } blueprint)
        {
            if (blueprint.cover is { } cover)
            {
                pieces.Add(cover);
            }

            pieces.AddRange(blueprint.PiecesLastToFirst().Select(piece => piece.target));
        }
        else
        {
            pieces.Add(original);
        }

        foreach (var piece in pieces)
        {
            if (piece.Main is { } main)
            {
                Flatten(main.fallingGroup, SimpleAnimation.Animation.HIDE_FOR_SECONDS, 0);
            }
        }
    }

    /// <summary>
    /// An animation that starts while another runs on the same object takes over its end, so the scale to come back to is the one the
    /// object had before the first of them.
    /// </summary>
    private static void Flatten(SceneObject target, SimpleAnimation.Animation animation, float delay)
    {
        var scale = RestScales.TryGetValue(target, out var rest) ? rest.Value : target.LocalScale;
        RestScales.AddOrUpdate(target, new StrongBox<Vector3>(scale));
        target.LocalScale = scale with { Y = 0 };
        SimpleAnimation.Create(target, animation, delay, destroyWhenComplete: true, callback: done =>
        {
            RestScales.Remove(done);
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
            // A spawn told again for a piece that stands. Its copy, made when the report came, took the piece's place in the
            // registry: the copy goes and the piece takes its place back, so that later reports find the piece that stands.
            if (decoration is not null && StandingPiece(uid) is { } standing && standing != decoration)
            {
                decoration.Destroy();
                standing.Reclaim();
            }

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
        else if (Furniture.GetFurniture(uid) is not null)
        {
            // A spawn told twice: the piece that stands keeps its place in the registry.
            done();
            return;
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
        piece.AddLoadFailed(done);
        piece.Init();
    }

    private void ResetDecorationStep(BlueprintManagerV2? blueprint, int uid, int x, int y, int degree, Action done)
    {
        if (!(listDecorationUID.Contains(uid) || blueprint is not null) || PieceOf(uid, blueprint) is not { } piece)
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
        if (!(listed || blueprint is not null) || PieceOf(uid, blueprint) is not { } piece)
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

    /// <summary>
    /// The piece a report of this uid is about. A free piece is the one standing in the stacks: a spawn of the same uid that came
    /// after it and waits in the queue has put its copy in the registry meanwhile.
    /// </summary>
    private Furniture? PieceOf(int uid, BlueprintManagerV2? blueprint) =>
        blueprint is null ? StandingPiece(uid) ?? Furniture.GetFurniture(uid) : Furniture.GetFurniture(uid);

    private Furniture? StandingPiece(int uid)
    {
        foreach (var list in listDecorationTable)
        {
            if (list.Find(piece => piece.uId == uid && piece.blueprint is null) is { } standing)
            {
                return standing;
            }
        }

        return null;
    }

    private static void Park(Unit piece)
    {
        piece.IsometricPosition = ParkedPosition;
        piece.IsometricRotation = ParkedRotation;
    }
}
