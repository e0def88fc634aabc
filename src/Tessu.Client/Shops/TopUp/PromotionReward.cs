/*
 * Shows one box of a package and lets the player ask for its reward. Init stores the package type,
 * package id and box number first, since the header, the hint and the redeem request read them. It
 * then lets SetGetButton decide isAcceptable before InitReward builds the item slots, whose glow
 * copies that flag. A click only sends a request; the box changes when SetGetButton is called with
 * a new state.
 */
namespace Tessu.Shops;

/// <summary>The box of one day or level of a package: its items, and the button that collects them once they are due.</summary>
public sealed class PromotionReward : Template
{
    private const float IconSize = 40;

    private Widget descriptionPanel = null!;

    public PackageType packageType { get; private set; }

    /// <summary>
    /// Stays -1 until Init; afterwards it goes with identifier into the redeem request.
    /// </summary>
    public int packageId { get; private set; } = -1;

    public int identifier { get; private set; } = -1;

    /// <summary>
    /// Set only by SetGetButton, and read by AddReward for the glow of a slot.
    /// </summary>
    public bool isAcceptable { get; private set; }

    /// <summary>
    /// The shown slots by item id, so one item never fills two slots.
    /// </summary>
    public Dictionary<int, PromotionRewardSlot> rewardDic { get; } = [];

    public Label headerText { get; private set; } = null!;

    public Button getButton { get; private set; } = null!;

    public Widget notGetButtonImage { get; private set; } = null!;

    public Label notGetButtonText { get; private set; } = null!;

    /// <summary>
    /// Its alpha shows or hides the hint over the items without deactivating the panel.
    /// </summary>
    public CanvasGroup descriptionCanvas { get; private set; } = null!;

    public Label descriptionImage { get; private set; } = null!;

    public Label descriptionText { get; private set; } = null!;

    public Widget slotParent { get; private set; } = null!;

    public void Init(int boxIdentifier, PromoReward reward, PromotionData promotion)
    {
        (packageType, packageId, identifier) = (promotion.packageType, reward.packageId, boxIdentifier);
        SceneObject.Name = $"Reward{boxIdentifier}";
        SetGetButton(reward.isRedeemed);
        InitHeaderText(reward, promotion);
        InitReward(reward);
    }

    public void InitHeaderText(PromoReward reward, PromotionData promotion) => headerText.Text = promotion.packageType switch
    {
        PackageType.SUBSCRIPTION => Language.Format(PromotionTexts.Day, identifier),
        PackageType.LEVEL_PROGRESS => Language.Format(PromotionTexts.Level, identifier),
        _ => "",
    };

    /// <summary>The box's items from this reward alone.</summary>
    public void InitReward(PromoReward reward)
    {
        // The slots and their dictionary entries go together; an entry left behind would make
        // AddReward fill a destroyed slot instead of creating one.
        slotParent.Rect.DestroyChildren();
        rewardDic.Clear();
        AddReward(reward, null);
    }

    /// <summary>Adds a reward's item to those the box shows; an item the box already shows takes this reward's amount.</summary>
    public void AddReward(PromoReward reward, PromotionData? promotion)
    {
        // An amount is replaced, not summed: an item added with 5 and then with 3 shows 3.
        if (!rewardDic.TryGetValue(reward.itemId, out var slot))
        {
            slot = rewardDic[reward.itemId] = Template.Create<PromotionRewardSlot>(slotParent);
        }

        slot.Init(InventoryMapperSlot.CreateCustomInventory(-1, -1, Item.CreateItem(reward.itemId, reward.amount), InventoryMapperSlot.SlotType.DUMMY));
        // The glow is copied at this moment. A later SetGetButton does not reach slots already
        // built; SetAnimationReward does.
        slot.SetAcceptableRewardAnimation(isAcceptable);
    }

    /// <summary>Only a state of 0 may be collected; a reward not reported yet says why it waits.</summary>
    public void SetGetButton(int redeemed)
    {
        // State 0 shows the button without a hint; -1 shows the hint and the "not yet" text; 1
        // shows the "collected" text without a hint. Any other value, such as 2, shows "not yet"
        // with neither button nor hint.
        isAcceptable = redeemed == 0;
        getButton.Interactable = isAcceptable;
        getButton.SetActive(isAcceptable);
        notGetButtonImage.SetActive(!isAcceptable);
        descriptionCanvas.Alpha = redeemed == -1 ? 1 : 0;
        if (redeemed == 1)
        {
            notGetButtonText.Says(PromotionTexts.Collected);
        }
        else
        {
            // Also runs for state 0, where the alpha of 0 set above keeps the hint unseen.
            InitDescription();
            notGetButtonText.Says(PromotionTexts.NotYet);
        }
    }

    /// <summary>
    /// Reads packageType and identifier, so Init must have stored them: a LEVEL_PROGRESS box
    /// numbered 5 puts 5 into its hint.
    /// </summary>
    public void InitDescription()
    {
        bool hints = packageType is PackageType.LEVEL_PROGRESS or PackageType.SUBSCRIPTION;
        descriptionImage.SetActive(hints);
        (descriptionImage.Text, descriptionText.Text) = packageType switch
        {
            PackageType.LEVEL_PROGRESS => (Glyphs.TrendUp, Language.Format(PromotionTexts.LevelHint, identifier)),
            PackageType.SUBSCRIPTION => (Glyphs.Calendar, Language.GetText(PromotionTexts.SubscriptionHint)),
            _ => ("", ""),
        };

        // A hint hides the reward whole; with none to give, the reward itself shows what waits.
        descriptionPanel.Colored(hints ? Theme.Well : Color.Clear);
    }

    /// <summary>
    /// Changes the glow alone; isAcceptable and the button keep their state.
    /// </summary>
    public void SetAnimationReward(bool acceptable)
    {
        foreach (var slot in rewardDic.Values)
        {
            slot.SetAcceptableRewardAnimation(acceptable);
        }
    }

    public void OnGetButtonClick()
    {
        // The particles need an open promotion panel, while the request below is sent with or
        // without one.
        if (PromotionPanelReborn.instance is { } panel)
        {
            panel.PlayStarParticle(getButton.Rect.ScreenRect.Center);
        }

        TCPSend.TopupPackageRedeem(packageId, identifier);
    }

    /// <summary>
    /// The hint lies over the item row and lets clicks through to it. The button and its substitute
    /// share one place, and SetGetButton keeps exactly one of them active.
    /// </summary>
    protected override Widget Layout() =>
        Column(Gap.Small,
                headerText = Heading().Centered(),
                Stack(
                        slotParent = Row(Gap.Small).Justify(Align.Center).Named("RewardItems"),
                        descriptionPanel = Stack(Column(Gap.Tiny, descriptionImage = Glyph(Glyphs.Calendar, IconSize).Colored(Theme.Highlight),
                                    descriptionText = SoftText().Small().Centered()).AlignItems(Align.Center))
                            .Fill().Background(Theme.Well, Theme.WellRadius).ClickThrough().Also(out CanvasGroup description)
                            .With(_ => descriptionCanvas = description))
                    .Height(Theme.SlotSize + 56),
                Stack(
                    getButton = PrimaryButton(PromotionTexts.Collect, OnGetButtonClick, Glyphs.Gift).Named("CollectReward"),
                    notGetButtonImage = Stack(notGetButtonText = OneLine().Colored(Theme.SoftText).Centered()).Fill()
                        .Background(Theme.Well, Theme.ControlRadius)))
            .Pad(Gap.Medium).Background(Theme.Raised, Theme.WellRadius).Width(250);
}
