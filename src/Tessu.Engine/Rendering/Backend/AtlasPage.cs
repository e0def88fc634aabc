using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>A square surface that holds many small textures, on shelves of similar height.</summary>
internal sealed class AtlasPage
{
    /// <summary>The first page is large enough for what a busy scene shows at once, so that it is drawn in few batches.</summary>
    public const int FirstSize = 4096;

    /// <summary>Pages beyond the first take what is left over, and keep the memory that it costs small.</summary>
    public const int LaterSize = 2048;

    /// <summary>
    /// Shelves lie in lanes of this width, room for two of the largest packed copies with their rims, rather than across the
    /// whole page: a shelf whose height few copies share then leaves a lane's width unused, not the page's.
    /// </summary>
    public const int LaneWidth = 2 * (RenderDevice.LargestPacked + 2);

    private const int WhiteSize = 4;

    // The rows of each lane, and where each lane starts and how wide it is.
    private readonly RangeAllocator[] rows;
    private readonly int[] laneStarts;
    private readonly int[] laneWidths;
    private readonly List<Shelf> shelves = [];

    public AtlasPage(RenderSurface surface)
    {
        Surface = surface;
        var lanes = Math.Max(1, (surface.Width + LaneWidth - 1) / LaneWidth);
        (rows, laneStarts, laneWidths) = (new RangeAllocator[lanes], new int[lanes], new int[lanes]);
        for (var lane = 0; lane < lanes; lane++)
        {
            rows[lane] = new RangeAllocator(surface.Height);
            laneStarts[lane] = lane * LaneWidth;
            laneWidths[lane] = Math.Min(LaneWidth, surface.Width - laneStarts[lane]);
        }

        // Every page has a white patch, so that plain colour never ends a batch.
        rows[0].TryTake(WhiteSize, out _);
        using var paint = new SKPaint { Color = SKColors.White };
        surface.Edit().DrawRect(0, 0, WhiteSize, WhiteSize, paint);
        White = new TextureRegion(surface, new Vector2(WhiteSize / 2), Vector2.Zero, this);
    }

    public RenderSurface Surface { get; }

    public TextureRegion White { get; }

    public bool IsEmpty => shelves.Count == 0;

    /// <summary>The bytes of pixels that the copies on the page take, with their rims.</summary>
    public long PackedBytes { get; private set; }

    /// <summary>How many of the page's rows its shelves take, as if each shelf spanned the page.</summary>
    public int UsedRows => (int)(shelves.Sum(shelf => (long)shelf.Height * laneWidths[shelf.Lane]) / Surface.Width);

    /// <summary>Copies in a block that has a rim of one pixel; null when there is no room.</summary>
    public TextureRegion? TryAdd(PixelBlock block)
    {
        if (!TryTake(block.Width, ShelfHeight(block.Height), out int x, out int y))
        {
            return null;
        }

        PackedBytes += 4L * block.Width * block.Height;
        using var image = block.ToImage();
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        Surface.Edit().DrawImage(image, x, y, SKSamplingOptions.Default, paint);
        return new TextureRegion(Surface, new Vector2(x + 1, y + 1), new Vector2(block.Width - 2, block.Height - 2), this);
    }

    public void Remove(TextureRegion region)
    {
        PackedBytes -= 4L * ((long)region.Size.X + 2) * ((long)region.Size.Y + 2);
        var (x, y) = ((int)region.Origin.X - 1, (int)region.Origin.Y - 1);
        var shelf = shelves.First(shelf => shelf.Y == y && x >= laneStarts[shelf.Lane] && x < laneStarts[shelf.Lane] + laneWidths[shelf.Lane]);
        shelf.Columns.Return(x - laneStarts[shelf.Lane], (int)region.Size.X + 2);
        if (shelf.Columns.IsUnused)
        {
            shelves.Remove(shelf);
            rows[shelf.Lane].Return(shelf.Y, shelf.Height);
        }
    }

    /// <summary>
    /// The height of the shelf for a block with its rim: the height inside the rim rounded up to a step of an eighth of its power
    /// of two, so that pictures of a power of two in height fill their shelves exactly.
    /// </summary>
    private static int ShelfHeight(int height)
    {
        var inside = Math.Max(1, height - 2);
        int step = Math.Max(8, (int)BitOperations.RoundUpToPowerOf2((uint)inside) / 8);
        return ((inside + step - 1) / step * step) + 2;
    }

    private bool TryTake(int width, int height, out int x, out int y)
    {
        foreach (var shelf in shelves)
        {
            if (shelf.Height == height && shelf.Columns.TryTake(width, out x))
            {
                (x, y) = (x + laneStarts[shelf.Lane], shelf.Y);
                return true;
            }
        }

        for (var lane = 0; lane < rows.Length; lane++)
        {
            if (laneWidths[lane] >= width && rows[lane].TryTake(height, out y))
            {
                shelves.Add(new Shelf(lane, y, height, new RangeAllocator(laneWidths[lane])));
                shelves[^1].Columns.TryTake(width, out x);
                x += laneStarts[lane];
                return true;
            }
        }

        // With every row taken, the lowest taller shelf that has room leaves some of its height unused, which costs less than a
        // page of its own and keeps the texture in the batches of this page.
        return TryTakeInTaller(width, height, out x, out y);
    }

    private bool TryTakeInTaller(int width, int height, out int x, out int y)
    {
        Shelf? lowest = null;
        foreach (var shelf in shelves)
        {
            if (shelf.Height > height && (lowest is null || shelf.Height < lowest.Height) && shelf.Columns.CanTake(width))
            {
                lowest = shelf;
            }
        }

        (x, y) = (0, lowest?.Y ?? 0);
        if (lowest is null || !lowest.Columns.TryTake(width, out x))
        {
            return false;
        }

        x += laneStarts[lowest.Lane];
        return true;
    }

    private sealed record Shelf(int Lane, int Y, int Height, RangeAllocator Columns);
}
