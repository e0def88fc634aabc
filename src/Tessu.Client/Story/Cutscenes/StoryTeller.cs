namespace Tessu.Story;

/// <summary>A full-screen page with one picture and one text, which the script fills, fades, turns and zooms.</summary>
public sealed partial class StoryTeller : Panel
{
    public const string FlipSound = "sfx_document_change_page";
    private const float FlipSeconds = 0.3f;

    public Image storyTellerImage { get; private set; } = null!;

    public Label storyTellerText { get; private set; } = null!;

    public Button skipPageButton { get; private set; } = null!;

    private Widget page = null!;

    /// <summary>Turns the page over, as the book's flip does.</summary>
    public void Flip()
    {
        var sheet = page.Rect;
        sheet.KillTweens(complete: true);
        sheet.TweenScaleX(0, FlipSeconds / 2).SetEase(Ease.InSine).SetLink(sheet)
            .OnComplete(() => sheet.TweenScaleX(1, FlipSeconds / 2).SetEase(Ease.OutSine).SetLink(sheet));
        AudioManager.Instance?.PlayAudio(FlipSound);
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
