namespace Tessu.Social;

/// <summary>The text ids of the titles.</summary>
public static class TitleTexts
{
    public const int Titles = 13001;
    public const int Done = 13002;
    public const int Wear = 13003;
    public const int Collected = 13005;
}
