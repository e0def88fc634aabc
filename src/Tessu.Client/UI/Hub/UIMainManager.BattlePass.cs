namespace Tessu.UI;

// The battle pass, its purchases and its reward popup, and the pass event.
public sealed partial class UIMainManager
{
    public BattlePassPanel BattlePassPanelCreate() => OnHud<BattlePassPanel>();

    public BattlePassBuyLevelPanel BattlePassBuyLevelPanelCreate() => OnHud<BattlePassBuyLevelPanel>();

    /// <summary>The premium offers, with the pass's item detail hidden under them.</summary>
    public BattlePassPremiumPanel BattlePassPremiumPanelCreate()
    {
        BattlePassPanel.instance?.EnableDisplayItemPanel(false);
        return OnHud<BattlePassPremiumPanel>();
    }

    /// <summary>A popup of the rewards taken, or the open one with these added to it.</summary>
    public BattlePassRewardReceive BattlePassRewardReceivePanelCreate(List<Reward> received, List<Reward> premium)
    {
        if (BattlePassRewardReceive.instance is { } open)
        {
            open.AddItem(received);
            return open;
        }

        return OnPopup<BattlePassRewardReceive>().With(popup => popup.Init(received, premium));
    }

    public PassEvent PassEventPanelCreate() => OnPopup<PassEvent>();
}
