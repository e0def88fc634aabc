using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Shops;
using Tessu.Social;

namespace Tessu.Client.Tests.Store;

/// <summary>One purchase at a time, each held in the store until the server's verdict, and every step told to the listeners.</summary>
public sealed class IAPManagerTests : NetworkRig
{
    private const string Pack = "pack300";
    private readonly FakeStore store = new();
    private readonly List<(int Event, string Message)> told = [];
    private readonly IAPManager manager;

    public IAPManagerTests()
    {
        ConnectToPeer();
        Config.Language = "english";
        Language.ResetLanguageData();
        ContentRig.Cache("file/language/english", "7201:Failed: {0}\n7206:Wait\n7208:Refused\n7209:Late\n7211:Used\n");
        manager = new SceneObject("IAP").AddComponent<IAPManager>();
        manager.storeService = store;
        manager.AddEventListener((id, args) => told.Add((id, args.FirstOrDefault() as string ?? "")));
        manager.OnInitializedProducts([Pack, "pack60"]);
    }

    public override void Dispose()
    {
        ChatManager.toastMessageQueue.Clear();
        base.Dispose();
    }

    [Fact]
    public void A_second_product_list_only_tells_the_listeners_and_the_first_that_reaches_a_set_up_store_does_not_set_it_up_again()
    {
        manager.OnInitializedProducts([Pack]);
        Assert.Equal(1, store.Initializations);
        Assert.Equal([IAPManager.EVENT_INITIALIZED, IAPManager.EVENT_INITIALIZED], told.Select(entry => entry.Event));
        Assert.Equal([Pack, "pack60", "shut"], manager.GetAllProductIds());
    }

    [Fact]
    public void A_purchase_waits_for_the_server_and_is_confirmed_in_the_store_only_once_it_has_answered()
    {
        manager.BuyProductID(Pack);
        Assert.Equal(["T1"], manager.pendingTransaction);
        Host.Step(3);
        Assert.Empty(store.Confirmed);
        manager.ServerConfirmedReceipt(0, "T1");
        Host.Step(2);

        Assert.Equal([Pack], store.Confirmed);
        Assert.Equal([IAPManager.EVENT_INITIALIZED, IAPManager.EVENT_PURCHASE_WAIT, IAPManager.EVENT_PURCHASE_SUCCESS], told.Select(entry => entry.Event));
    }

    [Fact]
    public void While_a_receipt_is_unanswered_even_after_the_wait_runs_out_another_purchase_is_refused_and_a_late_verdict_confirms_nothing()
    {
        manager.BuyProductID(Pack);
        Host.Run(IAPManager.PENDING_WAIT_TIME + 1);
        Assert.Equal((IAPManager.EVENT_PURCHASE_FAIL, "Failed: Late"), told[^1]);

        manager.BuyProductID("pack60");
        Assert.Equal(1, store.Purchases);
        Assert.Equal("Wait", ChatManager.toastMessageQueue.Last().message);

        manager.ServerConfirmedReceipt(0, "T1");
        Host.Step(3);
        Assert.Empty(manager.pendingTransaction);
        Assert.Empty(store.Confirmed);
        Assert.DoesNotContain(told, entry => entry.Event == IAPManager.EVENT_PURCHASE_SUCCESS);
    }

    [Theory]
    [InlineData(2, "Failed: Product not found.")]
    [InlineData(3, "Failed: Refused")]
    [InlineData(4, "Failed: Used")]
    public void A_refusal_ends_the_wait_with_its_reason_and_leaves_the_purchase_unconfirmed(int code, string message)
    {
        manager.BuyProductID(Pack);
        manager.ServerConfirmedReceipt(code, "T1");
        Host.Run(IAPManager.PENDING_WAIT_TIME + 1);

        Assert.Empty(manager.pendingTransaction);
        Assert.Empty(store.Confirmed);
        Assert.Equal([(IAPManager.EVENT_PURCHASE_FAIL, message)], told.Where(entry => entry.Event == IAPManager.EVENT_PURCHASE_FAIL));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void An_unknown_verdict_changes_nothing(int code)
    {
        manager.BuyProductID(Pack);
        manager.ServerConfirmedReceipt(code, "T1");
        Assert.Equal(["T1"], manager.pendingTransaction);
    }

    [Theory]
    [InlineData("missing", "Failed: Product not available.")]
    [InlineData("shut", "Failed: Product not available.")]
    public void A_product_that_the_store_does_not_sell_is_not_bought(string product, string message)
    {
        manager.BuyProductID(product);
        Assert.Equal(0, store.Purchases);
        Assert.Equal((IAPManager.EVENT_PURCHASE_FAIL, message), told[^1]);
    }

    [Fact]
    public void Before_the_store_is_set_up_nothing_is_bought()
    {
        var early = new SceneObject("Early").AddComponent<IAPManager>();
        early.storeService = new FakeStore { Silent = true };
        var failures = new List<string>();
        early.AddEventListener((id, args) => failures.Add($"{id} {args.FirstOrDefault()}"));
        early.BuyProductID(Pack);
        Assert.Equal(["2 Failed: Not initialized."], failures);
    }

    private sealed class FakeStore : IStoreService, IStoreExtensions
    {
        private IStoreListener? listener;

        public int Initializations { get; private set; }

        public int Purchases { get; private set; }

        public List<string> Confirmed { get; } = [];

        public bool Silent { get; init; }

        public string storeName => IAPManager.StoreName;

        public IReadOnlyCollection<string> pendingTransactions => [];

        public void Initialize(IReadOnlyList<string> productIds, IStoreListener storeListener)
        {
            (listener, Initializations) = (storeListener, Initializations + 1);
            if (!Silent)
            {
                storeListener.OnInitialized(new StoreController(this,
                    [.. productIds.Select(id => new StoreProduct(id, id, "", "1.00", "USD", true)), new StoreProduct("shut", "", "", "", "", false)]), this);
            }
        }

        public void Purchase(StoreProduct product)
        {
            Purchases++;
            (product.transactionID, product.receipt) = ($"T{Purchases}", "secret");
            listener!.ProcessPurchase(product);
        }

        public void Confirm(StoreProduct product) => Confirmed.Add(product.id);
    }
}
