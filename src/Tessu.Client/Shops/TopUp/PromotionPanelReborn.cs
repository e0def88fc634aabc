/*
 * Runs the promotion window from opening to destruction. OnCreated locks the game's input, starts
 * the opening animation and calls LoadData, which makes a row for each package and switches the
 * first one on. From there a toggle's change drives the display: OnToggleGroupValueChange records
 * the choice and refills the words, price, banner and reward boxes from IAPPackageManager's data.
 * Redeem statuses arrive by event from OnStart onwards and update the boxes on show. OnDestroyed
 * gives back the input lock, the banner textures and the star burst.
 */
using System.Globalization;

namespace Tessu.Shops;

/// <summary>
/// The top-up promotions: their list, with the diamond-spend ones first and the bought ones last; the chosen one's banner, words,
/// price and reward boxes, each of which collects its items once they are due. Buying opens the web top-up page.
/// </summary>
public sealed partial class PromotionPanelReborn : Panel
{
    public const string LockKey = "PromotionUI";
    public const string RequiredSpend = "required_diamond_spend";
    public const string ThaiCurrency = "THB";
    public const string OtherCurrency = "USD";
    private const float OpenSeconds = 0.25f;
    private const float RewardStepSeconds = 0.01f;

    /// <summary>
    /// The filling of reward boxes in progress, or null once it has run to its end.
    /// </summary>
    private Routine? rewardRoutine;
    private Sequence? opening;

    public static PromotionPanelReborn? instance { get => field.OrNull(); private set; }

    public Dictionary<int, PromotionGroup> promotionGroupDic { get; } = [];

    /// <summary>
    /// Keyed by level or day. Other kinds of package give -1 for each reward, so all their rewards
    /// share a single box.
    /// </summary>
    public Dictionary<int, PromotionReward> promotionRewardDic { get; } = [];

    public PromotionGroup? selectedPromotionGroup { get; private set; }

    /// <summary>
    /// The banner pictures loaded while the window is open, destroyed together in OnDestroyed.
    /// </summary>
    public List<Texture> textureList { get; } = [];

    public ParticleGraphic? starParticle { get => field.OrNull(); private set; }

    /// <summary>The price shown for a package: the baht one in Thai, the dollar one otherwise, else the first.</summary>
    public static PromotionPrice? PriceFor(AvailablePromotion package, Config.SupportedLanguage language)
    {
        // With prices EUR 5 and USD 6, Thai finds no baht price and gets the first, EUR 5, while
        // English gets USD 6. An empty price array gives null.
        string wanted = language == Config.SupportedLanguage.THAI ? ThaiCurrency : OtherCurrency;
        return package.priceArray.FirstOrDefault(price => price.currency == wanted) ?? package.priceArray.FirstOrDefault();
    }

    public void LoadData()
    {
        // Copied to a list, so that the loop below does not run over the manager's live
        // dictionary.
        var packages = IAPPackageManager.Instance?.promotionDataDic.Values.ToList() ?? [];
        if (packages.Count == 0)
        {
            bannerCanvasGroup.Alpha = rewardCanvasGroup.Alpha = 0;
            return;
        }

        foreach (var promotion in packages)
        {
            var group = Template.Create<PromotionGroup>(groupTransform);
            group.Init(promotion, toggle =>
            {
                // The chosen promotion takes no tap that would switch it off, but must not look switched off for that; turning
                // off gives it back its ordinary look.
                var ordinary = toggle.Colors;
                // The handler is added only after the toggle has joined the group, so a change up
                // to that point does not reach the window.
                toggle.Changed.Clear();
                toggle.Group = groupToggles;
                toggle.Changed.Add(isOn =>
                {
                    toggle.Colors = isOn ? Theme.Unchanging : ordinary;
                    // Reads group.promotionData at the moment of the change, not the loop's
                    // promotion, so that data swapped in by Refresh is what gets shown.
                    OnToggleGroupValueChange(toggle, group, group.promotionData, isOn);
                });
            });
            // Tested before the bought state, so a diamond-spend package stays in its own column
            // even when it counts as bought.
            if (promotion.packageType == PackageType.DIAMOND_SPEND)
            {
                group.Rect.SetParent(paidDiamondGroupTransform.Contents);
            }
            else if (group.isPurchased)
            {
                group.Rect.SetParent(purchasedGroupTransform.Contents);
            }

            promotionGroupDic[promotion.promotionId] = group;
        }

        // Comes after the loop, when the rows are in their final columns and in promotionGroupDic.
        SelectedFirstPromotionGroup();
    }

