/*
 * Drives the purchase manager through a fake store that answers inside the call, with the tests
 * playing the server by handing verdicts to ServerConfirmedReceipt. The constructor joins manager,
 * store and a recording listener and sets the store up, so the recorded events begin with one
 * EVENT_INITIALIZED. Tests then step or run the host to let confirmations and timeouts happen. The
 * timeout tests use a loopback socket that takes connections but sends no answer, and the web
 * store is tested there without the manager. The remaining tests cover availability tables and the
 * language of package names.
 */
using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Net;
using System.Net;
using System.Net.Sockets;
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Shops;
using Tessu.Social;
using Tessu.Units;

namespace Tessu.Client.Tests.Store;

/// <summary>One purchase at a time, each held in the store until the server's verdict, and every step told to the listeners.</summary>
public sealed class IAPManagerTests : NetworkRig
{
    private const string Pack = "pack300";
    private readonly FakeStore store = new();
    /// <summary>
    /// Holds the events in the order they were raised. The text is the first argument, or an empty
    /// string when an event has no argument or one that is not text.
    /// </summary>
    private readonly List<(int Event, string Message)> told = [];
    private readonly IAPManager manager;

    /// <summary>
    /// The order matters: the fake store must be in place and the listener added before
    /// OnInitializedProducts, because the fake reports back within that call and the first event
    /// would otherwise be missed.
    /// </summary>
    public IAPManagerTests()
    {
        ConnectToPeer();
        Config.Language = "english";
        Language.ResetLanguageData();
        // 7201 is the frame for failures and the others are put into it or shown alone: a timeout
        // puts 7209 into 7201 and reads "Failed: Late".
        ContentRig.Cache("file/language/english", "7201:Failed: {0}\n7206:Wait\n7208:Refused\n7209:Late\n7211:Used\n");
        manager = new SceneObject("IAP").AddComponent<IAPManager>();
        manager.storeService = store;
        manager.AddEventListener((id, args) => told.Add((id, args.FirstOrDefault() as string ?? "")));
        manager.OnInitializedProducts([Pack, "pack60"]);
    }

    public override void Dispose()
    {
        // The toast queue is static and would carry a "Wait" toast over into a later test.
        ChatManager.toastMessageQueue.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The second list names only pack300, yet all the products of the first set-up remain,
    /// including "shut", which FakeStore adds by itself. The repeated event lets a listener that
    /// came late learn that the store is ready.
    /// </summary>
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
        // FakeStore calls ProcessPurchase before Purchase returns, so the transaction is already
        // pending here without a frame having run.
        Assert.Equal(["T1"], manager.pendingTransaction);
        Host.Step(3);
        Assert.Empty(store.Confirmed);
        manager.ServerConfirmedReceipt(0, "T1");
        // The confirmation is looked for after frames have run, not straight after the verdict.
        Host.Step(2);

        Assert.Equal([(Pack, "T1")], store.Confirmed);
        Assert.Equal([IAPManager.EVENT_INITIALIZED, IAPManager.EVENT_PURCHASE_WAIT, IAPManager.EVENT_PURCHASE_SUCCESS], told.Select(entry => entry.Event));
    }

    /// <summary>
    /// The timeout reports a failure to the player but keeps T1 pending, because the server may
    /// still accept it. That is why a new purchase is refused with a toast, and why the late
    /// verdict can still end in a success event after the failure.
    /// </summary>
    [Fact]
    public void While_a_receipt_is_unanswered_even_after_the_wait_runs_out_another_purchase_is_refused_and_a_late_acceptance_confirms_it()
    {
        manager.BuyProductID(Pack);
        Host.Run(IAPManager.PENDING_WAIT_TIME + 1);
        Assert.Equal((IAPManager.EVENT_PURCHASE_FAIL, "Failed: Late"), told[^1]);

        manager.BuyProductID("pack60");
        // The count stays at 1 because the refusal comes before the store is asked.
        Assert.Equal(1, store.Purchases);
        Assert.Equal("Wait", ChatManager.toastMessageQueue.Last().message);

        manager.ServerConfirmedReceipt(0, "T1");
        Host.Step(3);
        Assert.Empty(manager.pendingTransaction);
        Assert.Equal([(Pack, "T1")], store.Confirmed);
        Assert.Equal(IAPManager.EVENT_PURCHASE_SUCCESS, told[^1].Event);

        // A repeated verdict finds T1 no longer pending, so the store is not told to confirm the
        // same transaction twice.
        manager.ServerConfirmedReceipt(0, "T1");
        Assert.Single(store.Confirmed);
    }

