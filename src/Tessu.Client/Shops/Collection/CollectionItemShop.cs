namespace Tessu.Shops;

/// <summary>The collection shop's own mark, which a window may carry; all that the collection shop does is the panel's.</summary>
public sealed class CollectionItemShop : Component
{
}
