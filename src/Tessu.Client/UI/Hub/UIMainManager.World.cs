namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public MainUI? mainUI { get => field.OrNull(); set; }

    public MainUI MainUI_PCCreate() => mainUI = OnHud<MainUI>();

    public LoadingPanel LoadingPanelCreate() => LoadingPanelCreate(default, default);

    /// <summary>A panel that is open already stays as it is.</summary>
    public LoadingPanel LoadingPanelCreate(PacketWarp oldPacket, PacketWarp newPacket) =>
        LoadingPanel.instance ??= Template.Create<LoadingPanel>(uiLoading).With(panel => panel.Init(oldPacket, newPacket));
}
