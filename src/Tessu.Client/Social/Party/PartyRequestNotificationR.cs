namespace Tessu.Social;

/// <summary>The notice of a party invite: who invites, and buttons to join or refuse.</summary>
public sealed class PartyRequestNotificationR : Panel
{
    private Label textInvitorName = null!;
    private Label text = null!;
    private bool answered;

    /// <summary>The name of the one who invites; the party manager sets it before the notice starts.</summary>
    public static string invitorName { get; set; } = "";

    public void OnAcceptButton() => Answer(true);

    public void OnDenyButton() => Answer(false);

    protected override Widget Layout() =>
        SolidPanel(
            Row(Gap.Large,
                Glyph(Glyphs.UsersThree, 56).Colored(Theme.Accent),
                Column(Gap.Small, textInvitorName = Heading().Plain(), text = SoftText()).Grow()),
            Row(Spacer(),
                Button(UITexts.Cancel, OnDenyButton, Glyphs.X).Named("Deny"),
                PrimaryButton(UITexts.Accept, OnAcceptButton, Glyphs.CheckCircle).Named("Accept")))
        .Width(760).Anchor(Anchor.UpperCenter, 0, -300);

    protected override void OnStart()
    {
        AudioManager.Instance?.PlayAudio(FriendRequestNotification.OpenSound);
        textInvitorName.Text = invitorName;
        text.Says(PartyTexts.InvitesYou);
    }

    private void Answer(bool isAccept)
    {
        if (answered)
        {
            return;
        }

        answered = true;
        Dismiss(FriendRequestNotification.OutSeconds);
        PartyManager.SendPartyInviteResponse(isAccept);
    }
}
