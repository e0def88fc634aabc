/*
 * Turns a source text into clusters with advances, glyphs and places to break, none of which
 * depends on a font size. Shape parses the markup into Parsed, cuts the characters into clusters,
 * and then has HarfBuzz shape each run of neighbours that share a font face. The parser and the
 * buffer are shared by all instances, so two texts must not be shaped at the same time. Shaping
 * again refills the same lists, which makes earlier spans and cluster indices stale.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;

namespace Tessu.Engine.Text;

/// <summary>A text as clusters of glyphs. All is in ems, so one shaping serves every font size and box.</summary>
internal sealed class ShapedText
{
    /// <summary>The height of an inline sprite, and the room on either side of it, in ems.</summary>
    public const float SpriteHeight = 1.1f;
    public const float SpritePadding = 0.04f;

    /// <summary>
    /// Keeps a very flat sprite from growing without end: the widest takes 1.1 * 12 + 2 * 0.04 =
    /// 13.28 ems.
    /// </summary>
    private const float MaxSpriteAspect = 12;
    private const float LongWordEms = 8;

    // More marks than this on one letter are a tower built to cover other people's lines.
    private const int MaxShapedLength = 5;

    // A caret must be able to stand between any two letters.
    private static readonly Feature[] Features = [Feature.Parse("-liga"), Feature.Parse("-clig")];
    private static readonly MarkupParser Parser = new();
    private static readonly HarfBuzzSharp.Buffer Buffer = new();

    private readonly List<Cluster> clusters = [];
    private readonly List<ShapedGlyph> glyphs = [];

    public ParsedText Parsed { get; } = new();

    /// <summary>
    /// A view of the list's own storage, so ShapeRun's writes through it last; fetch it again once
    /// clusters have been added.
    /// </summary>
    public Span<Cluster> Clusters => CollectionsMarshal.AsSpan(clusters);

    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(Parsed.Characters);

    public ref readonly RunStyle StyleOf(in Cluster cluster) => ref CollectionsMarshal.AsSpan(Parsed.Styles)[cluster.Style];

    public ReadOnlySpan<ShapedGlyph> GlyphsOf(in Cluster cluster) =>
        CollectionsMarshal.AsSpan(glyphs).Slice(cluster.FirstGlyph, cluster.GlyphCount);

    public void Shape(string source, bool richText, RunStyle baseStyle)
    {
        Parser.Parse(source, richText, baseStyle, Parsed);
        clusters.Clear();
        glyphs.Clear();
        FindClusters();

        var all = Clusters;
        for (int start = 0, end; start < all.Length; start = end)
        {
            for (end = start + 1; end < all.Length && all[end].Face == all[start].Face;)
            {
                end++;
            }

            // Sprites and control characters have no face. They end a run and keep the advance
            // that Classify gave them.
            if (all[start].Face is { } face)
            {
                ShapeRun(all[start..end], face);
            }
        }
    }

    /// <summary>The width in ems of the longest stretch without a place to break; one of absurd length counts as a long word.</summary>
    public float WidestWord()
    {
        float widest = 0;
        float word = 0;
        foreach (ref readonly var cluster in Clusters)
        {
            // A blank resets the sum and a break starts it afresh: in "ab cde" at half an em a
            // letter, it goes 0.5, 1, 0, 0.5, 1, 1.5.
            word = cluster.IsBlank ? 0 : cluster.Advance + (cluster.MayBreakBefore ? 0 : word);
            widest = Math.Max(widest, word);
        }

        return Math.Min(widest, LongWordEms);
    }

    private void FindClusters()
    {
        var text = Characters;
        var thaiWords = ThaiWords.BreaksIn(text);
        ReadOnlySpan<char> before = default;
        for (int start = 0; start < text.Length; start += before.Length)
        {
            var element = text.Slice(start, StringInfo.GetNextTextElementLength(text[start..]));
            var cluster = Classify(element, start);
            // The first cluster keeps both flags false, as there is nothing before it to part
            // from.
            if (!before.IsEmpty)
            {
                cluster.MayBreakBefore = LineBreaks.MayBreak(before, element, text[(start + element.Length)..], thaiWords, start);
                cluster.MayCutBefore = LineBreaks.MayCut(before, element);
            }

            clusters.Add(cluster);
            before = element;
        }
    }

    private Cluster Classify(ReadOnlySpan<char> element, int start)
    {
        var cluster = new Cluster { Start = start, Length = element.Length, Style = Parsed.Origins[start].Style };
        // The character alone is not enough: without a sprite recorded at this index it is treated
        // as ordinary text.
        if (element[0] == ParsedText.SpriteCharacter && Parsed.Sprites.TryGetValue(start, out var inline))
        {
            var size = inline.Sprite.Size;
            cluster.Kind = ClusterKind.Sprite;
            // A sprite of 64 by 32 takes 1.1 * 2 + 0.08 = 2.28 ems; the inner maximum avoids
            // dividing by a height of zero.
            cluster.Advance = SpriteHeight * Math.Min(size.X / Math.Max(size.Y, 1), MaxSpriteAspect) + 2 * SpritePadding;
        }
        else if (char.IsControl(element[0]))
        {
            // The last character decides, so "\r\n", which is one text element, makes one line
            // break. A tab's advance stays 0 here because its width depends on where it falls in
            // the line.
            cluster.Kind = element[^1] switch { '\n' => ClusterKind.NewLine, '\t' => ClusterKind.Tab, _ => ClusterKind.Space };
        }
        else
        {
            ref readonly var style = ref StyleOf(cluster);
            // A space that carries a combining mark is longer than one character and has something
            // to draw, so it counts as glyphs.
            cluster.Kind = element.Length == 1 && LineBreaks.IsSpace(element[0]) ? ClusterKind.Space : ClusterKind.Glyphs;
            cluster.Face = style.Font.FaceFor(element, (style.Flags & FontStyle.Bold) != 0);
        }

        return cluster;
    }

    private void ShapeRun(Span<Cluster> run, FontFace face)
    {
        Buffer.ClearContents();
        Buffer.ContentType = ContentType.Unicode;
        int longest = face == FontFace.Emoji ? Emoji.MaxLength : MaxShapedLength;
        for (int i = 0; i < run.Length; i++)
        {
            foreach (var rune in Characters.Slice(run[i].Start, Math.Min(run[i].Length, longest)).EnumerateRunes())
            {
                // Tagging each rune with its index in the run lets the glyphs that come back find
                // their cluster.
                Buffer.Add(rune.Value, i);
            }
        }

        // None of the fonts has a right-to-left script, and the layout relies on clusters staying in order.
        Buffer.Direction = Direction.LeftToRight;
        Buffer.GuessSegmentProperties();
        face.Shaper.Shape(Buffer, Features);

        var infos = Buffer.GetGlyphInfoSpan();
        var positions = Buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            ref var cluster = ref run[(int)infos[i].Cluster];
            if (cluster.GlyphCount++ == 0)
            {
                cluster.FirstGlyph = glyphs.Count;
            }

            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / FontFace.Units;
            // The advance summed so far places this glyph after the earlier ones of its cluster,
            // so it must be read before the next line adds to it.
            glyphs.Add(new ShapedGlyph((ushort)infos[i].Codepoint, offset + new Vector2(cluster.Advance, face.BaselineShift)));
            cluster.Advance += (float)positions[i].XAdvance / FontFace.Units;
        }
    }
}
