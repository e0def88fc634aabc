/*
 * Holds the text numbers that the gift panels look up, such as Offer in the notification.
 */
namespace Tessu.Shops;

/// <summary>The texts of hand-out gifts.</summary>
public static class GiftTexts
{
    public const int ChooseGift = 406;
    public const int PleaseNote = 531;
    public const int ChooseFirst = 1307;
    public const int Give = 203001;
    public const int Offer = 203002;
    public const int TooFar = 203007;
}
