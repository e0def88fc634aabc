/*
 * Holds the numeric ids that the black market's window passes to Language or to its widget
 * builders.
 */
namespace Tessu.Shops;

/// <summary>The text ids of the black market.</summary>
public static class BlackMarketTexts
{
    public const int Refresh = 151000;
    /// <summary>
    /// Takes one argument, the refreshes left and the allowance as a single string, such as 3/10.
    /// </summary>
    public const int FreeRefreshes = 151001;
    public const int FreeRefreshIn = 151002;
    public const int NewStockIn = 151003;
    public const int AllItems = 151004;
    public const int Header = 151005;
    public const int AllItemsHeader = 151006;
    public const int AllItemsSection = 151007;
    public const int BuyRefreshHeader = 151008;
    public const int BuyRefreshDescription = 151009;
    public const int Gold = 2601;
    public const int Diamonds = 2602;
}
