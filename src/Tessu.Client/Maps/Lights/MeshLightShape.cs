namespace Tessu.Maps;

/// <summary>A light drawn as a fan of triangles, with a material of its own.</summary>
public abstract class MeshLightShape(Material material) : LightShape
{
    private float radius;
    private float gradius;

    protected MeshRenderer Renderer { get; } = new() { Mesh = new Mesh(), Material = material.Copy() };

    protected Mesh Mesh => Renderer.Mesh!;

    public float GetRadius() => radius;

    public float GetGradius() => gradius;

    public void SetRadius(float value) => Change(ref radius, MathF.Max(value, 0));

    /// <summary>The share over which the light fades. It shows only at the next rebuild that something else causes.</summary>
    public void SetGradius(float value) => gradius = MathUtil.Clamp01(value);

    public void Reset(float radius, float gradius, float offset, float r, float g, float b, float a)
    {
        SetRadius(radius);
        SetGradius(gradius);
        SetOffset(offset);
        SetColor(r, g, b, a);
    }
}
