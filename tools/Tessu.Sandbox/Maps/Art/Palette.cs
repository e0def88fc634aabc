/*
 * Holds the fixed colours that houses, decorations and ground read by name. Lighter and darker
 * tones are derived from them with Sketch.Darker, Sketch.Lighter or Color.Lerp, so changing a
 * value here shifts those tones as well.
 */
namespace Tessu.Sandbox.Maps;

/// <summary>The colours that the world's scenery shares.</summary>
public static class Palette
{
    public static readonly Color Leaf = Color.Hex(0x4FAE6B);
    public static readonly Color Needle = Color.Hex(0x358F6A);
    public static readonly Color Blossom = Color.Hex(0xF7B3C8);
    /// <summary>
    /// Besides trunks and furniture, this colours the joints between planks and the walls below
    /// raised floors indoors.
    /// </summary>
    public static readonly Color Bark = Color.Hex(0xA9744F);
    public static readonly Color Wood = Color.Hex(0xD3A06C);
    public static readonly Color Earth = Color.Hex(0x96694A);
    public static readonly Color Stone = Color.Hex(0xD2CDD9);
    public static readonly Color Iron = Color.Hex(0x57507A);
    public static readonly Color Cream = Color.Hex(0xFFF1DC);
    /// <summary>
    /// Window panes pass this together with Lamplight, so the two should be changed with an eye to
    /// each other.
    /// </summary>
    public static readonly Color Glass = Color.Hex(0xCFEDF8);
    public static readonly Color Water = Color.Hex(0x7DCFE6);
    public static readonly Color Red = Color.Hex(0xE8705F);
    public static readonly Color Blue = Color.Hex(0x5093C8);
    public static readonly Color Teal = Color.Hex(0x35A99C);
    public static readonly Color Gold = Color.Hex(0xF4B73F);
    public static readonly Color Orange = Color.Hex(0xF0944D);
    public static readonly Color Violet = Color.Hex(0x9A7FD1);
    public static readonly Color Pink = Color.Hex(0xEF8FAE);

    /// <summary>Added to the blue of the night, this makes a warm white.</summary>
    public static readonly Color Lamplight = Color.Hex(0xFF9A20);
}
