namespace Tessu.Shops;

/// <summary>What the store reports back: that it is ready, that it is not, a completed purchase, and a failed one.</summary>
public interface IStoreListener
{
    void OnInitialized(StoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(InitializationFailureReason reason, string? message);

    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason, string? message);
}
