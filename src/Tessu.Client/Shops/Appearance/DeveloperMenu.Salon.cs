namespace Tessu.Core;

public static partial class DeveloperMenu
{
    /// <summary>The salon's part and colour toggles, over the fringes and hair colours of a new character.</summary>
    [DeveloperEntry(SwatchTexts.Entry)]
    private static void OpenSalonSwatches() => UIMainManager.Instance.SalonSwatchPanelCreate();
}
