/*
 * Drives the capsule machine and its limited, lucky-draw form through the messages a server would
 * send, then reads the panel's state. The constructor installs sample data and fills the tables
 * and message handlers; each test then opens a panel, feeds it prize lines or draw answers through
 * Receive, and checks lines, texts, pop-ups and timing. Prize and Reward build the message bytes,
 * so their field order must match what the handlers read.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;
using Ball = Tessu.Shops.GachaShop.GachaBallColor;

namespace Tessu.Client.Tests.Store;

/// <summary>The capsule machine's prize lines, its answers and its rules of reveal and sale, fed as the server sends them.</summary>
public sealed class GachaShopTests : HubRig
{
    private const int Bread = 200001;
    private const int Apple = 200002;
    private const int Tonic = 200003;
    private const int Wings = 110012;

    public GachaShopTests()
    {
        // The sample files must be in the data folder before the item and shop tables are
        // initialised.
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
        ShopData.Init();
        TCPReceive.Init();
    }

    [Theory]
    [InlineData(Ball.BLACK, 1)]
    [InlineData(Ball.RED, 7)]
    [InlineData(Ball.RANK_S, 3)]
    [InlineData(Ball.RANK_C, 2)]
    [InlineData(Ball.RANK_F, 1)]
    [InlineData((Ball)50, 4)]
    public void Each_capsule_has_its_animation_and_an_unknown_one_plays_the_green(Ball ball, int animation)
    {
        Assert.Equal(animation, GachaShop.GetBallColorAnim(ball));
        // The error is expected for the unknown colour and must be absent for the known ones.
        Assert.Equal(ball == (Ball)50, host.Errors.Contains("ERROR COLOR 50"));
    }

    [Fact]
    public void A_prize_listed_again_only_changes_its_count_a_line_without_one_counts_minus_one_and_promoted_prizes_come_first()
    {
        var panel = Open();
        Receive(TCPCommand.SHOP_GACHA_ITEM_INVENTORY, Prize(Bread, Ball.BLACK, PromotionType.NONE, 4));
        Receive(TCPCommand.SHOP_GACHA_ITEM_INVENTORY, Prize(Apple, Ball.BLUE, PromotionType.HOT, 2));
        // With a null amount the count is left out of the message altogether, and the line then
        // reads -1.
        Receive(TCPCommand.SHOP_GACHA_ITEM_INVENTORY, Prize(Tonic, Ball.GOLD, PromotionType.SALE, null));
        // Bread comes a second time with another count and another colour; both replace the old
        // values, 4 and BLACK becoming 1 and RED, and no fourth line appears.
        Receive(TCPCommand.SHOP_GACHA_ITEM_INVENTORY, Prize(Bread, Ball.RED, PromotionType.NONE, 1));
        Receive(TCPCommand.SHOP_INVENTORY_FINISHED, []);

        Assert.Equal(3, panel.gachaItemDict.Count);
        Assert.Equal((1, Ball.RED, -1), (panel.gachaItemDict[Bread].Amount, panel.gachaItemDict[Bread].color, panel.gachaItemDict[Tonic].Amount));
        // The lines arrived as Bread, Apple, Tonic; on screen the sale comes first, then the hot
        // one, then the one without promotion.
        Assert.Equal([Tonic, Apple, Bread], panel.gachaItemDict.Values.OrderBy(line => line.SceneObject.SiblingIndex).Select(line => line.item!.itemId));
    }

    [Fact]
    public void The_fitting_room_shows_only_while_a_prize_is_chosen()
    {
        var panel = Open();
        host.Step();
        Receive(TCPCommand.SHOP_GACHA_ITEM_INVENTORY, Prize(Wings, Ball.GOLD, PromotionType.NONE, 1));
        Receive(TCPCommand.SHOP_GACHA_ITEM_INVENTORY, Prize(Bread, Ball.BLACK, PromotionType.NONE, 4));
        // Listing prizes is not choosing one, so the preview is still hidden.
        Assert.False(panel.previewObject.Rect.IsActiveSelf);

        // The wings can be worn, so the room is there for them whatever is listed after them.
        Assert.True(panel.characterPreviewContainer.Rect.IsActiveSelf);

        // Each step chooses a prize or lets it go; the room stays while any prize is chosen.
        foreach (var (itemId, on, shown) in new[] { (Wings, true, true), (Bread, true, true), (Bread, false, false), (Wings, true, true), (Wings, false, false) })
        {
            // Switching Bread on while the wings are chosen moves the choice within the toggle
            // group, so switching Bread off afterwards leaves nothing chosen.
            panel.gachaItemDict[itemId].Rect.GetComponent<Toggle>()!.IsOn = on;
            // The item and the switch are compared with themselves only so that a failure names
            // its step.
            Assert.Equal((itemId, on, shown), (itemId, panel.toggleGroup.Active is not null, panel.previewObject.Rect.IsActiveSelf));
        }
    }

    [Fact]
    public void A_failed_draw_shows_nothing_another_shops_answer_is_ignored_and_a_kind_that_draws_nothing_is_bad_data()
    {
        var panel = Open();
        Receive(TCPCommand.SHOP_GACHA_BUY, Reward(false, ShopType.GACHA_ITEM, Tonic, Ball.BLUE));
        // This answer reports success, but for the item shop, so the open capsule machine must not
        // show it.
        Receive(TCPCommand.SHOP_GACHA_BUY, Reward(true, ShopType.ITEM, Tonic, Ball.BLUE));
        Assert.Null(panel.shownReward);
        // A shop type that has no draws throws instead of being passed over.
        Assert.Throws<NotImplementedException>(() => Receive(TCPCommand.SHOP_GACHA_BUY, Reward(true, ShopType.VIP, Tonic, Ball.BLUE)));
    }

    [Fact]
    public void With_the_capsule_skipped_the_prize_shows_at_once_with_its_stars_and_a_gold_one_is_never_sold()
    {
        var panel = Open();
        // Both shortcuts are on: the prize appears without the capsule, and a sale would go ahead
        // without its question.
        panel.skipGachaAnimation.IsOn = panel.sellNoAsk.IsOn = true;
        Receive(TCPCommand.SHOP_GACHA_BUY, Reward(true, ShopType.GACHA_ITEM, Tonic, Ball.GOLD));

        Assert.True(panel.rewardPanel.Rect.IsActiveSelf);
        Assert.False(panel.rewardAnim.Rect.IsActiveSelf);
        // The 2 is the count Reward writes into each answer, and a gold prize lights five stars.
        Assert.Equal(("Red Tonic x 2", 5), (panel.rewardItemName.Text, panel.stars.Count(star => star.Rect.IsActiveSelf)));
        panel.OnSellButton();
        Assert.Equal(Language.GetText(DrawTexts.TooRareToSell), UIMainManager.Instance.GetPopupActionsPanel()!.text1.Text);
        // The refusal leaves the button usable, as no sale was begun.
        Assert.True(panel.sellButton.Interactable);
    }

    [Fact]
    public void The_sale_question_names_the_prize_its_count_and_the_price_of_one()
    {
        var panel = Open();
        panel.skipGachaAnimation.IsOn = true;
        Receive(TCPCommand.SHOP_GACHA_BUY, Reward(true, ShopType.GACHA_ITEM, Tonic, Ball.BLUE));
        panel.OnSellButton();
        var row = ItemData.Get(Tonic)!;
        // The count is 2, but the price is that of a single piece and is not multiplied.
        Assert.Equal($"{row.itemName}<b> x </b>2\n{Language.GetText(DrawTexts.Price)}: {row.GetSellPrice()}",
            UIMainManager.Instance.GetPopupActionsPanel()!.text1.Text);
    }

    [Fact]
    public void A_second_prize_while_the_first_capsule_opens_leaves_only_its_own_capsule()
    {
        var panel = Open();

        // The capsule's skeleton loads in the background; a fixed half second of frames does not wait for a busy machine.
        host.RunUntil(() => panel.gachaAnimData is not null);
        Receive(TCPCommand.SHOP_GACHA_BUY, Reward(true, ShopType.GACHA_ITEM, Tonic, Ball.BLUE));
        // The first capsule is kept here because the second answer puts another in its place on
        // the panel.
        var first = panel.capsuleGraphic;
        Receive(TCPCommand.SHOP_GACHA_BUY, Reward(true, ShopType.GACHA_ITEM, Tonic, Ball.RED));

        host.Step();
        Assert.NotNull(first);
        // Checked after a step, so that the frame in which the old capsule goes has passed.
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Single(panel.rewardAnim.Rect.GetComponentsInChildren<Tessu.Engine.Animation.SkeletonGraphic>());
    }

    [Fact]
    public void A_machine_opened_over_another_closes_it_first()
    {
        var first = Open();
        var second = Open();
        Assert.Same(second, GachaShop.instance);
        host.Step();
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        // The name is not in the sample shop data, so each of the two openings logs this once.
        Assert.Equal(2, host.Errors.Count(error => error == "capsules not exist in shopData"));
    }

    [Fact]
    public void A_lucky_draw_counts_neither_last_prizes_nor_negative_stock_and_an_empty_pool_draws_nothing()
    {
        var panel = OpenLucky();
        Receive(TCPCommand.SHOP_GACHA_ITEM_INVENTORY, Prize(Bread, Ball.RANK_F, PromotionType.NONE, 2));
        Receive(TCPCommand.SHOP_GACHA_ITEM_INVENTORY, Prize(Apple, Ball.RANK_C, PromotionType.NONE, -1));
        Receive(TCPCommand.SHOP_GACHA_ITEM_BONUS_LAST_ITEM_INVENTORY, Prize(Wings, Ball.RANK_S, PromotionType.NONE, 1));
        Receive(TCPCommand.SHOP_GACHA_ITEM_BONUS_LAST_ITEM_INVENTORY, Prize(Wings, Ball.RANK_S, PromotionType.NONE, 1));
        // BLUE is a capsule colour and no rank, so the limited machine rejects the line, and the
        // one piece it offers is not counted below.
        Assert.Throws<InvalidDataException>(() => Receive(TCPCommand.SHOP_GACHA_ITEM_INVENTORY, Prize(Tonic, Ball.BLUE, PromotionType.NONE, 1)));

        // Only the two Bread count: Apple's stock is -1 and the wings are a last prize. The wings
        // were also announced twice and must be listed once.
        Assert.Equal(2, panel.ticketCount);
        Assert.Equal([Wings], panel.gachaLastItem);
        Assert.Equal(Language.Format(GachaShopLimited.PoolText, 2), panel.totalPrizePool.Text);
        Assert.Same(panel.rankS.container.Rect, panel.gachaItemDict[Wings].Rect.Parent);

        // Bread goes from 2 to 0, which leaves nothing to draw.
        Receive(TCPCommand.SHOP_GACHA_ITEM_INVENTORY, Prize(Bread, Ball.RANK_F, PromotionType.NONE, 0));
        // With the question switched off, the re-roll button acts at once, like the other two ways
        // to draw.
        panel.reRollNoAsk.IsOn = true;
        foreach (var draw in new Action[] { panel.Gacha_buy_Without_Ticket, () => panel.Gacha_Buy_FreeTicket(panel.paymentHandler.paymentOptionsTicketOnly[0]), panel.ReRollButton })
        {
            draw();
            // A null payment option shows that the refusal came before any payment was chosen.
            Assert.Equal((Language.GetText(GachaShopLimited.EmptyPoolText), Language.GetText(GachaShopLimited.EmptyPoolRefusal), null),
                (panel.totalPrizePool.Text, UIMainManager.Instance.GetPopupActionsPanel()?.text1.Text, panel.lastPaymentOption));
        }
    }

    [Fact]
    public void Last_prizes_won_together_show_one_gap_apart_and_the_panel_waits_for_the_second()
    {
        var panel = OpenLucky();
        // Both wins arrive before a frame has run, so the panel has to queue the second behind the
        // first.
        Receive(TCPCommand.SHOP_GACHA_ITEM_BONUS_LAST_ITEM_WIN, new Packet().Write(Wings).Write((byte)Ball.RANK_S).Write((byte)0).GetByteArray());
        Receive(TCPCommand.SHOP_GACHA_ITEM_BONUS_LAST_ITEM_WIN, new Packet().Write(Tonic).Write((byte)Ball.RANK_A).Write((byte)0).GetByteArray());

        // Seconds after the wins, what is shown and whether the panel takes input.
        double elapsed = 0;
        // The first prize appears about four seconds after the wins and the second about four
        // seconds after that; input returns only with the second, as the queue is then empty.
        foreach (var (until, shown, input) in new (double, int?, bool)[] { (3.9, null, false), (4.1, Wings, false), (7.9, Wings, false), (8.1, Tonic, true) })
        {
            // Only the time since the last check is run: 3.9 seconds, then 0.2, 3.8 and 0.2.
            host.Run(until - elapsed);
            elapsed = until;
            Assert.Equal((until, shown, input), (until, panel.shownReward?.itemId, panel.canvasGroup.Interactable));
        }
    }

    private GachaShopLimited OpenLucky()
    {
        var panel = UIMainManager.Instance.GachaShopLimitedCreate("lucky", PaymentType.COIN, 30, "Lucky", new ShopTicket([400001]), 3_600_000, -1);
        host.Step();
        return panel;
    }

    private static GachaShop Open() =>
        UIMainManager.Instance.GachaShopCreate("capsules", PaymentType.COIN, 100, "Capsules", new ShopTicket([400001]), -1);

    private static void Receive(TCPCommand command, byte[] bytes) => TCPReceive.methodReceive[command](new Packet(bytes));

    /// <summary>
    /// Writes the item id, a byte for the colour, a byte for the promotion and, unless the amount
    /// is null, the count as four bytes.
    /// </summary>
    private static byte[] Prize(int itemId, Ball ball, PromotionType promotion, int? amount)
    {
        var packet = new Packet().Write(itemId).Write((byte)ball).Write((byte)promotion);
        return (amount is { } count ? packet.Write(count) : packet).GetByteArray();
    }

    /// <summary>
    /// The count is fixed at 2 and written as two bytes; the tests of the prize name and the sale
    /// question rely on it.
    /// </summary>
    private static byte[] Reward(bool success, ShopType type, int itemId, Ball ball) =>
        new Packet().Write(success ? (byte)1 : (byte)0).Write((byte)type).Write(itemId).Write((short)2).Write((byte)ball).Write(4).GetByteArray();
}
