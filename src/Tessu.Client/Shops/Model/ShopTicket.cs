namespace Tessu.Shops;

/// <summary>The ticket items a shop takes, one ticket a unit.</summary>
public sealed class ShopTicket(int[] tickets)
{
    public const int NoTicket = -1;

    public readonly int[] tickets = tickets;
    public readonly int price = 1;

    public static ShopTicket None => new([]);
}
