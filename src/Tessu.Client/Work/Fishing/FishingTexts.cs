namespace Tessu.Work;

/// <summary>The texts of fishing by name.</summary>
public static class FishingTexts
{
    public const int PleaseNote = 531;
    public const int NeedARod = 2912;
    public const int Fish = 10090;
    public const int StopFishing = 10091;
}
