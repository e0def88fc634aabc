/*
 * Runs the panel of one capsule machine from opening to leaving. Init ties it to a shop and its
 * ways of paying, AddInventory lists the prizes, and OnAddInventoryFinish moves the promoted ones
 * to the front. A draw button leads, with a question unless that is switched off, to Pay; the
 * answer comes in through OnReceiveReward, which plays the capsule or reveals the prize at once.
 * The last reward is kept for selling, and the last payment for drawing again. Close lets go of
 * what the panel holds and tells the server.
 */
using System.Globalization;

namespace Tessu.Shops;

/// <summary>
/// A capsule machine: its prizes with what is left of each, one draw at a time for the machine's price or a ticket, the capsule
/// that opens, the prize, and selling an item prize back at once. The server picks every prize; the panel only shows it.
/// </summary>
public partial class GachaShop : Panel
{
    public const int NpcID = -1;
    /// <summary>
    /// Names the input lock that OnStart takes and Close lifts, so both must use the same key.
    /// </summary>
    public const string LockKey = "GachaShop";
    public const string AnimationSet = "gacha";
    public const string AnimationSkeleton = "GachaAnim";
    public const string TimerTag = "GachaShop";
    public const string OpenSound = "sfx_gacha_open";
    public const string RareSound = "system_gacha_rare_item";
    /// <summary>
    /// How long the capsule's area stays before the prize replaces it. The timer alone decides
    /// this, not the end of the animation.
    /// </summary>
    public const float RevealSeconds = 2.5f;
    public const float AnimationWidth = 1490;
    public const float AnimationHeight = 765;
    public const string NoItemName = "Unable to load item name x ";
    public const string NoItemDescription = "Unable to load item description";
    public const string NoDetail = "<br>Can't Load Data<br>";
    /// <summary>
    /// Three tickets held read as " x 3".
    /// </summary>
    public const string CountFormat = " x {0}";
    public const string ImageFolder = "resource/image";
    /// <summary>
    /// The rare sound needs more points than this: 4 stay silent and 5 play it.
    /// </summary>
    private const int RarePoints = 4;

    /// <summary>
    /// The count label on each ticket button, by the option it pays with. AddTicketButton fills it
    /// and UpdateTicket rewrites the labels.
    /// </summary>
    private readonly Dictionary<PaymentOption, Label> keyValuePairs = [];
    /// <summary>
    /// Empty until OnStart sets it, which tells Close whether there is a path to free.
    /// </summary>
    private string skeletonPath = "";
    /// <summary>
    /// OnCloseButton runs Close and then destroys the panel, and OnDestroyed calls Close too. This
    /// flag keeps the second call from unlocking, freeing and reporting again.
    /// </summary>
    private bool closed;

    /// <summary>
    /// The machine now open. Init sets it, and Close clears it if it still points to the closing
    /// panel.
    /// </summary>
    public static GachaShop? instance { get => field.OrNull(); private set; }

    public string shopname { get; private set; } = "";

    public PaymentType paymentType { get; private set; }

    public int price { get; private set; }

    public ShopTicket _ticket { get; private set; } = ShopTicket.None;

    public PaymentHandlerGacha paymentHandler { get; } = new();

    public PaymentOption? lastPaymentOption { get; private set; }

    /// <summary>
    /// Tells ReRollButton which way to pay. It changes when a draw is sent, not when the question
    /// appears, so a cancelled question leaves the earlier choice standing.
    /// </summary>
    public bool lastRollWithTicket { get; private set; }

    /// <summary>
    /// Lines by item id; an id found here is refreshed instead of listed again.
    /// </summary>
    public Dictionary<int, GachaItem> gachaItemDict { get; } = [];

    public Dictionary<int, GachaAppearance> gachaAppearanceDict { get; } = [];

    /// <summary>
    /// Lines whose promotion is not NONE, noted when the line is first added, in order of arrival.
    /// </summary>
    public List<(Template Line, PromotionType Promotion)> promotionList { get; } = [];

