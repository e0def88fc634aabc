namespace Tessu.Shops;

/// <summary>
/// The store that takes the player's money. It is set up with the product ids that the game server names, buys one product at a
/// time, hands each completed purchase with its receipt to the listener, and holds it until the game confirms it.
/// </summary>
public interface IStoreService
{
    void Initialize(IReadOnlyList<string> productIds, IStoreListener listener);

    void Purchase(StoreProduct product);

    void Confirm(StoreProduct product);
}
