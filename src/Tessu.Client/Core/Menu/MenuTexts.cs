namespace Tessu.Core;

/// <summary>The text ids of the main menu.</summary>
public static class MenuTexts
{
    public const int Inventory = 500;
    public const int Equipment = 501;
    public const int Skills = 502;
    public const int Community = 503;
    public const int Settings = 504;
    public const int Quests = 505;
    public const int Tutorial = 506;
}
