namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>The gift picker for a player, on the popup canvas.</summary>
    public HandoutGiftPanel HandoutGiftCreate(int receiverId) => OnPopup<HandoutGiftPanel>().With(panel => panel.SettargetID(receiverId));

    /// <summary>A notice of a gift offered, on the main canvas; each offer has its own.</summary>
    public HandOutGiftRequestNotification HandoutGiftNotificationCreate(int giverId, string giverName, int handoutId) =>
        OnHud<HandOutGiftRequestNotification>().With(notice => notice.SetGiver(giverId, giverName, handoutId));
}
