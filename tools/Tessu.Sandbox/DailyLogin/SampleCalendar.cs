namespace Tessu.Sandbox.DailyLogin;

/// <summary>The month's login calendar of the sample content: 28 days, every seventh of them a larger gift.</summary>
public static class SampleCalendar
{
    public const int Days = 28;

    public const int Bread = 200001;
    public const int Apple = 200002;
    public const int RedTonic = 200003;
    public const int GreenTonic = 200004;
    public const int BerryCake = 200005;
    public const int Ruby = 300103;
    public const int Sapphire = 300104;

    /// <summary>The item and amount of each day, by day number from 1.</summary>
    public static IReadOnlyList<(int Item, int Amount)> Rewards { get; } = [.. Enumerable.Range(1, Days).Select(day => day switch
    {
        7 or 21 => (Ruby, 1),
        14 or 28 => (Sapphire, 1),
        _ => ((day % 5) switch { 0 => Bread, 1 => Apple, 2 => RedTonic, 3 => GreenTonic, _ => BerryCake }, 1 + (day % 3)),
    })];
}
