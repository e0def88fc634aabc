/*
 * Opens the desk as a popup and remembers just the newest one.
 */
namespace Tessu.UI;

// The vanity desk.
public sealed partial class UIMainManager
{
    public VanityDeskPanel? VanityDeskPanel { get => field.OrNull(); private set; }

    public VanityDeskPanel VanityDeskPanelCreate() => VanityDeskPanel = OnPopup<VanityDeskPanel>();
}
