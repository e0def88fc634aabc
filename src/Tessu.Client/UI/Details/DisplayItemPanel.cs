using System.Globalization;

namespace Tessu.UI;

/// <summary>
/// Shows one item's details: name, picture, description, price, cooldown, stats, requirements and whether it may be traded
/// or sold. Host panels carry one; the one shown last is <see cref="Current"/>, which an item icon's press fills.
/// </summary>
public sealed partial class DisplayItemPanel : Panel, IPointerClickHandler
{
    public const int Loading = 1307;
    public const int UpgradesLeft = 615;
    public const int BuyPrice = 605;
    public const int SellPrice = 606;
    public const int JobExplanation = 11001;

    private static readonly List<DisplayItemPanel> instances = [];

    private int shownFrame = -1;
    private Routine? puttingAway;

    private Image itemImage = null!;
    private Image itemPriceType = null!;
    private Label itemName = null!;
    private Label itemDesc1 = null!;
    private Label itemDesc2 = null!;
    private Label priceTypeText = null!;
    private Label priceText = null!;
    private Toggle TradeableToggle = null!;
    private Toggle SellableToggle = null!;
    private Label coolDownText = null!;
    private Label level_requireText = null!;
    private Label job_requireText = null!;
    private Widget statDiscriptionsContainer = null!;
    private Button showGemDetailButton = null!;
    private Button previewImageButton = null!;
    private Button closeButton = null!;

    /// <summary>The panel shown last, which item icons fill; none while no panel is shown.</summary>
    public static DisplayItemPanel? Current => instances.LastOrDefault(panel => panel.IsAlive());

    /// <summary>A fixed part of its host: filled, but never lifted, placed or closed by the popup manager.</summary>
    public bool staticDisplay { get; init; }

    public bool callBackWhenNotDisplay { get; set; }

    public Action<DisplayItemPanel>? inactiveCallBack { get; set; }

    /// <summary>A hidden panel leaves the register, and joins it again when shown.</summary>
    public bool unregisterWhenInactive { get; init; } = true;

    public bool activeSelfWhenRecieveData { get; init; } = true;

    public bool startInactive { get; init; }

    public Data data { get; private set; } = new();

    public DisplayDetailsManager.DisplayDetailSettings? settings { get; private set; }

    public Widget detailPanel { get; private set; } = null!;

    public List<StatDiscription> statDiscriptions { get; } = [];

    /// <summary>How many gem slots the gem popup shows.</summary>
    public int currentItemMaxGem { get; set; }

    public GemDetails? gemDetails { get => field.OrNull(); private set; }

    public int level_require { get; private set; }

    /// <summary>Fills the panel with the encyclopedia's whole description of the item, rather than line by line from its row.</summary>
    public bool useWikiFormat { get; init; }

    /// <summary>Fills the panel from the item's table row, or in the encyclopedia's form.</summary>
    public void FetchData(Item item, Sprite? imageSprite, bool isCash, DisplayDetailsManager.DisplayDetailSettings? settings)
    {
        ShowOnData();
        if (useWikiFormat)
        {
            FetchWikiData(item, settings);
            return;
        }

        try
        {
            if (ItemData.Get(item) is not { } row)
            {
                GameManager.DebugLogError($"The item table has no item {item.itemId}.", this);
                ShowUnknown(item, imageSprite);
                return;
            }

            var record = new Data
            {
                itemName = Extension.GetItemName(item, color: true),
                itemDesc1 = row.description,
                sellable = row.IsSellable(),
                buyPrice = row.GetBuyPrice(),
                tradeable = row.IsTradable(),
                itemSprite = imageSprite,
                coolDown = row.GetCooldownTime() / 1000,
                isCash = isCash,
            };
            if (row is ItemEquipmentData equipment)
            {
                record.require_level = equipment.require_level;
                record.require_job = [.. equipment.require_job ?? []];
                record.statDiscription = UpgradeLine(equipment, item as ItemEquipment) + item.GetStatDescription();
            }
            else
            {
                record.statDiscription = item.GetStatDescription();
            }

            record.sellPrice = settings is { customPrice: true } ? settings.newPrice : row.GetSellPrice();
            data = record;
            if (settings is not null)
            {
                this.settings = settings;
                itemPriceType.Sprite = CurrencySprite(isCash);
            }

            ApplyData(data);
        }
        catch (Exception error)
        {
            // The panel belongs to its host window, which keeps showing items in it; one item it cannot read must not take it away.
            GameManager.DebugLogError(error, this);
            ShowUnknown(item, imageSprite);
        }
    }

    /// <summary>Explains what a stat means.</summary>
    public void FetchData(StatID statID)
    {
        Explain();

        itemName.Text = statID.GetDescription();
    }

    /// <summary>Explains what the job requirement means.</summary>
    public void FetchDataJob()
    {
        Explain();
        itemName.Says(JobExplanation);
    }

