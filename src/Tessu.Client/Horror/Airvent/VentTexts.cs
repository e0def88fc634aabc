namespace Tessu.Horror;

/// <summary>The texts of the air vents and the views out of them.</summary>
public static class VentTexts
{
    /// <summary>The UV light needs its lamp in the bag.</summary>
    public const int NoUvLight = AirVent.NoUvItemText;

    public const int Title = 111301;
    public const int Hint = 111302;
    public const int Crawl = 111303;
    public const int TurnLeft = 111304;
    public const int TurnRight = 111305;
    public const int Take = 111306;
    public const int Peek = 111307;
    public const int Map = 111308;
    public const int UvLight = 111309;
}
