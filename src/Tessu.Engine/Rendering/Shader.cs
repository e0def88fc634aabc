using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>
/// An SkSL program. Its <c>main</c> receives the texture coordinate and returns a premultiplied colour, which is then tinted.
/// It may declare <c>uniform shader image</c> to sample the texture with the same coordinates.
/// </summary>
public sealed class Shader
{
    private const string ImageName = "image";

    private readonly SKRuntimeEffect effect;

    /// <summary>Compiles the program; throws <see cref="ArgumentException"/> with the compiler's message.</summary>
    public Shader(string source)
    {
        effect = SKRuntimeEffect.CreateShader(source, out string errors) ?? throw new ArgumentException(errors, nameof(source));
    }

    internal SKShader Bind(SKShader image, Vector2 imageSize, Material material)
    {
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        foreach (var name in effect.Uniforms)
        {
            if (material.Uniforms?.GetValueOrDefault(name) is { } value)
            {
                SetUniform(uniforms, name, value);
            }
        }

        // Batches carry coordinates in pixels; the program sees them from 0 to 1.
        using var unitImage = image.WithLocalMatrix(SKMatrix.CreateScale(1 / imageSize.X, 1 / imageSize.Y));
        using var children = new SKRuntimeEffectChildren(effect);
        if (children.Contains(ImageName))
        {
            children[ImageName] = unitImage;
        }

        return effect.ToShader(uniforms, children, SKMatrix.CreateScale(imageSize.X, imageSize.Y));
    }

    // Batches are drawn after their renderers have returned, so a failure here would end the whole frame.
    private static void SetUniform(SKRuntimeEffectUniforms uniforms, string name, float[] value)
    {
        try
        {
            uniforms[name] = value is [var single] ? (SKRuntimeEffectUniform)single : value;
        }
        catch (ArgumentException)
        {
            Log.Error($"The uniform \"{name}\" does not take {value.Length} numbers.");
        }
    }
}
