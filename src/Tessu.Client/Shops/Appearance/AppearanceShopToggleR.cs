/*
 * Dresses a part's toggle for sale. Init passes the id and type to the base toggle, keeps the
 * terms of the offer, then paints the price and the worn mark. Layout makes the widgets Init
 * writes to, so it must have run first.
 */
namespace Tessu.Shops;

/// <summary>A part for sale as a choice among parts: its icon, its price in its currency's colour, and a mark when it is worn.</summary>
public sealed class AppearanceShopToggleR : CharacterToggleReborn
{
    private const int CashPalette = 2;
    private const int CoinPalette = 12;
    private const float MarkSize = 30;

    public PaymentType paymentType { get; private set; }

    public int tradeId { get; private set; }

    public int price { get; private set; }

    public Label priceText { get; private set; } = null!;

    public void Init(int appearanceId, AppearanceType appearanceType, PaymentType paymentType, int tradeId, int price, bool obtained)
    {
        Init(appearanceId, appearanceType);
        (this.paymentType, this.tradeId, this.price) = (paymentType, tradeId, price);
        // The colour tells the currency; a payment type other than these two leaves the label in
        // the colour it had.
        switch (paymentType)
        {
            case PaymentType.CASH:
                priceText.Colored(UIResource.instance.colorPalettes[CashPalette].color);
                break;
            case PaymentType.COIN:
                priceText.Colored(UIResource.instance.colorPalettes[CoinPalette].color);
                break;
        }

        priceText.Text = Extension.Money(price);
        SceneObject.Name = $"[APPEARANCE][{appearanceId}]";
        SetObtained(obtained);
    }

    /// <summary>
    /// Price and mark let clicks through, so a click on them still reaches the toggle. The mark
    /// starts hidden until SetObtained decides.
    /// </summary>
    protected override Widget Layout() =>
        toggle = SlotToggle(
                icon = Picture(),
                priceText = OneLine().Small().Bold().Anchor(Anchor.LowerCenter, 0, -Gap.Tiny).ClickThrough(),
                obtained = Glyph(Glyphs.CheckCircle, MarkSize).Colored(Theme.Accent).Anchor(Anchor.UpperLeft, Gap.Tiny, Gap.Tiny).Hidden().ClickThrough())
            .OnChange(_ => SendData());
}
