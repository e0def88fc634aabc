using Tessu.Sandbox.Monsters;

namespace Tessu.Sandbox.Horror;

/// <summary>What walks the school's corridor at night.</summary>
public static class HorrorMonsters
{
    /// <summary>A slime of ink that oozes out of the caretaker's bucket; seen from a locker it moves as the hall walkers do.</summary>
    public static readonly MonsterContent.MonsterKind InkSlime =
        new(2000, Tessu.Units.Monster.DefaultImageId, new("Ink slime", "สไลม์หมึก", "インクスライム"), 4, 200);

    public static IReadOnlyList<MonsterContent.MonsterKind> Kinds { get; } = [InkSlime];
}
