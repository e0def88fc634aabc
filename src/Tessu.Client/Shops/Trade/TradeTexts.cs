/*
 * Gives the words of player-to-player trading their numeric ids as constants; callers compile the
 * values in, so a changed id reaches them only when they are rebuilt, and the numbering has gaps.
 */
namespace Tessu.Shops;

/// <summary>The text ids of trading between two players.</summary>
public static class TradeTexts
{
    public const int Trade = 1300;
    public const int Ready = 1301;
    public const int ResetGold = 1302;
    public const int WantsToTrade = 1303;
    public const int NotNow = 1304;
    public const int Gold = 1305;
    public const int NotReady = 1306;
    public const int OwnBagFull = 1309;
    public const int PartnerBagFull = 1310;
    public const int Cancelled = 1311;
    public const int Done = 1312;
    public const int Tax = 1313;
    public const int WaitToAsk = 1317;
}
