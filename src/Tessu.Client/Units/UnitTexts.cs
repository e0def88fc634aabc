/*
 * Gives names to the numbers that stand for unit texts.
 */
namespace Tessu.Units;

public static class UnitTexts
{
    public const int NeedToolHeader = 531;
    public const int NeedTool = 2912;
    public const int GatheringHint = 2913;
}
