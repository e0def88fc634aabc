/*
 * Names the slots that an avatar's textures go to and sorts them by equipment type, appearance
 * part and colour type. Equipment and Appearance are the base tables; Tinted, Face, Faded and All
 * take at least some of their slots from them. C# runs static initializers from top to bottom when
 * the class is first used, so a table must stand below the ones it reads. AvatarDrawing.ToTextures
 * walks All, and so draws nothing for a slot that is missing there.
 */
using static Tessu.Avatars.AppearanceColorType;
using static Tessu.Avatars.AppearanceType;
using static Tessu.Avatars.EquipmentType;

namespace Tessu.Avatars;

/// <summary>The rig's slots in their groups: "f_" ones show from the front, "b_" ones from behind and "a_" ones are tools.</summary>
public static class AvatarSlots
{
    /// <summary>
    /// The two water names stand in none of the tables below, so All does not hold them.
    /// </summary>
    public const string DeepWater = "deep";
    public const string ShallowWater = "shallow";

    /// <summary>
    /// The two hands swap sides between the views: the weapon is b_tool_r from behind but f_tool_l
    /// from the front, and the offhand takes the other two.
    /// </summary>
    public static IReadOnlyDictionary<EquipmentType, string[]> Equipment { get; } = new Dictionary<EquipmentType, string[]>
    {
        [HAT] = BothViews("hat"),
        [HEAD_ACC] = BothViews("head_acc"),
        [FACE_ACC] = BothViews("face_acc"),
        [NECKLACE] = BothViews("necklace"),
        [UPPER] = BothViews("cloth_arm_l", "cloth_arm_r", "cloth_upper"),
        [JACKET] = BothViews("cloth_arm_jacket_l", "cloth_arm_jacket_r", "cloth_lower_skirt", "cloth_upper_jacket"),
        [LOWER] = BothViews("cloth_leg_l", "cloth_leg_r", "cloth_lower", "cloth_skirt"),
        [BACKPACK] = BothViews("capebackpackwing_back", "capebackpackwing_front"),
        [GLOVE] = BothViews("glove_l", "glove_r"),
        [SHOES] = BothViews("shoe_l", "shoe_r"),
        [WEAPON] = ["a_tool_sling", "b_tool_r", "f_tool_l"],
        [OFFHAND] = ["b_tool_l", "f_tool_r"],
        [FISHING_ROD] =
            ["a_tool_fishingrod", "a_tool_fishingrod_bait", "a_tool_fishingrod_ball", "a_tool_fishingrod_ball_top",
            "a_tool_fishingrod_line"],
        [PICKAXE] = ["a_tool_pickaxe"],
        [PRUNING_SHEARS] = ["a_tool_pruning_shears"],
        [WOOD_CUTTING_AXE] = ["a_tool_axe"],
    };

    /// <summary>
    /// No slot belongs to two parts. HEAD also holds the arms, legs and trunk, and the features of
    /// the face have f_ slots alone, as they cannot be seen from behind.
    /// </summary>
    public static IReadOnlyDictionary<AppearanceType, string[]> Appearance { get; } = new Dictionary<AppearanceType, string[]>
    {
        [HAIR_FRONT] = BothViews("hair_acc_front", "hair_front"),
        [HAIR_BACK] = BothViews("hair_acc_back", "hair_back"),
        [HEAD] = BothViews("arm_l", "arm_r", "body", "head", "leg_l", "leg_r"),
        [EYEBROW] = ["f_eyebrow_l", "f_eyebrow_r"],
        [EYES] = ["f_black_eyeball", "f_eye", "f_eye_layer", "f_eye_spec", "f_eyeball", "f_eyelash", "f_eyeshadow"],
        [MOUTH] = ["f_lip", "f_mouth"],
        [BEARD] = BothViews("hair_facial"),
        [MAKEUP] = ["f_face_makeup", "f_face_mole"],
        [NOSE] = ["f_nose", "f_nose_top"],
        [HAIR_SIDE] = BothViews("hair_backtail_l", "hair_backtail_r", "hair_backtailacc_l", "hair_backtailacc_r"),
        [HAIR_TAIL] = BothViews("hair_backtail_mid", "hair_backtailacc_mid"),
    };

    /// <summary>
    /// Two emote layers are tinted along with the iris and the eyebrows, so a face that an emote
    /// replaces keeps those colours. COLOR_BEARD shares the very array of Appearance[BEARD], while
    /// the spreads make copies.
    /// </summary>
    public static IReadOnlyDictionary<AppearanceColorType, string[]> Tinted { get; } = new Dictionary<AppearanceColorType, string[]>
    {
        [COLOR_HAIR_MAIN] = BothViews("hair_front", "hair_back", "hair_backtail_l", "hair_backtail_r", "hair_backtail_mid"),
        [COLOR_BEARD] = Appearance[BEARD],
        [COLOR_EYE_IRIS] = ["f_eye", "f_emo_layer2"],
        [COLOR_EYEBROW] = [.. Appearance[EYEBROW], "f_emo_layer3"],
        [COLOR_BODY] = [.. Appearance[HEAD], "f_eye_layer"],
        [COLOR_MAKEUP] = ["f_face_makeup"],
        [COLOR_EYE_PUPIL] = ["f_black_eyeball"],
        [COLOR_EYE_LASH] = ["f_eyelash"],
        [COLOR_EYE_SHADOW] = ["f_eyeshadow"],
        [COLOR_NOSE] = ["f_nose"],
        [COLOR_LIP] = ["f_lip"],
        [COLOR_HAIR_SECONDARY] = BothViews("hair_acc_front", "hair_acc_back"),
        [COLOR_HAIR_TAIL] = BothViews("hair_backtailacc_mid"),
        [COLOR_HAIR_SIDE] = BothViews("hair_backtailacc_l", "hair_backtailacc_r"),
    };

    /// <summary>
    /// Must stay above Faded, which would otherwise spread a null and make the class fail on first
    /// use.
    /// </summary>
    public static string[] EmoteLayers { get; } = ["f_emo_layer1", "f_emo_layer2", "f_emo_layer3", "f_emo_layer4"];

    /// <summary>The features that a facial emote replaces.</summary>
    public static string[] Face { get; } = [.. new[] { EYEBROW, EYES, MOUTH, MAKEUP, NOSE }.SelectMany(type => Appearance[type])];

    /// <summary>Everything but equipment.</summary>
    public static string[] Faded { get; } = [.. EmoteLayers, .. Appearance.Values.SelectMany(slots => slots)];

    /// <summary>
    /// No name comes twice, so ToTextures makes at most one texture for a slot.
    /// </summary>
    public static string[] All { get; } = [.. Faded, .. Equipment.Values.SelectMany(slots => slots)];

    /// <summary>
    /// Puts the b_ names before the f_ ones instead of pairing them: "glove_l", "glove_r" gives
    /// b_glove_l, b_glove_r, f_glove_l, f_glove_r.
    /// </summary>
    private static string[] BothViews(params string[] parts) =>
        [.. parts.Select(part => "b_" + part), .. parts.Select(part => "f_" + part)];
}
