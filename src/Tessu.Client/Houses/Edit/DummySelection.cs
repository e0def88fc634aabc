/*
 * Shows where a furniture or a house would land while the player chooses a place, and hides the
 * placed object it stands for. Create replaces the live ghost with a new one, whose constructor
 * hides the source and starts loading; each DummyObject then builds its copy and reports to
 * OnPieceLoaded, which ends in SUCCESS or ERROR. OnLoaded makes the outline, on success only.
 * Place, angle and size live on the ghost: its setters refresh outline and pieces together, and
 * pieces compute their own place from it. Load callbacks test the shared status to notice that the
 * ghost has failed or gone.
 */
using Tessu.Engine.Physics;

namespace Tessu.Houses;

/// <summary>
/// The placement ghost of house editing: a see-through copy of the furniture or of the whole house being placed, at the place and
/// angle the player is choosing, with a pulsing outline of its footprint. There is at most one; while it shows an existing object,
/// that object is hidden.
/// </summary>
public sealed class DummySelection
{
    public const string OutlineName = "Edit House Selection";
    public const string GroundOutlineName = "Ground Selection";
    public const int OutlineSortingOrder = 32767;
    public const int GroundOutlineSortingOrder = 32766;

    private const float GhostAlpha = 0.65f;
    /// <summary>
    /// In radians per second: 12.5 / 2π is about 1.99 pulses.
    /// </summary>
    private const float PulseSpeed = 12.5f;
    private const float MovedYellowGreen = 235 / 255f;
    private const float MovedYellowBlue = 4 / 255f;

    /// <summary>
    /// Corners 0 to 3 are the outer edge and 4 to 7 the inner one, inset by 7/32 on each side.
    /// RefreshOutlineShape has to list its vertices in this same order, as the triangles index
    /// both.
    /// </summary>
    private static readonly Vector2[] OutlineUVs =
        [new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(0.21875f, 0.21875f), new(0.78125f, 0.21875f), new(0.78125f, 0.78125f), new(0.21875f, 0.78125f)];

    /// <summary>
    /// Four bands of two triangles, each between an outer side and the inner side facing it: 0, 5,
    /// 1 and 0, 4, 5 fill the band from corners 0-1 to 4-5. No triangle covers the middle, so it
    /// stays open.
    /// </summary>
    private static readonly int[] OutlineTriangles = [0, 5, 1, 0, 4, 5, 1, 6, 2, 1, 5, 6, 2, 7, 3, 2, 6, 7, 3, 4, 0, 3, 7, 4];

    /// <summary>
    /// Leaves LOADING for SUCCESS or ERROR, and ends at DESTROY. After an error the pieces already
    /// built stay drawn and the source stays hidden until Destroy runs.
    /// </summary>
    public ActiveStatus status = ActiveStatus.LOADING;
    public readonly int id;
    public readonly int uid;
    public readonly InventoryMapperSlot inventoryMapper;
    public readonly bool create;
    public readonly Furniture? original;
    public readonly List<DummyObject> targets = [];
    public DummyObject[][]? floors;
    public DummyObject[][]? walls;
    public Vector3 position = HierarchyManagerV2.ParkedPosition;
    /// <summary>
    /// The unrotated size. A decoration takes it from its built object; a house takes X and Y from
    /// its document and raises Z as its pieces are built.
    /// </summary>
    public Vector3 length = Vector3.One;
    public float rotation = HierarchyManagerV2.ParkedRotation;
    public int amountLoadFurnitureComplete;
    public readonly HierarchyManagerV2.EditFurnitureType editFurnitureType;
    public readonly bool isEnableGroundSelection;
    public readonly HierarchyManagerV2? instanceHierarchyManager;

    private SceneObject? selectObject;
    private Mesh? selectMeshObject;
    private MeshRenderer? selectMeshRenderer;

