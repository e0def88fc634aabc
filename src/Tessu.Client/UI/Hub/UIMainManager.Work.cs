namespace Tessu.UI;

// Work machines: crafting, automatic work and the time panels over machines.
public sealed partial class UIMainManager
{
    public AutoWorkTimePanel AutoWorkTimePanelCreate(SceneObject layer) => Template.Create<AutoWorkTimePanel>(layer);
}
