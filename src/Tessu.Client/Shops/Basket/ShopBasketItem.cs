/*
 * Shows one shop line and lets the player change its amount, choose how it is paid or delete it.
 * Init stores the line and basket, sets up the payment handler, then fills in picture, name and
 * price according to shopItemType. Edits of the slider and the text field meet in AmountChanged,
 * which runs the callback that Init passed to UseAmountSlider. That callback clamps the amount,
 * writes it into the ShopItem itself, puts it back into both controls and has the basket update
 * its price. Deletion is left to whoever set onDelete.
 */
using System.Globalization;

namespace Tessu.Shops;

/// <summary>One line of the basket display: what it is, how many, and how it is paid.</summary>
public sealed class ShopBasketItem : Template
{
    private const float IconSize = 96;

    /// <summary>
    /// Null until UseAmountSlider has run, so AmountChanged does nothing before that.
    /// </summary>
    private Action<int>? onAmountChange;

    public Label itemNameText { get; private set; } = null!;

    public Image borderImage { get; private set; } = null!;

    public LoadIconItemReborn icon { get; private set; } = null!;

    public Button deleteButton { get; private set; } = null!;

    public Widget priceInfo { get; private set; } = null!;

    public PriceObject priceObject { get; private set; } = null!;

    public Widget paymentHandlerPriceInfo { get; private set; } = null!;

    public Widget amountPart { get; private set; } = null!;

    public Slider amountSlider { get; private set; } = null!;

    public InputField amountInputField { get; private set; } = null!;

    public PaymentHandler paymentHandler { get; } = new();

    public ShopItem item { get; private set; } = null!;

    public ShopBasket? shopBasket { get; private set; }

    /// <summary>What to do when the line is deleted; the display takes the line out of the basket.</summary>
    public Action<ShopBasketItem>? onDelete { get; set; }

    public void Init(ShopItem line, ShopBasket? basket)
    {
        (item, shopBasket) = (line, basket);
        // Needs shopBasket to be assigned already, because the method reads the shop and its
        // tickets through it.
        SetupPaymentHandler(line);
        switch (line.shopItemType)
        {
            case ShopItemType.ITEM or ShopItemType.VIP:
                // A VIP line takes its limit from stockLeft, other lines from the amount of the
                // item they hold. A line without an item counts as 0.
                int stock = line is VIPShopItem vip ? vip.stockLeft : (line as ShopActualItem)?.item?.amount ?? 0;
                icon.SceneObject.SetActive(true);
                icon.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(line.itemId, 1)));
                icon.Amount = 0;
                (borderImage.Color, borderImage.Sprite) = (Color.White, UIResource.instance.shopItemBG);
                itemNameText.Text = ItemData.Get(line.itemId)?.itemName ?? "";
                // A line that arrives without an amount starts at 1, but only when there is stock.
                // With stock 0 its amount stays as it was.
                if (stock > 0 && line.amount < 1)
                {
                    line.amount = 1;
                }

