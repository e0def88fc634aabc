namespace Tessu.Houses;

// The house's skins, its visibility modes and its roof cover.
public sealed partial class HierarchyManagerV2
{
    private const float OverlapShrink = 0.1f;

    /// <summary>One skin for the walls (PARTITION) or the floors (TILE); any other type changes neither.</summary>
    public void UpdateHousingSkin(
        BlueprintManagerV2? blueprint, int uid, int skin, FurnitureType type, ActionQueue? queue = null, Action? callback = null) =>
        UpdateHousingSkin(blueprint, uid, type == FurnitureType.TILE ? [skin] : null, type == FurnitureType.PARTITION ? [skin] : null, queue,
            callback);

    /// <summary>Skins for the floor and the wall groups; a list shorter than the groups gives its last entry to the rest.</summary>
    public void UpdateHousingSkin(
        BlueprintManagerV2? blueprint, int uid, int[]? listFloorSkinID, int[]? listWallSkinID, ActionQueue? queue = null,
        Action? callback = null) =>
        CreateProcessAction(queue, callback, done => SkinStep(blueprint, uid, listFloorSkinID, listWallSkinID, done));

    /// <summary>Gives every piece of one group the sprites of a skin, by name.</summary>
    public void UpdateHousingSkin(
        BlueprintManagerV2? blueprint, int uid, int skin, BlueprintManagerV2.Decoration[] decorations, ActionQueue? queue = null,
        Action? callback = null)
    {
        bool changes = skin >= 0 && decorations.Any(piece => piece.skin != skin);
        CreateProcessAction(queue, callback, changes ? done => LoadSkin(blueprint, uid, skin, decorations, done) : null);
    }

    public void NextHousingMode(EditHouse? editHouse) =>
        SetHousingMode((HousingVisibleMode)(((int)housingVisibleMode + 1) % Enum.GetValues<HousingVisibleMode>().Length), editHouse);

    public void SetHousingMode(HousingVisibleMode mode, EditHouse? editHouse)
    {
        housingVisibleMode = mode;
        editHouse?.ChangeHouseModeIcon(mode);
        SetVisibleHousing(mode, housingBlueprintManager);
        RefreshHousingCover();
    }

    /// <summary>In FULL_OPEN the walls that face the viewer turn away; those facing away already stay.</summary>
    public static void SetVisibleHousing(HousingVisibleMode mode, BlueprintManagerV2? blueprint)
    {
        foreach (var piece in blueprint?.walls.SelectMany(group => group) ?? [])
        {
            float r = piece.data.rotation;
            if (r < 180 && piece.target is { } target)
            {
                target.IsometricRotation = mode == HousingVisibleMode.FULL_OPEN ? r + 180 : r;
            }
        }
    }

    /// <summary>Whether the own player stands under the cover, and what it hides.</summary>
    public void RefreshHousingCover()
    {
        if (housingBlueprintManager?.cover is not { } cover || Player.SelfPlayer is not { } self)
        {
            return;
        }

        RefreshHousingCover(SortingBounds.Overlap(self, cover), self, cover);
    }

    /// <summary>From the cover's trigger: a player came under a house's cover, or left it.</summary>
    public void RefreshHousingCover(bool isEnterHouse, Player? player, Furniture? housing)
    {
        if (player is null || housing?.blueprint?.cover is not { } cover)
        {
            return;
        }

        if (player != Player.SelfPlayer)
        {
            SetVisibleUnit(player, housingVisibleMode != HousingVisibleMode.NORMAL || !isEnterHouse || isHousingBlueprintEnter);
            return;
        }

        isHousingBlueprintEnter = isEnterHouse;
        var others = Others().ToList();
        if (isEnterHouse)
        {
            others.ForEach(unit => SetVisibleUnit(unit, true));
            SetVisibleUnit(cover, false);
        }
        else
        {
            others.ForEach(unit => SetVisibleUnit(unit, housingVisibleMode != HousingVisibleMode.NORMAL || !SortingBounds.Overlap(unit, cover)));
            SetVisibleUnit(cover, housingVisibleMode == HousingVisibleMode.NORMAL);
        }
    }

    /// <summary>A piece just placed or moved is hidden while it stands under the cover and the own player is outside.</summary>
    public void RefreshHousingCover(Furniture decoration)
    {
        if (housingBlueprintManager?.cover is not { } cover)
        {
            return;
        }

        SetVisibleUnit(decoration,
            housingVisibleMode != HousingVisibleMode.NORMAL || isHousingBlueprintEnter || !SortingBounds.Overlap(decoration, cover));
    }

    /// <summary>A hidden unit is out of the depth sort and cannot be clicked.</summary>
    public static void SetVisibleUnit(Unit? unit, bool visible)
    {
        if (unit?.Main is not { } main)
        {
            return;
        }

        if (unit.DisplayController is { } display)
        {
            if (visible)
            {
                MyIsometricMap.SortingManager.Add(main);
            }
            else
            {
                MyIsometricMap.SortingManager.Remove(main);
            }

            display.SetRendererEnable(visible);
        }

        if (visible)
        {
            main.RemoveHideScreenSelectCondition(MyIsometricTransform.HideScreenSelectCondition.HIDE_HOUSING_DECORATION);
        }
        else
        {
            main.AddHideScreenSelectCondition(MyIsometricTransform.HideScreenSelectCondition.HIDE_HOUSING_DECORATION);
        }
    }

