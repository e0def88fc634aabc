namespace Tessu.WorldMaps;

public sealed partial class MapPanelR
{
    /// <summary>A map's minimap picture, where it sits and how it is scaled, and the map's size in tiles.</summary>
    public sealed record LoadedMapData(Sprite? textureSprite, Vector2 textureOffset, Vector2 textureScale, Vector2Int length)
    {
        public static LoadedMapData Empty { get; } = new(null, Vector2.Zero, Vector2.One, new Vector2Int(1, 1));
    }
}
