/*
 * Builds the widgets of the mailbox and keeps the references through which the rest of the class
 * reaches them. Layout puts three layers into one overlay: the window with the inbox and history
 * lists, the window of a single mail, and the recipient chooser, which starts hidden. The fields
 * hold null or empty arrays until Layout has run, so nothing may use them earlier. Clicks go to
 * handlers of this class, such as OnSendMail and OnNextPage, except that the chooser's close
 * button hides its layer directly.
 */
namespace Tessu.Social;

public sealed partial class InboxPanel
{
    private int _currentPage;
    private Label header = null!;
    private Button writeButton = null!;
    private Button receiveAllButton = null!;
    private Toggle inboxToggle = null!;
    private Toggle historyToggle = null!;
    private Button closeButton = null!;
    private ScrollView container = null!;
    /// <summary>
    /// The frame around container. It shares one Stack with historyScroller, so both lists take the
    /// same place in the window.
    /// </summary>
    private Widget mailScroller = null!;
    /// <summary>
    /// One window holds the controls for delete, take and send alike, so a change to its layout
    /// touches both received mails and new ones.
    /// </summary>
    private Widget writeMail = null!;
    private Widget pageGameObject = null!;
    private Label page = null!;
    private Label senderNameText = null!;
    private Label headerWriteMail = null!;
    private Label writeMailText = null!;
    private Label addItemText = null!;
    private Label itemStampText = null!;
    /// <summary>
    /// A button rather than an input field, in the row labelled "To". Layout gives it an empty text
    /// and no click handler.
    /// </summary>
    private Button senderNameInputField = null!;
    private InputField headerInputField = null!;
    private InputField writeMailInputField = null!;
    private Button sendMailButton = null!;
    private Button deleteMailButton = null!;
    private Button takeItemButton = null!;
    /// <summary>
    /// Runs parallel to slotButtons: the same index means the same attachment in both, so their
    /// order and length must stay equal.
    /// </summary>
    private LoadIconItemReborn[] itemSlot = [];
    private Button[] slotButtons = [];
    private Button searchNameButton = null!;
    private Button searchIdButton = null!;
    private ScrollView friendContainer = null!;
    private ScrollView mapContainer = null!;
    /// <summary>
    /// Allows no toggle to be on, so the chooser can stand without a selection; the tabs of the
    /// main window forbid that.
    /// </summary>
    private ToggleGroup friendToggleGroup = null!;
    private Widget selectRecipient = null!;
    private InputField recipientInputField = null!;
    private Label recipientDisplay = null!;
    private ScrollView historyContainer = null!;
    private Widget historyScroller = null!;
    /// <summary>
    /// Layout hides this button, so it stays out of sight until something switches it on.
    /// </summary>
    private Button massSendButton = null!;

    protected override Widget Layout()
    {
        // The spread into an array creates each slot just once. A query kept lazy would create new
        // slots whenever it was enumerated, and the buttons would then wrap other objects than
        // itemSlot holds.
        itemSlot = [.. Enumerable.Range(0, MAX_SEND_ITEM).Select(_ => Create<LoadIconItemReborn>())];
        // Object names count from 1 while the arrays count from 0: itemSlot[0] sits in the button
        // named "Attachment1".
        slotButtons = [.. itemSlot.Select((slot, index) => Clickable(slot).Named($"Attachment{index + 1}"))];
        // Fields are assigned inside the expression, as each widget is made. The chooser's close
        // button therefore takes a lambda that reads selectRecipient at the click, because that
        // field is still unset while its own window is being built. The character limits for
        // subject and text are also set here, on the fields themselves.
        return Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Envelope), header = Title(MailTexts.Mailbox), closeButton = CloseButton(OnClosePanel).Named("CloseInbox"),
                    Tabs(inboxToggle = Tab(MailTexts.Inbox).Named("InboxTab"), historyToggle = Tab(MailTexts.History).Named("HistoryTab"))
                        .With(group => group.AllowsNoneOn = false),
                    Stack(
                        mailScroller = Well(container = ScrollList().Named("Mails")),
                        historyScroller = Well(historyContainer = ScrollList().Named("SentMails"))).Grow(),
                    Footer(
                        pageGameObject = Row(IconButton(Glyphs.CaretLeft, OnPreviousPage).Named("PreviousPage"),
                            page = OneLine("1 / 1").Centered().Width(140).Named("Page"), IconButton(Glyphs.CaretRight, OnNextPage).Named("NextPage")),
                        Spacer(),
                        receiveAllButton = Button(MailTexts.TakeAll, OnReceiveAllButton, Glyphs.ArrowFatDown).Named("TakeAll"),
                        writeButton = PrimaryButton(MailTexts.Write, OnWriteMailOpen, Glyphs.NotePencil).Named("WriteMail")))
                .Size(1200, 900),
            writeMail = Overlay(Backdrop(),
                Window(TitleIcon(Glyphs.EnvelopeOpen), Title(MailTexts.Mailbox), CloseButton(OnCloseMail).Named("CloseMail"),
                        Row(senderNameText = OneLine(MailTexts.To).Width(200), senderNameInputField = Button("", null, Glyphs.User).Named("Recipient").Grow(),
                            itemStampText = SoftText().Named("MailDate")),
                        Row(headerWriteMail = OneLine(MailTexts.Subject).Width(200),
                            headerInputField = Field().With(field => field.CharacterLimit = SUBJECT_MAX_LENGHT).Named("MailSubject").Grow()),
                        writeMailText = OneLine(MailTexts.Write),
                        writeMailInputField = TextArea(default, 240).With(field => field.CharacterLimit = CONTENT_MAX_LENGHT).Named("MailText"),
                        addItemText = OneLine(MailTexts.Attachments),
                        Row([.. slotButtons]),
                        Footer(
                            deleteMailButton = DangerButton(MailTexts.Delete, OnDeleteMail, Glyphs.Trash).Named("DeleteMail"),
                            takeItemButton = Button(MailTexts.Take, OnTakeItemButton, Glyphs.ArrowFatDown).Named("TakeItems"),
                            massSendButton = IconButton(Glyphs.Users, OnMassSendButton).Named("MassSend").Hidden(),
                            sendMailButton = PrimaryButton(MailTexts.Send, OnSendMail, Glyphs.PaperPlaneTilt).Named("SendMail")))
                    .Width(1100)),
            selectRecipient = Overlay(Backdrop(),
                Window(TitleIcon(Glyphs.Users), Title(MailTexts.To), CloseButton(() => selectRecipient.Rect.SetActive(false)).Named("CloseRecipients"),
                        recipientDisplay = SoftText(MailTexts.ChooseRecipient),
                        Row(recipientInputField = Field().Named("RecipientSearch").Grow(),
                            searchNameButton = Button(MailTexts.SearchName, SendRecipientName).Named("SearchName"),
                            searchIdButton = Button(MailTexts.SearchId, SendRecipientId).Named("SearchId")),
                        Row(Gap.Large,
                            Column(Heading(MailTexts.Friends), Well(friendContainer = ScrollList().Named("FriendRecipients")).Grow()).Grow(),
                            Column(Heading(MailTexts.PlayersHere), Well(mapContainer = ScrollList().Named("MapRecipients")).Grow()).Grow()).Grow(),
                        friendToggleGroup = Make<ToggleGroup>("RecipientRows").With(group => group.AllowsNoneOn = true))
                    .Size(1100, 820)).Hidden());
    }
}
