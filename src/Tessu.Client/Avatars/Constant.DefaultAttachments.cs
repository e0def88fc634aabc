/*
 * Draws an avatar's default body, head and clothes from text through AvatarDrawing, one set at a
 * time, on the first read of its property; later reads share the same textures. The indent of the
 * closing quotes is cut from each line, which leaves the patterns unindented and the shapes with
 * the two spaces that AvatarDrawing knows them by.
 */
namespace Tessu.Maps;

// What an avatar wears where it has nothing else. Each texture is named after its slot.
public static partial class Constant
{
    /// <summary>The arms, legs and trunk that every head goes with, as an <see cref="AvatarDrawing"/>.</summary>
    public const string BodyDrawing = """
        ?_arm_?
          solid main box -5 -24 10 29 5
        ?_leg_?
          solid main M-5.5 3 V-23 Q-5.5 -28 0 -28 H4 Q8 -28 8 -25 Q8 -22 5.5 -21 V3 Z
        ?_body
          solid main box -14 -3 28 38 9

        """;

    /// <summary>
    /// The ears come first so that the head covers their inner halves; solid2 repeats the oval
    /// mirrored, at x -34.
    /// </summary>
    public const string HeadDrawing = """
        ?_head
          solid2 main oval 34 24 5 6
          solid main M-34 28 C-34 70 34 70 34 28 C34 8 20 0 0 0 C-20 0 -34 8 -34 28 Z

        """;

    private const string BriefsDrawing = """
        ?_cloth_lower
          solid main M-14.5 8 H14.5 V1 Q14 -5 0 -5 Q-14 -5 -14.5 1 Z
        ?_cloth_upper
          solid FFF8EC M-14.5 6 V24 Q-10 27 -10 34 H-6 Q1 24 7 34 H10 Q10 27 14.5 24 V6 Q0 3 -14.5 6 Z

        """;

    /// <summary>
    /// Has to come last in a joined drawing: the others end in a blank line, which keeps the next
    /// pattern on a line of its own.
    /// </summary>
    private const string ShortLegsDrawing = """
        ?_cloth_leg_?
          solid main box -6.5 -10 13 14 2
        """;

    public static Texture[] DEFAULT_ATTACHMENT_ALL_BODY => field ??= DrawAttachments(BodyDrawing + HeadDrawing, 0xFFFFFF);

    public static Texture[] DEFAULT_ATTACHMENT_MALE_CLOTH => field ??= DrawAttachments(BriefsDrawing + ShortLegsDrawing, 0x8FB8E0);

    public static Texture[] DEFAULT_ATTACHMENT_FEMALE_CLOTH => field ??= DrawAttachments(BriefsDrawing, 0xF5B3C8);

    public static Texture[] DEFAULT_ATTACHMENT_LGBT_CLOTH => field ??= DrawAttachments(BriefsDrawing, 0xC3B1F0);

    private static Texture[] DrawAttachments(string drawing, uint color) => new AvatarDrawing(drawing, Color.Hex(color)).ToTextures();
}
