namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public LoadProcessPanel? LoadProcessPanel { get => field.OrNull(); private set; }

    public MainUI? mainUI { get => field.OrNull(); set; }

    public MainUI MainUI_PCCreate() => mainUI = PutOn(OnHud<MainUI>(), Layer.Hud);

    public LoadingPanel LoadingPanelCreate() => LoadingPanelCreate(default, default);

    /// <summary>A panel that is open already stays as it is.</summary>
    public LoadingPanel LoadingPanelCreate(PacketWarp oldPacket, PacketWarp newPacket) =>
        LoadingPanel.instance ??= Template.Create<LoadingPanel>(uiLoading).With(panel => panel.Init(oldPacket, newPacket));

    /// <summary>The notice shown while the server sorts; the latest is kept, which the end of the sorting takes down.</summary>
    public void LoadProcessPanelCreate() =>
        LoadProcessPanel = OnPopup<LoadProcessPanel>().With(panel => panel.SceneObject.Name = LoadProcessPanel.ObjectName);
}
