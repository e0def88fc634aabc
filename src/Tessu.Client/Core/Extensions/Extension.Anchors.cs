/*
 * Translates between presets and the pivot and anchor numbers of a rectangle, and finds points on
 * a rectangle. Presets for single places share their numbers with Anchor, so they are cast; the
 * stretching ones are pairs of corners in CornersOf. The getters that name a preset search by
 * comparing these same values, so a new preset needs its corners there to be recognised.
 */
namespace Tessu.Core;

public static partial class Extension
{
    /// <summary>Changes the pivot and leaves the rectangle where it is.</summary>
    public static void SetPivot(this RectObject? rect, Vector2 pivot)
    {
        if (rect.IsAlive())
        {
            // Worked out while the old pivot is still set: going from (0, 0) to (0.5, 0.5) on a
            // 200 by 100 rectangle shifts the position by (100, 50).
            var shift = (pivot - rect.Pivot) * rect.Size;
            var position = rect.LocalPosition + shift.WithZ(0);
            rect.Pivot = pivot;
            rect.LocalPosition = position;
        }
    }

    /// <summary>
    /// A preset outside the nine places, such as Custom, gives the centre.
    /// </summary>
    public static Vector2 GetPivotValue(this PivotPreset preset) =>
        (preset is >= PivotPreset.TopLeft and <= PivotPreset.BottomRight ? (Anchor)preset : Anchor.MiddleCenter).ToPoint();

    public static void SetPivotPreset(this RectObject rect, PivotPreset preset) => rect.Pivot = preset.GetPivotValue();

    public static PivotPreset GetPivotPreset(this RectObject rect) =>
        Enum.GetValues<PivotPreset>().FirstOrDefault(preset => preset.GetPivotValue().Approximately(rect.Pivot), PivotPreset.Custom);

    public static Vector2 GetAnchorMinValue(this AnchorPreset preset) => CornersOf(preset).Min.ToPoint();

    public static Vector2 GetAnchorMaxValue(this AnchorPreset preset) => CornersOf(preset).Max.ToPoint();

    public static AnchorPreset ConvertAnchor(this Anchor anchor) => (AnchorPreset)Checked(anchor);

    /// <summary>Sets the anchors alone; the anchored position and the size delta keep their numbers.</summary>
    public static void SetAnchorPreset(this RectObject rect, AnchorPreset preset) =>
        (rect.AnchorMin, rect.AnchorMax) = (preset.GetAnchorMinValue(), preset.GetAnchorMaxValue());

    public static void SetAnchorPreset(this RectObject rect, Anchor anchor) => rect.SetAnchorPreset(anchor.ConvertAnchor());

    /// <summary>
    /// Custom has the corners of TopLeft, but its 100 sorts last, so a rectangle anchored there is
    /// reported as TopLeft.
    /// </summary>
    public static AnchorPreset GetAnchorPreset(this RectObject rect) => Enum.GetValues<AnchorPreset>().FirstOrDefault(
        preset => preset.GetAnchorMinValue().Approximately(rect.AnchorMin) && preset.GetAnchorMaxValue().Approximately(rect.AnchorMax),
        AnchorPreset.Custom);

    public static Vector2 GetValue(this Anchor anchor) => Checked(anchor).ToPoint();

    /// <summary>One of a rectangle's nine places on the screen, plus an offset in canvas units.</summary>
    public static Vector2 GetWorldCorner(this RectObject? rect, Anchor anchor, Vector2 offset = default)
    {
        // The offset is dropped here too.
        if (!rect.IsAlive())
        {
            return Vector2.Zero;
        }

        // A local rectangle from (-50, -20), 100 by 40, has its upper right at (50, 20) before the
        // transform.
        var point = rect.TransformPoint((rect.LocalRect.Min + rect.Size * anchor.GetValue()).WithZ(0)).XY;
        // The canvas scale applies to the offset, so 10 units at scale 2 move the point by 20;
        // without a canvas the point stays in world space.
        return rect.Canvas is { } canvas
            ? Vector2.Transform(point, canvas.WorldToScreen) + offset * canvas.Rect.LocalScale.XY
            : point + offset;
    }

    /// <summary>
    /// Stops an undefined number before the cast: 9 would otherwise pass as TopStretch.
    /// </summary>
    private static Anchor Checked(Anchor anchor) => Enum.IsDefined(anchor) ? anchor : throw new NotImplementedException($"Anchor {anchor}");

    /// <summary>
    /// Custom and unknown values fall through to the upper left.
    /// </summary>
    private static (Anchor Min, Anchor Max) CornersOf(AnchorPreset preset) => preset switch
    {
        >= AnchorPreset.TopLeft and <= AnchorPreset.BottomRight => ((Anchor)preset, (Anchor)preset),
        AnchorPreset.TopStretch => (Anchor.UpperLeft, Anchor.UpperRight),
        AnchorPreset.MiddleStretch => (Anchor.MiddleLeft, Anchor.MiddleRight),
        AnchorPreset.BottomStretch => (Anchor.LowerLeft, Anchor.LowerRight),
        AnchorPreset.StretchLeft => (Anchor.LowerLeft, Anchor.UpperLeft),
        AnchorPreset.StretchMiddle => (Anchor.LowerCenter, Anchor.UpperCenter),
        AnchorPreset.StretchRight => (Anchor.LowerRight, Anchor.UpperRight),
        AnchorPreset.StretchStretch => (Anchor.LowerLeft, Anchor.UpperRight),
        _ => (Anchor.UpperLeft, Anchor.UpperLeft),
    };
}
