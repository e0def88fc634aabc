/*
 * Builds short tween sequences for interface objects and keeps the running one per object in a
 * table, either the owner's or the shared one. The Play operations first stop what runs on the
 * object, then read the values to restore, and hand a fill step and a settling completion to
 * CreateAnimationSequence, which registers the sequence and wires its callbacks. A sequence takes
 * itself out of the table when it is killed. The instance methods are the static ones with this
 * object as the owner, so animations of different owners on one object don't stop each other.
 */
namespace Tessu.UI;

/// <summary>
/// Short interface animations, at most one to an object and owner. Stopping one completes it first, so its object ends as it would
/// have. The static operations take the owner last; without one they share a table.
/// </summary>
public class CustomAnimation
{
    private const int Endless = -1;
    private const float OvershootShare = 0.8f;

    /// <summary>
    /// Keyed by the object's instance id, so two callers that pass no owner replace each other's
    /// animation on the same object.
    /// </summary>
    private static readonly Dictionary<int, Sequence> global = [];

    private readonly Dictionary<int, Sequence> local = [];

    /// <summary>Stops the animation that returned it.</summary>
    public delegate void InterruptSequence();

    /// <summary>With <paramref name="repeat"/> below 1 the sequence plays, delay included, until it is stopped.</summary>
    public static InterruptSequence CreateAnimationSequence(
        CustomAnimation? owner, SceneObject target, int repeat, LoopType loopType, Ease ease, bool isUseDelayEveryLoop,
        Action<Sequence>? onAppendSequence, Action? onAnimationStart, float delay, Action? onAnimationUpdate, Action? onAnimationComplete)
    {
        Stop(owner, target);
        var (table, key) = (owner?.local ?? global, target.InstanceId);
        // A repeat of 0 or less becomes Endless, and then loopType is ignored for Restart and the
        // delay recurs on each loop.
        var sequence = table[key] = new Sequence().SetLink(target).SetEase(ease)
            .SetLoops(repeat > 0 ? repeat : Endless, repeat > 0 ? loopType : LoopType.Restart)
            .SetDelay(delay, isUseDelayEveryLoop || repeat < 1);
        // Runs at once, before the delay, so the tweens are built from the values the object has
        // now.
        onAppendSequence?.Invoke(sequence);
        sequence.OnStart(() => onAnimationStart?.Invoke())
            .OnUpdate(() => onAnimationUpdate?.Invoke())
            .OnComplete(() => onAnimationComplete?.Invoke())
            .OnKill(() =>
            {
                // The completion callback may have started the object's next animation.
                if (table.GetValueOrDefault(key) == sequence)
                {
                    table.Remove(key);
                }
            });
        // Holds this sequence rather than the object's key, so calling it late can't stop a newer
        // animation on the same object.
        return () => DestroyAnimationSequence(sequence);
    }

    public static void DestroyAnimationSequence(Sequence? sequence)
    {
        // Null or finished sequences are passed over, so stopping twice does nothing more.
        if (sequence is { IsActive: true })
        {
            sequence.Kill(complete: true);
        }
    }

    /// <summary>Plays the sheet <paramref name="repeat"/> times and stays on its last sprite.</summary>
    public static InterruptSequence PlaySpriteSheetCount(
        Image image, IReadOnlyList<Sprite> sprites, float fps, float delay, int repeat, Action? complete, CustomAnimation? owner) =>
        PlaySpriteSheetLoop(image, sprites, fps, delay, repeat * sprites.Count / fps, (() => image.Sprite = sprites[^1]) + complete, owner);

    /// <summary>
    /// The sequence is one empty interval that only keeps time; the sprites come from the update
    /// callback. The count version reaches it with a duration of repeat * sprites / fps, so 2
    /// rounds of 8 sprites at 16 fps last 1 second.
    /// </summary>
    public static InterruptSequence PlaySpriteSheetLoop(
        Image image, IReadOnlyList<Sprite> sprites, float fps, float delay, float duration, Action? complete, CustomAnimation? owner)
    {
        float start = Clock.Time + delay;
        return CreateAnimationSequence(
            owner, image.Rect, 1, LoopType.Restart, Ease.Linear, false, sequence => sequence.AppendInterval(duration), null, delay,
            ShowFrame, complete);

        void ShowFrame()
        {
            // Leaves the image as it is while the delay runs, where the index would be negative.
            if (Clock.Time >= start)
            {
                // Wraps round the sheet: 0.95 seconds at 10 fps with 8 sprites gives 9 % 8, sprite
                // 1. The list must not be empty.
                image.Sprite = sprites[(int)((Clock.Time - start) * fps) % sprites.Count];
            }
        }
    }

