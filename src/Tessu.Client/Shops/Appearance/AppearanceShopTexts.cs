namespace Tessu.Shops;

/// <summary>The text ids of the appearance and colour shops.</summary>
public static class AppearanceShopTexts
{
    public const int ChooseColour = 636;
    public const int Hair = 909610;
    public const int Colours = 909611;
    public const int CustomColours = 909612;
}
