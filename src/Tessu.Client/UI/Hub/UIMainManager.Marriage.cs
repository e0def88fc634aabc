namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>The partner's notice of a proposal, while one is open; a new proposal takes it over.</summary>
    public ProposalRequestNotification? ProposalRequestNotificationPanel { get => field.OrNull(); private set; }

    public MarriageCeremonyView? MarriageCeremonyView { get => field.OrNull(); private set; }

    /// <summary>Opens the proposal to a player, unless one is under way already.</summary>
    public void MarriageProposalCreate(int targetId, string targetName)
    {
        if (MarriageProposal.instance is not null)
        {
            ChatManager.AddToastText(Language.GetText(MarriageTexts.ProposalUnderway));
            return;
        }

        OnPopup<MarriageProposal>().Init(targetId, targetName);
    }

    /// <summary>The open notice takes a new proposal over; one that is already fading leaves it a notice of its own.</summary>
    public ProposalRequestNotification ProposalRequestNotificationCreate() =>
        ProposalRequestNotificationPanel is { IsDismissed: false } open ? open
            : ProposalRequestNotificationPanel = OnPopup<ProposalRequestNotification>();

    /// <summary>The answer, among the toasts.</summary>
    public void ProposalCompleteCreate(int partnerUID, string partnerName, bool isSuccess) =>
        Template.Create<MarriageProposalComplete>(toastLane).Init(partnerUID, partnerName, isSuccess);

    public PopupDivorcePanel PopupDivorcePanelCreate() => OnPopup<PopupDivorcePanel>();

    public MarriageAnnouncePopup MarriageAnnouncePopupCreate() => OnPopup<MarriageAnnouncePopup>();

    public MarriageCard MarriageCardCreate() => OnPopup<MarriageCard>();

    public MarriageCeremonyView WeddingCeremonyInstanceListCreate() =>
        MarriageCeremonyView = Open(MarriageCeremonyView) ?? OnPopup<MarriageCeremonyView>();
}
