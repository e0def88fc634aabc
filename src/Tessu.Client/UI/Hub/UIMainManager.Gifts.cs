namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>The gift picker for a player, on the popup canvas.</summary>
    public void HandoutGiftCreate(int receiverId) => OnPopup<HandoutGiftPanel>().With(panel => panel.SettargetID(receiverId));

    public RectObject? HandoutGiftManagerPanel { get => field.OrNull(); private set; }

    /// <summary>The hand-outs' holder on the HUD, in place of the last one.</summary>
    public RectObject HandoutGiftManagerCreate()
    {
        HandoutGiftManagerPanel?.Destroy();
        return HandoutGiftManagerPanel = new RectObject("HandoutGiftManager", uiReborn);
    }

    /// <summary>A notice of a gift offered, on the main canvas; each offer has its own.</summary>
    public void HandoutGiftNotificationCreate(int giverId, string giverName, int handoutId) =>
        OnHud<HandOutGiftRequestNotification>().With(notice => notice.SetGiver(giverId, giverName, handoutId));
}
