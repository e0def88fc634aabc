namespace Tessu.Session;

// Trading between two players: asking, being asked and starting.
public sealed partial class GameScene
{
    /// <summary>The fewest seconds between two requests to trade.</summary>
    public const float TRADE_REQUEST_COOLDOWN = 30;

    private double lastTradeRequest = double.NegativeInfinity;

    /// <summary>Asks another player to trade, at most once in thirty seconds; sooner, the player is told how long to wait.</summary>
    public void SendTradeRequest(int uid)
    {
        double since = Clock.PreciseTime - lastTradeRequest;
        if (since < TRADE_REQUEST_COOLDOWN)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, Language.Format(TradeTexts.WaitToAsk, (int)(TRADE_REQUEST_COOLDOWN - since)));
            return;
        }

        lastTradeRequest = Clock.PreciseTime;
        TCPSend.SendTradeRequest(uid);
    }

    public void TradeRequest(int requestId, string name)
    {
        EnsureTradeManager();
        InvokeGameSceneEvent(GameSceneEvent.EVENT_TRADE_REQUEST, new TradeManager.TradeRequestData(requestId, name));
    }

    /// <summary>The tax comes in hundredths of a percent and goes on in whole percent.</summary>
    public void TradeStart(byte sideFlag, int partner, int tradeId, int tax)
    {
        EnsureTradeManager();
        InvokeGameSceneEvent(GameSceneEvent.EVENT_TRADE_START, sideFlag, partner, tradeId, tax / 100);
    }

    private static void EnsureTradeManager()
    {
        if (TradeManager.Instance is null)
        {
            UIMainManager.Instance.TradeManagerCreate();
        }
    }
}
