namespace Tessu.Avatars;

/// <summary>A character's gender.</summary>
public enum Gender
{
    MALE = 0,
    FEMALE = 1,
    LGBT = 2,
}
