namespace Tessu.Core;

// The pictures of the school's puzzle stations that are painted rather than downloaded.
public sealed partial class UIResource
{
    /// <summary>A bottle of the chemistry bench, tinted with its chemical's colour.</summary>
    public Sprite chemicalFlaskSprite => art.Flask();
}
