namespace Tessu.Avatars;

/// <summary>An exchangeable part of a character's looks.</summary>
public enum AppearanceType
{
    HAIR_FRONT = 0,
    HAIR_BACK = 1,
    HEAD = 2,
    EYEBROW = 3,
    EYES = 4,
    MOUTH = 5,
    BEARD = 6,
    MAKEUP = 7,
    NOSE = 8,
    HAIR_SIDE = 9,
    HAIR_TAIL = 10,
}
