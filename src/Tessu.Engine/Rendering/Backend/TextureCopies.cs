namespace Tessu.Engine.Rendering;

/// <summary>The copies that the drawing device holds of one texture: one for each size it has been drawn at.</summary>
internal sealed class TextureCopies(RenderDevice device, Texture texture)
{
    public const int MaxHalvings = 5;

    private readonly TextureRegion?[] regions = new TextureRegion?[2 * (MaxHalvings + 1)];

    public int Version { get; } = texture.Version;

    /// <summary>What the texture shows, read when it is first sent to the device.</summary>
    public AlphaMap? Alpha { get; set; }

    public IEnumerable<TextureRegion> Regions => regions.OfType<TextureRegion>();

    public string TextureName => texture.Name;

    public TextureRegion Get(int halvings, bool alone) =>
        regions[halvings * 2 + (alone ? 1 : 0)] ??= device.Upload(texture, halvings, alone, this);

    public void Release()
    {
        texture.Copies = null;
        device.Release(this, regions.OfType<TextureRegion>());
    }
}
