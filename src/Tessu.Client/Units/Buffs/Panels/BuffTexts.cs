/*
 * Language text ids for the unit word DisplayBuffPanel.TimeConvert puts after its count.
 */
namespace Tessu.Units;

public static class BuffTexts
{
    public const int Seconds = 9201;
    public const int Minutes = 9202;
    public const int Hours = 9203;
    public const int Days = 9204;
}
