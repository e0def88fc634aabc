/*
 * Sets shaped text into a box in a space where y points up. Arrange picks the font size, which
 * leaves the wrapped lines in Wrapper, counts the lines that fit, and places each one, shortened
 * and dotted where needed. Placed receives the positioned clusters and Info the matching
 * characters, lines, words and links. Wrapper is shared by all layouts and by Measure, so no other
 * text may be wrapped until Arrange has finished with its lines.
 */
using System.Text;
using Tessu.Engine.UI;

namespace Tessu.Engine.Text;

/// <summary>How a text is to be set into its box.</summary>
internal record struct LayoutOptions()
{
    /// <summary>
    /// These initial values apply to new LayoutOptions() only; default(LayoutOptions) leaves every
    /// field zero.
    /// </summary>
    public float FontSize = 28;
    public float MinFontSize = 20;
    public float LineSpacing = 1;
    public bool AutoSize;
    public bool Wrap = true;
    public TextAlign Alignment;
    public TextOverflow Overflow;
    public Edges Margin;
}

/// <summary>A cluster with its pen position on the baseline, and its width and font size there.</summary>
internal readonly record struct PlacedCluster(ShapedText Text, int Index, Vector2 Pen, float Width, float FontSize)
{
    /// <summary>
    /// Looked up anew at each use, so it holds only until Text is shaped again.
    /// </summary>
    public ref readonly Cluster Cluster => ref Text.Clusters[Index];

    public ref readonly RunStyle Style => ref Text.StyleOf(Cluster);
}

/// <summary>Sets shaped text into a box: picks the size, cuts what does not fit and aligns the rest.</summary>
internal sealed class TextLayout
{
    private const float SizeStep = 0.5f;

    // The font's own ellipsis sits at mid height, which suits Japanese only.
    private const string Ellipsis = "...";

    private static readonly LineWrapper Wrapper = new();

    private ShapedText? ellipsis;

    public List<PlacedCluster> Placed { get; } = [];

    public TextInfo Info { get; } = new();

    /// <summary>The room a text needs at its full font size within a width, margins included.</summary>
    public static Vector2 Measure(ShapedText text, in LayoutOptions options, float width)
    {
        // Uses the full size even when AutoSize is set, and replaces the lines held in Wrapper.
        Wrap(text, options, options.FontSize, width - options.Margin.Horizontal);
        return Wrapper.Size + new Vector2(options.Margin.Horizontal, options.Margin.Vertical);
    }

    public void Arrange(ShapedText text, in LayoutOptions options, Rect outer)
    {
        var box = options.Margin.Shrink(outer);
        var room = box.Size;
        Info.FontSize = ChooseSize(text, options, room);
        Info.CharacterList.Clear();
        Info.LineList.Clear();
        Placed.Clear();

        bool cuts = options.Overflow != TextOverflow.Overflow;
        var lines = Wrapper.Lines;
        int shown = cuts ? CountFittingLines(room.Y) : lines.Count;
        float height = shown == 0 ? 0 : lines[shown - 1].Bottom;
        // Alignment / 3 is the row: 0 top, 1 middle, 2 bottom. For a room 100 high and text 40
        // high, the top lies 100, 70 or 40 above box.Y. Text taller than the room makes the shift
        // negative, so in the middle row it spills evenly both ways.
        float top = box.Y + room.Y - (room.Y - height) * ((int)options.Alignment / 3) / 2;
        Info.WasCut = false;
        for (int i = 0; i < shown; i++)
        {
            var line = lines[i];
            float lineRoom = room.X - 2 * line.Margin;
            // A line is cut if it is too wide itself, or if it is the last one shown and more text
            // follows below.
            bool cut = cuts && (line.Width > lineRoom + LineWrapper.Tolerance || (i == shown - 1 && shown < lines.Count));
            bool dotted = cut && options.Overflow == TextOverflow.Ellipsis;
            // A tag's alignment wins; otherwise the remainder gives the column, as 0, 0.5 or 1 of
            // the free width.
            float align = AlignOf(text, line) ?? (int)options.Alignment % 3 / 2f;
            // The dots' width must be known before shortening, so that the line leaves room for
            // them.
            float dots = dotted ? ShapeEllipsis(text, line) : 0;
            line = cut ? Shorten(text, line, lineRoom - dots) : line;
            Info.WasCut |= cut;

            // Shares out what the line and its dots leave free: with 200 of room, a width of 120,
            // dots of 20 and align 0.5, the pen moves in by 30. Baseline counts downwards, hence
            // the subtraction.
            var pen = new Vector2(box.X + line.Margin + (lineRoom - line.Width - dots) * align, top - line.Baseline);
            PlaceLine(text, line, pen, dots);
            if (dotted)
            {
                PlaceEllipsis(pen with { X = pen.X + line.Width }, line.FontSize);
            }
        }

        ListWords(text);
        ListLinks(text);
        Info.Bounds = BoundsOfLines(top, height);
    }

