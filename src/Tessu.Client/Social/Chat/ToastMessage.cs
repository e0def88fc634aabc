namespace Tessu.Social;

/// <summary>The short notice in the toast lane, opaque so that nothing reads through it. The marriage variant wears the couple's colours.</summary>
public sealed class ToastMessage : Template
{
    public const string InClip = "ToastMessage_In";
    public const string OutClip = "ToastMessage_Out";
    private const float SlideSeconds = 0.25f;
    private const float Rise = 40;
    private const float ToastWidth = 1000;

    public bool IsMarriage { get; init; }

    public Label displayText { get; private set; } = null!;

    public Animator animator { get; private set; } = null!;

    /// <summary>Shows the words, sized to them at once, so that the toast lane measures the toast in the frame it first shows.</summary>
    public void Init(string message)
    {
        displayText.Text = message;
        Rect.RebuildLayout();
    }

    public void Play(string clip) => animator.Play(clip);

    protected override Widget Layout() =>
        SolidPanel(
            Row(
                Glyph(IsMarriage ? Glyphs.Heart : Glyphs.Info).Colored(IsMarriage ? Theme.Danger : Theme.Accent),
                displayText = Text().Bold().Centered().Grow()))
        .Pad(40, 18).MaxWidth(ToastWidth).ClickThrough().Also(out Animator motion).With(_ => animator = motion)
        .Anchor(Anchor.UpperCenter);

    protected override void OnCreated() => animator.Machine = StateMachine.Of(
        new AnimationClip(InClip, SlideSeconds).Fade(Keys.Linear(0, 1)).Shift(AnimatedProperty.Y, Keys.Linear(-Rise, 0)),
        new AnimationClip(OutClip, SlideSeconds).Fade(Keys.Linear(1, 0)));
}
