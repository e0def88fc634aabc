/*
 * Draws a saturation and value square, a hue strip or an alpha strip, and turns presses and drags
 * on it into colour changes. The pad stores no colour: it looks up a picker above it each time,
 * reads the current channels there and hands a full set back through Pick. Without a picker it
 * draws nothing and ignores the pointer.
 */
using Tessu.Engine.Rendering;

namespace Tessu.Engine.UI;

public enum ColorPadKind
{
    /// <summary>Saturation from left to right and value from bottom to top.</summary>
    Shade,
    Hue,
    Alpha,
}

/// <summary>An area of the <see cref="ColorPicker"/> above it, on which the pointer sets some of its channels.</summary>
public sealed class ColorPad : Graphic, IPointerDownHandler, IPotentialDragHandler, IDragHandler
{
    private const int HueSectors = 6;
    private const float MarkerSize = 32;
    private const float MarkerRim = 4;

    public ColorPadKind Kind { get; set; }

    private ColorPicker? Picker => Rect.GetComponentInParent<ColorPicker>();

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UsesDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left && Picker is { } picker && CanvasGroup.AllowsInteraction(Rect))
        {
            var point = Rect.ScreenToNormalized(pointer.Position);
            // Channels that this pad does not set go back unchanged. They come from Hsv, since a
            // grey or black colour no longer tells its hue.
            var (hue, saturation, value) = picker.Hsv;
            (saturation, value) = Kind == ColorPadKind.Shade ? (point.X, point.Y) : (saturation, value);
            picker.Pick(Kind == ColorPadKind.Hue ? point.X : hue, saturation, value, Kind == ColorPadKind.Alpha ? point.X : picker.Color.A);
        }
    }

    protected internal override void Draw(DrawList list, Color tint)
    {
        if (Picker is not { } picker)
        {
            return;
        }

        var (area, solid) = (Rect.LocalRect, picker.Color.WithAlpha(1));
        var (hue, saturation, value) = picker.Hsv;
        switch (Kind)
        {
            case ColorPadKind.Shade:
                // White to the pure hue, then black fading out upwards: for red at saturation 0.5
                // and value 0.5, (1, 0.5, 0.5) is darkened to (0.5, 0.25, 0.25).
                Blend(area, Color.White, Pure(hue), upwards: false);
                Blend(area, Color.Black, Color.Clear, upwards: true);
                Mark(new Vector2(saturation, value), solid);
                break;
            case ColorPadKind.Hue:
                // Red, green and blue change evenly only within a sixth of the circle; one blend
                // from hue 0 to 1 would be red throughout. Sector 2 runs from green to cyan.
                for (float sector = 0; sector < HueSectors; sector++)
                {
                    var band = area with { X = area.X + (area.Width * sector / HueSectors), Width = area.Width / HueSectors };
                    Blend(band, Pure(sector / HueSectors), Pure((sector + 1) / HueSectors), upwards: false);
                }

                Mark(new Vector2(hue, 0.5f), Pure(hue));
                break;
            case ColorPadKind.Alpha:
                Blend(area, solid.WithAlpha(0), solid, upwards: false);
                Mark(new Vector2(picker.Color.A, 0.5f), picker.Color);
                break;
        }

        static Color Pure(float hue) => Color.FromHsv(hue, 1, 1);

        // Runs from left to right, or from bottom to top when upwards is set.
        void Blend(Rect box, Color from, Color to, bool upwards) => list.AddQuads(null,
        [
            new(box.Min, default, from * tint), new(new(box.Left, box.Top), default, (upwards ? to : from) * tint),
            new(box.Max, default, to * tint), new(new(box.Right, box.Bottom), default, (upwards ? from : to) * tint),
        ]);

        void Mark(Vector2 point, Color fill)
        {
            var marker = Maths.Rect.FromCenter(area.Min + (area.Size * point), new Vector2(MarkerSize));
            var painter = new ShapePainter(list, null, default);
            painter.Outline(marker.Inflate(1), MarkerSize, MarkerRim, Color.Black.WithAlpha(0.5f) * tint);
            painter.Box(marker.Inflate(-1), MarkerSize, fill * tint);
            painter.Outline(marker, MarkerSize, MarkerRim, tint);
        }
    }
}
