/*
 * Builds a window with one card for each way of paying for a battle pass tier, reading the offers
 * from the open BattlePassPanel. Layout makes the empty window, then OnStart adds a
 * TierUnlockPanel per payment and fills each through Init and AddPayment. Pressing a buy button
 * goes through Confirm, which asks the player first, then hands the purchase to BattlePassPanel
 * and closes this window through the static instance.
 */
using System.Globalization;

namespace Tessu.Progression;

/// <summary>The offers that unlock a tier of the battle pass, with diamonds or with items handed over, and what each tier brings.</summary>
public sealed class BattlePassPremiumPanel : Panel
{
    /// <summary>The colour of the traded item's name in the question.</summary>
    public const string ItemNameOpen = "<b><color=#22AA89>";
    /// <summary>
    /// Closes the tags of ItemNameOpen in reverse order, colour before bold, so a change to one
    /// constant needs the matching change in the other.
    /// </summary>
    public const string ItemNameClose = "</color></b>";

    private Label headerText = null!;
    private RowLayout tierArea = null!;

    public static BattlePassPremiumPanel? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Holds one entry per payment, not per tier: a tier that can be paid for with items and with
    /// diamonds has two entries and two cards.
    /// </summary>
    public List<TierUnlockPanel> tierUnlockPanels { get; } = [];

    public Button exitButton { get; private set; } = null!;

    public void Destroy() => Rect.Destroy();

    /// <summary>The question asked before a tier is bought with items.</summary>
    public static string TradeQuestion(ProgressionTier tier, int itemId, int price) => Language.Format(BattlePassTexts.TradeQuestion,
        BattlePassManager.GetTierName(tier), ItemNameOpen + (ItemData.Get(itemId)?.itemName ?? "") + ItemNameClose,
        price.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Assigns headerText, exitButton and tierArea while the tree is built, so it has to run before
    /// OnStart, which writes to the header and fills the row.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(Destroy),
            Window(TitleIcon(Glyphs.Crown), headerText = Title(), exitButton = CloseButton(Destroy),
                tierArea = Row(Gap.Large).Justify(Align.Center)));

    protected override void OnCreated()
    {
        instance = this;
        IAPPackageManager.Instance?.RequestPackageInfo();
    }

    protected override void OnStart()
    {
        headerText.Says(BattlePassTexts.UnlockPremiumTitle);
        // The offers come only from the open pass, so without one the window keeps its title above
        // an empty row.
        if (BattlePassPanel.instance is not { } pass)
        {
            return;
        }

        foreach (var data in pass.battlePassDataDict.Values)
        {
            foreach (var payment in data.tier_payment)
            {
                GameManager.DebugLogWarning($"tierPayment: {payment.payment_type}");
                var offer = new TierUnlockPanel(tierArea, payment.tier);
                offer.Init(data.GetTierBenefit(payment.tier));
                // The button is disabled once the owned tier's number reaches the payment's. With
                // ownTier 2, payments for tiers numbered 1 and 2 are disabled, while one numbered
                // 3 can still be bought.
                offer.AddPayment(payment, data.ownTier >= (int)payment.tier);
                tierUnlockPanels.Add(offer);
            }
        }
    }

    protected override void OnDestroyed()
    {
        // The pass may be gone before this window, hence the null check. BattlePassRewardReceive
        // makes the same call when it closes.
        BattlePassPanel.instance?.EnableDisplayItemPanel(true);
        tierUnlockPanels.Clear();
    }

