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

    public bool PlaysWhenEnabled { get; set; } = true;

    public float Opacity { get; private set; } = 1;

    public bool IsMoving => motion is { IsPlaying: true };

    /// <summary>Whether the controls are held still until the object appears again, as while it fades out to close.</summary>
    internal bool HasLockedControls => hasLockedControls;

    public void Appear()
    {
        UnlockControls();
        Play(0, 1, Ease.OutQuad);
    }

    public void Vanish() => Play(Opacity, 0, Ease.InQuad);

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

    private void Play(float from, float to, Ease ease)
    {
        motion?.Kill();
        Show(from);
        motion = Tween.Value(from, to, Seconds, Show).SetEase(ease).SetLink(this);
    }

    private void Show(float presence)
    {
        var scale = presence >= 1 ? 1 : MathUtil.Lerp(HiddenScale, 1, presence);
        var wasUnscaled = Rect.LocalScale == new Vector3(appliedScale);
        Rect.LocalScale = wasUnscaled ? new Vector3(scale) : Rect.LocalScale * (scale / appliedScale);
        (Opacity, appliedScale) = (presence, scale);
    }
}
