/*
 * Names the language ids that the house window and its rows use for captions, so no bare numbers
 * appear there.
 */
namespace Tessu.Shops;

/// <summary>The text ids of the house shop.</summary>
public static class HouseShopTexts
{
    public const int Cancel = 2;
    public const int Buy = 601;
    public const int BuyHeader = 607;
    public const int Price = 1707;
    public const int BuyQuestion = 7100;
    public const int Name = 7101;
    public const int Left = 7102;
    public const int Tomorrow = 7103;
    public const int NotAuctioned = 7104;
}