    public GachaShopDetails.GachaShopDetail? gachaShopDetail { get; private set; }

    public GachaAllColor gachaAllColor { get; } = GachaAllColor.Default;

    /// <summary>
    /// Colours already looked up by RarityOf.
    /// </summary>
    public Dictionary<GachaBallColor, Color> gacha_color_dict { get; } = [];

    /// <summary>
    /// Null until the bundle has loaded; a prize that comes before that is shown without its
    /// capsule.
    /// </summary>
    public SkeletonPackage? gachaAnimData { get; private set; }

    public float gachaAnimScale { get; private set; } = 1;

    public TimeUpdateDispatcher.Timer? timer { get; private set; }

    /// <summary>The capsule now opening, or none.</summary>
    public SkeletonPackage.SkeletonGraphic? capsuleGraphic { get; private set; }

    /// <summary>
    /// Stays empty when the shop has no detail or no picture, and then Close has no image to free.
    /// </summary>
    public string resourceImageName { get; private set; } = "";

    /// <summary>
    /// The prize of the last successful draw, which OnSellButton offers for sale.
    /// </summary>
    public ItemRewardPacket? shownReward { get; private set; }

    /// <summary>The capsule animation of a colour; one outside the table is logged and plays the green one.</summary>
    public static int GetBallColorAnim(GachaBallColor color)
    {
        // A capsule colour is its own animation number, so BLUE plays 2. A rank borrows the number
        // of a colour: RANK_S plays 3, the same as GOLD, and RANK_F plays 1, the same as BLACK.
        switch (color)
        {
            case >= GachaBallColor.BLACK and <= GachaBallColor.RED:
                return (int)color;
            case GachaBallColor.RANK_S: return 3;
            case GachaBallColor.RANK_A: return 6;
            case GachaBallColor.RANK_B: return 7;
            case GachaBallColor.RANK_C: return 2;
            case GachaBallColor.RANK_D: return 4;
            case GachaBallColor.RANK_E: return 5;
            case GachaBallColor.RANK_F: return 1;
            default:
                GameManager.DebugLogError($"ERROR COLOR {color}");
                return 4;
        }
    }

    /// <summary>
    /// In a pattern "and" binds tighter than "or", so this accepts 1 to 7 and 100 to 106.
    /// OnReceiveReward asks it first, so a colour such as 50 skips the animation instead of
    /// reaching the logged fallback above.
    /// </summary>
    public static bool HasAnimation(GachaBallColor color) =>
        color is >= GachaBallColor.BLACK and <= GachaBallColor.RED or >= GachaBallColor.RANK_S and <= GachaBallColor.RANK_F;

    public void Init(string shopName, PaymentType payment, int drawPrice, string displayName, ShopTicket ticket, int tradeId)
    {
        // Only one machine is open at a time. The earlier panel is closed before the reference to
        // it is overwritten, and its Close reports leaving its own shop.
        if (instance is { } open && open != this)
        {
            open.OnCloseButton();
        }

        instance = this;
        (shopname, paymentType, price, _ticket) = (shopName, payment, drawPrice, ticket);
        Log.Guard(() =>
        {
            ShowMoney();
            gachaPrice.Text = payment.ToRichTextWithOnlyIcon(drawPrice);
        });

        paymentHandler.Init(shopName, NpcID);
        // Must come before the loop, which reads the ticket options, and before any draw, which
        // reads the default option.
        paymentHandler.UpdateValue(ticket, () => 1, new PaymentOption(payment, tradeId, drawPrice), null);
        foreach (var option in paymentHandler.paymentOptionsTicketOnly)
        {
            // Guarded one by one, so a ticket whose button fails does not keep the others from
            // getting theirs.
            Log.Guard(() => AddTicketButton(option));
        }

        // Writes only to labels already registered, so it has to follow the loop that adds the
        // buttons.
        UpdateTicket();
        // Finds the machine's entry by shopname, which was set above.
        ShowDetail();
        shopNameText.Text = displayName;
    }

