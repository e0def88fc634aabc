namespace Tessu.UI;

// The gathering game.
public sealed partial class UIMainManager
{
    public GatheringPanel GatheringPanelCreate() => OnHud<GatheringPanel>();
}
