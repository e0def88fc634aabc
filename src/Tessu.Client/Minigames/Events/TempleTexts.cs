/*
 * Text ids of the temple offering popup: its title, labels, warning and the warning's answers.
 */
namespace Tessu.Minigames;

public static class TempleTexts
{
    public const int Header = 140000;
    public const int AmountDescription = 140001;
    public const int NoRecord = 140002;
    public const int Warning = 140004;
    public const int OfferAnyway = 140005;
    public const int ThinkAgain = 140006;
}
