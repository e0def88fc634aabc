/*
 * Draws a shop line by building an item from its id for display and passing it to the inherited
 * inventory slot, then setting price, payment icon and promotion on top. Init does the full set-up
 * and ends in SetDisplayValue, which can also be called alone to change only price, payment and
 * promotion. The trade icon is shown from a load callback, once its sprite arrives. One toggle is
 * shared with the inner shopSlot, whose own Init is not called in this class.
 */
namespace Tessu.Shops;

/// <summary>A shop line as an item icon: the item, its price and currency, its level or ownership, and the shop's marks over it.</summary>
public class ShopToggleReborn : InventorySlot
{
    public const string LevelFormat = "LV. ";
    public const string InvalidTradeId = "ShopItem with paymentType {0} have invalid tradeId value of {1}";

    private const int FirstOwnedEmote = 90000;
    private const float SmallIcon = 32;
    private const int CashPalette = 2;
    /// <summary>
    /// Both palette numbers index the colour palettes of UIResource directly, so a COIN line needs
    /// at least 13 entries there and a CASH line at least 3.
    /// </summary>
    private const int GoldPalette = 12;

    private Image currencyImage = null!;
    private Image tradeImage = null!;

    public new ShopItem item { get; private set; } = null!;

    public Label newText { get; private set; } = null!;

    public Label priceText { get; private set; } = null!;

    public Label levelText { get; private set; } = null!;

    public Label? tradeItemNameText { get; private set; }

    public Label? amountLeftText { get; private set; }

    public Button? tradeItemIcon { get; private set; }

    public Button? currencyIcon { get; private set; }

    public ShopSlotBaseClass shopSlot { get; private set; } = null!;

    /// <summary>Shows the currency's icon also for gold and diamonds.</summary>
    public bool forceShowTradeIcon { get; init; } = true;

    /// <summary>Marks the slot with a cover that blocks it while nothing of its line is left, as the VIP shop's goods are.</summary>
    public bool withVipSlot { get; init; }

    public void Init(int clientIndex, ShopItem line)
    {
        item = line;
        var shown = Item.CreateItem(line.itemId, 0);
        if (shown is ItemEquipment equipment && ItemData.Get(line.itemId) is ItemEquipmentData row)
        {
            // The new item takes its effect from the row's generator before it goes into the
            // mapper slot below. The level label needs a level of at least 1: 15 reads "LV. 15",
            // while 0 hides it.
            equipment.itemEffect = row.equipmentEffectGenerator.GetDefaultItemEffect();
            levelText.Rect.SetActive(row.require_level >= 1);
            levelText.Text = $"{LevelFormat}{row.require_level}";
        }
        else if (shown is { type: ItemType.USABLE, itemId: > FirstOwnedEmote } && Emote.emoteId.Contains(shown.itemId))
        {
            // The range check is strict, so id 90000 fails and 90001 passes, and then only if
            // Emote.emoteId lists it too.
            levelText.Rect.SetActive(true);
            levelText.Says(ShopTexts.OwnedEmote);
        }

        // Calls the inherited overload with a DUMMY mapper slot that has no inventory index. The
        // item's effect must be set by now, since this hands the item over.
        Init(new InventoryMapperSlot(InventoryMapperSlot.NoIndex, clientIndex, shown, InventoryMapperSlot.SlotType.DUMMY));
        Amount = 0;
        SetDisplayValue(line);
    }

    public void SetDisplayValue(ShopItem line)
    {
        item = line;
        // Both icons start hidden because a payment type turns on at most one of them. Without
        // this, changing a slot from TRADE to COIN would leave the trade icon beside the gold one.
        tradeItemIcon?.Rect.SetActive(false);
        currencyIcon?.Rect.SetActive(false);
        var palette = UIResource.instance.colorPalettes;
        switch (line.paymentType)
        {
            case PaymentType.TRADE or PaymentType.FREE_TICKET:
                ShowTradeItem(line);
                priceText.Color = Color.White;
                break;
            case PaymentType.CASH:
                priceText.Color = palette[CashPalette].color;
                ShowCurrency(UIResource.instance.diamondSprite);
                break;
            case PaymentType.COIN:
                priceText.Color = palette[GoldPalette].color;
                ShowCurrency(UIResource.instance.goldSprite);
                break;
        }

        priceText.Text = Extension.Money(line.price);
        ShopSlotBaseClass.ShowPromotion(newText, line.promotion);
    }

