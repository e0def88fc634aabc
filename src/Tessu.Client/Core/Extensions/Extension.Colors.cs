using System.Globalization;

namespace Tessu.Core;

public static partial class Extension
{
    public static string ToHexRGBA(this Color color) => color.ToUint().ToString("X8");

    public static string ToHexRGB(this Color color) => color.ToHexRGBA()[..6];

    /// <summary>The colour as 0xRRGGBBAA.</summary>
    public static uint ToUint(this Color color)
    {
        Color32 bytes = color;
        return (uint)(bytes.R << 24 | bytes.G << 16 | bytes.B << 8 | bytes.A);
    }

    public static long ToLong(this Color color) => color.ToUint();

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; a bad text, or one without its "#", is logged and gives black.</summary>
    public static Color HexColorToColor(string text)
    {
        if (text?.StartsWith('#') == true && Color.TryParse(text, out var color))
        {
            return color;
        }

        GameManager.DebugLogError("Parse Color Error " + text);
        return Color.Black;
    }

    /// <summary>Reads hexadecimal digits without a "#"; throws when they are none.</summary>
    public static long HexColorToLong(string hex) => long.Parse(hex, NumberStyles.HexNumber);

    /// <summary>The 8-bit colour of a palette entry of the drawing game.</summary>
    public static Color32 ToColor32(this DrawingPaper.ColorPallet pallet) => DrawingPaper.ConvertColor32(pallet);

    /// <summary>The same colour as four floats.</summary>
    public static Color ToColor(this DrawingPaper.ColorPallet pallet) => pallet.ToColor32();
}
