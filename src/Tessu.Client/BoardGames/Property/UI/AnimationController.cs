using Tessu.Engine.UI;

namespace Tessu.BoardGames;

/// <summary>
/// The property game's one animation service: bounces, swaps, fades, slides, balloons and timed waits, each with fixed timings.
/// Every call returns a handle that ends the animation at once, in its final state, running its completion.
/// </summary>
public sealed class AnimationController(TycoonController controller) : CustomAnimation
{
    public readonly TycoonController controller = controller;
    public readonly List<InterruptSequence> listInterruptSequence = [];

    public InterruptSequence PlayBounceSpawn(SceneObject transform, Action? complete) =>
        base.PlayBounceSpawn(transform, 1.2f, 0, 0.5f, complete);

    public InterruptSequence PlayBounceInitial(SceneObject transform, Action? complete) =>
        base.PlayBounceSpawn(transform, 1.2f, 0, 0.75f, complete);

    public InterruptSequence PlayBounceDice(Image image, Action? complete) => PlayBounceLoop(image, 15, 0.75f, 0, 0.75f, true, complete);

    public InterruptSequence PlayBounceCard(Image image, Action? complete) => PlayBounceLoop(image, 15, 0.75f, 0, 0.75f, false, complete);

    public InterruptSequence PlayImageSwap(Image image, Sprite sprite, Action? complete) => PlayImageSwap(image, sprite, 0.5f, 0, 0.5f, true, complete);

    public InterruptSequence PlayImageFading(Image image, Color from, Color to, float duration, Action? complete) =>
        Sequence(image.Rect, Ease.InOutSine, () => image.Color = to, complete, sequence =>
        {
            image.Color = from;
            sequence.Append(image.TweenColor(to, duration));
        });

    public InterruptSequence PlayCanvasFading(CanvasGroup canvas, float from, float to, float duration, Action? complete) =>
        Sequence(canvas.SceneObject, Ease.InOutSine, () => canvas.Alpha = to, complete, sequence =>
        {
            // The sequence's ease is the fade's curve: the alpha tween itself runs straight, or it would ease twice.
            canvas.Alpha = from;
            sequence.Append(canvas.TweenAlpha(to, duration).SetEase(Ease.Linear));
        });

    public InterruptSequence PlaySlideName(RectObject transform, float destination, float duration, Action? complete) =>
        Sequence(transform, Ease.OutSine, null, complete, sequence => sequence.Append(transform.TweenScaleX(destination, duration)));

    public InterruptSequence PlaySlideBar(RectObject transform, float destination, float duration, Action? complete) =>
        Sequence(transform, Ease.OutSine, null, complete, sequence => sequence.Append(transform.TweenAnchoredX(destination, duration)));

    /// <summary>Fades in, holds for what the duration leaves, and fades out.</summary>
    public InterruptSequence PlayBalloonPopupChat(CanvasGroup canvas, float duration, Action? complete) =>
        Sequence(canvas.SceneObject, Ease.OutSine, () => (canvas.SceneObject.LocalScale, canvas.Alpha) = (new Vector3(0, 0, 1), 0), complete, sequence =>
        {
            (canvas.SceneObject.LocalScale, canvas.Alpha) = (Vector3.One, 0);
            sequence.Append(canvas.TweenAlpha(1, 0.15f));
            if (duration - 0.5f > 0)
            {
                sequence.AppendInterval(duration - 0.5f);
            }

            sequence.Append(canvas.TweenAlpha(0, 0.35f));
        });

    /// <summary>Pops up past its size, settles, holds for what the duration leaves, and fades out.</summary>
    public InterruptSequence PlayBalloonPopupSystem(CanvasGroup canvas, float duration, Action? complete) =>
        Sequence(canvas.SceneObject, Ease.OutSine, () => (canvas.SceneObject.LocalScale, canvas.Alpha) = (new Vector3(0, 0, 1), 0), complete, sequence =>
        {
            (canvas.SceneObject.LocalScale, canvas.Alpha) = (new Vector3(0, 0, 1), 1);
            sequence.Append(canvas.SceneObject.TweenScale(new Vector3(1.2f, 1.2f, 1), 0.35f))
                .Append(canvas.SceneObject.TweenScale(Vector3.One, 0.15f));
            if (duration - 0.65f > 0)
            {
                sequence.AppendInterval(duration - 0.65f);
            }

            sequence.Append(canvas.TweenAlpha(0, 0.15f));
        });

    /// <summary>A wait that draws nothing, keyed by the object so that a newer wait on it ends the older one.</summary>
    public InterruptSequence PlayTimeCount(SceneObject target, float duration, Action? complete) =>
        Sequence(target, Ease.Linear, null, complete, sequence => sequence.AppendInterval(Math.Max(duration, 0)));

    public void AddAnimationLoop(InterruptSequence interrupt) => listInterruptSequence.Add(interrupt);

    public void ClearAnimationLoop()
    {
        List<InterruptSequence> loops = [.. listInterruptSequence];
        listInterruptSequence.Clear();
        loops.ForEach(interrupt => interrupt());
    }

    public override void Clear()
    {
        listInterruptSequence.Clear();
        base.Clear();
    }

    private InterruptSequence Sequence(SceneObject target, Ease ease, Action? settle, Action? complete, Action<Sequence> fill) =>
        CreateAnimationSequence(this, target, 1, LoopType.Restart, ease, false, fill, null, 0, null, settle + complete);
}