    public void SelectedFirstPromotionGroup()
    {
        var first = new[] { paidDiamondGroupTransform, purchasedGroupTransform, groupTransform }
            .Select(parent => parent.Contents.GetComponentsInChildren<PromotionGroup>().FirstOrDefault())
            .FirstOrDefault(group => group is not null);
        // Switching the toggle on runs the handler bound in LoadData, and that fills the right
        // side. Without rows nothing happens.
        first?.toggle.IsOn = true;
    }

    public void OnToggleGroupValueChange(Toggle toggle, PromotionGroup group, PromotionData promotion, bool isOn)
    {
        toggle.Interactable = !isOn;
        // The row being switched off only becomes tappable again; the row switched on does the
        // rest.
        if (!isOn)
        {
            return;
        }

        PlayStarParticle(toggle.Rect.ScreenRect.Center);
        selectedPromotionGroup = group;
        // A fill still running for the previous choice would go on adding its boxes to the same
        // row and dictionary, mixing two promotions.
        rewardRoutine?.Stop();
        rewardRoutine = StartRoutine(CreateRewardSlot(promotion.promotionRewards, promotion));
        descHeaderText.Text = Language.Format(PromotionTexts.About, promotion.GetPromotionName());
        descText.Text = promotion.GetPromotionDescription();
        SetBuyButton(promotion);
        SetPromotionImage(promotion);
    }

    public void SetBuyButton(PromotionData promotion)
    {
        if (promotion.packageType == PackageType.DIAMOND_SPEND)
        {
            diamondSliderPanel.SetActive(true);
            buyButtonPanel.SetActive(false);
            // A goal of 500 with 120 spent gives a bar from 0 to 500 standing at 120. Without
            // server data or the key the goal is 0, and the bar's maximum is raised to 1 so that
            // its range is not empty.
            int goal = (int?)promotion.server_data_jtoken?[RequiredSpend] ?? 0;
            diamondSpendText.Text = Language.Format(PromotionTexts.Spent, promotion.currentSpending, goal);
            (diamondSpendSlider.MinValue, diamondSpendSlider.MaxValue) = (0, Math.Max(1, goal));
            diamondSpendSlider.SetValueSilently(promotion.currentSpending);
            return;
        }

        diamondSliderPanel.SetActive(false);
        buyButtonPanel.SetActive(true);
        if (IAPPackageManager.Instance?.availablePromotionDic.GetValueOrDefault(promotion.packageType) is not { } available)
        {
            return;
        }

        if (available.GetValueOrDefault(promotion.promotionId) is { } package && PriceFor(package, Config.LanguageEnum) is { } price)
        {
            // The format drops needless decimals and the invariant culture fixes the point: 100 is
            // written as 100 and 99.5 as 99.5 in any language.
            buyText.Text = Language.Format(PromotionTexts.BuyFor, price.currency, price.price.ToString("0.##", CultureInfo.InvariantCulture));
            buyButton.Interactable = true;
            buyButton.SetActive(true);
            isPurchasedImage.SetActive(false);
        }
        else
        {
            // A package that is bought has no price to show: the button would still carry the price of the one chosen before.
            buyButton.Interactable = false;
            buyButton.SetActive(false);
            isPurchasedImage.SetActive(true);
        }
    }

    public void SetPromotionImage(PromotionData promotion)
    {
        if (IAPPackageManager.Instance?.serverConfigDictionary.GetValueOrDefault(promotion.promotionId) is not { } entry)
        {
            GameManager.DebugLogWarning("serverConfigDictionary Not Found.");
            return;
        }

        DirectResourceRequest.LoadPromotionTopupTexture2D(entry.getUrlImage(), $"{entry.id}", (success, picture) =>
        {
            if (!success || picture is null)
            {
                GameManager.DebugLogError("Load Promotion texture2D Error.");
                return;
            }

            // The download can outlast the window. OnDestroyed has emptied textureList by then, so
            // the picture has to be destroyed here.
            if (IsDestroyed)
            {
                picture.Destroy();
                return;
            }

            textureList.Add(picture);
            promotionImage.Texture = picture;
        });
    }

    /// <summary>One box for each day or level, filled reward by reward.</summary>
    public IEnumerator<Wait> CreateRewardSlot(List<PromoReward> rewards, PromotionData promotion)
    {
        rewardTransform.Contents.DestroyChildren();
        promotionRewardDic.Clear();
        foreach (var reward in rewards)
        {
            // Subscription rewards for days 1, 1 and 2 make two boxes: the second reward finds the
            // box of day 1 and is added to it, and day 2 gets a new one.
            int identifier = reward.GetIdentifier(promotion.packageType);
            if (promotionRewardDic.TryGetValue(identifier, out var box))
            {
                box.AddReward(reward, promotion);
            }
            else
            {
                box = Template.Create<PromotionReward>(rewardTransform);
                box.Init(identifier, reward, promotion);
                promotionRewardDic[identifier] = box;
            }

            // The pause spreads the making of boxes over time; 100 rewards take at least a second.
            yield return Wait.Seconds(RewardStepSeconds);
        }

        rewardRoutine = null;
    }

