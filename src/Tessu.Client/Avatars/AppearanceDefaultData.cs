/*
 * Holds one list of part ids for each appearance type and picks the list for a given type.
 * AppearanceDefault.Init builds a whole new instance, so one kept from before goes on showing the
 * old ids.
 */
namespace Tessu.Avatars;

/// <summary>The part ids offered to a new character, in display order.</summary>
public sealed class AppearanceDefaultData
{
    public List<int> head = [];
    public List<int> front_hair = [];
    public List<int> back_hair = [];
    public List<int> side_hair = [];
    public List<int> tail_hair = [];
    public List<int> beard = [];
    public List<int> eyebrow = [];
    public List<int> eyes = [];
    public List<int> mouth = [];
    public List<int> makeup = [];
    public List<int> nose = [];

    /// <summary>
    /// Gives the live list rather than a copy, empty if nothing was loaded. A new AppearanceType
    /// needs an arm here, or asking for it throws.
    /// </summary>
    public List<int> GetAppearance(AppearanceType appearanceType) => appearanceType switch
    {
        AppearanceType.HEAD => head,
        AppearanceType.HAIR_FRONT => front_hair,
        AppearanceType.HAIR_BACK => back_hair,
        AppearanceType.HAIR_SIDE => side_hair,
        AppearanceType.HAIR_TAIL => tail_hair,
        AppearanceType.BEARD => beard,
        AppearanceType.EYEBROW => eyebrow,
        AppearanceType.EYES => eyes,
        AppearanceType.MOUTH => mouth,
        AppearanceType.MAKEUP => makeup,
        AppearanceType.NOSE => nose,
        _ => throw new NotImplementedException(appearanceType.ToString()),
    };
}
