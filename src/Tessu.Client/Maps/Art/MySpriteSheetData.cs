namespace Tessu.Maps;

/// <summary>An animated map texture, stored under its clip's name. Every copy on the map shares its mesh, and so its frame.</summary>
public sealed partial class MySpriteSheetData
{
    // Corners run lower left, upper right, lower right, upper left.
    public static readonly Vector2[] DEFAULT_MESH_VERTICES = [new(0, 0), new(1, 1), new(1, 0), new(0, 1)];
    public static readonly Vector2[] DEFAULT_MESH_UV = DEFAULT_MESH_VERTICES;
    public static readonly int[] DEFAULT_MESH_TRIANGLES = [0, 1, 2, 1, 0, 3];

    [NonSerialized]
    public readonly Mesh animationMesh = new();

    [NonSerialized]
    public readonly Material animationMaterial = Constant.MATERIAL_MESH_TEXTURE.Copy();

    /// <summary>Seconds.</summary>
    public float animationLength;

    /// <summary>In ascending time.</summary>
    public KeyFrame[] listKeyFrame = [];

    [NonSerialized]
    public KeyFrame currentKeyFrame = KeyFrame.Create();

    /// <summary>The mesh and material of one still map texture.</summary>
    public sealed class MeshTextureAsset
    {
        public readonly Mesh mesh = new();
        public readonly Material material = Constant.MATERIAL_MESH_TEXTURE.Copy();

        public MeshTextureAsset(string name)
        {
            mesh.Name = material.Name = name;
            mesh.Set(DEFAULT_MESH_VERTICES, DEFAULT_MESH_TRIANGLES, DEFAULT_MESH_UV);
        }

        /// <summary>Blanks every copy.</summary>
        public void Destroy()
        {
            mesh.Clear();
            material.Texture = null;
        }
    }
}