    /// <summary>A copy of the item line under the prize list.</summary>
    public virtual GachaItem CreateGachaItemSlot(GachaBallColor color) => Template.Create<GachaItem>(LootPoolcontainer);

    /// <summary>
    /// A subclass can override this, as it can the item version, to put the tile into another
    /// container.
    /// </summary>
    public virtual GachaAppearance CreateAppearanceItemSlot() => Template.Create<GachaAppearance>(LootPoolcontainer);

    /// <summary>Adds a prize line, or only refreshes the one already listed for the id.</summary>
    public virtual void AddInventory(int itemId, int amount, ShopType shopType, GachaBallColor color, PromotionType promotion)
    {
        // Items and appearances are kept in separate dictionaries, so an item and an appearance
        // may share an id. Another shop type throws, since there is no tile for it.
        switch (shopType)
        {
            case ShopType.GACHA_APPEARANCE:
                AddAppearanceLine(itemId, amount, color, promotion);
                break;
            case ShopType.GACHA_ITEM:
                AddItemLine(itemId, amount, color, promotion);
                break;
            default:
                throw new NotImplementedException($"A capsule draw of {shopType}");
        }
    }

    /// <summary>Puts the promoted prizes first, the strongest promotion first and otherwise in the order they came.</summary>
    public void OnAddInventoryFinish()
    {
        // The sort is stable, so equal promotions keep their order of arrival: lines A, B and C
        // with promotions valued 1, 3 and 3 get B at 0, C at 1 and A at 2. Indexes are given from
        // 0 upwards so that a later move does not push back a line already placed.
        foreach (var (entry, place) in promotionList.OrderByDescending(entry => entry.Promotion).Select((entry, place) => (entry, place)))
        {
            entry.Line.SceneObject.SiblingIndex = place;
        }
    }

    public virtual void Gacha_buy_Without_Ticket()
    {
        if (reRollNoAsk.IsOn)
        {
            SendGachaBuyWithOutTicket();
            return;
        }

        UIMainManager.Instance.PopupActionsPanelCreateBlack(DrawTexts.DrawHeader,
            $"{Language.GetText(DrawTexts.DrawQuestion)}<br>{paymentType.ToRichTextWithOnlyIcon(price)}", UITexts.Confirm,
            SendGachaBuyWithOutTicket, UITexts.Cancel);
    }

    public void SendGachaBuyWithOutTicket()
    {
        lastRollWithTicket = false;
        // With no default option set nothing is sent.
        if (paymentHandler.defaultPaymentOption is { } own)
        {
            Pay(own);
        }
    }

    public virtual void Gacha_Buy_FreeTicket(PaymentOption option)
    {
        if (reRollNoAsk.IsOn)
        {
            SendGachaBuyWithTicket(option);
            return;
        }

        // An item without data gives an empty name; the question is still asked.
        string ticketName = ItemData.Get(option.trade_id)?.itemName ?? "";
        UIMainManager.Instance.PopupActionsPanelCreateBlack(DrawTexts.DrawHeader,
            $"{Language.GetText(DrawTexts.DrawQuestion)}<br>{ticketName} x 1", UITexts.Confirm, () => SendGachaBuyWithTicket(option), UITexts.Cancel);
    }

    public void SendGachaBuyWithTicket(PaymentOption option)
    {
        lastRollWithTicket = true;
        Pay(option);
    }

    /// <summary>One draw paid that way. The server checks the money and the tickets.</summary>
    public void Pay(PaymentOption option)
    {
        // Stored for paid draws too, but ReRollButton uses it only after a ticket draw, because a
        // paid one reads the default option afresh.
        lastPaymentOption = option;
        paymentHandler.DoPayment(option.payment_type, true, option.trade_id);
    }

    public void ReRollButton()
    {
        // Calls the methods that ask, not those that send, so a repeated draw is confirmed like
        // the first unless reRollNoAsk is on.
        if (lastRollWithTicket && lastPaymentOption is { } ticket)
        {
            Gacha_Buy_FreeTicket(ticket);
        }
        else
        {
            Gacha_buy_Without_Ticket();
        }
    }

