/*
 * Opens the gender and name change panels on the popup canvas, keeping the latest of each without
 * destroying an earlier one.
 */
namespace Tessu.UI;

// The changes of a character's gender and name.
public sealed partial class UIMainManager
{
    public ChangeGenderPanel? ChangeGenderPanel { get => field.OrNull(); private set; }

    public ChangeNamePanel? ChangeNamePanel { get => field.OrNull(); private set; }

    public ChangeGenderPanel ChangeGenderPanelCreate() => ChangeGenderPanel = OnPopup<ChangeGenderPanel>();

    /// <summary>
    /// The price reaches the panel before the reference is stored.
    /// </summary>
    public void CreateChangeNamePanel(int price) =>
        ChangeNamePanel = OnPopup<ChangeNamePanel>().With(panel => panel.SetPrice(price));
}
