namespace Tessu.UI;

// The windows that the server opens for events and fights: the boss bar, the damage meter and the loot rolls.
public sealed partial class UIMainManager
{
    public ItemNGP? ItemNGPPanel { get => field.OrNull(); private set; }

    public NGPButton? NGPButtonPanel { get => field.OrNull(); private set; }

    public BossHPBar CreateBossHpBar() => BossHPBar.instance ??= OnPopup<BossHPBar>();

    public DPSMeter CreateDPSMeter() => OnHud<DPSMeter>();

    public ItemNGP ItemNGPPanelCreate() => ItemNGPPanel ??= OnPopup<ItemNGP>();

    /// <summary>Once, under the HUD's lower strip; nothing without a HUD.</summary>
    public NGPButton? NGPButtonCreate() =>
        NGPButtonPanel ??= mainUI is { } hud ? Template.Create<NGPButton>(hud.lowerPanel_transform) : null;
}
