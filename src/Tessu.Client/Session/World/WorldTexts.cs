/*
 * Gives names to the integer ids of texts about warping, channels, a festival prompt and loading,
 * so callers need not repeat numbers.
 */
namespace Tessu.Session;

public static class WorldTexts
{
    public const int WarpQuestion = 5007;
    public const int Channel = 1016;
    public const int BroughtBack = 106;
    public const int FestivalHeader = 204002;
    public const int FestivalQuestion = 204003;
    public const int FestivalGo = 204004;
    public const int FestivalStay = 204005;
    public const int Loading = 910500;
    public const int Level = 910501;
    public const int Sorting = 910502;
}
