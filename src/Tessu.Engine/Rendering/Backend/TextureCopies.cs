namespace Tessu.Engine.Rendering;

/// <summary>
/// The copies that the drawing device holds of one texture: one for each size it has been drawn at, and, of a large texture
/// whose pieces are known, one of its pieces alone for each size at which the whole would need an image of its own.
/// </summary>
internal sealed class TextureCopies(RenderDevice device, Texture texture)
{
    public const int MaxHalvings = 5;

    // Pieces that show nothing are all mapped onto one transparent pixel in the middle of a patch of this side.
    private const int ClearPatch = 3;

    // The steps between the widths that pieces are laid out in, from the widest piece's to the whole copy's.
    private const int WidthStep = 16;

    private readonly TextureRegion?[] regions = new TextureRegion?[2 * (MaxHalvings + 1)];

    // The device's count of drawings when each copy was last drawn.
    private readonly int[] drawnAt = new int[2 * (MaxHalvings + 1)];

    // The pieces laid out together, for each size; and the sizes at which that was found to save too little to be worth it.
    private readonly PieceCopy?[] pieces = new PieceCopy?[MaxHalvings + 1];
    private int sizesWithoutPieces;

    public int Version { get; } = texture.Version;

    /// <summary>What the texture shows, read when it is first sent to the device.</summary>
    public AlphaMap? Alpha { get; set; }

    public IEnumerable<TextureRegion> Regions =>
        regions.OfType<TextureRegion>().Concat(pieces.OfType<PieceCopy>().Select(copy => copy.Placed));

    /// <summary>How many of the copies hold a texture's pieces alone, and their pixels.</summary>
    public (int Count, long Bytes) PieceCopies => (pieces.Count(copy => copy != null),
        pieces.OfType<PieceCopy>().Sum(copy => 4L * (long)copy.Placed.Size.X * (long)copy.Placed.Size.Y));

    public string TextureName => texture.Name;

    /// <summary>The size of the copy halved a number of times.</summary>
    public static (int Width, int Height) SizeAt(Texture texture, int halvings)
    {
        var (width, height) = (texture.Width, texture.Height);
        for (var i = 0; i < halvings; i++)
        {
            (width, height) = ((width + 1) / 2, (height + 1) / 2);
        }

        return (width, height);
    }

    public TextureRegion Get(int halvings, bool alone)
    {
        var slot = halvings * 2 + (alone ? 1 : 0);
        drawnAt[slot] = device.Drawings;
        return regions[slot] ??= device.Upload(texture, halvings, alone, this);
    }

    /// <summary>
    /// A piece of the texture at a size, placed so that the texture's own coordinates find it; null when the whole copy is to be
    /// drawn instead. The first piece asked for at a size brings all the others, laid out together on one copy.
    /// </summary>
    public TextureRegion? GetPiece(int piece, int halvings)
    {
        if (pieces[halvings] == null && (sizesWithoutPieces & (1 << halvings)) == 0)
        {
            pieces[halvings] = LayOut(halvings);
            sizesWithoutPieces |= pieces[halvings] == null ? 1 << halvings : 0;
        }

        if (pieces[halvings] is not { } copy)
        {
            return null;
        }

        copy.DrawnAt = device.Drawings;
        return copy.Mappings[piece];
    }

    /// <summary>
    /// Gives up the copies last drawn before a drawing, which are sent again if they are drawn again. The map of what the texture
    /// shows stays, as it is the same for every copy.
    /// </summary>
    public void ReleaseDrawnBefore(int drawing, List<TextureRegion> into)
    {
        for (var slot = 0; slot < regions.Length; slot++)
        {
            if (regions[slot] is { } region && drawnAt[slot] < drawing)
            {
                into.Add(region);
                regions[slot] = null;
            }
        }

        for (var halvings = 0; halvings < pieces.Length; halvings++)
        {
            if (pieces[halvings] is { } copy && copy.DrawnAt < drawing)
            {
                into.Add(copy.Placed);
                pieces[halvings] = null;
            }
        }
    }

    /// <summary>
    /// Puts a copy's place on an atlas page where the image of its own was, that it was drawn from meanwhile, with the pieces
    /// mapped onto it moved along; false when no copy is that image.
    /// </summary>
    public bool Settle(TextureRegion alone, TextureRegion placed)
    {
        for (var slot = 0; slot < regions.Length; slot++)
        {
            if (ReferenceEquals(regions[slot], alone))
            {
                regions[slot] = placed;
                return true;
            }
        }

        for (var halvings = 0; halvings < pieces.Length; halvings++)
        {
            if (pieces[halvings] is { } copy && ReferenceEquals(copy.Placed, alone))
            {
                var mappings = Array.ConvertAll(copy.Mappings, mapping =>
                    mapping with { Source = placed.Source, Origin = mapping.Origin - alone.Origin + placed.Origin, Page = placed.Page });
                pieces[halvings] = copy with { Placed = placed, Mappings = mappings };
                return true;
            }
        }

        return false;
    }

