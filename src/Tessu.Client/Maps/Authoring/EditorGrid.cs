namespace Tessu.Maps;

// The map editor's working grid. The game does not read these.
public sealed class GridContainer : Component
{
    public Vector3Int length;
}

public sealed class GridObject : Component
{
    public GridContainer? container;
    public SpriteRenderer? renderer;
    public Vector3 current;
    public Vector3Int tile;
    public Vector3 position;
}

public sealed class TileImageObject : Component
{
    public Vector3 current;
}

public sealed class TileScopeObject : Component
{
    public Vector3Int length = new(12, 12, 50);
}
