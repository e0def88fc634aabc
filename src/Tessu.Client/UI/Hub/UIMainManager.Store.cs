namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public TopUpPanel? TopUpPanel { get => field.OrNull(); private set; }

    /// <summary>The one top-up window on the popup canvas.</summary>
    public void CreateTopUpPanel() => TopUpPanel ??= OnPopup<TopUpPanel>();

    public PromotionPanelReborn? PromotionPanel { get => field.OrNull(); private set; }

    /// <summary>The one promotion window on the main canvas.</summary>
    public PromotionPanelReborn PromotionPanelCreate() => PromotionPanel ??= OnHud<PromotionPanelReborn>();

    public VIPPanel? VIPPanel { get => field.OrNull(); private set; }

    /// <summary>The VIP ranks in the middle of the screen, seen with a player's VIP points; a new view replaces the one open.</summary>
    public VIPPanel CreateVipRankViewMidScreen(int vipValue, int playerUid) =>
        VIPPanel = Replace(VIPPanel, OnPopup<VIPPanel>).With(panel => panel.Init(vipValue, playerUid));
}
