namespace Tessu.Shops;

/// <summary>
/// Between the game server, which names the products and credits them, and the store, which takes the money: it sets the store up
/// with the server's products, starts purchases one at a time, sends each receipt to the server and holds the purchase pending in
/// the store until the server has answered. Every step is told to the listeners as one event; it shows nothing itself but a toast.
/// </summary>
public sealed class IAPManager : Component, IStoreListener
{
    public const string StoreName = "google";
    public const string ObjectName = "IAP";
    public const float PENDING_WAIT_TIME = 30;

    public const int EVENT_INITIALIZED = 0;
    public const int EVENT_INIT_ERROR = 1;
    public const int EVENT_PURCHASE_FAIL = 2;
    public const int EVENT_PURCHASE_WAIT = 3;
    public const int EVENT_PURCHASE_SUCCESS = 4;
    public const int EVENT_PURCHASE_CANCEL = 5;

    public const string NotInitialized = "Not initialized.";
    public const string ProductNotAvailable = "Product not available.";
    public const string ProductNotFound = "Product not found.";

    // Five seconds, not five thousand: the longer wait would hold an unanswered question open for over an hour, and every refresh
    // of the packages opens one more for each kind.
    private const int AvailabilityTimeoutSeconds = 5;

    /// <summary>The paid purchases sent to the server and not yet confirmed in the store, each with its own wait and verdict.</summary>
    private readonly Dictionary<string, Purchase> purchases = [];

    public delegate void IAPEventHandler(int eventId, object[] args);

    public static IAPManager? Instance { get => field.OrNull(); private set; }

    public string store => StoreName;

    /// <summary>The store behind the purchases; the game's own web store unless another is given before the products arrive.</summary>
    public IStoreService storeService { get; set; } = new WebStore();

    public StoreController? controller { get; private set; }

    public IStoreExtensions? extensions { get; private set; }

    /// <summary>Transactions whose receipts went to the server and have no answer yet.</summary>
    public List<string> pendingTransaction { get; } = [];

    public IAPEventHandler? iapEvent { get; private set; }

    public bool IsInitialized => controller is not null && extensions is not null;

    /// <summary>Makes the manager of a new world session on its own object under <paramref name="parent"/>, and asks for the products.</summary>
    public static IAPManager Create(SceneObject? parent)
    {
        var manager = new SceneObject(ObjectName, parent).AddComponent<IAPManager>();
        Instance = manager;
        manager.InitializeProduct();
        return manager;
    }

    /// <summary>Posts the question whether packages of a type can be bought, and hands the finished request to the callback.</summary>
    public static void GetTopupAvailability(Action<WebCall> callback, PackageType packageType, string currency)
    {
        if (Player.SelfPlayerUid < 0)
        {
            throw new InvalidOperationException("Player has no self player UID.");
        }

        string body = Json.Write(new { characterId = Player.SelfPlayerUid, type = (int)packageType, currency });
        var call = WebCall.Post(NetworkSettings.Instance.TopUpAvailableAPI, System.Text.Encoding.UTF8.GetBytes(body), "application/json");
        RoutineHost.Instance.StartRoutine(AwaitAvailability(call, callback));
    }

    public void AddEventListener(IAPEventHandler listener)
    {
        iapEvent -= listener;
        iapEvent += listener;
    }

    public void RemoveEventListener(IAPEventHandler listener) => iapEvent -= listener;

    public void RemoveAllEventListener() => iapEvent = null;

    public void InvokeEvent(int eventId, params object[] args) => iapEvent?.Invoke(eventId, args);

    public void InitializeProduct() => TCPSend.IAPRequestProducts(store);

    public void RequestOpen() => TCPSend.IAPRequestOpen(store);

    /// <summary>The server's products: the first list sets the store up, and every list tells the listeners.</summary>
    public void OnInitializedProducts(string[] productIds)
    {
        if (!IsInitialized)
        {
            foreach (string id in productIds)
            {
                GameManager.DebugLog($"adding product {id}");
            }

            storeService.Initialize(productIds, this);
        }

        InvokeEvent(EVENT_INITIALIZED);
    }

    public List<string> GetAllProductIds() => controller?.all.Select(product => product.id).ToList() ?? [];

    public string GetProductName(string productId) => Product(productId).localizedTitle;

    public string GetProductDescription(string productId) => Product(productId).localizedDescription;

    public string GetProductPrice(string productId) => Product(productId).localizedPriceString;

    public string GetProductCurrencyCode(string productId) => Product(productId).isoCurrencyCode;

