/*
 * Binds one toggle card to one catalogue product. Init stores the product and its catalogue, fills
 * the card and starts loading the picture. Player input then travels upwards: a selection goes to
 * the catalogue's Select, and a favourite change is written into the product before the catalogue
 * is told. The picture comes through a callback, which gives up if the catalogue has been
 * destroyed meanwhile and refreshes the preview if this card is the selected one.
 */
namespace Tessu.Shops;

/// <summary>One product's card in the catalogue: its picture, its price and its favourite mark.</summary>
public sealed class ProductObject : Template
{
    public Toggle main { get; private set; } = null!;

    public Image image { get; private set; } = null!;

    public Toggle favorite { get; private set; } = null!;

    public Label price { get; private set; } = null!;

    public ProductCatalog? Manager { get => field.OrNull(); private set; }

    public ProductJSON.ProductData? Data { get; private set; }

    public void Init(ProductCatalog manager, ProductJSON.ProductData product, ToggleGroup group)
    {
        (Manager, Data) = (manager, product);
        SceneObject.Name = $"Product{product.uid}";
        price.Text = product.price;
        main.In(group);
        // The first card to join a group with no selection selects itself. That leads through
        // OnSelectToggle to the catalogue, which is why Manager and Data are set above.
        if (group.Active is null)
        {
            main.IsOn = true;
        }

        // Set silently, so that filling the card does not run OnFavoriteToggle and report a change
        // the player did not make.
        favorite.SetIsOnSilently(product.favorite);
        LoadImage(product);
    }

    public Sprite? GetProductImage() => image.Sprite;

    /// <summary>Selecting a card shows it in the detail; letting it go does nothing.</summary>
    public void OnSelectToggle(bool isOn)
    {
        if (isOn)
        {
            Manager?.Select(this);
        }
    }

    public void OnFavoriteToggle(bool isOn)
    {
        if (Data is { } product)
        {
            product.favorite = isOn;
            Manager?.OnCardFavorite(this);
        }
    }

    protected override Widget Layout() => main = ChoiceRow(
            Column(Gap.Small,
                Stack(
                    Box(Theme.Well, Theme.WellRadius).Fill(),
                    image = Picture(UIResource.instance.tessuLogo).Size(160).Named("ProductImage"),
                    favorite = Toggle().Anchor(Anchor.UpperRight, -Gap.Tiny, Gap.Tiny).Named("CardFavorite")
                        .With(mark => mark.Changed.Add(OnFavoriteToggle))).Size(180),
                price = OneLine().Bold().Colored(Theme.Gold).Centered()))
        .Size(210, 250)
        .With(card => card.Changed.Add(OnSelectToggle));

    private void LoadImage(ProductJSON.ProductData product) => ResourceManager.LoadBundleLambda(product.shop.assetbundle, package =>
    {
        if (Data is null || Manager is not { Destroyed: false } viewer)
        {
            return;
        }

        // When the bundle has no sprite of that name, the logo from Layout stays.
        if (package.GetBundle<Sprite>(product.image) is { } sprite)
        {
            image.Sprite = sprite;
        }

        if (viewer.selected == this)
        {
            viewer.ShowPreview(this);
        }
    });
}
