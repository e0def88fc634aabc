namespace Tessu.Core;

public static partial class DeveloperMenu
{
    /// <summary>The own couple's effect between a groom and a bride in wedding clothes.</summary>
    [DeveloperEntry(CouplePreviewTexts.Entry)]
    private static void OpenCouplePreview() => UIMainManager.Instance.CoupleEffectPreviewPanelCreate();
}
