using System.Globalization;

namespace Tessu.Core;

public static partial class Extension
{
    private const int SecondsText = 9201;
    private const int MinutesText = 9202;
    private const int HoursText = 9203;
    private const int DaysText = 9204;
    private const int YearsText = 9206;
    private const int DaysInYear = 365;

    /// <summary>The local time of epoch milliseconds, clamped to what a date can hold.</summary>
    public static DateTime ConvertToDate(long unixMilliseconds)
    {
        try
        {
            long upper = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();
            long lower = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
            if (unixMilliseconds >= upper)
            {
                GameManager.DebugLogWarning($"Limit max {unixMilliseconds} max value is {upper}");
                return ToLocal(DateTime.MaxValue);
            }

            if (unixMilliseconds <= lower)
            {
                GameManager.DebugLogWarning($"Limit min {unixMilliseconds} min value is {lower}");
                return ToLocal(DateTime.MinValue);
            }

            return ToLocal(DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds).UtcDateTime);
        }
        catch (Exception e)
        {
            GameManager.DebugLogError(unixMilliseconds.ToString(CultureInfo.InvariantCulture));
            GameManager.DebugLogError(e.ToString());
            return Clock.Now;
        }
    }

    /// <summary>Epoch milliseconds. A date that is not marked as UTC is taken as local.</summary>
    public static long ConvertDateToUnix(this DateTime date) => TicksSinceEpoch(date) / TimeSpan.TicksPerMillisecond;

    public static long ConvertDateToUnixMilliseconds(this DateTime date) => date.ConvertDateToUnix();

    public static long ConvertDateToUnixSecond(this DateTime date) => TicksSinceEpoch(date) / TimeSpan.TicksPerSecond;

    public static long CurrentUnixTime() => Clock.UtcNow.ConvertDateToUnix();

    /// <summary>A count-down clock: "h:mm:ss", or "mm:ss" under an hour.</summary>
    public static string GetFormatedDisplay(this TimeSpan time) =>
        time.TotalHours >= 1 ? $"{(long)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}"
        : time > TimeSpan.Zero ? $"{time.Minutes:00}:{time.Seconds:00}"
        : "00:00";

    /// <summary>Hours, minutes and seconds in words; whole days are dropped, and a time already past reads as none.</summary>
    public static string GetFormatedDisplayFull(this TimeSpan time)
    {
        // A clock behind the server's can give a span below zero, which would read "-3 minutes".
        time = time < TimeSpan.Zero ? TimeSpan.Zero : time;
        return $"{time.Hours} {Language.GetText(HoursText)} {time.Minutes}  "
            + $"{Language.GetText(MinutesText)} {time.Seconds} {Language.GetText(SecondsText)}";
    }

    /// <summary>Puts the count and the word of a duration's largest whole unit into a format's {0} and {1}.</summary>
    public static string GetFormatedDisplayDayWithFormat(this TimeSpan time, string format) =>
        LargestUnit(time) is ( > 0 and var count, var word)
            ? string.Format(format, count, Language.GetText(word))
            : "0 " + Language.GetText(SecondsText);

    /// <summary>
    /// A date and time as players of the current language write it, the day first as on postcards, the year first in
    /// Japanese. Mail, stall chat and plan ends all show their dates this way.
    /// </summary>
    public static string DateTimeText(this DateTime date) =>
        date.ToString(Config.Language == "japanese" ? "yyyy'/'MM'/'dd' 'HH':'mm" : "dd'/'MM'/'yyyy' 'HH':'mm", CultureInfo.InvariantCulture);

    /// <summary>The day alone, as <see cref="DateTimeText"/> writes it.</summary>
    public static string DateText(this DateTime date) =>
        date.ToString(Config.Language == "japanese" ? "yyyy'/'MM'/'dd" : "dd'/'MM'/'yyyy", CultureInfo.InvariantCulture);

    /// <summary>Gives a shown buff the values of a newer one of its id; it ends as far from now as the newer one does.</summary>
    public static void CloneBuff(this Buff target, Buff source)
    {
        (target.id, target.stack, target.param, target.maxBuffTime) = (source.id, source.stack, source.param, source.maxBuffTime);
        target.buffEndTime = Clock.Now.AddMilliseconds(source.duration);
    }

    internal static (int Count, int TextId) LargestUnit(TimeSpan time) =>
        time.Days >= DaysInYear ? ((int)MathF.Floor((float)time.TotalDays / DaysInYear), YearsText)
        : time.Days >= 1 ? (time.Days, DaysText)
        : time.Hours >= 1 ? (time.Hours, HoursText)
        : time.Minutes >= 1 ? (time.Minutes, MinutesText)
        : (time.Seconds, SecondsText);

    // The engine's zone is used rather than the system's, and dates near the ends of the calendar saturate.
    private static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.LocalZone), DateTimeKind.Local);

    private static long TicksSinceEpoch(DateTime date)
    {
        var offset = date.Kind == DateTimeKind.Utc
            ? TimeSpan.Zero
            : Clock.LocalZone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified));
        return date.Ticks - offset.Ticks - DateTime.UnixEpoch.Ticks;
    }
}
