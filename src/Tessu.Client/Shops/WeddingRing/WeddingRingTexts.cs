namespace Tessu.Shops;

/// <summary>The text ids of the wedding ring shop.</summary>
public static class WeddingRingTexts
{
    public const int Warning = 4;
    public const int Header = 3833;
    public const int Description = 3834;
    public const int Buy = 3835;
    public const int Cancel = 3836;
    public const int BuyPrompt = 3837;
    public const int Bought = 3838;
    public const int AlreadyOwned = 3839;
}
