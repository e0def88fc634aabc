namespace Tessu.Shops;

/// <summary>The box of one rank of a limited draw: its letter on a star, its bar and border in the rank's colour, and its prizes.</summary>
public sealed class RankObject(GachaShop.GachaBallColor gachaBallColor)
{
    public GachaShop.GachaBallColor gachaBallColor { get; } = gachaBallColor;

    public Widget box { get; set; } = null!;

    public Widget container { get; set; } = null!;

    public Label rankText { get; set; } = null!;

    public Image barImage { get; set; } = null!;

    public Image borderImage { get; set; } = null!;

    public Label starImage { get; set; } = null!;
}
