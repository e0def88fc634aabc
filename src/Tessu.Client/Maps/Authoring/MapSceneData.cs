/*
 * Holds a map as nested plain data: floors and decorations side by side, and layers that contain
 * groups, which contain textures. It has no logic beyond default values, so a new map starts with
 * a length of 12 by 12 and empty lists.
 */
namespace Tessu.Maps;

/// <summary>A map as the editor stores it while it is worked on. The game builds maps from their files only.</summary>
public sealed class MapSceneData
{
    public string label = "New Untitled Map";
    public Vector2Int length = new(12, 12);
    public FloorData[] floors = [];
    public DecorationData[] decorations = [];
    public LayerData[] layers = [];

    public sealed class FloorData : InspectorArray2D<int>;

    public sealed class DecorationData(string name = "Decoration ID", Vector3Int position = default, float rotation = 45)
    {
        public string name = name;
        public Vector3Int position = position;
        public float rotation = rotation;
    }

    public sealed class LayerData(string name = "Layer Name", GroupData[]? groups = null)
    {
        public string name = name;
        /// <summary>
        /// A null argument becomes an empty array, so a layer made without groups can be walked at
        /// once; GroupData does the same for its textures.
        /// </summary>
        public GroupData[] groups = groups ?? [];
    }

    public sealed class GroupData(string name = "Group Name", TextureData[]? textures = null)
    {
        public string name = name;
        public TextureData[] textures = textures ?? [];
    }

    public sealed class TextureData(
        string name = "Texture Name", string part = "Part Name", Vector2 position = default, bool isFlipX = false, bool isFlipY = false)
    {
        public string name = name;
        public string part = part;
        public Vector2 position = position;
        public bool isFlipX = isFlipX;
        public bool isFlipY = isFlipY;
    }
}
