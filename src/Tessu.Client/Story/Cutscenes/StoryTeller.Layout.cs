/*
 * Builds the story page while the panel is made, filling the members that the rest of the class
 * uses. Picture and text start transparent, so setting their content shows nothing until their
 * alpha is raised.
 */
namespace Tessu.Story;

public sealed partial class StoryTeller
{
    private const float PageWidth = 1240;
    private const float PageHeight = 860;
    private const float PictureHeight = 560;

    /// <summary>
    /// The animator sits on the card, so a flip narrows the card and leaves the backdrop still.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
            Box(Theme.Well, 0).Fill(),
            Card(
                Area(storyTellerImage = Picture().Fill().With(image => (image.PreservesAspect, image.Color) = (true, Color.Clear)))
                    .Clipped().Height(PictureHeight),
                storyTellerText = Text().Centered().Sized(Theme.TitleSize).Grow()
                    .With(label => (label.RichText, label.Color) = (true, Theme.Text with { A = 0 })),
                Row(Spacer().Grow(), skipPageButton = RoundButton(Glyphs.CaretRight)))
            .Size(PageWidth, PageHeight).Also(out Animator turn).With(_ => (storyTellerAnimator = turn).Machine = PageMachine()));
}
