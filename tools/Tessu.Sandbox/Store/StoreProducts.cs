using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Store;

/// <summary>The diamond packs that the store sells, with their names and prices as the store shows them.</summary>
public static class StoreProducts
{
    public static IReadOnlyList<Pack> All { get; } =
    [
        new("tessu.diamond.60", 60, new("60 diamonds", "เพชร 60 เม็ด", "ダイヤ 60個"), "35.00", "0.99"),
        new("tessu.diamond.300", 300, new("300 diamonds", "เพชร 300 เม็ด", "ダイヤ 300個"), "149.00", "4.99"),
        new("tessu.diamond.980", 980, new("980 diamonds", "เพชร 980 เม็ด", "ダイヤ 980個"), "449.00", "14.99"),
    ];

    public static Pack? Find(string id) => All.FirstOrDefault(pack => pack.Id == id);

    /// <summary>A pack: its store id, which names its diamonds, and its price in baht and in dollars.</summary>
    public sealed record Pack(string Id, int Diamonds, Words Name, string Baht, string Dollars)
    {
        public Words Description { get; } = new(
            $"{Diamonds} diamonds for shops, draws and the VIP rank.", $"เพชร {Diamonds} เม็ดสำหรับร้านค้า ตู้กาชา และระดับ VIP",
            $"ショップやガチャ、VIPランクに使えるダイヤ{Diamonds}個。");
    }
}
