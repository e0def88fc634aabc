namespace Tessu.Maps;

/// <summary>What the whole map engine shares: tile geometry, the packed floor value, layers, materials, folders and lookups.</summary>
public static partial class Constant
{
    public const float TILE_DISPLAY_SCALE = 1;
    public const float TILE_MINIMAP_SCALE = 0.3125f;
    public const float TILE_HORIZONTAL_FULL = 64;
    public const float TILE_VERTICAL_FULL = 32;
    public const float TILE_HEIGHT_FULL = 16;
    public const float TILE_HORIZONTAL_HALF = 32;
    public const float TILE_VERTICAL_HALF = 16;
    public const float TILE_HEIGHT_HALF = 8;
    public const float TILE_RATIO = 2;

    public const int DISPLAY_SCREEN_WIDTH = 1920;
    public const int DISPLAY_SCREEN_HEIGHT = 1080;
    public const int DISPLAY_ORTHOGRAPHIC_SIZE = 260;

    public const float PHYSICS_GRAVITY_ACCELERATION = 150;
    public const float PHYSICS_LINEAR_DRAG_COEFFICIENT = 50;

    /// <summary>How much wider than a body, in tiles, the patch of floors is that open and close for it.</summary>
    public const float PHYSICS_THRESHOLD_LENGTH = 5;

    /// <summary>The highest step, in height units, that a body walks up.</summary>
    public const float PHYSICS_THRESHOLD_HEIGHT = 2;

    /// <summary>The least time in seconds between two depth sorts.</summary>
    public const float SORTING_PERIOD = 0.125f;

    /// <summary>A vector with a smaller squared length counts as zero.</summary>
    internal const float NegligibleSquared = 9.9999994e-11f;

    private const int BlockBit = 1 << 0;
    private const int WaterBit = 1 << 1;
    private const int DeepWaterBit = 1 << 2;
    private const int IgnoreHideAvatarBit = 1 << 3;
    private const int HeightShift = 4;
    private const int HeightMask = 0x7F;
    private const int GroupShift = 11;
    private const int GroupMask = 0x1F;

    /// <summary>Packs a tile into 16 bits. Only the low 7 bits of the height and the low 5 of the group are kept.</summary>
    public static int CalcMapFloorValue(
        int valueFloorHeight, bool isBlockTile, bool isWaterTile, bool isDeepWater, int valueFloorGroup, bool isIgnoreHideAvatar) =>
        (isBlockTile ? BlockBit : 0) | (isWaterTile ? WaterBit : 0) | (isDeepWater ? DeepWaterBit : 0)
        | (isIgnoreHideAvatar ? IgnoreHideAvatarBit : 0)
        | (valueFloorHeight & HeightMask) << HeightShift | (valueFloorGroup & GroupMask) << GroupShift;

    public static bool CalcMapFloorBlock(int value) => (value & BlockBit) != 0;

    public static bool CalcMapFloorWaterTile(int value) => (value & WaterBit) != 0;

    public static bool CalcMapFloorDeepWater(int value) => (value & DeepWaterBit) != 0;

    public static bool CalcMapFloorIgnoreHideAvatar(int value) => (value & IgnoreHideAvatarBit) != 0;

    public static int CalcMapFloorHeight(int value) => (value >> HeightShift) & HeightMask;

    public static int CalcMapFloorGroup(int value) => (value >> GroupShift) & GroupMask;

    /// <summary>The height of the highest floor collider at a point, or 0.</summary>
    public static float GetIsometricFloor(Vector2 position) => CalcIsometricHeight(FindFloorAt(position));

    /// <summary>The height of the map's tile at a point; without a map, that of the floor collider there.</summary>
    public static float GetIsometricFloor(Vector2 position, MyIsometricMap? myIsometricMap) =>
        myIsometricMap.OrNull()?.GetTileHeight(Approximate.Round(position.X), Approximate.Round(position.Y)) ?? GetIsometricFloor(position);