    /// <summary>
    /// Margins wider than the box would give a negative width, which is raised to 0.
    /// </summary>
    private static void Wrap(ShapedText text, in LayoutOptions options, float size, float width) =>
        Wrapper.Wrap(text, size, options.Wrap ? Math.Max(width, 0) : float.PositiveInfinity, options.LineSpacing);

    /// <summary>Gives the largest size allowed at which the text fits, and leaves the text wrapped at it.</summary>
    private static float ChooseSize(ShapedText text, in LayoutOptions options, Vector2 room)
    {
        Wrap(text, options, options.FontSize, room.X);
        if (!options.AutoSize || Fits(room))
        {
            return options.FontSize;
        }

        // The low end is not tested, so it is the answer even if the text does not fit there. From
        // 20 to 28 the gap halves from 8 to 0.5 in four trials.
        float low = Math.Min(options.MinFontSize, options.FontSize);
        for (float high = options.FontSize; high - low > SizeStep;)
        {
            float middle = (low + high) / 2;
            Wrap(text, options, middle, room.X);
            (low, high) = Fits(room) ? (middle, high) : (low, middle);
        }

        // The last trial may have been a size that failed, and Arrange reads the lines from
        // Wrapper, so wrap once more at the chosen size.
        Wrap(text, options, low, room.X);
        return low;
    }

    /// <summary>
    /// A split word counts as not fitting, so auto-sizing goes on shrinking to keep words whole.
    /// </summary>
    private static bool Fits(Vector2 room) =>
        !Wrapper.SplitAWord && Wrapper.Size.X <= room.X + LineWrapper.Tolerance && Wrapper.Size.Y <= room.Y + LineWrapper.Tolerance;

    // The first row is always shown: a label a little too low for its font should not vanish.
    private static int CountFittingLines(float height)
    {
        var lines = Wrapper.Lines;
        int count = 0;
        // Lines that share the first baseline are columns of one row, so they are shown along with
        // it.
        while (count < lines.Count && (lines[count].Bottom <= height + LineWrapper.Tolerance || lines[count].Baseline == lines[0].Baseline))
        {
            count++;
        }

        return count;
    }

    // The last visible character decides, so a tag just before a line break belongs to the next line.
    private static float? AlignOf(ShapedText text, in WrappedLine line)
    {
        int last = line.End - 1;
        while (last > line.Start && text.Clusters[last].IsBlank)
        {
            last--;
        }

        return text.StyleOf(text.Clusters[last]).Align;
    }

    private static WrappedLine Shorten(ShapedText text, WrappedLine line, float room)
    {
        // Starts out empty, and stays so if not even the first cluster fits.
        var kept = line with { End = line.Start, Width = 0 };
        var clusters = text.Clusters;
        float x = 0;
        for (int i = line.Start; i < line.End && (x += Wrapper.AdvanceOf(clusters[i], x)) <= room + LineWrapper.Tolerance; i++)
        {
            // Ends only after something visible, so dots never follow a space, and only where
            // clusters may be parted. With "ab cd" at 10 a cluster and room for 35, "ab" is kept
            // at width 20.
            if (!clusters[i].IsBlank && (i + 1 == clusters.Length || clusters[i + 1].MayCutBefore))
            {
                kept = kept with { End = i + 1, Width = x };
            }
        }

        return kept;
    }

    private float ShapeEllipsis(ShapedText text, in WrappedLine line)
    {
        ellipsis ??= new ShapedText();
        var style = text.StyleOf(text.Clusters[line.End - 1]);
        // The dots take the font, weight and colour of the line's last cluster, but no other style
        // flag.
        ellipsis.Shape(Ellipsis, richText: false, new RunStyle(style.Font, style.Flags & FontStyle.Bold) { Color = style.Color });
        // Spaces the three dots evenly: an advance of 0.25 em at size 28 gives 21.
        return ellipsis.Clusters[^1].Advance * Ellipsis.Length * line.FontSize;
    }

