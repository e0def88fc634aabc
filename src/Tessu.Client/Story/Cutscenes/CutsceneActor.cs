using static Tessu.Maps.Constant.PackageFolder;
using static Tessu.Maps.MotionController;

namespace Tessu.Story;

/// <summary>
/// A unit that plays in a cutscene: a copy of a player, a monster, an NPC, a decoration or a warp. Actors stand on the cutscene's
/// map, not in the world's tables, and scripts find them by name.
/// </summary>
public sealed class CutsceneActor : Unit, IBindingData
{
    public const string SelfName = "self";
    public const string FixedLookName = "pt";
    public const string WalkAnimation = "a_move_walk";
    public const string RunAnimation = "a_move_run";
    public const string IdleAnimation = "a_idle_1";

    private const string BodyDisplayName = "Image 0";
    private const int LongestWarp = 8;

    public CutsceneActor(int id, UnitType unitType, string actorName, float posX, float posY, int direction) : base(id, id)
    {
        (this.unitType, this.actorName) = ((int)unitType, actorName);
        var tile = new Vector2(posX, posY);
        IsometricPosition = new Vector3(tile, Constant.GetIsometricFloor(tile));
        IsometricRotation = direction;
    }

    /// <summary>A warp from tile (x1, y1) toward (x2, y2): as long as the line, at most eight tiles, and facing along it.</summary>
    public CutsceneActor(int id, UnitType unitType, int x1, int x2, int y1, int y2) : base(id, id)
    {
        (this.unitType, actorName) = ((int)unitType, "");
        var (facing, start) = WarpPlacement(x1, x2, y1, y2);
        warpLength = WarpLength(x1, x2, y1, y2);
        IsometricPosition = new Vector3(start, Constant.GetIsometricFloor(start));
        IsometricRotation = facing;
    }

    public int unitType { get; }

    public string actorName { get; }

    /// <summary>The avatar copy of a player actor; none for the other kinds.</summary>
    public PlayerAvatar? playerActor { get; private set; }

    public MyDisplaySkeletonObject? BodyDisplay { get => field.OrNull(); private set; }

    private int warpLength { get; }

    private UnitType Kind => (UnitType)unitType;

    public static int WarpLength(int x1, int x2, int y1, int y2) => Math.Clamp(Math.Abs((x1 - x2) + (y1 - y2)) + 1, 1, LongestWarp);

    public static (int Facing, Vector2 Start) WarpPlacement(int x1, int x2, int y1, int y2) =>
        y1 > y2 ? (315, new(x1, y1)) : y1 < y2 ? (135, new(x1, y1)) : x1 > x2 ? (45, new(x1, y1)) : (225, new(x2, y1));

    /// <exception cref="NotSupportedException">An actor is of no kind of the world; its kind is <see cref="unitType"/>.</exception>
    public override UnitType GetUnitType() => throw new NotSupportedException("A cutscene actor has no unit type of the world.");

    int IBindingData.GetType() => unitType;

    /// <exception cref="NotImplementedException">An actor only plays its part; it takes no damage.</exception>
    public override void OnDamageTaken(DamageInfo damage) => throw new NotImplementedException("A cutscene actor takes no damage.");

    /// <summary>Starts loading the body of its kind. A player actor needs its player on the map.</summary>
    public override void Init()
    {
        switch (Kind)
        {
            case UnitType.DECORATION:
                LoadBody(Resource.UNIT_DECORATION, "decoration", id);
                break;
            case UnitType.MONSTER:
                LoadBody(Resource.UNIT_MONSTER, "monster", id);
                break;
            case UnitType.NPC:
                LoadBody(Resource.UNIT_NPC, "npc", id);
                break;
            case UnitType.WARP:
                LoadBody(Resource.UNIT_WARP, "warp", warpLength);
                break;
            case UnitType.PLAYER:
                var source = Cutscene.Instance?.AvatarSourceOf(id) ?? Player.GetPlayer(id)?.PlayerAvatar
                    ?? throw new InvalidOperationException($"The player {id} is not on the map.");
                DressAs(source.Clone(), whenLoaded: null);
                break;
        }
    }

    /// <summary>A copy of a player's avatar becomes the body; <paramref name="whenLoaded"/> runs once it is bound.</summary>
    public PlayerAvatar DressAs(PlayerAvatar copy, Action? whenLoaded)
    {
        playerActor = copy;
        copy.AddLoadComplete(avatar =>
        {
            if (IsDestroyed || avatar.Main is not { } body)
            {
                return;
            }

            BodyDisplay = avatar.DisplaySkeletonMain;
            avatar.PhysicsController?.Enabled = false;
            LoadGameObjectComplete(body.SceneObject);
            whenLoaded?.Invoke();
        });
        return copy;
    }

