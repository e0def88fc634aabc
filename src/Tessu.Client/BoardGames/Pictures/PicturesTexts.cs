/*
 * Names the text ids of the picture-pairs game, grouped by their last three digits: 101 to 104 for
 * leaving, 201 to 205 for play, without 204, and 301 to 305 for the results.
 */
namespace Tessu.BoardGames;

/// <summary>The picture-pairs game's own texts.</summary>
public static class PicturesTexts
{
    public const int LeaveHeader = 11100101;
    public const int LeaveMessage = 11100102;
    public const int Leave = 11100103;
    public const int Stay = 11100104;
    public const int Pair = 11100201;
    public const int NoMatch = 11100202;
    public const int Score = 11100203;
    public const int Turn = 11100205;
    public const int Winner = 11100301;
    public const int Draw = 11100302;
    public const int Results = 11100303;
    public const int ResultLine = 11100304;
    public const int Close = 11100305;
}
