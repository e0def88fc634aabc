/*
 * Names the text numbers of the PVP windows and messages.
 */
namespace Tessu.Minigames;

public static class PvpTexts
{
    /// <summary>
    /// Shared with the party game, whose exit button shows the same text, so a change here reaches
    /// both.
    /// </summary>
    public const int Leave = 1225;
    public const int ReadyHeader = 7400;
    public const int ReadyQuestion = 7401;
    public const int Won = 7402;
    public const int Fight = 7403;
    public const int LeaveQuestion = 6053;
    public const int LeaveConfirm = 6054;
    public const int Stay = 6055;
    public const int Winner = 6056;
    public const int Carrier = 6057;
    public const int FlagIn = 6058;
    public const int SelfCarrier = 6059;
    public const int RedTeam = 6700;
    public const int BlueTeam = 6701;
}
