namespace Tessu.Maps;

public sealed partial class MyIsometricTransform
{
    /// <summary>The outline of each object's box on screen, by which it is clicked.</summary>
    public static class SelectionManager
    {
        /// <summary>A farm plot is clicked by its ground alone.</summary>
        private const string FlatChildName = "Plot";

        /// <summary>A wall seen from behind is drawn cut down, and is clicked that way.</summary>
        private const float TurnedWallHeight = 0.125f;

        public static void Create(MyIsometricTransform transform)
        {
            var group = transform.fallingGroup;
            group.Layer = Constant.LAYER_CAMERA_INDEX_CLICK;
            transform.screenSelectCollider = group.GetOrAddComponent<PolygonCollider2D>();
            transform.screenSelectCollider.IsTrigger = true;
            transform.screenSelectCollider.Enabled = transform.hideScreenSelectConditionMask == 0;
            transform.isScreenSelectWithoutHeight = group.Find(FlatChildName) is not null;
            Reset(transform, transform.length, transform.isFlipZ, transform.GetFlipIsometric());
        }

        /// <summary>Fits the outline to a box; nothing happens to an object without one.</summary>
        public static void Reset(MyIsometricTransform transform, Vector3 length, bool isFlipZ, bool isFlipIsometric)
        {
            var tall = isFlipZ && transform.mapBindingData?.IsHousingWall() == true ? length.Z * TurnedWallHeight : length.Z;
            var up = new Vector2(0, transform.isScreenSelectWithoutHeight ? 0 : tall * Constant.TILE_HEIGHT_FULL);
            var left = new Vector2(-Constant.TILE_HORIZONTAL_HALF, Constant.TILE_VERTICAL_HALF) * (isFlipIsometric ? length.X : length.Y);
            var right = new Vector2(Constant.TILE_HORIZONTAL_HALF, Constant.TILE_VERTICAL_HALF) * (isFlipIsometric ? length.Y : length.X);
            var foot = new Vector2(0, -Constant.TILE_VERTICAL_HALF);
            transform.screenSelectCollider.OrNull()
                ?.SetPath(foot, foot + left, foot + left + up, foot + left + right + up, foot + right + up, foot + right);
        }

        public static void Destroy(MyIsometricTransform transform)
        {
            transform.fallingGroup.Layer = Constant.DEFAULT_LAYER_INDEX;
            transform.screenSelectCollider?.DestroyComponentNow();
            transform.screenSelectCollider = null;
            transform.isScreenSelectWithoutHeight = false;
        }

        /// <summary>The outlines under the pointer.</summary>
        public static List<Collider2D> Find() => Camera.Main is { } camera ? Find(camera.ScreenToWorld(Mouse.Position)) : [];

        /// <summary>The outlines at a point of the world. Each one's map object is the transform above it.</summary>
        public static List<Collider2D> Find(Vector2 world) =>
            Physics2D.OverlapPointAll(world, new QueryFilter(Constant.LAYER_CAMERA_MASK_CLICK, Constant.QueryOrigin));
    }
}
