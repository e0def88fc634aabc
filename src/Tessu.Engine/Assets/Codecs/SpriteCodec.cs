/*
 * Stores a sprite as its name, a reference to its texture and its plain values; a sprite whose
 * texture cannot be had is refused.
 */
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Assets;

internal sealed class SpriteCodec() : AssetCodec<Sprite>("sprite")
{
    protected override void Write(AssetWriter writer, Sprite sprite)
    {
        writer.Write(sprite.Name);
        writer.WriteReference(sprite.Texture);
        writer.WriteValue(sprite.Rect);
        writer.WriteValue(sprite.Pivot);
        writer.Write(sprite.PixelsPerUnit);
        writer.WriteValue(sprite.Border);
    }

    protected override Sprite Read(AssetReader reader)
    {
        // Name and texture lead the stream, so they are read before the constructor's arguments,
        // which follow from left to right.
        var name = reader.ReadName();
        var texture = reader.ReadReference<Texture>() ?? throw new InvalidDataException("A sprite's texture is missing.");
        return new Sprite(
            texture, reader.ReadValue<Rect>(), reader.ReadValue<Vector2>(), reader.ReadSingle(), reader.ReadValue<SpriteBorder>())
        {
            Name = name,
        };
    }
}
