/*
 * Builds avatar looks from a plain number without randomness or stored state, so a number gives
 * the same look on each call. Parts come from a content table and colours from the palettes here;
 * Numbered takes one part per group and one colour per colour type, using the number modulo the
 * count of choices. The number must not be negative, or a remainder could become a negative index.
 */
using Tessu.Avatars;
using Tessu.Sandbox.Content;
using static Tessu.Avatars.AppearanceColorType;

namespace Tessu.Sandbox.Avatars;

/// <summary>The appearance parts and colours of the sample content, and whole looks made of them.</summary>
public static class SampleLooks
{
    private static readonly uint[] Hair = [0x6B4636, 0xD9594C, 0x4A4680, 0xF2C55C, 0xF29BB8, 0x4FB8AC, 0x4D4458, 0xEDE8F2];
    private static readonly uint[] Skin = [0xFFE0C2, 0xFFD2AD, 0xEDB98A, 0xCF9565, 0xA06B48, 0xFFEDE0];
    private static readonly uint[] Ribbons = [0xFFFFFF, 0xF5B83D, 0xE8604F, 0x2FB5A5, 0xF29BB8, 0x8F7BE0];

    /// <summary>
    /// Read once at class initialisation, where a bad number or unknown type name throws. Row order
    /// matters, as Numbered indexes each group in file order.
    /// </summary>
    public static IReadOnlyList<AppearancePart> Parts { get; } =
    [
        .. Source.Rows("Avatars/appearance.tsv").Select(row =>
            new AppearancePart(int.Parse(row[0]), Enum.Parse<AppearanceType>(row[1]), row[2], new Words(row[3], row[4], row[5]))),
    ];

    /// <summary>The colours offered for a group, as 0xRRGGBBAA.</summary>
    public static uint[] Colors(AppearanceColorType type) => Array.ConvertAll(Palette(type), rgb => (rgb << 8) | 0xFF);

    public static NewPlayerAppearance Default() => Numbered(0);

    /// <summary>One of many different looks, always the same for a number.</summary>
    public static NewPlayerAppearance Numbered(int number)
    {
        var look = new NewPlayerAppearance();
        foreach (var group in Parts.GroupBy(part => part.Type))
        {
            // Most people go without these, and the first choice of each is none.
            bool isRare = group.Key is AppearanceType.BEARD or AppearanceType.HAIR_SIDE or AppearanceType.HAIR_TAIL;
            bool goesWithout = isRare && number % 4 != (int)group.Key % 4;
            // Wearers of a rare group share the same number % 4, so number / 4 is added to vary
            // their choice: with four choices, 1, 5 and 9 give 1, 2 and 3, where the plain
            // remainder would give 1 each time.
            look.SetAppearance(group.Key, group.ElementAt(goesWithout ? 0 : (number + (isRare ? number / 4 : 0)) % group.Count()).Id);
        }

        foreach (var type in Enum.GetValues<AppearanceColorType>())
        {
            uint[] colors = Colors(type);
            // Types that share a palette get the same colour, so beard and eyebrows match the main
            // hair.
            look.SetColor(type, colors[number % colors.Length]);
        }

        return look;
    }

    private static uint[] Palette(AppearanceColorType type) => type switch
    {
        COLOR_HAIR_MAIN or COLOR_BEARD or COLOR_EYEBROW or COLOR_HAIR_SECONDARY => Hair,
        COLOR_BODY or COLOR_NOSE => Skin,
        COLOR_HAIR_TAIL or COLOR_HAIR_SIDE => Ribbons,
        COLOR_EYE_IRIS => [0x9A6240, 0x3FA68C, 0x5490DB, 0x9670D6, 0xE0627A, 0xE0A33A],
        COLOR_EYE_PUPIL or COLOR_EYE_LASH => [0x3B3049, 0x4A2C24, 0x25335C, 0x5C2440],
        COLOR_EYE_SHADOW or COLOR_MAKEUP => [0xFF9A9A, 0xFFAD85, 0xF58FC0, 0xC9A0F0],
        _ => [0xE8807A, 0xD9596B, 0xF59E86, 0xB0607F],
    };
}
