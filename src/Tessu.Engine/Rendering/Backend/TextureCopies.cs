namespace Tessu.Engine.Rendering;

/// <summary>The copies that the drawing device holds of one texture: one for each size it has been drawn at.</summary>
internal sealed class TextureCopies(RenderDevice device, Texture texture)
{
    public const int MaxHalvings = 5;

    private readonly TextureRegion?[] regions = new TextureRegion?[2 * (MaxHalvings + 1)];

    // The device's count of drawings when each copy was last drawn.
    private readonly int[] drawnAt = new int[2 * (MaxHalvings + 1)];

    public int Version { get; } = texture.Version;

    /// <summary>What the texture shows, read when it is first sent to the device.</summary>
    public AlphaMap? Alpha { get; set; }

    public IEnumerable<TextureRegion> Regions => regions.OfType<TextureRegion>();

    public string TextureName => texture.Name;

    public TextureRegion Get(int halvings, bool alone)
    {
        var slot = halvings * 2 + (alone ? 1 : 0);
        drawnAt[slot] = device.Drawings;
        return regions[slot] ??= device.Upload(texture, halvings, alone, this);
    }

    /// <summary>
    /// Gives up the copies last drawn before a drawing, which are sent again if they are drawn again. The map of what the texture
    /// shows stays, as it is the same for every copy.
    /// </summary>
    public void ReleaseDrawnBefore(int drawing, List<TextureRegion> into)
    {
        for (var slot = 0; slot < regions.Length; slot++)
        {
            if (regions[slot] is { } region && drawnAt[slot] < drawing)
            {
                into.Add(region);
                regions[slot] = null;
            }
        }
    }

    public void Release()
    {
        texture.Copies = null;
        device.Release(this, regions.OfType<TextureRegion>());
    }
}
