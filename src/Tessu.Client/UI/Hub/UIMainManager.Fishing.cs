/*
 * Makes the fishing panel on the HUD canvas only when none is kept.
 */
namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>
    /// While it is set, ShowAllUI withdraws no key from the skill group.
    /// </summary>
    public FishingNewPanel? NewFishingPanel { get => field.OrNull(); private set; }

    public FishingNewPanel NewFishingPanelCreate() => NewFishingPanel ??= OnHud<FishingNewPanel>();
}
