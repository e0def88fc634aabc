/*
 * Checks the shop's parsing and selection rules on small hand-made inputs, mostly by calling
 * static methods directly. A common thread is malformed data: products, receipts, availability
 * tables and promotion lists turn into an empty, null or disabled result, while a bad package
 * message throws before anything is stored. Tests that create an IAPPackageManager destroy it at
 * the end, because it is reachable through a static Instance. Those that change the language put
 * the old one back.
 */
using Newtonsoft.Json.Linq;
using Tessu.Engine.Platform;
using Tessu.Net;
using Tessu.Shops;

namespace Tessu.Client.Tests.Store;

/// <summary>The rules of the top-up window, the store's answers and the packages' rewards, worked out by hand.</summary>
public sealed class TopUpRuleTests
{
    /// <summary>
    /// One reward for day 0, which a subscription repeats for each of its days.
    /// </summary>
    private const string DailyReward = """[{ "id": 1, "itemId": 9, "packageId": 4, "amount": 2, "deliverDay": 0 }]""";

    /// <summary>
    /// Only the first run of digits counts, so "diamond501x20" gives 501. A number too large for an
    /// int gives 0, as does an ID without digits. The picture changes just above 100 and just above
    /// 500: 100 gives 0, 101 and 500 give 1, and 501 gives 2.
    /// </summary>
    [Theory]
    [InlineData("tessu.diamond.500", 500, 1)]
    [InlineData("diamond501x20", 501, 2)]
    [InlineData("pack100", 100, 0)]
    [InlineData("pack101", 101, 1)]
    [InlineData("no.digits", 0, 0)]
    [InlineData("p99999999999", 0, 0)]
    public void A_products_diamonds_are_its_first_digits_and_pick_its_picture(string productId, int diamonds, int picture)
    {
        Assert.Equal(diamonds, TopUpPanel.DiamondsOf(productId));
        Assert.Equal(picture, TopupSlot.PictureOf(diamonds));
    }

    /// <summary>
    /// The slots are keyed by product ID, so the repeated gem100 fills one slot, while the two
    /// packs of 500 both stay. The tie is settled by ID: gem500a comes before gem500b although it
    /// was added later.
    /// </summary>
    [Fact]
    public void Packs_of_equal_diamonds_each_keep_their_slot_from_the_fewest_up()
    {
        var slots = new Dictionary<string, int>();
        foreach (string id in new[] { "gem500b", "gem100", "gem500a", "gem100" })
        {
            slots[id] = TopUpPanel.DiamondsOf(id);
        }

        Assert.Equal([("gem100", 100), ("gem500a", 500), ("gem500b", 500)], TopUpPanel.SlotOrder(slots));
    }

    /// <summary>
    /// A bad entry costs only itself: the one without an ID and the bare 7 are skipped, and "b" is
    /// kept with empty texts and not for sale. Text that is no JSON array at all gives an empty
    /// list instead of an exception.
    /// </summary>
    [Fact]
    public void The_stores_products_are_read_and_an_entry_without_an_id_or_a_broken_answer_is_left_out()
    {
        var products = WebStore.ReadProducts("""
            [{ "id": "a60", "title": "60", "price": "0.99", "currency": "USD", "available": true }, { "title": "no id" }, 7, { "id": "b" }]
            """);
        Assert.Equal([("a60", "0.99", "USD", true), ("b", "", "", false)],
            products.Select(product => (product.id, product.localizedPriceString, product.isoCurrencyCode, product.availableToPurchase)));
        Assert.Empty(WebStore.ReadProducts("{ not json"));
        Assert.Empty(WebStore.ReadProducts("{}"));
    }

    /// <summary>
    /// Promotions need both "enable" set to true and an "android" list that does not name this
    /// version. A missing switch or a missing list counts as off. The version is put in with
    /// Replace because the braces of the JSON would upset string.Format.
    /// </summary>
    [Theory]
    [InlineData("""{ "enable": true, "ignore_version": { "android": [] } }""", true)]
    [InlineData("""{ "enable": true, "ignore_version": { "android": ["0.9.0", "{0}"] } }""", false)]
    [InlineData("""{ "enable": true, "ignore_version": {} }""", false)]
    [InlineData("""{ "enable": false, "ignore_version": { "android": [] } }""", false)]
    [InlineData("""{ "ignore_version": { "android": [] } }""", false)]
    public void Promotions_are_on_unless_the_list_switches_them_off_or_names_this_build(string list, bool enabled) =>
        Assert.Equal(enabled, IAPPackageManager.IsEnabled(JToken.Parse(list.Replace("{0}", Host.Version)), Host.Version));

