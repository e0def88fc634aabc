namespace Tessu.UI;

// The map views and their detail panels.
public sealed partial class UIMainManager
{
    public FullScreenMap FullScreenMapCreate() => OnPopup<FullScreenMap>();

    /// <summary>The mid-screen detail, over the map view that asks for it.</summary>
    public MapDataDetailPanel CreateMapDataDetailMidScreen(SceneObject container) =>
        Template.Create(new MapDataDetailPanel(midScreen: true), container);
}
