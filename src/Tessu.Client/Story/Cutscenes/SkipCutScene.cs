namespace Tessu.Story;

/// <summary>The button at the top right that offers to skip the playing cutscene.</summary>
public sealed class SkipCutScene : Template
{
    public Button skipButton { get; private set; } = null!;

    protected override Widget Layout() =>
        HudPanel(skipButton = Button(CutsceneTexts.Skip, OnSkip, Glyphs.FastForward))
            .Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -Theme.ScreenMargin);

    protected override void OnEnabled() => skipButton.Label?.Says(CutsceneTexts.Skip);

    private static void OnSkip() => Cutscene.Instance?.Skip();
}
