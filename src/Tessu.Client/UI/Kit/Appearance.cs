namespace Tessu.UI;

/// <summary>Fades and pops its object in and out, on top of whatever alpha and scale other code gives it.</summary>
public sealed class Appearance : Widget, IOpacity
{
    public const float Seconds = 0.16f;

    [NotCopied] private Tween? motion;
    private float appliedScale = 1;
    private bool hasLockedControls;

    /// <summary>The scale that the object grows from and shrinks to.</summary>
    public float HiddenScale { get; set; } = 1;

    /// <summary>How the object comes in: the windows' quick pop unless a panel gives its own.</summary>
    public AppearanceMotion Opening { get; set; } = AppearanceMotion.In;

    /// <summary>How the object goes; none leaves it as it is, for a part that an outer object's fade takes away with it.</summary>
    public AppearanceMotion? Closing { get; set; } = AppearanceMotion.Out;

    public bool PlaysWhenEnabled { get; set; } = true;

    public float Opacity { get; private set; } = 1;

    public bool IsMoving => motion is { IsPlaying: true };

    /// <summary>Whether the controls are held still until the object appears again, as while it fades out to close.</summary>
    internal bool HasLockedControls => hasLockedControls;

    public void Appear()
    {
        UnlockControls();
        Play(0, 1, Opening);
    }

    public void Vanish()
    {
        if (Closing is { } closing)
        {
            Play(Opacity, 0, closing);
        }
    }

    /// <summary>Stops the controls answering, and lets the pointer through, until the object appears again.</summary>
    internal void LockControls() => SetLocked(true);

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
        {
            Appear();
        }
    }

    protected override void OnDisabled()
    {
        motion?.Kill();
        UnlockControls();
        Show(1);
    }

    private void UnlockControls()
    {
        if (hasLockedControls)
        {
            SetLocked(false);
        }
    }

    private void SetLocked(bool locked)
    {
        var group = Rect.GetOrAddComponent<CanvasGroup>();
        (hasLockedControls, group.Interactable, group.BlocksInput) = (locked, !locked, !locked);
    }

    private void Play(float from, float to, AppearanceMotion with)
    {
        motion?.Kill();
        Show(from, from);
        motion = Tween.Value(0, 1, with.Seconds, progress =>
                Show(MathUtil.Lerp(from, to, with.Fade.Evaluate(progress)), MathUtil.Lerp(from, to, with.Growth.Evaluate(progress))))
            .SetEase(Ease.Linear).SetLink(this);
    }

    private void Show(float presence) => Show(presence, presence);

    /// <param name="opacity">How far it has faded in.</param>
    /// <param name="growth">How far it has grown from <see cref="HiddenScale"/> to its full size.</param>
    private void Show(float opacity, float growth)
    {
        var scale = growth >= 1 ? 1 : MathUtil.Lerp(HiddenScale, 1, growth);
        var wasUnscaled = Rect.LocalScale == new Vector3(appliedScale);
        Rect.LocalScale = wasUnscaled ? new Vector3(scale) : Rect.LocalScale * (scale / appliedScale);
        (Opacity, appliedScale) = (opacity, scale);
    }
}
