namespace Tessu.Shops;

/// <summary>
/// Trading between two players. It hears the session's trade events, shows the notice of a request and the trade window, and
/// passes the server's echoes on; the statics hold the trade that runs.
/// </summary>
public sealed class TradeManager : Component
{
    public delegate void TradeManagerEventHandler(GameSceneEvent id, object?[] args);

    public enum TradeEndType
    {
        CANCELED = 0,
        SUCCESS = 1,
        MAX_INVENTORY = 2,
        MAX_INVENTORY_OTHER = 3,
        ERROR = 4,
    }

    public static TradeManager? Instance { get => field.OrNull(); private set; }

    private static readonly List<TradeManagerEventHandler> tradeManagerEvent = [];

    public TradeRequestData? currentInvite { get; private set; }

    /// <summary>Adding twice still listens once.</summary>
    public static void AddEventListener(TradeManagerEventHandler listener)
    {
        RemoveEventListener(listener);
        tradeManagerEvent.Add(listener);
    }

    public static void RemoveEventListener(TradeManagerEventHandler listener) => tradeManagerEvent.Remove(listener);

    public void ReceiveEvent(GameSceneEvent id, object?[] args)
    {
        switch (id)
        {
            case GameSceneEvent.EVENT_TRADE_REQUEST when args is [TradeRequestData data]:
                TradeRequest(data);
                break;
            case GameSceneEvent.EVENT_TRADE_START when args is [byte side, int partner, int tradeId, int tax]:
                TradeStart(side, partner, tax);
                TradeRequestData.RequestorId = tradeId;
                break;
        }
    }

    public void TradeRequest(TradeRequestData data)
    {
        currentInvite = data;
        UIMainManager.Instance.TradeRequestNotificationCreate();
    }

    public void SendTradeRequestResponse(bool accept)
    {
        if (currentInvite is { } invite)
        {
            TCPSend.SendTradeResponse(invite.requestorId, accept);
        }
    }

    public void TradeStart(byte sideFlag, int partner, int tax)
    {
        UIMainManager.Instance.TradePanelCreate(tax);
        (TradeData.TradeSender, TradeData.TradePartner) = (sideFlag, partner);
    }

    /// <summary>Tells the player how it ended, except for a fault, and closes the window in every case.</summary>
    public void TradeEnd(int code)
    {
        (Caption Header, int Text)? popup = (TradeEndType)code switch
        {
            TradeEndType.CANCELED => (UITexts.Notice, TradeTexts.Cancelled),
            TradeEndType.SUCCESS => ("", TradeTexts.Done),
            TradeEndType.MAX_INVENTORY => (UITexts.Notice, TradeTexts.OwnBagFull),
            TradeEndType.MAX_INVENTORY_OTHER => (UITexts.Notice, TradeTexts.PartnerBagFull),
            _ => null,
        };
        if (popup is var (header, text))
        {
            UIMainManager.Instance.PopupActionsPanelCreate(header, text, UITexts.Confirm, null);
        }

        foreach (var listener in tradeManagerEvent.ToArray())
        {
            Log.Guard(() => listener(GameSceneEvent.EVENT_TRADE_END, []));
        }
    }

    public void TradeAddItem(int slotIndex, Item? item, int amount, int sideFlag, int inventoryIndex) =>
        TradePanelR.instance?.AddItemDisplay(slotIndex, item, amount, sideFlag, inventoryIndex);

    public void TradeAddGold(int gold, int sideFlag) => TradePanelR.instance?.TradeAddGold(gold, sideFlag);

    public void TradeReady(int ready, int sideFlag) => TradePanelR.instance?.TradeReady(ready, sideFlag);

    protected override void OnStart() => Instance = this;

    protected override void OnCreated()
    {
        Instance = this;
        ListenWhileEnabled(() => GameScene.AddEventListener(ReceiveEvent), () => GameScene.RemoveEventListener(ReceiveEvent));
    }

    /// <summary>A request that came in: its id answers it, and its sender's name is shown.</summary>
    public sealed class TradeRequestData
    {
        public TradeRequestData(int requestorId, string requestorName)
        {
            (this.requestorId, this.requestorName) = (requestorId, requestorName);
            RequestorId = requestorId;
        }

        /// <summary>The last request's id, and once a trade starts its trade id, which every request of the window carries.</summary>
        public static int RequestorId { get; set; }

        public int requestorId { get; }

        public string requestorName { get; }
    }

    /// <summary>The trade that runs: the side flag that the start gave, and the partner.</summary>
    public static class TradeData
    {
        public static int TradeSender { get; set; }

        public static int TradePartner { get; set; }
    }
}
