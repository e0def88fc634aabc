namespace Tessu.Shops;

/// <summary>A collection shop of its own, kept beside the collection window; it does nothing yet.</summary>
public sealed class CollectionItemShop : Component
{
}
