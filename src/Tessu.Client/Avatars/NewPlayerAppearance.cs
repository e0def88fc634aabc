/*
 * Holds the look of a character and converts it to and from the binary record used in packets.
 * ReadAppearancePacket and GetBytes walk the same two sequences, WireOrder for the parts and the
 * values of AppearanceColorType for the colours, so that what one writes the other can read. Both
 * go through the getters and setters below, which map an enum value to its field. A new part or
 * colour therefore needs its field, a case in the getter and one in the setter, and it changes the
 * length of the record.
 */
using static Tessu.Avatars.AppearanceColorType;
using static Tessu.Avatars.AppearanceType;

namespace Tessu.Avatars;

/// <summary>A character's part ids and colours. A part below 1 is absent; a colour is 0xRRGGBBAA.</summary>
public sealed class NewPlayerAppearance
{
    /// <summary>White, which leaves a part as it is drawn.</summary>
    public const uint NoColor = 0xFFFFFFFF;

    /// <summary>
    /// The order of the part ids in the record, for reading and writing alike. Eleven ids of 4
    /// bytes make 44, and fourteen colours of 8 bytes make 112, which gives the 156 bytes of a
    /// record. Moving an entry makes existing records read into the wrong parts.
    /// </summary>
    private static readonly AppearanceType[] WireOrder =
        [HEAD, HAIR_FRONT, HAIR_BACK, HAIR_SIDE, HAIR_TAIL, BEARD, EYEBROW, EYES, MOUTH, MAKEUP, NOSE];

    public int head;
    public int frontHair;
    public int backHair;
    public int sideHair;
    public int tailHair;
    public int beard;
    public int eyebrow;
    public int eyes;
    public int mouth;
    public int makeup;
    public int nose;
    /// <summary>
    /// The colours start as NoColor and not as 0, which would be black with an alpha of 0.
    /// </summary>
    public uint colorHairMain = NoColor;
    public uint colorBeard = NoColor;
    public uint colorEyeIris = NoColor;
    public uint colorEyebrow = NoColor;
    public uint colorBody = NoColor;
    public uint colorMakeup = NoColor;
    public uint colorEyePupil = NoColor;
    public uint colorEyelash = NoColor;
    public uint colorEyeShadow = NoColor;
    public uint colorNose = NoColor;
    public uint colorLip = NoColor;
    public uint colorHairSecondary = NoColor;
    public uint colorHairTail = NoColor;
    public uint colorHairSide = NoColor;

    /// <summary>What is logged when a record ends before its last colour.</summary>
    public const string CutShort = "The appearance record ends early";

    /// <summary>The record at the packet's read position, or none when the packet ends before its 156 bytes do.</summary>
    public static NewPlayerAppearance? ReadAppearancePacket(Packet packet)
    {
        var appearance = new NewPlayerAppearance();
        try
        {
            Array.ForEach(WireOrder, type => appearance.SetAppearance(type, packet.ReadInt()));
            // Enum.GetValues sorts by numeric value, so the numbers of AppearanceColorType, not
            // the order of its declaration, set the order of the colours. The colour is in the low
            // four of the eight bytes.
            Array.ForEach(Enum.GetValues<AppearanceColorType>(), type => appearance.SetColor(type, (uint)packet.ReadLong()));
            return appearance;
        }
        catch (ArgumentOutOfRangeException)
        {
            // The half-filled appearance is dropped, so a caller gets a whole record or null.
            // Other kinds of exception pass through.
            GameManager.DebugLogError(CutShort);
            return null;
        }
    }

    /// <summary>The wire record, in which each colour takes eight bytes.</summary>
    public byte[] GetBytes()
    {
        var packet = new Packet().WriteEach(WireOrder.Select(GetAppearance));
        // Widening a uint to long adds zero bits and no sign: 0xFFFFFFFF is written as 4294967295,
        // not as -1.
        Array.ForEach(Enum.GetValues<AppearanceColorType>(), type => packet.Write((long)GetColor(type)));
        return packet.GetByteArray();
    }

    /// <summary>
    /// An unlisted type gives 0, which reads as an absent part.
    /// </summary>
    public int GetAppearance(AppearanceType type) => type switch
    {
        HEAD => head,
        HAIR_FRONT => frontHair,
        HAIR_BACK => backHair,
        HAIR_SIDE => sideHair,
        HAIR_TAIL => tailHair,
        BEARD => beard,
        EYEBROW => eyebrow,
        EYES => eyes,
        MOUTH => mouth,
        MAKEUP => makeup,
        NOSE => nose,
        _ => 0,
    };

    /// <summary>
    /// The discard is there because a switch expression has to be used as a value; the assignments
    /// in its arms do the work. An unlisted type changes nothing.
    /// </summary>
    public void SetAppearance(AppearanceType type, int id) => _ = type switch
    {
        HEAD => head = id,
        HAIR_FRONT => frontHair = id,
        HAIR_BACK => backHair = id,
        HAIR_SIDE => sideHair = id,
        HAIR_TAIL => tailHair = id,
        BEARD => beard = id,
        EYEBROW => eyebrow = id,
        EYES => eyes = id,
        MOUTH => mouth = id,
        MAKEUP => makeup = id,
        NOSE => nose = id,
        _ => id,
    };

    /// <summary>
    /// Unlike GetAppearance, this logs an unlisted type.
    /// </summary>
    public uint GetColor(AppearanceColorType type) => type switch
    {
        COLOR_HAIR_MAIN => colorHairMain,
        COLOR_BEARD => colorBeard,
        COLOR_EYE_IRIS => colorEyeIris,
        COLOR_EYEBROW => colorEyebrow,
        COLOR_BODY => colorBody,
        COLOR_MAKEUP => colorMakeup,
        COLOR_EYE_PUPIL => colorEyePupil,
        COLOR_EYE_LASH => colorEyelash,
        COLOR_EYE_SHADOW => colorEyeShadow,
        COLOR_NOSE => colorNose,
        COLOR_LIP => colorLip,
        COLOR_HAIR_SECONDARY => colorHairSecondary,
        COLOR_HAIR_TAIL => colorHairTail,
        COLOR_HAIR_SIDE => colorHairSide,
        _ => UnknownColor(type),
    };

    /// <summary>
    /// An unlisted type is ignored without a log entry.
    /// </summary>
    public void SetColor(AppearanceColorType type, uint color) => _ = type switch
    {
        COLOR_HAIR_MAIN => colorHairMain = color,
        COLOR_BEARD => colorBeard = color,
        COLOR_EYE_IRIS => colorEyeIris = color,
        COLOR_EYEBROW => colorEyebrow = color,
        COLOR_BODY => colorBody = color,
        COLOR_MAKEUP => colorMakeup = color,
        COLOR_EYE_PUPIL => colorEyePupil = color,
        COLOR_EYE_LASH => colorEyelash = color,
        COLOR_EYE_SHADOW => colorEyeShadow = color,
        COLOR_NOSE => colorNose = color,
        COLOR_LIP => colorLip = color,
        COLOR_HAIR_SECONDARY => colorHairSecondary = color,
        COLOR_HAIR_TAIL => colorHairTail = color,
        COLOR_HAIR_SIDE => colorHairSide = color,
        _ => color,
    };

    private static uint UnknownColor(AppearanceColorType type)
    {
        GameManager.DebugLogWarning(type);
        // As 0xRRGGBBAA this is fully transparent black, not the neutral NoColor.
        return 0;
    }
}
