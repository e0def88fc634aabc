namespace Tessu.Story;

/// <summary>A full-screen page with one picture and one text, which the script fills, fades, turns and zooms.</summary>
public sealed partial class StoryTeller : Panel
{
    public const string FlipSound = "sfx_document_change_page";
    public const string FlipState = "Flip";
    private const float FlipSeconds = 0.3f;

    public Image storyTellerImage { get; private set; } = null!;

    public Label storyTellerText { get; private set; } = null!;

    /// <summary>Plays the page turn: the state and the bool are both named <see cref="FlipState"/>.</summary>
    public Animator storyTellerAnimator { get; private set; } = null!;

    public Button skipPageButton { get; private set; } = null!;

    /// <summary>Turns the page over, as the book's flip does.</summary>
    public void Flip()
    {
        storyTellerAnimator.SetBool(FlipState, false);
        storyTellerAnimator.Play(FlipState);
        storyTellerAnimator.SetBool(FlipState, true);
        AudioManager.Instance?.PlayAudio(FlipSound);
    }

    /// <summary>The page lies still, or narrows to its spine and opens again over the turn.</summary>
    private static StateMachine PageMachine()
    {
        var machine = new StateMachine(nameof(StoryTeller)).Bool(FlipState);
        machine.Base.State(new AnimationClip("Page", 0.1f).Drive(AnimatedProperty.ScaleX, Keys.Steps(1)));
        machine.Base.State(new AnimationClip(FlipState, FlipSeconds).Drive(AnimatedProperty.ScaleX, Keys.Through(1, 0, 1))).Then("Page");
        return machine;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        skipPageButton.Clicked.Add(OnSkipPage);
    }

    private static void OnSkipPage()
    {
        if (Cutscene.Instance is { } cutscene)
        {
            cutscene.SkipPage();
        }
        else
        {
            GameManager.DebugLogError("Cutscene instance missing");
        }
    }
}
