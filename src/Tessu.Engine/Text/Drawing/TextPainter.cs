/*
 * Turns laid-out clusters into quads, rectangles and sprites on a draw list. Draw gives up early
 * when nothing would show, has Begin settle the scale and pixel grid for this call, then walks the
 * clusters layer by layer, so that no letter's outline covers its neighbour's face. DrawGlyphs
 * takes its pictures from GlyphCache; marks and rules go through DrawBand. The scale and frame of
 * the last draw carry over to the next, so a painter shared by two texts would compare one's scale
 * with the other's.
 */
using System.Runtime.InteropServices;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Text;

/// <summary>Draws laid-out text in layers (marks, underlay, outline, faces), its glyphs on whole pixels wherever it stands still.</summary>
internal sealed class TextPainter
{
    // Larger glyphs are stretched from this size.
    private const float MaxGlyphPixels = 256;

    // Small glyphs come in several shifts by part of a pixel, or their spacing would look uneven.
    private const float ShiftedBelowPixels = 40;
    private const float Shifts = 3;
    /// <summary>
    /// Bottom edge in ems from the baseline; with the thickness below, the underline fills -0.16 to
    /// -0.10.
    /// </summary>
    private const float UnderlineHeight = -0.16f;
    private const float StrikeHeight = 0.3f;
    private const float RuleThickness = 0.06f;

    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private DrawList list = null!;
    private Color tint;
    /// <summary>
    /// Pixels per layout unit that glyphs are rasterised for; while the text is resizing it can
    /// differ from the target's own scale.
    /// </summary>
    private float scale;
    private float lastScale;
    private int lastFrame = int.MinValue;
    private bool snaps;
    private Vector2 gridOrigin;

    public void Draw(DrawList target, TextLayout layout, in TextEffects effects, Color color, Color inherited)
    {
        var clusters = CollectionsMarshal.AsSpan(layout.Placed);
        clusters = clusters[..Math.Clamp(effects.MaxVisibleCharacters, 0, clusters.Length)];
        // The text's own alpha moves into the tint, so marks, underlay and outline fade with it
        // but do not take its colour. The faces get that colour with alpha 1, or the alpha would
        // count twice.
        tint = inherited.WithAlpha(inherited.A * color.A);
        // Begin comes last as it records the frame: a text that was hidden starts again at its
        // exact scale.
        if (clusters.IsEmpty || tint.A <= 0 || !target.Shows(layout.Info.Bounds.Inflate(layout.Info.FontSize)) || !Begin(target))
        {
            return;
        }

        DrawMarks(clusters);
        if (effects.UnderlayColor.A > 0)
        {
            DrawSilhouettes(clusters, effects.UnderlayOffset, effects.OutlineWidth, effects.UnderlayColor);
        }

        if (effects.OutlineWidth > 0 && effects.OutlineColor.A > 0)
        {
            DrawSilhouettes(clusters, Vector2.Zero, effects.OutlineWidth, effects.OutlineColor);
        }

        foreach (ref readonly var placed in clusters)
        {
            DrawFace(placed, color.WithAlpha(1));
        }
    }

    private bool Begin(DrawList target)
    {
        list = target;
        float wanted = target.PixelScale;
        // Zero, infinity and NaN are turned away, as later steps divide by the scale.
        if (!float.IsNormal(wanted))
        {
            return false;
        }

        // While the text grows or shrinks, stretch the glyphs at hand rather than rasterise them anew every frame.
        bool isResizing = lastFrame == Clock.FrameCount - 1 && !MathUtil.Approximately(wanted, lastScale);
        if (!isResizing)
        {
            scale = wanted;
        }
        else if (wanted > scale * 1.3f || wanted < scale / 2)
        {
            // Powers of two keep new pictures rare. Growing from scale 1, the pictures serve up to
            // 1.3; at 1.4 the scale becomes 2, which then serves from 1 to 2.6.
            scale = MathF.Pow(2, MathF.Ceiling(MathF.Log2(wanted)));
        }

        (lastScale, lastFrame) = (wanted, Clock.FrameCount);
        var toPixels = target.ToPixels;
        snaps = !isResizing && MathF.Abs(toPixels.M12) + MathF.Abs(toPixels.M21) < 1e-4f && MathF.Abs(toPixels.M11 - toPixels.M22) < 1e-4f;
        // Makes up for the fraction in the translation. At translation 10.3 and scale 2 it is
        // -0.15, so a point rounded to 3.5 becomes 3.35 and lands on pixel 2 * 3.35 + 10.3 = 17.
        gridOrigin = snaps ? (Vector2.Round(toPixels.Translation) - toPixels.Translation) / toPixels.M11 : Vector2.Zero;
        return true;
    }

