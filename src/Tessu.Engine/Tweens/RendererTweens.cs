/*
 * Builds colour and alpha tweens for sprites and world texts. Each is linked to the renderer
 * itself, so KillTweens finds it when called on that component, not on its object.
 */
using Tessu.Engine.Rendering;
using Tessu.Engine.Text;

namespace Tessu.Engine.Tweens;

/// <summary>Tweens of what is drawn in the world. Each dies with its renderer.</summary>
public static class RendererTweens
{
    public static Tween TweenColor(this SpriteRenderer target, Color end, float duration) =>
        Tween.To(() => target.Color, color => target.Color = color, end, duration).SetLink(target);

    /// <summary>
    /// Takes the present colour at each step and replaces only its alpha, so a tint set meanwhile
    /// is kept.
    /// </summary>
    public static Tween TweenAlpha(this SpriteRenderer target, float end, float duration) =>
        Tween.To(() => target.Color.A, alpha => target.Color = target.Color.WithAlpha(alpha), end, duration).SetLink(target);

    public static Tween TweenColor(this WorldText target, Color end, float duration) =>
        Tween.To(() => target.Color, color => target.Color = color, end, duration).SetLink(target);

    public static Tween TweenAlpha(this WorldText target, float end, float duration) =>
        Tween.To(() => target.Color.A, alpha => target.Color = target.Color.WithAlpha(alpha), end, duration).SetLink(target);
}