    /// <summary>The height of an object in simulation space; 0 for none.</summary>
    public static float CalcIsometricHeight(SceneObject? transform) => -transform.OrNull()?.Position.Z ?? 0;

    /// <summary>The height of a body or collider; 0 for none.</summary>
    public static float CalcIsometricHeight(Component? component) => CalcIsometricHeight(component.OrNull()?.SceneObject);

    /// <summary>The world position of an isometric one, for tiles of any size.</summary>
    public static Vector3 CalcIsometricPosition(Vector3 position, float horizontal, float vertical, float height) =>
        new(-(position.X - position.Y) * horizontal * 0.5f, -(position.X + position.Y) * vertical * 0.5f, position.Z * height);

    /// <summary>The facing from one point toward another, not wrapped.</summary>
    public static float CalcIsometricRotation(Vector3 position, Vector3 aim) =>
        Convert.Transform.Degrees.SimulationToIsometric(Convert.Angular.VectorToDegrees((aim - position).XY));

    /// <summary>Scales a push so that it covers as many pixels across the screen as up it.</summary>
    public static float GetMovingCoefficient(float rotation, float scale)
    {
        var direction = Vector2.Abs(Approximate.Vector(rotation));
        return scale * PHYSICS_LINEAR_DRAG_COEFFICIENT * (direction.X + TILE_RATIO * direction.Y)
            / (1.5f * direction.X + 1.5f * direction.Y);
    }

    /// <summary>Gravity in height units per second squared.</summary>
    public static float GetFallingCoefficient(float scale) => scale * PHYSICS_GRAVITY_ACCELERATION;

    /// <summary>The size of an object's solid body.</summary>
    public static Vector2 GetMainColliderSize(Vector3 length) => length.XY - new Vector2(0.9f);

    /// <summary>The size of an object's trigger areas.</summary>
    public static Vector2 GetEventColliderSize(Vector3 length) => length.XY - new Vector2(0.1f);

    public static Vector2 GetPhysicsColliderSize(Vector3 length) => length.XY;

    /// <summary>Where a collider's centre lies in the simulation group, so that the box reaches back from its anchor tile.</summary>
    public static Vector2 CalcColliderOffset(float rotation, Vector3 length) =>
        new((length.Y - 1) * Trapezoid(rotation - 135) * 0.5f, (length.X - 1) * -Trapezoid(rotation - 45) * 0.5f);

    /// <summary>A collider child's offset, mirrored with the facing.</summary>
    public static Vector3 CalcColliderPosition(float rotation, Vector3 offset) => offset with { Y = -offset.Y * Mirror(rotation) };

    /// <summary>A display child's offset, mirrored with the facing.</summary>
    public static Vector3 CalcDisplayPosition(float rotation, Vector3 offset) => new(offset.X * Mirror(rotation), offset.Y, -offset.Z);

    public static bool CheckPositionEqual(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < NegligibleSquared;

    public static bool CheckLengthEqual(Vector3 a, Vector3 b) => CheckPositionEqual(a, b);

    public static bool CheckRotationEqual(float a, float b) => Equation.Repeat(a, 360) == Equation.Repeat(b, 360);

    /// <summary>Over the quarters of a turn: rises from -1 to 1, holds, falls, holds.</summary>
    private static float Trapezoid(float degrees) => Equation.Repeat(degrees, 360) switch
    {
        var angle and < 90 => angle / 45 - 1,
        < 180 => 1,
        var angle and < 270 => 1 - (angle - 180) / 45,
        _ => -1,
    };

    /// <summary>1 facing 45 and 225, -1 facing 135 and 315, and linear between.</summary>
    private static float Mirror(float rotation) =>
        Equation.Repeat(rotation - 45, 180) is var angle && angle < 90 ? 1 - angle / 45 : (angle - 90) / 45 - 1;
}
