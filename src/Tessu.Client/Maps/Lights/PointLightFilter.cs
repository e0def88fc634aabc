/*
 * Draws a disc as a fan of triangles around the unit, rebuilt by the base class's update only
 * after a parameter has changed.
 */
namespace Tessu.Maps;

/// <summary>A light that is round on the screen.</summary>
public sealed class PointLightFilter() : MeshLightShape(Constant.MATERIAL_SPRITE_VISIBLE_VOLUME)
{
    /// <summary>
    /// 360 degrees in steps of 3 give 120 triangles.
    /// </summary>
    private const int Segments = (int)FullCircle / DegreesPerSegment;

    public static PointLightFilter Create(
        string name, Unit unit, float radius, float gradius, float offset, float r, float g, float b, float a)
    {
        var light = new PointLightFilter();
        light.Reset(radius, gradius, offset, r, g, b, a);
        return Attach(light, light.Renderer, name, unit);
    }

    protected override void Build(bool isForced)
    {
        if (!isForced)
        {
            return;
        }

        Renderer.Material!.Color = GetColor();
        // Clearing the mesh removes the disc left from an earlier, larger radius.
        if (GetRadius() <= 0)
        {
            Mesh.Clear();
            return;
        }

        var reach = GetRadius() * Constant.TILE_HORIZONTAL_HALF;
        // The rim has 121 points: the last lies on the first and closes the circle, so the fan
        // needs no wrapped index.
        var rim = Enumerable.Range(0, Segments + 1).Select(i => Convert.Angular.DegreesToVector(-DegreesPerSegment * i) * reach);
        Mesh.Set([Vector2.Zero, .. rim], Fan(Segments),
            [new(GetGradius(), 0), .. Enumerable.Repeat(new Vector2(GetGradius(), 1), Segments + 1)]);
    }
}
