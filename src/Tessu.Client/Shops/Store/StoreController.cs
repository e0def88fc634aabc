namespace Tessu.Shops;

/// <summary>The store's products and the way into a purchase, handed over once the store is set up.</summary>
public sealed class StoreController(IStoreService store, IReadOnlyList<StoreProduct> products)
{
    public IReadOnlyList<StoreProduct> all { get; } = products;

    public StoreProduct? WithID(string productId) => all.FirstOrDefault(product => product.id == productId);

    public void InitiatePurchase(StoreProduct product) => store.Purchase(product);

    /// <summary>Tells the store that the game has credited the purchase, so that it stops holding it.</summary>
    public void ConfirmPendingPurchase(StoreProduct product) => store.Confirm(product);
}
