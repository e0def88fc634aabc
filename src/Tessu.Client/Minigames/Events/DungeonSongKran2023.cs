namespace Tessu.Minigames;

/// <summary>
/// The HUD of the Songkran event dungeons. Inside, only the controls that a fight needs stay: the interaction button, the party,
/// the buffs, the chat, the player's status, the skills and the joystick; beside them the dungeon's own bag and a button to leave.
/// </summary>
public abstract class SongkranDungeonHud : Panel
{
    /// <summary>The HUD groups that stay visible inside the dungeon.</summary>
    public static readonly UIType[] KeptGroups =
    [
        UIType.INTERACTION_BUTTON, UIType.PARTY_PANEL, UIType.BUFF_PANEL, UIType.CHAT_PANEL, UIType.PLAYER_STATUS, UIType.SKILL_PANEL,
        UIType.JOYSTICK,
    ];

    private bool firstShown;

    protected Button exitButton = null!;

    public InstanceInventoryPanel? instanceInventoryPanel { get => field.OrNull(); private set; }

    /// <summary>Hides every HUD group but those that a fight needs.</summary>
    public static void HideHud()
    {
        var hub = UIMainManager.Instance;
        hub.HideAllUI(true);
        foreach (var group in KeptGroups)
        {
            hub.HideUI(group, show: true);
        }
    }

    public void Destroy() => SceneObject.Destroy();

    public void ShowInventoryPanel()
    {
        if (instanceInventoryPanel is not null)
        {
            return;
        }

        instanceInventoryPanel = UIMainManager.Instance.InstanceInventoryCreate();
        instanceInventoryPanel.Rect.SetActive(true);
        instanceInventoryPanel.inventory.PullFromInstanceInventory();
    }

    protected Button ExitButton() => exitButton = DangerButton(PvpTexts.Leave, null, Glyphs.SignOut).Named("Exit")
        .Anchor(Anchor.UpperRight, -Theme.ScreenMargin, -130);

    protected override void OnStart()
    {
        if (firstShown)
        {
            return;
        }

        firstShown = true;
        exitButton.Clicked.Add(() => UIMainManager.Instance.PopupActionsPanelInvertCreate(
            "", PvpTexts.LeaveQuestion, PvpTexts.LeaveConfirm, TCPSend.InstanceLeave, PvpTexts.Stay));
        ShowInventoryPanel();
    }

    protected override void OnDestroyed()
    {
        UIMainManager.Instance?.ShowAllUI(true);
        instanceInventoryPanel?.Destroy();
    }
}

/// <summary>The 2023 dungeon's HUD: the kept controls, the dungeon's bag and the way out.</summary>
public sealed class DungeonSongKran2023 : SongkranDungeonHud
{
    public static DungeonSongKran2023? instance { get => field.OrNull(); private set; }

    public static void Create()
    {
        instance?.SceneObject.DestroyNow();
        instance = UIMainManager.Instance.DungeonSongKran2023Create();
        HideHud();
    }

    public static void DestroyAll() => instance?.Destroy();

    protected override Widget Layout() => Area(ExitButton()).Fill();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (instance == this)
        {
            instance = null;
        }
    }
}
