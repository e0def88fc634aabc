namespace Tessu.Progression;

/// <summary>The short notice that a quest was accepted, with its name.</summary>
public sealed class QuestNotificationAccept : Template
{
    private Label questName = null!;

    public const float Seconds = 1.5f;

    public void Init(string name) => questName.Text = name;

    protected override Widget Layout() =>
        HudPanel(Row(Glyph(Glyphs.Scroll).Colored(Theme.Highlight), Column(SoftText(QuestTexts.Accepted).Small(), questName = OneLine().Bold())))
            .PopsIn().ClickThrough().Anchor(Anchor.UpperCenter, 0, -200);
}
