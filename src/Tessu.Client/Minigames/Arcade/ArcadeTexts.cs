/*
 * Gathers the text numbers that the arcade games pass to Language.Format, to PrimaryButton and to
 * their title and intro properties, so a game refers to its wording by number alone.
 */
namespace Tessu.Minigames;

/// <summary>The texts of the fair's arcade games.</summary>
public static class ArcadeTexts
{
    public const int Confirm = 6023;
    public const int Won = 6062;
    public const int Lost = 6063;
    public const int Close = 6064;
    public const int CansHeader = 6065;
    public const int CansBody = 6066;
    public const int Shoot = 6067;
    public const int DartsHeader = 6068;
    public const int DartsBody = 6069;
    public const int Throw = 6070;
    public const int KickHeader = 6071;
    public const int KickBody = 6072;
    public const int Kick = 6073;
}
