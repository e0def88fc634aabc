namespace Tessu.Shops;

/// <summary>
/// A colour for sale as a swatch: it keeps its price and currency, shows a mark when it is worn, and tells its listeners the colour
/// type, the colour, the currency, the trade item and the price when it is chosen.
/// </summary>
public sealed class AppearanceColorShop : CharacterColorToggle
{
    private const float MarkSize = 24;

    private Label obtained = null!;

    public PaymentType paymentType { get; private set; }

    public int tradeId { get; private set; }

    public int price { get; private set; }

    /// <summary>The colour chosen for the swatch; <see cref="SetColor"/> makes it the swatch's own.</summary>
    public Color color1 { get; set; } = Color.White;

    public bool IsObtained => obtained.Rect.IsActiveSelf;

    /// <summary>Raised when a swatch is chosen: no sender, and the colour type, colour, currency, trade item and price.</summary>
    public static event Action<object?, object[]>? appearanceColorShopEvent;

    public void Init(AppearanceColorType colorType, uint color, PaymentType paymentType, int tradeId, int price, bool obtained)
    {
        Init(colorType, color);
        (this.paymentType, this.tradeId, this.price) = (paymentType, tradeId, price);
        this.obtained.Rect.SetActive(obtained);
    }

    public override void SendColor()
    {
        if (!toggle.IsOn)
        {
            return;
        }

        appearanceColorShopEvent?.Invoke(null, [appearanceType, color, paymentType, tradeId, price]);
    }

    /// <summary>The swatch takes the chosen colour as its own.</summary>
    public void SetColor()
    {
        color = (uint)ColorConvert.ToInt(color1);
        image.Colored(color1);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SceneObject.Name = SceneObject.SiblingIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override Widget Layout() =>
        toggle = SlotToggle(
                image = Box(Color.White, 9).Fill(9),
                obtained = Glyph(Glyphs.CheckCircle, MarkSize).Colored(Theme.Accent).Anchor(Anchor.UpperLeft, Gap.Tiny, Gap.Tiny).Hidden().ClickThrough())
            .Size(Side).OnChange(_ => SendColor());
}