    public void SetDisplayAmountLeft(int amountLeft) => amountLeftText?.Text = $"{amountLeft}";

    protected override void OnStart()
    {
        base.OnStart();
        // The handler reads the line when clicked, not when added, so it follows a line set later
        // by SetDisplayValue. A null line or a tradeId below 1 fails the test and sends nothing.
        tradeItemIcon?.Clicked.Add(() =>
        {
            if (item?.tradeId > 0)
            {
                AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OTHER);
                TCPSend.HelpItemSource(item.tradeId);
            }
        });
    }

    /// <summary>
    /// The slot's own toggle is also given to shopSlot, so a ShopVipSlot that turns off
    /// Interactable blocks the whole slot. Either kind of shopSlot is made without a promotion
    /// label, since newText already shows the promotion.
    /// </summary>
    protected override Widget Layout() =>
        SlotToggle<ToggleTessu>(
            Column(Gap.Tiny,
                Stack(
                    icon = Picture(),
                    levelText = SlotCount().Anchor(Anchor.LowerLeft, Gap.Tiny, Gap.Tiny).Hidden(),
                    amount = SlotCount().Hidden()).Grow(),
                Row(Gap.Tiny,
                    currencyIcon = Clickable(currencyImage = Picture().Size(SmallIcon)).Named("Currency").Hidden(),
                    tradeItemIcon = Clickable(tradeImage = Picture().Size(SmallIcon)).Named("TradeItem").Hidden(),
                    priceText = OneLine().Small().Bold(),
                    tradeItemNameText = OneLine().Small().Hidden()).Justify(Align.Center).AlignSelf(Align.Center)),
            newText = ShopSlotBaseClass.PromotionLabel(),
            equipedIcon = Glyph(Glyphs.CheckCircle, 30).Colored(Theme.Accent).Anchor(Anchor.UpperLeft, Gap.Tiny, Gap.Tiny).Hidden(),
            shopSlot = withVipSlot ? Create(new ShopVipSlot { showsPromotion = false }) : Create(new ShopSlotBaseClass { showsPromotion = false }),
            CooldownOverlay())
        .Size(150, 180)
        .With(slot => (toggle, shopSlot.toggle) = (slot, slot))
        .Also(out DragAbleObject drag)
        .Also(out DisplayDetails details)
        .With(_ =>
        {
            (dragAbleObject, displayDetails) = (drag, details);
            details.displayType = DisplayDetails.DisplayType.item;
            details.displayItem.itemSource = this;
        });

    private void ShowCurrency(Sprite sprite)
    {
        // The flag governs only the gold and diamond icons; ShowTradeItem does not look at it.
        if (currencyIcon is { } button && forceShowTradeIcon)
        {
            currencyImage.Sprite = sprite;
            button.Rect.SetActive(true);
        }
    }

    private void ShowTradeItem(ShopItem line)
    {
        if (tradeItemIcon is { } button)
        {
            if (line.tradeId < 1)
            {
                GameManager.DebugLogError(new InvalidOperationException(string.Format(InvalidTradeId, line.paymentType, line.tradeId)));
            }
            else
            {
                LoadIconItemReborn.LoadIconUsingIDSprite(line.tradeId, sprite =>
                {
                    // The sprite may arrive after the slot is gone, so the button is checked
                    // before use. A null sprite leaves the icon hidden.
                    if (!button.IsDestroyed && sprite is not null)
                    {
                        tradeImage.Sprite = sprite;
                        button.Rect.SetActive(true);
                    }
                });
            }
        }

        if (tradeItemNameText is { } name)
        {
            // A tradeId of 0 is logged both here and by the icon step above, while a positive id
            // without an item row is logged only here.
            if (line.tradeId > 0 && ItemData.Get(line.tradeId) is { } row)
            {
                name.Text = row.itemName;
                name.Rect.SetActive(true);
            }
            else
            {
                GameManager.DebugLogError(new InvalidOperationException(string.Format(InvalidTradeId, line.paymentType, line.tradeId)));
            }
        }
    }
}
