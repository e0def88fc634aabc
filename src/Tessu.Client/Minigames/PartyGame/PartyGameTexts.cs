/*
 * Names the text numbers that the party game's windows pass to Says, Language.GetText and
 * Language.Format.
 */
namespace Tessu.Minigames;

public static class PartyGameTexts
{
    public const int PlayersLeft = 120000;
    public const int DollName = 120001;
    public const int DollRule = 120002;
    public const int TugName = 120003;
    public const int TugRule = 120004;
    public const int PassedHeader = 120005;
    public const int PassedBody = 120006;
    public const int MarbleName = 120007;
    public const int MarbleRule = 120008;
    public const int Marbles = 120009;
    /// <summary>
    /// Formatted with two values, the round's number and then the number of rounds; the order
    /// matters.
    /// </summary>
    public const int Round = 120010;
    public const int BetQuestion = 120011;
    public const int Bet = 120013;
    public const int Heads = 120014;
    public const int Tails = 120015;
    public const int YourBet = 120016;
    public const int ResultHeader = 120017;

    /// <summary>The tug button's label, which the round's window names.</summary>
    public const int Pull = 120018;
}
