/*
 * Lets the player write a subject and a text to one recipient and sends both through TCPSend.
 * Layout builds the widgets and assigns their fields, OnStart then fills the labels and a
 * ready-made subject, and Init sets the recipient. Init writes to a label, so Layout must have run
 * before it. Sending also destroys the menu, while closing or clicking the backdrop destroys the
 * card alone.
 */
namespace Tessu.Social;

/// <summary>A small card with a greeting for a friend, sent as a mail of its own kind.</summary>
public sealed class HappyNewYearCardPanel : Panel
{
    private Label senderText = null!;
    private Label subjectText = null!;
    private Label contentText = null!;
    /// <summary>
    /// Shows the recipient's name, despite its own: Init writes recipientName here, next to the
    /// "To" label.
    /// </summary>
    private Label senderName = null!;
    private Button sendButton = null!;

    public static HappyNewYearCardPanel? instance { get => field.OrNull(); private set; }

    public InputField subjectInputField { get; private set; } = null!;

    public InputField contentInputField { get; private set; } = null!;

    public int recipientCharId { get; private set; }

    public void Init(int recipientId, string recipientName) => (recipientCharId, senderName.Text) = (recipientId, recipientName);

    public void OnSendButton()
    {
        // Reads both fields before the card that owns them is destroyed.
        TCPSend.HappyNewYearCardSend(recipientCharId, subjectInputField.Text, contentInputField.Text);
        Rect.Destroy();
        UIMainManager.Instance.Menu?.Rect.Destroy();
    }

    public void OnCloseButton() => Rect.Destroy();

    protected override Widget Layout() =>
        Overlay(Backdrop(OnCloseButton),
            Window(TitleIcon(Glyphs.Gift), Title(CommunityTexts.NewYearCard), CloseButton(OnCloseButton).Named("CloseCard"),
                    Row(senderText = OneLine().Width(200), senderName = Heading().Grow().Named("CardRecipient")),
                    Row(subjectText = OneLine().Width(200), subjectInputField = Field().Named("CardSubject").Grow()),
                    contentText = OneLine(),
                    contentInputField = TextArea(MailTexts.Write, 220).Named("CardText"),
                    Footer(BackButton(UITexts.Cancel, OnCloseButton), sendButton = PrimaryButton(MailTexts.Send, OnSendButton, Glyphs.PaperPlaneTilt).Named("SendCard")))
                .Width(1000));

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        senderText.Says(MailTexts.To);
        subjectText.Says(MailTexts.Subject);
        contentText.Says(MailTexts.Write);
        // This is real text in the field, not a placeholder, so it is sent as the subject unless
        // the player changes it.
        subjectInputField.Text = Language.GetText(MailTexts.GreetingSubject);
        sendButton.Label.Says(MailTexts.Send);
    }
}