    public void BuyProductID(string productId)
    {
        if (pendingTransaction.Count > 0)
        {
            ChatManager.AddToastText(Language.GetText(StoreTexts.PurchaseStillPending));
            return;
        }

        if (!IsInitialized)
        {
            GameManager.DebugLog("BuyProductID FAIL. Not initialized.");
            InvokeEvent(EVENT_PURCHASE_FAIL, Language.Format(StoreTexts.PurchaseFailed, NotInitialized));
            return;
        }

        if (controller!.WithID(productId) is not { availableToPurchase: true } product)
        {
            GameManager.DebugLog("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            InvokeEvent(EVENT_PURCHASE_FAIL, Language.Format(StoreTexts.PurchaseFailed, ProductNotAvailable));
            return;
        }

        GameManager.DebugLog($"Purchasing product asychronously: '{product.id}'");
        controller.InitiatePurchase(product);
    }

    /// <summary>
    /// The server's answer to one receipt. An acceptance confirms that purchase in the store, also when its wait has run out; a
    /// refusal stops that purchase's wait and leaves it pending in the store.
    /// </summary>
    public void ServerConfirmedReceipt(int result, string transactionId)
    {
        string? refusal = result switch
        {
            0 or 1 => null,
            2 => ProductNotFound,
            3 => Language.GetText(StoreTexts.ReceiptRefused),
            4 => Language.GetText(StoreTexts.ReceiptAlreadyUsed),
            _ => "",
        };
        if (refusal == "")
        {
            return;
        }

        pendingTransaction.Remove(transactionId);
        if (refusal is not null)
        {
            if (purchases.Remove(transactionId, out var refused))
            {
                refused.wait?.Stop();
            }

            InvokeEvent(EVENT_PURCHASE_FAIL, Language.Format(StoreTexts.PurchaseFailed, refusal));
        }
        else if (purchases.TryGetValue(transactionId, out var accepted))
        {
            accepted.accepted = true;
            if (accepted.wait is not { IsRunning: true })
            {
                // The wait has run out and told the player so: the paid purchase is confirmed now.
                Confirm(transactionId, accepted);
            }
        }
    }

    public void OnInitialized(StoreController storeController, IStoreExtensions storeExtensions)
    {
        (controller, extensions) = (storeController, storeExtensions);
        GameManager.DebugLog("IAP: Initialized successfully");
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string? message) =>
        GameManager.DebugLogError($"IAPManager OnInitializeFailed: {reason}{(message is null ? "" : " " + message)}");

    /// <summary>A paid purchase: its receipt goes to the server, and the store keeps it pending until the server has answered.</summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        var bought = new SerializedProduct(product);
        if (!pendingTransaction.Contains(bought.transactionId))
        {
            pendingTransaction.Add(bought.transactionId);
        }

        TCPSend.IAPReceipt(bought.productId, store, bought.transactionId, bought.receiptId);
        if (purchases.Remove(bought.transactionId, out var earlier))
        {
            earlier.wait?.Stop();
        }

        // The store's product holds only its latest purchase; this one is confirmed by its own transaction.
        var held = new StoreProduct(product.id, product.localizedTitle, product.localizedDescription, product.localizedPriceString,
            product.isoCurrencyCode, product.availableToPurchase)
        { transactionID = product.transactionID, receipt = product.receipt };
        var purchase = purchases[bought.transactionId] = new Purchase(held);
        purchase.wait = StartRoutine(ConfirmWhenAnswered(bought.transactionId, purchase));
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason, string? message) =>
        InvokeEvent(EVENT_PURCHASE_FAIL, Language.Format(StoreTexts.StoreFailed, string.IsNullOrEmpty(message) ? reason.ToString() : message));

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed() => RemoveAllEventListener();

    private static IEnumerator<Wait> AwaitAvailability(WebCall call, Action<WebCall> callback)
    {
        float deadline = Clock.Time + AvailabilityTimeoutSeconds;
        yield return Wait.Until(() => call.IsDone || Clock.Time >= deadline);
        call.Dispose();
        yield return Wait.For(call.Completion);
        Log.Guard(() => callback(call));
    }

    private StoreProduct Product(string productId) =>
        controller?.WithID(productId) ?? throw new KeyNotFoundException($"The store has no product {productId}.");

    private IEnumerator<Wait> ConfirmWhenAnswered(string transactionId, Purchase purchase)
    {
        InvokeEvent(EVENT_PURCHASE_WAIT);
        float deadline = Clock.Time + PENDING_WAIT_TIME;
        while (Clock.Time < deadline)
        {
            yield return Wait.EndOfFrame;
            if (purchase.accepted)
            {
                purchase.wait = null;
                Confirm(transactionId, purchase);
                yield break;
            }
        }

        purchase.wait = null;
        InvokeEvent(EVENT_PURCHASE_FAIL, Language.Format(StoreTexts.PurchaseFailed, Language.GetText(StoreTexts.NoAnswerInTime)));
    }

    private void Confirm(string transactionId, Purchase purchase)
    {
        purchases.Remove(transactionId);
        GameManager.DebugLog($"Confirming purchase of {purchase.product.id}");
        controller?.ConfirmPendingPurchase(purchase.product);
        InvokeEvent(EVENT_PURCHASE_SUCCESS);
    }

    /// <summary>A purchase held in the store, its wait for the server, and whether the server has accepted it.</summary>
    private sealed class Purchase(StoreProduct product)
    {
        public StoreProduct product { get; } = product;

        public Routine? wait { get; set; }

        public bool accepted { get; set; }
    }
}
