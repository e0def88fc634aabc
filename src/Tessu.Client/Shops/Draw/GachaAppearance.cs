/*
 * Fills one tile of the prize list with an appearance part. Layout creates the labels and
 * backgrounds that Init and the Amount setter write to, so it must have run before either is used.
 * Init can be called again on the same tile, which is how a repeated listing refreshes it.
 */
namespace Tessu.Shops;

/// <summary>An appearance prize of a capsule draw: the part, how many are left, its capsule's colour and its promotion.</summary>
public sealed class GachaAppearance : AppearanceSlot
{
    private int _amount;

    public Label percentage { get; private set; } = null!;

    public Widget percentageBG { get; private set; } = null!;

    public GachaShop.GachaBallColor color { get; private set; }

    public Label amount { get; private set; } = null!;

    public Widget amountTextBackground { get; private set; } = null!;

    /// <summary>The stock left: its number shows above 0, and the sold-out word at 0.</summary>
    public int Amount
    {
        get => _amount;
        set
        {
            // The number is written for 0 too, but its label is hidden then, so a stock of 0 shows
            // only the sold-out word.
            amount.Text = $"{value}";
            amount.SceneObject.SetActive(value > 0);
            amountTextBackground.Rect.SetActive(value > 0);
            soldOutText?.SceneObject.SetActive(value == 0);
            _amount = value;
        }
    }

    public void Init(int appearanceId, int stock, GachaShop.GachaBallColor ballColor, PromotionType promotion)
    {
        Amount = stock;
        percentage.Text = "";
        percentageBG.Rect.SetActive(false);
        // This is the one-argument Init of the base slot, which takes the part's id alone.
        Init(appearanceId);
        color = ballColor;
        SceneObject.Name = $"[{appearanceId}][APPEARANCE]";
        ShowPromotion(promotion);
    }

    protected override Widget Layout() =>
        SlotFrame(
            icon = Picture(UIResource.instance.tessuLogo),
            amountTextBackground = Stack(amount = SlotCount()).Fill().ClickThrough(),
            soldOutText = Heading(ShopTexts.SoldOut).Centered().Outlined().Hidden(),
            itemPromotionText = PromotionLabel(),
            percentageBG = Stack(percentage = SlotCount()).Background(Theme.Dim, Theme.Round).Anchor(Anchor.LowerCenter).Hidden());
}
