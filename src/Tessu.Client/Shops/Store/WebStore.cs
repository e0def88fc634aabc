using Newtonsoft.Json.Linq;

namespace Tessu.Shops;

/// <summary>
/// The game's own web store. It describes the products in the player's language, takes the payment for a purchase and gives back a
/// receipt that only it can vouch for, and keeps the purchase pending until the game confirms that the server has credited it.
/// </summary>
public sealed class WebStore : IStoreService, IStoreExtensions
{
    public const string ProductsPath = "/products";
    public const string PurchasePath = "/purchase";
    public const string ConfirmPath = "/confirm";
    /// <summary>
    /// How long the store may take over a payment before the purchase counts as failed; a payment it never answered would refuse
    /// every later one.
    /// </summary>
    public const float PurchaseSeconds = 60;

    private const string JsonType = "application/json";

    private readonly HashSet<string> pending = [];
    private IStoreListener? listener;
    private StoreProduct? purchasing;

    public string storeName => IAPManager.StoreName;

    public IReadOnlyCollection<string> pendingTransactions => pending;

    private static string Root => NetworkSettings.Instance.StoreAPI;

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener storeListener)
    {
        listener = storeListener;
        var query = new JObject { ["characterId"] = Player.SelfPlayerUid, ["language"] = Config.Language, ["products"] = new JArray(productIds) };
        Call(Root + ProductsPath, query, call =>
        {
            if (!call.Succeeded)
            {
                storeListener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, call.Error);
                return;
            }

            var products = ReadProducts(call.Text);
            if (products.Count == 0)
            {
                storeListener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, null);
                return;
            }

            storeListener.OnInitialized(new StoreController(this, products), this);
        });
    }

    /// <summary>Takes the payment for one product at a time, as a store's own payment sheet does: a second tap while one is being paid for buys nothing more.</summary>
    public void Purchase(StoreProduct product)
    {
        if (purchasing is not null)
        {
            GameManager.DebugLog($"The store is still taking the payment for {purchasing.id}, so {product.id} is not bought.");
            return;
        }

        purchasing = product;
        var order = new JObject { ["characterId"] = Player.SelfPlayerUid, ["productId"] = product.id };
        Call(Root + PurchasePath, order, PurchaseSeconds, call =>
        {
            purchasing = null;
            if (listener is null)
            {
                return;
            }

            if (!call.Succeeded || ReadReceipt(call.Text) is not { } receipt)
            {
                listener.OnPurchaseFailed(product, FailureOf(call), call.Error);
                return;
            }

            (product.transactionID, product.receipt) = receipt;
            if (listener.ProcessPurchase(product) == PurchaseProcessingResult.Pending)
            {
                pending.Add(receipt.TransactionId);
            }
            else
            {
                Confirm(product);
            }
        });
    }

    public void Confirm(StoreProduct product)
    {
        if (product.transactionID is not { } transaction)
        {
            return;
        }

        pending.Remove(transaction);
        Call(Root + ConfirmPath, new JObject { ["transactionId"] = transaction }, call =>
        {
            if (!call.Succeeded)
            {
                GameManager.DebugLogWarning($"The store did not take the confirmation of {product.id}: {call.Error}");
            }
        });
    }

    /// <summary>The products that the store describes; an entry that does not read is left out.</summary>
    public static List<StoreProduct> ReadProducts(string text)
    {
        var products = new List<StoreProduct>();
        if (Parse(text) is not JArray entries)
        {
            return products;
        }

        foreach (var entry in entries.OfType<JObject>())
        {
            if (Text(entry, "id") is { Length: > 0 } id && entry["available"] is null or JValue { Type: JTokenType.Boolean })
            {
                products.Add(new StoreProduct(id, Text(entry, "title") ?? "", Text(entry, "description") ?? "",
                    Text(entry, "price") ?? "", Text(entry, "currency") ?? "", (bool?)entry["available"] ?? false));
            }
        }

        return products;
    }

    /// <summary>The transaction and receipt of a paid purchase; none when the answer lacks either or holds them as something else.</summary>
    internal static (string TransactionId, string Receipt)? ReadReceipt(string text) =>
        Parse(text) is JObject answer && Text(answer, "transactionId") is { Length: > 0 } transaction
            && Text(answer, "receipt") is { Length: > 0 } receipt
            ? (transaction, receipt)
            : null;

    private static PurchaseFailureReason FailureOf(WebCall call) =>
        Parse(call.Text) is JObject answer && Enum.TryParse<PurchaseFailureReason>(Text(answer, "reason"), out var reason)
            ? reason
            : call.IsNetworkError ? PurchaseFailureReason.PurchasingUnavailable : PurchaseFailureReason.Unknown;

    /// <summary>A key's text (a number is taken as its text); none when the key is missing or holds a list, an object or a flag.</summary>
    private static string? Text(JObject answer, string key) =>
        answer[key] is JValue { Type: JTokenType.String or JTokenType.Integer or JTokenType.Float } value ? (string?)value : null;

    private static JToken? Parse(string text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : Json.Parse(text);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static void Call(string url, JObject body, Action<WebCall> done) => Call(url, body, float.PositiveInfinity, done);

    /// <summary>Posts to the store; an answer that has not come within the seconds given is given up, and the call ends as failed.</summary>
    private static void Call(string url, JObject body, float seconds, Action<WebCall> done) =>
        RoutineHost.Instance.StartRoutine(Await(WebCall.Post(url, System.Text.Encoding.UTF8.GetBytes(body.ToString()), JsonType), seconds, done));

    private static IEnumerator<Wait> Await(WebCall call, float seconds, Action<WebCall> done)
    {
        float deadline = Clock.Time + seconds;
        yield return Wait.Until(() => call.IsDone || Clock.Time >= deadline);
        call.Dispose();
        yield return Wait.For(call.Completion);
        Log.Guard(() => done(call));
    }
}
