namespace Tessu.WorldMaps;

/// <summary>What one mark on a map stands for: a unit it follows, or a table id on the full-screen map.</summary>
public sealed class IconData
{
    public IconData(MapPanelR.IconType iconType, Unit? unit, int id) => (this.iconType, this.unit, this.id) = (iconType, unit, id);

    public IconData(MapPanelR.IconType iconType, int id)
        : this(iconType, null, id)
    {
    }

    public int id { get; }

    public Unit? unit { get => field.OrNull(); }

    public MapPanelR.IconType iconType { get; }

    /// <summary>The kind of quest that an NPC's quest mark stands for.</summary>
    public int questType { get; init; }
}
