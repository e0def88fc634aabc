/*
 * Shows chat lines as banners along two paths. An announcement gets a new banner at once, which is
 * destroyed after its end animation. Other lines wait in a queue and take pooled banners while
 * fewer than maxMegaphone are up; each banner's end callback frees its place and calls Display
 * again, which keeps the queue moving. The pool is made in OnStart, and lines queued before that
 * wait until a later call to Display.
 */
namespace Tessu.Social;

/// <summary>
/// The banners near the top of the screen: announcements at once, and megaphone and wedding lines in turn, three at a time.
/// </summary>
public sealed class ChatAnnouncement : Template
{
    public const int maxMegaphone = 3;
    public const float timeoutAnnouncement = 60;
    public const float timeoutMegaphone = 20;
    public const float timeoutMarriageAnnouncement = 40;

    private readonly Queue<ChatManager.Chat> queue = new();
    private Widget container = null!;
    /// <summary>
    /// Pooled banners now up: raised in CreateDefaultAnnouncement and lowered in the end callback.
    /// The two must stay paired, or the queue stalls or exceeds the limit.
    /// </summary>
    private int megaphoneCount;
    private bool isClosing;

    public static ChatAnnouncement? instance { get => field.OrNull(); private set; }

    public int MegaphoneCount => megaphoneCount;

    public int QueuedCount => queue.Count;

    /// <summary>
    /// With showMegaPhone off, wedding lines are dropped as well as megaphone ones; announcements
    /// ignore the setting.
    /// </summary>
    public void AddMessage(ChatManager.Chat chat)
    {
        if (chat.chatType == ChatType.ANNOUNCEMENT)
        {
            Display(chat);
        }
        else if (Config.showMegaPhone)
        {
            queue.Enqueue(chat);
            Display();
        }
    }

    /// <summary>Shows queued lines while there is room.</summary>
    public void Display()
    {
        // Once the session is being torn down the pool has gone, and what waits is dropped.
        while (!isClosing && ObjectPooler.HasPool(PoolType.CHAT_ANNOUNCE_MENT) && megaphoneCount < maxMegaphone
            && queue.TryDequeue(out var chat))
        {
            Display(chat);
        }
    }

    /// <summary>
    /// Shows the line without looking at the queue or the limit, which the overload without
    /// arguments checks first.
    /// </summary>
    public void Display(ChatManager.Chat chat)
    {
        var art = UIResource.instance;
        ChatAnnouncementMessage banner;
        if (chat.chatType == ChatType.ANNOUNCEMENT)
        {
            // Created inactive, so that text, border and timer are set before the banner is seen.
            banner = Create<ChatAnnouncementMessage>(container, active: false);
            Bind(banner, chat, art.announceBorder);
            banner.endAnimCallBack = banner.Destroy;
            banner.disappearTimer = new TimeUpdateDispatcher.Timer(
                "ChatAnnouncementDisplayANNOUNCEMENT", timeoutAnnouncement, 1, banner.PlayEndAnim);
        }
        else
        {
            banner = CreateDefaultAnnouncement(chat, chat.chatType);
        }

        banner.SetActive(true);
    }

    /// <summary>A pooled banner for a megaphone or wedding line.</summary>
    public ChatAnnouncementMessage CreateDefaultAnnouncement(ChatManager.Chat chat, ChatType chatType)
    {
        // Needs an existing pool; the queue loop asks HasPool before it comes here.
        var banner = ObjectPooler.Get(PoolType.CHAT_ANNOUNCE_MENT)!.GetComponent<ChatAnnouncementMessage>()!;
        var art = UIResource.instance;
        var isWedding = chatType == ChatType.MARRIAGE_ANNOUNCEMENT;
        Bind(banner, chat, isWedding ? art.marriageBorder : art.megaphoneBorder);
        megaphoneCount++;
        banner.endAnimCallBack = () =>
        {
            // The place is freed before Display runs. The other way round, the loop would still
            // see 3 of 3 taken and leave the next line waiting.
            megaphoneCount--;
            Display();
        };
        banner.disappearTimer = new TimeUpdateDispatcher.Timer(
            "ChatAnnouncementDisplayMEGAPHONE", isWedding ? timeoutMarriageAnnouncement : timeoutMegaphone, 1, banner.PlayEndAnim);
        return banner;
    }

    /// <summary>
    /// Drops only the waiting lines; banners already up run out by their own timers.
    /// </summary>
    public void DestroyAll() => queue.Clear();

    protected override Widget Layout() => container = Column(Gap.Small).AlignItems(Align.Center);

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        // Pools are found by type alone, so one left under this type is removed first; the new one
        // puts its banners in this object's container.
        ObjectPooler.RemovePool(PoolType.CHAT_ANNOUNCE_MENT);
        ObjectPooler.AddPool(new ObjectPooler.Pool(
            PoolType.CHAT_ANNOUNCE_MENT, parent => Create<ChatAnnouncementMessage>(parent, active: false).SceneObject, container.Rect));
    }

    /// <summary>
    /// Merely hiding the object leaves the queue open; only a doomed one closes it.
    /// </summary>
    protected override void OnDisabled() => isClosing = SceneObject.IsDoomed;

    protected override void OnDestroyed()
    {
        // Set first, so that an end callback that still arrives shows nothing more.
        isClosing = true;
        queue.Clear();
        ObjectPooler.RemovePool(PoolType.CHAT_ANNOUNCE_MENT);
    }

    private static void Bind(ChatAnnouncementMessage banner, ChatManager.Chat chat, Sprite border)
    {
        banner.InitilizeChat(chat, setSize: false, usemark: false, isannouceText: true);
        // A reused banner may still hold its former place in the column, so it is moved to the end
        // as the newest.
        banner.Rect.SetAsLastSibling();
        (banner.border.Sprite, banner.border.IsSliced, banner.border.Color) = (border, true, Color.White);
    }
}
