namespace Tessu.Social;

/// <summary>The notice of a friend request: the asker's name, and buttons to accept or refuse.</summary>
public sealed class FriendRequestNotification : Panel
{
    public const string OpenSound = "system_vtq_menu_open01";
    public const float OutSeconds = 0.3f;

    private Label textRequestorName = null!;
    private Label text = null!;
    private Button acceptButton = null!;
    private Button denyButton = null!;

    public FriendManager.FriendRequestData? friendRequestData { get; private set; }

    public void Init(FriendManager.FriendRequestData data)
    {
        friendRequestData = data;
        AudioManager.Instance?.PlayAudio(OpenSound);
        textRequestorName.Text = data.requestorName;
        text.Says(FriendTexts.WantsToBeFriends);
    }

    public void OnAcceptButton() => Answer(true);

    public void OnDenyButton() => Answer(false);

    protected override Widget Layout() =>
        SolidPanel(
            Row(Gap.Large,
                Glyph(Glyphs.UserPlus, 56).Colored(Theme.Accent),
                Column(Gap.Small, textRequestorName = Heading().Plain(), text = SoftText()).Grow()),
            Row(Spacer(),
                denyButton = Button(UITexts.Cancel, OnDenyButton, Glyphs.X).Named("Deny"),
                acceptButton = PrimaryButton(UITexts.Accept, OnAcceptButton, Glyphs.UserCheck).Named("Accept")))
        .Width(760).Anchor(Anchor.UpperCenter, 0, -180);

    private void Answer(bool isAccept)
    {
        if (friendRequestData is not { } data)
        {
            return;
        }

        friendRequestData = null;
        Dismiss(OutSeconds);
        FriendManager.SendFriendRequestResponse(isAccept, data.requestorId);
        RoutineHost.Instance.StartRoutine(AfterExit());
    }

    /// <summary>
    /// A request that arrived while this notice went out waited for it: it shows once the notice is gone. The hub holds the notice
    /// until then, so without this the request would wait unseen until yet another came.
    /// </summary>
    private IEnumerator<Wait> AfterExit()
    {
        yield return Wait.Until(() => IsDestroyed);
        FriendManager.RequestQueqManangement();
    }
}
