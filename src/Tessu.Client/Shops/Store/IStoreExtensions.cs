namespace Tessu.Shops;

/// <summary>What a store offers beyond buying: which store it is, and the purchases it still holds unconfirmed.</summary>
public interface IStoreExtensions
{
    string storeName { get; }

    IReadOnlyCollection<string> pendingTransactions { get; }
}
