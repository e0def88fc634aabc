/*
 * Stores a texture as its name, filter and wrap, then a length-prefixed PNG, so pixels pass
 * through EncodePng and Decode.
 */
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Assets;

internal sealed class TextureCodec() : AssetCodec<Texture>("texture", texture => texture.Destroy())
{
    protected override void Write(AssetWriter writer, Texture texture)
    {
        writer.Write(texture.Name);
        writer.Write((byte)texture.Filter);
        writer.Write((byte)texture.Wrap);
        writer.WriteBlock(texture.EncodePng());
    }

    protected override Texture Read(AssetReader reader)
    {
        // Read from left to right as Write laid them out, and held until the decoded texture
        // exists to receive them.
        var (name, filter, wrap) = (reader.ReadName(), reader.ReadEnum<TextureFilter>(), reader.ReadEnum<TextureWrap>());
        var texture = Texture.Decode(reader.ReadBlock());
        (texture.Name, texture.Filter, texture.Wrap) = (name, filter, wrap);
        return texture;
    }
}