    /// <summary>One way to pay for a tier, on a card of its own: what the tier brings, and a diamond button or a button that hands items over.</summary>
    public sealed class TierUnlockPanel
    {
        public TierUnlockPanel(Widget area, ProgressionTier tier)
        {
            this.tier = tier;
            // The trade row and both buttons start hidden; AddPayment then reveals those that fit
            // the payment, so a card that never gets one shows no way to pay.
            var way = Column(Gap.Medium,
                    tradeItemPanel = Clickable(Row(Gap.Medium, tradeItem = Create<LoadIconItemReborn>(), tradeItemName = OneLine().Grow()))
                        .Named("TradeItemPanel").Hidden(),
                    Row(Gap.Medium,
                            diamondBuyButton = PrimaryButton("", null, Glyphs.Diamond).Named("BuyButton").Hidden(),
                            unlockItemButton = PrimaryButton(BattlePassTexts.UnlockWithItem, null, Glyphs.Swap).Named("UnlockItemButton").Hidden())
                        .Justify(Align.Center).Named("ButtonPanel"))
                .Named($"Pay{tier}");
            area.Holding(Card(
                    headerText = Heading(BattlePassTexts.TierOffer).Centered().Named("Header"),
                    descriptionContent = Column(Gap.Small).Named("Description").Grow(),
                    way)
                .Width(480).Named($"Tier{tier}"));
        }

        public ProgressionTier tier { get; }

        public Label headerText { get; }

        public ColumnLayout descriptionContent { get; }

        public Button diamondBuyButton { get; }

        public Button unlockItemButton { get; }

        public Button tradeItemPanel { get; }

        public LoadIconItemReborn tradeItem { get; }

        public Label tradeItemName { get; }

        public void Init(TierBenefit? benefit)
        {
            headerText.Says(BattlePassTexts.TierOffer);
            // Old lines go first, so a repeated Init replaces the list instead of lengthening it.
            // A null benefit counts as an empty list and leaves the description blank.
            descriptionContent.Contents.DestroyChildren();
            foreach (string line in benefit?.benefitArray ?? [])
            {
                descriptionContent.Holding(Row(Gap.Small, Glyph(Glyphs.Star, 24).Colored(Theme.Highlight), SoftText(line).Grow()));
            }
        }

        public void AddPayment(TierPayment payment, bool unlocked)
        {
            // A payment type other than these two matches no case and leaves the card with its
            // description but no button.
            switch (payment.payment_type)
            {
                case BattlePassPaymentType.TRADE:
                    unlockItemButton.SceneObject.SetActive(true);
                    unlockItemButton.Interactable = !unlocked;
                    unlockItemButton.OnClick(() => Confirm(TradeQuestion(payment.tier, payment.item_id, payment.price), payment));
                    tradeItemPanel.SceneObject.SetActive(true);
                    // The price serves as the item's amount, so the icon stands for the whole
                    // cost: a price of 5 makes a dummy slot with 5 of the item.
                    tradeItem.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(payment.item_id, payment.price)));
                    tradeItemName.Text = ItemData.Get(payment.item_id)?.itemName ?? "";
                    tradeItemPanel.OnClick(() => Extension.TopUpPromotion(Player.SelfPlayerUid));
                    break;
                case BattlePassPaymentType.DIAMOND:
                    diamondBuyButton.SceneObject.SetActive(true);
                    diamondBuyButton.Label!.Text = payment.price.ToString(CultureInfo.InvariantCulture);
                    diamondBuyButton.Interactable = !unlocked;
                    diamondBuyButton.OnClick(() => Confirm(Language.Format(BattlePassTexts.BuyWithDiamonds, BattlePassManager.GetTierName(payment.tier),
                        PaymentType.CASH.ToRichText(payment.price)), payment));
                    break;
            }
        }

        /// <summary>
        /// Being static, it knows nothing of the card that was pressed; the tier and payment type
        /// travel in the payment that the callback captures.
        /// </summary>
        private static void Confirm(string question, TierPayment payment) => UIMainManager.Instance.PopupActionsPanelCreate(
            BattlePassTexts.UnlockPremiumTitle, question, BattlePassTexts.Buy, () =>
            {
                // Both instances are read when the player agrees, not when the question opens.
                // With no pass by then, no purchase is requested, but this window still closes.
                BattlePassPanel.instance?.BattlepassBuyRewardTier(payment.tier, payment.payment_type);
                instance?.Destroy();
            }, UITexts.Cancel);
    }
}
