namespace Tessu.Shops;

/// <summary>What a purchase is paid with: gold, diamonds, another item or a ticket.</summary>
public enum PaymentType
{
    COIN = 0,
    CASH = 1,
    TRADE = 2,
    FREE_TICKET = 3,
}
