namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>The friend request on screen; it counts until it has gone, its closing included.</summary>
    public FriendRequestNotification? FriendRequestNotification { get => field.OrNull(); private set; }

    /// <summary>With friend requests switched off, the request is refused at once and nothing is shown.</summary>
    public FriendRequestNotification? FriendRequestNotificationCreate(FriendManager.FriendRequestData data)
    {
        if (!Config.showFriendRequest)
        {
            FriendManager.SendFriendRequestResponse(false, data.requestorId);
            return null;
        }

        return FriendRequestNotification = Replace(FriendRequestNotification, OnHud<FriendRequestNotification>).With(notice => notice.Init(data));
    }

    public FriendListSelectorPanel CreateFriendListSelector() => OnPopup<FriendListSelectorPanel>();
}