    private DummySelection(
        int id, int uid, InventoryMapperSlot inventoryMapper, bool create, Furniture? original, HierarchyManagerV2? engine)
    {
        (this.id, this.uid, this.inventoryMapper, this.create, this.original, instanceHierarchyManager) =
            (id, uid, inventoryMapper, create, original, engine);
        // Has to come before the next calls: SetVisibleOriginal uses the type to choose between
        // one object and a whole house, and Load picks its branch by it.
        editFurnitureType = HierarchyManagerV2.GetEditFurnitureType(id);
        isEnableGroundSelection = editFurnitureType == HierarchyManagerV2.EditFurnitureType.HOUSING;
        SetVisibleOriginal(false);
        Load();
    }

    public enum ActiveStatus
    {
        LOADING = 0,
        SUCCESS = 1,
        ERROR = 2,
        DESTROY = 3,
    }

    public static DummySelection? Instance { get; private set; }

    /// <summary>
    /// Can be set while loading: the value is kept, each piece takes it up at the end of Build, and
    /// the outline does so in OnLoaded.
    /// </summary>
    public Vector3 IsometricPosition
    {
        get => position;
        set
        {
            position = value;
            RefreshOutlinePosition();
            targets.ForEach(piece => piece.Refresh());
        }
    }

    public Vector3 IsometricLength => length;

    /// <summary>
    /// Takes an angle outside one turn as well: RefreshOutlineShape wraps the stored value once
    /// there is an outline, and each piece wraps it again for itself.
    /// </summary>
    public float IsometricRotation
    {
        get => rotation;
        set
        {
            rotation = value;
            RefreshOutlineShape();
            targets.ForEach(piece => piece.Refresh());
        }
    }

    /// <summary>A ghost of a new placement from the inventory.</summary>
    public static DummySelection Create(int id, InventoryMapperSlot inventoryMapper, HierarchyManagerV2? instanceHierarchyManager)
    {
        Clear();
        return Instance = new DummySelection(id, -1, inventoryMapper, true, null, instanceHierarchyManager);
    }

    /// <summary>A ghost of a placed object; a blueprint's piece stands for its whole blueprint.</summary>
    public static DummySelection Create(Furniture source, HierarchyManagerV2? instanceHierarchyManager)
    {
        // The old ghost has to go first. Its Destroy lifts the EDIT_HOUSE condition, so clearing
        // later could reveal a source that the new ghost had just hidden.
        Clear();
        var slot = InventoryMapperSlot.CreateCustomInventory(
            InventoryMapperSlot.NoIndex, InventoryMapperSlot.NoIndex, null, InventoryMapperSlot.SlotType.DECORATION_ON_GROUND);
        return Instance = new DummySelection(GetOriginalID(source), GetOriginalUID(source), slot, false, source, instanceHierarchyManager);
    }

    /// <summary>
    /// Destroy alone would leave Instance pointing at a dead ghost, so the current one is ended
    /// through here. Does nothing when there is none.
    /// </summary>
    public static void Clear()
    {
        Instance?.Destroy();
        Instance = null;
    }

    /// <summary>
    /// This lookup and those below answer for the whole blueprint when the furniture is one of its
    /// pieces, else for the furniture itself. For null the ids are -1, the place and angle are the
    /// parked ones, and the blueprint is null.
    /// </summary>
    public static int GetOriginalID(Furniture? furniture) => furniture is null ? -1 : furniture.blueprint?.id ?? furniture.id;

    public static int GetOriginalUID(Furniture? furniture) => furniture is null ? -1 : furniture.blueprint?.uid ?? furniture.uId;

    public static BlueprintManagerV2? GetOriginalBlueprint(Furniture? furniture) => furniture?.blueprint;

    public static Vector3 GetOriginalPosition(Furniture? furniture) => furniture is null
        ? HierarchyManagerV2.ParkedPosition
        : furniture.blueprint is { } record ? (Vector3)record.position : furniture.IsometricPosition;

    public static float GetOriginalRotation(Furniture? furniture) => furniture is null
        ? HierarchyManagerV2.ParkedRotation
        : furniture.blueprint?.rotation ?? furniture.IsometricRotation;

    public BlueprintManagerV2? GetOriginalBlueprint() => GetOriginalBlueprint(original);

