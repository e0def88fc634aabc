/*
 * Gives names to the numeric text ids that shop windows pass to titles, buttons and language
 * lookups, so a caller writes SellTab instead of 602. The numbers are keys into the language data,
 * not positions, so renumbering one would show another text.
 */
namespace Tessu.Shops;

/// <summary>The text ids of the shops.</summary>
public static class ShopTexts
{
    public const int Close = 2;
    public const int Warning = 4;
    public const int BuyTab = 601;
    /// <summary>
    /// Also serves the amount popup, both as its title and as the label of its confirm button.
    /// </summary>
    public const int SellTab = 602;
    public const int Max = 604;
    public const int BuyHeader = 607;
    public const int SellHeader = 608;
    public const int BuyQuestion = 611;
    public const int SellQuestion = 612;
    public const int KeepShopping = 613;
    public const int KeepSelling = 614;
    public const int OwnedEmote = 620;
    public const int Help = 625;
    public const int AddToBasket = 626;
    public const int CloseBasket = 637;
    public const int Buy = 638;
    public const int Sell = 639;
    public const int NotEnoughTradeItems = 642;
    public const int NotEnoughDiamonds = 652;
    public const int NotEnoughGold = 653;
    public const int NotEnoughTickets = 654;
    public const int PreferTickets = 655;
    public const int Totals = 656;
    public const int Reset = 1009;
    public const int SoldOut = 1752;
    public const int Basket = 909600;
    public const int Shops = 909601;
    public const int Collection = 909602;
    public const int TradeHeader = 153001;
    public const int TradeQuestion = 153002;
    public const int Trade = 1118;
}