    /// <summary>
    /// Needs ShapeEllipsis to have run for this line. The dots go into Placed only, not into the
    /// characters of Info.
    /// </summary>
    private void PlaceEllipsis(Vector2 pen, float size)
    {
        float width = ellipsis!.Clusters[^1].Advance * size;
        for (int i = 0; i < Ellipsis.Length; i++)
        {
            Placed.Add(new PlacedCluster(ellipsis, i, pen with { X = pen.X + i * width }, width, size));
        }
    }

    private void PlaceLine(ShapedText text, in WrappedLine line, Vector2 pen, float extraWidth)
    {
        // The rectangle starts at the descent below the baseline and takes in the dots' width.
        var bounds = new Rect(pen.X, pen.Y - line.FontSize * Font.Descent, line.Width + extraWidth, line.FontSize * Font.LineHeight);
        int first = Info.CharacterList.Count;
        float x = 0;
        for (int i = line.Start; i < line.End; i++)
        {
            ref readonly var cluster = ref text.Clusters[i];
            // A tab's width depends on x, so widths must be taken in order from the line's start.
            float width = Wrapper.AdvanceOf(cluster, x);
            Placed.Add(new PlacedCluster(text, i, pen with { X = pen.X + x }, width, Wrapper.SizeOf(cluster)));
            Info.CharacterList.Add(new CharacterInfo(
                text.Characters[cluster.Start],
                text.Parsed.Origins[cluster.Start].Source,
                Info.LineList.Count,
                new Rect(pen.X + x, bounds.Y, width, bounds.Height),
                text.StyleOf(cluster).Link));
            x += width;
        }

        // Added after the loop, which uses the count of earlier lines as this line's index.
        Info.LineList.Add(new LineInfo(first, line.End - line.Start, bounds, pen.Y));
    }

    private void ListWords(ShapedText text)
    {
        var words = Info.WordList;
        words.Clear();
        int index = 0;
        bool inWord = false;
        foreach (var placed in Placed)
        {
            // Dots belong to another ShapedText; skipping them keeps index in step with the
            // characters of Info.
            if (placed.Text != text)
            {
                continue;
            }

            ref readonly var cluster = ref text.Clusters[placed.Index];
            // A place to break starts a new word even without a blank before it. Blanks still
            // count in index, so "ab cd" gives words at 0 and 3, of two characters each.
            if (!cluster.IsBlank && inWord && !cluster.MayBreakBefore)
            {
                words[^1] = words[^1] with { CharacterCount = words[^1].CharacterCount + 1 };
            }
            else if (!cluster.IsBlank)
            {
                words.Add(new WordInfo(index, 1));
            }

            inWord = !cluster.IsBlank;
            index++;
        }
    }

    private void ListLinks(ShapedText text)
    {
        Info.LinkList.Clear();
        if (text.Parsed.Links.Count == 0)
        {
            return;
        }

        // Links are numbered in text order, so one walk along the clusters finds them all.
        var clusters = text.Clusters;
        var shown = new StringBuilder();
        int at = 0;
        for (int link = 0; link < text.Parsed.Links.Count; link++)
        {
            // Passes over text outside links, whose index is -1. A link without any text matches
            // no cluster and is listed with a count of 0.
            while (at < clusters.Length && text.StyleOf(clusters[at]).Link < link)
            {
                at++;
            }

            int first = at;
            for (shown.Clear(); at < clusters.Length && text.StyleOf(clusters[at]).Link == link; at++)
            {
                shown.Append(text.Characters.Slice(clusters[at].Start, clusters[at].Length));
            }

            Info.LinkList.Add(new LinkInfo(text.Parsed.Links[link], shown.ToString(), first, at - first));
        }
    }

    private Rect BoundsOfLines(float top, float height)
    {
        float left = float.MaxValue;
        float right = float.MinValue;
        foreach (var line in Info.LineList)
        {
            left = Math.Min(left, line.Bounds.X);
            right = Math.Max(right, line.Bounds.X + line.Bounds.Width);
        }

        // With no lines, left and right keep their starting values and the bounds are empty.
        return left > right ? default : new Rect(left, top - height, right - left, height);
    }
}
