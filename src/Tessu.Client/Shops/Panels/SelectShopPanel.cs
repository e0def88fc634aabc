namespace Tessu.Shops;

/// <summary>One button for each shop that an NPC or the company runs; a shop the player may not open is grey but still answers.</summary>
public sealed class SelectShopPanel : Panel
{
    public const string InputLockKey = nameof(SelectShopPanel);

    private ScrollView container = null!;

    public SelectShopSlotR CreateSlot(bool allowed, string displayName, string shopName) =>
        Template.Create<SelectShopSlotR>(container.Content).Init(this, allowed, displayName, shopName);

    /// <summary>A company shop's button, which asks the server to open it.</summary>
    public SelectShopSlotR CreateCompanyShopSlot(bool allowed, string displayName, string shopName) =>
        Template.Create<CompanyShopSlotR>(container.Content).Init(this, allowed, displayName, shopName);

    public void ClosePanel() => Rect.Destroy();

    protected override Widget Layout() =>
        Overlay(
            Backdrop(ClosePanel),
            Window(TitleIcon(Glyphs.Storefront), Title(ShopTexts.Shops), CloseButton(ClosePanel).Named("CloseShops"),
                    container = ScrollList().Grow())
                .Width(720));

    protected override void OnEnabled() => Extension.LockGameInput(InputLockKey);

    protected override void OnDisabled() => Extension.UnlockInput(InputLockKey);
}
