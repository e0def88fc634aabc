/*
 * Holds one list of colours for each coloured part and picks the list that belongs to a colour
 * type. AppearanceDefault.Init fills the fields by assigning new lists, so they are empty before
 * that.
 */
namespace Tessu.Avatars;

/// <summary>The colours offered to a new character, each 0xRRGGBBAA in the low 32 bits.</summary>
public sealed class AppearanceDefaultColor
{
    /// <summary>
    /// In 0xRRGGBBAA the value FF8000FF means red 255, green 128, blue 0 and alpha 255.
    /// </summary>
    public List<long> hairMain = [];
    public List<long> hairSecondary = [];
    public List<long> hairTail = [];
    public List<long> hairSide = [];
    public List<long> beard = [];
    public List<long> eyeIris = [];
    public List<long> eyePupil = [];
    public List<long> eyeLash = [];
    public List<long> eyeShadow = [];
    public List<long> eyebrow = [];
    public List<long> body = [];
    public List<long> makeup = [];
    public List<long> nose = [];
    public List<long> mouth = [];

    /// <summary>
    /// Gives the list itself, not a copy, so a change made by the caller shows here, while a list
    /// fetched before another Init keeps the old colours. COLOR_LIP maps to the mouth list, and a
    /// value outside the enum throws.
    /// </summary>
    public List<long> GetColor(AppearanceColorType appearanceColorType) => appearanceColorType switch
    {
        AppearanceColorType.COLOR_HAIR_MAIN => hairMain,
        AppearanceColorType.COLOR_HAIR_SECONDARY => hairSecondary,
        AppearanceColorType.COLOR_HAIR_TAIL => hairTail,
        AppearanceColorType.COLOR_HAIR_SIDE => hairSide,
        AppearanceColorType.COLOR_BEARD => beard,
        AppearanceColorType.COLOR_EYE_IRIS => eyeIris,
        AppearanceColorType.COLOR_EYE_PUPIL => eyePupil,
        AppearanceColorType.COLOR_EYE_LASH => eyeLash,
        AppearanceColorType.COLOR_EYE_SHADOW => eyeShadow,
        AppearanceColorType.COLOR_EYEBROW => eyebrow,
        AppearanceColorType.COLOR_BODY => body,
        AppearanceColorType.COLOR_MAKEUP => makeup,
        AppearanceColorType.COLOR_NOSE => nose,
        AppearanceColorType.COLOR_LIP => mouth,
        _ => throw new NotImplementedException(appearanceColorType.ToString()),
    };
}
