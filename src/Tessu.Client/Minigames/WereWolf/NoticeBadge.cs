namespace Tessu.Minigames;

/// <summary>The dot on a button that tells of something new: "Start" makes it pulse into view, "End" takes it away.</summary>
public sealed class NoticeBadge : Widget
{
    public const string Start = "Start";
    public const string End = "End";

    private Tween? pulse;

    public bool IsShowing { get; private set; }

    /// <summary>Nothing happens while the badge itself is switched off.</summary>
    public void Play(string state)
    {
        if (!SceneObject.IsActive)
        {
            return;
        }

        IsShowing = state == Start;
        pulse?.Kill();
        Rect.LocalScale = new Vector3(IsShowing ? 1 : 0);
        if (IsShowing)
        {
            pulse = Rect.TweenScale(1.25f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetLink(Rect);
        }
    }

    protected override void OnDestroyed() => pulse?.Kill();
}
