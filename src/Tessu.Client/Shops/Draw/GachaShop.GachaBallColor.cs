namespace Tessu.Shops;

public partial class GachaShop
{
    /// <summary>The colour of a capsule, or the rank of a prize.</summary>
    public enum GachaBallColor
    {
        BLACK = 1,
        BLUE = 2,
        GOLD = 3,
        GREEN = 4,
        PINK = 5,
        PURPLE = 6,
        RED = 7,
        RANK_S = 100,
        RANK_A = 101,
        RANK_B = 102,
        RANK_C = 103,
        RANK_D = 104,
        RANK_E = 105,
        RANK_F = 106,
    }
}
