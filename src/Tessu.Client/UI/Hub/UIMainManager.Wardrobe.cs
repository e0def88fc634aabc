namespace Tessu.UI;

// The wardrobe.
public sealed partial class UIMainManager
{
    /// <summary>Cleared as soon as the wardrobe starts closing.</summary>
    public WardrobePanel? WardrobePanel { get => field.OrNull(); set; }

    public WardrobePanel WardrobePanelCreate() => WardrobePanel = OnPopup<WardrobePanel>();
}
