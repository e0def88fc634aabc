namespace Tessu.Houses;

/// <summary>A blueprint placed on the house map: its document, the area chosen for its floor level and the pieces it put down.</summary>
public sealed class BlueprintManagerV2(int id, int uid, Vector3Int position, Vector2Int length, int rotation, Blueprint data, int level)
{
    public readonly int id = id;
    public readonly int uid = uid;
    public readonly Blueprint data = data;

    /// <summary>The floor level the area was chosen for.</summary>
    public readonly int level = level;

    /// <summary>The anchor tile and the height it stands at.</summary>
    public Vector3Int position = position;

    /// <summary>The chosen area's footprint, unrotated.</summary>
    public Vector2Int length = length;

    public int rotation = rotation;

    public Decoration[][] floors = [];
    public Decoration[][] walls = [];
    public Decoration[] decorations = [];
    public Furniture? cover;

    /// <summary>The skin chosen per group, -1 for its default; none until the house's first skin report.</summary>
    public int[]? listSkinFloor;

    public int[]? listSkinWall;

    /// <summary>The chosen area of the document.</summary>
    public Blueprint.Area? Area => data.GetArea(level);

    /// <summary>Every piece, for walking the whole house: free pieces, then walls, then floors, each group in document order.</summary>
    public IEnumerable<Decoration> AllPieces() =>
        decorations.Concat(walls.SelectMany(group => group)).Concat(floors.SelectMany(group => group));

    /// <summary>The order in which a move or a removal takes the pieces up: free pieces, walls, then floors, each from the last.</summary>
    public List<Decoration> PiecesLastToFirst()
    {
        List<Decoration> list = [.. decorations.Reverse()];
        list.AddRange(walls.Reverse().SelectMany(group => group.Reverse()));
        list.AddRange(floors.Reverse().SelectMany(group => group.Reverse()));
        return list;
    }

    public void Destroy()
    {
        (floors, walls, decorations, cover) = ([], [], [], null);
        (listSkinFloor, listSkinWall) = (null, null);
    }

    /// <summary>One placed piece with its entry in the document, and the skin it wears.</summary>
    public struct Decoration(Furniture target, Blueprint.Area.Decoration data)
    {
        public Furniture target = target;
        public Blueprint.Area.Decoration data = data;
        public int skin = -1;
    }
}