    public void ApplyData(Data record)
    {
        itemName.Text = record.itemName;
        TradeableToggle.Rect.SetActive(true);
        SellableToggle.Rect.SetActive(true);
        itemImage.Enabled = true;
        TradeableToggle.SetIsOnSilently(record.tradeable);
        SellableToggle.SetIsOnSilently(record.sellable);
        itemDesc1.Text = record.itemDesc1;
        itemDesc2.Text = record.itemDesc2;
        itemDesc2.Rect.SetActive(record.itemDesc2.Length > 0);
        ApplyPrice(record);
        itemImage.Sprite = record.itemSprite ?? UIResource.instance.tessuLogo;
        LineOf(coolDownText).SetActive(record.coolDown != 0);
        coolDownText.Text = record.coolDown.ToString(CultureInfo.InvariantCulture);
        statDiscriptionsContainer.Rect.SetActive(record.statDiscription.Length > 0);
        if (record.statDiscription.Length > 0 && statDiscriptions.FirstOrDefault() is { } first)
        {
            first.value.Text = record.statDiscription;

            // Without a caption its empty label would still take a gap before the lines.
            first.type.Rect.SetActive(first.type.Text.Length > 0);
        }

        LineOf(job_requireText).SetActive(record.require_job.Count > 0);
        job_requireText.Text = string.Join(",", record.require_job.Select(job => JobData.GetJobData(job, 0).displayName));
        LineOf(level_requireText).SetActive(record.require_level >= 1);
        if (record.require_level >= 1)
        {
            level_require = record.require_level;
            level_requireText.Text = record.require_level.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A click beside the body closes a popup panel.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!staticDisplay && !detailPanel.Rect.ContainsScreenPoint(pointer.Position))
        {
            DisplayDetailsManager.StopDisplayByType(DisplayDetails.DisplayType.item);
        }
    }

    /// <summary>Empties the panel to the prompt that it shows before its first item.</summary>
    public void ShowNothing()
    {
        data = new();
        itemName.Says(Loading);
        TradeableToggle.Rect.SetActive(false);
        SellableToggle.Rect.SetActive(false);
        LineOf(coolDownText).SetActive(false);
        LineOf(level_requireText).SetActive(false);
        LineOf(job_requireText).SetActive(false);
        itemImage.Enabled = false;
        (itemDesc1.Text, itemDesc2.Text, priceText.Text, priceTypeText.Text, itemPriceType.Sprite) = ("", "", "", "", null);
        itemDesc2.Rect.SetActive(false);
        statDiscriptionsContainer.Rect.SetActive(false);
        showGemDetailButton.Rect.SetActive(false);
        previewImageButton.Rect.SetActive(false);
        CloseGemDetails();
    }

    protected override void OnCreated()
    {
        instances.Add(this);
        itemName.Says(Loading);
        TradeableToggle.Rect.SetActive(false);
        SellableToggle.Rect.SetActive(false);
        LineOf(coolDownText).SetActive(false);
        LineOf(level_requireText).SetActive(false);
        LineOf(job_requireText).SetActive(false);
        itemImage.Enabled = false;
        statDiscriptions.Add(statDiscriptionsContainer.Rect.GetComponentInChildren<StatDiscription>()!);
        if (startInactive)
        {
            Rect.SetActive(false);
        }
    }

    protected override void OnEnabled() => Register();

    protected override void OnDisabled()
    {
        if (unregisterWhenInactive)
        {
            instances.Remove(this);
        }

        // Its routine ends with it; a fade it was playing is undone by the hiding.
        puttingAway = null;
        CloseGemDetails();
    }

    protected override void OnDestroyed()
    {
        statDiscriptions.Clear();
        instances.Remove(this);
        CloseGemDetails();
    }

    protected override void OnStart()
    {
        closeButton.Clicked.Add(() => Rect.SetActive(false));
        showGemDetailButton.Clicked.Add(OpenGemDetails);
    }

    // A popup's body is all of it, so a press beside it cannot reach it: it is looked for here. The panel fades out as the
    // popups close and is then hidden rather than destroyed, which would leave its host no panel for the next item. The press
    // that opened it does not count.
    protected override void OnUpdate()
    {
        if (!staticDisplay && puttingAway is null && Clock.FrameCount != shownFrame && Mouse.WasPressed(0)
            && !detailPanel.Rect.ContainsScreenPoint(Mouse.Position))
        {
            if (callBackWhenNotDisplay)
            {
                inactiveCallBack?.Invoke(this);
            }

            // Going, it is no longer the panel that item icons fill, as once hidden: a press elsewhere would bring it back.
            if (unregisterWhenInactive)
            {
                instances.Remove(this);
            }

            PlayClosing();
            puttingAway = StartRoutine(HideWhenFaded());
        }
    }

    /// <summary>An item the table cannot tell about: its name as the lookup gives it and its picture, with no price or marks.</summary>
    private void ShowUnknown(Item item, Sprite? imageSprite)
    {
        settings = null;
        data = new Data { itemName = Extension.GetItemName(item, color: true), itemSprite = imageSprite };
        ApplyData(data);
        TradeableToggle.Rect.SetActive(false);
        SellableToggle.Rect.SetActive(false);
        (priceText.Text, priceTypeText.Text, itemPriceType.Sprite) = ("", "", null);
    }