    /// <summary>Every other player and every piece of furniture.</summary>
    public static void SetVisibleUnit(bool visible)
    {
        foreach (var unit in Others())
        {
            SetVisibleUnit(unit, visible);
        }
    }

    private static IEnumerable<Unit> Others() =>
        Player.GetAllPlayers().Where(player => player != Player.SelfPlayer).Cast<Unit>().Concat(Furniture.GetAllFurniture());

    private void SkinStep(BlueprintManagerV2? blueprint, int uid, int[]? floorSkins, int[]? wallSkins, Action done)
    {
        RefreshHousingCover();
        if (!listBlueprintUID.Contains(uid) || blueprint is null || blueprint.Area?.housing is not { } housing)
        {
            done();
            return;
        }

        var sub = new ActionQueue(isDelayWhenStart: true);
        var floorsChosen = new int[housing.floors.Length];
        var wallsChosen = new int[housing.walls.Length];
        Apply(housing.floors, floorSkins ?? blueprint.listSkinFloor, floorsChosen, blueprint.floors);
        Apply(housing.walls, wallSkins ?? blueprint.listSkinWall, wallsChosen, blueprint.walls);
        sub.Add(finish =>
        {
            (blueprint.listSkinFloor, blueprint.listSkinWall) = (floorsChosen, wallsChosen);
            finish();
        }, done);

        void Apply(Blueprint.Area.Housing.Group?[] groups, int[]? skins, int[] chosen, BlueprintManagerV2.Decoration[][] placed)
        {
            for (int i = 0; i < groups.Length; i++)
            {
                var group = groups[i]!;
                chosen[i] = group.changeable && skins is { Length: > 0 } ? skins[Math.Min(i, skins.Length - 1)] : -1;
                int applied = chosen[i] < 0 ? group.GetDefaultSkin() : chosen[i];
                UpdateHousingSkin(blueprint, uid, applied, i < placed.Length ? placed[i] : [], sub);
            }
        }
    }

    private void LoadSkin(BlueprintManagerV2? blueprint, int uid, int skin, BlueprintManagerV2.Decoration[] decorations, Action done)
    {
        if (!listBlueprintUID.Contains(uid) || blueprint is null)
        {
            done();
            return;
        }

        ResourceManager.LoadBundleLambda(PackagePath(skin), package =>
        {
            var sprites = package.GetBundle<Sprite>();
            if (sprites.Length > 0)
            {
                for (int at = 0; at < decorations.Length; at++)
                {
                    decorations[at].skin = skin;
                    ApplySprites(decorations[at].target, sprites);
                }
            }

            done();
        });
    }

    /// <summary>Each sprite replaces the first one of the same name among the unit's renderers.</summary>
    internal static void ApplySprites(Unit? unit, Sprite[] sprites)
    {
        if (unit?.Main is not { } main)
        {
            return;
        }

        var renderers = main.SceneObject.GetComponentsInChildren<SpriteRenderer>();
        foreach (var sprite in sprites)
        {
            if (renderers.FirstOrDefault(renderer => renderer.Sprite?.Name == sprite.Name) is { } renderer)
            {
                renderer.Sprite = sprite;
            }
        }
    }

    /// <summary>A box in isometric space; <c>max</c> is its far corner, numerically the smaller x and y.</summary>
    public readonly record struct SortingBounds(Vector3 min, Vector3 max)
    {
        public SortingBounds(float minX, float minY, float minZ, float maxX, float maxY, float maxZ)
            : this(new Vector3(minX, minY, minZ), new Vector3(maxX, maxY, maxZ))
        {
        }

        public static SortingBounds Create(Vector3 position, Vector3 length, bool flipped)
        {
            var (l1, l2) = flipped ? (length.Y, length.X) : (length.X, length.Y);
            return new SortingBounds(position, new Vector3(position.X - l1, position.Y - l2, position.Z + length.Z));
        }

        /// <summary>The strict overlap of the two boxes' outlines on screen, along z - 2x, z - 2y and y - x.</summary>
        public static bool Overlap(SortingBounds a, SortingBounds b) =>
            a.max.Z - (2 * a.max.X) > b.min.Z - (2 * b.min.X)
            && b.max.Z - (2 * b.max.X) > a.min.Z - (2 * a.min.X)
            && a.max.Z - (2 * a.max.Y) > b.min.Z - (2 * b.min.Y)
            && b.max.Z - (2 * b.max.Y) > a.min.Z - (2 * a.min.Y)
            && a.min.Y - a.max.X > b.max.Y - b.min.X
            && b.min.Y - b.max.X > a.max.Y - a.min.X;

        /// <summary>Two footprints on the ground that share more than an edge.</summary>
        public static bool Overlap(Unit current, Unit compare) => Overlap(Of(current), Of(compare));

        private static SortingBounds Of(Unit unit)
        {
            var (position, length) = (unit.IsometricPosition, unit.IsometricLength);
            return Create(position with { Z = 0 }, new Vector3(length.X - OverlapShrink, length.Y - OverlapShrink, 0), unit.IsometricFlipped);
        }
    }
}
