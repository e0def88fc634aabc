using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>A square surface that holds many small textures, on shelves of similar height.</summary>
internal sealed class AtlasPage
{
    /// <summary>The first page is large enough for what a busy scene shows at once, so that it is drawn in few batches.</summary>
    public const int FirstSize = 4096;

    /// <summary>Pages beyond the first take what is left over, and keep the memory that it costs small.</summary>
    public const int LaterSize = 2048;

    private const int WhiteSize = 4;

    private readonly RangeAllocator rows;
    private readonly List<Shelf> shelves = [];

    public AtlasPage(RenderSurface surface)
    {
        Surface = surface;
        rows = new RangeAllocator(surface.Height);

        // Every page has a white patch, so that plain colour never ends a batch.
        rows.TryTake(WhiteSize, out _);
        using var paint = new SKPaint { Color = SKColors.White };
        surface.Edit().DrawRect(0, 0, WhiteSize, WhiteSize, paint);
        White = new TextureRegion(surface, new Vector2(WhiteSize / 2), Vector2.Zero, this);
    }

    public RenderSurface Surface { get; }

    public TextureRegion White { get; }

    public bool IsEmpty => shelves.Count == 0;

    /// <summary>The bytes of pixels that the copies on the page take, with their rims.</summary>
    public long PackedBytes { get; private set; }

    /// <summary>How many of the page's rows its shelves take.</summary>
    public int UsedRows => shelves.Sum(shelf => shelf.Height);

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
        var shelf = shelves.First(shelf => shelf.Y == (int)region.Origin.Y - 1);
        shelf.Columns.Return((int)region.Origin.X - 1, (int)region.Size.X + 2);
        if (shelf.Columns.IsUnused)
        {
            shelves.Remove(shelf);
            rows.Return(shelf.Y, shelf.Height);
        }
    }

    private static int ShelfHeight(int height)
    {
        int step = Math.Max(8, (int)BitOperations.RoundUpToPowerOf2((uint)height) / 8);
        return (height + step - 1) / step * step;
    }

    private bool TryTake(int width, int height, out int x, out int y)
    {
        foreach (var shelf in shelves)
        {
            if (shelf.Height == height && shelf.Columns.TryTake(width, out x))
            {
                y = shelf.Y;
                return true;
            }
        }

        if (rows.TryTake(height, out y))
        {
            shelves.Add(new Shelf(y, height, new RangeAllocator(Surface.Width)));
            return shelves[^1].Columns.TryTake(width, out x);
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
        return lowest is not null && lowest.Columns.TryTake(width, out x);
    }

    private sealed record Shelf(int Y, int Height, RangeAllocator Columns);
}
