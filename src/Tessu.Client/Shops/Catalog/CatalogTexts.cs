namespace Tessu.Shops;

/// <summary>The text ids of the product catalogue.</summary>
public static class CatalogTexts
{
    public const int Favourite = 909890;
    public const int Contact = 909891;
    public const int Sort = 909892;
    public const int FavouritesOnly = 909893;
    public const int Chat = 909894;
}
