namespace Tessu.UI;

// The windows that the server opens for events and fights: the boss bar, the damage meter, the loot rolls, the quiz, the random
// roll and the temple offering.
public sealed partial class UIMainManager
{
    public ItemNGP? ItemNGPPanel { get => field.OrNull(); private set; }

    public NGPButton? NGPButtonPanel { get => field.OrNull(); private set; }

    public BossHPBar CreateBossHpBar() => BossHPBar.instance ??= OnPopup<BossHPBar>();

    public DPSMeter CreateDPSMeter() => OnHud<DPSMeter>();

    /// <summary>
    /// One window for every roll. A window that closes in this frame, its last roll resolved, takes no new roll with it: a roll that
    /// starts in the same frame gets a window of its own.
    /// </summary>
    public ItemNGP ItemNGPPanelCreate() => ItemNGPPanel = Live(ItemNGPPanel) ?? OnPopup<ItemNGP>();

    /// <summary>Once, under the HUD's lower strip, and again after the last one closed; nothing without a HUD.</summary>
    public NGPButton? NGPButtonCreate() =>
        NGPButtonPanel = Live(NGPButtonPanel) ?? (mainUI is { } hud ? Template.Create<NGPButton>(hud.lowerPanel_transform) : null);

    /// <summary>A mode that is neither a number nor a player is refused before any panel is made.</summary>
    public RandomValue RandomValuePanelCreate(RandomValue.RandomMode mode) => Enum.IsDefined(mode)
        ? OnPopup<RandomValue>().With(panel => panel.SetMode(mode))
        : throw new NotImplementedException($"Random Mode {mode}");

    public TemplePreyPopup TemplePreyPopupCreate() => OnPopup<TemplePreyPopup>();

    /// <summary>A new panel for every question.</summary>
    public QuizPanel QuizPanelCreate() => OnPopup<QuizPanel>();
}
