namespace Tessu.UI;

/// <summary>A banner that needs no answer: it stays for some seconds and then fades away.</summary>
public sealed class AlertPopup : Template
{
    public const string PARAMETER_NAME_DESTROY = "destroy";

    private const float FadeSeconds = 0.25f;
    private const float TopMargin = 30;
    private const float AlertWidth = 1100;

    private Animator animator = null!;

    public Label message { get; private set; } = null!;

    public static void Create(string? html, float duration, string? audio = null)
    {
        if (duration <= 0)
        {
            return;
        }

        var lane = UIMainManager.Instance.toastLane;
        float top = lane.Rect.GetComponentsInChildren<AlertPopup>().Select(other => other.Bottom + Gap.Small).DefaultIfEmpty(TopMargin).Max();
        var alert = Create<AlertPopup>(lane).Anchor(Anchor.UpperCenter, 0, -top);
        alert.message.Text = html ?? "";
        alert.Rect.RebuildLayout();
        alert.CallAfter(duration, () => alert.animator.SetTrigger(PARAMETER_NAME_DESTROY));
        if (!string.IsNullOrEmpty(audio))
        {
            AudioManager.Instance?.PlayAudio(audio, source: Player.SelfPlayer?.Main?.fallingGroup);
        }
    }

    public static void Create(TextFormat format, float duration, string? audio = null) => Create(format.GetTextHTML(), duration, audio);

    public static void Create(TextFormat[]? formats, string? separator, float duration, string? audio = null) =>
        Create(TextFormat.Join(separator, formats), duration, audio);

    /// <summary>How far below the top of the lane the banner ends.</summary>
    private float Bottom => Rect.Height - Rect.AnchoredPosition.Y;

    protected override Widget Layout() =>
        SolidPanel(message = Text().Bold().Centered()).Pad(48, 20).MaxWidth(AlertWidth).ClickThrough().Also(out animator);

    // Each banner stands just below the one before it, so that those left close up to the top as earlier ones go.
    protected override void OnLateUpdate()
    {
        float top = TopMargin;
        var siblings = Rect.Parent?.Children;
        for (int i = siblings is null ? 0 : Rect.SiblingIndex; --i >= 0;)
        {
            if (siblings![i].IsActiveSelf && siblings[i].GetComponent<AlertPopup>() is { } before)
            {
                top = before.Bottom + Gap.Small;
                break;
            }
        }

        if (MathF.Abs(Rect.AnchoredPosition.Y + top) > 0.5f)
        {
            this.Anchor(Anchor.UpperCenter, 0, -top);
        }
    }

    protected override void OnCreated()
    {
        var machine = new StateMachine(nameof(AlertPopup)).Trigger(PARAMETER_NAME_DESTROY);
        machine.Base.State(new AnimationClip("Open", FadeSeconds).Fade(Keys.Linear(0, 1))).To("Close", When.On(PARAMETER_NAME_DESTROY));
        machine.Base.State(new AnimationClip("Close", FadeSeconds).Fade(Keys.Linear(1, 0))).With<AlertPopupBehaviour>().Then("Gone");
        machine.Base.State(new AnimationClip("Gone", FadeSeconds).Fade(Keys.Linear(0, 0)));
        animator.Machine = machine;
    }
}
