namespace Tessu.UI;

/// <summary>
/// Grows its object down from the top of its parent to the parent's whole height, in whole units, and fades it in with it; or
/// folds it back up and fades it out. Its width is always the parent's.
/// </summary>
public sealed class Unfolding : Widget, IOpacity
{
    [NotCopied] private Tween? motion;

    /// <summary>How much of the parent's height it covers, from 0 when folded to 1 when open.</summary>
    public float Share { get; private set; } = 1;

    public float Opacity => Share;

    public bool IsMoving => motion is { IsPlaying: true };

    /// <summary>Folds it at once, out of sight.</summary>
    public void Close()
    {
        motion?.Kill();
        Show(0);
    }

    /// <summary>Unfolds it from nothing to the parent's height, or folds it from there to nothing, at an even pace.</summary>
    public void Play(bool open, float seconds)
    {
        motion?.Kill();
        var (from, to) = open ? (0f, 1f) : (1f, 0f);
        Show(from);
        motion = Tween.Value(from, to, seconds, Show).SetEase(Ease.Linear).SetLink(this);
    }

    protected override void OnCreated()
    {
        Rect.IgnoresLayout = true;
        Show(Share);
    }

    private void Show(float share)
    {
        Share = share;
        float height = Rect.Parent is RectObject parent ? parent.Size.Y : 0;
        float shown = height > 0 ? MathF.Round(height * share) / height : share;
        (Rect.Pivot, Rect.AnchorMin, Rect.AnchorMax) = (new Vector2(0, 1), new Vector2(0, 1 - shown), Vector2.One);
        (Rect.OffsetMin, Rect.OffsetMax) = (Vector2.Zero, Vector2.Zero);
    }
}
