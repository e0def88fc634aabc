using SkiaSharp;

namespace Tessu.Engine.Rendering;

/// <summary>Owns the surfaces, atlas pages and texture copies: in video memory with a context, else in main memory.</summary>
internal sealed class RenderDevice(GRContext? context) : IDisposable
{
    /// <summary>Textures larger than this on either side get an image of their own rather than a place on an atlas page.</summary>
    public const int LargestPacked = 512;

    /// <summary>
    /// A copy that no drawing has used for this long is let go: what an earlier scene or a closed window showed need not stay on
    /// the device, and a texture drawn again is sent again, with the same pixels.
    /// </summary>
    private const double IdleSeconds = 30;

    /// <summary>Fewer drawings than this in the time tell nothing of what is shown, so nothing is let go for them.</summary>
    private const int IdleDrawings = 300;

    private readonly List<AtlasPage> pages = [];
    private readonly HashSet<TextureCopies> copies = [];
    private readonly HashSet<RenderTexture> targets = [];
    private readonly List<TextureRegion> retired = [];

    // Textures packed onto a page that the drawing had sampled already: the image of its own that each is drawn from until the
    // next drawing begins, and its place on the page.
    private readonly List<(TextureCopies Owner, TextureRegion Alone, TextureRegion Placed)> held = [];

    // Those images once their textures are drawn from their pages, kept through one more drawing: the drawing that sampled
    // them may not have been shown yet, and a texture given back is taken again for the next of its size, which would wait.
    private readonly List<ImageSource> spent = [];

    // How many textures have been drawn from images of their own for the frame they were first drawn in.
    private int heldSoFar;
    private RenderSurface? scratch;
    private RenderSurface? whiteAlone;

    // When the copies were last looked over for those not drawn since, and the count of drawings then.
    private double lookedAt;
    private int drawingsWhenLooked;
    private long bytesLetGo;

    public int PageCount => pages.Count;

    /// <summary>
    /// Whether a block packed onto a page that the drawing has sampled already waits for the next drawing to be drawn into the
    /// page, and is drawn from an image of its own until then: in video memory, where a software rasteriser finishes all it was
    /// given before it samples a page drawn into since. In main memory the page is drawn into at once.
    /// </summary>
    public bool HoldsLateBlocks { get; set; } = context != null;

    /// <summary>How many drawings have begun; a copy remembers the count when it was last drawn.</summary>
    public int Drawings { get; private set; }

    /// <summary>The sides of the atlas pages, in pixels.</summary>
    public IEnumerable<int> PageSides => pages.Select(page => page.Surface.Width);

    /// <summary>What the device holds, in bytes of pixels: for the benchmarks, which tell where memory goes.</summary>
    public string Census()
    {
        var stills = copies.SelectMany(owner => owner.Regions).Select(region => region.Source).OfType<StillImage>().ToList();
        var named = copies.SelectMany(owner => owner.Regions.Where(region => region.Source is StillImage)
            .Select(region => $"{owner.TextureName} {region.Source.Width}x{region.Source.Height}"));
        var pagesUsed = string.Join(", ", pages.Select(page => $"{page.Surface.Width} with {page.UsedRows} rows in use (its lanes reaching {string.Join("/", page.LaneReaches)})"));
        var cached = "";
        if (context != null)
        {
            context.GetResourceCacheUsage(out int resources, out long bytes);
            using var dump = new ResourceDump();
            context.DumpMemoryStatistics(dump);
            cached = $"; Skia's budget holds {resources} resources of {bytes >> 20} MB, of which {dump.Purgeable >> 20} MB purgeable in "
                + $"{dump.PurgeableCount} ({string.Join(", ", dump.Sizes.OrderByDescending(size => size).Take(12).Select(size => $"{size >> 10} KB"))} the largest held)";
        }

        var packed = string.Join(", ", pages.Select(page => $"{page.PackedBytes >> 20} MB"));
        var (pieced, piecedBytes) = (copies.Sum(owner => owner.PieceCopies.Count), copies.Sum(owner => owner.PieceCopies.Bytes));
        var pieces = $"{pieced} copies of large textures as their pieces alone, of {piecedBytes >> 10} KB";
        return $"atlas pages {pagesUsed}, holding copies of {packed}, {pieces}; {bytesLetGo >> 20} MB of copies not drawn for {IdleSeconds} s let go so far; {stills.Count} images of their own of {stills.Sum(image => 4L * image.Width * image.Height) >> 20} MB ({string.Join(", ", named)}); "
            + $"{targets.Count} render textures of {targets.Sum(target => 4L * target.Width * target.Height) >> 20} MB; "
            + $"{heldSoFar} textures drawn from images of their own for their first frame so far{cached}";
    }

    public TextureRegion White => (pages.Count > 0 ? pages[0] : AddPage()).White;

