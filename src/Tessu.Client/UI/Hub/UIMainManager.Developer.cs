/*
 * Opens developer screens on the popup canvas. Apart from the score panel, each has a kept
 * reference, and its create method goes through Replace, which destroys the kept panel before
 * making the next, so a second call yields a fresh screen rather than the open one.
 */
namespace Tessu.UI;

// The developer menu, and the screens that only it opens.
public sealed partial class UIMainManager
{
    public DeveloperMenuPanel? DeveloperMenuPanel { get => field.OrNull(); private set; }

    public DeveloperMenuPanel DeveloperMenuPanelCreate() => DeveloperMenuPanel = Replace(DeveloperMenuPanel, OnPopup<DeveloperMenuPanel>);

    /// <summary>
    /// Keeps no reference here, so a repeated call makes another panel without destroying the one
    /// before.
    /// </summary>
    public ScorePanel ScorePanelCreate() => OnPopup<ScorePanel>();

    public PlayerAnimationCheck? PlayerAnimationCheck { get => field.OrNull(); private set; }

    public PlayerAnimationCheck PlayerAnimationCheckCreate() => PlayerAnimationCheck = Replace(PlayerAnimationCheck, OnPopup<PlayerAnimationCheck>);

    public MirnTestPanel? MirnTestPanel { get => field.OrNull(); private set; }

    public MirnTestPanel MirnTestPanelCreate() => MirnTestPanel = Replace(MirnTestPanel, OnPopup<MirnTestPanel>);

    public SheddingManager? SheddingManager { get => field.OrNull(); private set; }

    public SheddingManager SheddingManagerCreate() => SheddingManager = Replace(SheddingManager, OnPopup<SheddingManager>);

    public PoolTestPanel? PoolTestPanel { get => field.OrNull(); private set; }

    public PoolTestPanel PoolTestPanelCreate() => PoolTestPanel = Replace(PoolTestPanel, OnPopup<PoolTestPanel>);

    public PermissionSlotPanel? PermissionSlotPanel { get => field.OrNull(); private set; }

    public PermissionSlotPanel PermissionSlotPanelCreate() => PermissionSlotPanel = Replace(PermissionSlotPanel, OnPopup<PermissionSlotPanel>);
}