    /// <summary>
    /// Both purchases are of the same product, so only the transaction ID can tell them apart.
    /// Refusing A must leave B pending, and accepting B must confirm B alone.
    /// </summary>
    [Fact]
    public void Two_purchases_pending_at_once_each_get_their_own_verdict()
    {
        // The store hands over purchases left unfinished from before, both at once.
        var first = new StoreProduct(Pack, Pack, "", "1.00", "USD", true) { transactionID = "A", receipt = "r" };
        var second = new StoreProduct(Pack, Pack, "", "1.00", "USD", true) { transactionID = "B", receipt = "r" };
        manager.ProcessPurchase(first);
        manager.ProcessPurchase(second);

        manager.ServerConfirmedReceipt(3, "A");
        Host.Step(3);
        Assert.Empty(store.Confirmed);
        Assert.Equal(["B"], manager.pendingTransaction);

        // Verdict 1 confirms the purchase just as verdict 0 does in the other tests.
        manager.ServerConfirmedReceipt(1, "B");
        Host.Step(3);
        Assert.Equal([(Pack, "B")], store.Confirmed);
        Assert.Equal([IAPManager.EVENT_PURCHASE_FAIL, IAPManager.EVENT_PURCHASE_SUCCESS],
            told.Select(entry => entry.Event).Where(id => id is IAPManager.EVENT_PURCHASE_FAIL or IAPManager.EVENT_PURCHASE_SUCCESS));
        // Running past the wait shows that no timeout is left over from either purchase: the
        // refusal of A remains the single failure.
        Host.Run(IAPManager.PENDING_WAIT_TIME + 1);
        Assert.Single(told, entry => entry.Event == IAPManager.EVENT_PURCHASE_FAIL);
    }

    /// <summary>
    /// The reasons for 3 and 4 come from entries 7208 and 7211 of the language table, while
    /// "Product not found." is not in that table. The host runs past the wait so that a timeout
    /// still running would show up as a second failure.
    /// </summary>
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

    /// <summary>
    /// The handled verdicts run from 0 to 4, so 5 and -1 lie just outside at either end. T1 stays
    /// pending, neither confirmed nor dropped.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void An_unknown_verdict_changes_nothing(int code)
    {
        manager.BuyProductID(Pack);
        manager.ServerConfirmedReceipt(code, "T1");
        Assert.Equal(["T1"], manager.pendingTransaction);
    }

