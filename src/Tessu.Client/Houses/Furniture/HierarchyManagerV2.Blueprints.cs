/*
 * Turns a blueprint document into furniture on the map and later moves or removes the result as
 * one unit. The public methods only wrap a step for the caller's queue. Each step that has work to
 * do opens a sub-queue, feeds the pieces through the single-piece operations on it, and calls the
 * outer completion from the last sub-step, so the caller's next change waits for the whole
 * blueprint. listBlueprintUID decides whether a step acts at all: creation enters the uid, a move
 * requires it and removal takes it out. housingBlueprintManager holds the house, and is set only
 * once its pieces are all through the queue.
 */
namespace Tessu.Houses;

// Blueprints: a whole arrangement put down, moved or removed at once, its pieces in a fixed order on a queue of their own.
public sealed partial class HierarchyManagerV2
{
    /// <summary>The facing that a blueprint's own pieces are drawn for.</summary>
    public const int BLUEPRINT_FACING = 45;

    /// <summary>
    /// Blueprint documents, furniture objects and skins are all loaded through this path, so their
    /// ids share one folder.
    /// </summary>
    public static string PackagePath(int id) => $"{Constant.PackageFolder.Resource.UNIT_DECORATION}/{id}";

    /// <summary>Loads the blueprint's document and builds it: floors, walls and the cover for a house, then the free pieces.</summary>
    public void CreateBlueprintObject(
        int id, int uid, int x, int y, int degree, int areaLevelFloor, ActionQueue? queue = null, Action? callback = null) =>
        CreateProcessAction(queue, callback, id < 0 ? null : done => CreateBlueprintStep(id, uid, x, y, degree, areaLevelFloor, done));

    public void ResetBlueprintObject(
        BlueprintManagerV2? blueprint, int uid, int x, int y, int degree, ActionQueue? queue = null, Action? callback = null) =>
        CreateProcessAction(queue, callback, done => ResetBlueprintStep(blueprint, uid, x, y, degree, done));

    public void DestroyBlueprintObject(BlueprintManagerV2? blueprint, int uid, ActionQueue? queue = null, Action? callback = null) =>
        CreateProcessAction(queue, callback, done => DestroyBlueprintStep(blueprint, uid, done));

    /// <summary>
    /// The turn from the drawn facing to the placed one: a degree of 135 gives 135 - 45 = 90, and a
    /// degree of 45 gives 0, which leaves the pieces as drawn.
    /// </summary>
    public static int OffsetRotation(int rotation) => Approximate.Round(Wrap(rotation - BLUEPRINT_FACING));

    /// <summary>
    /// Adds the blueprint's turn to the piece's own: a piece drawn at 45 in a blueprint placed at
    /// 135 gets 45 + 90 = 135.
    /// </summary>
    public static int PlacedDegree(Blueprint.Area.Decoration entry, int offsetRotation) =>
        Approximate.Round(Wrap(entry.rotation + offsetRotation));

    private void CreateBlueprintStep(int id, int uid, int x, int y, int degree, int level, Action done)
    {
        if (listBlueprintUID.Contains(uid))
        {
            done();
            return;
        }

        // Entered before the load starts, so that a second create of the same uid arriving
        // meanwhile only completes.
        listBlueprintUID.Add(uid);
        ResourceManager.LoadBundleLambda(PackagePath(id), package => Log.Guard(() =>
        {
            // The load may call back after the queue's own try block has been left, so a failure
            // has to complete the step here or the queue would wait for ever. The rethrow leaves
            // the logging to Log.Guard.
            try
            {
                if (package.GetBundle<TextAsset>($"{id}") is not { } text || Blueprint.Parse(text.Text) is not { } document)
                {
                    done();
                    return;
                }

                Build(id, uid, x, y, degree, level, document, done);
            }
            catch
            {
                // A house that failed half built leaves the own player able to step up again.
                SetSelfStepUp(true);
                done();
                throw;
            }
        }));
    }