    /// <summary>Binds the body, puts it on the cutscene map, and then places it where the script asked.</summary>
    public override void LoadGameObjectComplete(SceneObject sceneObject)
    {
        ReloadController(sceneObject);
        sceneObject.Name = "[actor]" + actorName;
        DisplayController?.SetSortingLayer(Constant.LAYER_SORTING_INDEX_FLOOR_AREA);
        if (Main!.fallingGroup.Find(BodyDisplayName)?.GetComponent<MyDisplaySkeletonObject>() is { } display)
        {
            BodyDisplay = display;
        }

        Main.SetPosition(Vector3.Zero);
        CutsceneMap.AddUnitToMap(this);
        DispatchLoadUnitComplete();
    }

    /// <summary>The body goes a moment later, as every unit's does; a player actor's avatar copy lets go of its look with it.</summary>
    public override void Destroy()
    {
        if (playerActor is { } copy && Main is { } body)
        {
            body.SceneObject.AddComponent(new ReleaseWithBody(copy));
        }
        else
        {
            playerActor?.Destroy();
        }

        base.Destroy();
        playerActor = null;
    }

    public int GetAnimationID(string name) => Kind switch
    {
        UnitType.DECORATION => Constant.SpriteMotion.GetAnimationKey(name),
        UnitType.PLAYER => Constant.SkeletonMotion.AVATAR.GetAnimationKey(name),
        UnitType.MONSTER => Constant.SkeletonMotion.MONSTER.GetAnimationKey(name),
        UnitType.NPC => Constant.SkeletonMotion.NPC.GetAnimationKey(name),
        _ => throw new NotImplementedException($"A {Kind} actor has no animations."),
    };

    public string? GetAnimationName(int id) => Kind switch
    {
        UnitType.DECORATION => Constant.SpriteMotion.GetAnimationName(id),
        UnitType.PLAYER => Constant.SkeletonMotion.AVATAR.GetAnimationName(id),
        UnitType.MONSTER => Constant.SkeletonMotion.MONSTER.GetAnimationName(id),
        UnitType.NPC => Constant.SkeletonMotion.NPC.GetAnimationName(id),
        _ => throw new NotImplementedException($"A {Kind} actor has no animations."),
    };

    /// <summary>An id or a name: a text in digits is an id.</summary>
    public void PlayAnimation(
        string animation, int repeat = DEFAULT_REPEAT_ENDLESS, float startTimeNormalize = 0, bool isExitStateWhenEnd = true,
        float defaultTimeScale = 1, float defaultLayerWeight = 1) =>
        PlayAnimation(
            ScriptValues.IsId(animation, out int id) ? id : GetAnimationID(animation), repeat, startTimeNormalize, isExitStateWhenEnd,
            defaultTimeScale, defaultLayerWeight);

    /// <summary>Plays on every display of the body group; an id below 1 stops the action.</summary>
    public void PlayAnimation(
        int id, int repeat, float startTimeNormalize, bool isExitStateWhenEnd, float defaultTimeScale, float defaultLayerWeight)
    {
        if (Main is not { } main)
        {
            return;
        }

        string? name = id < 1 ? null : GetAnimationName(id);
        foreach (var child in main.fallingGroup.Children)
        {
            if (child.GetComponent<MyDisplaySkeletonObject>()?.GetMotionController() is { } skeleton)
            {
                _ = id < 1
                    ? skeleton.Stop(MotionLayer.ACTION)
                    : skeleton.Play(MotionLayer.ACTION, name, repeat, startTimeNormalize, isExitStateWhenEnd, defaultTimeScale, defaultLayerWeight);
            }

            if (child.GetComponent<MyDisplaySpriteObject>()?.GetMotionController() is { } sprite)
            {
                if (id < 1)
                {
                    sprite.Stop(MotionLayer.ACTION);
                }
                else if (sprite.ExistAnimatorState(id, name))
                {
                    bool loops = repeat < 0;
                    sprite.Play(MotionLayer.ACTION, name, loops ? -1 : 1, 0, !loops, defaultTimeScale, 1);
                }
            }
        }
    }

    /// <summary>Stands the actor on the floor under it.</summary>
    public void FixMapHeight()
    {
        var tile = IsometricPosition.XY;
        IsometricPosition = new Vector3(tile, Constant.GetIsometricFloor(tile));
    }

    private void LoadBody(string folder, string kind, int assetId) =>
        ResourceManager.LoadBundleLambda($"{folder}/{assetId}", package =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (package.GetBundle<ObjectTemplate>($"[{kind}][{assetId}]") is not { Children: [var body, ..] })
            {
                GameManager.DebugLogError($"{folder}/{assetId} has no [{kind}][{assetId}].");
                return;
            }

            LoadGameObjectComplete(body.Instantiate(Map.Container));
        });
}

/// <summary>Releases an actor's avatar copy when the body it dressed is destroyed, however late that is.</summary>
internal sealed class ReleaseWithBody(PlayerAvatar copy) : Component
{
    protected override void OnDestroyed() => copy.Destroy();
}
