/*
 * Assembles the template tree of a map object: the constructor lays out controller, simulation and
 * display groups under a tagged root, and the other methods hang pictures, a shadow, colliders or
 * a body on them. Components find one another through path strings, not references, so a renamed
 * or moved child needs its path changed as well. Apart from Child, the methods return the same
 * instance, so calls chain until the caller takes Root. Colliders pass through Box, which also
 * makes the controller they share.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Assets;
using Tessu.Engine.Physics;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using static Tessu.Maps.MyIsometricTransform;

namespace Tessu.Sandbox.Art;

/// <summary>The tree of a map object around a rig, with the groups and controllers that units find by name.</summary>
internal sealed class RigObject
{
    private const string RootPath = "";
    private const string ColliderName = "Physics Collider";
    private const string AreaName = "Threshold Collider";
    private const string ShadowName = "Shadow";
    private const string FallingPath = $"{DisplayGroupName}/{FallingGroupName}";
    private const string GroundPath = $"{DisplayGroupName}/{GroundGroupName}";
    private const string DisplayControllerPath = $"{ControllerGroupName}/{MyDisplayController.DefaultName}";
    private const int ShadowWidthPerTile = 56;

    private static readonly Color ShadowColor = Color.Hex(0x3B3049, 0.25f);

    private readonly Vector3 length;
    private readonly ObjectTemplate controllers;
    private readonly ObjectTemplate simulation;
    private readonly ObjectTemplate ground;
    /// <summary>
    /// Null until the first box is added, so an object without colliders gets no collider
    /// controller.
    /// </summary>
    private ObjectTemplate? colliderController;

    public RigObject(string name, string tag, Vector3 length, bool isSortedBehind = true)
    {
        this.length = length;
        // The root's transform receives the groups as names and paths before they exist; the
        // children made below must carry exactly these names.
        Root = new ObjectTemplate(name) { Tag = tag }.With<MyIsometricTransform>(new
        {
            controllerGroup = ControllerGroupName,
            simulationGroup = SimulationGroupName,
            fallingGroup = FallingPath,
            groundGroup = GroundPath,
            length,
        });
        // Child copies the tag from Root, so Root has to be assigned before the first group is
        // made.
        controllers = Child(Root, ControllerGroupName);
        simulation = Child(Root, SimulationGroupName);
        var display = Child(Root, DisplayGroupName);
        Falling = Child(display, FallingGroupName);
        ground = Child(display, GroundGroupName);
        Child(controllers, MyDisplayController.DefaultName)
            .With<MyDisplayController>(
                new { myIsometricTransform = RootPath, enableSortingCenter = true, enableSortingBehind = isSortedBehind });
    }

    public ObjectTemplate Root { get; }

    public ObjectTemplate Falling { get; }

    /// <summary>
    /// Returns the new child, not the parent, so components chained onto the call land on the
    /// child. The tag comes from the root, but the parent's layer is not inherited: without an
    /// argument the default applies.
    /// </summary>
    public ObjectTemplate Child(ObjectTemplate parent, string name, int layer = Constant.DEFAULT_LAYER_INDEX)
    {
        var child = new ObjectTemplate(name) { Tag = Root.Tag, Layer = layer };
        parent.Add(child);
        return child;
    }

    public RigObject Show(Rig rig, Func<SkeletonData, StateMachine> machine)
    {
        // WithRig builds the skeleton, passes that data to the machine function and adds the
        // animator and renderer; the display object then joins them on the same child.
        Child(Falling, "Image 0").WithRig(rig, machine)
            .With<MyDisplaySkeletonObject>(new { myIsometricTransform = RootPath, myDisplayController = DisplayControllerPath });
        return this;
    }

    public RigObject Picture(
        string name, Sprite sprite, MyDisplayController.SortingPosition sortingPosition,
        MyDisplayController.DrawingPosition drawingPosition = MyDisplayController.DrawingPosition.BOTH)
    {
        Child(Falling, name).With<SpriteRenderer>(new { Sprite = sprite }).With<MyDisplaySpriteObject>(
            new { myIsometricTransform = RootPath, myDisplayController = DisplayControllerPath, sortingPosition, drawingPosition });
        return this;
    }

    /// <summary>A picture whose frames the decoration's animations play, such as a door that swings open.</summary>
    public RigObject Picture(string name, Sprite sprite, MyDisplayController.SortingPosition sortingPosition, StateMachine machine)
    {
        // The motion controller sits on the child itself, so its path must start at the falling
        // group and end in the same name.
        Child(Falling, name).With<SpriteRenderer>(new { Sprite = sprite }).With<Animator>(new { Machine = machine })
            .With<MotionController>().With<MyDisplaySpriteObject>(new
            {
                myIsometricTransform = RootPath,
                myDisplayController = DisplayControllerPath,
                motionController = $"{FallingPath}/{name}",
                sortingPosition,
            });
        return this;
    }

    public RigObject CastShadow()
    {
        // The longer horizontal side sets the width, and the object's height plays no part: a
        // length of (1, 1, 8) gives 56 by 28 pixels, (2, 3, 1) gives 168 by 84.
        int width = (int)(ShadowWidthPerTile * Math.Max(length.X, length.Y));
        var oval = Painter.Paint(width, width / 2, painter => painter.Oval(painter.Area.Inflate(-1), ShadowColor));
        Child(ground, ShadowName).With<SpriteRenderer>(new { Sprite = new Sprite(oval) }).With<MyDisplaySpriteObject>(new
        {
            myIsometricTransform = RootPath,
            myDisplayController = DisplayControllerPath,
            spriteRenderer = $"{GroundPath}/{ShadowName}",
            sortingPosition = MyDisplayController.SortingPosition.BEHIND,
        });
        return this;
    }

    /// <summary>Gives the object a solid footprint whose top lies at a height above its base.</summary>
    public RigObject Block(int layer, float height) => Box(ColliderName, layer, Constant.GetMainColliderSize(length), height, []);

    /// <summary>Makes the whole of the object's tiles solid up to a height, so that nobody slips past it between it and its neighbours.</summary>
    public RigObject Wall(float height) =>
        Box(ColliderName, Constant.LAYER_COLLISION_INDEX_STATIC, Constant.GetPhysicsColliderSize(length), height, []);

    /// <summary>Makes the footprint an area that reports those who enter and leave it.</summary>
    public RigObject Area(params UnitEvent.TriggerType[] kinds) => Area(0, kinds);

    /// <summary>An area that reaches this many tiles beyond the footprint on every side.</summary>
    public RigObject Area(float reach, params UnitEvent.TriggerType[] kinds) =>
        Box(AreaName, Constant.LAYER_EVENT_INDEX_THRESHOLD, Constant.GetEventColliderSize(length) + new Vector2(2 * reach), 0, kinds);

    /// <summary>Gives the object a body that walks, falls and jumps.</summary>
    public RigObject Move()
    {
        // The body goes on the simulation group itself, which the controller names as its
        // rigidbody. The collider path points at the box that Block adds at the end, so a chain
        // with Move needs no Block or Wall; either would add a second child of the same name.
        simulation.With<Body2D>();
        Child(controllers, MyPhysicsController.DefaultName).With<MyPhysicsController>(new
        {
            myIsometricTransform = RootPath,
            rigidbody = SimulationGroupName,
            collider = $"{SimulationGroupName}/{ColliderName}",
            collisionMode = CollisionMode.Continuous,
        });
        return Block(Constant.LAYER_COLLISION_INDEX_DYNAMIC, 0);
    }

    /// <summary>
    /// An empty list of kinds makes a solid box; one kind or more makes it a trigger carrying that
    /// list.
    /// </summary>
    private RigObject Box(string name, int layer, Vector2 size, float height, UnitEvent.TriggerType[] kinds)
    {
        colliderController ??=
            Child(controllers, MyColliderController.DefaultName).With<MyColliderController>(new { myIsometricTransform = RootPath });
        // The two sides trade places here: a footprint size of (2, 3) becomes a box of 3 by 2.
        var box = new { Size = new Vector2(size.Y, size.X), IsTrigger = kinds.Length > 0 };
        Child(simulation, name, layer).With<BoxCollider2D>(box).With<MyColliderObject>(new
        {
            myIsometricTransform = RootPath,
            myColliderController = $"{ControllerGroupName}/{MyColliderController.DefaultName}",
            positionOffset = new Vector3(0, 0, height),
            listTriggerType = kinds,
        });
        return this;
    }
}
