namespace Tessu.Shops;

/// <summary>Turns the votes that a player has been given into a rank.</summary>
public static class PopularityData
{
    private static readonly RankTable<PopularityRank> Ranks = new("database/popularity_db", rank => rank.id, rank => rank.popularity);

    public static List<PopularityRank> SortedData => Ranks.Sorted;

    public static void Init() =>
        Ranks.Load((rank, translated) => rank.description = translated.description, "PopularityRank translation load error");

    public static PopularityRank GetRank(int popularity) => Ranks.HeldAt(popularity);

    public static List<PopularityRank> GetRanks() => [.. SortedData];

    public sealed class PopularityRank
    {
        public int id;

        /// <summary>The lowest popularity that holds this rank.</summary>
        public int popularity;
        public string description = "";
        public int nameplate;
    }
}
