namespace Tessu.Work;

/// <summary>The text ids of work at machines.</summary>
public static class WorkTexts
{
    public const int AnyJob = 1803;
    public const int JobsAllowed = 1801;
    public const int Materials = 2700;
    public const int Products = 2701;
    public const int RecipeList = 2704;
}
