/*
 * Gathers the numbers as constants, so that EmotePanelR can pass the same one to a tab and to
 * Label.Says instead of writing out the words.
 */
namespace Tessu.Social;

/// <summary>The text ids of the emote pickers.</summary>
public static class EmoteTexts
{
    public const int Favourite = 2400;
    public const int Actions = 2401;
    public const int Emotions = 2402;
    public const int Unfavourite = 2405;
    public const int UseLegacy = 2406;
    public const int ShowCloseButton = 2407;
    public const int ShowFavouriteHint = 2408;
    public const int FavouriteHint = 2409;
    public const int EditFavourites = 2410;
    public const int SaveFavourites = 2411;
    public const int CancelFavourites = 2412;
    public const int Close = 579;
}
