namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public PlayerShopPanel PlayerShopPanelCreate() => OnPopup<PlayerShopPanel>();

    public PlayerShopInfoBalloon PlayerShopInfoBalloonCreate(RectObject parent) => Template.Create<PlayerShopInfoBalloon>(parent);

    /// <summary>A new window for every opening.</summary>
    public PlayerShopStorage PlayerShopStorageCreate(int slotCount, int gold) =>
        OnPopup<PlayerShopStorage>().With(panel => panel.Init(slotCount, gold));

    /// <summary>One window at a time; a new list of plans fills the open one.</summary>
    public void PlayerShopSubcriptionCreate(List<SubscriptionData> plans, long subscriptionEnd) =>
        (PlayerShopSubscriptionPanel.instance ??= OnPopup<PlayerShopSubscriptionPanel>()).With(panel => panel.Init(plans, subscriptionEnd));
}
