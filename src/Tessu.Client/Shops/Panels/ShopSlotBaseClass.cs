namespace Tessu.Shops;

/// <summary>
/// The shop's marks over a slot of any kind of line: the promotion label, the mark of an offer worn or picked, and the sold-out
/// cover. A slot that shows the line itself also names its icon, border, name and price here.
/// </summary>
public class ShopSlotBaseClass : Template
{
    public const string MissingItemName = "MISSING NAME";
    public const string MissingAppearanceName = "MISSING_NAME";
    public const string NewLabel = "NEW";
    public const string HotLabel = "HOT";

    public const float PromotionOutline = 3;

    private const float MarkSize = 30;

    public static readonly Color NewOutline = new(0, 0, 1, 1);
    public static readonly Color HotOutline = new(1, 0, 0, 1);

    public ShopItem shopItem { get; private set; } = null!;

    /// <summary>Shows while the player wears the offer, or has it in the basket.</summary>
    public Label? obtained { get; protected set; }

    public ToggleTessu toggle { get; set; } = null!;

    public Image? icon { get; set; }

    public Image? borderImage { get; set; }

    public Label? itemNameText { get; set; }

    public Label? itemPriceText { get; set; }

    public Label? itemPromotionText { get; protected set; }

    public Widget? soldOutPanel { get; protected set; }

    public Label? soldOutText { get; protected set; }

    /// <summary>Whether the marks carry a promotion label; an icon slot shows its promotion itself.</summary>
    public bool showsPromotion { get; init; } = true;

    public bool IsObtained => obtained?.Rect.IsActiveSelf == true;

    public void SetObtained(bool value) => obtained?.Rect.SetActive(value);

    public virtual void Init(ShopItem line)
    {
        shopItem = line;
        switch (line.shopItemType)
        {
            case ShopItemType.ITEM or ShopItemType.VIP:
                borderImage?.Color = Color.White;
                borderImage?.Sprite = UIResource.instance.shopItemBG;
                if (icon is { } picture)
                {
                    picture.Rect.SetActive(true);
                    LoadIconItemReborn.LoadIconUsingIDSprite(line.itemId, sprite => picture.OrNull()?.Sprite = sprite);
                }

                itemNameText?.Text = ItemData.Get(line.itemId)?.itemName ?? MissingItemName;
                break;
            case ShopItemType.APPEARANCE:
                borderImage?.Color = Color.White;
                borderImage?.Sprite = UIResource.instance.shopItemBG;
                if (icon is { } part)
                {
                    part.Rect.SetActive(true);
                    AppearanceSlot.LoadAppearanceSprite(line.itemId, sprite => part.OrNull()?.Sprite = sprite);
                }

                itemNameText?.Text = AppearanceFile.GetAppearanceData(line.itemId)?.name ?? MissingAppearanceName;
                break;
            case ShopItemType.APPEARANCE_COLOR or ShopItemType.APPEARANCE_CUSTOM_COLOR:
                icon?.Rect.SetActive(false);
                borderImage?.Sprite = UIResource.instance.shopAppearanceBG;
                borderImage?.Color = line is ShopAppearanceColor colour ? ColorConvert.FromUint(colour.PackedColor) : Color.White;
                itemNameText?.Text = ((AppearanceColorType)line.itemId).ToDisplayText();
                break;
            default:
                throw new NotImplementedException($"{line.shopItemType}");
        }

        itemPriceText?.Text = line.paymentType.ToRichText(line.price);
        ShowPromotion(line.promotion);
        SetSoldOutPanel();
    }

    /// <summary>NEW and HOT show their label, NONE hides it, and a sale leaves it as it was.</summary>
    public void ShowPromotion(PromotionType promotion) => ShowPromotion(itemPromotionText, promotion);

    public static void ShowPromotion(Label? label, PromotionType promotion)
    {
        if (label is null)
        {
            return;
        }

        switch (promotion)
        {
            case PromotionType.NEW:
                Show(label, NewLabel, NewOutline);
                break;
            case PromotionType.HOT:
                Show(label, HotLabel, HotOutline);
                break;
            case PromotionType.NONE:
                label.Rect.SetActive(false);
                break;
        }

        static void Show(Label label, string text, Color outline)
        {
            (label.Text, label.OutlineColor, label.OutlineWidth) = (text, outline, PromotionOutline);
            label.Rect.SetActive(true);
        }
    }

    /// <summary>A stock line shows the cover when nothing is left of it.</summary>
    public void SetSoldOutPanel()
    {
        if (soldOutPanel is null || soldOutText is null || shopItem is not ShopActualItem line)
        {
            return;
        }

        soldOutPanel.Rect.SetActive(line.item is { amount: 0 });
        soldOutText.Says(ShopTexts.SoldOut);
    }

    /// <summary>The promotion's word over a slot's upper right corner.</summary>
    public static Label PromotionLabel() =>
        OneLine().Small().Bold().Anchor(Anchor.UpperRight, -Gap.Small, Gap.Tiny).Hidden().ClickThrough();

    protected override Widget Layout() =>
        Stack(
            obtained = Glyph(Glyphs.CheckCircle, MarkSize).Anchor(Anchor.UpperLeft, Gap.Tiny, Gap.Tiny).Hidden().ClickThrough(),
            itemPromotionText = showsPromotion ? PromotionLabel() : null,
            soldOutPanel = Stack(Box(Theme.Dim), soldOutText = Heading().Centered()).Fill().Hidden().ClickThrough())
        .Fill().ClickThrough();
}
