namespace Tessu.Shops;

/// <summary>Why the store could not be set up.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>What the game makes of a completed purchase: done with it, or still to be credited.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
