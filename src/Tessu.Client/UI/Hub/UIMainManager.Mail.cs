namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>The one mailbox, while it exists; hidden by the mass mailing, it is still this one.</summary>
    public InboxPanel? InboxPanel { get => field.OrNull(); private set; }

    public HappyNewYearCardPanel? HappyNewYearCard { get => field.OrNull(); private set; }

    /// <summary>A new mailbox asks for its first page; one that is open takes the counts and shows again.</summary>
    public InboxPanel InboxPanelCreate(int mailCount, int pageCount)
    {
        if (Open(InboxPanel) is { } open)
        {
            open.Init(mailCount, pageCount);
            return open;
        }

        return InboxPanel = OnPopup<InboxPanel>().With(inbox => inbox.Init(mailCount, pageCount, 0));
    }

    /// <summary>
    /// Opens the mail tutorial when it is due, then shows the HUD's mail icon with the count, while there is a HUD; the icon is
    /// the HUD's own, whichever HUD is up.
    /// </summary>
    public MailNotificationIcon? MailNotificationIconCreate(int mailCount)
    {
        Tutorial.Get("mail")?.TryOpenTutorial();
        if (mainUI?.mailNotificationIcon is { } icon)
        {
            icon.Rect.SetActive(true);
            icon.Init(mailCount);
        }

        return MailNotificationIcon.instance;
    }

    public HappyNewYearCardPanel HappyNewyearCardCreate(int recipientId, string recipientName) =>
        HappyNewYearCard ??= OnPopup<HappyNewYearCardPanel>().With(card => card.Init(recipientId, recipientName));
}
