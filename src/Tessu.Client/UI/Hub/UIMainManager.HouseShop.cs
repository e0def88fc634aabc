namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public HouseShopPanelR? HouseShopPanel { get => field.OrNull(); private set; }

    /// <summary>A new house shop window for each house shop that opens; the one before goes.</summary>
    public HouseShopPanelR HouseShopPanelCreate() => HouseShopPanel = Replace(HouseShopPanel, OnPopup<HouseShopPanelR>);
}
