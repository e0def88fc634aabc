namespace Tessu.Story;

/// <summary>The text ids of the cutscenes.</summary>
public static class CutsceneTexts
{
    public const int Skip = 3300;
    public const int SkipConfirm = 3301;
}
