namespace Tessu.Core;

public static partial class Extension
{
    private const float FadeSeconds = 0.2f;
    private const float AppearScale = 0.8f;
    private const float SliderSeconds = 0.3f;

    private static readonly Dictionary<CanvasGroup, Sequence> fadeCanvasGroupSequence = [];

    public static Sequence AutoKillSequence() => new();

    /// <summary>Fades a group in or out, taking input only while shown. <paramref name="disable"/> switches its object too.</summary>
    public static void Fade(this CanvasGroup? group, bool show, bool disable = false)
    {
        if (!group.IsAlive())
        {
            return;
        }

        var fade = StartFade(group, show ? 1 : 0);
        group.BlocksInput = show;
        if (show || fade is null)
        {
            Settle();
        }
        else
        {
            fade.AppendCallback(Settle);
        }

        void Settle()
        {
            group.Interactable = show;
            if (disable)
            {
                group.SetActive(show);
            }
        }
    }

    public static void FadeAlphaOnly(this CanvasGroup group, int alpha) => StartFade(group, alpha);

    /// <summary>Pops a rectangle in, fading in its canvas group if it has one.</summary>
    public static Sequence AppearAnim(this RectObject rect)
    {
        var sequence = AutoKillSequence().SetLink(rect).OnStart(() => rect.LocalScale = new Vector3(AppearScale));
        sequence.Insert(0, rect.TweenScale(1, FadeSeconds));
        return rect.GetComponent<CanvasGroup>() is { } group ? sequence.Insert(0, group.TweenAlpha(1, FadeSeconds)) : sequence;
    }

    /// <summary>Chains a sequence after the whole of the base, loops included, the offset later (earlier when negative).</summary>
    public static Sequence AppendWithOffset(this Sequence sequence, Sequence chained, float offset) =>
        sequence.Insert(sequence.FullDuration + offset, chained);

    /// <summary>Moves an object to an offset from a target, following the target as it moves.</summary>
    public static Tween DOMoveInTargetLocalSpace(this SceneObject mover, SceneObject target, Vector3 end, float duration) =>
        Tween.To(() => mover.Position - target.Position, offset => mover.Position = target.Position + offset, end, duration).SetLink(mover);

    /// <summary>Eases a slider's range and value to new ones.</summary>
    public static T Init<T>(this T slider, float value, float min, float max)
        where T : Slider
    {
        Tween.To(() => slider.MinValue, next => slider.MinValue = next, min, SliderSeconds).SetLink(slider).SetEase(Ease.OutQuad);
        Tween.To(() => slider.MaxValue, next => slider.MaxValue = next, max, SliderSeconds).SetLink(slider).SetEase(Ease.OutQuad);
        slider.TweenValue(value, SliderSeconds).SetEase(Ease.OutQuad);
        return slider;
    }

    /// <summary>Sets a settings row's range and value at once, in that order.</summary>
    public static void Init(this SliderElement element, float value, float min, float max)
    {
        element.slider.MinValue = min;
        element.slider.MaxValue = max;
        element.slider.Value = value;
        element.ShowValue();
    }

    /// <summary>Starts the group's one fade; gives null when its alpha is there already.</summary>
    private static Sequence? StartFade(CanvasGroup group, float alpha)
    {
        // The running fade ends before anything is judged or set, or its last steps would undo this one's first.
        fadeCanvasGroupSequence.GetValueOrDefault(group)?.Complete();
        if (MathUtil.Approximately(group.Alpha, alpha))
        {
            group.Alpha = alpha;
            return null;
        }

        // A stopping engine drops its tweens without killing them.
        GameLoop.ForgetAtStop(fadeCanvasGroupSequence.Clear);
        return fadeCanvasGroupSequence[group] = AutoKillSequence()
            .SetLink(group.SceneObject)
            .Append(group.TweenAlpha(alpha, FadeSeconds))
            .OnKill(() => fadeCanvasGroupSequence.Remove(group));
    }
}
