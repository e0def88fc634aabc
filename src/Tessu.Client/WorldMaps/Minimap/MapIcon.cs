namespace Tessu.WorldMaps;

/// <summary>One mark on the minimap or the full-screen map, placed from an isometric position.</summary>
public class MapIcon : Template
{
    public const float MinimapSize = 30;
    public const float FullMapSize = 56;

    private readonly float size;
    private readonly Sprite? sprite;

    public MapIcon()
        : this(null, MinimapSize)
    {
    }

    public MapIcon(Sprite? sprite, float size) => (this.sprite, this.size) = (sprite, size);

    public IconData? iconData { get; private set; }

    public Image iconImage { get; private set; } = null!;

    public Button button { get; private set; } = null!;

    public float mapScale { get; private set; }

    public Vector3Int mapSizeInTile { get; private set; }

    /// <summary>The horizontal offset of the picture that the icon sits on; set by the view before the icon is placed.</summary>
    public float pictureOffset { get; set; }

    public void Init(IconData iconData, float mapScale, Vector3Int mapSizeInTile, Vector3 isometricPosition)
    {
        (this.iconData, this.mapScale, this.mapSizeInTile) = (iconData, mapScale, mapSizeInTile);
        Refresh(null);
        SetPosition(isometricPosition);
    }

    /// <summary>Takes new data when given, and follows its unit.</summary>
    public void Refresh(IconData? overrideIconData)
    {
        iconData = overrideIconData ?? iconData;
        if (iconData?.unit is { } unit)
        {
            SetPosition(unit.IsometricPosition);
        }
    }

    public void SetPosition(Vector3 isometricPosition)
    {
        var pixels = Convert.Transform.Position.IsometricToWorld(isometricPosition);
        Rect.AnchoredPosition = new Vector2((pixels.X * mapScale) - pictureOffset, pixels.Y * mapScale);
    }

    protected override Widget Layout() =>
        (button = Clickable(iconImage = Picture(sprite).Size(size, size)).Size(size, size)).Named("MapIcon");

    /// <summary>Positions are measured from the top middle of the picture, where tile (0, 0) lies.</summary>
    protected override void OnCreated() =>
        (Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot) = (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f));
}
