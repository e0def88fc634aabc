namespace Tessu.Avatars;

/// <summary>A part of a character's looks that has a colour of its own.</summary>
public enum AppearanceColorType
{
    COLOR_HAIR_MAIN = 0,
    COLOR_BEARD = 1,
    COLOR_EYE_IRIS = 2,
    COLOR_EYEBROW = 3,
    COLOR_BODY = 4,
    COLOR_MAKEUP = 5,
    COLOR_EYE_PUPIL = 6,
    COLOR_EYE_LASH = 7,
    COLOR_EYE_SHADOW = 8,
    COLOR_NOSE = 9,
    COLOR_LIP = 10,
    COLOR_HAIR_SECONDARY = 11,
    COLOR_HAIR_TAIL = 12,
    COLOR_HAIR_SIDE = 13,
}
