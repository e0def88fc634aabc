/*
 * Holds integer ids for puzzle texts, not the strings themselves, numbered without gaps from
 * 111501 to 111519. The ids come in pairs of a title and a hint, with Pick alone between two
 * pairs. Being const, a value is compiled into the code that uses it, so changing one means
 * rebuilding its users.
 */
namespace Tessu.Horror;

/// <summary>The texts of the school's wiring, music, lock and ritual stations and of its arcade games.</summary>
public static class PuzzleTexts
{
    public const int ElectricTitle = 111501;
    public const int ElectricHint = 111502;
    public const int PlugTitle = 111503;
    public const int PlugHint = 111504;
    public const int LockTitle = 111505;
    public const int LockHint = 111506;
    public const int Pick = 111507;
    public const int PianoTitle = 111508;
    public const int PianoHint = 111509;
    public const int TvTitle = 111510;
    public const int TvHint = 111511;
    public const int CandleTitle = 111512;
    public const int CandleHint = 111513;
    public const int TalismanTitle = 111514;
    public const int TalismanHint = 111515;
    public const int Chemical2Title = 111516;
    public const int Chemical2Hint = 111517;
    public const int PortraitTitle = 111518;
    public const int PortraitHint = 111519;
}