    private static string UpgradeLine(ItemEquipmentData row, ItemEquipment? piece)
    {
        if (row.GetMaxUpgrade() < 1)
        {
            return "";
        }

        var remaining = row.GetRemainingUpgrade(piece, EnhanceMode.UPGRADE_BLUE_PRINT);
        return Language.Format(UpgradesLeft, $"{remaining}/{row.GetMaxUpgrade()}") + "\n";
    }

    private static Sprite CurrencySprite(bool isCash) => isCash ? UIResource.instance.diamondSprite : UIResource.instance.goldSprite;

    private static SceneObject LineOf(Label label) => label.Rect.Parent!;

    private void ApplyPrice(Data record)
    {
        if (settings is { customPrice: true })
        {
            priceText.Text = settings.newPrice.ToString(CultureInfo.InvariantCulture);
            priceTypeText.Says(settings.showBuyPrice ? BuyPrice : SellPrice);
            return;
        }

        var buying = settings is { showBuyPrice: true };
        priceText.Text = (buying ? record.buyPrice : record.sellPrice).ToString(CultureInfo.InvariantCulture);
        priceTypeText.Says(buying ? BuyPrice : SellPrice);
        itemPriceType.Sprite = CurrencySprite(record.isCash);
    }

    /// <summary>The whole description goes in the name; a picture that it links to can be opened from the preview button.</summary>
    private void FetchWikiData(Item item, DisplayDetailsManager.DisplayDetailSettings? settings)
    {
        TradeableToggle.Rect.SetActive(true);
        SellableToggle.Rect.SetActive(true);
        var row = ItemData.Get(item);
        TradeableToggle.SetIsOnSilently(row?.IsTradable() == true);
        SellableToggle.SetIsOnSilently(row?.IsSellable() == true);
        previewImageButton.Rect.SetActive(false);
        bool found = WikiPanel.GetFullDescription(item.itemId, WikiPanel.Type.ITEM, text =>
        {
            itemName.Text = text;
            Extension.AutoCompleteLink(text, (_, id) => LoadIconItemReborn.LoadPreviewUsingIDSprite((int)id, ShowPreviewButton));
        }, sprite =>
        {
            if (!IsDestroyed)
            {
                itemImage.Sprite = sprite ?? UIResource.instance.tessuLogo;
            }
        }, null, item, settings);
        if (!found)
        {
            itemName.Text = "FAIL TO LOAD";
        }
    }

    private void ShowPreviewButton(Sprite? picture)
    {
        if (IsDestroyed)
        {
            return;
        }

        previewImageButton.Rect.SetActive(true);
        previewImageButton.Clicked.Clear();
        previewImageButton.Clicked.Add(() => UIMainManager.Instance.CreateWikiPreviewImage(picture));
    }

    /// <summary>Makes a shown panel the current one, unless it keeps its place while hidden.</summary>
    private void Register()
    {
        if (unregisterWhenInactive && !instances.Contains(this))
        {
            instances.Add(this);
        }
    }

    private IEnumerator<Wait> HideWhenFaded()
    {
        yield return Wait.Seconds(Appearance.Seconds);
        puttingAway = null;
        Rect.SetActive(false);
    }

    private void ShowOnData(bool isExplanation = false)
    {
        shownFrame = Clock.FrameCount;

        // Content that comes while the panel fades out keeps it, shown again in full.
        if (puttingAway is not null)
        {
            puttingAway.Stop();
            puttingAway = null;
            PlayOpening();
            Register();
        }

        // An item's name keeps to one line; an explanation is a sentence, which wraps rather than ending cut short.
        (itemName.Wrap, itemName.AutoSize) = (isExplanation, !isExplanation);
        if (activeSelfWhenRecieveData)
        {
            Rect.SetActive(true);
        }
    }

    private void Explain()
    {
        TradeableToggle.Rect.SetActive(false);
        SellableToggle.Rect.SetActive(false);
        ShowOnData(isExplanation: true);
    }

    private void OpenGemDetails()
    {
        if (GemDetails.instance is not null)
        {
            return;
        }

        gemDetails = Create<GemDetails>(UIMainManager.Instance.uiRebornPopUp);
        gemDetails.Init(currentItemMaxGem);
    }

    private void CloseGemDetails()
    {
        gemDetails?.Close();
        gemDetails = null;
    }

    /// <summary>The content of the table-driven form.</summary>
    public sealed class Data
    {
        public Sprite? itemSprite;
        public string itemName = "";
        public string itemDesc1 = "";
        public string itemDesc2 = "";
        public int sellPrice;
        public int buyPrice;
        public bool tradeable;
        public bool sellable;
        public float coolDown;
        public string statDiscription = "";
        public bool isCash;
        public int require_level;
        public List<int> require_job = [];
    }
}