    /// <summary>
    /// "missing" is in no product list, while "shut" is known to the store but marked as not for
    /// sale. Both end in the same message before Purchase is called.
    /// </summary>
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
        // This manager is never given products, and its store would not report back even if it
        // were.
        early.storeService = new FakeStore { Silent = true };
        var failures = new List<string>();
        early.AddEventListener((id, args) => failures.Add($"{id} {args.FirstOrDefault()}"));
        early.BuyProductID(Pack);
        // The event is written as its number, so this also pins the purchase failure event to 2.
        Assert.Equal(["2 Failed: Not initialized."], failures);
    }

    [Fact]
    public void An_availability_question_without_an_answer_is_given_up_after_five_seconds()
    {
        // Port 0 lets the system pick a free port. A started listener lets clients connect before
        // anything accepts them, so the request is sent and then waits, instead of being refused
        // at once.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var self = new Player(7, isSelf: true);
        try
        {
            Settings.TopUpAvailableAPI = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/topup/available";
            WebCall? answered = null;
            IAPManager.GetTopupAvailability(call => answered = call, PackageType.MIXED, "THB");

            // The limit is bracketed: nothing at 4.8 seconds, and past it at 5.1. The further
            // second allows for the cancelled call to reach the callback.
            Host.Run(4.8);
            Assert.Null(answered);
            Host.Run(0.3);
            Host.RunUntil(() => answered is not null, 1);
            Assert.False(answered!.Succeeded);
        }
        finally
        {
            self.Destroy();
            silent.Stop();
        }
    }

    /// <summary>
    /// The connections are counted to see which calls reached the network: one for the product list
    /// and one for the first purchase make 2, since the second purchase is turned away while the
    /// first is open.
    /// </summary>
    [Fact]
    public void The_web_store_takes_one_payment_at_a_time_and_gives_up_on_one_it_never_answers()
    {
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var asked = new List<TcpClient>();
        void Connections(int expected)
        {
            // Each request still unanswered holds a connection of its own. They come on the store's own threads, as soon as a busy
            // machine lets them; once they are all there, a little longer for one more to show if it is coming.
            Await(() => Accepted() >= expected);
            // Waits up to 40 times 25 ms, about a second, and stops early if an extra connection
            // arrives, which the assertion then reports.
            for (int tries = 0; tries < 40 && Accepted() == expected; tries++)
            {
                Thread.Sleep(25);
            }

            Assert.Equal(expected, asked.Count);
        }

        int Accepted()
        {
            while (silent.Pending())
            {
                // The clients are kept in the list and stay open until the end. Closing one would
                // end its request early and hide the timeout under test.
                asked.Add(silent.AcceptTcpClient());
            }

            return asked.Count;
        }

        var listener = new Listener();
        var product = new StoreProduct(Pack, Pack, "", "1.00", "USD", true);
        try
        {
            Settings.StoreAPI = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/store";
            var webStore = new WebStore();
            webStore.Initialize([Pack], listener);
            webStore.Purchase(product);
            webStore.Purchase(product);
            Connections(2);

            // One second short of the limit nothing has failed, and the next two seconds carry the
            // purchase past it.
            Host.Run(WebStore.PurchaseSeconds - 1);
            Assert.Empty(listener.Failures);
            Host.Run(2);

            // The store's asking for its products is left unanswered too, so the background is never idle: the given-up call ends on
            // its own thread, and frames run until the purchase has heard of it.
            Pump(() => listener.Failures.Count > 0);
            Assert.Equal([PurchaseFailureReason.PurchasingUnavailable], listener.Failures);

            // After the failure the store is free again, so this purchase does open a third
            // connection.
            webStore.Purchase(product);
            Connections(3);
        }
        finally
        {
            asked.ForEach(client => client.Dispose());
            silent.Stop();
        }
    }

    /// <summary>
    /// The first answer holds packages 1 and 2 and the later one only 2. Finding 2 alone shows that
    /// the table is replaced rather than merged, and the missing file then leaves that table as it
    /// was.
    /// </summary>
    [Fact]
    public void Each_availability_answer_replaces_its_types_table_and_one_that_fails_keeps_it()
    {
        var packages = new IAPPackageManager();
        string folder = Host.Device.DataFolder;
        WebCall Answer(string name, string text)
        {
            string path = Path.Combine(folder, name);
            File.WriteAllText(path, text);
            var call = WebCall.ReadFile(path);
            call.Completion.Wait();
            return call;
        }

        try
        {
            packages.availablePromotionDic[PackageType.MIXED] = [];
            packages.ReadAvailability(Answer("first", """[{ "id": 1, "prices": [] }, { "id": 2, "prices": [] }]"""), PackageType.MIXED);
            packages.ReadAvailability(Answer("later", """[{ "id": 2, "prices": [] }]"""), PackageType.MIXED);
            Assert.Equal([2], packages.availablePromotionDic[PackageType.MIXED].Keys);

            // Waiting on the handle does not rethrow the error of a failed task, as Wait in the
            // helper above would.
            var failed = WebCall.ReadFile(Path.Combine(folder, "missing"));
            ((IAsyncResult)failed.Completion).AsyncWaitHandle.WaitOne();
            packages.ReadAvailability(failed, PackageType.MIXED);
            Assert.Equal([2], packages.availablePromotionDic[PackageType.MIXED].Keys);
        }
        finally
        {
            packages.Destroy();
        }
    }

    [Theory]
    [InlineData("", "Growth")]
    [InlineData("Seicho", "Seicho")]
    public void A_japanese_player_reads_a_package_in_english_when_it_has_no_japanese_name(string japanese, string shown)
    {
        // The language is static state, so it is put back in the finally block for the tests that
        // follow.
        var before = Config.LanguageEnum;
        Config.LanguageEnum = Config.SupportedLanguage.JAPANESE;
        try
        {
            var package = new PromotionData
            {
                promotionName = "Kan",
                promotionNameEN = "Growth",
                promotionNameJP = japanese,
                promotionDescriptionEN = "Growth",
                promotionDescriptionJP = japanese
            };
            var offer = new AvailablePromotion { name = "Kan", nameEn = "Growth", nameJp = japanese, descriptionEn = "Growth", descriptionJp = japanese };
            Assert.Equal([shown, shown, shown, shown], new[] { package.GetPromotionName(), package.GetPromotionDescription(), offer.getName(), offer.getDescription() });
        }
        finally
        {
            Config.LanguageEnum = before;
        }
    }

    /// <summary>
    /// Records failures alone. The web store test never gets an answer, so the other callbacks have
    /// nothing to check.
    /// </summary>
    private sealed class Listener : IStoreListener
    {
        public List<PurchaseFailureReason> Failures { get; } = [];

        public void OnInitialized(StoreController controller, IStoreExtensions extensions)
        {
        }

        public void OnInitializeFailed(InitializationFailureReason reason, string? message)
        {
        }

        public PurchaseProcessingResult ProcessPurchase(StoreProduct product) => PurchaseProcessingResult.Pending;

        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason, string? message) => Failures.Add(reason);
    }

    /// <summary>
    /// Stands in for the store and answers within the call, so tests need no waiting for it. It
    /// counts set-ups and purchases and records what was confirmed.
    /// </summary>
    private sealed class FakeStore : IStoreService, IStoreExtensions
    {
        private IStoreListener? listener;

        public int Initializations { get; private set; }

        public int Purchases { get; private set; }

        public List<(string Product, string? Transaction)> Confirmed { get; } = [];

        /// <summary>
        /// When set, Initialize still counts the call but never reports back, which leaves the
        /// manager without a controller.
        /// </summary>
        public bool Silent { get; init; }

        public string storeName => IAPManager.StoreName;

        public IReadOnlyCollection<string> pendingTransactions => [];

        public void Initialize(IReadOnlyList<string> productIds, IStoreListener storeListener)
        {
            (listener, Initializations) = (storeListener, Initializations + 1);
            if (!Silent)
            {
                // Offers each requested product for sale and adds "shut", which is listed but
                // cannot be bought.
                storeListener.OnInitialized(new StoreController(this,
                    [.. productIds.Select(id => new StoreProduct(id, id, "", "1.00", "USD", true)), new StoreProduct("shut", "", "", "", "", false)]), this);
            }
        }

        public void Purchase(StoreProduct product)
        {
            // Counting first makes the first transaction T1 and the second T2. The IDs are set
            // before ProcessPurchase because the manager files the purchase under them.
            Purchases++;
            (product.transactionID, product.receipt) = ($"T{Purchases}", "secret");
            listener!.ProcessPurchase(product);
        }

        public void Confirm(StoreProduct product) => Confirmed.Add((product.id, product.transactionID));
    }
}
