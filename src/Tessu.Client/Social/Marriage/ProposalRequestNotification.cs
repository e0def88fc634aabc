using System.Globalization;

namespace Tessu.Social;

/// <summary>
/// The partner's side: who proposes, and the two answers. A notice sends one reply at most, and refuses by itself when the
/// player lets it stand.
/// </summary>
public sealed class ProposalRequestNotification : Panel
{
    public const string LockPrefix = "marriageProposal";
    public const float DenySeconds = 33;
    public const float CloseSeconds = 0.3f;
    public const int AnswerAction = 236;
    public const string AcceptLine = "( *¯ 3¯*)♡";
    public const string OpenSound = "system_vtq_menu_open01";
    private const int NamePalette = 10;
    private const float NoticeWidth = 960;
    private const float NoticeDrop = 150;

    private string? heldLock;
    private bool answered;
    private bool isClosing;

    public int requestID { get; private set; }

    public int proposerUID { get; private set; }

    public TimeUpdateDispatcher.Timer? timer { get; private set; }

    public Label text { get; private set; } = null!;

    public Button acceptbutton { get; private set; } = null!;

    public Button refusebutton { get; private set; } = null!;

    /// <summary>Shows a proposal. A later one takes the notice over: the earlier is refused, so that each request hears once.</summary>
    public void Init(int requestID, int proposerUID, string proposerName, string proposalText)
    {
        if (timer is not null && !answered)
        {
            Reply(false);
        }

        AudioManager.Instance?.PlayAudio(OpenSound);
        (this.requestID, this.proposerUID, answered, isClosing) = (requestID, proposerUID, false, false);
        (acceptbutton.Interactable, refusebutton.Interactable) = (true, true);
        string name = proposerName.InlineTextColor(UIResource.instance.colorPalettes[NamePalette].hexColor);
        text.Text = Language.Format(MarriageTexts.ProposalRequest, name);
        timer = new TimeUpdateDispatcher.Timer(nameof(ProposalRequestNotification), DenySeconds, 1, Refuse);
        Unlock();
        if (Player.GetPlayer(proposerUID) is { } proposer)
        {
            Lock();
            if (Player.SelfPlayer?.PlayerAvatar is { } avatar)
            {
                avatar.LookAt(proposer, true);
                avatar.SyncPlayAnimationAction(AnswerAction, -1, 0, true, 1, 1);
            }
        }
    }

    public void Accept()
    {
        if (Reply(true))
        {
            TCPSend.SendForceUseEmote(MarriageProposal.JoyEmote);
            GameScene.PlayAnimation(MarriageProposal.JoyEmote, Player.SelfPlayer);
            ChatManager.Instance?.SendChatMessage(AcceptLine, ChatType.MARRIAGE_PROPOSAL, true);
            Destroy();
        }
    }

    public void Refuse()
    {
        if (Reply(false))
        {
            Destroy();
        }
    }

    /// <summary>Closes without a reply, as when the proposer takes the proposal back.</summary>
    public void Destroy()
    {
        timer?.Destroy();
        if (isClosing)
        {
            return;
        }

        isClosing = true;
        Player.SelfPlayer?.PlayerAvatar.SyncClearAnimationAction();

        // The player is free as the notice fades, before a notice for a proposal that comes meanwhile holds the screen.
        Unlock();
        Dismiss(CloseSeconds);
    }

    protected override Widget Layout() =>
        // The question has the notice's whole width and the answers stand under it, as the other requests have them.
        SolidPanel(
                Row(Gap.Large,
                    Glyph(Glyphs.HandHeart, 56).Colored(Theme.Danger),
                    text = Text().Grow())
                .AlignItems(Align.Center),
                Row(Spacer(),
                    refusebutton = Button(UITexts.Cancel, Refuse).Named("RefuseProposal"),
                    acceptbutton = PrimaryButton(UITexts.Ok, Accept, Glyphs.Heart).Named("AcceptProposal")))
            .Pad(Gap.Large).Rounded(Theme.Round).Width(NoticeWidth).Anchor(Anchor.UpperCenter, 0, -NoticeDrop);

    protected override void OnDestroyed()
    {
        timer?.Destroy();
        Unlock();
    }

    /// <summary>False when this request has had its reply.</summary>
    private bool Reply(bool accept)
    {
        if (answered)
        {
            return false;
        }

        answered = true;
        timer?.Destroy();
        (acceptbutton.Interactable, refusebutton.Interactable) = (false, false);
        TCPSend.MarriageProposalReply(requestID, accept);
        return true;
    }

    private void Lock()
    {
        heldLock = $"{LockPrefix}{requestID.ToString(CultureInfo.InvariantCulture)}";
        Extension.LockGameInput(heldLock);
        Zoom.zoomable = true;
        Targetting.TargetUnit = null;
        PlayerCardPanelR.Destroy();
        UIMainManager.Instance.HideAllUI(true, "");
        if (MenuReborn.instance is { Rect.IsActiveSelf: true } menu)
        {
            menu.ClosePanel();
        }
    }

    private void Unlock()
    {
        if (heldLock is not null)
        {
            Extension.UnlockInput(heldLock);
            heldLock = null;
            UIMainManager.Instance?.ShowAllUI(true, "");
        }
    }
}
