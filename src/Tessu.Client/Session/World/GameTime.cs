namespace Tessu.Session;

/// <summary>A time of the game's day.</summary>
public readonly record struct GameTime(int totalMinutes)
{
    public const int MinutesPerHour = 60;
    public const int MinutesPerDay = 24 * MinutesPerHour;

    public int hour => totalMinutes / MinutesPerHour;

    public int minute => totalMinutes % MinutesPerHour;

    /// <summary>
    /// The time as a clock face reads it, from 0:00 to 23:59: a clock that has run back before the day began, as one behind the
    /// server's can, reads the evening before rather than a time with a minus sign.
    /// </summary>
    public GameTime OnClockFace => new(((totalMinutes % MinutesPerDay) + MinutesPerDay) % MinutesPerDay);

    /// <summary>The time of day after this many real seconds of the server's clock.</summary>
    public static GameTime At(double seconds) => new((int)((long)(seconds * GameScene.GAME_TIMESCALE / 60) % MinutesPerDay));
}
