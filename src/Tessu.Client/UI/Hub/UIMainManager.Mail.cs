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

    /// <summary>Shows the HUD's mail icon with the unread count; a count of 0 changes nothing.</summary>
    public void MailNotificationIconCreate(int unread)
    {
        if (unread > 0 && mainUI?.mailNotificationIcon is { } icon)
        {
            Tutorial.Get("mail")?.TryOpenTutorial();
            icon.Rect.SetActive(true);
            icon.Init(unread);
        }
    }

    public HappyNewYearCardPanel HappyNewyearCardCreate(int recipientId, string recipientName) =>
        HappyNewYearCard ??= OnPopup<HappyNewYearCardPanel>().With(card => card.Init(recipientId, recipientName));
}
