/*
 * Shows one conversation topic as a clickable row; Init must run after Layout has made the label,
 * and a click hands the stored topic to the open NPCInteraction.
 */
namespace Tessu.Units;

/// <summary>One topic; choosing it goes on with the open conversation.</summary>
public sealed class NPCConversationSlot : Template
{
    private Label textDisplayName = null!;

    public string topic { get; private set; } = "";

    public void Init(UnitConversationData record) => (topic, textDisplayName.Text) = (record.topic, record.topic_display_name);

    public void OnClicked()
    {
        // Without an open conversation the click does nothing.
        if (NPCInteraction.Instance is { } conversation)
        {
            conversation.OnConversationChosen(topic);
            UIMainManager.Instance?.NPCConversationPanel_();
        }
    }

    protected override Widget Layout() =>
        ListRow(Glyph(Glyphs.ChatCircle).Colored(Theme.Accent), textDisplayName = OneLine().Plain().Grow()).OnClick(OnClicked);
}