    /// <summary>Opens the capsule of a drawn prize and shows the prize, under the capsule's animation unless it is skipped.</summary>
    public void OnReceiveReward(ItemRewardPacket reward)
    {
        // A failed draw leaves the panel as it was, with the earlier prize still the one on offer
        // for sale.
        if (!reward.isSuccess)
        {
            return;
        }

        shownReward = reward;
        gachaPanel.SetActive(false);
        rewardAnim.SetActive(true);
        rewardPanel.SetActive(false);
        rewardItem.SetActive(true);
        rewardRecieveText.Says(DrawTexts.YouGot);
        AudioManager.Instance?.PlayAudio(OpenSound);
        if (reward.shopType is not (ShopType.GACHA_APPEARANCE or ShopType.GACHA_ITEM))
        {
            throw new NotImplementedException($"A prize of {reward.shopType}");
        }

        // The tests run from left to right, and the last one both starts the capsule and tells
        // whether that worked. If the capsules have not loaded, PlayCapsule throws, the guard
        // yields false, and the prize is revealed without animation.
        bool animated = !skipGachaAnimation.IsOn && HasAnimation(reward.color_code) && Log.Guard(() => PlayCapsule(reward.color_code));
        if (!animated)
        {
            RevealNow();
        }

        // The prize is filled in now even while the capsule still covers it, so it is ready when
        // the timer shows its panel.
        if (reward.shopType == ShopType.GACHA_ITEM)
        {
            ShowItemPrize(reward);
        }
        else
        {
            ShowAppearancePrize(reward);
        }
    }

    public void OnSellButton()
    {
        // Goes on only for an item prize whose data is known. Both values are captured by the
        // popup's callback, so the sale concerns the prize that was asked about, even if another
        // is drawn meanwhile.
        if (shownReward is not { shopType: ShopType.GACHA_ITEM } reward || ItemData.Get(reward.itemId) is not { } row)
        {
            return;
        }

        if (sellNoAsk.IsOn)
        {
            Sell(reward, row);
            return;
        }

        string question = $"{row.itemName}<b> x </b>{reward.amount}\n{Language.GetText(DrawTexts.Price)}: {row.GetSellPrice()}";
        UIMainManager.Instance.PopupActionsPanelInvertCreate(DrawTexts.SellHeader, question, DrawTexts.Sell, () => Sell(reward, row), UITexts.Cancel);
    }

