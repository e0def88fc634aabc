namespace Tessu.Shops;

/// <summary>The text ids of the collection strip.</summary>
public static class CollectionTexts
{
    public const int TradeHeader = 153001;
    public const int TradeQuestion = 153002;
    public const int Collection = 909602;
}
