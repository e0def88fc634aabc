namespace Tessu.Social;

/// <summary>The HUD's mail icon with the number of unread mails. A click says where the letters wait, and hides the icon.</summary>
public sealed class MailNotificationIcon : Template
{
    public const float ClearOfZoom = -522.5f;
    public const float Beside = -302.5f;
    public const int MailboxNpc = 110;

    public static MailNotificationIcon? instance { get => field.OrNull(); private set; }

    public Button button { get; private set; } = null!;

    public Toggle toggle { get; private set; } = null!;

    public Label count { get; private set; } = null!;

    private Widget countBadge = null!;
    private Widget ring = null!;
    private Widget zoomGap = null!;

    public void Init(int unread) => ShowNotice(true, unread);

    public void ShowNotice(bool isOn, int unread)
    {
        toggle.SetIsOnSilently(isOn);
        countBadge.Rect.SetActive(unread >= 1);
        if (unread >= 1)
        {
            count.Text = $"{unread}";
        }
    }

    public void ShowText()
    {
        string keeper = NPCData.GetNpcData(MailboxNpc)?.name ?? "";
        ChatManager.AddToastText(Language.Format(MailTexts.WhereLetters, keeper));
        Rect.SetActive(false);
    }

    /// <summary>
    /// Keeps the icon clear of the zoom buttons when they show. It heads the HUD's row of buttons, so it moves by the gap
    /// between the two places rather than to a place of its own.
    /// </summary>
    public void SetIconPosition(bool zoomButtonShown) => zoomGap.Width(zoomButtonShown ? Beside - ClearOfZoom : 0);

    protected override Widget Layout() =>
        Row(Gap.None,
            Stack(
                    toggle = Make<Toggle>("Lit").Holding(ring = Box(Color.Clear, Theme.Round).Border(Theme.Highlight, 4).Fill().ClickThrough())
                        .With(lit => lit.OnMark = ring).Fill(),
                    button = RoundButton(Glyphs.Envelope, ShowText).Named("MailIcon"),
                    countBadge = Badge(count = OneLine()).Named("UnreadMails"))
                .Size(Theme.RoundButtonSize),
            zoomGap = Make<Widget>("ZoomGap").Size(0, Theme.RoundButtonSize));

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => SetIconPosition(Config.ShowZoomButton);
}
