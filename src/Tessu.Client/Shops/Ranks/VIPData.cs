/*
 * Keeps the VIP ranks in one shared RankTable, sorted by diamond from high to low, with texts of
 * the current language laid over the source ones. Init must run first: until then the table is
 * empty and GetRank returns a blank rank.
 */
namespace Tessu.Shops;

/// <summary>Turns a player's VIP value into a rank.</summary>
public static class VIPData
{
    private static readonly RankTable<VIPRank> Ranks = new("database/vip_db", rank => rank.id, rank => rank.diamond);

    public static List<VIPRank> SortedData => Ranks.Sorted;

    public static void Init() => Ranks.Load(
        (rank, translated) => (rank.display_name, rank.description) = (translated.display_name, translated.description),
        "VIPData translation load error");

    public static VIPRank GetRank(int vip) => Ranks.HeldAt(vip);

    /// <summary>
    /// Copies the list, so a caller can reorder it without disturbing the order GetRank relies on;
    /// the rank objects themselves are shared.
    /// </summary>
    public static List<VIPRank> GetRanks() => [.. SortedData];

    public static VIPRank? GetRankById(int id) => Ranks.ById(id);

    public sealed class VIPRank
    {
        public int id;
        public string name = "";
        public string display_name = "";

        /// <summary>The lowest VIP value that holds this rank.</summary>
        public int diamond;
        public string description = "";
        public string outline_color = "";
        public string chat_color = "";
        public string chat_balloon_color = "";
        public int nameplate;

        /// <summary>
        /// A missing # is added first, so FF0000 is parsed as #FF0000; text that does not parse
        /// gives white.
        /// </summary>
        public Color VipTextOutLine =>
            Color.TryParse(outline_color.StartsWith('#') ? outline_color : "#" + outline_color, out var color) ? color : Color.White;
    }
}