    public Vector3 GetOriginalPosition() => GetOriginalPosition(original);

    public float GetOriginalRotation() => GetOriginalRotation(original);

    public ActiveStatus GetActiveStatus() => status;

    public Furniture? GetOriginalObject() => original;

    /// <summary>Red where it does not fit; green for a new item and yellow for a placed one where it does.</summary>
    public void SetColorSelection(bool success)
    {
        if (status == ActiveStatus.DESTROY)
        {
            return;
        }

        // Alpha is set to 1 here, but Update soon replaces it with the pulse's. The ground outline
        // has its own material and keeps its hue.
        var material = Constant.MATERIAL_MESH_EDIT_HOUSE_SELECTION_DUMMY;
        material.Color = !success ? new Color(1, 0, 0, 1)
            : create ? new Color(0, 1, 0, 1)
            : new Color(1, MovedYellowGreen, MovedYellowBlue, 1);
    }

    /// <summary>The outline's pulse, between half and full strength twice a second.</summary>
    public void Update()
    {
        if (selectObject is null)
        {
            return;
        }

        float alpha = (MathF.Sin(Clock.Time * PulseSpeed) * 0.25f) + 0.75f;
        var outline = Constant.MATERIAL_MESH_EDIT_HOUSE_SELECTION_DUMMY;
        outline.Color = outline.Color.WithAlpha(alpha);
        if (isEnableGroundSelection)
        {
            var ground = Constant.MATERIAL_MESH_EDIT_HOUSE_SELECTION_GROUND;
            ground.Color = ground.Color.WithAlpha(alpha);
        }
    }

    /// <summary>Ends the ghost once: the source shows again and every drawn part goes.</summary>
    public void Destroy()
    {
        if (status == ActiveStatus.DESTROY)
        {
            return;
        }

        // Set before anything is taken down, so that load callbacks still under way see it and
        // build nothing more.
        status = ActiveStatus.DESTROY;
        SetVisibleOriginal(true);
        targets.ForEach(piece => piece.Clear());
        targets.Clear();
        (floors, walls) = (null, null);
        selectMeshObject?.Clear();
        selectObject.OrNull()?.Destroy();
        (selectObject, selectMeshObject, selectMeshRenderer) = (null, null, null);
    }

    private void SetVisibleOriginal(bool visible)
    {
        if (original is null)
        {
            return;
        }

        // A house is hidden or shown piece by piece, using the pieces its record holds at the
        // moment of the call. Anything else is just the one source object.
        IEnumerable<Unit> pieces = editFurnitureType == HierarchyManagerV2.EditFurnitureType.HOUSING && original.blueprint is { } record
            ? record.AllPieces().Select(piece => piece.target)
            : [original];
        foreach (var display in pieces.Select(piece => piece.DisplayController).OfType<MyDisplayController>())
        {
            // A destroyed ghost only lifts the condition, whatever was asked for.
            if (visible || status == ActiveStatus.DESTROY)
            {
                display.RemoveHideDisplayCondition(MyDisplayController.HideDisplayCondition.EDIT_HOUSE);
            }
            else
            {
                display.AddHideDisplayCondition(MyDisplayController.HideDisplayCondition.EDIT_HOUSE);
            }
        }
    }

