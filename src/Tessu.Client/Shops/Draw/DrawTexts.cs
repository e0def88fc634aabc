/*
 * Gives the ids of the texts that the draw panel hands to its buttons, checkboxes, labels and
 * popups, or looks up through Language.GetText when a caption is put together from several pieces.
 */
namespace Tessu.Shops;

/// <summary>The texts of the capsule draws.</summary>
public static class DrawTexts
{
    public const int Back = 305;
    public const int Sell = 602;
    public const int SellHeader = 608;
    public const int Price = 1707;
    public const int YouGot = 2903;
    public const int DetailHeader = 4500;
    public const int Prizes = 4501;
    public const int Draw = 4502;
    public const int DrawAgain = 4503;
    public const int DrawHeader = 4504;
    public const int DrawQuestion = 4505;
    public const int DetailFooter = 4506;
    public const int DoNotAsk = 4507;
    public const int SkipAnimation = 4508;
    public const int TooRareToSell = 4515;
}
