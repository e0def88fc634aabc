/*
 * Sets up a headless engine with a bare isometric map and builds on it the objects that the map
 * tests need. Object makes a transform with a display and its pictures; Walker adds a collider and
 * a rigid body to such an object, and Walk pushes the body and reports where it stops. Time passes
 * only when the host is stepped or run, so a test that changes something must run the host before
 * it reads the outcome. The owner disposes the map, which also checks that the engine logged no
 * errors.
 */
using Tessu.Engine.Physics;
using Tessu.Engine.Platform;
using Tessu.Maps;
using static Tessu.Maps.MyDisplayController;

namespace Tessu.Client.Tests.Maps;

/// <summary>A running engine with an empty map of 12 by 12 tiles.</summary>
internal sealed class TestMap : IDisposable
{
    /// <summary>
    /// The host is a property with an initializer, which runs before this body, so the engine is
    /// already up when the first scene object is made.
    /// </summary>
    public TestMap()
    {
        var root = new SceneObject { Tag = Constant.TAG_NAME_MAP };
        var outline = MyIsometricMap.InitColliderEdge(root, new Vector2Int(12, 12));
        Map = MyIsometricMap.InitIsometricMap(null, root, null, outline, 0, new Vector3Int(12, 12, 0), 0, default, default, null);
    }

    public HeadlessHost Host { get; } = new();

    public MyIsometricMap Map { get; }

    /// <summary>
    /// The errors are read after the host has shut down, so that a failure during the shutdown
    /// fails the test too.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        Assert.Empty(Host.Errors);
    }

    /// <summary>A floor across the whole map, from one row of tiles to another.</summary>
    public void Floor(int fromY, int toY, float height, string tag = Constant.TAG_NAME_FLOOR_BLANK) =>
        new SceneObject("Floor", Map.floorGroup) { Tag = tag, Layer = Constant.LAYER_COLLISION_INDEX_STATIC, Position = new(0, 0, -height) }
            .AddComponent(new BoxCollider2D { Offset = new(5.5f, (fromY + toY) / 2f), Size = new(12, toY - fromY + 1) });

    /// <summary>An object with one picture for each position; lights have no place in the sort.</summary>
    public MyIsometricTransform Object(Vector3 position, Vector3 length, params SortingPosition[] pictures)
    {
        var transform = MyIsometricTransform.InitIsometricTransform(null, new SceneObject(), Map.decorationGroup, position, length, 45);
        // The three flags tell the display which sorted pictures to expect. LIGHT sets none of
        // them, yet its picture is still made in the loop below.
        var display = InitDisplayController(
            null, new SceneObject(), transform.controllerGroup, transform,
            pictures.Contains(SortingPosition.INFRONT), pictures.Contains(SortingPosition.CENTER),
                pictures.Contains(SortingPosition.BEHIND));
        foreach (var picture in pictures)
        {
            // Each picture gets an object of its own, named after its position; tests look
            // pictures up by that name. BOTH for direction and side keeps a picture visible at any
            // facing until a test narrows it.
            var part = new SceneObject();
            MyDisplaySpriteObject.InitDisplaySpriteObject(
                picture.ToString(), part, null, transform, display, MyDisplaySpriteObject.InitSpriteRenderer(part, null), null, null,
                Vector3.Zero, Vector3.Zero, Vector3.One, MovingGroup.FALLING, DrawingPosition.BOTH, DrawingSide.BOTH, picture);
        }

        return transform;
    }

    /// <summary>A solid body that has outlived its spawn grace.</summary>
    public MyPhysicsController Walker(Vector3 position)
    {
        // Built from the same Object as the scenery, then given a collider on the dynamic layer
        // and a body. The collider has to exist first because the physics controller is handed
        // both.
        var transform = Object(position, new Vector3(1, 1, 4), SortingPosition.CENTER);
        var colliders = MyColliderController.InitColliderController(null, new SceneObject(), transform.controllerGroup, transform);
        var box = MyColliderObject.InitColliderBox(new SceneObject(), new Vector2(0.1f), Constant.LAYER_COLLISION_INDEX_DYNAMIC);
        MyColliderObject.InitColliderObject(null, box.SceneObject, null, transform, colliders, box, Vector3.Zero, Vector3.Zero,
            Vector3.One, []);
        var body = MyPhysicsController.InitRigidbody(transform.simulationGroup, 1, CollisionMode.Continuous);
        var walker = MyPhysicsController.InitPhysicsController(
            null, new SceneObject(), transform.controllerGroup, transform, body, box, 1, 1, CollisionMode.Continuous);
        // Without this wait a push could fall within the spawn grace and the walker would not
        // behave as a solid body.
        Host.Run(0.6);
        return walker;
    }

    /// <summary>Pushes at 0.3 tile a step along the tile axes, then lets the body come to rest.</summary>
    public Vector3 Walk(MyPhysicsController walker, float facing, double seconds)
    {
        // A named local function, so that the same handler can be taken off again after the walk;
        // a lambda written out twice would not match and the pushing would go on.
        void Push(MyPhysicsController controller, float time, float delta) => controller.AddMovingForce(0.6f, facing, turning: true);
        walker.AddPhysicsFixedUpdateEvent(Push);
        Host.Run(seconds);
        walker.RemovePhysicsFixedUpdateEvent(Push);
        // The push has ended but the body may still be moving, so the position is read only after
        // it has had time to stop.
        Host.Run(0.6);
        return walker.GetIsometricTransform()!.position;
    }
}
