using Tessu.Sandbox.Content;
using Tessu.Sandbox.Server;
using Tessu.Shops;

namespace Tessu.Sandbox.Store;

/// <summary>
/// The top-up promotions of the town: a levelling gift that every character holds, a week of tonics that can be bought on the web
/// top-up page, and a coat for whoever spends 300 diamonds in the draws.
/// </summary>
public static class TopUpPackages
{
    public const int Growth = 201;
    public const int WeeklyCard = 202;
    public const int BigSpender = 203;
    public const int SpendGoal = 300;

    public static IReadOnlyList<Package> All { get; } =
    [
        new(Growth, PackageType.LEVEL_PROGRESS, new("Newcomer's Growth", "ของขวัญเติบโตของมือใหม่", "ルーキーの成長ギフト"),
            new("A gift at level 1, 5 and 10, for every newcomer to town.", "ของขวัญเมื่อถึงเลเวล 1, 5 และ 10 สำหรับมือใหม่ทุกคน", "レベル1・5・10で受け取れる、町の新人みんなへの贈り物。"),
            [new(1, 200001, 5, Level: 1), new(2, 200005, 2, Level: 5), new(3, 110012, 1, Level: 10)])
        {
            OwnedByAll = true,
        },
        new(WeeklyCard, PackageType.SUBSCRIPTION, new("Weekly Tonic Card", "บัตรยาบำรุงรายสัปดาห์", "週間ポーションカード"),
            new("Two red tonics every day for a week.", "ยาบำรุงสีแดงสองขวดทุกวันตลอดหนึ่งสัปดาห์", "1週間、毎日赤い薬を2本。"),
            [new(4, 200003, 2, Day: 0)])
        {
            Days = 7,
            Baht = 35,
            Dollars = 0.99,
        },
        new(BigSpender, PackageType.DIAMOND_SPEND, new("Big Spender", "นักช้อปตัวจริง", "太っ腹さん"),
            new($"Spend {SpendGoal} diamonds in the lucky draw and take a violet coat.", $"ใช้เพชร {SpendGoal} เม็ดในการลุ้นโชค แล้วรับเสื้อโค้ตสีม่วง", $"ラッキードローでダイヤを{SpendGoal}個使うと紫のコートがもらえます。"),
            [new(5, 110008, 1)]),
    ];

    public static Package? Find(int id) => All.FirstOrDefault(package => package.Id == id);

    /// <summary>A package: its kind, its name and words, its rewards, and its price on the web top-up page when it is for sale.</summary>
    public sealed record Package(int Id, PackageType Type, Words Name, Words Description, Reward[] Rewards)
    {
        public bool OwnedByAll { get; init; }

        public int Days { get; init; }

        public double Baht { get; init; }

        public double Dollars { get; init; }

        public bool IsOwned(Character character) => OwnedByAll || (Type == PackageType.DIAMOND_SPEND && character.DiamondsSpent >= SpendGoal);

        /// <summary>The days or levels that the package's rewards come on.</summary>
        public IEnumerable<(int Identifier, Reward Reward)> Boxes => Type switch
        {
            PackageType.SUBSCRIPTION => Rewards.SelectMany(reward => reward.Day == 0
                ? Enumerable.Range(1, Days).Select(day => (day, reward))
                : [(reward.Day ?? -1, reward)]),
            PackageType.LEVEL_PROGRESS => Rewards.Select(reward => (reward.Level ?? -1, reward)),
            _ => Rewards.Take(1).Select(reward => (-1, reward)),
        };

        /// <summary>1 once collected; 0 when due; otherwise -1, not yet reached.</summary>
        public short StateOf(Character character, int identifier) =>
            character.CollectedRewards.Contains($"{Id}:{identifier}") ? (short)1
            : IsOwned(character) && (Type != PackageType.LEVEL_PROGRESS || character.Level >= identifier) ? (short)0
            : (short)-1;
    }

    public sealed record Reward(int Id, int ItemId, int Amount, int? Day = null, int? Level = null);
}