    /// <summary>
    /// A decoration's package holds the object itself, so its one piece is built from it directly.
    /// A house's package holds the document, named after the id, and each piece then fetches its
    /// own package. If no area 0 can be read from it, the ghost ends in ERROR.
    /// </summary>
    private void Load() => ResourceManager.LoadBundleLambda(HierarchyManagerV2.PackagePath(id), package =>
    {
        if (status != ActiveStatus.LOADING)
        {
            return;
        }

        if (editFurnitureType == HierarchyManagerV2.EditFurnitureType.DECORATION)
        {
            var piece = new DummyObject(this, id, Vector3.Zero, HierarchyManagerV2.ParkedRotation);
            // Listed before it reports, so that OnPieceLoaded compares 1 with a count of 1.
            targets.Add(piece);
            OnPieceLoaded(piece.Build(package));
            return;
        }

        if (package.GetBundle<TextAsset>($"{id}") is not { } text || Blueprint.Parse(text.Text)?.GetArea(0) is not { } area)
        {
            OnPieceLoaded(false);
            return;
        }

        length = new Vector3(area.length.X, area.length.Y, 1);
        // Offsets count from the far corner: in a 4 by 3 house the origin is (3, 2, 0), so an
        // entry there gets offset zero and one at (0, 0, 0) gets (-3, -2, 0).
        var origin = new Vector3(length.X - 1, length.Y - 1, 0);
        if (area.housing is { } housing)
        {
            floors = [.. housing.floors.Select(group => AddPieces(group!.decorations, origin))];
            walls = [.. housing.walls.Select(group => AddPieces(group!.decorations, origin))];
        }

        AddPieces(area.decorations, origin);
        if (targets.Count == 0)
        {
            // Nothing to wait for: a house without pieces is whole at once.
            status = ActiveStatus.SUCCESS;
            OnLoaded();
            return;
        }

        // Loading starts once all pieces are listed; otherwise an early finisher could match a
        // count that is still too short. Walking a copy keeps the loop valid if targets is cleared
        // meanwhile.
        foreach (var piece in targets.ToArray())
        {
            piece.Load();
        }
    });

    private DummyObject[] AddPieces(Blueprint.Area.Decoration?[] entries, Vector3 origin)
    {
        var pieces = entries.Select(entry => new DummyObject(this, entry!.GetItemId(), (Vector3)entry.position - origin, entry.rotation)).ToArray();
        targets.AddRange(pieces);
        return pieces;
    }

    /// <summary>
    /// Of 12 pieces, the twelfth success completes the ghost. One failure ends it in ERROR at once,
    /// and later reports are ignored.
    /// </summary>
    private void OnPieceLoaded(bool success)
    {
        if (status != ActiveStatus.LOADING)
        {
            return;
        }

        if (!success)
        {
            status = ActiveStatus.ERROR;
            return;
        }

        if (++amountLoadFurnitureComplete == targets.Count)
        {
            status = ActiveStatus.SUCCESS;
            OnLoaded();
        }
    }

    private void OnLoaded()
    {
        // Only a placed blueprint has a record of skins; a new house keeps the sprites its pieces
        // come with.
        if (GetOriginalBlueprint() is { } record && record.data.GetArea(record.level)?.housing is { } housing)
        {
            ApplyRecordSkins(housing.floors, record.listSkinFloor, floors);
            ApplyRecordSkins(housing.walls, record.listSkinWall, walls);
        }

        selectMeshObject = new Mesh { Name = OutlineName };
        selectObject = new SceneObject(OutlineName, Map.Container);
        selectObject.AddComponent(new MeshRenderer
        {
            Mesh = selectMeshObject,
            Material = Constant.MATERIAL_MESH_EDIT_HOUSE_SELECTION_DUMMY,
            SortingLayer = Constant.LAYER_SORTING_INDEX_FLOOR_AREA,
            SortingOrder = OutlineSortingOrder,
        });
        if (isEnableGroundSelection)
        {
            selectMeshRenderer = new SceneObject(GroundOutlineName, selectObject).AddComponent(new MeshRenderer
            {
                Mesh = selectMeshObject,
                Material = Constant.MATERIAL_MESH_EDIT_HOUSE_SELECTION_GROUND,
                SortingLayer = Constant.LAYER_SORTING_INDEX_FLOOR_AREA,
                SortingOrder = GroundOutlineSortingOrder,
            });
        }

        RefreshOutlinePosition();
        RefreshOutlineShape();
    }

