/*
 * Opens the ring shop as a popup, keeping no reference here.
 */
namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public WeddingRingShop WeddingRingShopCreate() => OnPopup<WeddingRingShop>();
}