    [Fact]
    public void A_subscriptions_reward_for_day_0_stands_for_every_day_and_a_levelling_packages_rewards_come_by_level()
    {
        var monthly = new PromotionData { packageType = PackageType.SUBSCRIPTION, subscribeDuration = 7 };
        var daily = monthly.ReadItemJson("""[{ "id": 1, "itemId": 9, "packageId": 4, "amount": 2, "deliverDay": 0 }, { "id": 2, "itemId": 8, "packageId": 4, "amount": 1, "deliverDay": 3 }]""");
        // The day 0 reward becomes seven, for days 1 to 7, and the one for day 3 joins them, which
        // makes eight in order of day. Within day 3 the repeated item 9 stands before item 8.
        Assert.Equal([1, 2, 3, 3, 4, 5, 6, 7], daily.Select(reward => reward.deliverDay));
        Assert.Equal([9, 9, 9, 8], daily.Take(4).Select(reward => reward.itemId));

        var growing = new PromotionData { packageType = PackageType.LEVEL_PROGRESS };
        growing.promotionRewards = growing.ReadItemJson("""[{ "id": 1, "itemId": 7, "level": 30 }, { "id": 2, "itemId": 6, "level": 10 }, { "id": 3, "itemId": 5, "level": 20 }]""");
        Assert.Equal([10, 20, 30], growing.promotionRewards.Select(reward => reward.level));
        // For a levelling package the identifier is the level, so level 10 finds item 6 although
        // it was listed second. The same reward asked as MIXED has no day or level and gives -1.
        Assert.Equal((6, 20, -1), (growing.FindReward(10)!.itemId, growing.FindReward(20)!.GetIdentifier(PackageType.LEVEL_PROGRESS),
            growing.FindReward(20)!.GetIdentifier(PackageType.MIXED)));
        Assert.Null(growing.FindReward(40));

        var mixed = new PromotionData { packageType = PackageType.MIXED };
        mixed.promotionRewards = mixed.ReadItemJson("""[{ "id": 1, "itemId": 4 }, { "id": 2, "itemId": 3 }]""");
        // A mixed package has no days or levels, so any number finds its first reward.
        Assert.Equal(4, mixed.FindReward(99)!.itemId);
    }

    /// <summary>
    /// Covers the allowed range up to its upper edge. A negative or zero duration gives no rewards,
    /// and the longest allowed one gives exactly one reward per day.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(PromotionData.MostSubscriptionDays, PromotionData.MostSubscriptionDays)]
    public void A_subscriptions_days_from_none_to_ten_years_each_get_the_reward_for_day_0(int days, int rewards)
    {
        var subscription = new PromotionData { packageType = PackageType.SUBSCRIPTION, subscribeDuration = days };
        Assert.Equal(rewards, subscription.ReadItemJson(DailyReward).Count);
    }

