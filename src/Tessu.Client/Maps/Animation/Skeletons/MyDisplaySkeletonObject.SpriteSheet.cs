namespace Tessu.Maps;

public sealed partial class MyDisplaySkeletonObject
{
    public sealed partial class AnimationTextureData
    {
        /// <summary>
        /// The sheets of one display that no slot uses now, kept with their materials for the next time the same slot gets a
        /// texture, as an avatar that is hidden and shown again does; and the table of sheets, kept for the display's next data.
        /// </summary>
        public sealed class Shelf
        {
            private static readonly Dictionary<Slot, SpriteSheet> None = [];

            private Skeleton? rig;
            private Dictionary<Slot, SpriteSheet>? sheets;

            internal Dictionary<Slot, SpriteSheet> Spare { get; } = [];

            /// <summary>The table of sheets for a new data, empty; what was kept for another rig is let go.</summary>
            internal Dictionary<Slot, SpriteSheet> TakeSheets(Skeleton skeleton)
            {
                if (rig != skeleton)
                {
                    (rig, sheets) = (skeleton, null);
                    Spare.Clear();
                }

                var taken = sheets ?? [];
                sheets = null;
                return taken;
            }

            /// <summary>Keeps the sheets and their table of a data that ends, and gives what it is to hold from then on.</summary>
            internal Dictionary<Slot, SpriteSheet> PutBack(Dictionary<Slot, SpriteSheet> used)
            {
                foreach (var (slot, sheet) in used)
                {
                    Spare[slot] = sheet;
                }

                used.Clear();
                sheets = used;
                return None;
            }
        }

        /// <summary>
        /// One slot's texture: a grid of frames, each the size of the slot's region, running left to right and then down.
        /// </summary>
        internal sealed class SpriteSheet(AtlasRegion atlas, Vector2 pageSize)
        {
            private Vector2[] offsets = [];
            private bool freeze;
            private int begin;

            public Material material { get; } = Constant.MATERIAL_SKELETON_BASE.Copy();

            /// <summary>Drawn through the display's atlas copy.</summary>
            public bool isTextureRepack { get; private set; }

            /// <summary>Drawn with its own material even when the display has an atlas copy.</summary>
            public bool isExistCustomSlot { get; private set; }

            /// <summary>The display's atlas copy was painted with this texture.</summary>
            public bool isInCopy { get; private set; }

            private bool isMultiFrame => offsets.Length > 1;

            public void Reset(Texture texture, int begin, int current, bool freeze, bool repack)
            {
                // A texture of half a region or less would round to no frames at all.
                int column = Math.Max(1, MathUtil.RoundToInt(texture.Width / (float)atlas.Width));
                int row = Math.Max(1, MathUtil.RoundToInt(texture.Height / (float)atlas.Height));
                if (offsets.Length != column * row)
                {
                    offsets = new Vector2[column * row];
                }

                for (int frame = 0; frame < offsets.Length; frame++)
                {
                    offsets[frame] = OffsetOf(frame % column, frame / column, texture.Size);
                }

                this.begin = begin;
                this.freeze = freeze;
                material.Name = atlas.Name;
                material.Texture = texture;
                material.Tiling = pageSize / texture.Size;
                Show(current);
                isTextureRepack = repack && texture is not RenderTexture;
                isExistCustomSlot = !isTextureRepack || isMultiFrame;
                isInCopy = false;
            }

            public void Advance(int current)
            {
                if (isMultiFrame && !freeze)
                {
                    Show(current);
                }
            }

            /// <summary>
            /// Paints the texture over its region. One that is too small fills the top left, as its own material does; a region
            /// that a patched page no longer holds whole is painted as far as the page goes.
            /// </summary>
            public void CopyInto(Texture page)
            {
                if (!isTextureRepack || material.Texture is not { IsDestroyed: false } texture)
                {
                    return;
                }

                var (width, height) = (Math.Min(atlas.Width, texture.Width), Math.Min(atlas.Height, texture.Height));
                int top = page.Height - atlas.Y;
                if (OnPage(page, atlas.X, top - atlas.Height, atlas.Width, atlas.Height) is { } region)
                {
                    page.SetPixels(region.X, region.Y, region.Width, region.Height, new Color32[region.Width * region.Height]);
                }

                if (OnPage(page, atlas.X, top - height, width, height) is { } block)
                {
                    page.SetPixels(block.X, block.Y, block.Width, block.Height,
                        texture.GetPixels(block.FromX, block.FromY, block.Width, block.Height));
                }

                isInCopy = true;
            }

            /// <summary>The part of a block that lies on the page, and where that part begins within the block.</summary>
            private static (int X, int Y, int Width, int Height, int FromX, int FromY)? OnPage(Texture page, int x, int y, int width, int height)
            {
                var (left, bottom) = (Math.Max(x, 0), Math.Max(y, 0));
                var (right, top) = (Math.Min(x + width, page.Width), Math.Min(y + height, page.Height));
                return right > left && top > bottom ? (left, bottom, right - left, top - bottom, left - x, bottom - y) : null;
            }

            private void Show(int current) =>
                material.Offset = offsets[((current - begin) % offsets.Length + offsets.Length) % offsets.Length];

            /// <summary>With the material's tiling, this maps the region's place in the atlas onto one frame.</summary>
            private Vector2 OffsetOf(int column, int row, Vector2 size) =>
                new Vector2(column * atlas.Width - atlas.X, size.Y + atlas.Y - pageSize.Y - row * atlas.Height) / size;
        }
    }
}
