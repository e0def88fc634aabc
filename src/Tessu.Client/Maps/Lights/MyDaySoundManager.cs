/*
 * Keeps the list of start times and music names that it is given, without choosing among them.
 */
namespace Tessu.Maps;

/// <summary>Holds the music of a map's day.</summary>
public sealed class MyDaySoundManager : Component
{
    private DaySoundElement[] listDaySoundData = [];

    public DaySoundElement[] GetDaySoundArray() => listDaySoundData;

    /// <summary>
    /// Null becomes an empty list, so GetDaySoundArray never returns null.
    /// </summary>
    public void SetDaySoundArray(DaySoundElement[]? list) => listDaySoundData = list ?? [];

    public void ResetDaySoundArray() => SetDaySoundArray(null);

    public sealed record DaySoundElement(int startTimeHour, int startTimeMinute, string bgmName);
}
