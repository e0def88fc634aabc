namespace Tessu.Engine.Text;

/// <summary>A line's clusters and measures; <see cref="Baseline"/> counts down from the top of the text.</summary>
internal record struct WrappedLine(int Start, int End)
{
    public float Width;
    public float Margin;
    public float FontSize;
    public float Baseline;

    public readonly float Bottom => Baseline + FontSize * Font.Descent;
}

/// <summary>Cuts shaped text into lines at one font size and width.</summary>
internal sealed class LineWrapper
{
    /// <summary>Lets a text fit a box that was sized from its own measure, whatever the rounding.</summary>
    public const float Tolerance = 0.05f;

    private const float TabEms = 2;
    private const float ColumnGapEms = 1;
    private const float MinFontSize = 1;
    private const int SpaceReach = 7;
    private const int PhraseReach = 8;

    private ShapedText text = new();
    private float fontSize;

    public List<WrappedLine> Lines { get; } = [];

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too wide for a line of its own.</summary>
    public bool SplitAWord { get; private set; }

    public void Wrap(ShapedText shaped, float size, float width, float lineSpacing)
    {
        text = shaped;
        fontSize = size;
        SplitAWord = false;
        Lines.Clear();
        var clusters = text.Clusters;
        for (int start = 0; start < clusters.Length; start = Lines[^1].End)
        {
            Lines.Add(FillLine(start, width));
        }

        Stack(lineSpacing);
    }

    public float SizeOf(in Cluster cluster) => Math.Max(text.StyleOf(cluster).Size.Of(fontSize), MinFontSize);

    /// <summary>The width of a cluster that starts <paramref name="x"/> into its line.</summary>
    public float AdvanceOf(in Cluster cluster, float x)
    {
        float size = SizeOf(cluster);
        float tab = TabEms * size;

        // The tab before may have ended a rounding error short of its stop.
        return cluster.Kind == ClusterKind.Tab ? (MathF.Floor((x + Tolerance) / tab) + 1) * tab - x : cluster.Advance * size;
    }

    private WrappedLine FillLine(int start, float width)
    {
        var clusters = text.Clusters;
        float margin = Math.Min(text.StyleOf(clusters[start]).Margin.Of(SizeOf(clusters[start])), width / 3);
        var line = new WrappedLine(start, FindEnd(start, width - 2 * margin)) { Margin = margin };
        float x = 0;
        foreach (ref readonly var cluster in clusters[start..line.End])
        {
            x += AdvanceOf(cluster, x);
            line.Width = cluster.IsBlank ? line.Width : x;
            if (cluster.Kind != ClusterKind.NewLine || line.FontSize == 0)
            {
                line.FontSize = Math.Max(line.FontSize, SizeOf(cluster));
            }
        }

        return line;
    }

    private int FindEnd(int start, float room)
    {
        var clusters = text.Clusters;
        int lastBreak = start;
        int lastCut = start;
        float x = 0;
        for (int i = start; i < clusters.Length; i++)
        {
            ref readonly var cluster = ref clusters[i];
            if (cluster.Kind == ClusterKind.NewLine)
            {
                return i + 1;
            }

            lastBreak = cluster.MayBreakBefore ? i : lastBreak;
            lastCut = cluster.MayCutBefore ? i : lastCut;
            x += AdvanceOf(cluster, x);
            if (x > room + Tolerance && !cluster.IsBlank && Math.Max(lastBreak, lastCut) > start)
            {
                SplitAWord |= lastBreak == start;
                return lastBreak > start ? PreferPhrase(start, PreferSpace(start, lastBreak)) : lastCut;
            }
        }

        return clusters.Length;
    }

    // A space ends a Thai phrase, so a line reads better ending there than a word or two further on.
    private int PreferSpace(int start, int end)
    {
        var clusters = text.Clusters;
        if (LineBreaks.IsThai(text.Characters[clusters[end].Start]))
        {
            for (int i = end; i > Math.Max(start, end - SpaceReach); i--)
            {
                if (clusters[i - 1].IsBlank && clusters[i].MayBreakBefore)
                {
                    return i;
                }
            }
        }

        return end;
    }

    // Japanese may break between any two letters, but a line that ends inside a word, as in 巻き上|げる or Maliさ|ん, reads
    // badly; a few letters back there is most often the end of a phrase, or at least a change from kanji to kana.
    private int PreferPhrase(int start, int end)
    {
        var clusters = text.Clusters;
        var characters = text.Characters;
        if (!LineBreaks.IsJapanese(characters[clusters[end].Start]) || !LineBreaks.IsJapanese(characters[clusters[end].Start - 1]))
        {
            return end;
        }

        int best = end;
        int bestRank = RankOfBreak(end);
        int nearest = Math.Max(start + (end - start + 1) / 2, end - PhraseReach + 1);
        for (int i = end - 1; i >= nearest && bestRank < 2; i--)
        {
            if (clusters[i].MayBreakBefore && RankOfBreak(i) > bestRank)
            {
                (best, bestRank) = (i, RankOfBreak(i));
            }
        }

        return best;
    }

    private int RankOfBreak(int at)
    {
        int character = text.Clusters[at].Start;
        char earlier = character > 1 ? text.Characters[character - 2] : ' ';
        return LineBreaks.PhraseEnd(earlier, text.Characters[character - 1], text.Characters[character]);
    }

    private void Stack(float lineSpacing)
    {
        var size = Vector2.Zero;
        float rowWidth = 0;
        for (int i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            line.Baseline = line.FontSize * Font.Ascent;
            float leftColumn = 0;
            if (i > 0)
            {
                var above = Lines[i - 1];
                float natural = (above.FontSize * Font.Descent + line.Baseline) * lineSpacing;
                float step = text.StyleOf(text.Clusters[above.End - 1]).LineHeight.Of(natural);
                line.Baseline = above.Baseline + step;
                leftColumn = step == 0 ? rowWidth + ColumnGapEms * fontSize : 0;
            }

            rowWidth = leftColumn + line.Width + 2 * line.Margin;
            size = Vector2.Max(size, new Vector2(rowWidth, line.Bottom));
            Lines[i] = line;
        }

        Size = size;
    }
}
