namespace Tessu.UI;

// The gathering game.
public sealed partial class UIMainManager
{
    private GatheringPanel? _gatheringPanel;

    /// <summary>The bar of the gathering that starts now; one left over from an earlier gathering goes.</summary>
    public GatheringPanel GatheringPanelCreate() => _gatheringPanel = Replace(_gatheringPanel.OrNull(), OnHud<GatheringPanel>);
}
