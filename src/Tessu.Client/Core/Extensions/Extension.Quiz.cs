/*
 * Maps a TimeLimit to its seconds or its translated text; both throw on an undefined value.
 */
namespace Tessu.Core;

// The quiz's time limits, in seconds and in words.
public static partial class Extension
{
    public static int GetTimeInSec(this TimeLimit limit) => limit switch
    {
        TimeLimit.FIFTEEN_SEC => 15,
        TimeLimit.THIRTY_SEC => 30,
        TimeLimit.ONE_MIN => 60,
        TimeLimit.THREE_MIN => 180,
        TimeLimit.FIVE_MIN => 300,
        _ => throw new NotImplementedException(limit.ToString()),
    };

    /// <summary>
    /// The enum value is the offset from the fifteen-second text, so enum and texts must keep the
    /// same order.
    /// </summary>
    public static string ToDisplayText(this TimeLimit limit) => Enum.IsDefined(limit)
        ? Language.GetText(QuizTexts.FifteenSeconds + (int)limit)
        : throw new NotImplementedException(limit.ToString());
}
