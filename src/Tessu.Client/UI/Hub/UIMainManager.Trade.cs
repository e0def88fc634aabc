namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public TradeManager? TradeManagerPanel { get => field.OrNull(); private set; }

    public TradePanelR? TradePanel { get => field.OrNull(); private set; }

    public TradeRequestNotificationR? TradeRequestNotification { get => field.OrNull(); private set; }

    /// <summary>Replaces the trade manager with a new one on the HUD.</summary>
    public TradeManager TradeManagerCreate()
    {
        TradeManagerPanel?.SceneObject.Destroy();
        return TradeManagerPanel = new RectObject(nameof(TradeManager), uiReborn).AddComponent<TradeManager>();
    }

    public TradePanelR TradePanelCreate(int tax) => TradePanel = OnPopup<TradePanelR>().With(panel => panel.SetTax(tax));

    /// <summary>While the player takes no trade requests, each is declined at once and nothing shows.</summary>
    public TradeRequestNotificationR? TradeRequestNotificationCreate()
    {
        if (!Config.showTradeRequest)
        {
            TradeManager.Instance?.SendTradeRequestResponse(false);
            return null;
        }

        TradeRequestNotificationR.requestName = TradeManager.Instance?.currentInvite?.requestorName ?? "";
        return TradeRequestNotification = Replace(TradeRequestNotification, OnHud<TradeRequestNotificationR>);
    }
}
