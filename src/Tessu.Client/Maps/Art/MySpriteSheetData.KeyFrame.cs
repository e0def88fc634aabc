/*
 * Turns a sprite into a textured quad and plays a sheet's frames on one mesh and material. The
 * constructor splits a sprite into mesh data, which depends on its size and pivot, and material
 * data, which depends on its texture and its place there. Start forces a first build and hands
 * both to the renderer. Update picks the frame for a time, and Reload compares it with the sheet's
 * currentKeyFrame to decide whether the mesh must change.
 */
namespace Tessu.Maps;

public sealed partial class MySpriteSheetData
{
    /// <summary>A sprite as a quad in pixels round its pivot, with the tiling and offset that land the quad on its rectangle.</summary>
    public struct KeyFrame
    {
        public float time;
        public Texture? texture;
        public Vector2 tiling;
        public Vector2 offset;
        public Vector2[] uv;
        public Vector2[] vertices;

        public KeyFrame(float time, Sprite? sprite)
        {
            this.time = time;
            texture = sprite?.Texture;
            (tiling, offset) = (GetTextureTiling(sprite), GetTextureOffset(sprite));
            (uv, vertices) = (GetTextureUV(sprite), GetTextureVertices(sprite));
        }

        public static KeyFrame Create() => new(-1, null);

        public static KeyFrame Create(Sprite sprite) => new(0, sprite);

        public static KeyFrame Create(float time, Sprite sprite) => new(time, sprite);

        public static Vector2 GetTextureTiling(Sprite? sprite) => Vector2.One / (sprite?.Texture.Size ?? Vector2.One);

        /// <summary>
        /// The pivot added here cancels the one taken off in GetTextureUV. With a 100 by 50
        /// texture, a rectangle from (20, 10) sized 40 by 20 and a pivot of (20, 0), the upper
        /// right corner has UV (20, 20); times the tiling (0.01, 0.02) plus the offset (0.4, 0.2)
        /// that gives (0.6, 0.6), which is pixel (60, 30).
        /// </summary>
        public static Vector2 GetTextureOffset(Sprite? sprite) =>
            sprite is null ? Vector2.Zero : (sprite.PivotInPixels + sprite.Rect.Min) / sprite.Texture.Size;

        public static Vector2[] GetTextureUV(Sprite? sprite) =>
            sprite is null ? [] : Array.ConvertAll(DEFAULT_MESH_UV, corner => corner * sprite.Rect.Size - sprite.PivotInPixels);

        public static Vector2[] GetTextureVertices(Sprite? sprite) => GetTextureUV(sprite);

        /// <summary>Shows a still sprite.</summary>
        public static void Start(Sprite sprite, Mesh mesh, Material material, MeshRenderer renderer)
        {
            Create(sprite).Reload(null, mesh, material, isForceReload: true);
            Setup(mesh, material, renderer);
        }

        /// <summary>Shows a sheet as it is at a game time.</summary>
        public static void Start(float time, MySpriteSheetData sheet, MeshRenderer renderer)
        {
            Update(time, sheet, isForceReload: true);
            Setup(sheet.animationMesh, sheet.animationMaterial, renderer);
        }

        public static void Update(float time, MySpriteSheetData sheet, bool isForceReload = false)
        {
            var frames = sheet.listKeyFrame;
            if (frames.Length == 0)
            {
                return;
            }

            var inLoop = Equation.Repeat(time, sheet.animationLength);
            // Searches from the last frame down, as the times ascend. With frames at 0, 0.2 and
            // 0.5, a time of 0.3 stops at index 1; a time before the first frame's falls to index
            // 0.
            var index = frames.Length - 1;
            while (index > 0 && inLoop < frames[index].time)
            {
                index--;
            }

            frames[index].Reload(sheet, sheet.animationMesh, sheet.animationMaterial, isForceReload);
        }

        public static void Setup(Mesh mesh, Material material, MeshRenderer renderer) =>
            (renderer.Mesh, renderer.Material) = (mesh, material);

        /// <summary>
        /// Applies the frame. Unless forced, the mesh is rebuilt only when it differs from the sheet's present one. A frame that
        /// lost its picture shows nothing until the next one.
        /// </summary>
        public readonly void Reload(MySpriteSheetData? sheet, Mesh mesh, Material material, bool isForceReload)
        {
            (material.Texture, material.Tiling, material.Offset) = (texture, tiling, offset);
            // The offset is not compared, since it lives in the material, which is set on each
            // call: frames of equal size and pivot in one texture share a mesh.
            if (isForceReload || sheet is null || !CheckEqualTiling(sheet) || !CheckEqualUV(sheet))
            {
                var corners = vertices ?? [];
                mesh.Set(corners, corners.Length > 0 ? DEFAULT_MESH_TRIANGLES : [], uv ?? []);
            }

            // Kept even when the mesh was not rebuilt, so the next call compares with the frame
            // last applied.
            sheet?.currentKeyFrame = this;
        }

        public readonly bool CheckEqualTiling(MySpriteSheetData sheet) => IsSame(tiling, sheet.currentKeyFrame.tiling);

        public readonly bool CheckEqualUV(MySpriteSheetData sheet)
        {
            // A default KeyFrame has null arrays, which count as empty here.
            var (mine, shown) = (uv ?? [], sheet.currentKeyFrame.uv ?? []);
            var isSame = mine.Length == shown.Length;
            for (var i = 0; isSame && i < mine.Length; i++)
            {
                isSame = IsSame(mine[i], shown[i]);
            }

            return isSame;
        }

        private static bool IsSame(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Constant.NegligibleSquared;
    }
}
