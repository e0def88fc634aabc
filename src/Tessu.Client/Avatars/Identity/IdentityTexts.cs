/*
 * Gives names to the numeric text ids that the gender and name panels pass to Language and to
 * their widgets.
 */
namespace Tessu.Avatars;

/// <summary>The text ids of the gender and name changes.</summary>
public static class IdentityTexts
{
    public const int NameDescription = 102;
    public const int ChangeName = 4100;
    public const int NamePrice = 4101;
    public const int NameQuestion = 4102;
    public const int NewName = 4103;
    public const int ChangeGender = 156503;
    public const int GenderDescription = 156504;
    public const int GenderPrice = 156505;
    /// <summary>
    /// Formatted with two arguments: the chosen gender, then the price.
    /// </summary>
    public const int GenderQuestion = 156506;
}
