namespace Tessu.Shops;

/// <summary>A shop line that is no item: an appearance part or a colour, with its picture, name and price under the shop's marks.</summary>
public sealed class ShopLineSlot : ShopSlotBaseClass
{
    private const float Side = 150;
    private const float PictureSide = 96;

    /// <summary>Room for a name of two short lines, such as "Side hair colour", under the picture.</summary>
    public const float Height = Side + 64;
    private const float NameHeight = 60;

    private Image swatch = null!;

    /// <summary>A colour shows as a plain swatch of itself.</summary>
    public override void Init(ShopItem line)
    {
        base.Init(line);
        swatch.Rect.SetActive(line is ShopAppearanceColor);
        if (line is ShopAppearanceColor colour)
        {
            swatch.Color = ColorConvert.FromUint(colour.PackedColor);
        }
    }

    protected override Widget Layout() =>
        SlotToggle<ToggleTessu>(
            Column(Gap.Tiny,
                Stack(
                    borderImage = Picture().Size(PictureSide).Rounded(16),
                    icon = Picture().Size(PictureSide),
                    swatch = Box(Color.White, 20).Size(PictureSide - 16).Border(Theme.Line, 3).Hidden()).Grow(),
                itemNameText = OneLine().Small().Aligned(TextAlign.Top).With(label => label.Wrap = true).Height(NameHeight),
                itemPriceText = OneLine().Small().Bold().Centered()),
            base.Layout())
        .Size(Side, Height)
        .With(slot => toggle = slot);
}