    public void Release()
    {
        texture.Copies = null;
        device.Release(this, Regions);
    }

    private static bool ShowsAnything(PixelBlock block, (int Left, int Bottom, int Width, int Height) cut)
    {
        // Past the block's edges a cut repeats the edge pixels, which lie inside it.
        var pixels = block.Pixels;
        var (left, right) = (Math.Max(cut.Left, 0), Math.Min(cut.Left + cut.Width, block.Width));
        for (var y = Math.Max(cut.Bottom, 0); y < Math.Min(cut.Bottom + cut.Height, block.Height); y++)
        {
            foreach (var pixel in pixels.Slice((y * block.Width) + left, right - left))
            {
                if (pixel.A > 0)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Lays the texture's pieces out on one copy at a size, each with the pixels round it that smoothing reaches from its edge,
    /// the tallest first on shelves; pieces that show nothing share one transparent pixel. Null when that would save less than
    /// a quarter of the whole copy's pixels.
    /// </summary>
    private PieceCopy? LayOut(int halvings)
    {
        var set = texture.Pieces!;
        using var whole = PixelBlock.From(texture, halvings, this);
        var cuts = new (int Left, int Bottom, int Width, int Height)?[set.Count];
        for (var piece = 0; piece < set.Count; piece++)
        {
            var cut = Cut(set[piece], whole.Width, whole.Height);
            cuts[piece] = ShowsAnything(whole, cut) ? cut : null;
        }

        var shown = cuts.OfType<(int Left, int Bottom, int Width, int Height)>().Distinct().OrderByDescending(cut => cut.Height)
            .ThenByDescending(cut => cut.Width).ToList();
        // Of the widths tried, the layout that takes fewest pixels is kept, one small enough to be packed before any other.
        var widest = Math.Max(ClearPatch, shown.Count == 0 ? 0 : shown.Max(cut => cut.Width));
        var (places, width, height) = Enumerable.Range(0, int.Max(0, whole.Width - widest) / WidthStep + 1)
            .Select(step => Shelve(shown, widest + (step * WidthStep))).Append(Shelve(shown, whole.Width))
            .MinBy(layout => (layout.Width > RenderDevice.LargestPacked || layout.Height > RenderDevice.LargestPacked, layout.Width * layout.Height));
        if (4L * width * height > 3L * whole.Width * whole.Height)
        {
            return null;
        }

        var laid = PixelBlock.Clear(width, height);
        foreach (var (cut, place) in places)
        {
            laid.PlacePart(whole, cut, place.X, place.Y);
        }

        var placed = device.UploadPieces(laid, this);
        var mappings = new TextureRegion[set.Count];
        var size = new Vector2(whole.Width, whole.Height);
        for (var piece = 0; piece < set.Count; piece++)
        {
            mappings[piece] = cuts[piece] is { } cut
                ? placed with { Origin = placed.Origin + new Vector2(places[cut].X - cut.Left, places[cut].Y - cut.Bottom), Size = size }
                : placed with { Origin = placed.Origin + new Vector2(ClearPatch / 2f), Size = Vector2.Zero };
        }

        return new PieceCopy(placed, mappings);
    }

    /// <summary>Lays the pieces out on shelves of a width, after a transparent patch in the corner; the height it takes.</summary>
    private static (Dictionary<(int, int, int, int), (int X, int Y)> Places, int Width, int Height) Shelve(
        List<(int Left, int Bottom, int Width, int Height)> shown, int width)
    {
        var places = new Dictionary<(int, int, int, int), (int X, int Y)>();
        int left = ClearPatch, bottom = 0, shelf = ClearPatch;
        foreach (var cut in shown)
        {
            if (left + cut.Width > width)
            {
                (left, bottom, shelf) = (0, bottom + shelf, 0);
            }

            places[cut] = (left, bottom);
            (left, shelf) = (left + cut.Width, Math.Max(shelf, cut.Height));
        }

        return (places, width, bottom + shelf);
    }

    /// <summary>
    /// The pixels of a copy that a piece's shapes sample: those that the piece covers, and one more all round, which smoothing
    /// reaches from its edge; past the copy's edge, where the copy's edge pixels are repeated.
    /// </summary>
    private static (int Left, int Bottom, int Width, int Height) Cut((Vector2 Min, Vector2 Max) piece, int width, int height)
    {
        var (min, max) = piece;
        int left = (int)MathF.Floor(min.X * width) - 1, bottom = (int)MathF.Floor(min.Y * height) - 1;
        int right = (int)MathF.Ceiling(max.X * width) + 1, top = (int)MathF.Ceiling(max.Y * height) + 1;
        return (left, bottom, right - left, top - bottom);
    }

    /// <summary>A texture's pieces laid out on one copy, and where each piece's coordinates map to on it.</summary>
    private sealed record PieceCopy(TextureRegion Placed, TextureRegion[] Mappings)
    {
        public int DrawnAt { get; set; }
    }
}