    private void Build(int id, int uid, int x, int y, int degree, int level, Blueprint document, Action done)
    {
        // The start delay holds the first step back a frame, so this method has returned before
        // any step runs.
        var sub = new ActionQueue(isDelayWhenStart: true);
        var area = document.GetArea(level) ?? throw new InvalidDataException($"The blueprint {id} has no area.");
        // The null-forgiving operators on groups and entries further down rely on this check.
        CheckPieces(id, area);
        var housing = area.housing;
        if (housing is not null)
        {
            // Only one house stands at a time; a second one completes here, before it is counted
            // or any piece is queued.
            if (housingBlueprintManager is not null)
            {
                done();
                return;
            }

            if (Map.Instance?.instanceType is InstanceType.PRIVATE_HOUSING or InstanceType.COMPANY_HOUSING)
            {
                SetSelfStepUp(false);
            }
        }

        // Measured while none of the blueprint's own pieces stand yet, so it is the height of what
        // lies beneath. The cover takes it over; the other pieces find their own height when
        // placed.
        int z = Approximate.Round(GetTopDecorationHeight(uid, new Vector2Int(x, y), area.length, degree, null));
        var blueprint = new BlueprintManagerV2(id, uid, new Vector3Int(x, y, z), area.length, degree, document, level);
        if (housing is not null && level > 0 && myIsometricMap is { } map)
        {
            EditMap.CreateFloorBlockHouse(new Rect(x, y, area.length.X, area.length.Y), degree, map);
        }

        // The given tile is the footprint's highest corner, and the document counts from the
        // lowest. With x = 20 and a length of 8 the offset is 13, so an entry at 0 lands on 13 and
        // one at 7 on 20.
        var offsetBlueprintPosition = new Vector2Int(x - area.length.X + 1, y - area.length.Y + 1);
        int offsetBlueprintRotation = OffsetRotation(degree);
        // The blueprint counts as one entry; CreateDecorationStep counts only pieces without a
        // blueprint. The removal step takes the same entry back.
        InfoFurnitureCount.Instance.AdjustFurnitureAmount(blueprint, 1);

        BlueprintManagerV2.Decoration[][] floors = [], walls = [];
        Furniture? cover = null;
        if (housing is not null)
        {
            // Sized like the document's groups, so that a slot keeps its entry's index whatever
            // happens to the pieces before it.
            floors = [.. housing.floors.Select(group => new BlueprintManagerV2.Decoration[group!.decorations.Length])];
            walls = [.. housing.walls.Select(group => new BlueprintManagerV2.Decoration[group!.decorations.Length])];
            sub.Add(coverDone => CreateCover(blueprint, housing, piece => cover = piece, coverDone), null);
            QueueGroups(housing.floors, floors);
            QueueGroups(housing.walls, walls);
            // A step without an action completes at once, so the free pieces are queued only after
            // the cover, floors and walls are through, and can stand on them.
            sub.Add(null, Furnish);
        }
        else
        {
            Furnish();
        }

        void QueueGroups(IEnumerable<Blueprint.Area.Housing.Group?> groups, BlueprintManagerV2.Decoration[][] into)
        {
            foreach (var (group, i) in groups.Select((group, i) => (group!, i)))
            {
                for (int j = 0; j < group.decorations.Length; j++)
                {
                    QueuePiece(group.decorations[j]!, into[i], j);
                }
            }
        }

        void QueuePiece(Blueprint.Area.Decoration entry, BlueprintManagerV2.Decoration[] into, int at)
        {
            int pieceUid = GenerateDecorationUID();
            // With no furniture passed in, the step makes the piece itself and does not enter its
            // uid in listDecorationUID. Later moves and removals must therefore pass the blueprint
            // to find it.
            CreateDecorationObject(null, blueprint, entry.GetItemId(), pieceUid, offsetBlueprintPosition.X + entry.position.X,
                offsetBlueprintPosition.Y + entry.position.Y, PlacedDegree(entry, offsetBlueprintRotation), sub, () =>
                {
                    if (Furniture.GetFurniture(pieceUid) is { } piece)
                    {
                        into[at] = new BlueprintManagerV2.Decoration(piece, entry);
                    }
                });
        }

        void Furnish()
        {
            // For a house this runs as a queue callback under Log.Guard, which would log an
            // exception but never call done.
            try
            {
                FurnishNow();
            }
            catch (Exception failure)
            {
                GameManager.DebugLogError(failure);
                SetSelfStepUp(true);
                done();
            }
        }

        void FurnishNow()
        {
            var decorations = new BlueprintManagerV2.Decoration[area.decorations.Length];
            for (int i = 0; i < area.decorations.Length; i++)
            {
                QueuePiece(area.decorations[i]!, decorations, i);
            }

            sub.Add(finish =>
            {
                if (housing is not null)
                {
                    SetSelfStepUp(true);
                }

                (blueprint.floors, blueprint.walls, blueprint.decorations, blueprint.cover) = (floors, walls, decorations, cover);
                // The manager must be set after its cover and before the refresh, which reads
                // both. Until then the refresh after each placed piece finds no house and hides
                // nothing.
                if (housing is not null)
                {
                    housingBlueprintManager = blueprint;
                    RefreshHousingCover();
                }

                finish();
            }, done);
        }
    }

