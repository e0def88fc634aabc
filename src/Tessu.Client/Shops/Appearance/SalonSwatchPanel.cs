/*
 * Shows a few fringes and hair colours as shop toggles so that their look and the values they send
 * can be checked. Layout makes the empty rows, and OnStart then adds a group to each and fills it
 * from AppearanceDefault, marking what the own player wears. Colour swatches report through a
 * static event, which onColour turns into the text of chosenText. CopyWornColour changes the
 * chosen swatch and sends its colour again.
 */
using System.Globalization;

namespace Tessu.Shops;

/// <summary>
/// A developer's screen of the salon's choices as the part and colour toggles show them: the fringes and hair colours of a new
/// character, priced, with the worn ones marked. A chosen colour tells its values, and the worn colour can be copied onto it.
/// </summary>
public sealed class SalonSwatchPanel : Panel
{
    public const int PartPrice = 120;
    public const int ColourPrice = 5;

    /// <summary>
    /// A cap for each row; a shorter list simply shows fewer.
    /// </summary>
    private const int MostChoices = 8;
    private const float PartSide = 150;

    /// <summary>
    /// Kept in a field so that the same delegate is added to the event and removed from it.
    /// </summary>
    private readonly Action<object?, object[]> onColour;
    private readonly List<AppearanceColorShop> swatches = [];
    private Widget parts = null!;
    private Widget colours = null!;
    private ToggleGroup partGroup = null!;
    private ToggleGroup colourGroup = null!;

    /// <summary>
    /// The label does not exist yet at this point; the lambda reads it only when a colour is
    /// reported, after Layout has set it.
    /// </summary>
    public SalonSwatchPanel() => onColour = (_, values) => chosenText.Text = string.Join(" ", values.Select(Describe));

    public Label chosenText { get; private set; } = null!;

    public IReadOnlyList<AppearanceColorShop> colourSwatches => swatches;

    /// <summary>The chosen swatch takes the colour that the own player wears.</summary>
    public void CopyWornColour()
    {
        // With no swatch on, there is nothing to copy to and the button does nothing.
        if (swatches.FirstOrDefault(swatch => swatch.toggle.IsOn) is not { } chosen)
        {
            return;
        }

        // The colour is set first because SetColor and SendColor take no arguments and work from
        // the swatch itself.
        chosen.color1 = ColorConvert.FromUint(WornColour());
        chosen.SetColor();
        chosen.SendColor();
    }

    protected override Widget Layout() =>
        Overlay(
            Backdrop(() => Dismiss()),
            Window(TitleIcon(Glyphs.Palette), Title(SwatchTexts.Header), CloseButton(() => Dismiss()).Named("CloseSwatches"),
                    Heading(SwatchTexts.Fringes),
                    parts = Row(Gap.Small).Named("Parts"),
                    Heading(SwatchTexts.HairColours),
                    colours = Row(Gap.Small).Named("Colours"),
                    Row(Gap.Medium,
                        chosenText = OneLine().Small().Grow().Named("Chosen"),
                        Button(SwatchTexts.CopyWorn, CopyWornColour, Glyphs.PaintBrush).Named("CopyWorn"))
                    .AlignItems(Align.Center))
                .Width(1400));

    protected override void OnStart()
    {
        base.OnStart();
        // The event is static and would keep a closed panel alive, so Listen is given the removal
        // along with the subscription.
        Listen(() => AppearanceColorShop.appearanceColorShopEvent += onColour, () => AppearanceColorShop.appearanceColorShopEvent -= onColour);
        (partGroup, colourGroup) = (parts.Rect.AddComponent<ToggleGroup>(), colours.Rect.AddComponent<ToggleGroup>());
        var look = Player.SelfPlayer?.PlayerAvatar?.GetAppearance();
        // Without an own player or avatar this is 0, so only a part with id 0 would be marked as
        // worn.
        int wornPart = look?.GetAppearance(AppearanceType.HAIR_FRONT) ?? 0;
        foreach (int id in AppearanceDefault.parts.GetAppearance(AppearanceType.HAIR_FRONT).Take(MostChoices))
        {
            var part = Create<AppearanceShopToggleR>(parts);
            part.Rect.Size = new(PartSide, PartSide);
            part.Init(id, AppearanceType.HAIR_FRONT, PaymentType.COIN, -1, PartPrice, id == wornPart);
            part.toggle.Group = partGroup;
        }

        // Read once before the loop, so the marks show what was worn when the screen opened;
        // copying a colour later does not move them.
        uint worn = WornColour();
        foreach (long packed in AppearanceDefault.color.GetColor(AppearanceColorType.COLOR_HAIR_MAIN).Take(MostChoices))
        {
            var swatch = Create<AppearanceColorShop>(colours);
            swatch.toggle.Group = colourGroup;
            // The list holds colours as long, while WornColour gives uint. The cast keeps the low
            // 32 bits, so both sides compare alike: 4286595327 becomes 0xFF8040FF.
            swatch.Init(AppearanceColorType.COLOR_HAIR_MAIN, (uint)packed, PaymentType.CASH, -1, ColourPrice, (uint)packed == worn);
            swatches.Add(swatch);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
    }

    private static uint WornColour() => Player.SelfPlayer?.PlayerAvatar?.GetAppearance().GetColor(AppearanceColorType.COLOR_HAIR_MAIN) ?? 0;

    /// <summary>
    /// The uint case must come first, since uint is IFormattable too and would otherwise print in
    /// decimal. A uint of 4286595327 gives FF8040FF, while an int of 5 gives 5. The invariant
    /// culture keeps the text the same on each machine.
    /// </summary>
    private static string Describe(object value) => value switch
    {
        uint colour => colour.ToString("X8", CultureInfo.InvariantCulture),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}

/// <summary>The text ids of the salon's swatch screen.</summary>
public static class SwatchTexts
{
    /// <summary>
    /// Has to stay a constant, because the developer menu uses it as an attribute argument.
    /// </summary>
    public const int Entry = 129560;
    public const int Header = 129561;
    public const int Fringes = 129562;
    public const int HairColours = 129563;
    public const int CopyWorn = 129564;
}