    /// <summary>
    /// Groups are matched by index, and those the ghost lacks are skipped. With chosen [5, -1] and
    /// three groups, the first wears 5, the second its default because of the -1, and the third its
    /// default because the list is too short.
    /// </summary>
    private void ApplyRecordSkins(Blueprint.Area.Housing.Group?[] groups, int[]? chosen, DummyObject[][]? ghostGroups)
    {
        for (int i = 0; i < groups.Length; i++)
        {
            int skin = chosen is not null && i < chosen.Length && chosen[i] >= 0 ? chosen[i] : groups[i]!.GetDefaultSkin();
            if (ghostGroups is not null && i < ghostGroups.Length)
            {
                SetHousingSkin(skin, ghostGroups[i]);
            }
        }
    }

    private void SetHousingSkin(int skin, DummyObject[] group)
    {
        if (skin < 0)
        {
            return;
        }

        ResourceManager.LoadBundleLambda(HierarchyManagerV2.PackagePath(skin), package =>
        {
            var sprites = package.GetBundle<Sprite>();
            if (status == ActiveStatus.DESTROY || sprites.Length == 0)
            {
                return;
            }

            foreach (var piece in group)
            {
                if (piece.GetIsometricTransform() is { } transform)
                {
                    var renderers = transform.SceneObject.GetComponentsInChildren<SpriteRenderer>();
                    foreach (var sprite in sprites)
                    {
                        // Matched by name, so a skin changes just the parts it has a sprite for.
                        // The renderer's colour is untouched, which keeps the ghost see-through.
                        renderers.FirstOrDefault(renderer => renderer.Sprite?.Name == sprite.Name)?.Sprite = sprite;
                    }
                }
            }
        });
    }

    private void RefreshOutlinePosition()
    {
        if (selectObject is null)
        {
            return;
        }

        if (selectMeshRenderer is not null)
        {
            // The ground outline shows only while the ghost is off the tile's height, and is moved
            // back to it: at Z 3 over a tile of height 1 it shifts by -2 tile heights. Without a
            // map the ground counts as 0.
            float floor = Map.Root?.GetTileHeight(Approximate.Round(position.X), Approximate.Round(position.Y)) ?? 0;
            bool raised = position.Z != floor;
            selectMeshRenderer.SceneObject.SetActive(raised);
            selectMeshRenderer.SceneObject.LocalPosition = new Vector3(0, (position.Z - floor) * -Constant.TILE_HEIGHT_FULL, 0);
        }

        var world = Convert.Transform.Position.IsometricToWorld(position);
        selectObject.Position = new Vector3(world.X, world.Y + world.Z, 0);
    }

    private void RefreshOutlineShape()
    {
        if (selectMeshObject is null)
        {
            return;
        }

        rotation = HierarchyManagerV2.Wrap(rotation);
        var (a, b) = HierarchyManagerV2.IsFlipped(rotation) ? (length.Y, length.X) : (length.X, length.Y);
        // Top, left, bottom, right; outer corners first, then inner. For a = b = 1 the outer ones
        // are (0, 24), (-48, 0), (0, -24), (48, 0) and the inner ones (0, 8), (-16, 0), (0, -8),
        // (16, 0).
        selectMeshObject.Set(
            [
                new(32 * (a - b), (16 * (a + b)) - 8), new((-32 * b) - 16, (16 * b) - 16), new(0, -24), new((32 * a) + 16, (16 * a) - 16),
                new(32 * (a - b), (16 * (a + b)) - 24), new((-32 * b) + 16, (16 * b) - 16), new(0, -8), new((32 * a) - 16, (16 * a) - 16),
            ],
            OutlineTriangles, OutlineUVs);
    }

    /// <summary>One drawn piece of the ghost, at its offset from the ghost's anchor.</summary>
    public sealed class DummyObject(DummySelection main, int id, Vector3 position, float rotation)
    {
        public readonly DummySelection main = main;
        public readonly int id = id;
        public readonly Vector3 position = position;
        public readonly float rotation = HierarchyManagerV2.Wrap(rotation);

        public MyIsometricTransform? myIsometricTransform { get => field.OrNull(); private set; }

        public MyIsometricTransform? GetIsometricTransform() => myIsometricTransform;

