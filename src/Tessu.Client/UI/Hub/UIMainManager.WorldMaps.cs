namespace Tessu.UI;

// The map views and their detail panels.
public sealed partial class UIMainManager
{
    /// <summary>A map view of its own at the root of the scene, drawn as a window over the HUD and under the popups it opens.</summary>
    public FullScreenMap FullScreenMapCreate() => OnSceneRoot<FullScreenMap>();

    public WorldMap WorldMapCreate() => OnSceneRoot<WorldMap>();

    private static T OnSceneRoot<T>() where T : Template, new() => PutOn(Template.Create<T>(), Layer.Window);

    /// <summary>The path guide, hung over the player in the world, with the HUD's button that stops it.</summary>
    public PathAssist CreatePathAssist() => OnPopup<PathAssist>().With(guide =>
        guide.AttachTo(Player.SelfPlayer?.Main?.fallingGroup ?? uiRebornPopUp, mainUI?.pathAssitCancelButton));

    /// <summary>The mid-screen detail, over the map view that asks for it.</summary>
    public MapDataDetailPanel CreateMapDataDetailMidScreen(SceneObject container) =>
        Template.Create(new MapDataDetailPanel(midScreen: true), container);
}