    /// <summary>The count of each ticket the player holds.</summary>
    public void UpdateTicket()
    {
        foreach (var (option, label) in keyValuePairs)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, CountFormat, Inventory.GetAmountOfItem(option.trade_id));
        }
    }

    public void OnStatChanged(StatID stat, object value)
    {
        // The new value is not used: ShowMoney reads both amounts again from the player's status.
        if (stat is StatID.GOLD or StatID.CRYSTAL)
        {
            ShowMoney(" ");
        }
    }

    /// <summary>
    /// Does not look at which slot changed; each ticket is simply counted again.
    /// </summary>
    public void OnInventorySet((ItemType type, InventoryMapperSlot slot) set) => UpdateTicket();

    /// <summary>Back from a prize to the list of prizes.</summary>
    public void OnBackButton()
    {
        // OnStart calls this as well, to bring the panel into its first view.
        gachaPanel.SetActive(true);
        rewardAnim.SetActive(false);
        rewardPanel.SetActive(false);
    }

    public void OnCloseButton()
    {
        Close();
        Rect.Destroy();
    }

    public void OnTopUpButton() => Extension.TopUpPromotion(Player.SelfPlayerUid);

    protected override void OnCreated()
    {
        base.OnCreated();
        toggleGroup = Rect.AddComponent<ToggleGroup>();
        // Lets the player switch the chosen prize off again, which OnPrizeToggled answers by
        // hiding the preview.
        toggleGroup.AllowsNoneOn = true;
        Listen(NPCShop.onAddInventoryFinish, OnAddInventoryFinish);
        IAPPackageManager.Instance?.RequestPackageInfo();
    }

    protected override void OnStart()
    {
        gachaLootText.Says(DrawTexts.Prizes);
        rollButtonTypeText.Says(DrawTexts.Draw);
        skeletonPath = $"{Constant.PackageFolder.Resource.FILE_SKELETON}/{AnimationSet}";
        // The callback may come after the panel is gone, and the package is then not kept.
        SkeletonPackage.LoadBundleSkeleton(AnimationSet, package => gachaAnimData = IsDestroyed ? null : package);
        OnBackButton();
        // Stays hidden until a prize is chosen.
        previewObject.SetActive(false);
        MeasureAnimation();
        if (Player.SelfPlayer?.Status is { } status)
        {
            // Both callbacks use the status caught here, so the listener is removed from the same
            // object it was added to, even if the player's status is another one by then.
            Listen(() => status.AddStatListener(OnStatChanged), () => status.RemoveStatListener(OnStatChanged));
        }

        Listen(Inventory.InventoryMapperManager.onInventorySetWithIndexPair, OnInventorySet);
        Extension.LockGameInput(LockKey);
        stars.ForEach(star => star.SetActive(false));
        topUpButton.SetActive(true);
    }

    protected override void OnDestroyed() => Close();

    /// <summary>Everything the panel holds goes, and the server hears that the player left the machine. It runs once.</summary>
    protected virtual void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        // Stopped first, because its callback would otherwise touch the widgets of a closed panel.
        timer?.Destroy();
        timer = null;
        gachaItemDict.Clear();
        gachaAppearanceDict.Clear();
        promotionList.Clear();
        gacha_color_dict.Clear();
        // A panel that is not the current one leaves the reference to the other alone.
        if (instance == this)
        {
            instance = null;
        }

        Extension.UnlockInput(LockKey);
        if (resourceImageName.Length > 0)
        {
            ResourceManager.FreeMemoryByFilePath(false, $"{ImageFolder}/{resourceImageName}");
        }

        if (skeletonPath.Length > 0)
        {
            ResourceManager.FreeMemoryByFilePath(false, skeletonPath);
        }

        // The server knows the machine by the name given to Init.
        TCPSend.ShopLeave(shopname);
    }

    private void AddItemLine(int itemId, int amount, GachaBallColor color, PromotionType promotion)
    {
        // A repeated id updates the stock, colour and promotion label and returns. Going on would
        // add a second tile and a second toggle handler for the same prize.
        if (gachaItemDict.TryGetValue(itemId, out var known))
        {
            known.Init(itemId, amount, color, promotion);
            return;
        }

        var line = CreateGachaItemSlot(color);
        line.Init(itemId, amount, color, promotion);
        gachaItemDict[itemId] = line;
        line.SetActive(true);
        NotePromotion(line, promotion);
        JoinToggles(line);
        var type = ItemData.Get(itemId)?.GetItemType();
        // Takes the tile's component if it has one and adds it otherwise. The line itself is the
        // item source, and a preview is offered only for equipment and usable items.
        var details = line.Rect.GetComponent<DisplayDetails>() ?? line.Rect.AddComponent<DisplayDetails>();
        (details.displayType, details.displayItem.itemSource, details.showPreview) =
            (DisplayDetails.DisplayType.item, line, type is ItemType.EQUIPMENT or ItemType.USABLE);
        (details.activeOnMouse, details.DELAY) = (false, 0);
        displayItemPanel.SetActive(true);

        // The fitting room stays once any prize can be worn: a stone listed after the wings must not take away the room they are tried in.
        characterPreviewContainer.SetActive(gachaItemDict.Keys.Any(prize => ItemData.Get(prize)?.GetItemType() == ItemType.EQUIPMENT));
    }

    private void AddAppearanceLine(int appearanceId, int amount, GachaBallColor color, PromotionType promotion)
    {
        if (gachaAppearanceDict.TryGetValue(appearanceId, out var known))
        {
            known.Init(appearanceId, amount, color, promotion);
            return;
        }

        var line = CreateAppearanceItemSlot();
        line.Init(appearanceId, amount, color, promotion);
        gachaAppearanceDict[appearanceId] = line;
        line.SetActive(true);
        NotePromotion(line, promotion);
        JoinToggles(line);
        // Whether the part can be previewed depends on the line's data, so this comes after the
        // line's Init.
        var details = line.Rect.GetComponent<DisplayDetails>() ?? line.Rect.AddComponent<DisplayDetails>();
        (details.active, details.showPreview, details.activeOnMouse, details.DELAY) = (false, line.data is not null, false, 0);
        displayItemPanel.SetActive(false);
        characterPreviewContainer.SetActive(true);
    }

    private void NotePromotion(Template line, PromotionType promotion)
    {
        if (promotion != PromotionType.NONE)
        {
            promotionList.Add((line, promotion));
        }
    }

    // A chosen prize shows the fitting room and its name beside the list; they go again once no prize is chosen.
    private void JoinToggles(Template line)
    {
        // Sharing one group makes the tiles exclude each other. The handler captures its line, so
        // it knows which prize was switched.
        var toggle = line.Rect.GetComponent<Toggle>() ?? line.Rect.AddComponent<Toggle>();
        toggle.Group = toggleGroup;
        toggle.Changed.Add(on => OnPrizeToggled(line, on));
    }

    private void OnPrizeToggled(Template line, bool on)
    {
        // Choosing another prize also switches the former one off. That "off" must not hide the
        // preview, so it is hidden only when the group has no active toggle left.
        if (on)
        {
            previewObject.SetActive(true);
            // Null for an appearance, and for an item without data; both texts are then cleared so
            // they do not describe the former prize.
            var row = line is GachaItem { item: { } item } ? ItemData.Get(item.itemId) : null;
            (chosenName.Text, chosenDescription.Text) = (row?.itemName ?? "", row?.description ?? "");
        }
        else if (toggleGroup.Active is null)
        {
            previewObject.SetActive(false);
        }
    }

    private void AddTicketButton(PaymentOption option)
    {
        var button = Template.Create<GachaTicketButton>(rollButtonContainer);
        button.DisplayType.Says(DrawTexts.Draw);
        keyValuePairs[option] = button.PriceText;
        // The icon arrives by callback, when the button may already be destroyed, hence the check
        // inside.
        LoadIconItemReborn.LoadIconUsingIDSprite(option.trade_id, sprite =>
        {
            if (!button.IsDestroyed)
            {
                button.PriceImage.Sprite = sprite;
            }
        });
        button.Button.Clicked.Add(() => Gacha_Buy_FreeTicket(option));
        button.SceneObject.Name = $"Ticket{option.trade_id}";
        button.SetActive(true);
    }

    // The wallet opens with three blanks between its coins and its cash; a change of either closes them up to one.
    private void ShowMoney(string gap = "   ")
    {
        // Without a player status the wallet keeps its text.
        if (Player.SelfPlayer?.Status is { } status)
        {
            currency.Text = $"{PaymentType.COIN.ToRichText(status.Gold)}{gap}{PaymentType.CASH.ToRichText(status.Cash)}";
        }
    }

    private void ShowDetail()
    {
        gachaShopDetail = ShopData.gachaShopDetails.gachaShopDetails.Find(detail => detail.shopname == shopname);
        // A machine without an entry still works: the detail text says that nothing could be
        // loaded, the error is logged, and the cover is skipped.
        if (gachaShopDetail is not { } found)
        {
            gachaDetail.Text = Language.GetText(DrawTexts.DetailHeader) + NoDetail;
            GameManager.DebugLogError($"{shopname} not exist in shopData");
            return;
        }

        gachaDetail.Text = Extension.ParseLink(
            $"{Language.GetText(DrawTexts.DetailHeader)}<br>     {found.detail}<br>{Language.GetText(DrawTexts.DetailFooter)}") ?? "";
        if (found.imageName.Length == 0)
        {
            return;
        }

        // Noted before the picture is requested, so Close frees it even when the panel goes while
        // it is still loading.
        resourceImageName = found.imageName;
        found.GetImage(cover =>
        {
            if (!IsDestroyed && cover is not null)
            {
                coverImage.Sprite = cover;
            }
        });
    }

    private void PlayCapsule(GachaBallColor color)
    {
        // The exception is meant to be caught by the guard in OnReceiveReward, which then falls
        // back to showing the prize at once.
        var package = gachaAnimData ?? throw new InvalidOperationException("The capsules have not loaded.");
        // Measured again because the area is active by now, while in OnStart it was hidden.
        MeasureAnimation();
        // A capsule from an earlier draw may still be opening.
        capsuleGraphic?.Destroy();
        var capsule = capsuleGraphic = package.CreateSkeletonGraphic(AnimationSkeleton, rewardAnim.Rect);
        capsule.SceneObject.LocalScale = new Vector3(gachaAnimScale, gachaAnimScale, 1);
        capsule.PlayAnimation(GetBallColorAnim(color), 1, loop: false);
        // Drawing again within the 2.5 seconds must not let the earlier timer end the new capsule
        // early.
        timer?.Destroy();
        timer = new TimeUpdateDispatcher.Timer(TimerTag, RevealSeconds, 1, () =>
        {
            timer = null;
            rewardAnim.SetActive(false);
            capsule.Destroy();
            // The callback destroys the capsule it captured, and clears the property only if that
            // still refers to the same one.
            if (capsuleGraphic == capsule)
            {
                capsuleGraphic = null;
            }

            rewardPanel.SetActive(true);
        });
    }

    /// <summary>The capsules are drawn for an area of 1490 by 765 and shrink to fit a smaller one.</summary>
    private void MeasureAnimation()
    {
        // Brings the layout up to date first, since the rectangle read next depends on it.
        Rect.RebuildLayout();
        var area = rewardAnim.Rect.LocalRect;
        // An area without size keeps the last scale, which is 1 at the start.
        if (area.Width > 0 && area.Height > 0)
        {
            // The smaller ratio wins, so the drawing fits both ways without being distorted: an
            // area of 1490 by 612 gives min(1, 0.8) = 0.8.
            gachaAnimScale = Math.Min(area.Width / AnimationWidth, area.Height / AnimationHeight);
        }
    }

    private void RevealNow()
    {
        rewardAnim.SetActive(false);
        rewardPanel.SetActive(true);
    }

    private void ShowItemPrize(ItemRewardPacket reward)
    {
        // Without item data there is no name, icon or price, so the logo and the fallback texts
        // are shown and the sell button is hidden.
        if (ItemData.Get(reward.itemId) is not { } row)
        {
            rewardItem.Sprite = UIResource.instance.tessuLogo;
            (rewardItemName.Text, rewardItemDesc.Text) = (NoItemName + reward.amount, NoItemDescription);
            ShowSellButton(false, false);
            return;
        }

        LoadIconItemReborn.LoadIconUsingIDSprite(reward.itemId, sprite =>
        {
            if (!IsDestroyed)
            {
                rewardItem.Sprite = sprite;
            }
        });
        (rewardItemName.Text, rewardItemDesc.Text) = ($"{row.itemName} x {reward.amount}", row.description);
        // These are the four types that Sell handles, and the two lists must stay in step. For
        // another type the button is shown but cannot be pressed.
        ShowSellButton(true, row.GetItemType() is ItemType.USABLE or ItemType.MATERIAL or ItemType.EQUIPMENT or ItemType.FURNITURE);
        switch (reward.color_code)
        {
            case >= GachaBallColor.BLACK and <= GachaBallColor.RED:
                int points = Extension.GetPoint(reward.color_code);
                // With 3 points the stars at places 0, 1 and 2 light up and the rest go out, which
                // also clears those of an earlier prize.
                stars.Select((star, place) => (star, place)).ToList().ForEach(entry => entry.star.SetActive(entry.place < points));
                if (points > RarePoints)
                {
                    AudioManager.Instance?.PlayAudio(RareSound);
                }

                break;
            case GachaBallColor.RANK_S:
                stars.ForEach(star => star.SetActive(false));
                AudioManager.Instance?.PlayAudio(RareSound);
                break;
            case >= GachaBallColor.RANK_A and <= GachaBallColor.RANK_F:
                stars.ForEach(star => star.SetActive(false));
                break;
        }

        rewardRarityBorder.Color = RarityOf(reward.color_code);
    }

    private void ShowAppearancePrize(ItemRewardPacket reward)
    {
        // An appearance cannot be sold. This stands before the data check, so the button is hidden
        // on both paths.
        ShowSellButton(false, false);
        if (AppearanceFile.GetAppearanceData(reward.itemId) is not { } appearance)
        {
            rewardItem.Sprite = UIResource.instance.tessuLogo;
            (rewardItemName.Text, rewardItemDesc.Text) = (NoItemName + reward.amount, NoItemDescription);
            return;
        }

        (rewardItemName.Text, rewardItemDesc.Text) = ($"{appearance.name} x {reward.amount}", "");
        AppearanceSlot.LoadAppearanceSprite(reward.itemId, sprite =>
        {
            if (!IsDestroyed)
            {
                rewardItem.Sprite = sprite;
            }
        });
    }

    private Color RarityOf(GachaBallColor color)
    {
        // A colour without an entry gives the all-zero colour, which is stored as well, so each
        // colour is looked up once until Close clears the dictionary.
        if (!gacha_color_dict.TryGetValue(color, out var rarity))
        {
            gacha_color_dict[color] = rarity = gachaAllColor.GetColor(color);
        }

        return rarity;
    }

    /// <summary>A gold capsule's or an S rank's prize is never sold; another goes from the slot it went to, or the first that holds it.</summary>
    private void Sell(ItemRewardPacket reward, ItemData row)
    {
        // Refused only after the player has confirmed the sale. Returning here skips the last
        // line, so the sell button stays usable.
        if (reward.color_code is GachaBallColor.GOLD or GachaBallColor.RANK_S)
        {
            UIMainManager.Instance.PopupActionsPanelCreate("", DrawTexts.TooRareToSell);
            return;
        }

        var type = row.GetItemType();
        switch (type)
        {
            // Equipment is sold from the very slot named in the reward.
            case ItemType.EQUIPMENT:
                SendSale(type, reward.index, reward.amount);
                break;
            case ItemType.USABLE or ItemType.MATERIAL or ItemType.FURNITURE:
                // The other types are searched for by item id. If none is found nothing is sent,
                // yet the button is still greyed below.
                if (Inventory.FindItem<Item>(type, reward.itemId, out InventoryMapperSlot? slot))
                {
                    // A copy with the slot that was found replaces the stored reward; the packet
                    // that was received is left unchanged.
                    shownReward = reward with { index = slot };
                    SendSale(type, slot, reward.amount);
                }

                break;
        }

        // The button stays visible but can no longer be pressed, so one prize is not sold twice.
        // The next item prize sets it anew.
        ShowSellButton(true, false);
    }

    // The prize's own "don't ask again" stands under its sell button and goes with it, so it is never lit with nothing to sell.
    private void ShowSellButton(bool shown, bool usable)
    {
        sellButton.SetActive(shown);
        sellButton.Interactable = usable;
        sellNoAsk.SetActive(shown);
        sellNoAsk.Interactable = usable;
    }

    private void SendSale(ItemType type, InventoryMapperSlot slot, int amount)
    {
        // The sound plays as soon as the request is sent, without waiting for the server's answer.
        TCPSend.ShopSell(type, slot, amount, NpcID, shopname);
        AudioManager.Instance?.PlayAudio(PaymentHandler.BuySellSound);
    }
}
