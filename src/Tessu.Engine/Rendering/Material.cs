namespace Tessu.Engine.Rendering;

/// <summary>How triangles are filled. Renderers share a material; <see cref="Copy"/> it to change one alone.</summary>
public sealed class Material
{
    private Dictionary<string, float[]>? uniforms;

    public string Name { get; set; } = "";

    /// <summary>The texture of whatever brings none of its own, such as a mesh.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Texture coordinates are multiplied by this, then moved by <see cref="Offset"/>.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public BlendMode Blend { get; set; }

    public Shader? Shader { get; set; }

    internal IReadOnlyDictionary<string, float[]>? Uniforms => uniforms;

    /// <summary>Gives a uniform of the <see cref="Shader"/> its value, one number for each component.</summary>
    public void SetUniform(string name, params float[] value) => (uniforms ??= [])[name] = value;

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.uniforms = uniforms == null ? null : new(uniforms);
        return copy;
    }
}