    private void DrawMarks(ReadOnlySpan<PlacedCluster> clusters)
    {
        foreach (ref readonly var placed in clusters)
        {
            if (placed.Style.Mark is { } mark)
            {
                DrawBand(placed, -Font.Descent, Font.LineHeight, (Color)mark * tint);
            }
        }
    }

    private void DrawSilhouettes(ReadOnlySpan<PlacedCluster> clusters, Vector2 offset, float outline, Color color)
    {
        foreach (ref readonly var placed in clusters)
        {
            DrawGlyphs(placed, offset, outline, color.WithAlpha(color.A * (placed.Style.Color?.A ?? 255) / 255) * tint);
        }
    }

    private void DrawFace(in PlacedCluster placed, Color plain)
    {
        ref readonly var style = ref placed.Style;
        var color = (style.Color is { } own ? (Color)own : plain) * tint;
        if (placed.Cluster.Kind == ClusterKind.Sprite)
        {
            var (sprite, spriteColor) = placed.Text.Parsed.Sprites[placed.Cluster.Start];
            var centre = placed.Pen + new Vector2(placed.Width, (Font.Ascent - Font.Descent) * placed.FontSize) / 2;
            var size = new Vector2(placed.Cluster.Advance - 2 * ShapedText.SpritePadding, ShapedText.SpriteHeight) * placed.FontSize;
            list.AddSprite(sprite, Rect.FromCenter(centre, size), (Color)(spriteColor ?? Color32.White) * tint);
        }

        // Returns at once for clusters that are not glyphs, yet those still get their underline
        // and strike below.
        DrawGlyphs(placed, Vector2.Zero, 0, color, isFace: true);
        if ((style.Flags & FontStyle.Underline) != 0)
        {
            DrawBand(placed, UnderlineHeight, RuleThickness, color);
        }

        if ((style.Flags & FontStyle.Strikethrough) != 0)
        {
            DrawBand(placed, StrikeHeight, RuleThickness, color);
        }
    }

    /// <summary>Fills a cluster's width between two heights, given in ems from the baseline.</summary>
    private void DrawBand(in PlacedCluster placed, float bottom, float height, Color32 color)
    {
        var from = Snap(placed.Pen + new Vector2(0, bottom * placed.FontSize));
        // The right edge is snapped itself rather than a rounded width added, so the bands of
        // clusters that meet leave neither gap nor overlap.
        float right = Snap(placed.Pen + new Vector2(placed.Width, 0)).X;
        float pixels = Math.Max(MathF.Round(height * placed.FontSize * scale), 1);
        list.AddRect(new Rect(from.X, from.Y, right - from.X, pixels / scale), color);
    }

    private Vector2 Snap(Vector2 point) => Vector2.Round(point * scale) / scale + gridOrigin;

    private void DrawGlyphs(in PlacedCluster placed, Vector2 offset, float outline, Color32 color, bool isFace = false)
    {
        if (placed.Cluster is not { Kind: ClusterKind.Glyphs, Face: { } face })
        {
            return;
        }

        // An emoji keeps its own colours, and its picture has no outline to trace for an outline or a shadow.
        if (face.IsColour)
        {
            if (!isFace)
            {
                return;
            }

            color = Color32.White with { A = color.A };
        }

        float exact = placed.FontSize * scale;
        float size = Math.Clamp(MathF.Round(exact * 4) / 4, 1, MaxGlyphPixels);
        // Layout units per picture pixel. Within the limits a picture pixel covers one pixel at
        // the current scale; a glyph of 512 pixels is rasterised at 256, so each covers two.
        float unit = exact is > MaxGlyphPixels or < 1 ? placed.FontSize / size : 1 / scale;
        float stroke = MathF.Round(Math.Clamp(outline / unit, 0, size / 2) * 4) / 4;
        float steps = size < ShiftedBelowPixels ? Shifts : 1;
        bool italic = (placed.Style.Flags & FontStyle.Italic) != 0;
        foreach (var glyph in placed.Text.GlyphsOf(placed.Cluster))
        {
            var pen = placed.Pen + offset + glyph.Offset * placed.FontSize;
            float shift = 0;
            if (snaps)
            {
                // With pen.X * scale at 10.4 and three steps, step is 31, whole is 10 and shift is
                // 1/3. Floor keeps the shift at 0 or above left of the origin too: -0.4 gives
                // whole -1 and shift 2/3.
                float step = MathF.Round(pen.X * scale * steps);
                float whole = MathF.Floor(step / steps);
                shift = (step - whole * steps) / steps;
                pen = Snap(pen with { X = whole / scale });
            }

            var picture = GlyphCache.Get(new GlyphKey(face, glyph.Id, size, stroke, shift, italic));
            if (picture.Texture is { } texture)
            {
                list.AddQuad(texture, new Rect(pen + picture.Bounds.Min * unit, picture.Bounds.Size * unit), WholeTexture, color);
            }
        }
    }
}
