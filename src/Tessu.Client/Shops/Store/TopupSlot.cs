/*
 * Fills one card of the top-up window from the store's product data and starts a purchase when it
 * is clicked. TopUpPanel creates a slot per product and calls Init once its pictures are loaded,
 * since Init takes the sprite from the panel's slotImage. A click passes only the product id to
 * IAPManager, which reports the outcome through its events.
 */
namespace Tessu.Shops;

/// <summary>One product of the top-up window: its picture, its name and its price in the store's currency. A click buys it.</summary>
public sealed class TopupSlot : Template
{
    public const int SmallPack = 100;
    public const int MiddlePack = 500;

    public string productID { get; private set; } = "";

    public Label text { get; private set; } = null!;

    public Label price { get; private set; } = null!;

    public Image icon { get; private set; } = null!;

    /// <summary>The first picture holds up to 100 diamonds, the second up to 500, the third more.</summary>
    public static int PictureOf(int diamonds) => diamonds <= SmallPack ? 0 : diamonds <= MiddlePack ? 1 : 2;

    public void Init(string productId, int diamonds)
    {
        productID = productId;
        SceneObject.Name = $"[{productId}]";
        // The product getters throw when the store does not know the id. Catching that here logs
        // it and lets the panel's loop go on to the remaining slots.
        try
        {
            var store = IAPManager.Instance ?? throw new InvalidOperationException("No store while the top-up window is open.");
            text.Text = store.GetProductName(productId);
            price.Text = $"{store.GetProductPrice(productId)} {store.GetProductCurrencyCode(productId)}";
            icon.Sprite = UIMainManager.Instance.TopUpPanel?.slotImage[PictureOf(diamonds)];
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure);
        }
    }

    public void OnClick()
    {
        // The id is empty until Init has run, and a click before then does nothing.
        if (!string.IsNullOrEmpty(productID))
        {
            IAPManager.Instance?.BuyProductID(productID);
        }
    }

    protected override Widget Layout() =>
        Clickable(Column(Gap.Medium,
                Stack(icon = Picture().Size(180)).Height(190).Background(Theme.Well, Theme.WellRadius),
                text = Heading().Centered(),
                Stack(price = OneLine().Bold().Centered()).Pad(Gap.Small).Background(Theme.Accent, Theme.ControlRadius))
            .Pad(Gap.Large))
        .Background(Theme.Raised, Theme.WellRadius)
        .Width(300)
        .OnClick(OnClick);
}
