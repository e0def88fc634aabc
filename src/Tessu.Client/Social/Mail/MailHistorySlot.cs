/*
 * Shows one row of the list of sent mails: Layout builds the labels, and Init fills them and keeps
 * the values behind them.
 */
namespace Tessu.Social;

/// <summary>One mail that the character sent.</summary>
public sealed class MailHistorySlot : Template
{
    /// <summary>
    /// The labels are null until Layout assigns them, so Init must not run before it.
    /// </summary>
    private Label subjectText = null!;
    private Label characterName = null!;
    private Label timestampText = null!;

    public long mailId { get; private set; }

    public int receiverCharId { get; private set; }

    public string receiverName { get; private set; } = "";

    public string subject { get; private set; } = "";

    public long timestamp { get; private set; }

    /// <summary>Whether the receiver has read it; kept, not shown.</summary>
    public bool isRead { get; private set; }

    /// <summary>
    /// Overwrites each value and label, so CreateHistorySlot can call it again on a row that exists
    /// already.
    /// </summary>
    public void Init(long mail, int receiver, string name, string title, long time, bool read)
    {
        (mailId, receiverCharId, receiverName, subject, timestamp, isRead) = (mail, receiver, name, title, time, read);
        subjectText.Text = title;
        // A receiver Ann with id 42 reads "Ann(42)".
        characterName.Text = $"{name}({receiver})";
        timestampText.Text = Extension.ConvertToDate(time).DateTimeText();
        SceneObject.Name = $"Sent{mail}";
        Rect.SetActive(true);
    }

    protected override Widget Layout() =>
        Card(Row(Glyph(Glyphs.PaperPlaneTilt).Colored(Theme.SoftText),
            Column(Gap.Small, subjectText = OneLine().Bold(), characterName = SoftText()).Grow(),
            timestampText = SoftText().RightAligned()));
}
