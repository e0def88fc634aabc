/*
 * Puts a banner in the toast lane, optionally with a sound, and schedules the trigger that ends
 * it. The trigger moves the animator from its opening state to the closing fade, and leaving that
 * state makes AlertPopupBehaviour destroy the banner. The other overloads only turn their formats
 * into text first.
 */
namespace Tessu.UI;

/// <summary>A banner that needs no answer: it stays for some seconds and then fades away. The toast lane stands it below the notices before it.</summary>
public sealed class AlertPopup : Template
{
    public const string PARAMETER_NAME_DESTROY = "destroy";

    private const float FadeSeconds = 0.25f;
    private const float AlertWidth = 1100;

    private Animator animator = null!;

    public Label message { get; private set; } = null!;

    public static void Create(string? html, float duration, string? audio = null)
    {
        // Without a positive duration there is neither banner nor sound.
        if (duration <= 0)
        {
            return;
        }

        var lane = UIMainManager.Instance.toastLane;
        var alert = Create<AlertPopup>(lane);
        alert.message.Text = html ?? "";
        // The new text is laid out before the lane places its notices, so they are placed by the
        // banner's real size.
        alert.Rect.RebuildLayout();
        lane.PlaceNotices();
        // Counted from creation, so the opening fade is included and the closing one comes on top:
        // 3 seconds last about 3.25.
        alert.CallAfter(duration, () => alert.animator.SetTrigger(PARAMETER_NAME_DESTROY));
        if (!string.IsNullOrEmpty(audio))
        {
            AudioManager.Instance?.PlayAudio(audio, source: Player.SelfPlayer?.Main?.fallingGroup);
        }
    }

    public static void Create(TextFormat format, float duration, string? audio = null) => Create(format.GetTextHTML(), duration, audio);

    public static void Create(TextFormat[]? formats, string? separator, float duration, string? audio = null) =>
        Create(TextFormat.Join(separator, formats), duration, audio);

    protected override Widget Layout() =>
        SolidPanel(message = Text().Bold().Centered()).Pad(48, 20).MaxWidth(AlertWidth).ClickThrough().Also(out animator);

    protected override void OnCreated()
    {
        var machine = new StateMachine(nameof(AlertPopup)).Trigger(PARAMETER_NAME_DESTROY);
        machine.Base.State(new AnimationClip("Open", FadeSeconds).Fade(Keys.Linear(0, 1))).To("Close", When.On(PARAMETER_NAME_DESTROY));
        machine.Base.State(new AnimationClip("Close", FadeSeconds).Fade(Keys.Linear(1, 0))).With<AlertPopupBehaviour>().Then("Gone");
        // Gives the closing state somewhere to go, since its exit is what destroys the banner;
        // opacity stays at 0 meanwhile.
        machine.Base.State(new AnimationClip("Gone", FadeSeconds).Fade(Keys.Linear(0, 0)));
        animator.Machine = machine;
    }
}
