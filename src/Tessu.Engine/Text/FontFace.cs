using HarfBuzzSharp;
using SkiaSharp;

namespace Tessu.Engine.Text;

/// <summary>One bundled font file, opened on first use straight from the assembly's memory.</summary>
internal sealed unsafe class FontFace
{
    public static readonly FontFace Rounded = new("MPLUSRounded1c-Medium.ttf");
    public static readonly FontFace RoundedBold = new("MPLUSRounded1c-Bold.ttf");
    public static readonly FontFace Thai = new("NotoSansThai-Medium.ttf");
    public static readonly FontFace ThaiBold = new("NotoSansThai-Bold.ttf");

    /// <summary>Emoji in colour; its glyphs are pictures rather than outlines.</summary>
    public static readonly FontFace Emoji = new("NotoColorEmoji.ttf") { IsColour = true };

    // Lowered so that an icon is centred on the capitals beside it.
    public static readonly FontFace Icons = new("Phosphor-Fill.ttf") { BaselineShift = -0.075f };

    /// <summary>The shaper's units to one em.</summary>
    public const int Units = 2048;

    private readonly Lazy<HarfBuzzSharp.Font> shaper;
    private readonly Lazy<SKTypeface> typeface;

    private FontFace(string file)
    {
        shaper = new(() => OpenShaper(file));
        typeface = new(() =>
        {
            var (address, length) = Locate(file);
            using var data = SKData.Create(address, length);
            return SKTypeface.FromData(data);
        });
    }

    public float BaselineShift { get; private init; }

    /// <summary>Whether its glyphs bring their own colours, so that they are drawn untinted and have no outline to trace.</summary>
    public bool IsColour { get; private init; }

    public HarfBuzzSharp.Font Shaper => shaper.Value;

    public SKTypeface Typeface => typeface.Value;

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out uint glyph) && glyph != 0;

    public static Stream OpenResource(string file) =>
        typeof(FontFace).Assembly.GetManifestResourceStream("Fonts/" + file) ?? throw new FileNotFoundException("No such font", file);

    private static HarfBuzzSharp.Font OpenShaper(string file)
    {
        var (address, length) = Locate(file);
        using var blob = new Blob(address, length, MemoryMode.ReadOnly);
        using var face = new Face(blob, 0);
        var font = new HarfBuzzSharp.Font(face);
        font.SetScale(Units, Units);
        font.SetFunctionsOpenType();
        return font;
    }

    // A resource lies in the mapped assembly for as long as that is loaded, so megabytes of outlines need no copy.
    private static (nint Address, int Length) Locate(string file)
    {
        using var stream = (UnmanagedMemoryStream)OpenResource(file);
        return ((nint)stream.PositionPointer, (int)stream.Length);
    }
}