                priceObject.Init(line.paymentType, GetIsBuy(), line.price, line.amount, line.tradeId);
                // With a stock of 1 or less there is nothing to choose, so the slider and field
                // are hidden.
                UseAmountSlider(stock > 1, line.amount, Math.Max(1, stock), value =>
                {
                    // With a stock of 5, a typed 9 becomes 5 and a 0 becomes 1. The upper bound is
                    // kept at 1 or more because Math.Clamp throws when the maximum is below the
                    // minimum.
                    line.amount = Math.Clamp(value, 1, Math.Max(1, stock));
                    // Both controls are rewritten because the clamped amount can differ from what
                    // was entered. The silent setters keep this from coming back through the
                    // slider's Changed handler.
                    amountSlider.SetValueSilently(line.amount);
                    amountInputField.SetTextSilently($"{line.amount}");
                    priceObject.Init(line.paymentType, GetIsBuy(), line.price, line.amount, line.tradeId);
                    shopBasket?.UpdatePrice();
                });
                break;
            case ShopItemType.APPEARANCE:
                amountPart.Rect.SetActive(false);
                icon.SceneObject.SetActive(false);
                (borderImage.Color, borderImage.Sprite) = (Color.White, UIResource.instance.shopAppearanceBG);
                AppearanceSlot.LoadAppearanceSprite(line.itemId, sprite =>
                {
                    // A pooled view may show another line by the time the icon arrives.
                    if (!IsDestroyed && item == line)
                    {
                        borderImage.Sprite = sprite;
                    }
                });
                itemNameText.Text = AppearanceFile.GetAppearanceData(line.itemId)?.name ?? "";
                priceObject.Init(line.paymentType, GetIsBuy(), line.price, 1, line.tradeId);
                break;
            case ShopItemType.APPEARANCE_COLOR or ShopItemType.APPEARANCE_CUSTOM_COLOR:
                amountPart.Rect.SetActive(false);
                icon.SceneObject.SetActive(false);
                borderImage.Sprite = UIResource.instance.shopAppearanceBG;
                // The tint is the colour on sale. The other cases set Color back to white, so a
                // view used again does not keep it.
                borderImage.Color = line is ShopAppearanceColor colour ? ColorConvert.FromUint(colour.PackedColor) : Color.White;
                // For colour lines itemId holds an AppearanceColorType value, not the id of an
                // item.
                itemNameText.Text = ((AppearanceColorType)line.itemId).ToDisplayText();
                priceObject.Init(line.paymentType, GetIsBuy(), line.price, 1, line.tradeId);
                break;
            default:
                // A new ShopItemType needs a case of its own above, or showing such a line fails
                // here.
                throw new NotImplementedException($"{line.shopItemType}");
        }
    }

    public void SetupPaymentHandler(ShopItem line)
    {
        if (shopBasket is null)
        {
            return;
        }

        var shop = shopBasket.GetNPCShop();
        paymentHandler.Init(shop?.shopName ?? "", shop?.shopOwner?.uId ?? 0, line);
        // The amount is passed as a function, so the handler reads the slider's value when it
        // asks, not the value at setup.
        paymentHandler.UpdateValue(shop?.shopTicket ?? ShopTicket.None, line, () => (int)amountSlider.Value);
        // The dropdown is offered when the shop has tickets or the line has optional payments.
        // Without a shop the comparison with null is false, and only the line's own options count.
        bool choices = shop?.shopTicket.tickets.Length > 0 || line.GetOptionalPaymentOptions().Count > 0;
        paymentHandlerPriceInfo.Rect.SetActive(choices);
        priceInfo.Rect.SetActive(!choices);
    }

    public void UseAmountSlider(bool shown, int value, int maximum, Action<int> callback)
    {
        // A maximum below 1 is raised to 1, so the range never turns upside down.
        amountPart.Rect.SetActive(shown);
        (amountSlider.MinValue, amountSlider.MaxValue) = (1, Math.Max(1, maximum));
        amountSlider.SetValueSilently(value);
        amountInputField.SetTextSilently($"{value}");
        onAmountChange = callback;
    }

    public bool GetIsBuy() => shopBasket?.isBuy == true;

    public void OnDelete() => onDelete?.Invoke(this);

    public void OnUpdatePrice() => shopBasket?.UpdatePrice();

    public void AmountChanged(int value) => onAmountChange?.Invoke(value);

    /// <summary>
    /// The dropdown is handed to paymentHandler while the layout is built, so the layout must exist
    /// before the handler is used. It stays hidden until SetupPaymentHandler finds choices.
    /// </summary>
    protected override Widget Layout() =>
        Card(Row(
            Stack(
                borderImage = Picture().Size(IconSize),
                icon = Create<LoadIconItemReborn>().Size(IconSize)),
            Column(Gap.Small,
                itemNameText = OneLine().Bold(),
                amountPart = Row(Gap.Small,
                    amountSlider = Slider(1, 1, whole: true).Grow(),
                    amountInputField = Field().Width(120)).Named("Amount")).Grow(),
            Stack(
                priceInfo = Row(priceObject = Create<PriceObject>()),
                paymentHandlerPriceInfo = Row(Dropdown().Width(460).With(control => paymentHandler.ticketSelectDropddown = control)).Hidden()),
            deleteButton = IconButton(Glyphs.Trash, OnDelete).Named("Delete")));

    protected override void OnCreated()
    {
        base.OnCreated();
        amountInputField.EditEnded.Add(text =>
        {
            // Parsing accepts signs and outer spaces, so "-3" passes as -3 and is left to the
            // callback to clamp. The text is then written back in plain form: "007" becomes "7".
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                amountInputField.SetTextSilently($"{value}");
                amountSlider.SetValueSilently(value);
                AmountChanged(value);
            }
            else
            {
                // Text that is no whole number, or too large for an int, counts as 0, which the
                // callback from Init raises to 1.
                amountInputField.SetTextSilently("0");
                amountSlider.SetValueSilently(0);
                AmountChanged(0);
            }
        });
        amountSlider.Changed.Add(value =>
        {
            amountInputField.SetTextSilently($"{(int)value}");
            AmountChanged((int)value);
        });
    }
}
