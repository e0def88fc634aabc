/*
 * Fills one tile of the prize list with an item. Init wraps the item in a dummy inventory slot for
 * the base class, then passes the stock through Amount, whose setter switches between the count
 * and the sold-out stamp. Layout must have created the widgets first, since Init and Amount write
 * to them, while OnStart puts the word on the stamp.
 */
namespace Tessu.Shops;

/// <summary>An item prize of a capsule draw: the item, how many are left, its capsule's colour and points, and its promotion.</summary>
public sealed class GachaItem : LoadIconItemReborn
{
    /// <summary>The stamp on a prize none are left of: the machines' own short word.</summary>
    public const string SoldOutWord = "หมด";

    private const float StarSize = 36;

    public Label percentage { get; private set; } = null!;

    public Widget percentageBG { get; private set; } = null!;

    public GachaShop.GachaBallColor color { get; private set; }

    public Label? itemPromotionText { get; private set; }

    public Widget? starImage { get; private set; }

    public Label? starCount { get; private set; }

    public Label soldOutText { get; private set; } = null!;

    public override int Amount
    {
        get => base.Amount;
        // A stock of 3 shows the count and hides the stamp, and 0 does the reverse.
        set
        {
            base.Amount = value;
            amount?.SceneObject.SetActive(value > 0);
            amountTextBackground?.SceneObject.SetActive(value > 0);
            soldOutText.SceneObject.SetActive(value == 0);
        }
    }

    public void Init(int itemId, int stock, GachaShop.GachaBallColor ballColor, PromotionType promotion)
    {
        percentage.Text = "";
        percentageBG.Rect.SetActive(false);
        Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(itemId, stock)));
        // Set after the base Init, so that the count, its background and the stamp end up
        // following this stock.
        Amount = stock;
        color = ballColor;
        SceneObject.Name = $"[{itemId}]";
        ShopSlotBaseClass.ShowPromotion(itemPromotionText, promotion);
        // Without a star in the layout there are no points to show, and Init is done.
        if (starImage is null)
        {
            return;
        }

        // Capsule colours, BLACK (1) to RED (7), show the star with the colour's points beside it;
        // RANK_A to RANK_C (101 to 103) hide it.
        switch (ballColor)
        {
            case >= GachaShop.GachaBallColor.BLACK and <= GachaShop.GachaBallColor.RED:
                starImage.Rect.SetActive(true);
                starCount?.Text = $"{Extension.GetPoint(ballColor)}";
                break;
            case >= GachaShop.GachaBallColor.RANK_A and <= GachaShop.GachaBallColor.RANK_C:
                starImage.Rect.SetActive(false);
                break;
        }
    }

    protected override Widget Layout() =>
        SlotFrame(
            icon = Picture(),
            amount = SlotCount(),
            soldOutText = Heading().Centered().Outlined().Hidden(),
            itemPromotionText = ShopSlotBaseClass.PromotionLabel(),
            starImage = Row(Gap.Tiny, Glyph(Glyphs.Star, StarSize).Colored(Theme.Highlight), starCount = Heading().Small().Named("Count"))
                .Anchor(Anchor.UpperLeft, Gap.Tiny, Gap.Tiny).Hidden().ClickThrough(),
            percentageBG = Stack(percentage = SlotCount()).Background(Theme.Dim, Theme.Round).Anchor(Anchor.LowerCenter).Hidden());

    protected override void OnStart()
    {
        base.OnStart();
        soldOutText.Text = SoldOutWord;
    }
}
