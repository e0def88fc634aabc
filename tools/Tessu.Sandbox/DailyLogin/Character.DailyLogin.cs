namespace Tessu.Sandbox.Server;

// How far a character is in the month's login calendar.
public sealed partial class Character
{
    /// <summary>The days stamped this month.</summary>
    public int LoginDays { get; set; }

    /// <summary>The day of the last stamp, or none.</summary>
    public DateTime? LastLoginDay { get; set; }
}
