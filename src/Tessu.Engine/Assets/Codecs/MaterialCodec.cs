/*
 * Stores a material as its name, a reference to its texture and its plain values, in one fixed
 * order that both directions share.
 */
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Assets;

/// <summary>Shaders are code, and never come from a package.</summary>
internal sealed class MaterialCodec() : AssetCodec<Material>("material")
{
    protected override void Write(AssetWriter writer, Material material)
    {
        writer.Write(material.Name);
        writer.WriteReference(material.Texture);
        writer.WriteValue(material.Color);
        writer.WriteValue(material.Tiling);
        writer.WriteValue(material.Offset);
        writer.Write((byte)material.Blend);
    }

    /// <summary>
    /// Initialisers run from top to bottom, so their order is the stream's order and must match
    /// Write; an absent or unloaded texture is read as null.
    /// </summary>
    protected override Material Read(AssetReader reader) => new()
    {
        Name = reader.ReadName(),
        Texture = reader.ReadReference<Texture>(),
        Color = reader.ReadValue<Color>(),
        Tiling = reader.ReadValue<Vector2>(),
        Offset = reader.ReadValue<Vector2>(),
        Blend = reader.ReadEnum<BlendMode>(),
    };
}
