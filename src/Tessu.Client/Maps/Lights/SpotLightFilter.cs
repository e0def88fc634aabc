/*
 * Draws a light cone as a triangle fan that starts at a unit's place on the ground. Build finds
 * where the cone points, renews the colour, and rebuilds the mesh only when forced, when the
 * rotation differs from the last one built, or when walls may cut the light. BuildCone lays out
 * the rim in simulation space, shortened by EndOfRay if walls count, and turns it into world
 * offsets. The mode given at construction picks both the material and the layout of the texture
 * coordinates, so the two must change together.
 */
namespace Tessu.Maps;

/// <summary>A cone of light on the ground, which follows the unit's facing or the pointer, and which walls can cut short.</summary>
public sealed class SpotLightFilter(SpotLightFilter.GradiusMode mode)
    : MeshLightShape(mode == GradiusMode.FLASHLIGHT ? Constant.MATERIAL_SPRITE_VISIBLE_FLASHLIGHT : Constant.MATERIAL_SPRITE_VISIBLE_VOLUME)
{
    public const float RADIUS_COEFFICIENT = 0.70710677f;

    /// <summary>
    /// Built from the same BlockHeight that EditMap gives blocked tiles' colliders, so a change of
    /// that constant moves both the walls and this query.
    /// </summary>
    private static readonly QueryFilter Walls = new(Constant.LAYER_COLLISION_MASK_STATIC, -EditMap.BlockHeight, -EditMap.BlockHeight);

    private float degrees;
    private bool isUseRotateFromMouse;
    private bool isEnableLightCollision;
    private float shownRotation;
    private int[] triangles = [];

    public enum GradiusMode
    {
        /// <summary>Fades toward the rim.</summary>
        VOLUME = 0,

        /// <summary>Fades toward the cone's sides as well.</summary>
        FLASHLIGHT = 1,
    }

    public static SpotLightFilter Create(
        string name, Unit unit, GradiusMode mode, float radius, float degrees, float gradius, float offset,
        float r, float g, float b, float a, bool isUseRotateFromMouse, bool isEnableLightCollision)
    {
        var light = new SpotLightFilter(mode);
        light.Reset(radius, degrees, gradius, offset, r, g, b, a, isUseRotateFromMouse, isEnableLightCollision);
        return Attach(light, light.Renderer, name, unit);
    }

    public void Reset(
        float radius, float degrees, float gradius, float offset, float r, float g, float b, float a,
        bool isUseRotateFromMouse, bool isEnableLightCollision)
    {
        Reset(radius, gradius, offset, r, g, b, a);
        SetDegrees(degrees);
        SetUseRotateFromMouse(isUseRotateFromMouse);
        SetEnableLightCollision(isEnableLightCollision);
    }

    public float GetDegrees() => degrees;

    public bool GetUseRotateFromMouse() => isUseRotateFromMouse;

    public bool GetEnableLightCollision() => isEnableLightCollision;

    /// <summary>
    /// Angles out of range are clamped, not refused: -10 is stored as 0, for which Build empties
    /// the mesh.
    /// </summary>
    public void SetDegrees(float value) => Change(ref degrees, MathUtil.Clamp(value, 0, FullCircle));

    public void SetUseRotateFromMouse(bool value) => Change(ref isUseRotateFromMouse, value);

    public void SetEnableLightCollision(bool value) => Change(ref isEnableLightCollision, value);

    protected override void Build(bool isForced)
    {
        var (position, rotation) = RecalculatePositionAndRotation();
        Renderer.Material!.Color = GetColor();
        // BuildCone divides by the reach and by the segment count, so a zero radius or angle must
        // not get there.
        if (GetRadius() <= 0 || degrees <= 0)
        {
            Mesh.Clear();
        }
        else if (isForced || isEnableLightCollision || rotation != shownRotation)
        {
            // The points are offsets from the unit, so its moving alone needs no rebuild unless
            // walls are checked, whose distances then change.
            BuildCone(position, shownRotation = rotation);
        }
    }

    /// <summary>
    /// Where the cone starts, in simulation space, and where it points, in simulation degrees. A full circle that is the same all
    /// round does not turn.
    /// </summary>
    private (Vector2 Position, float Rotation) RecalculatePositionAndRotation()
    {
        var position = unit.IsometricPosition.XY;
        // A flashlight with a gradius above 0 fades at its two sides, so even its full circle
        // shows where it points.
        if (degrees >= FullCircle && !(mode == GradiusMode.FLASHLIGHT && GetGradius() > 0))
        {
            return (position, 0);
        }

        if (!isUseRotateFromMouse || Map.MainCamera is not { } camera)
        {
            return (position, Convert.Transform.Degrees.IsometricToSimulation(unit.IsometricRotation));
        }

        var pointer = Convert.Transform.Position.WorldToSimulation(camera.ScreenToWorld(Mouse.Position).WithZ(0));
        return (position, Convert.Angular.VectorToDegrees(pointer.XY - position));
    }

    private void BuildCone(Vector2 position, float rotation)
    {
        var segments = Approximate.Ceil(degrees / DegreesPerSegment);
        var (reach, gradius) = (GetRadius() * RADIUS_COEFFICIENT, GetGradius());
        // One centre and segments + 1 rim points, as both outer rays are included: 8 segments need
        // 10 points.
        Span<Vector2> points = stackalloc Vector2[segments + 2];
        Span<Vector2> uvs = stackalloc Vector2[segments + 2];
        (points[0], uvs[0]) = (Vector2.Zero, mode == GradiusMode.FLASHLIGHT ? new Vector2(0, 1) : new Vector2(gradius, 0));
        for (var j = 0; j <= segments; j++)
        {
            // Rays sweep from one side to the other: rotation 30 with 90 degrees runs from 75 down
            // to -15.
            var direction = Convert.Angular.DegreesToVector(rotation + degrees / 2 - j * degrees / segments);
            var ray = isEnableLightCollision ? EndOfRay(position, direction, reach) - position : direction * reach;
            var ratio = MathUtil.Clamp01(ray.Length() / reach);
            // Is 1 at both sides and falls to 0 over gradius times half the segments: with 8
            // segments and gradius 0.5, j = 0, 1, 2 give 1, 0.5, 0.
            var toSide = gradius > 0 ? MathUtil.Clamp01(1 - Math.Min(j, segments - j) / (gradius * segments / 2)) : 0;
            points[j + 1] = Convert.Transform.Position.SimulationToWorld(ray.WithZ(0)).XY;
            uvs[j + 1] = mode == GradiusMode.FLASHLIGHT ? new Vector2(ratio, toSide) : new Vector2(gradius, ratio);
        }

        // The indices depend only on the segment count, so the array is kept until that changes.
        triangles = triangles.Length == segments * 3 ? triangles : Fan(segments);
        Mesh.Set(points, triangles, uvs);
    }

    private static Vector2 EndOfRay(Vector2 from, Vector2 direction, float reach)
    {
        var end = Physics2D.Raycast(from, direction, reach, Walls)?.Point ?? from + direction * reach;
        // Tiles are centred on whole coordinates, so a map 10 tiles long spans -0.5 to 9.5.
        var corner = new Vector2(-0.5f);
        return Map.Root is { } map ? Equation.Clamp(end, corner, corner + map.mapTileLength.XY) : end;
    }
}
