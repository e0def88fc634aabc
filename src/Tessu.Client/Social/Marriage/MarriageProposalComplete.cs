namespace Tessu.Social;

/// <summary>
/// The answer to a proposal, for a few seconds: a bright frame for a yes, a grey one for a no. Opaque, as a notice of the toast lane,
/// it stands below a toast rather than under it, and nothing of the world reads through it.
/// </summary>
public sealed class MarriageProposalComplete : Panel
{
    public const float ShowSeconds = 5;
    private const float NoticeWidth = 900;

    private Label heart = null!;

    public Label text { get; private set; } = null!;

    public Image background { get; private set; } = null!;

    public int partnerUID { get; private set; }

    public string partnerName { get; private set; } = "";

    public Color acceptBorder => Theme.Danger;

    public Color denyBorder => Theme.Line;

    public void Init(int partnerUID, string partnerName, bool isSuccess)
    {
        (this.partnerUID, this.partnerName) = (partnerUID, partnerName);
        text.Text = Language.Format(isSuccess ? MarriageTexts.ProposalAccepted : MarriageTexts.ProposalRefused, partnerName);
        background.Border(isSuccess ? acceptBorder : denyBorder, 4);
        heart.Text = isSuccess ? Glyphs.Heart : Glyphs.HeartBreak;
        heart.Color = isSuccess ? Theme.Danger : Theme.SoftText;
        StartRoutine(FadeAtTheEnd());
    }

    private IEnumerator<Wait> FadeAtTheEnd()
    {
        yield return Wait.Seconds(ShowSeconds - Appearance.Seconds);
        Dismiss();
    }

    protected override Widget Layout() =>
        Stack(
                background = Box(Theme.Panel, Theme.Round).Fill(),
                Row(Gap.Large, heart = Glyph(Glyphs.Heart, 56), text = Text().Grow()).AlignItems(Align.Center).Pad(Gap.Large))
            .Width(NoticeWidth).Anchor(Anchor.UpperCenter).ClickThrough();
}
