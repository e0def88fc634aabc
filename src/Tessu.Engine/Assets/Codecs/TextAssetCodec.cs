/*
 * Keeps a text as an asset; only the text is written, and the name comes from the package's list,
 * so it is empty for one only pointed at.
 */
namespace Tessu.Engine.Assets;

/// <summary>A text kept in a package.</summary>
public sealed class TextAsset(string text)
{
    public string Name { get; init; } = "";

    public string Text => text;
}

internal sealed class TextAssetCodec() : AssetCodec<TextAsset>("text")
{
    protected override void Write(AssetWriter writer, TextAsset asset) => writer.Write(asset.Text);

    protected override TextAsset Read(AssetReader reader) => new(reader.ReadString()) { Name = reader.AssetName };
}
