/*
 * Builds tweens for the placement of interface rectangles and for the colour, alpha, fill and
 * value of widgets. Each passes a getter and a setter to Tween.To or Tween.Jump, which read and
 * write the live property from the first step on. Rectangle tweens are linked to the rectangle and
 * the others to the widget, so KillTweens has to be called on that same target.
 */
using Tessu.Engine.UI;

namespace Tessu.Engine.Tweens;

/// <summary>Tweens of rectangles and widgets. Each dies with its target.</summary>
public static class WidgetTweens
{
    extension(RectObject target)
    {
        public Tween TweenAnchoredPosition(Vector2 end, float duration) =>
            Tween.To(() => target.AnchoredPosition, value => target.AnchoredPosition = value, end, duration).SetLink(target);

        // Only X is replaced in the position as it stands at each step, so this can run beside
        // TweenAnchoredY.
        public Tween TweenAnchoredX(float end, float duration) =>
            Tween.To(() => target.AnchoredPosition.X, x => target.AnchoredPosition = target.AnchoredPosition with { X = x }, end, duration)
                .SetLink(target);

        public Tween TweenAnchoredY(float end, float duration) =>
            Tween.To(() => target.AnchoredPosition.Y, y => target.AnchoredPosition = target.AnchoredPosition with { Y = y }, end, duration)
                .SetLink(target);

        // Writes both axes at each step, the arc being added to Y, so it competes with a
        // TweenAnchoredX or TweenAnchoredY running on the same rectangle.
        public Tween TweenAnchoredJump(Vector2 end, float height, int jumps, float duration) =>
            Tween.Jump(() => target.AnchoredPosition, value => target.AnchoredPosition = value, end, height, jumps, duration)
                .SetLink(target);

        public Tween TweenSizeDelta(Vector2 end, float duration) =>
            Tween.To(() => target.SizeDelta, value => target.SizeDelta = value, end, duration).SetLink(target);
    }

    public static Tween TweenColor(this Graphic target, Color end, float duration) =>
        Tween.To(() => target.Color, color => target.Color = color, end, duration).SetLink(target);

    public static Tween TweenAlpha(this Graphic target, float end, float duration) =>
        Tween.To(() => target.Alpha, alpha => target.Alpha = alpha, end, duration).SetLink(target);

    /// <summary>
    /// Changes the one alpha of the group and leaves the Alpha of the graphics under it as it is.
    /// </summary>
    public static Tween TweenAlpha(this CanvasGroup target, float end, float duration) =>
        Tween.To(() => target.Alpha, alpha => target.Alpha = alpha, end, duration).SetLink(target);

    public static Tween TweenFill(this Image target, float end, float duration) =>
        Tween.To(() => target.FillAmount, amount => target.FillAmount = amount, end, duration).SetLink(target);

    public static Tween TweenValue(this Slider target, float end, float duration) =>
        Tween.To(() => target.Value, value => target.Value = value, end, duration).SetLink(target);
}
