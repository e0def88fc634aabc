namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public PartyRequestNotificationR? PartyRequestNotification { get => field.OrNull(); private set; }

    /// <summary>With party invites switched off, the invite is refused at once and nothing is shown.</summary>
    public PartyRequestNotificationR? PartyRequestNotificationCreate()
    {
        if (!Config.showPartyRequest)
        {
            PartyManager.SendPartyInviteResponse(false);
            return null;
        }

        return PartyRequestNotification = Replace(PartyRequestNotification, OnHud<PartyRequestNotificationR>);
    }
}
