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
}
