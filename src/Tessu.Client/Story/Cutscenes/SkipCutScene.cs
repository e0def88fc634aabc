namespace Tessu.Story;

/// <summary>The button at the top right that offers to skip the playing cutscene.</summary>
public sealed class SkipCutScene : Template
{
    public Button skipButton { get; private set; } = null!;

    /// <summary>The cutscene that was playing when the button was made: a button left over from it never skips a later one.</summary>
    public Cutscene? cutscene { get => field.OrNull(); private set; }

    public void SkipOf(Cutscene? playing) => cutscene = playing;

    protected override Widget Layout() =>
        HudPanel(skipButton = Button(CutsceneTexts.Skip, OnSkip, Glyphs.FastForward))
            .Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -Theme.ScreenMargin);

    protected override void OnEnabled() => skipButton.Label?.Says(CutsceneTexts.Skip);

    private void OnSkip() => cutscene?.Skip();
}
