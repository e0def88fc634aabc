namespace Tessu.Story;

/// <summary>The text ids of the page tutorials' viewer and book.</summary>
public static class TutorialTexts
{
    public const int Back = 305;
    public const int Next = 308;
    public const int Book = 506;
}
