/*
 * Feeds eased progress into a path function and hands the result to the setter, with out-quad as
 * the default ease.
 */
namespace Tessu.Engine.Tweens;

/// <summary>A tween of one value, along a path from wherever it starts.</summary>
internal sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, float, T> along;
    private T start;

    public ValueTween(Func<T> get, Action<T> set, Func<T, float, T> along, float duration)
        : base(duration)
    {
        (this.get, this.set, this.along) = (get, set, along);
        Ease = Ease.OutQuad;
    }

    /// <summary>
    /// Read only once: a restart goes back to this value, not to the current one.
    /// </summary>
    private protected override void OnStarting() => start = get();

    private protected override void Apply(float progress, bool withCallbacks) => set(along(start, progress));
}
