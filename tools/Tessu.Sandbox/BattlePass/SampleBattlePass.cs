using Tessu.Progression;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.BattlePass;

/// <summary>The season pass of the sample content: ten levels of a hundred points, with free and premium rewards on each.</summary>
public static class SampleBattlePass
{
    public const int Id = 1;
    public const string File = "spring_festival";
    public const int MaxLevel = 10;
    public const int LevelExp = 100;

    /// <summary>What a premium track costs in diamonds and in feathers.</summary>
    public const int PremiumDiamonds = 980;
    public const int Feather = 300006;
    public const int PremiumFeathers = 3;

    /// <summary>The diamonds of one level bought.</summary>
    public const int LevelDiamonds = 100;

    /// <summary>The points that each thing done earns.</summary>
    public const int TalkPoints = 40;
    public const int MonsterPoints = 25;

    public const int Bread = 200001;
    public const int Apple = 200002;
    public const int RedTonic = 200003;
    public const int BerryCake = 200005;
    public const int Ruby = 300103;

    public static Words Name { get; } = new("Spring festival pass", "พาสเทศกาลฤดูใบไม้ผลิ", "春まつりパス");

    public static int[] LevelAmounts { get; } = [1, 5];

    /// <summary>The rewards of each level, by level number from 1.</summary>
    public static IReadOnlyList<(Reward[] Free, Reward[] Premium)> Levels { get; } = [.. Enumerable.Range(1, MaxLevel).Select(level => (
        level % 2 == 1 ? new[] { Gold(50 * level) } : [Item(level % 4 == 0 ? RedTonic : Bread, level / 2)],
        level % 5 == 0 ? new[] { Item(Ruby, 1), Gold(500) } : [Item(level % 2 == 0 ? BerryCake : Apple, 2), Gold(100 * level)]))];

    public static Reward[] RewardsOf(int level, ProgressionTier tier) =>
        level is < 1 or > MaxLevel ? [] : tier == ProgressionTier.PAID ? Levels[level - 1].Premium : Levels[level - 1].Free;

    private static Reward Gold(int amount) => new() { type = RewardType.GOLD, amount = amount };

    private static Reward Item(int id, int amount) => new() { type = RewardType.ITEM, id = id, amount = amount };
}
