namespace Tessu.Session;

// The notice while the server sorts, and the word that a fallen fighter may come back.
public sealed partial class GameScene
{
    /// <summary>Opens the load-process notice, or closes it at the end; a second end finds nothing to close.</summary>
    public static void SortLoading(bool end)
    {
        var hub = UIMainManager.Instance;
        if (end)
        {
            hub.LoadProcessPanel?.SceneObject.Destroy();
        }
        else if (hub.LoadProcessPanel is null)
        {
            hub.LoadProcessPanelCreate();
        }
    }

    public static void PvpRespawn() => InvokeGameSceneEvent(GameSceneEvent.EVENT_PVP_RESPAWN);
}
