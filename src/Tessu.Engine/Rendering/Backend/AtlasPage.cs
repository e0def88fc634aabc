using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>
/// A square surface that holds many small textures, on shelves of similar height. Textures placed on it are drawn into it
/// together just before it is next sampled: one picture sent and one draw for all the glyphs and icons that a new window
/// brings, rather than one of each for every glyph.
/// </summary>
internal sealed class AtlasPage : IDisposable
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

    /// <summary>
    /// The side of the pictures that waiting blocks are laid out on, in rows, before they are drawn into the page: room for a
    /// lane's width, and well inside what any device takes as one texture.
    /// </summary>
    private const int LaidSide = 2048;

    // The rows of each lane, and where each lane starts and how wide it is.
    private readonly RangeAllocator[] rows;
    private readonly int[] laneStarts;
    private readonly int[] laneWidths;
    private readonly List<Shelf> shelves = [];

    // Blocks placed but not yet drawn into the surface, with where they go, in the order they were placed.
    private readonly List<(PixelBlock Block, int X, int Y)> waiting = [];

    // Blocks placed after the surface was sampled in the present drawing, to wait for the next one.
    private readonly List<(PixelBlock Block, int X, int Y)> held = [];
    private readonly SKPaint copying = new() { BlendMode = SKBlendMode.Src };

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
        surface.BeforeReading = DrawWaiting;
    }

    public RenderSurface Surface { get; }

    public TextureRegion White { get; }

    public bool IsEmpty => shelves.Count == 0;

    /// <summary>The bytes of pixels that the copies on the page take, with their rims.</summary>
    public long PackedBytes { get; private set; }

    /// <summary>How many of the page's rows its shelves take, as if each shelf spanned the page.</summary>
    public int UsedRows => (int)(shelves.Sum(shelf => (long)shelf.Height * laneWidths[shelf.Lane]) / Surface.Width);

    /// <summary>The row below which every shelf of each lane lies: the height that the page's copies reach in it.</summary>
    public IEnumerable<int> LaneReaches => Enumerable.Range(0, rows.Length)
        .Select(lane => shelves.Where(shelf => shelf.Lane == lane).Select(shelf => shelf.Y + shelf.Height).DefaultIfEmpty(0).Max());

    /// <summary>
    /// Places a block that has a rim of one pixel, and takes it over, to be drawn into the page before the page is next
    /// sampled; null when there is no room, and the block stays the caller's. A block that is <paramref name="held"/> is drawn
    /// into the page only once the next drawing has begun (see <see cref="BeginDrawing"/>), and the page is not to be sampled
    /// for it before then.
    /// </summary>
    public TextureRegion? TryAdd(PixelBlock block, bool held = false)
    {
        if (!TryTake(block.Width, ShelfHeight(block.Height), out int x, out int y))
        {
            return null;
        }

        PackedBytes += 4L * block.Width * block.Height;
        if (held)
        {
            this.held.Add((block, x, y));
        }
        else
        {
            // A snapshot taken before would not show the block, so the next sampling takes another, after the waiting are drawn.
            Surface.Edit();
            waiting.Add((block, x, y));
        }

        return new TextureRegion(Surface, new Vector2(x + 1, y + 1), new Vector2(block.Width - 2, block.Height - 2), this);
    }

    /// <summary>
    /// As a drawing begins: the blocks held through the drawing before wait to be drawn into the page before it is next
    /// sampled, after any placed before them, and the page counts as not yet sampled in this drawing.
    /// </summary>
    public void BeginDrawing()
    {
        Surface.IsSampled = false;
        if (held.Count > 0)
        {
            Surface.Edit();
            waiting.AddRange(held);
            held.Clear();
        }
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

    public void Dispose()
    {
        waiting.ForEach(entry => entry.Block.Dispose());
        waiting.Clear();
        held.ForEach(entry => entry.Block.Dispose());
        held.Clear();
        copying.Dispose();
        Surface.Dispose();
    }

    /// <summary>
    /// Draws the waiting blocks into the surface: laid out in rows on one picture, which is sent once, and copied from there to
    /// their places in one draw. A place given back and taken again meanwhile gets the later block, as they are drawn in order.
    /// </summary>
    private void DrawWaiting()
    {
        if (waiting.Count == 0)
        {
            return;
        }

        var canvas = Surface.Edit();
        if (waiting.Count == 1)
        {
            var (block, x, y) = waiting[0];
            using var image = block.ToImage();
            canvas.DrawImage(image, x, y, SKSamplingOptions.Default, copying);
        }
        else
        {
            DrawWaitingTogether(canvas);
        }

        waiting.ForEach(entry => entry.Block.Dispose());
        waiting.Clear();
    }

    /// <summary>Lays the waiting blocks out on pictures of at most <see cref="LaidSide"/> a side and draws each in one call.</summary>
    private void DrawWaitingTogether(SKCanvas canvas)
    {
        var first = 0;
        while (first < waiting.Count)
        {
            int left = 0, top = 0, rowHeight = 0, widest = 0, end = first;
            for (; end < waiting.Count; end++)
            {
                var block = waiting[end].Block;
                if (left + block.Width > LaidSide)
                {
                    (left, top, rowHeight) = (0, top + rowHeight, 0);
                }

                if (top + block.Height > LaidSide)
                {
                    break;
                }

                (left, rowHeight) = (left + block.Width, Math.Max(rowHeight, block.Height));
                widest = Math.Max(widest, left);
            }

            if (end == first)
            {
                throw new InvalidOperationException($"A block of {waiting[first].Block.Width} by {waiting[first].Block.Height} is laid out on no picture.");
            }

            DrawLaidOut(canvas, first, end, widest, top + rowHeight);
            first = end;
        }
    }

    private void DrawLaidOut(SKCanvas canvas, int first, int end, int width, int height)
    {
        using var laid = new PixelBlock(width, height);
        var (sprites, transforms) = (new SKRect[end - first], new SKRotationScaleMatrix[end - first]);
        int left = 0, top = 0, rowHeight = 0;
        for (var i = first; i < end; i++)
        {
            var (block, x, y) = waiting[i];
            if (left + block.Width > LaidSide)
            {
                (left, top, rowHeight) = (0, top + rowHeight, 0);
            }

            laid.Place(block, left, top);
            sprites[i - first] = SKRect.Create(left, top, block.Width, block.Height);
            transforms[i - first] = new SKRotationScaleMatrix(1, 0, x, y);
            (left, rowHeight) = (left + block.Width, Math.Max(rowHeight, block.Height));
        }

        using var image = laid.ToImage();
        canvas.DrawAtlas(image, sprites, transforms, SKSamplingOptions.Default, copying);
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