    /// <summary>
    /// The limit guards memory, since a day 0 reward is copied for each day: without it
    /// int.MaxValue days would mean over two billion objects. One day above the limit is already
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(PromotionData.MostSubscriptionDays + 1)]
    [InlineData(int.MaxValue)]
    public void A_subscription_longer_than_ten_years_is_refused_before_a_reward_is_made_for_each_day(int days)
    {
        var subscription = new PromotionData { packageType = PackageType.SUBSCRIPTION, subscribeDuration = days };
        Assert.Throws<InvalidDataException>(() => subscription.ReadItemJson(DailyReward));
    }

    /// <summary>
    /// The package with both prices shows the choice by language. With only a EUR price neither
    /// language finds its own currency and takes the first, and with no prices at all the result is
    /// null.
    /// </summary>
    [Theory]
    [InlineData(Tessu.Core.Config.SupportedLanguage.THAI, "THB 35")]
    [InlineData(Tessu.Core.Config.SupportedLanguage.JAPANESE, "USD 0.99")]
    public void A_packages_price_is_the_bahts_in_thai_and_the_dollars_otherwise_else_its_first(Tessu.Core.Config.SupportedLanguage language, string shown)
    {
        var package = new AvailablePromotion { priceArray = [new(1, "THB", 35), new(2, "USD", 0.99)] };
        Assert.Equal(shown, PromotionPanelReborn.PriceFor(package, language) is { } price ? $"{price.currency} {price.price}" : null);
        Assert.Equal("EUR", PromotionPanelReborn.PriceFor(new AvailablePromotion { priceArray = [new(3, "EUR", 1)] }, language)!.currency);
        Assert.Null(PromotionPanelReborn.PriceFor(new AvailablePromotion(), language));
    }

    /// <summary>
    /// The plain fields hold the Thai picture. An empty Japanese address falls back to the English
    /// one, not to the Thai one, for both the banner and its button.
    /// </summary>
    [Theory]
    [InlineData(Tessu.Core.Config.SupportedLanguage.THAI, "", "th.png")]
    [InlineData(Tessu.Core.Config.SupportedLanguage.ENGLISH, "", "en.png")]
    [InlineData(Tessu.Core.Config.SupportedLanguage.JAPANESE, "", "en.png")]
    [InlineData(Tessu.Core.Config.SupportedLanguage.JAPANESE, "jp.png", "jp.png")]
    public void A_banner_is_the_picture_of_the_players_language_and_a_japanese_player_without_one_sees_the_english(
        Tessu.Core.Config.SupportedLanguage language, string japanese, string shown)
    {
        var banner = new UrlJson
        {
            urlImage = "th.png",
            urlImageEn = "en.png",
            urlImageJp = japanese,
            urlButtonImage = "th.png",
            urlButtonImageEn = "en.png",
            urlButtonImageJp = japanese,
        };
        var before = Tessu.Core.Config.LanguageEnum;
        Tessu.Core.Config.LanguageEnum = language;
        try
        {
            Assert.Equal((shown, shown), (banner.getUrlImage(), banner.getUrlButtonImage()));
        }
        finally
        {
            Tessu.Core.Config.LanguageEnum = before;
        }
    }

    [Fact]
    public void A_reward_due_anywhere_raises_the_notice_and_collecting_the_last_one_lowers_it()
    {
        var manager = new IAPPackageManager();
        var notices = new List<bool>();
        manager.onNotificationChange += notices.Add;
        var growth = new PromotionData { promotionId = 7, packageType = PackageType.LEVEL_PROGRESS };
        growth.promotionRewards = growth.ReadItemJson("""[{ "id": 1, "itemId": 5, "packageId": 7, "level": 1 }, { "id": 2, "itemId": 6, "packageId": 7, "level": 5 }]""");
        manager.ReceiveTopupPackageInfo(growth);

        // Level 1 of package 7 becomes due, which raises the notice.
        manager.ReceivePromotionRedeemStatus(new PromotionRedeemStatus(7, 1, 0));
        // Package 9 was never received and package 7 has no level 3, so this status and the next
        // change nothing and raise no second notice.
        manager.ReceivePromotionRedeemStatus(new PromotionRedeemStatus(9, 1, 0));
        manager.ReceivePromotionRedeemStatus(new PromotionRedeemStatus(7, 3, 0));
        // Redeeming level 1 leaves nothing due, so the notice is lowered.
        manager.ReceivePromotionRedeemStatus(new PromotionRedeemStatus(7, 1, 1));
        manager.ReceiveDiamondSpendStatus(9, 40);

        Assert.Equal([true, false], notices);
        // Level 5 never had a status and keeps -1, which does not count as due; 0 means due and 1
        // means collected.
        Assert.Equal((1, -1), (growth.FindReward(1)!.isRedeemed, growth.FindReward(5)!.isRedeemed));
        manager.Destroy();
        Assert.Null(IAPPackageManager.Instance);
    }

    /// <summary>
    /// A date without a time reads as midnight, and text that is no date gives null. The "s" format
    /// has no time zone, so the result does not depend on where the test runs.
    /// </summary>
    [Theory]
    [InlineData("2030-01-31 23:59:59", "2030-01-31T23:59:59")]
    [InlineData("2030-01-31", "2030-01-31T00:00:00")]
    [InlineData("soon", null)]
    public void An_expiry_reads_as_a_local_time_to_the_second(string text, string? expected) =>
        Assert.Equal(expected, PromotionGroup.ReadExpiry(text)?.ToString("s", System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The callback must be answered exactly once, whatever arrives, or the caller would wait for
    /// good. An unreadable entry under "promotions" does not switch the list off, but a call that
    /// failed does so even when its text is valid.
    /// </summary>
    [Theory]
    [InlineData("""{ "enable": true, "ignore_version": { "android": [] } }""", true, true)]
    [InlineData("""{ "enable": true, "ignore_version": """, true, false)]
    [InlineData("", true, false)]
    [InlineData("5", true, false)]
    [InlineData("null", true, false)]
    [InlineData("[]", true, false)]
    [InlineData("""{ "enable": true, "ignore_version": 5 }""", true, false)]
    [InlineData("""{ "enable": true, "ignore_version": { "android": [] }, "promotions": [5] }""", true, true)]
    [InlineData("""{ "enable": true, "ignore_version": { "android": [] } }""", false, false)]
    public void A_promotion_list_that_cannot_be_read_opens_the_store_top_up_as_a_missing_one_does(string list, bool arrived, bool enabled)
    {
        var manager = new IAPPackageManager();
        var answers = new List<bool>();
        try
        {
            manager.ReadPromotionList(arrived, System.Text.Encoding.UTF8.GetBytes(list), answers.Add);
            Assert.Equal([enabled], answers);
        }
        finally
        {
            manager.Destroy();
            // The raw list is static and would otherwise be seen by later tests.
            IAPPackageManager.serverConfigRaw = null;
        }
    }

    /// <summary>
    /// The table is keyed by package ID. Text cut off in the middle and an entry without an ID both
    /// give null, which tells the caller to keep what it has, whereas an empty table would wipe it.
    /// </summary>
    [Fact]
    public void An_availability_answer_is_read_by_package_and_one_that_cannot_be_read_gives_no_table()
    {
        var table = IAPPackageManager.ParseAvailability("""
            [{ "id": 4, "name": "Starter", "nameEn": "Starter", "description": "", "descriptionEn": "", "isActive": 1, "available": 1,
               "limit": 1, "prices": [{ "id": 1, "currency": "THB", "price": 35.0 }] }]
            """);
        Assert.NotNull(table);
        Assert.Equal((4, "THB", 35.0), (table.Single().Key, table[4].priceArray[0].currency, table[4].priceArray[0].price));
        Assert.Null(IAPPackageManager.ParseAvailability("[{ \"id\": 4, "));
        Assert.Null(IAPPackageManager.ParseAvailability("[{ \"name\": \"no id\" }]"));
    }

    /// <summary>
    /// One wrong entry refuses the whole answer here, unlike the product list, where only the bad
    /// entry is dropped.
    /// </summary>
    [Theory]
    [InlineData("5")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("")]
    [InlineData("[5]")]
    [InlineData("""[{ "id": {}, "prices": [] }]""")]
    [InlineData("""[{ "id": 4, "name": {}, "prices": [] }]""")]
    [InlineData("""[{ "id": 4, "prices": [5] }]""")]
    public void An_availability_answer_of_another_shape_gives_no_table_so_the_types_table_is_kept(string answer) =>
        Assert.Null(IAPPackageManager.ParseAvailability(answer));

    /// <summary>
    /// Fields of the wrong type, such as an ID that is an object or "yes" for a true or false, drop
    /// the entry instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("5")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("")]
    [InlineData("[5, null]")]
    [InlineData("""[{ "id": {}, "title": "60" }]""")]
    [InlineData("""[{ "id": ["a60"] }]""")]
    [InlineData("""[{ "id": "a60", "available": "yes" }]""")]
    public void A_products_answer_of_another_shape_gives_no_products_so_the_store_reports_none(string answer) =>
        Assert.Empty(WebStore.ReadProducts(answer));

    /// <summary>
    /// Both fields must be present and be text, because a purchase without a transaction ID could
    /// not be matched to the server's verdict.
    /// </summary>
    [Theory]
    [InlineData("""{ "transactionId": "T1", "receipt": "R1" }""", true)]
    [InlineData("5", false)]
    [InlineData("null", false)]
    [InlineData("[]", false)]
    [InlineData("", false)]
    [InlineData("""{ "transactionId": {}, "receipt": "R1" }""", false)]
    [InlineData("""{ "transactionId": "T1", "receipt": ["R1"] }""", false)]
    [InlineData("""{ "transactionId": "T1" }""", false)]
    public void A_purchase_answer_without_a_transaction_and_receipt_in_text_is_a_failed_purchase(string answer, bool paid) =>
        Assert.Equal(paid ? ("T1", "R1") : null, WebStore.ReadReceipt(answer));

    [Theory]
    [InlineData(DailyReward, "", true)]
    [InlineData("5", "", false)]
    [InlineData("null", "", false)]
    [InlineData("{}", "", false)]
    [InlineData("", "", false)]
    [InlineData("[5]", "", false)]
    [InlineData("""[{ "id": "one", "itemId": 9, "packageId": 4, "amount": 2 }]""", "", false)]
    [InlineData(DailyReward, "{ broken", false)]
    public void A_package_whose_rewards_or_server_words_do_not_read_fails_its_message_before_it_is_kept(string rewards, string server, bool kept)
    {
        // Fills the table of handlers that Receive looks the message up in.
        TCPReceive.Init();
        var manager = new IAPPackageManager();
        try
        {
            // The fields must be written in the order and width in which the handler reads them:
            // the first 4 is the package ID checked at the end, and the two JSON texts come last.
            // A changed type here would shift everything after it.
            var packet = new Packet().Write(4).Write("Daily").Write("Daily").Write("").Write("").Write((short)PackageType.MIXED)
                .Write((byte)1).Write(0).Write(0).Write(0).Write(0).Write(0).Write(rewards).Write(server);
            void Receive() => TCPReceive.methodReceive[TCPCommand.TOPUP_PACKAGE_INFO](packet);
            if (kept)
            {
                Receive();
            }
            else
            {
                // The message loop logs a handler that fails, as it does any message it cannot read.
                Assert.ThrowsAny<Exception>(Receive);
            }

            // After a failure the package must be absent, not half filled, so both texts have to
            // be read before it is stored.
            Assert.Equal(kept, manager.promotionDataDic.ContainsKey(4));
        }
        finally
        {
            manager.Destroy();
        }
    }
}