    /// <summary>Grows the object from nothing to <paramref name="power"/> times its size, and settles back.</summary>
    public static InterruptSequence PlayBounceSpawn(
        SceneObject target, float power, float delay, float duration, Action? complete, CustomAnimation? owner)
    {
        Stop(owner, target);
        var scale = target.LocalScale;
        // Set only after the size is read, and before the delay, so the object stays unseen until
        // it grows.
        target.LocalScale = Vector3.Zero;
        // With power 1.2 and duration 0.5 it grows to 1.2 times its size in 0.4 seconds and
        // settles in 0.1. The exact size is set before the caller's completion runs.
        return Play(owner, target, 1, Ease.OutSine, delay, (() => target.LocalScale = scale) + complete, sequence => sequence
            .Append(target.TweenScale(scale * power, OvershootShare * duration))
            .Append(target.TweenScale(scale, (1 - OvershootShare) * duration)));
    }

    /// <summary>Shrinks the image away and brings it back with another sprite, dimmed to <paramref name="value"/> on the way.</summary>
    public static InterruptSequence PlayImageSwap(
        Image image, Sprite sprite, float value, float delay, float duration, bool fading, Action? complete, CustomAnimation? owner)
    {
        Stop(owner, image.Rect);
        var (scale, color) = (image.Rect.LocalScale, image.Color);
        // Sets the new sprite too, so a swap stopped before its midpoint still ends with it.
        Action settle = () => (image.Color, image.Sprite, image.Rect.LocalScale) = (color, sprite, scale);
        return Play(owner, image.Rect, 1, Ease.InOutSine, delay, settle + complete, sequence =>
        {
            // Only X and Y shrink to zero, and the sprite changes at that midpoint, while nothing
            // of the image shows.
            sequence.Append(image.Rect.TweenScale(Vector3.UnitZ, duration / 2))
                .AppendCallback(() => image.Sprite = sprite)
                .Append(image.Rect.TweenScale(scale, duration / 2));
            AddDimming(sequence, fading, image, value, duration);
        });
    }

    /// <summary>Hops on the spot until it is stopped.</summary>
    public static InterruptSequence PlayBounceLoop(
        Image image, float power, float value, float delay, float duration, bool fading, Action? complete, CustomAnimation? owner)
    {
        Stop(owner, image.Rect);
        var (position, color) = (image.Rect.AnchoredPosition, image.Color);
        Action settle = () => (image.Color, image.Rect.AnchoredPosition) = (color, position);
        return Play(owner, image.Rect, Endless, Ease.InOutSine, delay, settle + complete, sequence =>
            AddDimming(sequence.Append(image.Rect.TweenAnchoredJump(position, power, 1, duration)), fading, image, value, duration));
    }

    /// <summary>Stops every animation of this owner.</summary>
    public virtual void Clear()
    {
        // Copied and cleared first, because completion callbacks may start new animations in the
        // table; those stay registered and keep running.
        List<Sequence> running = [.. local.Values];
        local.Clear();
        running.ForEach(DestroyAnimationSequence);
    }

    public virtual InterruptSequence PlaySpriteSheetCount(
        Image image, IReadOnlyList<Sprite> sprites, float fps, float delay, int repeat, Action? complete = null) =>
        PlaySpriteSheetCount(image, sprites, fps, delay, repeat, complete, this);

    public virtual InterruptSequence PlaySpriteSheetLoop(
        Image image, IReadOnlyList<Sprite> sprites, float fps, float delay, float duration, Action? complete = null) =>
        PlaySpriteSheetLoop(image, sprites, fps, delay, duration, complete, this);

    public virtual InterruptSequence PlayBounceSpawn(
        SceneObject target, float power, float delay, float duration, Action? complete = null) =>
        PlayBounceSpawn(target, power, delay, duration, complete, this);

    public virtual InterruptSequence PlayImageSwap(
        Image image, Sprite sprite, float value, float delay, float duration, bool fading, Action? complete = null) =>
        PlayImageSwap(image, sprite, value, delay, duration, fading, complete, this);

    public virtual InterruptSequence PlayBounceLoop(
        Image image, float power, float value, float delay, float duration, bool fading, Action? complete = null) =>
        PlayBounceLoop(image, power, value, delay, duration, fading, complete, this);

    /// <summary>Comes before an animation reads the values it will restore, or it would keep those of a half-played one.</summary>
    private static void Stop(CustomAnimation? owner, SceneObject target) =>
        DestroyAnimationSequence((owner?.local ?? global).GetValueOrDefault(target.InstanceId));

    private static InterruptSequence Play(
        CustomAnimation? owner, SceneObject target, int repeat, Ease ease, float delay, Action? complete, Action<Sequence> fill) =>
        CreateAnimationSequence(owner, target, repeat, LoopType.Restart, ease, false, fill, null, delay, null, complete);

    private static void AddDimming(Sequence sequence, bool fading, Image image, float value, float duration)
    {
        if (fading)
        {
            var color = image.Color;
            // Inserted at fixed times, the colour runs beside the movement without lengthening it.
            // A value of 0.5 takes (1, 0.8, 0.6) to (0.5, 0.4, 0.3) by half time and back, with
            // alpha kept.
            sequence.Insert(0, image.TweenColor(new Color(color.R * value, color.G * value, color.B * value, color.A), duration / 2))
                .Insert(duration / 2, image.TweenColor(color, duration / 2));
        }
    }
}