        /// <summary>Fetches the piece's package, unless the ghost has already failed or gone: then nothing more is fetched for it.</summary>
        public void Load()
        {
            if (main.status != ActiveStatus.LOADING)
            {
                return;
            }

            ResourceManager.LoadBundleLambda(HierarchyManagerV2.PackagePath(id), package =>
            {
                // Checked again, as the ghost may have gone while the package was on its way: a
                // copy built then would be missed by Destroy, which has already emptied targets.
                if (main.status == ActiveStatus.LOADING)
                {
                    main.OnPieceLoaded(Build(package));
                }
            });
        }

        /// <summary>A copy of the piece's object that blocks, collides and triggers nothing.</summary>
        public bool Build(BundleData package)
        {
            // The template's first child is the object to show; a template without children counts
            // as a failure.
            if (package.GetBundle<ObjectTemplate>($"[decoration][{id}]") is not { Children: [var body, ..] })
            {
                return false;
            }

            var copy = body.Instantiate(Map.Container);
            if (copy.GetComponent<MyIsometricTransform>() is not { } transform)
            {
                copy.Destroy();
                return false;
            }

            // Its tap outline too: a tap on the ghost goes to the map below it, as on empty ground.
            foreach (var collider in copy.GetComponentsInChildren<Collider2D>())
            {
                collider.Enabled = false;
            }

            foreach (var renderer in copy.GetComponentsInChildren<SpriteRenderer>())
            {
                renderer.Color = renderer.Color.WithAlpha(GhostAlpha);
            }

            myIsometricTransform = transform;
            var size = transform.GetLength();
            // For a house only Z changes, up to the top of its highest piece: from 1, a piece at
            // offset 2 with height 3 raises it to 5.
            main.length = main.editFurnitureType == HierarchyManagerV2.EditFurnitureType.DECORATION
                ? size
                : main.length with { Z = Math.Max(main.length.Z, position.Z + size.Z) };
            Refresh();
            return true;
        }

        /// <summary>Turns the piece's offset and angle with the ghost, by quarter turns.</summary>
        public void Refresh()
        {
            if (myIsometricTransform is not { } transform)
            {
                return;
            }

            var (p, o) = (main.position, position);
            float r = HierarchyManagerV2.Wrap(main.rotation);
            // The middle of the quarter that the angle falls in: 0 gives 45, 100 gives 135.
            int q = (90 * (int)MathF.Floor(r / 90)) + 45;
            bool house = main.editFurnitureType != HierarchyManagerV2.EditFurnitureType.DECORATION;
            // A house gets an extra shift in two quarters: for 4 by 3 it is (3, 2, 0) at 225 and,
            // with the sides swapped, (2, 3, 0) at 315. A decoration has offset zero and stays at
            // the ghost's position.
            var e = !house ? Vector3.Zero
                : q == 225 ? new Vector3(main.length.X - 1, main.length.Y - 1, 0)
                : q == 315 ? new Vector3(main.length.Y - 1, main.length.X - 1, 0)
                : Vector3.Zero;
            float a = rotation;
            // Quarter 135 swaps the offset's X and Y, so (-3, -1, 0) becomes (-1, -3, 0), and
            // exchanges angle 45 with 135 and 225 with 315. Quarter 225 adds half a turn. Quarter
            // 315 swaps X and Y too, but exchanges 45 with 315 and 135 with 225.
            var (at, angle) = q switch
            {
                135 => (new Vector3(p.X + o.Y, p.Y + o.X, p.Z + o.Z), a < 180 ? (a + 90) % 180 : ((a - 90) % 180) + 180),
                225 => (p + o - e, (a + 180) % 360),
                315 => (new Vector3(p.X + o.Y - e.X, p.Y + o.X - e.Y, p.Z + o.Z), a < 180 ? ((a + 90) % 180) + 180 : (a - 90) % 180),
                _ => (p + o, a),
            };
            transform.SetPosition(at);
            transform.SetRotation(angle);
        }

        public void Clear()
        {
            myIsometricTransform?.SceneObject.Destroy();
            myIsometricTransform = null;
        }
    }
}