    /// <summary>
    /// Reads every piece of the area before anything is counted or placed, so that a document that fails partway builds nothing
    /// rather than half a blueprint whose pieces nothing tracks.
    /// </summary>
    /// <exception cref="InvalidDataException">A group or a piece is empty.</exception>
    /// <exception cref="FormatException">A piece's id is not a number.</exception>
    private static void CheckPieces(int id, Blueprint.Area area)
    {
        IEnumerable<Blueprint.Area.Housing.Group?> groups = area.housing is { } housing ? [.. housing.floors, .. housing.walls] : [];
        var entries = groups.SelectMany(group => group?.decorations ?? throw new InvalidDataException($"The blueprint {id} has an empty group."))
            .Concat(area.decorations);
        foreach (var entry in entries)
        {
            // The id is read only for its exception; the value is dropped.
            _ = (entry ?? throw new InvalidDataException($"The blueprint {id} has an empty piece.")).GetItemId();
        }
    }

    /// <summary>The roof cover is never picked, stacked or counted; it stands at the blueprint's own place.</summary>
    private void CreateCover(BlueprintManagerV2 blueprint, Blueprint.Area.Housing housing, Action<Furniture> made, Action done)
    {
        if (!housing.TryGetCover(out int coverId))
        {
            done();
            return;
        }

        var cover = CreateDecorationForEditHouse(coverId, GenerateDecorationUID(), blueprint, false);
        // Handed over before loading, so the blueprint can destroy the cover even if its object
        // never arrives.
        made(cover);
        cover.AddLoadUnitComplete(_ =>
        {
            if (cover.Main is { } main)
            {
                MyIsometricTransform.SelectionManager.Destroy(main);
            }

            PlayAnimationSpawnDecoration(cover, false);
            cover.IsometricPosition = blueprint.position;
            cover.IsometricRotation = blueprint.rotation;
            done();
        });
        // Either outcome has to complete the step, or the floors and walls behind it would never
        // start.
        cover.AddLoadFailed(done);
        cover.Init();
    }

    private void ResetBlueprintStep(BlueprintManagerV2? blueprint, int uid, int x, int y, int degree, Action done)
    {
        if (!listBlueprintUID.Contains(uid) || blueprint is null)
        {
            done();
            return;
        }

        var sub = new ActionQueue(isDelayWhenStart: true);
        var pieces = blueprint.PiecesLastToFirst();
        // All pieces leave the map before the new height is measured; otherwise a short move could
        // stand the blueprint on its own pieces.
        foreach (var piece in pieces)
        {
            RemoveDecorationFromMap(piece.target, TileOf(piece.target), LengthOf(piece.target), piece.target.IsometricRotation);
            Park(piece.target);
        }

        int z = Approximate.Round(GetTopDecorationHeight(uid, new Vector2Int(x, y), blueprint.length, degree, null));
        (blueprint.position, blueprint.rotation) = (new Vector3Int(x, y, z), degree);
        int offsetBlueprintRotation = OffsetRotation(degree);
        // Walks the last-to-first list backwards, so pieces return in their first order and
        // whatever carries another is down before it.
        for (int at = pieces.Count - 1; at >= 0; at--)
        {
            var (target, entry) = (pieces[at].target, pieces[at].data);
            ResetDecorationObject(blueprint, target.uId, x + entry.position.X - blueprint.length.X + 1,
                y + entry.position.Y - blueprint.length.Y + 1, PlacedDegree(entry, offsetBlueprintRotation), sub);
        }

        // The cover moves last and before the refresh, which compares the own player's position
        // with the cover's.
        sub.Add(finish =>
        {
            if (blueprint.cover is { } cover)
            {
                PlayAnimationSpawnDecoration(cover, false);
                cover.IsometricPosition = blueprint.position;
                cover.IsometricRotation = blueprint.rotation;
            }

            if (blueprint.Area?.housing is not null)
            {
                RefreshHousingCover();
            }

            finish();
        }, done);
    }

    private void DestroyBlueprintStep(BlueprintManagerV2? blueprint, int uid, Action done)
    {
        // The uid is taken out even when no blueprint is given, and a second removal finds nothing
        // and only completes.
        if (!listBlueprintUID.Remove(uid) || blueprint is null)
        {
            done();
            return;
        }

        var sub = new ActionQueue(isDelayWhenStart: true);
        foreach (var piece in blueprint.PiecesLastToFirst())
        {
            DestroyDecorationObject(blueprint, piece.target.uId, sub);
        }

        InfoFurnitureCount.Instance.AdjustFurnitureAmount(blueprint, -1);
        sub.Add(finish =>
        {
            // Read before the blueprint is destroyed, as the answer is needed afterwards.
            bool isHouse = blueprint.Area?.housing is not null;
            blueprint.cover?.Destroy();
            if (housingBlueprintManager == blueprint)
            {
                housingBlueprintManager = null;
            }

            blueprint.Destroy();
            if (isHouse)
            {
                // With the cover gone nothing else would show the players and furniture it had
                // hidden.
                SetVisibleUnit(true);
            }

            finish();
        }, done);
    }
}
