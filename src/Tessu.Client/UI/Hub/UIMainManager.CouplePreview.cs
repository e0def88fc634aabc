/*
 * Keeps one couple-effect preview on the popup canvas: creating another destroys the kept one
 * first, then stores its successor.
 */
namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public CoupleEffectPreviewPanel? CoupleEffectPreviewPanel { get => field.OrNull(); private set; }

    /// <summary>The developer's screen of the couple-effect preview.</summary>
    public CoupleEffectPreviewPanel CoupleEffectPreviewPanelCreate() =>
        CoupleEffectPreviewPanel = Replace(CoupleEffectPreviewPanel, OnPopup<CoupleEffectPreviewPanel>);
}
