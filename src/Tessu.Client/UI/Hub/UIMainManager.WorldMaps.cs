namespace Tessu.UI;

// The map views and their detail panels.
public sealed partial class UIMainManager
{
    public FullScreenMap FullScreenMapCreate() => OnPopup<FullScreenMap>();

    public WorldMap WorldMapCreate() => OnPopup<WorldMap>();

    /// <summary>The path guide, hung over the player in the world, with the HUD's button that stops it.</summary>
    public PathAssist CreatePathAssist() => OnPopup<PathAssist>().With(guide =>
        guide.AttachTo(Player.SelfPlayer?.Main?.fallingGroup ?? uiRebornPopUp, mainUI?.pathAssitCancelButton));

    /// <summary>The mid-screen detail, over the map view that asks for it.</summary>
    public MapDataDetailPanel CreateMapDataDetailMidScreen(SceneObject container) =>
        Template.Create(new MapDataDetailPanel(midScreen: true), container);
}