    /// <summary>A white image of its own, for shaders that need real texture coordinates but no texture.</summary>
    public TextureRegion WhiteAlone
    {
        get
        {
            if (whiteAlone == null)
            {
                whiteAlone = CreateSampledSurface(1, 1);
                whiteAlone.Edit().Clear(SKColors.White);
            }

            return whiteAlone.Whole;
        }
    }

    public RenderSurface CreateSurface(int width, int height) => CreateSurface(width, height, isSampledThroughCopy: false);

    /// <summary>
    /// A surface for a picture that is drawn and then sampled in the same frame, as a camera's texture or the light picture is.
    /// A software rasteriser finishes all that it was given, the scene under the picture included, before a draw that samples
    /// an image that a scene it still holds has drawn into, even one it has finished. Such a picture is therefore sampled
    /// through a copy of itself, which no drawing ever targets: the copy is made as the picture is first sampled after it was
    /// drawn, and waits only for what the rasteriser was given before it.
    /// </summary>
    public RenderSurface CreateSampledSurface(int width, int height) => CreateSurface(width, height, isSampledThroughCopy: true);

    /// <summary>A surface for passing use, sampled through a copy, valid until the next call.</summary>
    public RenderSurface Scratch(int width, int height)
    {
        if (scratch == null || scratch.Width != width || scratch.Height != height)
        {
            scratch?.Dispose();
            scratch = CreateSampledSurface(width, height);
        }

        return scratch;
    }

    public RenderSurface SurfaceOf(RenderTexture texture)
    {
        if (texture.Surface == null)
        {
            texture.Surface = CreateSampledSurface(texture.Width, texture.Height);
            texture.Surface.Edit().Clear();
            targets.Add(texture);
        }

        return texture.Surface;
    }

    public void ReleaseSurface(RenderTexture texture)
    {
        texture.Surface?.Dispose();
        texture.Surface = null;
        targets.Remove(texture);
    }

    /// <summary>
    /// Finds a texture on the device, sending it there first if it is missing or stale. Where the whole texture at that size would
    /// need an image of its own, a shape whose coordinates lie within one of its pieces is drawn from a copy of its pieces alone.
    /// </summary>
    public TextureRegion Locate(Texture texture, int halvings, bool alone, (Vector2 Min, Vector2 Max)? span = null)
    {
        if (texture is RenderTexture target)
        {
            return SurfaceOf(target).Reduced(halvings, this).Whole;
        }

        if (texture.Copies?.Version != texture.Version)
        {
            texture.Copies?.Release();
            texture.Copies = new TextureCopies(this, texture);
            copies.Add(texture.Copies);
        }

        if (span is var (min, max) && !alone && texture.Pieces is { } pieces && StandsAlone(texture, halvings)
            && pieces.Holding(min, max) is >= 0 and var piece && texture.Copies.GetPiece(piece, halvings) is { } part)
        {
            return part;
        }

        return texture.Copies.Get(halvings, alone);
    }

    public TextureRegion Upload(Texture texture, int halvings, bool alone, TextureCopies copies)
    {
        using var block = PixelBlock.From(texture, halvings, copies);
        return alone || block.Width > LargestPacked || block.Height > LargestPacked ? UploadAlone(block) : Pack(block, copies);
    }

    /// <summary>A texture's pieces laid out on one block: packed onto a page if it is small enough, else an image of its own.</summary>
    public TextureRegion UploadPieces(PixelBlock laid, TextureCopies copies)
    {
        using (laid)
        {
            return laid.Width > LargestPacked || laid.Height > LargestPacked ? UploadAlone(laid) : Pack(laid, copies);
        }
    }

    /// <summary>Gives regions up. They stay valid until <see cref="FreeRetired"/>, as a batch in the making may still use them.</summary>
    public void Release(TextureCopies owner, IEnumerable<TextureRegion> regions)
    {
        copies.Remove(owner);
        retired.AddRange(regions);
    }

    /// <summary>Called as each drawing begins, when no batch holds a region.</summary>
    public void FreeRetired()
    {
        SettleHeld();
        Drawings++;
        LetIdleGo();
        foreach (var region in retired)
        {
            (region.Source as StillImage)?.Dispose();
            region.Page?.Remove(region);
            if (region.Page is { IsEmpty: true } page)
            {
                pages.Remove(page);
                page.Dispose();
            }
        }

        retired.Clear();
        foreach (var page in pages)
        {
            page.BeginDrawing();
        }
    }

    public void Dispose()
    {
        copies.ToList().ForEach(owner => owner.Release());
        targets.ToList().ForEach(ReleaseSurface);
        FreeRetired();
        pages.ForEach(page => page.Dispose());
        scratch?.Dispose();
        whiteAlone?.Dispose();
    }

