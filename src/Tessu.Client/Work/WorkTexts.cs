/*
 * Names the numeric text ids that the work panels hand to Language.GetText or Says, so that
 * callers need not repeat the numbers.
 */
namespace Tessu.Work;

/// <summary>The text ids of work at machines.</summary>
public static class WorkTexts
{
    public const int AnyJob = 1803;
    public const int JobsAllowed = 1801;
    public const int Materials = 2700;
    public const int Products = 2701;
    public const int RecipeList = 2704;
    public const int FillerTitle = 129600;
    public const int FillerDescription = 129601;
    public const int FillerButton = 129602;
}