    /// <summary>A reward's new state, shown when its promotion is the chosen one.</summary>
    public void OnPromotionRedeemStatus(PromotionData promotion, PromotionRedeemStatus status)
    {
        // A package that came in after LoadData has no row here, and its status is passed over.
        if (!promotionGroupDic.TryGetValue(promotion.promotionId, out var group))
        {
            return;
        }

        // Refreshed before the row may be switched on below, so that the choice shows the new
        // data.
        group.Refresh(promotion);
        if (selectedPromotionGroup is null)
        {
            group.toggle.IsOn = true;
        }

        // The box may be missing while CreateRewardSlot is still filling the row, hence the
        // lookup.
        if (selectedPromotionGroup == group && promotionRewardDic.TryGetValue(status.identifier, out var box))
        {
            box.SetGetButton(status.isRedeemed);
            // 0 means ready to collect, the one state that plays the animation.
            box.SetAnimationReward(status.isRedeemed == 0);
        }
    }

    public void OnTopupButtonClick()
    {
        Extension.TopUp(Player.SelfPlayerUid);
        // The top-up button closes the window, whereas Buy leaves it open.
        Rect.Destroy();
    }

    public void OnDescToggleValueChange(bool isOn)
    {
        // A fade still running would work against the new one on the same alpha, as when the
        // toggle is tapped twice within a quarter of a second.
        descCanvas.KillTweens();
        // Active in both directions, since the text has to be visible while it fades out too; the
        // end of the fade hides it when isOn is false.
        descCanvas.SetActive(true);
        (descCanvas.Alpha, descCanvas.Interactable) = (isOn ? 0 : 1, !isOn);
        descCanvas.TweenAlpha(isOn ? 1 : 0, OpenSeconds).OnComplete(() =>
        {
            descCanvas.Interactable = isOn;
            descCanvas.SetActive(isOn);
        });
    }

    /// <summary>A burst of stars at a point of the screen, made once and brought to the front.</summary>
    public void PlayStarParticle(Vector2 position)
    {
        // Made on first use and then reused. It hangs under the pop-up layer and not under this
        // window, so OnDestroyed destroys it separately.
        starParticle ??= UIResource.instance.randomStarBurst(UIMainManager.Instance.uiRebornPopUp);
        starParticle.Rect.SetAsLastSibling();
        starParticle.Rect.Position = position.WithZ(0);
        starParticle.Play();
    }

    public void OnClickURL(string address)
    {
        if (!string.IsNullOrEmpty(address))
        {
            Host.OpenUrl(address);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        Extension.LockGameInput(LockKey);
        // The starting values of the opening animation have to be in place before its tweens are
        // made.
        bgCanvasGroup.Alpha = 0;
        bgRect.Rect.LocalScale = new Vector3(0.8f, 0.8f, 1);
        opening = new Sequence().Append(bgCanvasGroup.TweenAlpha(1, OpenSeconds))
            .Join(bgRect.Rect.TweenScale(Vector3.One, OpenSeconds).SetEase(Ease.InOutBounce)).SetLink(this);
        LoadData();
    }

    protected override void OnStart()
    {
        isPurchasedText.Says(PromotionTexts.Purchased);
        topupText.Says(PromotionTexts.TopUp);
        descCanvas.SetActive(false);
        if (IAPPackageManager.Instance is { } iap)
        {
            // The manager is held in a local, so the handler is removed from the same one it was
            // added to, even if Instance has changed since.
            Listen(() => iap.onPromotionRedeemStatus += OnPromotionRedeemStatus, () => iap.onPromotionRedeemStatus -= OnPromotionRedeemStatus);
        }
    }

    protected override void OnDestroyed()
    {
        // Must use the key that OnCreated locked with.
        Extension.UnlockInput(LockKey);
        promotionGroupDic.Clear();
        promotionRewardDic.Clear();
        textureList.ForEach(texture => texture.Destroy());
        textureList.Clear();
        starParticle?.Rect.Destroy();
        // A newer window may have taken over instance already; clearing it then would hide that
        // one.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Stars appear at the pointer, and the purchase itself goes on at the web page; no state of
    /// the package changes here.
    /// </summary>
    private void Buy(Vector2 at)
    {
        PlayStarParticle(at);
        Extension.TopUpWeb(Player.SelfPlayerUid);
    }
}
