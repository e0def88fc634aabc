namespace Tessu.Shops;

/// <summary>
/// The custom colour shop's window: one slot per colour type on offer, each starting at the colour worn now. The picker recolours the
/// chosen slot and puts its line in the basket, which tries it on; a line taken out of the basket goes back to the worn colour.
/// </summary>
public sealed class AppearanceCustomColorShopPanel : ShopPanel
{
    private const float PreviewWidth = 460;
    private const float SlotWidth = 150;
    private const float SlotHeight = ShopLineSlot.Height;

    private readonly Action<AppearanceCustomColorShop.CustomColorShopData> createColorSlot;
    private RectObject container = null!;
    private Label header = null!;
    private ColorPicker colorPicker = null!;
    private Widget colorPickerContainer = null!;

    public AppearanceCustomColorShopPanel() => createColorSlot = CreateColorSlot;

    /// <summary>Set until the first slot is made, which is then chosen.</summary>
    public bool firstSlot { get; private set; } = true;

    public void CreateColorSlot(AppearanceCustomColorShop.CustomColorShopData offer)
    {
        var line = new ShopAppearanceCustomColor(offer.appearanceColorType, offer.paymentType, WornColor(offer.appearanceColorType), offer.tradeId,
            offer.price, offer.server_index);
        var slot = CreateSlot(line, container, shopBasket);
        slot.toggle.Changed.Add(isOn =>
        {
            if (isOn)
            {
                colorPicker.SetColorSilently(ColorConvert.FromUint(line.PackedColor));
            }
        });
        if (firstSlot)
        {
            firstSlot = false;
            slot.toggle.IsOn = true;
            colorPicker.SetColorSilently(ColorConvert.FromUint(line.PackedColor));
        }

        if (!shopItemsDic.TryAdd(line, slot))
        {
            GameManager.DebugLogError(ItemShopPanel.Duplicate);
        }

        Sort();
    }

    /// <summary>A slot that shows the line and offers it to the basket whenever it is chosen.</summary>
    public ShopSlotBaseClass CreateSlot(ShopItem line, RectObject parent, ShopBasket basket)
    {
        var slot = Template.Create<ShopLineSlot>(parent);
        slot.Init(line);
        slot.toggle.Group = toggleGroup;
        slot.toggle.Changed.Add(isOn =>
        {
            if (isOn)
            {
                basket.AddToBasket(slot.shopItem);
            }
        });
        slot.SceneObject.SetActive(true);
        return slot;
    }

    /// <summary>The colour types in their sorting order, highest first.</summary>
    public void Sort()
    {
        var ordered = shopItemsDic.OrderByDescending(entry => Extension.GetSortingOrder(((ShopAppearanceColor)entry.Key).ColorType));
        foreach (var (entry, rank) in ordered.Select((entry, rank) => (entry, rank)))
        {
            entry.Value.SceneObject.SiblingIndex = rank;
        }
    }

    /// <summary>The chosen slot takes the picked colour, and its line goes to the basket again.</summary>
    public void OnColorChange(Color colour)
    {
        if (toggleGroup.Active?.GetComponent<ShopSlotBaseClass>() is not { } slot)
        {
            return;
        }

        if (slot.shopItem is not ShopAppearanceCustomColor line)
        {
            GameManager.DebugLogWarning($"{slot.shopItem.shopItemType}");
            return;
        }

        line.color = Pack(colour);
        slot.Init(line);
        shopBasket.AddToBasket(line);
    }

    /// <summary>0xRRGGBBAA, each channel clamped and rounded to a byte.</summary>
    public static uint Pack(Color colour)
    {
        static uint Byte(float channel) => (uint)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
        return Byte(colour.R) << 24 | Byte(colour.G) << 16 | Byte(colour.B) << 8 | Byte(colour.A);
    }

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Palette), header = Title(AppearanceShopTexts.ChooseColour), CloseButton(OnCloseButton).Named("CloseShop"),
                    Row(Gap.Large,
                        Column(Well(Preview()).Grow(), Wallets()).Width(PreviewWidth),
                        Column(
                            Heading(AppearanceShopTexts.CustomColours),
                            ScrollList(Tiles(SlotWidth, SlotHeight).Named("ColourSlots").With(grid => container = grid.Rect)).Grow().MinHeight(SlotHeight + 8),
                            colorPickerContainer = Well(colorPicker = ColorPicker().Named("Picker")).Named("PickerArea"))
                        .Grow())
                    .Grow(),
                    Footer(BasketButton(shopBasket, "Basket"), Spacer()))
                .Size(1760, 960),
            ChoiceGroup());

    protected override void OnCreated()
    {
        base.OnCreated();
        InitShopBasket(shopBasket, ShopTexts.Buy, true, ShopTexts.Buy, new(false, true));
        Listen(AppearanceCustomColorShop.onAddInventoryCustomColor, createColorSlot);
        colorPicker.Changed.Add(OnColorChange);
        shopBasket.onBasketRemove.Add(OnBasketRemove);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
    }

    private static long WornColor(AppearanceColorType type) =>
        Player.SelfPlayer?.PlayerAvatar?.GetAppearance().GetColor(type) ?? NewPlayerAppearance.NoColor;

    /// <summary>A line out of the basket takes the worn colour again, which the basket then does not list.</summary>
    private void OnBasketRemove(ShopItem removed)
    {
        if (removed is not ShopAppearanceCustomColor line)
        {
            GameManager.DebugLogWarning($"{removed.shopItemType}");
            return;
        }

        line.color = WornColor(line.ColorType);
        if (shopItemsDic.GetValueOrDefault(line) is { } slot)
        {
            slot.Init(line);
        }

        shopBasket.AddToBasket(line);
    }
}
