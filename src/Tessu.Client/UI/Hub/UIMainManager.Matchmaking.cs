namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>Made once; while it lives, a later call only shows it again with the new instances.</summary>
    public Matchmaking MatchmakingCreate(List<int> instanceIds, Matchmaking.MatchMakingType type) =>
        Matchmaking.Open(OnHud<Matchmaking>).With(window => window.Init(instanceIds, type));

    /// <summary>
    /// A new ready check replaces one that is still open, which goes without an answer: left open, its time-out would answer the
    /// new check for the player.
    /// </summary>
    public MatchMakingReadyCheck CreateNecronTowerReadyPopup()
    {
        MatchMakingReadyCheck.Instance?.Destroy();
        return OnPopup<MatchMakingReadyCheck>();
    }

    public EnterDungeonPanel? EnterDungeonPanel { get => field.OrNull(); private set; }

    public EnterDungeonPanel EnterDungeonPanelCreate(int npcUid, int serviceIndex) =>
        (EnterDungeonPanel = OnPopup<EnterDungeonPanel>()).With(panel => panel.Init(npcUid, serviceIndex));

    /// <summary>The minigames' waiting screen, made while none stands; one that goes at the end of this frame does not count.</summary>
    public RectObject? WaitingPanel { get => field.OrNull(); private set; }

    public void CreateWaitingPanel()
    {
        if (WaitingPanel is not { IsDoomed: false })
        {
            WaitingPanel = new RectObject(nameof(WaitingPanel), uiRebornPopUp);
        }
    }

    /// <summary>Makes nothing while one is registered.</summary>
    public void InstanceWaitingPanelCreate()
    {
        if (InstanceWaitingPanel.instance is null)
        {
            OnPopup<InstanceWaitingPanel>().SceneObject.Name = InstanceWaitingPanel.ObjectName;
        }
    }

    public PVPController CreatePVPController() => OnPopup<PVPController>();

    public SongkranPVP SongkranPVPCreate() => OnHud<SongkranPVP>();

    /// <summary>A label that rides over a player, in the world.</summary>
    public SongkranPVPTeam CreateSongkranPVPTeam(SceneObject displayGroup) =>
        Template.Create<SongkranPVPTeam>().With(label => label.AttachTo(displayGroup));
}
