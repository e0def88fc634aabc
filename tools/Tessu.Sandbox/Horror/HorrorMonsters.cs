using Tessu.Sandbox.Monsters;

namespace Tessu.Sandbox.Horror;

/// <summary>What walks the school's corridor at night.</summary>
public static class HorrorMonsters
{
    /// <summary>A slime of ink that oozes out of the caretaker's bucket; seen from a locker it moves as the hall walkers do.</summary>
    public static readonly MonsterContent.MonsterKind InkSlime =
        new(2000, Tessu.Units.Monster.DefaultImageId, new("Ink slime", "สไลม์หมึก", "インクスライム"), 4, 200);

    /// <summary>A dancer who never left the school, crawling in its air vents.</summary>
    public static readonly MonsterContent.MonsterKind VentDancer =
        new(Tessu.Horror.AirVent.BossKind, Tessu.Horror.AirVent.BossKind, new("Crawling dancer", "นักเต้นคลานท่อ", "這う踊り子"), 12, 600);

    /// <summary>A spider as big as a dog that nests in the vents.</summary>
    public static readonly MonsterContent.MonsterKind VentSpider =
        new(Tessu.Horror.AirVent.SpiderKind, Tessu.Horror.AirVent.SpiderKind, new("Vent spider", "แมงมุมท่อลม", "通気口グモ"), 8, 300);

    public static IReadOnlyList<MonsterContent.MonsterKind> Kinds { get; } = [InkSlime, VentDancer, VentSpider];
}
