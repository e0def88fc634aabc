/*
 * Shows one mail as a row of the inbox and asks the server for it on a click. Init stores the ids
 * and the time and fills the labels; OnClicked later sends the stored mailId.
 */
namespace Tessu.Social;

/// <summary>One mail of the inbox; a click opens it.</summary>
public sealed class MailSlot : Template
{
    private static readonly Color ReadColor = new(0.5f, 0.5f, 0.5f, 1);

    private Label header = null!;
    private Label senderName = null!;
    private Label date = null!;

    public long mailId { get; private set; }

    public int senderCharId { get; private set; }

    public long timestamp { get; private set; }

    public void Init(long mail, int sender, string name, string subject, long time, bool read)
    {
        (mailId, senderCharId, timestamp) = (mail, sender, time);
        // Only a system mail's subject goes through translation; a player's is shown as written.
        header.Text = sender == InboxPanel.SystemSender ? Language.TranslateFormattedText(subject) : subject;
        senderName.Text = name;
        date.Text = Extension.ConvertToDate(time).DateTimeText();
        if (read)
        {
            // An unread mail keeps the colours that the layout gave.
            header.Color = senderName.Color = ReadColor;
        }

        SceneObject.Name = $"Mail{mail}";
    }

    public void OnClicked() => TCPSend.MailRead(mailId);

    protected override Widget Layout() =>
        ListRow(Glyph(Glyphs.Envelope).Colored(Theme.Accent),
            Column(Gap.Small, header = OneLine().Bold(), senderName = SoftText()).Grow(),
            date = SoftText().RightAligned())
        .OnClick(OnClicked);
}
