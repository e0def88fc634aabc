/*
 * Names language ids, among them those that the older shop window uses for its tabs, buttons,
 * filters, amount picker and purchase question.
 */
namespace Tessu.Shops;

/// <summary>The text ids of the older shop windows.</summary>
public static class OldShopTexts
{
    public const int Buy = 601;
    public const int Sell = 602;
    public const int NotSellable = 603;
    public const int Max = 604;
    public const int BuyHeader = 607;
    public const int SellHeader = 608;
    public const int All = 643;
    public const int Reset = 1009;
    public const int ChooseFirst = 1307;
    public const int Price = 1707;
    public const int Cancel = 2;
    public const int Error = 100;
}
