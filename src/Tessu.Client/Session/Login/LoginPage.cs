namespace Tessu.Session;

/// <summary>A page of the login screen: a window beside the logo that slides in from below.</summary>
public abstract class LoginPage : Template, ISimpleUIAnim
{
    private static readonly Vector2 targetBodyPos = new(-150, 0);
    private static readonly Vector2 startBodyPos = new(-150, -90);

    private CanvasGroup bodyCanvasGroup = null!;
    private WrapperAnim wrapperAnim = null!;

    public PlatformLoginWrapper PlatformLoginWrapper { get; protected set; } = null!;

    public WrapperAnim GetAnimWrapper() => wrapperAnim;

    public virtual void OnBeforeAppear()
    {
        Rect.SetActive(true);
        (bodyCanvasGroup.Alpha, bodyCanvasGroup.Rect.AnchoredPosition) = (0, startBodyPos);
    }

    public virtual Sequence PlayAppearAnim(bool isTotalTime, float animTime) => Slide(1, targetBodyPos, animTime);

    public Sequence PlayDisAppearAnim() => Slide(LeavingAlpha, startBodyPos, BaseWrapper.StandardTime).AppendCallback(() => Rect.SetActive(false));

    /// <summary>The body's opacity as the page goes; the page's own chain fades the whole page out meanwhile.</summary>
    protected virtual float LeavingAlpha => 0;

    protected Widget Page(Widget window) => wrapperAnim = WrapperAnim.Over(
        Overlay(window.Width(680).Anchor(Anchor.MiddleRight, targetBodyPos.X).Also(out bodyCanvasGroup)));

    private Sequence Slide(float alpha, Vector2 position, float seconds) => Extension.AutoKillSequence().SetLink(this)
        .Insert(0, bodyCanvasGroup.TweenAlpha(alpha, seconds))
        .Insert(0, bodyCanvasGroup.Rect.TweenAnchoredPosition(position, seconds));
}