    /// <summary>
    /// Once every <see cref="IdleSeconds"/>, lets go of the copies that no drawing used since the last look, so that each has gone
    /// undrawn for between one and two of those spans. A page left empty goes with them.
    /// </summary>
    private void LetIdleGo()
    {
        if (Clock.RealTime < lookedAt + IdleSeconds || Drawings < drawingsWhenLooked + IdleDrawings)
        {
            return;
        }

        var before = retired.Count;
        foreach (var owner in copies)
        {
            owner.ReleaseDrawnBefore(drawingsWhenLooked, retired);
        }

        for (var i = before; i < retired.Count; i++)
        {
            bytesLetGo += 4L * (long)retired[i].Size.X * (long)retired[i].Size.Y;
        }

        (lookedAt, drawingsWhenLooked) = (Clock.RealTime, Drawings);
    }

    private RenderSurface CreateSurface(int width, int height, bool isSampledThroughCopy)
    {
        // The copy is a snapshot of part of the surface, so the surface has a column to leave out.
        var info = ImageCodec.Premultiplied(isSampledThroughCopy ? width + 1 : width, height);
        var surface = context == null ? SKSurface.Create(info) : SKSurface.Create(context, true, info, 0, GRSurfaceOrigin.TopLeft);
        return surface != null
            ? new RenderSurface(surface, width, height, isSampledThroughCopy)
            : throw new InvalidOperationException($"No memory for a {width} by {height} surface.");
    }

    private TextureRegion UploadAlone(PixelBlock block)
    {
        var image = block.ToImage();
        if (context != null && image.ToTextureImage(context) is { } uploaded)
        {
            image.Dispose();
            image = uploaded;
        }

        return new TextureRegion(new StillImage(image), Vector2.Zero, new Vector2(block.Width, block.Height));
    }

    private static bool StandsAlone(Texture texture, int halvings) =>
        TextureCopies.SizeAt(texture, halvings) is var (width, height) && (width > LargestPacked || height > LargestPacked);

    /// <summary>
    /// Places a block on a page. On a page that the drawing has sampled already, in video memory, drawing the block into the
    /// page now would make the rasteriser finish everything it was given in this drawing before it could go on; the block then
    /// waits on the page for the next drawing, and is drawn until then from an image of its own, with the same pixels.
    /// </summary>
    private TextureRegion Pack(PixelBlock block, TextureCopies owner)
    {
        // The page that takes the block keeps it until the block is drawn into it.
        var padded = block.WithRim();
        SKImage? alone = null;
        foreach (var page in pages)
        {
            var holds = HoldsLateBlocks && RenderPipeline.HoldsLateTextures && page.Surface.IsSampled && (alone ??= SendAlone(padded)) != null;
            if (page.TryAdd(padded, holds) is { } region)
            {
                if (!holds)
                {
                    alone?.Dispose();
                    return region;
                }

                // Inside the block's rim, as on the page.
                var drawn = new TextureRegion(new StillImage(alone!), Vector2.One, region.Size);
                held.Add((owner, drawn, region));
                heldSoFar++;
                return drawn;
            }
        }

        alone?.Dispose();
        return AddPage().TryAdd(padded) ?? throw new InvalidOperationException($"A {block.Width} by {block.Height} block fits no page.");
    }

    /// <summary>A block sent to the device as an image of its own, with pixels of its own; null where it cannot be.</summary>
    private SKImage? SendAlone(PixelBlock block)
    {
        using var image = block.ToImage();
        if (context != null)
        {
            return image.ToTextureImage(context);
        }

        using var pixels = image.PeekPixels();
        return pixels == null ? null : SKImage.FromPixelCopy(pixels);
    }

    /// <summary>
    /// As a drawing begins, the textures held through the drawing before are drawn from their places on their pages, which
    /// draw them in before they are next sampled, and their images of their own go.
    /// </summary>
    private void SettleHeld()
    {
        spent.ForEach(image => image.Dispose());
        spent.Clear();
        foreach (var (owner, alone, placed) in held)
        {
            if (!copies.Contains(owner))
            {
                // The texture was let go, with its image of its own; its place on the page goes with it.
                retired.Add(placed);
            }
            else if (owner.Settle(alone, placed))
            {
                spent.Add(alone.Source);
            }
            else
            {
                retired.Add(alone);
                retired.Add(placed);
            }
        }

        held.Clear();
    }

    private AtlasPage AddPage()
    {
        var side = pages.Count == 0 ? AtlasPage.FirstSize : AtlasPage.LaterSize;
        pages.Add(new AtlasPage(CreateSurface(side, side)));
        return pages[^1];
    }

    /// <summary>Sums what Skia's resources take, and what of it is only kept for reuse.</summary>
    private sealed class ResourceDump() : SKTraceMemoryDump(detailedDump: false, dumpWrappedObjects: true)
    {
        public long Purgeable { get; private set; }

        public int PurgeableCount { get; private set; }

        public List<long> Sizes { get; } = [];

        protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
        {
            if (valueName == "purgeable_size")
            {
                (Purgeable, PurgeableCount) = (Purgeable + (long)value, PurgeableCount + 1);
            }
            else if (valueName == "size")
            {
                Sizes.Add((long)value);
            }
        }
    }
}
