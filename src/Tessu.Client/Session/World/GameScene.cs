/*
 * Starts a world session around the own player. The constructor ends any session still running,
 * makes itself the current Instance, builds the player from the activation packet, loads the
 * character's settings and then starts the managers. StartManagers comes last because it relies on
 * the player that SelfSpawn has made and sends the first company requests.
 */
namespace Tessu.Session;

/// <summary>The world session: it lives from the activation of a character until the player leaves the world.</summary>
public sealed partial class GameScene
{
    public GameScene(PacketActive active)
    {
        // Must precede the assignment below: Destroy sets Instance to null and would otherwise
        // wipe out the new session.
        Instance?.Destroy();
        Instance = this;
        if (Map.Container is { } container)
        {
            CreateDamageNumbers(container);
        }

        SelfSpawn(active);
        Targetting.Init();
        // When loading reports failure, the current settings are written out first and then read
        // back.
        if (!CharacterConfig.Instance.LoadConfigFile())
        {
            CharacterConfig.Instance.SaveConfigFile();
            CharacterConfig.Instance.LoadConfigFile();
        }

        IAPManager.Create(GameManager.Instance?.SceneObject);
        // A failure in here is logged and ends only the remaining manager steps; the session
        // itself still stands.
        Log.Guard(() => StartManagers(active));
    }

    public static GameScene? Instance { get; private set; }

    /// <summary>Creates the own player. The first warp places it.</summary>
    public void SelfSpawn(PacketActive active)
    {
        var player = new Player(active.uid, isSelf: true) { Gender = (Gender)active.gender };
        player.Init();

        var status = player.Status;
        status.UpdateJob(active.jobId, active.jobClass, 0, 0, 0);
        status.SetJob(active.jobId);
        status.Name = active.name;
        status.IsAdmin = active.isAdmin;
        status.NamePlate = active.namePlate;
        status.VIP = active.vip;
        status.Popularity = active.popularity;
        status.Title = active.title;

        player.SetAttributeSelfPlayerOnly();
        // The camera turns to the player only once its unit has loaded.
        player.AddLoadUnitComplete(unit => UIMainManager.Instance.cameraController.SetCameraFocus(unit));
        player.AddProjectileTriggerEventSelf();
    }

    private static void StartManagers(PacketActive active)
    {
        PartyManager.Init();
        Tutorial.InitEvent();
        TutorialInteractiveManager.StartSession(active.playNewPlayerTutorial);
        // Before the HUD, whose chat shows the state of voice chat.
        _ = VoiceChatController.Instance ?? VoiceChatController.Create();
        if (UIMainManager.Instance.mainUI is null)
        {
            UIMainManager.Instance.MainUI_PCCreate();
        }

        int companyUid = Player.SelfPlayer!.Status.CompanyUid;
        TCPSend.CompanyMemberListRequest(companyUid);
        TCPSend.CompanyRankListRequest(companyUid);
        Zoom.zoomable = true;
        _ = new IAPPackageManager();
    }
}
