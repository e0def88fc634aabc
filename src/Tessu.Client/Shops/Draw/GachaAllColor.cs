namespace Tessu.Shops;

/// <summary>The rarity colour of each capsule colour and rank.</summary>
public sealed class GachaAllColor
{
    public List<GachaColor> gachaColors { get; } = [];

    /// <summary>The game's own colours: the capsules' own, and the ranks from gold down to grey.</summary>
    public static GachaAllColor Default { get; } = new()
    {
        gachaColors =
        {
            new(GachaShop.GachaBallColor.BLACK, Color.Hex(0x5B5670)),
            new(GachaShop.GachaBallColor.BLUE, Color.Hex(0x4C8FE0)),
            new(GachaShop.GachaBallColor.GOLD, Color.Hex(0xF4B73F)),
            new(GachaShop.GachaBallColor.GREEN, Color.Hex(0x55C48A)),
            new(GachaShop.GachaBallColor.PINK, Color.Hex(0xF29BB8)),
            new(GachaShop.GachaBallColor.PURPLE, Color.Hex(0xAD6EE8)),
            new(GachaShop.GachaBallColor.RED, Color.Hex(0xE8604F)),
            new(GachaShop.GachaBallColor.RANK_S, Color.Hex(0xF4B73F)),
            new(GachaShop.GachaBallColor.RANK_A, Color.Hex(0xAD6EE8)),
            new(GachaShop.GachaBallColor.RANK_B, Color.Hex(0xE8604F)),
            new(GachaShop.GachaBallColor.RANK_C, Color.Hex(0x4C8FE0)),
            new(GachaShop.GachaBallColor.RANK_D, Color.Hex(0x55C48A)),
            new(GachaShop.GachaBallColor.RANK_E, Color.Hex(0xF29BB8)),
            new(GachaShop.GachaBallColor.RANK_F, Color.Hex(0x8E88A8)),
        },
    };

    /// <summary>The colour of the first entry of that capsule; all zero when there is none.</summary>
    public Color GetColor(GachaShop.GachaBallColor ballColor) =>
        gachaColors.Find(entry => entry.ballColor == ballColor)?.color ?? new Color(0, 0, 0, 0);

    /// <summary>Gives every capsule colour that has no entry yet one with a zero colour, for an author to fill.</summary>
    public void AddMissingColor()
    {
        foreach (var ball in Enum.GetValues<GachaShop.GachaBallColor>().Where(ball => gachaColors.All(entry => entry.ballColor != ball)))
        {
            gachaColors.Add(new(ball, new Color(0, 0, 0, 0)));
        }
    }

    public sealed record GachaColor(GachaShop.GachaBallColor ballColor, Color color);
}
